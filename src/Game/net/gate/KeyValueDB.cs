using Engine;

namespace Gate;

/// <summary>One key/value file: {key: {"v": value, "t": change counter}}.</summary>
public sealed class KeyValueDB : BaseTable
{
    public string _szFileName = "";
    public readonly OrderedDictionary<string, KeyValueContainer> _dicValues = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the file. An entry that is not {"v": text, "t": whole number}, or whose key repeats, is left
    /// out with the file's one report and a copy of the file is kept; a file that is not JSON is moved
    /// aside and the store starts empty.
    /// </summary>
    /// <returns>Whether the file was damaged (its good entries should be written again).</returns>
    public bool LoadData(string name)
    {
        _szFileName = name;
        tableName = name;
        string text;
        try
        {
            text = JSONUtil.GetData(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            JSONUtil.SetAside(name, ex.Message);
            return false;
        }
        if (text.Length == 0) return false;

        JsonValue root;
        var repeated = new List<JsonDuplicateKey>();
        try
        {
            root = JsonValue.Parse(System.Text.Encoding.UTF8.GetBytes(text), new JsonParseOptions { Duplicates = repeated });
            if (!root.IsObject) throw new FormatException("not an object of entries");
        }
        catch (FormatException ex)
        {
            JSONUtil.SetAside(name, ex.Message);
            return false;
        }
        var faults = DBReader.FaultsOf(name);
        faults.Clear();
        foreach (var duplicate in repeated) faults.Add(duplicate.ToString());
        foreach (var member in root.Members)
        {
            var time = GateJson.ReadInt(member.Value, "t");
            if (time == GateJson.Missing) time = 0;
            if (!member.Value.IsObject || !member.Value.TryGetValue("v", out var v) || !v.IsString || time < 0)
            {
                faults.Add("entry \"" + member.Key + "\": not {\"v\": text, \"t\": count}, left out");
                continue;
            }
            _dicValues[member.Key] = new KeyValueContainer
            {
                nSaveTime = time,
                szKey = member.Key,
                szValue = v.GetString(),
                nPosition = 0,
            };
        }
        return DBReader.Finish(name);
    }

    public void UpdateKV(KeyValueContainer container)
    {
        if (_dicValues.TryGetValue(container.szKey, out var stored))
        {
            stored.nSaveTime = container.nSaveTime;
            stored.szValue = container.szValue;
        }
        else
        {
            _dicValues[container.szKey] = container;
        }
        SetNeedSave(true);
    }

    public override bool Save()
    {
        var root = JsonValue.NewObject();
        foreach (var container in _dicValues.Values)
        {
            var entry = JsonValue.NewObject();
            entry["v"] = container.szValue;
            entry["t"] = container.nSaveTime;
            root[container.szKey] = entry;
        }
        return JSONUtil.SaveData(_szFileName, root.ToJson());
    }
}
