// The game keeps its story state in per-class globals, as the story engine requires,
// so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
