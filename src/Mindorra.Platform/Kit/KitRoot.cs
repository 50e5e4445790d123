using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The root of a scene's kit objects. Content is authored for <see cref="ManualWidth"/> ×
/// <see cref="ManualHeight"/>; the root scales it so the fitted sides fill the design screen.
/// </summary>
public sealed class KitRoot : Behaviour
{
    public int ManualWidth { get; set; } = 540;
    public int ManualHeight { get; set; } = 960;
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; } = true;

    /// <summary>The scale the root applies to its content.</summary>
    public float Scale
    {
        get
        {
            var design = KitSpace.DesignSize;
            var s = float.MaxValue;
            if (FitWidth && ManualWidth > 0) s = MathF.Min(s, design.X / ManualWidth);
            if (FitHeight && ManualHeight > 0) s = MathF.Min(s, design.Y / ManualHeight);
            return s == float.MaxValue ? 1f : s;
        }
    }

    protected override void Awake() => Apply();
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var s = Scale;
        var current = Transform.LocalScale;
        if (current.X != s || current.Y != s) Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
