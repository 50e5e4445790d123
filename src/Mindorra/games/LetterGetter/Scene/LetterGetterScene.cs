/*
 * Builds the letter game's object tree in code and wires it together; no round is dealt here.
 * Build works from the back forward: background, counts, answer row, tile grid and shuffle button
 * go under the kit root, and the panels go on the canvas. BuildSlot and BuildTile each assemble
 * one repeated piece and return its component. The LetterGetter component comes last because its
 * fields take references to widgets and tweens that must already exist. Positions, sizes, colours
 * and timings come from LetterGetterLayout, so visual changes mostly belong there.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.LetterGetter.LetterGetterLayout;

namespace Games.LetterGetter;

/// <summary>
/// Builds the scene "letterGetter": in the widget kit the background, the two word counts, the answer row of six slots,
/// the grid of twelve letter tiles and the shuffle button; over it the framework's panels; last the game's main object
/// with its colours, timings and sounds.
/// </summary>
[GameScene(LetterGetter.SceneName)]
public static class LetterGetterScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(LetterGetter.SceneName, LetterGetter.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Letter Getter Kit", "language");
        // A kit root without a "Background" child, or with one that has no KitSprite, skips this
        // step and keeps whatever the kit set up.
        if (root.Transform.Find("Background")?.GameObject.GetComponent<KitSprite>() is { } back)
        {
            back.Atlas = SpriteAtlas;
            back.SpriteName = Background;
        }

        var found = Label("Words Found", root.Transform, FoundAt, CountBox, Fonts.Heading, CountFontSize, FoundInk, 40);
        found.Text = LetterGetter.WordsFoundKey;
        var remaining = Label("Words Remaining", root.Transform, RemainingAt, CountBox, Fonts.Heading, CountFontSize, RemainingInk, 40);
        remaining.Text = LetterGetter.WordsRemainingKey;

        var row = new GameObject("Answer Grid");
        row.Transform.SetParent(root.Transform, false);
        row.Transform.LocalPosition = AnswerRowRest;
        var answerGrid = row.AddComponent<KitGrid>();
        // Cells of 84 around slots 76 wide leave gaps of 8; six cells span 504 units, centred on
        // the row by the pivot.
        answerGrid.CellWidth = SlotCell;
        answerGrid.Pivot = new Vector2(0.5f, 0.5f);
        // The start is rest minus fall-off: (0, 150) − (640, 0) = (−640, 150), so the row enters
        // from the left.
        var rowTween = Move(row, AnswerRowRest - AnswerRowFallOff, AnswerRowRest, AnswerRowSeconds, Ease.OutCubic);
        // ToArray runs the lazy query once, here. Left as a query, every later enumeration would
        // build six more slots.
        var slots = Enumerable.Range(0, Slots).Select(_ => BuildSlot(row.Transform)).ToArray();

        var field = new GameObject("Tile Field");
        field.Transform.SetParent(root.Transform, false);
        field.Transform.LocalPosition = TileGridAt;
        var tileGrid = new GameObject("Letter Grid");
        tileGrid.Transform.SetParent(field.Transform, false);
        var letterGrid = tileGrid.AddComponent<KitGrid>();
        // Cells of 116 around tiles of 104 leave gaps of 12. With four to a line, the twelve tiles
        // make three lines, 464 by 348 units.
        letterGrid.CellWidth = letterGrid.CellHeight = TileCell;
        letterGrid.Pivot = new Vector2(0.5f, 0.5f);
        letterGrid.MaxPerLine = 4;
        letterGrid.Sorting = GridSorting.Alphabetic;
        var tiles = Enumerable.Range(0, Tiles).Select(_ => BuildTile(tileGrid.Transform)).ToArray();

        var shuffle = Sprite("Shuffle Button", root.Transform, SpriteAtlas, ShufflePicture, ShuffleSize, 30);
        shuffle.Transform.LocalPosition = ShuffleAt;
        var shuffleHit = shuffle.GameObject.AddComponent<BoxHitArea>();
        shuffleHit.Size = new Vector3(ShuffleSize.X, ShuffleSize.Y, 0);
        shuffleHit.Center = Vector3.Zero;
        // The button starts deaf to clicks; its hit area has to be enabled before a shuffle can be
        // asked for.
        shuffleHit.Enabled = false;
        var shuffleFade = Fade(shuffle.GameObject, 0f, 1f, ButtonFadeSeconds);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Letter Getter").AddComponent<LetterGetter>();
        main._answerGrid = answerGrid;
        main._answerLetters = slots;
        main._answerTween = rowTween;
        main._fallTweenDelay = FallTweenDelay;
        main._answerTweenStart = AnswerRowRest;
        main._answerTweenFallOff = AnswerRowFallOff;
        main._buttonTweens = [shuffleFade];
        main._letterGrid = letterGrid;
        main._letters = tiles;
        main._correctColor = CorrectColor;
        main._incorrectColor = IncorrectColor;
        main._alreadyAnsweredColor = AlreadyAnsweredColor;
        main._fillColor = FillColor;
        main._wordColor = WordColor;
        main._answerLettersColor = AnswerLettersColor;
        main._correctHoldTime = CorrectHoldTime;
        main._incorrectHoldTime = IncorrectHoldTime;
        main._wordsFoundLabel = found;
        main._wordsRemainingLabel = remaining;
        main._letterSlotInWord = LetterGetterSounds.SlotIn;
        main._letterDropToGrid = LetterGetterSounds.BackToGrid;
        main._wordsClearedClip = LetterGetterSounds.WordsCleared;
        main._shuffleClip = LetterGetterSounds.Shuffle;
        // The handler captures main, so it can be attached only after the component has been
        // created.
        KitEventListener.Get(shuffle.GameObject).OnClicked = _ => main.shuffleRemainingAnswers();
    }

    /// <summary>
    /// The root object holds the hit area and the drop container, while the pictures and the letter
    /// are children at depths 10, 11 and 12, all below a tile's 20.
    /// </summary>
    private static LetterGetterDropContainer BuildSlot(Transform row)
    {
        var go = new GameObject("letter");
        go.Transform.SetParent(row, false);
        var well = Sprite("Well", go.Transform, SpriteAtlas, SlotPicture, SlotSize, SlotDepth);
        well.GameObject.SetActive(true);
        var face = Sprite("Face", go.Transform, SpriteAtlas, LetterGetterDraggableLetter.OutlineSprite, SlotSize, SlotDepth + 1);
        face.Color = FillColor;
        var label = Label("Letter", go.Transform, new Vector3(0, 2, 0), SlotSize, Fonts.Heading, SlotFontSize, GivenInk, SlotDepth + 2);
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(SlotSize.X, SlotSize.Y, 0);
        hit.Center = Vector3.Zero;
        var slot = go.AddComponent<LetterGetterDropContainer>();
        slot._sprite = face;
        slot._label = label;
        return slot;
    }

    /// <summary>
    /// Builds a tile whose root carries the fall, the hit area and the drag component; the tints
    /// sit on the child sprite and label, so face and letter can change colour separately.
    /// </summary>
    private static LetterGetterDraggableLetter BuildTile(Transform grid)
    {
        var go = new GameObject("tile");
        go.Transform.SetParent(grid, false);
        var sprite = Sprite("Face", go.Transform, SpriteAtlas, LetterGetterDraggableLetter.FilledSprite, TileSize, TileDepth);
        sprite.Color = FillColor;
        var spriteTint = sprite.GameObject.AddComponent<TweenColor>();
        spriteTint.Duration = ColorSeconds;
        // Disabled so that the tint does not run on its own when the scene starts; the label's
        // tint below is held back likewise.
        spriteTint.Enabled = false;
        var label = Label("Letter", go.Transform, new Vector3(0, 3, 0), TileSize, Fonts.Heading, TileFontSize, Ink, TileDepth + 1);
        var labelTint = label.GameObject.AddComponent<TweenColor>();
        labelTint.Duration = ColorSeconds;
        labelTint.Enabled = false;
        // Every tile gets the same end points, 900 units up and the local origin, so neither one
        // encodes the tile's own grid cell.
        var fall = Move(go, TileFallOff, Vector3.Zero, TileFallSeconds, Ease.OutCubic);
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(TileSize.X, TileSize.Y, 0);
        hit.Center = Vector3.Zero;
        // Tiles start out untouchable, unlike the slots, whose hit areas are not switched off
        // here.
        hit.Enabled = false;
        var tile = go.AddComponent<LetterGetterDraggableLetter>();
        tile.CloneOnDrag = true;
        tile._sprite = sprite;
        tile._label = label;
        tile._colorTween = spriteTint;
        tile._textColorTween = labelTint;
        tile._fallOffTween = fall;
        tile.HitArea = hit;
        return tile;
    }
}
