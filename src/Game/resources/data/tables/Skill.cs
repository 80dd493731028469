/*
 * Loads the Skill table into a TextKeyTable, so SkillItem rows are found by string id.
 */
using Engine;

namespace Vossa.Data;

public sealed class Skill : TextKeyTable<SkillItem>, IDataAsset<Skill>
{
    public const string AssetName = "Skill";

    private Skill(SkillItem[] items) : base(items)
    {
    }

    static string IDataAsset<Skill>.AssetName => AssetName;

    public static Skill FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new SkillItem(row, index)));
}
