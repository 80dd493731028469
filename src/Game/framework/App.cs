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
        ManagerBase.DispMessage("APP_INIT_OVER");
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

    public void ResetData() => gSystemMgr?.ResetData();

    public bool CheckCanOpenAutoUI() => false;

    public void Run()
    {
    }

    public void SetShadowMaskOpenState(bool open)
    {
    }
}
