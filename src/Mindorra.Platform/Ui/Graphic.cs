using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Something a canvas draws: it paints itself into the canvas's draw list and, when it is a raycast
/// target, can be hit by the pointer. A tint (from a selectable's transition or a cross-fade) multiplies
/// its colour.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private Color _tint = Color.White, _tintFrom = Color.White, _tintTo = Color.White;
    private float _fadeTime, _fadeDuration;
    private bool _fadeUnscaled, _fadeAlphaOnly;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Shrinks (positive) or grows (negative) the hit area: left, bottom, right, top.</summary>
    public Vector4 RaycastPadding { get; set; }

    /// <summary>The colour after the tint, as drawn (before canvas-group alpha).</summary>
    public Color DrawColor => Color * _tint;
    public Color Tint => _tint;

    /// <summary>Adds the graphic's commands, in its own local space.</summary>
    protected internal abstract void Populate(UiPainter painter);

    /// <summary>False lets the pointer pass through a point of the rectangle (e.g. outside a circle).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds (0 = at once).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        _fadeAlphaOnly = false;
        if (!useAlpha) target = target with { A = _tint.A };
        StartFade(target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _fadeAlphaOnly = true;
        StartFade(_tint with { A = alpha }, duration, ignoreTimeScale);
    }

    private void StartFade(Color target, float duration, bool unscaled)
    {
        if (duration <= 0f) { _tint = target; _fadeDuration = 0; return; }
        _tintFrom = _tint; _tintTo = target; _fadeTime = 0; _fadeDuration = duration; _fadeUnscaled = unscaled;
    }

    protected override void Update()
    {
        if (_fadeDuration <= 0f) return;
        _fadeTime += _fadeUnscaled ? Time.GameTime.UnscaledDeltaTime : Time.GameTime.DeltaTime;
        var t = Math.Clamp(_fadeTime / _fadeDuration, 0f, 1f);
        var c = Color.Lerp(_tintFrom, _tintTo, t);
        _tint = _fadeAlphaOnly ? _tint with { A = c.A } : c;
        if (t >= 1f) _fadeDuration = 0;
    }

    /// <summary>Skips a running cross-fade to its end.</summary>
    public void FinishCrossFade()
    {
        if (_fadeDuration <= 0f) return;
        _tint = _fadeAlphaOnly ? _tint with { A = _tintTo.A } : _tintTo;
        _fadeDuration = 0;
    }

    /// <summary>Marks the layout of the graphic's rectangle as needing a rebuild.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
}
