namespace Engine;

/// <summary>
/// Anything a task can wait for: a web request, a scene load, a resource load. The task resumes on
/// the first frame in which <see cref="IsDone"/> is true.
/// </summary>
public interface IAsyncRequest
{
    bool IsDone { get; }

    /// <summary>0..1; requests that cannot tell report 0 until done, then 1.</summary>
    float Progress { get; }
}
