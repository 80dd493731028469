/*
 * Loads the Scene table, passing SceneItem rows read from JSON to the int-keyed base class.
 */
using Engine;

namespace Vossa.Data;

public sealed class Scene : IntKeyTable<SceneItem>, IDataAsset<Scene>
{
    public const string AssetName = "Scene";

    private Scene(SceneItem[] items) : base(items)
    {
    }

    static string IDataAsset<Scene>.AssetName => AssetName;

    public static Scene FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new SceneItem(row, index)));
}
