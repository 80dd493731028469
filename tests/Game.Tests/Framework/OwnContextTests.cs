using Engine;
using Game.Tests.Net;
using Vossa;
using Vossa.Net.States;
using Vossa.Startup;


namespace Game.Tests.Framework;

/// <summary>
/// Two games side by side in one process: a module, a processor, a window and a game state of the first
/// host do their work in the first game while the second host is the current one, so nothing of the
/// first reaches the second's services through the ambient context.
/// </summary>
public class OwnContextTests
{
    private sealed class Module : ManagerBase;

    private static (EngineHost Host, GameContext Game, MsgDispatcher Msg) NewGame()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        GameBoot.RegisterComponents(host.Components);
        var game = GameContext.Of(host);
        var msg = new MsgDispatcher();
        game.Set(msg);
        return (host, game, msg);
    }

    [Fact]
    public void A_processor_of_the_first_game_fills_its_own_purse_and_tells_its_own_dispatcher()
    {
        var first = NewGame();
        var module = new Module();
        ManagerBase.ModulesOf(first.Game).Add("data", module);
        var data = new processor_playerdata(module);
        var second = NewGame();
        var heard = new List<string>();
        first.Msg.AddListener<double>(MsgIds.FightGainGold, g => heard.Add("first " + g));
        second.Msg.AddListener<double>(MsgIds.FightGainGold, g => heard.Add("second " + g));

        data.m_GainGold = 120;
        data.m_DirtyBroadGold = true;
        data.OnUpdate(0.02f);

        Assert.Same(second.Game, GameContext.Current);
        Assert.Equal((120d, 0d), (FightPurse.Of(first.Game).Gathered, FightPurse.Of(second.Game).Gathered));
        Assert.Equal(["first 120"], heard);
        Assert.Same(first.Game, module.Context);
        Assert.Same(module, module.Modules["data"]);
    }

    [Fact]
    public void A_window_and_a_game_state_of_the_first_game_reach_the_first_game()
    {
        var first = NewGame();
        var states = new StateModule();
        ManagerBase.ModulesOf(first.Game).Add("gamemgr", states);
        states.InitProcessor();
        var machine = (processor_gamemanager_gamestate)states.GetProcessorbase("gamestate")!;
        var window = new Node("exchange", first.Host).AddComponent<MatExchangeNode>();
        var second = NewGame();

        window.RegisterListeners();

        Assert.True(first.Msg.m_EventTable.ContainsKey(MsgIds.UIFresh));
        Assert.False(second.Msg.m_EventTable.ContainsKey(MsgIds.UIFresh));
        Assert.Same(first.Game, machine.fightStatus.Context);
        Assert.Same(machine, first.Game.Find<IGameStates>());
        Assert.Null(second.Game.Find<IGameStates>());
    }

    [Fact]
    public void A_module_is_given_its_game_by_the_table_it_joins_and_only_one_game()
    {
        // Made before any host, as a test bed's field is: the module has no game until it joins a table.
        var module = new Module();
        var error = Assert.Throws<InvalidOperationException>(() => module.Context);
        Assert.Contains(typeof(Module).FullName!, error.Message);

        var first = NewGame();
        ManagerBase.mb["late"] = module;
        Assert.Same(first.Game, module.Context);

        var second = NewGame();
        error = Assert.Throws<InvalidOperationException>(() => ManagerBase.mb.Insert(0, "again", module));
        Assert.Contains(typeof(Module).FullName!, error.Message);
        Assert.Empty(ManagerBase.mb);
        Assert.Same(module, ManagerBase.ModulesOf(first.Game)["late"]);
        Assert.Same(first.Game, module.Context);
        _ = second;
    }
}
