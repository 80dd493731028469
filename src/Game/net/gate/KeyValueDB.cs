using Engine;

namespace Gate;

/// <summary>One key/value file: {key: {"v": value, "t": change counter}}.</summary>
public sealed class KeyValueDB : BaseTable
{
    public string _szFileName = "";
    public readonly OrderedDictionary<string, KeyValueContainer> _dicValues = new(StringComparer.Ordinal);

    public void LoadData(string name)
    {
        _szFileName = name;
        string text;
        try
        {
            text = JSONUtil.GetData(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            GateReport.Log(ex.Message);
            return;
        }
        if (text.Length == 0) return;

        JsonValue root;
        try
        {
            root = JsonValue.Parse(text);
        }
        catch (FormatException ex)
        {
            GateReport.Log(JSONUtil.FilePath(name) + ": " + ex.Message);
            JSONUtil.SetAside(name);
            return;
        }
        foreach (var member in root.Members)
        {
            _dicValues[member.Key] = new KeyValueContainer
            {
                nSaveTime = GateJson.ReadInt(member.Value, "t"),
                szKey = member.Key,
                szValue = GateJson.ReadText(member.Value, "v"),
                nPosition = 0,
            };
        }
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
