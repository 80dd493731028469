namespace Vossa;

public static class GameConstDefine
{
    /// <summary>Resource path of the axis model, with backslashes as the content names it.</summary>
    public static readonly string axisModelPath = "common\\tool\\axis";
}
