// The game's class-wide instance slots are statics, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
