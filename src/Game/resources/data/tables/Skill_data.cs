/*
 * Loads the skill table from JSON: FromJson turns the rows into Skill_dataItem objects, and the
 * private constructor hands them to the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class Skill_data : IntKeyTable<Skill_dataItem>, IDataAsset<Skill_data>
{
    public const string AssetName = "Skill_data";

    private Skill_data(Skill_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<Skill_data>.AssetName => AssetName;

    public static Skill_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new Skill_dataItem(row, index)));
}
