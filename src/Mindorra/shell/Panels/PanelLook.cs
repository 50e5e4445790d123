using System.Numerics;
using Mindorra.Platform.Animation;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The motions of the older screen system's panels: a panel slides in from the side it comes from while it
/// fades in, and out towards the other side; going back reverses the sides. The enter clips call
/// <see cref="Panel.onEntering"/> as they start and <see cref="Panel.onEntered"/> at their end; the exit clips
/// ask for the next panel halfway (<see cref="Panel.onExiting"/>) and call <see cref="Panel.onExited"/> at their end.
/// Layer 1, the disabled look, dims the panel.
/// </summary>
public static class PanelLook
{
    public const float Duration = 0.3f;
    public const float Slide = 120f;

    /// <summary>A full-screen panel with its canvas group, animator and dim layer; hidden until displayed.</summary>
    public static Panel Build(RectTransform parent, string name, Color? page = null)
    {
        var rt = GameUi.Fill(name, parent);
        GameUi.Rounded(rt, page ?? Color.FromHex("#f4f1ff"), 0, raycast: true);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        var dim = GameUi.Rounded(GameUi.Fill("Disabled Look", rt), Color.FromHex("#1b1535"), 0);
        dim.GameObject.SetActive(false);
        var animator = rt.GameObject.AddComponent<Animator>();
        Animate(animator, rt, group, dim);
        return rt.GameObject.AddComponent<Panel>();
    }

    /// <summary>Gives an animator the four panel clips over a rectangle and its canvas group, and the dim layer.</summary>
    public static void Animate(Animator animator, RectTransform rect, CanvasGroup group, Graphic? dim)
    {
        var rest = rect.AnchoredPosition;
        Hidden(rect, group, rest);
        animator.AddClip("enter", Enter("enter", rect, group, rest, Slide));
        animator.AddClip("enterFromBack", Enter("enterFromBack", rect, group, rest, -Slide));
        animator.AddClip("exit", Exit("exit", rect, group, rest, -Slide));
        animator.AddClip("exitFromBack", Exit("exitFromBack", rect, group, rest, Slide));
        if (dim != null)
            animator.AddLayer(Panel.DisabledLayer, w =>
            {
                dim.GameObject.SetActive(w > 0);
                dim.Color = dim.Color.WithAlpha(0.35f * w);
            });
    }

    static void Hidden(RectTransform rect, CanvasGroup group, Vector2 rest)
    {
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        rect.AnchoredPosition = rest;
    }

    static AnimationClip Enter(string name, RectTransform rect, CanvasGroup group, Vector2 rest, float from) =>
        new(name, Duration, t =>
        {
            float e = Easing.Evaluate(Ease.OutCubic, t);
            rect.AnchoredPosition = rest + new Vector2(from * (1 - e), 0);
            group.Alpha = e;
            group.BlocksRaycasts = t >= 1;
        }, (0f, nameof(Panel.onEntering)), (Duration, nameof(Panel.onEntered)));

    static AnimationClip Exit(string name, RectTransform rect, CanvasGroup group, Vector2 rest, float to) =>
        new(name, Duration, t =>
        {
            float e = Easing.Evaluate(Ease.InCubic, t);
            group.BlocksRaycasts = false;
            rect.AnchoredPosition = rest + new Vector2(to * e, 0);
            group.Alpha = 1 - e;
            if (t >= 1) rect.AnchoredPosition = rest;
        }, (Duration * 0.5f, nameof(Panel.onExiting)), (Duration, nameof(Panel.onExited)));
}
