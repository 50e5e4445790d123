using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

public enum KitEventMode
{
    /// <summary>Touches reach every kit hit area.</summary>
    World,
    /// <summary>Touches reach only the kit hit areas under a <see cref="KitCamera.UiLayerRoot"/>; game objects are left alone.</summary>
    Ui,
}

/// <summary>
/// The kit's camera of a scene: which kit objects touches reach. Game panels switch it to
/// <see cref="KitEventMode.Ui"/> while they are open, so the play field below takes no touches.
/// </summary>
public sealed class KitCamera : Behaviour
{
    private static readonly List<KitCamera> Cameras = new();

    public KitEventMode EventMode { get; set; } = KitEventMode.World;

    /// <summary>In UI mode, only hit areas below this object take touches (none when it is null).</summary>
    public Transform? UiLayerRoot { get; set; }

    /// <summary>
    /// The part of the screen the camera shows, as fractions of the screen (x, y from the bottom-left corner).
    /// The desktop window is letter-boxed to the design's shape, so the kit pass draws the whole design area
    /// whatever it says; screen-shape fixers set it as a phone's camera would take it.
    /// </summary>
    public Rendering.RectF Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The live camera, if any.</summary>
    public static KitCamera? Current => Cameras.Count > 0 ? Cameras[^1] : null;

    /// <summary>Whether a touch may reach this hit area under the current camera.</summary>
    internal static bool Allows(HitArea area)
    {
        var cam = Current;
        if (cam is null || cam.EventMode == KitEventMode.World) return true;
        return cam.UiLayerRoot is { } root && root && (ReferenceEquals(area.Transform, root) || area.Transform.IsChildOf(root));
    }

    protected override void OnEnable() => Cameras.Add(this);
    protected override void OnDisable() => Cameras.Remove(this);
}
