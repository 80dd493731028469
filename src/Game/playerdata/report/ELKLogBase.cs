/*
 * Gives the statistics records their shared head: derived constructors choose behaviorType, and
 * ELKLogMgr stamps both times from one clock reading.
 */
namespace Vossa.Util;

/// <summary>The common head of a statistics record.</summary>
public class ELKLogBase
{
    public const int LOG_FINISH_PASS = 10;
    public const int LOG_DESTROY = 20;
    public const int LOG_ADD_ITEM = 30;
    public const int LOG_REDUCE_ITEM = 40;

    public int gameId = 2113;
    public int behaviorType;
    /// <summary>
    /// UTC milliseconds since the Unix epoch, from getTimeNow.
    /// </summary>
    public long behaviorTime;
    public long reportTime;
}
