using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Battle.Replay;

// Usage: ChapterShot FOLDER
// A first-time player through the first chapter in the window, on a fresh data folder in the local
// mode, going by what the screen shows: buttons are found by the words on them in the UI tree and
// clicked with the X server's pointer; in a fight the hero walks with the W, A, S and D keys, kiting
// the monsters under the bars on screen as the scripted player does (the guns fire on their own) and, once the HUD's guide arrow shows,
// the way its tip points, while the distance under it is read and must fall. It plays the first
// fight, then sails to the first island and plays its passes one after another from its level map up
// to its boss's pass; every one must be won. In a fight three game frames run for each frame drawn. Each stage's picture goes into FOLDER and is checked: the hero stands 60 to
// 90 pixels tall, a shown objective is drawn in the world, no monster bar is more than twice as wide
// as its monster. It prints the game time and the wall time from the login to the end of the first
// island, and where it stopped when the game offered no further pass.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ChapterShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (XPointer.Open(out var noPointer) is not { } pointer)
{
    Console.Error.WriteLine("ChapterShot: cannot press keys or click: " + noPointer);
    return 1;
}
using (pointer)
    return ShotWindow.WithDataFolder("ChapterShot", data => new Player(pointer, folder).Run(data));

/// <summary>The scripted first-time player and its checks.</summary>
internal sealed class Player(XPointer pointer, string folder)
{
    // Passes tried on the first island at most: the first island's chapter is short.
    private const int MostPasses = 6;

    // Seconds of wall time after which no further pass is begun: the check must stay short, yet a
    // hero kiting on the ground takes its time and the machine may be busy.
    private const double WallBudget = 240;
    private const ulong W = 0x77, A = 0x61, S = 0x73, D = 0x64;

    private EngineHost host = null!;
    private RaylibBackend backend = null!;
    private readonly List<(string Stage, string File)> shots = [];
    private readonly HashSet<ulong> held = [];
    private readonly List<MeshRenderer> scratch = [];
    private readonly List<Node> roots = [];
    private int frame;
    private bool bossEntered;
    // Whether a lost pass is being entered again.
    private bool replaying;
    // Whether the last fight ended in the defeat form, and how many lost passes were played again.
    private bool lost;
    private int retried;
    private const int MostRetries = 2;
    private bool islandDone;
    private int sails;
    private int pictures;
    private int failures;
    private double gameSeconds;
    private bool counting;

