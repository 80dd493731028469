using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;

// Usage: WalkShot FOLDER
// Walks the game as a first-time player does, in the window, clicking with the X server's own
// pointer (every click an instant one: press and release sent together, as a touchpad tap): a
// login against a login server that refuses (its message must show within 5 s), then on a fresh
// data folder in the local mode the login, the role creation, the first pass's island (left through
// the pause form the back key opens), the hub, each tab, the settings, a
// language switch, the about page and deleting the data, which must bring back a first start. One
// picture per step goes into FOLDER; each must be a real picture and no two alike.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: WalkShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (XPointer.Open(out var noPointer) is not { } pointer)
{
    Console.Error.WriteLine("WalkShot: cannot drive the pointer: " + noPointer);
    return 1;
}

using (pointer)
{
    var shots = new List<(string Stage, string File)>();
    var failures = 0;
    failures += Walk("dead", new LaunchOptions { ServerUrl = "http://127.0.0.1:" + ClosedPort() }, DeadServer);
    failures += Walk("local", new LaunchOptions { LocalServer = true }, FirstStart);
    var again = shots.FindIndex(s => s.Stage == "after-delete");
    var distinct = shots.Where((_, i) => i != again).ToList();
    // Some steps change only a line of text (a login's failure message): a smaller share differs.
    failures += ShotChecks.Series("WalkShot", distinct, 0.001);
    // Deleting the data is a first start again: the login looks as it did the first time.
    if (again >= 0 && ShotChecks.Share(shots.First(s => s.Stage == "login").File, shots[again].File) > 0.02)
        failures += Fail("the login after deleting the data differs from the first start's");
    return failures == 0 ? 0 : 1;

    // One window on a fresh data folder of its own, walked by the given steps.
    int Walk(string name, LaunchOptions options, Func<Session, int> steps)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-walkshot-" + name + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (ShotWindow.Open("WalkShot", data, options) is not { } opened) return 1;
            using var backend = opened.Backend;
            if (!backend.SeesInstantClicks) return Fail("the window does not see clicks shorter than a frame");
            var session = new Session(opened.Host, backend, pointer, folder, shots);
            var result = steps(session);
            opened.Host.Quit();
            return result;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}

// A login server that refuses: the login window must say so, with a retry, within 5 seconds.
static int DeadServer(Session s)
{
    if (!s.RunUntil("the login window", () => ScriptWindows.Current.IsOpen("UILogin"))) return 1;
    s.Frames(5);
    var status = ScriptWindows.Current.Find("UILogin", "Panel/Status")!.GetComponent<Text>()!;
    var clock = Stopwatch.StartNew();
    if (!s.Click(ScriptWindows.Current.Find("UILogin", "Panel/Login"))) return 1;
    var loggingIn = Tip(8144);
    if (!s.RunUntil("the refused login's message", () => status.Value.Length > 0 && status.Value != loggingIn, seconds: 5))
        return Fail("no message within 5 s of a refused login (the status reads \"" + status.Value + "\")");
    Console.WriteLine($"WalkShot: the refused login was told after {clock.Elapsed.TotalSeconds:F1} s: {status.Value}");
    var button = ScriptWindows.Current.Find("UILogin", "Panel/Login/Text")!.GetComponent<Text>()!.Value;
    var failures = button == Tip(8130) ? 0 : Fail("the login button offers no retry (\"" + button + "\")");
    s.Shoot("dead-server");
    return failures;
}

