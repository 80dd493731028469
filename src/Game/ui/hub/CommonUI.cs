/*
 * Runs the hub as a small state machine: m_CurPannel names the open page window and
 * m_CurPannelIndex the tab that goes with it. A tab press or a dispatcher message ends in
 * OnButton, which checks the tab's lock, lets CloseSkillPanel swap the windows and then informs
 * listeners, scripts and red dots. The counters are driven by amount messages, which are ignored
 * while m_idEndLock holds a counter frozen; UnLockById can thaw it and draw the current amount.
 * InitOnceInfo wires the buttons, Init resets the state, opens the main page and registers the
 * listeners, and Release removes them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.Framework;
using Vossa.PlayerData.Managers;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The hub between fights: the player's counters in the top bar, a user button with level and
/// experience, and the bottom tab bar that opens one page window at a time under the hub.
/// </summary>
public partial class CommonUI : BaseUI, IAwardCounters
{
    /// <summary>
    /// Both formats take the energy as {0} and the limit as {1}; EnergyChanged picks this one when
    /// the energy does not cover the cost.
    /// </summary>
    public const string EnergyLowFormat = "<color=#ff426c>{0}/{1}</color>";
    public const string EnergyFormat = "{0}/{1}";
    public const int LockedSkillTip = 3018;
    public const int NoSuchPageTip = 3024;
    public const int LockedCampTip = 4335;
    /// <summary>
    /// Must stay the position of WindowConfig.MainPanel in Pages, because Init and the fallback for
    /// an unknown tab pair this index with that window.
    /// </summary>
    public const int MainIndex = 2;

    /// <summary>The page window of each tab index.</summary>
    public static readonly string[] Pages =
    {
        WindowConfig.ShopPanel, WindowConfig.WeaponPanel, WindowConfig.MainPanel, WindowConfig.SkillUI, WindowConfig.CampsiteUI,
    };

    /// <summary>
    /// Item ids with no counter of their own in the top bar: UnLockById pulses the user button for
    /// them, and GetIconById answers with the experience bar.
    /// </summary>
    private static readonly int[] CampDropResUi = { 7006, 7008, 7009, 7010, 7011, 7012 };

    public string m_CurPannel = WindowConfig.MainPanel;
    public int m_CurPannelIndex = MainIndex;
    /// <summary>
    /// Lowest player level that opens the skills tab; Init reads it from the configuration.
    /// </summary>
    public int m_SkillUIOpenLevel;
    public int m_FreshTime = -1;
    /// <summary>
    /// A key marks an item as having a counter here; its value is true while the counter follows
    /// the amount and false while it is frozen. Live and UnLockById both depend on this.
    /// </summary>
    public readonly Dictionary<int, bool> m_idEndLock = new();
    /// <summary>
    /// The canvas order ResetOrderLayer returns to. It is a fixed field, not a saved copy of what
    /// the canvas had before SetOrderLayer.
    /// </summary>
    public int m_OrderLayer = 35;
    public bool m_FreshInfo;
    public float m_CurTime;
    public float m_CheckCampFightTime;

    // Bindings set by the template.
    public Button? m_Coinbg;
    public Image? m_coin;
    public Text? m_Cointxt;
    public Button? m_Moneybg;
    public Image? m_money;
    public Text? m_Moneytxt;
    public Button? m_MDTbg;
    public Image? m_MDT;
    public Text? m_MDTtxt;
    public Button? m_Energybg;
    public Image? m_Energy;
    public Text? m_Energytxt;
    public Text? m_EneryCount;
    public Button? m_WeaponChipbg;
    public Image? m_WC;
    public Text? m_WCtxt;
    public Node? m_RedHeartNode;
    public Image? m_Heart;
    public Text? m_Hearttxt;
    public Button? m_UserMsg;
    public Text? m_level;
    public Image? m_exp;
    public Node? m_EffectPos;
    public TabGroupCtrl? m_button;
    public CommonUI_shop? m_shop;
    public CommonUI_weapon? m_weapon;
    public CommonUI_combat? m_combat;
    public CommonUI_skill? m_skill;
    public CommonUI_role? m_role;
    public Button? m_Setting;
    public Button? m_Mail;
    public Button? m_Debug;
    public Canvas? m_Canvas1;

    /// <summary>The frame that marks the tab keyboard focus is on.</summary>
    public Node? m_Focus;

    public int m_FocusIndex = MainIndex;

    /// <summary>
    /// Each delegate is created at its first registration and then kept, so the same object is
    /// added and removed; null means it has not been registered yet.
    /// </summary>
    private Callback<double>? goldChanged, diamondChanged, energyChanged, mdtChanged, heartChanged;
    private Callback? adTimesChanged, campNews, uiFresh, checkGuide;
    private Callback<int, int>? taskStateChanged;
    private Callback<int>? indexChange;
    private Callback<int, string>? indexChangeParam;
    private Action? energyTick;

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        // These five ids must match the branches in UnLockById, whose last branch treats any other
        // key as the red heart.
        foreach (var id in new[] { SpecialItemIdConstVal.DIAMOND, SpecialItemIdConstVal.MDT, SpecialItemIdConstVal.ENERGY, SpecialItemIdConstVal.GOLD, SpecialItemIdConstVal.RED_HEART })
            m_idEndLock[id] = true;
        // Button handlers are added here rather than in Init, where a repeated call would add them
        // a second time and one press would act twice.
        m_Coinbg?.OnClick.AddListener(OnCoin);
        m_Moneybg?.OnClick.AddListener(OnMoney);
        m_MDTbg?.OnClick.AddListener(OnMDT);
        m_Energybg?.OnClick.AddListener(OnEnergy);
        m_WeaponChipbg?.OnClick.AddListener(OnWeaponChip);
        m_UserMsg?.OnClick.AddListener(OnUserMsg);
        m_Setting?.OnClick.AddListener(OnSetting);
        m_Mail?.OnClick.AddListener(OnMail);
        m_Debug?.OnClick.AddListener(OnDebug);
        // The "GM" button is a developer's: a player never sees it.
        m_Debug?.Node.SetActive(DeveloperSettings.Current.Developer);
        m_button?.OnIndexChanged.AddListener(OnButton);
    }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // The field initialisers already name the main page, and CloseSkillPanel returns early for
        // the page it believes is open. Clearing both fields lets the OnCommonIndexChange call
        // below open the main window.
        m_CurPannelIndex = -1;
        m_CurPannel = "";
        Hub.Sys?.GetCampNpcBehaviorMgr().ShowCampFightUI();
        FreshEnery();
        // Has to be read before a tab is judged: while the field is 0, GetSkillSystemOpen is true
        // at level 0 and up.
        m_SkillUIOpenLevel = Hub.ConfigInt(GeneralConfigConstVal.SKILL_UI_OPEN_LEVEL, 1);
        // The amounts are pulled once by hand, since change messages report later changes and the
        // listeners are added further down.
        GoldChanged(Hub.Item(SpecialItemIdConstVal.GOLD));
        DiamondChanged(Hub.Item(SpecialItemIdConstVal.DIAMOND));
        EnergyChanged(Hub.Item(SpecialItemIdConstVal.ENERGY));
        MDTChanged(Hub.Item(SpecialItemIdConstVal.MDT));
        RedHeartChanged(Hub.Item(SpecialItemIdConstVal.RED_HEART));
        OnCommonIndexChange(MainIndex);
        UIFresh();
        RegisterListeners();
        SetHeartNodeEnable(false);
        ChangeLanguage();
    }

    // Whether the texts were drawn with the tips table loaded; the desktop program opens the hub
    // before the tables have been read, and the texts follow once they are.
    private bool textsFromTable;

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        textsFromTable = Config.Tips.m_dicValues.Count > 0;
        LanguageTip.Refresh(Node);
    }

    public override void Release()
    {
        // Comes before the base release so that a message sent during it no longer reaches this
        // hub.
        UnRegisterListeners();
        base.Release();
    }

    public void RegisterListeners()
    {
        // Removing first makes the method repeatable: a second Init without a Release in between
        // leaves one registration per message, not two.
        UnRegisterListeners();
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        d.AddListener(MsgIds.GoldChanged, goldChanged ??= GoldChanged);
        d.AddListener(MsgIds.DiamondChanged, diamondChanged ??= DiamondChanged);
        d.AddListener(MsgIds.EnergyChanged, energyChanged ??= EnergyChanged);
        d.AddListener(MsgIds.MDTChanged, mdtChanged ??= MDTChanged);
        d.AddListener(MsgIds.RedHeardChanged, heartChanged ??= RedHeartChanged);
        d.AddListener(MsgIds.DogeAdTimesChanged, adTimesChanged ??= AdTimesChanged);
        // Reuses the delegate the line above has just created, so these two registrations must
        // keep their order.
        d.AddListener(MsgIds.EnergyAdTimesChanged, adTimesChanged);
        d.AddListener(MsgIds.TaskStateChanged, taskStateChanged ??= FreshCampNews);
        d.AddListener(MsgIds.CampRedTips, campNews ??= FreshCampNewsImp);
        d.AddListener(MsgIds.UIFresh, uiFresh ??= UIFresh);
        d.AddListener(MsgIds.CommonUIIndexChange, indexChange ??= OnCommonIndexChange);
        d.AddListener(MsgIds.CommonUIIndexChange4Param, indexChangeParam ??= OnCommonIndexChange4Param);
        d.AddListener(MsgIds.CheckGameGuide, checkGuide ??= CheckNewbieButton);
    }

    public void UnRegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        // On the first call the fields are null and nothing is removed. They are not cleared
        // afterwards, so the next RegisterListeners adds the same delegates again.
        if (goldChanged != null) d.RemoveListener(MsgIds.GoldChanged, goldChanged);
        if (diamondChanged != null) d.RemoveListener(MsgIds.DiamondChanged, diamondChanged);
        if (energyChanged != null) d.RemoveListener(MsgIds.EnergyChanged, energyChanged);
        if (mdtChanged != null) d.RemoveListener(MsgIds.MDTChanged, mdtChanged);
        if (heartChanged != null) d.RemoveListener(MsgIds.RedHeardChanged, heartChanged);
        if (adTimesChanged != null)
        {
            d.RemoveListener(MsgIds.DogeAdTimesChanged, adTimesChanged);
            d.RemoveListener(MsgIds.EnergyAdTimesChanged, adTimesChanged);
        }
        if (taskStateChanged != null) d.RemoveListener(MsgIds.TaskStateChanged, taskStateChanged);
        if (campNews != null) d.RemoveListener(MsgIds.CampRedTips, campNews);
        if (uiFresh != null) d.RemoveListener(MsgIds.UIFresh, uiFresh);
        if (indexChange != null) d.RemoveListener(MsgIds.CommonUIIndexChange, indexChange);
        if (indexChangeParam != null) d.RemoveListener(MsgIds.CommonUIIndexChange4Param, indexChangeParam);
        if (checkGuide != null) d.RemoveListener(MsgIds.CheckGameGuide, checkGuide);
    }

    // ---- tabs ----

    public void OnButton(int index)
    {
        OnClick();
        switch (index)
        {
            case 0:
            case 1:
            case 2:
                // The index is stored after the swap, so the UIFresh that CloseSkillPanel runs
                // still sees the former tab index.
                CloseSkillPanel(Pages[index]);
                m_CurPannelIndex = index;
                if (index == MainIndex) CheckNewbieButton();
                break;
            case 3:
                if (GetSkillSystemOpen())
                {
                    CloseSkillPanel(Pages[3]);
                    m_CurPannelIndex = 3;
                }
                else
                {
                    Hub.ShowTip(LockedSkillTip, Hub.Number(m_SkillUIOpenLevel));
                    // m_CurPannelIndex has not changed, so this moves the bar's mark back to the
                    // page still open. With page 1 open and skills locked, a press on 3 shows the
                    // tip and marks 1 again.
                    m_button?.SetIndex(m_CurPannelIndex);
                }
                break;
            case 4:
                if (GetCampSystemOpen())
                {
                    CloseSkillPanel(Pages[4]);
                    m_CurPannelIndex = 4;
                }
                else
                {
                    Hub.ShowTip(LockedCampTip);
                    m_button?.SetIndex(m_CurPannelIndex);
                }
                break;
            default:
                // No such tab: say so, and show the main page for real (closing the page shown
                // until now), so the hub never sits on a page its tab bar does not mark.
                Hub.ShowTip(NoSuchPageTip, Hub.Number(index));
                CloseSkillPanel(WindowConfig.MainPanel);
                m_CurPannelIndex = MainIndex;
                m_button?.SetIndex(MainIndex);
                break;
        }
        // Refreshes once more now that the index is final; CloseSkillPanel refreshed too early for
        // that, or not at all if the page was already open.
        Hub.Broadcast(MsgIds.UIFresh);
        // A refused tab also gets here, so scripts and red dots are then told the index of the
        // page that stayed open.
        TabChangedForScripts(m_CurPannelIndex);
        PageSeen(m_CurPannelIndex);
    }

    public void OnButton(int index, string param)
    {
        OnClick();
        switch (index)
        {
            case 0:
            case 1:
            case 2:
                CloseSkillPanel(Pages[index], param);
                m_CurPannelIndex = index;
                if (index == MainIndex) CheckNewbieButton();
                break;
            // The guards let tabs 3 and 4 through when unlocked; a locked one falls to the default
            // branch.
            case 3 when GetSkillSystemOpen():
            case 4 when GetCampSystemOpen():
                CloseSkillPanel(Pages[index], param);
                m_CurPannelIndex = index;
                break;
            default:
                // Locked and unknown tabs go to the plain overload for their tip and the bar's
                // correction. The parameter is dropped, and the return avoids a second round of
                // notifications.
                OnButton(index);
                return;
        }
        Hub.Broadcast(MsgIds.UIFresh);
        TabChangedForScripts(m_CurPannelIndex);
        PageSeen(m_CurPannelIndex);
    }

    public void CloseSkillPanel(string openPanel)
    {
        // Pressing the tab of the open page leaves its window as it is instead of closing and
        // reopening it.
        if (openPanel == m_CurPannel) return;
        var ui = GameContext.Of(Host).Service<UiMgr>();
        ui.ClosePanel(m_CurPannel);
        ui.OpenPanel(openPanel);
        m_CurPannel = openPanel;
        UIFresh();
    }

    public void CloseSkillPanel(string openPanel, string param)
    {
        // Has no early return for the same page, unlike the other overload: the window is reopened
        // so that it receives the new parameter, as when the gold counter is pressed with the shop
        // already open.
        var ui = GameContext.Of(Host).Service<UiMgr>();
        ui.ClosePanel(m_CurPannel);
        ui.OpenPanel(openPanel, param);
        m_CurPannel = openPanel;
        UIFresh();
    }

    public void OnCommonIndexChange(int index)
    {
        // The bar moves before the lock is checked; if OnButton refuses the tab, it sets the bar
        // back.
        m_button?.SetIndex(index);
        OnButton(index);
    }

    public void OnCommonIndexChange4Param(int index, string param)
    {
        m_button?.SetIndex(index);
        OnButton(index, param);
    }

    public void ChangeToCampUi() => OnCommonIndexChange(4);

    /// <summary>
    /// Goes through the dispatcher and returns to OnCommonIndexChange4Param, which opens Pages[0]
    /// with this text as the window's parameter. It therefore depends on the listeners being
    /// registered.
    /// </summary>
    public void OnCoin() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange4Param, 0, "m_gold");

    /// <summary>
    /// Sends no parameter, so with the shop already open the page stays as it is.
    /// </summary>
    public void OnMoney() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange, 0);

    public void OnMDT() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange4Param, 0, "m_PurchaseMdt");

    public void OnEnergy() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange4Param, 0, "m_Energy");

    public void OnWeaponChip() => GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange4Param, 0, "m_Boxs");

    public void OnUserMsg() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.UserMsgUI);

    public void OnSetting() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.GameConfigPanel);

    public void OnMail() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.MailUI);

    public void OnDebug() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.DebugPanel);

    /// <summary>
    /// Without a system manager the level counts as 0. With a required level of 5, level 4 is
    /// refused and level 5 is let in.
    /// </summary>
    public bool GetSkillSystemOpen() => (Hub.Sys?.GetBaseAttrMgr().GetLevel() ?? 0) >= m_SkillUIOpenLevel;

    public bool GetCampSystemOpen() => Hub.Sys?.GetCampNpcBehaviorMgr().GetCampSystemOpen() ?? false;

    // The scripts' main window hears every page change ("UIMain" reacts to the tabs).
    private static void TabChangedForScripts(int index)
    {
        // If the script manager is missing, not started or without an environment, the tab change
        // is dropped and not sent later.
        if (ManagerBase.mb.TryGetValue("LUA", out var lua) && lua is XLuaManager { HasGameStart: true, luaEnv: not null })
            XLuaEvents.Send.EVENT_CALLLUA(new CALL_LUA_PARAM(HubEvents.TabChanged, Hub.Number(index)));
    }

    // Opening a page shows what was new on it: the red dots of its new items or skills go.
    private static void PageSeen(int index)
    {
        var window = index switch { 1 => "item", 3 => "skill_item", _ => null };
        if (window != null && ManagerBase.mb.ContainsKey("red_dot")) ManagerBase.DispMessage(RedDotEvents.EVENT_CLOSE_ITEM_WINDOW, window);
    }

    // ---- counters ----

    public void GoldChanged(double v)
    {
        if (!Live(SpecialItemIdConstVal.GOLD)) return;
        SetText(m_Cointxt, UiTools.FormateMoney(v));
        Hub.Broadcast(MsgIds.UIFresh);
    }

    public void DiamondChanged(double v)
    {
        if (!Live(SpecialItemIdConstVal.DIAMOND)) return;
        SetText(m_Moneytxt, UiTools.FormateMoney(v));
        Hub.Broadcast(MsgIds.UIFresh);
    }

    public void MDTChanged(double v)
    {
        if (!Live(SpecialItemIdConstVal.MDT)) return;
        SetText(m_MDTtxt, UiTools.FormateMoney(v));
    }

    public void RedHeartChanged(double v)
    {
        if (!Live(SpecialItemIdConstVal.RED_HEART)) return;
        SetText(m_Hearttxt, UiTools.FormateMoney(v));
        Hub.Broadcast(MsgIds.UIFresh);
        FreshCampNewsImp();
    }

    public void EnergyChanged(double v)
    {
        if (!Live(SpecialItemIdConstVal.ENERGY)) return;
        // A missing limit is shown as 0.
        float limit = (float)PlayerConfig.Number(Hub.Datas, GeneralConfigConstVal.ENERGY_LIMIT, 0);
        var costs = Hub.ConfigTexts(GeneralConfigConstVal.GAME_CONSUME_ITEMS);
        // The cost is the second entry of the setting; a missing or unreadable one becomes 0,
        // which no energy of 0 or more falls below. Parsing with the invariant culture keeps the
        // decimal point independent of the machine's language.
        float cost = costs.Length > 1 && float.TryParse(costs[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var c) ? c : 0f;
        // The message is just the trigger: the number drawn is read here, not taken from v. With a
        // cost of 5 and a limit of 30, energy 4 gives a coloured 4/30, while energy 5 gives a
        // plain 5/30, since an equal amount is enough.
        float e = (float)(Hub.Sys?.GetBaseAttrMgr().GetEnergy() ?? 0);
        var format = cost > e ? EnergyLowFormat : EnergyFormat;
        SetText(m_Energytxt, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, e, limit));
        FreshEnemyCountTime();
    }

    /// <summary>
    /// An id with no entry counts as live, so a counter is frozen by an explicit false and not by a
    /// missing key.
    /// </summary>
    private bool Live(int id) => !m_idEndLock.TryGetValue(id, out var live) || live;

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    public void UnLockById(int itemId, bool endLock, bool playDT)
    {
        Node? pulse = null;
        if (m_idEndLock.ContainsKey(itemId))
        {
            // Must be stored before the handler below runs, because the handler asks Live. If gold
            // shows 100 and is frozen, a change to 150 is ignored; unlocking reads 150 and draws
            // it. Passing false freezes the counter, and the handler then returns without drawing.
            m_idEndLock[itemId] = endLock;
            double amount = Hub.Item(itemId);
            if (itemId == SpecialItemIdConstVal.GOLD) { pulse = m_Coinbg?.Node; GoldChanged(amount); }
            else if (itemId == SpecialItemIdConstVal.DIAMOND) { pulse = m_Moneybg?.Node; DiamondChanged(amount); }
            else if (itemId == SpecialItemIdConstVal.MDT) { pulse = m_MDTbg?.Node; MDTChanged(amount); }
            else if (itemId == SpecialItemIdConstVal.ENERGY) { pulse = m_Energybg?.Node; EnergyChanged(amount); }
            else { pulse = m_RedHeartNode; RedHeartChanged(amount); }
        }
        else if (Array.IndexOf(CampDropResUi, itemId) >= 0)
        {
            pulse = m_UserMsg?.Node;
        }
        // The pulse does not depend on endLock: a counter that stays frozen can still pulse while
        // its number stands still.
        if (pulse != null && playDT) Pulse(pulse);
    }

    /// <summary>The counter's pulse, restarted from its beginning.</summary>
    private static void Pulse(Node node)
    {
        // A pulse cut off halfway leaves the node enlarged. Stopping it and restoring the scale to
        // one keeps quick repeated awards from starting at a swollen size. The new pulse ignores
        // the time scale, so it also plays while game time is stopped.
        node.KillTweens();
        node.LocalScale = Vector3.One;
        node.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f, 6, 1f).SetIgnoreTimeScale(true);
    }

    public RectTransform? GetIconById(int id)
    {
        // Stays null for an id with no place in the hub, and an unbound view gives null as well,
        // so callers must handle a null result. The range test further down includes both its
        // ends.
        Node? node = null;
        if (id == SpecialItemIdConstVal.GOLD) node = m_coin?.Node;
        else if (id == SpecialItemIdConstVal.DIAMOND) node = m_money?.Node;
        else if (id == SpecialItemIdConstVal.MDT) node = m_MDT?.Node;
        else if (id == SpecialItemIdConstVal.ENERGY) node = m_Energy?.Node;
        else if (id == SpecialItemIdConstVal.RED_HEART) node = m_Heart?.Node;
        else if (Array.IndexOf(CampDropResUi, id) >= 0) node = m_exp?.Node;
        else if (id >= 90001 && id <= 90006) node = m_EffectPos;
        return node?.GetComponent<RectTransform>();
    }

    /// <summary>Lowers the hub's canvas under a screen that opens over it; <see cref="ResetOrderLayer"/> puts it back.</summary>
    public void SetOrderLayer(int order)
    {
        if (m_Canvas1 != null) m_Canvas1.SortingOrder = order;
    }

    public void ResetOrderLayer() => SetOrderLayer(m_OrderLayer);

    /// <summary>
    /// Init hides this node after filling in its number, so a screen that wants the hearts seen has
    /// to switch it on after Init.
    /// </summary>
    public void SetHeartNodeEnable(bool enable) => m_RedHeartNode?.SetActive(enable);
}
