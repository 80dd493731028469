/*
 * Holds texts by key and keeps two joined strings, Keys and Values, that are rebuilt after each
 * entry added through UpdateValue. Code that adds to _dicAll directly leaves both strings stale.
 */
namespace Gate;

/// <summary>A small map of texts with its keys and values joined by ','.</summary>
public sealed class KeyValueContent
{
    public readonly OrderedDictionary<string, string> _dicAll = new(StringComparer.Ordinal);
    private string _keys = "";
    private string _values = "";

    public string Keys => _keys;

    public string Values => _values;

    public bool Setup(IReadOnlyList<string>? keys, IReadOnlyList<string>? values)
    {
        // Both lists null is accepted; one null alone is refused, so the count check below can
        // rely on values when keys is there.
        if ((keys == null) != (values == null))
        {
            GateReport.Report("KeyValueContent.Setup error! param error! must all null or not null");
            return false;
        }
        if (keys != null && keys.Count != values!.Count)
        {
            GateReport.Report("KeyValueContent.Setup error! param error!  arrKeys.Length != arrValues.Length");
            return false;
        }
        return true;
    }

    public bool UpdateValue(string key, string value)
    {
        if (key.Length == 0)
        {
            GateReport.Report("KeyValueContent.RegistValue error ! length=0");
            return false;
        }
        // A key already present keeps its first value, and the call returns false.
        if (!_dicAll.TryAdd(key, value))
        {
            GateReport.Report("KeyValueContent.RegistValue error ! 已经注册过该数据:" + key);
            return false;
        }
        // Both strings follow insertion order, so positions match: a=1 then b=2 gives "a,b" and
        // "1,2".
        _keys = string.Join(',', _dicAll.Keys);
        _values = string.Join(',', _dicAll.Values);
        return true;
    }

    public string? GetValue(string key) => _dicAll.GetValueOrDefault(key);
}
