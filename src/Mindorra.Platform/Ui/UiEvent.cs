/*
 * Provides two parallel listener lists, one for plain callbacks and one for callbacks that take a
 * value, both called in the order the listeners were added.
 */
namespace Mindorra.Platform.Ui;

/// <summary>A list of listeners a control calls (a button's click, a toggle's change…). A failing listener is logged and the others still run.</summary>
public class UiEvent
{
    private readonly List<Action> _listeners = new();
    public int ListenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    /// <summary>
    /// Removes the first equal delegate and does nothing if there is none; a listener added twice
    /// needs removing twice.
    /// </summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke()
    {
        // Iterates over a copy, so listeners may add or remove others while running; such changes
        // take effect from the next Invoke.
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }
}

public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke(T value)
    {
        // A copy again, so a listener can remove itself during the call.
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }
}
