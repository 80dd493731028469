/// <summary>States of a quest.</summary>
public static class QuestStateConstVal
{
    public static readonly int UNFINISH = 0;
    public static readonly int CAN_RECEIVE = 1;
    /// <summary>
    /// Also set when a claimable quest is closed without its award.
    /// </summary>
    public static readonly int RECEIVED = 2;
}
