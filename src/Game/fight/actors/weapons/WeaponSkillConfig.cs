using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// Turns a gun's skill description template into the text the weapon screens show, filled with
/// that gun's tuning values. The fill per gun is written from the tuning declarations.
/// </summary>
public partial class WeaponSkillConfig
{
    public const int MaxQuality = 5;

    public static string GetNormalSkillStrShowVal(string oriStr, string wpnName, int quality)
    {
        if (quality < 0 || quality > MaxQuality)
            throw new ArgumentOutOfRangeException(nameof(quality), quality, wpnName + ": a skill quality lies in 0 to " + MaxQuality);
        return FillFor("normal", oriStr, wpnName, quality) ?? oriStr;
    }

    /// <summary>The super skill's text; the quality does not change it.</summary>
    public static string GetSuperSkillStrShowVal(string oriStr, string wpnName, int quality) => FillFor("super", oriStr, wpnName, 0) ?? oriStr;

    /// <summary>The inlay text of the gun's item row; empty when no item has that name.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static string GetInlaidWpnDes(string wpnName) => GetInlaidWpnDes(PlayerConfig.Datas(GameContext.Current), wpnName);

    public static string GetInlaidWpnDes(GameDatas datas, string wpnName)
    {
        if (datas.GetItemDataByName(wpnName) is not { } item) return "";
        var template = datas.GetTipsInCurLanguage(item.mixSkillDec);
        return FillFor("inlay", template, wpnName, 0) ?? template;
    }

    internal static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Seven significant digits: the float 15.000001 shows as 15.
    internal static string Show(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    internal static string Show(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    internal static string Show(string value) => value;

    internal static string Fill(string oriStr, params string[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, oriStr, args);
        }
        catch (FormatException)
        {
            // A broken template in the texts would otherwise take the weapon screen down.
            Log.Error("weapon skill text \"" + oriStr + "\" is no fill template; shown as it stands");
            return oriStr;
        }
    }
}
