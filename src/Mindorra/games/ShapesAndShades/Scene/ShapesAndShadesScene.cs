/*
 * Creates the scene's objects in code and wires them to Main, which drives them afterwards. Build
 * makes the slot and grid, then Main, then the parts that need Main or are handed to it, and at
 * the end fills Main's fields from the layout parts, the palette and the sounds. The helpers leave
 * pictures, buttons and mark at alpha 0 and the tweens disabled, so the scene stays still until
 * something plays them. Children take positions relative to their parent, so moving the slot or
 * the grid moves all that hangs under it.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ShapesAndShades.ShapesAndShadesLayout;

namespace Games.ShapesAndShades;

/// <summary>
/// Builds the scene "shapesAndShades": in the widget kit the background, the slot with the big picture (its fade and
/// its two scroll tweens), the grid of eight answer buttons with the tween that brings them in, and the score pop-up
/// template; over it the framework's panels; last the game's main object with its shapes, colours and sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class ShapesAndShadesScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Shapes And Shades Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var slot = Sprite("Slot", root.Transform, SpriteAtlas, "slot", SlotSize, -50);
        slot.Transform.LocalPosition = SlotCentre;
        var slotTween = slot.GameObject.AddComponent<TweenPosition>();
        // The slot can lift by SlotLift, from y 118 to 142, and the picture rides along as its
        // child.
        slotTween.From = SlotCentre;
        slotTween.To = SlotCentre + new Vector3(0, SlotLift, 0);
        slotTween.Enabled = false;
        var big = BuildBigPicture(slot.Transform);

        var grid = new GameObject("Answer Grid");
        grid.Transform.SetParent(root.Transform, false);
        // The grid waits at y -760 and rises to -262 when the tween plays forward; its place must
        // equal From, or it would jump at the start.
        grid.Transform.LocalPosition = GridHidden;
        var gridTween = grid.AddComponent<TweenPosition>();
        gridTween.From = GridHidden;
        gridTween.To = GridRest;
        gridTween.Duration = GridSeconds;
        gridTween.Ease = Ease.OutBack;
        gridTween.Enabled = false;

        // Main comes before the buttons because each button's click handler captures it; its
        // fields may be filled later, since the handler runs only on a tap.
        var main = new GameObject("Shapes And Shades").AddComponent<Main>();
        // The array order is the layout order: 0 to 3 form the upper row, 4 to 7 the lower. Button
        // 5 sits at x (1 - 1.5) * 128 = -64, y -92.
        var buttons = Enumerable.Range(0, SceneDataCheck.MinimumButtons).Select(i => BuildButton(grid.Transform, i, main)).ToArray();
        // The mark hangs under the grid, not the root, because TapMark.Show takes the button's
        // position in grid space.
        main.tapMark = BuildMark(grid.Transform);
        main.pips = BuildPips(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var palette = Palette.Load();
        main.slotTween = slotTween;
        main.answerGrid = grid;
        main.answerButtons = buttons;
        main.answerTween = gridTween;
        main.bigSprite = big;
        // colorNames and colors are parallel: index i in one belongs to index i in the other, so
        // neither may be reordered alone.
        main.shapeNames = palette.shapeNames;
        main.colorNames = palette.colorNames;
        main.colors = palette.colors;
        main.bigShapeAppearClip = Synth.Get("appear");
        main.answersAppearClip = Synth.Get("whoosh");
    }

    /// <summary>The big picture inside the slot's window: its fade, then its scroll in (group 0) and out (group 1).</summary>
    private static KitSprite BuildBigPicture(Transform slot)
    {
        // The clip hides the picture outside the 276-pixel window. A 220-pixel picture is wholly
        // out once shifted by 138 + 110 = 248, so ScrollReach at 290 clears it; a larger BigSize
        // or WindowSize needs that sum checked again.
        var window = new GameObject("Slot Window");
        window.Transform.SetParent(slot, false);
        window.AddComponent<KitClip>().Size = WindowSize;
        var big = Sprite("Big Shape", window.Transform, BigShapes, "", BigSize, 0);
        big.Alpha = 0f;
        var fade = big.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Enabled = false;
        var scrollIn = big.GameObject.AddComponent<TweenPosition>();
        scrollIn.From = new Vector3(0, -ScrollReach, 0);
        scrollIn.To = Vector3.Zero;
        scrollIn.Duration = ScrollSeconds;
        scrollIn.Ease = Ease.OutCubic;
        scrollIn.Enabled = false;
        var scrollOut = big.GameObject.AddComponent<TweenPosition>();
        scrollOut.From = Vector3.Zero;
        // Scrolling out starts at zero, where scrolling in ends, so the picture does not jump
        // between the two. Both move the same transform, and the group number tells them apart.
        scrollOut.To = new Vector3(0, ScrollReach, 0);
        scrollOut.Duration = ScrollSeconds;
        scrollOut.Ease = Ease.InCubic;
        scrollOut.Group = 1;
        scrollOut.Enabled = false;
        return big;
    }

    /// <summary>The row of progress dots under the slot.</summary>
    private static SequencePips BuildPips(Transform root)
    {
        var row = new GameObject("Sequence Pips");
        row.Transform.SetParent(root, false);
        row.Transform.LocalPosition = PipsAt;
        var pips = row.AddComponent<SequencePips>();
        // All eight dots are built once and reused. SequencePips caps its count at this number, so
        // a ninth item of a longer round has no dot and marking it does nothing.
        pips.dots = Enumerable.Range(0, MostPips).Select(i => Sprite("Pip " + i, row.Transform, SpriteAtlas, "pip", PipSize, -40)).ToArray();
        pips.Show(0);
        return pips;
    }

    /// <summary>The tick or cross over the tapped button, which pops in.</summary>
    private static TapMark BuildMark(Transform grid)
    {
        var sprite = Sprite("Tap Mark", grid, SpriteAtlas, TapMark.Right, MarkSize, 30);
        // TapMark.Shown reads this alpha, so at 0 it reports null although a picture name is
        // already set.
        sprite.Alpha = 0f;
        var pop = sprite.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(0.3f, 0.3f, 1f);
        pop.To = Vector3.One;
        pop.Duration = MarkPopSeconds;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;
        var mark = sprite.GameObject.AddComponent<TapMark>();
        mark.sprite = sprite;
        mark.pop = pop;
        return mark;
    }

    /// <summary>One answer button: its card (with fade and hit area), the coloured shape and the label; a tap goes to the game.</summary>
    private static GameObject BuildButton(Transform grid, int index, Main main)
    {
        var card = Sprite("Answer " + index, grid, SpriteAtlas, "button", ButtonSize, 20);
        card.Transform.LocalPosition = ButtonAt(index);
        card.Alpha = 0f;
        var hit = card.GameObject.AddComponent<BoxHitArea>();
        // The hit area takes its size from the card, so the card must have its size by now. It
        // stays off until Answer.IsInputEnabled turns it on.
        hit.FitToWidget();
        hit.Enabled = false;
        var fade = card.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = ButtonFadeSeconds;
        fade.Enabled = false;

        // The picture name stays empty here; setting Answer.ShapeStringId fills it. Depths 21 and
        // 22 put shape and label over the card at 20, and the tap mark at 30 lies over them.
        var shape = Sprite("Shape", card.Transform, ButtonShapes, "", ButtonShapeSize, 21);
        shape.Transform.LocalPosition = ButtonShapeAt;
        var text = new GameObject("Label");
        text.Transform.SetParent(card.Transform, false);
        text.Transform.LocalPosition = ButtonLabelAt;
        var label = text.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = ButtonLabelFont;
        label.Color = GameUi.Ink;
        label.Size = ButtonLabelSize;
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = 22;

        var answer = card.GameObject.AddComponent<Answer>();
        // With all four parts set, Answer.FindParts returns at once and its Start only resets the
        // fade and empties the label.
        answer.label = label;
        answer.sprite = shape;
        answer.alphaTween = fade;
        answer.currentCollider = hit;
        KitEventListener.Get(card.GameObject).OnClicked = go => main.AnswerClickedHandler(go);
        return card.GameObject;
    }
}
