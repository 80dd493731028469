/*
 * Loads the GunsPass_data table; FromJson is the public way to get an instance, since the
 * constructor that feeds the int-keyed base is private.
 */
using Engine;

namespace Vossa.Data;

public sealed class GunsPass_data : IntKeyTable<GunsPass_dataItem>, IDataAsset<GunsPass_data>
{
    public const string AssetName = "GunsPass_data";

    private GunsPass_data(GunsPass_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<GunsPass_data>.AssetName => AssetName;

    public static GunsPass_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GunsPass_dataItem(row, index)));
}
