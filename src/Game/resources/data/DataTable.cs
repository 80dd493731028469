using Engine;

namespace Vossa.Data;

/// <summary>A data asset that can be built from its JSON form; the asset name is the table's name.</summary>
public interface IDataAsset<TSelf> where TSelf : class
{
    static abstract string AssetName { get; }

    static abstract TSelf FromJson(JsonValue asset);
}

/// <summary>A row whose first column is an int key.</summary>
public interface IIntKeyRow
{
    int Key { get; }
}

/// <summary>A row whose first column is a text key.</summary>
public interface ITextKeyRow
{
    string Key { get; }
}

/// <summary>The rows of one data table, in the order the asset stores them (ascending by key).</summary>
public abstract class DataTable<TItem> where TItem : class
{
    private const string ItemsField = "_Items";

    protected readonly TItem[] _Items;

    protected DataTable(TItem[] items) => _Items = items;

    public IReadOnlyList<TItem> items => _Items;

    protected static TItem[] ReadItems(JsonValue asset, string table, Func<JsonValue, int, TItem> readRow)
    {
        if (!asset.IsObject) throw new DataAssetException(table, -1, null, "the asset is not a JSON object");
        JsonValue? rows = null;
        foreach (var (field, value) in asset.Members)
        {
            if (field != ItemsField) throw new DataAssetException(table, -1, field, "unknown field");
            rows = value;
        }
        if (rows == null || rows.IsNull) return Array.Empty<TItem>();
        if (!rows.IsArray) throw new DataAssetException(table, -1, ItemsField, "expected an array of rows");
        var list = rows.Items;
        var items = new TItem[list.Count];
        for (var i = 0; i < items.Length; i++) items[i] = readRow(list[i], i);
        return items;
    }
}

/// <summary>A table keyed by an int column, found by halving search over the stored order.</summary>
public abstract class IntKeyTable<TItem> : DataTable<TItem> where TItem : class, IIntKeyRow
{
    protected IntKeyTable(TItem[] items) : base(items)
    {
    }

    public TItem? Get(int key)
    {
        int lo = 0, hi = _Items.Length;
        while (lo < hi)
        {
            var mid = (int)((uint)(lo + hi) >> 1);
            var k = _Items[mid].Key;
            if (k == key) return _Items[mid];
            if (k > key) hi = mid;
            else lo = mid + 1;
        }
        return null;
    }
}

/// <summary>
/// A table keyed by a text column. Keys compare ordinally, so the stored rows must be in ordinal
/// order for the search to find them.
/// </summary>
public abstract class TextKeyTable<TItem> : DataTable<TItem> where TItem : class, ITextKeyRow
{
    protected TextKeyTable(TItem[] items) : base(items)
    {
    }

    public TItem? Get(string key)
    {
        int lo = 0, hi = _Items.Length;
        while (lo < hi)
        {
            var mid = (int)((uint)(lo + hi) >> 1);
            var c = string.CompareOrdinal(key, _Items[mid].Key);
            if (c == 0) return _Items[mid];
            if (c < 0) hi = mid;
            else lo = mid + 1;
        }
        return null;
    }
}
