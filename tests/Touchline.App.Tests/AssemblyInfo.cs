// Controllers are reached through static instances, as in the running game; tests that build
// scenes must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
