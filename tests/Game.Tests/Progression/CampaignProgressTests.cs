using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;
using Vossa.Net.States;

namespace Game.Tests.Progression;

/// <summary>The campaign moves on: a won pass unlocks the next, the level map shows it and opens its entry, and a restart goes to the hub.</summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampaignProgressTests : FrameworkTest
{
    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private sealed record Fight(PassItem? passitem, int newId, int island_uid, int LevelId) : IFightState
    {
        public int Entries => 1;
        public bool Won => false;
        public bool Ended => false;
    }

    [Fact]
    public void The_first_fight_won_unlocks_the_second_pass_the_map_offers_it_and_a_restart_goes_to_the_hub()
    {
        string data;
        using (var game = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }))
        {
            data = game.Data;
            game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
            GameFlow.CreateRole(1);
            game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && processor_monster_guanka.inst?.Nodes.Count > 0);
            var passes = Vossa.Hub.Sys!.GetPassMgr();
            Assert.Equal(100101, passes.GetCurPassId());

            // The level's last wave is down: the victory is settled a moment later, and the pass with it.
            processor_monster_guanka.inst!.GameWin();
            game.RunUntil(() => FightResultManager.instance.Ended, 600);
            Assert.Equal(100102, passes.GetCurPassId());
            FightResultManager.instance.SelectAwardAndChangeToMainScene(1);
            game.RunUntil(() => States.m_pCurrentStatus == States.mainGameStatus && States.mainGameStatus.state == 1);
            Assert.Equal(1, Vossa.Hub.Sys!.GetMiscMgr().FirstMain);

            // The map marks the first pass passed (with its replay) and the second current.
            Ui.OpenPanel(WindowConfig.LevelDetail);
            var map = Ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)!;
            var first = map.m_ScrolViewList[1]!.GetComponent<LevelDetail_progress>()!;
            Assert.Equal([0], Shown(first.m_Left!.m_PassIcon!));
            Assert.Equal([1], Shown(first.m_Right!.m_PassIcon!));
            Assert.True(first.m_Left.m_ReplayBtn!.Node.ActiveSelf);
            Assert.False(first.m_Right.m_ReplayBtn!.Node.ActiveSelf);

            // A locked card says why; the current card opens its entry, which starts its fight.
            var tips = new List<int>();
            Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, tips.Add);
            var third = map.m_ScrolViewList[2]!.GetComponent<LevelDetail_progress>()!;
            third.m_Left!.m_Holder!.GetComponent<Button>()!.Press();
            Assert.Equal([LevelDetail.LockedTip], tips);
            Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmEnterPassUI));
            first.m_Right.m_Holder!.GetComponent<Button>()!.Press();
            var entry = Ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)!;
            Assert.Equal(100102, entry.m_Pass!.id);
            entry.m_ConfirmBtn!.Press();
            game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId == 100102);
            Assert.Equal(1, passes.GetCurEnterTimes());
            game.Host.Quit();
            game.KeepData = true;
        }

        using (var again = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }, data))
        {
            again.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            again.RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus);
            GameFlow.ChooseRole(Assert.Single(GameFlow.Roles).uid);
            // The first fight is won and the hub was seen: the start goes to the hub, never into a fight.
            again.RunUntil(() => States.m_pCurrentStatus == States.mainGameStatus && States.mainGameStatus.state == 1);
            Assert.Equal(0, States.fightStatus.Entries);
            Assert.Equal(100102, Vossa.Hub.Sys!.GetPassMgr().GetCurPassId());
        }
    }

    [Fact]
    public void A_fight_plays_the_pass_it_was_entered_by_or_the_pass_of_its_level_or_island()
    {
        using var game = new BootedGame();
        game.RunUntil(() => Global.gApp.gGameData?.PassData.Get(100101) != null && global::Config.Island.m_dicValues.Count > 0);
        var datas = Global.gApp.gGameData!;
        Assert.Null(FightEntry.PassOf(null));
        Assert.Equal(100104, FightEntry.PassOf(new Fight(datas.PassData.Get(100104), 0, 0, 100104))?.id);
        Assert.Equal(100103, FightEntry.PassOf(new Fight(null, 100103, 0, 0))?.id);
        // An island's level has no pass row of its own: the island names its pass.
        Assert.Equal(100102, FightEntry.PassOf(new Fight(null, 102, 7, 102))?.id);
        Assert.Null(FightEntry.PassOf(new Fight(null, 9000, 0, 9000)));
    }

    private static int[] Shown(Node marker) => Enumerable.Range(0, marker.Children.Count).Where(i => marker.Children[i].ActiveSelf).ToArray();
}
