using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;

// Usage: ShopShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode up to the hub, then
// walks the shop and the reward windows by what they show: the "商店" tab, a box bought and opened,
// the ten boxes and their reveal, the seven-day sign-in claimed, a day later (the game's clock moved
// on) the next day's card, the offline reward after two hours away, and the thank-you notice. One
// picture of each stage goes into FOLDER (shop-N-*.png). Fails unless each stage opened its window,
// every payment and grant showed in the player's data, and no two pictures look the same.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ShopShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("ShopShot", Run);

int Run(string data)
{
    var clock = new ShiftedClock();
    if (ShotWindow.Open("ShopShot", data, new LaunchOptions { LocalServer = true }, clock) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    int failures = 0, frame = 0;
    var ui = Global.gApp.gUiMgr!;
    var shots = new List<(string Stage, string File)>();

    bool Reached(Func<bool> done, int limit = 3000)
    {
        for (int f = 0; f < limit && !done(); f++)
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

    if (!Reached(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the launch flow did not reach the hub");
    Frames(30);
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
    var sys = Global.gApp.gSystemMgr!;
    var attr = sys.GetBaseAttrMgr();
    var items = GameItemFactory.Of(GameContext.Current);

    // The shop tab, found by its label.
    var shopTab = hub.m_button!.m_TabItems.FirstOrDefault(t => t.button?.Node.Find("name")?.GetComponent<Text>()?.Value == "商店" || t.button?.Node.Find("name")?.GetComponent<Text>()?.Value == "Shop");
    if (shopTab?.button == null) return Stop("the hub shows no shop tab");
    shopTab.button.Press();
    if (!Reached(() => ui.GetOpenPanelCompent<ShopUI>(WindowConfig.ShopPanel) is { } s && s.m_gold!.Children.Count(c => c.ActiveSelf && c.Name.StartsWith("ShopItemUI", StringComparison.Ordinal)) > 0, 120))
        return Stop("the shop tab did not open a filled shop page");
    Shot(20, "shop");
    var shop = ui.GetOpenPanelCompent<ShopUI>(WindowConfig.ShopPanel)!;

    // The player tops up MDT (purchases are not sold here), then buys one box.
    items.AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, 400, 0));
    var mdt = attr.GetMDT();
    PressIn(shop.Node, "Content/Boxs/BoxOnce/BuyBtn");
    if (!Reached(() => ui.CheckPanelExit(WindowConfig.OpenBoxUI), 30)) return Stop("buying a box opened no box");
    if (attr.GetMDT() != mdt - 30) Fail("the box did not cost 30 MDT");
    Shot(10, "box-closed");
    var box = ui.GetOpenPanelCompent<OpenBoxUI>(WindowConfig.OpenBoxUI)!;
    if (!Reached(() => box.m_OpenBox?.Node.ActiveSelf == true, 200)) Fail("the box did not open");
    Shot(5, "box-open");
    Reached(() => !ui.CheckPanelExit(WindowConfig.OpenBoxUI), 400);

    PressIn(shop.Node, "Content/Boxs/BoxTen/BuyBtn");
    if (!Reached(() => ui.CheckPanelExit(WindowConfig.OpenTenMixBoxUI), 30)) return Stop("the ten boxes did not open");
    if (attr.GetMDT() != mdt - 30 - 280) Fail("the ten boxes did not cost 280 MDT");
    var ten = ui.GetOpenPanelCompent<OpenTenMixBoxUI>(WindowConfig.OpenTenMixBoxUI)!;
    Shot(20, "tenbox-boxes");
    if (!Reached(() => ten.m_TouchMask?.Node.ActiveSelf == false, 400)) Fail("the ten-box reveal did not end");
    Shot(10, "tenbox-cards");
    ten.TouchClose();
    Frames(5);

    // The scripts open the sign-in by its window name; today's reward is claimed with its button.
    var quests = sys.GetQuestMgr();
    ui.OpenPanel(WindowConfig.SevenDayPanel);
    var week = ui.GetOpenPanelCompent<SevenDayUI>(WindowConfig.SevenDayPanel);
    if (week == null) return Stop("the sign-in did not open");
    Shot(10, "signin");
    var diamonds = attr.GetDiamond();
    week.NormalBtn?.Press();
    if (attr.GetDiamond() <= diamonds) Fail("claiming the sign-in gave nothing");
    Shot(20, "signin-claimed");
    week.TouchClose();

    // A day later (the game's clock moved on, as after a night away) the next day is today.
    clock.Offset += TimeSpan.FromDays(1);
    sys.GetMiscMgr().AfterInit();
    ui.OpenPanel(WindowConfig.SevenDayPanel);
    week = ui.GetOpenPanelCompent<SevenDayUI>(WindowConfig.SevenDayPanel)!;
    if (week.day2?.Find("m_current")?.ActiveSelf != true) Fail("a day later the second day is not today");
    Shot(10, "signin-nextday");
    week.TouchClose();

    // The offline reward: the window last closed now, then two hours away.
    ui.OpenPanel(WindowConfig.OfflinePanel);
    ui.GetOpenPanelCompent<OfflineUI>(WindowConfig.OfflinePanel)?.TouchClose();
    clock.Offset += TimeSpan.FromHours(2);
    ui.OpenPanel(WindowConfig.OfflinePanel);
    var offline = ui.GetOpenPanelCompent<OfflineUI>(WindowConfig.OfflinePanel);
    if (offline == null) return Stop("the offline reward did not open");
    Shot(10, "offline");
    var gold = attr.GetGold();
    offline.AdBtn?.Press();
    if (attr.GetGold() <= gold) Fail("the offline reward gave nothing");
    Frames(30);

    // The thank-you notice after the last pass, once.
    sys.GetPassMgr().GetData()!.passMaxPass = true;
    sys.GetPassMgr().ShowTankUiState();
    if (!ui.CheckPanelExit(WindowConfig.ThanksUI)) Fail("the thank-you notice did not open");
    Shot(10, "notice");
    ui.GetOpenPanelCompent<ThanksUI>(WindowConfig.ThanksUI)?.Btn2?.Press();
    Frames(5);

    host.Quit();
    failures += ShotChecks.Series("ShopShot", shots);
    return failures == 0 ? 0 : 1;

    int Stop(string why)
    {
        Console.Error.WriteLine("ShopShot: " + why);
        host.Quit();
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("ShopShot: " + message);
        failures++;
    }

    void Frames(int count, string? path = null)
    {
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
            frame++;
        }
    }

    void Shot(int count, string stage)
    {
        var file = Path.Combine(folder, "shop-" + (shots.Count + 1) + "-" + stage + ".png");
        Frames(count, file);
        shots.Add((stage, file));
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();

static void PressIn(Node root, string path) => root.Find(path)?.GetComponent<Button>()?.Press();

/// <summary>Real time moved on by an offset: the game's clock after a night or two hours away.</summary>
internal sealed class ShiftedClock : IClock
{
    private readonly SystemClock real = new();

    public TimeSpan Offset { get; set; }

    public double NowSeconds => real.NowSeconds;

    public DateTimeOffset UtcNow => real.UtcNow + Offset;
}
