using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.VozaRuvev;

/// <summary>Positions (kit world units: design pixels, y up, origin at the screen centre), sizes, durations and pictures of the scene.</summary>
public static class VozaRuvevLayout
{
    public const string SpriteAtlas = "games/VozaRuvev/sprites";
    public const string Background = "language";

    // The robot: its head with the face screen, the antenna lights and the word label; its body behind the belt.
    public static readonly Vector3 HeadCentre = new(0, 172, 0);
    public static readonly Vector2 HeadSize = new(280, 224);
    /// <summary>Where the robot's score pop-ups rise: right of the head.</summary>
    public static readonly Vector3 PopupPlace = new(196, 200, 0);
    public static readonly Vector3 ScreenCentre = new(0, -8, 0);
    public static readonly Vector2 FaceSize = new(176, 120);
    public static readonly Vector2 WordSize = new(184, 70);
    public static readonly Vector3[] AntennaLights = [new(-96, 116, 0), new(96, 116, 0)];
    public const float AntennaLightSize = 36f;
    public static readonly Vector3 BodyCentre = new(0, 10, 0);
    public static readonly Vector2 BodySize = new(240, 150);
    public const float FaceFadeSeconds = 0.25f, AntennaSeconds = 0.3f;
    public const int FaceFrames = 6;
    public const float FaceFrameRate = 10f;

    // The conveyor: a frame with rollers, and a belt of treads that runs one tile to the right per loop.
    public static readonly Vector3 ConveyorCentre = new(0, -132, 0);
    public static readonly Vector2 ConveyorSize = new(540, 84);
    public static readonly Vector2 TreadSize = new(120, 28);
    public const float TreadY = 22f;
    public const int Treads = 7;
    public const float ConveyorLoopSeconds = 0.9f;

    // The bubble rides on the belt: it comes in from the left and leaves to the right.
    public static readonly Vector3 BeltRest = new(0, -6, 0);
    public const float BeltTravel = 600f, BeltSeconds = 1.6f;
    public static readonly Vector2 BubbleSize = new(500, 200);
    public static readonly Vector2 BubbleTextSize = new(440, 132);
    public const float BubbleFontSize = 31f;
    public const float BubbleRise = 36f, BubbleSeconds = 0.35f;

    // The answer panel: four buttons, two by two, sliding up from below the screen.
    public static readonly Vector3 PanelHidden = new(0, -560, 0), PanelShown = Vector3.Zero;
    public static readonly Vector2 ButtonSize = new(246, 104);
    public static readonly Vector3[] ButtonPlaces = [new(-127, -262, 0), new(127, -262, 0), new(-127, -384, 0), new(127, -384, 0)];
    public const float ButtonFontSize = 30f, AnswerSlideSeconds = 0.4f, ButtonColorSeconds = 0.25f;
    public static readonly Color ButtonColor = Color.FromHex("#5b5fd6");

    // The kit root keeps the app's design size on screens wider than 0.56 of their height.
    public const int RootHeight = 960, RootWidth = 540;
}
