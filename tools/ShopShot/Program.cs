using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;

// Usage: ShopShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode up to the hub, then
// walks the shop and the reward windows by what they show: the "商店" tab, a box bought and opened,
// the ten boxes and their reveal, the seven-day sign-in claimed, a day later (the game's clock moved
// on) the next day's weapon card over the sign-in, the offline reward after two hours away, a falling
// box of energy taken once, and the thank-you notice. One picture of each stage goes into FOLDER
// (shop-N-*.png). Fails unless each stage opened its window, every button pressed changed what the
// window or the player's data shows, and no two pictures look the same.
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
    if (!Reached(() => ui.GetOpenPanelCompent<ShopUI>(WindowConfig.ShopPanel) is { } s && s.m_gold?.Find("list") is { } list && list.Children.Count(c => c.ActiveSelf && c.Name.StartsWith("ShopItemUI", StringComparison.Ordinal)) > 0, 120))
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
    if (Opened<SevenDayUI>(WindowConfig.SevenDayPanel) is not { } week) return Stop("the sign-in did not open");
    Shot(10, "signin");
    var diamonds = attr.GetDiamond();
    week.NormalBtn?.Press();
    if (attr.GetDiamond() <= diamonds) Fail("claiming the sign-in gave nothing");
    if (week.day1?.Find("m_getMask")?.ActiveSelf != true) Fail("the claimed day shows no taken mask");
    Shot(20, "signin-claimed");
    week.Btn1?.Press();
    Frames(2);
    if (ui.CheckPanelExit(WindowConfig.SevenDayPanel)) Fail("the sign-in's close button left it open");
    Landed();

    // A day later (the game's clock moved on and the game started again) the next day is today; its
    // weapon is announced over the sign-in with the next day's card, as the scripts ask for it.
    clock.Offset += TimeSpan.FromDays(1);
    sys.GetMiscMgr().AfterInit();
    quests.AfterInit();
    quests.CheckLoginWeaponAward();
    if (!Reached(() => ui.CheckPanelExit(WindowConfig.NextDayWeaponUi), 200)) Fail("a day later the next day's card did not open");
    var nextWeek = ui.GetOpenPanelCompent<SevenDayUI>(WindowConfig.SevenDayPanel);
    if (nextWeek?.day2?.Find("m_current")?.ActiveSelf != true) Fail("a day later the second day is not today");
    if (nextWeek?.day2?.Find("m_getMask")?.ActiveSelf != true) Fail("the next day's weapon was not taken as the week filled");
    Shot(10, "signin-nextday");
    ui.GetOpenPanelCompent<NextDayWeapon>(WindowConfig.NextDayWeaponUi)?.BtnC?.Press();
    Frames(2);
    if (ui.CheckPanelExit(WindowConfig.NextDayWeaponUi)) Fail("the next day's card did not close on its button");
    nextWeek?.Btn1?.Press();
    Frames(5);

    // The offline reward: the window last closed now, then two hours away.
    Opened<OfflineUI>(WindowConfig.OfflinePanel)?.Btn1?.Press();
    Frames(2);
    clock.Offset += TimeSpan.FromHours(2);
    if (Opened<OfflineUI>(WindowConfig.OfflinePanel) is not { } offline) return Stop("the offline reward did not open");
    Shot(10, "offline");
    var gold = attr.GetGold();
    offline.AdBtn?.Press();
    if (attr.GetGold() <= gold) Fail("the offline reward gave nothing");
    Frames(2);
    if (ui.CheckPanelExit(WindowConfig.OfflinePanel)) Fail("taking the offline reward left its window open");
    Landed();
    Frames(2);
    if (hub.m_Cointxt?.Value != UiTools.FormateMoney(attr.GetGold())) Fail("the hub's gold does not show the offline reward");

    // A falling box of energy is pending: its window offers it, the advert button opens it once.
    var misc = sys.GetMiscMgr();
    misc.FallBoxType = GetRewardUI2.EnergyBox;
    if (Opened<GetRewardUI2>(WindowConfig.GetRewardUI2) is not { } fall) return Stop("the falling box did not open");
    Shot(10, "fallbox-closed");
    var energy = attr.GetEnergy();
    fall.Btn2?.Press();
    if (attr.GetEnergy() <= energy) Fail("the falling box gave no energy");
    if (misc.FallBoxType != -1) Fail("the falling box stayed pending after it was taken");
    if (!Reached(() => fall.airdropicon_open_energy?.Node.ActiveSelf == true, 200)) Fail("the falling box did not open");
    Shot(5, "fallbox-open");
    Reached(() => !ui.CheckPanelExit(WindowConfig.GetRewardUI2), 400);
    energy = attr.GetEnergy();
    ui.OpenPanel(WindowConfig.GetRewardUI2);
    if (!Reached(() => !ui.CheckPanelExit(WindowConfig.GetRewardUI2), 60)) Fail("a falling box taken already opened again");
    if (attr.GetEnergy() != energy) Fail("a falling box gave twice");
    Landed();

    // The thank-you notice after the last pass, once.
    sys.GetPassMgr().GetData()!.passMaxPass = true;
    sys.GetPassMgr().ShowTankUiState();
    if (!ui.CheckPanelExit(WindowConfig.ThanksUI)) Fail("the thank-you notice did not open");
    Shot(10, "notice");
    ui.GetOpenPanelCompent<ThanksUI>(WindowConfig.ThanksUI)?.Btn2?.Press();
    Frames(2);
    if (ui.CheckPanelExit(WindowConfig.ThanksUI)) Fail("the notice's button did not close it");
    sys.GetPassMgr().ShowTankUiState();
    if (ui.CheckPanelExit(WindowConfig.ThanksUI)) Fail("the notice opened a second time");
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

    // A window opened by its name, as the scripts open it.
    T? Opened<T>(string window) where T : BaseUI
    {
        ui.OpenPanel(window);
        return ui.GetOpenPanelCompent<T>(window);
    }

    // The reward icons still flying to the hub have landed.
    void Landed()
    {
        var flights = () => ui.GetOpenPanelCompent<BaseUI>(WindowConfig.RewardEffectUi) as IAwardFlights;
        int[] ids = [SpecialItemIdConstVal.GOLD, SpecialItemIdConstVal.DIAMOND, SpecialItemIdConstVal.MDT, SpecialItemIdConstVal.ENERGY];
        Reached(() => flights() is not { } f || ids.All(id => f.Flying(id) == 0), 600);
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
