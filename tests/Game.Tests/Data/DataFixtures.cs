/*
 * Turns JSON rows, given inline or read from the config folder beside the test binaries, into
 * typed tables through the static FromJson of each type.
 */
using Engine;
using Vossa.Data;

namespace Game.Tests.Data;

/// <summary>Builds tables from small JSON texts and reads the shipped ones.</summary>
internal static class DataFixtures
{
    public static string ConfigFolder => Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Config");

    /// <summary>
    /// Takes the rows comma separated and without the outer brackets; no rows at all gives an empty
    /// table.
    /// </summary>
    public static T Table<T>(string rowsJson) where T : class, IDataAsset<T> =>
        T.FromJson(JsonValue.Parse("{\"_Items\": [" + rowsJson + "]}"));

    public static T Shipped<T>() where T : class, IDataAsset<T> =>
        T.FromJson(JsonValue.Parse(File.ReadAllText(Path.Combine(ConfigFolder, T.AssetName + ".json"))));
}
