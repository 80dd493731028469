/*
 * Holds the CampBuff_data rows, each with the buff lists of one level; Get returns null for a
 * level that has no row.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampBuff_data : IntKeyTable<CampBuff_dataItem>, IDataAsset<CampBuff_data>
{
    public const string AssetName = "CampBuff_data";

    private CampBuff_data(CampBuff_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampBuff_data>.AssetName => AssetName;

    public static CampBuff_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampBuff_dataItem(row, index)));
}
