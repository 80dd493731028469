using Engine;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_copy" of the module "skill": copies the graph's edited node and pastes it onto another.</summary>
public class processor_skill_copy : processorbase
{

    /// <summary>The copied node's record: a deep copy taken at the copy, so later edits of the original do not reach a paste.</summary>
    public JsonValue? svcopy;

    public processor_skill_copy(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        base.Register();
        eventlist.AddRange([SkillEditorEvents.EVENT_SKILL_COPY, SkillEditorEvents.EVENT_SKILL_PARSE]);
        SkillEditorEvents.On.EVENT_SKILL_COPY(this, () => Copy());
        SkillEditorEvents.On.EVENT_SKILL_PARSE(this, () => Paste());
    }

    public int Copy()
    {
        if (SkillContent.inst?.edit?.data is not { } node)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("请选中一个节点");
            return 1;
        }
        svcopy = node.jd.DeepCopy();
        MsgEvents.Send.EVENT_MSG_TANCHUANG("节点" + node.name + "已复制");
        return 1;
    }

    public int Paste()
    {
        if (svcopy == null)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("请先复制一个节点");
            return -1;
        }
        if (SkillContent.inst?.edit is not { } view)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("请选中一个待复制的节点");
            return -1;
        }
        view.ParseFrom(svcopy);
        return 1;
    }
}
