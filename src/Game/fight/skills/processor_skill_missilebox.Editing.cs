/*
 * Gives the missile-box rows their display texts and choosers, and answers the events those rows
 * raise. Clicking the bind or skeleton row sends an edit event, which the handler set up in
 * RegisterEditing turns into an enum chooser. The field table and the event handlers are set up
 * separately, so a row's click works only once Register has run.
 */
using Engine;
using TUI;

namespace Vossa.Skill;

/// <summary>The missile-box store's editor side: bind and launch-point choosers, effect and sound rows, removal.</summary>
public partial class processor_skill_missilebox
{
    public static string getLaunchPoint(int value) => SkillLabels.LaunchPoint(value);

    /// <summary>
    /// Values outside 0 to 2 share the last text, so 3 reads "其他绑定".
    /// </summary>
    public static string getBindMode(int value) => value switch
    {
        0 => "不绑定",
        1 => "绑定玩家",
        2 => "帮定敌人",
        _ => "其他绑定",
    };

    protected override void AttachEditors(JsonValue rows)
    {
        Attach(rows, "bind", new TMsgData(row => getBindMode(RecordValue.Int(row, "val", 0)), row => SkillEvents.Send.EVENT_BINDTYPE_EDIT(row)));
        Attach(rows, "skeleton", new TMsgData(row => getLaunchPoint(RecordValue.Int(row, "val", 0)), row => SkillEvents.Send.EVENT_SKELETONTYPE_EDIT(row)));
        Attach(rows, "effect", getEffMsg());
        Attach(rows, "sound", getSoundMsgData());
        // Slots 1 to 3 pair with the rows "Jump1" to "Jump3".
        for (var slot = 1; slot <= 3; slot++) addPropTarget("Jump" + slot, slot);
    }

    protected override void RegisterEditing()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_MISSILEBOX_CHOOSE, SkillEvents.EVENT_MISSILEBOX_SELECT, SkillEvents.EVENT_MISSILEBOX_SAVE,
            SkillEvents.EVENT_MISSILEBOX_REMOVE, SkillEvents.EVENT_MISSILEBOXSEL_EDIT, SkillEvents.EVENT_SKELETONTYPE_EDIT,
            SkillEvents.EVENT_BINDTYPE_EDIT, SkillEvents.EVENT_MISSILEBOXPR0PETY_DATACHANGED,
        ]);
        SkillEvents.On.EVENT_MISSILEBOX_CHOOSE(this, FollowLink);
        SkillEvents.On.EVENT_MISSILEBOX_REMOVE(this, RemoveEdited);
        SkillEvents.On.EVENT_SKELETONTYPE_EDIT(this, row =>
        {
            // Launch points are exclusive, so an entry is marked only on an exact match.
            if (row != null) ChooseEnum<enum_missilebox_skeleton>(row, "skeleton", (v, id) => v == id);
            return null;
        });
        // Binding is marked as flags but stored as the single value chosen.
        SkillEvents.On.EVENT_BINDTYPE_EDIT(this, row =>
        {
            // A shared bit is enough to mark an entry: 3 against 1 gives 1 and marks it, while 2
            // against 1 gives 0 and does not.
            if (row != null) ChooseEnum<enum_missilebox_bindtype>(row, "bind", (v, id) => (v & id) > 0);
            return null;
        });
        SkillEvents.On.EVENT_MISSILEBOXPR0PETY_DATACHANGED(this, record =>
        {
            // Only the list row is redrawn here; the record itself is not written.
            RefreshRow(record);
            return null;
        });
    }
}
