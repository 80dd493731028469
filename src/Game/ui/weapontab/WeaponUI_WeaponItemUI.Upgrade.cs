/*
 * Handles buying levels and steps for a main-weapon entry. FreshUpgrade draws either the price of
 * one level or, at a step's top, the piece costs with the MDT needed to cover missing ones. The
 * level and step buttons all lead to OnLevelUp, which buys a level at once but sends a step
 * through a confirm window first; both end in LevelUp. After three bought levels ShowUpMoreBtn
 * offers the rest of the step, and Update withdraws that offer on timeout or when it can no longer
 * be paid. The offer, its start time and the press count belong together, and HideUpMoreBtn resets
 * all three.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// The upgrade section of a main-weapon entry: a level-up below the step's top, a step-up (missing
/// pieces paid in MDT) at it, and after three presses an offer of the rest of the step at once.
/// </summary>
public partial class WeaponUI_WeaponItemUI
{
    public const int m_ShowClickTimes = 3;
    /// <summary>
    /// In milliseconds, the unit of Now: 3 * 1000 is three seconds.
    /// </summary>
    public const double m_HideUpMore = 3 * 1000.0;

    public Button? m_UpBtn;
    public Image? m_CmIcon;
    public Text? m_CmNum;
    public Text? m_dotxt;
    public Text? m_MaxTxt;
    public Node? m_StepNode;
    public Button? m_StepUpBtn;
    public Button? m_StepUpNeedDiamondBtn;
    public Node? m_InnerNode;
    public Node? m_CostNode;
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
    public Text? m_stepDotxt;
    public Button? m_UpMoreBtn;
    public Image? m_UpMoreCmIcon;
    public Text? m_UpMoreCmNum;
    public Text? m_UpMoreDoTxt;
    public Node? m_LeftPos;
    public Node? m_RightPos;
    public Image? m_WeaponUp;

    public ItemDTO? m_ConsumItem;
    /// <summary>
    /// Filled by FreshUpgrade only at a step's top; the confirm window reuses it.
    /// </summary>
    public List<ItemDTO>? m_StepConsumItems;
    public ItemDTO? m_UpMoreConsumItem;
    public string m_CM_COLOR = PriceColor;
    /// <summary>
    /// Time the offer was last shown, with -1 meaning that no offer is running.
    /// </summary>
    public double m_ShowUpMoreTime = -1;
    public int m_ClickTimes;

    private static double Now => DateTimeUtil.GetMills(DateTimeUtil.Now);

    /// <summary>
    /// With an OnButtonPressed component, both its click and its press action buy levels; otherwise
    /// the button gets a plain click.
    /// </summary>
    private void BindUpgrade()
    {
        if (m_UpBtn?.Node.GetComponent<OnButtonPressed>() is { } press)
        {
            press.m_ClickAction = OnLevelUp;
            press.m_PressAction = OnLevelUp;
        }
        else Click(m_UpBtn, OnLevelUp);
        Click(m_StepUpBtn, OnLevelUp);
        Click(m_StepUpNeedDiamondBtn, OnLevelUp);
        Click(m_UpMoreBtn, OnUpMore);
    }

    /// <summary>
    /// Redraws the section for the current level. It never opens m_StepNode, only hides it or
    /// leaves it as it was.
    /// </summary>
    private void FreshUpgrade()
    {
        if (m_WeaponName is not { } name || Weapons is not { } w || m_ItemConfig is not { } row) return;
        var up = Upgrades;
        var level = w.GetWeaponLevel(name);
        if (up.AtStepBoundary(name))
        {
            m_StepConsumItems = up.StepCosts(w.GetWeaponStep(name));
            Vis(m_UpBtn, true);
            // The level button stays active but transparent while the step buttons carry the
            // price. The other branch and the max-level case bring it back to 1.
            Alpha(m_UpBtn?.Node.GetComponent<Image>(), 0f);
            var shown = m_StepNode?.ActiveSelf == true;
            var costs = m_StepConsumItems ?? [];
            var shortfall = up.Shortfall(costs);
            // True when the MDT held cannot cover the missing pieces. Only then are lacking pieces
            // marked as short: with 4 of 10 pieces and enough MDT, the 4 keeps the normal colour.
            var isShort = up.Owned(SpecialItemIdConstVal.MDT) < shortfall;
            Node?[] groups = [m_Cost1, m_Cost2, m_Cost3];
            Image?[] icons = [m_costIcon1, m_costIcon2, m_costIcon3];
            Text?[] nums = [m_costNum1, m_costNum2, m_costNum3];
            for (var i = 0; i < 3; i++)
            {
                Vis(groups[i], i < costs.Count);
                if (i >= costs.Count) continue;
                var c = costs[i];
                var owned = up.Owned(c.itemId);
                Picture(icons[i], Icon(c.itemId));
                // Shows the price when enough pieces are held, otherwise the number held.
                SetText(nums[i], owned >= c.num ? UiTools.FormateMoney(c.num) : owned.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Paint(nums[i], PriceTint(isShort && owned < c.num, m_CM_COLOR));
            }
            Button? used;
            if (shortfall > 0)
            {
                Vis(m_Cost4, true);
                SetText(m_costNum4, shortfall.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Paint(m_costNum4, PriceTint(isShort, m_CM_COLOR));
                // Three piece costs plus the MDT one make four groups, so the cost row shrinks to
                // 0.8 and moves to the other button.
                var big = costs.Count >= 3;
                if (m_CostNode != null) m_CostNode.LocalScale = Vector3.One * (big ? 0.8f : 1f);
                used = big ? m_StepUpNeedDiamondBtn : m_StepUpBtn;
                Vis(big ? m_StepUpBtn : m_StepUpNeedDiamondBtn, false);
            }
            else
            {
                Vis(m_Cost4, false);
                Vis(m_StepUpNeedDiamondBtn, false);
                used = m_StepUpBtn;
                if (m_CostNode != null) m_CostNode.LocalScale = Vector3.One;
            }
            Vis(used, shown);
            // Both step buttons share one set of contents, which is moved under the button in use
            // and centred there.
            if (m_InnerNode != null && used != null)
            {
                m_InnerNode.SetParent(used.Node, false);
                m_InnerNode.LocalPosition = Vector3.Zero;
            }
            // An offer covers the rest of a step, so at its top there is none left to make.
            HideUpMoreBtn();
        }
        else
        {
            m_ConsumItem = up.LevelCost(name, level);
            if (m_ConsumItem is { } cost)
            {
                SetText(m_CmNum, UiTools.FormateMoney(cost.num));
                Paint(m_CmNum, PriceTint(up.Owned(cost.itemId) < cost.num, m_CM_COLOR));
                Picture(m_CmIcon, Icon(cost.itemId));
            }
            Vis(m_UpBtn, w.GetWeaponOpenState(row));
            Alpha(m_UpBtn?.Node.GetComponent<Image>(), 1f);
            Vis(m_StepNode, false);
        }
        Vis(m_WeaponUp, w.CanUpdateWeapon(row) && !up.IsMaxLevel(name));
        var max = up.IsMaxLevel(name);
        Vis(m_CmIcon, !max);
        Vis(m_CmNum, !max);
        Vis(m_dotxt, !max);
        Vis(m_StepNode, m_StepNode?.ActiveSelf == true && !max);
        Vis(m_MaxTxt, max);
        // A weapon at its last level may also have gone through the step branch, which made the
        // button transparent.
        if (max) Alpha(m_UpBtn?.Node.GetComponent<Image>(), 1f);
    }

    /// <summary>
    /// The top level is tested first because it has its own tip, and the general check comes before
    /// the step test, so the confirm window opens only for a step that passed it.
    /// </summary>
    public void OnLevelUp()
    {
        if (m_WeaponName is not { } name || Weapons is not { } w || Hub.Datas.GetItemDataByName(name) is not { } row) return;
        var up = Upgrades;
        if (up.IsMaxLevel(name))
        {
            var code = w.CanLevelUp(name);
            // Uses the weapon manager's own code when it is positive, else the general top-level
            // tip.
            Hub.ShowTip(code > 0 ? code : PlayerData.Weapon.WeaponUpgrades.TipTopLevel);
            return;
        }
        var check = up.CanLevelUp(name);
        if (!check.Ok)
        {
            Tip(check);
            return;
        }
        if (up.AtStepBoundary(name))
        {
            Ui.OpenPanel(WindowConfig.ConfirmStepUpUI, m_StepConsumItems ?? up.StepCosts(w.GetWeaponStep(name)) ?? []);
            if (Ui.GetOpenPanelCompent<ConfirmStepUpUI>(WindowConfig.ConfirmStepUpUI) is { } confirm)
            {
                confirm.SetUiInfo(w.GetWeaponStep(name), row);
                // Nothing is paid until the player confirms; LevelUp then runs its own check, as
                // holdings may have changed in the meantime.
                confirm.SetConfirmAction(() => LevelUp(true));
            }
            return;
        }
        if (LevelUp(false))
        {
            // The offer is priced from the level just bought, so it never skips a row.
            m_ClickTimes++;
            // Only levels really bought count. The third one brings up the offer, and each later
            // one prices it again and restarts its time.
            if (m_ClickTimes >= m_ShowClickTimes) ShowUpMoreBtn();
        }
    }

    /// <summary>A level-up or a step-up; false (with its tip) when refused, nothing then changed.</summary>
    public bool LevelUp(bool isStep)
    {
        if (m_WeaponName is not { } name || Hub.Datas.GetItemDataByName(name) is not { } row) return false;
        var answer = isStep ? Upgrades.StepUp(name) : Upgrades.LevelUp(name);
        if (!answer.Ok)
        {
            Tip(answer);
            // Sent on refusal too, so that the shown prices and marks match the actual state
            // again.
            Hub.Broadcast(MsgIds.UIFresh);
            return false;
        }
        if (isStep) Ui.OpenPanel(WindowConfig.WeaponGunStepUpSuccessUI, name);
        Deal4Level(row);
        EffectFor(EffectConstVal.WEAPON_LEVEL_IP, Node, 3f);
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }

    /// <summary>
    /// Clears the old offer first, so an early return below leaves nothing that OnUpMore could buy
    /// at an outdated price.
    /// </summary>
    public void ShowUpMoreBtn()
    {
        m_UpMoreConsumItem = null;
        if (m_WeaponName is not { } name || Upgrades.StepRow(Weapons?.GetWeaponStep(name) ?? -1) is not { } step) return;
        var offer = Upgrades.UpMoreOffer(name);
        if (offer == null)
        {
            HideUpMoreBtn();
            return;
        }
        m_UpMoreConsumItem = offer;
        Picture(m_UpMoreCmIcon, Hub.Datas.ItemData.Get(offer.itemId)?.image_grow);
        SetText(m_UpMoreCmNum, UiTools.FormateMoney(offer.num));
        // The label names the level the step ends at: a maxLevel of 20 reads "lv20".
        SetText(m_UpMoreDoTxt, "lv" + I(step.maxLevel));
        m_ShowUpMoreTime = Now;
        Logger.LogDebug("m_UpMoreConsumItem = " + offer.num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_UpMoreBtn == null) return;
        var wasHidden = !m_UpMoreBtn.Node.ActiveSelf;
        m_UpMoreBtn.Node.SetActive(true);
        // Placed only when it was hidden, taking its height from the level button and its X from
        // m_LeftPos. A button already in view keeps its place.
        if (wasHidden && m_LeftPos != null && m_UpBtn != null)
        {
            m_UpMoreBtn.Node.Position = m_UpBtn.Node.Position;
            m_UpMoreBtn.Node.Position = new Vector3(m_LeftPos.Position.X, m_UpMoreBtn.Node.Position.Y, m_UpMoreBtn.Node.Position.Z);
        }
    }

    /// <summary>
    /// Also resets the press count, so a new offer takes another three bought levels.
    /// </summary>
    public void HideUpMoreBtn()
    {
        m_UpMoreConsumItem = null;
        m_ShowUpMoreTime = -1;
        m_ClickTimes = 0;
        Vis(m_UpMoreBtn, false);
    }

    /// <summary>
    /// Passes on the very offer that was displayed, held in a local because hiding the button
    /// clears the field. The offer goes away whether the purchase succeeds or not.
    /// </summary>
    public void OnUpMore()
    {
        if (m_UpMoreConsumItem is not { } offer || m_WeaponName is not { } name || m_ItemConfig is not { } row) return;
        var answer = Upgrades.BuyUpMore(name, offer);
        if (!answer.Ok)
        {
            Tip(answer);
            HideUpMoreBtn();
            return;
        }
        HideUpMoreBtn();
        Deal4Level(row);
        EffectFor(EffectConstVal.WEAPON_LEVEL_IP, Node, 3f);
        UIFresh();
    }

    /// <summary>
    /// Costs next to nothing while no offer runs. Shown at 10000, an offer survives the check at
    /// 13000 and goes at 13001. Hiding clears the offer, so the price check after a timeout is
    /// skipped.
    /// </summary>
    protected override void Update()
    {
        if (m_ShowUpMoreTime <= -1) return;
        if (Now - m_ShowUpMoreTime > m_HideUpMore) HideUpMoreBtn();
        if (m_UpMoreConsumItem is { } offer && Upgrades.Owned(offer.itemId) < offer.num) HideUpMoreBtn();
    }
}
