using System.Numerics;

namespace Games.RudOzor;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures.</summary>
public static class RudOzorLayout
{
    public const string SpriteAtlas = "games/RudOzor/sprites";
    public const string PathFolder = "games/RudOzor/paths";
    public const string Background = "attention";
    public static string Picture(string name) => $"{SpriteAtlas}/{name}.svg";
    public static string PathFile(int belt) => $"{PathFolder}/belt_{belt + 1}.path";

    public const int BagTypeCount = 6;
    public const int Belts = 3;
    /// <summary>Handler i stands at belt HandlerBelts[i], a fraction HandlerPlaces[i] of the way along it.</summary>
    public static readonly int[] HandlerBelts = [0, 0, 1, 1, 2, 2];
    public static readonly float[] HandlerPlaces = [0.32f, 0.7f, 0.34f, 0.68f, 0.3f, 0.72f];

    // The belts: a band of segments along the path with slats circulating over it.
    public const int BeltSegments = 44, TreadsPerBelt = 26;
    public const float BeltWidth = 74f, TreadWidth = 62f, TreadThickness = 9f;
    public static readonly Vector2 HatchSize = new(96, 96);

    /// <summary>Drawing order on a belt, above the belt's own depth: band, slats, grab circles, bags, then the hatches they pass under.</summary>
    public const int SegmentDepth = 1, TreadDepth = 2, CircleDepth = 3, BagDepth = 4, HatchDepth = 6;
    public static int BeltDepth(int belt) => -60 + belt * 10;

    // Bags.
    public static readonly Vector2 BagSize = new(60, 60);
    public const float BagHitRadius = 12f;

    // Handlers: the object stands at the centre of its grab zone on the belt; the person stands below.
    public const float ZoneRadius = 60f;
    public static readonly Vector2 PersonSize = new(92, 112);
    public static readonly Vector3 PersonOffset = new(0, -96, 0);
    public static readonly Vector2 CarriedSize = new(44, 44);
    public static readonly Vector3 CarriedOffset = new(0, -46, 0);
    public const float CarriedRise = 28f, CarriedSeconds = 0.45f;

    // The key panel at the top, under the top bar.
    public static readonly Vector2 KeyBoardSize = new(400, 104);
    public const float KeyBoardY = 322f, KeyBoardHiddenY = 560f, KeyBoardSeconds = 0.45f;
    public static readonly Vector2 KeySize = new(70, 70);
    /// <summary>The keys sit in the board's tray (x 124…390 of its 400), the label on its left.</summary>
    public const float KeyPitch = 84f, KeysX = 57f;
    public static readonly Vector3 WantedLabelAt = new(-138, 0, 0);
    public static readonly Vector2 WantedLabelSize = new(104, 40);

}
