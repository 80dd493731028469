/*
 * Loads the GunsSub_data table into an int-keyed collection whose GunsSub_dataItem rows also let
 * callers fetch a double list by column name.
 */
using Engine;

namespace Vossa.Data;

public sealed class GunsSub_data : IntKeyTable<GunsSub_dataItem>, IDataAsset<GunsSub_data>
{
    public const string AssetName = "GunsSub_data";

    private GunsSub_data(GunsSub_dataItem[] items) : base(items)
    {
    }

    static string IDataAsset<GunsSub_data>.AssetName => AssetName;

    public static GunsSub_data FromJson(JsonValue asset) =>
        new(ReadItems(asset, AssetName, static (row, index) => new GunsSub_dataItem(row, index)));
}
