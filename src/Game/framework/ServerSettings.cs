namespace Vossa;

/// <summary>
/// Addresses of the outside services the game may ask. Both start empty: with no address set no
/// request leaves the machine. The desktop program fills them from its options.
/// </summary>
public static class ServerSettings
{
    private static string resourceServerUrl = string.Empty;

    /// <summary>Base address of the resource server (version query and fetched files); ends with "/".</summary>
    public static string ResourceServerUrl
    {
        get => resourceServerUrl;
        set
        {
            var v = value ?? string.Empty;
            resourceServerUrl = v.Length == 0 || v.EndsWith('/') ? v : v + "/";
        }
    }

    /// <summary>The outside time service; its answer's text after the last '=' is the time in milliseconds.</summary>
    public static string WebTimeUrl { get; set; } = string.Empty;
}
