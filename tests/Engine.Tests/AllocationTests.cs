/*
 * Builds a scene of 200 parent and child pairs whose components count, toggle each other and run
 * endless tasks, then requires that steady frames allocate nothing. Handlers on the host's frame
 * events count their calls, so a zero cannot come from passes that did not run. The test runs with
 * and without a frame profile, and the profiled run also checks what the profile recorded.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests;

public class AllocationTests
{
    private sealed class Ticker : Component
    {
        public int Count;
        protected internal override void Update() => Count++;
        protected internal override void LateUpdate() => Count++;
        protected internal override void FixedUpdate() => Count++;
    }

    /// <summary>Switches another component off and on every frame, so the update lists churn.</summary>
    private sealed class Toggler : Component
    {
        public Component? Other;
        protected internal override void Update() => Other!.Enabled = !Other.Enabled;
    }

    private sealed class Looper : Component
    {
        /// <summary>
        /// Shared by every loop, so waiting again creates no new object inside the measured frames.
        /// </summary>
        private static readonly WaitForSeconds Tick = new(0.05f);

        protected internal override void Start() => StartTask(Loop());

        private static IEnumerator Loop()
        {
            // Never ends, so the 20 tasks are still cycling through their three kinds of wait
            // while allocations are measured.
            while (true)
            {
                yield return null;
                yield return Tick;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    private sealed class Passes
    {
        public int Count;
        public void Started() => Count++;
        public void Stepped() => Count++;
        public void Ended() => Count++;
    }

    // A watched frame (the bench's profile) allocates nothing either, so a profiled run's slow frames
    // are not its own collections.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_allocate_nothing(bool profiled)
    {
        using var t = new TestHost();
        var passes = new Passes();
        // A second instance on the same event gives the profile two handlers with one name to
        // merge.
        var other = new Passes();
        t.Host.FrameStarted += passes.Started;
        t.Host.FixedStepEnded += passes.Stepped;
        t.Host.UpdateEnded += passes.Ended;
        t.Host.UpdateEnded += other.Ended;
        t.Host.LateUpdateEnded += passes.Ended;
        t.Host.FrameEnded += passes.Ended;
        var profile = profiled ? t.Host.Profile = new FrameProfile() : null;
        for (var i = 0; i < 200; i++)
        {
            var node = new Node("n" + i);
            var ticker = node.AddComponent<Ticker>();
            node.AddComponent<Toggler>().Other = ticker;
            if (i % 10 == 0) node.AddComponent<Looper>();
            var child = new Node("c" + i);
            child.SetParent(node);
            child.AddComponent<Ticker>();
        }
        // Warm-up frames stay outside the measurement but still count in the handlers and the
        // profile: 300 + 200 = 500.
        t.Frames(300);

        Assert.Equal(0, Allocations.Of(() => t.Frames(200)));
        // Four of the handlers in passes run once a frame, giving 2000; fixed steps only add to
        // that, hence the lower bound.
        Assert.True(passes.Count >= 500 * 4 && other.Count == 500, "every pass ran in every frame");
        if (profile is null) return;
        Assert.Equal(500, profile.Frames);
        var names = profile.Entries.Select(e => e.Name).ToList();
        Assert.Contains("phase Update", names);
        Assert.Contains("phase FixedStepEnded", names);
        // Two handlers of one type on one event share their line.
        var ended = Assert.Single(profile.Entries, e => e.Name == "UpdateEnded Passes.Ended");
        Assert.Equal(1000, ended.Calls);
    }
}
