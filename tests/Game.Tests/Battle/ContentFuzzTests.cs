using System.Reflection;
using System.Text;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Battle;
using Vossa.Skill;
using Vossa.Skills;

namespace Game.Tests.Battle;

/// <summary>
/// Every shipped table, level file and skill record file, damaged in fixed ways (cut short, random
/// bytes from fixed seeds, a value of the wrong kind in each field, ids that name nothing) and read as
/// the game reads it: nothing throws out of the reader, no read takes longer than its bound, and every
/// damage that is logged names the file (wrong kinds and unknown ids also the row or node and the field);
/// a level that cannot play is refused. The damaged texts are made in memory; the few files written go
/// to a folder of the test's own.
/// </summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class ContentFuzzTests : IDisposable
{
    private static readonly TimeSpan CaseBound = TimeSpan.FromSeconds(5);
    private readonly List<string> errors = new();
    private readonly Action<LogMessage> record;
    private EngineHost? host;

    public ContentFuzzTests()
    {
        record = m =>
        {
            if (m.Type is LogType.Error or LogType.Exception && EngineHost.HasCurrent && EngineHost.Current == host)
                lock (errors) errors.Add(m.Text);
        };
        Log.MessageLogged += record;
    }

    public void Dispose() => Log.MessageLogged -= record;

    private static string Shipped(string file) => File.ReadAllText(Path.Combine(BootedGame.Shipped, file));

    /// <summary>The text cut at three seeded places and hit by three seeded handfuls of random bytes.</summary>
    private static IEnumerable<(string What, string Text)> Blind(string text, int seed)
    {
        var random = new Random(seed);
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var i = 0; i < 3; i++)
        {
            var cut = random.Next(bytes.Length);
            yield return ("cut at byte " + cut, Encoding.UTF8.GetString(bytes, 0, cut));
        }
        for (var i = 0; i < 3; i++)
        {
            var hit = (byte[])bytes.Clone();
            var count = 1 + random.Next(8);
            for (var k = 0; k < count; k++) hit[random.Next(hit.Length)] = (byte)random.Next(256);
            yield return (count + " random bytes (seed " + seed + "." + i + ")", Encoding.UTF8.GetString(hit));
        }
    }

    /// <summary>Runs one case within the bound, with this test's errors of it collected; an exception out of it fails the test.</summary>
    private List<string> Case(string what, Action read)
    {
        lock (errors) errors.Clear();
        var run = Task.Run(read);
        Assert.True(run.Wait(CaseBound), what + ": still reading after " + CaseBound.TotalSeconds + " s");
        lock (errors) return errors.ToList();
    }

    // ---- tables ----

    [Fact]
    public void Every_shipped_table_damaged_reads_without_an_escape_and_names_the_file()
    {
        using var bed = new TableHost();
        host = bed.Bed;
        var seed = 0;
        foreach (var table in ConfigReader.Tables)
        {
            var path = dbtool.GetFilePath(table.Name);
            var text = Shipped(path);
            Assert.Empty(Case(path + " as shipped", () => ReadTable(table, text)));

            foreach (var (what, damaged) in Blind(text, ++seed))
            {
                var logged = Case(path + " " + what, () => ReadTable(table, damaged));
                Assert.All(logged, _ => Assert.Contains(logged, e => e.Contains(path, StringComparison.Ordinal)));
            }

            // A word (or a list entry that is a word) in each typed column the class reads, in the first row.
            var root = JsonValue.Parse(text);
            if (root["items"].Items.Count == 0) continue;
            var cells = root["items"].Items[0].GetString().Split('&');
            foreach (var (field, column, type) in Columns(table.Name))
            {
                if (column >= cells.Length || type == typeof(string) || type == typeof(string[])) continue;
                var changed = (string[])cells.Clone();
                changed[column] = type.IsArray ? "1,abc" : "abc";
                var mutated = JsonValue.Parse(text);
                mutated["items"][0] = string.Join('&', changed);
                var what = path + " row " + cells[0] + " field " + field + " holding " + changed[column];
                var logged = Case(what, () => ReadTable(table, mutated.ToString()));
                Assert.True(logged.Any(e => e.Contains(path, StringComparison.Ordinal) && e.Contains(field, StringComparison.Ordinal)),
                    what + ": no error names the file and the field; logged: " + string.Join(" | ", logged));
                if (type != typeof(float[]))
                    Assert.Contains(field, global::Config.TableStore.Current.DamageOf(table.Name, column == 0 ? changed[0] : cells[0]) ?? []);
            }
        }
    }

    private static void ReadTable(ConfigReader.Table table, string text)
    {
        // A new store for each read: a table is read once per game.
        GameContext.Current.Remove<global::Config.TableStore>();
        var loader = new ExcelLoader();
        loader.Setup(table.Name, table.Read);
        loader.LoadFinish(text);
    }

    private static IEnumerable<(string Field, int Column, Type Type)> Columns(string table)
    {
        var type = typeof(global::Config.Monster).Assembly.GetType("Config." + table)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetCustomAttribute<global::Config.ColumnAttribute>() is { } column) yield return (field.Name, column.Index, field.FieldType);
    }

    /// <summary>A bare game host, for reading tables alone.</summary>
    private sealed class TableHost : FrameworkTest
    {
        public EngineHost Bed => Host;
    }

    // ---- level files ----

    [Fact]
    public void Every_shipped_level_file_damaged_is_read_without_an_escape_and_refused_naming_the_file()
    {
        using var game = Booted();
        var seed = 100;
        foreach (var file in Directory.GetFiles(Path.Combine(BootedGame.Shipped, "config/maps"), "*.json").Order(StringComparer.Ordinal))
        {
            var level = int.Parse(Path.GetFileNameWithoutExtension(file), System.Globalization.CultureInfo.InvariantCulture);
            var path = LevelFile.PathOf(level);
            var text = File.ReadAllText(file);
            Assert.Null(Refusal(path + " as shipped", text, path, level, out var clean));
            Assert.Empty(clean);

            foreach (var (what, damaged) in Blind(text, ++seed))
            {
                var fault = Refusal(path + " " + what, damaged, path, level, out var logged);
                if (fault != null) Assert.Contains(path, fault);
                Assert.All(logged, _ => Assert.Contains(logged, e => e.Contains(path, StringComparison.Ordinal)));
            }

            var nodes = JsonValue.Parse(text).Items;
            for (var i = 0; i < nodes.Count; i++)
            {
                foreach (var (key, value) in nodes[i].Members.ToList())
                {
                    if (key is "path" or "_addnode" or "refcount" or "sortid" or "dropbox" or "rectonly") continue;
                    JsonValue wrong = value.IsString || key == "monster_custom" ? JsonValue.Parse("{\"a\": 1}") : "abc";
                    Refused(path + " node " + i + " " + key + " holding " + wrong, text, path, level, i, n => n[key] = wrong, key == "id" ? "no usable id" : key);
                }
                var node = nodes[i];
                // A furniture entry has no node kind: its fields were each damaged above.
                if (LevelFurniture.IsFurniture(node)) continue;
                foreach (var key in (string[])["jump1", "bornrect", "shiprect", "refrect"])
                    if (node.ContainsKey(key) && (key == "jump1" || node["type"].GetInt() == 0))
                        Refused(path + " node " + i + " " + key + " naming node 9999", text, path, level, i, n => n[key] = 9999, key);
                if (node["type"].GetInt() == 1)
                    Refused(path + " node " + i + " placing object 99999", text, path, level, i, n => n["prefab"] = 99999, "prefab names 99999");
                if (node["type"].GetInt() != 0) continue;
                // Each key of each custom wave holding a word.
                if (node.TryGetValue("monster_custom", out var waves) && waves.IsArray)
                    for (var w = 0; w < waves.Items.Count; w++)
                        foreach (var (key, _) in waves.Items[w].Members.ToList())
                        {
                            var wave = w;
                            JsonValue wrong = key == "dropid" ? "abc" : JsonValue.Parse("{\"a\": 1}");
                            Refused(path + " node " + i + " custom wave " + w + " " + key + " holding " + wrong, text, path, level, i,
                                n => n["monster_custom"][wave][key] = wrong, "monster_custom[" + w + "]");
                        }
                Refused(path + " node " + i + " naming spawn group 999", text, path, level, i, n => n["monsters"] = "999", "spawn group 999");
                Refused(path + " node " + i + " with a custom wave of monster 99999", text, path, level, i,
                    n => n["monster_custom"] = JsonValue.Parse("[{\"id\": 99999, \"num\": 1, \"wavenum\": 1}]"), "monster 99999");
            }

            // Ids in the tables the level's waves lead to: a monster no row holds, a skill no record holds.
            foreach (var row in global::Config.MonsterS.m_dicValues.Values.Where(r => nodes.Any(n => n.TryGetValue("monsters", out var m) && m.ToString().Split(',').Contains(r.spawn.ToString(System.Globalization.CultureInfo.InvariantCulture)))).Take(1))
            {
                var kept = row.monster_id;
                row.monster_id = [99999];
                Assert.Contains("config/excel/MonsterS.json row " + row.id + " field monster_id names monster 99999", Refusal(path + " with MonsterS " + row.id + " naming monster 99999", text, path, level, out _));
                row.monster_id = kept;
                var monster = global::Config.Monster.GetData(kept[0])!;
                var skills = monster.skill;
                monster.skill = [99999];
                Assert.Contains("config/excel/Monster.json row " + monster.id + " field skill names skill 99999", Refusal(path + " with Monster " + monster.id + " naming skill 99999", text, path, level, out _));
                monster.skill = skills;
            }
        }
    }

    private void Refused(string what, string text, string path, int level, int index, Action<JsonValue> change, string named)
    {
        var nodes = JsonValue.Parse(text);
        change(nodes.Items[index]);
        var fault = Refusal(what, nodes.ToString(), path, level, out var logged);
        Assert.True(fault != null, what + ": the fight was not refused");
        Assert.True(fault.Contains(path, StringComparison.Ordinal) && fault.Contains(named, StringComparison.Ordinal), what + ": the refusal \"" + fault + "\" does not name the file and " + named);
        Assert.Contains(logged, e => e.Contains(path, StringComparison.Ordinal) && e.Contains(named, StringComparison.Ordinal));
    }

    private string? Refusal(string what, string text, string path, int level, out List<string> logged)
    {
        string? fault = null;
        logged = Case(what, () => fault = FightContentCheck.Fault(LevelFile.Read(text, path, build: false), path, level));
        return fault;
    }

    private BootedGame Booted()
    {
        var game = BootedGame.AutoLogin("fuzz");
        host = game.Host;
        // In the first fight every table, record file and template a fight reads has come in.
        var states = processor_gamemanager_gamestate.inst!;
        game.RunUntil(() => states.m_pCurrentStatus == states.fightStatus && processor_monster_guanka.inst?.Nodes.Count > 0);
        return game;
    }

    // ---- skill records ----

    [Fact]
    public void Every_shipped_skill_record_file_damaged_is_read_without_an_escape_and_named()
    {
        using var game = Booted();
        var stores = ManagerBase.mb.Values.SelectMany(m => m.processorlist.Values).OfType<processor_modelbase>().ToList();
        var byKind = stores.ToDictionary(s => s.Kind);
        var seed = 200;
        foreach (var store in stores)
        {
            var path = store.FilePath;
            var text = Shipped(path);
            Assert.Null(ReadRecords(path + " as shipped", store, text, out var clean).LoadFault);
            Assert.Empty(clean);

            foreach (var (what, damaged) in Blind(text, ++seed))
            {
                var read = ReadRecords(path + " " + what, store, damaged, out var logged);
                Assert.All(logged, e => Assert.Contains(path, e));
                if (read.LoadFault != null) Assert.NotEmpty(logged);
            }

            foreach (var at in RecordsIn(JsonValue.Parse(text)))
            {
                var original = At(JsonValue.Parse(text), at);
                var id = original["id"].ToString();
                // A value of the wrong kind in every field the record's kind declares, at the top and in its links' copies.
                foreach (var (where, kind, key) in Fields(original, store.Kind, byKind, ""))
                {
                    var mutated = JsonValue.Parse(text);
                    var holder = Follow(At(mutated, at), where);
                    holder[key] = holder[key].IsString ? JsonValue.Parse("{\"a\": 1}") : "abc";
                    var what = path + " record " + id + " " + where + key;
                    var read = ReadRecords(what, store, mutated.ToString(), out var logged);
                    Assert.True(read.LoadFault != null, what + ": the file was not named as damaged");
                    Assert.Contains(logged, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("record " + id, StringComparison.Ordinal) && e.Contains(where + key, StringComparison.Ordinal));
                }
                // A link that names a record its kind's file does not hold.
                foreach (var slot in baseinfo.SlotKeys)
                {
                    if (!original.TryGetValue(slot, out var link) || !link.IsObject || link["type"].GetInt() is 0 or 6) continue;
                    var mutated = JsonValue.Parse(text);
                    At(mutated, at)[slot]["val"] = 99999;
                    var what = path + " record " + id + " " + slot + " naming 99999";
                    var logged = Case(what, () =>
                    {
                        var read = Fresh(store);
                        read.loadover(mutated.ToString());
                        SkillRecordCheck.CheckLinkedIds(stores.Select(s => s == store ? read : s).ToList());
                    });
                    Assert.Contains(logged, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("record " + id + ": " + slot + " names", StringComparison.Ordinal) && e.Contains("99999", StringComparison.Ordinal));
                }
            }
        }
    }

    // Where each record of a file sits: its place in the list, and in its folder's list for a record in a folder.
    private static IEnumerable<(int Top, int Inner)> RecordsIn(JsonValue file)
    {
        for (var i = 0; i < file.Items.Count; i++)
        {
            if (file[i].TryGetValue("infolist", out var inner) && inner.IsArray)
            {
                for (var j = 0; j < inner.Items.Count; j++) yield return (i, j);
            }
            else
            {
                yield return (i, -1);
            }
        }
    }

    private static JsonValue At(JsonValue file, (int Top, int Inner) at) => at.Inner < 0 ? file[at.Top] : file[at.Top]["infolist"][at.Inner];

    private processor_modelbase ReadRecords(string what, processor_modelbase like, string text, out List<string> logged)
    {
        var read = Fresh(like);
        logged = Case(what, () => read.loadover(text));
        return read;
    }

    // A store of the same kind outside the module, so the game's own records stay as they are.
    private static processor_modelbase Fresh(processor_modelbase like) => (processor_modelbase)Activator.CreateInstance(like.GetType(), like.mgr)!;

    // The typed fields of a record and of its links' copies: where (the slots on the way), the kind, the key.
    private static IEnumerable<(string Where, int Kind, string Key)> Fields(JsonValue record, int kind, Dictionary<int, processor_modelbase> byKind, string where)
    {
        if (!byKind.TryGetValue(kind, out var store)) yield break;
        foreach (var (_, row) in store.field.Members)
        {
            var key = row["name"].GetString();
            var type = row["type"].GetInt();
            if (key == "id" || !record.ContainsKey(key)) continue;
            if (type is (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT or (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT or (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING)
                yield return (where, kind, key);
        }
        foreach (var slot in baseinfo.SlotKeys)
            if (record.TryGetValue(slot, out var link) && link.IsObject && link.TryGetValue("data", out var data) && data.IsObject)
                foreach (var inner in Fields(data, link["type"].GetInt(), byKind, where + slot + "."))
                    yield return inner;
    }

    private static JsonValue Follow(JsonValue record, string where)
    {
        foreach (var slot in where.Split('.', StringSplitOptions.RemoveEmptyEntries)) record = record[slot]["data"];
        return record;
    }
}
