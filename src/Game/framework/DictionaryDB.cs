using System.Globalization;
using System.Text;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// An int-to-int map kept in stored preferences per player, under "uid_name", as "key,value"
/// pairs joined by "|".
/// </summary>
public class DictionaryDB
{
    private readonly string _szBaseKey;
    private string _szKey = string.Empty;
    public int nUid;
    public Dictionary<int, int> dicData = new();

    /// <summary>
    /// When set, a change is handed here instead of being written at once, so an owner that
    /// changes many entries in one frame can write them once (through <see cref="Write"/>).
    /// </summary>
    public Action<DictionaryDB>? WriteLater;

    public DictionaryDB(string baseKey)
    {
        _szBaseKey = baseKey;
    }

    public string Key => _szKey;

    public void LoadData(int uid)
    {
        dicData.Clear();
        nUid = uid;
        _szKey = uid.ToString(CultureInfo.InvariantCulture) + "_" + _szBaseKey;
        var text = GameFolders.Prefs.GetString(_szKey, string.Empty);
        if (text.Length == 0) return;
        foreach (var pair in text.Split('|'))
        {
            var parts = pair.Split(',');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                dicData[key] = value;
            }
            else
            {
                Logger.LogError("DictionaryDB " + _szKey + ": bad entry \"" + pair + "\"");
            }
        }
    }

    public void AddData(int key, int value)
    {
        dicData[key] = value;
        Save();
    }

    public bool ContainsKey(int key) => dicData.ContainsKey(key);

    public void Remove(int key)
    {
        if (dicData.Remove(key)) Save();
    }

    /// <summary>Deletes a player's stored map (the caller saves the preferences); the map in memory empties when it is that player's.</summary>
    public void DeleteStored(int uid)
    {
        GameFolders.Prefs.DeleteKey(uid.ToString(CultureInfo.InvariantCulture) + "_" + _szBaseKey);
        if (uid == nUid) dicData.Clear();
    }

    public void Clear()
    {
        dicData.Clear();
        Save();
    }

    internal static string Format(Dictionary<int, int> data)
    {
        var sb = new StringBuilder();
        foreach (var (key, value) in data)
        {
            if (sb.Length > 0) sb.Append('|');
            sb.Append(key.ToString(CultureInfo.InvariantCulture)).Append(',').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private void Save()
    {
        if (WriteLater != null) WriteLater(this);
        else Write();
    }

    /// <summary>Stores the map in the preferences and writes them.</summary>
    public void Write()
    {
        var prefs = GameFolders.Prefs;
        prefs.SetString(_szKey, Format(dicData));
        prefs.Save();
    }
}
