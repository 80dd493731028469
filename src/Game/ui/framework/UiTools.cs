using System.Globalization;
using System.Text.RegularExpressions;
using Vossa.Resources.Locale;

namespace Vossa;

/// <summary>Shared helpers of the screens: amount and time texts, UI positions of world points, UI effects.</summary>
public static partial class UiTools
{
    public static readonly string[] m_UnitOfMeasurement = { "k", "m", "b", "t", "aa", "bb", "cc", "dd", "ee", "ff", "gg" };

    private static readonly Regex Numeric = new("^[+-]?\\d*[.]?\\d*$", RegexOptions.CultureInvariant);

    /// <summary>An amount with a unit per factor 1000 (12345 gives 12.35k).</summary>
    public static string FormateMoney(double money)
    {
        if (money < 10000) return Fixed(money, 0);
        // The quotient of natural logarithms lands just below whole powers of ten, so 10^6 reads 1000.0k.
        int a = (int)Math.Floor(Math.Log(money) / Math.Log(10));
        int p = a / 3;
        int r = a - 3 * p;
        if (p > m_UnitOfMeasurement.Length) return Fixed(money / Math.Pow(10, p), 0) + m_UnitOfMeasurement[^1];
        return Fixed(money / Math.Pow(10, 3 * p), 3 - r) + m_UnitOfMeasurement[p - 1];
    }

    /// <summary>The compact amount used for prices: whole numbers, one unit below the plain form.</summary>
    public static string FormateMoneyUP(double money)
    {
        if (money < 1000000) return Fixed(money, 0);
        int a = (int)Math.Floor(Math.Log(money) / Math.Log(10));
        int p = a / 3 - 1;
        if (p == 0) return Fixed(money, 0);
        if (p > m_UnitOfMeasurement.Length) return Fixed(money / Math.Pow(10, p), 0) + m_UnitOfMeasurement[^1];
        return Fixed(money / Math.Pow(10, 3 * p), 0) + m_UnitOfMeasurement[p - 1];
    }

    /// <summary>
    /// Where a world point seen by the main camera lies in a canvas rectangle, as a local point of it
    /// (through the canvas's UI camera); (0, 0) without a main camera.
    /// </summary>
    public static System.Numerics.Vector2 WorldToRectPos(System.Numerics.Vector3 world, Engine.UI.RectTransform rect)
    {
        if (Engine.Camera.Main is not { } main) return System.Numerics.Vector2.Zero;
        return WorldToRectPos(world, rect, main, rect.Node.GetComponentInParent<Engine.UI.Canvas>()?.EventCamera);
    }

    /// <summary>The same through cameras the caller has found once for several points: the main one and the canvas's UI camera.</summary>
    public static System.Numerics.Vector2 WorldToRectPos(System.Numerics.Vector3 world, Engine.UI.RectTransform rect, Engine.Camera main, Engine.Camera? ui)
    {
        var screen = main.WorldToScreenPoint(world);
        return Engine.UI.RectUtility.ScreenPointToLocalPointInRectangle(rect, new System.Numerics.Vector2(screen.X, screen.Y), ui, out var local)
            ? local : System.Numerics.Vector2.Zero;
    }

    /// <summary>Minutes, seconds and truncated hundredths: 75.5 gives 1:15.50.</summary>
    public static string FormatTime(float seconds)
    {
        int w = (int)seconds;
        int h = (int)((seconds - w) * 100f);
        return EZMath.FormateTime(w) + "." + (h <= 9 ? "0" : "") + h.ToString(CultureInfo.InvariantCulture);
    }

    public static bool IsNumeric(string text) => Numeric.IsMatch(text);

    /// <summary>The language used while the player has chosen none.</summary>
    public static string GetLanguage() => LanguageChoice.GetLanguage();

    /// <summary>The language of a first start (see <see cref="LanguageChoice.FirstLanguage"/>).</summary>
    public static string FirstLanguage(Data.GameDatas datas, CultureInfo? system = null) => LanguageChoice.FirstLanguage(datas, system);

    // Fixed-point text with halves rounded away from zero, read to 15 significant digits first so
    // that 12.345 counts as the half it was typed as.
    private static string Fixed(double value, int decimals)
    {
        var format = "F" + decimals.ToString(CultureInfo.InvariantCulture);
        if (Math.Abs(value) < 1e27)
        {
            decimal d = Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero);
            return d.ToString(format, CultureInfo.InvariantCulture);
        }
        return value.ToString(format, CultureInfo.InvariantCulture);
    }
}
