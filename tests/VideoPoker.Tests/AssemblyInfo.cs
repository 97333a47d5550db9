// The game keeps shared state in statics (instances, event channels), so test classes run one
// after another; heavy tests parallelise inside themselves.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
