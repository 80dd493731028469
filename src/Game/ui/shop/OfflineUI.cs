/*
 * Holds pop-up windows that grant a reward or show a notice. OfflineUI works out the earnings when
 * it opens, and both of its reward buttons end in Take, which multiplies, credits, saves and
 * closes; OldPlayer credits a fixed pair of items in a similar single step. In both, a taken flag
 * blocks a second grant and is cleared when the window is initialised again, while a bound flag
 * keeps button handlers from piling up. The notices grant nothing.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// What the player earned while away, taken multiplied through an advert (counted as watched) or by
/// paying an item; closing gives nothing. Every close restarts the time away.
/// </summary>
public class OfflineUI : BaseUI
{
    public const int PayFailedTip = 1006;
    public const int AdIcons = 15;
    /// <summary>
    /// Like AdIcons, this goes out with the reward effect message as its count, in place of the
    /// amount earned.
    /// </summary>
    public const int PayIcons = 10;

    public OfflineReward? offlineConfig;
    public ItemDTO? m_AddItemDTO;
    public ItemDTO? m_ConsumeItemDTO;

    public Button? Btn1;
    public Image? Itemicon;
    public Image? Itemvalueicon;
    public Text? Itemvaluetxt;
    public Button? AdBtn;
    public Image? AdIcon;
    public Text? AdText;
    public Button? MoneyBtn;
    public Image? MoneyIcon;
    public Text? MoneyText;

    private bool bound, taken;

    /// <summary>
    /// Null while there is no system manager; the calls through it are then skipped.
    /// </summary>
    private static MiscMgr? Misc => Hub.Sys?.GetMiscMgr();

    private static double Now => PlayerEnv.Current.NowMills;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        taken = false;
        offlineConfig = OfflineReward.Read(Hub.Datas);
        if (offlineConfig is { } c)
        {
            // Without a MiscMgr the current time stands in for the last offline time, so the time
            // away comes out as practically zero.
            var amount = c.Amount(Misc?.GetLastOffline() ?? Now, Now);
            // Holds the amount before any multiplier, which is also what the text below shows;
            // Take multiplies it once a button is chosen.
            m_AddItemDTO = new ItemDTO(c.ItemId, amount, BehaviorTypeConstVal.OPT_OFFLINE);
            EntryWidgets.SetText(Itemvaluetxt, UiTools.FormateMoneyUP(amount));
            m_ConsumeItemDTO = new ItemDTO(c.PayItemId, c.Pay, BehaviorTypeConstVal.OPT_OFFLINE);
            EntryWidgets.SetPicture(MoneyIcon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, c.PayItemId));
            EntryWidgets.SetText(AdText, "× " + c.AdTimes);
            EntryWidgets.SetText(MoneyText, c.Pay.ToString(CultureInfo.InvariantCulture) + " × " + c.PayTimes);
        }
        // A reward the content cannot describe offers nothing to take.
        AdBtn?.Node.SetActive(offlineConfig != null);
        MoneyBtn?.Node.SetActive(offlineConfig != null);
        if (!bound)
        {
            bound = true;
            AdBtn?.OnClick.AddListener(OnAdBtn);
            MoneyBtn?.OnClick.AddListener(OnMoneyBtn);
            Btn1?.OnClick.AddListener(TouchClose);
        }
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    public void OnAdBtn()
    {
        // Also stops when the reward could not be read, since m_AddItemDTO may still hold the
        // amount of an earlier opening.
        if (taken || m_AddItemDTO == null || offlineConfig == null) return;
        AddTouchMask();
        Take(offlineConfig.AdMultiplier, AdIcons);
    }

    public void OnMoneyBtn()
    {
        if (taken || m_AddItemDTO == null || m_ConsumeItemDTO == null || offlineConfig == null) return;
        AddTouchMask();
        var items = GameItemFactory.Of(GameContext.Of(Host));
        // Payment must succeed before Take is reached. On failure taken stays false and the mask
        // is lifted, so the player can try again or use the other button.
        if (!items.CanReduce(m_ConsumeItemDTO) || !items.ReduceItem([m_ConsumeItemDTO]))
        {
            Hub.ShowTip(PayFailedTip);
            RemoveTouchMask();
            return;
        }
        Take(offlineConfig.PayMultiplier, PayIcons);
    }

    private void Take(float multiplier, int icons)
    {
        // Set before anything is credited, so a further press can neither multiply the amount
        // again nor add it twice.
        taken = true;
        // Changes the stored reward in place: 500 with a multiplier of 3 becomes 1500, and that is
        // what AddItem credits.
        m_AddItemDTO!.num *= multiplier;
        GameItemFactory.Of(GameContext.Of(Host)).AddItem(m_AddItemDTO);
        // The time away restarts before the flush, so the save holds the credited items together
        // with the new start time. Flushing earlier could leave a save that offers the same period
        // again.
        Misc?.SetLastOffline(Now);
        Misc?.SaveData();
        PlayerSaves.Of(GameContext.Of(Host)).Flush();
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, m_AddItemDTO.itemId, icons, Vector3.Zero);
        Hub.Broadcast(MsgIds.UIFresh);
        TouchClose();
    }

    /// <summary>
    /// Reached from the close button as well as from Take, so earnings that were not taken are
    /// dropped when the time restarts. It also lifts the mask that the reward buttons put up.
    /// </summary>
    public override void TouchClose()
    {
        Misc?.SetLastOffline(Now);
        Misc?.SaveData();
        RemoveTouchMask();
        base.TouchClose();
    }

    public override void Release() => base.Release();
}

/// <summary>The returning player's one-time gift of MDT and red hearts, sized by the pass reached.</summary>
public class OldPlayer : BaseUI
{
    public double m_AddDiamondCount;
    public double m_AddHeartCount;

    public Text? DaimondCount;
    public Text? HeartCount;
    public Node? DiamondNode;
    public Node? HeardNode;
    public Button? GetBtn;
    public Node? lv2;

    private bool bound, taken;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        if (!bound)
        {
            bound = true;
            GetBtn?.OnClick.AddListener(ReceiveReward);
        }
        // Each opening allows one claim again; the lasting record is the mark set in
        // ReceiveReward. With no system manager the gift is sized for pass 0.
        taken = false;
        (m_AddDiamondCount, m_AddHeartCount) = OldPlayerGift.For(Hub.Sys?.GetPassMgr().GetCurPassId() ?? 0);
        EntryWidgets.SetText(DaimondCount, m_AddDiamondCount.ToString(CultureInfo.InvariantCulture));
        EntryWidgets.SetText(HeartCount, m_AddHeartCount.ToString(CultureInfo.InvariantCulture));
    }

    public void ReceiveReward()
    {
        // A missing system manager ends the press before taken is set, so a later press can still
        // claim.
        if (taken || Hub.Sys is not { } sys) return;
        taken = true;
        var dispatcher = GameContext.Of(Host).Service<MsgDispatcher>();
        // The effect starts from the item's own node, or from the zero position if that node is
        // not set.
        dispatcher.Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.MDT, m_AddDiamondCount, DiamondNode?.Position ?? Vector3.Zero);
        dispatcher.Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.RED_HEART, m_AddHeartCount, HeardNode?.Position ?? Vector3.Zero);
        var items = GameItemFactory.Of(GameContext.Of(Host));
        items.AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, m_AddDiamondCount, BehaviorTypeConstVal.OLDPLAYER_REWARD));
        items.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, m_AddHeartCount, BehaviorTypeConstVal.OLDPLAYER_REWARD));
        // Marked as received before the flush, so the gift and its mark reach the same save;
        // otherwise a reload could find the items credited and the gift still open.
        sys.GetMiscMgr().SetOldPlayerReceived();
        PlayerSaves.Of(GameContext.Of(Host)).Flush();
        TouchClose();
    }
}

/// <summary>The thank-you notice after the last normal pass: like the challenge notice, its text and one button that closes it.</summary>
public class ThanksUI : FinishChanllegeUI
{
}

/// <summary>The preview notice of a new game version; only its button closes it.</summary>
public class Foreshow : BaseUI
{
    public Button? BtnC;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Init may run again on the same window; a second listener would make one press call
        // TouchClose twice.
        if (!bound)
        {
            bound = true;
            BtnC?.OnClick.AddListener(TouchClose);
        }
        ChangeLanguage();
    }
}
