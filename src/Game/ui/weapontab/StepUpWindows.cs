/*
 * Shows what a weapon gains when its step rises by one, in a window that asks first and a window
 * that reports the result. Both inherit Compare, which fills the old and new columns for steps q
 * and q + 1, and QualityEffect, which places the quality effect. The confirmation takes its price
 * list through Init, while SetUiInfo and SetConfirmAction supply the weapon and the work to run.
 * The result window takes a weapon name instead and reads the step already raised, so it counts
 * one back to find the old side.
 */
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>The old and new figures of a step-up: quality name, top level and attack.</summary>
public abstract class StepCompareUI : BaseUI
{
    /// <summary>
    /// Base of the quality-name tips: step q reads 4929 + q, so going from step 2 to 3 shows tips
    /// 4931 and 4932.
    /// </summary>
    public const int TipFirstQuality = 4929;
    public const int QualityEffectOrder = 53;

    public Text? m_Title;
    public Node? m_Up1;
    public Text? m_Title1;
    public Text? m_old1;
    public Text? m_new1;
    public Node? m_Up2;
    public Text? m_Title2;
    public Text? m_old2;
    public Text? m_new2;
    public Node? m_Up3;
    public Text? m_Title3;
    public Text? m_old3;
    public Text? m_new3;

    /// <summary>
    /// Leaves the texts as they were when step q or q + 1 has no row, or when the item has no name.
    /// </summary>
    protected void Compare(ItemItem row, int level, int q)
    {
        var up = Upgrades;
        if (up.StepRow(q) is not { } from || up.StepRow(q + 1) is not { } to || row.name is not { } name) return;
        var values = Hub.Datas.GunDataConfig.Get(level)?.GetDoubleList(name);
        // The level's list under the weapon's name gives the base figure; a missing list counts as
        // 0, and a dtime of 0 or less makes b 0 instead of dividing by it. With base 100,
        // showParam 6 and dtime 2, b is 300, and an atkParam of 1.5 shows 450.
        var b = (values is { Length: > 0 } ? values[0] : 0) * (row.dtime > 0 ? row.showParam / row.dtime : 0);
        SetText(m_old3, UiTools.FormateMoney(b * from.atkParam));
        SetText(m_new3, UiTools.FormateMoney(b * to.atkParam));
        SetText(m_old2, I(from.maxLevel));
        SetText(m_new2, I(to.maxLevel));
        SetText(m_old1, Hub.Tip(TipFirstQuality + q));
        SetText(m_new1, Hub.Tip(TipFirstQuality + 1 + q));
        foreach (var t in new[] { m_old1, m_old2, m_old3 }) Paint(t, QualityColor(q));
        foreach (var t in new[] { m_new1, m_new2, m_new3 }) Paint(t, QualityColor(q + 1));
    }

    protected static void QualityEffect(int k, Node? parent)
    {
        if (Effect(EffectConstVal.QUALITY, parent, k) is { ChildCount: > 0 } fx)
        {
            var first = fx.GetChild(0);
            first.LocalPosition = first.LocalPosition with { X = 0 };
        }
    }
}

