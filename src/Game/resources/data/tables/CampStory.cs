/*
 * Holds the CampStory rows by sort, which must be unique: of two rows sharing a value, Get reaches
 * just one.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampStory : IntKeyTable<CampStoryItem>, IDataAsset<CampStory>
{
    public const string AssetName = "CampStory";

    private CampStory(CampStoryItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampStory>.AssetName => AssetName;

    public static CampStory FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampStoryItem(row, index)));
}
