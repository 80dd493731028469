/*
 * Loads the PassBranch table, kept apart from Pass with its own PassBranchItem rows and its own
 * int key.
 */
using Engine;

namespace Vossa.Data;

public sealed class PassBranch : IntKeyTable<PassBranchItem>, IDataAsset<PassBranch>
{
    public const string AssetName = "PassBranch";

    private PassBranch(PassBranchItem[] items) : base(items)
    {
    }

    static string IDataAsset<PassBranch>.AssetName => AssetName;

    public static PassBranch FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new PassBranchItem(row, index)));
}
