namespace Mindorra.Platform;

/// <summary>
/// Hooks the engine calls every frame, kept sorted by their order key and then by when they were added.
/// The sorted array is rebuilt only when the set changes, so walking it each frame allocates nothing.
/// </summary>
internal sealed class OrderedHooks<T>(Func<T, int> orderOf) where T : class
{
    // In the order they were added.
    private readonly List<T> _hooks = new();

    public T[] Sorted { get; private set; } = Array.Empty<T>();

    public void Add(T hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        foreach (var h in _hooks) if (ReferenceEquals(h, hook)) return;
        _hooks.Add(hook);
        Resort();
    }

    public void Remove(T hook)
    {
        if (_hooks.RemoveAll(h => ReferenceEquals(h, hook)) > 0) Resort();
    }

    // A stable insertion sort by order key (the keys are read afresh: a hook's order may have changed). Few hooks, and
    // no library sort over our tuples to compile on the frame that adds the first one.
    private void Resort()
    {
        var sorted = _hooks.ToArray();
        var keys = new int[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) keys[i] = orderOf(sorted[i]);
        for (var i = 1; i < sorted.Length; i++)
        {
            var (hook, key) = (sorted[i], keys[i]);
            var j = i - 1;
            for (; j >= 0 && keys[j] > key; j--) (sorted[j + 1], keys[j + 1]) = (sorted[j], keys[j]);
            (sorted[j + 1], keys[j + 1]) = (hook, key);
        }
        Sorted = sorted;
    }
}
