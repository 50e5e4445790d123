using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

public enum TweenStyle { Once, Loop, PingPong }

public enum TweenDirection { Reverse = -1, Toggle = 0, Forward = 1 }

/// <summary>
/// The base of the kit's tween components: a factor that runs from 0 to 1 (or back) over
/// <see cref="Duration"/> seconds after <see cref="Delay"/>, shaped by <see cref="Curve"/> or
/// <see cref="Ease"/>, and applied by the subclass each frame. It plays while enabled. Several tweens
/// on one object are told apart by <see cref="Group"/>. A change of duration while running takes
/// effect on the next frame.
/// </summary>
public abstract class TweenComponent : Behaviour
{
    private readonly List<(Action Action, bool OneShot)> _onFinished = new();
    private float _factor;
    private float _sign = 1f;
    private bool _clockStarted;
    private float _startTime;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    public int Group { get; set; }
    /// <summary>Shapes the factor when set, in place of <see cref="Ease"/>.</summary>
    public Curve? Curve { get; set; }
    public Ease Ease { get; set; } = Ease.Linear;
    public bool IgnoreTimeScale { get; set; }
    /// <summary>Ambient motion: runs at <see cref="AmbientMotion.Speed"/>, so it rests while the player is away.</summary>
    public bool IsAmbient { get; set; }

    /// <summary>The tween whose finished callbacks are running.</summary>
    public static TweenComponent? Current { get; private set; }

    /// <summary>The linear progress, 0..1; writing it applies that state at once.</summary>
    public float Factor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    public TweenDirection Direction => _sign < 0f ? TweenDirection.Reverse : TweenDirection.Forward;

    /// <summary>Change of factor per second (negative when playing in reverse).</summary>
    public float AmountPerDelta => Duration > 0f ? _sign / Duration : _sign * 1000f;

    /// <summary>Adds a callback for the end of a Once tween; a one-shot callback is removed after it ran.</summary>
    public void AddOnFinished(Action callback, bool oneShot = false) => _onFinished.Add((callback, oneShot));

    /// <summary>Replaces every callback with one persistent callback.</summary>
    public void SetOnFinished(Action callback)
    {
        _onFinished.Clear();
        _onFinished.Add((callback, false));
    }

    public void RemoveOnFinished(Action callback) => _onFinished.RemoveAll(c => c.Action == callback);
    public void ClearOnFinished() => _onFinished.Clear();

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays from the current factor in the given direction.</summary>
    public void Play(bool forward)
    {
        _sign = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Plays in the direction opposite to the last one.</summary>
    public void Toggle()
    {
        _sign = -_sign;
        Enabled = true;
    }

    /// <summary>Back to the start of the current direction (factor 0 forward, 1 in reverse), delay included.</summary>
    public void ResetToBeginning()
    {
        _clockStarted = false;
        _factor = _sign < 0f ? 1f : 0f;
        Sample(_factor, false);
    }

    /// <summary>Plays forward from the very start (factor 0, delay included), whichever way it ran before.</summary>
    public void Replay()
    {
        _sign = 1f;
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Stops where it began (factor 0 applied), without callbacks.</summary>
    public void Rewind()
    {
        Enabled = false;
        _sign = 1f;
        ResetToBeginning();
    }

    /// <summary>Applies the end state (factor 1, finished) and stops, without callbacks.</summary>
    public void FinishNow()
    {
        _factor = 1f;
        Sample(1f, true);
        Enabled = false;
    }

    public abstract void SetStartToCurrentValue();
    public abstract void SetEndToCurrentValue();

    /// <summary>The tweens of one group on an object.</summary>
    public static T[] InGroup<T>(GameObject go, int group) where T : TweenComponent =>
        go.GetComponents<T>().Where(t => t.Group == group).ToArray();

    /// <summary>Starts the first tween of type T (group 0) on an object, adding one when there is none.</summary>
    public static T Begin<T>(GameObject go, float duration) where T : TweenComponent, new()
    {
        var tween = go.GetComponents<T>().FirstOrDefault(t => t.Group == 0) ?? go.AddComponent<T>();
        tween.Style = TweenStyle.Once;
        tween.Duration = duration;
        tween._factor = 0f;
        tween._sign = 1f;
        tween._clockStarted = false;
        tween.Enabled = true;
        return tween;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not TweenComponent s) return;
        Duration = s.Duration;
        Delay = s.Delay;
        Style = s.Style;
        Group = s.Group;
        Curve = s.Curve;
        Ease = s.Ease;
        IgnoreTimeScale = s.IgnoreTimeScale;
        IsAmbient = s.IsAmbient;
        _factor = s._factor;
        _sign = s._sign;
    }

    protected override void Update()
    {
        if (!IsActiveAndEnabled) return;
        var now = IgnoreTimeScale ? GameTime.UnscaledTime : GameTime.Time;
        var dt = IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (IsAmbient) dt *= AmbientMotion.Speed;
        if (!_clockStarted)
        {
            _clockStarted = true;
            _startTime = now + Delay;
            if (Delay > 0f) return;
        }
        if (now < _startTime) return;
        Step(dt);
    }

    /// <summary>Advances the factor by a time step (the frame update calls it; tests may too).</summary>
    internal void Step(float dt)
    {
        _factor += AmountPerDelta * dt;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor -= MathF.Floor(_factor);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1f) { _factor = 1f - (_factor - MathF.Floor(_factor)); _sign = -_sign; }
                else if (_factor < 0f) { _factor = -_factor; _factor -= MathF.Floor(_factor); _sign = -_sign; }
                break;
        }

        if (Style == TweenStyle.Once && (_factor >= 1f || _factor <= 0f) && (_factor >= 1f ? _sign > 0f : _sign < 0f))
        {
            _factor = Math.Clamp(_factor, 0f, 1f);
            Sample(_factor, true);
            Enabled = false;
            RaiseFinished();
            return;
        }
        Sample(Math.Clamp(_factor, 0f, 1f), false);
    }

    private void RaiseFinished()
    {
        if (_onFinished.Count == 0) return;
        var previous = Current;
        Current = this;
        try
        {
            var calls = _onFinished.ToArray();
            foreach (var c in calls)
                if (c.OneShot) _onFinished.Remove(c);
            foreach (var c in calls) c.Action();
        }
        finally
        {
            Current = previous;
        }
    }

    /// <summary>Applies a linear factor through the curve or ease.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var shaped = Curve != null ? Curve.Evaluate(factor) : Easing.Evaluate(Ease, factor);
        OnUpdate(shaped, isFinished);
    }

    /// <summary>Applies the shaped factor (0 = from, 1 = to; may overshoot with a curve).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);
}
