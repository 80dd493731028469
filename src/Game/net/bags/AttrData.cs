namespace Vossa;

/// <summary>An attribute bag; adding a key it holds adds the values up.</summary>
public class AttrData
{
    public readonly OrderedDictionary<string, int> values = new();

    public void Add(AttrItem item) => values[item.key] = values.GetValueOrDefault(item.key) + item.value;

    public int Get(string key) => values.GetValueOrDefault(key);
}
