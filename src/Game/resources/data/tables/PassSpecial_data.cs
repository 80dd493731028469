/*
 * Loads the PassSpecial_data table, where ReadItems makes a PassSpecial_dataItem from each row and
 * the private constructor passes them to the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class PassSpecial_data : IntKeyTable<PassSpecial_dataItem>, IDataAsset<PassSpecial_data>
{
    public const string AssetName = "PassSpecial_data";

    private PassSpecial_data(PassSpecial_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<PassSpecial_data>.AssetName => AssetName;

    public static PassSpecial_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new PassSpecial_dataItem(row, index)));
}
