/*
 * Assembles the number game's object tree in code and hands it to the game's main object. Build
 * makes the holders, sprites, grids and tweens first; the main object comes near the end because
 * its fields take references to them. BuildSquare and BuildTile each make one piece with its own
 * tweens and hit area, and run once per square and per tile. Nothing is kept here after Build
 * returns: the main object holds what the game needs.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.LatinSquares.LatinSquaresLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.LatinSquares;

/// <summary>
/// Builds the scene "latinSquares": in the widget kit the background, the board panel with the squares of the largest
/// board (each waiting above the screen), the tile tray and the button bar that slide in from below; over it the
/// framework's panels; last the level data and the game's main object with its colours and sounds.
/// </summary>
[GameScene(LatinSquares.SceneName)]
public static class LatinSquaresScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(LatinSquares.SceneName, LatinSquares.GameName);

        var (canvas, root) = Begin("Latin Squares Kit", "critical-thinking");
        Sprite("Backdrop", root.Transform, SpriteAtlas, Background, ScreenSize, -99);

        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        board.Transform.LocalPosition = BoardAt;
        var panel = Sprite("Board Panel", board.Transform, SpriteAtlas, "board", new Vector2(SquaresGridWidth, SquaresGridWidth), -10);
        var gridObject = new GameObject("Squares Grid");
        gridObject.Transform.SetParent(board.Transform, false);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Pivot = new Vector2(0.5f, 0.5f);
        // MaxSize is 7, so this makes 49 squares, and the tray below gets 7 tiles.
        // ConfigCheck.Problems refuses a level that needs more than the scene holds, so a larger
        // board size needs a larger MaxSize first.
        var squares = Enumerable.Range(0, MaxSize * MaxSize).Select(i => BuildSquare(gridObject.Transform, i)).ToList();

        var trayArea = new GameObject("Tray Area");
        trayArea.Transform.SetParent(root.Transform, false);
        // The same point as the tween's From, so the tray does not jump when the tween starts. The
        // way in is 442 units up, from y -760 to y -318.
        trayArea.Transform.LocalPosition = TrayAway;
        var trayTween = Move(trayArea, TrayAway, TrayRest, TraySeconds, Ease.OutCubic);
        Sprite("Tray", trayArea.Transform, SpriteAtlas, TrayPicture, TraySize, 4);
        var tilesObject = new GameObject("Tiles");
        tilesObject.Transform.SetParent(trayArea.Transform, false);
        var tiles = tilesObject.AddComponent<KitGrid>();
        tiles.Pivot = new Vector2(0.5f, 0.5f);
        // Cells of 94 around tiles of 80 leave a gap of 14 between neighbours.
        tiles.CellWidth = tiles.CellHeight = TileCell;
        var answers = Enumerable.Range(0, MaxSize).Select(i => BuildTile(tilesObject.Transform, i, root.Transform)).ToList();

        var buttons = new GameObject("Button Bar");
        buttons.Transform.SetParent(root.Transform, false);
        buttons.Transform.LocalPosition = ButtonsAway;
        // x goes from 420 to 206 while y stays at -446, so the bar comes in sideways, unlike the
        // tray.
        var buttonTween = Move(buttons, ButtonsAway, ButtonsRest, ButtonsSeconds, Ease.OutBack);
        var back = Sprite("Back Button", buttons.Transform, SpriteAtlas, BackPicture, ButtonSize, 6);
        back.GameObject.AddComponent<BoxHitArea>().FitToWidget();

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var data = new GameObject("Level Data").AddComponent<LatinSquaresData>();
        var main = new GameObject("Latin Squares").AddComponent<LatinSquares>();
        main._levelData = data;
        main._squares = squares;
        main._squaresGrid = grid;
        // This field and _boardPanel hold the same sprite, so a change made through one shows
        // through the other.
        main._squaresGridWidget = panel;
        main._boardPanel = panel;
        main._panelMargin = PanelMargin;
        main._answers = answers;
        main._answerGrid = tiles;
        main._answerTween = trayTween;
        main._buttonTween = buttonTween;
        main._fallTweenDelay = FallStagger;
        main._minSquareSize = MinSquareSize;
        main._maxSquareSize = MaxSquareSize;
        main._squarePadding = SquarePadding;
        main._minAnswersPerRow = MinAnswersPerRow;
        main._maxAnswersPerRow = MaxAnswersPerRow;
        main._focusedAnswerColor = FocusedAnswerColor;
        main._defaultNumberColor = DefaultNumberColor;
        // Both arrays are the layout's own static ones, paired by index: highlight i is the
        // lighter form of region colour i. Writing to an element here would change the shared
        // table.
        main._allShapeColors = ShapeColors;
        main._shapeHighlightColors = HighlightColors;
        main.TakeBoardSounds();
        // The button is built before the main object exists, so its click can be wired only from
        // here on.
        KitEventListener.Get(back.GameObject).OnClicked = _ => main.onBackClicked();
    }

    /// <summary>
    /// The root object falls, the sprite child changes colour and the label child shakes, so the
    /// two position tweens never write to the same transform. Two digits in the name, 00 to 48,
    /// keep name order equal to index order.
    /// </summary>
    private static LatinSquaresCell BuildSquare(Transform grid, int index)
    {
        var go = new GameObject($"square {index:D2}");
        go.Transform.SetParent(grid, false);
        var sprite = Sprite("Square", go.Transform, SpriteAtlas, SquarePicture, new Vector2(MaxSquareSize, MaxSquareSize), 2);
        var highlight = sprite.GameObject.AddComponent<TweenColor>();
        highlight.Duration = 0.5f;
        highlight.Style = TweenStyle.PingPong;
        // Both colour tweens sit on the same sprite and start disabled, so neither touches its
        // colour until it is switched on.
        highlight.Enabled = false;
        var brightTween = sprite.GameObject.AddComponent<TweenColor>();
        brightTween.Duration = 0.25f;
        brightTween.Enabled = false;
        var label = Label("Number", go.Transform, Vector3.Zero, new Vector2(MaxSquareSize, MaxSquareSize), Fonts.Heading, MaxSquareSize * 0.55f, DefaultNumberColor, 3);
        var shake = Move(label.GameObject, Vector3.Zero, new Vector3(ShakeDistance, 0, 0), ShakeSeconds, Ease.Linear);
        // The curve scales the 7 unit offset: +7 at 0.05 s, -7 at 0.15 s, +7 at 0.25 s, -7 at 0.35
        // s, then 0 at 0.4 s. The last key at 0 leaves the number centred.
        shake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.125f, 1f), new Keyframe(0.375f, -1f), new Keyframe(0.625f, 1f), new Keyframe(0.875f, -1f), new Keyframe(1f, 0f));
        var fall = Move(go, FallOff, Vector3.Zero, FallSeconds, Ease.OutCubic);
        var hit = go.AddComponent<BoxHitArea>();
        hit.Enabled = false;
        var square = go.AddComponent<LatinSquaresCell>();
        square._sprite = sprite;
        square._text = label;
        square._highlightTween = highlight;
        square._brightTween = brightTween;
        square._shakeTween = shake;
        square._fallOffTween = fall;
        square._defaultFallOff = FallOff;
        square._hitArea = hit;
        square.size = MaxSquareSize;
        return square;
    }

    /// <summary>
    /// The shared builder runs this callback before it sets the tile's number, so the label is
    /// already in _text by then. The drag layer is the scene root, outside the tray that slides.
    /// </summary>
    private static LatinSquaresAnswer BuildTile(Transform tray, int index, Transform dragLayer) =>
        BoardTiles.Build<LatinSquaresAnswer>(tray, index, dragLayer, SpriteAtlas, TilePicture, TileSize, DefaultAnswerColor, LandScale,
            (tile, go) => tile._text = Label("Number", go, new Vector3(0, 2, 0), new Vector2(TileSize, TileSize), Fonts.Heading, TileSize * 0.55f, TileInk, 11));
}
