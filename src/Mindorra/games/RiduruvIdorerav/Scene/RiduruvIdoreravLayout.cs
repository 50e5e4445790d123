using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.RiduruvIdorerav;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class RiduruvIdoreravLayout
{
    public const string SpriteAtlas = "games/RiduruvIdorerav/sprites";
    public const string Background = "problem-solving";

    /// <summary>Rows in the scene, from the top place down; each place's stone is wider than the one above.</summary>
    public const int SceneRows = 6;
    public const float RowHeight = 78f, RowPitch = 80f, TopRowY = 186f;
    public const float TopRowWidth = 270f, RowWidthStep = 50f;
    /// <summary>A row's hit area spans the screen, so a drag beside a narrow stone still finds its row.</summary>
    public const float RowHitWidth = 540f;
    public static float RowY(int place) => TopRowY - place * RowPitch;
    public static float RowWidth(int place) => TopRowWidth + place * RowWidthStep;
    /// <summary>Rows wait this far below their place, and fall this far.</summary>
    public static readonly Vector3 FallDistance = new(0, 1100, 0);
    public const float RowSlideSeconds = 0.55f, RowFallSeconds = 0.5f, FallTweenDelay = 0.07f;
    public static readonly Color RowGlow = new(1f, 0.96f, 0.8f, 1f);

    /// <summary>The expression plaque, its resting spot in the row and its text.</summary>
    public static readonly Vector2 PlaqueSize = new(240, 60);
    public static readonly Vector3 PlaqueSpot = new(0, 4, 0);
    public const float ExpressionFontSize = 32f, ProbeRadius = 6f, SpringSeconds = 0.18f;

    /// <summary>The capstone above the top row: its size, its offset, its tilt and fall.</summary>
    public static readonly Vector2 CapstoneSize = new(150, 96);
    public static readonly Vector3 CapstoneOffset = new(0, 58, 0);
    public const float CapstoneTilt = -28f, CapstoneTiltSeconds = 0.3f, CapstoneFallSeconds = 0.45f;

    /// <summary>The submit button: where it rests and where it waits below the screen.</summary>
    public static readonly Vector2 SubmitSize = new(250, 100);
    public static readonly Vector3 SubmitRest = new(0, -340, 0), SubmitHidden = new(0, -620, 0);
    public const float SubmitSlideSeconds = 0.6f;
}
