// The engine keeps one static current instance and the game state is process-wide, so tests
// that create engines must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
