// The scene and the game's class-wide state belong to the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
