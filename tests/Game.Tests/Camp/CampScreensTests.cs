/*
 * Tests the camp's windows inside a booted game, from the button press to the items, saved records
 * and nodes it changes. A test calls Boot, which loads the content and finishes the guide, moves
 * residents in with Arrive, opens a window through Ui or OpenCampsite, and steps frames with
 * Frames or the host. Results are read back from the managers and the item factory as well as from
 * the window's texts, so a screen that only looks right does not pass. The game is held in a using
 * declaration and the managers are reached through globals, so the helpers work only while a
 * booted game is alive.
 */
using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;
using Vossa.UI.Camp;

namespace Game.Tests.Camp;

/// <summary>The camp's screens on the shipped content: the camp site, the task window, the dialogue and the exchange.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampScreensTests : FrameworkTest
{
    /// <summary>
    /// Looked up on every access, as are Sys and Factory below, because each test boots its own
    /// game and a stored reference would outlive it.
    /// </summary>
    internal static UiMgr Ui => Global.gApp.gUiMgr!;

    internal static SystemMgr Sys => Global.gApp.gSystemMgr!;

    internal static GameItemFactory Factory => GameItemFactory.Of(GameContext.Current);

    /// <summary>
    /// Returns a game whose fourth guide step is done, the state in which residents get quests and
    /// cost upkeep. A test that needs an earlier step sets it back itself. The caller owns the game
    /// and disposes it.
    /// </summary>
    internal static BootedGame Boot()
    {
        var game = new BootedGame();
        // Content arrives over several frames, so the tips, the camp tasks and the managers are
        // waited for together; while the game data is still null the comparison is false and the
        // waiting goes on.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.CampTasksConfig.items.Count > 0 && Global.gApp.gSystemMgr != null);
        var guide = Sys.GetCampGuidMgr().GetData()!;
        guide.curStep = 4;
        guide.curStepFinished = true;
        return game;
    }

    /// <summary>
    /// A resident is an item: the name is looked up in the item table, and adding that item through
    /// the factory makes the resident move in. The managers' own arrival path therefore runs,
    /// instead of the slots being filled by hand.
    /// </summary>
    internal static void Arrive(string npc, int count) =>
        Factory.AddItem(new ItemDTO(Global.gApp.gGameData!.GetItemDataByName(npc)!.id, count, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));

    /// <summary>
    /// Collects tips sent after this call, so it has to come before the action under test. Tips
    /// with a parameter travel under another message, which the tests that need it add to the same
    /// list.
    /// </summary>
    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        return shown;
    }

    [Fact]
    public void The_camp_tab_opens_the_camp_site_and_its_script_writes_the_residents()
    {
        using var game = Boot();
        Sys.GetPassMgr().SetCurPassId(Sys.GetPassMgr().InitPassId + 50);
        Arrive("Npc_boy", 1);
        Arrive("Npc_drstrange", 3);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        Frames(game, 1);
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

        hub.m_button!.OnTabClick(4);
        Frames(game);

        var site = Ui.GetOpenPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI);
        Assert.NotNull(site);
        // One boy and three of the second resident make four.
        Assert.Equal("4", site.m_CurNpcNum!.Value);
        var lines = site.Node.Find("TaskStateNode/slots")!.GetComponent<Engine.UI.Text>()!.Value.Split('\n');
        // The script writes one line per quest slot and not per resident, so the expected number
        // comes from the slot list.
        Assert.Equal(Sys.GetNpcMgr().NpcQuestList.Count, lines.Length);
        Assert.Equal(CampScripts.SlotLine(0), lines[0]);
        Assert.NotEmpty(lines[0]);
    }

    [Fact]
    public void A_claim_pays_the_rows_own_quest_even_after_the_list_changed_and_a_target_of_zero_reads_zero()
    {
        using var game = Boot();
        var tips = Tips();
        Arrive("Npc_boy", 1);
        var npc = Sys.GetNpcMgr();
        var slot = npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
        slot.state = NpcState.UnReceived;
        Ui.OpenPanel(WindowConfig.CampTaskDetails);
        var window = Ui.GetOpenPanelCompent<CampTaskDetails>(WindowConfig.CampTaskDetails)!;
        var row = Assert.Single(window.m_TotalItemList);
        // Another slot comes in front of it after the window was built.
        var other = NpcQuestItemDTO.WithQuest("Npc_boy", slot.npcQuestId);
        other.state = NpcState.UnReceived;
        // Moves the row's own slot from index 0 to 1. A row that remembered its index would now
        // pay `other`, which is just as ready to be claimed.
        npc.NpcQuestList.Insert(0, other);
        var gold = Factory.GetItem(SpecialItemIdConstVal.GOLD);

        row.m_Btn!.Press();
        // The second press must not pay again or reach the other slot; both presses together bring
        // a single tip.
        row.m_Btn.Press();

        Assert.Equal((NpcState.Received, NpcState.UnReceived), (slot.state, other.state));
        Assert.True(Factory.GetItem(SpecialItemIdConstVal.GOLD) > gold);
        Assert.True(row.m_Received!.Node.ActiveSelf);
        Assert.Equal([3036], tips);
        // The progress shown is capped at the target: 3 of 0 reads 0/0 and 9 of 5 reads 5/5.
        Assert.Equal("0/0", CampTexts.Progress(3, 0));
        Assert.Equal("5/5", CampTexts.Progress(9, 5));
    }

    /// <summary>
    /// One id is not a number and the other is a number that cannot be played; both end in the same
    /// error, with the id as it was passed.
    /// </summary>
    [Theory]
    [InlineData("abc", "对话id非法 = abc")]
    [InlineData("999999", "对话id非法 = 999999")]
    public void A_dialogue_that_cannot_be_played_closes_at_once_without_its_action(string id, string error)
    {
        using var game = Boot();
        var ran = false;
        // The window may already have closed itself inside OpenPanel, so the action is attached
        // only if a component is still there.
        Ui.OpenPanel(WindowConfig.DialogueUI, id);
        (Ui.GetPanelCompent(WindowConfig.DialogueUI) as DialogueUI)?.SetAciton(() => ran = true);
        // Gives 1.5 s for a late close or a late action to show up.
        for (var i = 0; i < 30; i++) game.Host.RunFrame(0.05f);
        Assert.False(Ui.CheckPanelExit(WindowConfig.DialogueUI));
        Assert.False(ran);
        Assert.Contains(Lines(LogType.Error), l => l.Contains(error));
    }

    /// <summary>
    /// Dialogue 1002 has two lines, the first spoken by the first person and the second by the
    /// other. The first tap moves on to line two, the second ends the dialogue.
    /// </summary>
    [Fact]
    public void A_dialogue_plays_its_lines_one_tap_each_then_closes_and_runs_its_action()
    {
        using var game = Boot();
        var ran = false;
        Ui.OpenPanel(WindowConfig.DialogueUI, "1002");
        var window = Ui.GetOpenPanelCompent<DialogueUI>(WindowConfig.DialogueUI)!;
        // Records whether the panel is already gone when the action runs, so `ran` becomes true
        // only if the window closes before its action.
        window.SetAciton(() => ran = Ui.CheckPanelExit(WindowConfig.DialogueUI) == false);
        // Half a second is enough for the first line to be shown in full, which the next icon
        // signals.
        for (var i = 0; i < 10; i++) game.Host.RunFrame(0.05f);
        Assert.True(window.m_nextIcon!.Node.ActiveSelf);
        Assert.True(window.m_person1!.Node.ActiveSelf);
        Assert.False(window.m_person2!.Node.ActiveSelf);
        window.m_BgBtn!.Press();
        // No frame is stepped between the tap and these checks, so the change of line has to
        // happen within the press itself.
        Assert.False(window.m_nextIcon.Node.ActiveSelf);
        Assert.True(window.m_person2.Node.ActiveSelf);
        window.m_BgBtn.Press();
        for (var i = 0; i < 20; i++) game.Host.RunFrame(0.05f);
        Assert.True(ran);
    }

    /// <summary>
    /// Finds the row by its shop id and not by its position, since the order of the list is not
    /// what is tested. Single also fails the test if the id is missing or appears twice.
    /// </summary>
    private static WeaponRaiseUI_ExchangeMatItemUI OpenShopRow(int shopId)
    {
        Ui.OpenPanel(WindowConfig.MatExchangeUI);
        return Ui.GetOpenPanelCompent<MatExchangeNode>(WindowConfig.MatExchangeUI)!.m_ShowItemList.Single(e => e.m_CampShopItem!.id == shopId);
    }

    [Fact]
    public void An_exchange_stops_when_the_price_cannot_be_taken_and_pays_once_it_can()
    {
        using var game = Boot();
        var tips = Tips();
        var npc = Sys.GetNpcMgr();
        npc.GetData()!.CampShopTimesMap.Remove("1");   // a missing count is none bought
        var entry = OpenShopRow(1);                    // 1000 gold for 10 hearts, 5 times
        var gold = Factory.GetItem(SpecialItemIdConstVal.GOLD);

        // No hearts are held yet, so the exchange returns false and shows the short tip. That this
        // attempt took and gave nothing is seen below: the final gold is exactly 1000 above the
        // start and the count is 1.
        Assert.False(entry.ExchangeHeartImp());
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, 10, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        Assert.True(entry.ExchangeHeartImp());

        // The one tip belongs to the refused attempt; the paid one shows its result in a window
        // instead.
        Assert.Equal([WeaponRaiseUI_ExchangeMatItemUI.ShortTip], tips);
        Assert.Equal(0, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
        Assert.Equal(gold + 1000, Factory.GetItem(SpecialItemIdConstVal.GOLD));
        Assert.Equal(1, npc.GetShopTimes(1));
        Assert.True(Ui.CheckPanelExit(WindowConfig.ExchangeSuccessUI));
        // What was bought is on the disk before the result shows it.
        Assert.Null(((IQueuedWrite)npc).QueuedSince);
    }

    /// <summary>
    /// The count is raised to at least 1 when the item is owned: a stored 0 becomes 1 as the row
    /// opens, while a stored 3 stays 3 on the next refresh.
    /// </summary>
    [Fact]
    public void An_owned_item_counts_as_bought_once_and_a_higher_count_is_never_lowered()
    {
        using var game = Boot();
        var npc = Sys.GetNpcMgr();
        // Starts from an explicit zero, so the 1 read further down can only come from opening the
        // row while the item is owned.
        npc.SetShopTimes(2, 0);
        Factory.AddItem(new ItemDTO(7004, 1, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));   // energy, the row 2 item
        var entry = OpenShopRow(2);
        Assert.Equal(1, npc.GetShopTimes(2));
        npc.SetShopTimes(2, 3);
        entry.UIFresh();
        Assert.Equal(3, npc.GetShopTimes(2));
        Assert.False(WeaponRaiseUI_ExchangeMatItemUI.Available(entry.m_CampShopItem!));
    }

    [Fact]
    public void The_camps_actions_are_refused_while_its_script_is_not_the_packaged_one()
    {
        using var game = Boot();
        Arrive("Npc_drstrange", 1);
        // The hearts are put into the drop record bound to the first slot, because a slot holds
        // only the index of its record.
        var record = Sys.GetNpcMgr().GetRedHeartByIndex(Sys.GetNpcMgr().NpcQuestList[0].lockRedHeartIndex)!;
        record.dropRes["7007"] = 3;
        // The total is set along with the map entry; the two describe the same three hearts and
        // have to agree.
        record.curDropResNum = 3;
        var list = (processor_filelist)ManagerBase.mb["xv"].GetProcessorbase("filelist")!;
        // Marks the first camp script as having a newer version, which makes it differ from the
        // packaged one. The entry is removed again below to show that the refusal is tied to it
        // and ends with it.
        list.filelist[CampScripts.ScriptFiles[0]] = new tfileinfo(JsonValue.Parse("{\"path\": \"" + CampScripts.ScriptFiles[0] + "\", \"hasnew\": 1}"));

        Assert.Equal(0, CampScripts.PickHearts());
        // A refused pick leaves the hearts in the record, so they can still be collected later.
        Assert.Equal(3, record.curDropResNum);

        list.filelist.Remove(CampScripts.ScriptFiles[0]);
        Assert.Equal(3, CampScripts.PickHearts());
        Assert.Equal(3, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
    }

    /// <summary>
    /// The node is placed under the given parent before the component is added, since adding it is
    /// what moves the bubble to an open camp site. The parent a caller finds afterwards may
    /// therefore not be the one it passed.
    /// </summary>
    private static DialogNode Bubble(Node under)
    {
        var node = new Node("bubble", under.Host);
        node.SetParent(under, false);
        var text = new Node("text", under.Host).AddComponent<Engine.UI.Text>();
        var bubble = node.AddComponent<DialogNode>();
        bubble.m_TaskText = text;
        return bubble;
    }

    [Fact]
    public void A_bubble_hangs_under_the_open_camp_site_and_speaks_its_npcs_thanks_then_runs_its_action()
    {
        using var game = Boot();
        var home = new Node("home", game.Host);
        Assert.Same(home, Bubble(home).Node.Parent);        // no camp site open: it stays where it was made
        Ui.OpenPanel(WindowConfig.CampsiteUI);
        var site = Ui.GetOpenPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
        var bubble = Bubble(home);
        Assert.Same(site.Node, bubble.Node.Parent);
        var ran = false;
        var row = Global.gApp.gGameData!.CampNpcConfig.Get("Npc_boy")!;

        bubble.Init(new NpcQuestItemDTO { npcId = "Npc_boy", state = NpcState.Received }, home, () => ran = true);
        Assert.Equal(Vossa.UI.Framework.TipTexts.Tip(row.TaskFinished![0]), bubble.m_TaskText!.Value);
        // Four seconds cover the time the bubble stays up before it runs its action.
        for (var i = 0; i < 40; i++) game.Host.RunFrame(0.1f);
        Assert.True(ran);

        var before = bubble.m_TaskText.Value;
        // An NPC without a row leaves the last text standing. Init is called twice to show that
        // the error is logged once per name and not on every call.
        bubble.Init(new NpcQuestItemDTO { npcId = "Npc_nobody", state = NpcState.None }, home, null);
        bubble.Init(new NpcQuestItemDTO { npcId = "Npc_nobody", state = NpcState.None }, home, null);
        Assert.Equal(before, bubble.m_TaskText.Value);
        Assert.Single(Lines(LogType.Error), l => l.Contains("Npc_nobody"));
    }

    /// <summary>
    /// Takes the way through the hub's fifth tab, index 4, instead of opening the window directly.
    /// It can be called again within a test to bring the page up to date, so a caller should use
    /// the returned component from then on.
    /// </summary>
    internal static CampsiteUI OpenCampsite(BootedGame game)
    {
        Sys.GetPassMgr().SetCurPassId(Sys.GetPassMgr().InitPassId + 50);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        Frames(game, 1);
        Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!.m_button!.OnTabClick(4);
        // The camp site's templates and pictures load on other threads: a busy machine must not leave it half made.
        Frames(game);
        return Ui.GetOpenPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    }

    /// <summary>
    /// A frame is 0.02 s, so the default of five makes 0.1 s and 50 frames make one second; the
    /// timed tests below count on that.
    /// </summary>
    internal static void Frames(BootedGame game, int count = 5)
    {
        // Each frame waits for the reads begun before it (templates and pictures load on other
        // threads), so a window opens in the same frame however busy the machine is.
        for (var i = 0; i < count; i++)
        {
            game.WaitForReads();
            game.Host.RunFrame(0.02f);
        }
    }

    [Fact]
    public void The_worker_opens_the_stores_with_each_upkeep_items_daily_use_and_days_left_and_a_refill_makes_no_new_rows()
    {
        using var game = Boot();
        Arrive("Npc_boy", 1);
        Arrive("Npc_drstrange", 2);
        var site = OpenCampsite(game);
        var npc = Sys.GetNpcMgr();
        // Upkeep is charged per drop record, so the expected daily use is worked out from the
        // number of records.
        var records = npc.GetData()!.npcRedHeartList.Count;
        var perDay = double.Parse(Global.gApp.gGameData!.GeneralConfigData.Get(GeneralConfigConstVal.CAMP_NPC_DAY_COST)!.contents![1], System.Globalization.CultureInfo.InvariantCulture);
        // Brings the gold to ten days of upkeep plus one. With a daily cost of 20 and 3 records,
        // for example, the total becomes 601. The extra coin keeps rounding from turning ten days
        // into nine and is too little for an eleventh.
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 10 * perDay * records - Factory.GetItem(SpecialItemIdConstVal.GOLD) + 1, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));

        site.m_ExcavatorIconBtn!.Press();
        Frames(game);

        var window = Ui.GetOpenPanelCompent<CampResourcesDetailUI>(WindowConfig.CampResourcesDetailUI);
        Assert.NotNull(window);
        var line = Assert.Single(CampDetails.Resources(npc));
        Assert.Equal((SpecialItemIdConstVal.GOLD, perDay * records, (int?)10), (line.ItemId, line.PerDay, line.Days));
        var rows = Rows(window);
        var row = Assert.Single(rows);
        Assert.Equal(Vossa.Hub.Tip(CampDetails.TipLasts, "10"), row.m_MaintainedDaysAmount!.Value);
        // The bar is full at FullBarDays and stays full beyond that, so the expected fill is
        // capped at 1.
        Assert.Equal((float)(10 / CampDetails.FullBarDays > 1 ? 1 : 10 / CampDetails.FullBarDays), row.m_Progress!.FillAmount);
        // The tip holds a placeholder, so only the text in front of its brace is compared.
        Assert.Contains(Global.gApp.gGameData!.GetTipsInCurLanguage(9710).Split('{')[0], window.m_Level!.Value);

        Assert.True(CampScripts.ShowResources());
        // Comparing the row object itself shows that the refill writes into the existing row; a
        // count alone would not notice a row that was removed and made anew.
        Assert.Same(row, Assert.Single(Rows(window)));

        window.m_KnowBtn!.Press();
        Frames(game);
        Assert.False(Ui.CheckPanelExit(WindowConfig.CampResourcesDetailUI));
    }

    /// <summary>
    /// The template has the same component and sits under the same parent as its copies, so it is
    /// taken out by identity.
    /// </summary>
    private static List<CampResourcesDetailUI_ResourceItemUI> Rows(CampResourcesDetailUI window)
    {
        var rows = new List<CampResourcesDetailUI_ResourceItemUI>();
        window.m_ResourceTemplate!.Node.Parent!.GetComponentsInChildren(false, rows);
        return rows.Where(r => r != window.m_ResourceTemplate).ToList();
    }

    [Fact]
    public void Before_the_residents_are_kept_the_stores_show_no_upkeep()
    {
        using var game = Boot();
        var guide = Sys.GetCampGuidMgr().GetData()!;
        // Undoes the finished guide that Boot sets up. The residents are not kept yet, so the
        // daily use is zero and the days left are null, meaning no limit, and not zero.
        guide.curStep = 1;
        guide.curStepFinished = false;
        Arrive("Npc_boy", 1);
        Assert.All(CampDetails.Resources(Sys.GetNpcMgr()), l => Assert.Equal((0d, (int?)null), (l.PerDay, l.Days)));
    }

    /// <summary>
    /// The first case has hearts to spare but a camp that is too low, the second has the camp level
    /// but only 5 hearts, and the third has both. The tip tells which of the two conditions stopped
    /// the upgrade.
    /// </summary>
    [Theory]
    // residents beyond the first boy, hearts owned, the level after, the tip shown (0: none)
    [InlineData(0, 1000, 1, CampDetails.TipCampLocked)]
    [InlineData(6, 5, 1, CampDetails.TipShort)]
    [InlineData(6, 25, 2, 0)]
    public void The_doctor_raises_the_rescue_skill_only_when_the_camp_level_and_the_hearts_allow(int residents, int hearts, int levelAfter, int tip)
    {
        using var game = Boot();
        var tips = Tips();
        Global.gApp.gMsgDispatcher!.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => tips.Add(id));
        Arrive("Npc_boy", 1);
        if (residents > 0) Arrive("Npc_drstrange", residents);
        var misc = Sys.GetMiscMgr();
        misc.RescueLv = 1;
        // Whatever hearts the arrivals or the start brought are taken away first, so the amount
        // held is exactly the one of the test case.
        Factory.ReduceItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, Factory.GetItem(SpecialItemIdConstVal.RED_HEART), BehaviorTypeConstVal.OPT_CAMP_SKILL_LV_UP));
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, hearts, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        var cost = Global.gApp.gGameData!.CampSkillConfig.items.Single(r => r.level == 1).costNum![1];
        var site = OpenCampsite(game);
        // Fails early with a clear message if six more residents no longer reach camp level 2;
        // otherwise the upgrade would look broken when only the test's setup is.
        if (levelAfter > 1) Assert.True(Sys.GetNpcMgr().CalCampLevel() >= 2, "the camp did not reach level 2");

        site.m_DrstrangeIconBtn!.Press();
        Frames(game);
        var window = Ui.GetOpenPanelCompent<CampSkillDetail>(WindowConfig.CampSkillDetail)!;
        Assert.Equal(Vossa.Hub.Tip(CampDetails.TipLevel, "1"), window.m_lv!.Value);
        window.m_UpBtn!.Press();
        Frames(game);

        Assert.Equal(levelAfter, misc.RescueLv);
        Assert.Equal(levelAfter > 1 ? hearts - cost : hearts, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
        Assert.Equal(Vossa.Hub.Tip(CampDetails.TipLevel, levelAfter.ToString(System.Globalization.CultureInfo.InvariantCulture)), window.m_lv.Value);
        // In the successful case only the short tip is ruled out; other tips may be shown.
        if (tip == 0) Assert.DoesNotContain(CampDetails.TipShort, tips);
        else Assert.Contains(tip, tips);
    }

    /// <summary>
    /// With five levels and four lines the first line can be level 2 at the latest, which shows 2
    /// to 5. So 1 and 2 are kept, while 4 and 5 are held at 2. A level that is not in the list,
    /// such as 9, starts at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(9, 1)]
    public void The_four_level_lines_start_at_the_current_level_but_never_leave_a_line_empty(int current, int first) =>
        Assert.Equal(first, CampDetails.FirstShownLevel([1, 2, 3, 4, 5], current, 4));

    [Fact]
    public void The_camp_site_offers_the_working_bonfire_and_once_it_broke_only_its_repair()
    {
        using var game = Boot();
        Arrive("Npc_boy", 1);
        var camp = Sys.GetCampNpcBehaviorMgr();
        camp.CampBoneFireActStart();
        var site = OpenCampsite(game);
        Assert.True(site.m_WarmEye!.Node.ActiveSelf);
        Assert.False(site.m_RepariBonFire!.Node.ActiveSelf);
        Assert.False(site.m_MovieEye!.Node.ActiveSelf);   // the cinema is not built

        site.m_WarmEye.Press();
        // Pressing the eye stamps the camp's own current time as the last warming, compared to
        // three decimals.
        Assert.Equal(camp.GetCampCurTime(), camp.GetLastWarmTime(), 3);

        // AddOnlineTime takes milliseconds while the camp times are in seconds, hence the factor.
        // The time left until the bonfire breaks plus 10 s puts the camp just past that point.
        camp.AddOnlineTime((camp.GetBonFireOkTime() - camp.GetCampCurTime() + 10) * 1000);
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1000, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        // The page is opened again so that its buttons reflect the broken bonfire.
        site = OpenCampsite(game);
        Assert.False(site.m_WarmEye!.Node.ActiveSelf);
        Assert.True(site.m_RepariBonFire!.Node.ActiveSelf);
        var gold = Factory.GetItem(SpecialItemIdConstVal.GOLD);

        site.m_RepariBonFire.Press();

        Assert.Equal("working", camp.ActivityState("warm"));
        Assert.True(Factory.GetItem(SpecialItemIdConstVal.GOLD) < gold);
        // After the repair the same page offers the bonfire again without being reopened.
        Assert.True(site.m_WarmEye.Node.ActiveSelf);
    }

    /// <summary>
    /// The two kinds of payment are not mixed: when the gold falls short, MDT pays the whole bill
    /// and the gold stays. In the second case 5 MDT become 3 and the 40 gold are untouched.
    /// </summary>
    [Theory]
    // gold and MDT held (the bonfire's repair: 100 gold, or 2 MDT for it all), the figures shown, whether it is repaired and what is left
    [InlineData(1000, 0, "100/100", false, true, 900, 0)]
    [InlineData(40, 5, "40/100", true, true, 40, 3)]   // 60 gold short: two MDT cover it, the gold is kept
    [InlineData(40, 1, "40/100", true, false, 40, 1)]  // one MDT is not enough: nothing taken, a tip
    public void The_bonfires_repair_window_shows_its_bill_and_its_button_repairs_paid_and_saved_or_says_what_is_short(
        double gold, double mdt, string shown, bool substitute, bool repaired, double goldAfter, double mdtAfter)
    {
        using var game = Boot();
        var tips = Tips();
        Global.gApp.gMsgDispatcher!.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => tips.Add(id));
        Arrive("Npc_boy", 1);
        var camp = Sys.GetCampNpcBehaviorMgr();
        camp.CampBoneFireActStart();
        camp.AddOnlineTime((camp.GetBonFireOkTime() - camp.GetCampCurTime() + 10) * 1000);
        foreach (var (id, n) in new[] { (SpecialItemIdConstVal.GOLD, gold), (SpecialItemIdConstVal.MDT, mdt) })
        {
            // Each item is emptied and then filled to the wanted amount, so what the boot handed
            // out does not blur the bill. A wanted amount of zero skips the second step.
            Factory.ReduceItem(new ItemDTO(id, Factory.GetItem(id), BehaviorTypeConstVal.OPT_CAMP_REPAIR_BUILD));
            if (n > 0) Factory.AddItem(new ItemDTO(id, n, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        }
        Assert.Equal("broken", camp.ActivityState("warm"));
        OpenCampsite(game);
        Ui.OpenPanel(WindowConfig.CampRepairFireUI);
        Frames(game);
        var window = Ui.GetOpenPanelCompent<CampRepairFireUI>(WindowConfig.CampRepairFireUI)!;
        Assert.Equal((shown, substitute), (window.m_num!.Value, window.m_NeedDiamond!.ActiveSelf));
        if (substitute) Assert.EndsWith("×2", window.m_diamondnum!.Value);

        window.m_Btn2!.Press();
        Frames(game);

        Assert.Equal(repaired ? "working" : "broken", camp.ActivityState("warm"));
        Assert.Equal((goldAfter, mdtAfter), (Factory.GetItem(SpecialItemIdConstVal.GOLD), Factory.GetItem(SpecialItemIdConstVal.MDT)));
        // The window closes only after a successful repair; when the means are short it stays open
        // beside the tip.
        Assert.Equal(!repaired, Ui.CheckPanelExit(WindowConfig.CampRepairFireUI));
        // Null means no write is waiting, so the paid repair has already been saved.
        if (repaired) Assert.Null(((IQueuedWrite)camp).QueuedSince);
        else Assert.Contains(CampDetails.TipShort, tips);
    }

    [Fact]
    public void The_building_repair_window_lists_the_camp_levels_groups_and_the_mdt_and_repairs_the_damaged_camp()
    {
        using var game = Boot();
        Arrive("Npc_boy", 1);
        var camp = Sys.GetCampNpcBehaviorMgr();
        // Zero marks the buildings as damaged; the repair below has to bring this back to 1.
        camp.SetCampBuildActive(0);
        // Level 1: 200 gold, 10 hearts and 5 of item 7002, each group's shortfall covered at 5 MDT for the whole group.
        foreach (var (id, n) in new[] { (SpecialItemIdConstVal.GOLD, 500d), (SpecialItemIdConstVal.RED_HEART, 0d), (7002, 5d), (SpecialItemIdConstVal.MDT, 10d) })
        {
            Factory.ReduceItem(new ItemDTO(id, Factory.GetItem(id), BehaviorTypeConstVal.OPT_CAMP_REPAIR_BUILD));
            if (n > 0) Factory.AddItem(new ItemDTO(id, n, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        }
        OpenCampsite(game);
        Ui.OpenPanel(WindowConfig.CampRepairBuildUI);
        Frames(game);
        var window = Ui.GetOpenPanelCompent<CampRepairBuildUI>(WindowConfig.CampRepairBuildUI)!;
        var rows = new List<CampRepairBuildUI_needItem1>();
        window.m_needItem1Template!.Node.Parent!.GetComponentsInChildren(false, rows);
        // A row's text ends in held/needed after two spaces, so the last piece is taken. The held
        // amount is capped at the need, which is why 500 gold reads 200/200.
        Assert.Equal(["200/200", "0/10", "5/5"], rows.Select(r => r.m_prNum!.Value.Split("  ")[^1]));
        Assert.True(window.m_NeedDiamond!.ActiveSelf);
        Assert.EndsWith("×5", window.m_diamondnum!.Value);
        // A second fill reuses its rows.
        CampScripts.ShowRepairBuild();
        // The list is emptied before the second search, so the count of 3 stands for the rows
        // present now.
        rows.Clear();
        window.m_needItem1Template.Node.Parent.GetComponentsInChildren(false, rows);
        Assert.Equal(3, rows.Count);

        window.m_RewardBtn!.Press();
        Frames(game);

        Assert.Equal(1, camp.GetCampBuildActiveSelf());
        // Gold goes from 500 to 300 and item 7002 from 5 to 0. The missing hearts cost 5 MDT as a
        // group, which leaves 5 of the 10.
        Assert.Equal((300d, 5d, 0d), (Factory.GetItem(SpecialItemIdConstVal.GOLD), Factory.GetItem(SpecialItemIdConstVal.MDT), Factory.GetItem(7002)));
        Assert.False(Ui.CheckPanelExit(WindowConfig.CampRepairBuildUI));
        Assert.Null(((IQueuedWrite)camp).QueuedSince);
    }

    [Fact]
    public void The_camp_site_shows_the_camp_in_3d_with_its_buildings_at_the_camp_level_and_its_props_running()
    {
        using var game = Boot();
        Arrive("Npc_boy", 1);
        var site = OpenCampsite(game);
        var camp = site.GetComponent<CampScene3D>()!;
        var scene = camp.m_Scene!;
        Assert.Equal(1, Sys.GetNpcMgr().CalCampLevel());
        // The slider and the cinema are not built, so their slots hold no model and give null.
        Assert.Equal(["Tent_lv1", "BonFire_lv1", "Kitchen_lv1", null, null],
            new[] { "SlotTent1", "SlotBonFire", "SlotKitchen", "SlotSlider", "SlotCinema" }.Select(camp.Standing));
        // The page's flat ground gives way to the 3D camp; the residents' pictures stay for their markers.
        Assert.False(site.Node.Find("bg")!.GetComponent<Engine.UI.Image>()!.Enabled);
        Assert.True(site.Node.Find("scene/fire")!.ActiveInHierarchy);
        Assert.True(site.Node.Find("scene/boy")!.ActiveSelf);
        Assert.True(scene.GetComponentInChildren<Camera>()!.ClearsScreen);

        var boat = scene.GetComponentInChildren<ShipNpc20009>()!;
        var from = boat.Node.Position;
        var idlers = new List<LeisureAnimCtrl>();
        scene.GetComponentsInChildren(false, idlers);
        // Their idle states show: a little past 4 s the residents hop, and the boat under way rocks.
        Frames(game, 210);
        Assert.Equal(3, idlers.Count);
        Assert.All(idlers, i => Assert.True(i.m_Playing));
        Assert.Contains(idlers, i => i.Node.Find("model")!.LocalPosition.Y > 0.05f);
        Assert.True(boat.m_moveState);
        // A rotation equal to the identity gives a dot product of 1, so a value below the limit
        // means that the boat's model is tilted.
        Assert.True(Quaternion.Dot(Quaternion.Identity, boat.Node.Find("model")!.LocalRotation) < 0.9999f);
        Frames(game, 90);
        Assert.NotEqual(from, boat.Node.Position);
        Assert.InRange(scene.GetComponentInChildren<RandomShowOil>()!.m_ShowOil.Count, 1, 3);

        // More residents raise the camp a level: the buildings' models are swapped for the next ones.
        Arrive("Npc_drstrange", 6);
        Assert.True(Sys.GetNpcMgr().CalCampLevel() >= 2);
        // The arrivals alone are not relied on to change the scene; this message makes the page
        // compare the camp level and swap the models.
        Vossa.Hub.Broadcast(MsgIds.UIFresh);
        Assert.Equal(CampScene3D.ModelName("Tent", Sys.GetNpcMgr().CalCampLevel()), camp.Standing("SlotTent1"));
        // The old model has to be gone from the slot, or two buildings would stand in each other.
        Assert.Single(scene.FindDeep("SlotTent1")!.Children, c => !c.IsGone);

        Ui.ClosePanel(WindowConfig.CampsiteUI);
        Frames(game, 2);
        // The 3D scene belongs to the page and has to go with it, or it would be left behind after
        // closing.
        Assert.True(scene.IsGone);
    }

    /// <summary>The cinema built: its achievement claimed and its activity started.</summary>
    private static void BuildCinema()
    {
        // An achievement is stored under its id divided by 100 without remainder, so an id of 1234
        // would go under "12". The key is written in the invariant culture because it is saved
        // text.
        var movie = (int)SpecialAchievement.ACHIEVEMENT_MOVIE;
        Sys.GetNpcMgr().GetData()!.achievementMap[(movie / 100).ToString(System.Globalization.CultureInfo.InvariantCulture)] =
            new NpcQuestItemDTO { npcQuestId = movie, state = NpcState.Received };
        Sys.GetCampNpcBehaviorMgr().CampMovieActStart();
    }

    [Fact]
    public void The_cinemas_close_up_glides_the_camp_camera_to_its_playing_screen_and_home_with_the_page_out_of_the_way_meanwhile()
    {
        using var game = Boot();
        Arrive("Npc_boy", 1);
        BuildCinema();
        // Moves the last guard payment back far enough for a reward to be due, so the page has a
        // guard bubble that the close-up can hide.
        Sys.GetNpcMgr().GetData()!.GuardGetRewardTime -= 600_000d;
        var site = OpenCampsite(game);
        var closeUps = site.GetComponent<CampCloseUps>()!;
        var guard = site.GetComponent<CampPickups>()!.m_Guard!.Node;
        var screen = closeUps.m_Cinema!.GetComponent<MeshRenderer>()!;
        var sound = closeUps.m_Cinema.MAudioSource!;
        var marker = site.GetComponent<CampPickups>()!.m_Markers.Values.Single().Node;
        var act = closeUps.m_EyeAct!;
        var camera = act.CameraTsf!;
        // Taken before anything moves: the home position and turn are what the camera must return
        // to, and the eye is where it must arrive.
        var (home, homeTurn, eye) = (camera.Position, camera.Rotation, act.Node.Position);
        Frames(game, 30);
        // The clip plays on the cinema's own screen in the 3D camp, muted, and the page's tap lies over it.
        var frame = screen.Texture;
        Frames(game, 30);
        Assert.NotNull(frame);
        Assert.NotSame(frame, screen.Texture);
        Assert.Equal(0f, sound.Volume);
        var seen = camera.GetComponent<Camera>()!.WorldToScreenPoint(screen.Node.Position);
        // The button lies on the flat page and the screen in the 3D scene, so the screen's
        // projected point is compared with the button's position, within one pixel.
        Assert.Equal(new Vector2(seen.X, seen.Y), new Vector2(closeUps.m_CinemaTap!.Position.X, closeUps.m_CinemaTap.Position.Y), new Vector2Near(1f));

        closeUps.m_CinemaBtn!.Press();
        Frames(game, 50);
        // The glide is linear and takes 3 s, so after 50 frames, or 1 s, the camera is a third of
        // the way from home to the eye.
        Assert.True(Vector3.Distance(Vector3.Lerp(home, eye, 1 / 3f), camera.Position) < 0.05f, "a third of the way after 1 s, at " + camera.Position);
        var back = closeUps.m_Back!.m_Btn2!;
        // The page is cleared at the start of the glide, while the back button waits until the
        // camera has arrived.
        Assert.Equal((false, false, false, false), (back.Node.ActiveInHierarchy, marker.ActiveInHierarchy, guard.ActiveInHierarchy, site.Node.Find("OldWamonIcon")!.ActiveSelf));
        // Together with the first 50 frames this makes 3.04 s, just past the end of the glide.
        Frames(game, 102);
        // At the cinema the camera looks straight at the screen, which fills the middle of the view, and its sound is up.
        Assert.True(Vector3.Distance(eye, camera.Position) < 1e-3f);
        Assert.True(Quaternion.Dot(act.Node.Rotation, camera.Rotation) > 0.9999f);
        var middle = camera.GetComponent<Camera>()!.WorldToScreenPoint(screen.Node.Position);
        var display = Display.Of(game.Host);
        Assert.Equal(new Vector2(display.Width / 2f, display.Height / 2f), new Vector2(middle.X, middle.Y), new Vector2Near(0.15f * display.Height));
        Assert.Equal(0.1f, sound.Volume, 3);
        Assert.True(back.Node.ActiveInHierarchy);
        Assert.False(marker.ActiveInHierarchy);

        back.Press();
        // The way back also takes 3 s; 155 frames make 3.1 s.
        Frames(game, 155);
        Assert.True(Vector3.Distance(home, camera.Position) < 1e-3f && Quaternion.Dot(homeTurn, camera.Rotation) > 0.9999f, "home again, at " + camera.Position);
        Assert.Equal(0f, sound.Volume, 3);
        Assert.True(closeUps.m_Back!.Node.IsGone);
        // What the close-up hid is tracked in this list. Empty means that all of it was handed
        // back, which the three nodes checked next confirm.
        Assert.Empty(closeUps.Hidden);
        Assert.Equal((true, true, true), (marker.ActiveInHierarchy, guard.ActiveInHierarchy, site.Node.Find("OldWamonIcon")!.ActiveSelf));

        // The next camp level swaps the cinema's model during a close-up: the camera is home at once,
        // the page back, and the close-up binds to the new model, gliding from the camera's own place.
        closeUps.m_CinemaBtn.Press();
        // One second in, the camera is between home and the eye, so the swap catches it in the
        // middle of a glide.
        Frames(game, 50);
        Arrive("Npc_drstrange", 6);
        Vossa.Hub.Broadcast(MsgIds.UIFresh);
        Frames(game, 2);
        Assert.Equal(CampScene3D.ModelName("Cinema", Sys.GetNpcMgr().CalCampLevel()), closeUps.m_Cinema!.Node.Parent!.Name);
        Assert.Equal((home, false, true), (camera.Position, closeUps.m_EyeAct!.IsGone, marker.ActiveInHierarchy));
        Assert.True(closeUps.m_Back == null || closeUps.m_Back.Node.IsGone);
        // The new close-up has to take the home position as its start. Had it bound while the
        // camera was still on its way, every later return would end at that midway point.
        Assert.Equal(home, closeUps.m_EyeAct.m_CamearPos);
        Assert.Empty(Lines(LogType.Error));
    }

    /// <summary>
    /// Lets Assert.Equal accept points within a distance, which a comparison rounded per coordinate
    /// cannot express.
    /// </summary>
    private sealed class Vector2Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Points that count as equal need the same hash, and with a tolerance no hash made from
        /// the coordinates guarantees that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData("Tent")]
    [InlineData("BonFire")]
    [InlineData("Kitchen")]
    [InlineData("Slider")]
    [InlineData("Cinema")]
    public void Every_camp_building_has_a_model_for_each_camp_level(string kind)
    {
        using var game = Boot();
        foreach (var level in new[] { 1, 2, 3 })
            Assert.NotNull(Global.gApp.gResMgr!.LoadPrefab(CampScene3D.BuildFolder + CampScene3D.ModelName(kind, level)));
        // Camp levels beyond the highest model use the last one, so level 7 still gives the level
        // 3 name.
        Assert.Equal("Slider_lv3", CampScene3D.ModelName("Slider", 7));
        Assert.Empty(Lines(LogType.Error));
    }
}
