/*
 * Assembles the object tree of the Face Ace scene and hands it over by plain field assignment.
 * Build works from the backdrop forward, and BuildTile and BuildSlot each return a component whose
 * references they have already filled. The FaceAce component comes last because it receives the
 * grids, the tile and slot lists, the face count and the clips made before it. Tweens added here
 * directly start disabled; FaceAceTile and FaceAceAnswer give them their remaining end points and
 * start them during play.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.FaceAce.FaceAceLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.FaceAce;

/// <summary>
/// Builds the scene "faceAce": in the widget kit the backdrop, the row of answer slots (slot, face, overlay with its
/// flight, size, fade and pop, mark with its pop, hop) under its fade, the grid of face tiles (frame, face, drop and
/// fall) and the score pop-up template; over it the framework's panels; last the game's main object with its faces
/// and sounds.
/// </summary>
[GameScene(FaceAce.SceneName)]
public static class FaceAceScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(FaceAce.SceneName, FaceAce.GameName);

        var (canvas, root) = Begin("Face Ace Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var answerWidget = Sprite("Answer Grid", root.Transform, SpriteAtlas, "", Vector2.Zero, -80);
        answerWidget.Transform.LocalPosition = AnswerGridCentre;
        // Six per line is only the starting value; SlotLayout.PerLine chooses 6 or 5 from the
        // number of slots.
        var answerGrid = Grid(answerWidget.GameObject, SlotCell, 6);
        var answerFade = Fade(answerWidget.GameObject, 0f, 1f, AnswerGridFadeSeconds);
        var slots = Enumerable.Range(0, StartSlots).Select(i => BuildSlot(answerGrid.Transform, i)).ToList();

        var inputWidget = Sprite("Input Grid", root.Transform, SpriteAtlas, "", Vector2.Zero, -80);
        inputWidget.Transform.LocalPosition = InputGridCentre;
        // Cells are 92 + 10 = 102 units square, so the six starting tiles stand as two lines of
        // three.
        var inputGrid = Grid(inputWidget.GameObject, TileSize + TilePadding, 3);
        var tiles = Enumerable.Range(0, StartTiles).Select(i => BuildTile(inputGrid.Transform, i)).ToList();
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // The fields below are filled only after AddComponent returns, so nothing that runs during
        // that call can read them.
        var main = new GameObject("Face Ace").AddComponent<FaceAce>();
        main._inputGrid = inputGrid;
        main._answerGrid = answerGrid;
        main._answerGridTween = answerFade;
        main._inputTiles = tiles;
        main._answerTiles = slots;
        main._facePrefix = FacePrefix;
        // Counted from the pictures in the asset store, so adding the next numbered pair of
        // pictures raises the total without a code change.
        main._totalFaces = CountFaces();
        main._fallTweenDelay = FallTweenDelay;
        main._appearClip = FaceAceSounds.Appear();
        main._tilesFallingClip = FaceAceSounds.TilesFalling();
        main._correctClips = FaceAceSounds.Scale();
        main._incorrectClip = FaceAceSounds.Incorrect();
        main._stageCompleteClip = FaceAceSounds.StageComplete();
        main._gameOverClip = FaceAceSounds.GameOver();
    }

    /// <summary>The faces there are: face_00, face_01, … as long as each has its marked picture too.</summary>
    public static int CountFaces()
    {
        var count = 0;
        // Counting stops at the first index lacking either picture: with complete pairs for 00, 01
        // and 03 the result is 2, and face 03 is never reached. Numbering must therefore run
        // without gaps, and the valid indices are 0 to count - 1.
        while (AssetStore.Exists($"{FaceAtlas}/{FaceNames.Face(FacePrefix, count)}.svg")
               && AssetStore.Exists($"{FaceAtlas}/{FaceNames.Marked(FaceNames.Face(FacePrefix, count))}.svg")) count++;
        return count;
    }

    private static KitGrid Grid(GameObject go, float cell, int perLine)
    {
        var grid = go.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = perLine;
        grid.CellWidth = grid.CellHeight = cell;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        return grid;
    }

    /// <summary>A face tile: the face on the tile's own object with its tap area and drop tween, the frame behind it.</summary>
    private static FaceAceTile BuildTile(Transform grid, int index)
    {
        // The face is only a starting picture, with tile 1 showing index 0; the face property
        // replaces it.
        var face = Sprite($"Tile {index + 1}", grid, FaceAtlas, FaceNames.Face(FacePrefix, index), new Vector2(TileSize, TileSize), TileFaceDepth);
        var go = face.GameObject;
        // The frame is a child of the face so that it drops and falls with it, and its lower
        // depth, 0 against 1, is what puts it behind. At 104 against 92 it shows 6 units on each
        // side, which the shift of -2 turns into 4 above and 8 below.
        var frame = Sprite("Frame", go.Transform, SpriteAtlas, "tile_frame", TileFrameSize, TileFrameDepth);
        frame.Transform.LocalPosition = new Vector3(0, -2, 0);
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        // A tile takes no taps until show() sets allowInput, which enables this area.
        hit.Enabled = false;
        // From and To are left open because show() and fallOff() work them out from where the tile
        // stands; both moves share this duration and ease.
        var fall = go.AddComponent<TweenPosition>();
        fall.Duration = FallSeconds;
        fall.Ease = Ease.OutCubic;
        fall.Enabled = false;
        var tile = go.AddComponent<FaceAceTile>();
        tile._sprite = face;
        tile._collider = hit;
        tile._fallOffTween = fall;
        tile._fallOffStart = FallOffStart;
        // FaceAceTile adds the start offset but subtracts this one, so a positive y here sends the
        // tile down.
        tile._defaultFallOff = DefaultFallOff;
        return tile;
    }

    /// <summary>An answer slot: its frame, its face, the overlay face with its tweens, the mark with its pop, and its hop.</summary>
    private static FaceAceAnswer BuildSlot(Transform grid, int index)
    {
        var frame = Sprite($"Slot {index + 1}", grid, SpriteAtlas, "slot", SlotFrameSize, SlotFrameDepth);
        var go = frame.GameObject;
        // Depths 3, 4 and 5 for face, overlay and mark match SetDepth(0), above the frame at 2.
        // Change them together with SetDepth, or the order of the layers will differ once it is
        // called.
        var face = Sprite("Face", go.Transform, FaceAtlas, FaceNames.Question, new Vector2(SlotSize, SlotSize), 3);
        var overlay = Sprite("Answer", go.Transform, FaceAtlas, FaceNames.Question, new Vector2(SlotSize, SlotSize), 4);
        overlay.Alpha = 0f;
        var flight = overlay.GameObject.AddComponent<TweenTransform>();
        flight.Duration = FlightSeconds;
        flight.Ease = Ease.InOutSine;
        flight.Enabled = false;
        // Width and height share the flight's duration and ease, so the face reaches the slot's
        // size just as it lands: from 92 to 72 in 0.3 seconds for a tile of the starting size.
        // Answer() sets both ends from the tapped tile.
        foreach (var size in new PropertyTween<float>[] { overlay.GameObject.AddComponent<TweenWidth>(), overlay.GameObject.AddComponent<TweenHeight>() })
        {
            size.Duration = FlightSeconds;
            size.Ease = Ease.InOutSine;
            size.Enabled = false;
        }
        // The returned tween is not kept because FindTweens looks it up on the overlay. FadeOut()
        // and ShowCorrect() overwrite its ends and duration, so one tween serves both directions.
        Fade(overlay.GameObject, 1f, 0f, FaceAceAnswer.FadeOutSeconds);
        var pop = overlay.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(0.2f, 0.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = PopSeconds;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;

        var mark = Sprite("Mark", go.Transform, FaceAtlas, FaceNames.RightMark, MarkSize, 5);
        mark.Transform.LocalPosition = MarkOffset;
        mark.Alpha = 0f;
        var markPop = mark.GameObject.AddComponent<TweenScale>();
        markPop.From = Vector3.Zero;
        markPop.To = Vector3.One;
        markPop.Duration = MarkPopSeconds;
        markPop.Ease = Ease.OutBack;
        markPop.Enabled = false;

        // The curve climbs to 1 at 45% of the time and comes back to 0, so To is the top of the
        // hop and the slot finishes at From. At 0.35 seconds the top comes after about 0.16
        // seconds; a curve ending at 1 would leave the slot raised and enlarged.
        var hop = new Curve(new Keyframe(0f, 0f), new Keyframe(0.45f, 1f), new Keyframe(1f, 0f));
        var hopScale = go.AddComponent<TweenScale>();
        hopScale.From = Vector3.One;
        hopScale.To = HopScale;
        hopScale.Duration = HopSeconds;
        hopScale.Curve = hop;
        hopScale.Enabled = false;
        // Celebrate() sets both ends from the slot's position at that moment, since the grid may
        // have moved it.
        var hopMove = go.AddComponent<TweenPosition>();
        hopMove.Duration = HopSeconds;
        hopMove.Curve = hop;
        hopMove.Enabled = false;

        // Only the hop tweens are assigned here. FindTweens picks up the overlay's and the mark's
        // by type, so each of those objects must hold no more than one tween of a type; Reset()
        // repeats the search, which covers an Awake that ran before _answer was set.
        var slot = go.AddComponent<FaceAceAnswer>();
        slot._sprite = face;
        slot._answer = overlay;
        slot._check = mark;
        slot._celebrateScale = hopScale;
        slot._celebratePosition = hopMove;
        return slot;
    }
}
