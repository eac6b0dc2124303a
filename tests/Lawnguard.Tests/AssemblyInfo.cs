// Game and engine state is process-wide (one world, static game state): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
