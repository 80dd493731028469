/*
 * Checks the shipped buff records against the rules of the game and against the item and effect
 * tables that refer to them. BufferContentTests loads the shipped text through the Records helper
 * and inspects Buffs.infolist, with ShippedRows supplying id columns from the other tables.
 * BufferBootTests instead starts the whole game and waits until its own module has loaded the same
 * records.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Actors;

namespace Game.Tests.Actors;

/// <summary>The shipped config/skill/buffer.json: what it must hold, and that the booted game loads it.</summary>
public sealed class BufferContentTests : FightBed
{
    private static string ShippedText => File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "skill", "buffer.json"));

    [Fact]
    public void The_shipped_records_cover_every_kind_with_every_key_and_the_records_the_game_names()
    {
        Records(ShippedText);
        Assert.Empty(Lines(LogType.Error));
        var records = Buffs.infolist;
        // Id 0 has to stay free: the item check below skips ids that are not positive, so a record
        // 0 could not be reached from an item.
        Assert.DoesNotContain(0, records.Keys);
        Assert.True(records.ContainsKey(10), "the hero's protection after a hit");
        Assert.True(records.ContainsKey(4), "the developer key's buff");
        Assert.IsType<TProtectConfig>(records[10]);
        foreach (var kind in Enumerable.Range(1, 5))
        {
            // One record of each type from 1 to 5 must carry every key its field definitions name,
            // so each key is present in real data at least once. Other records of that type may
            // leave keys out.
            Assert.Contains(records.Values, r => (int)r.type == kind && r.field.Keys.All(k => r.getData().ContainsKey(k)));
        }
        // Every named attribute is one the bag knows, whatever case the record uses.
        foreach (var record in records.Values.OfType<TBufferAttConfig>())
        {
            for (var slot = 0; slot < 3; slot++)
            {
                var name = record.Slot(slot).Key;
                // A misspelled name would otherwise go unnoticed, as a factor is looked up by name
                // and an unknown one would match nothing.
                Assert.True(name == AttrType.None || AttrType.Names.Contains(name), record.id + ": " + name);
            }
        }
    }

    [Fact]
    public void Item_buffs_and_effects_name_shipped_rows()
    {
        Records(ShippedText);
        var items = ShippedRows("Item", 18);
        var effects = ShippedRows("Fx", 0).ToHashSet();
        foreach (var buff in items.Where(id => id > 0)) Assert.True(Buffs.infolist.ContainsKey(buff), "item buff " + buff);
        // An effect of -1 needs no row; any other number, 0 included, must be an id in the Fx
        // table.
        foreach (var record in Buffs.infolist.Values) Assert.True(record.effid == -1 || effects.Contains(record.effid), record.id + ": effect " + record.effid);
    }

    /// <summary>
    /// Each row is one string with its cells joined by '&amp;', and the column counts from 0:
    /// column 2 of "7&amp;a&amp;3" gives 3. A missing cell or one that is not a whole number
    /// throws, which fails the test that asked.
    /// </summary>
    private static IEnumerable<int> ShippedRows(string table, int column)
    {
        var file = JsonValue.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", table + ".json")));
        return file["items"].Items.Select(row => int.Parse(row.GetString().Split('&')[column]));
    }
}

/// <summary>The booted game fetches the buff records when the buffer module starts.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run.
[Collection(ProcessWide.Name)]
public sealed class BufferBootTests : FrameworkTest
{
    [Fact]
    public void The_buffer_module_loads_the_shipped_records()
    {
        using var game = new BootedGame();
        // The module can be registered before its records have arrived, so the wait asks for both.
        // Looking up a record as soon as the module exists could still find nothing.
        game.RunUntil(() => ManagerBase.mb.TryGetValue("buffer", out var module)
                            && ((processor_buffer_config)module.GetProcessorbase("config")!).infolist.Count > 0);
        Assert.IsType<TProtectConfig>(BufferEvents.Send.EVENT_BUFFCONFIG_GET(10));
        // The check is limited to lines that mention "buffer", so an unrelated error during the
        // boot does not fail this test.
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("buffer", StringComparison.Ordinal));
    }
}
