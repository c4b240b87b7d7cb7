// The balance notice is class-wide, as the game needs it to be, so tests that start a facility must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
