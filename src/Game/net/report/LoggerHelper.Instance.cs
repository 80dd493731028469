public partial class LoggerHelper : MonoSingleton<LoggerHelper>
{
    public override void Init()
    {
        AttachEngineLog();
        // The error reporter rides on the log helper's node: both live as long as the game.
        if (Node.GetComponent<DebuggerLog>() == null) Node.AddComponent<DebuggerLog>();
    }

    // The per-frame step: drain what other threads handed over.
    protected override void Update() => Drain();

    // A game that is gone stops hearing the engine log.
    protected override void OnDestroy() => DetachEngineLog();

    public override void Dispose()
    {
        ClearBuffers();
        DetachEngineLog();
        base.Dispose();
    }
}
