namespace Vossa.Net.States;

/// <summary>
/// What a fight's award pays, for the award screen that shows it, the game that credits it and the
/// offline server that pays it from its own record of the fight: one rule, so the three agree.
/// </summary>
public static class FightAward
{
    /// <summary>The result screens' award multiplier.</summary>
    public const int Multiplier = 3;

    /// <summary>
    /// The gold an award of <paramref name="gold"/> pays with the multiplier <paramref name="mult"/>
    /// (below 1 counts as 1): whole coins first, then multiplied, so the multiplied figure is always
    /// the plain one times the multiplier; 0 for nothing to pay, at most <see cref="int.MaxValue"/>.
    /// </summary>
    public static int Coins(double gold, int mult)
    {
        if (!(gold > 0)) return 0;
        var coins = Math.Round(Math.Min(gold, int.MaxValue), MidpointRounding.AwayFromZero) * Math.Max(1, mult);
        return (int)Math.Min(int.MaxValue, coins);
    }
}
