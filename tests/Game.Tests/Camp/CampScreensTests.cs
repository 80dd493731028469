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
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static SystemMgr Sys => Global.gApp.gSystemMgr!;

    private static GameItemFactory Factory => GameItemFactory.Of(GameContext.Current);

    private static BootedGame Boot()
    {
        var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.CampTasksConfig.items.Count > 0 && Global.gApp.gSystemMgr != null);
        var guide = Sys.GetCampGuidMgr().GetData()!;
        guide.curStep = 4;
        guide.curStepFinished = true;
        return game;
    }

    private static void Arrive(string npc, int count) =>
        Factory.AddItem(new ItemDTO(Global.gApp.gGameData!.GetItemDataByName(npc)!.id, count, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));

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
        game.Host.RunFrame(0.02f);
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

        hub.m_button!.OnTabClick(4);
        for (var i = 0; i < 5; i++) game.Host.RunFrame(0.02f);

        var site = Ui.GetOpenPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI);
        Assert.NotNull(site);
        Assert.Equal("4", site.m_CurNpcNum!.Value);
        var lines = site.Node.Find("TaskStateNode/slots")!.GetComponent<Engine.UI.Text>()!.Value.Split('\n');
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
        npc.NpcQuestList.Insert(0, other);
        var gold = Factory.GetItem(SpecialItemIdConstVal.GOLD);

        row.m_Btn!.Press();
        row.m_Btn.Press();

        Assert.Equal((NpcState.Received, NpcState.UnReceived), (slot.state, other.state));
        Assert.True(Factory.GetItem(SpecialItemIdConstVal.GOLD) > gold);
        Assert.True(row.m_Received!.Node.ActiveSelf);
        Assert.Equal([3036], tips);
        Assert.Equal("0/0", CampTexts.Progress(3, 0));
        Assert.Equal("5/5", CampTexts.Progress(9, 5));
    }

    [Theory]
    [InlineData("abc", "对话id非法 = abc")]
    [InlineData("999999", "对话id非法 = 999999")]
    public void A_dialogue_that_cannot_be_played_closes_at_once_without_its_action(string id, string error)
    {
        using var game = Boot();
        var ran = false;
        Ui.OpenPanel(WindowConfig.DialogueUI, id);
        (Ui.GetPanelCompent(WindowConfig.DialogueUI) as DialogueUI)?.SetAciton(() => ran = true);
        for (var i = 0; i < 30; i++) game.Host.RunFrame(0.05f);
        Assert.False(Ui.CheckPanelExit(WindowConfig.DialogueUI));
        Assert.False(ran);
        Assert.Contains(Lines(LogType.Error), l => l.Contains(error));
    }

    [Fact]
    public void A_dialogue_plays_its_lines_one_tap_each_then_closes_and_runs_its_action()
    {
        using var game = Boot();
        var ran = false;
        Ui.OpenPanel(WindowConfig.DialogueUI, "1002");
        var window = Ui.GetOpenPanelCompent<DialogueUI>(WindowConfig.DialogueUI)!;
        window.SetAciton(() => ran = Ui.CheckPanelExit(WindowConfig.DialogueUI) == false);
        for (var i = 0; i < 10; i++) game.Host.RunFrame(0.05f);
        Assert.True(window.m_nextIcon!.Node.ActiveSelf);
        Assert.True(window.m_person1!.Node.ActiveSelf);
        Assert.False(window.m_person2!.Node.ActiveSelf);
        window.m_BgBtn!.Press();
        Assert.False(window.m_nextIcon.Node.ActiveSelf);
        Assert.True(window.m_person2.Node.ActiveSelf);
        window.m_BgBtn.Press();
        for (var i = 0; i < 20; i++) game.Host.RunFrame(0.05f);
        Assert.True(ran);
    }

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

        Assert.False(entry.ExchangeHeartImp());
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, 10, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        Assert.True(entry.ExchangeHeartImp());

        Assert.Equal([WeaponRaiseUI_ExchangeMatItemUI.ShortTip], tips);
        Assert.Equal(0, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
        Assert.Equal(gold + 1000, Factory.GetItem(SpecialItemIdConstVal.GOLD));
        Assert.Equal(1, npc.GetShopTimes(1));
        Assert.True(Ui.CheckPanelExit(WindowConfig.ExchangeSuccessUI));
        // What was bought is on the disk before the result shows it.
        Assert.Null(((IQueuedWrite)npc).QueuedSince);
    }

    [Fact]
    public void An_owned_item_counts_as_bought_once_and_a_higher_count_is_never_lowered()
    {
        using var game = Boot();
        var npc = Sys.GetNpcMgr();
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
        var record = Sys.GetNpcMgr().GetRedHeartByIndex(Sys.GetNpcMgr().NpcQuestList[0].lockRedHeartIndex)!;
        record.dropRes["7007"] = 3;
        record.curDropResNum = 3;
        var list = (processor_filelist)ManagerBase.mb["xv"].GetProcessorbase("filelist")!;
        list.filelist[CampScripts.ScriptFiles[0]] = new tfileinfo(JsonValue.Parse("{\"path\": \"" + CampScripts.ScriptFiles[0] + "\", \"hasnew\": 1}"));

        Assert.Equal(0, CampScripts.PickHearts());
        Assert.Equal(3, record.curDropResNum);

        list.filelist.Remove(CampScripts.ScriptFiles[0]);
        Assert.Equal(3, CampScripts.PickHearts());
        Assert.Equal(3, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
    }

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
        for (var i = 0; i < 40; i++) game.Host.RunFrame(0.1f);
        Assert.True(ran);

        var before = bubble.m_TaskText.Value;
        bubble.Init(new NpcQuestItemDTO { npcId = "Npc_nobody", state = NpcState.None }, home, null);
        bubble.Init(new NpcQuestItemDTO { npcId = "Npc_nobody", state = NpcState.None }, home, null);
        Assert.Equal(before, bubble.m_TaskText.Value);
        Assert.Single(Lines(LogType.Error), l => l.Contains("Npc_nobody"));
    }
}