// A first start in the local mode, from the login to deleting the data.
static int FirstStart(Session s)
{
    var failures = 0;
    var ui = Global.gApp.gUiMgr!;
    if (!s.RunUntil("the login window", () => ScriptWindows.Current.IsOpen("UILogin"))) return 1;
    s.Frames(5);
    s.Shoot("login");
    s.Click(ScriptWindows.Current.Find("UILogin", "Panel/Login"));
    if (!s.RunUntil("the role creation", () => ScriptWindows.Current.IsOpen("UICreateRole"))) return 1;
    s.Frames(5);
    s.Shoot("create-role");
    s.Click(ScriptWindows.Current.Find("UICreateRole", "Panel/Create"));
    // A new player lands in the first pass's island; the back key pauses the fight, and the pause
    // form's quit button leads home to the hub.
    var states = processor_gamemanager_gamestate.inst!;
    if (!s.RunUntil("the first fight", () => states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0)) return 1;
    s.Frames(10);
    s.Shoot("first-fight");
    s.TapKey(0xFF1B);
    if (!s.RunUntil("the pause form", () => processor_gamepause.inst is { Showing: true })) return 1;
    s.Frames(5);
    s.Click(processor_gamepause.inst!.frm?.Node.Find("btn_quit"));
    if (!s.RunUntil("the hub", () => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return 1;
    s.Frames(30);
    s.Shoot("hub");
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

    // "Set sail" opens the ocean map; its "Port" brings the player back to the hub.
    var sail = ui.GetOpenPanelCompent<HubPage>(CommonUI.Pages[2])?.m_Sail;
    s.Click(sail?.Node);
    if (!s.RunUntil("the ocean map", () => ctroller_hangxing.inst is { IsGone: false } && campaignmgr.inst != null)) return 1;
    s.Frames(10);
    s.Shoot("set-sail");
    s.Click(campaignmgr.inst!.Node.Host.Scenes.FindNode("OceanUI/Port"));
    if (!s.RunUntil("the hub again", () => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return 1;
    s.Frames(30);
    hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

    // The hub opened on the battle page; the other tabs in turn, then back.
    string[] names = { "shop", "weapon", "battle", "skill", "camp" };
    foreach (var i in new[] { 0, 1, 3, 4, 2 })
    {
        s.Click(hub.m_button!.m_TabItems[i].button?.Node);
        s.Frames(i == 4 ? 10 : 30);
        bool locked = i == 4 && !hub.GetCampSystemOpen();
        if (!locked && !ui.CheckPanelExit(CommonUI.Pages[i])) failures += Fail("the " + names[i] + " tab did not open its page");
        if (i != 2) s.Shoot("tab-" + names[i]);
    }
    s.Frames(60);

    // The mailbox the offline server filled.
    s.Click(hub.m_Mail?.Node);
    if (!s.RunUntil("the mailbox", () => ui.CheckPanelExit(WindowConfig.MailUI))) return failures + 1;
    s.Frames(10);
    s.Shoot("mail");
    // The welcome letter opens with its text and attachments; "Get" takes them.
    var mailbox = ui.GetOpenPanelCompent<MailUI>(WindowConfig.MailUI)!;
    s.Click(mailbox.m_Rows?.Children.FirstOrDefault());
    if (!s.RunUntil("the letter's attachments", () => mailbox.m_Detail?.ActiveSelf == true && mailbox.m_AttachText?.Value.Length > 0)) return failures + 1;
    s.Frames(10);
    s.Shoot("letter");
    s.Click(mailbox.m_TakeBtn?.Node);
    if (!s.RunUntil("the letter's attachments taken", () => mailbox.m_TakeBtn?.Node.ActiveSelf == false)) return failures + 1;
    s.Click(mailbox.m_BackBtn?.Node);
    s.Frames(10);
    s.Click(mailbox.m_Btn1?.Node);
    s.Frames(10);

    s.Click(hub.m_Setting?.Node);
    if (!s.RunUntil("the settings", () => ui.CheckPanelExit(WindowConfig.GameConfigPanel))) return failures + 1;
    s.Frames(10);
    s.Shoot("settings");
    var settings = ui.GetOpenPanelCompent<GameConfigUI>(WindowConfig.GameConfigPanel)!;

    // The language switch: every open window, the hub's tabs and the link badge included, changes.
    var before = Tip(8100);
    var badge = ScriptWindows.Current.Find("UINetwork", "Badge/State")?.GetComponent<Text>();
    var badgeBefore = badge?.Value;
    s.Click(settings.Level1?.BtnLanguage?.Node);
    if (!s.RunUntil("the language list", () => ui.CheckPanelExit(WindowConfig.LanguageConfigUI))) return failures + 1;
    s.Frames(10);
    s.Shoot("languages");
    var languages = ui.GetOpenPanelCompent<LanguageConfigUI>(WindowConfig.LanguageConfigUI)!;
    var current = Global.gApp.gSystemMgr!.GetMiscMgr().Language;
    var other = languages.m_list.First(b => b.m_Language == (current == "en" ? "zh" : "en"));
    s.Click(other.Node);
    s.Frames(10);
    var tab = hub.m_shop!.Node.Find("name")!.GetComponent<Text>()!.Value;
    if (tab == before || tab != Tip(8100)) failures += Fail("the shop tab reads \"" + tab + "\" after the language switch");
    if (badge == null || badge.Value == badgeBefore) failures += Fail("the link badge kept its language (\"" + badge?.Value + "\")");
    s.Shoot("switched");

    s.Click(settings.Level1?.about?.Node);
    s.Frames(10);
    if (settings.Level2?.Node.ActiveSelf != true) failures += Fail("the about page did not open");
    s.Shoot("about");

    // Delete my data: asked once more, then the game starts again from the login with nothing kept.
    s.Click(settings.Level2?.BtnDM?.Node);
    s.Frames(10);
    s.Click(settings.Level3?.BtnDMD?.Node);
    s.Frames(10);
    s.Shoot("confirm-delete");
    s.Click(settings.Level4?.ConfirmBtn?.Node);
    if (!s.RunUntil("the login after deleting the data", () => ScriptWindows.Current.IsOpen("UILogin") && !ui.CheckPanelExit(WindowConfig.CommonPanel)))
        return failures + 1;
    s.Frames(10);
    s.Shoot("after-delete");
    s.Click(ScriptWindows.Current.Find("UILogin", "Panel/Login"));
    if (!s.RunUntil("a new role after deleting the data", () => ScriptWindows.Current.IsOpen("UICreateRole")))
        failures += Fail("deleting the data kept the role");
    return failures;
}

static string Tip(int id) => Global.gApp.gGameData!.GetTipsInCurLanguage(id);

static int Fail(string why)
{
    Console.Error.WriteLine("WalkShot: " + why);
    return 1;
}

// A loopback port nobody listens on: bound, then let go.
static int ClosedPort()
{
    var probe = new TcpListener(IPAddress.Loopback, 0);
    probe.Start();
    var port = ((IPEndPoint)probe.LocalEndpoint).Port;
    probe.Stop();
    return port;
}

/// <summary>One window being walked: frames, clicks at a node's centre and saved pictures.</summary>
internal sealed class Session(EngineHost host, RaylibBackend backend, XPointer pointer, string folder, List<(string Stage, string File)> shots)
{
    private const int FrameLimit = 4000;
    private int frame;

    public void Frames(int count, string? shot = null)
    {
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? shot : null);
            frame++;
        }
    }

    public bool RunUntil(string what, Func<bool> done, double seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (frame >= FrameLimit || host.QuitRequested || clock.Elapsed.TotalSeconds > seconds)
            {
                Console.Error.WriteLine($"WalkShot: {what} not reached ({frame} frames, {clock.Elapsed.TotalSeconds:F1} s)");
                return false;
            }
            Frames(1);
        }
        return true;
    }

    /// <summary>An instant click at the centre of the node on screen; false (said) when there is no such node.</summary>
    public bool Click(Node? node)
    {
        if (node == null || !node.ActiveInHierarchy)
        {
            Console.Error.WriteLine($"WalkShot: nothing to click at frame {frame}");
            return false;
        }
        var bounds = RectTransform.Of(node).WorldBounds;
        var origin = backend.WindowPosition;
        int x = (int)(origin.X + (bounds.X + bounds.XMax) / 2);
        int y = (int)(origin.Y + Display.Of(host).Height - (bounds.Y + bounds.YMax) / 2);
        pointer.Click(x, y);
        Frames(2);
        return true;
    }

    public void TapKey(ulong keysym)
    {
        pointer.TapKey(keysym);
        Frames(2);
    }

    public void Shoot(string stage)
    {
        var file = Path.Combine(folder, $"{shots.Count + 1:D2}-{stage}.png");
        File.Delete(file);
        Frames(1, file);
        shots.Add((stage, file));
        Console.WriteLine($"WalkShot: {stage} at frame {frame}");
    }
}
