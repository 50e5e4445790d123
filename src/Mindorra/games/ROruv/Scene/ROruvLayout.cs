using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.ROruv;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class ROruvLayout
{
    public const string SpriteAtlas = "games/ROruv/sprites";
    public const string Background = "visual";
    public static string Picture(string name) => $"{SpriteAtlas}/{name}.svg";

    /// <summary>The grid's centre below the prompt, and where it waits off screen before it slides in.</summary>
    public static readonly Vector3 GridCentre = new(0, -70, 0);
    public static readonly Vector3 GridHidden = new(620, -70, 0);
    public const float SlideSeconds = 0.45f;
    /// <summary>The backing reaches this far beyond the tiles on each side (both sides together).</summary>
    public static readonly Vector2 BackingMargin = new(36, 36);

    /// <summary>Seconds of a card flip, each half.</summary>
    public const float FlipHalfSeconds = 0.14f;
    /// <summary>Seconds of one beat of the current tile's glow.</summary>
    public const float GlowSeconds = 0.45f;

    // Face tints of the colour states: plain, green (a right step), orange (the path shown or missed), red (the wrong
    // tile). Their lightness differs by a wide margin, so they stay apart for every kind of colour vision.
    public static readonly Color Plain = Color.White;
    public static readonly Color Green = Color.FromHex("#2f9d5f");
    public static readonly Color Orange = Color.FromHex("#ffb648");
    public static readonly Color Red = Color.FromHex("#b3263a");
    public static readonly Color[] FaceColors = [Plain, Green, Orange, Red];
    /// <summary>The glow of the tile to go on from: a pale gold the face pulses to.</summary>
    public static readonly Color Glow = Color.FromHex("#ffe58a");

    public const string Face = "tile_face", Rim = "tile_rim", Backing = "grid_backing", Cross = "cross";

    /// <summary>The piece pictures: base (on a green card) and bright (on an orange card) of each node type.</summary>
    public static readonly (NodeType Type, string Base, string Bright)[] Pieces =
    [
        (NodeType.Start, "start", "start_bright"),
        (NodeType.End, "end", "end_bright"),
        (NodeType.Straight, "straight", "straight_bright"),
        (NodeType.Elbow, "elbow", "elbow_bright"),
    ];
}
