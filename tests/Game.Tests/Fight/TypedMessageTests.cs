using Engine;
using Game.Tests.Ui;
using Vossa;
using Vossa.Battle.Replay;

namespace Game.Tests.Fight;

/// <summary>
/// The monster-death and guide-arrow messages as declared: every listener of the game takes them on one
/// messenger, a broadcast of the declared types reaches each, and other types are the messenger's error.
/// </summary>
public sealed class TypedMessageTests : UiBed
{
    private readonly FightUI hud;

    public TypedMessageTests()
    {
        Ui.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate();
        hud = FightUI.getInst()!;
    }

    private static MsgDispatcher Msg => Global.gApp.gMsgDispatcher!;

    [Fact]
    public void A_monster_death_reaches_the_hud_the_objectives_the_win_condition_and_the_fight_log()
    {
        // The HUD's bar manager listens from the start; a bar for monster 5 shows it was heard.
        Msg.Broadcast(MsgIds.AddMonsterHpUi, 5, new Node("monster", Ui));
        var mode = new Node("kill", Ui).AddComponent<KillAppointMonsterMode>();
        mode.m_MonsterIds = [1001];
        mode.m_KillCount = 2;
        mode.Init(new TaskModeMgr(), null);
        mode.BeginTask();
        var play = new FightGamePlay();
        var entry = new GamePlayData { GamePlayType = GamePlayType.KillAppointMonster, TriggerId = 1001, TriggerTimes = 2, OriTriggerTimes = 2 };
        play.m_TriggerEvent.Add(entry);
        play.RegisterListener();
        var win = new FightWinCondition { m_GameType = GameWinType.KillAppointMonster };
        win.RegisterListener();
        var log = new FightLog();
        Msg.AddListener(MonsterMsgs.MonsterDead, log.MonsterDead);

        Msg.Broadcast(MonsterMsgs.MonsterDead, 5, 1001, null);

        Assert.Empty(hud.m_AttrUiMgr!.m_AttrUi);
        Assert.Equal((1, 1, 1), (mode.m_KillCount, entry.TriggerTimes, log.Kills));
        // A kind sent as anything but the declared types is refused, whoever listens.
        Assert.Throws<MsgDispatcher.BroadcastException>(() => Msg.Broadcast<int, int, ActorBase?>(MsgIds.MonsterDead, 6, 1001, null));
        Assert.Throws<MsgDispatcher.ListenerException>(() => Msg.AddListener<int, int, ActorBase?>(MsgIds.MonsterDead, (_, _, _) => { }));
        mode.Destroy();
        play.Destroy();
        win.Destroy();
    }

    [Fact]
    public void The_guide_arrow_reaches_the_hud_with_its_kind_and_an_integer_kind_is_refused()
    {
        hud.RegisterListenersHP();
        var heard = new List<FightTaskUiType>();
        Msg.AddListener(TaskModeMsgs.PointArrowAngle, (_, _, kind) => heard.Add(kind));

        Msg.Broadcast(TaskModeMsgs.PointArrowAngle, 90f, "7m", FightTaskUiType.Portal);
        Assert.True(hud.m_portal!.ActiveSelf);
        Assert.Equal("7m", hud.m_DistancePoint!.Value);
        Assert.Equal([FightTaskUiType.Portal], heard);

        Assert.Throws<MsgDispatcher.BroadcastException>(() => Msg.Broadcast(MsgIds.PointArrowAngle, 90f, "7m", 8));
        Assert.Single(heard);
    }
}
