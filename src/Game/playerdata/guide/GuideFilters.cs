using System.Globalization;

namespace Vossa;

/// <summary>
/// The guide's condition answers of one game. Until the condition filters are given
/// (<see cref="Use"/>), a step whose condition counts waits (its condition is not met, logged once
/// per type) and a button serves a step when their parameters match.
/// </summary>
public sealed class GuideFilters : IGuideFilters
{
    private IGuideFilters? filters;
    private readonly HashSet<float> unanswered = new();

    public static GuideFilters Of(GameContext context) => context.Get<GuideFilters>();

    public void Use(IGuideFilters given) => filters = given;

    public bool Filter(float[] condition)
    {
        if (filters != null) return filters.Filter(condition);
        if (unanswered.Add(condition[0]))
            Engine.Log.Warning("newbie guide: no condition filters yet, so conditions of type "
                + condition[0].ToString(CultureInfo.InvariantCulture) + " are not met");
        return false;
    }

    public bool JudgeNewbieButton(float[]? condition, Data.NewbieGuideItem row, NewbieGuideButton button) =>
        filters?.JudgeNewbieButton(condition, row, button) ?? (row.param ?? "") == (button.Param ?? "");
}
