// The game keeps process-wide state (its cross-scene state and scene controllers' instances), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
