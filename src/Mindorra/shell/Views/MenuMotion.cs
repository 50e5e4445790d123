using System.Numerics;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra.View;

/// <summary>How menu screens arrive: screens fade in, sheets rise from below. Motion runs on real time.</summary>
public static class MenuMotion
{
    const float FadeSeconds = 0.22f;
    const float RiseSeconds = 0.34f;

    /// <summary>Fades the view in each time it opens.</summary>
    public static void FadeInOnOpen(MenuView view)
    {
        var group = view.GameObject.GetComponent<CanvasGroup>() ?? view.GameObject.AddComponent<CanvasGroup>();
        view.OnOpen += () =>
        {
            TweenEngine.Kill(group);
            group.Alpha = 0f;
            TweenEngine.Float(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds, group).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
        };
    }

    /// <summary>Lifts <paramref name="sheet"/> from below the screen to where it was built, each time the view opens.</summary>
    public static void RiseOnOpen(MenuView view, RectTransform sheet)
    {
        var rest = sheet.AnchoredPosition;
        view.OnOpen += () =>
        {
            TweenEngine.Kill(sheet);
            sheet.AnchoredPosition = rest - new Vector2(0, sheet.SizeDelta.Y * 0.35f);
            TweenEngine.Vector2(() => sheet.AnchoredPosition, p => sheet.AnchoredPosition = p, rest, RiseSeconds, sheet).SetEase(Ease.OutCubic).SetIgnoreTimeScale();
        };
    }
}
