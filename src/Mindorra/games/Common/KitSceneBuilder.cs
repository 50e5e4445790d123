using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra.GameSetup;

/// <summary>
/// The parts of a game scene drawn in the widget kit that the games share: the UI canvas over a kit root with its
/// full-screen background, plain sprites, and the Yes/No answer buttons that rise from below the screen.
/// </summary>
public static class KitSceneBuilder
{
    public const string BackgroundAtlas = "ui/game/backgrounds";
    public static readonly Vector2 ScreenSize = new(540, 960);

    public static readonly Vector2 AnswerButtonSize = new(210, 120);
    public const float AnswerButtonX = 118f;
    public const float AnswerButtonsHiddenY = -720f;
    static readonly Vector3 AnswerLabelOffset = new(30, 6, 0);
    const float AnswerFontSize = 40f;

    /// <summary>
    /// The game's (still empty) UI canvas and its kit root named <paramref name="kitName"/> with the background:
    /// a skill's backdrop of <see cref="BackgroundAtlas"/>, or a picture of the game's own <paramref name="atlas"/>.
    /// The play field is drawn by the kit, below every UI canvas, so the canvas has no background of its own.
    /// </summary>
    public static (Canvas Canvas, GameObject Root) Begin(string kitName, string background, string atlas = BackgroundAtlas)
    {
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas();
        var root = new GameObject(kitName);
        root.AddComponent<KitRoot>();
        Sprite("Background", root.Transform, atlas, background, ScreenSize, -100);
        return (canvas, root);
    }

    public static KitSprite Sprite(string name, Transform parent, string atlas, string sprite, Vector2 size, int depth)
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

    /// <summary>A label of <paramref name="size"/> at <paramref name="at"/> in its parent, in the given face, size and ink.</summary>
    public static KitLabel Label(string name, Transform parent, Vector3 at, Vector2 size, string font, float fontSize, Color ink, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var label = go.AddComponent<KitLabel>();
        label.Size = size;
        label.Font = font;
        label.FontSize = fontSize;
        label.Color = ink;
        label.Depth = depth;
        return label;
    }

    /// <summary>
    /// The No and Yes buttons (sprites "button_no" and "button_yes" of <paramref name="atlas"/>) as one
    /// <see cref="YesNoAnswer"/> whose tween brings them from below the screen to <paramref name="restY"/>. Their hit
    /// areas start switched off: the game makes them touchable when it asks.
    /// </summary>
    public static YesNoAnswer AnswerButtons(Transform parent, string atlas, float restY, float? seconds = null)
    {
        var buttons = new GameObject("Buttons");
        buttons.Transform.SetParent(parent, false);
        var tween = buttons.AddComponent<TweenPosition>();
        tween.From = new Vector3(0, AnswerButtonsHiddenY, 0);
        tween.To = new Vector3(0, restY, 0);
        if (seconds is { } s) tween.Duration = s;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        buttons.Transform.LocalPosition = tween.From;
        var no = AnswerButton("No Button", buttons.Transform, atlas, "button_no", -AnswerButtonX, KitLocalization.Get("Button_Dialog_No"));
        var yes = AnswerButton("Yes Button", buttons.Transform, atlas, "button_yes", AnswerButtonX, KitLocalization.Get("Button_Dialog_Yes"));
        var answer = buttons.AddComponent<YesNoAnswer>();
        answer.yes = yes;
        answer.no = no;
        answer.tween = tween;
        answer.Wire();
        return answer;
    }

    static KitSprite AnswerButton(string name, Transform parent, string atlas, string sprite, float x, string label)
    {
        var button = Sprite(name, parent, atlas, sprite, AnswerButtonSize, 20);
        button.Transform.LocalPosition = new Vector3(x, 0, 0);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
        var text = new GameObject("Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = AnswerLabelOffset;
        var kitLabel = text.AddComponent<KitLabel>();
        kitLabel.Text = label;
        kitLabel.Font = Fonts.Heading;
        kitLabel.FontSize = AnswerFontSize;
        kitLabel.Color = Color.White;
        kitLabel.Size = new Vector2(110, 60);
        kitLabel.Depth = 21;
        return button;
    }

    /// <summary>A kit fade of <paramref name="go"/> from <paramref name="from"/> to <paramref name="to"/>, at rest until played.</summary>
    public static TweenAlpha Fade(GameObject go, float from, float to, float seconds)
    {
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = from;
        fade.To = to;
        fade.Duration = seconds;
        fade.Enabled = false;
        return fade;
    }

    /// <summary>A kit move of <paramref name="go"/> in tween group <paramref name="group"/>, at rest until played.</summary>
    public static TweenPosition Move(GameObject go, Vector3 from, Vector3 to, float seconds, Ease ease, int group = 0)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Ease = ease;
        tween.Group = group;
        tween.Enabled = false;
        return tween;
    }
}
