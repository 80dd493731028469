/*
 * Loads the CampAchievement rows in asset order; the inherited Get halves that order, so the rows
 * must be stored ascending by id.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampAchievement : IntKeyTable<CampAchievementItem>, IDataAsset<CampAchievement>
{
    public const string AssetName = "CampAchievement";

    private CampAchievement(CampAchievementItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampAchievement>.AssetName => AssetName;

    public static CampAchievement FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampAchievementItem(row, index)));
}
