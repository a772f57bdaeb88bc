// The engine and the analytics statics are process-wide: the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
