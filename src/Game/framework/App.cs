using Engine;

namespace Vossa;

/// <summary>The application object: owns the shared services and the persistent scene nodes.</summary>
public partial class App
{
    public Data.GameDatas? gGameData;

    public DataMgr.SystemMgr? gSystemMgr;

    public ResMgr? gResMgr;

    public UiMgr? gUiMgr;

    public MsgDispatcher? gMsgDispatcher;

    public TimerMgr? gTimerMgr;

    public GameAdapterUtils? gGameAdapter;

    public int m_CurClearFrame = 5;

    public bool m_NeedClearRes;

    /// <summary>Asks for the deferred clear; writing either value restarts the countdown.</summary>
    public bool NeedClearRes
    {
        get => m_NeedClearRes;
        set
        {
            m_NeedClearRes = value;
            m_CurClearFrame = 5;
        }
    }

    public void InitOther()
    {
        gResMgr = CreateResMgr();
        gGameData = new Data.GameDatas();
        gMsgDispatcher = new MsgDispatcher();
        gSystemMgr = new DataMgr.SystemMgr();
        gUiMgr = new UiMgr();
        gTimerMgr = new TimerMgr();
        gGameAdapter = new GameAdapterUtils();
        GameModuleEvents.Send.APP_INIT_OVER();
    }

    public void Update(float dt)
    {
        gGameAdapter?.Update();
        gTimerMgr?.Update(dt);
        Gate.GateFunctions.RunServerPoolFunctions();
        Gate.GateFunctions.RunClientPoolFunctions();
        if (!m_NeedClearRes) return;
        m_CurClearFrame--;
        if (m_CurClearFrame == 2)
        {
            GC.Collect();
        }
        else if (m_CurClearFrame < 0)
        {
            GameClock.UnloadUnusedAssets();
            m_NeedClearRes = false;
            m_CurClearFrame = 5;
        }
    }

    public void ClearData()
    {
        if (gSystemMgr == null) return;
        gSystemMgr.ClearData();
        var remote = gSystemMgr.GetRemoteSaveMgr();
        remote.Index++;
        gSystemMgr.AfterInit(true);
    }

    /// <summary>
    /// The settings screen's delete: the player's save files and, in the local mode, the gate's
    /// database go, nothing still pending may write them back, and the game starts again from the
    /// login, so that the next login makes a new role as on a first start.
    /// </summary>
    public void DeletePlayerData()
    {
        var host = EngineHost.Current;
        var context = GameContext.Of(host);
        // Every role this device knows: a new role may be given an old uid, and must not find its marks.
        var roles = new HashSet<int> { GameData.roleData.nUid };
        foreach (var role in GameData.account.RoleList) roles.Add(role.uid);
        foreach (var uid in context.Get<Gate.GateState>().roles.Keys) roles.Add(uid);
        if (ManagerBase.mb.TryGetValue("red_dot", out var redDots) && redDots.GetProcessorbase("red_dot") is RedDotProcessor marks)
            marks.ForgetPlayers(roles);

        ClearData();
        if (gSystemMgr != null) gSystemMgr.GetMiscMgr().m_DeleteData = 1;
        Gate.LocalDatabaseWipe.Run(host);
        // The client's copies of the old role's items; the next login sends the new role's.
        context.Set(new BagManager());
        gUiMgr?.ClossAllPanel(false);
        GameModuleEvents.Send.EVENT_GAMESTATE_CHANGEBYKEY(StatusDefine.login_account);
    }

    public void ResetData() => gSystemMgr?.ResetData();

    public bool CheckCanOpenAutoUI() => false;

    public void Run()
    {
    }

    public void SetShadowMaskOpenState(bool open)
    {
    }
}
