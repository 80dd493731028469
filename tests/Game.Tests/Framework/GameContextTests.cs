/*
 * Checks that game state reached through static members (the module table, Global.gApp, the top
 * window, event listeners, the time scale) belongs to the current host and not to the process.
 * Constructing a host makes it current on that thread, MakeCurrent switches back to an earlier
 * one, and RunFrame switches only for the length of the frame. UsedGame fills a new host with
 * recognisable state, and the tests then look at that state from another host, a frame or a
 * thread. The last tests cover how a GameContext hands out services and how they relate to the
 * application's fields.
 */
using Engine;
using Vossa;

namespace Game.Tests.Framework;

public class GameContextTests
{
    private sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void Each_host_has_a_game_of_its_own()
    {
        var first = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        GameContext.Of(first).Get<Counter>().Count = 3;
        var second = new EngineHost(new EngineOptions { Clock = new ManualClock() });

        Assert.Same(GameContext.Of(second), GameContext.Current);
        // Counter has no GameService mark, so Get makes one on first request; the 3 stored in the
        // first game must not show here.
        Assert.Equal(0, GameContext.Current.Get<Counter>().Count);
        Assert.Equal(3, GameContext.Of(first).Get<Counter>().Count);
        Assert.Same(first, GameContext.Of(first).Host);
    }

    // Sees the game of the host whose frame runs it.
    private sealed class GameProbe : Component
    {
        /// <summary>
        /// Starts at a value no count can have, so a probe whose Update never ran fails the test.
        /// </summary>
        public int Modules = -1;
        public App? App;

        protected override void Update()
        {
            Modules = ManagerBase.mb.Count;
            App = Global.gApp;
        }
    }

    /// <summary>
    /// The host must be built first: the static writes after it go to whichever game is current.
    /// The module name is what lets a test tell one game from another.
    /// </summary>
    private static EngineHost UsedGame(string module)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        ManagerBase.mb.Add(module, new ManagerBase());
        Global.gApp.gUiMgr = new UiMgr();
        frmbase.frm_top = new Node("window", host).AddComponent<frmbase>();
        // Asleep, so it does not build the whole module roster.
        var root = new Node("main", host);
        // Must come before AddComponent, so that main is added to a node that is already inactive.
        root.SetActive(false);
        main.inst = root.AddComponent<main>();
        GameData.account.SetupDefaultReportUrl("http://127.0.0.1:1");
        EventManager.AddListener(1, (_, _) => { });
        return host;
    }

    [Fact]
    public void Two_hosts_side_by_side_hold_separate_games()
    {
        var first = UsedGame("first");
        var firstApp = Global.gApp;
        var firstProbe = new Node("probe", first).AddComponent<GameProbe>();
        var second = UsedGame("second");
        second.MakeCurrent();

        // Reading the statics here shows the second game, though the first still holds its own
        // module.
        Assert.Equal(["second"], ManagerBase.mb.Keys);
        Assert.NotSame(firstApp, Global.gApp);

        // A frame of the first host sees its own game, though the second one is current around it.
        first.RunFrame(0.02f);
        // One module is the first game's own entry; -1 would mean that the frame did not reach the
        // probe.
        Assert.Equal(1, firstProbe.Modules);
        Assert.Same(firstApp, firstProbe.App);
        // RunFrame has to put back the host that was current before it.
        Assert.Same(second, EngineHost.Current);

        first.MakeCurrent();
        Assert.Equal(["first"], ManagerBase.mb.Keys);
        Assert.Same(firstApp, Global.gApp);
        Assert.Same(first, frmbase.frm_top!.Node.Host);
        Assert.Same(first, main.inst!.Node.Host);
    }

    [Fact]
    public void A_fresh_host_after_a_used_one_starts_clean()
    {
        var used = UsedGame("used");
        var usedApp = Global.gApp;
        // Written while the used host is current; the fresh one must still read 1.
        processor_engine_timer.TimeScale = 0.5f;

        var fresh = new EngineHost(new EngineOptions { Clock = new ManualClock() });

        Assert.Same(fresh, EngineHost.Current);
        Assert.Empty(ManagerBase.mb);
        Assert.NotSame(usedApp, Global.gApp);
        Assert.Null(Global.gApp.gUiMgr);
        Assert.Null(frmbase.frm_top);
        Assert.Null(main.inst);
        Assert.Empty(EventManager.EventDic);
        Assert.Equal(1f, processor_engine_timer.TimeScale);
        Assert.NotSame(GameContext.Of(used), GameContext.Current);
    }

    [Fact]
    public void Hosts_on_two_threads_each_see_their_own_as_current()
    {
        var seen = new EngineHost?[2];
        var made = new EngineHost?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            made[i] = UsedGame("game" + i);
            // Gives the other thread time to build its game, so a current host shared between
            // threads would be overwritten before the check below.
            Thread.Sleep(20);
            // Stays null if this thread sees the other game's module or more than one, which then
            // fails the comparison with made.
            seen[i] = ManagerBase.mb.ContainsKey("game" + i) && ManagerBase.mb.Count == 1 ? EngineHost.Current : null;
        })).ToList();
        threads.ForEach(t => t.Start());
        // Both threads must have ended before the arrays are read.
        threads.ForEach(t => t.Join());

        Assert.Same(made[0], seen[0]);
        Assert.Same(made[1], seen[1]);
        Assert.NotSame(made[0], made[1]);
    }

    /// <summary>
    /// The mark changes what Get does: a missing Made throws, where an unmarked class such as
    /// Counter is created.
    /// </summary>
    [GameService]
    private sealed class Made
    {
    }

    [Fact]
    public void A_service_nothing_put_in_place_is_an_error_naming_it_and_is_not_made()
    {
        var context = GameContext.Of(new EngineHost(new EngineOptions { Clock = new ManualClock() }));

        var asked = Assert.Throws<MissingServiceException>(() => context.Service<UiMgr>());
        Assert.Contains("Vossa.UiMgr", asked.Message);
        var made = Assert.Throws<MissingServiceException>(() => context.Get<Made>());
        Assert.Equal(typeof(Made), made.Service);
        // The failed Get above must not have left an instance behind.
        Assert.False(context.TryGet(out Made _));

        context.Set(new Made());
        Assert.NotNull(context.Get<Made>());
    }

    [Fact]
    public void The_application_fields_are_the_context_services_of_their_host()
    {
        var first = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var dispatcher = new MsgDispatcher();
        // Assigning the field registers the dispatcher as a service of the current host, here the
        // first.
        Global.gApp.gMsgDispatcher = dispatcher;
        var second = new EngineHost(new EngineOptions { Clock = new ManualClock() });

        Assert.Same(dispatcher, GameContext.Of(first).Service<MsgDispatcher>());
        Assert.Null(Global.gApp.gMsgDispatcher);
        Assert.False(GameContext.Of(second).TryGet(out MsgDispatcher _));

        first.MakeCurrent();
        Global.gApp.gMsgDispatcher = null;
        // Assigning null takes the service out, so TryGet reports it missing and does not return
        // true with null.
        Assert.False(GameContext.Of(first).TryGet(out MsgDispatcher _));
    }
}
