using Engine;
using Engine.Tests.Support;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Framework;

/// <summary>
/// Starts each test with a host of its own, so a clean game (an empty module table, a new
/// application, no windows), and records the engine log lines of this test.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    private readonly object logLock = new();
    private readonly Action<LogMessage> record;

    protected readonly List<LogMessage> Logs = new();

    protected readonly ManualClock Clock = new();

    protected readonly EngineHost Host;

    // The log's writer is one per process; test runs keep it quiet and listen instead.
    static FrameworkTest() => Log.Output = null;

    protected FrameworkTest()
    {
        Host = new EngineHost(new EngineOptions { Clock = Clock });
        GameBoot.RegisterComponents(Host.Components);
        record = TestLog.ThisTest(Record);
        Log.MessageLogged += record;
    }

    public virtual void Dispose()
    {
        Log.MessageLogged -= record;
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
}
