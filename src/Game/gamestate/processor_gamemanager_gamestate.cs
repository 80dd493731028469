using Engine;
using Vossa.Framework;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// Processor "gamestate": the game state machine. It ticks the current state, moves to the fixed
/// successor when the state reports that it has finished, and answers the events through which
/// scripts, screens and the server link jump to a state or enter a fight.
/// </summary>
public class processor_gamemanager_gamestate : processorbase, IGameStates
{
    public LogoStatus logoStatus = new();

    public UpdateStatus updateStatus = new();

    public LoginAccountStatus loginAccountStatus = new();

    public CreateRoleStatus createRoleStatus = new();

    public SelectRoleStatus selectRoleStatus = new();

    public LoginRoleStatus loginRoleStatus = new();

    public EnterGameStatus enterGameStatus = new();

    public FightStatus fightStatus = new();

    public MainGameStatus mainGameStatus = new();

    public BaseGameState? m_pCurrentStatus;

    public readonly Dictionary<string, BaseGameState> _dicFrameControl;

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    public processor_gamemanager_gamestate(ManagerBase mgr) : base(mgr)
    {
        _dicFrameControl = new()
        {
            [StatusDefine.logo] = logoStatus, [StatusDefine.update] = updateStatus,
            [StatusDefine.login_account] = loginAccountStatus, [StatusDefine.create_role] = createRoleStatus,
            [StatusDefine.select_role] = selectRoleStatus, [StatusDefine.login_role] = loginRoleStatus,
            [StatusDefine.enter_game] = enterGameStatus, [StatusDefine.main_game] = mainGameStatus,
            [StatusDefine.fight] = fightStatus,
        };
        foreach (var state in _dicFrameControl.Values) state.HeldBy(this);
        // The folders below reach the machine through the context, as IGameStates.
        Context.Set<IGameStates>(this);
    }

    /// <summary>The state machine of the current game; null while no game module has made one (an editor, a bare test host).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static processor_gamemanager_gamestate? inst => GameContext.Current.Find<IGameStates>() as processor_gamemanager_gamestate;

    BaseGameState? IGameStates.m_pCurrentStatus => m_pCurrentStatus;

    UpdateStatus IGameStates.updateStatus => updateStatus;

    LoginAccountStatus IGameStates.loginAccountStatus => loginAccountStatus;

    CreateRoleStatus IGameStates.createRoleStatus => createRoleStatus;

    SelectRoleStatus IGameStates.selectRoleStatus => selectRoleStatus;

    BaseGameState IGameStates.mainGameStatus => mainGameStatus;

    IFightState IGameStates.fightStatus => fightStatus;

    public GameModule? gameManager => mgr as GameModule;