    public int Run(string data)
    {
        if (ShotWindow.Open("ChapterShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
        (host, var window) = opened;
        using var _ = backend = window;
        pointer.MoveTo(640, 360);
        var wall = new Stopwatch();
        try
        {
            return Play(wall);
        }
        finally
        {
            Hold([]);
        }
    }

    private int Play(Stopwatch wall)
    {
        if (!Until("the login window", () => ButtonWith(LoginWords) != null, 900)) return Stop("no login button showed");
        Shoot("login");
        wall.Start();
        counting = true;
        Click(ButtonWith(LoginWords));
        if (!Until("a role window", () => ButtonWith(CreateWords) != null || InFight(), 600)) return Stop("the login led nowhere a player can go on from");
        if (!InFight())
        {
            Shoot("role");
            Click(ButtonWith(CreateWords));
        }

        // A new player goes straight into the first fight.
        if (!Fight("first")) return Stop("the first fight was not won");
        if (!TakeAward()) return Stop("the first fight's award did not lead home");
        Shoot("hub");

        int played = 0;
        var seen = new List<int>();
        string stopped = "";
        while (played < MostPasses)
        {
            if (wall.Elapsed.TotalSeconds > WallBudget)
            {
                stopped = $"the run's time ran out after {played} passes (more passes may follow in the game)";
                break;
            }
            if (!Sail(out var why))
            {
                stopped = why;
                break;
            }
            var level = Level();
            if (seen.Contains(level))
            {
                stopped = $"the island offered pass {level} again (the passes played: {string.Join(", ", seen)}); no next pass was opened";
                LeaveFight();
                break;
            }
            seen.Add(level);
            if (!Fight("pass-" + level))
            {
                // A lost pass is played again, as a player would: once more, from the defeat form home.
                if (lost && retried < MostRetries && GoHomeFromDefeat())
                {
                    retried++;
                    replaying = true;
                    Console.WriteLine($"ChapterShot: pass {level} lost; played again ({retried} of at most {MostRetries})");
                    seen.Remove(level);
                    continue;
                }
                stopped = $"pass {level} was not won";
                break;
            }
            played++;
            if (!TakeAward())
            {
                stopped = $"pass {level}'s award did not lead home";
                break;
            }
            // The boss's pass ends the island's first stretch of passes: the first island is done.
            if (bossEntered)
            {
                islandDone = true;
                break;
            }
        }
        counting = false;
        wall.Stop();
        Console.WriteLine($"ChapterShot: from the login to the end of the first island: {gameSeconds:F1} s of game time, {wall.Elapsed.TotalSeconds:F1} s of wall time, {played} island passes won ({string.Join(", ", seen)})");
        if (stopped.Length > 0) Console.WriteLine("ChapterShot: stopped: " + stopped);
        if (!islandDone) Fail("the first island's passes were not all won, up to its boss's pass");
        failures += ShotChecks.Series("ChapterShot", shots, 0.002);
        return failures == 0 ? 0 : 1;
    }

    // ---- a fight, played by the screen ----

    private bool Fight(string name)
    {
        if (!Until("the fight", () => InFight() && FightUI.getInst() is { } hud && hud.Node.ActiveInHierarchy && !ScriptWindows.Current.IsOpen("UILoading"), 1800)) return false;
        Frames(10);
        gunReach = FightReplay.GunReach();
        Shoot(name + "-start", checkHero: true, compared: false);
        bool barsShot = false, goalShot = false;
        float? firstDistance = null, lastDistance = null;
        int arrowFrames = 0;
        stride = FightStride;
        if (name == "first") RimWalk(name);
        lost = false;
        bool won = Until("the victory", () =>
        {
            if (Global.gApp.gUiMgr!.GetOpenPanelCompent<FightWin>(WindowConfig.FightWinPanel) != null) return true;
            if (Defeat() is { Showing: true, frm: not null })
            {
                lost = true;
                return true;
            }
            var way = Vector2.Zero;
            var hud = FightUI.getInst();
            if (hud != null && Arrow(hud) is { } arrow)
            {
                // Stand until the goal's picture is taken: a goal that opens a step away would
                // otherwise be reached before the picture.
                way = goalShot ? arrow.Way : Vector2.Zero;
                lastArrow = (arrow.Way, frame);
                arrowFrames++;
                if (arrow.Metres is { } m)
                {
                    firstDistance ??= m;
                    lastDistance = m;
                }
                if (!goalShot && arrowFrames > 7)
                {
                    goalShot = true;
                    Shoot(name + "-goal", checkHero: true, checkGoal: true);
                }
            }
            else if (frame - lastArrow.Frame < 4)
            {
                // The arrow went at the area's edge: a few steps more to stand well inside.
                way = lastArrow.Way;
            }
            else if (ZoneFilling())
            {
                // The area's fill shows over the hero: stand still until it is full.
            }
            else if (NearestBar() is { } bar)
            {
                // Into the guns' reach and out of the monsters' own, round inside the rim, as a player learns them.
                way = Toward(bar);
                if (!barsShot)
                {
                    barsShot = true;
                    Shoot(name + "-fighting", checkHero: true, checkBars: true);
                }
            }
            else if (HeroManagerEvents.Send.EVENT_MAINPLY_GET() is Node hero && WalkableGround.Current is { Bounded: true } island && !island.Contains(hero.Position))
            {
                // Off the island with nothing in view: back toward its middle, where the fight is.
                var home = new Vector3(island.Center.X - hero.Position.X, 0f, island.Center.Y - hero.Position.Z);
                if (home.Length() > 3f)
                {
                    var (right, up) = AutoCam.ScreenGround(host);
                    way = new Vector2(Vector3.Dot(home, right), Vector3.Dot(home, up));
                }
            }
            Hold(Keys(way));
            return false;
        }, 4000);
        stride = 1;
        Hold([]);
        if (lost)
        {
            Console.WriteLine($"ChapterShot: {name}: lost (level {Level()})");
            Shoot(name + "-lost", compared: false);
            return false;
        }
        if (!won)
        {
            Fail($"{name}: no victory (level {Level()}, arrow seen {arrowFrames} frames, distance {firstDistance} -> {lastDistance})");
            Shoot(name + "-stuck");
            return false;
        }
        if (arrowFrames > 0)
        {
            Console.WriteLine($"ChapterShot: {name}: walked by the arrow for {arrowFrames} frames, the distance {firstDistance}m -> {lastDistance}m");
            // From 3 m or less the hero stands at the area's edge already: the whole metres shown need not fall.
            if (firstDistance is { } f && lastDistance is { } l && l >= f && f > 3) Fail($"{name}: walking the arrow's way the distance did not fall ({f}m -> {l}m)");
            if (!goalShot) Fail($"{name}: the arrow showed too briefly for its picture");
        }
        Shoot(name + "-victory", compared: false);
        return true;
    }

    // Before the monsters come: the keys walk the hero down the screen into the island's rim, where it
    // must stop on the ground, then along it, where the keys must still move it and keep it on the ground.
    private void RimWalk(string name)
    {
        if (HeroManagerEvents.Send.EVENT_MAINPLY_GET() is not Node hero || WalkableGround.Current is not { Bounded: true } island)
        {
            Fail(name + ": no hero on a bounded island to walk to the rim");
            return;
        }
        var offGround = 0;
        void Walk(ulong[] keys, int count, Func<bool>? until = null)
        {
            Hold(keys);
            for (var i = 0; i < count && until?.Invoke() != true; i++)
            {
                Frames(1);
                if (!island.Contains(hero.Position)) offGround++;
            }
        }
        Walk([S], 60, () => island.EdgeGap(hero.Position) < 0.05f);
        if (island.EdgeGap(hero.Position) >= 0.05f) Fail($"{name}: the S key did not bring the hero to the rim (it stands {island.EdgeGap(hero.Position):F1} m inside)");
        // Held on into the water: the rim holds.
        Walk([S], 5);
        var atRim = hero.Position;
        Shoot(name + "-rim", checkHero: true);
        // Down and to the right along the rim, then to the right alone: the keys still move the hero.
        Walk([S, D], 12);
        Walk([D], 12);
        Hold([]);
        var slid = Vector3.Distance(atRim with { Y = 0f }, hero.Position with { Y = 0f });
        Shoot(name + "-rim-slid", checkHero: true);
        Console.WriteLine($"ChapterShot: {name}: at the rim {island.EdgeGap(atRim):F2} m inside, slid {slid:F1} m along it by the keys, {offGround} frames off the ground");
        if (slid < 2f) Fail($"{name}: at the rim the keys moved the hero only {slid:F1} m");
        if (offGround > 0) Fail($"{name}: the hero stood off the island's ground for {offGround} frames");
    }

    // The guide arrow as the HUD shows it: the way its tip points on screen, and the metres under it.
    private static (Vector2 Way, float? Metres)? Arrow(FightUI hud)
    {
        if (hud.m_ArrorNode is not { ActiveInHierarchy: true }) return null;
        foreach (var (rotate, text) in new[] { (hud.m_RotateNode, hud.m_Distance), (hud.m_RotateNodePoint, hud.m_DistancePoint) })
        {
            if (rotate is not { ActiveInHierarchy: true } || rotate.Find("tip") is not { } tip) continue;
            var d = tip.Position - rotate.Position;
            var way = new Vector2(d.X, d.Y);
            if (way.LengthSquared() < 1e-4f) continue;
            float? metres = null;
            var value = text?.Value ?? "";
            if (value.EndsWith('m') && float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var m)) metres = m;
            return (Vector2.Normalize(way), metres);
        }
        return null;
    }

    private float gunReach;
    private (Vector2 Way, int Frame) lastArrow = (Vector2.Zero, -1000);

    // The screen way to walk for the monster under a bar: the scripted player's ranges, turned onto the screen.
    private Vector2 Toward(BaseAttrUi bar)
    {
        if (bar is not FollowingAttrUi { m_FollwNode: { } follow } || HeroManagerEvents.Send.EVENT_MAINPLY_GET() is not Node hero) return Vector2.Zero;
        var monster = follow.GetComponent<Monster>() ?? follow.GetComponentInParent<Monster>();
        if (monster == null)
        {
            // Only the bar to go by: toward it on the screen.
            var r = RectTransform.Of(bar.Node).WorldBounds;
            var to = new Vector2((r.X + r.XMax) / 2, (r.Y + r.YMax) / 2) - HeroOnScreen();
            return to.LengthSquared() > 1f ? Vector2.Normalize(to) : Vector2.Zero;
        }
        var island = WalkableGround.Current;
        var comp = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
        var ground = FightBot.Kite(hero.Position, CollectionsMarshal.AsSpan(BarThreats()), gunReach, comp?.GetSpeed() ?? 5f, island, lastGround, comp?.NavAgent.Grid);
        ground = FightBot.KeepOnGround(hero.Position, ground, island);
        lastGround = ground;
        var (right, up) = AutoCam.ScreenGround(host);
        return new Vector2(Vector3.Dot(ground, right), Vector3.Dot(ground, up));
    }

    private readonly List<FightBot.Threat> threats = [];
    private Vector3 lastGround;

    // The monsters under the bars on screen, as the kiting player weighs them: where each stands, how far it shoots.
    private List<FightBot.Threat> BarThreats()
    {
        threats.Clear();
        if (FightUI.getInst()?.m_AttrUiMgr is not { } bars) return threats;
        foreach (var bar in bars.m_AttrUi.Values)
        {
            if (EngineObject.Gone(bar) || !bar.Node.ActiveInHierarchy || bar is CrystalHpUi || bar is not FollowingAttrUi { m_FollwNode: { } follow }) continue;
            if ((follow.GetComponent<Monster>() ?? follow.GetComponentInParent<Monster>()) is not { } m || m.isDead()) continue;
            threats.Add(new FightBot.Threat(m.Node.Position, FightBot.ReachOf(m)));
        }
        return threats;
    }

    private readonly List<panel_bx> fills = [];

    // Whether a trigger area's fill bar shows: the hero stands in the area while it fills.
    private bool ZoneFilling()
    {
        host.Scenes.GetRootNodes(roots);
        foreach (var root in roots)
        {
            fills.Clear();
            root.GetComponentsInChildren(false, fills);
            foreach (var fill in fills)
                if (fill.Node.ActiveInHierarchy) return true;
        }
        return false;
    }

    // The monster bar nearest the hero on screen, or none. A crystal's bar is not a monster's: a
    // player sees the crystal under it and does not walk to it to fight.
    private BaseAttrUi? NearestBar()
    {
        var hud = FightUI.getInst();
        if (hud?.m_AttrUiMgr is not { } bars) return null;
        var hero = HeroOnScreen();
        BaseAttrUi? best = null;
        float bestDistance = float.MaxValue;
        foreach (var bar in bars.m_AttrUi.Values)
        {
            if (EngineObject.Gone(bar) || !bar.Node.ActiveInHierarchy || bar is CrystalHpUi) continue;
            var r = RectTransform.Of(bar.Node).WorldBounds;
            var d = Vector2.Distance(new Vector2((r.X + r.XMax) / 2, (r.Y + r.YMax) / 2), hero);
            if (d >= bestDistance) continue;
            best = bar;
            bestDistance = d;
        }
        return best;
    }

    private Vector2 HeroOnScreen()
    {
        if (Camera.Main is { } cam && HeroManagerEvents.Send.EVENT_MAINPLY_GET() is Node hero)
        {
            var s = cam.WorldToScreenPoint(hero.Position);
            return new Vector2(s.X, s.Y);
        }
        var display = Display.Of(host);
        return new Vector2(display.Width / 2f, display.Height / 2f);
    }

    // The keys nearest a screen direction (y up): within 22.5 degrees of an axis one key, else two.
    private static ulong[] Keys(Vector2 way)
    {
        if (way.LengthSquared() < 1e-6f) return [];
        var len = way.Length();
        var keys = new List<ulong>();
        if (way.X > 0.38f * len) keys.Add(D);
        if (way.X < -0.38f * len) keys.Add(A);
        if (way.Y > 0.38f * len) keys.Add(W);
        if (way.Y < -0.38f * len) keys.Add(S);
        return keys.ToArray();
    }

    private void Hold(IReadOnlyCollection<ulong> keys)
    {
        foreach (var k in held.Where(k => !keys.Contains(k)).ToList())
        {
            pointer.Key(k, false);
            held.Remove(k);
        }
        foreach (var k in keys)
            if (held.Add(k)) pointer.Key(k, true);
    }

    // ---- the screens between fights ----

    // The victory popup closes with a tap; the award screen's first button takes the award.
    private bool TakeAward()
    {
        var ui = Global.gApp.gUiMgr!;
        if (!Until("the award screen", () =>
            {
                if (ui.GetOpenPanelCompent<FightResult>(WindowConfig.FightResultPanel) is { } award && award.Btn1?.Node.ActiveInHierarchy == true) return true;
                if (frame % 15 == 0 && ui.GetOpenPanelCompent<FightWin>(WindowConfig.FightWinPanel) != null) pointer.Click(Desktop(640, 360).X, Desktop(640, 360).Y);
                return InHub();
            }, 900)) return false;
        if (!InHub())
        {
            Shoot("award-" + pictures, compared: false);
            var award = ui.GetOpenPanelCompent<FightResult>(WindowConfig.FightResultPanel)!;
            Click(award.Btn1?.Node);
        }
        return Until("the hub", InHub, 900);
    }

    // From the hub to an island's fight: the sail button, the ocean map, the island's offer, its entry.
    private bool Sail(out string why)
    {
        why = "";
        if (!Until("the sail button", () => ButtonWith(SailWords) != null, 300)) return Say(out why, "the hub showed no button to set sail (" + Buttons() + ")");
        Click(ButtonWith(SailWords));
        if (!Until("the ocean map", () => ctroller_hangxing.inst is { IsGone: false } && host.Scenes.ActiveScene.Name == "hangxing", 1800)) return Say(out why, "setting sail opened no ocean map");
        Frames(20);
        if (sails == 0) Shoot("ocean");
        // The boat is set beside the nearest island, as a short sail there would.
        if (ShotOcean.BesideNearestIsland(ctroller_hangxing.inst!) is null) return Say(out why, "the ocean map showed no island");
        if (!Until("the island's offer", () => ButtonWith(EnterWords) != null, 300)) return Say(out why, "the island offered no way in (" + Buttons() + ")");
        sails++;
        if (sails == 1) Shoot("island");
        // The island's passes are on its level map: the current pass's card opens its entry.
        if (ButtonWith(LevelsWords) is { } levels)
        {
            Click(levels);
            // The boss's pass has a marker of its own in place of the current one.
            Button? Current() => ButtonWith(CurrentWords) ?? ButtonWith(BossWords, PassedWords);
            if (Until("the level map's current pass", () => Current() != null, 300))
            {
                // The map before a lost pass's second try shows what it showed before the first.
                Shoot("levels-" + sails, compared: !replaying);
                replaying = false;
                bossEntered = ButtonWith(CurrentWords) == null;
                Click(Current());
            }
            else
            {
                return Say(out why, "the level map showed no current pass (" + Buttons() + ")");
            }
        }
        else
        {
            Click(ButtonWith(EnterWords));
        }
        // An entry may ask to confirm first.
        if (!Until("the fight's loading", () =>
            {
                if (InFight()) return true;
                if (frame % 20 == 0 && ButtonWith(ConfirmWords) is { } ok) Click(ok);
                return false;
            }, 900)) return Say(out why, "entering the island led into no fight (" + Buttons() + ")");
        return true;
    }

    private static processor_ganka_dead? Defeat() =>
        ManagerBase.mb.TryGetValue("GameLevelModule", out var level) ? level.GetProcessorbase("dead") as processor_ganka_dead : null;

    // The defeat form's press leads home to the hub, as its words say.
    private bool GoHomeFromDefeat()
    {
        if (Defeat() is not { frm: { } form }) return false;
        form.Node.GetComponent<Button>()?.Press();
        return Until("home after the defeat", InHub, 1800);
    }

    private void LeaveFight()
    {
        // Not played: the pass was one already won.
        Console.WriteLine($"ChapterShot: pass {Level()} was offered again; left unplayed");
    }

    private static bool Say(out string why, string text)
    {
        why = text;
        return false;
    }

    private static readonly string[] LoginWords = ["登录", "Log in", "Login", "Start", "开始"];
    private static readonly string[] CreateWords = ["创建", "Create", "进入游戏", "Enter", "开始游戏"];
    private static readonly string[] SailWords = ["出航", "Set sail", "Sail"];
    private static readonly string[] EnterWords = ["进入", "Enter", "登岛", "挑战", "Fight"];
    private static readonly string[] LevelsWords = ["关卡", "Levels"];
    private static readonly string[] CurrentWords = ["当前", "Now"];
    private static readonly string[] BossWords = ["首领", "Boss"];
    private static readonly string[] PassedWords = ["已通关", "Cleared"];
    private static readonly string[] ConfirmWords = ["确定", "确认", "开始", "OK", "Confirm", "Start", "出战"];

    // An active button whose own words (its texts) contain one of these, in the order the UI tree holds them.
    // (and none of the words of <paramref name="not"/>).
    private Button? ButtonWith(string[] words, string[]? not = null)
    {
        host.Scenes.GetRootNodes(roots);
        foreach (var root in roots)
            if (Find(root, words, not ?? []) is { } found) return found;
        return null;
    }

    private static Button? Find(Node node, string[] words, string[] not)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent<Button>() is { Enabled: true } button && button.Interactable && TextOf(node) is { Length: > 0 } text
            && !not.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase)))
            foreach (var w in words)
                if (text.Contains(w, StringComparison.OrdinalIgnoreCase)) return button;
        foreach (var child in node.Children)
            if (Find(child, words, not) is { } found) return found;
        return null;
    }

    private static string TextOf(Node node)
    {
        var texts = new List<Text>();
        node.GetComponentsInChildren(false, texts);
        return string.Join(" ", texts.Select(t => t.Value));
    }

    // The words on every button shown, for a message when the wanted one is missing.
    private string Buttons()
    {
        host.Scenes.GetRootNodes(roots);
        var found = new List<string>();
        void Walk(Node n)
        {
            if (!n.ActiveInHierarchy) return;
            if (n.GetComponent<Button>() != null && TextOf(n) is { Length: > 0 } t) found.Add("\"" + t + "\"");
            foreach (var c in n.Children) Walk(c);
        }
        foreach (var r in roots) Walk(r);
        return "buttons shown: " + string.Join(", ", found.Distinct().Take(20));
    }

    private void Click(Button? button) => Click(button?.Node);

    private void Click(Node? node)
    {
        if (node == null) return;
        var b = RectTransform.Of(node).WorldBounds;
        var (x, y) = Desktop((b.X + b.XMax) / 2, Display.Of(host).Height - (b.Y + b.YMax) / 2);
        pointer.Click(x, y);
        Frames(2);
    }

    // A picture point (top-left origin) as a desktop pixel: through the window's place and its bars.
    private (int X, int Y) Desktop(float x, float y)
    {
        var origin = backend.WindowPosition;
        var box = backend.PictureBox;
        return ((int)(origin.X + box.X + x), (int)(origin.Y + box.Y + y));
    }

    // ---- frames, pictures and checks ----

    private bool InFight() => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0;

    private bool InHub() => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.mainGameStatus
        && Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading");

    private static int Level() => processor_gamemanager_gamestate.inst?.fightStatus.LevelId ?? 0;

    private bool Until(string what, Func<bool> done, int limit)
    {
        for (int f = 0; f < limit; f++)
        {
            if (host.QuitRequested) return false;
            if (done()) return true;
            Frames(1);
        }
        if (done()) return true;
        Console.Error.WriteLine($"ChapterShot: {what} not reached in {limit} frames");
        return false;
    }

    // Game frames run for each frame drawn: in a fight the player's keys change at most every few
    // frames, so only one of them is drawn, and the island's passes take a third of the wall time.
    private int stride = 1;
    private const int FightStride = 3;

    private void Frames(int count, string? shot = null)
    {
        for (int f = 0; f < count; f++, frame++)
        {
            // Every frame runs the same sixtieth of a second of game time, drawn as fast as the machine
            // draws: the game plays as at sixty frames a second, the check takes less wall time.
            // (The game asks for sixty frames a second again as it changes screens.)
            host.Time.TargetFrameRate = 0;
            backend.BeginFrame(host);
            const float dt = 1f / 60;
            for (int step = 0; step < stride; step++)
            {
                // Steps between two drawn frames keep the keys as held, with no new press or release.
                if (step > 0) InputState.Of(host).BeginFrame();
                host.RunFrame(dt);
                if (counting) gameSeconds += dt * host.Time.TimeScale;
            }
            backend.EndFrame(host, f == count - 1 ? shot : null);
        }
    }

    private void Shoot(string stage, bool checkHero = false, bool checkGoal = false, bool checkBars = false, bool compared = true)
    {
        var file = Path.Combine(folder, $"chapter-{++pictures:00}-{stage}.png");
        File.Delete(file);
        Frames(1, file);
        // Every fight starts alike, and every victory and award screen: such pictures are checked, not compared with each other.
        if (compared) shots.Add((stage, file));
        var notes = new List<string>();
        if (checkHero) notes.Add(CheckHero(stage));
        if (checkGoal) notes.Add(CheckGoal(stage));
        if (checkBars) notes.Add(CheckBars(stage));
        Console.WriteLine($"ChapterShot: {stage} at frame {frame}{(notes.Count > 0 ? ": " + string.Join("; ", notes) : "")}");
    }

    private string CheckHero(string stage)
    {
        if (Camera.Main is not { } cam || HeroManagerEvents.Send.EVENT_MAINPLY_GET() is not Node hero)
        {
            Fail(stage + ": no hero in view");
            return "no hero";
        }
        var tall = AutoCam.ScreenHeight(cam, hero, scratch) * 720f / Display.Of(host).Height;
        if (tall is < 60f or > 90f) Fail($"{stage}: the hero stands {tall:F0} px tall on a 720-pixel screen, not 60 to 90");
        return $"the hero {tall:F0} px tall";
    }

    private string CheckGoal(string stage)
    {
        host.Scenes.GetRootNodes(roots);
        var markers = new List<GoalMarker>();
        foreach (var r in roots)
        {
            var found = new List<GoalMarker>();
            r.GetComponentsInChildren(false, found);
            markers.AddRange(found);
        }
        if (markers.Count == 0)
        {
            Fail(stage + ": the arrow shows but no objective is drawn in the world");
            return "no objective drawn";
        }
        return $"{markers.Count} objective(s) drawn";
    }

    // Every monster bar against its monster's width on screen.
    private string CheckBars(string stage)
    {
        if (FightUI.getInst()?.m_AttrUiMgr is not { } bars || Camera.Main is not { } cam) return "no bars";
        int looked = 0;
        foreach (var bar in bars.m_AttrUi.Values)
        {
            if (EngineObject.Gone(bar) || !bar.Node.ActiveInHierarchy || bar is not FollowingAttrUi { m_FollwNode: { } follow }) continue;
            var actor = follow.GetComponentInParent<ActorBase>()?.Node ?? follow.Parent;
            if (actor == null) continue;
            var width = ScreenWidth(cam, actor);
            if (width <= 0f) continue;
            looked++;
            var barWidth = RectTransform.Of(bar.Node).WorldBounds.Width;
            if (barWidth > 2f * width) Fail($"{stage}: a monster bar {barWidth:F0} px wide over a monster {width:F0} px wide");
        }
        return $"{looked} monster bar(s) measured";
    }

    private float ScreenWidth(Camera cam, Node body)
    {
        var model = body.Find("ModelNode") ?? body;
        scratch.Clear();
        model.GetComponentsInChildren(false, scratch);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in scratch)
        {
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var b = r.WorldBounds;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) != 0 ? b.Max.X : b.Min.X, (i & 2) != 0 ? b.Max.Y : b.Min.Y, (i & 4) != 0 ? b.Max.Z : b.Min.Z);
                var s = cam.WorldToScreenPoint(corner);
                low = MathF.Min(low, s.X);
                high = MathF.Max(high, s.X);
            }
        }
        scratch.Clear();
        return high > low ? high - low : 0f;
    }

    private int Stop(string message)
    {
        Fail(message);
        Shoot("stopped");
        return 1;
    }

    private void Fail(string message)
    {
        Console.Error.WriteLine("ChapterShot: " + message);
        failures++;
    }
}
