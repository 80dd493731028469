/*
 * Loads the Level table by having ReadItems build LevelItem rows for the int-keyed base to hold.
 */
using Engine;

namespace Vossa.Data;

public sealed class Level : IntKeyTable<LevelItem>, IDataAsset<Level>
{
    public const string AssetName = "Level";

    private Level(LevelItem[] items) : base(items)
    {
    }

    static string IDataAsset<Level>.AssetName => AssetName;

    public static Level FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new LevelItem(row, index)));
}
