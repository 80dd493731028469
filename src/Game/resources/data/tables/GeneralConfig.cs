/*
 * Loads the GeneralConfig table, which is looked up by text rather than by number, so FromJson
 * ends in a TextKeyTable of GeneralConfigItem rows.
 */
using Engine;

namespace Vossa.Data;

public sealed class GeneralConfig : TextKeyTable<GeneralConfigItem>, IDataAsset<GeneralConfig>
{
    public const string AssetName = "GeneralConfig";

    private GeneralConfig(GeneralConfigItem[] items) : base(items)
    {
    }

    static string IDataAsset<GeneralConfig>.AssetName => AssetName;

    public static GeneralConfig FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GeneralConfigItem(row, index)));
}
