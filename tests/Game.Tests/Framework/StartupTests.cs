/*
 * Boots the "Start" scene in a test host and checks what a started game looks like: its node tree,
 * the events it sends, and how modules and timers tick. Most tests call Boot first and then drive
 * the host by frames, pauses or a quit. Whatever has to influence the start, such as a listening
 * module or stored preferences, must be in place before Boot.
 */
using Engine;
using Vossa;

namespace Game.Tests.Framework;

public class StartupTests : FrameworkTest
{
    /// <summary>
    /// A module that notes the events it hears, in order, and answers none of them.
    /// </summary>
    private sealed class Probe : ManagerBase
    {
        public readonly List<string> Heard = new();

        public override void Register()
        {
            // A module names the events it wants in eventlist; the spellings must match the
            // dispatched names exactly, EVNET included.
            eventlist.Add("EVENT_ENGINE_INITOVER");
            eventlist.Add("APP_INIT_OVER");
            eventlist.Add("EVENT_GAMEMANAGER_RUN");
            eventlist.Add("EVENT_APPLICATION_QUIT");
            eventlist.Add("EVENT_GAME_PAUSE");
            eventlist.Add("EVNET_APPLICATION_ONPAUSE");
            eventlist.Add("EVENT_GAME_RESUME");
            eventlist.Add("EVNET_APPLICATION_ONRESUME");
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            // Adds the node's name when the argument is a node, which lets the test see that the
            // first event carries main.
            Heard.Add(ev + (arg is Node n ? ":" + n.Name : ""));
            return null;
        }
    }

    private SceneInstance Boot() => Host.Scenes.LoadScene("Start")!;

