/*
 * Loads the Pass table, turning JSON rows into PassItem objects that the int-keyed base class
 * holds.
 */
using Engine;

namespace Vossa.Data;

public sealed class Pass : IntKeyTable<PassItem>, IDataAsset<Pass>
{
    public const string AssetName = "Pass";

    private Pass(PassItem[] items) : base(items)
    {
    }

    static string IDataAsset<Pass>.AssetName => AssetName;

    public static Pass FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new PassItem(row, index)));
}
