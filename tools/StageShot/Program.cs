using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;

// Usage: StageShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode, the way a player
// would: it waits on the logo, watches the update bar fill, presses the login and role buttons,
// waits for the first fight, goes home and waits for the main scene. At each stage it saves
// FOLDER/<n>-<stage>.png and fails unless every picture is a real one (many colours, not one colour nearly everywhere) and no two are alike.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StageShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var data = Path.Combine(Path.GetTempPath(), "vossa-stageshot-" + Guid.NewGuid().ToString("N"));
try
{
    return Run();
}
finally
{
    try { Directory.Delete(data, true); } catch (IOException) { }
}

int Run()
{
    if (ShotWindow.Open("StageShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;

    var shots = new List<(string Stage, string File)>();
    var frame = 0;
    const int Limit = 3000;

    // One frame drawn, saved when asked.
    void Step(string? shot = null)
    {
        var dt = ShotWindow.FrameTime(backend.BeginFrame(host));
        host.RunFrame(dt);
        backend.EndFrame(host, shot);
        frame++;
    }

    bool RunUntil(string what, Func<bool> done)
    {
        while (!done())
        {
            if (frame >= Limit || host.QuitRequested)
            {
                Console.Error.WriteLine($"StageShot: {what} not reached in {frame} frames");
                return false;
            }
            Step();
        }
        return true;
    }

    void Shoot(string stage)
    {
        var file = Path.Combine(folder, $"{shots.Count + 1}-{stage}.png");
        File.Delete(file);
        Step(file);
        shots.Add((stage, file));
        Console.WriteLine($"StageShot: {stage} at frame {frame}");
    }

    static bool Press(string window, string path)
    {
        var button = ScriptWindows.Current.Find(window, path)?.GetComponent<Button>();
        button?.Press();
        return button != null;
    }

    processor_gamemanager_gamestate States() => processor_gamemanager_gamestate.inst!;
    UpdateUI? Bar() => Global.gApp.gUiMgr?.GetOpenPanelCompent<UpdateUI>(WindowConfig.UpdatePanel);

    Step();
    if (!RunUntil("the logo", () => States().m_pCurrentStatus == States().logoStatus && frame >= 20)) return 1;
    Shoot("logo");
    if (!RunUntil("the update bar on its way", () => Bar()?.SliderProg is { Value: > 0.2f and < 0.8f })) return 1;
    Shoot("update-moving");
    if (!RunUntil("the update bar full", () => Bar()?.SliderProg is { Value: >= 1f })) return 1;
    Shoot("update-full");
    if (!RunUntil("the login window", () => ScriptWindows.Current.IsOpen("UILogin"))) return 1;
    for (var i = 0; i < 5; i++) Step();
    Shoot("login");
    if (!Press("UILogin", "Panel/Login")) return Fail("the login window has no login button");
    if (!RunUntil("the role window", () => ScriptWindows.Current.IsOpen("UICreateRole") || ScriptWindows.Current.IsOpen("UIChooseRole"))) return 1;
    if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
    else Press("UIChooseRole", "Panel/Enter");
    // A new player goes straight into the first pass's fight; home from it as the back key leads.
    if (!RunUntil("the first fight", () => States().m_pCurrentStatus == States().fightStatus && States().fightStatus.LevelId != 0)) return 1;
    for (var i = 0; i < 10; i++) Step();
    Shoot("first-fight");
    ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
    if (!RunUntil("the main scene", () => States().mainGameStatus.state == 1 && !ScriptWindows.Current.IsOpen("UILoading"))) return 1;
    for (var i = 0; i < 10; i++) Step();
    Shoot("main");
    host.Quit();

    return ShotChecks.Series("StageShot", shots) == 0 ? 0 : 1;
}

static int Fail(string why)
{
    Console.Error.WriteLine("StageShot: " + why);
    return 1;
}
