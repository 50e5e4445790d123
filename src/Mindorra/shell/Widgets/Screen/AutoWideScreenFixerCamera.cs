using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Mindorra.UI.Utilities;

/// <summary>On a screen taller than the camera's ratio, the camera's viewport gives up part of its height.</summary>
public class AutoWideScreenFixerCamera : ScreenShapeWatcher
{
    public KitCamera? thisCamera;
    public float maxRatio = TallRatio;

    protected override void Awake() => thisCamera ??= GetComponent<KitCamera>();

    public override void UpdateScale()
    {
        if (thisCamera == null || !HasSize || Ratio <= maxRatio) return;
        var v = thisCamera.Viewport;
        thisCamera.Viewport = new RectF(v.X, v.Y, v.Width, 1f - ExcessHalf(1f, maxRatio));
    }
}
