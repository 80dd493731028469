/*
 * Keeps running routines in one list and resumes each when its wait is over. Start runs a routine
 * up to its first wait, and the frame loop's two passes go through Walk, which asks IsDue and then
 * calls Step. Step advances the innermost routine and records on the handle what it now waits for.
 * Ending a task only marks it done; Compact takes it off the list once no loop is indexing it,
 * which the walking counter tracks.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Steps routines once per frame after Update. A routine yields null (next frame), a wait object,
/// <see cref="WaitForEndOfFrame.Instance"/>, any <see cref="IAsyncRequest"/>, a nested routine (run in
/// place) or another task's handle. A task first runs when it is started, up to its first yield.
/// </summary>
public sealed class TaskRunner
{
    private const int MaxNesting = 256;
    private const double TimeTolerance = 1e-6;

    private readonly EngineHost host;
    private readonly List<TaskHandle> tasks = new();
    private bool inEndOfFrame;
    private int walking;
    private int finishedSinceCompact;

    internal TaskRunner(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>Tasks still running.</summary>
    public int Count => tasks.Count - finishedSinceCompact;

    /// <summary>
    /// The first step runs before this returns, so a short routine may hand back a handle that is
    /// already done.
    /// </summary>
    public TaskHandle Start(Component? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new TaskHandle(this, owner, routine);
        // A refused task never enters the list or the owner's TaskCount, but its handle is done,
        // so a task that yields it is not left waiting.
        if (owner is not null && (owner.IsGone || owner.Node is null || !owner.Node.ActiveInHierarchy))
        {
            Log.Error($"Task could not be started on '{owner.Name}': its node is inactive or destroyed.");
            handle.IsDone = true;
            handle.WasStopped = true;
            return handle;
        }
        if (owner is not null) owner.TaskCount++;
        tasks.Add(handle);
        Step(handle);
        return handle;
    }

    public void Stop(TaskHandle? handle)
    {
        if (handle is null || handle.IsDone) return;
        handle.WasStopped = true;
        Finish(handle);
    }

    public void StopAll(Component owner)
    {
        if (owner.TaskCount == 0) return;
        // Holds off the Compact in Finish, which would shift later tasks under the index.
        walking++;
        for (var i = 0; i < tasks.Count && owner.TaskCount > 0; i++)
        {
            var t = tasks[i];
            if (!t.IsDone && t.Owner == owner) Stop(t);
        }
        walking--;
        if (walking == 0 && finishedSinceCompact > 0) Compact();
    }

    /// <summary>
    /// Must run once per handle, since it lowers the owner's TaskCount and raises the finished
    /// count; callers check IsDone first.
    /// </summary>
    private void Finish(TaskHandle handle)
    {
        handle.IsDone = true;
        handle.WaitRequest = null;
        if (handle.Owner is not null) handle.Owner.TaskCount--;
        finishedSinceCompact++;
        if (walking == 0) Compact();
    }

    /// <summary>The frame's task pass, after Update.</summary>
    internal void RunFrame() => Walk(endOfFrame: false);

    /// <summary>The end-of-frame pass, after LateUpdate.</summary>
    internal void RunEndOfFrame() => Walk(endOfFrame: true);

    private void Walk(bool endOfFrame)
    {
        if (tasks.Count == 0) return;
        inEndOfFrame = endOfFrame;
        walking++;
        var frame = host.Time.FrameCount;
        // Tasks started during the pass already ran their first step.
        var n = tasks.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tasks[i];
            if (t.IsDone || !IsDue(t, frame, endOfFrame)) continue;
            Step(t);
        }
        walking--;
        inEndOfFrame = false;
        if (walking == 0 && finishedSinceCompact > 0) Compact();
    }

    private bool IsDue(TaskHandle t, int frame, bool endOfFrame)
    {
        // A wait set at frame 10 during Update ends in frame 10's end pass; one set in that end
        // pass ends in frame 11's.
        if (t.Wait == TaskHandle.WaitKind.EndOfFrame)
            return endOfFrame && (frame > t.WaitFrame || !t.WaitSetAtEndOfFrame);
        // Even a zero-second wait or a finished request resumes no earlier than the next frame.
        if (endOfFrame || frame <= t.WaitFrame) return false;
        return t.Wait switch
        {
            TaskHandle.WaitKind.Frame => true,
            TaskHandle.WaitKind.ScaledTime => host.Time.TimeAsDouble + TimeTolerance >= t.WaitUntil,
            TaskHandle.WaitKind.UnscaledTime => host.Time.UnscaledTimeAsDouble + TimeTolerance >= t.WaitUntil,
            _ => t.WaitRequest is null || t.WaitRequest.IsDone,
        };
    }

    private void Step(TaskHandle t)
    {
        while (true)
        {
            // The last nested routine is the innermost; the outer ones stay paused until it ends.
            var top = t.Nested is { Count: > 0 } ? t.Nested[^1] : t.Routine;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // A throw from a nested routine ends the whole task; the routines that yielded it
                // are not resumed.
                Log.Exception(ex);
                if (!t.IsDone) Finish(t);
                return;
            }
            // The routine may have stopped its own task during MoveNext; going on would finish it
            // twice.
            if (t.IsDone) return;
            if (!moved)
            {
                if (t.Nested is { Count: > 0 })
                {
                    // The inner routine ended; its caller carries on in the same step.
                    t.Nested.RemoveAt(t.Nested.Count - 1);
                    continue;
                }
                Finish(t);
                return;
            }

            t.WaitFrame = host.Time.FrameCount;
            t.WaitRequest = null;
            switch (top.Current)
            {
                case null:
                    t.Wait = TaskHandle.WaitKind.Frame;
                    return;
                case WaitForSeconds w:
                    t.Wait = TaskHandle.WaitKind.ScaledTime;
                    // Counted from the clock at this yield, so lateness in resuming adds up over
                    // repeated waits.
                    t.WaitUntil = host.Time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    t.Wait = TaskHandle.WaitKind.UnscaledTime;
                    t.WaitUntil = host.Time.UnscaledTimeAsDouble + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    t.Wait = TaskHandle.WaitKind.EndOfFrame;
                    t.WaitSetAtEndOfFrame = inEndOfFrame;
                    return;
                // Task handles land here too. This case precedes IEnumerator, so an object that is
                // both is waited for, not run.
                case IAsyncRequest request:
                    t.Wait = TaskHandle.WaitKind.Request;
                    t.WaitRequest = request;
                    return;
                case IEnumerator inner:
                    t.Nested ??= new List<IEnumerator>();
                    // With 256 routines nested, the next one stops the task, which also bounds
                    // endless recursion.
                    if (t.Nested.Count >= MaxNesting)
                    {
                        Log.Error($"Task of '{t.Owner?.Name ?? "engine"}' nests routines deeper than {MaxNesting}; it was stopped.");
                        Stop(t);
                        return;
                    }
                    t.Nested.Add(inner);
                    continue;
                default:
                    // Anything else waits one frame.
                    t.Wait = TaskHandle.WaitKind.Frame;
                    return;
            }
        }
    }

    private void Compact()
    {
        // RemoveAll keeps the order, so tasks are still stepped in the order they were started.
        tasks.RemoveAll(static t => t.IsDone);
        finishedSinceCompact = 0;
    }
}
