namespace Mindorra.Platform.Input;

/// <summary>
/// Input events waiting for the next frame. The window's reader and the test host both feed it; the
/// engine drains it at the start of each frame, so both paths behave alike. Thread-safe.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _events = new();

    public void Enqueue(in InputEvent e)
    {
        lock (_events) _events.Enqueue(e);
    }

    public int Count
    {
        get { lock (_events) return _events.Count; }
    }

    internal bool TryPeek(out InputEvent e)
    {
        lock (_events) return _events.TryPeek(out e);
    }

    internal bool TryDequeue(out InputEvent e)
    {
        lock (_events) return _events.TryDequeue(out e);
    }

    internal void Clear()
    {
        lock (_events) _events.Clear();
    }
}
