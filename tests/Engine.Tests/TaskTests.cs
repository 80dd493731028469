/*
 * Checks tasks, which are iterator methods started on a component and resumed by the host's
 * frames, along with the clock they rely on. A test starts a task, runs a chosen number of frames
 * of a chosen length and compares the returned handle or a log list with what should have happened
 * by then. The log lists show order, since iterators and host events write to the same list.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests;

public class TaskTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// A request the test completes by hand, so it decides in which frame a waiting task may go on.
    /// </summary>
    private sealed class FakeRequest : IAsyncRequest
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1 : 0;
    }

    /// <summary>
    /// StartTask runs the body up to its first yield at once, so ":begin" is logged before any
    /// frame. ":end" appears only when the yielded wait is over.
    /// </summary>
    private static IEnumerator Wait(object? yielded, List<string> log, string name)
    {
        log.Add(name + ":begin");
        yield return yielded;
        log.Add(name + ":end");
    }

    [Fact]
    public void WaitForSeconds_counts_scaled_time()
    {
        using var t = new TestHost();
        var owner = new Node("n").AddComponent<Host>();
        var log = new List<string>();
        t.Host.Time.TimeScale = 0.5f;
        var handle = owner.StartTask(Wait(new WaitForSeconds(1f), log, "t"));
        Assert.Equal(["t:begin"], log);

        // One scaled second is two seconds of frames at half speed.
        t.Frames(19, 0.1f);
        // Nineteen frames give 19 x 0.1 x 0.5 = 0.95 scaled seconds, just short of 1. The
        // twentieth frame completes the wait.
        Assert.False(handle.IsDone);
        t.Frames(1, 0.1f);
        Assert.True(handle.IsDone);
        Assert.Equal(["t:begin", "t:end"], log);
    }

    [Fact]
    public void WaitForSecondsRealtime_ignores_the_time_scale()
    {
        using var t = new TestHost();
        var owner = new Node("n").AddComponent<Host>();
        // Scaled time stands still here, so only unscaled time can end the wait: 0.4 seconds after
        // four frames, 0.5 after five.
        t.Host.Time.TimeScale = 0f;
        var handle = owner.StartTask(Wait(new WaitForSecondsRealtime(0.5f), new List<string>(), "t"));
        t.Frames(4, 0.1f);
        Assert.False(handle.IsDone);
        t.Frames(1, 0.1f);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Deactivating_the_node_stops_its_tasks_but_disabling_the_component_does_not()
    {
        using var t = new TestHost();
        var node = new Node("n");
        var owner = node.AddComponent<Host>();
        var log = new List<string>();
        var first = owner.StartTask(Wait(null, log, "first"));
        // Only the component is disabled while its node stays active, so the task resumes in the
        // next frame and ends normally.
        owner.Enabled = false;
        t.Frames(1);
        Assert.True(first.IsDone);
        Assert.False(first.WasStopped);

        var second = owner.StartTask(Wait(new WaitForSeconds(10), log, "second"));
        node.SetActive(false);
        // No frame runs in between: deactivating the node stops the task within the call.
        Assert.True(second.IsDone);
        Assert.True(second.WasStopped);
        node.SetActive(true);
        // 600 frames of 0.02 make 12 seconds, longer than the 10 second wait. A task revived by
        // reactivating the node would have logged its end.
        t.Frames(600);
        Assert.DoesNotContain("second:end", log);
    }

    [Fact]
    public void A_task_cannot_start_on_an_inactive_node()
    {
        using var t = new TestHost();
        var node = new Node("n");
        var owner = node.AddComponent<Host>();
        node.SetActive(false);
        var handle = owner.StartTask(Wait(null, new List<string>(), "t"));
        // The refused start still returns a handle, already done, so callers can wait on it
        // without a null check.
        Assert.True(handle.IsDone);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Null_waits_one_frame_and_end_of_frame_resumes_after_LateUpdate()
    {
        using var t = new TestHost();
        var owner = new Node("n").AddComponent<Host>();
        var log = new List<string>();
        // Marks the end of LateUpdate in each frame, which shows on which side of it a task
        // resumes.
        t.Host.LateUpdateEnded += () => log.Add("late:" + t.Host.Time.FrameCount);
        owner.StartTask(Steps(log, t.Host));
        t.Frames(3);
        // The task starts in frame 0, before any frame has run. In frame 1 the null wait ends
        // before LateUpdate and the end-of-frame wait ends after it, both with the same frame
        // count.
        Assert.Equal(["start:0", "null:1", "late:1", "eof:1", "late:2", "late:3"], log);
    }

    private static IEnumerator Steps(List<string> log, EngineHost host)
    {
        log.Add("start:" + host.Time.FrameCount);
        yield return null;
        log.Add("null:" + host.Time.FrameCount);
        yield return WaitForEndOfFrame.Instance;
        log.Add("eof:" + host.Time.FrameCount);
    }

    [Fact]
    public void Nested_routines_requests_and_handles_can_be_awaited()
    {
        using var t = new TestHost();
        var owner = new Node("n").AddComponent<Host>();
        var log = new List<string>();
        var request = new FakeRequest();
        var inner = owner.StartTask(Wait(request, log, "inner"));
        var outer = owner.StartTask(Outer(inner, log));
        t.Frames(5);
        // After five frames the nested routine has run through, but inner still waits for the
        // request and outer waits for inner.
        Assert.Equal(["inner:begin", "nested:begin", "nested:end"], log);

        request.IsDone = true;
        t.Frames(2);
        Assert.Equal(["inner:begin", "nested:begin", "nested:end", "inner:end", "outer:end"], log);
        Assert.True(outer.IsDone);
    }

    private static IEnumerator Outer(TaskHandle inner, List<string> log)
    {
        // A yielded iterator runs to its end before this one goes on, while a yielded handle waits
        // for a task that is already running by itself.
        yield return Wait(null, log, "nested");
        yield return inner;
        log.Add("outer:end");
    }

    [Fact]
    public void Stopping_by_handle_ends_the_task_and_a_failing_task_is_logged()
    {
        using var t = new TestHost();
        var owner = new Node("n").AddComponent<Host>();
        var log = new List<string>();
        var handle = owner.StartTask(Wait(new WaitForSeconds(1), log, "t"));
        owner.StopTask(handle);
        // 100 frames of 0.02 are 2 seconds, twice the wait, so a task still running would have
        // logged its end.
        t.Frames(100);
        Assert.Equal(["t:begin"], log);
        Assert.True(handle.WasStopped);

        var failing = owner.StartTask(Fails());
        t.Frames(2);
        Assert.True(failing.IsDone);
        Assert.Contains(t.Errors, e => e.Contains("task failed"));
        // Both the stopped and the failed task must have left the scheduler. The exception ends
        // its own task and is logged, without breaking the frame.
        Assert.Equal(0, t.Host.Tasks.Count);
    }

    private static IEnumerator Fails()
    {
        yield return null;
        throw new InvalidOperationException("task failed");
    }

    [Fact]
    public void Fixed_steps_take_as_many_steps_as_fit_and_carry_the_rest()
    {
        using var t = new TestHost();
        var counter = new Node("n").AddComponent<FixedCounter>();
        // With a fixed step of 0.02, 0.05 seconds hold two steps and leave 0.01. The next frame
        // has 0.06 to spend and takes three, for five in all.
        t.Frames(1, 0.05f);
        Assert.Equal(2, counter.Steps);
        t.Frames(1, 0.05f);
        Assert.Equal(5, counter.Steps);
        t.Host.Time.TimeScale = 0;
        t.Frames(10, 0.05f);
        Assert.Equal(5, counter.Steps);
        // Frames and unscaled time go on at scale zero: 2 + 10 frames, and 12 x 0.05 = 0.6
        // seconds. Scaled time keeps only the first two frames, 0.1 seconds.
        Assert.Equal(12, t.Host.Time.FrameCount);
        Assert.Equal(0.6f, t.Host.Time.UnscaledTime, 4);
        Assert.Equal(0.1f, t.Host.Time.Time, 4);
        Assert.Equal(0.6f, t.Host.Time.RealtimeSinceStartup, 4);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;

        protected internal override void FixedUpdate()
        {
            // Host is the member inherited from Component here, not the nested class of that name
            // above. During a fixed step DeltaTime must read as the fixed step, and a failed check
            // leaves the step uncounted.
            Assert.True(Host.Time.InFixedStep);
            Assert.Equal(Host.Time.FixedDeltaTime, Host.Time.DeltaTime);
            Steps++;
        }
    }
}
