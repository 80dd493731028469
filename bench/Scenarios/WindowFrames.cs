using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Raylib;
using Vossa;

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
            "start" => Measure("start scene", heavy: false, frames, warmup, shot),
            "heavy" => Measure("start scene + 200-widget window", heavy: true, frames, warmup, shot),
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

    private static int Measure(string label, bool heavy, int frames, int warmup, string? shot)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-bench-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Game time runs 1/60 s a frame whatever the frame costs, so every run shows the same pictures.
            var clock = new ManualClock();
            var host = GameBoot.CreateHost(new LaunchOptions { LocalServer = true }, new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content")), clock);
            using var backend = new RaylibBackend("Vossa bench");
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
            var ticks = new long[frames];
            var process = Process.GetCurrentProcess();
            var cpu = TimeSpan.Zero;
            for (var i = -warmup; i < frames; i++)
            {
                if (i == 0) cpu = process.TotalProcessorTime;
                host.Time.TargetFrameRate = 0;
                var start = Stopwatch.GetTimestamp();
                backend.BeginFrame(host);
                clock.Advance(Dt);
                host.RunFrame(Dt);
                backend.EndFrame(host, i == frames - 1 ? shot : null);
                if (i >= 0) ticks[i] = Stopwatch.GetTimestamp() - start;
            }

            process.Refresh();
            var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
            Array.Sort(ticks);
            double Ms(double q) => ticks[Math.Min(frames - 1, (int)(q * frames))] * 1000.0 / Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-32} frame ms p50 {Ms(0.50),7:F2}  p99 {Ms(0.99),7:F2}  max {Ms(1),7:F2}  cpu ms/frame {cpuMs,7:F2}"));
            host.Quit();
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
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
