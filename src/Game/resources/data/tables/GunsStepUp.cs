/*
 * Loads the GunsStepUp table, passing AssetName to ReadItems so the rows are read under the same
 * name the interface reports.
 */
using Engine;

namespace Vossa.Data;

public sealed class GunsStepUp : IntKeyTable<GunsStepUpItem>, IDataAsset<GunsStepUp>
{
    public const string AssetName = "GunsStepUp";

    private GunsStepUp(GunsStepUpItem[] items) : base(items)
    {
    }

    static string IDataAsset<GunsStepUp>.AssetName => AssetName;

    public static GunsStepUp FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GunsStepUpItem(row, index)));
}
