using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;
using Vossa.Actors;
using Vossa.Battle.Replay;

namespace Bench.Scenarios;

/// <summary>
/// Frames in the real window (run it under an X server, e.g. xvfb-run -s "-screen 0 1280x720x24"):
/// the start scene as the program shows it, then the same scene under the 200-widget window of
/// "ui-window". Each frame is timed from input to the finished picture with the frame-rate cap off,
/// so the figure is the work a frame costs; the process's CPU time per frame shows the helper
/// threads of a software renderer as well.
/// </summary>
public sealed class WindowFramesMeasurement : IMeasurement
{
    private const float Dt = 1f / 60;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("window", () => new WindowFramesMeasurement());

    public int Run(string[] args)
    {
        var frames = Option(args, "--frames", 600);
        var warmup = Option(args, "--warmup", 60);
        var scene = Text(args, "--scene") ?? "both";
        var shot = Text(args, "--screenshot");
        if (Array.IndexOf(args, "--quiet") < 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window: {frames} frames of 1/60 s after {warmup} warm-up, cap off; LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}"));
        return scene switch
        {
            "start" => Measure("start scene", Load.Start, frames, warmup, shot, args),
            "heavy" => Measure("start scene + 200-widget window", Load.Heavy, frames, warmup, shot, args),
            "wave" => Measure("fight wave, 100 monsters on screen", Load.Wave, frames, warmup, shot, args),
            // The first chapter's first fight as a new player meets it, with nothing added, played by
            // the scripted hero the headless replays use, so the timed frames are a fight in play.
            "fight" => Measure("first fight in play", Load.Fight, frames, warmup, shot, args),
            // The game keeps process-wide state, so each scene gets a process of its own.
            _ => Child(args, "start") | Child(args, "heavy"),
        };
    }

