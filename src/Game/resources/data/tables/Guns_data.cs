/*
 * Loads the Guns_data table, building Guns_dataItem rows in FromJson and giving them to the
 * int-keyed base through the private constructor.
 */
using Engine;

namespace Vossa.Data;

public sealed class Guns_data : IntKeyTable<Guns_dataItem>, IDataAsset<Guns_data>
{
    public const string AssetName = "Guns_data";

    private Guns_data(Guns_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<Guns_data>.AssetName => AssetName;

    public static Guns_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Guns_dataItem(row, index)));
}
