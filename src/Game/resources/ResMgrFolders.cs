using Engine;

namespace Vossa.Resources;

/// <summary>Where the resource manager finds the save folder and the built-in resources.</summary>
internal static class ResMgrFolders
{
    /// <summary>The save folder: the engine's persistent data folder.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Func<string> DocumentPath
    {
        get => GameContext.Current.Get<Folders>().Documents;
        set => GameContext.Current.Get<Folders>().Documents = value;
    }

    /// <summary>The text of a built-in resource, or null. The text is not kept: each table is read once.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Func<string, string?> ReadBuiltInText
    {
        get => GameContext.Current.Get<Folders>().BuiltIn;
        set => GameContext.Current.Get<Folders>().BuiltIn = value;
    }

    private sealed class Folders
    {
        public Func<string> Documents = DefaultDocumentPath;
        public Func<string, string?> BuiltIn = DefaultReadBuiltInText;
    }

    private static string DefaultDocumentPath() =>
        EngineHost.HasCurrent && EngineHost.Current.Options.DataRoot is { } root
            ? root
            : Path.Combine(AppContext.BaseDirectory, "data");

    private static string? DefaultReadBuiltInText(string path)
    {
        if (!EngineHost.HasCurrent)
        {
            var file = Path.Combine(AppContext.BaseDirectory, "content", "Resources", path + ".json");
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        var store = EngineHost.Current.Resources;
        if (!store.Exists(path)) return null;
        var text = store.LoadText(path)?.Text;
        store.Unload(path);
        return text;
    }
}
