/*
 * Plays the part of the property grid against processor_data: the test sets data and field, calls
 * brushvalue to build the rows, then invokes the grid's cb_propchange as an edit would. Two event
 * handlers collect the toasts and the changed records, so each edit is seen either to be refused
 * or to reach the record.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>A record edited through a field list: its rows, their fall-backs by type, and the write-back.</summary>
public class ProcessorDataTests : SkillBed
{
    [Fact]
    public void Rows_follow_the_field_list_and_an_edit_is_written_back_unless_the_number_does_not_parse()
    {
        var toasts = new List<string?>();
        var changed = new List<JsonValue>();
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) => { toasts.Add(arg as string); return null; });
        Skills.RegistEvent(SkillEditorEvents.EVENT_PR0PETY_DATACHANGED, (_, arg) => { changed.Add((JsonValue)arg!); return null; });
        var proc = new processor_data(ManagerBase.mb["skill"])
        {
            data = J("{'hp':5,'speed':null}"),
            field = J("[{'name':'hp','type':3},{'name':'speed','type':4},{'name':'title','type':253},{'name':'odd','type':9}]"),
        };

        proc.brushvalue();
        // hp keeps its stored 5, the null speed becomes 0, the missing title shows its own field
        // name, and type 9 falls to '0' with an error logged.
        Assert.Equal("[5,0,'title','0']", W(JsonValue.NewArray(proc.grid!.list!.Select(r => r["val"]))));
        Assert.Contains("未知数据类型9", Errors);

        var grid = proc.grid;
        grid.cb_propchange!("hp", 3, "x1");
        grid.cb_propchange!("speed", 4, "fast");
        // A refused edit leaves the null as it was; the 0 shown in the row is not stored.
        Assert.Equal("{'hp':5,'speed':null}", W(proc.data));
        Assert.Equal(2, toasts.Count);
        Assert.Empty(changed);

        grid.cb_propchange!("speed", 4, "2.5");
        Assert.Equal(2.5, proc.data["speed"].GetDouble());
        Assert.Same(proc.data, Assert.Single(changed));
        Assert.NotSame(grid, proc.grid);   // the rows are rebuilt after each edit
    }
}
