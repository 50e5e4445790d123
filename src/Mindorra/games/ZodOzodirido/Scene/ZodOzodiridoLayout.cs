using System.Numerics;
using Mindorra.Platform.Kit;

namespace Games.ZodOzodirido;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ZodOzodiridoLayout
{
    /// <summary>The score mark on a tapped tile's top-right corner, clear of its house or dog; it is the only tick or cross.</summary>
    public static readonly Vector3 ScoreMarkOffset = new(54, 54, 0);

    public const string SpriteAtlas = Main.SpriteAtlasFolder;
    public const string Background = "memory";

    /// <summary>The 15 houses in three columns of five rows, centred under the prompt.</summary>
    public const int Columns = 3;
    public static readonly Vector3 GridCentre = new(0, -62, 0);
    public const float CellWidth = 166f, CellHeight = 146f;
    public static readonly Vector2 TileSize = new(136, 136);
    public static readonly Vector2 HouseSize = new(112, 112);
    public static readonly Vector3 HouseOffset = new(0, 2, 0);
    public static readonly Vector2 PawSize = new(84, 84);
    public static readonly Vector3 PawOffset = new(0, -4, 0);
    public static readonly Vector2 FrameSize = new(150, 150);

    /// <summary>A card turns a quarter round about its upright axis to flip.</summary>
    public static readonly Vector3 FlipTurn = new(0, 90, 0);
    public const float GridFadeSeconds = 0.3f;
    /// <summary>The paw's and the frame's fades until the game sets their own durations.</summary>
    public const float MarkFadeSeconds = 0.3f;

    public const int CardDepth = 0, HouseDepth = 1, FrameDepth = 2, PawDepth = 3;

    /// <summary>The houses of the game, all clearly different, and the dogs, a new one each sequence.</summary>
    public static readonly string[] Houses =
    [
        "house_red_cottage", "house_blue_barn", "house_yellow_tower", "house_green_hut",
        "house_purple_castle", "house_orange_dome", "house_teal_cabin", "house_pink_mill", "house_brown_kennel",
    ];
    public static readonly string[] Dogs = ["dog_beagle", "dog_dalmatian", "dog_poodle", "dog_shiba", "dog_pug"];

    /// <summary>A last row with fewer houses than the others sits in the middle, not at the left.</summary>
    public static void CentreLastRow(KitGrid grid)
    {
        var tiles = grid.GetChildList();
        var inLastRow = tiles.Count % Columns;
        if (tiles.Count <= Columns || inLastRow == 0) return;
        var shift = (Columns - inLastRow) * CellWidth / 2f;
        for (var i = tiles.Count - inLastRow; i < tiles.Count; i++)
            tiles[i].LocalPosition += new Vector3(shift, 0, 0);
    }
}