/// <summary>
/// The confirmation of a step-up: the comparison, the price with what is owned and the MDT standing
/// in for the rest. A refused step-up says why and leaves the window open on the same state.
/// </summary>
public class ConfirmStepUpUI : StepCompareUI
{
    public Button? m_Btn1;
    public Button? m_Btn2;
    public Text? m_GunName;
    public Image? m_toGun;
    public Text? m_costTip;
    public Node? m_Cost1;
    public Image? m_costIcon1;
    public Text? m_costNum1;
    public Node? m_Cost2;
    public Image? m_costIcon2;
    public Text? m_costNum2;
    public Node? m_Cost3;
    public Image? m_costIcon3;
    public Text? m_costNum3;
    public Node? m_Cost4;
    public Image? m_costIcon4;
    public Text? m_costNum4;
    public List<ItemDTO> m_StepConsumItems = new();
    public Func<bool>? m_CofirmAction;
    public string m_CM_COLOR = PriceColor;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Anything but a list of items becomes an empty list, which hides the three price groups.
        m_StepConsumItems = arg as List<ItemDTO> ?? new();
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        Click(m_Btn1, TouchClose);
        Click(m_Btn2, OnConfirm);
        FillPrices();
    }

    /// <summary>The price with what is owned now, and the MDT that stands in for the rest.</summary>
    public void FillPrices()
    {
        var up = Upgrades;
        Node?[] groups = [m_Cost1, m_Cost2, m_Cost3];
        Image?[] icons = [m_costIcon1, m_costIcon2, m_costIcon3];
        Text?[] nums = [m_costNum1, m_costNum2, m_costNum3];
        var shortfall = up.Shortfall(m_StepConsumItems);
        // Worked out before the loop because the tint of each price depends on it, not only that
        // of the MDT line.
        var isShort = up.Owned(SpecialItemIdConstVal.MDT) < shortfall;
        for (var i = 0; i < 3; i++)
        {
            Vis(groups[i], i < m_StepConsumItems.Count);
            if (i >= m_StepConsumItems.Count) continue;
            var c = m_StepConsumItems[i];
            var owned = up.Owned(c.itemId);
            SetText(nums[i], UiTools.FormateMoney(owned) + "/" + UiTools.FormateMoney(c.num));
            Picture(icons[i], Icon(c.itemId));
            // A price is flagged only when its own item runs short and the owned MDT cannot cover
            // the shortfall: 30 owned of 50 stays unflagged while the MDT suffices.
            Paint(nums[i], PriceTint(isShort && owned < c.num, m_CM_COLOR));
        }
        Vis(m_Cost4, shortfall > 0);
        Vis(m_costTip, shortfall > 0);
        SetText(m_costNum4, shortfall.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Paint(m_costNum4, PriceTint(isShort, m_CM_COLOR));
    }

    public void SetUiInfo(int step, ItemItem row)
    {
        SetText(m_GunName, row.gamename ?? row.name ?? "");
        Compare(row, row.name is { } n ? Weapons?.GetWeaponLevel(n) ?? 1 : 1, step);
        Picture(m_toGun, row.image_grow);
        if (step >= 1) QualityEffect(step, m_toGun?.Node);
    }

    /// <summary>Runs the step-up; its answer says whether it went through.</summary>
    public void SetConfirmAction(Func<bool> action) => m_CofirmAction = action;

    /// <summary>
    /// Only an explicit false keeps the window open: with no action set the call yields null, which
    /// does not equal false, so the window closes.
    /// </summary>
    public void OnConfirm()
    {
        // A refusal has shown its tip: the window stays for another try.
        if (m_CofirmAction?.Invoke() == false)
        {
            FillPrices();
            return;
        }
        TouchClose();
    }
}

/// <summary>The result of a step-up that was saved: the same comparison, from the step before.</summary>
public class WeaponGunStepUpSuccessUI : StepCompareUI
{
    public Node? m_AllNode;
    public Text? m_titletxt;
    public Image? m_bgBottom;
    public Node? m_EffectPos;
    public Image? m_MatIcon;
    public Text? m_MatName;
    public Button? m_CloseBtn;
    public ItemItem? itemCfg;
    public int qualityLevel;
    public int gunLevel;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (arg is string weapon)
        {
            itemCfg = Hub.Datas.GetItemDataByName(weapon);
            // The manager already holds the raised step, so the old one is one less: step 3 gives
            // 2, and the window compares 2 with 3.
            qualityLevel = (Weapons?.GetWeaponStep(weapon) ?? 1) - 1;
            gunLevel = Weapons?.GetWeaponLevel(weapon) ?? 1;
        }
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        var q = qualityLevel;
        Picture(m_bgBottom, string.Format(System.Globalization.CultureInfo.InvariantCulture, QualityBottomPath, q + 1));
        if (itemCfg is { } row)
        {
            Compare(row, gunLevel, q);
            // The picture follows the new step, q + 1, so the suffixed one first appears on the
            // step-up from 4 to 5.
            Picture(m_MatIcon, q + 1 >= 5 ? row.image_grow + SuperSuffix : row.image_grow);
            SetText(m_MatName, row.gamename ?? "");
        }
        if (q + 1 > 0) QualityEffect(q + 1, m_EffectPos);
        Click(m_CloseBtn, TouchClose);
    }
}
