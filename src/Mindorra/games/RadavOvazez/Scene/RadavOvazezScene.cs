/*
 * Assembles the play field in code and wires its components by assigning their fields. Build makes
 * the canvas, the lane with its marks and strips, the tile row and the panels, then gives the main
 * object the references it needs. Strips and tiles are created hidden with their tweens switched
 * off, so nothing moves until game code starts it. BuildSlot and BuildTile both make their scale
 * tweens through Scale, and positions, sizes and most durations come from RadavOvazezLayout.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using static Games.RadavOvazez.RadavOvazezLayout;

namespace Games.RadavOvazez;

/// <summary>
/// Builds the scene "radavOvazez": canvas and background, the lane of rising equation strips with its three height
/// marks, the row of number tiles, the panels, the sounds, and the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class RadavOvazezScene
{
    private static readonly Color EquationInk = Color.FromHex("#2b2350");
    private static readonly Color TileInk = Color.White;
    private static readonly Color LifeTrack = Color.White.WithAlpha(0.35f);

    /// <summary>
    /// The order follows the references: marks exist before the strips that hold them, the layout
    /// group before the tiles, and Main comes last.
    /// </summary>
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var canvas = GameSceneSetup.CreateCanvas(Background);
        var field = GameUi.Fill("Play Field", canvas.Transform);
        var lane = GameUi.Fill("Lane", field);
        // ExpressionSlot compares its own local height with a mark's, so marks and strips must
        // share the lane as parent and the same centre anchor.
        var popIn = Mark(lane, "Pop In Mark", PopInY);
        var popOut = Mark(lane, "Pop Out Mark", PopOutY);
        var needsAnswer = Mark(lane, "Needs Answer Mark", NeedsAnswerY);
        var empty = Sprite.Load(EmptyBox, (int)BoxSize, (int)BoxSize);
        for (var i = 0; i < Slots; i++) BuildSlot(lane, i, popIn, popOut, empty);

        var row = GameUi.Node("Tile Row", field, new Vector2(0.5f), RowCentre, RowSize);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = TileSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group only places the tiles and leaves their size alone. Four tiles of 106 with
        // three gaps of 18 take 478 of the row's 520, so a larger tile or gap soon overflows it.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        for (var i = 0; i < Tiles; i++) BuildTile(row, field, i);

        GameScenePanels.Build(canvas);

        var main = new GameObject("RadavOvazez").AddComponent<Main>();
        // Loaded at the same size as the empty box, because ShowVerdict swaps these pictures into
        // the same image.
        main.slotCorrectSprite = Sprite.Load(RightBox, (int)BoxSize, (int)BoxSize);
        main.slotIncorrectSprite = Sprite.Load(WrongBox, (int)BoxSize, (int)BoxSize);
        // Only Main receives this mark; BuildSlot leaves each strip's RequiredAnswerHeight unset.
        main.needsAnswerMark = needsAnswer;
        main.layout = layout;
        main._correctClips = RadavOvazezSounds.Chord;
        main._incorrectClip = RadavOvazezSounds.Wrong;
        main.tilePopClip = RadavOvazezSounds.TilePop;
    }

    /// <summary>An invisible marker on the lane whose height the strips compare theirs with.</summary>
    private static Transform Mark(RectTransform lane, string name, float y) =>
        GameUi.Node(name, lane, new Vector2(0.5f), new Vector2(0, y), Vector2.Zero).Transform;

    /// <summary>A strip: a white card with the equation on the left and the answer box on the right, hidden until it grows in.</summary>
    private static void BuildSlot(RectTransform lane, int index, Transform popIn, Transform popOut, Sprite empty)
    {
        var rt = GameUi.Node("Slot " + index, lane, new Vector2(0.5f), new Vector2(0, StripStartY), StripSize);
        // The scroll tween sits on the same node as ExpressionSlot, whose Update reads that node's
        // height. Scaling happens on the child "Strip", so rising and growing use separate
        // transforms.
        var scroll = rt.GameObject.AddComponent<TweenPosition>();
        scroll.From = new Vector3(0, StripStartY, 0);
        scroll.To = new Vector3(0, StripEndY, 0);
        // A steady rise makes heights proportional to time: the path is 582 long and the answer
        // mark lies 36 above the start, so a 10 s pass reaches it after about 0.6 s.
        scroll.Ease = Ease.Linear;
        scroll.Enabled = false;

        var strip = GameUi.Node("Strip", rt, new Vector2(0.5f), Vector2.Zero, StripSize);
        strip.Transform.LocalScale = Vector3.Zero;
        var card = strip.AddPicture(Strip);
        // Card and box are both hit targets, giving a dropped tile something to land on; the drop
        // handler itself is on the slot node above them.
        card.RaycastTarget = true;
        var equation = GameUi.Label(GameUi.Node("Equation", strip, new Vector2(0.5f), new Vector2(EquationX, 2), new Vector2(300, 70)),
            "", Fonts.Heading, EquationFontSize, EquationInk);
        // The equation spans -200 to 100 and the box 121 to 199, inside the strip's half width of
        // 220; moving or widening either must keep that gap.
        var boxRt = GameUi.Node("Answer Box", strip, new Vector2(0.5f), new Vector2(BoxX, 0), new Vector2(BoxSize, BoxSize));
        var box = boxRt.GameObject.AddComponent<Image>();
        box.Sprite = empty;
        box.RaycastTarget = true;
        var number = GameUi.Label(GameUi.Node("Number", boxRt, new Vector2(0.5f), new Vector2(0, 2), new Vector2(BoxSize, BoxSize)),
            "", Fonts.Heading, BoxFontSize, Color.White);

        var slot = rt.GameObject.AddComponent<ExpressionSlot>();
        slot.scrollTween = scroll;
        // Both tweens drive the scale of one node, so they carry different group numbers, and
        // Begin disables the shrink before it resets the growth.
        slot.scaleIn = Scale(strip.GameObject, 0, Vector3.Zero, Vector3.One, StripGrow, Ease.OutBack);
        slot.scaleOut = Scale(strip.GameObject, 1, Vector3.One, Vector3.Zero, StripShrink, Ease.InQuad);
        slot.emptySlotSprite = empty;
        slot.equationText = equation;
        slot.answerText = number;
        slot.answerSprite = box;
        // Starts oversized at 1.3 and settles at 1; being on the box, it leaves the strip's own
        // scale untouched.
        slot.boxPop = Scale(boxRt.GameObject, 0, new Vector3(1.3f), Vector3.One, VerdictPop, Ease.OutBack);
        slot.popIn = popIn;
        slot.popOut = popOut;
    }

    /// <summary>A tile: a coloured rounded square with its number and a bar of the life it has left; hidden until it pops in.</summary>
    private static void BuildTile(RectTransform row, RectTransform field, int index)
    {
        var size = new Vector2(TileSize, TileSize);
        var rt = GameUi.Node("Tile " + index, row, new Vector2(0.5f), Vector2.Zero, size);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        // Hides the tile by transparency, where a strip is hidden by zero scale. In
        // DragAndDropItem, picking up depends on the group's BlocksRaycasts and not on its alpha.
        group.Alpha = 0f;
        var face = GameUi.Node("Face", rt, new Vector2(0.5f), Vector2.Zero, size).AddPicture(Tile);
        face.RaycastTarget = true;
        var label = GameUi.Label(GameUi.Node("Number", rt, new Vector2(0.5f), new Vector2(0, 6), size), "0", Fonts.Heading, TileFontSize, TileInk);
        var track = GameUi.Node("Life Track", rt, new Vector2(0.5f, 0f), new Vector2(0, 16), LifeBarSize);
        GameUi.Rounded(track, LifeTrack, LifeBarSize.Y / 2f);
        var bar = GameUi.Node("Life", track, new Vector2(0.5f), Vector2.Zero, LifeBarSize);
        var life = GameUi.Rounded(bar, Color.White, LifeBarSize.Y / 2f);
        // The bar has the track's full size and is shortened by its fill, so the pale track shows
        // through where life is gone.
        life.Type = Image.ImageType.Filled;
        life.Method = Image.FillMethod.Horizontal;

        // Has a tile's size but starts inactive under the field, outside the row, so the layout
        // group has only the tiles to arrange.
        var blank = GameUi.Node("Tile Place " + index, field, new Vector2(0.5f), Vector2.Zero, size);
        blank.GameObject.SetActive(false);

        var tile = rt.GameObject.AddComponent<AnswerBlock>();
        tile.canvasGroup = group;
        tile.text = label;
        tile.lifeBar = life;
        tile.blankLayout = blank;
        tile.durationTweenPosition = TileFlight;
        tile.posTween = rt.GameObject.AddComponent<TransformMover>();
        tile.scaleUp = Scale(rt.GameObject, 0, Vector3.Zero, Vector3.One, PopInSeconds, Ease.OutBack);
        tile.scaleDown = Scale(rt.GameObject, 1, Vector3.One, Vector3.Zero, PopOutSeconds, Ease.InBack);
    }

    /// <summary>A scale tween at rest until played.</summary>
    private static TweenScale Scale(GameObject go, int group, Vector3 from, Vector3 to, float seconds, Ease ease)
    {
        var tween = go.AddComponent<TweenScale>();
        tween.Group = group;
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Ease = ease;
        // Left enabled, the growing and shrinking tweens of one object could run together and
        // overwrite each other's scale.
        tween.Enabled = false;
        return tween;
    }
}
