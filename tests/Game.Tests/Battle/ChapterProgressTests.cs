using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Game.Tests.Battle;

/// <summary>The first chapter carries a player who spends what it earns between fights.</summary>
public sealed class ChapterProgressTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_spends_its_gold_on_attack_wins_every_pass_of_the_chapter()
    {
        var run = ChapterPlayer.Play(1, upgrades: true);
        output.WriteLine(ChapterCurve.Table(run));
        Assert.Equal(21, run.Count);
        Assert.All(run, r => Assert.True(r.Won, r.Pass + " " + r.Outcome));
        // The gold went into the weapon and the attack skill, not into a pile.
        Assert.Contains(run.SelectMany(r => r.Bought), b => b.StartsWith("weapon level", StringComparison.Ordinal));
        Assert.Contains(run.SelectMany(r => r.Bought), b => b.StartsWith("attack skill", StringComparison.Ordinal));
    }

    /// <summary>The whole curve for seeds 1 to 3, with and without upgrades, for the content notes (VOSSA_CHAPTER_CURVE=1).</summary>
    [Fact]
    public async Task Curve()
    {
        if (Environment.GetEnvironmentVariable("VOSSA_CHAPTER_CURVE") != "1") return;
        // The six runs are independent games: side by side.
        var runs = (from seed in new[] { 1, 2, 3 } from upgrades in new[] { true, false }
                    select (seed, upgrades, run: Task.Run(() => ChapterPlayer.Play(seed, upgrades)))).ToList();
        foreach (var (seed, upgrades, run) in runs)
        {
            output.WriteLine($"seed {seed}, {(upgrades ? "with" : "without")} upgrades");
            output.WriteLine(ChapterCurve.Table(await run));
        }
    }
}

/// <summary>The same player, spending nothing, falls somewhere after the first island (its own class, so it runs beside the other).</summary>
public sealed class ChapterWithoutUpgradesTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_spends_nothing_loses_a_later_pass()
    {
        var run = ChapterPlayer.Play(1, upgrades: false, stop: r => !r.Won);
        output.WriteLine(ChapterCurve.Table(run));
        // The first island stays within a new player's reach; the loss comes on a later island.
        Assert.All(run.Where(r => r.Pass <= 100105), r => Assert.True(r.Won, r.Pass + " " + r.Outcome));
        Assert.Contains(run, r => r.Pass >= 100106 && !r.Won);
        Assert.All(run, r => Assert.Empty(r.Bought));
    }
}

public static class ChapterCurve
{
    public static string Table(IEnumerable<PassRecord> run)
    {
        var text = new StringBuilder("| pass | outcome | gold earned | HP left | bought |\n|---|---|---|---|---|\n");
        foreach (var r in run)
            text.Append(CultureInfo.InvariantCulture, $"| {r.Pass} | {(r.Won ? "won" : "lost")} | {r.GoldEarned:0} | {r.HpLeft:0} | {string.Join(", ", r.Bought)} |\n");
        return text.ToString();
    }
}
