namespace Mindorra;

/// <summary>A value that tells its subscribers whenever it is set to something different.</summary>
public class ReactiveValue<T>
{
    T _value;

    public ReactiveValue(T initial = default!) => _value = initial;

    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            _value = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Calls <paramref name="listener"/> with the current value now and with every later change; dispose to stop.</summary>
    public IDisposable Subscribe(Action<T> listener)
    {
        listener(_value);
        Changed += listener;
        return new Subscription(() => Changed -= listener);
    }

    sealed class Subscription(Action dispose) : IDisposable
    {
        Action? _dispose = dispose;
        public void Dispose() { _dispose?.Invoke(); _dispose = null; }
    }
}
