/*
 * Loads the Item table, whose rows are of type ItemItem, and serves them through the int-keyed
 * base class.
 */
using Engine;

namespace Vossa.Data;

public sealed class Item : IntKeyTable<ItemItem>, IDataAsset<Item>
{
    public const string AssetName = "Item";

    private Item(ItemItem[] items) : base(items)
    {
    }

    static string IDataAsset<Item>.AssetName => AssetName;

    public static Item FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new ItemItem(row, index)));
}
