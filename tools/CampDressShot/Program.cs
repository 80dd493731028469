using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;

// Usage: CampDressShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode to the hub, opens the
// camp with residents, waiting hearts, a drop and the guard's gold, then walks what the camp site
// shows to tap: a heart bubble picked (booked when the camp closes), a drop picked (booked 0.8 s
// later), the guard's gold, a resident's task details and its claim, the journal's pages, the badge
// list and popup, the buildings' repair window (its bill, and the damaged camp repaired from it), the cinema's clip on its 3D screen and the camera's close-up and back. One
// picture of each stage goes into FOLDER (dress-N-*.png). Fails when a stage did not show or grant
// what it should.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: CampDressShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("CampDressShot", Walk);

int Walk(string data)
{
    if (ShotWindow.Open("CampDressShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, window) = opened;
    using var backend = window;
    var ui = Global.gApp.gUiMgr!;
    int failures = 0, shots = 0;

    bool Wait(Func<bool> done, int limit = 3000)
    {
        for (var f = 0; f < limit && !done() && !host.QuitRequested; f++)
        {
            foreach (var (name, path) in new[] { ("UILogin", "Panel/Login"), ("UICreateRole", "Panel/Create"), ("UIChooseRole", "Panel/Enter") })
                if (ScriptWindows.Current.IsOpen(name)) ScriptWindows.Current.Find(name, path)?.GetComponent<Button>()?.Press();
            // The new player's first island: home from it as the back key leads.
            if (processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0)
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            Step(1);
        }
        return done();
    }

    if (!Wait(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return Quit("the hub did not open");
    Step(20);
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
    var sys = Global.gApp.gSystemMgr!;
    var datas = Global.gApp.gGameData!;
    var items = GameItemFactory.Of(GameContext.Current);
    var npc = sys.GetNpcMgr();

    // A camp some days old: its passes won, its guide through, two kinds of residents.
    var passes = datas.PassData.items.Where(p => p.passType == 1).OrderBy(p => p.id).ToList();
    sys.GetPassMgr().SetCurPassId(passes[Math.Min(7, passes.Count - 1)].id);
    var guide = sys.GetCampGuidMgr().GetData()!;
    (guide.curStep, guide.curStepFinished) = (4, true);
    foreach (var (who, n) in new[] { ("Npc_boy", 1), ("Npc_drstrange", 2), ("Npc_cook", 1) })
        items.AddItem(new ItemDTO(datas.GetItemDataByName(who)!.id, n, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    npc.AfterInit();
    // Two hours of hearts, a drop on the sand and ten minutes of the guard's watch.
    foreach (var r in npc.RedHeartList) r.lastFreshTime -= 2 * 3600_000d;
    npc.FreshCampInfo();
    var drop = new CampResDTO { itemId = SpecialItemIdConstVal.GOLD, dropPoint = 1 };
    sys.GetCampResDropMgr().AddCampRes(drop, true);
    npc.GetData()!.GuardGetRewardTime -= 600_000d;
    // The cinema built (its achievement claimed), so it stands in the camp and plays.
    npc.GetData()!.achievementMap[((int)SpecialAchievement.ACHIEVEMENT_MOVIE / 100).ToString(System.Globalization.CultureInfo.InvariantCulture)] =
        new NpcQuestItemDTO { npcQuestId = (int)SpecialAchievement.ACHIEVEMENT_MOVIE, state = NpcState.Received };
    sys.GetCampNpcBehaviorMgr().CampMovieActStart();

    var pickups = OpenCamp();
    if (pickups == null) return Quit("the camp site has no pick-ups");
    Shot("site");
    if (pickups.m_Markers.Count == 0) Fail("no task marker shows over a resident");
    if (pickups.m_Guard == null) Fail("the guard's gold shows no bubble");

    // A heart bubble tapped: its fly-in shows now, the hearts are booked when the camp closes.
    var hearts = items.GetItem(SpecialItemIdConstVal.RED_HEART);
    var heartBubble = pickups.m_Bubbles.FirstOrDefault(b => b.Node.Name == CampPickups.HeartsName);
    if (heartBubble == null) Fail("no heart bubble shows over a resident");
    else Tap(heartBubble.IconBtn);
    Shot("heart-picked");
    if (items.GetItem(SpecialItemIdConstVal.RED_HEART) != hearts) Fail("the hearts were booked before the camp closed or the pause");
    hub.m_button!.OnTabClick(CommonUI.MainIndex);
    Step(5);
    var picked = items.GetItem(SpecialItemIdConstVal.RED_HEART) - hearts;
    Console.WriteLine("CampDressShot: hearts booked on closing the camp " + picked);
    if (heartBubble != null && picked <= 0) Fail("closing the camp did not book the picked hearts");

    // The drop on the sand, booked 0.8 s after the tap; the guard's gold on its tap.
    // The camp site is made anew on each opening.
    pickups = OpenCamp()!;
    var gold = items.GetItem(SpecialItemIdConstVal.GOLD);
    var dropBubble = pickups.m_Bubbles.FirstOrDefault(b => b.Node.Name == CampPickups.DropName);
    if (dropBubble == null) Fail("the drop shows no bubble");
    else Tap(dropBubble.IconBtn);
    // The frames run at the drawn pace: wait by the game's time, not by a count of frames.
    var tapped = host.Time.Time;
    while (host.Time.Time - tapped < 0.7f) Step(1);
    if (items.GetItem(SpecialItemIdConstVal.GOLD) != gold) Fail("the drop was booked before 0.8 s had passed");
    while (host.Time.Time - tapped < 1.0f) Step(1);
    if (items.GetItem(SpecialItemIdConstVal.GOLD) != gold + 1) Fail("the drop was not booked 0.8 s after its pick");
    gold = items.GetItem(SpecialItemIdConstVal.GOLD);
    Tap(pickups.m_Guard?.m_RewardStateBg);
    Step(10);
    Shot("guard-paid");
    Console.WriteLine("CampDressShot: guard paid " + (items.GetItem(SpecialItemIdConstVal.GOLD) - gold));
    if (items.GetItem(SpecialItemIdConstVal.GOLD) <= gold) Fail("the guard's bubble paid nothing");

    // A resident's quest: its details from the marker, then made ready and claimed there.
    var (slot, marker) = pickups.m_Markers.FirstOrDefault(m => m.Key.npcQuestId > 0 && !m.Value.Node.IsGone);
    if (marker == null) return Quit("no resident's marker to open");
    Tap(marker.m_TaskStateBg);
    Step(5);
    Shot("task-details");
    if (!ui.CheckPanelExit(WindowConfig.TaskDetailsUi)) Fail("the marker opened no task details");
    ui.ClosePanel(WindowConfig.TaskDetailsUi);
    slot.cur = 999;
    slot.state = NpcState.UnReceived;
    pickups.Show();
    Step(3);
    Shot("task-ready");
    Tap(marker.m_RewardStateBg);
    Step(5);
    var details = ui.GetOpenPanelCompent<TaskDetailsUi>(WindowConfig.TaskDetailsUi);
    Shot("task-claim");
    if (details?.m_RewardBtn?.Node.ActiveInHierarchy != true) Fail("the ready quest's details show no claim button");
    Tap(details?.m_RewardBtn);
    Step(10);
    Shot("task-claimed");
    if (slot.state != NpcState.Received) Fail("the claim did not mark the quest received");

    // The journal: its first page, then the third.
    Tap(pickups.m_JournalBtn);
    Step(5);
    var journal = ui.GetOpenPanelCompent<JournalUI>(WindowConfig.JournalUI);
    Shot("journal-1");
    if (journal?.m_Edition1?.ActiveInHierarchy != true) Fail("the journal did not open on its first page");
    Tap(journal?.m_Page3);
    Step(3);
    Shot("journal-3");
    if (journal?.m_Edition3?.ActiveInHierarchy != true || journal.m_Edition1!.ActiveInHierarchy) Fail("the third tab did not show the third page");
    Tap(journal?.m_Close);
    Step(3);

    // The badges: the guide's first two steps done, so their badges earned; the list, then the popup of that badge.
    (guide.curStep, guide.curStepFinished) = (1, true);
    Tap(pickups.m_BadgeBtn);
    Step(5);
    Shot("badges");
    var badges = ui.GetOpenPanelCompent<CampBadgeUI>(WindowConfig.CampBadgeUI);
    var shownRows = new List<CampBadgeUI_BadgeItemUI>();
    badges?.Node.GetComponentsInChildren(false, shownRows);
    var rows = shownRows.Count;
    if (rows != datas.CampBadgeConfig.items.Count) Fail("the badge list shows " + rows + " rows for " + datas.CampBadgeConfig.items.Count + " badges");
    ui.ClosePanel(WindowConfig.CampBadgeUI);
    ui.OpenPanel(WindowConfig.CampBadgeSuccessUI);
    if (ui.GetPanelCompent<CampBadgeSuccessUI>(WindowConfig.CampBadgeSuccessUI) is not { } earned || !CampBadgeBook.ShowEarned(earned, GameContext.Current, 1)) Fail("the badge popup did not show");
    Step(5);
    Shot("badge-earned");
    ui.ClosePanel(WindowConfig.CampBadgeSuccessUI);

    // The buildings' repair window on a damaged camp: its bill, then the repair it pays.
    var camp = Global.gApp.gSystemMgr!.GetCampNpcBehaviorMgr();
    camp.SetCampBuildActive(0);
    items.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1000, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    items.AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, 20, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    var mdt = items.GetItem(SpecialItemIdConstVal.MDT);
    Tap(pickups.m_RepairBtn);
    Step(5);
    Shot("repair");
    if (ui.GetOpenPanelCompent<CampRepairBuildUI>(WindowConfig.CampRepairBuildUI) is not { } repair) Fail("the repair button opened no repair window");
    else
    {
        var bill = camp.RepairBuildBill();
        if (repair.m_diamondnum?.Value is not { Length: > 0 } priced || bill == null) Fail("the repair window shows no MDT price");
        else Console.WriteLine("CampDressShot: the repair window asks " + priced + " besides its items");
        Tap(repair.m_RewardBtn);
        Step(5);
        Shot("repair-done");
        if (camp.GetCampBuildActiveSelf() != 1) Fail("the repair window's button did not repair the camp");
        if (ui.CheckPanelExit(WindowConfig.CampRepairBuildUI)) Fail("the repair window stayed open after its repair");
        Console.WriteLine("CampDressShot: repaired from the window, MDT " + mdt + " -> " + items.GetItem(SpecialItemIdConstVal.MDT));
        ui.ClosePanel(WindowConfig.CampRepairBuildUI);
    }

    // The cinema plays its clip on the 3D cinema's screen; a tap glides the camp's camera in to it,
    // the page's pictures and bubbles out of the way, and the back button glides it home.
    var closeUps = pickups.Node.GetComponent<CampCloseUps>();
    var screen = closeUps?.m_Cinema?.GetComponent<MeshRenderer>();
    var firstFrame = screen?.Texture?.Name;
    Seconds(0.5f);
    if (screen?.Texture == null || screen.Texture.Name == firstFrame) Fail("the cinema's screen shows no moving clip (" + firstFrame + " then " + screen?.Texture?.Name + ")");
    var camera = closeUps?.m_EyeAct?.CameraTsf;
    var home = camera?.Position ?? default;
    // The page's tap lies over the cinema's screen as the camp's camera shows it.
    if (camera?.GetComponent<Camera>() is { } lens && screen != null && closeUps?.m_CinemaTap is { } tapArea)
    {
        var seen = lens.WorldToScreenPoint(screen.Node.Position);
        Console.WriteLine("CampDressShot: the cinema's screen at " + seen + ", its tap at " + tapArea.Position);
        if (Math.Abs(seen.X - tapArea.Position.X) > 2 || Math.Abs(seen.Y - tapArea.Position.Y) > 2) Fail("the cinema's tap is not over its screen");
    }
    else Fail("the cinema has no tap over it");
    var eye = closeUps?.m_EyeAct?.Node.Position ?? default;
    Tap(closeUps?.m_CinemaBtn);
    Seconds(1.2f);
    Shot("close-up-gliding");
    if (site().Node.Find("scene")?.ActiveSelf != false) Fail("the page's pictures and markers stayed over the close-up");
    Seconds(2.2f);
    Shot("close-up");
    if (closeUps?.m_Back?.m_Btn2?.Node.ActiveInHierarchy != true) Fail("the close-up shows no back button at the cinema");
    if (camera == null || System.Numerics.Vector3.Distance(camera.Position, eye) > 0.01f) Fail("the camp's camera did not reach the cinema (" + camera?.Position + " for " + eye + ")");
    Console.WriteLine("CampDressShot: the cinema's sound at the close-up " + closeUps?.m_Cinema?.MAudioSource?.Volume);
    Tap(closeUps?.m_Back?.m_Btn2);
    Seconds(3.3f);
    Shot("close-up-back");
    if (camera == null || System.Numerics.Vector3.Distance(camera.Position, home) > 0.01f || closeUps?.m_Back is { Node.IsGone: false })
        Fail("the back button did not glide the camp's camera home and go");
    if (site().Node.Find("scene")?.ActiveSelf != true || pickups.m_Markers.Values.Any(m => !m.Node.IsGone && !m.Node.ActiveInHierarchy))
        Fail("the page's pictures and markers did not come back after the close-up");

    host.Quit();
    return failures == 0 ? 0 : 1;

    CampPickups? OpenCamp()
    {
        hub.m_button!.OnTabClick(CommonUI.MainIndex);
        Step(5);
        hub.m_button!.OnTabClick(4);
        Step(30);
        if (!ui.CheckPanelExit(WindowConfig.CampsiteUI)) Fail("the camp tab did not open the camp site");
        return ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)?.Node.GetComponent<CampPickups>();
    }

    CampsiteUI site() => ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;

    void Seconds(float seconds)
    {
        var from = host.Time.Time;
        while (host.Time.Time - from < seconds) Step(1);
    }

    void Tap(Component? what)
    {
        var button = what as Button ?? what?.Node.GetComponent<Button>();
        if (button == null) Fail("nothing to tap");
        else button.Press();
        Step(2);
    }

    void Shot(string name)
    {
        var path = Path.Combine(folder, "dress-" + (++shots) + "-" + name + ".png");
        Step(2, path);
        if (!File.Exists(path)) Fail("no picture saved at " + path);
    }

    void Step(int count, string? path = null)
    {
        for (var f = 0; f < count; f++)
        {
            host.RunFrame(ShotWindow.FrameTime(backend.BeginFrame(host)));
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("CampDressShot: " + message);
        failures++;
    }

    int Quit(string message)
    {
        Fail(message);
        host.Quit();
        return 1;
    }
}
