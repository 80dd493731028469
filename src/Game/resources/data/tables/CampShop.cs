/*
 * Reads the CampShop asset into rows found by id; a top-level field other than _Items fails the
 * load with a DataAssetException.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampShop : IntKeyTable<CampShopItem>, IDataAsset<CampShop>
{
    public const string AssetName = "CampShop";

    private CampShop(CampShopItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampShop>.AssetName => AssetName;

    public static CampShop FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampShopItem(row, index)));
}
