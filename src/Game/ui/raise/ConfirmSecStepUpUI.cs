/*
 * Shows three windows around a sub-weapon's raise: the cost confirmation, the result picture and
 * the free-trial offer. The first two take a list entry as their argument and read the item row
 * from it. Once the weapon manager has made the raise, the confirmation opens the result with the
 * same entry and closes itself; closing the result broadcasts UIFresh, to which the raise lists
 * listen. The trial asks the weapon manager which weapon is on offer and stores the player's
 * answer there.
 */
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// The confirmation of a sub-weapon's raise: the weapon, its materials as owned over needed and,
/// when one is short, the substitutes that cover it. Confirming raises it in one spend.
/// </summary>
public class ConfirmSecStepUpUI : BaseUI
{
    public const string RedColor = "#FF0000FF";

    /// <summary>"You do not have enough to raise it."</summary>
    public const int TipCannotAfford = 5427;

    public Button? m_Btn1;
    public Text? m_GunName;
    public Image? m_toGun;
    public Text? m_Title;
    public Node? m_Cost1;
    public Text? m_costNum1;
    public Node? m_Cost3;
    public Text? m_costNum3;
    public Node? m_Cost2;
    public Text? m_costNum2;
    public Button? m_Btn2;

    public WeaponSecRaiseUI_WeaponItemUI? m_WeaponSecRaiseUI_WeaponItemUI;
    public ItemItem? m_ItemConfig;
    /// <summary>
    /// Whether the cost was covered when InitNode last ran; UpdateSecondGun does not try the raise
    /// while this is false.
    /// </summary>
    public bool m_CamLvUp;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // An argument of another type gives null here, and the row stays null too, so the window
        // opens unfilled and confirming only shows the tip.
        m_WeaponSecRaiseUI_WeaponItemUI = arg as WeaponSecRaiseUI_WeaponItemUI;
        m_ItemConfig = m_WeaponSecRaiseUI_WeaponItemUI?.GetItemConfig();
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        // Old handlers go first, so running this again leaves one handler on each button and one
        // press cannot spend twice.
        m_Btn2?.OnClick.RemoveAllListeners();
        m_Btn1?.OnClick.RemoveAllListeners();
        m_Btn2?.OnClick.AddListener(UpdateSecondGun);
        m_Btn1?.OnClick.AddListener(TouchClose);
        // Cleared before the early returns below, so a missing row or cost leaves the raise
        // refused.
        m_CamLvUp = false;
        if (m_ItemConfig is not { } row) return;
        if (m_GunName != null) m_GunName.Value = row.gamename ?? string.Empty;
        if (m_toGun != null) m_toGun.SpritePath = row.image_grow;
        if (m_Title != null) m_Title.Value = WeaponSecRaiseUI.SkillText(row.skillDec1);
        if (SystemMgr.Of(Context).GetWeaponMgr().GetSecondRaiseCost(row) is not { } cost) return;
        if (m_costNum1 != null) m_costNum1.Value = WeaponSecRaiseUI_WeaponItemUI.Amount(cost.Have1, cost.Need1);
        // The numbers in the field names do not follow the cost's: m_costNum3 holds the second
        // material, while m_Cost2 and m_costNum2 hold the substitutes.
        if (m_costNum3 != null) m_costNum3.Value = WeaponSecRaiseUI_WeaponItemUI.Amount(cost.Have2, cost.Need2);
        var shortAny = cost.Short1 || cost.Short2;
        m_Cost2?.SetActive(shortAny);
        if (m_costNum2 != null) m_costNum2.Value = cost.Substitutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_CamLvUp = cost.Covered;
        if (m_CamLvUp) return;
        // Red marks only a cost that cannot be met: a short material that substitutes cover has
        // already returned above and keeps its colour.
        Red(m_costNum2);
        if (cost.Short1) Red(m_costNum1);
        if (cost.Short2) Red(m_costNum3);
    }

    private static void Red(Text? text)
    {
        if (text != null) text.Color = ColorUtil.GetColor(RedColor);
    }

    public void UpdateSecondGun()
    {
        // The checks run left to right, so UpdateSecondWpn is called only for a covered cost with
        // a row. If it returns false, the window stays open and the tip below is shown.
        if (m_CamLvUp && m_ItemConfig is { } row && SystemMgr.Of(Context).GetWeaponMgr().UpdateSecondWpn(row))
        {
            Context.Service<UiMgr>().OpenPanel(WindowConfig.WeaponSecRaiseSucess_UI, m_WeaponSecRaiseUI_WeaponItemUI);
            TouchClose();
            return;
        }
        Hub.ShowTip(TipCannotAfford);
    }
}

