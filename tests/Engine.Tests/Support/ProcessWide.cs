namespace Engine.Tests.Support;

/// <summary>
/// Test classes run side by side: each makes its own host (current per flow of control) and hears
/// only its own log lines. Tests that set or count something of the whole process (the log's output writer, every line
/// the log hears) run alone, after or before the parallel classes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
