using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Raylib;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;

namespace Bench.Scenarios;

/// <summary>
/// The hub left alone in the real window (run it under an X server): a new player's game comes back
/// from its first fight to the hub, then nobody touches anything for <c>--seconds</c> (10) of wall
/// time while the window runs as the program runs it, idle rate included (`--redraw` draws
/// every frame, as the window did before it kept still pictures). The figure is the
/// process's processor time over that wall time (100 % is one core), and how many pictures were drawn.
/// </summary>
public sealed class HubIdleMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("hub-idle", () => new HubIdleMeasurement());

    public int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--seconds");
        var seconds = i >= 0 && i + 1 < args.Length ? double.Parse(args[i + 1], CultureInfo.InvariantCulture) : 10.0;
        var data = BenchTemp.Folder("hub-idle");
        File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"bench\"}");
        var host = GameBoot.CreateHost(new LaunchOptions { LocalServer = true }, new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content")));
        // --redraw: every frame drawn, as before still pictures were kept.
        using var backend = new RaylibBackend("Vossa bench") { KeepStillPictures = Array.IndexOf(args, "--redraw") < 0 };
        try
        {
            backend.Open(host);
        }
        catch (PlatformUnavailableException ex)
        {
            Console.Error.WriteLine("hub-idle: cannot open the window: " + ex.Message);
            return 1;
        }
        if (host.Scenes.FirstSceneName is not { } first || host.Scenes.LoadScene(first) == null)
        {
            Console.Error.WriteLine("hub-idle: the first scene could not be loaded");
            return 1;
        }
        void Frame()
        {
            var delta = backend.BeginFrame(host);
            host.RunFrame(delta);
            backend.EndFrame(host, null);
        }
        bool Until(Func<bool> done, int limit = 60 * 120)
        {
            for (var f = 0; f < limit && !done(); f++) Frame();
            return done();
        }
        var states = (processor_gamemanager_gamestate?)null;
        if (!Until(() => (states = processor_gamemanager_gamestate.inst) is { } s && s.m_pCurrentStatus == s.fightStatus && FightBench.InPlay()))
        {
            Console.Error.WriteLine("hub-idle: the first fight never came");
            return 1;
        }
        states!.ChangeToMainSceneEx(0);
        if (!Until(() => states.m_pCurrentStatus == states.mainGameStatus && states.mainGameStatus.state == 1 && !ScriptWindows.Current.IsOpen("UILoading")))
        {
            Console.Error.WriteLine("hub-idle: the hub never came");
            return 1;
        }
        // The hub settles (its windows open, the throttle's still while starts) before the count.
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < RaylibBackend.IdleAfterSeconds + 2) Frame();

        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var drawn = backend.PicturesDrawn;
        var frames = 0;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            Frame();
            frames++;
        }
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu).TotalMilliseconds;
        var elapsed = wall.Elapsed.TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"hub-idle: {seconds:F0} s of the hub left alone: process cpu {100 * used / elapsed:F1} % of a core, {frames / (elapsed / 1000):F1} frames a second, {backend.PicturesDrawn - drawn} pictures drawn of {frames} frames"));
        host.Quit();
        return 0;
    }
}
