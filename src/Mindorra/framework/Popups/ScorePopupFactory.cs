using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Builds the score pop-up template of a game scene, one per kind. Each mark pops in with a little
/// overshoot, floats up and fades away; <see cref="ScorePopupPool.Build"/> then clones it into the pool.
/// </summary>
public static class ScorePopupFactory
{
    public const float MarkSize = 72f;
    public const float Seconds = 0.9f;

    /// <summary>Scale over the animation: from 40 % up past full size, settling at full size.</summary>
    public static Curve PopCurve() => new(new Keyframe(0f, 0.4f, 0f, 8f), new Keyframe(0.22f, 1.15f), new Keyframe(0.38f, 1f), new Keyframe(1f, 1f));

    /// <summary>Opacity over the animation: hidden at rest, in at once, fading out over the last third.</summary>
    public static Curve FadeCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.06f, 1f), new Keyframe(0.65f, 1f), new Keyframe(1f, 0f));

    /// <summary>
    /// A widget-kit mark (kit sprite with scale, rise and fade tweens) under a kit parent. It shows at its target plus
    /// <paramref name="offset"/> (world units): a game whose answers carry their words at their centre puts the mark
    /// beside them, where it hides nothing the player just tapped.
    /// </summary>
    public static WidgetScorePopup CreateWidget(Transform parent, Vector3 offset = default)
    {
        var go = new GameObject("Score Popup");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = offset;
        var sprite = go.AddComponent<KitSprite>();
        sprite.Atlas = PopupMarks.Atlas;
        sprite.SpriteName = PopupMarks.Checkmark;
        sprite.Size = new Vector2(MarkSize, MarkSize);
        sprite.Depth = 1000;
        AddTweens(go);
        return go.AddComponent<WidgetScorePopup>();
    }

    /// <summary>A UI mark whose opacity and scale follow its curve, with a rise tween, under a UI parent.</summary>
    public static ScoreCheckmark CreateCheckmark(Transform parent)
    {
        var rt = GameUi.Node("Score Popup", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(MarkSize, MarkSize));
        var mark = GameUi.Node("Mark", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(MarkSize, MarkSize));
        var image = mark.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var rise = rt.GameObject.AddComponent<FloatUpTween>();
        rise.Duration = Seconds;
        rise.Ease = Ease.OutCubic;
        var popup = rt.GameObject.AddComponent<ScoreCheckmark>();
        popup.checkmarkImage = image;
        popup.correctAnswerImage = Mark(PopupMarks.Checkmark);
        popup.wrongAnswerImage = Mark(PopupMarks.Cross);
        image.Sprite = popup.correctAnswerImage;
        popup.tweeners.Add(rise);
        popup.animationDuration = Seconds;
        return popup;
    }

    /// <summary>A UI mark (image with scale, rise and fade tweens) under a UI parent.</summary>
    public static ScoreCheckmarkPopup CreateCheckmarkPopup(Transform parent)
    {
        var rt = GameUi.Node("Score Popup", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(MarkSize, MarkSize));
        rt.GameObject.AddComponent<CanvasGroup>();
        var mark = GameUi.Node("Mark", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(MarkSize, MarkSize));
        var image = mark.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        AddTweens(rt.GameObject);
        var popup = rt.GameObject.AddComponent<ScoreCheckmarkPopup>();
        popup._image = image;
        popup._positiveScore = Mark(PopupMarks.Checkmark);
        popup._negativeScore = Mark(PopupMarks.Cross);
        image.Sprite = popup._positiveScore;
        popup.OnValidate();
        return popup;
    }

    /// <summary>A UI pop-up that shows the points as a number, under a UI parent.</summary>
    public static UIScorePopup CreateNumber(Transform parent)
    {
        var rt = GameUi.Node("Score Popup", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(160, 60));
        GameUi.Label(GameUi.Fill("Points", rt), "", Fonts.Heading, 40, Color.White);
        return rt.GameObject.AddComponent<UIScorePopup>();
    }

    private static Sprite Mark(string name) => Sprite.Load(PopupMarks.PathOf(name), (int)MarkSize, (int)MarkSize);

    /// <summary>The pop, rise and fade of a mark; the first one decides when the mark returns home.</summary>
    private static void AddTweens(GameObject go)
    {
        var scale = go.AddComponent<TweenScale>();
        scale.From = Vector3.Zero;
        scale.To = Vector3.One;
        scale.Duration = Seconds;
        scale.Curve = PopCurve();
        var rise = go.AddComponent<FloatUpTween>();
        rise.Duration = Seconds;
        rise.Ease = Ease.OutCubic;
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = Seconds;
        fade.Curve = FadeCurve();
        foreach (var t in new TweenComponent[] { scale, rise, fade }) t.Enabled = false;
    }
}
