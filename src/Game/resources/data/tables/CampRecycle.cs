/*
 * Holds the CampRecycle rows, found by id; the private constructor makes FromJson the one way to
 * get a table from outside.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampRecycle : IntKeyTable<CampRecycleItem>, IDataAsset<CampRecycle>
{
    public const string AssetName = "CampRecycle";

    private CampRecycle(CampRecycleItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampRecycle>.AssetName => AssetName;

    public static CampRecycle FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampRecycleItem(row, index)));
}
