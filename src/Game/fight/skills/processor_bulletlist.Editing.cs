/*
 * Gives the bullet record's grid rows their readable text and their choosers, and answers the
 * bullet editor's events. AttachEditors hangs a descriptor on each row; clicking the cross row
 * sends an event that RegisterEditing answers by opening ChooseCross, while the bomb-position row
 * calls its chooser directly. Both choosers write to the record under edit when the choice is
 * made, so one must be selected by then.
 */
using Engine;
using TUI;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>The bullet store's editor side: effect, sound, cross and bomb-position rows and following a link.</summary>
public partial class processor_bulletlist
{
    /// <summary>
    /// Reads the value as bit flags: 5 is 1 + 4 and gives "穿墙,穿BOSS". Bits above 4 add no text.
    /// </summary>
    public static string expcross(int value)
    {
        if (value == 0) return "不穿透";
        var words = new List<string>();
        if ((value & 1) != 0) words.Add("穿墙");
        if ((value & 2) != 0) words.Add("穿怪");
        if ((value & 4) != 0) words.Add("穿BOSS");
        return string.Join(",", words);
    }

    /// <summary>
    /// The value is matched whole, not bit by bit; anything outside 0 to 2 shows as empty text.
    /// </summary>
    public static string expbombpos(int value) => value switch
    {
        0 => "怪物身上",
        1 => "子弹位置",
        2 => "子弹包围盒前端",
        _ => "",
    };

    protected override void AttachEditors(JsonValue rows)
    {
        foreach (var key in new[] { "hitedeff", "hitedwalleff", "effect", "hitedenemyeff" }) Attach(rows, key, getEffMsg());
        Attach(rows, "bombpos", new TMsgData(row => expbombpos(RecordValue.Int(row, "val", 0)), ChooseBombPos));
        Attach(rows, "cross", new TMsgData(row => expcross(RecordValue.Int(row, "val", 0)), row => SkillEvents.Send.EVENT_BULLETCROSSTYPE_EDIT(row)));
        Attach(rows, "hitedenemyclip", getSoundMsgData());
        // The slot is kept in num_jump when the row is clicked, and JumpSlot reports it from
        // there; deadjump takes slot 0.
        for (var slot = 1; slot <= 3; slot++) addPropTarget("Jump" + slot, slot);
        addPropTarget("deadjump", 0);
    }

    protected override void RegisterEditing()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_SKILLEDIT_BULLET, SkillEvents.EVENT_BULLET_CHOOSE, SkillEvents.EVENT_BULLET_SELECT,
            SkillEvents.EVENT_BULLET_SAVE, SkillEvents.EVENT_BULLET_REMOVE, SkillEvents.EVENT_BULLET_USE,
            SkillEvents.EVENT_BULLETCROSSTYPE_EDIT,
        ]);
        SkillEvents.On.EVENT_SKILLEDIT_BULLET(this, () =>
        {
            refrushlist();
            return null;
        });
        SkillEvents.On.EVENT_BULLET_CHOOSE(this, FollowLink);
        SkillEvents.On.EVENT_BULLET_USE(this, () =>
        {
            window?.Close();
            return null;
        });
        SkillEvents.On.EVENT_BULLETCROSSTYPE_EDIT(this, row =>
        {
            if (row != null) ChooseCross(row);
            return null;
        });
    }

    private void ChooseCross(JsonValue row)
    {
        var current = RecordValue.Int(row, "val", 0);
        var request = new MsgData
        {
            cb_mutichoose = chosen =>
            {
                if (getEdit().editTARGET is not { } edited) return;
                // Starting from 0 drops flags that were unticked: ids 1 and 4 store 5, and an
                // empty choice stores 0.
                var flags = 0;
                foreach (var c in chosen) flags |= RecordValue.Int(c, "id", 0);
                edited.jd["cross"] = flags;
                ProcValueChanged(edited.jd);
            },
        };
        foreach (var value in Enum.GetValues<enum_crosstype>()) request.addItem((int)value, value.ToString(), (current & (int)value) > 0);
        MsgEvents.Send.EVENT_MSG_MUTICHOOSE(request);
    }

    private void ChooseBombPos(JsonValue row)
    {
        var current = RecordValue.Int(row, "val", 0);
        // SetEditValue also rebuilds the grid rows, and only logs when no record is being edited.
        var request = new MsgData { cb_choose = chosen => SetEditValue("bombpos", RecordValue.Int(chosen, "id", 0)) };
        foreach (var value in Enum.GetValues<enum_pos_hitpos>()) request.addItem((int)value, value.ToString(), (current & (int)value) > 0);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }
}
