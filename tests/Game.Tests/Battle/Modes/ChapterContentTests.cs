using System.Text.Json;
using Game.Tests.Boot;
using Vossa;

namespace Game.Tests.Battle.Modes;

/// <summary>What the campaign's first chapter, pass after pass, puts in front of a player.</summary>
public sealed class ChapterContentTests
{
    private sealed record Pass(int Id, int Level, string[] Modes, string Layout, string Mix, JsonElement[] Nodes);

    private static List<Pass> Chapter()
    {
        using var passes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Config", "Pass.json")));
        var chapter = new List<Pass>();
        foreach (var row in passes.RootElement.GetProperty("_Items").EnumerateArray().Where(p => p.GetProperty("_PassType").GetInt32() == 1))
        {
            var level = row.GetProperty("_LevelID").GetInt32();
            var nodes = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "maps", level + ".json"))).RootElement
                .EnumerateArray().Where(n => n.TryGetProperty("type", out _)).ToArray();
            var task = JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "Resources", "Prefabs", "MapData", "Task", level + ".json"))).RootElement;
            var modes = task.GetProperty("children")[0].GetProperty("children").EnumerateArray()
                .SelectMany(m => m.GetProperty("components").EnumerateArray()).Select(c => c.GetProperty("type").GetString()!).ToArray();
            string At(JsonElement n) => n.GetProperty("x").GetDouble() + "," + n.GetProperty("z").GetDouble();
            var layout = string.Join(" ", nodes.Where(n => n.GetProperty("type").GetInt32() is 0 or 2 or 3).Select(n => n.GetProperty("type").GetInt32() + "@" + At(n)));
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
        // Taking a prop from a killed monster needs the monsters' local drops, which no level gives yet.
        var kinds = typeof(BaseTaskMode).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseTaskMode)) && !t.IsAbstract && t != typeof(KillForPropMode))
            .Select(t => t.FullName!).ToHashSet();
        Assert.Empty(kinds.Except(chapter.SelectMany(p => p.Modes)));
        for (var i = 1; i < chapter.Count; i++)
        {
            var (before, pass) = (chapter[i - 1], chapter[i]);
            // The first island keeps the one plan and objectives its screen-driven walk-through knows.
            if (pass.Id <= 100105) continue;
            Assert.False(before.Modes.SequenceEqual(pass.Modes), pass.Id + " has the objectives of " + before.Id);
            Assert.False(before.Layout == pass.Layout, pass.Id + " has the ground plan of " + before.Id);
            Assert.False(before.Mix == pass.Mix, pass.Id + " has the monsters of " + before.Id);
        }
    }

    [Fact]
    public void The_chapter_uses_every_node_kind_both_area_shapes_a_boss_and_local_drops()
    {
        var nodes = Chapter().SelectMany(p => p.Nodes).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], nodes.Select(n => n.GetProperty("type").GetInt32()).Distinct().Order());
        var areas = nodes.Where(n => n.GetProperty("type").GetInt32() == 0 && n.GetProperty("rectonly").GetInt32() == 0).ToList();
        Assert.Equal([0, 1], areas.Select(n => n.GetProperty("rangetype").GetInt32()).Distinct().Order());
        Assert.Contains(areas, n => n.GetProperty("monsters").GetString() == "4");
        Assert.Contains(areas, n => n.GetProperty("monster_custom").EnumerateArray().Any(w => w.TryGetProperty("dropid", out _)));
    }
}
