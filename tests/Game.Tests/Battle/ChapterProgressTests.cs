using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Game.Tests.Battle;

/// <summary>The first chapter carries a player who spends what it earns between fights.</summary>
public sealed class ChapterProgressTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_who_spends_its_gold_on_attack_wins_every_pass_of_the_chapter() => WinsEveryPass(1, output);

    /// <summary>Plays the chapter with upgrades on a seed: every pass won, the gold spent on the weapon and the attack skill.</summary>
    internal static void WinsEveryPass(int seed, ITestOutputHelper output)
    {
        var run = ChapterPlayer.Play(seed, upgrades: true);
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
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var with = await runs.Single(r => r.seed == seed && r.upgrades).run;
            var without = await runs.Single(r => r.seed == seed && !r.upgrades).run;
            output.WriteLine($"Seed {seed}:\n");
            output.WriteLine(ChapterCurve.Beside(with, without));
        }
    }
}

/// <summary>The other seeds' games, each in a class of its own so that they run beside the first.</summary>
public sealed class ChapterProgressSecondSeedTests(ITestOutputHelper output)
{
    [Fact]
    public void On_another_seed_the_spending_player_wins_every_pass_too() => ChapterProgressTests.WinsEveryPass(2, output);
}

public sealed class ChapterProgressThirdSeedTests(ITestOutputHelper output)
{
    [Fact]
    public void On_a_third_seed_the_spending_player_wins_every_pass_too() => ChapterProgressTests.WinsEveryPass(3, output);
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
        var text = new StringBuilder("| pass | outcome | gold earned | HP left | seconds | bought |\n|---|---|---|---|---|---|\n");
        foreach (var r in run)
            text.Append(CultureInfo.InvariantCulture, $"| {r.Pass} | {Outcome(r)} | {r.GoldEarned:0} | {r.HpLeft:0} | {r.Seconds:0} | {string.Join(", ", r.Bought)} |\n");
        return text.ToString();
    }

    /// <summary>The run with upgrades beside the one without, pass by pass, as the content notes show them.</summary>
    public static string Beside(IReadOnlyList<PassRecord> with, IReadOnlyList<PassRecord> without)
    {
        var text = new StringBuilder("| pass | with: result | gold | HP left | seconds | bought after | without: result | gold | HP left | seconds |\n|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var w in with)
        {
            var o = without.FirstOrDefault(r => r.Pass == w.Pass);
            text.Append(CultureInfo.InvariantCulture, $"| {w.Pass} | {Outcome(w)} | {w.GoldEarned:0} | {w.HpLeft:0} | {w.Seconds:0} | {string.Join(", ", w.Bought)} ");
            if (o == null) text.Append("| | | | |\n");
            else text.Append(CultureInfo.InvariantCulture, $"| {Outcome(o)} | {o.GoldEarned:0} | {o.HpLeft:0} | {o.Seconds:0} |\n");
        }
        return text.ToString();
    }

    // A fight not decided in the replay's ten minutes is lost as surely as one the hero died in, but not the same way.
    private static string Outcome(PassRecord r) => r.Won ? "won" : r.Outcome == "time-out" ? "lost (time)" : "lost";
}
