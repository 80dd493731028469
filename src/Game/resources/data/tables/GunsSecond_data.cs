/*
 * Loads the GunsSecond_data table: ReadItems creates a GunsSecond_dataItem from each row and its
 * index, and the int-keyed base receives the array.
 */
using Engine;

namespace Vossa.Data;

public sealed class GunsSecond_data : IntKeyTable<GunsSecond_dataItem>, IDataAsset<GunsSecond_data>
{
    public const string AssetName = "GunsSecond_data";

    private GunsSecond_data(GunsSecond_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<GunsSecond_data>.AssetName => AssetName;

    public static GunsSecond_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GunsSecond_dataItem(row, index)));
}
