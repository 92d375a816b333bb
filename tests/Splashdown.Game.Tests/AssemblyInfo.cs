// The game's scripts keep run-wide statics (ad switches, single instances), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
