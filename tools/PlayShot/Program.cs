using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Battle.Replay;
using Vossa.Actors;
using Vossa.DataMgr;

// Usage: PlayShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode as a player does, in
// one process: the logo, the login, the new player's first fight (its progress bar filling), won by
// walking the hero with the W, A, S and D keys pressed through the X server (the guns fire on their
// own), the victory popup,
// the award, the hub with the gold counted and saved, "Set sail", the ocean map, an island, its level
// map with the second pass unlocked, that pass's card and entry, its fight lost (the hero takes a
// deadly hit), the revive offer let run out,
// the defeat form and home to the hub. One picture of each stage goes into FOLDER (play-N-*.png).
// Fails unless each stage reached its window, no picture is blank, each differs from the one
// before, no error line is logged, the fight gathered gold, and the won gold is both shown in the hub
// (more than before the fight) and read back from the save.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PlayShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (XPointer.Open(out var noKeys) is not { } keyboard)
{
    Console.Error.WriteLine("PlayShot: cannot press keys: " + noKeys);
    return 1;
}
using (keyboard)
    return ShotWindow.WithDataFolder("PlayShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("PlayShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    int failures = 0, frame = 0;
    var ui = Global.gApp.gUiMgr!;
    var steps = new List<(string Stage, string File)>();
    var states = () => processor_gamemanager_gamestate.inst!;
    // The keys held now, as X keysyms: the hero walks while they are down.
    var held = new HashSet<ulong>();
    // The road is played without a fault: an error line anywhere on it fails the run.
    var errors = new List<string>();
    Action<LogMessage> error = m => { if (m.Type is LogType.Error or LogType.Exception) lock (errors) errors.Add(m.Text); };
    Log.MessageLogged += error;
    // Keys reach the window under the pointer.
    keyboard.MoveTo(640, 360);

    bool Reached(Func<bool> done, int limit = 3000, Action? each = null)
    {
        for (int f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            each?.Invoke();
            Frames(1);
        }
        return done();
    }

    if (!Reached(() => states() is { } s && s.m_pCurrentStatus == s.logoStatus && frame >= 20)) return Stop("the logo did not show");
    Shot(1, "logo");
    if (!Reached(() => ScriptWindows.Current.IsOpen("UILogin"))) return Stop("the login window did not open");
    Shot(5, "login");
    Press("UILogin", "Panel/Login");
    if (!Reached(() => ScriptWindows.Current.IsOpen("UICreateRole") || ScriptWindows.Current.IsOpen("UIChooseRole"))) return Stop("the login led to no role window");
    Shot(10, "role");
    if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
    else Press("UIChooseRole", "Panel/Enter");

    // A new player goes straight into the first pass's fight.
    if (!Reached(() => InFight() && FightUI.getInst() != null && processor_monster_guanka.inst?.Nodes.Count > 0 && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("a new player did not reach the first fight with its HUD");
    Shot(10, "fight");
    var hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() as Player;
    if (hero == null) return Stop("the first fight has no hero");
    var start = hero.Node.Position;
    var reach = FightReplay.GunReach();

    // The hero walks with the keys toward the nearest monster and keeps out of its reach while the
    // guns fire on their own; the keys are the nearest of the eight ways a player can press.
    // With monsters about it kites: out of every monster's reach, the nearest inside the guns'.
    var threats = new List<FightBot.Threat>();
    var lastWay = Vector3.Zero;
    void Steer()
    {
        var at = hero.Node.Position;
        var monster = FightBot.Nearest(at);
        Vector3 way;
        if (monster == null)
        {
            var area = processor_monster_guanka.inst?.getNereastBrush(at)?.getPos();
            way = FightBot.Steer(at, null, reach, 0f, area);
        }
        else
        {
            threats.Clear();
            foreach (var actor in ActorRegistry.Current.ls.Values)
                if (actor is Monster m && !m.InDeath && !m.isDead() && m.Node.ActiveInHierarchy && m.Node.Position != Monster.PoolPosition)
                    threats.Add(new FightBot.Threat(m.Node.Position, FightBot.ReachOf(m)));
            way = FightBot.Kite(at, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(threats), reach, hero.GetSpeed(), WalkableGround.Current, lastWay, hero.NavAgent.Grid);
            way = FightBot.KeepOnGround(at, way, WalkableGround.Current);
        }
        lastWay = way;
        Hold(Keys(way));
    }
    // The keys must reach the game through the window and walk the hero.
    int seen = 0;
    var input = InputState.Of(host);
    bool Walked()
    {
        if (held.Count > 0 && (input.GetKey(KeyCode.W) || input.GetKey(KeyCode.A) || input.GetKey(KeyCode.S) || input.GetKey(KeyCode.D))) seen++;
        return seen >= 10 && Vector3.Distance(start, hero.Node.Position) > 0.5f;
    }
    if (!Reached(Walked, 300, Steer))
        Fail($"the keys did not walk the hero ({seen} frames with a key seen, moved {Vector3.Distance(start, hero.Node.Position):0.00})");
    var hud = FightUI.getInst()!;
    bool Hits()
    {
        return hud.m_BossHpNode?.Find("FlyNumbers")?.GetComponent<FlyNumbers>() is { Count: > 0 } && hud.m_AttrUiMgr?.m_AttrUi.Count > 0;
    }
    if (!Reached(Hits, 900, Steer)) Fail("no damage number or monster bar showed in the fight");
    Shot(1, "hits", Steer);
    // The shooting must read: a round in flight with a flash or a spark playing, a moment later
    // than the frame before, so the two pictures differ.
    for (int f = 0; f < 30; f++)
    {
        Steer();
        Frames(1);
    }
    if (!Reached(() => FightReads.BulletsInFlight(host) > 0 && FightReads.EffectsPlaying(host) > 0, 600, Steer))
        Fail("no round in flight with a muzzle flash or hit spark showed in the fight");
    Shot(1, "shooting", Steer);
    var hpBefore = HeroHp();
    var widestBar = 0f;

    // The fight is won when the level's last wave is down; the victory popup follows.
    FightWin? win = null;
    var progress = 0f;
    var progressShot = false;
    void Fight()
    {
        // The progress as the player sees it: a bar in view.
        if (hud.prog_gm is { } bar && bar.Node.ActiveInHierarchy) progress = MathF.Max(progress, bar.FillAmount);
        widestBar = MathF.Max(widestBar, FightReads.WidestBar(hud));
        if (!progressShot && progress > 0f && processor_monster_guanka.inst?.FightState != 1)
        {
            progressShot = true;
            Shot(1, "progress", Steer);
        }
        if (processor_monster_guanka.inst?.FightState == 1) Hold([]);
        else Steer();
    }
    var goldBefore = Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold();
    if (!Reached(() => (win = ui.GetOpenPanelCompent<FightWin>(WindowConfig.FightWinPanel)) != null, 3600, Fight))
        return Stop("the hero did not win the first fight with the keys");
    Hold([]);
    if (!progressShot) Fail("the HUD's progress bar never showed the fight's progress");
    if (hud.prog_gm?.Node.ActiveInHierarchy != true) Fail("the HUD's progress bar was out of view at the end of the fight");
    if (FightResultManager.instance.AwardGold <= 0) Fail("the first fight gathered no gold");
    // An HP bar over a monster is never much wider than the monster.
    if (widestBar > 2f) Fail($"a monster's HP bar was {widestBar:0.0} times as wide as its monster on screen");
    Console.WriteLine($"PlayShot: the first fight won; the hero's HP {hpBefore} -> {HeroHp()} (the HUD shows {hud.blood?.Value}), the progress bar reached {progress:P0} (now {hud.prog_gm?.FillAmount:P0}, shown {hud.prog_gm?.Node.ActiveInHierarchy}), gold {FightResultManager.instance.AwardGold}");
    Shot(60, "victory");
    // The popup closes only once its count has run; a player taps again until it does.
    FightResult? award = null;
    if (!Reached(() => (award = ui.GetOpenPanelCompent<FightResult>(WindowConfig.FightResultPanel)) != null, 600, () => { if (frame % 10 == 0) win!.TouchClose(); }))
        return Stop("tapping the victory popup did not open the award screen");
    if (!Reached(() => award!.Btn1?.Node.ActiveInHierarchy == true, 600)) Fail("the award screen never offered three times the gold");
    Shot(5, "award");
    var attr = Global.gApp.gSystemMgr!.GetBaseAttrMgr();
    var before = attr.GetGold();
    var won = FightResultManager.instance.AwardFor(FightResultManager.MULT_PARAM);
    if (award!.CmNum3?.Value != UiTools.FormateMoneyUP(won)) Fail($"the award screen offers {award.CmNum3?.Value} for three times the gold, not the {won} it credits");
    award.Btn1?.Press();
    var after = attr.GetGold();
    if (after != before + won) Fail($"taking three times the gold credited {after - before}, not {won}");

    if (!Reached(() => states().m_pCurrentStatus == states().mainGameStatus && ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("taking the award did not lead home to the hub");
    Shot(60, "hub");
    var counter = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)?.m_Cointxt?.Value;
    var saved = new BaseAttrMgr(GameContext.Current).GetGold();
    Console.WriteLine($"PlayShot: gold {before} -> {after}, the hub shows {counter}, the save holds {saved}");
    if (counter != UiTools.FormateMoney(after)) Fail($"the hub's gold counter shows {counter}, not {after}");
    if (saved != after) Fail($"the save holds {saved} gold, not {after}");
    if (after <= goldBefore) Fail($"the hub shows no more gold after the first fight than before it ({goldBefore})");

    // "Set sail", the ocean map, and the boat beside the nearest island: its offer opens.
    var sail = ui.GetOpenPanelCompent<HubPage>(WindowConfig.MainPanel)?.m_Sail;
    if (sail == null) return Stop("the hub's battle page shows no \"Set sail\"");
    sail.Press();
    if (!Reached(() => ctroller_hangxing.inst is { IsGone: false } && host.Scenes.ActiveScene.Name == "hangxing", 120))
        return Stop("\"Set sail\" did not open the ocean map");
    Shot(30, "ocean");
    var ship = ctroller_hangxing.inst!;
    if (ShotOcean.BesideNearestIsland(ship) is null) return Stop("the ocean map laid out no island");
    if (!Reached(() => ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 60)) return Stop("touching an island offered nothing");
    Shot(20, "island");

    Press(OceanMap.IslandWindow, "Panel/Levels");
    if (!Reached(() => ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail) != null && !ScriptWindows.Current.IsOpen(OceanMap.IslandWindow), 60))
        return Stop("\"Levels\" did not open the level map");
    Shot(20, "levels");
    // The first win unlocked the second pass: the map marks the first passed and the second current,
    // and the second's card opens its entry confirmation, which leads into its fight.
    var map = ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)!;
    var firstPair = map.m_ScrolViewList.Count > 1 ? map.m_ScrolViewList[1]?.GetComponent<LevelDetail_progress>() : null;
    if (firstPair?.m_Left?.m_PassIcon is not { } passedIcon || firstPair.m_Right?.m_PassIcon is not { } currentIcon || firstPair.m_Right.m_Holder is not { } secondCard)
        return Stop("the level map laid out no card for the first two passes");
    if (!passedIcon.Children[0].ActiveSelf || !currentIcon.Children[1].ActiveSelf)
        Fail("after the first win the level map does not mark the first pass passed and the second current");
    var secondPass = Global.gApp.gSystemMgr!.GetPassMgr().GetCurPassId();
    secondCard.GetComponent<Button>()?.Press();
    ConfirmEnterPassUI? entry = null;
    if (!Reached(() => (entry = ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)) != null, 60))
        return Stop("the second pass's card opened no entry confirmation");
    if (entry!.m_Pass?.id != secondPass) Fail($"the card opened the entry of pass {entry.m_Pass?.id}, not the current {secondPass}");
    Shot(10, "entry");
    entry.m_ConfirmBtn?.Press();
    if (!Reached(() => ScriptWindows.Current.IsOpen("UILoading"), 60)) return Stop("confirming the entry showed no loading window");
    Shot(1, "loading");
    if (!Reached(() => InFight() && states().fightStatus.passitem?.id == secondPass && FightUI.getInst() != null && processor_monster_guanka.inst?.Nodes.Count > 0 && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("the entry did not lead into the second pass's fight");
    Shot(30, "fight-again");

    // A deadly hit: the revive offer counts down, and with no answer the defeat form shows.
    HeroManagerEvents.Send.EVENT_PLAYERDATA_ONHIT(HeroHp() + 1);
    var respawn = (processor_guanka_respwn?)ManagerBase.mb["GameLevelModule"].GetProcessorbase("respwn");
    var dead = ManagerBase.mb["GameLevelModule"].GetProcessorbase("dead") as processor_ganka_dead;
    if (!Reached(() => respawn?.jishi == true, 60)) return Stop("the hero's death offered no revive");
    Shot(30, "revive");
    if (!Reached(() => dead is { Showing: true, frm: not null }, 3000)) return Stop("the revive offer ran out without the defeat form");
    Shot(30, "defeat");
    dead!.frm!.Node.GetComponent<Button>()?.Press();
    if (!Reached(() => states().m_pCurrentStatus == states().mainGameStatus && ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("the defeat form did not lead home to the hub");
    Shot(60, "home");

    host.Quit();
    Log.MessageLogged -= error;
    lock (errors)
        foreach (var e in errors.Take(5)) Fail("an error was logged on the way: " + e);
    // Home is the hub again, as it was before the second fight save the energy its entry took: it must
    // be a real picture unlike the defeat it leads from, not unlike the hub.
    failures += ShotChecks.Series("PlayShot", steps.Where(s => s.Stage != "home").ToList());
    failures += ShotChecks.Series("PlayShot", steps.Where(s => s.Stage is "defeat" or "home").ToList());
    return failures == 0 ? 0 : 1;

    bool InFight() => states() is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0;

    // Lets go of the keys not wanted any more and presses the new ones.
    void Hold(IReadOnlyCollection<ulong> keys)
    {
        foreach (var k in held.Where(k => !keys.Contains(k)).ToList())
        {
            keyboard.Key(k, false);
            held.Remove(k);
        }
        foreach (var k in keys)
            if (held.Add(k)) keyboard.Key(k, true);
    }

    int Stop(string message)
    {
        Fail(message);
        Hold([]);
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("PlayShot: " + message);
        failures++;
    }

    void Shot(int count, string name, Action? each = null)
    {
        var path = Path.Combine(folder, $"play-{steps.Count + 1:00}-{name}.png");
        File.Delete(path);
        for (int f = 0; f < count; f++)
        {
            each?.Invoke();
            Frames(1, f == count - 1 ? path : null);
        }
        steps.Add((name, path));
        Console.WriteLine($"PlayShot: {name} at frame {frame}");
    }

    void Frames(int count, string? path = null)
    {
        for (int f = 0; f < count; f++, frame++)
        {
            // A sixtieth of a second of game time each frame, however fast the machine draws: the
            // fight plays out alike on a quiet and a loaded machine.
            backend.BeginFrame(host);
            host.RunFrame(1f / 60);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();

static float HeroHp() => HeroManagerEvents.Send.EVENT_PLAYERDATA_GETHP() is float hp ? hp : 0f;

// The W, A, S and D keys (X keysyms) that walk the hero nearest to a ground direction: the keys'
// up is the screen's up, wherever the camera looks.
static ulong[] Keys(Vector3 way)
{
    if (way.LengthSquared() < 1e-6f) return [];
    var (right, up) = AutoCam.ScreenGround(EngineHost.Current);
    var stick = new Vector3(Vector3.Dot(way, right), 0f, Vector3.Dot(way, up));
    var keys = new List<ulong>();
    var len = MathF.Sqrt(stick.X * stick.X + stick.Z * stick.Z);
    // Within 22.5 degrees of an axis one key, else two.
    if (stick.X > 0.38f * len) keys.Add(0x64);
    if (stick.X < -0.38f * len) keys.Add(0x61);
    if (stick.Z > 0.38f * len) keys.Add(0x77);
    if (stick.Z < -0.38f * len) keys.Add(0x73);
    return keys.ToArray();
}
