/*
 * Builds the Appearance table from its JSON asset, one AppearanceItem per row through ReadItems,
 * and finds rows by int id.
 */
using Engine;

namespace Vossa.Data;

public sealed class Appearance : IntKeyTable<AppearanceItem>, IDataAsset<Appearance>
{
    public const string AssetName = "Appearance";

    private Appearance(AppearanceItem[] items) : base(items)
    {
    }

    static string IDataAsset<Appearance>.AssetName => AssetName;

    public static Appearance FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new AppearanceItem(row, index)));
}
