using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Framework;

// Usage: HubShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode up to the hub (logo,
// update, login, a new role, the main scene, which opens the hub), then shows each tab's page and
// the hub's pop-ups in turn, saving one picture of each into FOLDER. Fails unless every
// stage opened its window, every tab label and counter of the hub drew pixels, and a new item's
// red dot showed on the weapon tab until its page was opened.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: HubShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var data = Path.Combine(Path.GetTempPath(), "vossa-hubshot-" + Guid.NewGuid().ToString("N"));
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
    // The debug panel is a developer tool: the developer's switch is on for this check.
    Directory.CreateDirectory(data);
    File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"developer\": true}");
    if (ShotWindow.Open("HubShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;

    int failures = 0;
    var ui = Global.gApp.gUiMgr!;
    // The login and role windows are the scripts'; their buttons are pressed as a player would.
    bool Reached(Func<bool> done)
    {
        for (int f = 0; f < 3000 && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) Press("UILogin", "Panel/Login");
            if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) Press("UIChooseRole", "Panel/Enter");
            // A new player lands in the first pass's island; home from it as the back key leads.
            if (processor_gamemanager_gamestate.inst is { } states && states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0)
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            Frames(1);
        }
        return done();
    }

    if (!Reached(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
    {
        Console.Error.WriteLine("HubShot: the launch flow did not reach the hub");
        return 1;
    }
    Frames(30, "flow");
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel);
    if (hub == null)
    {
        Console.Error.WriteLine("HubShot: the hub did not open");
        return 1;
    }

    // A rifle comes into the backpack as a new item: the weapon tab shows its red dot until the
    // weapon page is opened.
    ManagerBase.DispMessage("EVENT_RED_ITEM_NEW", (900001, 20001));
    if (Frames(10, "reddot") is { } marked && !RedDotDrawn(marked, hub.m_weapon)) Fail("the weapon tab shows no red dot for a new item");

    string[] names = { "shop", "weapon", "main", "skill", "camp" };
    for (int i = 0; i < names.Length; i++)
    {
        hub.m_button!.OnTabClick(i);
        // The tab ease lasts 0.3 s; the picture is taken after it.
        var shot = Frames(30, names[i]);
        if (i == 1 && shot != null && RedDotDrawn(shot, hub.m_weapon)) Fail("the weapon tab kept its red dot after the page was opened");
        var page = CommonUI.Pages[i];
        bool locked = i == 4 && !hub.GetCampSystemOpen();
        if (!locked && !ui.CheckPanelExit(page)) Fail("the " + names[i] + " tab did not open " + page);
        if (locked && hub.m_role?.m_Lockimg?.Node.ActiveInHierarchy != true) Fail("the locked camp tab shows no lock");
        if (shot != null) CheckHub(shot, hub);
        // The guide points at the battle page's "Set sail": on another tab neither it nor its tip may stay.
        if (i != CommonUI.MainIndex && ((GameModule)ManagerBase.mb["gamemgr"]).m_GameGuideMgr.IsHaveGuide()) Fail("the guide hand stays over the " + names[i] + " page");
    }

    foreach (var (window, file) in new[] { (WindowConfig.GameConfigPanel, "settings"), (WindowConfig.LanguageConfigUI, "language"), (WindowConfig.UserMsgUI, "player"), (WindowConfig.DebugPanel, "debug") })
    {
        ui.OpenPanel(window);
        Frames(10, file);
        if (!ui.CheckPanelExit(window)) Fail(window + " did not open");
        ui.ClosePanel(window);
    }

    // The weapon screens' bubbles, over the first main weapon at its second quality step.
    if (Global.gApp.gGameData!.ItemTypeMapData[ItemTypeConstVal.BASE_MAIN_WEAPON].FirstOrDefault() is { name: { } gun } weapon)
    {
        Global.gApp.gSystemMgr!.GetWeaponMgr().SetWeaponStep(gun, 2);
        var centre = new System.Numerics.Vector3(0, 0, 0);
        ui.OpenPanel(WindowConfig.WpnNormalSkillBubble);
        ui.GetOpenPanelCompent<WpnNormalSkillBubble>(WindowConfig.WpnNormalSkillBubble)?.Init(centre, weapon);
        Frames(10, "bubble-normal");
        if (!ui.CheckPanelExit(WindowConfig.WpnNormalSkillBubble)) Fail("the normal skill bubble did not open");
        ui.ClosePanel(WindowConfig.WpnNormalSkillBubble);
        ui.OpenPanel(WindowConfig.WpnAddGunBubble);
        Frames(10, "bubble-inlay");
        if (!ui.CheckPanelExit(WindowConfig.WpnAddGunBubble)) Fail("the inlay bubble did not open");
        ui.ClosePanel(WindowConfig.WpnAddGunBubble);
    }

    host.Quit();
    return failures == 0 ? 0 : 1;

    void Fail(string message)
    {
        Console.Error.WriteLine("HubShot: " + message);
        failures++;
    }

    // Runs frames; with a name, the last one is saved as FOLDER/hub-NAME.png and read back.
    StbImageSharp.ImageResult? Frames(int count, string? name = null)
    {
        string? path = name == null ? null : Path.Combine(folder, "hub-" + name + ".png");
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
        if (path == null) return null;
        if (!File.Exists(path))
        {
            Fail("no picture saved at " + path);
            return null;
        }
        return StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
    }

    // Each tab label and counter text must have drawn something unlike its own background.
    void CheckHub(StbImageSharp.ImageResult image, CommonUI hub)
    {
        var texts = new List<Text?> { hub.m_Cointxt, hub.m_Moneytxt, hub.m_MDTtxt, hub.m_Energytxt, hub.m_WCtxt, hub.m_level };
        foreach (var tab in hub.m_button!.m_TabItems) texts.Add(tab.button?.Node.Find("name")?.GetComponent<Text>());
        foreach (var text in texts)
        {
            if (text == null || !text.Node.ActiveInHierarchy) continue;
            var back = text.Node.Parent?.GetComponent<Image>()?.Color ?? Color.Black;
            if (Ink(image, text.RectTransform.WorldBounds, back) < 20) Fail("\"" + text.Value + "\" drew nothing");
        }
    }
}

