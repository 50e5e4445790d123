// The app keeps process-wide state (settings store, engine, scene registry, random source), so
// test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
