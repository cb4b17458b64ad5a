// The engine and the game context are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
