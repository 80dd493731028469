using Engine;
using TUI;

namespace Vossa.Skill;

/// <summary>The effect store's editor side: following a link, removal and the list row refresh.</summary>
public partial class processor_effectlist
{
    protected override void RegisterEditing()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_EFFECT_SELECT, SkillEvents.EVENT_EFFECT_CHOOSE, SkillEvents.EVENT_EFFECT_REMOVE,
            SkillEvents.EVENT_EFFECT_SAVE, SkillEvents.EVENT_EFFECTPR0PETY_DATACHANGED,
        ]);
        SkillEvents.On.EVENT_EFFECT_CHOOSE(this, FollowLink);
        SkillEvents.On.EVENT_EFFECT_REMOVE(this, RemoveEdited);
        SkillEvents.On.EVENT_EFFECTPR0PETY_DATACHANGED(this, record =>
        {
            RefreshRow(record);
            return null;
        });
    }
}
