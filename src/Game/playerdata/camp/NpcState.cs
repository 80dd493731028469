namespace Vossa.DataMgr;

/// <summary>The states of a camp quest slot or achievement record.</summary>
public static class NpcState
{
    /// <summary>No quest, or a quest whose start condition or start dialogue is pending.</summary>
    public const int None = 0;

    public const int OnGoing = 1;

    /// <summary>Target reached, reward ready to claim.</summary>
    public const int UnReceived = 2;

    public const int Received = 3;
}
