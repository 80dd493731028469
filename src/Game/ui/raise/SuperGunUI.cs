/*
 * Two windows carry a main weapon's quality raise. SuperGunUI takes the list entry it was opened
 * from, gets the ItemItem from it, and Fill shows the pictures and costs of that row. Confirming
 * passes the row to the weapon manager with UpdateQualityCall as the callback. Code 0 refreshes
 * the UI and replaces this window with WeaponRaiseSucess_UI, which receives the same row and shows
 * the power gain; any other code only refills the costs.
 */
using System.Globalization;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;

namespace Vossa;

/// <summary>
/// The quality raise of one main weapon: the picture now and after, the two materials, and the
/// confirm that takes both in one spend. A refusal keeps the window open and says why.
/// </summary>
public class SuperGunUI : BaseUI
{
    public const string CmColor = "#FDE47EFF";

    public Button? m_CloseBtn;
    public Image? m_fromGun;
    public Image? m_toGun;
    public Text? m_Confirmtxt3;
    public Button? m_Btn1;
    public Button? m_Btn2;
    public Image? m_Icon1;
    public Text? m_Cost1;
    public Image? m_Icon2;
    public Text? m_Cost2;

    public string m_CM_COLOR = CmColor;
    public WeaponRaiseUI_WeaponItemUI? m_WeaponUI_WeaponItemUI;
    public ItemItem? m_Item;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        m_WeaponUI_WeaponItemUI = arg as WeaponRaiseUI_WeaponItemUI;
        // Stays null when the argument is not a weapon list entry; Fill and UpdateQuality then do
        // nothing.
        m_Item = m_WeaponUI_WeaponItemUI?.GetItemConfig();
        base.Init(name, info, arg);
        Fill();
        ChangeLanguage();
    }

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        InitNode();
    }

    public void InitNode()
    {
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_Btn1?.OnClick.AddListener(TouchClose);
        m_Btn2?.OnClick.AddListener(UpdateQuality);
    }

    /// <summary>The pictures and the amounts, as the raise list shows them.</summary>
    public void Fill()
    {
        if (m_Item is not { } row) return;
        if (m_fromGun != null) m_fromGun.SpritePath = row.image_grow;
        if (m_toGun != null) m_toGun.SpritePath = row.image_grow + "_s";
        // supercondition holds id and amount pairs at indexes 1 and 2, then 3 and 4; index 0 is
        // not read here.
        Cost(row, 1, m_Icon1, m_Cost1);
        Cost(row, 3, m_Icon2, m_Cost2);
    }

    private void Cost(ItemItem row, int at, Image? icon, Text? amount)
    {
        // Both id and amount must be present, so the pair at 3 needs a length of at least 5. A
        // shorter row leaves the slot's icon and text as they were.
        if (row.supercondition is not { } s || s.Length <= at + 1) return;
        var id = (int)s[at];
        if (amount != null)
        {
            amount.Value = s[at + 1].ToString(CultureInfo.InvariantCulture);
            // The flag is true when the player holds less than the price: holding 4 of 5 gives
            // true, holding exactly 5 gives false.
            amount.Color = ColorUtil.GetTextColor(GameItemFactory.Of(Context).GetItem(id) < s[at + 1], m_CM_COLOR);
        }
        if (icon != null) icon.SpritePath = SkillUI.ItemIcon(id);
    }

    public void UpdateQuality()
    {
        if (m_Item is not { } row) return;
        SystemMgr.Of(Context).GetWeaponMgr().UpdateQualityLv(row, UpdateQualityCall);
    }

    public void UpdateQualityCall(int errorCode)
    {
        if (errorCode != 0)
        {
            // The amounts may have changed since the window opened.
            Fill();
            return;
        }
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.UIFresh);
        m_WeaponUI_WeaponItemUI?.UIFresh(true);
        Context.Service<UiMgr>().OpenPanel(WindowConfig.WeaponRaiseSucess_UI, m_Item);
        TouchClose();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }
}

/// <summary>After a quality raise: the weapon before and after and how much power the raise adds.</summary>
public class WeaponRaiseSucess_UI : BaseUI
{
    public Text? m_CurVal;
    public Text? m_IncreaseVal;
    public Image? m_CurWpnIcon;
    public Image? m_NextWpnIcon;
    public Button? m_CloseBtn;

    public ItemItem? m_ItemItem;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_ItemItem = arg as ItemItem;
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        // Old listeners are cleared first, so running Init again on the same window still leaves a
        // single TouchClose on the button.
        m_CloseBtn?.OnClick.RemoveAllListeners();
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        if (m_ItemItem is not { } row) return;
        if (m_CurWpnIcon != null) m_CurWpnIcon.SpritePath = row.image_grow;
        if (m_NextWpnIcon != null) m_NextWpnIcon.SpritePath = row.image_grow + "_s";
        var weapons = SystemMgr.Of(GameContext.Of(Node.Host)).GetWeaponMgr();
        var current = weapons.GetRaisePower(row, false);
        var raised = weapons.GetRaisePower(row, true);
        if (m_CurVal != null) m_CurVal.Value = UiTools.FormateMoney(current);
        // Shows the difference, not the new total: powers of 1200 and 1500 give a plus sign and
        // the formatted 300.
        if (m_IncreaseVal != null) m_IncreaseVal.Value = "+" + UiTools.FormateMoney(raised - current);
    }
}
