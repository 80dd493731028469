/*
 * Builds the Equip table from JSON, one EquipItem per row, and finds rows by id with the inherited
 * halving search.
 */
using Engine;

namespace Vossa.Data;

public sealed class Equip : IntKeyTable<EquipItem>, IDataAsset<Equip>
{
    public const string AssetName = "Equip";

    private Equip(EquipItem[] items) : base(items)
    {
    }

    static string IDataAsset<Equip>.AssetName => AssetName;

    public static Equip FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new EquipItem(row, index)));
}
