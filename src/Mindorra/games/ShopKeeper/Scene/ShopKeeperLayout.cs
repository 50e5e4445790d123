using System.Numerics;

namespace Games.ShopKeeper;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ShopKeeperLayout
{
    public const string SpriteAtlas = "games/ShopKeeper/sprites";
    public const string ProductPictures = SpriteAtlas + "/products";
    public const string EmptyProductSprite = "empty";
    public const string Background = "memory";

    /// <summary>Shelf objects under the shelf grid, slots per shelf, products under the product grid.</summary>
    public const int ShelfObjects = 3, ProductObjects = 7;
    /// <summary>Width of a slot's cell on a three-column shelf (two columns take half as much again).</summary>
    public const float SlotCellWidth = 170f;
    /// <summary>The shelf grid's cell height with all three shelves in use, and the shelf picture's extra height.</summary>
    public const float ShelfCellHeight = 164f, ShelfHeightPadding = 14f;
    public const float ShelfWidth = 520f;
    public static readonly Vector3 ShelvesCentre = new(0, 46, 0);

    /// <summary>Height of the slots' base above a shelf's centre: the top of the board at the shelf picture's foot.</summary>
    public static float SlotBaseY(float shelfHeight) => -shelfHeight / 2f + shelfHeight * 0.178f;

    /// <summary>The product row: its default cell width, the line limits and where it sits.</summary>
    public const int ProductCellWidth = 120, MinProductsPerRow = 3, MaxProductsPerRow = 5;
    public const float ProductLinePitch = 120f;
    public static readonly Vector3 RowCentre = new(0, -334, 0);
    public static readonly Vector2 TraySize = new(520, 228);

    public const float SlotFadeSeconds = 0.25f, AreaFadeSeconds = 0.3f, FlightSeconds = 0.25f;
    public const float BounceRise = 40f, ShakeReach = 15f, SpringBackRise = 20f;
    /// <summary>The tint of a product placed wrong while it shakes (the score mark's cross sits on the first one).</summary>
    public static readonly Mindorra.Platform.Rendering.Color WrongTint = new(1f, 0.55f, 0.55f, 1f);
}
