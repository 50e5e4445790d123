using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.Puffer;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class PufferLayout
{
    public const string SpriteAtlas = "games/Puffer/sprites";
    public const string MouthAtlas = "games/Puffer/sprites/mouth";
    public const string Sea = "sea";

    // The prompt panel, under the top bar: one row per clue.
    public const int Prompts = 5;
    public static readonly Vector3 PromptPanelTop = new(0, 366, 0);
    public const float PromptPanelWidth = 508f, PromptCellHeight = 62f, PromptPanelPadding = 14f;
    public static readonly Vector2 ClueBox = new(392, 58);
    public const float ClueX = -44f, CountX = 206f;
    public const float ClueSize = 26f, ClueSizeFive = 22f, CountSize = 28f;
    public static readonly Color ClueInk = Color.FromHex("#19456b");
    public static readonly Color CountInk = Color.FromHex("#e2543a");

    // The fish, between the panel and the bubbles.
    public static readonly Vector3 FishHome = new(-24, -28, 0);
    public static readonly Vector3 FishAway = new(-620, 0, 0);
    public const float FishHeight = 104f, FishSeconds = 0.45f, GrowSeconds = 0.18f;
    public static readonly Vector2 TailSize = new(70, 84), EyesSize = new(44, 44), MouthSize = new(34, 34);
    public const float WordSize = 40f;
    public static readonly Color WordInk = Color.FromHex("#5a2d0c");
    public static readonly Vector3 ClearHome = new(218, -28, 0);
    public static readonly Vector2 ClearSize = new(76, 76);

    // The bubbles: 4 rows of 5 under the fish.
    public const int Columns = 5, Rows = 4;
    public static readonly Vector3 GridTopLeft = new(-196, -142, 0);
    public const float ColumnPitch = 98f, RowPitch = 90f, BubbleSize = 88f, ChunkSize = 30f;
    public static readonly Color ChunkInk = Color.FromHex("#14486e");
    public const float FlightSeconds = 0.28f, FallSeconds = 0.45f, FloatSeconds = 0.8f;
    public const float FallTweenDelay = 0.04f, SpringBackSeconds = 0.5f;

    public const float PromptSlideSeconds = 0.45f;
}
