using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.RubiksFace;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class RubiksFaceLayout
{
    public const string SpriteAtlas = "games/RubiksFace/sprites";
    /// <summary>One slot of the working grid and the tile drawn in it; the wrap limit is half the grid.</summary>
    public const float Step = 54f, TileSize = 50f;
    public const float ExtremePosition = Step * RubiksFace.TilesGridCount * 0.5f;
    /// <summary>One cell of the target grid and its tile.</summary>
    public const float TargetStep = 46f, TargetTileSize = 42f;
    /// <summary>Where the grids rest (the anchors), and how far to the side they slide in from and out to.</summary>
    public static readonly Vector3 TargetRest = new(0, 222, 0), WorkingRest = new(0, -150, 0);
    public const float SlideInX = 620f, SlideOutX = -620f;
    public const float ShowSeconds = 0.45f, HideSeconds = 0.4f, DelayBetweenRounds = 0.15f;
    public const float SnapStrength = 35f;
    public static readonly Vector2 TargetFrameSize = new(176, 176), BoardSize = new(512, 512), CentreMarkSize = new(176, 176);
    /// <summary>The marks' share of a tile and how strongly they show.</summary>
    public const float GlyphShare = 0.5f, GlyphAlpha = 0.38f;

    /// <summary>Six tile colours, far apart for every kind of colour vision, each with its own mark.</summary>
    public static readonly string[] ColourNames = ["orange", "sky blue", "green", "yellow", "navy", "red"];
    public static readonly Color[] TileColours =
    [
        Color.FromHex("#f28c1c"), Color.FromHex("#56b4e9"), Color.FromHex("#2ba55d"),
        Color.FromHex("#f2d60f"), Color.FromHex("#1f4fa8"), Color.FromHex("#e0323c"),
    ];
    public static readonly string[] Glyphs = ["glyph-circle", "glyph-triangle", "glyph-square", "glyph-star", "glyph-diamond", "glyph-cross"];
}
