using Vossa;
using Vossa.Framework;

/// <summary>The folders a direct table read looks in: the game's own, picked by the local-resource switch.</summary>
internal static class ConfigFolders
{
    internal static bool UseLocalResource() => GameData.sytemData.IsUseLocalResource;

    internal static string PackagedAssets() => GameFolders.streamingAssetsPath;

    internal static string PersistentData() => GameFolders.persistentDataPath;
}
