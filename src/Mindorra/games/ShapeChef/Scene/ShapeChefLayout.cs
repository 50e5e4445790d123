using System.Numerics;

namespace Games.ShapeChef;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class ShapeChefLayout
{
    public const string SpriteAtlas = "games/ShapeChef/sprites";
    public const string KitBackground = "attention";
    public const string Bakery = "bakery";

    /// <summary>The trait lists: every shape, glaze and topping picture, in the sprite folder.</summary>
    public static readonly string[] CakeTypes = ["cake_round", "cake_square", "cake_heart", "cake_star", "cake_flower", "cake_hexagon"];
    public static readonly string[] GlazeTypes = ["glaze_strawberry", "glaze_chocolate", "glaze_vanilla", "glaze_lemon", "glaze_blueberry", "glaze_mint"];
    public static readonly string[] ToppingTypes = ["topping_cherry", "topping_strawberry", "topping_blueberries", "topping_chocolate", "topping_leaf", "topping_sprinkles"];
    public const int SmallCakeSize = 62, LargeCakeSize = 92;

    // The chef behind the order track, upper right.
    public static readonly Vector3 ChefHome = new(190, 218, 0);
    public static readonly Vector2 ChefSize = new(176, 176);
    public static readonly Vector3 ChefSlump = new(0, -18, 0);
    public static readonly Vector3 ChefHop = new(0, 14, 0);
    public const float ChefSadSeconds = 0.7f, ChefSpeakSeconds = 0.35f;

    // The order track: a belt across the screen; orders leave the chef's hands and slide out to the left.
    public static readonly Vector3 TrackHome = new(0, 118, 0);
    public static readonly Vector3 TrackHidden = new(620, 118, 0);
    public static readonly Vector2 TrackSize = new(540, 128);
    public const float OrderStartX = 150f, OrderEndX = -330f;
    public const int OrderCakes = 6;
    public static readonly Vector2 BadgeSize = new(36, 36);
    public static readonly Vector3 BadgeOffset = new(34, 34, 0);
    public const float OrderPopFrom = 0.5f, OrderPopSeconds = 0.3f;

    // The tray below: 20 cakes at most (5 × 4); shorter trays use the short tray picture height.
    public static readonly Vector3 TrayHome = new(0, -196, 0);
    public static readonly Vector3 TrayHidden = new(0, -900, 0);
    public const float TrayWidth = 528f, TrayShortHeight = 392f, TrayTallHeight = 492f;
    public const int TrayCakes = 20;
    public const float CellHeight = 108f, DefaultCakeSpacing = 100f, MaxCakeSpacing = 150f;

    public static readonly Vector3 ScoreTarget = new(-150, 210, 0);

    public const float CakeFadeSeconds = 0.25f, AreaSeconds = 0.45f, TrayHeightSeconds = 0.3f;
}
