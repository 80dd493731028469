/*
 * Loads the Shop_data table, a separate asset from Shop, with Shop_dataItem rows found by an int
 * key.
 */
using Engine;

namespace Vossa.Data;

public sealed class Shop_data : IntKeyTable<Shop_dataItem>, IDataAsset<Shop_data>
{
    public const string AssetName = "Shop_data";

    private Shop_data(Shop_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<Shop_data>.AssetName => AssetName;

    public static Shop_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Shop_dataItem(row, index)));
}
