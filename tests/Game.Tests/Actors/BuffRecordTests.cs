/*
 * Covers how buff records are read from JSON text into typed configs, and what becomes of bad or
 * incomplete ones. Records feeds the text to the loader, after which a test looks a config up by
 * id through the BufferEvents calls or reads Buffs.infolist directly. Damaged records are left out
 * and named in the error log while the others stay usable. The last tests read the field
 * definitions from which defaults and the key order come.
 */
using Engine;
using Vossa;
using Vossa.Actors;

namespace Game.Tests.Actors;

public sealed class BuffRecordTests : FightBed
{
    private TBufferConfig? Get(int id) => BufferEvents.Send.EVENT_BUFFCONFIG_GET(id);

    [Fact]
    public void Records_load_by_kind_and_the_first_of_a_repeated_id_stays()
    {
        // Id 7 appears twice with different types and names, so the name and the config class both
        // show which one was kept. The list keeps the order of first appearance: 7, 3, 4, 5.
        Records("""
            [{"id": 7, "type": 1, "name": "first"},
             {"id": 3, "type": 3, "attkey": "atk", "attval": 0.5},
             {"id": 7, "type": 2, "name": "second"},
             {"id": 4, "type": 4}, {"id": 5, "type": 5}]
            """);
        Assert.Equal("first", Get(7)!.name);
        Assert.IsType<TProtectConfig>(Get(7));
        Assert.IsType<TBufferAttConfig>(Get(3));
        Assert.IsType<TAutoAddAttConfig>(Get(4));
        Assert.IsType<TAutoHitConfig>(Get(5));
        // An id that was not loaded gives null, so callers have to check the result.
        Assert.Null(Get(0));
        var list = BufferEvents.Send.EVENT_BUFFCONFIG_GETLIST()!;
        Assert.Equal([7, 3, 4, 5], list.Select(c => c.id));
    }

    [Theory]
    [InlineData("""[{"id": 1, "type": 1}, {"id": 2, "type": 9}, {"id": 3, "type": 2}]""", "record 1: type no rec 9", new[] { 1, 3 })]
    [InlineData("""[{"type": 1}, {"id": 3, "type": 2}]""", "record 0: no whole-number \"id\"", new[] { 3 })]
    [InlineData("""[{"id": "x", "type": 1}, {"id": 3, "type": 2}]""", "record 0: no whole-number \"id\"", new[] { 3 })]
    [InlineData("""[{"id": 1}, {"id": 3, "type": 2}]""", "record 0: no \"type\"", new[] { 3 })]
    [InlineData("""[{"id": 1, "type": "shield"}, 5, {"id": 3, "type": 2}]""", "record 1: not a JSON object", new[] { 3 })]
    [InlineData("""[{"id": 1, "type": 1}, {"id": 1, "type": 2}]""", "record 1: id 1 repeated, the first one kept", new[] { 1 })]
    [InlineData("""[{"id": 1, "type": 1}""", "buffer.json: Invalid JSON", new int[0])]
    [InlineData("""{"id": 1, "type": 1}""", "not a JSON array", new int[0])]
    public void A_damaged_file_is_named_in_one_error_and_the_good_records_stay(string json, string named, int[] kept)
    {
        Records(json);
        // One load logs one error however many records are bad: the case with the type "shield"
        // and the bare 5 has two, and both are left out. Record numbers in the message count from
        // 0.
        var error = Assert.Single(Lines(LogType.Error));
        Assert.Contains("config/skill/buffer.json", error);
        Assert.Contains(named, error);
        // Text that does not parse, or whose top level is not an array, keeps nothing; a bad
        // record inside a good array costs just itself.
        Assert.Equal(kept, Buffs.infolist.Keys);
    }

    [Fact]
    public void Absent_keys_read_their_stated_defaults_and_unknown_keys_survive()
    {
        Records("""[{"id": 3, "type": 3, "attkey": "atk", "attval": 0.5, "extra": [1, 2]}, {"id": 5, "type": 5}, {"id": 6, "type": 1, "skeleton": "2"}]""");
        var att = (TBufferAttConfig)Get(3)!;
        Assert.Equal(("atk", 0.5f), (att.attkey, att.attval));
        // An absent slot is empty, not a speed multiplier of 1.
        Assert.Equal(("none", 1f, "none", 1f), (att.attkey1, att.attval1, att.attkey2, att.attval2));
        // An absent effect reads as 0 here, whereas the default record built from the definitions
        // holds -1, so the two defaults are not interchangeable.
        Assert.Equal((0, 0, 0f), (att.effid, att.skeleton, att.fProtectedTime));
        // The raw data keeps keys that no definition names, so they can still be read after
        // loading.
        Assert.Equal("[1,2]", att.getData()["extra"].ToJson());
        var hit = (TAutoHitConfig)Get(5)!;
        Assert.Equal((1f, 10000f, 0), (hit.inv, hit.damage, hit.hit_cure));
        // A number written as text is accepted for this key: "2" reads as 2.
        Assert.Equal(2, Get(6)!.skeleton);
    }

    [Fact]
    public void Default_records_follow_each_kinds_definitions()
    {
        // The config is built on an empty object, so the values below come from the field
        // definitions alone.
        var hit = new TAutoHitConfig(JsonValue.NewObject()).getDefaultData();
        // The whole text is compared, which fixes the key order and the number format as well: a
        // float keeps its decimal part, as in 1.0.
        Assert.Equal("""{"id":0,"name":"持续伤害属性","type":4,"effect":-1,"skeleton":0,"fprotectedtime":9999999.0,"inv":1.0,"damage":10000.0,"hit_cure":0}""",
            hit.ToJson());
        var add = new TAutoAddAttConfig(JsonValue.NewObject()).field;
        // The six common fields come first, then three name and value pairs, then the kind's own
        // inv.
        Assert.Equal(["id", "name", "type", "effect", "skeleton", "fprotectedtime", "attkey", "attval", "attkey1", "attval1", "attkey2", "attval2", "inv"], add.Keys);
        Assert.Equal(("自动增加属性", "none", "数值"), (add["name"]["defval"].GetString(), add["attkey"]["defval"].GetString(), add["attval"]["title"].GetString()));
    }
}
