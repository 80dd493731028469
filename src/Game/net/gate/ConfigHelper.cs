namespace Gate;

public static class ConfigHelper
{
    /// <summary>The integer of a general setting, or the default when there is no such row.</summary>
    public static int GetIntCommonConfig(string name, int defaultValue) =>
        Config.CommonConfig.GetData(name) is { } row ? row.int_value : defaultValue;
}
