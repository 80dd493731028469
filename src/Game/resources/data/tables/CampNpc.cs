/*
 * Holds the CampNpc rows under a text key; they must be stored in ordinal order of id, where "B"
 * precedes "a".
 */
using Engine;

namespace Vossa.Data;

public sealed class CampNpc : TextKeyTable<CampNpcItem>, IDataAsset<CampNpc>
{
    public const string AssetName = "CampNpc";

    private CampNpc(CampNpcItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampNpc>.AssetName => AssetName;

    public static CampNpc FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampNpcItem(row, index)));
}
