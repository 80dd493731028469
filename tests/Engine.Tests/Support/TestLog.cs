namespace Engine.Tests.Support;

/// <summary>
/// The engine log is one per process and test classes run side by side, so a test hears only the
/// lines logged in its own flow of control (its thread and the threads and tasks it started).
/// </summary>
internal static class TestLog
{
    private static readonly AsyncLocal<object?> flow = new();

    /// <summary>The mark of the running test's flow, made on first use.</summary>
    private static object Mark => flow.Value ??= new object();

    /// <summary>A listener that passes on only the lines of the test that asks for it.</summary>
    public static Action<LogMessage> ThisTest(Action<LogMessage> handler)
    {
        var mark = Mark;
        return message =>
        {
            if (ReferenceEquals(flow.Value, mark)) handler(message);
        };
    }
}
