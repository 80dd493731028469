/*
 * Drives the real game through login, role creation and repeated trips between the main scene and
 * a fight, and records how long frames and main-scene loads take. The whole path lives in Run:
 * Frame advances the manual clock and runs one frame, and Until repeats it until a game state is
 * reached or a frame limit runs out. A step that is not reached ends the run through Fail.
 * Otherwise the sorted times are reported and the slowest frame decides the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Startup;

namespace Bench;

/// <summary>
/// The shipped game, headless and in the local mode, logged in on a fresh data folder: how long the
/// main scene takes from entering the main state until the campaign is laid out, then frame times
/// while it switches to an island fight and back, round after round. The target: no frame over 50 ms.
/// </summary>
public sealed class SceneSwitchMeasurement : IMeasurement
{
    private const float Dt = 1f / 60;
    private const double FrameLimitMs = 50;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("scene-switch", () => new SceneSwitchMeasurement());

    public int Run(string[] args)
    {
        // The flag counts only as the first argument, and a value that is not an integer throws
        // here instead of falling back to 10.
        var rounds = args.Length > 1 && args[0] == "--rounds" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var data = Path.Combine(Path.GetTempPath(), "vossa-bench-switch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = GameBoot.CreateHost(new LaunchOptions { Headless = true, LocalServer = true },
                new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content")), new ManualClock());
            host.Scenes.LoadScene(host.Scenes.FirstSceneName!);
            var clock = (ManualClock)host.Time.Clock;
            var times = new List<double>();
            void Frame(bool timed)
            {
                // The clock moves before the timestamp is taken, so the sample covers RunFrame
                // alone.
                clock.Advance(Dt);
                var start = Stopwatch.GetTimestamp();
                host.RunFrame(Dt);
                if (timed) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            // The condition is tested before each frame and once more at the end, so one met by
            // the last allowed frame still counts. The default limit of 5,000 frames is about 83 s
            // of game time.
            bool Until(Func<bool> done, bool timed = false, int limit = 5000)
            {
                for (var i = 0; i < limit && !done(); i++)
                {
                    Frame(timed);
                    // The offline tables are read by the engine's file tasks on other threads.
                    if (!timed) Thread.Sleep(0);
                }
                return done();
            }

            // A function, not a stored reference, so inst is read afresh at each use; it must be
            // set by the time a condition calls it.
            var states = () => processor_gamemanager_gamestate.inst!;
            if (!Until(() => ScriptWindows.Current.IsOpen("UILogin"))) return Fail("no login window");
            GameFlow.Login(GameFlow.LocalAccount);
            if (!Until(() => states().m_pCurrentStatus == states().createRoleStatus)) return Fail("no role creation");
            GameFlow.CreateRole(1);
            // A new player is taken straight into the first pass's fight; leave it for the main scene.
            if (!Until(() => states().m_pCurrentStatus == states().mainGameStatus || (states().m_pCurrentStatus == states().fightStatus && FightBench.InPlay())))
                return Fail("neither the main state nor the first fight");
            if (states().m_pCurrentStatus == states().fightStatus) states().ChangeToMainSceneEx(0);
            if (!Until(() => states().m_pCurrentStatus == states().mainGameStatus)) return Fail("no main state");

            var loads = new List<double>();
            // The inclusive bound gives one more arrival in the main scene than there are rounds:
            // 10 rounds record 11 loads, and the last pass breaks before leaving for a fight.
            for (var round = 0; round <= rounds; round++)
            {
                var begin = Stopwatch.GetTimestamp();
                // These frames go into times as well, so a stall while loading counts against the
                // frame limit and not just in the load figure.
                if (!Until(() => states().mainGameStatus.state == 1, timed: true)) return Fail("the main scene never finished");
                loads.Add(Stopwatch.GetElapsedTime(begin).TotalMilliseconds);
                // Half a second of game time is also timed after the scene is ready, to catch work
                // that lands in the frames that follow.
                for (var i = 0; i < 30; i++) Frame(true);
                if (round == rounds) break;
                ManagerBase.DispMessage("ChangeToNewSceneEX", 101);
                if (!Until(() => states().fightStatus.LevelId != 0, timed: true)) return Fail("the fight scene never finished");
                for (var i = 0; i < 30; i++) Frame(true);
                ManagerBase.DispMessage("EVENT_GAMEMANAGER_CHANGETOMANSCENE");
            }

            // Sorting must come first: the maximum is read from the end of the list and Pct
            // indexes by rank.
            times.Sort();
            // The first load follows the login path and not a return from a measured fight, so it
            // is left out of the mean and maximum.
            loads.RemoveAt(0);
            var max = times[^1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"scene-switch: {rounds} rounds hub -> island -> hub, {times.Count} frames of 1/60 s game time"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  main scene ready (enter to campaign laid out): mean {loads.Average():F2} ms, max {loads.Max():F2} ms"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  frame time during the switches: p50 {Pct(times, 0.5):F3} ms, p99 {Pct(times, 0.99):F3} ms, max {max:F3} ms (limit {FrameLimitMs} ms)"));
            host.Quit();
            return max <= FrameLimitMs ? 0 : 1;
        }
        finally
        {
            // Runs after the early Fail returns too, so a failed run also tries to remove its data
            // folder.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Takes the sample at rank p without interpolation: 1,000 samples at 0.99 give index 990. The
    /// Min keeps p = 1 inside the list.
    /// </summary>
    private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];

    /// <summary>
    /// Returns 1, the same exit code as a run over the frame limit; the message on the error stream
    /// tells them apart.
    /// </summary>
    private static int Fail(string why)
    {
        Console.Error.WriteLine("scene-switch: " + why);
        return 1;
    }
}
