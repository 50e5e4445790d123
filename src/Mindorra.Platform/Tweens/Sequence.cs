namespace Mindorra.Platform.Tweens;

/// <summary>
/// A time line of tweens and callbacks. <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> starts it together with the last appended one, <see cref="Insert"/> at a given
/// time. Tweens placed in a sequence are driven by it alone. A sequence runs linearly unless eased.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _end;
    private float _lastStart;
    private float _position = -1f;

    private struct Entry
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
    }

    public Sequence() => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        return Insert(_end, tween);
    }

    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Prepend(Tween tween)
    {
        var shift = TweenLength(tween);
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            e.At += shift;
            _entries[i] = e;
        }
        _end += shift;
        _lastStart = 0f;
        return Insert(0f, tween);
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (IsStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
        if (tween.Parent != null) throw new InvalidOperationException("the tween already belongs to a sequence");
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        at = MathF.Max(0f, at);
        _entries.Add(new Entry { At = at, Tween = tween });
        _end = MathF.Max(_end, at + TweenLength(tween));
        Duration = _end;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _end += MathF.Max(0f, seconds);
        Duration = _end;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_end, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        _entries.Add(new Entry { At = MathF.Max(0f, at), Callback = callback });
        _end = MathF.Max(_end, at);
        Duration = _end;
        return this;
    }

    private static float TweenLength(Tween t)
    {
        if (t.Loops < 0) throw new ArgumentException("an endless tween cannot be placed in a sequence");
        return t.Delay + t.FullDuration;
    }

    protected override void Startup() { }

    protected override void Apply(float eased, float linear, int increment)
    {
        var position = eased * Duration;
        var forward = position >= _position;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween != null)
            {
                var local = position - e.At;
                if (local >= 0f || e.Tween.IsStarted) e.Tween.Goto(local);
            }
            else if (forward && e.Callback != null && e.At <= position && (e.At > _position || (_position < 0f && e.At <= 0f)))
            {
                e.Callback();
            }
        }
        _position = position;
    }

    protected override void OnLoopChanged(int from, int to)
    {
        if (LoopType == LoopType.Yoyo) return;
        // Finish the loop that ended (its last tweens and callbacks), then rewind for the next one.
        Apply(1f, 1f, 0);
        for (var i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Rewind();
        _position = -1f;
    }
}
