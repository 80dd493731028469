namespace Vossa;

/// <summary>The condition questions the newbie guide asks: whether a step's condition holds and whether a button serves a step.</summary>
public interface IGuideFilters
{
    bool Filter(float[] condition);

    bool JudgeNewbieButton(float[]? condition, Data.NewbieGuideItem row, NewbieGuideButton button);
}
