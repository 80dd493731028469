namespace Vossa;

/// <summary>The typed declaration of the objective messages that the level and its task modes send the HUD.</summary>
public static class TaskModeMsgs
{
    /// <summary>The guide arrow: angle in degrees (below 0 hides it), the distance text and the kind of target.</summary>
    public static readonly Msg<float, string, FightTaskUiType> PointArrowAngle = new(MsgIds.PointArrowAngle);
}
