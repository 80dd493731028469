/// <summary>The folders a direct table read looks in; the start-up code points them at the real ones.</summary>
internal static class ConfigFolders
{
    internal static Func<bool> UseLocalResource = static () => true;
    internal static Func<string> PackagedAssets = static () => Path.Combine(AppContext.BaseDirectory, "content");
    internal static Func<string> PersistentData = static () => Path.Combine(AppContext.BaseDirectory, "content");
}
