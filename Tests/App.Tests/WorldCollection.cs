// The rendering tests that build UI share the process-wide engine: none run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
