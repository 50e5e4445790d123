/*
 * Assembles the game's scene in code: a board area and a tray area that slide in, each holding a
 * pool of objects created once. Build makes the parents first, because the pieces need the tray,
 * the drag layer and the cell grid when they are created, and it fills the main component last,
 * once there are lists and tweens to hand over. Sizes and positions given to cells and pieces here
 * are only starting values. For each round, setupTest and LayBoard switch on the part of the pools
 * they need and lay it out.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.SuperConnector.SuperConnectorPictures;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.SuperConnector;

/// <summary>
/// Builds the scene "superConnector": in the widget kit the background, the board with its pool of cells and the
/// tray with its pool of pieces; over it the framework's panels; last the game's main object with its data.
/// </summary>
[GameScene(SuperConnector.SceneName)]
public static class SuperConnectorScene
{
    public static void Build(Scene scene)
    {
        var game = GameSceneSetup.EnsureGameData(SuperConnector.SceneName);
        GameSceneSetup.HowToPlay(game, SuperConnector.GameName);

        var (canvas, root) = Begin("Super Connector Kit", "memory");
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var boardArea = new GameObject("Board Area");
        boardArea.Transform.SetParent(root.Transform, false);
        // The tween moves Board Area, while LayBoard scales the Cell Grid inside it, so the
        // board's scale does not alter the slide's distance.
        var cellTween = Move(boardArea, BoardAway, BoardRest, SlideSeconds, Ease.OutBack);
        boardArea.Transform.LocalPosition = BoardAway;
        var grid = new GameObject("Cell Grid");
        grid.Transform.SetParent(boardArea.Transform, false);
        // A 5 × 5 board gives 5 * 48 + 20 = 260 units a side; LayBoard sets the size again for
        // each deal.
        var board = Sprite("Board", grid.Transform, SpriteAtlas, "board", BoardSize(5, 5), -10);
        // List order matters: LayBoard turns index k into column and row, and the pool's 100 cells
        // are the upper limit for width × height.
        var cells = Enumerable.Range(0, MaxCells).Select(i => BuildCell(grid.Transform, i)).ToList();

        var trayArea = new GameObject("Tray Area");
        trayArea.Transform.SetParent(root.Transform, false);
        var answerTween = Move(trayArea, TrayAway, TrayRest, SlideSeconds, Ease.OutCubic);
        trayArea.Transform.LocalPosition = TrayAway;
        // The tray picture is a sibling of Pieces, so the scale that LayTray returns shrinks the
        // pieces but not the picture.
        Sprite("Tray", trayArea.Transform, SpriteAtlas, "tray", TraySize, -6);
        var tray = new GameObject("Pieces");
        tray.Transform.SetParent(trayArea.Transform, false);
        tray.Transform.LocalScale = new Vector3(TrayScale, TrayScale, 1);
        var pieces = Enumerable.Range(0, MaxPieces).Select(i => BuildPiece(tray.Transform, i, root.Transform, grid.Transform)).ToList();
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Super Connector").AddComponent<SuperConnector>();
        main._cells = cells;
        main._answers = pieces;
        main._shapeNames = ShapeNames;
        main._inactiveGridColor = Inactive;
        main._answerGridColor = Slot;
        main.highlightedCellColor = Highlight;
        main._cellGrid = grid.Transform;
        main._answerGrid = tray.Transform;
        main._cellWidget = board;
        main._cellTween = cellTween;
        main._answerTween = answerTween;
        // Used when a round has more than ten slots; the ordinary rest position is read from the
        // board tween's own To in Prepare.
        main._highLevelCellTweenTo = BoardRestCrowded;
        main._answerSlottedGridClip = SuperConnectorSounds.Slotted;
        main._answerRemovedClip = SuperConnectorSounds.Removed;
        main._appearClip = SuperConnectorSounds.Appear;
        main._correctClip = SuperConnectorSounds.Solved;
        main._gameOverClip = SuperConnectorSounds.GameOver;
    }

    private static SuperCell BuildCell(Transform grid, int index)
    {
        var go = new GameObject($"cell {index:D3}");
        go.Transform.SetParent(grid, false);
        var cell = go.AddComponent<SuperCell>();
        // The three layers shrink from 48 to 42 to 36 units and rise from depth -3 to -1, so the
        // frame stays visible around the background and the shape lies on top. correctAnimation
        // keeps this order when it raises them.
        cell._border = Sprite("Border", go.Transform, SpriteAtlas, "cell_frame", new Vector2(CellSize, CellSize), -3);
        cell._background = Sprite("Background", go.Transform, SpriteAtlas, "cell_background", new Vector2(CellSize - 6, CellSize - 6), -2);
        cell._shape = Sprite("Shape", go.Transform, SpriteAtlas, "", new Vector2(CellSize - 12, CellSize - 12), -1);
        // Stays disabled at rest; Pulse fills in its range, duration and delay when the board is
        // solved.
        var scale = go.AddComponent<TweenScale>();
        scale.Enabled = false;
        cell._scaleTween = scale;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(CellSize, CellSize, 0);
        hit.Enabled = false;
        cell.hitArea = hit;
        return cell;
    }

    private static SuperWord BuildPiece(Transform tray, int index, Transform dragLayer, Transform board)
    {
        var go = new GameObject($"Piece {index}");
        go.Transform.SetParent(tray, false);
        // Built for length 3, which matches the size set at the end: 3 * 48 + 12 = 156 wide and 48
        // + 12 = 60 high.
        var background = Sprite("Background", go.Transform, SpriteAtlas, PieceBackground(3), new Vector2(PieceWidth(3), CellSize + PiecePadding), 1);
        // Six colours serve twelve pieces, so piece 6 shares its colour with piece 0.
        background.Color = PieceColours[index % PieceColours.Length];
        var shapesObject = new GameObject("Shapes");
        shapesObject.Transform.SetParent(go.Transform, false);
        // One sprite for each cell of the longest piece, since a pooled piece can get another
        // length in the next round.
        var shapes = Enumerable.Range(0, MaxPieceLength).Select(i =>
        {
            var sprite = Sprite("cell " + i, shapesObject.Transform, SpriteAtlas, "", new Vector2(CellSize - 8, CellSize - 8), 2);
            var turn = sprite.GameObject.AddComponent<TweenRotation>();
            turn.Enabled = false;
            return sprite;
        }).ToArray();
        var rotation = go.AddComponent<TweenRotation>();
        rotation.Enabled = false;
        var snap = go.AddComponent<TweenPosition>();
        snap.Ease = Ease.OutCubic;
        snap.Enabled = false;
        var lift = go.AddComponent<TweenScale>();
        lift.Enabled = false;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Enabled = false;
        var piece = go.AddComponent<SuperWord>();
        piece.CloneOnDrag = true;
        piece.HitArea = hit;
        piece._background = background;
        piece._shapeSprites = shapes;
        piece._rotationTween = rotation;
        piece._snapTween = snap;
        piece._liftTween = lift;
        piece._defaultShapeSize = CellSize;
        piece.piecesContainer = tray;
        piece.dragLayer = dragLayer;
        piece.board = board;
        piece.size = 3;
        return piece;
    }
}
