using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The looping offer's products and packs as the content lists them.</summary>
public static class LoopOffer
{
    /// <summary>The position of a product among "LoopLimitActivityProduct", or -1.</summary>
    public static int Position(GameDatas datas, string? product) =>
        product == null ? -1 : Array.IndexOf(PlayerConfig.Texts(datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_PRODUCT), product);

    /// <summary>
    /// Names, at load, a current product the configured list does not hold and a pack that does not
    /// hold two pairs for each product; true when the offer can be shown.
    /// </summary>
    public static bool Check(GameDatas datas, string? current)
    {
        var products = PlayerConfig.Texts(datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_PRODUCT);
        var gift = PlayerConfig.Texts(datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_GIFT);
        var fit = true;
        if (gift.Length != 4 * products.Length)
        {
            Log.Error("GeneralConfig key \"" + GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_GIFT + "\" has " + gift.Length.ToString(CultureInfo.InvariantCulture)
                + " entries; it needs two item/amount pairs for each of the " + products.Length.ToString(CultureInfo.InvariantCulture) + " products of \"" + GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_PRODUCT + "\"");
            fit = false;
        }
        if (current != null && Position(datas, current) < 0)
        {
            Log.Error("The looping offer's current product \"" + current + "\" is not in GeneralConfig key \"" + GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_PRODUCT + "\"; its pack is not shown");
            fit = false;
        }
        return fit;
    }
}
