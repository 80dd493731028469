using System.Globalization;
using Engine;
using Vossa.Data;

namespace Vossa.PlayerData.Managers;

/// <summary>
/// The data tables and general-config values as the player data reads them. A key that is missing
/// or not a number logs one error naming the key and the value, and the caller's fallback stands.
/// </summary>
public static class PlayerConfig
{
    /// <summary>The loaded data tables; an empty set before they are read, so a manager can still start.</summary>
    public static GameDatas Datas(GameContext context)
    {
        if (context.Find<Vossa.Data.GameDatas>() is { } datas) return datas;
        if (context.TryGet(out EmptyTables empty)) return empty.Datas;
        empty = new EmptyTables();
        context.Set(empty);
        return empty.Datas;
    }

    public static string? Text(GameDatas datas, string key) => datas.GeneralConfigData.Get(key)?.content;

    public static string[] Texts(GameDatas datas, string key) => datas.GeneralConfigData.Get(key)?.contents ?? [];

    public static int Int(GameDatas datas, string key, int fallback)
    {
        var text = Text(datas, key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error("GeneralConfig key \"" + key + "\" is " + (text == null ? "missing" : "not an integer: \"" + text + "\"") + "; using " + fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public static double Number(GameDatas datas, string key, double fallback)
    {
        var text = Text(datas, key);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)) return value;
        Log.Error("GeneralConfig key \"" + key + "\" is " + (text == null ? "missing" : "not a number: \"" + text + "\"") + "; using " + fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    /// <summary>The integers of a list value; entries that are not integers are logged and skipped.</summary>
    public static List<int> Ints(GameDatas datas, string key)
    {
        var result = new List<int>();
        foreach (var text in Texts(datas, key))
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) result.Add(value);
            else Log.Error("GeneralConfig key \"" + key + "\" holds \"" + text + "\", which is not an integer; skipped");
        }
        return result;
    }

    /// <summary>Tables for a game whose data tables are not loaded yet.</summary>
    private sealed class EmptyTables
    {
        public GameDatas Datas { get; } = new((ResMgr?)null);
    }
}
