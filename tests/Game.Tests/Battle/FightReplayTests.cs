using System.Collections.Concurrent;
using Engine;
using Game.Tests.Boot;
using Vossa;
using Xunit.Abstractions;

namespace Game.Tests.Battle;

/// <summary>
/// Every shipped level played twice by the scripted hero on the shipped game: one level and seed
/// always tell the same fight. The levels the hero cannot win are written out for a look.
/// </summary>
public sealed class FightReplayTests(ITestOutputHelper output)
{
    private static readonly string Maps = Path.Combine(BootedGame.Shipped, "config", "maps");

    // Levels the scripted hero, new and never upgraded, may lose with seed 5: the later islands fight at
    // their own strength and are won by a player who spends its gold (ChapterProgressTests). A level
    // lost outside this list fails the test.
    private static readonly HashSet<string> KnownLost = ["100119"];

    static FightReplayTests() => Log.Output = null;

    [Fact]
    public void Every_shipped_level_replays_to_the_same_line_and_the_first_fight_is_won()
    {
        var levels = Directory.GetFiles(Maps, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).Prepend("first").ToList();
        var lines = new ConcurrentDictionary<string, (string First, string Second, bool Won)>();
        // Each fight is a game of its own; several play side by side.
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 2, 4) }, level =>
        {
            var first = Line(level!, 5);
            lines[level!] = (first, Line(level!, 5), first.Contains(": victory ", StringComparison.Ordinal));
        });

        foreach (var level in levels) output.WriteLine(lines[level!].First);
        Assert.All(levels, level => Assert.Equal(lines[level!].First, lines[level!].Second));
        Assert.True(lines["first"].Won, lines["first"].First);
        var lost = levels.Where(l => !lines[l!].Won).ToList();
        output.WriteLine(lost.Count == 0 ? "the hero wins every level" : "not won by the hero: " + string.Join(", ", lost));
        Assert.All(levels, level => Assert.DoesNotContain(": not played: ", lines[level!].First, StringComparison.Ordinal));
        var newlyLost = lost.Where(l => !KnownLost.Contains(l!)).Select(l => lines[l!].First).ToList();
        Assert.True(newlyLost.Count == 0, "the hero cannot win: " + string.Join("; ", newlyLost));
    }

    [Fact]
    public void Another_seed_tells_another_fight()
    {
        Assert.NotEqual(Line("first", 1), Line("first", 2));
    }

    private static string Line(string level, int seed)
    {
        try
        {
            return FightReplay.Play(BootedGame.Shipped, level, seed).Line;
        }
        catch (FightReplay.ReplayException ex)
        {
            return "fight " + level + " seed " + seed + ": not played: " + ex.Message;
        }
    }
}
