public partial class LoggerHelper
{
    private static LoggerHelper? instance;

    public static LoggerHelper Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new LoggerHelper();
                instance.Init();
            }
            return instance;
        }
    }

    internal static void ResetForTests()
    {
        instance?.Dispose();
        instance = null;
    }

    public void Init() => AttachEngineLog();

    public void Dispose()
    {
        ClearBuffers();
        DetachEngineLog();
    }
}
