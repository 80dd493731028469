/*
 * Loads the SkillStepUp table, keyed by int step, whose SkillStepUpItem rows can also be queried
 * by a skill column's name.
 */
using Engine;

namespace Vossa.Data;

public sealed class SkillStepUp : IntKeyTable<SkillStepUpItem>, IDataAsset<SkillStepUp>
{
    public const string AssetName = "SkillStepUp";

    private SkillStepUp(SkillStepUpItem[] items) : base(items)
    {
    }

    static string IDataAsset<SkillStepUp>.AssetName => AssetName;

    public static SkillStepUp FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new SkillStepUpItem(row, index)));
}
