// One screen and one mouse for every test: games must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
