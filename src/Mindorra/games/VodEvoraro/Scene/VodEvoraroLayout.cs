using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.VodEvoraro;

/// <summary>Where things sit and how long they take: the play field's scene data.</summary>
public static class VodEvoraroLayout
{
    public const string Sprites = "games/VodEvoraro/sprites/";
    public const string Background = Sprites + "background.svg";
    public const string Disc = Sprites + "dot.svg";
    public const string Ring = Sprites + "ring.svg";
    public const string Tick = Sprites + "tick.svg";
    public const string Cross = Sprites + "cross.svg";
    public const string Icon = Sprites + "icon.svg";

    public static readonly Color Board = Color.White.WithAlpha(0.22f);
    public static readonly Color Slot = Color.White.WithAlpha(0.86f);

    // The board: a 3 × 3 grid of cells below the prompt.
    public const int Columns = 3, Rows = 3;
    public static readonly Vector2 BoardCentre = new(0, -70);
    public const float BoardSize = 516f, CellSize = 160f, CellPitch = 168f;
    public static readonly Vector2 PromptCentre = new(0, -206);
    public static readonly Vector2 PromptSize = new(468, 82);

    /// <summary>Dot positions inside a cell for a cluster of 1, 2 and 3 dots (centre of the cell = 0,0; y up).</summary>
    public static readonly Vector2[][] Clusters =
    [
        [new(0, 0)],
        [new(-34, 33), new(34, -33)],
        [new(0, 38), new(-40, -30), new(40, -30)],
    ];

    /// <summary>Dot diameters of the three clusters: fewer dots, bigger ones.</summary>
    public static readonly float[] DotSizes = [92f, 70f, 62f];

    // Durations, in seconds of game time.
    public const float DiscFade = 0.35f, RingFade = 0.3f, MarkFade = 0.18f, PromptFade = 0.3f;
    /// <summary>A dot shows its colour this long after the round's end before all dots fade.</summary>
    public const float DotEndWait = 0.9f;
    /// <summary>The prompt fades this long after the round's end.</summary>
    public const float PromptAfterRound = 1.0f;
    /// <summary>The round's result is judged this long after its end: after every dot has faded.</summary>
    public const float LevelAfterRound = DotEndWait + DiscFade + RingFade + 0.15f;
    public const float PromptGrow = 0.8f;
}