    [Fact]
    public void The_first_scene_holds_main_before_the_application_root_and_the_keep_node_children()
    {
        var scene = Boot();

        // Both roots keep themselves across scene loads, main first, as it woke first.
        var kept = Host.Scenes.KeptScene.Roots;
        Assert.Equal(["main", "KeepNode"], kept.Select(r => r.Name).Take(2));
        Assert.NotNull(kept[0].GetComponent<main>());
        var global = Assert.IsType<Global>(Global.inst);
        var keep = global.Node.Parent!;
        // The parent of the Global node is the keep node, and the lookups below are paths relative
        // to it.
        Assert.Same(keep, Global.gApp.gKeepNode);
        Assert.Same(keep.Find("RoleNode"), Global.gApp.gRoleNode);
        Assert.Same(keep.Find("MapNode"), Global.gApp.gMapNode);
        Assert.Same(keep.Find("UIRoot/UICamera"), Global.gApp.gUICamera);
        Assert.NotNull(Global.gApp.gCamCompt);
        Assert.Same(keep.Find("CameraNode/ShakeNode/CameraCtrlNode"), Global.gApp.gCamCompt!.Node);
        Assert.Same(keep.Find("CameraNode/ShakeNode"), Global.gApp.gShakeCompt!.Node);
        Assert.Same(keep, Global.gApp.gResMgr!.Node);
        Assert.NotNull(Global.gApp.gMsgDispatcher);
        Assert.NotNull(Global.gApp.gTimerMgr);
        Assert.IsType<GateCallback>(Gate.gate._pCallBack);
        Assert.False(Gate.gate.isUseGate);
        Assert.Equal("http://127.0.0.1:8083", GameData.account.szLoginServerIp);
        // One bit for each of the layers 10, 11, 12, 14 and 20: 1024 + 2048 + 4096 + 16384 +
        // 1048576 = 1072128.
        Assert.Equal((1 << 10) | (1 << 11) | (1 << 12) | (1 << 14) | (1 << 20), GameConstVal.LasserMask);
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void The_start_events_go_out_in_order_and_the_engine_callbacks_become_events()
    {
        var probe = new Probe();
        // Added before Boot, or the start events would have gone out unheard.
        ManagerBase.mb.Add("probe", probe);
        Boot();

        Assert.Equal(new[] { "EVENT_ENGINE_INITOVER:main", "APP_INIT_OVER", "EVENT_GAMEMANAGER_RUN" }, probe.Heard);
        probe.Heard.Clear();
        // Pausing, like resuming, sends two events, the GAME one before the APPLICATION one.
        Host.SetApplicationPaused(true);
        Host.SetApplicationPaused(false);
        Host.Quit();
        Assert.Equal(new[] { "EVENT_GAME_PAUSE", "EVNET_APPLICATION_ONPAUSE", "EVENT_GAME_RESUME", "EVNET_APPLICATION_ONRESUME", "EVENT_APPLICATION_QUIT" }, probe.Heard);
    }

    [Fact]
    public void Every_module_and_processor_ticks_each_frame_and_a_second_main_stays_inert()
    {
        Boot();
        Assert.Equal(24, ManagerBase.mb.Count);
        // The start itself ticks each module once, so three more frames make 4 below.
        Assert.All(ManagerBase.mb.Values, m => Assert.Equal(1, m.times));

        // A second main that also worked would register modules again or tick them twice a frame,
        // and the counts below would show it.
        new Node("second main", Host).AddComponent<main>();
        for (int i = 0; i < 3; i++) Host.RunFrame(0.02f);

        Assert.Equal(24, ManagerBase.mb.Count);
        Assert.All(ManagerBase.mb.Values, m => Assert.Equal(4, m.times));
        Assert.All(ManagerBase.mb.Values.SelectMany(m => m.processorlist.Values), p => Assert.Equal(4, p.times));
    }

    [Fact]
    public void A_paused_game_ticks_the_modules_with_zero_while_the_application_timers_run()
    {
        Boot();
        Host.RunFrame(0.1f);
        var game = (GameModule)ManagerBase.mb["gamemgr"];
        int gameFired = 0, appFired = 0;
        game.m_TimerMgr.AddTimer(0.05f, 0, (dt, end) => gameFired++);
        // Fires once per 0.1 frame although 0.05 fits in twice, and keeps repeating: three frames
        // give 3.
        Global.gApp.gTimerMgr!.AddTimer(0.05f, 0, (dt, end) => appFired++);

        Host.SetApplicationPaused(true);
        for (int i = 0; i < 3; i++) Host.RunFrame(0.1f);
        Assert.Equal(0, gameFired);
        Assert.Equal(3, appFired);
        // The step the modules see is zero during a pause, which is why the game's timer stands
        // still.
        Assert.Equal(0f, ManagerBase.DispMessage("EVENT_ENGINE_GETDTTIME"));

        Host.SetApplicationPaused(false);
        Host.RunFrame(0.1f);
        Assert.Equal(1, gameFired);
        // The answer is a boxed float, so it is unboxed before being compared to five decimals.
        Assert.Equal(0.1f, (float)ManagerBase.DispMessage("EVENT_ENGINE_GETDTTIME")!, 5);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_use_local_resource_of_1_reads_the_packaged_tables(int? stored, bool expected)
    {
        // A folder of its own for each case, so no stored value leaks from one case into the next.
        var folder = Directory.CreateTempSubdirectory("vossa-prefs").FullName;
        try
        {
            var prefs = new Preferences(folder);
            // Null leaves the key unset, which tests the default.
            if (stored != null) prefs.SetInt("use_local_resource", stored.Value);
            // Must come before Boot, as the flag checked below is settled during the start.
            Host.Services.Set(prefs);

            Boot();

            Assert.Equal(expected, GameData.sytemData.IsUseLocalResource);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_container_processor_makes_named_containers_under_main_and_resets_them()
    {
        Boot();
        var bullet = Assert.IsType<Node>(ManagerBase.DispMessage("EVENT_TSCONTAINER_GET", "bullet"));
        // The first request makes the container and later ones return the same node.
        Assert.Same(bullet, ManagerBase.DispMessage("EVENT_TSCONTAINER_GET", "bullet"));
        Assert.Same(main.inst!.Node, bullet.Parent);
        new Node("shot", Host).SetParent(bullet);

        Assert.Equal(1, ManagerBase.DispMessage("EVENT_TSCONTAINER_DESTROY", "bullet"));
        // A name that was never made gives the same answer, 1, so the result does not tell whether
        // anything was destroyed.
        Assert.Equal(1, ManagerBase.DispMessage("EVENT_TSCONTAINER_DESTROY", "never made"));
        Host.RunFrame(0.02f);

        var fresh = Assert.IsType<Node>(ManagerBase.DispMessage("EVENT_TSCONTAINER_GET", "bullet"));
        Assert.NotSame(bullet, fresh);
        // The new container is empty: "shot" went with the old one.
        Assert.Equal(0, fresh.ChildCount);
        Assert.Same(main.inst.Node, fresh.Parent);
        Assert.True(bullet.IsGone);
    }
}
