/*
 * Holds the condition rules as data: each row pairs a type number with delegates over the player's
 * values and the condition, and KindFilter calls them. The delegates read FilterValues when
 * invoked, so the table keeps no player state and is built once. A row names only what differs
 * from the defaults of FilterKind: never met, current value 0, additive progress and no texts. A
 * rule that needs an element the condition lacks answers not met, 0 or no text instead of failing
 * on the index.
 */
namespace Vossa.PlayerData.Filters;

/// <summary>
/// The twenty condition kinds, one row each: when the kind is met, its current value, how it moves
/// quest and camp progress, and the tips its texts use. c[i] is element i of the condition.
/// </summary>
public static class FilterKinds
{
    /// <summary>
    /// Element 0 is the condition's type and counts too, so 2 asks for one argument and 3 for two.
    /// </summary>
    private static bool Has(float[] c, int count) => c.Length >= count;

    /// <summary>
    /// Without arg the tip needs nothing from the condition and is given whatever its length; with
    /// arg, fewer than two elements give null. Tip(3021, C1) on [2, 15] gives tip 3021 with 15 for
    /// {0}.
    /// </summary>
    private static Func<FilterValues, float[], FilterText?> Tip(int tipId, Func<FilterValues, float[], object>? arg = null) =>
        (v, c) => arg == null ? new FilterText(tipId) : Has(c, 2) ? new FilterText(tipId, arg(v, c)) : null;

    /// <summary>
    /// Must stay above All: static initializers run in textual order, and Tip takes a null arg as a
    /// tip without arguments, so a later C1 would silently leave {0} unfilled.
    /// </summary>
    private static readonly Func<FilterValues, float[], object> C1 = static (_, c) => c[1];

    // Amount kinds: "collect {1} x {0}" with the item's name and the amount, and what is still missing.
    private static Func<FilterValues, float[], FilterText?> Amount(int tipId) =>
        (v, c) => Has(c, 3) ? new FilterText(tipId, v.ItemName(c[1]), c[2]) : null;

    /// <summary>
    /// The difference is worked out when the text is asked for and is not clamped: needing 10 and
    /// owning 4 gives 6.
    /// </summary>
    private static Func<FilterValues, float[], FilterText?> Missing(Func<FilterValues, float, double> owned) =>
        (v, c) => Has(c, 3) ? new FilterText(3087, c[2] - owned(v, c[1]), v.ItemName(c[1])) : null;

    /// <summary>
    /// The with expression copies the record, so the row passed in stays unchanged, and the four
    /// texts share one delegate.
    /// </summary>
    private static FilterKind AllTexts(FilterKind kind, Func<FilterValues, float[], FilterText?> text) =>
        kind with { Unfinish = text, Tiny = text, Middle = text, Left = text };

