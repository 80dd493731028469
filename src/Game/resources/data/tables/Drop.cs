/*
 * Builds the Drop table from its asset and finds a DropItem by id, relying on ascending order in
 * the asset.
 */
using Engine;

namespace Vossa.Data;

public sealed class Drop : IntKeyTable<DropItem>, IDataAsset<Drop>
{
    public const string AssetName = "Drop";

    private Drop(DropItem[] items) : base(items)
    {
    }

    static string IDataAsset<Drop>.AssetName => AssetName;

    public static Drop FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new DropItem(row, index)));
}
