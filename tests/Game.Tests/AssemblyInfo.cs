// The module table and the game's other static state are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