    /// <summary>
    /// Rows stand in order of their type number. Raise kinds compare with c[1]; the weapon kind
    /// sets RaiseTargetAt to 2, since its c[1] is the list key and c[2] the count. The pass kind's
    /// remaining count agrees with Won: with InitPassId 1000 and CurPassId 1005, Won is 4, and a
    /// target of 10 leaves 10 + 1000 - 1005 + 1 = 6.
    /// </summary>
    public static IReadOnlyList<FilterKind> All { get; } =
    [
        new(0, "NoneFilter") { Met = static (_, _) => true },
        new(1, "ConsumeOnceFilter") { Quest = FilterProgress.Off, Unfinish = (_, c) => Has(c, 3) ? new FilterText(3020, c[2]) : null },
        new(2, "CharLevelFilter")
        {
            Met = static (v, c) => Has(c, 2) && c[1] <= v.Level, Current = static (v, _) => v.Level, Quest = FilterProgress.Raise,
            Unfinish = Tip(3021, C1),
        },
        new(3, "PassIdFilter")
        {
            Met = static (v, c) => Has(c, 2) && c[1] <= v.Won, Current = static (v, _) => v.Won, Quest = FilterProgress.Raise,
            Unfinish = Tip(3022, C1), Tiny = Tip(3048, C1), Middle = Tip(3061, C1),
            Left = Tip(3063, static (v, c) => (double)c[1] + v.InitPassId - v.CurPassId + 1),
        },
        new(4, "SumLoginDayFilter")
        {
            Met = static (v, c) => Has(c, 2) && c[1] <= v.SumLoginDays, Current = static (v, _) => v.SumLoginDays, Quest = FilterProgress.Raise,
            Unfinish = Tip(3023, C1),
            // "Tomorrow" reads better than "day 2".
            Tiny = (v, c) => Has(c, 2) ? c[1] == 2 ? new FilterText(3065) : new FilterText(3049, c[1]) : null,
            Middle = (v, c) => Has(c, 2) ? c[1] == 2 ? new FilterText(3066) : new FilterText(3062, c[1]) : null,
            Left = Tip(3064, static (v, c) => c[1] - v.SumLoginDays),
        },
        new(5, "KillZoombieFilter"),
        new(6, "ContinuousLoginFilter")
        {
            Met = static (v, c) => Has(c, 2) && c[1] <= v.ContinuousLoginDays, Current = static (v, _) => v.ContinuousLoginDays,
            Quest = FilterProgress.Raise,
        },
        new(7, "WatchAdFilter"),
        new(8, "TempContinuousLoginFilter"),
        new(9, "TryPassIdFilter")
        {
            Met = static (v, c) => Has(c, 2) && v.Tried >= c[1], Current = static (v, _) => v.Tried, Quest = FilterProgress.Raise,
            Unfinish = Tip(3022, C1),
        },
        new(10, "WeaponUnlockFilter")
        {
            Met = static (v, c) => Has(c, 3) && v.NthOpen(c[1], c[2]) != null,
            Current = static (v, c) => Has(c, 2) ? v.OpenCount(c[1]) : 0,
            Quest = FilterProgress.Raise, RaiseTargetAt = 2,
            Unfinish = static (_, _) => FilterText.Empty,
            // Under "*" the step points at the button of the c[2]-th opened weapon; otherwise at every button.
            GuideButton = static (v, c, config, button) =>
                config?.param != "*" || (Has(c, 3) && v.NthOpen(c[1], c[2]) is { } row && row.name == button),
        },
        new(11, "CurItemNumFilter")
        {
            Met = static (v, c) => Has(c, 3) && v.Owned(c[1]) >= c[2], Current = static (v, c) => Has(c, 2) ? v.Owned(c[1]) : 0,
            Quest = FilterProgress.Set, Camp = FilterProgress.Set,
            Unfinish = Amount(3087), Tiny = Amount(3088), Middle = Amount(3089), Left = Missing(static (v, id) => v.Owned(id)),
        },
        AllTexts(new(12, "FirstPurchaseFilter") { Met = static (v, _) => v.FirstPurchase == 1, Current = static (v, _) => v.FirstPurchase }, Tip(3092)),
        AllTexts(new(13, "PurchaseFilter") { Current = static (v, _) => v.FirstPurchase }, Tip(3093)),
        new(14, "GetItemFilter"),
        new(15, "GetItemByTypeFilter"),
        AllTexts(new(16, "CampFilter"), Tip(4254)),
        AllTexts(new(17, "FinishCampStepFilter") { Met = static (v, c) => Has(c, 2) && v.CampStepFinished(c[1]) }, Tip(4477, C1)),
        AllTexts(new(18, "FinishBranchPassIdFilter") { Met = static (v, c) => Has(c, 2) && v.BranchEntered(c[1]) }, Tip(4484, C1)),
        new(19, "CurItemNumByTypeFilter")
        {
            Met = static (v, c) => Has(c, 3) && v.TypeTotal(c[1]) >= c[2], Current = static (v, c) => Has(c, 2) ? v.TypeTotal(c[1]) : 0,
            Quest = FilterProgress.Set, Camp = FilterProgress.Set,
            // The name shown is that of the item row whose id is the type number, as the amount kind does.
            Unfinish = Amount(3087), Tiny = Amount(3088), Middle = Amount(3089), Left = Missing(static (v, type) => v.TypeTotal(type)),
        },
    ];
}
