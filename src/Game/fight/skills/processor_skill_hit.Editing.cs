/*
 * Ties the hit field table to its editor controls and answers the editing events. The base calls
 * AttachEditors once, when the field table is first read, and RegisterEditing from Register,
 * before base.Register runs. Choosers open with a request object whose callback runs on a choice,
 * writes into the record held by the shared edit cursor and then has its list row redrawn.
 */
using System.Globalization;
using Engine;
using TUI;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>The hit store's editor side: damage-or-cure, knock-back, colour and buff rows, removal.</summary>
public partial class processor_skill_hit
{
    protected override void AttachEditors(JsonValue rows)
    {
        // The base stores the table in its field before calling this, so code reached from here
        // can read field without building it a second time.
        Attach(rows, "hit_cure", getHitType());
        Attach(rows, "hitbakc_type", getHitBackType());
        Attach(rows, "hitcolor", new TMsgData(row => RecordValue.Text(row, "val", ""), PickColour));
        Attach(rows, "buff", getBuffData());
        for (var slot = 1; slot <= 3; slot++) addPropTarget("Jump" + slot, slot);
    }

    protected override void RegisterEditing()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_HIT_SELECT, SkillEvents.EVENT_HIT_CHOOSE, SkillEvents.EVENT_HIT_SAVE,
            SkillEvents.EVENT_HIT_REMOVE, SkillEvents.EVENT_HITCURE_EDIT,
        ]);
        SkillEvents.On.EVENT_HIT_CHOOSE(this, FollowLink);
        SkillEvents.On.EVENT_HIT_REMOVE(this, RemoveEdited);
        SkillEvents.On.EVENT_HITCURE_EDIT(this, row =>
        {
            if (row == null) return null;
            // A row without a value counts as 0, so the damage entry is the one marked.
            var current = RecordValue.Int(row, "val", 0);
            var request = new MsgData
            {
                cb_choose = chosen =>
                {
                    // The cursor is read when the choice arrives, not when the chooser opens, so
                    // the value goes to the record being edited at that moment, or nowhere if
                    // there is none.
                    if (getEdit().editTARGET is not { } edited) return;
                    edited.jd["hit_cure"] = RecordValue.Int(chosen, "id", 0);
                    ProcValueChanged(edited.jd);
                },
            };
            request.addItem(0, "造成伤害", current == 0);
            request.addItem(1, "造成治疗", current == 1);
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
            return null;
        });
    }

    /// <summary>Opens the colour picker on a colour row; every change is written as "r,g,b,a" with two decimals.</summary>
    private void PickColour(JsonValue row)
    {
        var key = RecordValue.Text(row, "name", "hitcolor");
        var request = new MsgData
        {
            cb_choose = colour =>
            {
                if (getEdit().editTARGET is not { } edited) return;
                // Invariant formatting keeps a point as the decimal mark, so commas only separate
                // channels: 1, 0.5, 0, 1 is stored as "1.00,0.50,0.00,1.00".
                edited.jd[key] = ColourText(colour);
                procsitem(edited.jd);
            },
        };
        request.list!.Add(row);
        SkillEvents.Send.EVENT_COLOR_PICK(request);
    }

    /// <summary>A picked colour {"r","g","b","a"} as the hit record stores it.</summary>
    public static string ColourText(JsonValue colour) => string.Join(",",
        new[] { "r", "g", "b", "a" }.Select(c => RecordValue.Float(colour, c, 0f).ToString("f2", CultureInfo.InvariantCulture)));
}
