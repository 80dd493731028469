/*
 * Checks the skill files that ship with the game against the stores that read them, the tables and
 * templates they name, and each other. Some tests load the stores through loadover and follow
 * links from record to record; others read the raw JSON or table columns and compare ids. A link
 * holds both the id of a record and a stored copy of it, so the last test walks the links to show
 * that the two still agree.
 */
using Engine;
using Game.Tests.Config;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class ShippedSkillTests : SkillBed
{
    public static TheoryData<string> Files => new() { "skill", "target", "summon", "missilebox", "bullet", "hit", "effect" };

    private static string Shipped(string file) => File.ReadAllText(Path.Combine(ShippedSkills, file + ".json"));

    private void LoadAll()
    {
        // Each store takes the file its getname() names, so links can later be looked up across
        // stores; a load error stops the test here, before the lookups would fail for a less clear
        // reason.
        foreach (var store in AllStores) store.loadover(Shipped(store.getname()));
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_shipped_file_loads_cleanly_and_saves_back_byte_for_byte(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ShippedSkills, file + ".json"));
        var store = StoreOf(file);
        store.loadover(System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Empty(Errors);
        Assert.NotEmpty(store.infolist);
        // Comparing bytes instead of parsed values makes key order, number format and white space
        // part of what saving must keep.
        Assert.Equal(bytes, System.Text.Encoding.UTF8.GetBytes(store.SaveText()));
    }

    /// <summary>The int cells of a column of a shipped table (lists split at commas).</summary>
    private static IEnumerable<int> Column(string table, int column) =>
        JsonValue.Parse(File.ReadAllText(ShippedTables.PathOf(table)))["items"].Items
            .Select(row => row.GetString().Split('&')[column])
            .SelectMany(cell => cell.Split(',', StringSplitOptions.RemoveEmptyEntries))
            .Select(int.Parse);

    [Fact]
    public void Every_skill_the_tables_name_is_shipped_and_the_summon_names_a_monster()
    {
        LoadAll();
        // A cell may hold several ids, which Column has already split, and ids of 0 or below are
        // dropped because they name no skill.
        var named = Column("Monster", 16).Concat(Column("ItemEquip", 19)).Concat(Column("SoulPowerGroup", 4)).Where(id => id > 0).Distinct().ToList();
        // A wrong column index could give a list without real skill ids, which the loop below
        // might pass; the known id 1001 guards against that.
        Assert.Contains(1001, named);
        foreach (var id in named) Assert.True(Skills.getInfo(id) != null, "skill " + id + " is named by a table but not shipped");

        // IsType demands exactly summoninfo, so a link that resolves to another kind of record
        // fails here before its monster id is read.
        var summon = Assert.IsType<summoninfo>(Skills.getInfo(158)!.getInfoByKey("Jump1"));
        Assert.Contains(summon.monsterid, Column("Monster", 0));
        Assert.True(summon.num >= 1);
        Assert.Contains(Skills.infolist, n => n.isDir());
    }

    // The ids a record names outside its own link: effects (Fx), sounds, buff records and templates.
    // -1 and 0 name nothing.
    public static TheoryData<string, string, string> NamedIds => new()
    {
        { "bullet", "effect", "Fx" }, { "bullet", "hitedeff", "Fx" }, { "bullet", "hitedwalleff", "Fx" }, { "bullet", "hitedenemyeff", "Fx" },
        { "bullet", "hitedenemyclip", "Sound" }, { "bullet", "res", "template" },
        { "missilebox", "effect", "Fx" }, { "missilebox", "sound", "Sound" },
        { "hit", "buff", "buffer" }, { "buffer", "effect", "Fx" }, { "summon", "monsterid", "Monster" },
    };

    [Theory]
    [MemberData(nameof(NamedIds))]
    public void Every_id_a_shipped_record_names_is_shipped(string file, string field, string target)
    {
        var records = JsonValue.Parse(Shipped(file)).Items.ToList();
        // Buff ids come from the shipped JSON and the other ids from column 0 of the named table;
        // null marks a field holding a resource path, which is checked through Resources.Exists
        // instead.
        var known = target switch
        {
            "buffer" => JsonValue.Parse(Shipped("buffer")).Items.Select(b => b["id"].GetInt()).ToHashSet(),
            "template" => null,
            _ => Column(target, 0).ToHashSet(),
        };
        // Faults are gathered and asserted together, so one run lists every broken id of this file
        // and field.
        var faults = new List<string>();
        foreach (var record in records)
        {
            // A record may leave the field out, which counts as naming nothing.
            if (!record.TryGetValue(field, out var value)) continue;
            var where = "config/skill/" + file + ".json: record " + record["id"].GetInt() + " " + field + " ";
            if (known == null)
            {
                if (!EngineHost.Current.Resources.Exists(value.GetString())) faults.Add(where + value.GetString() + " names no template");
                continue;
            }
            var id = value.GetInt();
            if (id <= 0) continue;
            if (!known.Contains(id)) faults.Add(where + id + " is not a row of " + target);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // An empty file would give no faults, so the test also demands that there were records to
        // look at.
        Assert.NotEmpty(records);
    }

    [Fact]
    public void The_heros_default_weapon_skill_runs_skill_to_missile_box_to_bullet_to_hit()
    {
        LoadAll();
        var skill = (skillinfo)Skills.getInfo(1001)!;
        var box = Assert.IsType<missileboxinfo>(skill.getInfoByKey("Jump1"));
        var bullet = Assert.IsType<bulletinfo>(box.getInfoByKey("Jump1"));
        var hit = Assert.IsType<hitinfo>(bullet.getInfoByKey("Jump1"));
        // Beyond the types along the chain, the values must make a shot possible: at least one
        // bullet, a positive spacing, an existing template and positive damage.
        Assert.True(box.num_emmit >= 1 && box.spacing > 0);
        Assert.True(EngineHost.Current.Resources.Exists(bullet.res), bullet.res + " names no template");
        Assert.True(hit.damage > 0);
    }

    [Fact]
    public void Every_stored_copy_matches_the_record_its_link_names()
    {
        LoadAll();
        var links = 0;
        // Compares one node's links with the stores, then goes down into each stored copy, so
        // links inside copies are checked too.
        void Check(baseinfo node)
        {
            foreach (var key in baseinfo.SlotKeys)
            {
                if (node.getInfoByKey(key) is not { } child) continue;
                // The link's kind picks the file whose store must hold the id: kind 3, for
                // example, looks in hit. Kinds other than 1 to 4 fall to summon, so a new kind
                // needs its own arm here.
                var file = node.JumpKind(key) switch { 1 => "target", 2 => "bullet", 3 => "hit", 4 => "missilebox", _ => "summon" };
                var named = StoreOf(file).getInfo(node.JumpId(key));
                Assert.True(named != null, node.name + " " + key + " names a record no file holds");
                Assert.True(JsonValue.DeepEquals(named!.jd, child.jd), node.name + " " + key + " holds a stale copy");
                links++;
                Check(child);
            }
        }
        void Walk(IEnumerable<baseinfo> nodes)
        {
            foreach (var node in nodes)
            {
                // A directory only groups skills, so its children are walked and its own slots are
                // not checked.
                if (node is skilldirinfo dir) Walk(dir.infolist);
                else Check(node);
            }
        }
        Walk(Skills.infolist);
        // Without a minimum count the test would pass when no link was found at all.
        Assert.True(links > 10);
    }
}
