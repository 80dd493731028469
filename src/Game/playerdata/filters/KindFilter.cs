/*
 * Adapts one table row to the methods of BaseFilter: each override hands the condition and the
 * player's values to a delegate of Kind, or lets Kind's progress style pick the inherited method
 * that moves the progress.
 */
using Vossa.Data;
using Vossa.DataMgr;

namespace Vossa.PlayerData.Filters;

/// <summary>A filter that answers from its row of <see cref="FilterKinds"/>.</summary>
public sealed class KindFilter : BaseFilter
{
    private readonly FilterValues values;

    internal KindFilter(GameContext context, FilterKind kind, FilterValues values) : base(context)
    {
        Kind = kind;
        this.values = values;
    }

    public FilterKind Kind { get; }

    public override bool Filter(float[] condition) => Kind.Met(values, condition);

    public override double GetDefault(float[] condition) => Kind.Current(values, condition);

    /// <summary>
    /// A raise needs its target element, so the length is tested before the index: with
    /// RaiseTargetAt 2, a condition of two elements returns false and RaiseQuest is not called.
    /// </summary>
    public override bool FilterQuest(float[] condition, float[] param) => Kind.Quest switch
    {
        FilterProgress.Set => SetQuest(condition, param),
        FilterProgress.Raise => condition.Length > Kind.RaiseTargetAt && RaiseQuest(condition, param, condition[Kind.RaiseTargetAt]),
        FilterProgress.Off => false,
        _ => AddQuest(condition, param),
    };

    /// <summary>
    /// Only Set is told apart here; a row whose Camp were Raise or Off would add like Additive.
    /// </summary>
    public override bool FilterCampTask(float[] condition, double[] param) =>
        Kind.Camp == FilterProgress.Set ? SetCampTask(condition, param) : AddCampTask(condition, param);

    public override bool FilterCampAchievement(float[] condition, double[] param) =>
        Kind.Camp == FilterProgress.Set ? SetCampAchievement(condition, param) : AddCampAchievement(condition, param);

    public override string? GetUnfinishTips(float[] condition) => Text(Kind.Unfinish, condition);

    public override string? GetTinyUnfinishTips(float[] condition) => Text(Kind.Tiny, condition);

    public override string? GetMiddleUnfinishTips(float[] condition) => Text(Kind.Middle, condition);

    public override string? GetLeftTips(float[] condition) => Text(Kind.Left, condition);

    /// <summary>
    /// A false from the row's rule stands; the base match is asked only when the row has no
    /// GuideButton.
    /// </summary>
    public override bool JudgeNewbieButton(float[] condition, NewbieGuideItem? nConfig, string? buttonParam) =>
        Kind.GuideButton?.Invoke(values, condition, nConfig, buttonParam) ?? base.JudgeNewbieButton(condition, nConfig, buttonParam);

    /// <summary>
    /// Null means the row gives no text for this condition; tip 0 means an empty text and skips the
    /// tips lookup.
    /// </summary>
    private string? Text(Func<FilterValues, float[], FilterText?>? rule, float[] condition)
    {
        if (rule?.Invoke(values, condition) is not { } text) return null;
        return text.TipId == 0 ? string.Empty : values.Text(text.TipId, text.Args);
    }
}
