/*
 * Loads the NewbieGuide table; FromJson reads the rows into NewbieGuideItem objects and the
 * private constructor hands them to the int-keyed base.
 */
using Engine;

namespace Vossa.Data;

public sealed class NewbieGuide : IntKeyTable<NewbieGuideItem>, IDataAsset<NewbieGuide>
{
    public const string AssetName = "NewbieGuide";

    private NewbieGuide(NewbieGuideItem[] items) : base(items)
    {
    }

    static string IDataAsset<NewbieGuide>.AssetName => AssetName;

    public static NewbieGuide FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new NewbieGuideItem(row, index)));
}
