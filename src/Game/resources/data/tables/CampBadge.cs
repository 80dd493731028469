/*
 * Turns the CampBadge asset into rows found by id; an asset whose _Items is absent or null gives
 * an empty table.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampBadge : IntKeyTable<CampBadgeItem>, IDataAsset<CampBadge>
{
    public const string AssetName = "CampBadge";

    private CampBadge(CampBadgeItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampBadge>.AssetName => AssetName;

    public static CampBadge FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampBadgeItem(row, index)));
}
