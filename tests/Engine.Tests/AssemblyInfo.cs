// Engine state is process-wide (the current host, the log, static registries), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
