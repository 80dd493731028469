/*
 * Drives one scripted session through a single window and returns an exit code: 0 with no recorded
 * failure, otherwise 1, or 2 for wrong arguments. Run first polls until the hub is up, adds items
 * straight to the item factory, then alternates presses, pictures and checks against the weapon
 * manager's state. Its local functions share the window, the failure count and the picture list. A
 * failed check is only counted and the walk goes on, but a missing hub or an empty weapon list
 * ends it at once. The steps depend on their order, since later ones reuse the weapon, step and
 * panels left by earlier ones.
 */
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;

// Usage: WeaponShot FOLDER
// Plays the shipped game in the window on a fresh data folder up to the hub, gives the player gold,
// chips and MDT, then walks the weapon tab by what it shows: the main list, an entry raised to its
// step's top, the step-up confirmation and its result, the detail with an inlay, the sub-weapon and
// pet lists, a pet unlocked and raised, and a recycle. One picture of each goes to FOLDER/weapon-*.png;
// it fails when a window did not open, a press changed nothing, or two pictures look the same.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: WeaponShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
// Run is handed the data folder's path, and the number it returns becomes the exit code.
return ShotWindow.WithDataFolder("WeaponShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("WeaponShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    var failures = 0;
    var shots = new List<(string, string)>();
    var ui = Global.gApp.gUiMgr!;

    // Steps frames until the condition holds, for at most 3000 frames, answering whichever login
    // or role window is open on the way. These buttons are pressed through their component, not by
    // a click on screen as Press does. A quit request ends the wait with false.
    bool Reached(Func<bool> done)
    {
        for (int f = 0; f < 3000 && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) ScriptWindows.Current.Find("UILogin", "Panel/Login")?.GetComponent<Button>()?.Press();
            if (ScriptWindows.Current.IsOpen("UICreateRole")) ScriptWindows.Current.Find("UICreateRole", "Panel/Create")?.GetComponent<Button>()?.Press();
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) ScriptWindows.Current.Find("UIChooseRole", "Panel/Enter")?.GetComponent<Button>()?.Press();
            // A fight with a level loaded would keep the hub from showing, so the game state is
            // asked to go to the main game. The request is repeated on each polled frame while
            // that fight is still the current state.
            if (processor_gamemanager_gamestate.inst is { } states && states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0)
                ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
            Frames(1);
        }
        // Asked once more because the last allowed frame may be the one that met the condition.
        return done();
    }

    if (!Reached(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
    {
        Console.Error.WriteLine("WeaponShot: the launch flow did not reach the hub");
        return 1;
    }
    Frames(30);
    var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
    var factory = GameItemFactory.Of(GameContext.Current);
    foreach (var (id, count) in new[] { (SpecialItemIdConstVal.GOLD, 200000.0), (SpecialItemIdConstVal.MDT, 500.0), (4001, 12.0) })
        factory.AddItem(new ItemDTO(id, count, BehaviorTypeConstVal.OPT_GAME_CONSUME));
    var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();

    hub.m_button!.OnTabClick(1);
    Shot("list");
    var page = ui.GetOpenPanelCompent<WeaponUI>(WindowConfig.WeaponPanel);
    if (page?.m_WeaponNode is not { } list || list.m_ShowItemList.Count == 0)
    {
        Console.Error.WriteLine("WeaponShot: the weapon tab shows no main weapon");
        return 1;
    }
    // The first owned weapon of the list, pressed up to the top of its step.
    var entry = list.m_ShowItemList.First(e => e.GetWeaponName() is { } n && weapons.GetWeaponOpenState(n) > 0);
    var gun = entry.GetWeaponName()!;
    // Baseline for the check after the loop; it has to be read before the first press.
    var before = weapons.GetWeaponLevel(gun);
    // Stops as soon as the entry shows its step node, or after 20 presses. Press runs 3 frames and
    // 2 follow, so the entry has 5 frames to update before it is looked at again.
    for (var i = 0; i < 20 && !entry.m_StepNode!.ActiveSelf; i++)
    {
        Press(entry.m_UpBtn?.Node);
        Frames(2);
    }
    if (weapons.GetWeaponLevel(gun) <= before) Fail("the level-up button raised no level");
    Shot("entry-at-step-top");
    if (!entry.m_StepNode!.ActiveSelf) Fail("the step-up did not show at the step's top level");

    // The entry shows one of two step-up buttons; when the plain one is hidden the diamond one is
    // tried, and Press records a failure if that is not shown either.
    Press(entry.m_StepUpBtn!.Node.ActiveSelf ? entry.m_StepUpBtn.Node : entry.m_StepUpNeedDiamondBtn?.Node);
    Shot("stepup-confirm");
    var confirm = ui.GetOpenPanelCompent<ConfirmStepUpUI>(WindowConfig.ConfirmStepUpUI);
    if (confirm == null) Fail("the step-up confirmation did not open");
    // Read while the confirmation is still unanswered, so it is the step before both step-ups: the
    // first must give step + 1 and the second step + 2.
    var step = weapons.GetWeaponStep(gun);
    Press(confirm?.m_Btn2?.Node);
    Shot("stepup-success");
    if (weapons.GetWeaponStep(gun) != step + 1) Fail("the confirmed step-up did not raise the step");
    if (!ui.CheckPanelExit(WindowConfig.WeaponGunStepUpSuccessUI)) Fail("the step-up result did not open");
    Press(ui.GetOpenPanelCompent<WeaponGunStepUpSuccessUI>(WindowConfig.WeaponGunStepUpSuccessUI)?.m_CloseBtn?.Node);
    if (ui.CheckPanelExit(WindowConfig.WeaponGunStepUpSuccessUI)) Fail("the step-up result did not close by its button");
    // A second step opens the first inlay slot.
    factory.AddItem(new ItemDTO(4001, 20, BehaviorTypeConstVal.OPT_GAME_CONSUME));
    // The step node alone is not enough to stop on, as it could still be showing from the first
    // step-up; the weapon must also stand at step + 1.
    for (var i = 0; i < 20 && !(entry.m_StepNode!.ActiveSelf && weapons.GetWeaponStep(gun) == step + 1); i++)
    {
        Press(entry.m_UpBtn?.Node);
        Frames(2);
    }
    Press(entry.m_StepUpBtn!.Node.ActiveSelf ? entry.m_StepUpBtn.Node : entry.m_StepUpNeedDiamondBtn?.Node);
    Frames(5);
    Press(ui.GetOpenPanelCompent<ConfirmStepUpUI>(WindowConfig.ConfirmStepUpUI)?.m_Btn2?.Node);
    Frames(5);
    Press(ui.GetOpenPanelCompent<WeaponGunStepUpSuccessUI>(WindowConfig.WeaponGunStepUpSuccessUI)?.m_CloseBtn?.Node);
    if (weapons.GetWeaponStep(gun) != step + 2) Fail("the second step-up did not go through");

    // A weapon sold for chips: bought, it takes the raised weapon's level with the inheritance animation.
    var bought = list.m_ShowItemList.First(e => e.m_UnlockBtn!.Node.ActiveSelf);
    var boughtName = bought.GetWeaponName()!;
    // Element 1 of the condition is used as the item id and element 2 as the amount, so the price
    // is added on top of what the player already holds. A shorter condition adds nothing.
    if (bought.GetItemConfig()?.opencondition is { Length: >= 3 } price)
        factory.AddItem(new ItemDTO((int)price[1], price[2], BehaviorTypeConstVal.OPT_GAME_CONSUME));
    ScrollTo(boughtName);
    bought.UIFresh();
    Press(bought.m_UnlockBtn!.Node);
    Frames(40);
    Shot("unlock-inherit");
    if (weapons.GetWeaponOpenState(boughtName) == WeaponStateConstVal.NONE) Fail("the unlock press did not buy the weapon");
    // With the 3 frames of the press, the 40 after it and the 20 of the picture, the animation
    // gets 213 frames before its end is checked.
    Frames(150);
    if (ui.CheckPanelExit(WindowConfig.EmptyPage) || !string.IsNullOrEmpty(weapons.StartWeapon)) Fail("the inheritance animation did not end (page open or marks kept)");
    ScrollTo(gun);
    // Looked up again by name, so the press goes to the entry the list holds now.
    entry = list.m_ShowItemList.First(e => e.GetWeaponName() == gun);
    Press(entry.m_EquipBtn?.Node);
    Shot("detail");
    var detail = ui.GetOpenPanelCompent<WeaponGunMsgUI>(WindowConfig.WeaponGunMsgUI);
    if (detail == null) Fail("the weapon's detail did not open");
    Press(detail?.m_Gun1?.Node);
    Shot("inlay-list");
    var choices = ui.GetOpenPanelCompent<WeaponAddGunList>(WindowConfig.WeaponAddGunList);
    var offered = new List<WeaponAddGunList_MatItemUI>();
    choices?.Node.GetComponentsInChildren(false, offered);
    // Takes the first offered weapon whose equip mark is hidden. If the list did not open, nothing
    // was collected, and both the check below and the press on null count a failure.
    var choice = offered.FirstOrDefault(c => !c.m_Equip!.Node.ActiveSelf);
    if (choice == null) Fail("the inlay list offers no weapon");
    Press(choice?.m_MatItemBtn?.Node);
    Frames(5);
    if (weapons.GetInlaidWpn(gun).Count == 0) Fail("choosing a weapon inlaid nothing");
    // The filled slot opens the inlaid weapon's bubble.
    Press(detail?.m_Gun1?.Node);
    Shot("inlay-done");
    if (!ui.CheckPanelExit(WindowConfig.WpnAddGunBubble)) Fail("the filled slot opened no bubble");
    ui.ClosePanel(WindowConfig.WpnAddGunBubble);
    Frames(5);
    Press(detail?.m_Btn1?.Node);
    Frames(5);

    Press(page.m_SubWeaponTab?.Node);
    Shot("sub-weapons");
    Press(page.m_PetTab?.Node);
    Shot("pets");
    var pets = page.m_PetNode!.m_ShowItemList;
    var sold = pets.FirstOrDefault(p => p.m_BtnUnlock!.Node.ActiveSelf);
    if (sold == null) Fail("no pet is sold for items: " + string.Join(", ", pets.Select(p => p.GetWeaponName() + " " + p.m_BtnUnlock!.Node.ActiveSelf + " " + weapons.GetWeaponOpenState(p.GetWeaponName()!))));
    else
    {
        var pet = sold.GetWeaponName()!;
        // Scrolls by 160 units a row so the sold pet comes to the top: the third pet, index 2,
        // gives 320.
        if (page.PetContent?.GetComponent<RectTransform>() is { } petRows)
            petRows.AnchoredPosition = new System.Numerics.Vector2(petRows.AnchoredPosition.X, pets.IndexOf(sold) * 160);
        Frames(5);
        Press(sold.m_BtnUnlock!.Node);
        Frames(5);
        if (weapons.GetWeaponOpenState(pet) != WeaponStateConstVal.NEW) Fail("the unlock press did not open the pet");
        // Read after the unlock and before the upgrade, so the one press must add exactly one
        // level.
        var level = weapons.GetWeaponLevel(pet);
        Press(sold.m_BtnUpgrade!.Node);
        Shot("pet-unlocked-and-raised");
        if (weapons.GetWeaponLevel(pet) != level + 1) Fail("the pet's upgrade press raised no level");
    }

    Press(page.m_WeaponTab?.Node);
    Frames(10);
    entry = page.m_WeaponNode!.m_ShowItemList.First(e => e.GetWeaponName() == gun);
    Press(entry.m_EquipBtn?.Node);
    Frames(5);
    Press(ui.GetOpenPanelCompent<WeaponGunMsgUI>(WindowConfig.WeaponGunMsgUI)?.m_Confirm?.Node);
    Frames(5);
    Press(ui.GetOpenPanelCompent<WeaponGunQulityListUI>(WindowConfig.WeaponGunQulityListUI)?.m_RecycleBtn?.Node);
    Shot("recycle-confirm");
    // Read before the recycle is confirmed; the check below needs strictly more gold than this as
    // well as level 1.
    var gold = factory.GetItem(SpecialItemIdConstVal.GOLD);
    Press(ui.GetOpenPanelCompent<WeaponGunRecycleConfirmUI>(WindowConfig.WeaponGunRecycleConfirmUI)?.m_Btn2?.Node);
    Frames(5);
    ui.ClosePanel(WindowConfig.WeaponGunQulityListUI);
    ui.ClosePanel(WindowConfig.WeaponGunMsgUI);
    Shot("recycled");
    if (weapons.GetWeaponLevel(gun) != 1 || factory.GetItem(SpecialItemIdConstVal.GOLD) <= gold) Fail("the recycle did not give the gold back at level 1");

    host.Quit();
    // Compares the saved picture files, so it can run after the game was told to quit.
    failures += ShotChecks.Series("WeaponShot", shots);
    return failures == 0 ? 0 : 1;

    // The list dragged until the weapon's entry is the top one, as a player scrolls to it.
    void ScrollTo(string name)
    {
        // The offset is the entry's index times the entry height, so index 3 moves the content by
        // three entries. An unknown name gives -1 and would shift the list the wrong way, so
        // callers pass names taken from the list.
        var at = list.m_ShowItemList.FindIndex(e => e.GetWeaponName() == name);
        if (page.WeaponContent?.GetComponent<RectTransform>() is { } content) content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, at * WeaponNode.EntryHeight);
        Frames(5);
    }

    // Records the failure without stopping, so one cause can be counted several times by the steps
    // that follow it.
    void Fail(string message)
    {
        Console.Error.WriteLine("WeaponShot: " + message);
        failures++;
    }

    // Runs 20 frames and saves the last, which gives windows time to settle. The name forms the
    // file name, so each call needs its own or it would write over an earlier picture.
    void Shot(string name)
    {
        var path = Path.Combine(folder, "weapon-" + name + ".png");
        Frames(20, path);
        shots.Add((name, path));
    }

    void Frames(int count, string? path = null)
    {
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            // Only the last frame gets the path; a count of 0 would save nothing.
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }

    // Clicks through the event system at the button's place on screen, then runs 3 frames. A null,
    // inactive or buttonless node is recorded as a failure and not clicked.
    void Press(Node? node)
    {
        if (node?.GetComponent<Button>() == null || !node.ActiveInHierarchy)
        {
            Fail("a button to press is not shown: " + (node?.Name ?? "none"));
            return;
        }
        // A click where the button is drawn: whatever lies over it takes the click instead.
        var point = RectUtility.WorldToScreenPoint(RectTransform.Of(node));
        var top = UiSystem.Of(host).Raycast(point).Node;
        // A hit on a child, such as the button's label, counts as the button. A covered button is
        // recorded as a failure, yet the click is still sent.
        if (top != node && top?.IsChildOf(node) != true) Fail(node.Name + " is covered by " + (top?.Name ?? "nothing") + " under " + (top?.Parent?.Name ?? ""));
        EventSystem.Of(host).Click(point);
        Frames(3);
    }
}
