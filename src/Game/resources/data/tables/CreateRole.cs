/*
 * Builds the CreateRole table from JSON; one bad row throws out of FromJson, so no partly filled
 * table is returned.
 */
using Engine;

namespace Vossa.Data;

public sealed class CreateRole : IntKeyTable<CreateRoleItem>, IDataAsset<CreateRole>
{
    public const string AssetName = "CreateRole";

    private CreateRole(CreateRoleItem[] items) : base(items)
    {
    }

    static string IDataAsset<CreateRole>.AssetName => AssetName;

    public static CreateRole FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CreateRoleItem(row, index)));
}
