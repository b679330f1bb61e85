// Engine state (the frame loop, time, preferences) is process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
