namespace Mindorra.Platform.Tweens;

/// <summary>
/// Runs every playing tween once per frame. <see cref="Default"/> is the one the engine ticks; tests
/// may create their own and tick it by hand. Tweens added during an update first run on the next one.
/// </summary>
public sealed class TweenManager
{
    public static TweenManager Default { get; } = new();

    private readonly List<Tween> _tweens = new(256);
    private readonly Predicate<Tween> _finished;
    private bool _updating;

    public TweenManager() => _finished = t => t.Manager != this || !t.IsActive;

    /// <summary>Tweens that are playing or waiting for their delay.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsActive && t.Manager == this) n++;
            return n;
        }
    }

    /// <summary>True while a tween runs or waits for its delay (paused ones do not count).</summary>
    public bool HasPlaying
    {
        get
        {
            foreach (var t in _tweens)
                if (t.IsActive && !t.IsPaused && t.Manager == this) return true;
            return false;
        }
    }

    public T Play<T>(T tween) where T : Tween
    {
        if (tween.Parent != null) throw new InvalidOperationException("a tween in a sequence is played by its sequence");
        if (tween.Manager == this) return tween;
        tween.Manager?.Detach(tween);
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween)
    {
        if (tween.Manager != this) return;
        tween.Manager = null;
        if (!_updating) _tweens.Remove(tween);
    }

    /// <summary>Advances every tween by the scaled or the real frame time, as it asks.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.Manager != this || !t.IsActive || t.IsPaused) continue;
                var dt = t.IgnoreTimeScale ? unscaledDeltaTime : deltaTime;
                t.Advance(t.IsAmbient ? dt * Time.AmbientMotion.Speed : dt);
            }
        }
        finally
        {
            _updating = false;
            _tweens.RemoveAll(_finished);
        }
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Manager == this && Equals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public int KillById(object id, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Manager == this && Equals(t.Id, id))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Manager == this && Equals(t.Target, target)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Manager == this) _tweens[i].Kill(complete);
        if (!_updating) _tweens.Clear();
    }
}