// Whether the tab's red dot drew: enough pixels of its red inside its rectangle.
// Red by its hue, so a dot under the newbie guide's dimming layer still counts.
static bool RedDotDrawn(StbImageSharp.ImageResult image, CommonUITabView? tab) =>
    tab?.m_RedDot != null && Pixels(image, RectTransform.Of(tab.m_RedDot).WorldBounds, (r, g, b) => r > 80 && r > 2 * g && r > 2 * b) >= 20;

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();

static int Ink(StbImageSharp.ImageResult image, Engine.UI.Rect bounds, Color background) =>
    Pixels(image, bounds, (r, g, b) => Math.Abs(r - (int)(background.R * 255)) + Math.Abs(g - (int)(background.G * 255)) + Math.Abs(b - (int)(background.B * 255)) > 90);

// The pixels inside a screen rectangle (bottom-left origin) that the test accepts.
static int Pixels(StbImageSharp.ImageResult image, Engine.UI.Rect bounds, Func<int, int, int, bool> counts)
{
    int x0 = Math.Max(0, (int)bounds.X), x1 = Math.Min(image.Width, (int)bounds.XMax);
    int y0 = Math.Max(0, image.Height - (int)bounds.YMax), y1 = Math.Min(image.Height, image.Height - (int)bounds.Y);
    int count = 0;
    for (int y = y0; y < y1; y++)
    for (int x = x0; x < x1; x++)
    {
        int i = (y * image.Width + x) * 4;
        if (counts(image.Data[i], image.Data[i + 1], image.Data[i + 2])) count++;
    }

    return count;
}
