/*
 * Holds the Charge rows by text id, compared ordinally, so Get is case-sensitive and the asset
 * must be in ordinal order.
 */
using Engine;

namespace Vossa.Data;

public sealed class Charge : TextKeyTable<ChargeItem>, IDataAsset<Charge>
{
    public const string AssetName = "Charge";

    private Charge(ChargeItem[] items) : base(items)
    {
    }

    static string IDataAsset<Charge>.AssetName => AssetName;

    public static Charge FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new ChargeItem(row, index)));
}
