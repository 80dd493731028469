/*
 * Holds the CampSkill rows and finds one by level in halving steps, so 8 rows take at most 4 key
 * comparisons.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampSkill : IntKeyTable<CampSkillItem>, IDataAsset<CampSkill>
{
    public const string AssetName = "CampSkill";

    private CampSkill(CampSkillItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampSkill>.AssetName => AssetName;

    public static CampSkill FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampSkillItem(row, index)));
}
