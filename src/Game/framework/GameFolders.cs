using Engine;

namespace Vossa.Framework;

/// <summary>
/// The engine's two folders and stored preferences as the game reaches them. Paths handed to the
/// game use '/' separators, like every relative path of the content.
/// </summary>
internal static class GameFolders
{
    /// <summary>Set by tests whose host has no folders of its own.</summary>
    internal static EnginePaths? PathsOverride
    {
        get => Overrides.Paths;
        set => Overrides.Paths = value;
    }

    internal static Preferences? PrefsOverride
    {
        get => Overrides.Prefs;
        set => Overrides.Prefs = value;
    }

    private sealed class Override
    {
        public EnginePaths? Paths;
        public Preferences? Prefs;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Override Overrides => GameContext.Current.Get<Override>();

    public static EnginePaths Paths => PathsOverride ?? Service<EnginePaths>("data folders");

    public static Preferences Prefs => PrefsOverride ?? Service<Preferences>("stored preferences");

    /// <summary>The persistent data folder, '/'-separated, no trailing separator.</summary>
    public static string persistentDataPath => Paths.PersistentDataPath.Replace('\\', '/');

    /// <summary>The packaged-assets folder, '/'-separated, no trailing separator.</summary>
    public static string streamingAssetsPath => Paths.PackagedAssetsPath.Replace('\\', '/');

    private static T Service<T>(string what) where T : class =>
        EngineHost.Current.Services.TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException("The engine host has no " + what + " (" + typeof(T).Name + ") registered");

    /// <summary>
    /// Whether a file path really lies in the data or packaged folder (the only places scripts may
    /// touch), symbolic links followed. ".." is left for the check to apply after the links, as the
    /// system does when it opens the path.
    /// </summary>
    public static bool IsAllowed(string path)
    {
        try
        {
            if (string.IsNullOrEmpty(path)) return false;
            var full = Path.IsPathFullyQualified(path) ? path : Path.Join(Directory.GetCurrentDirectory(), path);
            return Paths.IsInsideAllowed(full) && !FileLinks.HasOtherNames(full);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            return false;
        }
    }

    /// <summary>Throws <see cref="UnauthorizedAccessException"/> unless <see cref="IsAllowed"/>.</summary>
    public static void Confine(string path)
    {
        if (!IsAllowed(path))
            throw new UnauthorizedAccessException("\"" + path + "\" lies outside the data and content folders");
    }
}
