using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;

namespace Vossa.UI.Weapon;

/// <summary>What the weapon bubbles share: the weapon's quality step, the quality colours and the red note naming the quality still needed.</summary>
internal static class WeaponBubbleText
{
    public const string Ahead = "#898989FF";
    public const string Passed = "#80808078";

    public static int Step(ItemItem weapon) => weapon.name is { } name ? Hub.Sys?.GetWeaponMgr().GetWeaponStep(name) ?? 0 : 0;

    public static string[] QualityColours() => Hub.ConfigTexts(GeneralConfigConstVal.QUALITYTIPS_COLOR);

    /// <summary>The colour at a quality step; a row too short for the step shows the text white rather than failing the bubble.</summary>
    public static string Colour(string[] colours, int index) => index >= 0 && index < colours.Length ? colours[index] : "#FFFFFFFF";

    /// <summary>"Needs {quality} quality" in red, for the quality step given.</summary>
    public static string Needs(int quality)
    {
        var names = GameConstVal.QualityName;
        var name = Hub.Tip(names[Math.Clamp(quality, 0, names.Length - 1)]);
        return string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", Hub.Tip(5317, name));
    }

    public static void Paint(Text? text, string colour)
    {
        if (text != null) text.Color = Common.ColorTryParseHtmlString(colour);
    }

    public static void MoveTo(Node? point, System.Numerics.Vector3 position)
    {
        if (point != null) point.Position = position;
    }
}
