namespace Vossa;

/// <summary>Where the resource manager finds the save folder and the built-in resources; start-up points them at the real ones.</summary>
internal static class ResMgrFolders
{
    internal static Func<string> DocumentPath = static () => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The text of a built-in resource (content/Resources/&lt;path&gt;.json), or null.</summary>
    internal static Func<string, string?> ReadBuiltInText = static path =>
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "Resources", path + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    };
}
