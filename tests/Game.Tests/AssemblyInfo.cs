// The module table and the table classes are static: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
