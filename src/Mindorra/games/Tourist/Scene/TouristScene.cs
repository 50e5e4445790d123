/*
 * Assembles the whole scene in code and wires it by hand. Build works from the back of the picture
 * to the front and hands the few objects the helpers need down as parents. Only one piece and one
 * thumbnail are made here; Tourist.Prepare later finds them by type and copies them until there is
 * one per four board cells. The main component comes last because its fields take references to
 * the grid, scaler, scroll view and tween created before it.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.Tourist.TouristLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.Tourist;

/// <summary>
/// Builds the scene "tourist": in the widget kit the background, the board with its pool of cells, and the tray
/// (a scrolling window with one piece the pool is copied from, the thumbnail strip with its template and the scroll
/// bar) that slides in from below; over it the framework's panels; last the game's main object with its data.
/// </summary>
[GameScene(Tourist.SceneName)]
public static class TouristScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Tourist.SceneName, Tourist.GameName);
        var (canvas, root) = Begin("Tourist Kit", "visual");
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var boardArea = Child("Board", root.Transform);
        boardArea.Transform.LocalPosition = BoardRest;
        // FitBoard scales only this object, so frame and cells grow together while the board area
        // keeps its resting place.
        var scaler = Child("Board Scaler", boardArea.Transform);
        // The size is provisional: FitBoard replaces it each round with the board's size plus its
        // padding. Eight columns at a step of 50 would give 8 × 50 + 22 = 422, before scaling.
        var frame = Sprite("Frame", scaler.Transform, SpriteAtlas, "board", new Vector2(300, 300), -20);
        var cells = Child("Cells", scaler.Transform);
        var grid = cells.AddComponent<KitGrid>();
        grid.CellWidth = grid.CellHeight = Step;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        // The number of cells also sets the number of pieces, since Prepare divides it by four: 40
        // cells would make 10 pieces and 10 thumbnails. LayCells switches off those a round's
        // board does not need.
        for (var i = 0; i < MaxCells; i++) BuildCell(cells.Transform, i);

        var tray = Sprite("Tray", root.Transform, SpriteAtlas, "tray", TraySize, -10);
        // ShowingTestState plays this forward to bring the tray in; TransitioningState plays it in
        // reverse and waits out its duration. updateThumbnails also reads the tray's visible width
        // from the widget on the tween's object.
        var trayTween = Move(tray.GameObject, TrayAway, TrayRest, TraySlideSeconds, Ease.OutCubic);
        tray.Transform.LocalPosition = TrayAway;
        var window = Child("Window", tray.Transform);
        window.Transform.LocalPosition = WindowCentre;
        window.AddComponent<KitClip>().Size = WindowSize;
        var windowHit = window.AddComponent<BoxHitArea>();
        windowHit.Size = new Vector3(WindowSize.X, WindowSize.Y, 0);
        windowHit.Center = Vector3.Zero;
        var view = window.AddComponent<TouristScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        var pieces = Child("Pieces", window.Transform);
        var answers = pieces.AddComponent<TouristAnswerGrid>();
        answers.Arrangement = GridArrangement.Horizontal;
        answers.CellWidth = PieceStep;
        answers.HideInactive = true;
        answers._cellPadding = PiecePadding;
        // Prepare looks for the answer grid on the view's content, so this must be the object that
        // carries TouristAnswerGrid.
        view.Content = pieces.Transform;
        BuildPiece(pieces.Transform, root.Transform, scaler.Transform);

        var strip = Child("Strip", tray.Transform);
        strip.Transform.LocalPosition = StripLeft;
        // The strip draws little itself, but updateThumbnails reads this widget's width as the
        // limit for the scroll bar's track.
        var stripWidget = strip.AddComponent<KitSprite>();
        stripWidget.Atlas = SpriteAtlas;
        stripWidget.SpriteName = "";
        stripWidget.Size = new Vector2(StripWidth, TrackHeight);
        stripWidget.Pivot = new Vector2(0f, 0.5f);
        // Depths rise from back to front: tray -10, strip -9, track -8, thumbnails -7, scroll
        // thumb -6.
        stripWidget.Depth = -9;
        var thumbnails = strip.AddComponent<KitGrid>();
        thumbnails.Arrangement = GridArrangement.Horizontal;
        thumbnails.CellWidth = ThumbnailStep;
        thumbnails.HideInactive = true;
        thumbnails.Pivot = new Vector2(0f, 0.5f);
        BuildThumbnail(strip.Transform);
        var bar = BuildScrollBar(tray.Transform, view);

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Tourist").AddComponent<Tourist>();
        // Prepare throws when the grid, the scroll view or the piece colours are missing.
        main._grid = grid;
        main._boardScaler = scaler.Transform;
        main._boardFrame = frame;
        // FitBoard takes the smallest of the scale limit and the two span ratios. With a span of
        // 470 × 420 and a step of 50, a board 10 wide and 4 high gets min(470 / 500, 420 / 200) =
        // 0.94.
        main._boardSpanWidth = BoardSpanWidth;
        main._boardSpanHeight = BoardSpanHeight;
        main._maxBoardScale = MaxBoardScale;
        main._thumbnailGrid = thumbnails;
        main._answersScrollView = view;
        main._answersTween = trayTween;
        main._gridColor = CellColour;
        main._shapeColors = PieceColours;
        // Cell k of n waits (n - k) delays before it slides in: at 0.02 s and 40 cells, the last
        // waits 0.02 s and the first 0.8 s.
        main._cellFallDelay = CellFallDelay;
        main._placeAnswerClip = TouristSounds.Place;
        main._swapAnswersClip = TouristSounds.PickUp;
        main._snapBackAnswerClip = TouristSounds.SnapBack;
        main._correctClip = TouristSounds.Solved;
        main._incorrectClip = TouristSounds.Refused;
        main._appearClip = TouristSounds.Appear;
        main._gameOverClip = TouristSounds.GameOver;
        _ = bar;
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    private static void BuildCell(Transform cells, int index)
    {
        var go = Child($"cell {index:D2}", cells);
        var sprite = go.AddComponent<KitSprite>();
        sprite.Atlas = SpriteAtlas;
        sprite.SpriteName = "cell";
        sprite.Size = new Vector2(SquareSize, SquareSize);
        sprite.Depth = 0;
        var hit = go.AddComponent<BoxHitArea>();
        // Covers the full grid step, not just the drawn square, so neighbouring areas meet edge to
        // edge.
        hit.Size = new Vector3(Step, Step, 0);
        hit.Center = Vector3.Zero;
        var tween = go.AddComponent<TweenPosition>();
        tween.Duration = CellSlideSeconds;
        tween.Ease = Ease.OutCubic;
        tween.Enabled = false;
        var cell = go.AddComponent<TouristCell>();
        cell._cellSprite = sprite;
        cell._collider = hit;
        cell._fallOffTween = tween;
        cell._defaultFallOff = CellFallOff;
        cell.CellSide = Step;
    }

    /// <summary>Sixteen squares named in row-major order under a child "Blocks".</summary>
    private static void Blocks(Transform parent, string picture, float size, int depth)
    {
        var blocks = Child("Blocks", parent);
        // The index is row × side + column, so on a side of 4 "block 06" is row 1, column 2.
        for (var i = 0; i < ShapeDrawing.Side * ShapeDrawing.Side; i++)
        {
            var sprite = Sprite($"block {i:D2}", blocks.Transform, SpriteAtlas, picture, new Vector2(size, size), depth);
            sprite.GameObject.AddComponent<TouristBlock>()._sprite = sprite;
            sprite.GameObject.SetActive(false);
        }
    }

    private static void BuildPiece(Transform tray, Transform dragLayer, Transform board)
    {
        // Stays active, because Prepare searches for pieces without asking for inactive ones; it
        // hides them itself afterwards.
        var go = Child("shape", tray);
        Blocks(go.Transform, "block", SquareSize, 10);
        var fall = go.AddComponent<TweenPosition>();
        fall.Duration = FallSeconds;
        fall.Ease = Ease.InCubic;
        fall.Enabled = false;
        var piece = go.AddComponent<TouristShape>();
        // The player moves a copy while the source stays in the pool's lists. ClearRound destroys
        // the copies, and the drag events reach the source's thumbnail through cloneSource.
        piece.CloneOnDrag = true;
        // Must equal the grid's cell size, or the piece's squares would not line up with the
        // cells.
        piece._step = Step;
        piece._fallOffTween = fall;
        piece._defaultFallOff = PieceFallOff;
        piece.dragLayer = dragLayer;
        piece.board = board;
    }

    private static void BuildThumbnail(Transform strip)
    {
        var go = Child("thumbnail", strip);
        Blocks(go.Transform, "thumb", ThumbnailSquare, -7);
        // The step equals the square's size, so the small squares touch without gaps.
        go.AddComponent<TouristThumbnail>()._step = ThumbnailSquare;
    }

    /// <summary>The tray's scroll bar over the strip: its track spans the thumbnails, its thumb marks the part of the tray in view.</summary>
    private static KitScrollBar BuildScrollBar(Transform tray, KitScrollView view)
    {
        var go = Child("Scroll Bar", tray);
        var track = Sprite("Track", go.Transform, SpriteAtlas, "track", new Vector2(StripWidth, TrackHeight), -8);
        // With the pivot on the left edge, the track grows only to the right when updateThumbnails
        // changes its width.
        track.Pivot = new Vector2(0f, 0.5f);
        track.Transform.LocalPosition = StripLeft - new Vector3(ThumbnailStep * 0.5f - 4f, 0, 0);
        var thumb = Sprite("Thumb", go.Transform, SpriteAtlas, "", new Vector2(100, TrackHeight), -6);
        thumb.Alpha = 0f;
        thumb.Transform.LocalPosition = track.Transform.LocalPosition;
        // Must remain the first child of the transparent thumb: updateThumbnails fetches child 0
        // and sets its width.
        var shown = Sprite("Thumb Picture", thumb.Transform, SpriteAtlas, "scroll_thumb", new Vector2(100, TrackHeight + 6), -6);
        var bar = go.AddComponent<KitScrollBar>();
        bar.Background = track;
        bar.Foreground = thumb;
        bar.ScrollView = view;
        // The link is needed in both directions, as updateThumbnails reaches the bar only through
        // the view.
        view.HorizontalScrollBar = bar;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(StripWidth, TrackHeight, 0);
        // The area is placed by its centre, so it moves half its width right to begin at the
        // strip's left end.
        hit.Center = StripLeft + new Vector3(StripWidth * 0.5f, 0, 0);
        _ = shown;
        return bar;
    }
}
