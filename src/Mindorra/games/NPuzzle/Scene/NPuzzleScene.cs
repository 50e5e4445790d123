/*
 * Lays out the board as nested objects, each with its own motion: the outer one slides in and out,
 * the child inside it hops, and the grid with the squares rides on both. The game object is
 * created before the squares and buttons because each square stores it and the buttons bind to its
 * methods. Its own references to the grid, the two tweens and the sounds are filled in at the end.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.NPuzzle.NPuzzleLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.NPuzzle;

/// <summary>
/// Builds the scene "nPuzzle": in the widget kit the background, the board (its panel and the grid of squares, the first
/// square the template of the rest), the restart and check buttons; over it the framework's panels; last the game's
/// main object with its sounds.
/// </summary>
[GameScene(NPuzzle.SceneName)]
public static class NPuzzleScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(NPuzzle.SceneName, NPuzzle.GameName);
        var (canvas, root) = Begin("Fruit Swap Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        // Placed at the slide's start point, BoardTravel below its rest, so position and tween
        // agree before the slide first plays.
        board.Transform.LocalPosition = BoardAt - new Vector3(0, NPuzzle.BoardTravel, 0);
        var goOutIn = Move(board, BoardAt - new Vector3(0, NPuzzle.BoardTravel, 0), BoardAt, BoardMoveSeconds, Ease.OutCubic);
        // The hop needs its own object: it writes positions around zero, and on the board itself
        // it would overwrite the slide's position.
        var hopper = new GameObject("Celebration");
        hopper.Transform.SetParent(board.Transform, false);
        var hop = Move(hopper, Vector3.Zero, new Vector3(0, CelebrateHop, 0), CelebrateHopSeconds, Ease.Linear);
        // Up and back in one play: with CelebrateHop at 24, the offset is 0 at the start, 24 at
        // half time and 0 at the end, so the board finishes where it began.
        hop.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        Sprite("Board Panel", hopper.Transform, SpriteAtlas, "board", BoardPanelSize, PanelDepth);

        var gridObject = new GameObject("Squares");
        gridObject.Transform.SetParent(hopper.Transform, false);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        // Three per line suits the nine squares BuildSquare leaves active, a 3 × 3 board.
        grid.MaxPerLine = 3;
        grid.CellWidth = grid.CellHeight = LargeCell;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;

        var main = new GameObject("Fruit Swap").AddComponent<NPuzzle>();
        for (var i = 0; i < SquaresBuilt; i++) BuildSquare(grid.Transform, i, main);

        BuildButton(root.Transform, "Restart Button", "restart", RestartAt, main.onRestartClicked);
        BuildButton(root.Transform, "Check Button", "check", CheckAt, main.onCheckForWin);
        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        main._squaresGrid = grid;
        main._goOutInAnim = goOutIn;
        main._celebratingAnim = hop;
        main.boardRest = BoardAt;
        NPuzzleSounds.Apply(main);
    }

    /// <summary>
    /// The object's name must stay the plain index, since NPuzzleSquare.ID parses it back to a
    /// number.
    /// </summary>
    private static void BuildSquare(Transform grid, int index, NPuzzle main)
    {
        var go = new GameObject(index.ToString(CultureInfo.InvariantCulture));
        go.Transform.SetParent(grid, false);
        // Made before the tile so that it is child 0, where NPuzzleSquare.Fruit looks when _sprite
        // is null.
        var fruit = Sprite("Fruit", go.Transform, SpriteAtlas, "fruit1", new Vector2(LargeFruit), FruitDepth);
        var tile = Sprite("Square", go.Transform, SpriteAtlas, "square", new Vector2(LargeSquare), SquareDepth);
        var hit = go.AddComponent<BoxHitArea>();
        // As wide as the cell (100), not the tile (90), so neighbouring squares' areas meet and a
        // drag crosses no gap.
        hit.Size = new Vector3(LargeCell, LargeCell, 0);
        hit.Center = Vector3.Zero;
        var square = go.AddComponent<NPuzzleSquare>();
        square._game = main;
        square._sprite = fruit;
        square._squareSprite = tile;
        var scale = go.AddComponent<TweenScale>();
        scale.From = Vector3.One;
        scale.To = new Vector3(1.12f, 1.12f, 1f);
        scale.Duration = PulseSeconds;
        scale.Style = TweenStyle.PingPong;
        scale.Ease = Ease.InOutSine;
        // Off until a pulse is wanted; NPuzzleSquare.OnResetScale returns it to this state at
        // scale one.
        scale.Enabled = false;
        square._scaleTween = scale;
        go.SetActive(index < 9);
    }

    private static void BuildButton(Transform parent, string name, string sprite, Vector3 at, Action press)
    {
        var button = Sprite(name, parent, SpriteAtlas, sprite, ButtonSize, ButtonDepth);
        button.Transform.LocalPosition = at;
        button.GameObject.AddComponent<BoxHitArea>().FitToWidget();
        button.GameObject.AddComponent<KitEventListener>().OnClicked = _ => press();
    }
}
