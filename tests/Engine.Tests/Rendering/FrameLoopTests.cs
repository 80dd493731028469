/*
 * Runs FrameLoop.Run against a recording backend and the headless one, and checks what ends the
 * loop: the frame budget, a closed window, or a component calling Quit. The recording backend logs
 * its calls in order and the component counts its updates and notes the quit message, so the tests
 * read these traces once the loop has returned.
 */
namespace Engine.Tests.Rendering;

public class FrameLoopTests
{
    private sealed class RecordingBackend : IPlatformBackend
    {
        public readonly List<string> Calls = [];
        public int CloseAfterFrames = int.MaxValue;
        private int ended;

        public bool HasWindow => true;

        /// <summary>
        /// Turns true only once EndFrame has been counted often enough, so a frame already begun is
        /// still finished. The default of int.MaxValue leaves the window open for the whole test.
        /// </summary>
        public bool CloseRequested => ended >= CloseAfterFrames;

        public void Open(EngineHost host) => Calls.Add("open");

        public float BeginFrame(EngineHost host)
        {
            Calls.Add("begin " + host.Time.FrameCount);
            return 0.25f;
        }

        public void EndFrame(EngineHost host, string? screenshotPath)
        {
            // The host's frame count has moved on by the time a frame ends, so the frame logged as
            // "begin 0" closes as "end 1".
            Calls.Add("end " + host.Time.FrameCount + (screenshotPath != null ? " shot " + screenshotPath : ""));
            ended++;
        }

        public void Dispose()
        {
        }
    }

    private sealed class QuitOnThirdUpdate : Component
    {
        public int Updates;
        public bool HeardQuit;

        protected internal override void Update()
        {
            if (++Updates == 3) Node.Host.Quit();
        }

        protected internal override void OnApplicationQuit() => HeardQuit = true;
    }

    private static EngineHost NewHost()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        return host;
    }

    [Fact]
    public void Each_frame_runs_between_begin_and_end_and_only_the_last_is_photographed()
    {
        var host = NewHost();
        var backend = new RecordingBackend();

        int frames = FrameLoop.Run(host, backend, 3, "last.png");

        Assert.Equal(3, frames);
        Assert.Equal(["begin 0", "end 1", "begin 1", "end 2", "begin 2", "end 3 shot last.png"], backend.Calls);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Closing_the_window_ends_the_loop_and_tells_components_the_program_quits()
    {
        var host = NewHost();
        var watcher = new Node("watcher", host).AddComponent<QuitOnThirdUpdate>();
        // The loop stops after two updates, one short of the component's own Quit, so HeardQuit
        // can only come from the window closing.
        var backend = new RecordingBackend { CloseAfterFrames = 2 };

        int frames = FrameLoop.Run(host, backend);

        Assert.Equal(2, frames);
        Assert.True(watcher.HeardQuit);
    }

    [Fact]
    public void The_game_quitting_ends_the_loop_before_the_budget()
    {
        var host = NewHost();
        var watcher = new Node("watcher", host).AddComponent<QuitOnThirdUpdate>();

        int frames = FrameLoop.Run(host, new HeadlessBackend(), 100);

        Assert.Equal(3, frames);
        Assert.Equal(3, watcher.Updates);
    }

    [Fact]
    public void Headless_frames_follow_the_target_frame_rate_and_refuse_screenshots()
    {
        var host = NewHost();
        host.Time.TargetFrameRate = 50;
        var backend = new HeadlessBackend();

        // 1 / 50 frames a second = 0.02 seconds.
        Assert.Equal(0.02f, backend.BeginFrame(host), 6);
        Assert.Throws<NotSupportedException>(() => FrameLoop.Run(host, backend, 1, "x.png"));
    }
}
