using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Framework;

// Usage: IslandShot FOLDER
// Sails to every island of the chapter in the window, on a fresh data folder in the local mode: for
// each island's first pass (the hard passes' for the sixth) the player's current pass is moved there
// as the debug panel's pass button does (the developer switch on), then the hub's "Set sail", the
// nearest island's "Levels", the current pass's card and its entry lead into the fight. A few seconds
// in (the first frame from one second on with a monster in view), the hero standing at its landing, the fight is pictured into FOLDER (island-1.png ...
// island-6.png) and the player goes home. Fails when an island's fight is not reached, its scene is
// not the pass's own, two islands share a ground colour or their dressing, the hero or a monster is
// not in view, or two pictures look alike.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IslandShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("IslandShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("IslandShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    var ui = Global.gApp.gUiMgr!;
    int failures = 0;
    bool home = false;
    var shots = new List<(string Stage, string File)>();
    var grounds = new Dictionary<string, string>();
    var dressings = new Dictionary<string, string>();
    var scratch = new List<MeshRenderer>();
    var roots = new List<Node>();

    // The chapter's islands by their first pass; the sixth island has only hard passes.
    (int Pass, bool Hard)[] islands = [(100101, false), (100106, false), (100111, false), (100116, false), (100121, false), (500506, true)];

    bool InFight() => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0;
    bool InHub() => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.mainGameStatus
        && ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading");

    bool Reached(Func<bool> done, int limit)
    {
        for (int f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) Press("UILogin", "Panel/Login");
            if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) Press("UIChooseRole", "Panel/Enter");
            // A new player lands in the first pass's fight; home from it as the back key leads.
            if (!home && InFight() && !ScriptWindows.Current.IsOpen("UILoading"))
            {
                home = true;
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            }
            Frames(1);
        }
        return done();
    }

    if (!Reached(() => home && InHub(), 3000)) return Stop("the launch flow did not reach the hub");
    var passes = Global.gApp.gSystemMgr!.GetPassMgr();
    var clock = System.Diagnostics.Stopwatch.StartNew();

    for (int i = 0; i < islands.Length; i++)
    {
        var (pass, hard) = islands[i];
        var name = $"island-{i + 1}";
        var row = passes.GetPassItemById(pass);
        if (row == null)
        {
            Fail($"{name}: no pass {pass}");
            continue;
        }
        // Where the debug panel's pass button puts a player, behind the developer switch (off again for
        // the picture, which then shows no debug button); the hard passes open once the normal ones reach their number.
        var player = DeveloperSettings.Current;
        GameContext.Of(host).Set(new DeveloperSettings { Developer = true });
        if (hard)
        {
            passes.SetCurPassId(Math.Max(passes.GetCurPassId(), 100111));
            passes.SetCurHardPassId(pass);
        }
        else
        {
            passes.SetCurPassId(pass);
        }
        passes.MainPassType = hard ? LevelDetail.HardType : LevelDetail.NormalType;
        GameContext.Of(host).Set(player);
        Global.gApp.gSystemMgr.GetBaseAttrMgr().SetEnergy(50);

        if (!Sail(name, pass)) continue;
        if (!Reached(() => InFight() && FightUI.getInst() is { } hud && hud.Node.ActiveInHierarchy && !ScriptWindows.Current.IsOpen("UILoading"), 1800))
        {
            Fail($"{name}: the entry of pass {pass} led into no fight");
            continue;
        }
        // Once the landing is over, at the first frame a monster stands in view (up to eight seconds in).
        Frames(60);
        for (int f = 0; f < 420 && MonstersInView() == 0; f++) Frames(1);
        var file = Path.Combine(folder, name + ".png");
        File.Delete(file);
        Frames(1, file);
        shots.Add((name, file));
        Check(name, pass, row.scene ?? "");
        ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
        if (!Reached(InHub, 1800)) return Stop($"{name}: the fight did not lead home");
    }
    Console.WriteLine($"IslandShot: {shots.Count} islands pictured in {clock.Elapsed.TotalSeconds:F1} s of wall time");
    host.Quit();
    failures += ShotChecks.Series("IslandShot", shots);
    return failures == 0 ? 0 : 1;

    // From the hub to the pass's entry: "Set sail", the nearest island's "Levels", the current card, its confirmation.
    bool Sail(string name, int pass)
    {
        var sail = ui.GetOpenPanelCompent<HubPage>(WindowConfig.MainPanel)?.m_Sail;
        if (sail == null) return Said($"{name}: the hub shows no \"Set sail\"");
        sail.Press();
        if (!Reached(() => ctroller_hangxing.inst is { IsGone: false } && host.Scenes.ActiveScene.Name == "hangxing", 600)) return Said($"{name}: \"Set sail\" did not open the ocean map");
        Frames(10);
        if (ShotOcean.BesideNearestIsland(ctroller_hangxing.inst!) == null) return Said($"{name}: the ocean map laid out no island");
        if (!Reached(() => ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 120)) return Said($"{name}: touching an island offered nothing");
        Press(OceanMap.IslandWindow, "Panel/Levels");
        if (!Reached(() => ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail) != null && !ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 120))
            return Said($"{name}: \"Levels\" did not open the level map");
        Frames(5);
        // The current pass's card, as the player taps it.
        ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)!.OnStartGame(passes.GetCurPassTypeId());
        if (!Reached(() => ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI) != null, 120))
            return Said($"{name}: the current pass's card (pass {pass}) did not open its entry");
        ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)!.m_ConfirmBtn!.Press();
        return true;
    }

    // The island's scene is its pass's own, with a ground colour and dressing no other island has; hero and a monster in view.
    void Check(string name, int pass, string scene)
    {
        var active = host.Scenes.ActiveScene.Name;
        var level = processor_gamemanager_gamestate.inst?.fightStatus.LevelId ?? 0;
        var notes = new List<string> { $"pass {pass}, level {level}, scene {active}" };
        if (!string.Equals(active, scene, StringComparison.OrdinalIgnoreCase)) Fail($"{name}: the fight of pass {pass} stands in scene {active}, not its own {scene}");
        host.Scenes.GetRootNodes(roots);
        var ground = roots.Select(r => r.Name == "Ground" ? r : r.Find("Ground")).FirstOrDefault(n => n != null)?.GetComponent<MeshRenderer>();
        var colour = ground == null ? "" : ground.Color.ToString();
        var dressing = string.Join(",", roots.Select(r => r.Name).Where(n => n is not ("Main Camera" or "Water" or "Ground" or "BirthPoint" or "Spawns" or "BirthMark")).Order(StringComparer.Ordinal));
        if (colour.Length == 0) Fail($"{name}: scene {active} has no ground");
        else if (grounds.FirstOrDefault(g => g.Value == colour).Key is { } same) Fail($"{name}: its ground has the colour of {same}'s ({colour})");
        else grounds[name] = colour;
        if (dressings.FirstOrDefault(d => d.Value == dressing).Key is { } alike) Fail($"{name}: its dressing is {alike}'s ({dressing})");
        else dressings[name] = dressing;
        notes.Add("ground " + colour);

        if (Camera.Main is not { } cam || HeroManagerEvents.Send.EVENT_MAINPLY_GET() is not Node hero)
        {
            Fail(name + ": no hero in view");
            return;
        }
        var display = Display.Of(host);
        var tall = AutoCam.ScreenHeight(cam, hero, scratch) * 720f / display.Height;
        if (tall is < 50f or > 100f) Fail($"{name}: the hero stands {tall:F0} px tall on a 720-pixel screen");
        notes.Add($"hero {tall:F0} px");
        var shown = MonstersInView();
        if (shown == 0) Fail($"{name}: no monster in view from one to eight seconds into the fight");
        notes.Add($"{shown} monster(s) in view");
        Console.WriteLine($"IslandShot: {name}: " + string.Join("; ", notes));
    }

    // Living monsters under their bars whose feet are on the screen.
    int MonstersInView()
    {
        if (Camera.Main is not { } cam || FightUI.getInst()?.m_AttrUiMgr is not { } bars) return 0;
        var display = Display.Of(host);
        int shown = 0;
        foreach (var bar in bars.m_AttrUi.Values)
        {
            if (EngineObject.Gone(bar) || !bar.Node.ActiveInHierarchy || bar is not FollowingAttrUi { m_FollwNode: { } follow }) continue;
            if ((follow.GetComponent<Monster>() ?? follow.GetComponentInParent<Monster>()) is not { } m || m.isDead()) continue;
            var s = cam.WorldToScreenPoint(m.Node.Position);
            if (s.X >= 0 && s.X <= display.Width && s.Y >= 0 && s.Y <= display.Height && s.Z > 0) shown++;
        }
        return shown;
    }

    bool Said(string message)
    {
        Fail(message);
        ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
        Reached(InHub, 600);
        return false;
    }

    int Stop(string message)
    {
        Fail(message);
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("IslandShot: " + message);
        failures++;
    }

    void Frames(int count, string? path = null)
    {
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();
