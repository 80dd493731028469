namespace Game.Tests;

/// <summary>
/// Test classes run side by side: each makes its own host, so its own game, and hears only its
/// own log lines. Those that load tables or bundles run alone in this collection: the loaded
/// config and data tables are still kept per process, and so is the engine's list of loaded
/// bundles (a test's clean-up unloads them all).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
