/*
 * Loads the Shop_gaming_data table, whose name and AssetName differ from Shop_gaming only by the
 * _data suffix, into an int-keyed set of rows.
 */
using Engine;

namespace Vossa.Data;

public sealed class Shop_gaming_data : IntKeyTable<Shop_gaming_dataItem>, IDataAsset<Shop_gaming_data>
{
    public const string AssetName = "Shop_gaming_data";

    private Shop_gaming_data(Shop_gaming_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<Shop_gaming_data>.AssetName => AssetName;

    public static Shop_gaming_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Shop_gaming_dataItem(row, index)));
}
