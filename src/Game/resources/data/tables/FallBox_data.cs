/*
 * Builds the FallBox_data table from its JSON asset; rows must be stored ascending by their int
 * key for Get to find them.
 */
using Engine;

namespace Vossa.Data;

public sealed class FallBox_data : IntKeyTable<FallBox_dataItem>, IDataAsset<FallBox_data>
{
    public const string AssetName = "FallBox_data";

    private FallBox_data(FallBox_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<FallBox_data>.AssetName => AssetName;

    public static FallBox_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new FallBox_dataItem(row, index)));
}
