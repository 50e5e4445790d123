namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Follows the width on tall narrow screens (width / height below <see cref="ratio"/>) and the height on all others.</summary>
public class UIMatchCorrector : UIMatchModeCorrector
{
    public float ratio = 0.7f;

    public override void ApplyCanvasScale()
    {
        if (canvasScaler == null) return;
        var aspect = (float)ScreenWidth / ScreenHeight;
        canvasScaler.MatchWidthOrHeight = aspect < ratio ? matchWidth : matchHeight;
    }
}
