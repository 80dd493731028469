using System.Globalization;
using Vossa.Data;
using Vossa.PlayerData.Filters;

namespace Vossa.DataMgr;

/// <summary>
/// Answers every question about a condition by handing it to the filter of its type (element 0).
/// A type without a filter shows tip 3019 with the type and answers false, none or 0.
/// </summary>
public sealed class FilterFactory : IConditions
{
    private const int TipUnknownType = 3019;

    public readonly Dictionary<float, BaseFilter> m_FilterMap = new();

    private readonly GameContext context;

    private FilterFactory(GameContext context)
    {
        this.context = context;
        var values = new FilterValues(context);
        foreach (var kind in FilterKinds.All) m_FilterMap[kind.Type] = new KindFilter(context, kind, values);
    }

    /// <summary>The factory of the current game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static FilterFactory GetInstance() => Of(GameContext.Current);

    public static FilterFactory Of(GameContext context) => context.Get(static c => new FilterFactory(c));

    private BaseFilter? Find(float[]? condition)
    {
        // Callers test for an absent or empty condition; one that slips through is simply not met.
        if (condition is not { Length: > 0 }) return null;
        if (m_FilterMap.TryGetValue(condition[0], out var filter)) return filter;
        context.Find<MsgDispatcher>()?.Broadcast<int, string>(MsgIds.ShowGameTipsByIDAndParam, TipUnknownType, condition[0].ToString(CultureInfo.InvariantCulture));
        return null;
    }

    public bool Filter(float[]? condition) => Find(condition)?.Filter(condition!) ?? false;

    public bool FilterQuest(float[]? condition, float[] param) => Find(condition)?.FilterQuest(condition!, param) ?? false;

    public bool FilterCampTask(float[]? condition, double[] param) => Find(condition)?.FilterCampTask(condition!, param) ?? false;

    public bool FilterCampAchievement(float[]? condition, double[] param) => Find(condition)?.FilterCampAchievement(condition!, param) ?? false;

    public string? GetUnfinishTips(float[]? condition) => Find(condition)?.GetUnfinishTips(condition!);

    public string? GetTinyUnfinishTips(float[]? condition) => Find(condition)?.GetTinyUnfinishTips(condition!);

    public string? GetMiddleUnfinishTips(float[]? condition) => Find(condition)?.GetMiddleUnfinishTips(condition!);

    public string? GetLeftTips(float[]? condition) => Find(condition)?.GetLeftTips(condition!);

    public double GetDefault(float[]? condition) => Find(condition)?.GetDefault(condition!) ?? 0;

    public bool JudgeNewbieButton(float[]? condition, NewbieGuideItem? nConfig, string? buttonParam) =>
        Find(condition)?.JudgeNewbieButton(condition!, nConfig, buttonParam) ?? false;
}
