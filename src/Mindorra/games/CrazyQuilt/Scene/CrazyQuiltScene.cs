using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.CrazyQuilt.CrazyQuiltLayout;

namespace Games.CrazyQuilt;

/// <summary>
/// Builds the scene "crazyQuilt": in the widget kit the background and the quilt board with the tile window and
/// its frame, the two tiles, the flow arrow, the Yes and No buttons and the score pop-up template; over it the
/// framework's panels; last the game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class CrazyQuiltScene
{
    public static void Build(Scene scene)
    {
        var game = GameSceneSetup.EnsureGameData(Main.SceneName);
        GameSceneSetup.HowToPlay(game,
            ("Intro_CrazyQuilt_1", FractalBundle.PathOf(7)),
            ("Intro_CrazyQuilt_2", Sprites + "button_yes.svg"));

        // The play field is drawn by the kit, below every UI canvas, so the panels' canvas has no background.
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas();
        var root = new GameObject("Crazy Quilt Kit");
        root.AddComponent<KitRoot>();
        Sprite("Background", root.Transform, BackgroundAtlas, Background, ScreenSize, -100);
        var board = Sprite("Game Panel", root.Transform, SpriteAtlas, "board", BoardSize, -50);
        board.Transform.LocalPosition = BoardCentre;

        var window = new GameObject("Tile Window");
        window.Transform.SetParent(board.Transform, false);
        window.Transform.LocalPosition = WindowCentre;
        window.AddComponent<KitClip>().Size = new Vector2(FractalBundle.TileSize, FractalBundle.TileSize);
        var current = Tile("Current Tile", window.Transform, Vector3.Zero);
        var next = Tile("Next Tile", window.Transform, new Vector3(0, -TilePitch, 0));
        Sprite("Frame", board.Transform, SpriteAtlas, "frame", FrameSize, 10).Transform.LocalPosition = WindowCentre;

        var arrow = BuildArrow(board.Transform);
        var (buttonTween, yes, no) = BuildButtons(board.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Crazy Quilt").AddComponent<Main>();
        main.Config = GameConfigLoader.Load<Config>(Main.GameName);
        main.currentTile = current;
        main.nextTile = next;
        main.yesButton = yes;
        main.noButton = no;
        main.gamePanel = board;
        main.arrow = arrow;
        main.buttonTween = buttonTween;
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
        slide.From = rest;
        slide.To = rest + new Vector3(0, TilePitch, 0);
        slide.Ease = Ease.InOutCubic;
        slide.Enabled = false;
        Sprite("Backing", go.Transform, SpriteAtlas, "frame", new Vector2(FractalBundle.TileSize), -1);
        var picture = new GameObject("Fractal");
        picture.Transform.SetParent(go.Transform, false);
        picture.AddComponent<KitTexture>().Size = new Vector2(FractalBundle.TileSize);
        var fade = picture.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = FadeSeconds;
        fade.Enabled = false;
        return go.AddComponent<FractalTile>();
    }

    /// <summary>The arrow beside the frame that shows the stream's way: it bobs (group 0) and leaves at the end (group 1).</summary>
    private static GameObject BuildArrow(Transform board)
    {
        var arrow = Sprite("Arrow", board, SpriteAtlas, "arrow", ArrowSize, 10).GameObject;
        arrow.Transform.LocalPosition = ArrowHome;
        var bob = arrow.AddComponent<TweenPosition>();
        bob.From = ArrowHome;
        bob.To = ArrowHome + ArrowBob;
        bob.Duration = ArrowBobSeconds;
        bob.Style = TweenStyle.PingPong;
        bob.Ease = Ease.InOutSine;
        var leave = arrow.AddComponent<TweenPosition>();
        leave.From = ArrowHome;
        leave.To = ArrowHome + ArrowExit;
        leave.Duration = ArrowExitSeconds;
        leave.Group = 1;
        leave.Ease = Ease.InCubic;
        leave.Enabled = false;
        return arrow;
    }

    /// <summary>The two answer buttons on one parent whose tween brings them in from below the screen.</summary>
    private static (TweenPosition Tween, KitSprite Yes, KitSprite No) BuildButtons(Transform board)
    {
        var buttons = new GameObject("Buttons");
        buttons.Transform.SetParent(board, false);
        var tween = buttons.AddComponent<TweenPosition>();
        tween.From = new Vector3(0, ButtonsHiddenY, 0);
        tween.To = new Vector3(0, ButtonsRestY, 0);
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
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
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
