namespace Vossa.Framework;

/// <summary>
/// Addresses of the outside services the game may ask. Both start empty: with no address set no
/// request leaves the machine. The desktop program fills them from its options.
/// </summary>
public static class ServerSettings
{
    /// <summary>Base address of the resource server (version query and fetched files); ends with "/".</summary>
    public static string ResourceServerUrl
    {
        get => Addresses.ResourceServer;
        set
        {
            var v = value ?? string.Empty;
            Addresses.ResourceServer = v.Length == 0 || v.EndsWith('/') ? v : v + "/";
        }
    }

    /// <summary>The outside time service; its answer's text after the last '=' is the time in milliseconds.</summary>
    public static string WebTimeUrl
    {
        get => Addresses.WebTime;
        set => Addresses.WebTime = value;
    }

    // Per game: the program sets them on its host from its options.
    private sealed class Urls
    {
        public string ResourceServer = string.Empty;
        public string WebTime = string.Empty;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Urls Addresses => GameContext.Current.Get<Urls>();
}
