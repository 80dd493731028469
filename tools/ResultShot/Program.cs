using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Battle.Replay;

// Usage: ResultShot FOLDER
// Plays the shipped game in the window on a fresh data folder in the local mode into a new player's
// first fight, then walks the end of a fight: the HUD, the plot overlays, the pause form (the back key), the revive
// countdown, the defeat form, the victory popup, the award screen (taking three times the gold) and
// the hub with the gold counted. One picture of each step goes into FOLDER (result-*.png). Fails
// unless each step reached its window, no picture is blank, each differs from the others, and the
// hub's gold counter shows the credited gold.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ResultShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("ResultShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("ResultShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    int failures = 0;
    var ui = Global.gApp.gUiMgr!;
    var steps = new List<(string Stage, string File)>();
    var states = () => processor_gamemanager_gamestate.inst;
    bool back = false;

    bool Reached(Func<bool> done, int limit = 3000)
    {
        for (int f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            if (ScriptWindows.Current.IsOpen("UILogin")) Press("UILogin", "Panel/Login");
            if (ScriptWindows.Current.IsOpen("UICreateRole")) Press("UICreateRole", "Panel/Create");
            if (ScriptWindows.Current.IsOpen("UIChooseRole")) Press("UIChooseRole", "Panel/Enter");
            Frames(1);
        }
        return done();
    }

    bool InFight() => states() is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0;
    if (!Reached(() => InFight() && FightUI.getInst() != null && processor_monster_guanka.inst?.Nodes.Count > 0 && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("a new player did not reach the first fight with its HUD");
    // The hero walks up to the nearest monster, so hits and their numbers show over the bars.
    var hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() as Component;
    var monsters = new List<Monster>();
    var roots = new List<Node>();
    host.Scenes.GetRootNodes(roots);
    foreach (var root in roots) root.GetComponentsInChildren(false, monsters);
    var nearest = hero == null ? null : monsters.OrderBy(m => System.Numerics.Vector3.Distance(m.Node.Position, hero.Node.Position)).FirstOrDefault();
    if (hero != null && nearest != null)
    {
        var away = hero.Node.Position - nearest.Node.Position;
        away.Y = 0;
        if (away.Length() > 4f) hero.Node.Position = nearest.Node.Position + System.Numerics.Vector3.Normalize(away) * 4f;
    }
    var hud = FightUI.getInst()!;
    bool Hits()
    {
        return hud.m_BossHpNode?.Find("FlyNumbers")?.GetComponent<FlyNumbers>() is { Count: > 0 };
    }
    if (!Reached(Hits, 600)) Fail("no damage number showed in the fight");
    Shot(2, "fight");
    if (hud.m_AttrUiMgr?.m_AttrUi.Count is not > 0) Fail("no bar showed over a monster");

    // The plot overlays: a plot line as the task modes send it, and the NPC bubble over a monster
    // (nothing in the game opens the bubble yet, so the picture is the look of its template).
    GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.ShowFightPlotByID, 8196);
    var bubble = Open<FightNpcPlotUi>(WindowConfig.FightNpcPlotUi);
    var followed = hero == null ? null : FightBot.Nearest(hero.Node.Position);
    if (bubble == null || followed == null) return Stop(bubble == null ? "the NPC plot bubble did not open" : "no monster for the NPC plot bubble to stand over");
    if (bubble.m_TitleText != null) bubble.m_TitleText.Value = "Villager";
    if (bubble.m_TaskText != null) bubble.m_TaskText.Value = "Keep them off the beach!";
    bubble.SetFollowNode(followed.Node);
    Shot(10, "plot");
    if (bubble.m_FollowNode?.m_ParentRectTsf is not { } canvas || RectTransform.Of(bubble.m_FollowNode.Node).AnchoredPosition != UiTools.WorldToRectPos(followed.Node.Position, canvas))
        Fail("the NPC plot bubble does not stand over its monster");
    ui.ClosePanel(WindowConfig.FightNpcPlotUi);

    // The back key pauses the fight; the pause form says how to go on or leave.
    back = true;
    Frames(1);
    var pause = processor_gamepause.inst;
    if (pause is not { Showing: true }) return Stop("the back key did not pause the fight");
    if (!Equals(ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE), 0f)) Fail("the pause form did not stop game time");
    Shot(10, "pause");
    back = true;
    Frames(1);
    if (pause.Showing) return Stop("the back key did not take the pause back");

    // The revive offer counts down over the fight.
    FightResultManager.instance.ShowReivePopup(_ => { });
    var respawn = ui.GetOpenPanelCompent<FightRespawn>(WindowConfig.FightRespawnPanel);
    if (respawn == null) return Stop("the revive offer did not open");
    Shot(40, "revive");
    respawn.ADBtn?.Press();
    if (ui.CheckPanelExit(WindowConfig.FightRespawnPanel)) Fail("the free revive did not close the offer");

    // The defeat form, put away again so the fight can still be won.
    FightLoseEvents.Send.EVENT_GUANKA_FIGHTLOSE();
    var dead = ManagerBase.mb["GameLevelModule"].GetProcessorbase("dead") as processor_ganka_dead;
    if (dead is not { Showing: true, frm: not null }) return Stop("the defeat form did not show");
    Shot(10, "defeat");
    dead.frm.close();
    dead.Showing = false;

    // The daily challenge's victory, shown over the fight and put away again.
    var challenge = Open<FightWin_Challenge>(WindowConfig.FightWin_Challenge);
    if (challenge == null) return Stop("the challenge victory popup did not open");
    challenge.playedPassId = 600002;
    challenge.SetGameResult(true);
    Shot(30, "challenge");
    ui.ClosePanel(WindowConfig.FightWin_Challenge);

    // Victory: the level records the gold and asks the scripts for the victory window.
    FightResultManager.instance.NewLevel();
    FightResultManager.instance.ShowWinPopup(250);
    XLuaEvents.Send.EVENT_CALLLUA_OPENWINDOW("{\"ui\":\"UIFightWin\"}");
    var win = ui.GetOpenPanelCompent<FightWin>(WindowConfig.FightWinPanel);
    if (win == null) return Stop("the scripts did not open the victory popup");
    Shot(90, "victory");
    win.TouchClose();
    var award = ui.GetOpenPanelCompent<FightResult>(WindowConfig.FightResultPanel);
    if (award == null) return Stop("closing the victory popup did not open the award screen");
    if (!Reached(() => award.Btn2?.Node.ActiveSelf == true, 600)) Fail("the award screen never offered the plain award");
    Shot(5, "award");
    var before = Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold();
    award.Btn1?.Press();
    var after = Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold();
    if (after != before + 750) Fail($"taking three times 250 gold credited {after - before}");

    if (!Reached(() => states()?.m_pCurrentStatus == states()?.mainGameStatus && ui.CheckPanelExit(WindowConfig.CommonPanel) && !ScriptWindows.Current.IsOpen("UILoading")))
        return Stop("taking the award did not lead home to the hub");
    Shot(120, "hub");
    var counter = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)?.m_Cointxt?.Value;
    Console.WriteLine($"ResultShot: gold {before} -> {after}, the hub shows {counter}");
    if (counter != UiTools.FormateMoney(after)) Fail($"the hub's gold counter shows {counter}, not {after}");

    // A reward window in the hub: the supply box opens and its gold flies to the counter, which
    // keeps its old value until the last coin lands.
    var box = Open<GetRewardUI>(WindowConfig.GetRewardUI);
    if (box == null) return Stop("the supply box did not open");
    Shot(20, "box");
    var shown = counter;
    box.Btn2?.Press();
    var effect = ui.GetOpenPanelCompent<RewardEffectUi>(WindowConfig.RewardEffectUi);
    if (!Reached(() => effect?.m_IdEffectCountDic.GetValueOrDefault(SpecialItemIdConstVal.GOLD) > 0, 120)) Fail("the supply box's gold did not fly to the hub");
    Shot(12, "flyin");
    var mid = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)?.m_Cointxt?.Value;
    if (mid != shown) Fail($"the gold counter moved to {mid} while the coins were still flying");
    if (!Reached(() => !ui.CheckPanelExit(WindowConfig.GetRewardUI) && effect?.m_IdEffectCountDic.GetValueOrDefault(SpecialItemIdConstVal.GOLD) == 0, 600))
        Fail("the supply box did not close after its coins landed");
    var gold = Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold();
    var landed = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)?.m_Cointxt?.Value;
    Console.WriteLine($"ResultShot: the supply box took the gold to {gold}, the hub shows {landed}");
    if (landed != UiTools.FormateMoney(gold)) Fail($"after the coins landed the hub shows {landed}, not {gold}");
    // A finished quest's reward window, claimed as it opens.
    var quests = Global.gApp.gSystemMgr!.GetQuestMgr();
    var questRow = Global.gApp.gGameData!.QuestData.items.FirstOrDefault(q => q.award is { Length: >= 2 } a && a[1] > 0
        && Global.gApp.gGameData.ItemData.Get((int)a[0]) is { } item && !ItemTypeConstVal.isWeapon(item.showtype) && quests.GetQuestItemDTO(q.quest_id) != null);
    if (questRow == null) return Stop("no quest with an item award to show its reward window");
    var quest = quests.GetQuestItemDTO(questRow.quest_id)!;
    quest.state = QuestStateConstVal.CAN_RECEIVE;
    ui.OpenPanel(WindowConfig.GetMoneyUI, quest);
    if (!ui.CheckPanelExit(WindowConfig.GetMoneyUI)) return Stop("the quest reward window did not open");
    Shot(2, "quest");
    if (quest.state != QuestStateConstVal.RECEIVED) Fail("the quest reward window did not claim the quest");
    ui.ClosePanel(WindowConfig.GetMoneyUI);

    // The hub again: only its gold counter differs from the first hub picture, so it is checked alone.
    Frames(10, "hub-after");
    var after2 = new List<(string Stage, string File)> { ("hub-after", Path.Combine(folder, "result-hub-after.png")) };

    host.Quit();
    failures += ShotChecks.Series("ResultShot", steps) + ShotChecks.Series("ResultShot", after2);
    return failures == 0 ? 0 : 1;

    T? Open<T>(string name) where T : BaseUI
    {
        ui.OpenPanel(name);
        return ui.GetOpenPanelCompent<T>(name);
    }

    int Stop(string message)
    {
        Fail(message);
        return 1;
    }

    void Fail(string message)
    {
        Console.Error.WriteLine("ResultShot: " + message);
        failures++;
    }

    void Shot(int count, string name)
    {
        Frames(count, name);
        steps.Add((name, Path.Combine(folder, "result-" + name + ".png")));
    }

    void Frames(int count, string? name = null)
    {
        string? path = name == null ? null : Path.Combine(folder, "result-" + name + ".png");
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            // The back key, held for one frame and let go on the next, as a press between frames would be.
            var input = InputState.Of(host);
            if (back)
            {
                input.SetKey(KeyCode.Escape, true);
                back = false;
            }
            else if (input.GetKey(KeyCode.Escape)) input.SetKey(KeyCode.Escape, false);
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }
}

static void Press(string window, string path) => ScriptWindows.Current.Find(window, path)?.GetComponent<Button>()?.Press();
