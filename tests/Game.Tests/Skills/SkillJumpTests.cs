using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>The skill editor's link navigation: the record stack behind copy and paste and the path number.</summary>
public class SkillJumpTests : SkillBed
{
    private static processor_skill_jump Jump => (processor_skill_jump)ManagerBase.mb["skill"].GetProcessorbase("processor_skill_jump")!;

    [Fact]
    public void The_path_number_is_the_open_link_editors_slots_and_popping_goes_back_one_store()
    {
        Assert.Equal(0, SkillEditorEvents.Send.EVENT_SKILL_GETJUMPST());
        Send(SkillEditorEvents.EVENT_JUMP_ONPOP);   // empty stacks: nothing to undo
        Assert.Null(SkillEditorEvents.Send.EVENT_JUMP_GETREC());

        Hits.num_jump = 2;
        Bullets.num_jump = 1;
        Jump.st.AddRange([Hits, Bullets]);
        Assert.Equal(21, SkillEditorEvents.Send.EVENT_SKILL_GETJUMPST());

        SkillEditorEvents.Send.EVENT_JUMP_REC(Hits);
        SkillEditorEvents.Send.EVENT_JUMP_REC(Bullets);
        Assert.Same(Bullets, SkillEditorEvents.Send.EVENT_JUMP_GETREC());
        Send(SkillEditorEvents.EVENT_JUMP_ONPOP);
        Assert.Same(Hits, SkillEditorEvents.Send.EVENT_JUMP_GETREC());
        Assert.Same(Hits, SkillEditorEvents.Send.EVENT_JUMP_GETEDIT());
    }

    [Fact]
    public void Setting_a_value_writes_the_id_into_the_edited_link_of_the_store_on_top()
    {
        Load(Hits, "[{'id':1,'Jump1':{'type':3,'val':0}}]");
        var hit = Hits.getInfo(1)!;
        Hits.addEdit(hit);
        processor_modelbase.getEdit().edittarget = "Jump1";
        SkillEditorEvents.Send.EVENT_JUMP_SETVAL(5);
        Assert.Equal(0, hit.JumpId("Jump1"));   // no open link editor: nothing to write into
        Jump.st.Add(Hits);
        SkillEditorEvents.Send.EVENT_JUMP_SETVAL(5);
        Assert.Equal(5, hit.JumpId("Jump1"));
    }
}
