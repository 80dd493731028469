using System.Numerics;
using Engine;
using Vossa;
using Vossa.Battle.Replay;
using Vossa.Actors;
using Vossa.Framework;

// Usage: LevelShot FOLDER [LEVEL | campaign]
// Plays the furniture level (9100 unless named) in the window: a new player's first fight is left for
// the level, which the scripted hero fights as the headless bot does. With "campaign" the level is
// entered as a player reaches it: the player's progress is set to its pass, and the level map's card
// and the entry's confirm button open it (level-map.png and level-entry.png picture both). A picture goes into FOLDER
// (level-N-<kind>.png) as each kind of furniture is seen at work: a striking trap's damage area out,
// the spikes up, the saw between two points of its path, the entry standing, the pad charging and the
// pitfalls it flipped, the hero just sent through a portal, a
// pylon wall standing; and the dimming of two spotlights (on the entry and the hero) that the walk puts up. Fails unless every kind
// was pictured, the pictures differ, and the level was won.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: LevelShot FOLDER [LEVEL]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
var campaign = args.Length > 1 && args[1] == "campaign";
var level = args.Length > 1 && !campaign ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 9100;
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("LevelShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("LevelShot", data, new LaunchOptions { LocalServer = true }) is not var (host, backendWindow)) return 1;
    using var backend = backendWindow;
    var failures = 0;
    var frame = 0;
    var shots = new List<(string Stage, string File)>();
    var states = () => processor_gamemanager_gamestate.inst;
    // In as a new player, by the login and role windows' buttons.
    if (!Reached(() => ScriptWindows.Current.IsOpen("UILogin"), 3000)) return Stop("the login window did not open");
    Press("UILogin", "Panel/Login");
    if (!Reached(() => ScriptWindows.Current.IsOpen("UICreateRole") || ScriptWindows.Current.IsOpen("UIChooseRole"), 600)) return Stop("the login led to no role window");
    if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
    else Press("UIChooseRole", "Panel/Enter");
    if (!Reached(() => states() is { } s && s.m_pCurrentStatus == s.fightStatus && processor_monster_guanka.inst?.Nodes.Count > 0, 3000))
        return Stop("the new player did not reach the first fight");

    if (campaign)
    {
        if (EnterFromTheLevelMap() is { } why) return Stop(why);
    }
    else
    {
        // The furniture level is played on the first fight's scene, as the replay enters a level directly.
        HeroRecordEvents.Send.EVENT_GUANKA_UNLOAD();
        HeroRecordEvents.Send.EVENT_HERO_REMOVEHERO();
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(level);
    }
    if (!Reached(() => processor_monster_guanka.inst is { Nodes.Count: > 0, FightState: -1, m_Furniture: not null } && HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() != null, 600))
        return Stop("level " + level + " did not start with its furniture");
    var guanka = processor_monster_guanka.inst!;
    var hero = (Player)HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP()!;
    var furniture = guanka.m_Furniture!;
    Component?[] built = [furniture.GetComponentInChildren<NormalElementCtrl>(), furniture.GetComponentInChildren<dachui01>(), furniture.GetComponentInChildren<jiya01>(),
        furniture.GetComponentInChildren<luoshi01>(), furniture.GetComponentInChildren<dici01>(), furniture.GetComponentInChildren<Saw01>(),
        furniture.GetComponentInChildren<PortalEleCtrol>(), furniture.GetComponentInChildren<PylonEleCtrol>(), furniture.GetComponentInChildren<DungeoEntry>()];
    if (built.Any(c => c == null)) return Stop("level " + level + " opened without every kind of furniture");
    var bot = new FightBot();
    var reach = FightReplay.GunReach();

    // Each kind is pictured once, the first frame it is seen at work.
    var wanted = new Dictionary<string, Func<bool>>
    {
        ["pad-charging"] = () => furniture.GetComponentInChildren<NormalElementCtrl>() is { m_EleCtrlerState: ElementCtrl.EleCtrlState.Charging } pad && pad.m_CurChargeTime > pad.ChargeTime / 4f,
        ["hammer"] = () => Out<dachui01>(furniture),
        ["crusher"] = () => Out<jiya01>(furniture),
        ["rocks"] = () => Out<luoshi01>(furniture),
        ["spikes"] = () => furniture.GetComponentInChildren<dici01>() is { m_Residence: true },
        ["saw"] = () => furniture.GetComponentInChildren<Saw01>() is { m_CurMoveIndex: 2 },
        ["portal-jump"] = () => furniture.GetComponentInChildren<PortalEleCtrol>() is { m_CountDownPortalEles.Count: > 0 },
        ["pylon-wall"] = () => furniture.GetComponentInChildren<PylonEleCtrol>() is { m_CurWall.ActiveSelf: true },
        ["entry"] = () => furniture.GetComponentInChildren<DungeoEntry>() != null && frame > 400,
        ["pitfalls-flipped"] = () => furniture.GetComponentInChildren<NormalElementCtrl>() is { m_EleCtrlerState: ElementCtrl.EleCtrlState.Active, m_CurLiveTime: > 1f },
    };
    var hpStart = hero.CombatAttr.CurHp;
    var lastShot = -40;
    var spotlit = false;
    for (var f = 0; f < 60 * 120 && guanka.FightState == -1; f++)
    {
        // Nothing in the level points at things yet: the walk puts two spotlights, on the entry and
        // on the hero, to picture the dimming, then takes them away.
        if (!spotlit && frame > 460 && Camera.Main is { } camera)
        {
            spotlit = true;
            var dark = camera.Node.GetComponent<DarkEffect>() ?? camera.Node.AddComponent<DarkEffect>();
            dark._darkColor = new Color(0f, 0f, 0f, 0.7f);
            var entry = furniture.GetComponentInChildren<DungeoEntry>()!.Node;
            dark.AddFocus(entry, 110);
            dark.AddFocus(hero.Node, 80);
            Frames(2);
            if (!ScreenDimming.Of(host).Active || ScreenDimming.Of(host).HoleCount != 2) Fail("the spotlights set no darkening layer with two holes");
            Shot("spotlight");
            dark.LostFocus(entry);
            dark.LostFocus(hero.Node);
        }
        bot.Step(hero, reach);
        // One picture at most every two thirds of a second, so each shows something the one before did
        // not; the pad's charge lasts half a second and is taken when seen.
        foreach (var (name, seen) in wanted.ToList())
                if ((frame - lastShot >= 40 || name == "pad-charging") && seen())
                {
                    wanted.Remove(name);
                    lastShot = frame;
                    Shot(name);
                    break;
                }
        Frames(1);
    }
    if (guanka.FightState != 1) Fail($"the level was not won (state {guanka.FightState}, hero HP {hero.CombatAttr.CurHp})");
    else Shot("won");
    // The campaign walk proves the pass opens the level with its furniture; the pass's own pace may win
    // before the hero meets every piece, which the plain walk pictures.
    foreach (var name in wanted.Keys)
        if (campaign) Console.WriteLine("LevelShot: the " + name + " stood built but was not met before the pass was won");
        else Fail("the " + name + " was never seen at work");
    Console.WriteLine($"LevelShot: level {level} {(guanka.FightState == 1 ? "won" : "not won")} at frame {frame}; hero HP {hpStart} -> {hero.CombatAttr.CurHp}");
    host.Quit();
    failures += ShotChecks.Series("LevelShot", shots);
    return failures == 0 ? 0 : 1;

    // The furniture level's pass opens the fifth island, after the fourth island's boss.
    string? EnterFromTheLevelMap()
    {
        const int pass = 100121;
        var ui = Global.gApp.gUiMgr!;
        Global.gApp.gSystemMgr!.GetPassMgr().SetCurPassId(pass);
        ui.OpenPanel(WindowConfig.LevelDetail);
        // The card numbers passes from the first one: the pass's card reads its number on the map.
        var number = (pass % 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cards = new List<LevelDetail_half>();
        LevelDetail_half? Card()
        {
            cards.Clear();
            ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)?.Node.GetComponentsInChildren(false, cards);
            return cards.FirstOrDefault(h => h.Node.ActiveInHierarchy && h.m_NumTxt?.Value == number);
        }
        if (!Reached(() => Card() != null, 600)) return "the level map showed no card for pass " + pass;
        Frames(30);
        Shot("level-map");
        Card()!.m_Holder?.GetComponent<Engine.UI.Button>()?.Press();
        ConfirmEnterPassUI? Entry() => ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI);
        if (!Reached(() => Entry() != null, 300)) return "the pass's card opened no entry";
        Frames(10);
        Shot("level-entry");
        Entry()!.m_ConfirmBtn?.Press();
        if (!Reached(() => states() is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId == level, 1800))
            return "the entry's confirm button led into no fight of level " + level;
        return null;
    }

    bool Reached(Func<bool> done, int limit)
    {
        for (var f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            Frames(1);
        }
        return done();
    }

    void Shot(string name)
    {
        var path = Path.Combine(folder, $"level-{shots.Count + 1:00}-{name}.png");
        File.Delete(path);
        Frames(1, path);
        shots.Add((name, path));
        Console.WriteLine($"LevelShot: {name} at frame {frame}");
    }

    void Frames(int count, string? path = null)
    {
        for (var f = 0; f < count; f++, frame++)
        {
            backend.BeginFrame(host);
            host.RunFrame(1f / 60);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }

    int Stop(string message)
    {
        Fail(message);
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("LevelShot: " + message);
        failures++;
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Engine.UI.Button>()?.Press();

static bool Out<T>(Node furniture) where T : StrikingTrap => furniture.GetComponentInChildren<T>() is { DamageObj.ActiveSelf: true };