/// <summary>After a sub-weapon's raise: its raised picture; closing it refreshes every screen.</summary>
public class WeaponSecRaiseSucess_UI : BaseUI
{
    public Image? m_NextWpnIcon;
    public Button? m_CloseBtn;

    public WeaponSecRaiseUI_WeaponItemUI? m_Entry;
    public ItemItem? m_ItemConfig;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Entry = arg as WeaponSecRaiseUI_WeaponItemUI;
        m_ItemConfig = m_Entry?.GetItemConfig();
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        if (m_NextWpnIcon != null && m_ItemConfig != null) m_NextWpnIcon.SpritePath = m_ItemConfig.image_grow + "_s";
        m_CloseBtn?.OnClick.RemoveAllListeners();
        m_CloseBtn?.OnClick.AddListener(TouchClose);
    }

    public override void TouchClose()
    {
        // Sent before the window closes; RaiseListNode answers it by refreshing each entry it
        // shows.
        GameContext.Of(Node.Host).Service<MsgDispatcher>().Broadcast(MsgIds.UIFresh);
        base.TouchClose();
    }
}

/// <summary>
/// The free trial of a sub-weapon not yet raised: accepting keeps it for the fights and the time
/// the offer names, giving up clears it.
/// </summary>
public class WeaponSecTryUse : BaseUI
{
    public const int TipOffer = 9315;
    public const int TipAccepted = 9318;

    public Image? m_SecIcon;
    public Text? m_SecTip;
    public Button? m_Confirm;
    public Button? m_GiveUpBtn;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        m_Confirm?.OnClick.RemoveAllListeners();
        m_GiveUpBtn?.OnClick.RemoveAllListeners();
        // Both buttons are bound before the offer is looked up, so the window can still be
        // answered when no row is found.
        m_Confirm?.OnClick.AddListener(OnConfirm);
        m_GiveUpBtn?.OnClick.AddListener(TouchClose);
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        if (PlayerConfig.Datas(Context).GetItemDataByName(weapons.GetFreeSecondWpnName()) is not { } row) return;
        if (m_SecIcon != null) m_SecIcon.SpritePath = row.image_grow + "_s";
        // The offer says what ends it: so many fights or so much time, whichever comes first.
        if (m_SecTip != null)
            m_SecTip.Value = Hub.Tip(TipOffer, "<color=red>" + row.gamename + "</color>", weapons.TrialFights.ToString(System.Globalization.CultureInfo.InvariantCulture),
                PlayerConfig.Datas(Context).GetTimeInCurLanguage(weapons.TrialSeconds * 1000d), WeaponSecRaiseUI.SkillText(row.skillDec1));
    }

    public void OnConfirm() => RealConfirm();

    public void RealConfirm()
    {
        Hub.ShowTip(TipAccepted);
        // The answer is stored before the broadcast, so listeners that read it see the trial
        // accepted.
        SystemMgr.Of(Context).GetWeaponMgr().SetConfirmUseFreeWpn(true);
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.UIFresh);
        // Calls the base close on purpose: this class's own TouchClose would set the answer back
        // to false.
        base.TouchClose();
    }

    /// <summary>
    /// Closing by this route counts as giving up, whichever control leads here.
    /// </summary>
    public override void TouchClose()
    {
        SystemMgr.Of(Context).GetWeaponMgr().SetConfirmUseFreeWpn(false);
        base.TouchClose();
    }
}
