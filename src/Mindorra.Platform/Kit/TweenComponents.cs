using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

/// <summary>A tween component of one value from <see cref="From"/> to <see cref="To"/>.</summary>
public abstract class PropertyTween<T> : TweenComponent where T : struct
{
    private static readonly Func<T, T, float, T> Lerp = TweenMath.LerpFor<T>();

    public T From { get; set; }
    public T To { get; set; }

    /// <summary>The tweened property as it stands now.</summary>
    public abstract T Value { get; set; }

    protected override void OnUpdate(float factor, bool isFinished) => Value = Lerp(From, To, factor);
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>Starts the object's tween of this kind from the current value to <paramref name="to"/>; 0 seconds jumps there.</summary>
    protected static TTween BeginTo<TTween>(GameObject go, float duration, T to, Action<TTween>? setup = null) where TTween : PropertyTween<T>, new()
    {
        var t = Begin<TTween>(go, duration);
        setup?.Invoke(t);
        t.From = t.Value;
        t.To = to;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is PropertyTween<T> s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the object's position, local or in world space.</summary>
public sealed class TweenPosition : PropertyTween<Vector3>
{
    public bool WorldSpace { get; set; }

    public override Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set { if (WorldSpace) Transform.Position = value; else Transform.LocalPosition = value; }
    }

    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false) =>
        BeginTo<TweenPosition>(go, duration, position, t => t.WorldSpace = worldSpace);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenPosition s) WorldSpace = s.WorldSpace;
    }
}

/// <summary>Tweens the local rotation through Euler angles (degrees), so whole turns are possible.</summary>
public sealed class TweenRotation : PropertyTween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalRotation = Rotations.FromEuler(value);
    }

    public static TweenRotation Begin(GameObject go, float duration, Vector3 eulerDegrees) => BeginTo<TweenRotation>(go, duration, eulerDegrees);
}

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : PropertyTween<Vector3>
{
    public TweenScale() { From = Vector3.One; To = Vector3.One; }

    public override Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public static TweenScale Begin(GameObject go, float duration, Vector3 scale) => BeginTo<TweenScale>(go, duration, scale);
}

/// <summary>
/// Tweens the opacity of the object: its first fadeable kit component (<see cref="IAlphaTarget"/>), else
/// its UI canvas group, else its UI graphic; 1 and no effect without any.
/// </summary>
public sealed class TweenAlpha : PropertyTween<float>
{
    public TweenAlpha() { From = 1f; To = 1f; }

    public override float Value
    {
        get
        {
            if (GameObject.GetComponent<IAlphaTarget>() is { } t) return t.Alpha;
            if (GameObject.GetComponent<Ui.CanvasGroup>() is { } cg) return cg.Alpha;
            return GameObject.GetComponent<Ui.Graphic>()?.Color.A ?? 1f;
        }
        set
        {
            if (GameObject.GetComponent<IAlphaTarget>() is { } t) t.Alpha = value;
            else if (GameObject.GetComponent<Ui.CanvasGroup>() is { } cg) cg.Alpha = value;
            else if (GameObject.GetComponent<Ui.Graphic>() is { } g) g.Color = g.Color.WithAlpha(value);
        }
    }

    public static TweenAlpha Begin(GameObject go, float duration, float alpha) => BeginTo<TweenAlpha>(go, duration, alpha);
}

/// <summary>Tweens the tint of the first colourable component on the object.</summary>
public sealed class TweenColor : PropertyTween<Color>
{
    public TweenColor() { From = Color.White; To = Color.White; }

    public override Color Value
    {
        get => GameObject.GetComponent<IColorTarget>()?.Color ?? GameObject.GetComponent<Ui.Graphic>()?.Color ?? Color.White;
        set
        {
            if (GameObject.GetComponent<IColorTarget>() is { } t) t.Color = value;
            else if (GameObject.GetComponent<Ui.Graphic>() is { } g) g.Color = value;
        }
    }

    public static TweenColor Begin(GameObject go, float duration, Color color) => BeginTo<TweenColor>(go, duration, color);
}

/// <summary>Tweens the width of the widget on the object.</summary>
public sealed class TweenWidth : PropertyTween<float>
{
    public TweenWidth() { From = 100f; To = 100f; }

    public override float Value
    {
        get => GameObject.GetComponent<Widget>()?.Width ?? 0f;
        set { if (GameObject.GetComponent<Widget>() is { } w) w.Width = value; }
    }

    public static TweenWidth Begin(GameObject go, float duration, float width) => BeginTo<TweenWidth>(go, duration, width);
}

/// <summary>Tweens the height of the widget on the object.</summary>
public sealed class TweenHeight : PropertyTween<float>
{
    public TweenHeight() { From = 100f; To = 100f; }

    public override float Value
    {
        get => GameObject.GetComponent<Widget>()?.Height ?? 0f;
        set { if (GameObject.GetComponent<Widget>() is { } w) w.Height = value; }
    }

    public static TweenHeight Begin(GameObject go, float duration, float height) => BeginTo<TweenHeight>(go, duration, height);
}

/// <summary>Moves, turns and scales the object from where one object stands to where another stands (world space).</summary>
public sealed class TweenTransform : TweenComponent
{
    private Vector3 _pos;
    private Quaternion _rot;
    private Vector3 _scale;
    private bool _cachedStart;

    /// <summary>The start object; null starts from where this object stood when the tween began.</summary>
    public Transform? From { get; set; }
    public Transform? To { get; set; }

    protected override void OnUpdate(float f, bool isFinished)
    {
        if (To is null || !To) return;
        if (!_cachedStart) SetStartToCurrentValue();
        var from = From is { } t && t;
        var p0 = from ? From!.Position : _pos;
        var r0 = from ? From!.Rotation : _rot;
        var s0 = from ? From!.LocalScale : _scale;
        Transform.Position = Vector3.Lerp(p0, To.Position, f);
        Transform.Rotation = Quaternion.Slerp(r0, To.Rotation, f);
        Transform.LocalScale = Vector3.Lerp(s0, To.LocalScale, f);
    }

    /// <summary>Remembers where the object stands now as the start used when there is no start object.</summary>
    public override void SetStartToCurrentValue()
    {
        _cachedStart = true;
        _pos = Transform.Position;
        _rot = Transform.Rotation;
        _scale = Transform.LocalScale;
    }

    public override void SetEndToCurrentValue() { }

    public static TweenTransform Begin(GameObject go, float duration, Transform? from, Transform to)
    {
        var t = Begin<TweenTransform>(go, duration);
        t.From = from;
        t.To = to;
        t._cachedStart = false;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenTransform s) { From = s.From; To = s.To; }
    }
}
