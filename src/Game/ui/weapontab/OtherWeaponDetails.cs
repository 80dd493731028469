/*
 * Holds windows that open around the weapon page: details of a sub-weapon or pet, the quality
 * explanation, the recycle confirmation, a page that plays an effect, and a rating prompt. The
 * weapon windows keep a weapon name, received as the Init argument or through SetWeapon, and
 * InitNode reads levels and amounts for it from the managers. Recycling passes from the quality
 * window, which hands the name on, to the confirmation, which performs it, announces the result
 * and closes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>The read-only detail of a sub-weapon (its twin <see cref="WeaponPetMsgUI"/> shows a pet): bonus now and next, stats, picture.</summary>
public class WeaponOtherMsgUI : BaseUI
{
    public const int EffectOrder = 51;

    public Button? m_Btn1;
    public Image? m_qualityShadow;
    public Image? m_toGun;
    public Text? m_title;
    public Node? m_Up1;
    public Text? m_oldAtk;
    public Text? m_newAtk;
    public Text? m_maxAtk;
    public Text? m_WpnDetails;
    public Image? m_progress1;
    public Text? m_amount1;
    public Image? m_progress2;
    public Text? m_amount2;
    public Image? m_progress3;
    public Text? m_amount3;
    public new string? m_Name;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Must come before InitNode, which fills nothing without a name. An argument that is not a
        // string leaves the earlier name in place.
        if (arg is string item) m_Name = item;
        InitNode();
        ChangeLanguage();
    }

    protected virtual bool WritesDescription => true;

    /// <summary>
    /// Step 0 gives the plain image_grow path, and a different step appends SuperSuffix. A null
    /// manager would also compare as different from 0, but InitNode returns before asking for the
    /// picture in that case.
    /// </summary>
    protected virtual string? Picture(ItemItem row) => Weapons?.GetSecondWeaponStep(row) != 0 ? row.image_grow + SuperSuffix : row.image_grow;

    public void InitNode()
    {
        Click(m_Btn1, TouchClose);
        if (m_Name is not { } name || Hub.Datas.GetItemDataByName(name) is not { } row || Weapons is not { } w) return;
        var level = w.GetWeaponLevel(name);
        var up = Upgrades;
        SetText(m_oldAtk, Percent(up.SubBonus(row, level) ?? 0));
        if (WritesDescription) SetText(m_WpnDetails, Hub.Tip(row.skillDec1));
        // A null bonus for the following level marks the top level: the maximum text then replaces
        // the "next" part. For example, at level 7 SubBonus is asked for 8, and null there means 7
        // is the last.
        if (up.SubBonus(row, level + 1) is { } next)
        {
            SetText(m_newAtk, Percent(next));
            Vis(m_Up1, true);
            Vis(m_maxAtk, false);
        }
        else
        {
            // Copies the text already written to m_oldAtk above, so the current bonus has to be
            // set first.
            SetText(m_maxAtk, m_oldAtk?.Value ?? "");
            Vis(m_Up1, false);
            Vis(m_maxAtk, true);
        }
        // A missing or short parameter row leaves the remaining bars at 0: a row of 30 and 50
        // fills the bars with 30, 50 and 0.
        var stats = row.weaponParams ?? [];
        Bar(m_progress1, m_amount1, stats.Length > 0 ? stats[0] : 0);
        Bar(m_progress2, m_amount2, stats.Length > 1 ? stats[1] : 0);
        Bar(m_progress3, m_amount3, stats.Length > 2 ? stats[2] : 0);
        // The class name is needed because this class's own Picture method hides the statically
        // imported one.
        WeaponWidgets.Picture(m_toGun, Picture(row));
        if (Effect(EffectConstVal.SUB_EFFECT, m_qualityShadow?.Node, row.qualevel) is { } fx)
        {
            fx.LocalPosition = new Vector3(0, 83, 0);
            fx.LocalScale = new Vector3(2, 2, 2);
        }
        WeaponWidgets.Picture(m_qualityShadow, string.Format(System.Globalization.CultureInfo.InvariantCulture, WeaponUI_OtherItemUI.BottomPath, row.qualevel));
    }
}

/// <summary>The detail of a pet: its description stays as the template has it.</summary>
public class WeaponPetMsgUI : WeaponOtherMsgUI
{
    protected override bool WritesDescription => false;

    /// <summary>
    /// Skips the step check of the base class, so a pet's picture never gets the suffix.
    /// </summary>
    protected override string? Picture(ItemItem row) => row.image_grow;
}

/// <summary>The explanation of the qualities; from it the shown weapon's recycle is offered.</summary>
public class WeaponGunQulityListUI : BaseUI
{
    public Button? m_Btn1;
    public Image? m_toGun;
    public Image? m_q1;
    public Button? m_RecycleBtn;
    public new string? m_Name;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        Click(m_Btn1, TouchClose);
        Click(m_RecycleBtn, OnRecycle);
        // Without a name there is nothing to recycle, so the button stays hidden until SetWeapon
        // supplies one.
        Vis(m_RecycleBtn, m_Name != null);
    }

    /// <summary>Offers the recycle of this weapon (the window opened from the list offers none).</summary>
    public void SetWeapon(string name)
    {
        m_Name = name;
        // Only levels above 1 can be refunded, so level 1 hides the button; a missing manager
        // counts as level 1.
        Vis(m_RecycleBtn, (Weapons?.GetWeaponLevel(name) ?? 1) > 1);
    }

    private void OnRecycle()
    {
        // The name travels as the window argument, which the confirmation's Init stores as its own
        // m_Name.
        if (m_Name is { } name) Ui.OpenPanel(WindowConfig.WeaponGunRecycleConfirmUI, name);
    }
}

/// <summary>
/// The recycle of a main weapon: the gold its bought levels cost comes back, for an MDT price taken
/// first, and the weapon returns to level 1.
/// </summary>
public class WeaponGunRecycleConfirmUI : BaseUI
{
    public Node? m_RootNode;
    public Button? m_Btn1;
    public Text? m_confirmtxt;
    public Image? m_getIcon;
    public Text? m_getNum;
    public Button? m_Btn2;
    public Image? m_consumeIcon;
    public Text? m_consumeNum;
    public new string? m_Name;
    public ItemDTO? m_GetItemDTO;
    public ItemDTO? m_ConsumeItemDTO;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (arg is string weapon) m_Name = weapon;
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        Click(m_Btn1, TouchClose);
        Click(m_Btn2, OnRecycle);
        if (m_Name is not { } name) return;
        var up = Upgrades;
        // These two amounts only feed the display; OnRecycle announces the refund that Recycle
        // itself returns.
        m_GetItemDTO = up.RecycleRefund(name);
        m_ConsumeItemDTO = up.RecycleCost();
        Picture(m_getIcon, Hub.Datas.ItemData.Get(m_GetItemDTO.itemId)?.image_grow);
        SetText(m_getNum, UiTools.FormateMoneyUP(m_GetItemDTO.num));
        Picture(m_consumeIcon, Hub.Datas.ItemData.Get(m_ConsumeItemDTO.itemId)?.image_grow);
        SetText(m_consumeNum, UiTools.FormateMoneyUP(m_ConsumeItemDTO.num));
        // The flag is true only when the player owns less than the price: 99 against 100 counts as
        // short, 100 against 100 does not. It changes the colour alone, and the button stays
        // usable because Recycle gives the final answer.
        Paint(m_consumeNum, ColorUtil.GetTextColor(up.Owned(m_ConsumeItemDTO.itemId) < m_ConsumeItemDTO.num, ColorUtil.m_DeaultColor));
        Vis(m_Btn2, (Weapons?.GetWeaponLevel(name) ?? 1) > 1);
    }

    public void OnRecycle()
    {
        if (m_Name is not { } name) return;
        // Blocks a second press while the recycle runs; nothing turns it back on after success, as
        // the window then closes.
        if (m_Btn2 != null) m_Btn2.Interactable = false;
        // Taken while this window is still open, since the reward effect starts from the refund
        // icon's place.
        var from = Where(m_getIcon);
        var answer = Upgrades.Recycle(name, out var refund);
        if (!answer.Ok)
        {
            // A fresh window for the same weapon stays, its button usable again.
            Ui.OpenPanel(WindowConfig.WeaponGunRecycleConfirmUI, name);
            Tip(answer);
            return;
        }
        // Reached only after an accepted recycle, so the effect and the refresh never announce a
        // refused one.
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, refund.itemId, refund.num, from);
        Hub.Broadcast(MsgIds.UIFresh);
        Ui.ClosePanel(WindowConfig.WeaponGunRecycleConfirmUI);
    }
}

/// <summary>A page with nothing of its own that plays one named effect and closes itself after a while.</summary>
public class EmptyPage : BaseUI
{
    public string? m_EffName;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Unlike the weapon windows, an argument of another type clears the name, which turns
        // ShowEffect into a no-op.
        m_EffName = arg as string;
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    /// <summary>
    /// Call it after Init, which sets the effect name. With no name neither the effect nor the
    /// closing timer starts, so the page does not close by itself.
    /// </summary>
    public void ShowEffect(float delayDestroy)
    {
        if (string.IsNullOrEmpty(m_EffName)) return;
        Effect(m_EffName, Node);
        // Real frame time: a stopped game clock does not hold the page.
        Node.AddComponent<DelayCallBack>().SetAction(TouchClose, delayDestroy, true);
    }

    public override void Release() => base.Release();
}

/// <summary>The prompt that asks the player to rate the game.</summary>
public class EvaluateUI : BaseUI
{
    public Button? m_BtnC;
    public Button? m_CancelBtn;
    public Button? m_ConfirmBtn;
    public Text? m_desc;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        RegisterListeners();
        InitNode();
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    public void InitNode()
    {
        Click(m_BtnC, TouchClose);
        Click(m_CancelBtn, TouchClose);
        Click(m_ConfirmBtn, OnConfim);
    }

    public void OnConfim()
    {
        Logger.LogDebug("去评分");
        TouchClose();
    }

    public override void Release() => base.Release();
}
