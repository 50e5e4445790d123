using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.LetterGetter;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations, colours and pictures.</summary>
public static class LetterGetterLayout
{
    public const string SpriteAtlas = "games/LetterGetter/sprites";
    public const string Background = "background";
    public const string SlotPicture = "slot", ShufflePicture = "shuffle";

    public const int Slots = 6;
    public const int Tiles = 12;

    /// <summary>The answer row at rest, and how far it slides in from and out to.</summary>
    public static readonly Vector3 AnswerRowRest = new(0, 150, 0), AnswerRowFallOff = new(640, 0, 0);
    public const float AnswerRowSeconds = 0.45f;
    public static readonly Vector2 SlotSize = new(76, 84);
    public const float SlotCell = 84f;

    /// <summary>The tile grid's centre; tiles enter from above by <see cref="TileFallOff"/> and fall off below.</summary>
    public static readonly Vector3 TileGridAt = new(0, -120, 0);
    public static readonly Vector2 TileSize = new(104, 104);
    public const float TileCell = 116f;
    public static readonly Vector3 TileFallOff = new(0, 900, 0);
    public const float TileFallSeconds = 0.45f, FallTweenDelay = 0.04f;
    public const float TileFontSize = 56f, SlotFontSize = 46f;
    public const int TileDepth = 20, SlotDepth = 10;

    public static readonly Vector3 ShuffleAt = new(0, -375, 0);
    public static readonly Vector2 ShuffleSize = new(96, 96);
    public const float ButtonFadeSeconds = 0.3f;

    public static readonly Vector3 FoundAt = new(-125, 262, 0), RemainingAt = new(125, 262, 0);
    public static readonly Vector2 CountBox = new(230, 46);
    public const float CountFontSize = 28f;

    public static readonly Color Ink = Color.FromHex("#2f2a44"), GivenInk = Color.White;
    public static readonly Color FoundInk = Color.FromHex("#2f7a4a"), RemainingInk = Color.FromHex("#c2502a");
    /// <summary>The tile pictures are white and grey: these tints colour them. They differ in lightness as well as hue.</summary>
    public static readonly Color FillColor = Color.FromHex("#ffd66b");
    public static readonly Color CorrectColor = Color.FromHex("#4cc26a");
    public static readonly Color IncorrectColor = Color.FromHex("#e8504c");
    public static readonly Color AlreadyAnsweredColor = Color.FromHex("#5aa2f0");
    public static readonly Color WordColor = Color.FromHex("#2f2a44");
    public static readonly Color AnswerLettersColor = Color.FromHex("#2f2a44");
    public const float CorrectHoldTime = 0.3f, IncorrectHoldTime = 0.3f, ColorSeconds = 0.15f;
}
