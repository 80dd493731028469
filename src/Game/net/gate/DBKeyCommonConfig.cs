namespace Gate;

/// <summary>Keys of the general settings table the gate reads.</summary>
public static class DBKeyCommonConfig
{
    public const string max_create_role = "max_create_role";
    public const string island_landing = "island_landing";
}
