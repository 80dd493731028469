namespace Engine;

/// <summary>
/// A scene load (or unload) stepped by the frame loop. Progress reaches 0.9 once the file is read;
/// while <see cref="AllowSceneActivation"/> is false it waits there, and the scene switches in on the
/// first frame after activation is allowed.
/// </summary>
public sealed class SceneLoadOperation : IAsyncRequest
{
    private readonly SceneManager? owner;

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool unload, SceneManager? owner = null)
    {
        this.owner = owner;
        SceneName = sceneName;
        Mode = mode;
        IsUnload = unload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    internal bool IsUnload { get; }

    internal bool Read;
    internal NodeDocument? Document;
    internal string? Error { get; set; }
    internal string? FilePath;

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>The loaded scene once done (null for unloads and failed loads).</summary>
    public SceneInstance? Scene { get; internal set; }

    /// <summary>True once <see cref="Cancel"/> took the load off the queue before its scene switched in.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>
    /// Drops a load that has not switched its scene in yet, so a held load whose caller went away
    /// never blocks the loads queued after it. Nothing happens once the operation is done.
    /// </summary>
    public void Cancel()
    {
        if (IsDone || owner is null || !owner.Remove(this)) return;
        IsCancelled = true;
        Complete(null);
    }

    /// <summary>Raised once, in the frame the operation finishes.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(SceneInstance? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
