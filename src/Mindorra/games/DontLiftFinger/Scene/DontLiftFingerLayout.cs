using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DontLiftFinger;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes and pictures.</summary>
public static class DontLiftFingerLayout
{
    public const string SpriteAtlas = "games/DontLiftFinger/sprites";
    public const string DomainBackground = "visual";
    /// <summary>The figures' centre; fitted figures are centred on it.</summary>
    public static readonly Vector3 FigureCentre = new(0, -70, 0);
    /// <summary>The tracing area around the figure centre: half width and half height.</summary>
    public static readonly Vector2 PlayHalfSize = new(255, 310);
    /// <summary>The touch area reaches a little past the tracing area.</summary>
    public static readonly Vector2 TouchSize = new(540, 720);
    public static readonly Vector2 RingSize = new(58, 58);
    /// <summary>The trail's soft dot edges all lie under all its dot cores, so no edge crosses the trail where strokes meet.</summary>
    public const int OutlineDepth = 2, DotsDepth = 5, DotCoresDepth = 6, MarkersDepth = 7, RingsDepth = 8;
    public static readonly Color OutlineColour = Color.FromHex("#dfe5f0");
    public static readonly Color MarkerInk = Color.FromHex("#ffffff");
    /// <summary>The trace colours, a new one after every won figure: apart in hue and lightness.</summary>
    public static readonly Color[] TraceColours =
    [
        Color.FromHex("#2f7be0"), Color.FromHex("#f0643c"), Color.FromHex("#1fa67a"), Color.FromHex("#9a5ad6"),
    ];
}
