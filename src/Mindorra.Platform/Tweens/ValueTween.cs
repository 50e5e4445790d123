using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tweens;

/// <summary>
/// A tween of one value of type T (float, Vector2, Vector3 or Color) through a getter and a setter.
/// The end value is absolute, or relative to the start value when <see cref="SetRelative"/> is set.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private static readonly Func<T, T, float, T> LerpFn = TweenMath.LerpFor<T>();
    private static readonly Func<T, T, T> AddFn = TweenMath.AddFor<T>();

    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endOrChange;
    private bool _relative;
    private Func<T, T>? _endFromStart;
    private bool _hasFrom;
    private T _from;

    public T StartValue { get; private set; }
    public T EndValue { get; private set; }

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, object? target = null)
    {
        _getter = getter;
        _setter = setter;
        _endOrChange = end;
        EndValue = end;
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true) { _relative = relative; return this; }

    /// <summary>Computes the end value from the start value when the tween starts.</summary>
    public ValueTween<T> SetEndFromStart(Func<T, T> end) { _endFromStart = end; return this; }

    /// <summary>Starts from <paramref name="from"/> instead of the current value, applied at once.</summary>
    public ValueTween<T> From(T from)
    {
        _hasFrom = true;
        _from = from;
        _setter(from);
        return this;
    }

    protected override void Startup()
    {
        StartValue = _hasFrom ? _from : _getter();
        EndValue = _endFromStart != null ? _endFromStart(StartValue) : _relative ? AddFn(StartValue, _endOrChange) : _endOrChange;
    }

    protected override void Apply(float eased, float linear, int increment) =>
        _setter(LerpFn(StartValue, EndValue, eased + increment));
}

internal static class TweenMath
{
    public static Func<T, T, float, T> LerpFor<T>()
    {
        object f = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)((a, b, s) => a + (b - a) * s),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, s) => a + (b - a) * s),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, s) => a + (b - a) * s),
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)((a, b, s) => new Color(
                a.R + (b.R - a.R) * s, a.G + (b.G - a.G) * s, a.B + (b.B - a.B) * s, a.A + (b.A - a.A) * s)),
            _ => throw new NotSupportedException($"no tween maths for {typeof(T).Name}"),
        };
        return (Func<T, T, float, T>)f;
    }

    public static Func<T, T, T> AddFor<T>()
    {
        object f = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float>)((a, b) => a + b),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, Vector2>)((a, b) => a + b),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, Vector3>)((a, b) => a + b),
            var t when t == typeof(Color) => (Func<Color, Color, Color>)((a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)),
            _ => throw new NotSupportedException($"no tween maths for {typeof(T).Name}"),
        };
        return (Func<T, T, T>)f;
    }
}
