namespace Vossa.PlayerData.Filters;

/// <summary>How a kind moves quest or camp progress when a change is reported.</summary>
public enum FilterProgress
{
    /// <summary>Progress grows by the reported amount.</summary>
    Additive,

    /// <summary>Progress becomes the kind's current value.</summary>
    Set,

    /// <summary>Progress rises to the kind's current value and never falls.</summary>
    Raise,

    /// <summary>Reports change nothing.</summary>
    Off,
}

/// <summary>A tips text of a condition: the tip id and its arguments {0}, {1}. Tip 0 is the empty text.</summary>
public readonly record struct FilterText(int TipId, params object[] Args)
{
    public static readonly FilterText Empty = new(0);
}

/// <summary>
/// One condition kind as data: when it is met, its current value, its progress styles and the tips
/// of its four texts (a rule that gives none means no text).
/// </summary>
public sealed record FilterKind(int Type, string Name)
{
    public Func<FilterValues, float[], bool> Met { get; init; } = static (_, _) => false;

    public Func<FilterValues, float[], double> Current { get; init; } = static (_, _) => 0;

    public FilterProgress Quest { get; init; } = FilterProgress.Additive;

    public FilterProgress Camp { get; init; } = FilterProgress.Additive;

    /// <summary>The element of the condition a raised quest is compared with.</summary>
    public int RaiseTargetAt { get; init; } = 1;

    public Func<FilterValues, float[], FilterText?>? Unfinish { get; init; }

    public Func<FilterValues, float[], FilterText?>? Tiny { get; init; }

    public Func<FilterValues, float[], FilterText?>? Middle { get; init; }

    public Func<FilterValues, float[], FilterText?>? Left { get; init; }

    /// <summary>Replaces the base match of a guide step to a button; none keeps the base.</summary>
    public Func<FilterValues, float[], Data.NewbieGuideItem?, string?, bool>? GuideButton { get; init; }
}
