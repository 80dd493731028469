/*
 * Holds the CampResDrop_params rows by level; the asset must already store them in ascending
 * order, as neither loading nor Get sorts them.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampResDrop_params : IntKeyTable<CampResDrop_paramsItem>, IDataAsset<CampResDrop_params>
{
    public const string AssetName = "CampResDrop_params";

    private CampResDrop_params(CampResDrop_paramsItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampResDrop_params>.AssetName => AssetName;

    public static CampResDrop_params FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampResDrop_paramsItem(row, index)));
}
