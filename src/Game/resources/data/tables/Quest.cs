/*
 * Loads the Quest table by building QuestItem rows from JSON for the int-keyed base to hold.
 */
using Engine;

namespace Vossa.Data;

public sealed class Quest : IntKeyTable<QuestItem>, IDataAsset<Quest>
{
    public const string AssetName = "Quest";

    private Quest(QuestItem[] items) : base(items)
    {
    }

    static string IDataAsset<Quest>.AssetName => AssetName;

    public static Quest FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new QuestItem(row, index)));
}
