// The app keeps cross-scene state in static holders, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
