using System.Globalization;
using System.Collections;
using System.Numerics;
using Engine;
using Vossa.Actors.Monsters;
using Vossa.Audio;
using Vossa.Battle;
using Vossa.Framework;
using Vossa.Net.States;
using Vossa.Resources;
using Vossa.Skill;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>
/// Processor "guanka" of the module "GameLevelModule": runs one battle level. It loads the level
/// file into runtime nodes, places the hero at the birth node, updates the nodes each frame, points
/// the guide arrow, reports the progress and decides victory or defeat once per load.
/// </summary>
public class processor_monster_guanka : processorbase
{
    /// <summary>Seconds the campaign answer to a won island is awaited before the one retry, and again after it.</summary>
    public const float CampaignAnswerSeconds = 10f;

    public float runTime;
    public Config.Island? m_map;
    public readonly Dictionary<int, BasePlantInst> infolist = new();
    // The nodes in file order, walked each frame (a copy of infolist's values, rebuilt at each load).
    private readonly List<BasePlantInst> order = new();
    public int state;
    public Node? m_MainCamera;
    public bool m_Ended;
    public readonly TimerMgr m_TimerMgr = new();
    public int m_PauseRef;
    public int nextlevel;

    /// <summary>The fight's result as recorded: 100 and 1 for a victory, 1 and 0 for a defeat; -1 until decided.</summary>
    public int KillProgress = -1;
    public int FightState = -1;

    /// <summary>The level file being loaded, for the error lines.</summary>
    private string loadingPath = "";

    // Counts the level reads begun and the levels cleared: a read that comes in after its fight was left
    // (the pause form's quit before the file is in) must not start that level under the hub.
    private int loads;
    private int campaignWait = -1;
    private int campaignTries;
    private int waitingIsland;

    private readonly List<Collider> touching = new();
    private readonly List<ActorBase> found = new();
    private readonly HashSet<ActorBase> unique = new(ReferenceEqualityComparer.Instance);

    // Answers by length, reused: an answer is read at once by the one who asked.
    private readonly List<ActorBase[]> answers = new();

    public processor_monster_guanka(ManagerBase mgr) : base(mgr)
    {
    }

    public static processor_monster_guanka? inst =>
        ManagerBase.mb.TryGetValue("GameLevelModule", out var m) ? m.GetProcessorbase("guanka") as processor_monster_guanka : null;

    public IReadOnlyList<BasePlantInst> Nodes => order;

