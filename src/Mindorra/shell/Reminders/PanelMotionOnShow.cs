using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Each time its panel is shown, fades it in and raises its card (the in-game panels' motion).</summary>
public class PanelMotionOnShow : Behaviour
{
    public RectTransform? card;
    PanelMotion? motion;

    protected override void OnEnable()
    {
        motion ??= new PanelMotion(GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>(), card, 90f);
        motion.Show();
    }
}
