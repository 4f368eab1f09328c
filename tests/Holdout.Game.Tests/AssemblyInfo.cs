// The engine's world, the bus and every static instance are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