    public override void Register()
    {
        LevelMonsterEvents.On.EVENT_GUANKA_LOAD(this, id => { if (id is int level) loaddata(level); return null; });
        HeroRecordEvents.On.EVENT_GUANKA_UNLOAD(this, () => { Clear(); return null; });
        GameLevelEvents.On.EVENT_GUANKA_JUMP(this, Jump);
        RegistEvent(GameLevelEvents.EVENT_GUANKA_GETSTATE, (_, arg) => arg is int id && infolist.TryGetValue(id, out var n) ? n.state : null);
        LevelMonsterEvents.On.EVENT_PLANT_GETINST(this, id => id is int key ? infolist.GetValueOrDefault(key) : null);
        RegistEvent(LevelMonsterEvents.EVENT_MONSTER_REMOVED, (_, arg) =>
        {
            if (arg is ILevelMonster m)
                foreach (var n in order)
                    if (n is MonsterPlantInst mp) mp.RemoveMonster(m);
            return null;
        });
        RegistEvent(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID, (_, arg) => arg is int kind ? FindKind(kind) : null);
        GameLevelEvents.On.EVENT_GUANKA_PROCCANOPEN(this, father => Targets(father, true));
        GameLevelEvents.On.EVENT_GUANKA_PROCSTOPOPEN(this, father => Targets(father, false));
        HeroManagerEvents.On.EVENT_GUANKA_GAMELOSE(this, () => { GameLose(); return null; });
        GameLevelEvents.On.EVENT_GUANKA_END(this, () => { GameWin(); return null; });
        GameLevelEvents.On.EVENT_GUANKA_GETTIMER(this, () => m_TimerMgr);
        LevelMonsterEvents.On.EVENT_GUANKA_GETMAPLEVEL(this, () => m_map?.level ?? 1);
        LevelMapEvents.On.EVENT_GUANKA_GETMAPID(this, () => m_map?.id ?? -1);
        GameLevelEvents.On.EVENT_GUANKA_GETRUNTIME(this, () => runTime);
        GameLevelEvents.On.EVENT_GUANKA_NEXTLEVEL(this, id => { if (id is int level) nextlevel = level; return null; });
        CampaignIslandEvents.On.EVENT_CAMPAIGN_UPDATEISLAND(this, uid =>
        {
            if (ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME) is IFightState fight && uid is int island && fight.island_uid == island && island != 0)
                CampaignAnswered();
            return null;
        });
        eventlist.Add(LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMYBYRANGE);
        eventlist.Add(LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY);
        LevelSearchEvents.On.EVENT_GUANKA_GETNEARESTENEMY(this, arg =>
        {
            if (arg is { } from) return Nearest(from);
            Logger.LogError(LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY + " needs a search, got nothing");
            return null;
        });
        LevelSearchEvents.On.EVENT_GUANKA_GETNEARESTENEMYBYRANGE(this, around =>
        {
            if (around != null) return InRange(around);
            Logger.LogError(LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMYBYRANGE + " needs a search, got nothing");
            return null;
        });
        base.Register();
    }


    // ---- loading ----

    public void loaddata(int id)
    {
        // A load into a running level first clears the old one (monsters, chests, camera).
        if (order.Count > 0 || m_MainCamera != null) Clear();
        m_map = Config.Island.GetData(id);
        loadingId = id;
        loadingPath = LevelFile.PathOf(id);
        var load = ++loads;
        if (AssetsEvents.Send.EVENT_ASSET_GET(loadingPath) is { } asset) asset.addEvent(text => { if (load == loads) loadover(text); });
        else loadover(null);
    }

    public void loadover(object? text) => Start(text, fresh: true);

    public void loadlocalover(object? text) => Start(text, fresh: false);

    private void Start(object? text, bool fresh)
    {
        var read = LevelFile.Read(text as string, loadingPath);
        // Nothing sound to fight on: go back to the hub, told why, instead of standing in an empty island,
        // waiting for monsters that never come, winning with no fight or fighting waves that never end.
        // In the game the whole check runs (a level not checked on the way in, a next level); a bare
        // level runtime without the game's states plays what it is given, refusing only damage.
        var fault = Context.Find<IGameStates>() != null
            ? FightContentCheck.Fault(read, loadingPath, m_map?.id ?? loadingId)
            : FightContentCheck.Damaged(read, loadingPath);
        if (fault != null)
        {
            state = 0;
            foreach (var node in read.Nodes) node.clear();
            if (Context.Find<IGameStates>() is { } states) states.ReturnToMain(fault, log: false);
            else
            {
                Hub.ShowText(fault);
                SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
            }
            return;
        }
        infolist.Clear();
        order.Clear();
        position.Clear();
        foreach (var node in read.Nodes)
        {
            infolist[node.id] = node;
            position[node] = order.Count;
            order.Add(node);
        }
        // The level's traps and entries; a level without any makes no node, so its fight replays as before.
        if (read.Furniture.Count > 0) m_Furniture = LevelFurniture.Build(read.Furniture, loadingPath, EngineHost.Current);
        var born = getBornPos();
        if (fresh) ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_CREATE, born);
        InitCamera("Prefabs/MapData/Camera/MainCamera");
        if (!fresh)
        {
            ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_SETPOS, born);
            ManagerBase.DispMessage(HeroManagerEvents.EVENT_SKILL_REFRUSH);
        }
        state = 1;
        StartObjectives();
        if (fresh) GameEngineEvents.Send.EVENT_ENGINE_TIMEINIT();
        m_Ended = false;
        allWavesSent = false;
        KillProgress = -1;
        FightState = -1;
        m_PauseRef = 0;
        CacheModel();
    }

    public Vector3 getBornPos()
    {
        foreach (var n in order)
            if (n.type == (int)enum_plant_type.enum_plant_type_born) return n.getPos();
        return Vector3.Zero;
    }

    public void InitCamera(string path)
    {
        // Island scenes carry their own camera; a level camera template is optional.
        var resources = EngineHost.Current.Resources;
        if (!resources.Exists(path) || resources.LoadTemplate(path) is not { } template) return;
        m_MainCamera = template.Instantiate();
        var cameras = new List<Camera>();
        m_MainCamera.GetComponentsInChildren(true, cameras);
        foreach (var c in cameras) Context.Service<GameAdapterUtils>().AdaptCamera(c);
        if (Context.Get<KeepNodes>().Keep?.Find("CameraNode/ShakeNode/CameraCtrlNode/AnimNode") is { } anim)
        {
            frmbase.clearTransForm(anim);
            m_MainCamera.SetParent(anim, false);
        }
    }

    public void CacheModel()
    {
        foreach (var n in order) n.CacheModel();
        if (ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GETCOMP) is null && GameLevelEvents.Listened(HeroManagerEvents.EVENT_MAINPLY_GETCOMP))
            Logger.LogError("找不到英雄");
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UILoading");
    }

    public void Clear()
    {
        loads++;
        StopObjectives();
        EngineObject.Destroy(m_MainCamera);
        m_MainCamera = null;
        EngineObject.Destroy(m_Furniture);
        m_Furniture = null;
        foreach (var n in order) n.clear();
        infolist.Clear();
        order.Clear();
        m_TimerMgr.Destroy();
        campaignWait = -1;
        ManagerBase.DispMessage(CacheEvents.EVENT_TSCONTAINER_DESTROY, "bullet");
    }

    // ---- objectives ----

    /// <summary>Where a level's chain of objectives is kept: a template with a "TaskNode" child, by level id.</summary>
    public static string TaskPath(int id) => "Prefabs/MapData/Task/" + id;

    public TaskModeMgr? m_TaskModeMgr;
    public Node? m_TaskRoot;

    /// <summary>The running level's furniture (traps, entries), or null when it has none.</summary>
    public Node? m_Furniture;
    private bool chainBegun;
    private int loadingId;
    private bool allWavesSent;

    /// <summary>How the running level can be won and its game-play triggers, listening while the level runs.</summary>
    public FightWinCondition? m_WinCondition;
    public FightGamePlay? m_GamePlay;

    // A level without a task template simply has no chain.
    private void StartObjectives()
    {
        StopObjectives();
        // The pass row of the fight being played, when the level runs inside one.
        var pass = (ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME) as IFightState)?.passitem;
        var player = ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GET) as Node;
        m_WinCondition = new FightWinCondition { m_PassData = pass };
        m_WinCondition.RegisterListener();
        m_GamePlay = new FightGamePlay { m_PassData = pass, m_Player = player };
        m_GamePlay.RegisterListener();
        if (EngineHost.Current.Resources.LoadTemplate(TaskPath(loadingId)) is not { } template) return;
        m_TaskRoot = template.Instantiate();
        if (m_TaskRoot == null) return;
        m_TaskModeMgr = new TaskModeMgr
        {
            // Losing the guarded crystals loses the fight.
            OnCrystalsLost = () => HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE(),
        };
        m_GamePlay.m_MapGo = m_TaskRoot;
        m_TaskModeMgr.Init(m_TaskRoot, player, pass);
        chainBegun = false;
    }

    // The chain begins on the level's first frame, after the map's objects have run once.
    private void BeginObjectives()
    {
        if (chainBegun || m_TaskModeMgr == null) return;
        chainBegun = true;
        m_TaskModeMgr.BeginTaskImp(0f, false);
    }

    private void StopObjectives()
    {
        m_WinCondition?.Destroy();
        m_WinCondition = null;
        m_GamePlay?.Destroy();
        m_GamePlay = null;
        m_TaskModeMgr?.Destroy();
        m_TaskModeMgr = null;
        EngineObject.Destroy(m_TaskRoot);
        m_TaskRoot = null;
    }

    private object? FindKind(int monsterId)
    {
        foreach (var n in order)
            if (n is MonsterPlantInst mp && mp.FindKind(monsterId) is { } m) return m;
        return null;
    }

    // Once per load, when the level has monster areas and all of them are over.
    private void AllWavesCheck()
    {
        if (allWavesSent) return;
        var any = false;
        foreach (var n in order)
        {
            if (n is not MonsterPlantInst) continue;
            if (!n.isOver()) return;
            any = true;
        }
        if (!any) return;
        allWavesSent = true;
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.AllWaveEnded);
    }

    // ---- jumps ----

    // Jump targets of one node, in file order: at most three, found by id rather than by a walk of
    // every node, so a level of thousands of nodes jumping each frame stays cheap.
    private readonly List<BasePlantInst> targets = new(3);
    private readonly Dictionary<BasePlantInst, int> position = new();

    private bool walking;

    private List<BasePlantInst> TargetsOf(BasePlantInst from)
    {
        // A jump that sets off another jump inside its walk gets a list of its own.
        var targets = walking ? new List<BasePlantInst>(3) : this.targets;
        targets.Clear();
        foreach (var id in (ReadOnlySpan<int>)[from.jump1, from.jump2, from.jump3])
        {
            if (id < 0 || !infolist.TryGetValue(id, out var t) || targets.Contains(t)) continue;
            var at = targets.Count;
            while (at > 0 && position[targets[at - 1]] > position[t]) at--;
            targets.Insert(at, t);
        }
        return targets;
    }

    private bool? Jump(BasePlantInst? from)
    {
        if (from == null) return false;
        var found = TargetsOf(from);
        var any = found.Count > 0;
        var outer = walking;
        walking = true;
        for (var i = 0; i < found.Count; i++)
        {
            var t = found[i];
            if (t.visible)
            {
                t.state = enum_plant_state.enum_plant_state_active;
                Logger.Log(t.name + "响应了" + from.name + "的跳跃，编号为" + t.id + ", 状态被激活");
            }
            else
            {
                t.visible = true;
                Logger.Log(t.name + "响应了" + from.name + "的跳跃，编号为" + t.id + ", 状态未激活，但是显示模型");
            }
        }
        walking = outer;
        return any;
    }

    private bool? Targets(BasePlantInst? from, bool open)
    {
        if (from == null) return false;
        var found = TargetsOf(from);
        var outer = walking;
        walking = true;
        foreach (var t in found)
        {
            if (open) t.ProcCanOpen(from);
            else t.ProcStopOpen(from);
        }
        walking = outer;
        return found.Count > 0;
    }

    // ---- frame ----

    public override void OnUpdate(float elp)
    {
        var scale = ManagerBase.DispMessage(GameEngineEvents.Slot.EVENT_ENGINE_GETTIMESCALE) is float s ? s : 1f;
        var dt = elp * scale;
        m_TimerMgr.Update(dt);
        if (state == 1 && order.Count > 0)
        {
            runTime += dt;
            BeginObjectives();
            // By index: a node's work may end the level and clear the list under the walk.
            for (var i = 0; i < order.Count; i++) order[i].onupdate(dt);
            var running = false;
            foreach (var n in order)
                if (!n.isOver()) { running = true; break; }
            AllWavesCheck();
            if (running && state == 1)
            {
                brushguid(dt);
                brushprogress();
            }
        }
        if (nextlevel > 0)
        {
            var id = nextlevel;
            nextlevel = -1;
            loadnextlevel(id);
        }
    }

    public void brushguid(float dt)
    {
        var left = ManagerBase.DispMessage(MonsterPoolEvents.EVENT_MONSTER_GETLEFT) is int n ? n : 0;
        if (left != 0)
        {
            Context.Service<MsgDispatcher>().Broadcast(TaskModeMsgs.PointArrowAngle, -100f, "", FightTaskUiType.Empty);
            return;
        }
        checkBrush(dt);
    }

    public void checkBrush(float dt)
    {
        if (ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GETCOMP) is not Component hero) return;
        var at = hero.Node.Position;
        if (getNereastBrush(at) is not { } brush) return;
        var (angle, text, kind) = GuideArrow(brush.getPos() - at, brush.guidetype, brush.Covers(at));
        Context.Service<MsgDispatcher>().Broadcast(TaskModeMsgs.PointArrowAngle, angle, text, kind);
    }

    /// <summary>
    /// The arrow toward an active trigger area <paramref name="v"/> away: its angle from +z and the
    /// whole metres, until the hero stands in the area (<paramref name="inside"/>); then hidden. (A
    /// fixed 5 m would hide it while the hero still stands outside a small area.)
    /// </summary>
    public static (float Angle, string Text, FightTaskUiType Kind) GuideArrow(Vector3 v, int guidetype, bool inside = false)
    {
        if (inside) return (-100f, "", FightTaskUiType.Empty);
        var length = v.Length();
        return (EZMath.SignedAngleBetween(v, Vector3.UnitZ), (int)length + "m", guidetype == 1 ? FightTaskUiType.Portal : FightTaskUiType.Empty);
    }

    public BrushPlantInst? getNereastBrush(Vector3 at)
    {
        BrushPlantInst? best = null;
        var bound = 1000f;
        foreach (var n in order)
        {
            if (n is not BrushPlantInst b || b.state != enum_plant_state.enum_plant_state_active) continue;
            var d = Vector3.Distance(b.getPos(), at);
            if (d >= bound) continue;
            bound = d;
            best = b;
        }
        return best;
    }

    /// <summary>Sends the HUD's progress; with no node counting for progress every figure is 0.</summary>
    public void brushprogress()
    {
        int counted = 0, over = 0, wavesDone = 0, waves = 0;
        foreach (var n in order)
        {
            if (!n.effProgress()) continue;
            counted++;
            if (n.state == enum_plant_state.enum_plant_state_over) over++;
            else if (n.state == enum_plant_state.enum_plant_state_woking)
            {
                wavesDone += n.getCurProgress();
                waves += n.getMaxProgress();
            }
        }
        // Sent every frame; the figures change only when a part or a wave ends, so the object sent
        // is made again only then (its readers only read it).
        if (progressSent is not { } pg || progressFigures != (counted, over, wavesDone, waves))
        {
            pg = JsonValue.NewObject();
            pg["val"] = counted == 0 ? 0.0 : (double)over / counted;
            pg["copies"] = counted == 0 ? 0.0 : 1.0 / counted;
            pg["waveval"] = waves == 0 ? 0 : (JsonValue)((double)wavesDone / waves);
            progressSent = pg;
            progressFigures = (counted, over, wavesDone, waves);
        }
        ManagerBase.DispMessage(LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG, pg);
    }

    private JsonValue? progressSent;
    private (int Counted, int Over, int WavesDone, int Waves) progressFigures;

    // ---- end of the fight ----

    public void GameWin()
    {
        state = 0;
        if (m_Ended) return;
        m_Ended = true;
        KillProgress = 100;
        FightState = 1;
        // The fight is decided: the guarded crystals keep the hit points they were won with, which the
        // victory shows, whatever still stands in their areas while it opens.
        if (m_TaskRoot?.GetComponentInChildren<CrystalCtrl>(true) is { } crystals)
            foreach (var c in crystals.GetAllCrystal()) c.Enabled = false;
        var fight = ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME) as IFightState;
        if (fight != null && fight.island_uid != 0)
        {
            waitingIsland = fight.island_uid;
            campaignTries = 0;
            SendIslandWon();
            return;
        }
        m_TimerMgr.AddTimer(3f, 1, DelayWin);
    }

    private void SendIslandWon()
    {
        var uids = new List<string>();
        foreach (var list in new[] { DropModuleEvents.EVENT_DROP_GETPICKLIST, DropModuleEvents.EVENT_DROP_GETUNPICKLIST })
            if (ManagerBase.DispMessage(list) is IEnumerable drops)
                foreach (var d in drops)
                    if (UidOf(d) is { } uid) uids.Add(uid);
        Logger.Log("send pass over");
        GameServerMapFunctions.CampaignOp(14, waitingIsland, 0, string.Join(",", uids));
        campaignTries++;
        campaignWait = m_TimerMgr.AddTimer(CampaignAnswerSeconds, 1, (_, _) => CampaignLate());
    }

    private static string? UidOf(object? drop) => drop switch
    {
        null => null,
        DropData d => d.uid.ToString(CultureInfo.InvariantCulture),
        JsonValue j => j.TryGetValue("uid", out var u) ? u.ToString() : null,
        _ => null,
    };

    // No answer in time: ask once more, then settle the win here so the fight never hangs.
    private void CampaignLate()
    {
        campaignWait = -1;
        if (campaignTries < 2)
        {
            SendIslandWon();
            return;
        }
        Logger.LogError("the campaign did not answer the won island " + waitingIsland + "; the win is settled here");
        Hub.ShowText("服务器没有响应，胜利已在本地结算");
        DelayWin(0f, true);
    }

    private void CampaignAnswered()
    {
        if (campaignWait < 0) return;
        m_TimerMgr.RemoveTimer(campaignWait);
        campaignWait = -1;
        DelayWin(0f, true);
    }

    public virtual void DelayWin(float dt, bool last)
    {
        var result = FightResultManager.Of(Context);
        result.KillProgress = 100;
        result.SetFightState(FightResultManager.FightState.SUCCESS);
        result.ShowWinPopup(GatheredGold());
        RecordOutcome(true);
        // The victory window; the campaign's answer opens it with the island's items where there is one.
        if (CampDefence.Playing()) CampDefence.ShowEnd(true, m_TaskRoot?.GetComponentInChildren<CrystalCtrl>(true));
        else XLuaEvents.Send.EVENT_CALLLUA_OPENWINDOW("{\"ui\":\"UIFightWin\"}");
        Context.Service<UiMgr>().ClosePanel(WindowConfig.FightPanel);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_STOPALLAUDIO);
        Pause();
        foreach (var n in order) n.clear();
        infolist.Clear();
        order.Clear();
    }

    public void GameLose()
    {
        if (m_Ended) return;
        m_Ended = true;
        KillProgress = 1;
        FightState = 0;
        Context.Service<UiMgr>().ClosePanel(WindowConfig.FightPanel);
        DelayLose();
    }

    public virtual void DelayLose()
    {
        var result = FightResultManager.Of(Context);
        result.KillProgress = 1;
        result.SetFightState(FightResultManager.FightState.FAIL);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_STOPALLAUDIO);
        Pause();
        RecordOutcome(false);
        if (CampDefence.Playing()) result.ShowCampLosePopup(GatheredGold());
        else result.ShowLosePopup(GatheredGold());
    }

    /// <summary>
    /// The player's progress hears of the fight's end: a won pass moves its line on (the level map
    /// then offers the next one, and a restart no longer puts the player back into a fight already
    /// won); a hard pass counts the attempt and the win. A level no pass plays changes nothing.
    /// </summary>
    public void RecordOutcome(bool won)
    {
        var fight = ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME) as IFightState;
        // A bare level runtime (no fight state) has no pass to record the outcome on.
        if (FightEntry.PassOf(fight) is not { } pass) return;
        var system = Context.Service<Vossa.DataMgr.SystemMgr>();
        var passes = system.GetPassMgr();
        if (pass.passType == (int)Vossa.DataMgr.PassType.HardPass) passes.HardPassChange(pass.id, won);
        if (won) passes.GameSucess(pass.id, 0, 0);
        else passes.GameLose(pass.id, 0, 0);
    }

    /// <summary>The gold the hero picked up in this level.</summary>
    public static double GatheredGold() => HeroManagerEvents.Send.EVENT_PLAYERDATA_GETGOLD() ?? 0;

    /// <summary>The level's pause count is never raised, so the end of a fight freezes nothing beyond the sound.</summary>
    public void Pause()
    {
    }

    // ---- next level ----

    public void loadnextlevel(int id)
    {
        Clear();
        GameTasks.Start(loading(id));
    }

    public IEnumerator loading(int id)
    {
        CacheEvents.Send.EVENT_CACHE_CLEAROLD();
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILoading");
        yield return null;
        var island = Config.Island.GetData(id);
        if (island == null) Logger.LogError("没有找到地图" + id);
        else if (FightEntry.IslandScene(id) is { } scene)
        {
            var done = false;
            var loader = new SceneLoader();
            loader.Start(scene, () =>
            {
                done = true;
                return null;
            });
            while (!done) yield return null;
        }
        GameEngineEvents.Send.EVENT_ENGINE_TIMEINIT();
        Context.Service<ResMgr>().UnLoadAssets();
        loadlocaldata(id);
    }

    public void loadlocaldata(int id)
    {
        m_map = Config.Island.GetData(id);
        loadingPath = LevelFile.PathOf(id);
        if (AssetsEvents.Send.EVENT_ASSET_GET(loadingPath) is { } asset) asset.addEvent(loadlocalover);
        else loadlocalover(null);
    }

    /// <summary>The living opponents touching the range, nearest first (ties by uid).</summary>
    public ActorBase[] InRange(WaveSearchParm search)
    {
        Collect(search);
        while (answers.Count <= found.Count) answers.Add(new ActorBase[answers.Count]);
        var answer = answers[found.Count];
        found.CopyTo(answer);
        found.Clear();
        return answer;
    }

    /// <summary>The nearest living opponent touching the range (ties by uid), in one pass.</summary>
    public Node? Nearest(WaveSearchParm search)
    {
        if (!Touching(search)) return null;
        ActorBase? best = null;
        var bestKey = 0f;
        foreach (var collider in touching)
        {
            var actor = collider.Node.GetComponentInParent<ActorBase>();
            if (actor == null || actor.isDead()) continue;
            var key = Vector3.DistanceSquared(actor.Node.Position, search.pos);
            if (best != null && !(key < bestKey || (key == bestKey && actor.uid < best.uid))) continue;
            best = actor;
            bestKey = key;
        }
        touching.Clear();
        return best?.Node;
    }

    private bool Touching(WaveSearchParm search)
    {
        touching.Clear();
        if (search.range <= 0f) return false;
        var world = PhysicsWorld.Of(EngineHost.Current);
        return world.OverlapSphere(search.pos, MathF.Sqrt(search.range), touching, GameLayers.OpponentMask(search.layer)) > 0;
    }

    private void Collect(WaveSearchParm search)
    {
        found.Clear();
        if (!Touching(search)) return;
        foreach (var collider in touching)
        {
            var actor = collider.Node.GetComponentInParent<ActorBase>();
            if (actor == null || actor.isDead() || !unique.Add(actor)) continue;
            found.Add(actor);
        }
        touching.Clear();
        unique.Clear();
        // Nearest first, so one seed gives one order whatever the colliders' order in the world.
        for (var i = 1; i < found.Count; i++)
        {
            var actor = found[i];
            var key = Vector3.DistanceSquared(actor.Node.Position, search.pos);
            var j = i - 1;
            while (j >= 0 && Before(actor, key, found[j], search.pos))
            {
                found[j + 1] = found[j];
                j--;
            }
            found[j + 1] = actor;
        }
    }

    private static bool Before(ActorBase a, float aKey, ActorBase b, Vector3 centre)
    {
        var bKey = Vector3.DistanceSquared(b.Node.Position, centre);
        return aKey < bKey || (aKey == bKey && a.uid < b.uid);
    }

    public void CreateColliderMap()
    {
    }
}
