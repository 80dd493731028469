using Engine;
using Vossa.Startup;
using Vossa.Battle.Replay;

namespace Vossa;

// The replay's own boot: the host is made by the game's boot, which sits above the fight.
public static partial class FightReplay
{
    /// <summary>Plays <paramref name="level"/> ("first" or an id) with seed <paramref name="seed"/> on the content in <paramref name="contentRoot"/>.</summary>
    public static Result Play(string contentRoot, string level, int seed, LaunchOptions? options = null, Action<EngineHost>? onHost = null, FightBot? bot = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-fight-" + RandomService.NewUniqueId());
        var previous = EngineHost.HasCurrent ? EngineHost.Current : null;
        try
        {
            options = (options ?? new LaunchOptions()) with { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = level, Seed = seed };
            var host = GameBoot.CreateHost(options, new EnginePaths(data, contentRoot), new ManualClock());
            onHost?.Invoke(host);
            try
            {
                return Play(host, level, seed, bot);
            }
            finally
            {
                host.Quit();
                if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            }
        }
        finally
        {
            previous?.MakeCurrent();
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
