using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;

// Usage: SailShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode up to the hub,
// presses "Set sail", sails the boat with the joystick, then puts it beside the nearest island,
// presses "Levels" on the island offer, replays the second pass of the chapter's level map (the
// player is moved on to its third pass first), confirms the entry and waits for the fight's
// loading window. One picture of each step is saved into FOLDER (sail-hub, sail-ocean,
// sail-moved, sail-island, sail-levels, sail-entry, sail-loading).
// Fails unless each step reached its window, no picture is blank, each differs from the one
// before, and the boat cleared fog on the chart while it sailed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SailShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("SailShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("SailShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    int failures = 0;
    var ui = Global.gApp.gUiMgr!;
    var steps = new List<(string Stage, string File)>();
    var moving = new List<(string Stage, string File)>();
    bool sailed = false;

    bool Reached(Func<bool> done, int limit = 3000)
    {
        for (int f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) Press("UILogin", "Panel/Login");
            if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) Press("UIChooseRole", "Panel/Enter");
            // A new player lands in the first pass's island; home from it as the back key leads.
            if (!sailed && processor_gamemanager_gamestate.inst is { } states && states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0)
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            Frames(1);
        }
        return done();
    }

    if (!Reached(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("the launch flow did not reach the hub");
    Shot(30, "hub");

    var sail = ui.GetOpenPanelCompent<HubPage>(WindowConfig.MainPanel)?.m_Sail;
    if (sail == null) return Stop("the hub's battle page shows no \"Set sail\"");
    sailed = true;
    sail.Press();
    if (!Reached(() => ctroller_hangxing.inst is { IsGone: false } && host.Scenes.ActiveScene.Name == "hangxing", 60))
        return Stop("\"Set sail\" did not open the ocean map");
    Shot(30, "ocean");

    // Sail on the joystick for two seconds, up and then to the right: the chart's fog opens along the way.
    var ship = ctroller_hangxing.inst!;
    var fog = ship.texture;
    int clearBefore = fog == null ? 0 : Clear(fog);
    var arrow = uimain.inst?.joystick?.GetComponent<Joystick>()?.Arrow;
    if (arrow == null) return Stop("the ocean map has no joystick arrow");
    arrow.Enabled = true;
    arrow.Node.LocalEulerAngles = new Vector3(0, 0, 90);
    Frames(80);
    arrow.Node.LocalEulerAngles = new Vector3(0, 0, 20);
    Frames(40);
    arrow.Enabled = false;
    Shot(20, "moved");
    if (fog == null || Clear(fog) <= clearBefore) Fail("sailing cleared no fog");

    // Steer onto the nearest island: its trigger makes the scripts offer it.
    if (ShotOcean.BesideNearestIsland(ship) == null) return Stop("the ocean map laid out no island");
    if (!Reached(() => ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 60)) return Stop("touching an island offered nothing");
    Shot(20, "island");

    // A player some passes into the chapter: the level map replays the passes already reached.
    var passes = Global.gApp.gSystemMgr!.GetPassMgr();
    passes.MainPassType = 1;
    passes.SetCurPassId(passes.InitPassId + 3);
    Global.gApp.gSystemMgr.GetBaseAttrMgr().SetEnergy(20);
    Press(OceanMap.IslandWindow, "Panel/Levels");
    if (!Reached(() => ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail) != null && !ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 60))
        return Stop("\"Levels\" did not open the level map");
    Shot(20, "levels");

    var map = ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)!;
    var replay = map.m_ScrolViewList[1]?.GetComponent<LevelDetail_progress>()?.m_Right?.m_ReplayBtn;
    if (replay == null || !replay.Node.ActiveInHierarchy) return Stop("the level map offers no replay of the second pass");
    replay.Press();
    if (!Reached(() => ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI) != null, 60))
        return Stop("the replay did not open the entry confirmation");
    Shot(20, "entry");

    ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)!.m_ConfirmBtn!.Press();
    if (!Reached(() => processor_gamemanager_gamestate.inst?.m_pCurrentStatus is FightStatus && ScriptWindows.Current.IsOpen("UILoading"), 120))
        return Stop("the entry confirmation did not start the pass's fight");
    Shot(3, "loading");

    host.Quit();
    failures += ShotChecks.Series("SailShot", steps) + ShotChecks.Series("SailShot", moving);
    return failures == 0 ? 0 : 1;

    int Stop(string message)
    {
        Fail(message);
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("SailShot: " + message);
        failures++;
    }

    // Every picture must be a real one; the steps' pictures must differ from one another (the boat
    // at sea is left out of that: the camera follows it over open water).
    void Shot(int count, string name)
    {
        Frames(count, name);
        (name == "moved" ? moving : steps).Add((name, Path.Combine(folder, "sail-" + name + ".png")));
    }

    void Frames(int count, string? name = null)
    {
        string? path = name == null ? null : Path.Combine(folder, "sail-" + name + ".png");
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();

// Fog pixels that are no longer fully closed.
static int Clear(Texture fog)
{
    int n = 0;
    for (int i = 3; i < fog.Pixels.Length; i += 4)
        if (fog.Pixels[i] < 255) n++;
    return n;
}
