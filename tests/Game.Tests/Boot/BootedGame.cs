using Engine;
using Game.Tests.Files;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;

namespace Game.Tests.Boot;

/// <summary>
/// The shipped content booted the way the program boots it: the shared host set-up over a
/// throw-away data folder, then the first scene. Frames run on a manual clock.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    public BootedGame(params string[] recordedEvents) : this(new LaunchOptions { Headless = true }, recordedEvents)
    {
    }

    public BootedGame(LaunchOptions options, params string[] recordedEvents) : this(options, null, (string[]?)recordedEvents)
    {
    }

    /// <summary>The local mode on a new data folder whose developer settings log a test account in by themselves.</summary>
    public static BootedGame AutoLogin(string openId, string? content = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-autologin-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"" + openId + "\"}");
        return new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }, data, content: content);
    }

    /// <summary>A game on a given data folder (a restart), or on a new one when none is given.</summary>
    /// <remarks>The events are an array, not a list of arguments: with both taking texts, options and
    /// two event names would otherwise take the first name for the data folder.</remarks>
    public BootedGame(LaunchOptions options, string? data, string[]? recordedEvents = null, string? content = null)
    {
        recordedEvents ??= [];
        Data = data ?? Path.Combine(Path.GetTempPath(), "vossa-boot-" + Guid.NewGuid().ToString("N"));
        // The machine's own language would decide what a first start shows; the tests fix it.
        options = options with { SystemLanguage = options.SystemLanguage ?? "en-US" };
        Host = GameBoot.CreateHost(options, new EnginePaths(Data, content ?? Shipped), new ManualClock());
        // First in the module table, like the program's start trace, so events are seen in sending order.
        Events = new EventRecorder(recordedEvents);
        ManagerBase.mb.Add("recorder", Events);
        Assert.NotNull(Host.Scenes.LoadScene(Host.Scenes.FirstSceneName!));
    }

    public EngineHost Host { get; }

    public string Data { get; }

    public EventRecorder Events { get; }

    /// <summary>Leaves the data folder in place at the end, for a game started after this one.</summary>
    public bool KeepData { get; set; }

    /// <summary>
    /// A player still on the first pass starts in its fight: waits until the fight's scene is in and
    /// its level file read into nodes, then presses the back key, which leads home to the main scene.
    /// </summary>
    public void ComeBackFromFirstFight()
    {
        var states = processor_gamemanager_gamestate.inst!;
        RunUntil(() => states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId != 0);
        // The fight plays a real level: its file is read into nodes, starting at a birth node.
        RunUntil(() => processor_monster_guanka.inst?.Nodes.Count > 0);
        Assert.Contains(processor_monster_guanka.inst!.Nodes, n => n is BornPlantInst);
        // The scripts opened the fight HUD over it.
        Assert.NotNull(FightUI.getInst());
        LeaveFightByPause();
    }

    /// <summary>
    /// The back key pauses the fight: the pause form shows and the game's time stands; its quit
    /// button leads home to the main scene.
    /// </summary>
    public void LeaveFightByPause()
    {
        var states = processor_gamemanager_gamestate.inst!;
        PressBack();
        var pause = processor_gamepause.inst!;
        Assert.True(pause.Showing);
        Assert.Equal(0f, ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE));
        Assert.Same(states.fightStatus, states.m_pCurrentStatus);
        var quit = pause.frm?.Node.Find("btn_quit")?.GetComponent<Engine.UI.Button>();
        Assert.NotNull(quit);
        quit.Press();
        Assert.False(pause.Showing);
        Assert.Same(states.mainGameStatus, states.m_pCurrentStatus);
    }

    /// <summary>One frame with the back key pressed.</summary>
    public void PressBack()
    {
        var input = InputState.Of(Host);
        input.BeginFrame();
        input.SetKey(KeyCode.Escape, true);
        HeadlessRunner.Run(Host, 1, 1f / 60f);
        input.BeginFrame();
        input.SetKey(KeyCode.Escape, false);
    }

    /// <summary>
    /// Runs frames of 1/60 s until the condition holds. File reads finish on other threads, so each
    /// frame waits until the reads begun before it are done: the game then sees the same frames
    /// however loaded the machine is, and the frame bound counts game time, not the machine's speed.
    /// </summary>
    public int RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        var frames = 0;
        while (frames < maxFrames && !done())
        {
            WaitForReads();
            frames += HeadlessRunner.Run(Host, 1, 1f / 60f);
        }
        Assert.True(done(), "not reached in " + maxFrames + " frames");
        return frames;
    }

    /// <summary>Waits for this game's running web and file requests; a read still going after a minute fails the test.</summary>
    public void WaitForReads()
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (Engine.WebRequest.RunningFor(Host) > 0)
        {
            Assert.True(limit.Elapsed < TimeSpan.FromMinutes(1), Engine.WebRequest.RunningFor(Host) + " requests still running after a minute");
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
        if (KeepData) return;
        try { Directory.Delete(Data, true); } catch (IOException) { }
    }
}
