using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.DejaVu.DejaVuLayout;

namespace Games.DejaVu;

/// <summary>
/// Builds the scene "dejaVu": in the widget kit the background, the face card with the face and its fade, slide
/// and shake, the Yes and No buttons and the score pop-up template; over it the framework's panels; last the
/// game's main object with its data.
/// </summary>
[GameScene(DejaVu.SceneName)]
public static class DejaVuScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(DejaVu.SceneName, DejaVu.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Deja Vu Kit", Background);
        var card = Sprite("Face Card", root.Transform, SpriteAtlas, "card", CardSize, -50);
        card.Transform.LocalPosition = CardCentre;
        var face = BuildFace(card.Transform);
        var answer = KitSceneBuilder.AnswerButtons(root.Transform, SpriteAtlas, ButtonsRestY, ButtonsSeconds);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Deja Vu").AddComponent<DejaVu>();
        main._face = face;
        main.answer = answer;
    }

    /// <summary>The face: its fade (first), its slide (first position tween) and its shake (second).</summary>
    private static KitTexture BuildFace(Transform card)
    {
        var go = new GameObject("Face");
        go.Transform.SetParent(card, false);
        var face = go.AddComponent<KitTexture>();
        face.Size = FaceSize;
        face.Depth = 0;
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = FaceFadeSeconds;
        fade.Enabled = false;
        var slide = go.AddComponent<TweenPosition>();
        slide.From = Vector3.Zero;
        slide.To = Vector3.Zero;
        slide.Duration = FaceSlideSeconds;
        slide.Ease = Ease.OutCubic;
        slide.Enabled = false;
        var shake = go.AddComponent<TweenPosition>();
        shake.From = Vector3.Zero;
        shake.To = ShakeReach;
        shake.Duration = ShakeSeconds;
        shake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.35f, -1f),
            new Keyframe(0.55f, 0.6f), new Keyframe(0.75f, -0.3f), new Keyframe(1f, 0f));
        shake.Group = 1;
        shake.Enabled = false;
        return face;
    }
}
