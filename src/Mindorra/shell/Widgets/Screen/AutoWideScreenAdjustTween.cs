using System.Numerics;
using Mindorra.Platform.Kit;

namespace Mindorra.UI.Utilities;

/// <summary>On a tall screen a position tween runs between other points (and may be switched on).</summary>
public class AutoWideScreenAdjustTweenPosition : ScreenShapeWatcher
{
    public TweenPosition? tween;
    public bool enableTween;
    public Vector3 adjustFromPosition;
    public Vector3 adjustToPosition;

    protected override void Awake() => UpdateScale();

    public override void UpdateScale()
    {
        if (tween == null || !IsTall) return;
        tween.From = adjustFromPosition;
        tween.To = adjustToPosition;
        if (enableTween) tween.Enabled = true;
    }
}

/// <summary>On a tall screen a height tween runs between other heights.</summary>
public class AutoWideScreenAdjustTweenHeight : ScreenShapeWatcher
{
    public TweenHeight? tween;
    public int adjustFromPosition;
    public int adjustToPosition;

    protected override void Awake() => UpdateScale();

    public override void UpdateScale()
    {
        if (tween == null || !IsTall) return;
        tween.From = adjustFromPosition;
        tween.To = adjustToPosition;
    }
}
