/*
 * Loads the Shop_gaming table, reading Shop_gamingItem rows in FromJson and passing them through
 * the private constructor to the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class Shop_gaming : IntKeyTable<Shop_gamingItem>, IDataAsset<Shop_gaming>
{
    public const string AssetName = "Shop_gaming";

    private Shop_gaming(Shop_gamingItem[] items) : base(items)
    {
    }

    static string IDataAsset<Shop_gaming>.AssetName => AssetName;

    public static Shop_gaming FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Shop_gamingItem(row, index)));
}
