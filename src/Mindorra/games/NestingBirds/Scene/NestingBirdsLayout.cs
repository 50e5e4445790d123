/*
 * Fixed measurements from which NestingBirdsScene builds its objects, plus NestX, the one position
 * that is computed. Most positions are local to the parent the builder hangs an object on: a
 * nest's offset counts from its branch, and the branch's from the trunk. Some values depend on
 * each other, such as the trunk's length on the branch step and the number of branches.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.NestingBirds;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, depths and times of the scene.</summary>
public static class NestingBirdsLayout
{
    public const string SpriteAtlas = "games/NestingBirds/sprites";
    public const string Background = "language";

    /// <summary>Branches for 2 to 5 nests, one above the other on the trunk; the trunk scrolls one step per nest.</summary>
    public const int FewestNests = 2, MostNests = 5;
    public const float TrunkX = -35f;
    /// <summary>
    /// Branch k sits at 70 + 900k on the trunk, so lowering the trunk by 900 brings the next branch
    /// to the same height.
    /// </summary>
    public const float BranchY = 70f, BranchStep = 900f;
    public static readonly Vector2 TrunkTileSize = new(150, 480);
    /// <summary>
    /// Nine tiles of 480 reach from -480 to 3840. With the trunk lowered by 2700 for the top
    /// branch, bark still reaches 1140.
    /// </summary>
    public const int TrunkTiles = 9;
    public const float TrunkBottom = -480f;
    public static readonly Vector2 BranchSize = new(580, 84);
    /// <summary>
    /// NestX spaces nests by the smaller of 220 and 500 / count: two stand at -110 and 110, five at
    /// -200 to 200 in steps of 100.
    /// </summary>
    public const float BranchWidth = 500f, WidestNestGap = 220f;
    public static readonly Vector2 NestSize = new(104, 62);
    public const float NestOnBranch = 26f;
    public static readonly Vector2 PlateSize = new(108, 44);
    public const float PlateBelowBranch = -50f;
    public static readonly Vector2 PlateTextSize = new(98, 36);
    public const float PlateFontSize = 19f;
    public static readonly Vector3 LandingSpot = new(0, 64, 0);
    public static readonly Vector2 BabySize = new(46, 46);
    public static readonly float[] BabyX = [-26f, 0f, 26f];
    public const float BabyY = 20f;
    public const float BabyHop = 7f;

    public static readonly Vector3 BottomBranchAt = new(60, -345, 0), BottomBranchHidden = new(640, -345, 0);
    public static readonly Vector2 BottomBranchSize = new(420, 80);
    public static readonly Vector3 TreeAt = Vector3.Zero, TreeHidden = new(-600, 0, 0);
    public static readonly Vector3 PerchAt = new(40, -282, 0), FlyAwayAt = new(380, 640, 0);
    public static readonly Vector2 MotherSize = new(124, 124);
    public static readonly Vector3 WordPlateAt = new(0, 110, 0);
    public static readonly Vector2 WordPlateSize = new(320, 76), WordTextSize = new(290, 60);
    public const float WordFontSize = 34f;

    public const float TreeSeconds = 0.6f, TrunkSeconds = 0.8f, BottomBranchSeconds = 0.5f;
    public const float PerchSeconds = 0.7f, NestFlightSeconds = 0.55f, TextFadeSeconds = 0.25f;
    public const float BounceSeconds = 0.3f, BabyTurnSeconds = 0.2f, BabyHopSeconds = 0.15f;

    /// <summary>
    /// Babies lie one depth under their nest, so its rim covers them.
    /// </summary>
    public const int TrunkDepth = 1, BottomBranchDepth = 2, BranchDepth = 3, BabyDepth = 4, NestDepth = 5, PlateDepth = 6, PlateTextDepth = 7;
    public const int MotherDepth = 20, WordPlateDepth = 21, WordTextDepth = 22;

    public static readonly Color Ink = new(0.30f, 0.18f, 0.08f, 1f);
    public static readonly Color WordInk = new(0.16f, 0.20f, 0.36f, 1f);

    /// <summary>Where nest <paramref name="i"/> of <paramref name="count"/> sits along its branch.</summary>
    public static float NestX(int i, int count) => (i - (count - 1) / 2f) * MathF.Min(WidestNestGap, BranchWidth / count);
}
