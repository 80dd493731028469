using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Weapon;

namespace Vossa.UI.WeaponTab;

/// <summary>What the weapon tab's screens share: showing, texts, pictures, effects, tips and the managers they read.</summary>
internal static class WeaponWidgets
{
    /// <summary>Affordable price numbers on the weapon screens.</summary>
    public const string PriceColor = "#FDE47EFF";

    public const string IconPath = "UI/Icon/t_{0}";
    public const string WeaponBgPath = "UI/Icon/Weapon/propl{0}";
    public const string QualityBottomPath = "UI/bg/quality_{0}";
    public const string SkillBg1 = "UI/Icon/WeaponSkill/BG1";
    public const string SkillBg2 = "UI/Icon/WeaponSkill/BG2";
    public const string SuperSuffix = "_s";

    public static WeaponMgr? Weapons => Hub.Sys?.GetWeaponMgr();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static WeaponUpgrades Upgrades => WeaponUpgrades.Of(GameContext.Current);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static UiMgr Ui => GameContext.Current.Service<UiMgr>();

    public static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string Icon(int itemId) => string.Format(CultureInfo.InvariantCulture, IconPath, itemId);

    public static void Vis(Component? c, bool on) => c?.Node.SetActive(on);

    public static void Vis(Node? n, bool on) => n?.SetActive(on);

    public static bool Shown(Component? c) => c != null && c.Node.ActiveSelf;

    public static void SetText(Text? t, string value)
    {
        if (t != null) t.Value = value;
    }

    public static void Paint(Graphic? g, Color c)
    {
        if (g != null) g.Color = c;
    }

    public static void Alpha(Graphic? g, float a)
    {
        if (g != null) g.Color = g.Color.WithAlpha(a);
    }

    /// <summary>A picture by path; an image with no picture to show is left clear, not a white block.</summary>
    public static void Picture(Image? image, string? path)
    {
        if (image == null) return;
        image.SpritePath = path;
        if (image.Sprite == null) image.Color = image.Color.WithAlpha(0f);
        else if (image.Color.A == 0f) image.Color = image.Color.WithAlpha(1f);
    }

    /// <summary>Binds a click once; the button keeps its other listeners (the click sound, a form's close).</summary>
    public static void Click(Button? b, Action action)
    {
        if (b == null) return;
        b.OnClick.RemoveListener(action);
        b.OnClick.AddListener(action);
    }

    /// <summary>The price colour: red when the player owns too little, else the given colour.</summary>
    public static Color PriceTint(bool red, string? colour = PriceColor) => ColorUtil.GetTextColor(red, colour);

    /// <summary>The colour of a step from "QualityColor"; white past its list.</summary>
    public static Color QualityColor(int step)
    {
        var colours = Hub.ConfigTexts(GeneralConfigConstVal.QUALITY_COLOR);
        return ColorUtil.GetColor(step >= 0 && step < colours.Length ? colours[step] : ColorUtil.m_DeaultColor);
    }

    /// <summary>A named effect of the Effect table under a node, its path filled with the argument; none when the row or template is missing.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Node? Effect(string key, Node? parent, int? arg = null)
    {
        if (parent == null || Hub.Datas.EffectData.Get(key)?.path is not { Length: > 0 } path) return null;
        if (arg is { } a) path = string.Format(CultureInfo.InvariantCulture, path, a);
        // No resource manager or no such template: the widget goes without its effect.
        var res = GameContext.Current.Find<ResMgr>();
        if (res?.LoadAssets(path) == null) return null;
        var fx = res.InstantiateObj(path);
        fx.SetParent(parent, false);
        return fx;
    }

    /// <summary>An effect that removes itself after some game time.</summary>
    public static void EffectFor(string key, Node? parent, float seconds)
    {
        if (Effect(key, parent) is not { } fx) return;
        fx.AddComponent<DelayDestroy>().SetLiveTime(seconds);
    }

    public static void Tip(WeaponAnswer answer)
    {
        if (answer.Ok) return;
        if (answer.Param != null) Hub.ShowTip(answer.Tip, answer.Param);
        else Hub.ShowTip(answer.Tip);
    }

    /// <summary>
    /// Places a UI node at a world point: its anchored position moves by the gap in its parent's space,
    /// since the layout pass writes UI nodes' local positions from their anchored positions.
    /// </summary>
    public static void MoveTo(Node node, Vector3 world)
    {
        if (node.Parent is not { } parent || node.GetComponent<RectTransform>() is not { } rect)
        {
            node.Position = world;
            return;
        }
        var local = Vector3.Transform(world, parent.WorldToLocal);
        var gap = new Vector2(local.X - node.LocalPosition.X, local.Y - node.LocalPosition.Y);
        if (gap.LengthSquared() > 1e-6f) rect.AnchoredPosition += gap;
    }

    /// <summary>
    /// Whether a weapon row has its entry in a list: one opened in the camp, or one of the hidden set,
    /// only once owned (asking may open it).
    /// </summary>
    public static bool Listed(WeaponMgr w, Vossa.Data.ItemItem row)
    {
        var condition = row.opencondition is { Length: > 0 } c ? (float)Math.Round(c[0]) : 0f;
        if (condition == FilterTypeConstVal.CAMP && !w.GetWeaponOpenState(row)) return false;
        return !Hub.Datas.NoShowWeaponSet.Contains(row.id) || w.GetWeaponOpenState(row);
    }

    public static Vector3 Where(Component? c) => c?.Node.Position ?? Vector3.Zero;

    /// <summary>A stat bar: its length the share of its background that the value is of 100.</summary>
    public static void Bar(Image? bar, Text? value, int stat)
    {
        SetText(value, I(stat));
        // The bar is pinned at its left edge in the template, 700 units long when full.
        if (bar?.Node.GetComponent<RectTransform>() is not { } r) return;
        var full = r.ParentRect?.Rect.Width ?? 700f;
        r.SizeDelta = new Vector2(full * Math.Clamp(stat, 0, 100) / 100f, r.SizeDelta.Y);
    }

    /// <summary>A bonus ratio as a percentage ("0.05" reads "5%").</summary>
    public static string Percent(double ratio) => (ratio * 100).ToString("G15", CultureInfo.InvariantCulture) + "%";
}
