using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.CubeCount;

/// <summary>
/// Places, sizes and pictures of the scene. The kit widgets use design pixels (y up, origin at the screen centre);
/// the 3-D tray world uses metres, a cube being one metre a side, with the tray's top at height 0.
/// </summary>
public static class CubeCountLayout
{
    public const string SpriteAtlas = "games/CubeCount/sprites";
    public const string Background = "visual";
    public static readonly string[] CubePictures = ["cube-red", "cube-blue", "cube-green", "cube-yellow", "cube-purple", "cube-orange"];
    public const int CubePixels = 256;

    // ---- the tray world ----
    public static readonly Vector3 TraySize = new(4.8f, 0.4f, 4.8f);
    public static readonly Vector3 TrayLeafSize = new(2.4f, 0.4f, 4.8f);
    public const float TrayLeafOpenBy = 2.6f;
    public static readonly Camera3D Camera = new(new Vector3(0f, 13.5f, 15.5f), new Vector3(0f, 1.1f, 0f), Vector3.UnitY, 35f, 0.5f, 150f);

    // ---- the answer row ----
    public const int AnswerCount = 4;
    public static readonly Vector2 AnswerSize = new(112, 104);
    public const float AnswerGap = 124f;
    public const float AnswersRestY = -372f, AnswersHiddenY = -640f;
    public const float AnswersSlideSeconds = 0.45f;
    public static readonly Color AnswerInk = Color.FromHex("#2F3A56");
    public const float AnswerFontSize = 46f;

    public const float FallTime = 1.5f;
    public const float MuteTime = 1f;
}
