/*
 * Holds the Effect rows by text id, so a caller turns an id into its row, and thus its path,
 * through Get.
 */
using Engine;

namespace Vossa.Data;

public sealed class Effect : TextKeyTable<EffectItem>, IDataAsset<Effect>
{
    public const string AssetName = "Effect";

    private Effect(EffectItem[] items) : base(items)
    {
    }

    static string IDataAsset<Effect>.AssetName => AssetName;

    public static Effect FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new EffectItem(row, index)));
}
