/*
 * Loads the GameVersion table: FromJson has ReadItems build a GameVersionItem from each row, and
 * the private constructor passes the array to the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class GameVersion : IntKeyTable<GameVersionItem>, IDataAsset<GameVersion>
{
    public const string AssetName = "GameVersion";

    private GameVersion(GameVersionItem[] items) : base(items)
    {
    }

    /// <summary>
    /// Implemented explicitly because a const cannot satisfy an interface property; generic code
    /// reads the name here, and both members give one value.
    /// </summary>
    static string IDataAsset<GameVersion>.AssetName => AssetName;

    public static GameVersion FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GameVersionItem(row, index)));
}
