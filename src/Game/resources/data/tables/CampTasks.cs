/*
 * Holds the CampTasks rows by id; AssetName is also exposed through IDataAsset, so generic code
 * can read it from the type alone.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampTasks : IntKeyTable<CampTasksItem>, IDataAsset<CampTasks>
{
    public const string AssetName = "CampTasks";

    private CampTasks(CampTasksItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampTasks>.AssetName => AssetName;

    public static CampTasks FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampTasksItem(row, index)));
}
