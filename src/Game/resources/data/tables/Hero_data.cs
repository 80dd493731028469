/*
 * Loads the Hero_data table, with ReadItems producing one Hero_dataItem per row for the int-keyed
 * base to hold.
 */
using Engine;

namespace Vossa.Data;

public sealed class Hero_data : IntKeyTable<Hero_dataItem>, IDataAsset<Hero_data>
{
    public const string AssetName = "Hero_data";

    private Hero_data(Hero_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<Hero_data>.AssetName => AssetName;

    public static Hero_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Hero_dataItem(row, index)));
}