    public override void Register()
    {
        base.Register();
        loginAccountStatus.Init();
        eventlist.AddRange(new[]
        {
            GameModuleEvents.EVENT_GETRECENTSERVER_BACK, GameModuleEvents.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE, GameModuleEvents.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX,
            GameModuleEvents.EVENT_GAMESTATE_CHANGETOMAINSTATE, GameModuleEvents.ChangeToNewSceneEX, GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME,
            GameModuleEvents.EVENT_GAMESTATE_CHANGEBYKEY, GameModuleEvents.EVENT_CONFIG_LOADED, AssetLoadEvents.EVENT_ASSET_UPDATEOVER, GameEngineEvents.EVENT_GAME_PAUSE,
            GameModuleEvents.EVENT_GAMESTATE_GETSAVEDROLEDATA, GameEngineEvents.EVENT_GAME_RESUME, GameModuleEvents.EVENT_FIGHTSTATUS_GETVER,
            GameModuleEvents.EVENT_GAMEMANAGER_CHANGTONEWSCENE, GameModuleEvents.EVENT_CAMPAIGN_ENTERISLANDFINISH, GameModuleEvents.create_role_error,
            GameModuleEvents.create_role_success, GameModuleEvents.enter_create_role, GameModuleEvents.enter_select_role, GameModuleEvents.EVENT_GAMESTATE_GETSTATE,
            GameModuleEvents.EVENT_SELECTROLE_CHOOSE,
        });
        GameEngineEvents.On.EVENT_GAME_PAUSE(this, () =>
        {
            fightStatus.pause();
            return null;
        });
        GameEngineEvents.On.EVENT_GAME_RESUME(this, () =>
        {
            fightStatus.resume();
            return null;
        });
        AssetLoadEvents.On.EVENT_ASSET_UPDATEOVER(this, () =>
        {
            updateStatus.OnUpdateFinish();
            return null;
        });
        GameModuleEvents.On.EVENT_CONFIG_LOADED(this, () =>
        {
            updateStatus.OnLoadConfigFinish();
            return null;
        });
        GameModuleEvents.On.EVENT_GETRECENTSERVER_BACK(this, arg =>
        {
            if (arg is JsonValue servers) ProcGetRecentServerBack(servers);
            return null;
        });
        GameModuleEvents.On.EVENT_GAMESTATE_GETSAVEDROLEDATA(this, () => loginRoleStatus._savedroledata);
        GameModuleEvents.On.EVENT_GAMESTATE_GETCURFRAME(this, () => m_pCurrentStatus);
        GameModuleEvents.On.EVENT_GAMESTATE_GETSTATE(this, arg => arg is string key ? _dicFrameControl.GetValueOrDefault(key) : null);
        GameModuleEvents.On.EVENT_GAMESTATE_CHANGEBYKEY(this, arg =>
        {
            if (arg is string next && _dicFrameControl.TryGetValue(next, out var state)) ChangeStatus(state);
            else Logger.LogError("找不到状态" + arg);
            return null;
        });
        GameModuleEvents.On.enter_create_role(this, () =>
        {
            ChangeStatus(createRoleStatus);
            return null;
        });
        GameModuleEvents.On.enter_select_role(this, () =>
        {
            ChangeStatus(selectRoleStatus);
            return null;
        });
        GameModuleEvents.On.create_role_success(this, arg =>
        {
            if (arg is JsonValue created) createRoleStatus.OnSuccess(created);
            return null;
        });
        GameModuleEvents.On.EVENT_SELECTROLE_CHOOSE(this, arg =>
        {
            if (m_pCurrentStatus == selectRoleStatus && ToInt(arg) is var uid) selectRoleStatus.ChooseRole(uid);
            return null;
        });
        GameModuleEvents.On.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(this, arg =>
        {
            ChangeToFightScene(ToInt(arg), 0);
            return null;
        });
        GameModuleEvents.On.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX(this, arg =>
        {
            if (arg is JsonValue pass) ChangeToFightScene(ToInt(Member(pass, "id")), ToInt(Member(pass, "type")));
            return null;
        });
        GameModuleEvents.On.EVENT_FIGHTSTATUS_GETVER(this, () => fightStatus.newId > 0 ? BoxedTrue : BoxedFalse);
        GameModuleEvents.On.EVENT_GAMEMANAGER_CHANGTONEWSCENE(this, arg =>
        {
            // An island whose level cannot be played is refused before the server is told it was entered.
            var islandUid = ToInt(arg);
            var tid = (CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(islandUid) as CampaignData.Island)?.tid ?? 0;
            WhenPlayable(IslandLevel(tid), () => GameServerMapFunctions.CampaignOp(3, islandUid, 0, ""));
            return null;
        });
        GameModuleEvents.On.EVENT_CAMPAIGN_ENTERISLANDFINISH(this, arg =>
        {
            ChangeToNewScene(ToInt(arg));
            return null;
        });
        GameModuleEvents.On.EVENT_GAMESTATE_CHANGETOMAINSTATE(this, id =>
        {
            ChangeToMainSceneEx(id ?? 0);
            return null;
        });
        GameModuleEvents.On.ChangeToNewSceneEX(this, id =>
        {
            ChangeToNewSceneEX(id ?? 0);
            return null;
        });
    }

    public override void OnUpdate(float dt)
    {
        var current = m_pCurrentStatus;
        if (current != null)
        {
            current.Update(dt);
            if (current.IsFinished) ChangeStatus(GetNextStatus(current));
        }
        base.OnUpdate(dt);
    }

    public void run() => ChangeStatus(logoStatus);

    public BaseGameState? GetNextStatus(BaseGameState state)
    {
        if (state == logoStatus) return updateStatus;
        if (state == updateStatus) return loginAccountStatus;
        if (state == loginAccountStatus) return GameData.account.RoleList.Count > 0 ? selectRoleStatus : createRoleStatus;
        if (state == selectRoleStatus || state == createRoleStatus) return loginRoleStatus;
        if (state == loginRoleStatus) return enterGameStatus;
        if (state == enterGameStatus) return mainGameStatus;
        return null;
    }

    public BaseGameState? GetFrameCtrl() => m_pCurrentStatus;

    public void ChangeStatus(BaseGameState? state)
    {
        if (m_pCurrentStatus != null)
        {
            m_pCurrentStatus.OnLeave();
            m_pCurrentStatus.SetFinished(false);
        }
        gameManager?.DestroyCurFrame();
        m_pCurrentStatus = state;
        state?.OnEnter();
    }

    public void ChangeToUpdate() => ChangeStatus(updateStatus);

    /// <summary>Back to the main scene, where the message is shown; <paramref name="log"/> false when the fault was already logged.</summary>
    public void ReturnToMain(string message, bool log = true)
    {
        if (log) Logger.LogError(message);
        mainGameStatus.Notice = message;
        ChangeToMainSceneEx(0);
    }

    public void ChangeToMainSceneEx(int id)
    {
        ChangeStatus(mainGameStatus);
        mainGameStatus.tagid = id;
    }

