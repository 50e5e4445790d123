// The app keeps process-wide state (settings store, engine, scene registry, random source), so
// test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Whatever a test leaves running is ended before the next one starts.
[assembly: Mindorra.Tests.LeftOpenGuard]
