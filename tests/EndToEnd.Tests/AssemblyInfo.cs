// The engine is one process-wide world, and the window tests share one X display; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
