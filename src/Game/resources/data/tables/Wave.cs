/*
 * Loads the wave table from JSON: FromJson builds a WaveItem from a row and its index, and the
 * int-keyed base receives the result.
 */
using Engine;

namespace Vossa.Data;

public sealed class Wave : IntKeyTable<WaveItem>, IDataAsset<Wave>
{
    public const string AssetName = "Wave";

    private Wave(WaveItem[] items) : base(items)
    {
    }

    static string IDataAsset<Wave>.AssetName => AssetName;

    public static Wave FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new WaveItem(row, index)));
}
