using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The offline reward's settings ("OfflineParams": per second, -, item, cap, payment item, payment,
/// pay multiplier, advert multiplier) and the amount earned while away.
/// </summary>
public sealed record OfflineReward(float PerSecond, int ItemId, float Cap, int PayItemId, float Pay, string PayTimes, string AdTimes)
{
    public const int Entries = 8;

    public float PayMultiplier => Float(PayTimes);

    public float AdMultiplier => Float(AdTimes);

    /// <summary>The settings, or null (logged with the entry at fault) when the row is short or not numbers.</summary>
    public static OfflineReward? Read(GameDatas datas)
    {
        var c = PlayerConfig.Texts(datas, GeneralConfigConstVal.OFFLINE_PARAMS);
        if (c.Length < Entries)
        {
            Log.Error("GeneralConfig key \"" + GeneralConfigConstVal.OFFLINE_PARAMS + "\" needs " + Entries.ToString(CultureInfo.InvariantCulture) + " entries, has " + c.Length.ToString(CultureInfo.InvariantCulture) + "; no offline reward");
            return null;
        }
        foreach (var i in new[] { 0, 2, 3, 4, 5, 6, 7 })
        {
            if (float.TryParse(c[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) continue;
            Log.Error("GeneralConfig key \"" + GeneralConfigConstVal.OFFLINE_PARAMS + "\" entry " + i.ToString(CultureInfo.InvariantCulture) + " is not a number: \"" + c[i] + "\"; no offline reward");
            return null;
        }
        return new OfflineReward(Float(c[0]), (int)Float(c[2]), Float(c[3]), (int)Float(c[4]), Float(c[5]), c[6], c[7]);
    }

    private static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// What was earned from <paramref name="lastOffline"/> to <paramref name="now"/> (ms): the time away
    /// counts from 0 up (a clock set back earns nothing) and the amount stays within the cap.
    /// </summary>
    public float Amount(double lastOffline, double now)
    {
        var away = (float)Math.Max(0, (now - lastOffline) / 1000d);
        var amount = PerSecond * away;
        return Math.Clamp(amount, 0, Math.Max(0, Cap));
    }
}

/// <summary>The returning-player gift by the current pass: MDT and red hearts.</summary>
public static class OldPlayerGift
{
    public static (double Mdt, double Hearts) For(int passId) => passId switch
    {
        > 100499 => (250, 1500),
        > 100299 => (180, 800),
        > 100159 => (150, 300),
        > 100079 => (100, 150),
        _ => (0, 0),
    };
}
