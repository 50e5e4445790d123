using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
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
        var game = GameSceneSetup.EnsureGameData(DejaVu.SceneName);
        GameSceneSetup.HowToPlay(game,
            ("Intro_DejaVu_1", FaceBundle.Folder + "/p11_beige_curly_none_brown_1.svg"),
            ("Intro_DejaVu_2", Sprites + "howto-same.svg"),
            ("Intro_DejaVu_3", Sprites + "button_yes.svg"));

        // The play field is drawn by the kit, below every UI canvas, so the panels' canvas has no background.
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas();
        var root = new GameObject("Deja Vu Kit");
        root.AddComponent<KitRoot>();
        Sprite("Background", root.Transform, BackgroundAtlas, Background, ScreenSize, -100);
        var card = Sprite("Face Card", root.Transform, SpriteAtlas, "card", CardSize, -50);
        card.Transform.LocalPosition = CardCentre;
        var face = BuildFace(card.Transform);
        var (buttonTween, yes, no) = BuildButtons(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Deja Vu").AddComponent<DejaVu>();
        main._config = GameConfigLoader.Load<DejaVu.Config>(DejaVu.GameName);
        main._face = face;
        main._answerTween = buttonTween;
        main.yesButton = yes;
        main.noButton = no;
    }

    private static KitSprite Sprite(string name, Transform parent, string atlas, string sprite, Vector2 size, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var widget = go.AddComponent<KitSprite>();
        widget.Atlas = atlas;
        widget.SpriteName = sprite;
        widget.Size = size;
        widget.Depth = depth;
        return widget;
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

    private static (TweenPosition Tween, KitSprite Yes, KitSprite No) BuildButtons(Transform root)
    {
        var buttons = new GameObject("Buttons");
        buttons.Transform.SetParent(root, false);
        var tween = buttons.AddComponent<TweenPosition>();
        tween.From = new Vector3(0, ButtonsHiddenY, 0);
        tween.To = new Vector3(0, ButtonsRestY, 0);
        tween.Duration = ButtonsSeconds;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        buttons.Transform.LocalPosition = tween.From;
        var no = Button("No Button", buttons.Transform, "button_no", -ButtonX, KitLocalization.Get("Button_Dialog_No"));
        var yes = Button("Yes Button", buttons.Transform, "button_yes", ButtonX, KitLocalization.Get("Button_Dialog_Yes"));
        return (tween, yes, no);
    }

    private static KitSprite Button(string name, Transform parent, string sprite, float x, string label)
    {
        var button = Sprite(name, parent, SpriteAtlas, sprite, ButtonSize, 20);
        button.Transform.LocalPosition = new Vector3(x, 0, 0);
        button.GameObject.AddComponent<BoxHitArea>().FitToWidget();
        var text = new GameObject("Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = ButtonLabelOffset;
        var kitLabel = text.AddComponent<KitLabel>();
        kitLabel.Text = label;
        kitLabel.Font = Fonts.Heading;
        kitLabel.FontSize = ButtonFontSize;
        kitLabel.Color = Color.White;
        kitLabel.Size = new Vector2(110, 60);
        kitLabel.Depth = 21;
        return button;
    }
}
