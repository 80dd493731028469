namespace Game.Tests;

/// <summary>
/// Test classes run side by side: each makes its own host, so its own game (tables, loads and
/// bundles included), and hears only its own log lines. The few that change what the whole process
/// shares, such as the time zone, run alone in this collection; each says why.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
