/*
 * Checks the shipped data of the first chapter against the game's own classes and tables by
 * reading JSON below BootedGame.Shipped; no battle is run. Chapter joins each Pass.json row whose
 * _PassType is 1 with its map nodes and task prefab, and flattens parts of them into strings that
 * compare whole. The tests then ask whether neighbouring passes differ, which node kinds occur,
 * and whether the monsters, drops, tips, skills and bullets they name resolve in the other tables.
 * Template, Pickup and Cells are the shared ways into prefabs and tables. Files are read anew on
 * each call, so the tests share no state.
 */
using System.Text.Json;
using Game.Tests.Boot;
using Vossa;

namespace Game.Tests.Battle.Modes;

/// <summary>What the campaign's first chapter, pass after pass, puts in front of a player.</summary>
public sealed class ChapterContentTests
{
    /// <summary>
    /// Layout and Mix are flattened to strings so that two passes compare with ==. Modes and Nodes
    /// are arrays, which the record's own equality would compare by reference only, so compare
    /// Modes with SequenceEqual.
    /// </summary>
    private sealed record Pass(int Id, int Level, string[] Modes, string Layout, string Mix, JsonElement[] Nodes);

    /// <summary>
    /// Passes come back in the row order of Pass.json, and the test for repeats takes neighbours in
    /// this list as passes played in a row.
    /// </summary>
    private static List<Pass> Chapter()
    {
        using var passes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Pass.json")));
        var chapter = new List<Pass>();
        foreach (var row in passes.RootElement.GetProperty("_Items").EnumerateArray().Where(p => p.GetProperty("_PassType").GetInt32() == 1))
        {
            var level = row.GetProperty("_LevelID").GetInt32();
            // The document is left undisposed because its elements live on in Pass.Nodes;
            // disposing it here would make later reads throw. Entries without a type property are
            // dropped, so the later GetProperty("type") calls cannot fail on them.
            var nodes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "maps", level + ".json"))).RootElement
                .EnumerateArray().Where(n => n.TryGetProperty("type", out _)).ToArray();
            var task = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Prefabs", "MapData", "Task", level + ".json"))).RootElement;
            // Objectives sit below the first child of the task prefab's root. The type of each
            // component on each of those nodes is taken in prefab order, so the same objectives in
            // another order count as different.
            var modes = task.GetProperty("children")[0].GetProperty("children").EnumerateArray()
                .SelectMany(m => m.GetProperty("components").EnumerateArray()).Select(c => c.GetProperty("type").GetString()!).ToArray();
            string At(JsonElement n) => n.GetProperty("x").GetDouble() + "," + n.GetProperty("z").GetDouble();
            // Only node types 0, 2 and 3 shape the ground plan. A type 2 node at x 3, z -4 becomes
            // "2@3,-4". Nodes keep their file order, so the same places listed in another order
            // give a different string.
            var layout = string.Join(" ", nodes.Where(n => n.GetProperty("type").GetInt32() is 0 or 2 or 3).Select(n => n.GetProperty("type").GetInt32() + "@" + At(n)));
            // Spawn groups stay as bare numbers and custom monsters get an "m", which keeps group
            // 9 apart from monster 9. Areas with monsters "7,4" and two custom waves of id 9 give
            // "4 7 m9": repeats and order fall away, so two passes that differ only in numbers of
            // monsters count as the same mix.
            var mix = string.Join(" ", nodes.Where(n => n.GetProperty("type").GetInt32() == 0)
                .SelectMany(n => (n.TryGetProperty("monsters", out var m) ? m.GetString()!.Split(',') : [])
                    .Concat(n.TryGetProperty("monster_custom", out var c) ? c.EnumerateArray().Select(w => "m" + w.GetProperty("id").GetInt32()) : []))
                .Distinct().Order(StringComparer.Ordinal));
            chapter.Add(new Pass(row.GetProperty("_Id").GetInt32(), level, modes, layout, mix, nodes));
        }
        return chapter;
    }

    [Fact]
    public void The_chapter_meets_every_objective_kind_and_never_repeats_a_pass_in_a_row()
    {
        var chapter = Chapter();
        Assert.True(chapter.Count >= 20);
        // The expected set comes from reflection, so adding a concrete subclass of BaseTaskMode
        // fails this test until a chapter pass uses it. Full names are compared because the
        // prefabs store types with their namespace.
        var kinds = typeof(BaseTaskMode).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseTaskMode)) && !t.IsAbstract)
            .Select(t => t.FullName!).ToHashSet();
        Assert.Empty(kinds.Except(chapter.SelectMany(p => p.Modes)));
        // Only direct neighbours are compared; a pass may resemble one that lies further back.
        for (var i = 1; i < chapter.Count; i++)
        {
            var (before, pass) = (chapter[i - 1], chapter[i]);
            Assert.False(before.Modes.SequenceEqual(pass.Modes), pass.Id + " has the objectives of " + before.Id);
            Assert.False(before.Layout == pass.Layout, pass.Id + " has the ground plan of " + before.Id);
            Assert.False(before.Mix == pass.Mix, pass.Id + " has the monsters of " + before.Id);
        }
    }

    [Fact]
    public void The_chapter_uses_every_node_kind_both_area_shapes_a_boss_and_local_drops()
    {
        var nodes = Chapter().SelectMany(p => p.Nodes).ToList();
        // The comparison is exact, so a node type outside 0 to 6 fails just as a missing one does.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], nodes.Select(n => n.GetProperty("type").GetInt32()).Distinct().Order());
        // GetProperty throws on a missing property, so each type 0 node must carry rectonly, and
        // each area that remains must carry rangetype.
        var areas = nodes.Where(n => n.GetProperty("type").GetInt32() == 0 && n.GetProperty("rectonly").GetInt32() == 0).ToList();
        Assert.Equal([0, 1], areas.Select(n => n.GetProperty("rangetype").GetInt32()).Distinct().Order());
        // The whole string has to be "4", that group alone in its area; "4,7" would not match.
        Assert.Contains(areas, n => n.GetProperty("monsters").GetString() == "4");
        Assert.Contains(areas, n => n.GetProperty("monster_custom").EnumerateArray().Any(w => w.TryGetProperty("dropid", out _)));
    }

    [Fact]
    public void A_chapter_pass_names_the_grid_map_and_its_template_holds_the_boxes_its_monsters_walk_round()
    {
        using var passes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Pass.json")));
        var rows = passes.RootElement.GetProperty("_Items").EnumerateArray().ToList();
        // The search covers the rows of all pass types, and the pattern turns away both null and
        // empty names. Single then proves that one row in the whole table names a grid map, before
        // the next lines prove that it belongs to the chapter.
        var gridded = rows.Where(p => p.GetProperty("_Collider").GetString() is { Length: > 0 }).ToList();
        var pass = Assert.Single(gridded);
        Assert.Equal(Map.TemplatePath, pass.GetProperty("_Collider").GetString());
        Assert.Equal(1, pass.GetProperty("_PassType").GetInt32());
        Assert.Contains(Chapter(), p => p.Id == pass.GetProperty("_Id").GetInt32());
        // Only direct children of the template's root are searched; a box nested deeper would not
        // be found.
        var boxes = Template(Map.TemplatePath).GetProperty("children").EnumerateArray()
            .Where(c => c.GetProperty("components").EnumerateArray().Any(k => k.GetProperty("type").GetString() == "BoxCollider2D")).ToList();
        Assert.NotEmpty(boxes);
    }

    /// <summary>
    /// The path is relative to Resources and has no extension, the form in which _Collider and
    /// PropMgr.PropFolder give it. The document stays undisposed because the caller goes on reading
    /// the returned element.
    /// </summary>
    private static JsonElement Template(string path) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", path + ".json"))).RootElement;

    /// <summary>The pickup a prop template is: its first component, a pickup class, and the kind it announces.</summary>
    private static (Type Class, string Kind) Pickup(string name)
    {
        var path = PropMgr.PropFolder + name;
        // Checked before reading, so a drop naming an unknown pickup fails with the path in the
        // message instead of a file exception.
        Assert.True(File.Exists(Path.Combine(BootedGame.Shipped, "Resources", path + ".json")), "no template " + path);
        var component = Template(path).GetProperty("components")[0];
        // Assembly.GetType returns null for a name it does not know, which the next assertion
        // turns into a readable failure.
        var type = typeof(BaseProp).Assembly.GetType(component.GetProperty("type").GetString()!);
        Assert.True(type != null && type.IsSubclassOf(typeof(BaseProp)), path + " is no pickup");
        return (type!, component.GetProperty("fields").GetProperty("m_PropName").GetString()!);
    }

    [Fact]
    public void The_chapters_drop_rows_and_its_key_hunt_lay_pickups_the_game_has_templates_for()
    {
        using var drops = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Drop.json")));
        // ToDictionary throws on a repeated key, so this also requires the _Id of each drop row to
        // be unique.
        var rows = drops.RootElement.GetProperty("_Items").EnumerateArray().ToDictionary(r => r.GetProperty("_Id").GetInt32(), r => r.GetProperty("_Prop").EnumerateArray().Select(p => p.GetString()!).ToArray());
        using var passes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Pass.json")));
        var named = passes.RootElement.GetProperty("_Items").EnumerateArray().Where(p => p.GetProperty("_PassType").GetInt32() == 1)
            .SelectMany(p => p.GetProperty("_DropID").EnumerateArray().Select(d => d.GetInt32())).Distinct().ToList();
        Assert.NotEmpty(named);
        // A kill rolls the pass row's drop rows: every pickup they name lies on the ground as that kind.
        foreach (var id in named)
        {
            Assert.True(rows.TryGetValue(id, out var props), "drop row " + id + " is missing");
            Assert.All(props, name => Assert.Equal(name, Pickup(name).Kind));
        }
        // IsSubclassOf is false for the class itself, so a template made directly of TimedProp
        // would not satisfy this.
        Assert.Contains(named.SelectMany(id => rows[id]), name => Pickup(name).Class.IsSubclassOf(typeof(TimedProp)));

        var hunts = 0;
        foreach (var pass in Chapter())
        {
            var task = Template("Prefabs/MapData/Task/" + pass.Level);
            foreach (var fields in task.GetProperty("children")[0].GetProperty("children").EnumerateArray()
                         .SelectMany(m => m.GetProperty("components").EnumerateArray())
                         .Where(c => c.GetProperty("type").GetString() == "Vossa.KillForPropMode").Select(c => c.GetProperty("fields")))
            {
                // Counted because the assertions in this loop would pass unnoticed if no objective
                // matched the type name; the exact count after the loop closes that gap.
                hunts++;
                // The appointed monster comes in the pass, and the prop it leaves is the kind the objective waits for.
                Assert.Contains("m" + fields.GetProperty("m_AppointMonsterId").GetInt32(), pass.Mix.Split(' '));
                var kind = fields.GetProperty("m_GameProp").GetString()!;
                Assert.Equal(kind, Pickup(kind).Kind);
            }
        }
        Assert.Equal(1, hunts);
    }

    [Fact]
    public void Each_hunt_of_the_later_passes_names_the_kind_it_counts_in_its_objective_line()
    {
        // Columns 0 and 1 are paired row by row into id and name. Lower case serves only the
        // failure message, since the search further down ignores case.
        var names = Cells("Monster", 0).Zip(Cells("Monster", 1)).ToDictionary(p => int.Parse(p.First), p => p.Second.ToLowerInvariant());
        var english = Cells("Tips", 0).Zip(Cells("Tips", 3)).ToDictionary(p => int.Parse(p.First), p => p.Second);
        var hunts = 0;
        foreach (var pass in Chapter().Where(p => p.Id > 100105))
        {
            var task = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Prefabs", "MapData", "Task", pass.Level + ".json"))).RootElement;
            foreach (var fields in task.GetProperty("children")[0].GetProperty("children").EnumerateArray()
                         .SelectMany(m => m.GetProperty("components").EnumerateArray())
                         .Where(c => c.GetProperty("type").GetString() is "Vossa.KillAppointMonsterMode" or "Vossa.KillForPropMode").Select(c => c.GetProperty("fields")))
            {
                hunts++;
                // The two modes name their prey differently: one has a list, m_MonsterIds, of
                // which only the first is checked, the other a single m_AppointMonsterId.
                var kind = names[fields.TryGetProperty("m_MonsterIds", out var ids) ? ids[0].GetInt32() : fields.GetProperty("m_AppointMonsterId").GetInt32()];
                foreach (var tips in new[] { "m_TargetTipsId", "m_PlotTipsId" })
                {
                    // Only the first tip id of each list is looked up. An empty list, or an id
                    // missing from the Tips table, throws here.
                    var line = english[fields.GetProperty(tips)[0].GetInt32()];
                    Assert.True(line.Contains(kind, StringComparison.OrdinalIgnoreCase), pass.Id + ": \"" + line + "\" does not name the " + kind);
                }
            }
        }
        // Keeps the test from passing on an empty loop, should the id bound or the type names stop
        // matching.
        Assert.True(hunts >= 4);
    }

    /// <summary>
    /// Each item is one string of cells joined by '&amp;'. Rows keep their file order, which is
    /// what lets callers zip two columns into pairs; a row too short for the column throws.
    /// </summary>
    private static string[] Cells(string table, int column) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", table + ".json"))).RootElement.GetProperty("items")
            .EnumerateArray().Select(r => r.GetString()!.Split('&')[column]).ToArray();

    [Fact]
    public void The_chapters_monsters_fire_six_kinds_of_bullet_and_one_of_them_sets_the_hero_burning()
    {
        // Spawn groups to their monsters, monsters to their skills.
        var spawns = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", "MonsterS.json"))).RootElement.GetProperty("items")
            .EnumerateArray().Select(r => r.GetString()!.Split('&')).ToLookup(c => c[1], c => c[9].Split(','));
        // Empty entries are removed so that a monster with a blank cell has no skills, rather than
        // one skill named "" that would fail the record check below.
        var monsterSkills = Cells("Monster", 0).Zip(Cells("Monster", 16)).ToDictionary(p => p.First, p => p.Second.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var monsters = new HashSet<string>();
        foreach (var area in Chapter().SelectMany(p => p.Nodes).Where(n => n.GetProperty("type").GetInt32() == 0))
        {
            foreach (var group in area.GetProperty("monsters").GetString()!.Split(','))
                foreach (var ids in spawns[group]) monsters.UnionWith(ids);
            foreach (var wave in area.GetProperty("monster_custom").EnumerateArray()) monsters.Add(wave.GetProperty("id").GetInt32().ToString());
        }
        // Only records whose Jump1 holds data can lead to a bullet; others are left out, so a
        // monster using one fails as not shipped.
        var skills = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "skill", "skill.json"))).RootElement.EnumerateArray()
            .Where(r => r.TryGetProperty("Jump1", out var j) && j.TryGetProperty("data", out _)).ToDictionary(r => r.GetProperty("id").GetInt32().ToString());
        // Superset tolerates further bullet classes, so the six names are a minimum and new
        // bullets do not break the test.
        var kinds = new HashSet<string>();
        var buffs = new HashSet<int>();
        foreach (var skill in monsters.SelectMany(m => monsterSkills.GetValueOrDefault(m, [])).Distinct())
        {
            Assert.True(skills.TryGetValue(skill, out var record), "skill " + skill + " is not a shipped record");
            // Follows the nested links of a skill record: two Jump1 steps reach the bullet, whose
            // res names the prefab and whose own Jump1 holds the buff number.
            var bullet = record.GetProperty("Jump1").GetProperty("data").GetProperty("Jump1").GetProperty("data");
            var template = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", bullet.GetProperty("res").GetString() + ".json"))).RootElement;
            // The first component of the prefab decides the kind, so the bullet class has to stand
            // first there.
            kinds.Add(template.GetProperty("components").EnumerateArray().First().GetProperty("type").GetString()!);
            buffs.Add(bullet.GetProperty("Jump1").GetProperty("data").GetProperty("buff").GetInt32());
        }
        // The rocket's steering turns onto the enemy locked for the player, a monster: no monster fires it.
        Assert.Superset(new HashSet<string> { "Vossa.NormalCrossBowBullet", "Vossa.NormalBullet", "Vossa.RotBullet", "Vossa.PWXBullet",
            "Vossa.NianZiBullet", "Vossa.BoomCrossBowExplodeByBuff" }, kinds);
        Assert.Contains(5, buffs);
    }
}
