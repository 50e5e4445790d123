namespace Games.SkiSpree;

/// <summary>
/// The answer strip's three queues: the pictures shown (oldest first), those waiting to be shown and the free ones.
/// A batch takes one free picture per gate, made on demand when none is free; a judged gate moves the strip on by one.
/// </summary>
public sealed class StripQueue<T> where T : class
{
    public readonly Queue<T> Active = new(), Waiting = new(), Free = new();
    private readonly Func<T> _make;

    /// <summary>Pictures made on demand because none was free.</summary>
    public int Made { get; private set; }

    public StripQueue(Func<T> make) => _make = make;

    /// <summary>A free picture, or a new one when none is free.</summary>
    public T Take()
    {
        if (Free.Count > 0) return Free.Dequeue();
        Made++;
        return _make();
    }

    /// <summary>Queues a batch's picture: shown while fewer than <paramref name="ahead"/> are; returns whether it is shown.</summary>
    public bool Enqueue(T item, int ahead)
    {
        if (Active.Count < ahead)
        {
            Active.Enqueue(item);
            return true;
        }
        Waiting.Enqueue(item);
        return false;
    }

    /// <summary>Moves the strip on: the oldest shown picture is freed, the first waiting one shown.</summary>
    public (T? Freed, T? Shown) Pop()
    {
        T? freed = null, shown = null;
        if (Active.Count > 0)
        {
            freed = Active.Dequeue();
            Free.Enqueue(freed);
        }
        if (Waiting.Count > 0)
        {
            shown = Waiting.Dequeue();
            Active.Enqueue(shown);
        }
        return (freed, shown);
    }
}
