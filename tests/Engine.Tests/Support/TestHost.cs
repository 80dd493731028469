/*
 * Gives each test an engine host of its own, with content on disk and captured log lines. A test
 * calls Write to add files, then loads content or calls Frames to advance the clock, and reads
 * Errors afterwards. Listening starts after the host is built and ends in Dispose, which also
 * deletes the folder.
 */
namespace Engine.Tests.Support;

/// <summary>A host on a manual clock over a throw-away content folder, plus the log lines it produced.</summary>
internal sealed class TestHost : IDisposable
{
    private readonly List<LogMessage> messages = new();
    /// <summary>
    /// Kept because ThisTest returns a new wrapper delegate, and unsubscribing needs that same
    /// delegate rather than OnMessage.
    /// </summary>
    private readonly Action<LogMessage> onMessage;

    public TestHost(float fixedDeltaTime = 0.02f)
    {
        ContentRoot = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(ContentRoot);
        Clock = new ManualClock();
        Host = new EngineHost(new EngineOptions { ContentRoot = ContentRoot, Clock = Clock, FixedDeltaTime = fixedDeltaTime });
        onMessage = TestLog.ThisTest(OnMessage);
        Log.MessageLogged += onMessage;
    }

    public EngineHost Host { get; }
    public ManualClock Clock { get; }
    public string ContentRoot { get; }

    public IReadOnlyList<LogMessage> Messages => messages;

    public List<string> Errors
    {
        get
        {
            // Threads started by the test may log too, so the list is copied under the lock that
            // OnMessage takes.
            lock (messages) return messages.Where(m => m.Type is LogType.Error or LogType.Exception).Select(m => m.Text).ToList();
        }
    }

    private void OnMessage(LogMessage message)
    {
        lock (messages) messages.Add(message);
    }

    /// <summary>Writes a content file (path relative to the content folder).</summary>
    public string Write(string relativePath, string text)
    {
        var file = Path.Combine(ContentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Frames(int count, float dt = 0.02f) => HeadlessRunner.Run(Host, count, dt);

    public void Dispose()
    {
        Log.MessageLogged -= onMessage;
        // A folder that is still in use must not turn a passing test into a failing one.
        try { Directory.Delete(ContentRoot, recursive: true); }
        catch (IOException) { }
    }
}
