namespace Mindorra.Platform;

/// <summary>
/// Hooks the engine calls every frame, kept sorted by their order key and then by when they were added.
/// The sorted array is rebuilt only when the set changes, so walking it each frame allocates nothing.
/// </summary>
internal sealed class OrderedHooks<T>(Func<T, int> orderOf) where T : class
{
    private readonly List<(T hook, long seq)> _hooks = new();
    private long _seq;

    public T[] Sorted { get; private set; } = Array.Empty<T>();

    public void Add(T hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        foreach (var (h, _) in _hooks) if (ReferenceEquals(h, hook)) return;
        _hooks.Add((hook, _seq++));
        Resort();
    }

    public void Remove(T hook)
    {
        if (_hooks.RemoveAll(h => ReferenceEquals(h.hook, hook)) > 0) Resort();
    }

    private void Resort() => Sorted = _hooks.OrderBy(h => orderOf(h.hook)).ThenBy(h => h.seq).Select(h => h.hook).ToArray();
}
