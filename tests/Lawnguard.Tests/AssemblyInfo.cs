// Each test thread has its own world, engine state and game session, so test classes run side by
// side; those that share the window or start the executable run one at a time (see their collections).
[assembly: CollectionBehavior(DisableTestParallelization = false)]
