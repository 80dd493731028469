/*
 * Checks the shipped level files in two ways: by reading their nodes and following the jumps as a
 * graph, and by playing some of them in the level bed. The constructor fills the static config
 * tables and swaps in fake boats before a test starts, because spawning and group lookups read
 * those tables. Play then kills, walks and steps until the fight state turns 1 or the frames run
 * out. The template tests use a bare engine host instead, with the game's components registered,
 * and inspect instantiated scene objects and forms.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Vossa;
using Vossa.Actors.Monsters;
using Vossa.Startup;
using Vossa.Battle;

namespace Game.Tests.Battle;

/// <summary>The shipped level files: each reads cleanly and leads from its birth node to its end, and the first chapter plays to a victory.</summary>
public sealed class ShippedLevelTests : LevelBed
{
    private static readonly string Maps = Path.Combine(BootedGame.Shipped, "config", "maps");

    public ShippedLevelTests()
    {
        foreach (var table in new[] { "Monster", "MonsterS", "Prefab", "Island" }) Table(table);
        LevelBoats.Current.GetFree = () => new FakeBoat(new Node("boat"));
    }

    /// <summary>
    /// Loads one shipped table into its static Config class. The fields and items are cloned
    /// because the JSON document is disposed when the method returns, and elements still tied to it
    /// could not be read afterwards. A name without a case below is parsed but stored nowhere.
    /// </summary>
    internal static void Table(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", name + ".json")));
        var reader = new IDataReader();
        reader.LoadData(doc.RootElement.GetProperty("fields").Clone(), doc.RootElement.GetProperty("items").Clone(), name);
        switch (name)
        {
            case "Monster": global::Config.Monster.ReadData(reader); break;
            case "MonsterS": global::Config.MonsterS.ReadData(reader); break;
            case "Prefab": global::Config.Prefab.ReadData(reader); break;
            case "Island": global::Config.Island.ReadData(reader); break;
        }
    }

    /// <summary>
    /// One theory case per map file, sorted by number and not by text, so 9000 comes before 100101.
    /// A file whose name is not an integer makes the parse throw.
    /// </summary>
    public static IEnumerable<object[]> Levels() =>
        Directory.GetFiles(Maps, "*.json").Select(f => new object[] { int.Parse(Path.GetFileNameWithoutExtension(f)) }).OrderBy(o => (int)o[0]);

    [Fact]
    public void Every_level_the_island_and_pass_rows_name_is_shipped()
    {
        var ids = Levels().Select(o => (int)o[0]).ToHashSet();
        using var passes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Pass.json")));
        foreach (var pass in passes.RootElement.GetProperty("_Items").EnumerateArray())
            Assert.Contains(pass.GetProperty("_LevelID").GetInt32(), ids);
        // An island's key doubles as the id of its level file, so the keys are compared directly.
        foreach (var island in global::Config.Island.m_dicValues.Keys) Assert.Contains(island, ids);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_reads_cleanly_and_its_jumps_lead_from_birth_to_end(int level)
    {
        var path = LevelFile.PathOf(level);
        var read = LevelFile.Read(File.ReadAllText(Path.Combine(Maps, level + ".json")), path);
        Assert.Null(read.Fault);
        Assert.Empty(Lines(LogType.Error));
        var byId = read.Nodes.ToDictionary(n => n.id);
        var born = read.Nodes.First(n => n.type == 2);
        // Reached by jumps, or by a condition node that starts by itself.
        var reached = new HashSet<int>();
        // The walk is a breadth-first search seeded with the birth nodes (type 2) and the
        // condition nodes, which no jump has to reach.
        var queue = new Queue<BasePlantInst>(read.Nodes.Where(n => n.type == 2 || n is CondiPlantInst));
        while (queue.TryDequeue(out var n))
        {
            // Add answers false for an id already visited, which ends the walk even when jumps
            // form a circle.
            if (!reached.Add(n.id)) continue;
            // A jump that matches no node id, such as -1, is skipped and is no failure here.
            foreach (var j in new[] { n.jump1, n.jump2, n.jump3 })
                if (byId.TryGetValue(j, out var t)) queue.Enqueue(t);
        }
        // One reachable end node (type 5) is enough; other nodes may stay unreached.
        Assert.Contains(read.Nodes, n => n.type == 5 && reached.Contains(n.id));
        Assert.Contains(born.id, reached);
        // A group that matches no row in the monster tables would spawn nothing, so each named
        // group must yield at least one.
        foreach (var m in read.Nodes.OfType<MonsterPlantInst>())
            foreach (var g in m.nmonsters) Assert.NotEmpty(MonsterPlantInst.getMonsterByGroup(g));
    }

    /// <summary>Plays a level as a player who kills every monster at once and walks to the next trigger area.</summary>
    private int Play(int level, int maxFrames = 6000)
    {
        Load(level, File.ReadAllText(Path.Combine(Maps, level + ".json")));
        var frames = 0;
        // State 1 is the victory. Without it the loop gives up at maxFrames and that number is
        // returned, so a caller must check the result or the fight state itself.
        while (Guanka.FightState != 1 && frames < maxFrames)
        {
            foreach (var m in World.Spawned.Where(m => !m.Destroyed))
            {
                // The flag is set before the removal is announced, so listeners already find the
                // monster destroyed and the next frame's filter leaves it out.
                m.Destroyed = true;
                ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
            }
            // The hero is put straight onto the nearest trigger area, if there is one, so walking
            // time plays no part in the frame count.
            if (Guanka.getNereastBrush(World.Hero!.Node.Position) is { } brush) World.Hero.Node.Position = brush.getPos();
            Frames(1);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(100101)]
    [InlineData(100102)]
    [InlineData(100103)]
    [InlineData(100104)]
    [InlineData(100105)]
    [InlineData(101)]
    [InlineData(105)]
    public void The_first_chapter_plays_from_start_to_victory(int level)
    {
        // Play returns 6000 when it gives up, so 5999 is the highest count that proves a victory;
        // 0 would mean the level was won before a frame ran.
        Assert.InRange(Play(level), 1, 5999);
        Assert.NotEmpty(World.Spawned);
    }

    [Fact]
    public void The_test_level_uses_every_node_kind_and_birth_type_and_plays_through()
    {
        var read = LevelFile.Read(File.ReadAllText(Path.Combine(Maps, "9000.json")), "9000");
        Assert.Equal(Enumerable.Range(0, 7), read.Nodes.Select(n => n.type).Distinct().Order());
        // Birth types are gathered only from monster nodes that really name monsters; an empty
        // node's birth type would prove nothing.
        Assert.Equal(Enumerable.Range(0, 6), read.Nodes.OfType<MonsterPlantInst>().Where(m => m.Custom.Count > 0 || m.nmonsters.Count > 0).Select(m => m.borntype).Distinct().Order());
        Play(9000);
        Assert.Equal(1, Guanka.FightState);
        Assert.Contains(World.Spawned, m => m.Row!.type == 2);
        Assert.True(Processor<processor_guanka_bosswaring>("bosswaring").Showing);
        var kinds = World.Spawned.Select(m => m.EntryKind).ToHashSet();
        // The spawned kinds must include these six; further kinds are allowed.
        Assert.Superset(new HashSet<int> { -1, 1, 2, 3, 4, 5 }, kinds);
        Assert.Contains(World.Spawned, m => m.dropid.Count > 0);
    }
}

/// <summary>The level's shipped templates: every scene object a Prefab row names and every level form.</summary>
public sealed class LevelTemplateTests : Game.Tests.Framework.FrameworkTest
{
    [Theory]
    [InlineData("Prefabs/Scene/barrel")]
    [InlineData("Prefabs/Scene/chest")]
    [InlineData("Prefabs/Scene/rock")]
    [InlineData("Prefabs/Scene/cage")]
    [InlineData("Prefabs/Scene/boat")]
    public void A_scene_object_template_is_shipped(string path) => Assert.NotNull(Shipped().Resources.LoadTemplate(path)?.Instantiate());

    [Theory]
    [InlineData(processor_gamepause.FormPath, typeof(frm_pause))]
    [InlineData(processor_ganka_dead.FormPath, typeof(window_fightlose))]
    [InlineData(processor_guanka_respwn.FormPath, typeof(window_fightrespawn))]
    [InlineData(processor_guanka_bosswaring.FormPath, typeof(window_bosswaring))]
    public void A_level_form_is_shipped_with_its_component(string path, Type component)
    {
        var form = Shipped().Resources.LoadTemplate(path)!.Instantiate();
        var all = new List<Component>();
        form.GetComponents(all);
        // The exact type is compared, so a form carrying only a subclass of the component fails.
        Assert.Contains(all, c => c.GetType() == component);
    }

    [Fact]
    public void The_pause_forms_own_texts_lie_on_its_panel_so_the_fight_hud_does_not_show_through()
    {
        var form = Shipped().Resources.LoadTemplate(processor_gamepause.FormPath)!.Instantiate();
        // Turns a node's centre position and size into corners: position (0, 100) with size (200,
        // 50) gives (-100, 75) to (100, 125). The pattern only names the transform inside the
        // expression and matches every value, so the default branch is not reached.
        static Rect Box(Node n) => RectTransform.Of(n) is var r
            ? Rect.FromMinMax(r.AnchoredPosition - r.SizeDelta / 2, r.AnchoredPosition + r.SizeDelta / 2) : default;
        // A panel is a direct child with a nearly opaque image (alpha 0.9 or more) and no button;
        // a button's own background must not count as cover.
        var panels = form.Children.Where(c => c.GetComponent<Image>() is { Color.A: >= 0.9f } && c.GetComponent<Button>() == null).Select(Box).ToList();
        var texts = form.Children.Where(c => c.GetComponent<Text>() != null).ToList();
        Assert.NotEmpty(texts);
        // Both corners must lie in the same panel, so a text that straddles two panels fails even
        // if together they cover it.
        foreach (var text in texts)
            Assert.True(panels.Any(p => p.Contains(Box(text).Min) && p.Contains(Box(text).Max)), "\"" + text.Name + "\" lies on no panel of the form");
    }

    private static EngineHost Shipped()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), ContentRoot = BootedGame.Shipped });
        GameBoot.RegisterComponents(host.Components);
        return host;
    }
}
