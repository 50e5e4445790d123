/*
 * Assembles the race from code in one pass: the helpers create widgets and tweens and return
 * references, which Build hands to the Main component at the end. The tweens added directly here
 * are disabled and only hold a motion to be started later. Control then runs through callbacks: a
 * hop's end leads to the landing and back to idle, the podium's slide leads to the blinking, and a
 * button click goes to Main. Frogs, lanes and markers share one index order, 0 hard, 1 easy, 2
 * player, and a higher depth is drawn in front.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.VeveriZerodu.VeveriZeroduLayout;
using static Mindorra.GameSetup.KitSceneBuilder;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.VeveriZerodu;

/// <summary>
/// Builds the scene "veveriZerodu": in the widget kit the sky, the scrolling scenery, the track with its three lanes
/// and frogs, the progress bar with the frogs' markers, the mode hint, the speech bubble, the colour buttons, the
/// podium with its confetti and the fanfare; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class VeveriZeroduScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Frog Race Kit", Background);
        Sprite("Sky", root.Transform, SpriteAtlas, "sky", ScreenSize, -99);
        // The scenery layers and the track are children of this one widget, and the results fade
        // further down is put on it.
        var race = Sprite("Race", root.Transform, SpriteAtlas, "", ScreenSize, -98);
        var layers = Layers.Select(l => Scroller(l.Picture, race.Transform, l.Size, l.Y, l.Share, l.Depth)).ToArray();
        var track = new GameObject("Track");
        track.Transform.SetParent(race.Transform, false);
        var trackTween = track.AddComponent<TweenPosition>();
        // A track step of -64 cancels one carrier step of +64: when both have run, that frog is
        // back at the same place on the screen, while a frog that did not jump has fallen 64
        // behind.
        trackTween.To = new Vector3(-LaneStep, 0, 0);
        trackTween.Duration = StepSeconds - 0.04f;
        trackTween.Enabled = false;

        var hard = Lane(track.Transform, 0, RaceRules.HardFrog);
        var easy = Lane(track.Transform, 1, RaceRules.EasyFrog);
        var player = Lane(track.Transform, 2, RaceRules.PlayerFrog);
        // Lane has put the frog on its carrier, so the parent exists here.
        var label = PlayerLabel(player.Transform.Parent!);

        var (bar, markers) = ProgressBar(root.Transform);
        var modeText = ModeHint(root.Transform);
        var (bubble, bubbleText) = Bubble(root.Transform);
        // The table is read once, and its order becomes the index shared by the buttons, the
        // colour names and the tints.
        var colours = ColorTable.Load().colors;
        var (grid, buttons) = Buttons(root.Transform, colours);
        var podium = BuildPodium(root.Transform);
        var fanfare = Fanfare(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Frog Race").AddComponent<Main>();
        main.trackTween = trackTween;
        main.backgroundTweens = layers;
        main.playerFrog = player;
        main.easyFrog = easy;
        main.hardFrog = hard;
        main.playerFrogLabel = label.GameObject;
        // Main and the podium hold the same tag; ShowPodium later takes it off the lane carrier
        // and hangs it on the player's step.
        podium.playerLabel = label;
        podium.playerLabelOffset = PodiumLabelOffset;
        // The markers come in lane order, far to near, so index 2 is the player's and index 0 the
        // hard frog's.
        main.progressBar = bar;
        (main.playerFrogProgress, main.easyFrogProgress, main.hardFrogProgress) = (markers[2], markers[1], markers[0]);
        main.modeText = modeText;
        main.bubbleText = bubbleText;
        main.bubbleTween = bubble;
        main.buttonsGrid = grid;
        main.buttons = buttons;
        // Entry i here, tint i and button i must stay the same colour, so sort or filter the table
        // only before the buttons are built.
        main.colorNames = colours.Select(c => c.nameKey).ToArray();
        main.colorTints = colours.Select(c => c.tint).ToArray();
        main.podium = podium;
        // The banner's fade-in and the progress bar's fade-out last 0.5 s each and go to Main as
        // one list.
        main.fanfareTweens = [fanfare, Fade(bar.GameObject, 1f, 0f, FanfareSeconds)];
        main.fanfareDuration = FanfareDuration;
        // The race is only dimmed, to 0.35, and stays visible behind the results.
        main.resultsTweens = [Fade(race.GameObject, 1f, 0.35f, FanfareSeconds)];
        main.easyFrogClip = RaceSounds.EasyHop();
        main.hardFrogClip = RaceSounds.HardHop();
        main._correctClip = RaceSounds.Correct();
        main._incorrectClip = RaceSounds.Incorrect();
        main._gameOverClip = RaceSounds.GameOver();
        // The handler receives the clicked object, whose name is the answer, so renaming a button
        // object changes what it answers.
        foreach (var button in buttons)
            KitEventListener.Get(button.GameObject).OnClicked = go => main.ButtonClickHandler(go);
    }

    /// <summary>A tiling layer many screens wide whose tween holds one step of its scroll per right answer.</summary>
    private static TweenPosition Scroller(string picture, Transform parent, Vector2 size, float y, float share, int depth)
    {
        var go = new GameObject("Layer " + picture);
        go.Transform.SetParent(parent, false);
        // Tiled puts the pivot on the left edge, so the layer begins at the screen's left edge and
        // its spare length lies to the right, where the scroll draws from.
        go.Transform.LocalPosition = new Vector3(-ScreenSize.X / 2, y, 0);
        Tiled(go, picture, size, depth);
        var scroll = go.AddComponent<TweenPosition>();
        scroll.From = go.Transform.LocalPosition;
        // The share sets the apparent distance: hills move 64 * 0.25 = 16 units per step and reeds
        // 64 * 0.6 = 38.4, both slower than the track's 64.
        scroll.To = scroll.From - new Vector3(LaneStep * share, 0, 0);
        scroll.Duration = StepSeconds;
        scroll.Ease = Ease.OutQuad;
        scroll.Enabled = false;
        return scroll;
    }

    private static void Tiled(GameObject go, string picture, Vector2 size, int depth)
    {
        var texture = go.AddComponent<KitTexture>();
        texture.TexturePath = Path(picture);
        // Width and UV width grow by the same factor, so the picture repeats 24 times at its own
        // size instead of being stretched: 540 * 24 = 12960 units. Changing only one of them
        // distorts the tiles.
        texture.Size = size with { X = size.X * StretchFactor };
        texture.UvRect = new RectF(0, 0, StretchFactor, 1);
        texture.Pivot = new Vector2(0f, 0.5f);
        texture.Depth = depth;
    }

    /// <summary>Lane <paramref name="index"/> (far to near): its strip, the lane carrier with its step tween, the frog on it.</summary>
    private static Frog Lane(Transform track, int index, string frogName)
    {
        var y = LaneY[index];
        var strip = new GameObject("Lane " + index);
        strip.Transform.SetParent(track, false);
        // The strip's centre lies 14 below the frogs' feet. Strips are 84 high but lanes only 80
        // apart, so neighbours overlap by 4, and the nearer one, with the higher depth, covers the
        // seam.
        strip.Transform.LocalPosition = new Vector3(-ScreenSize.X / 2, y - 14f, 0);
        Tiled(strip, "lane", LaneSize, -90 + index);

        var lane = new GameObject(frogName + " Lane");
        lane.Transform.SetParent(track, false);
        // The start offset stays on this outer object, because Frog.Distance reads the carrier's
        // local x: it counts only the steps made, for example 192 after three.
        lane.Transform.LocalPosition = new Vector3(StartX, y, 0);
        var carrier = new GameObject(frogName + " Carrier");
        carrier.Transform.SetParent(lane.Transform, false);
        var step = carrier.AddComponent<TweenPosition>();
        step.To = new Vector3(LaneStep, 0, 0);
        // The carrier needs 0.22 + 0.16 - 0.04 = 0.34 s and the frog's hop with landing 0.38 s, so
        // the carrier has arrived before the frog is idle again. Frog.Jump starts from the
        // carrier's current position: a carrier still at 60 instead of 64 would aim for 124
        // instead of 128 and lose ground.
        step.Duration = StepSeconds - 0.04f;
        step.Ease = Ease.InOutSine;
        step.Enabled = false;

        // Depths 10, 12 and 14 let a nearer frog cover a farther one.
        var sprite = Sprite(frogName, carrier.Transform, SpriteAtlas, frogName + IdleFrame, FrogSize, 10 + index * 2);
        sprite.Pivot = new Vector2(0.5f, 0.08f);
        // Frog tells its two tweens apart by group, 0 for the hop and 1 for the landing. The
        // landing starts at the height where the hop ends, so the frog does not jerk between them.
        var hop = Move(sprite.GameObject, Vector3.Zero, new Vector3(0, HopHeight, 0), HopSeconds, Ease.OutQuad, 0);
        var land = Move(sprite.GameObject, new Vector3(0, HopHeight, 0), Vector3.Zero, LandSeconds, Ease.InQuad, 1);
        // Frog's Awake looks up the sprite, both own tweens and the carrier's tween, and takes its
        // step from the latter's To and From, so these are set up first.
        var frog = sprite.GameObject.AddComponent<Frog>();
        frog.idleFrame = frogName + IdleFrame;
        frog.jumpFrame = frogName + JumpFrame;
        frog.landFrame = frogName + LandFrame;
        // These two callbacks carry the frog from Jumping through Landing to Idle. Without them it
        // would stay in the air state, and Jump would drop each later request.
        hop.AddOnFinished(frog.JumpFinishedHandler);
        land.AddOnFinished(frog.LandFinishedHandler);
        return frog;
    }

    /// <summary>The "You" tag over the player's frog, on its lane carrier so it does not hop.</summary>
    private static KitSprite PlayerLabel(Transform carrier)
    {
        var tag = Sprite("Player Label", carrier, SpriteAtlas, "player_label", LabelSize, 30);
        tag.Transform.LocalPosition = LabelOffset;
        Text("Label", tag.Transform, KitLocalization.Get("VeveriZerodu_You"), 20f, Color.White, LabelSize, 31, Fonts.Heading);
        Fade(tag.GameObject, 0f, 1f, LabelSeconds);
        return tag;
    }

    /// <summary>The race's progress bar and one marker per frog (far to near lane), all starting at its left end.</summary>
    private static (KitProgressBar Bar, KitSprite[] Markers) ProgressBar(Transform root)
    {
        var holder = Sprite("Progress Bar", root, SpriteAtlas, "", ProgressSize, 39).GameObject;
        holder.Transform.LocalPosition = new Vector3(0, ProgressY, 0);
        var background = Sprite("Background", holder.Transform, SpriteAtlas, "progress_back", ProgressSize, 40);
        // With the pivot on the left edge, a change of width leaves that edge in place, so the
        // fill grows to the right.
        background.Pivot = new Vector2(0f, 0.5f);
        background.Transform.LocalPosition = new Vector3(-ProgressSize.X / 2, 0, 0);
        var fill = Sprite("Foreground", holder.Transform, SpriteAtlas, "progress_fill", ProgressSize, 41);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Transform.LocalPosition = background.Transform.LocalPosition;
        var bar = holder.AddComponent<KitProgressBar>();
        bar.Background = background;
        bar.Foreground = fill;
        // Same order as the lanes. Depths 42 to 44 put the player's marker in front while the
        // three stand together at the start.
        var markers = new[] { RaceRules.HardFrog, RaceRules.EasyFrog, RaceRules.PlayerFrog }
            .Select((name, i) => Sprite(name + " Marker", holder.Transform, SpriteAtlas, "marker_" + name, MarkerSize, 42 + i))
            .ToArray();
        foreach (var m in markers) m.Transform.LocalPosition = new Vector3(-ProgressSize.X / 2, 2, 0);
        return (bar, markers);
    }

    /// <summary>
    /// The hint rises 40 units into place, from y -118 to -78, and is created without text. It
    /// already stands at the slide's end, so its position is right even if the slide has not run.
    /// </summary>
    private static KitLabel ModeHint(Transform root)
    {
        var hint = Text("Mode Hint", root, "", 26f, new Color(0.16f, 0.2f, 0.28f, 1f), ModeSize, 45, Fonts.Heading);
        hint.Transform.LocalPosition = new Vector3(0, ModeY, 0);
        var slide = hint.GameObject.AddComponent<TweenPosition>();
        slide.From = new Vector3(0, ModeY - ModeSlide, 0);
        slide.To = new Vector3(0, ModeY, 0);
        slide.Duration = ModeSeconds;
        slide.Ease = Ease.OutBack;
        slide.Enabled = false;
        return hint;
    }

    /// <summary>The speech bubble and its word; the bubble pops in and out with its scale.</summary>
    private static (TweenScale Tween, KitLabel Word) Bubble(Transform root)
    {
        var bubble = Sprite("Bubble", root, SpriteAtlas, "bubble", BubbleSize, 46);
        bubble.Transform.LocalPosition = new Vector3(0, BubbleY, 0);
        // The word is a child of the bubble and so scales with it.
        var word = Text("Word", bubble.Transform, "", BubbleFontSize, Color.Black, BubbleSize - new Vector2(30, 30), 47, Fonts.Heading);
        word.Transform.LocalPosition = new Vector3(0, 6, 0);
        var pop = bubble.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(0f, 0f, 1f); // hidden at rest, no speck of the bubble between rounds
        pop.To = Vector3.One;
        pop.Duration = BubbleSeconds;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;
        // The tween is disabled and does not apply its From yet, so the scale is set by hand;
        // otherwise the bubble would show at full size before its first pop.
        bubble.Transform.LocalScale = pop.From;
        return (pop, word);
    }

    /// <summary>The grid of colour buttons, one per colour, each named as the answer it gives and labelled with its word.</summary>
    private static (KitGrid Grid, KitSprite[] Buttons) Buttons(Transform root, ColorEntry[] colours)
    {
        // Room for two columns and three rows of cells, 464 by 264. A cell of 232 by 88 leaves
        // gaps of 18 and 10 around a button of 214 by 78.
        var holder = Sprite("Buttons", root, SpriteAtlas, "", new Vector2(ButtonPitchX * 2, ButtonPitchY * 3), 48);
        holder.Transform.LocalPosition = new Vector3(0, ButtonsY, 0);
        var grid = holder.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = ButtonPitchX;
        grid.CellHeight = ButtonPitchY;
        grid.Pivot = new Vector2(0.5f, 1f);
        Fade(holder.GameObject, 0f, 1f, ButtonsFadeSeconds);
        // ToArray runs the lambda here, once per colour; a lazy sequence would build new buttons
        // at each enumeration.
        var buttons = colours.Select((c, i) =>
        {
            var button = Sprite(c.button, holder.Transform, SpriteAtlas, "button", ButtonSize, 50);
            var hit = button.GameObject.AddComponent<BoxHitArea>();
            // The area takes the widget's size, so it is fitted once the button has one.
            hit.FitToWidget();
            // Only the duration is fixed here; the tween's colours are left to whoever starts it.
            var tint = button.GameObject.AddComponent<TweenColor>();
            tint.Duration = ButtonColorSeconds;
            tint.Enabled = false;
            Text("Label", button.Transform, Capital(KitLocalization.Get(c.nameKey)), 30f, new Color(0.18f, 0.2f, 0.26f, 1f), ButtonSize - new Vector2(20, 20), 51, Fonts.Heading)
                .Transform.LocalPosition = new Vector3(0, 4, 0);
            return button;
        }).ToArray();
        return (grid, buttons);
    }

    /// <summary>
    /// An empty text is returned as it is, since it has no first character to read; "red" becomes
    /// "Red".
    /// </summary>
    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The podium below the screen, its three frogs and the confetti over the player's step.</summary>
    private static Podium BuildPodium(Transform root)
    {
        var stand = Sprite("Podium", root, SpriteAtlas, "podium", PodiumSize, 60);
        stand.Transform.LocalPosition = new Vector3(0, PodiumHiddenY, 0);
        // Podium plays the tweens it finds on this object, so another tween added to the stand
        // would start together with the slide.
        var slide = stand.GameObject.AddComponent<TweenPosition>();
        slide.From = stand.Transform.LocalPosition;
        slide.To = new Vector3(0, PodiumY, 0);
        slide.Duration = PodiumSeconds;
        slide.Ease = Ease.OutBack;
        slide.Enabled = false;
        var steps = StepSpots.Select((spot, i) =>
        {
            // The player's picture is only a first filling: ShowPodium sets each step's sprite
            // from the finishing order. The array follows StepSpots: first, second, third.
            var frog = Sprite("Place " + (i + 1), stand.Transform, SpriteAtlas, RaceRules.PlayerFrog + PodiumSuffix, PodiumFrogSize, 62);
            frog.Pivot = new Vector2(0.5f, 0.05f);
            frog.Transform.LocalPosition = spot;
            return frog;
        }).ToArray();

        // The container is a sibling of the steps, which lets ShowPodium copy a step's local
        // position straight to it. As a child of the stand it also travels with the slide.
        var confetti = Sprite("Confetti", stand.Transform, SpriteAtlas, "", new Vector2(140, 180), 64);
        for (var i = 0; i < ConfettiPieces; i++)
        {
            // Three pictures and five colours give 15 combinations, so piece 15 looks like piece 0
            // again.
            var piece = Sprite("Confetti " + i, confetti.Transform, SpriteAtlas, ConfettiPictures[i % ConfettiPictures.Length], ConfettiSize, 65);
            piece.Color = ConfettiColours[i % ConfettiColours.Length];
            // The path is left open, because Confetti.Fire writes From and To each time.
            var fall = piece.GameObject.AddComponent<TweenPosition>();
            fall.Duration = ConfettiSeconds;
            fall.Style = TweenStyle.Loop;
            fall.Enabled = false;
            // Fall and fade loop with the same duration, and Fire starts them at the same
            // progress, so a piece is faintest at the bottom. A different duration for one of them
            // would let the two drift apart.
            var fade = Fade(piece.GameObject, 1f, 0f, ConfettiSeconds);
            fade.Style = TweenStyle.Loop;
            // The cubic ease keeps a piece visible for most of its fall: halfway down the alpha is
            // still 1 - 0.125 = 0.875.
            fade.Ease = Ease.InCubic;
            var spin = piece.GameObject.AddComponent<TweenRotation>();
            // Two whole turns, so from a start at 0 the loop restarts at the same angle without a
            // visible jump.
            spin.To = new Vector3(0, 0, 720);
            spin.Duration = ConfettiSeconds;
            spin.Style = TweenStyle.Loop;
            spin.Enabled = false;
            // Keeps the piece invisible until Fire starts its fade.
            piece.Alpha = 0f;
            piece.GameObject.AddComponent<Confetti>();
        }

        var podium = stand.GameObject.AddComponent<Podium>();
        podium.firstPlaceSprite = steps[0];
        podium.secondPlaceSprite = steps[1];
        podium.thirdPlaceSprite = steps[2];
        podium.confettiContainer = confetti;
        podium.idleFrameSuffix = PodiumSuffix;
        podium.blinkFrameSuffix = BlinkSuffix;
        // The blinking starts from the slide's end, not from ShowPodium.
        slide.AddOnFinished(podium.SlideFinishedHandler);
        return podium;
    }

    private static readonly Color[] ConfettiColours =
    [
        Color.FromHex("#f4c430"), Color.FromHex("#e8505b"), Color.FromHex("#3fa9f5"), Color.FromHex("#7ed957"), Color.FromHex("#b07cf0"),
    ];

    private static TweenAlpha Fanfare(Transform root)
    {
        var banner = Sprite("Fanfare", root, SpriteAtlas, "fanfare", FanfareSize, 58);
        banner.Transform.LocalPosition = new Vector3(0, FanfareY, 0);
        // The banner stays transparent until the returned fade-in is played.
        banner.Alpha = 0f;
        return Fade(banner.GameObject, 0f, 1f, FanfareSeconds);
    }

    private static KitLabel Text(string name, Transform parent, string text, float size, Color colour, Vector2 box, int depth, string font)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var label = go.AddComponent<KitLabel>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = colour;
        label.Size = box;
        label.Depth = depth;
        // A text too long for its box, such as a long translation, is made smaller instead of
        // running over the edge.
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }
}
