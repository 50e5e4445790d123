/*
 * Assembles the scene of a three-column stacking puzzle and wires it to its main component.
 * `Build` makes the kit canvas first, then hangs columns, boxes and the question area on it
 * through the helper methods, which return the components that `Main` needs. `Main` is created
 * last and receives them by field assignment. Tweens are all left disabled and the field and box
 * pictures start transparent, so the built scene stands still until other code starts it. Sizes
 * and positions come from `DerevorOziLayout` and `ColumnGeometry`.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.DerevorOzi.DerevorOziLayout;

namespace Games.DerevorOzi;

/// <summary>
/// Builds the scene "derevorOzi": in the widget kit the sky, the play field with its three columns (pole, pad and drop
/// area; the third pad flagged as the goal) and six boxes, and the question area with the box count and the moves;
/// over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class DerevorOziScene
{
    public static void Build(Scene scene)
    {
        var game = GameSceneSetup.EnsureGameData(Main.SceneName);
        GameSceneSetup.HowToPlay(game, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Derevor Ozi Kit", "memory");
        // The sky is optional: without a "Background" child carrying a `KitSprite`, this step is
        // skipped and the build goes on.
        if (root.Transform.Find("Background")?.GameObject.GetComponent<KitSprite>() is { } sky)
        {
            sky.Atlas = SpriteAtlas;
            sky.SpriteName = Background;
        }

        var field = Sprite("Play Field", root.Transform, SpriteAtlas, "", new Vector2(1, 1), 0);
        var fade = field.GameObject.AddComponent<TweenAlpha>();
        fade.Enabled = false;
        field.Alpha = 0f;
        // Columns and boxes must share this parent, because `DropContainer.TopPosition` gives a
        // box's resting place in the lane's local space. Array order matters too: index 2 is the
        // goal column, and a box's index is its rank.
        var columns = Enumerable.Range(0, TowerLayout.Columns).Select(c => BuildColumn(field.Transform, c)).ToArray();
        var boxes = Enumerable.Range(0, Main.BoxSlots).Select(b => BuildBox(field.Transform, b)).ToArray();
        var (question, boxText, movesText) = BuildQuestion(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Derevor Ozi").AddComponent<Main>();
        main.boxes = boxes;
        main.columns = columns;
        main.panel = fade;
        main.kFadeTime = PlayFieldFade;
        main.questionTween = question;
        main.boxText = boxText;
        main.movesText = movesText;
        main.grabBoxClip = DerevorOziSounds.Grab;
        // One clip per rank, in rank order; `LayoutCheck.RankProblems` reports a rank that has no
        // clip.
        main.dropBoxClip = Enumerable.Range(0, Main.BoxSlots).Select(DerevorOziSounds.Drop).ToArray();
        main.failedClip = DerevorOziSounds.Refused;
        main.resetLevelClip = DerevorOziSounds.Reset;
        main._stageCompleteClip = DerevorOziSounds.Solved;
    }

    private static DropContainer BuildColumn(Transform field, int index)
    {
        var go = new GameObject("Column " + (index + 1));
        go.Transform.SetParent(field, false);
        go.Transform.LocalPosition = new Vector3(ColumnX[index], 0, 0);
        var pole = Sprite("Pole", go.Transform, SpriteAtlas, "pole", PoleSize, 2);
        // With the pivot at the bottom centre, y places the lower edge: the pole runs from -278 to
        // 94. Six boxes reach only 38 (-270 + 5 × 50.4 + 56), so the tip stays visible.
        pole.Pivot = new Vector2(0.5f, 0f);
        pole.Transform.LocalPosition = new Vector3(0, PoleBottom, 0);
        var pad = Sprite("Pad", go.Transform, SpriteAtlas, index == TowerLayout.Goal ? "pad-goal" : "pad", PadSize, 4);
        pad.Pivot = new Vector2(0.5f, 0f);
        pad.Transform.LocalPosition = new Vector3(0, PadBottom, 0);
        if (index == TowerLayout.Goal)
        {
            var flag = Sprite("Goal Flag", go.Transform, SpriteAtlas, "goal-flag", FlagSize, 3);
            flag.Pivot = FlagPivot;
            flag.Transform.LocalPosition = new Vector3(0, PoleBottom + PoleSize.Y - 6, 0);
        }
        // The area is 176 wide and the lanes are 178 apart, so neighbouring areas leave a gap of 2
        // and a point never falls in two columns.
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = DropAreaSize;
        hit.Center = new Vector3(0, DropAreaCentreY, 0);
        var column = go.AddComponent<DropContainer>();
        column.lane = go.Transform;
        return column;
    }

    private static DraggableBox BuildBox(Transform field, int index)
    {
        var go = new GameObject("Box " + (index + 1));
        go.Transform.SetParent(field, false);
        // Every box is built on the first lane's floor, whatever the level's start columns say.
        go.Transform.LocalPosition = new Vector3(ColumnX[0], ColumnGeometry.KFloorHeight, 0);
        var size = BoxSize(index);
        // Boxes rest at 90% of the height below, so pictures overlap by 5.6 units. Depth rises
        // with rank, as a legal stack does, which keeps the draw order consistent.
        var sprite = Sprite("Picture", go.Transform, SpriteAtlas, $"box-{index + 1}", size, BoxDepth + index);
        sprite.Pivot = new Vector2(0.5f, 0f);
        sprite.Alpha = 0f;
        var flash = sprite.GameObject.AddComponent<TweenColor>();
        flash.Duration = DraggableBox.FlashSeconds;
        flash.Enabled = false;
        // Three tweens of one type share this object and no reference to them is handed to the
        // box, so keep their order and settings stable.
        Move(go, FallSeconds, Ease.OutBounce);
        Move(go, FallOffSeconds, Ease.InBack);
        Move(go, SlideSeconds, Ease.InCubic);
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(size.X, size.Y, 0);
        // The origin is the box's bottom edge, so the area is centred half a height up to cover
        // the picture.
        hit.Center = new Vector3(0, size.Y / 2f, 0);
        hit.Enabled = false;
        var box = go.AddComponent<DraggableBox>();
        box.CloneOnDrag = true;
        // The rank must rise as boxes narrow: `StackingRule` lets rank 2 rest on rank 0, but not
        // the reverse.
        box.thisItem = index;
        box.size = size;
        box._sprite = sprite;
        box.HitArea = hit;
        box.defaultFallOn = FallOn;
        box.defaultSlideOff = SlideOff;
        box.liftScale = LiftScale;
        return box;
    }

    private static void Move(GameObject go, float seconds, Ease ease)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.Duration = seconds;
        tween.Ease = ease;
        tween.Enabled = false;
    }

    private static (TweenPosition Tween, KitLabel Boxes, KitLabel Moves) BuildQuestion(Transform root)
    {
        var area = Sprite("Question", root, SpriteAtlas, "panel", QuestionSize, 40);
        area.Transform.LocalPosition = QuestionRest;
        var slide = area.GameObject.AddComponent<TweenPosition>();
        slide.From = QuestionAway;
        slide.To = QuestionRest;
        slide.Duration = QuestionSlideSeconds;
        slide.Ease = Ease.OutBack;
        slide.Enabled = false;
        // Both labels have the same type, so swapping them here would compile and exchange the two
        // texts.
        return (slide, QuestionLabel("Boxes", area.Transform, BoxesLabelAt, BoxesInk), QuestionLabel("Moves", area.Transform, MovesLabelAt, MovesInk));
    }

    private static KitLabel QuestionLabel(string name, Transform parent, Vector3 at, Color ink)
    {
        var label = Label(name, parent, at, LabelBox, Fonts.Heading, LabelSize, ink, 42);
        // Shrinking keeps longer text, such as two-digit move counts, inside the fixed label box.
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }
}
