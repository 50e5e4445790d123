/*
 * Assembles the game's scene graph in code, parents before children. Positions are local, so the
 * board carries the tile window, frame, arrow and buttons with it. Tweens get their end points
 * here but stay stopped, except the arrow's idle bob; the game and its tiles start the others
 * later. The game component comes last because its setup callback hands it objects built before
 * it.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Games.CrazyQuilt;

/// <summary>
/// Builds the game's scene: the in-game panels, and in the widget kit the quilt board with the tile window
/// and its frame, the two tiles, the flow arrow, the Yes and No buttons and the score pop-up template.
/// </summary>
public static class CrazyQuiltScene
{
    public const string SceneName = "crazyQuilt";
    private const string Sprites = "games/CrazyQuilt/sprites";

    /// <summary>Centre of the tile window on the board; tiles travel one pitch per slide.</summary>
    public static readonly Vector3 WindowCenter = new(0, 6, 0);
    /// <summary>
    /// Must be at least the tile size, or the waiting tile would show: the window spans -128 to
    /// 128, and a 256-unit tile centred at -290 reaches up only to -162. One slide of 290 then
    /// brings it exactly to 0.
    /// </summary>
    public const float TilePitch = 290f;
    public const float ButtonsRestY = -360f;
    /// <summary>
    /// Measured from the board's centre at -10: a 120-high button here has its top edge at -670,
    /// below the background's lower edge at -480.
    /// </summary>
    public const float ButtonsHiddenY = -720f;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        GameScenePanels.Build(withKitCamera: true);
        var root = new GameObject("Crazy Quilt Kit");
        root.AddComponent<KitRoot>();

        var background = Sprite("Background", root.Transform, "ui/game/backgrounds", "memory", new Vector2(540, 960), -100);
        background.Transform.LocalPosition = Vector3.Zero;

        var board = Sprite("Game Panel", root.Transform, Sprites, "board", new Vector2(468, 544), -50);
        board.Transform.LocalPosition = new Vector3(0, -10, 0);

        var window = new GameObject("Tile Window");
        window.Transform.SetParent(board.Transform, false);
        window.Transform.LocalPosition = WindowCenter;
        // Limits the view to one tile's area while both tiles move. The frame hangs on the board
        // instead, because at 312 it is larger than this clip.
        var clip = window.AddComponent<KitClip>();
        clip.Size = new Vector2(FractalBundle.TileSize, FractalBundle.TileSize);
        var current = Tile("Current Tile", window.Transform, Vector3.Zero);
        var next = Tile("Next Tile", window.Transform, new Vector3(0, -TilePitch, 0));

        var frame = Sprite("Frame", board.Transform, Sprites, "frame", new Vector2(312, 312), 10);
        frame.Transform.LocalPosition = WindowCenter;

        var arrow = Sprite("Arrow", board.Transform, Sprites, "arrow", new Vector2(40, 100), 10);
        var arrowHome = WindowCenter + new Vector3(192, -10, 0);
        arrow.Transform.LocalPosition = arrowHome;
        // Both position tweens sit on the arrow, so the group number tells them apart when
        // StartGame collects them. This one swings between y = -4 and y = 14.
        var bob = arrow.GameObject.AddComponent<TweenPosition>();
        (bob.From, bob.To, bob.Duration, bob.Style, bob.Group, bob.Ease) =
            (arrowHome, arrowHome + new Vector3(0, 18, 0), 0.9f, TweenStyle.PingPong, 0, Platform.Tweens.Ease.InOutSine);
        var leave = arrow.GameObject.AddComponent<TweenPosition>();
        (leave.From, leave.To, leave.Duration, leave.Group, leave.Ease) =
            (arrowHome, arrowHome + new Vector3(0, 420, 0), 0.5f, 1, Platform.Tweens.Ease.InCubic);
        // Stopped until the session ends; if it ran now, it would compete with the bob for the
        // same position.
        leave.Enabled = false;

        var buttons = new GameObject("Buttons");
        buttons.Transform.SetParent(board.Transform, false);
        var buttonTween = buttons.AddComponent<TweenPosition>();
        (buttonTween.From, buttonTween.To, buttonTween.Ease) =
            (new Vector3(0, ButtonsHiddenY, 0), new Vector3(0, ButtonsRestY, 0), Platform.Tweens.Ease.OutBack);
        buttonTween.Enabled = false;
        // The tween is stopped, so the buttons are put at its start by hand and wait out of view.
        buttons.Transform.LocalPosition = buttonTween.From;
        var no = Button("No Button", buttons.Transform, "button_no", -118, KitLocalization.Get("Button_Dialog_No"));
        var yes = Button("Yes Button", buttons.Transform, "button_yes", 118, KitLocalization.Get("Button_Dialog_Yes"));

        ScorePopupFactory.CreateWidget(root.Transform);

        new GameObject("Crazy Quilt").AddComponent<Main>(game =>
        {
            game.currentTile = current;
            game.nextTile = next;
            game.yesButton = yes;
            game.noButton = no;
            game.gamePanel = board;
            game.arrow = arrow.GameObject;
            game.buttonTween = buttonTween;
        });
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

    /// <summary>A tile: the moving object, an invisible backing sprite and the fractal picture with its fade.</summary>
    private static FractalTile Tile(string name, Transform window, Vector3 rest)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(window, false);
        go.Transform.LocalPosition = rest;
        var slide = go.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Ease) = (rest, rest + new Vector3(0, TilePitch, 0), Platform.Tweens.Ease.InOutCubic);
        slide.Enabled = false;
        // FractalTile takes the first sprite among its children and sets its alpha to 0, so a
        // sprite added ahead of this one would be hidden in its place.
        Sprite("Backing", go.Transform, Sprites, "frame", new Vector2(FractalBundle.TileSize, FractalBundle.TileSize), -1);
        var picture = new GameObject("Fractal");
        picture.Transform.SetParent(go.Transform, false);
        var image = picture.AddComponent<KitTexture>();
        image.Size = new Vector2(FractalBundle.TileSize, FractalBundle.TileSize);
        image.Depth = 0;
        // FractalTile looks for the fade on the picture's own object and puts it at its end, so a
        // new tile starts invisible.
        var fade = picture.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (1f, 0f, 0.4f);
        fade.Enabled = false;
        // Added after its parts, because the tile searches for them only once.
        return go.AddComponent<FractalTile>();
    }

    /// <summary>
    /// Centres at -118 and 118 with a width of 210 leave a gap of 26 between the two buttons.
    /// </summary>
    private static KitSprite Button(string name, Transform parent, string sprite, float x, string label)
    {
        var button = Sprite(name, parent, Sprites, sprite, new Vector2(210, 120), 20);
        button.Transform.LocalPosition = new Vector3(x, 0, 0);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        // Needs the widget's size, which Sprite has already set.
        hit.FitToWidget();
        hit.Enabled = false;
        var text = new GameObject("Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = new Vector3(30, 6, 0);
        var kitLabel = text.AddComponent<KitLabel>();
        kitLabel.Text = label;
        kitLabel.Font = Fonts.Heading;
        kitLabel.FontSize = 40;
        kitLabel.Color = Color.White;
        kitLabel.Size = new Vector2(110, 60);
        // One above the button's 20, so the text lies over its face.
        kitLabel.Depth = 21;
        return button;
    }
}
