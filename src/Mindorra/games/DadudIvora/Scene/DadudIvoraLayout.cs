using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DadudIvora;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, colours and pictures of the scene.</summary>
public static class DadudIvoraLayout
{
    public const string SpriteAtlas = "games/DadudIvora/sprites";
    public const string KitBackground = "attention";
    /// <summary>Brick slots the scene holds: enough for the widest row.</summary>
    public const int Slots = 6;

    /// <summary>The bricks' names and colours, in the order of the prompt keys; the colours stay far apart.</summary>
    public static readonly string[] ShapeNames = ["square", "circle", "triangle", "star", "heart", "diamond"];
    public static readonly string[] ColorNames = ["red", "blue", "green", "yellow", "purple", "orange"];
    public static readonly Color[] ColorTints =
    [
        Color.FromHex("#dc071e"), Color.FromHex("#2b5be2"), Color.FromHex("#14a04c"),
        Color.FromHex("#fddf13"), Color.FromHex("#c469d6"), Color.FromHex("#f18313"),
    ];

    /// <summary>Sky colours from the ground up to the top of the climb, and the climb's shares where each is reached.</summary>
    public static readonly Color[] SkyColors =
    [
        Color.FromHex("#bfe6ff"), Color.FromHex("#9fd2ff"), Color.FromHex("#ffd2a8"), Color.FromHex("#d9a6e6"), Color.FromHex("#5a64b8"),
    ];
    public static readonly float[] SkyFactors = [0f, 0.2f, 0.45f, 0.7f, 1f];

    /// <summary>The scenery layers: picture size and resting centre (each stands on the screen's bottom edge).</summary>
    public static readonly Vector2 FarSize = new(540, 1400), MidSize = new(540, 1800), NearSize = new(540, 1600);
    public static Vector3 Resting(Vector2 size) => new(0, -480 + size.Y / 2f, 0);

    /// <summary>The tower: its top at the start, its picture hanging below it.</summary>
    public static readonly Vector3 TowerStart = new(0, -160, 0);
    public static readonly Vector2 TowerSize = new(150, 3300);
    public static readonly Vector3 LabelHidden = new(0, -40, 0), LabelShown = new(0, 96, 0);
    public static readonly Vector3 MarkerAt = new(0, 10, 0);
    public static readonly Vector2 LabelSize = new(300, 84);

    /// <summary>The row of bricks under the prompt.</summary>
    public static readonly Vector3 RowCentre = new(0, 226, 0);
    public static readonly Vector2 RowPanelSize = new(512, 124), SlotSize = new(70, 70);
    public const float SlotCell = 82f;

    /// <summary>The answer buttons: hidden below the screen, at rest near the bottom.</summary>
    public static readonly Vector3 ButtonsHidden = new(0, -720, 0), ButtonsRest = new(0, -392, 0);
    public static readonly Vector2 ButtonSize = new(200, 112);
    public const float ButtonX = 122f;
}
