using Engine;
using Vossa.Resources;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The application object: makes the shared services at start and keeps the persistent scene nodes.
/// The services live in the game context (`GameContext.Service&lt;T&gt;()` finds them); the fields here
/// are the names scripts and older callers use for them, null until the start made them.
/// </summary>
public partial class App
{
    private readonly GameContext context;

    public App(GameContext context) => this.context = context;

    /// <summary>The application of the current host's game.</summary>
    public App() : this(GameContext.Current)
    {
    }

    public Data.GameDatas? gGameData { get => Find<Data.GameDatas>(); set => Put(value); }

    public DataMgr.SystemMgr? gSystemMgr { get => Find<DataMgr.SystemMgr>(); set => Put(value); }

    public ResMgr? gResMgr { get => Find<ResMgr>(); set => Put(value); }

    public UiMgr? gUiMgr { get => Find<UiMgr>(); set => Put(value); }

    public MsgDispatcher? gMsgDispatcher { get => Find<MsgDispatcher>(); set => Put(value); }

    public TimerMgr? gTimerMgr { get => Find<TimerMgr>(); set => Put(value); }

    public GameAdapterUtils? gGameAdapter { get => Find<GameAdapterUtils>(); set => Put(value); }

    // The front doors read null until the start made the service (scripts and older callers test for it); code that needs one asks `GameContext.Service<T>()`.
    private T? Find<T>() where T : class => context.Find<T>();

    private void Put<T>(T? service) where T : class
    {
        if (service != null) context.Set(service);
        else context.Remove<T>();
    }

    private AssetClearing Clearing => context.Get<AssetClearing>();

    public int m_CurClearFrame { get => Clearing.m_CurClearFrame; set => Clearing.m_CurClearFrame = value; }

    public bool m_NeedClearRes { get => Clearing.m_NeedClearRes; set => Clearing.m_NeedClearRes = value; }

    /// <summary>Asks for the deferred clear; writing either value restarts the countdown.</summary>
    public bool NeedClearRes { get => Clearing.NeedClearRes; set => Clearing.NeedClearRes = value; }

    public void InitOther()
    {
        gResMgr = CreateResMgr();
        gGameData = new Data.GameDatas(context.Find<ResMgr>());
        gMsgDispatcher = new MsgDispatcher();
        gSystemMgr = new DataMgr.SystemMgr(context);
        gUiMgr = new UiMgr();
        gTimerMgr = new TimerMgr();
        gGameAdapter = new GameAdapterUtils();
        XLuaEvents.Send.APP_INIT_OVER();
    }

    public void Update(float dt)
    {
        gGameAdapter?.Update();
        gTimerMgr?.Update(dt);
        Gate.GateFunctions.RunServerPoolFunctions();
        Gate.GateFunctions.RunClientPoolFunctions();
        Clearing.Update();
    }

    public void ClearData() => PlayerDataWipe.ClearData();

    /// <summary>After a cloud save replaced the local data, the managers take it up.</summary>
    public void ResetData() => gSystemMgr?.ResetData();

    public void SetShadowMaskOpenState(bool open)
    {
    }

    public void Run()
    {
    }
}
