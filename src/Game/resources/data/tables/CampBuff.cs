/*
 * Holds the CampBuff rows, which the inherited Get finds by show_index, the int key, and not by
 * their text id.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampBuff : IntKeyTable<CampBuffItem>, IDataAsset<CampBuff>
{
    public const string AssetName = "CampBuff";

    private CampBuff(CampBuffItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampBuff>.AssetName => AssetName;

    public static CampBuff FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampBuffItem(row, index)));
}
