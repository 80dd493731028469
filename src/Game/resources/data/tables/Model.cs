/*
 * Loads the Model table, creating ModelItem rows from JSON and storing them in the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class Model : IntKeyTable<ModelItem>, IDataAsset<Model>
{
    public const string AssetName = "Model";

    private Model(ModelItem[] items) : base(items)
    {
    }

    static string IDataAsset<Model>.AssetName => AssetName;

    public static Model FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new ModelItem(row, index)));
}
