using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

/// <summary>Tweens the object's position, local or in world space.</summary>
public sealed class TweenPosition : TweenComponent
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public bool WorldSpace { get; set; }

    public Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set { if (WorldSpace) Transform.Position = value; else Transform.LocalPosition = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenPosition Begin(GameObject go, float duration, Vector3 position, bool worldSpace = false)
    {
        var t = Begin<TweenPosition>(go, duration);
        t.WorldSpace = worldSpace;
        t.From = t.Value;
        t.To = position;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenPosition s) { From = s.From; To = s.To; WorldSpace = s.WorldSpace; }
    }
}

/// <summary>Tweens the local rotation through Euler angles (degrees), so whole turns are possible.</summary>
public sealed class TweenRotation : TweenComponent
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalRotation = Rotations.FromEuler(value);
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenRotation Begin(GameObject go, float duration, Vector3 eulerDegrees)
    {
        var t = Begin<TweenRotation>(go, duration);
        t.From = t.Value;
        t.To = eulerDegrees;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenRotation s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : TweenComponent
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(go, duration);
        t.From = t.Value;
        t.To = scale;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenScale s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the opacity of the first fadeable component on the object (a widget, an image, a text…).</summary>
public sealed class TweenAlpha : TweenComponent
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    private IAlphaTarget? Target => GameObject.GetComponent<IAlphaTarget>();

    /// <summary>The target's opacity; 1 without a target.</summary>
    public float Value
    {
        get => Target?.Alpha ?? 1f;
        set { if (Target is { } t) t.Alpha = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(go, duration);
        t.From = t.Value;
        t.To = alpha;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenAlpha s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the tint of the first colourable component on the object.</summary>
public sealed class TweenColor : TweenComponent
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    private IColorTarget? Target => GameObject.GetComponent<IColorTarget>();

    public Color Value
    {
        get => Target?.Color ?? Color.White;
        set { if (Target is { } t) t.Color = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) =>
        Value = new Color(From.R + (To.R - From.R) * f, From.G + (To.G - From.G) * f, From.B + (To.B - From.B) * f, From.A + (To.A - From.A) * f);

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        t.From = t.Value;
        t.To = color;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenColor s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the width of the widget on the object.</summary>
public sealed class TweenWidth : TweenComponent
{
    public float From { get; set; } = 100f;
    public float To { get; set; } = 100f;

    private Widget? Target => GameObject.GetComponent<Widget>();

    public float Value
    {
        get => Target?.Width ?? 0f;
        set { if (Target is { } w) w.Width = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenWidth Begin(GameObject go, float duration, float width)
    {
        var t = Begin<TweenWidth>(go, duration);
        t.From = t.Value;
        t.To = width;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenWidth s) { From = s.From; To = s.To; }
    }
}

/// <summary>Tweens the height of the widget on the object.</summary>
public sealed class TweenHeight : TweenComponent
{
    public float From { get; set; } = 100f;
    public float To { get; set; } = 100f;

    private Widget? Target => GameObject.GetComponent<Widget>();

    public float Value
    {
        get => Target?.Height ?? 0f;
        set { if (Target is { } w) w.Height = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) => Value = From + (To - From) * f;
    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    public static TweenHeight Begin(GameObject go, float duration, float height)
    {
        var t = Begin<TweenHeight>(go, duration);
        t.From = t.Value;
        t.To = height;
        if (duration <= 0f) t.FinishNow();
        return t;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is TweenHeight s) { From = s.From; To = s.To; }
    }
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
        if (!_cachedStart)
        {
            _cachedStart = true;
            _pos = Transform.Position;
            _rot = Transform.Rotation;
            _scale = Transform.LocalScale;
        }
        var from = From is { } t && t;
        var p0 = from ? From!.Position : _pos;
        var r0 = from ? From!.Rotation : _rot;
        var s0 = from ? From!.LocalScale : _scale;
        Transform.Position = Vector3.Lerp(p0, To.Position, f);
        Transform.Rotation = Quaternion.Slerp(r0, To.Rotation, f);
        Transform.LocalScale = Vector3.Lerp(s0, To.LocalScale, f);
    }

    public override void SetStartToCurrentValue() { _cachedStart = true; _pos = Transform.Position; _rot = Transform.Rotation; _scale = Transform.LocalScale; From = null; }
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
