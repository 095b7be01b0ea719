// The engine is one process-wide world; tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
