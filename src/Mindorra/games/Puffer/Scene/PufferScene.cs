/*
 * Assembles the game's object tree in code. Build readies the framework, opens the kit canvas and
 * passes its root to a helper for each large group of widgets; the references these return are
 * wired into Main at the end. Each tween is added switched off, and several get no From or To
 * here, so nothing built here moves until other code starts it. Tweens of one type on the same
 * object are told apart by their Group number. Sizes, places and most durations come from
 * PufferLayout, so pieces that must line up share its constants.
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
using static Games.Puffer.PufferLayout;

namespace Games.Puffer;

/// <summary>
/// Builds the scene "puffer": in the widget kit the sea, the prompt panel with its five clue rows, the answer fish with
/// its clear control, the twenty chunk bubbles and the score pop-up template; over it the framework's panels; last the
/// game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class PufferScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Puffer Kit", "language");
        // The backdrop is one the kit root already holds; when it has no such child, or the child
        // has no KitSprite, the step is skipped without an error.
        if (root.Transform.Find("Background")?.GameObject.GetComponent<KitSprite>() is { } sea)
        {
            sea.Atlas = SpriteAtlas;
            sea.SpriteName = Sea;
        }
        var (panel, background, grid) = BuildPromptPanel(root.Transform);
        var fish = BuildFish(root.Transform);
        var clear = Sprite("Clear Button", root.Transform, SpriteAtlas, "clear", ClearSize, 30);
        clear.Transform.LocalPosition = ClearHome;
        // Radius 38 is half the 76-unit picture, so the touch circle reaches its edges but not its
        // corners.
        clear.GameObject.AddComponent<SphereHitArea>().Radius = ClearSize.X / 2f;
        var letterGrid = BuildBubbles(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // Main comes last because its fields take objects made above. They are filled only after
        // AddComponent has returned, so code that runs inside that call still sees them unset.
        var main = new GameObject("Puffer").AddComponent<Main>();
        main.answerFishFish = fish;
        main.promptWidget = panel;
        main.promptBackground = background;
        main.promptGrid = grid;
        main.letterGrid = letterGrid;
        main.clearButton = clear.GameObject;
        main.fallTweenDelay = FallTweenDelay;
        // The same constant times each bubble's spring-back tween in BuildBubbles; changing only
        // one of the two would let Main's wait and the movement drift apart.
        main.answerSpringBackDuration = SpringBackSeconds;
        main.letterSlotInWord = PufferSounds.ChunkIn;
        main.letterDropToGrid = PufferSounds.ChunksDropped;
        main._correctClip = PufferSounds.WordFound;
        main._stageCompleteClip = PufferSounds.RoundDone;
    }

    /// <summary>
    /// Makes the panel with its two slides, then the backing and the clue rows as separate
    /// children, so that moving the panel carries both along.
    /// </summary>
    private static (Widget Panel, KitSprite Background, KitGrid Grid) BuildPromptPanel(Transform root)
    {
        var panel = Sprite("Prompt Panel", root, SpriteAtlas, "", new Vector2(PromptPanelWidth, 1), 0);
        panel.Transform.LocalPosition = PromptPanelTop;
        var enter = panel.GameObject.AddComponent<TweenPosition>();
        enter.Duration = PromptSlideSeconds;
        enter.Ease = Ease.OutBack;
        enter.Enabled = false;
        // A second TweenPosition on the same object; group 1 lets a caller pick the exit without
        // starting the entrance.
        var exit = panel.GameObject.AddComponent<TweenPosition>();
        exit.Duration = PromptSlideSeconds;
        exit.Ease = Ease.InCubic;
        exit.Group = 1;
        exit.Enabled = false;
        var background = Sprite("Prompt Background", panel.Transform, SpriteAtlas, "prompt_panel", new Vector2(PromptPanelWidth, 300), 1);
        var rows = new GameObject("Prompt Grid");
        rows.Transform.SetParent(panel.Transform, false);
        // Rows are placed by their centres: half the padding (7) plus half a cell (31) puts the
        // first centre 38 below the panel's origin. With the panel at y 366 that is 328, and the
        // fifth row, 248 lower, sits at 80.
        rows.Transform.LocalPosition = new Vector3(0, -PromptPanelPadding / 2f - PromptCellHeight / 2f, 0);
        var grid = rows.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = PromptCellHeight;
        grid.CellWidth = PromptPanelWidth;
        grid.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < Prompts; i++) BuildPrompt(rows.Transform, i);
        return (panel, background, grid);
    }

    /// <summary>
    /// Builds one clue row at the spot the grid's cell height gives it: index 0 at y 0, index 4 at
    /// -248. RiddleHint is added last, when the row's children already exist.
    /// </summary>
    private static void BuildPrompt(Transform grid, int index)
    {
        var row = new GameObject("Prompt " + (index + 1));
        row.Transform.SetParent(grid, false);
        row.Transform.LocalPosition = new Vector3(0, -index * PromptCellHeight, 0);
        // Half a cell up is the border with the row above, so the first row, which has none above
        // it, gets no divider.
        if (index > 0) Sprite("Divider", row.Transform, SpriteAtlas, "divider", new Vector2(PromptPanelWidth - 40, 4), 2)
            .Transform.LocalPosition = new Vector3(0, PromptCellHeight / 2f, 0);
        var clue = Label("Clue", row.Transform, new Vector3(ClueX, 0, 0), ClueBox, Fonts.Bold, ClueSize, ClueInk, 4);
        clue.Alignment = TextAlign.Left;
        clue.Overflow = LabelOverflow.Shrink;
        var pulse = clue.GameObject.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.06f, 1.06f, 1f);
        pulse.Duration = 0.2f;
        pulse.Enabled = false;
        // Shares the clue's centre and is 12 wider, so it overhangs the clue box by 6 on each
        // side. A fill of 0 keeps it unseen until the fill is raised.
        var strike = Sprite("Strike", row.Transform, SpriteAtlas, "strike", new Vector2(ClueBox.X + 12, 12), 5);
        strike.Transform.LocalPosition = new Vector3(ClueX, 0, 0);
        strike.FillDirection = FillDirection.Horizontal;
        strike.FillAmount = 0f;
        Label("Label", row.Transform, new Vector3(CountX, 0, 0), new Vector2(70, 50), Fonts.Heading, CountSize, CountInk, 4);
        row.AddComponent<RiddleHint>();
    }

    /// <summary>
    /// Splits the fish into an outer object that swims and an inner one that shakes, with every
    /// visible part under the inner one, so both movements can run without overwriting each other's
    /// position.
    /// </summary>
    private static AnswerFish BuildFish(Transform root)
    {
        var go = new GameObject("Answer Fish");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = FishHome;
        var swim = go.AddComponent<TweenPosition>();
        swim.From = FishAway;
        swim.Duration = FishSeconds;
        swim.Ease = Ease.OutCubic;
        swim.Enabled = false;
        var shake = new GameObject("Shake");
        shake.Transform.SetParent(go.Transform, false);
        var anger = shake.AddComponent<TweenPosition>();
        anger.To = new Vector3(10, 0, 0);
        anger.Duration = 0.4f;
        anger.Group = 1;
        // The curve scales the 10-unit shift: full to one side, as far to the other, then 0.6 and
        // -0.3, ending at 0 after 0.4 seconds, so the shake leaves the fish where it began.
        anger.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.4f, -1f), new Keyframe(0.6f, 0.6f), new Keyframe(0.8f, -0.3f), new Keyframe(1f, 0f));
        anger.Enabled = false;
        var tail = Sprite("Tail", shake.Transform, SpriteAtlas, "fish_tail", TailSize, 8);
        var body = Sprite("Body", shake.Transform, SpriteAtlas, "fish_body", new Vector2(150, FishHeight), 10);
        var grow = body.GameObject.AddComponent<TweenWidth>();
        // Both ends equal the body's starting width of 150, so playing the tween before new widths
        // are set changes nothing.
        grow.From = grow.To = 150;
        grow.Duration = GrowSeconds;
        grow.Ease = Ease.OutBack;
        grow.Enabled = false;
        var eyes = Sprite("Eyes", shake.Transform, SpriteAtlas, "fish_eyes", EyesSize, 12);
        var mouth = Sprite("Mouth", shake.Transform, MouthAtlas, AnswerFish.MouthIdle, MouthSize, 12);
        var word = Label("answer label", shake.Transform, new Vector3(-14, -2, 0), new Vector2(420, 60), Fonts.Heading, WordSize, WordInk, 14);
        word.Overflow = LabelOverflow.ResizeFreely;
        // Has the same place, box, font and size as the answer label, so it covers that text
        // exactly before it grows and fades away.
        var floating = Label("correct label", shake.Transform, new Vector3(-14, -2, 0), new Vector2(420, 60), Fonts.Heading, WordSize, Color.White, 40);
        floating.Overflow = LabelOverflow.ResizeFreely;
        floating.Effect = LabelEffect.Outline;
        floating.EffectColor = Color.FromHex("#1f7a3a");
        floating.EffectDistance = new Vector2(2.5f, 2.5f);
        floating.GameObject.AddComponent<TweenPosition>().Enabled = false;
        var pop = floating.GameObject.AddComponent<TweenScale>();
        pop.From = Vector3.One;
        pop.To = new Vector3(1.3f, 1.3f, 1f);
        pop.Enabled = false;
        var fade = floating.GameObject.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Enabled = false;
        floating.GameObject.SetActive(false);
        var fish = go.AddComponent<AnswerFish>();
        fish.fishSprite = body;
        fish.fishEyes = eyes;
        fish.fishMouth = mouth;
        fish.fishTail = tail;
        fish.label = word;
        fish.correctLabel = floating;
        fish.fishWidthTween = grow;
        fish.fallOffTween = swim;
        fish.angerTween = anger;
        return fish;
    }

    private static GameObject BuildBubbles(Transform root)
    {
        var grid = new GameObject("Letter Grid");
        grid.Transform.SetParent(root, false);
        Mindorra.Platform.Ui.OverlapAllowed.On(grid, "a tapped bubble flies into the fish");
        for (var i = 0; i < Columns * Rows; i++)
        {
            // The remainder gives the column and the quotient the row, filling left to right, then
            // down. Bubble index 7 is column 2, row 1, at (0, -232); the last, index 19, is at
            // (196, -412).
            var at = GridTopLeft + new Vector3(i % Columns * ColumnPitch, -(i / Columns) * RowPitch, 0);
            var bubble = Sprite("Bubble " + (i + 1), grid.Transform, SpriteAtlas, ChunkBubble.White, new Vector2(BubbleSize), 20);
            bubble.Transform.LocalPosition = at;
            Label("Chunk", bubble.Transform, new Vector3(0, 2, 0), new Vector2(BubbleSize - 12, 44), Fonts.Heading, ChunkSize, ChunkInk, 21)
                .Overflow = LabelOverflow.Shrink;
            var hit = bubble.GameObject.AddComponent<SphereHitArea>();
            // A circle 88 across fits within the pitches of 98 and 90, so neighbouring bubbles at
            // rest never share a touch point.
            hit.Radius = BubbleSize / 2f;
            hit.Enabled = false;
            var fade = bubble.GameObject.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            // Lasts as long as the flight tween, so a bubble whose fade and flight start together
            // is gone just as it arrives.
            fade.Duration = FlightSeconds;
            fade.Enabled = false;
            Move(bubble.GameObject, ChunkBubble.FallOffGroup, FallSeconds, Ease.OutCubic);
            Move(bubble.GameObject, ChunkBubble.FloatOffGroup, FloatSeconds, Ease.InQuad);
            Move(bubble.GameObject, ChunkBubble.SpringBackGroup, SpringBackSeconds, Ease.OutBack);
            Move(bubble.GameObject, ChunkBubble.FlightGroup, FlightSeconds, Ease.InOutQuad);
            bubble.GameObject.AddComponent<ChunkBubble>();
        }
        return grid;
    }

    /// <summary>
    /// Adds one of a bubble's four position tweens, with no end points, since these depend on the
    /// move. The group must differ for each, or starting one by its group would start another as
    /// well.
    /// </summary>
    private static void Move(GameObject go, int group, float seconds, Ease ease)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.Group = group;
        tween.Duration = seconds;
        tween.Ease = ease;
        tween.Enabled = false;
    }
}
