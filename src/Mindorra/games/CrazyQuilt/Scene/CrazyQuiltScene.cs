using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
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
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Crazy Quilt Kit", Background);
        var board = Sprite("Game Panel", root.Transform, SpriteAtlas, "board", BoardSize, -50);
        board.Transform.LocalPosition = BoardCentre;

        var window = new GameObject("Tile Window");
        window.Transform.SetParent(board.Transform, false);
        window.Transform.LocalPosition = WindowCentre;
        window.AddComponent<KitClip>().Size = new Vector2(FractalBundle.TileSize, FractalBundle.TileSize);
        // Behind the tiles a dark mat, so the seam between two sliding tiles reads as part of the frame.
        Sprite("Mat", window.Transform, SpriteAtlas, "window_mat", new Vector2(FractalBundle.TileSize), -5);
        var current = Tile("Current Tile", window.Transform, Vector3.Zero);
        var next = Tile("Next Tile", window.Transform, new Vector3(0, -TilePitch, 0));
        Sprite("Frame", board.Transform, SpriteAtlas, "frame", FrameSize, 10).Transform.LocalPosition = WindowCentre;

        var arrow = BuildArrow(board.Transform);
        // The buttons take touches only while a question is up.
        var answer = KitSceneBuilder.AnswerButtons(board.Transform, SpriteAtlas, ButtonsRestY);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Crazy Quilt").AddComponent<Main>();
        main.currentTile = current;
        main.nextTile = next;
        main.answer = answer;
        main.gamePanel = board;
        main.arrow = arrow;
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

    /// <summary>The arrow under the frame that shows the stream's way: it bobs (group 0) and leaves at the end (group 1).</summary>
    private static GameObject BuildArrow(Transform board)
    {
        // Over the frame, which it crosses when it leaves at the end.
        var arrow = Sprite("Arrow", board, SpriteAtlas, "arrow", ArrowSize, 11).GameObject;
        arrow.Transform.LocalPosition = ArrowHome;
        var bob = arrow.AddComponent<TweenPosition>();
        bob.From = ArrowHome;
        bob.To = ArrowHome + ArrowBob;
        bob.Duration = ArrowBobSeconds;
        bob.Style = TweenStyle.PingPong;
        bob.IsAmbient = true;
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
}
