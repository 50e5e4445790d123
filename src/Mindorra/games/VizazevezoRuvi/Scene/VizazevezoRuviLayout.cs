using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tweens;

namespace Games.VizazevezoRuvi;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, paces and pictures of the race.</summary>
public static class VizazevezoRuviLayout
{
    public const string SpriteAtlas = "games/VizazevezoRuvi/sprites";
    public const string Background = "problem-solving";
    public static string Path(string picture) => $"{SpriteAtlas}/{picture}.svg";

    public static readonly Vector2 ScreenSize = new(540, 960);
    public const float ScreenLeft = -270f;

    // The backdrop: the sky behind the race and the meadow under the road, where the questions sit.
    public static readonly Vector2 SkySize = new(540, 960);
    public const float SkyY = 0f;

    /// <summary>
    /// The scenery strips, far to near: picture, tile size, height of the strip's middle, drawing depth, pace of the
    /// long drift (px/s) and the step of a right or wrong answer.
    /// </summary>
    public static readonly (string Picture, Vector2 Tile, float Y, int Depth, float Pace, float Step)[] Layers =
    [
        ("hills", new Vector2(540, 190), 100f, -95, 24f, 10f),
        ("trees", new Vector2(360, 130), 42f, -94, 110f, 40f),
        ("verge", new Vector2(300, 78), -150f, 40, 640f, 200f),
    ];
    /// <summary>A strip covers the screen and one more tile each side, so the wrap is never seen.</summary>
    public static float StripWidth(float tile) => ScreenSize.X + 3 * tile;

    // The road: tiles looping past at its pace, bursts of its distance.
    public static readonly Vector2 RoadTile = new(200, 168);
    public const float RoadY = -38f;
    public const float RoadPace = 520f;
    public const float RoadBurstSeconds = 0.9f, RoadDragSeconds = 1.1f;

    // The cars: the opponent on the far lane, the player on the near one; a car's object stands at its wheels' foot.
    public static readonly Vector2 CarSize = new(176, 92);
    public static readonly Vector2 WheelSize = new(38, 38);
    public static readonly Vector2 ShadowSize = new(170, 26);
    public const float OpponentLaneY = 2f, PlayerLaneY = -72f;
    public const float WheelTurnsPerSecond = 2.4f;
    /// <summary>The cars drive in from off the left edge, overshoot and settle.</summary>
    public static readonly Vector3 FlybyFrom = new(-720, 0, 0), FlybyTo = new(70, 0, 0);
    public const float FlybySeconds = 0.25f, CenterSeconds = 0.9f;
    /// <summary>One race move takes this long on screen; shorter than the shortest time between two moves.</summary>
    public const float MoveSeconds = 0.8f;
    public const float BurstSeconds = 0.7f;

    // The speed lines and the arrows.
    public static readonly Vector2 GradientSize = new(540, 300);
    public const float GradientY = 40f, GradientAlpha = 0.7f, GradientSeconds = 1.2f;
    public static readonly Vector2 ArrowSize = new(86, 86);
    /// <summary>The edge arrows stand above the road, so one still showing never covers a car driving back into view.</summary>
    public const float ArrowX = 218f, ArrowY = 150f, ArrowSeconds = 0.3f;

    // The equation panel and its places.
    public static readonly Vector2 PanelSize = new(470, 132);
    public const float PanelY = -248f, PanelHiddenX = 660f, PanelSeconds = 0.4f;
    public const float PlaceWidth = 84f;
    public const float BaseFontSize = 72f, ExponentFontSize = 38f;
    public static readonly Vector2 BaseBox = new(84, 96), ExponentBox = new(40, 44);
    public static readonly Vector3 ExponentOffset = new(30, 30, 0);
    public static readonly Color InkColor = Color.FromHex("#2b3a67");
    public static readonly Color XColor = Color.FromHex("#e8622c");

    // The answer buttons: a centred row.
    public static readonly Vector2 ButtonSize = new(96, 96);
    public const float ButtonsY = -392f, ButtonPitch = 104f;
    public const float ButtonFontSize = 46f;
    public const float ButtonOnSeconds = 0.25f, ButtonOffSeconds = 0.2f, ButtonAnswerDelay = 0.45f, ButtonColorSeconds = 0.7f;
    public static readonly Color CorrectColor = Color.FromHex("#4cc26b");
    public static readonly Color IncorrectColor = Color.FromHex("#f25a4a");

    /// <summary>Where button <paramref name="index"/> of <paramref name="count"/> in play stands: a row centred on the screen.</summary>
    public static Vector3 ButtonSpot(int index, int count) => new((index - (count - 1) / 2f) * ButtonPitch, ButtonsY, 0);

    /// <summary>A quick rise and a slow fall back to the start: the shape of every burst and stumble.</summary>
    public static Curve Bump() => new() { keys = [new Keyframe(0f, 0f, 0f, 6f), new Keyframe(0.18f, 1f), new Keyframe(1f, 0f)] };
}
