public partial class LoggerHelper : MonoSingleton<LoggerHelper>
{
    internal static void ResetForTests()
    {
        mInstance?.Dispose();
        ForgetInstance();
    }

    public override void Init() => AttachEngineLog();

    // The per-frame step: drain what other threads handed over.
    protected override void Update() => Drain();

    public override void Dispose()
    {
        ClearBuffers();
        DetachEngineLog();
        base.Dispose();
    }
}
