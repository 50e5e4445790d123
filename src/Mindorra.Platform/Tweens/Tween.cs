namespace Mindorra.Platform.Tweens;

/// <summary>How a tween with several loops runs each further loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops run backwards, from the end value to the start value.</summary>
    Yoyo,
    /// <summary>Every loop goes on from where the last one ended by the same change.</summary>
    Incremental,
}

/// <summary>
/// A timed change: waits its delay, then runs its loops of <see cref="Duration"/> seconds each.
/// Its state is a function of the elapsed time alone (<see cref="Goto"/>), so a sequence can place
/// it anywhere on its own time line. Start values are read when the delay has passed.
/// </summary>
public abstract class Tween
{
    private int _loop;
    private bool _started;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>When set, shapes the progress in place of <see cref="Ease"/>.</summary>
    public Curve? Curve { get; private set; }
    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; private set; }
    /// <summary>Ambient motion: runs at <see cref="Time.AmbientMotion.Speed"/>, so it rests while the player is away.</summary>
    public bool IsAmbient { get; private set; }
    /// <summary>What the tween changes, for <see cref="TweenManager.Kill(object, bool)"/>.</summary>
    public object? Target { get; protected set; }
    public object? Id { get; private set; }

    /// <summary>Seconds since it began, the delay included.</summary>
    public float Elapsed { get; private set; }
    public bool IsStarted => _started;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    public int CompletedLoops => IsComplete && Loops > 0 ? Loops : _loop;

    /// <summary>The sequence that owns this tween, if any; the manager then leaves it alone.</summary>
    public Sequence? Parent { get; internal set; }
    internal TweenManager? Manager { get; set; }

    private Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    /// <summary>Seconds from the end of the delay to the end of the last loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; Curve = null; return this; }
    public Tween SetEase(Curve curve) { Curve = curve; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : Math.Max(-1, loops); LoopType = type; return this; }
    public Tween SetIgnoreTimeScale(bool ignore = true) { IgnoreTimeScale = ignore; return this; }
    public Tween SetAmbient(bool ambient = true) { IsAmbient = ambient; return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetId(object? id) { Id = id; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnStepComplete(Action action) { _onStepComplete += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it stands (or at its end with <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end and reports completion; an endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops > 0)
        {
            Goto(Delay + FullDuration);
            return;
        }
        EnsureStarted();
        Evaluate(_loop, 1f);
        _onUpdate?.Invoke();
        Finish();
    }

    /// <summary>Advances by one frame's time; the manager calls it, tests may too.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsActive || IsPaused) return;
        // A tween of a destroyed object ends quietly.
        if (Target is Scene.SceneObject o && o.IsDestroyed) { Kill(); return; }
        Goto(Elapsed + deltaTime);
    }

    /// <summary>Sets the elapsed time (delay included) and applies the state that belongs to it.</summary>
    public void Goto(float elapsed)
    {
        if (IsKilled) return;
        Elapsed = MathF.Max(0f, elapsed);
        var t = Elapsed - Delay;
        if (t < 0f)
        {
            // A sequence running backwards moves its tweens before their start: show the start state.
            if (_started && (_loop != 0 || Parent != null)) { _loop = 0; IsComplete = false; Evaluate(0, 0f); }
            return;
        }
        EnsureStarted();
        if (IsKilled) return;

        var finished = false;
        int loop;
        float local;
        if (Duration <= 0f)
        {
            loop = Loops > 0 ? Loops - 1 : 0;
            local = 1f;
            finished = Loops > 0;
        }
        else if (Loops > 0 && t >= Duration * Loops)
        {
            loop = Loops - 1;
            local = 1f;
            finished = true;
        }
        else
        {
            loop = (int)(t / Duration);
            if (Loops > 0 && loop >= Loops) loop = Loops - 1;
            local = (t - loop * Duration) / Duration;
        }

        if (loop != _loop)
        {
            var from = _loop;
            _loop = loop;
            OnLoopChanged(from, loop);
            if (loop > from)
                for (var i = from; i < loop; i++) _onStepComplete?.Invoke();
        }

        if (finished && IsComplete) return; // already standing at its end
        IsComplete = false;
        Evaluate(loop, local);
        _onUpdate?.Invoke();
        if (finished)
        {
            _onStepComplete?.Invoke();
            Finish();
        }
    }

    /// <summary>Puts the tween back before its delay with its start values applied.</summary>
    public void Rewind()
    {
        if (_started) Evaluate(0, 0f);
        Elapsed = 0f;
        _loop = 0;
        IsComplete = false;
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Startup();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private void Evaluate(int loop, float local)
    {
        var progress = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - local : local;
        var eased = Curve != null ? Curve.Evaluate(progress) : Easing.Evaluate(Ease, progress);
        Apply(eased, progress, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    protected abstract void Startup();

    /// <summary>Applies the eased progress of the current loop; <paramref name="increment"/> counts the loops already added on.</summary>
    protected abstract void Apply(float eased, float linear, int increment);

    /// <summary>Called when the time moves into another loop, before that loop is applied.</summary>
    protected virtual void OnLoopChanged(int from, int to) { }
}
