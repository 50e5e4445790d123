using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.MatchMaker;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, colours, durations and picture names of the scene.</summary>
public static class MatchMakerLayout
{
    public const string SpriteAtlas = "games/MatchMaker/sprites";
    public const string PictureAtlas = "games/MatchMaker/cards";
    public const string Background = "memory";
    public const string FrontPrefix = "fruit_";
    public const string BackPrefix = "sea_";

    /// <summary>The board's centre, under the prompt.</summary>
    public static readonly Vector3 GridCentre = new(0, -70, 0);
    /// <summary>Cards of wide boards, and the gap between two cells.</summary>
    public const int CardSize = 94;
    public const int CardPadding = 8;
    /// <summary>The picture's share of the card.</summary>
    public const float PictureShare = 0.76f;
    /// <summary>Cards the scene holds: the widest, tallest board.</summary>
    public const int Cards = 20;

    public static readonly Color FrontFaceColor = Color.FromHex("#fff3d6");
    public static readonly Color BackFaceColor = Color.FromHex("#d8efff");
    public static readonly Color DefaultFaceColor = Color.FromHex("#8f7ff0");

    public static readonly Vector3 FallOff = new(0, 900, 0);
    public static readonly Vector3 BounceOffset = new(0, 14, 0);
    public const float FallSeconds = 0.5f;
    public const float FallTweenDelay = 0.035f;
    /// <summary>Half a turn: the card narrows to nothing in this time, then widens again.</summary>
    public const float FlipHalfSeconds = 0.14f;
    public const int CardsToPlayLongClip = 12;
}
