/*
 * Attaches the monster chooser and three link slots to the summon rows, and has the base's
 * FollowLink answer the choose event.
 */
using Engine;
using TUI;

namespace Vossa.Skill;

/// <summary>The summon store's editor side: the monster chooser and following a link.</summary>
public partial class processor_skill_summon
{
    protected override void AttachEditors(JsonValue rows)
    {
        Attach(rows, "monsterid", getMonsterMsgData());
        for (var slot = 1; slot <= 3; slot++) addPropTarget("Jump" + slot, slot);
    }

    protected override void RegisterEditing()
    {
        // Added to the base's event list before base.Register runs, as Register calls this first.
        eventlist.AddRange([
            SkillEvents.EVENT_SUMMON_SELECT, SkillEvents.EVENT_SUMMON_CHOOSE, SkillEvents.EVENT_SUMMON_SAVE,
            SkillEvents.EVENT_SUMMON_REMOVE,
        ]);
        SkillEvents.On.EVENT_SUMMON_CHOOSE(this, FollowLink);
    }
}
