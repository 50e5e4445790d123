// The platform keeps process-wide state (engine, scenes, settings store, clocks); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