    public void ChangeToFightScene(int passId, int passMode)
    {
        var row = Context.Service<Vossa.Data.GameDatas>().PassData.Get(passId);
        if (row == null)
        {
            Logger.LogError("passData is null " + passId);
            return;
        }
        WhenPlayable(row.levelID, () =>
        {
            EnterFight();
            fightStatus.passitem = row;
            fightStatus.passMode = passMode;
            fightStatus.newId = 0;
            ChangeStatus(fightStatus);
        });
    }

    public void ChangeToNewScene(int islandUid)
    {
        var island = CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(islandUid) as CampaignData.Island;
        WhenPlayable(IslandLevel(island?.tid ?? 0), () =>
        {
            EnterFight();
            fightStatus.passitem = null;
            fightStatus.newId = island?.tid ?? 0;
            fightStatus.island_uid = islandUid;
            ChangeStatus(fightStatus);
        });
    }

    public void ChangeToNewSceneEX(int newId)
    {
        WhenPlayable(IslandLevel(newId), () =>
        {
            EnterFight();
            fightStatus.passitem = null;
            fightStatus.newId = newId;
            fightStatus.island_uid = 0;
            ChangeStatus(fightStatus);
        });
    }

    private bool checkingLevel;

    private static TAsset? Fetched(string path)
    {
        foreach (var module in ManagerBase.mb.Values)
            foreach (var processor in module.processorlist.Values)
                if (processor is processor_assets assets)
                    return assets.asslist.TryGetValue(path, out var asset) && asset.isLoadOver ? asset : null;
        return null;
    }

    // An island fight without its island or map is told by the fight state in the player's language; only a level that has them is checked ahead.
    private static int IslandLevel(int id) => FightEntry.IslandScene(id) == null ? 0 : id;

    /// <summary>Why the last fight asked for was refused before it began; null while none was.</summary>
    public string? Refusal { get; private set; }

    /// <summary>
    /// Enters a fight only when its level can be played (its file, its chain of nodes and what they
    /// name, checked as the level runtime checks them): otherwise the player stays at the hub, told why
    /// in a dialog that closes, or, from elsewhere, goes to the main state with the message. At the hub
    /// the check waits for the level file when it is not fetched yet (a request made meanwhile is
    /// dropped); on the way from a fight or the start into a fight nothing waits, and a level file not
    /// fetched yet is checked by the level runtime when it arrives, which refuses it the same way.
    /// </summary>
    private void WhenPlayable(int level, Action enter)
    {
        if (checkingLevel) return;
        var path = Vossa.Battle.LevelFile.PathOf(level);
        // Away from the hub only a file already fetched is looked at: asking for it would start its
        // fetch, and the fight must come in on the frames it always has.
        var asset = level <= 0 ? null : m_pCurrentStatus == mainGameStatus ? Resources.AssetsEvents.Send.EVENT_ASSET_GET(path) : Fetched(path);
        if (asset == null)
        {
            // Nothing to check ahead: the fight state reports a missing island, map or scene itself,
            // and the level runtime checks the level when its file arrives.
            enter();
            return;
        }
        checkingLevel = true;
        var entries = fightStatus.Entries;
        asset.addEvent(text =>
        {
            checkingLevel = false;
            // Another fight began meanwhile, or the player went back to the login: this one is moot.
            if (fightStatus.Entries != entries || !(m_pCurrentStatus == mainGameStatus || m_pCurrentStatus == enterGameStatus || m_pCurrentStatus == fightStatus)) return;
            var read = Vossa.Battle.LevelFile.Read(text as string, path, build: false);
            if (Vossa.Battle.FightContentCheck.Fault(read, path, level) is not { } fault)
            {
                enter();
                return;
            }
            Refusal = fault;
            // A dialog, not a toast: the reason is long, and the player closes it and goes on at the hub.
            if (m_pCurrentStatus == mainGameStatus) MsgEvents.Send.EVENT_MSG_CONFIRM(new MsgData(fault, static _ => { }));
            else ReturnToMain(fault, log: false);
        });
    }

    public void ProcGetRecentServerBack(JsonValue reply) => loginAccountStatus.OnGetRecentServerFinish(reply);

    public void DestroyFrame()
    {
        if (m_pCurrentStatus == null) return;
        m_pCurrentStatus.OnDestroy();
        m_pCurrentStatus = null;
    }

    private void EnterFight()
    {
        GameClock.SetTargetFrameRate(60);
        Context.Service<MsgDispatcher>().Cleanup();
    }

    private static JsonValue? Member(JsonValue json, string key) => json.IsObject && json.TryGetValue(key, out var v) ? v : null;

    /// <summary>Any number or numeric text as an int; anything else 0.</summary>
    private static int ToInt(object? arg) => arg switch
    {
        int i => i,
        long l => (int)l,
        float f => (int)f,
        double d => (int)d,
        string s => int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0,
        JsonValue { IsInt: true } j => j.GetInt(),
        JsonValue { IsDouble: true } j => (int)j.GetDouble(),
        JsonValue { IsString: true } j => ToInt(j.GetString()),
        _ => 0,
    };
}
