/*
 * Builds the CampStep table, found by id, handing each row its position from 0 so that errors can
 * name it.
 */
using Engine;

namespace Vossa.Data;

public sealed class CampStep : IntKeyTable<CampStepItem>, IDataAsset<CampStep>
{
    public const string AssetName = "CampStep";

    private CampStep(CampStepItem[] items) : base(items)
    {
    }

    static string IDataAsset<CampStep>.AssetName => AssetName;

    public static CampStep FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new CampStepItem(row, index)));
}
