// The engine's world and static instances are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
