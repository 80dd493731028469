/*
 * Drives the buff editor by events, as its window would, and checks the records behind it. The
 * constructor answers the editor's toast, chooser and confirmation events by storing their
 * payloads, then loads the shipped records. A test sends an editor event, takes the newest stored
 * payload and calls its callback to play the user's answer. Edits go through the grid that a
 * selection fills, so a record has to be selected before its rows are read or changed.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>The buff editor on a copy of the shipped buff records: add, edit, choosers, remove and save, and a hit using the new buff.</summary>
public class BuffEditorTests : ShotBed
{
    /// <summary>
    /// The three lists stand in for the dialogs; the newest entry, at index ^1, is the one a test
    /// answers.
    /// </summary>
    private readonly List<string?> toasts = new();
    private readonly List<MsgData> chooses = new();
    private readonly List<MsgData> confirms = new();

    private static processor_buffer_config Buffs => (processor_buffer_config)ManagerBase.mb["buffer"].GetProcessorbase("config")!;

    public BuffEditorTests()
    {
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) => Note(toasts, arg as string));
        Skills.RegistEvent(MsgEvents.EVENT_MSG_CHOOSE, (_, arg) => Note(chooses, (MsgData)arg!));
        Skills.RegistEvent(MsgEvents.EVENT_MSG_CONFIRM, (_, arg) => Note(confirms, (MsgData)arg!));
        // The processor is shared through the manager table, so earlier records are cleared before
        // the shipped file is loaded.
        Buffs.infolist.Clear();
        Buffs.loadover(File.ReadAllText(Path.Combine(ShippedSkills, "buffer.json")));
    }

    /// <summary>
    /// Returns null because the event handlers have to give back a value.
    /// </summary>
    private static object? Note<T>(List<T> into, T item)
    {
        into.Add(item);
        return null;
    }

    /// <summary>
    /// Plays the whole add dialog: the event offers the kinds, the callback picks one, and the new
    /// record is the last in Records. Single makes a kind that is missing or offered twice fail
    /// here.
    /// </summary>
    private JsonValue AddOfKind(int kind)
    {
        Send(BufferEvents.EVENT_BUFF_ADDNEW);
        var offer = chooses[^1];
        offer.cb_choose!(offer.list!.Single(r => r["id"].GetInt() == kind));
        return Buffs.Records[^1];
    }

    /// <summary>
    /// Looks the row up in the current grid at each call, so it shows what the latest selection or
    /// edit left there.
    /// </summary>
    private static JsonValue Row(string key) => Buffs.grid!.list!.Single(r => r["name"].GetString() == key);

    [Fact]
    public void A_new_buff_takes_the_next_id_and_its_kinds_defaults_and_a_hit_then_applies_it()
    {
        // Taken before the add, since the new record's own id would otherwise raise the maximum.
        var next = Buffs.infolist.Keys.Max() + 1;
        var record = AddOfKind(5);
        // Compares the keys in order as well, so a default added, dropped or moved in the record
        // fails here.
        Assert.Equal(["type", "id", "name", "effect", "skeleton", "fprotectedtime", "inv", "damage", "hit_cure"], record.Keys);
        Assert.Equal(5, record["type"].GetInt());
        Assert.Equal(next, record["id"].GetInt());
        Assert.Equal("持续伤害属性", record["name"].GetString());
        Send(BufferEvents.EVENT_BUFF_SELECT, record);
        Assert.Null(Row("type").Tag);   // kinds 4 and 5 show their kind as a plain number
        Assert.NotNull(Row("effect").Tag);

        var protect = AddOfKind(2);
        var monster = Monster(new Vector3(0, 0, 2));
        var bullet = Shoot(Record<bulletinfo>(BulletJson()), Hero(), Vector3.Zero);
        // The scripted source takes chance out of the buff roll, so the hit below gives the same
        // result on each run.
        FightRandom.Current.Source = new Game.Tests.Actors.ScriptedRolls(1);
        // The hit refers to the buff by the id the editor has just given it, which shows that the
        // fight finds the new record without a save or a reload.
        new skill_hitinst(Record<hitinfo>("{'buff':" + protect["id"].GetInt() + ",'buffrate':1}")).CacleBuff(bullet, monster.Node);
        Assert.Single(monster.buffComp.bufflist);
    }

    [Fact]
    public void A_number_that_does_not_parse_is_refused_and_the_choosers_write_the_selection()
    {
        var record = AddOfKind(3);
        Send(BufferEvents.EVENT_BUFF_SELECT, record);
        var grid = Buffs.grid!;
        Assert.Equal(record["fprotectedtime"].ToJson(), Row("fprotectedtime")["val"].ToJson());
        // Type 3 takes whole numbers and type 4 real ones: 2.5 is refused for the first and
        // accepted for the second further down, while NaN is refused although a double parser can
        // read it.
        foreach (var (type, text) in new[] { (3, "abc"), (3, "2.5"), (4, "abc"), (4, "NaN") })
        {
            var key = type == 3 ? "effect" : "fprotectedtime";
            var before = record[key].ToJson();
            grid.cb_propchange!(key, type, text);
            // Compared as JSON text, so a change of number type would show up as well as a change
            // of value.
            Assert.Equal(before, record[key].ToJson());
        }
        // One toast for each of the four refused inputs.
        Assert.Equal(4, toasts.Count);
        grid.cb_propchange!("attval", 4, "2.5");
        Assert.Equal(2.5, record["attval"].GetDouble());

        ((TUI.TMsgData)Row("attkey1").Tag!).onclick!(Row("attkey1"));
        // The click raised a choose event; its payload is the newest one, and the callback writes
        // the picked entry into the selected record.
        chooses[^1].cb_choose!(chooses[^1].list!.Single(r => r["text"].GetString() == "AtkSpd"));
        Assert.Equal("AtkSpd", record["attkey1"].GetString());
        ((TUI.TMsgData)Row("attkey1").Tag!).onclear!(Row("attkey1"));
        // Clearing writes a marker instead of removing the key: "none" for an attribute name, -1
        // for an effect number.
        Assert.Equal("none", record["attkey1"].GetString());
        ((TUI.TMsgData)Row("effect").Tag!).onclear!(Row("effect"));
        Assert.Equal(-1, record["effect"].GetInt());
        // The ac callback gives the text shown for the value; a number without an effect is
        // displayed as unknown.
        Assert.Equal("未知的特效编号:-1", ((TUI.TMsgData)Row("effect").Tag!).ac!(Row("effect")));
        Send(BufferEvents.EVENT_SKELETONTYPE_BUFFEDIT, Row("skeleton"));
        chooses[^1].cb_choose!(chooses[^1].list![3]);
        // The entry at index 3 writes the value 3.
        Assert.Equal(3, record["skeleton"].GetInt());
        Assert.Equal("头部", ((TUI.TMsgData)Row("skeleton").Tag!).ac!(Row("skeleton")));
        Assert.Equal(nameof(enum_buff_type.enum_bufftype_attadd), ((TUI.TMsgData)Row("type").Tag!).ac!(Row("type")));
    }

    [Fact]
    public void Removal_needs_a_selection_and_a_yes()
    {
        // Nothing is selected yet, so the editor answers with a toast and the test has no
        // confirmation to give.
        Send(BufferEvents.EVENT_BUFF_REMOVE);
        Assert.Equal("没有选择要删除的BUFF", toasts[^1]);
        var record = AddOfKind(1);
        var id = record["id"].GetInt();
        Send(BufferEvents.EVENT_BUFF_SELECT, record);
        Send(BufferEvents.EVENT_BUFF_REMOVE);
        // A no leaves the record in place, and the same callback can still be answered with a yes
        // afterwards.
        confirms[^1].cb_confirm!(false);
        Assert.True(Buffs.infolist.ContainsKey(id));
        confirms[^1].cb_confirm!(true);
        Assert.False(Buffs.infolist.ContainsKey(id));
        // The removed record is still the selection, so the editor has an id to look for, finds
        // nothing under it and names it in the toast.
        Send(BufferEvents.EVENT_BUFF_REMOVE);
        confirms[^1].cb_confirm!(true);
        Assert.Equal("没有找到要删除的BUFF" + id, toasts[^1]);
    }

    [Fact]
    public void A_repeated_id_is_kept_and_refused_on_save_until_it_is_changed()
    {
        var content = Path.Combine(DataDir, "content");
        // Sends the save to a folder under the test's own data directory, away from the shipped
        // file.
        Host.Services.Set(new EnginePaths(DataDir, content));
        var file = Path.Combine(content, "config", "skill", "buffer.json");
        Buffs.infolist.Clear();
        Buffs.loadover("[{\"id\":7,\"type\":1,\"name\":\"first\"},{\"id\":7,\"type\":2,\"name\":\"second\"}]");
        // The lookup by id keeps the first of the two records, while Records keeps both so that
        // the second can still be edited.
        Assert.Equal("first", Buffs.infolist[7].name);
        Assert.Equal(2, Buffs.Records.Count);

        Assert.False(Buffs.savedata());
        // A refused save leaves no file behind, not even a partial one.
        Assert.False(File.Exists(file));
        Assert.Contains("7", toasts[^1]);

        var second = Buffs.Records[1];
        Send(BufferEvents.EVENT_BUFF_SELECT, second);
        // Moving the second record to the free id 8 ends the clash, and the same save then
        // succeeds.
        Buffs.grid!.cb_propchange!("id", 3, "8");
        Send(BufferEvents.EVENT_BUFF_SAVE);
        Assert.Equal("buff表保存成功!", toasts[^1]);
        var saved = JsonValue.Parse(File.ReadAllText(file));
        // The file keeps the order of Records, and the changed record is now found under its new
        // id too.
        Assert.Equal(["first", "second"], saved.Items.Select(r => r["name"].GetString()));
        Assert.Equal("second", Buffs.infolist[8].name);
    }
}
