using System.Collections;

namespace Engine;

/// <summary>A running task; another task can yield it to wait until it ends.</summary>
public sealed class TaskHandle : IAsyncRequest
{
    internal enum WaitKind { Frame, ScaledTime, UnscaledTime, EndOfFrame, Request }

    internal TaskHandle(TaskRunner runner, Component? owner, IEnumerator routine)
    {
        Runner = runner;
        Owner = owner;
        Routine = routine;
    }

    internal TaskRunner Runner { get; }
    internal IEnumerator Routine { get; }
    internal List<IEnumerator>? Nested;
    internal WaitKind Wait;
    internal double WaitUntil;
    internal int WaitFrame;
    internal bool WaitSetAtEndOfFrame;
    internal IAsyncRequest? WaitRequest;

    /// <summary>The component the task belongs to; null for a task of the engine itself.</summary>
    public Component? Owner { get; }

    /// <summary>The routine ran to its end, failed, or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool WasStopped { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    public void Stop() => Runner.Stop(this);
}
