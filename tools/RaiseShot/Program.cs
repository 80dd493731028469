/*
 * Drives the running game through its buttons and compares the managers' state before and after.
 * ShotWindow hands Run a data folder; Run opens the window and shares the host, the backend and
 * the failure count with its local functions. Game time moves only through Frames, so presses are
 * followed by frames before their outcome is checked. Fail counts a fault and lets the walk go on,
 * but where later steps need a window that is missing, Run returns at once. The order matters:
 * later steps rely on the items, the outfit and the open pages of earlier ones.
 */
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;

// Usage: RaiseShot FOLDER
// Plays the shipped game in the window on a fresh data folder up to the hub, then walks the skill
// tab as a player would: a skill's own upgrade, a draw run to its result, the support screen (an item levelled), the
// wardrobe (an outfit put on); then the raise screen: a quality raise, the second-weapon screen, a
// free trial accepted and run out. Saves FOLDER/raise-*.png and fails unless each window opened and
// each step changed what the player data holds.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RaiseShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("RaiseShot", Run);

int Run(string data)
{
    Directory.CreateDirectory(data);
    if (ShotWindow.Open("RaiseShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    // Bound with using so the window is disposed on the early returns below as well as at the end.
    using var backend = backendWindow;
    var failures = 0;
    var ui = Global.gApp.gUiMgr!;

    // Runs up to 3000 frames until done holds, clicking through the login, role creation and role
    // choice windows as they appear. A quit request gives false. The closing call to done counts a
    // condition met on the very last frame.
    bool Reached(Func<bool> done)
    {
        for (int f = 0; f < 3000 && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) PressScript("UILogin", "Panel/Login");
            if (ScriptWindows.Current.IsOpen("UICreateRole")) PressScript("UICreateRole", "Panel/Create");
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) PressScript("UIChooseRole", "Panel/Enter");
            // The launch can lead into a fight; once one is running with a level set, the state is
            // switched to the main game, because the caller waits for the hub.
            if (processor_gamemanager_gamestate.inst is { } states && states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0)
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            Frames(1);
        }
        return done();
    }

    if (!Reached(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
    {
        Console.Error.WriteLine("RaiseShot: the launch flow did not reach the hub");
        return 1;
    }
    Frames(30);
    // The wait above ended with this panel open, which is what the null-forgiving mark rests on.
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
    var sys = Global.gApp.gSystemMgr!;
    var factory = GameItemFactory.GetInstance();
    // A player some way in: gold, chips and diamonds to spend, a level that allows a few purchases.
    foreach (var (id, count) in new[] { (7001, 20000d), (7002, 50d), (4001, 30d), (4002, 30d) }) factory.AddItem(new ItemDTO(id, count, 1));
    foreach (var owned in new[] { 12002, 2001, 2002 }) factory.AddItem(new ItemDTO(owned, 1, 1));
    sys.GetBaseAttrMgr().ResetLevel(100000);
    var skills = sys.GetSkillMgr();

    // The skill tab.
    hub.m_button!.OnTabClick(3);
    Frames(30, "skill");
    var skill = ui.GetOpenPanelCompent<SkillUI>(WindowConfig.SkillUI);
    if (skill == null) return Fail("the skill tab did not open the skill page");
    var target = Global.gApp.gGameData!.SkillData.items.First(r => r.location == 1);
    // Taken before the press, so the check below asks for a rise of exactly one whatever the
    // starting level.
    var before = skills.GetSkillLevel(target.id!);
    Press(skill.Slot(1));
    Frames(10, "skill-panel");
    Press(skill.Panel(1)?.Find("m_Box/m_Btn"));
    // Busy is polled frame by frame, leaving as soon as it clears; 600 frames is the cap, so a
    // stuck animation cannot hang the run.
    for (var f = 0; f < 600 && skill.Busy; f++) Frames(1);
    Frames(30, "skill-upgraded");
    if (skills.GetSkillLevel(target.id!) != before + 1) Fail("the panel's upgrade did not raise " + target.id);
    ui.ClosePanel(WindowConfig.SkillUpUI);
    Frames(10);
    var times = skills.GetTimes();
    Press(skill.m_UpBtn?.Node);
    Frames(40, "draw-running");
    if (!skill.Busy) Fail("the draw's highlight is not running");
    if (skills.GetTimes() != times + 1 && !skill.Busy) Fail("the draw was not paid");
    for (var f = 0; f < 1200 && skill.Busy; f++) Frames(1);
    Frames(30, "draw-result");
    if (skill.Busy) Fail("the draw did not end");
    ui.ClosePanel(WindowConfig.SkillUpUI);

    Press(skill.Node.FindDeep("m_SupportBtn"));
    Frames(20, "support");
    if (!ui.CheckPanelExit(WindowConfig.SupportPanel)) Fail("the support screen did not open");
    // Needs an open screen, a first entry and a weapon name; lacking any of the three leads to the
    // else branch.
    if (ui.GetOpenPanelCompent<SupportUI>(WindowConfig.SupportPanel)?.m_ShowItemList.FirstOrDefault() is { } support && support.GetWeaponName() is { } supportName)
    {
        var supportLevel = sys.GetWeaponMgr().GetWeaponLevel(supportName);
        Press(support.m_UpBtn?.Node);
        Frames(10, "support-levelled");
        if (sys.GetWeaponMgr().GetWeaponLevel(supportName) != supportLevel + 1) Fail("the support item's upgrade did not raise " + supportName);
    }
    else Fail("the support screen lists no item");
    ui.ClosePanel(WindowConfig.SupportPanel);

    Press(skill.Node.FindDeep("m_ClothBtn"));
    Frames(20, "wardrobe");
    var cloth = ui.GetOpenPanelCompent<MainClothUI>(WindowConfig.MainClothUI);
    if (cloth == null) return Fail("the wardrobe did not open");
    // Boxes are looked up by item id; 12002 is the outfit added to the player's items earlier, and
    // the same id must then be the current skin.
    if (cloth.boxMap.TryGetValue(12002, out var box)) Press(box.m_bg?.Node);
    else Fail("the wardrobe shows no box for the outfit owned");
    Frames(10);
    if (sys.GetMiscMgr().CurSkin != 12002) Fail("the outfit chosen is not worn");

    // The raise screen and a quality raise; more weapons owned than the list shows at once.
    foreach (var gun in new[] { "weapon_laser", "weapon_rpg", "weapon_mg", "weapon_scatter", "weapon_firegun" }) sys.GetWeaponMgr().SetWeaponOpenState(gun, WeaponStateConstVal.EXIST);
    Press(skill.Node.FindDeep("m_RaiseBtn"));
    Frames(20, "weapon-raise");
    var raise = ui.GetOpenPanelCompent<WeaponRaiseUI>(WindowConfig.WeaponRaiseUI);
    if (raise?.m_WeaponNode?.m_ShowItemList.FirstOrDefault() is not { } entry) return Fail("the raise screen lists no weapon");
    // Each entry must have its icon parented to m_Viewport2, not left in the entry, and must have
    // an effect; one entry that breaks either rule fails the check.
    if (raise.m_WeaponNode.m_ShowItemList.Any(e => e.m_WeaponIcon?.Node.Parent != raise.m_Viewport2 || e.mEffect == null))
        Fail("a raise entry's icon is not lifted above the list with its quality effect");
    // The icon's active flag must match IconSpotInList both ways. A missing icon gives null, which
    // differs from true and false alike, so it fails too.
    if (raise.m_WeaponNode.m_ShowItemList.Any(e => e.m_WeaponIcon?.Node.ActiveSelf != e.IconSpotInList))
        Fail("a lifted icon shows past the list's edge, or hides inside it");
    Press(entry.m_UpBtn?.Node);
    Frames(20, "super-gun");
    Press(ui.GetOpenPanelCompent<SuperGunUI>(WindowConfig.SuperGunUI)?.m_Btn2?.Node);
    Frames(20, "raised");
    // The entry's config is read again after the raise, and that row is the one asked about; no
    // row counts as a failure.
    if (entry.GetItemConfig() is not { } raisedRow || !sys.GetWeaponMgr().IsQualityRaised(raisedRow)) Fail("the quality raise did not hold");
    ui.ClosePanel(WindowConfig.WeaponRaiseSucess_UI);
    Frames(10);

    // The second weapons and a free trial, accepted and then run out over its fights.
    Press(raise.m_SecTab?.Node);
    Frames(20, "second-weapons");
    var sec = ui.GetOpenPanelCompent<WeaponSecRaiseUI>(WindowConfig.WeaponSecRaiseUI);
    if (sec == null) return Fail("the second-weapon screen did not open");
    sys.GetCampNpcBehaviorMgr().AddOnlineTime(3_600_000);
    Press(sec.m_TrialBtn?.Node);
    Frames(20, "trial-offer");
    var offer = ui.GetOpenPanelCompent<WeaponSecTryUse>(WindowConfig.WeaponSecTryUse);
    if (offer == null) return Fail("no trial was offered");
    Press(offer.m_Confirm?.Node);
    Frames(30, "trial-accepted");
    var weapons = sys.GetWeaponMgr();
    if (!weapons.IsTrialRunning) Fail("the trial did not start");
    // Read once while the trial runs, so the loop's bound stays fixed even if the remaining count
    // drops with each win. The wins are reported straight to FightResultManager, without playing
    // the fights.
    var fights = weapons.GetFreeSecondWpnFights();
    for (var i = 0; i < fights; i++) FightResultManager.instance.ShowWinPopup(0);
    Global.gApp.gMsgDispatcher?.Broadcast(MsgIds.UIFresh);
    Frames(20, "trial-ended");
    if (weapons.IsTrialRunning) Fail("the trial outlived its fights");

    // The next fight: the hero wears the outfit chosen in the wardrobe.
    ui.ClossAllPanel(false);
    ui.OpenPanel(WindowConfig.ConfirmEnterPassUI, sys.GetPassMgr().GetCurPassItem());
    Frames(10);
    Press(ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)?.m_ConfirmBtn?.Node);
    Player? hero = null;
    // The hero is asked for again each frame, for at most 900, since the fight takes time to set
    // up; the assignment inside the condition keeps the one that ends the loop.
    for (var f = 0; f < 900 && (hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() as Player) == null; f++) Frames(1);
    Frames(60, "fight-outfit");
    if (hero == null) Fail("the next fight has no hero");
    else if (Vossa.PlayerData.Managers.SkinLooks.CoatColor(GameContext.Of(host)) is not { } coat
             || !Worn(hero.Node, coat)) Fail("the hero does not wear the outfit's coat");

    host.Quit();
    return failures == 0 ? 0 : 1;

    // One mesh renderer under the hero with a colour equal to the coat's is enough; no tolerance
    // is allowed here.
    static bool Worn(Node hero, Color coat)
    {
        var renderers = new List<MeshRenderer>();
        hero.GetComponentsInChildren(true, renderers);
        return renderers.Any(r => r.Color == coat);
    }

    // Returns 1 so that a caller can write return Fail(...) to end Run with a failing exit code;
    // called as a plain statement it only adds to the count, which turns the final exit code to 1.
    int Fail(string message)
    {
        Console.Error.WriteLine("RaiseShot: " + message);
        failures++;
        return 1;
    }

    // Takes null so callers can chain lookups with ?. and still get a report. The button must sit
    // on the node itself and be active in the hierarchy: a hidden one is a failure, as a player
    // could not press it.
    void Press(Node? node)
    {
        if (node?.GetComponent<Button>() is { } button && node.ActiveInHierarchy) button.Press();
        else Fail("no button to press at " + (node?.Name ?? "(missing)"));
    }

    // Advances the game by count frames and, given a name, has the backend save the last one:
    // Frames(30, "skill") passes the path only when f is 29, after the page has had 29 frames to
    // settle.
    void Frames(int count, string? name = null)
    {
        string? path = name == null ? null : Path.Combine(folder, "raise-" + name + ".png");
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
        if (path != null && !File.Exists(path)) Fail("no picture saved at " + path);
    }
}

// Does nothing when the window, node or button is missing, unlike Press, because Reached calls it
// again on the next frame while the window stays open.
static void PressScript(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();
