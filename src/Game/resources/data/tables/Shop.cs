/*
 * Loads the Shop table, keyed by text, unlike the other shop tables here, which use int keys.
 */
using Engine;

namespace Vossa.Data;

public sealed class Shop : TextKeyTable<ShopItem>, IDataAsset<Shop>
{
    public const string AssetName = "Shop";

    private Shop(ShopItem[] items) : base(items)
    {
    }

    static string IDataAsset<Shop>.AssetName => AssetName;

    public static Shop FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new ShopItem(row, index)));
}
