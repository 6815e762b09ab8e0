// The engine's static facades read Runtime.Current, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
