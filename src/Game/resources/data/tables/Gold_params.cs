/*
 * Loads the Gold_params table by turning each JSON row into a Gold_paramsItem and handing the
 * finished array to the int-keyed base class.
 */
using Engine;

namespace Vossa.Data;

public sealed class Gold_params : IntKeyTable<Gold_paramsItem>, IDataAsset<Gold_params>
{
    public const string AssetName = "Gold_params";

    private Gold_params(Gold_paramsItem[] items) : base(items)
    {
    }

    static string IDataAsset<Gold_params>.AssetName => AssetName;

    public static Gold_params FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Gold_paramsItem(row, index)));
}
