/*
 * Shows the sign-in week and the card of a coming reward. In SevenDayUI, FreshWeek redraws the day
 * slots from the quest records and sets the claim buttons. Both buttons end in OnReceiveWeek,
 * which claims through the quest manager, saves on success and calls FreshWeek again. FreshWeek is
 * more than drawing, since it also claims weapon days that are ready. NextDayWeapon fills itself
 * in Init from the item it is given, or from the next level-detail quest when that is not a
 * weapon, and ChangeInfo4SevenDay then rewrites its texts.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// One week of the seven-day sign-in: today's reward marked, the rewards taken masked, today's
/// reward taken once plainly or doubled (the advert counts as watched). A claimable weapon day is
/// taken as the week fills. All state is the quest manager's.
/// </summary>
public class SevenDayUI : BaseUI
{
    public const int NothingTip = 3037;
    /// <summary>
    /// Also used by NextDayWeapon, so both windows take their quality frames from the same
    /// pictures.
    /// </summary>
    public const string QualityFrame = "UI/bg/quality_{0}";

    public Button? Btn1;
    public Button? NormalBtn;
    public Button? AdBtn;
    public Text? AdText;
    public Image? AdIcon;
    public Node? day1, day2, day3, day4, day5, day6, day7;
    public Node? current;
    public Image? reward;
    public Image? rewardGun;
    public Text? Num;
    public Node? getMask;

    /// <summary>The day slot of the current day.</summary>
    public Node? m_Cur;

    private bool bound;

    /// <summary>
    /// Looked up on each use and null while there is no Hub.Sys, so callers handle a missing
    /// manager.
    /// </summary>
    private static QuestMgr? Quests => Hub.Sys?.GetQuestMgr();

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // The listeners are added once per window object. A repeated Init would otherwise add them
        // again, and one click would claim more than once.
        if (!bound)
        {
            bound = true;
            NormalBtn?.OnClick.AddListener(OnNormal);
            AdBtn?.OnClick.AddListener(WatchADs);
            Btn1?.OnClick.AddListener(TouchClose);
        }
        RegisterListeners();
        FreshWeek();
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    public int GetShowIndex() => Quests is { } q ? SignInWeek.GetShowIndex(q, Hub.Datas) : 0;

    /// <summary>
    /// Maps a row of the whole table to its place in the week: row 9 gives 9 % 7 = 2, so day3.
    /// </summary>
    private Node? Slot(int i) => (i % SignInWeek.Days) switch
    {
        0 => day1, 1 => day2, 2 => day3, 3 => day4, 4 => day5, 5 => day6, _ => day7,
    };

    public void FreshWeek()
    {
        if (Quests is not { } quests) return;
        var rows = SignInWeek.Rows(Hub.Datas);
        // Runs before the current index and the quest records are read, so both reflect the state
        // it leaves.
        SignInWeek.Check(Hub.Datas);
        // Read once, ahead of the loop, so a weapon claimed along the way does not move the
        // current-day mark during this pass.
        var c = GetShowIndex();
        var start = SignInWeek.WeekStart(c, rows.Count);
        for (var i = start; i < start + SignInWeek.Days; i++)
        {
            var slot = Slot(i);
            if (slot == null) continue;
            // A short last week leaves its empty days hidden.
            slot.SetActive(i < rows.Count);
            if (i >= rows.Count) continue;
            var row = rows[i];
            var record = quests.GetQuestItemDTO(row.quest_id);
            // The first number is the item id and the second the amount. An empty award gives no
            // item, and a missing amount is shown as 0.
            var award = row.award ?? [];
            var item = award.Length > 0 ? Hub.Datas.ItemData.Get((int)award[0]) : null;
            var gun = slot.Find("m_rewardGun");
            var plain = slot.Find("m_reward");
            var num = slot.Find("m_Num");
            if (item != null && ItemTypeConstVal.isWeapon(item.showtype))
            {
                EntryWidgets.SetPicture(gun?.GetComponent<Image>(), item.image_grow);
                gun?.SetActive(true);
                plain?.SetActive(false);
                num?.SetActive(false);
                // Applies to the weapon days of the shown week, not just today's. The record is
                // read again after the claim, because the mask and the button state below depend
                // on the new state.
                if (record?.state == QuestStateConstVal.CAN_RECEIVE)
                {
                    quests.ReceiveQuest(row.quest_id, 1, BehaviorTypeConstVal.OPT_SEVEN_DAY_LOGIN);
                    record = quests.GetQuestItemDTO(row.quest_id);
                }
                // Only main weapons use their own quality level; other weapons get frame 2.
                var quality = item.showtype == ItemTypeConstVal.BASE_MAIN_WEAPON ? item.qualevel : 2;
                if (gun?.Find("quality")?.GetComponent<Image>() is { } frame)
                    EntryWidgets.SetPicture(frame, string.Format(CultureInfo.InvariantCulture, QualityFrame, quality), true);
            }
            else
            {
                num?.SetActive(true);
                gun?.SetActive(false);
                plain?.SetActive(true);
                if (item != null) EntryWidgets.SetPicture(plain?.GetComponent<Image>(), string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, item.id));
            }
            EntryWidgets.SetText(num?.GetComponent<Text>(), UiTools.FormateMoneyUP(award.Length > 1 ? award[1] : 0));
            slot.Find("m_getMask")?.SetActive(record?.state == QuestStateConstVal.RECEIVED);
            slot.Find("m_current")?.SetActive(i == c);
            // Only the current day sets m_Cur and the buttons, which can be pressed only while
            // that day's quest is ready to receive.
            if (i != c) continue;
            m_Cur = slot;
            var claimable = record?.state == QuestStateConstVal.CAN_RECEIVE;
            if (NormalBtn != null) NormalBtn.Interactable = claimable;
            if (AdBtn != null) AdBtn.Interactable = claimable;
        }
    }

    public void OnNormal()
    {
        // An id of 0 means there is nothing to claim, and the player gets a tip instead.
        var q = Quests?.GetShouldReceiveId4SevenDay() ?? 0;
        if (q != 0) OnReceiveWeek(q, 1);
        else Hub.ShowTip(NothingTip);
    }

    public void WatchADs()
    {
        if ((Quests?.GetShouldReceiveId4SevenDay() ?? 0) != 0) CompleteAd(true);
        else Hub.ShowTip(NothingTip);
    }

    /// <summary>
    /// Asks for the quest id again instead of receiving it. If none is left by then, OnReceiveWeek
    /// gets 0 and returns without claiming. A success claims with a multiplier of 2, where OnNormal
    /// passes 1.
    /// </summary>
    public void CompleteAd(bool res)
    {
        if (res) OnReceiveWeek(Quests?.GetShouldReceiveId4SevenDay() ?? 0, 2);
        else Hub.ShowTip(RewardBoxUI.FailTip);
    }

    public void OnReceiveWeek(int questId, int times)
    {
        if (Quests is not { } quests || questId == 0) return;
        // Saves only when the claim succeeded, while the week is redrawn either way. The current
        // day's position goes along with the claim, or zero when no slot has been marked.
        if (quests.ReceiveQuest(questId, times, BehaviorTypeConstVal.OPT_SEVEN_DAY_LOGIN, m_Cur?.Position ?? Vector3.Zero))
            PlayerSaves.Current.Flush();
        FreshWeek();
    }

    public override void TouchClose()
    {
        GameContext.Of(Host).Service<UiMgr>().ClosePanel(WindowConfig.SevenDayPanel);
        Hub.Broadcast(MsgIds.UIFresh);
    }

    public override void Release() => base.Release();
}

/// <summary>
/// The card of one coming reward: a weapon with its name, quality and unlock condition, or the
/// reward of the next unfinished level-detail quest; its seven-day form announces a weapon just won.
/// </summary>
public class NextDayWeapon : BaseUI, ISevenDayWeaponWindow
{
    public Text? TitleTxt;
    public Node? NextDay;
    public Text? NextGunName;
    public Image? NextGunDown;
    public Image? NextGunIcon;
    public Image? NextAwardIcon;
    public Text? Destxt;
    public Text? LeftTxt;
    public Button? Btn1;
    public Button? Btn2;
    public Button? BtnC;

    public Vossa.Data.ItemItem? m_NextGunCfg;
    public Node? m_Effect;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Null when the argument is not an item row. That case, and an item that is not a weapon,
        // both lead to the quest branch, where the passed item is not shown.
        m_NextGunCfg = arg as Vossa.Data.ItemItem;
        var row = m_NextGunCfg;
        var weapon = row != null && ItemTypeConstVal.isWeapon(row.showtype);
        NextGunName?.Node.SetActive(weapon);
        NextGunIcon?.Node.SetActive(weapon);
        NextAwardIcon?.Node.SetActive(!weapon);
        var filters = FilterFactory.Of(GameContext.Of(Host));
        if (weapon)
        {
            EntryWidgets.SetText(TitleTxt, Hub.Tip(3083));
            EntryWidgets.SetText(NextGunName, row!.gamename ?? "");
            EntryWidgets.SetPicture(NextGunIcon, row.image_grow);
            var q = row.showtype == ItemTypeConstVal.BASE_MAIN_WEAPON ? row.qualevel : 2;
            EntryWidgets.SetPicture(NextGunDown, string.Format(CultureInfo.InvariantCulture, SevenDayUI.QualityFrame, q), true);
            var colours = Hub.ConfigTexts(GeneralConfigConstVal.QUALITY_COLOR);
            // The quality level is an index into the configured colours. One outside the list
            // leaves the name's colour as it was.
            if (NextGunName != null && q >= 0 && q < colours.Length) NextGunName.Color = ColorUtil.GetColor(colours[q]);
            EntryWidgets.SetText(Destxt, filters.GetMiddleUnfinishTips(row.opencondition) ?? "");
            EntryWidgets.SetText(LeftTxt, filters.GetLeftTips(row.opencondition) ?? "");
        }
        else
        {
            EntryWidgets.SetText(TitleTxt, Hub.Tip(3084));
            var next = Hub.Sys?.GetQuestMgr().GetNextLevelDetailQuest();
            // Either lookup may find nothing; the description and the remaining text are then left
            // empty.
            var quest = next == null ? null : Hub.Datas.QuestData.Get(next.id);
            EntryWidgets.SetPicture(NextAwardIcon, quest?.awardIcon);
            EntryWidgets.SetText(Destxt, quest == null ? "" : filters.GetMiddleUnfinishTips(quest.condition) ?? "");
            EntryWidgets.SetText(LeftTxt, quest == null ? "" : filters.GetLeftTips(quest.condition) ?? "");
            EntryWidgets.SetPicture(NextGunDown, string.Format(CultureInfo.InvariantCulture, SevenDayUI.QualityFrame, 2), true);
        }
        if (!bound)
        {
            bound = true;
            Btn2?.OnClick.AddListener(TouchClose);
            BtnC?.OnClick.AddListener(TouchClose);
        }
        ChangeLanguage();
    }

    /// <summary>
    /// Call it after Init, which writes the same title and description and would overwrite these.
    /// </summary>
    public void ChangeInfo4SevenDay()
    {
        EntryWidgets.SetText(TitleTxt, Hub.Tip(3085));
        EntryWidgets.SetText(Destxt, Hub.Tip(3086));
        LeftTxt?.Node.SetActive(false);
        // The card's own canvas rises over the sign-in; the shared canvas above it keeps its order.
        if (Node.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = 50;
    }
}
