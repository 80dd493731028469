using Engine;
using Vossa;

namespace Game.Tests.Framework;

/// <summary>Starts each test from an empty module table and records the engine log.</summary>
public abstract class FrameworkTest : IDisposable
{
    private readonly TextWriter? oldOutput;
    private readonly object logLock = new();

    protected readonly List<LogMessage> Logs = new();

    protected readonly ManualClock Clock = new();

    protected readonly EngineHost Host;

    protected FrameworkTest()
    {
        ResetStatics();
        Host = new EngineHost(new EngineOptions { Clock = Clock });
        GameBoot.RegisterComponents(Host.Components);
        oldOutput = Log.Output;
        Log.Output = null;
        Log.MessageLogged += Record;
    }

    public virtual void Dispose()
    {
        Log.MessageLogged -= Record;
        Log.Output = oldOutput;
        ResetStatics();
        GC.SuppressFinalize(this);
    }

    protected List<string> Lines(LogType type)
    {
        lock (logLock) return Logs.Where(m => m.Type == type).Select(m => m.Text).ToList();
    }

    private void Record(LogMessage message)
    {
        lock (logLock) Logs.Add(message);
    }

    private static void ResetStatics()
    {
        ManagerBase.ResetForTests();
        Global.ResetForTests();
        EventManager.ResetForTests();
        Logger.ResetForTests();
        processor_engine_timer.TimeScale = 1f;
        LoggerHelper.ResetForTests();
        main.ResetForTests();
        Gate.gate._pCallBack = null;
        Gate.gate.itemManager = new Gate.ItemManager();
        GameTasks.ResetForTests();
        XLuaManager.StartMode = static () => 1;
        GameData.account = new AccountData();
        GameData.sytemData = new SystemData();
        GameConstVal.LasserMask = 0;
    }
}
