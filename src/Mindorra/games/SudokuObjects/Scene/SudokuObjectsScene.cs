/*
 * Puts the fruit game's scene together in code and hands the finished parts to the game object
 * through its public fields. Build creates the background, the board grid, the tray and the back
 * button, and uses BuildSquare and BuildTile to fill the two grids. Everything that moves in
 * starts off its resting place; the state methods of the game later play the tweens stored here.
 * The main object comes last because its fields and the back button's handler refer to parts made
 * before it.
 */
using System.Numerics;
using Games.LatinSquares;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.SudokuObjects.SudokuObjectsLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.SudokuObjects;

/// <summary>
/// Builds the scene "sudokuObjects": in the widget kit the background, the board panel with 25 fruit squares (each
/// waiting above the screen), the fruit tray and its background that slide in from below, the back button; over it
/// the framework's panels; last the level data of the coloured game and the main object with its colours and sounds.
/// </summary>
[GameScene(SudokuObjects.SceneName)]
public static class SudokuObjectsScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(SudokuObjects.SceneName, SudokuObjects.GameName);
        var (canvas, root) = Begin("Fruit Squares Kit", "critical-thinking");
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        board.Transform.LocalPosition = BoardAt;
        Sprite("Board Panel", board.Transform, SpriteAtlas, "board", BoardPanelSize, -10);
        var gridObject = new GameObject("Squares Grid");
        gridObject.Transform.SetParent(board.Transform, false);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Pivot = new Vector2(0.5f, 0.5f);
        // FewestSquares is 25, enough for the largest board of 5 × 5; smaller boards use a part of
        // these squares. FruitData.Problems reports a scene that holds fewer.
        var squares = Enumerable.Range(0, SudokuObjects.FewestSquares).Select(i => BuildSquare(gridObject.Transform, i)).ToList();

        var trayBack = Sprite("Tray", root.Transform, SpriteAtlas, "tray", TraySize, 4);
        // The tray's picture and the area holding its tiles are separate objects, so each gets its
        // own tween. Both run between the same two places in the same time; change one alone and
        // the tiles drift off their background.
        trayBack.Transform.LocalPosition = TrayAway;
        var trayBackTween = Move(trayBack.GameObject, TrayAway, TrayRest, TraySeconds, Ease.OutCubic);
        var trayArea = new GameObject("Tray Area");
        trayArea.Transform.SetParent(root.Transform, false);
        trayArea.Transform.LocalPosition = TrayAway;
        var trayTween = Move(trayArea, TrayAway, TrayRest, TraySeconds, Ease.OutCubic);
        var tilesObject = new GameObject("Tiles");
        tilesObject.Transform.SetParent(trayArea.Transform, false);
        var tiles = tilesObject.AddComponent<KitGrid>();
        tiles.Pivot = new Vector2(0.5f, 0.5f);
        tiles.CellWidth = tiles.CellHeight = TileCell;
        var answers = Enumerable.Range(0, SudokuObjects.FewestTiles).Select(i => BuildTile(tilesObject.Transform, i, root.Transform)).ToList();

        var back = Sprite("Back Button", root.Transform, SpriteAtlas, "back", BackSize, 6);
        back.Transform.LocalPosition = BackAt;
        back.GameObject.AddComponent<BoxHitArea>().FitToWidget();

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var data = new GameObject("Level Data").AddComponent<LatinSquaresData>();
        var main = new GameObject("Fruit Squares").AddComponent<SudokuObjects>();
        main._levelData = data;
        main._squares = squares;
        main._squaresGrid = grid;
        main._answers = answers;
        main._answerGrid = tiles;
        main._answerWidget = trayBack;
        main._answerTween = trayTween;
        main._backgroundAnswerTween = trayBackTween;
        main._fallTweenDelay = FallStagger;
        // FruitJudge.SquareSize picks one of these three by board size, and setupTest adds the
        // padding and scales the grid. A 5 × 5 board spans 5 × (104 + 8) × 0.8 = 448, a 4 × 4
        // board 4 × (112 + 8) × 0.9 = 432, both inside the panel of 520. Check these sums again
        // when a size changes.
        main._largeSquareSize = LargeSquareSize;
        main._mediumSquareSize = MediumSquareSize;
        main._smallSquareSize = SmallSquareSize;
        main._squarePadding = SquarePadding;
        main._focusedAnswerColor = FocusedAnswerColor;
        main._allShapeColors = RegionColors;
        main.TakeBoardSounds();
        KitEventListener.Get(back.GameObject).OnClicked = _ => main.onBackClicked();
    }

    private static SudokuObjectsCell BuildSquare(Transform grid, int index)
    {
        var go = new GameObject($"square {index:D2}");
        go.Transform.SetParent(grid, false);
        // The empty picture name matches a square without a number. The size here is only a start:
        // Dress sets it again to FruitShare of the square size in use, so 0.8 of 104 is 83.2 on a
        // 5 × 5 board.
        var fruit = Sprite("Fruit", go.Transform, SpriteAtlas, "", new Vector2(LargeSquareSize * 0.8f), 3);
        var glow = fruit.GameObject.AddComponent<TweenScale>();
        glow.From = Vector3.One;
        glow.To = new Vector3(1.35f, 1.35f, 1f);
        glow.Duration = 0.3f;
        // The curve returns to 0, so one run swells the fruit from 1 to 1.35 at 0.15 s and brings
        // it back to 1 at 0.3 s. Glow calls ResetGlow after four lengths, here 1.2 s.
        glow.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        glow.Enabled = false;
        var sprite = Sprite("Square", go.Transform, SpriteAtlas, "square", new Vector2(LargeSquareSize), 2);
        // This object carries two TweenColor components, so they are told apart by the references
        // stored in the square below, not by a lookup by type. falseHighlight changes this one's
        // style to Once and sets its colours.
        var highlight = sprite.GameObject.AddComponent<TweenColor>();
        highlight.Duration = 0.5f;
        highlight.Style = TweenStyle.PingPong;
        highlight.Enabled = false;
        var bright = sprite.GameObject.AddComponent<TweenColor>();
        bright.Duration = 0.25f;
        bright.Enabled = false;
        // These two ends are placeholders. Once the grid has placed the squares, Hide sets To to
        // the square's own place and From to that place plus _defaultFallOff, 1000 higher.
        var fall = Move(go, FallOff, Vector3.Zero, FallSeconds, Ease.OutCubic);
        var hit = go.AddComponent<BoxHitArea>();
        hit.Enabled = false;
        var square = go.AddComponent<SudokuObjectsCell>();
        square._sprite = sprite;
        square._fruitSprite = fruit;
        square._glowTween = glow;
        square._highlightTween = highlight;
        square._brightTween = bright;
        square._fallOffTween = fall;
        square._defaultFallOff = FallOff;
        square._hitArea = hit;
        square._falseHighlightColor = WarningColor;
        square.highlightColor = HighlightColor;
        square.size = LargeSquareSize;
        return square;
    }

    /// <summary>
    /// The shared tile builder does the common work, and the callback adds the fruit and stores its
    /// sprite, which the number setter needs to change the picture: number 3 shows "fruit3". Keep
    /// the child's name "Fruit", as Bind looks it up by that name.
    /// </summary>
    private static SudokuObjectsAnswer BuildTile(Transform tray, int index, Transform dragLayer) =>
        BoardTiles.Build<SudokuObjectsAnswer>(tray, index, dragLayer, SpriteAtlas, "tile", TileSize, DefaultAnswerColor, 1.15f,
            (tile, go) => tile._fruitSprite = Sprite("Fruit", go, SpriteAtlas, "fruit1", new Vector2(TileSize * 0.8f), 11));
}
