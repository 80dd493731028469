/*
 * Holds the Dialogue rows by id; items gives them in asset order, while Get searches by key and
 * returns null on a miss.
 */
using Engine;

namespace Vossa.Data;

public sealed class Dialogue : IntKeyTable<DialogueItem>, IDataAsset<Dialogue>
{
    public const string AssetName = "Dialogue";

    private Dialogue(DialogueItem[] items) : base(items)
    {
    }

    static string IDataAsset<Dialogue>.AssetName => AssetName;

    public static Dialogue FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new DialogueItem(row, index)));
}
