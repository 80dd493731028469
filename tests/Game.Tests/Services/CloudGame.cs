using Engine;
using Loopback;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;

namespace Game.Tests.Services;

/// <summary>
/// One game over a throw-away data folder on a manual clock, pointed at a cloud-save service.
/// Several may run in one test: each call enters its own host.
/// </summary>
public sealed class CloudGame : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly EngineHost previous;

    public CloudGame(string? serviceUrl)
    {
        previous = EngineHost.Current;
        Folder = Path.Combine(Path.GetTempPath(), "vossa-cloud-" + Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineOptions { Clock = clock });
        Context = GameContext.Of(Host);
        PlayerSaves.Of(Context).Folder = Folder;
        Context.Set(new DeveloperSettings { CloudSaveUrl = serviceUrl ?? "" });
        Context.Set(new Vossa.Util.ELKLogMgr { mDeviceTag = "device-" + Guid.NewGuid().ToString("N")[..8] });
        Events = new Files.EventRecorder("EVENT_GAMEMANAGER_GUIDEMGR_CLEAR", "EVENT_GAMEMANAGER_CHANGETOMANSCENE");
        ManagerBase.mb.Add("recorder", Events);
        ManagerBase.Update(0);
        ManagerBase.Update(0);
        Managers = SystemMgr.Of(Context);
        previous.MakeCurrent();
    }

    public EngineHost Host { get; }

    public GameContext Context { get; }

    public string Folder { get; }

    public SystemMgr Managers { get; }

    public Files.EventRecorder Events { get; }

    public RemoteSaveMgr Remote => Managers.GetRemoteSaveMgr();

    /// <summary>Runs code as this game's own.</summary>
    public T In<T>(Func<T> work)
    {
        Host.MakeCurrent();
        try
        {
            return work();
        }
        finally
        {
            previous.MakeCurrent();
        }
    }

    public void In(Action work) => In(() =>
    {
        work();
        return 0;
    });

    /// <summary>Frames of <paramref name="dt"/> seconds until the condition holds and no request runs.</summary>
    public void RunUntil(Func<bool> condition, float dt = 0, Func<string>? state = null)
    {
        try
        {
            LoopbackWebSocketServer.WaitFor(() =>
            {
                // Time stands still while a request runs: a slow machine must not run it out of time.
                var step = Engine.WebRequest.RunningFor(Host) > 0 ? 0 : dt;
                clock.Advance(step);
                Host.RunFrame(step);
                return In(() => condition() && Runners() == 0);
            }, 60000);
        }
        catch (TimeoutException e)
        {
            // A wait that never ends says where it stood, so a rare one can be traced from one run.
            throw new TimeoutException(e.Message + $": {Runners()} cloud-save runners, {Engine.WebRequest.RunningFor(Host)} requests running" + (state == null ? "" : ", " + state()), e);
        }
    }

    /// <summary>Cloud-save requests still running.</summary>
    public int Runners()
    {
        var found = new List<RemoteSaveUtil>();
        Host.Scenes.FindComponents(found, includeInactive: true);
        return found.Count;
    }

    /// <summary>A fresh set of managers reading this game's folder, as the next start would.</summary>
    public SystemMgr Reloaded() => In(() =>
    {
        // What quitting would write.
        PlayerSaves.Of(GameContext.Of(Host)).Flush();
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var context = GameContext.Of(host);
        PlayerSaves.Of(context).Folder = Folder;
        return new SystemMgr(context);
    });

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