    private static int Child(string[] args, string scene)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(WindowFramesMeasurement).Assembly.Location);
        foreach (var a in args.Where(a => a != "--scene")) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--scene");
        start.ArgumentList.Add(scene);
        start.ArgumentList.Add("--quiet");
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }

    // The processor time, in milliseconds, of llvmpipe's raster threads (named "llvmpipe-N"): the
    // picture's fill, apart from the game's thread; 0 without them or off Linux. A thread may end
    // while it is read, so an unreadable one is passed over.
    private static double RasterMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        double ticks = 0;
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal)) continue;
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                // After the name in brackets: state is field 3, user and system time fields 14 and 15.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
            }
        }
        // The kernel counts in clock ticks of 1/100 s on Linux.
        return ticks * 10.0;
    }

    private enum Load { Start, Heavy, Wave, Fight }

    private static int Measure(string label, Load load, int frames, int warmup, string? shot, string[] args)
    {
        var heavy = load == Load.Heavy;
        var data = BenchTemp.Folder("window");
        // The wave is fought in a new player's first fight, which the automatic login leads into.
        if (load is Load.Wave or Load.Fight) File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"bench\"}");
        {
            // Game time runs 1/60 s a frame whatever the frame costs, so every run shows the same pictures.
            var clock = new ManualClock();
            var host = GameBoot.CreateHost(new LaunchOptions { LocalServer = true }, new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content")), clock);
            // The fight's dice are seeded as the replays seed them, so every run plays the same fight.
            if (load == Load.Fight) host.Services.Set(new RandomService(FightSeed));
            using var backend = new RaylibBackend("Vossa bench") { AllowInstancing = Array.IndexOf(args, "--no-instancing") < 0, ThinBoxes = Array.IndexOf(args, "--no-thin-boxes") < 0, RoundQuads = Array.IndexOf(args, "--no-round-quads") < 0 };
            try
            {
                backend.Open(host);
            }
            catch (PlatformUnavailableException ex)
            {
                Console.Error.WriteLine("window: cannot open the window: " + ex.Message);
                return 1;
            }

            if (host.Scenes.FirstSceneName is not { } first || host.Scenes.LoadScene(first) == null)
            {
                Console.Error.WriteLine("window: the first scene could not be loaded");
                return 1;
            }

            // The start scene opens its own windows, as in the program; the heavy window goes over
            // them once the first frame has started the scene.
            void Open()
            {
                host.FrameEnded -= Open;
                new UiWindowScenario().Setup(host, 1234);
            }

            if (heavy) host.FrameEnded += Open;
            var fonts = UiFonts.Of(host);
            var ticks = new long[frames];
            long draws = 0, instances = 0, culled = 0, drawBytes = 0, uiSwitches = 0;
            var drawsMax = 0;
            // Where the timed frames went: the game's frame, then the backend's parts of the draw.
            double gameMs = 0, meshMs = 0, collectMs = 0, sceneMs = 0, layoutMs = 0, uiMs = 0, presentMs = 0;
            var shapeMs = new double[Enum.GetValues<PrimitiveMesh>().Length];
            var shapeCount = new long[shapeMs.Length];
            var causes = new Frame[frames];
            var slowWarmup = new List<Frame>();
            // The first fight's player: without one the new player stands still and loses within the
            // warm-up, and the timed frames would be the defeat window over the hit flash.
            FightBot? bot = null;
            Player? hero = null;
            var reach = 0f;
            processor_monster_guanka? level = null;
            var decidedAt = -1;
            void Step(int i, bool timed)
            {
                host.Time.TargetFrameRate = 0;
                var start = Stopwatch.GetTimestamp();
                if (bot != null && hero != null && !EngineObject.Gone(hero.Node)) bot.Step(hero, reach);
                var gcs = GC.CollectionCount(0) + GC.CollectionCount(1) * 1000 + GC.CollectionCount(2) * 1_000_000;
                var methods = JitInfo.GetCompiledMethodCount();
                var fontBuilds = FontBuilds(fonts);
                backend.BeginFrame(host);
                clock.Advance(Dt);
                host.RunFrame(Dt);
                var afterRun = Stopwatch.GetTimestamp();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                backend.EndFrame(host, timed && i == frames - 1 ? shot : null);
                if (timed && i != frames - 1) drawBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                var end = Stopwatch.GetTimestamp();
                if (timed && level != null && decidedAt < 0 && (level.FightState != -1 || processor_monster_guanka.inst != level || hero == null || EngineObject.Gone(hero.Node)))
                    decidedAt = i;
                if (timed)
                {
                    var d = backend.LastFrame;
                    draws += d.Calls;
                    instances += d.Instances;
                    culled += d.Culled;
                    uiSwitches += d.UiSwitches;
                    drawsMax = Math.Max(drawsMax, d.Calls);
                    gameMs += Ms(afterRun - start);
                    meshMs += Ms(d.MeshTicks);
                    collectMs += Ms(d.CollectTicks);
                    var byShape = backend.ShapeTicks;
                    for (var k = 0; k < shapeMs.Length && k < byShape.Length; k++)
                    {
                        shapeMs[k] += Ms(byShape[k]);
                        shapeCount[k] += backend.ShapeCounts[k];
                    }
                    sceneMs += Ms(d.SceneTicks);
                    uiMs += Ms(d.UiTicks);
                    layoutMs += Ms(d.UiLayoutTicks);
                    presentMs += Ms(d.PresentTicks);
                }
                var gcNow = GC.CollectionCount(0) + GC.CollectionCount(1) * 1000 + GC.CollectionCount(2) * 1_000_000;
                var frame = new Frame(i, Ms(end - start), Ms(afterRun - start), Ms(end - afterRun), gcNow - gcs,
                    (int)(JitInfo.GetCompiledMethodCount() - methods), FontBuilds(fonts) - fontBuilds);
                if (!timed)
                {
                    if (frame.Ms > SlowMs) slowWarmup.Add(frame);
                    return;
                }

                ticks[i] = end - start;
                causes[i] = frame;
            }

            var process = Process.GetCurrentProcess();
            // The window's first frames (first draws, font and texture uploads, the start chain) and the
            // runtime's recompilation of hot code are warm-up: frames go on until compilation settles.
            var w = 0;
            if (load is Load.Wave or Load.Fight)
            {
                var states = (processor_gamemanager_gamestate?)null;
                for (var i = 0; i < 60 * 120 && !((states = processor_gamemanager_gamestate.inst) is { } st && st.m_pCurrentStatus == st.fightStatus && FightBench.InPlay()); i++)
                {
                    Step(w++, timed: false);
                    if (WebRequest.RunningFor(host) > 0) Thread.Sleep(0);
                }
                if (!FightBench.InPlay())
                {
                    Console.Error.WriteLine("window: the first fight never came");
                    return 1;
                }
                // A hundred round the hero in the camera's view, the rest of the worst wave out of it.
                if (load == Load.Wave) FightBench.AddWave(host, 1234, 100, FightWaveScenario.Bullets, FightWaveScenario.Effects, 5f);
                if (load == Load.Wave) FightBench.AddWave(host, 4321, FightWaveScenario.Monsters - 100, 0, 0, 80f, inner: 50f);
                if (load == Load.Fight)
                {
                    // From the fight's start the dice are the seed's, as in a replay, and the hero plays.
                    var random = host.Services.Get<RandomService>();
                    random.Reseed(FightSeed);
                    GameContext.Of(host).Get<FightRandom>().Use(random);
                    level = processor_monster_guanka.inst;
                    hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
                    reach = FightReplay.GunReach();
                    bot = new FightBot();
                }
            }
            // The first fight lasts about 27 s of play (1,600 frames): a warm-up of at most 900 leaves the
            // timed frames inside it, and the line below says if it was decided among them all the same.
            var settle = Settle.WarmUp(() => Step(w++, timed: false), warmup, load == Load.Fight ? FightWarmupLimit : int.MaxValue);
            var cpu = process.TotalProcessorTime;
            double raster = RasterMilliseconds();
            for (var i = 0; i < frames; i++) Step(i, timed: true);

            process.Refresh();
            var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
            raster = (RasterMilliseconds() - raster) / frames;
            Array.Sort(ticks);
            double Q(double q) => Ms(ticks[Math.Min(frames - 1, (int)(q * frames))]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-32} frame ms p50 {Q(0.50),7:F2}  p99 {Q(0.99),7:F2}  max {Q(1),7:F2}  cpu ms/frame {cpuMs,7:F2}  ({settle.Steps} warm-up frames, {(settle.Settled ? "compilation settled" : "NOT settled")})"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  draw calls per frame: {(double)draws / frames:F0} mesh draw calls (max {drawsMax}) for {(double)instances / frames:F0} meshes in view, {(double)culled / frames:F0} out of view left out; {(backend.Instancing ? "instanced" : "a call per mesh")}{(backend.FillOverlaps ? ", the fill beside the next frame" : ", the fill waited for at the swap")}{(load is Load.Wave or Load.Fight ? "; " + FightBench.Census(host) : "")}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  mean ms per frame: game {gameMs / frames:F2}, meshes sent {meshMs / frames:F2} of scene {sceneMs / frames:F2}, UI {uiMs / frames:F2} (layout {layoutMs / frames:F2}; {(double)uiSwitches / frames:F0} texture or clip changes), swap {presentMs / frames:F2}; the draw allocated {(double)drawBytes / Math.Max(1, frames - 1):F0} B a frame"));
            if (raster > 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  raster threads' CPU ms per frame (the fill): {raster:F1}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  meshes sent, mean ms: choosing those in view {collectMs / frames:F2}; {string.Join(", ", Enum.GetValues<PrimitiveMesh>().Select(k => string.Create(CultureInfo.InvariantCulture, $"{k} {shapeMs[(int)k] / frames:F2} ({(double)shapeCount[(int)k] / frames:F0})")))}"));
            // The slowest frames and what happened in them, to tell a collection, a compilation or a
            // font build from plain load on the machine.
            if (level != null)
                Console.WriteLine(decidedAt < 0
                    ? "  the fight was in play throughout the timed frames"
                    : string.Create(CultureInfo.InvariantCulture, $"  the fight was DECIDED at timed frame {decidedAt}: the figures after it are not a fight in play"));
            foreach (var f in causes.OrderByDescending(f => f.Ms).Take(3)) Console.WriteLine("  slowest: " + f);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frames over {SlowMs} ms: {causes.Count(f => f.Ms > SlowMs)} timed, {slowWarmup.Count} in the warm-up"));
            if (Array.IndexOf(args, "--spikes") >= 0)
                foreach (var f in slowWarmup) Console.WriteLine("  warm-up: " + f);
            host.Quit();
            return 0;
        }
    }

    private const double SlowMs = 25;

    private const int FightSeed = 5;

    private const int FightWarmupLimit = 900;

    private readonly record struct Frame(int Index, double Ms, double RunMs, double DrawMs, int Collections, int Compiled, int FontBuilds)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"frame {Index}: {Ms:F2} ms (game {RunMs:F2}, draw {DrawMs:F2}); collections gen0/1/2 {Collections % 1000}/{Collections / 1000 % 1000}/{Collections / 1_000_000}, methods compiled {Compiled}, font builds {FontBuilds}");
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    // How many glyph sets the window has built so far (each build uploads a font texture).
    private static int FontBuilds(UiFonts fonts)
    {
        var n = 0;
        foreach (var f in fonts.All) n += Math.Max(0, f.BackendVersion);
        return n;
    }

    private static int Option(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private static string? Text(string[] args, string flag)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

