using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.RuvuvirivuDovev;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, colours, durations and pictures of the scene.</summary>
public static class RuvuvirivuDovevLayout
{
    public const string SpriteAtlas = "games/RuvuvirivuDovev/sprites";
    public const string Background = "problem-solving";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    /// <summary>Vial objects in the grid: the most any level uses.</summary>
    public const int Vials = 4;

    // The cauldron: where it stands, where it drops in from, its plate and the droplet beside it.
    public static readonly Vector3 CauldronHome = new(40, 120, 0);
    public static readonly Vector3 CauldronHidden = new(40, 720, 0);
    public static readonly Vector2 CauldronSize = new(300, 260);
    public static readonly Vector3 PlateOffset = new(0, -58, 0);
    public static readonly Vector2 PlateSize = new(190, 64);
    public const float PlateFontSize = 30f;
    public static readonly Vector3 DropletOffset = new(-218, 40, 0);
    public static readonly Vector2 DropletSize = new(104, 124);
    public const float CauldronSeconds = 0.45f;

    // The row of vials on the shelf.
    public static readonly Vector3 RowCentre = new(0, -250, 0);
    public const float CellWidth = 128f;
    public static readonly Vector2 VialSize = new(104, 256);
    /// <summary>The water inside the glass: its bottom edge (from the vial's centre) and its full height.</summary>
    public const float WaterBottom = -112f;
    public const int WaterHeight = 172;
    public static readonly Vector2 WaterSize = new(80, WaterHeight);
    public static readonly Vector2 SurfaceSize = new(80, 20);
    public static readonly Vector3 FillLabelOffset = new(0, -20, 0);
    public static readonly Vector3 TagOffset = new(0, -158, 0);
    public static readonly Vector2 TagSize = new(96, 44);
    public const float FillFontSize = 30f, TagFontSize = 24f;
    /// <summary>Vials wait to the right and leave to the left.</summary>
    public static readonly Vector3 SlideDistance = new(620, 0, 0);
    public const float SlideSeconds = 0.45f;
    /// <summary>How far a vial leans as it gives liquid.</summary>
    public const float PourLeanDegrees = 24f;
    public const float SurfaceSeconds = 0.25f, DropletFadeSeconds = 0.2f, CelebrateSeconds = 0.4f;

    /// <summary>The potion colours, vial by vial (their labels, not their colours, tell the vials apart).</summary>
    public static readonly Color[] Potions =
    [
        Color.FromHex("#9b5de5"),
        Color.FromHex("#2ec4b6"),
        Color.FromHex("#ff8c42"),
        Color.FromHex("#f15bb5"),
    ];

    public static readonly Color Ink = Color.FromHex("#3b2a1a");
    /// <summary>The glow of what a dragged vial would be let go on.</summary>
    public static readonly Color HoverTint = Color.FromHex("#fff3a0");
}
