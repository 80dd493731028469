using Engine;
using TUI;

namespace Vossa.Skill;

/// <summary>The target store's editor side: the cast-centre chooser and following a link.</summary>
public partial class processor_skill_target
{
    protected override void AttachEditors(JsonValue rows)
    {
        Attach(rows, "target", new TMsgData(
            row => Enum.IsDefined((ENUM_TARGET_SEL)RecordValue.Int(row, "val", 0)) ? ((ENUM_TARGET_SEL)RecordValue.Int(row, "val", 0)).ToString() : "",
            row => SkillEvents.Send.EVENT_TARGETSEL_EDIT(row)));
        for (var slot = 1; slot <= 4; slot++) addPropTarget("Jump" + slot, slot);
    }

    protected override void RegisterEditing()
    {
        // Listed for the window's buttons; the target records are edited only inside the skills that hold them.
        eventlist.AddRange([
            SkillEvents.EVENT_TARGET_SELECT, SkillEvents.EVENT_TARGET_CHOOSE, SkillEvents.EVENT_TARGET_SAVE,
            SkillEvents.EVENT_TARGET_REMOVE, SkillEvents.EVENT_TARGETSEL_EDIT,
        ]);
        SkillEvents.On.EVENT_TARGET_CHOOSE(this, FollowLink);
        SkillEvents.On.EVENT_TARGETSEL_EDIT(this, row =>
        {
            if (row != null) ChooseEnum<ENUM_TARGET_SEL>(row, "target", (v, id) => v == id);
            return null;
        });
    }
}
