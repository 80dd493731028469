namespace Gate;

public static class ConfigConstant
{
    /// <summary>The global-data key whose text names the current account.</summary>
    public const string CURRENT_ACCOUNT = "current_account";

    /// <summary>Equipment slots, positions 0 to 9.</summary>
    public const int MAX_EQUIP = 10;
}
