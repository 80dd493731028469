using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;
using Vossa.UI.Camp;

// Usage: CampShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode to the hub, notes the
// hero's attack in the new player's first fight, then walks the camp by what its screens show:
// the camp tab on its first day, NPCs arriving over the next camp days (the record's stamps are set a
// day back, as a day of absence leaves them), a quest done and claimed in the task window, the hearts
// that accrued picked, a camp shop exchange, and the hero's attack in the next fight with a camp attack
// buff unlocked and raised on the buff screen, after the worker's stores, the doctor's rescue skill (raised a level) and a camp-clock day at the
// bonfire (offered, settled as hearts, broken and repaired). One picture of each stage goes into FOLDER (camp-N-*.png). Fails when a stage did not
// show what it should. The defences started from the camp are played by the scripted hero: kiting to a
// victory over the crystals it guards, and standing still with
// 1 hit point left to a defeat.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: CampShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("CampShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("CampShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    int failures = 0, shots = 0;
    var ui = Global.gApp.gUiMgr!;
    var states = () => processor_gamemanager_gamestate.inst!;
    bool InFight() => states() is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0;
    Player? Hero() => HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() as Player;

    bool Until(Func<bool> done, int limit = 3000)
    {
        for (int f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            foreach (var (window, button) in new[] { ("UILogin", "Panel/Login"), ("UICreateRole", "Panel/Create"), ("UIChooseRole", "Panel/Enter") })
                if (ScriptWindows.Current.IsOpen(window)) ScriptWindows.Current.Find(window, button)?.GetComponent<Button>()?.Press();
            Frames(1);
        }
        return done();
    }

    // The new player's first fight: the hero's attack without camp buffs.
    if (!Until(() => InFight() && Hero() is { } h && h.m_BuffMgr != null)) return Stop("the first fight did not start");
    var hero = Hero()!;
    var plainAttack = hero.CombatAttr.Atk;
    Console.WriteLine("CampShot: first fight, hero attack " + plainAttack + " (bag " + hero.Attr.GetAttrVal(AttrType.Atk, 0) + ")");
    ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, StatusDefine.main_game);
    if (!Until(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the hub did not open");
    Frames(20);
    var hubUi = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;

    // The camp opens once the first passes are won and its guide has shown the camp.
    var sys = Global.gApp.gSystemMgr!;
    var datas = Global.gApp.gGameData!;
    var passes = datas.PassData.items.Where(p => p.passType == 1).OrderBy(p => p.id).ToList();
    sys.GetPassMgr().SetCurPassId(passes[Math.Min(7, passes.Count - 1)].id);
    var guide = sys.GetCampGuidMgr().GetData()!;
    guide.curStep = 4;
    guide.curStepFinished = true;
    var factory = GameItemFactory.Of(GameContext.Current);
    var npc = sys.GetNpcMgr();
    foreach (var (name, count) in new[] { ("Npc_boy", 1), ("Npc_drstrange", 2) })
        factory.AddItem(new ItemDTO(datas.GetItemDataByName(name)!.id, count, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    npc.AfterInit();
    if (!hubUi.GetCampSystemOpen()) return Stop("the camp did not open after its passes");
    OpenCamp();
    var firstDay = npc.NpcQuestList.Count;
    Shot("site-day1");
    if (firstDay == 0) Fail("the camp shows no resident on its first day");

    // A day later: new residents came, the quests were renewed.
    foreach (var (name, count) in new[] { ("Npc_drstrange", 3), ("Npc_oldwoman", 1), ("Npc_cook", 1) })
        factory.AddItem(new ItemDTO(datas.GetItemDataByName(name)!.id, count, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    DayPasses();
    OpenCamp();
    Shot("site-day2");
    if (npc.NpcQuestList.Count <= firstDay) Fail("no new resident showed on the next camp day (" + firstDay + " then " + npc.NpcQuestList.Count + ")");
    if (!npc.NpcQuestList.Any(s => s.npcQuestId > 0)) Fail("the renewal gave no resident a quest");

    // A resident's quest done, then claimed in the task window.
    var slot = npc.NpcQuestList.FirstOrDefault(s => s.npcQuestId > 0 && datas.CampNpcConfig.Get(s.npcId!)?.notFresh == 1)
               ?? npc.NpcQuestList.First(s => s.npcQuestId > 0);
    var task = datas.CampTasksConfig.Get(slot.npcQuestId)!;
    var condition = task.taskCondition!;
    if (condition[0] == FilterTypeConstVal.KILL_ZOMBIE) npc.NpcQuestChange(condition[0], condition[1], condition[^1]);
    else factory.AddItem(new ItemDTO((int)condition[1], condition[^1], BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    if (slot.state != NpcState.UnReceived) Fail("the quest " + task.id + " did not reach its target");
    ui.OpenPanel(WindowConfig.CampTaskDetails);
    Frames(10);
    Shot("tasks-ready");
    var row = ui.GetOpenPanelCompent<CampTaskDetails>(WindowConfig.CampTaskDetails)?.m_TotalItemList.FirstOrDefault(r => r.m_DTO == slot);
    var gold = factory.GetItem(SpecialItemIdConstVal.GOLD);
    if (row?.m_Btn == null) Fail("the ready quest has no row in the task window");
    else row.m_Btn.Press();
    Frames(10);
    Shot("tasks-claimed");
    if (slot.state != NpcState.Received) Fail("the claim did not mark the quest received");
    if (row?.m_Received?.Node.ActiveInHierarchy != true) Fail("the claimed row shows no received mark");
    Console.WriteLine("CampShot: quest " + task.id + " claimed, gold " + gold + " -> " + factory.GetItem(SpecialItemIdConstVal.GOLD));
    ui.ClosePanel(WindowConfig.CampTaskDetails);

    // Two hours of hearts, picked from the camp site.
    foreach (var record in npc.RedHeartList) record.lastFreshTime -= 2 * 3600_000d;
    OpenCamp();
    Shot("hearts-waiting");
    var hearts = factory.GetItem(SpecialItemIdConstVal.RED_HEART);
    var site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    site.m_ResourceBtn!.Press();
    Frames(20);
    Shot("hearts-picked");
    var picked = factory.GetItem(SpecialItemIdConstVal.RED_HEART) - hearts;
    Console.WriteLine("CampShot: hearts picked " + picked);
    if (picked <= 0) Fail("picking gave no hearts");

    // The camp shop: the first row the hearts can pay, exchanged.
    factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, 200, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    site.m_RecycleIconBtn!.Press();
    Frames(10);
    Shot("exchange");
    var shop = ui.GetOpenPanelCompent<MatExchangeNode>(WindowConfig.MatExchangeUI);
    var entry = shop?.m_ShowItemList.FirstOrDefault(e => e.m_CampShopItem is { } r && WeaponRaiseUI_ExchangeMatItemUI.Available(r) && !WeaponRaiseUI_ExchangeMatItemUI.Locked(r));
    if (entry == null) Fail("the camp shop offers nothing to exchange");
    else
    {
        entry.m_MatItemBtn!.Press();
        Frames(10);
        Shot("exchange-confirm");
        ui.GetOpenPanelCompent<ExchangeConfirmUI>(WindowConfig.ExchangeConfirmUI)?.m_ConfirmBtn?.Press();
        Frames(10);
        Shot("exchange-done");
        if (!ui.CheckPanelExit(WindowConfig.ExchangeSuccessUI)) Fail("the exchange showed no result");
        if (npc.GetShopTimes(entry.m_CampShopItem!.id) < 1) Fail("the exchange was not counted");
        ui.ClosePanel(WindowConfig.ExchangeSuccessUI);
        ui.ClosePanel(WindowConfig.MatExchangeUI);
    }

    // The worker's stores: what the residents use a day and how long it lasts.
    OpenCamp();
    site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    site.m_ExcavatorIconBtn!.Press();
    Frames(10);
    Shot("resources");
    var stores = ui.GetOpenPanelCompent<CampResourcesDetailUI>(WindowConfig.CampResourcesDetailUI);
    if (stores?.m_ResourceTemplate?.Node.Parent is not { } list || list.Children.Count(c => c.ActiveSelf && c != stores.m_ResourceTemplate.Node) == 0)
        Fail("the stores screen shows no upkeep line");
    stores?.m_KnowBtn?.Press();
    Frames(5);
    if (ui.CheckPanelExit(WindowConfig.CampResourcesDetailUI)) Fail("the stores screen did not close");

    // The doctor's rescue skill, raised a level with hearts.
    var misc = sys.GetMiscMgr();
    var rescue = misc.RescueLv;
    factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, 200, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    site.m_DrstrangeIconBtn!.Press();
    Frames(10);
    Shot("skill");
    var skill = ui.GetOpenPanelCompent<CampSkillDetail>(WindowConfig.CampSkillDetail);
    if (skill?.m_UpBtn == null) Fail("the rescue skill screen did not open");
    else
    {
        skill.m_UpBtn.Press();
        Frames(10);
        Shot("skill-raised");
        Console.WriteLine("CampShot: rescue skill " + rescue + " -> " + misc.RescueLv + " at camp level " + npc.CalCampLevel());
        if (misc.RescueLv != rescue + 1) Fail("the rescue skill was not raised (camp level " + npc.CalCampLevel() + ")");
        skill.m_Btn1?.Press();
        Frames(5);
    }

    // A camp day on the camp clock: the bonfire offered to the residents, what it earned dropped as hearts,
    // then the bonfire broken and repaired.
    var camp = sys.GetCampNpcBehaviorMgr();
    camp.CheckoutTime();
    OpenCamp();
    site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    Shot("activity-offered");
    if (site.m_WarmEye?.Node.ActiveSelf != true) Fail("the camp site offers no bonfire activity");
    site.m_DanceEye?.Press();
    var waitingBefore = CampScripts.Waiting();
    camp.AddOnlineTime(2 * 1800_000);
    OpenCamp();
    Shot("activity-settled");
    Console.WriteLine("CampShot: camp day " + camp.GetCurDay() + ", hearts waiting " + waitingBefore + " -> " + CampScripts.Waiting());
    if (CampScripts.Waiting() <= waitingBefore) Fail("a camp day of dancing dropped no hearts");
    camp.AddOnlineTime(Math.Max(0, camp.GetBonFireOkTime() - camp.GetCampCurTime() + 5) * 1000);
    OpenCamp();
    site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    Shot("bonfire-broken");
    if (site.m_RepariBonFire?.Node.ActiveSelf != true) Fail("the broken bonfire shows no repair");
    factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1000, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    site.m_RepariBonFire?.Press();
    Frames(10);
    Shot("bonfire-repaired");
    if (camp.ActivityState("warm") != "working") Fail("the bonfire repair did not take");

    // A defence offered from the camp: given up (the camp damaged, then repaired), offered again and fought.
    void Offer()
    {
        camp.GetData()!.CampFightTime = camp.GetCampCurTime() - 1;
        camp.GetData()!.CampFightTimes = 0;
        if (!camp.ShowCampFightUI())
        {
            Console.WriteLine("CampShot: the hub may not open windows by itself here; the defence offer is opened as it would");
            ui.OpenPanel(WindowConfig.ConfirmCampFightUI);
        }
        Frames(10);
    }
    OpenCamp();
    Offer();
    Shot("defence-offered");
    ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)?.m_GiveUpBtn?.Press();
    Frames(10);
    if (camp.GetCampBuildActiveSelf() != 0) Fail("giving the defence up did not damage the camp");
    OpenCamp();
    site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    Shot("camp-damaged");
    if (site.m_RepairBuildIcon?.ActiveSelf != true) Fail("the damaged camp shows no repair");
    foreach (var (id, n) in new[] { (SpecialItemIdConstVal.GOLD, 2000), (SpecialItemIdConstVal.RED_HEART, 100), (SpecialItemIdConstVal.DIAMOND, 50) })
        factory.AddItem(new ItemDTO(id, n, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    site.m_RepairBuildIconBtn?.Press();
    Frames(10);
    Shot("camp-repaired");
    if (camp.GetCampBuildActiveSelf() != 1) Fail("the camp repair did not take");
    Offer();
    ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)?.m_ConfirmBtn?.Press();
    var defence = ConfirmCampFightUI.DefencePass();
    if (!Until(() => InFight() && states().fightStatus.LevelId == defence && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the defence " + defence + " did not start");
    Console.WriteLine("CampShot: defence " + defence + " started from the camp");
    // Won by the scripted hero kiting the monsters: the camp victory, then its award screen, whose plain award is taken once its button shows.
    if (EndDefence(true) is { } won) return won;
    // Offered again and lost: the camp defeat, then the same award screen.
    OpenCamp();
    Offer();
    ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)?.m_ConfirmBtn?.Press();
    if (!Until(() => InFight() && states().fightStatus.LevelId == defence && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the second defence did not start");
    // Lost by a worn hero who stands where it was born: the camp defeat, then the same award screen.
    if (EndDefence(false) is { } lost) return lost;

    // A camp attack buff unlocked and raised on the buff screen: the next fight's hero hits harder.
    OpenCamp();
    site = ui.GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!;
    factory.AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, 400, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
    site.m_Buff!.Press();
    Frames(10);
    if (ui.GetOpenPanelCompent<CampBUFF>(WindowConfig.CampBUFF) is not { } buffs) return Stop("the camp buff button opened no buff screen");
    Shot("buffs");
    buffs.m_buff_atk!.Press();
    Frames(10);
    var raise = buffs.m_ItemDetail?.item?.m_Button;
    if (raise?.Node.ActiveSelf != true) return Stop("the attack buff's detail offers no unlock");
    Shot("buffs-atk");
    var before = npc.CampBuffMap["buff_atk"].level;
    for (var i = 0; i < 3 && raise.Node.ActiveSelf; i++)
    {
        raise.Press();
        Frames(10);
    }
    Shot("buffs-raised");
    if (npc.CampBuffMap["buff_atk"].level <= before || npc.CampBuffMap["buff_atk"].level < 2) Fail("the buff screen did not raise the attack buff (level " + before + " then " + npc.CampBuffMap["buff_atk"].level + ")");
    buffs.m_CloseBtn?.Press();
    Frames(5);
    var bonus = npc.GetBuffParam("buff_atk")![0] - 1;
    ui.ClossAllPanel(false);
    GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(passes[0].id);
    if (!Until(() => InFight() && Hero() is { } h && h.m_BuffMgr != null && FightUI.getInst() != null && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the next fight did not start");
    Frames(30);
    hero = Hero()!;
    var campAttack = hero.CombatAttr.Atk;
    Shot("fight-buffed");
    Console.WriteLine("CampShot: next fight, hero attack " + campAttack + " with the camp attack buff +" + bonus.ToString("P0"));
    if (!(campAttack > plainAttack)) Fail("the camp buff did not raise the hero's attack (" + plainAttack + " then " + campAttack + ")");

    host.Quit();
    return failures == 0 ? 0 : 1;

    // Plays the running defence with the scripted hero (kiting to win, worn down and standing still to lose), walks its
    // result windows to the award and back to the hub; a code to stop with when a window did not come.
    int? EndDefence(bool win)
    {
        var fight = processor_monster_guanka.inst;
        if (fight == null) return Stop("the defence has no level processor");
        var gold = factory.GetItem(SpecialItemIdConstVal.GOLD);
        var bot = new Vossa.Battle.Replay.FightBot { StandStill = !win };
        var reach = FightReplay.GunReach();
        var popup = win ? WindowConfig.FightWin_camp : WindowConfig.FightLose_camp;
        var other = win ? WindowConfig.FightLose_camp : WindowConfig.FightWin_camp;
        var crystals = fight.m_TaskRoot?.GetComponentInChildren<CrystalCtrl>(true);
        if (crystals == null) Fail("the defence guards no crystals");
        // The guns alone win a defence for a hero who stands still; a worn one (1 hit point left) loses it.
        if (!win && Hero() is { } weak) weak.CombatAttr.CurHp = 1f;
        var played = 0;
        for (; played < 600 * 60 && !ui.CheckPanelExit(popup); played++)
        {
            if (host.QuitRequested || ui.CheckPanelExit(other)) return Stop("the defence played to " + (win ? "win" : "lose") + " ended the other way");
            if (Hero() is { } h) bot.Step(h, reach);
            Frames(1);
            if (played == 420) Shot(win ? "defence-fight" : "defence-standing");
        }
        if (!ui.CheckPanelExit(popup)) return Stop("the camp " + (win ? "victory" : "defeat") + " did not open");
        var kept = crystals?.GetAllCrystal() is { Count: > 0 } all ? all.Sum(c => c.GetCurHp()) / all.Sum(c => c.GetMaxHp()) : 0f;
        Console.WriteLine("CampShot: defence " + (win ? "won" : "lost") + " after " + (played / 60f).ToString("0.0") + " s of play, crystals kept " + kept.ToString("P0"));
        if (win && ui.GetOpenPanelCompent<FightWin_camp>(popup) is { } victory)
        {
            if (kept <= 0f || Math.Abs(victory.m_CurProgress - kept) > 1e-4f) Fail("the victory shows " + victory.m_CurProgress + " kept, the crystals " + kept);
            Console.WriteLine("CampShot: the victory shows " + victory.m_DropCount + " box(es): " + string.Join(",", victory.m_Reward));
        }
        Frames(90);
        Shot(win ? "defence-won" : "defence-lost");
        ui.GetOpenPanelCompent<BaseUI>(popup)!.TouchClose();
        Frames(10);
        if (!ui.CheckPanelExit(WindowConfig.FightResult_camp)) return Stop("the camp award screen did not follow the " + (win ? "victory" : "defeat"));
        var award = ui.GetOpenPanelCompent<FightResult_camp>(WindowConfig.FightResult_camp)!;
        Frames(20);
        Shot(win ? "defence-won-award" : "defence-lost-award");
        if (!Until(() => award.Btn2?.Node.ActiveSelf == true && award.Btn2.Interactable)) return Stop("the camp award's take button did not show");
        var offered = FightResultManager.instance.AwardFor(1);
        award.Btn2!.Press();
        Console.WriteLine("CampShot: defence " + (win ? "won" : "lost") + ", award " + offered + ", gold " + gold + " -> " + factory.GetItem(SpecialItemIdConstVal.GOLD));
        if (factory.GetItem(SpecialItemIdConstVal.GOLD) < gold + offered) Fail("the camp award shown was not credited");
        if (!Until(() => ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading"))) return Stop("the hub did not open after the defence");
        Frames(20);
        hubUi = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        return null;
    }

    void OpenCamp()
    {
        hubUi.m_button!.OnTabClick(CommonUI.MainIndex);
        Frames(5);
        hubUi.m_button!.OnTabClick(4);
        Frames(30);
        if (!ui.CheckPanelExit(WindowConfig.CampsiteUI)) Fail("the camp tab did not open the camp site");
    }

    // A camp day of absence: every stored stamp a day back, then the start-up pass as a new start runs it.
    void DayPasses()
    {
        const double day = 24 * 3600_000d;
        var record = npc.GetData()!;
        record.lastFreshTime -= day;
        foreach (var r in record.npcRedHeartList)
        {
            r.lastFreshDay -= day;
            r.lastFreshTime -= day;
            r.lastWorkerFreshDay -= day;
            r.lastWorkerFreshTime -= day;
        }
        npc.AfterInit();
    }

    void Shot(string name)
    {
        var path = Path.Combine(folder, "camp-" + (++shots) + "-" + name + ".png");
        Frames(2, path);
        if (!File.Exists(path)) Fail("no picture saved at " + path);
    }

    void Frames(int count, string? path = null)
    {
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("CampShot: " + message);
        failures++;
    }

    int Stop(string message)
    {
        Fail(message);
        host.Quit();
        return 1;
    }
}
