/*
 * Assembles the ride's objects in code and hands the parts that move or react to Main. Build runs
 * top down because later parts need earlier ones: the fence and the finish line are children of
 * the track, and the fence keeps a reference to the view's edge. The private builders each make
 * one object with its tweens and hit areas and return the component that Main or another builder
 * needs. Taps come back through the click handlers set at the end of Build, and the horse's tweens
 * report to the horse itself.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.ZiravaVido.ZiravaVidoLayout;
using static Mindorra.GameSetup.KitSceneBuilder;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.ZiravaVido;

/// <summary>
/// Builds the scene "ziravaVido": in the widget kit the sky, the scrolling layers, the track with the hidden template
/// fence and the finish line, the view's edge, the horse, the bunting and the two buttons; over it the framework's
/// panels; last the game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class ZiravaVidoScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Rule Rider Kit", Background);
        Sprite("Sky", root.Transform, SpriteAtlas, "sky", ScreenSize, -99);
        var field = Sprite("Play Field", root.Transform, SpriteAtlas, "", new Vector2(TrackWidth, ScreenSize.Y), -98);
        // StopOffsetOf scales the track's 150-unit stop glide by the layer's speed: clouds (9 s)
        // glide about 16.7 units, hills (4 s) 37.5, hedge (1.8 s) about 83.3. ToArray builds the
        // layers here, once; a bare Select would create them again at each enumeration.
        var layers = Layers.Select(l => Scroller(l.Picture, field.Transform, l.Size, l.Y, l.Seconds, l.Depth, StopOffsetOf(l.Seconds))).ToArray();
        var track = Scroller("ground", field.Transform, GroundSize, GroundY, TrackSeconds, -90, TrackStopOffset);
        var edge = BuildEdge(root.Transform);
        // The track is the parent, so fences scroll with the ground, while the edge they must meet
        // hangs on the root and stays put.
        var template = BuildFence(track.Transform, edge);
        var finish = BuildFinishLine(track.Transform);
        var horse = BuildHorse(root.Transform);
        var bunting = BuildBunting(root.Transform);
        var (glow, jump, avoid) = BuildButtons(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // A table that does not read throws here, before the Main object is created.
        var shapes = ShapeTable.Load();
        var main = new GameObject("Rule Rider").AddComponent<Main>();
        main._trackTween = track;
        main._backgroundParallaxTweens = layers;
        main._horse = horse;
        main._finishLine = finish;
        main._defaultHurdle = template;
        main._answerTween = glow;
        main._fanfareTweens = [bunting];
        main._buttonTweens = [jump, avoid];
        // These are parallel arrays: an index picks a kind in the first two and a colour in the
        // last two, so each pair must come from the same table.
        main._allShapeNames = shapes.shapeNames;
        main._allTokenShapeNames = shapes.tokenShapeNames;
        main._allShapeColorNames = shapes.colorNames;
        main._allShapeColors = shapes.colors;
        main._horseRunningClip = RideSounds.Hooves();
        main._horseJumpClip = RideSounds.Whinny();
        main._breakGateClip = RideSounds.FenceBreak();
        main._incorrectClip = RideSounds.Crash();
        // The buttons' hit areas are built disabled, so these handlers wait until the hit areas
        // are switched on.
        KitEventListener.Get(jump.GameObject).OnClicked = _ => main.JumpPressed();
        KitEventListener.Get(avoid.GameObject).OnClicked = _ => main.AvoidPressed();
    }

    /// <summary>A far layer glides to a stop over a shorter way than the track.</summary>
    private static Vector3 StopOffsetOf(float seconds) => TrackStopOffset * (TrackSeconds / seconds);

    /// <summary>A tiling picture one screen wide that scrolls left its width (group 0) and glides to a stop (group 1).</summary>
    private static TweenPosition Scroller(string picture, Transform parent, Vector2 size, float y, float seconds, int depth, Vector3 stopOffset)
    {
        var go = new GameObject(picture == "ground" ? "Track" : "Layer " + picture);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        var texture = go.AddComponent<KitTexture>();
        texture.TexturePath = Path(picture);
        texture.Size = size;
        texture.Depth = depth;
        var scroll = go.AddComponent<TweenPosition>();
        // Every scroller covers its own width, 540 units, so the duration alone sets the speed:
        // clouds 60 units a second, hills 135, hedge 300, ground 540. Both ends carry y because
        // the tween moves the whole position.
        scroll.From = new Vector3(0, y, 0);
        scroll.To = new Vector3(-size.X, y, 0);
        scroll.Duration = seconds;
        scroll.Enabled = false;
        // A second position tween on the same object, told apart from the scroll by its group. Its
        // To is a distance to glide, with y 0, and not a place on the screen; no From is set here.
        // The method returns only the scroll, so this one has to be looked up on the object.
        var stop = go.AddComponent<TweenPosition>();
        stop.Group = 1;
        stop.To = stopOffset;
        stop.Duration = TrackStopSeconds;
        stop.Ease = Ease.OutCubic;
        stop.Enabled = false;
        return scroll;
    }

    /// <summary>
    /// The area spans x 320 to 340, beyond the screen's right border at 270. A fence's hit area
    /// reaches 15 to each side, so the two first touch with the fence at x 355; its 210-wide
    /// picture then begins at 250, already 20 units inside the screen. Changing either size shifts
    /// that moment.
    /// </summary>
    private static HitArea BuildEdge(Transform root)
    {
        var go = new GameObject("View Edge");
        go.Transform.SetParent(root, false);
        return Trigger(go, EdgeCentre, EdgeSize);
    }

    /// <summary>The template fence: its picture standing on the lane, the board's shape slots, its hit area at its foot.</summary>
    private static ZiravaVidoHurdle BuildFence(Transform track, HitArea edge)
    {
        var go = new GameObject("Hurdle Template");
        go.Transform.SetParent(track, false);
        // The track's origin lies at GroundY, so the lane is 110 units above it: -310 + 110 =
        // -200.
        go.Transform.LocalPosition = new Vector3(0, LaneY - GroundY, 0);
        Trigger(go, FenceHitCentre, FenceHitSize);

        var fence = Sprite("Fence", go.Transform, SpriteAtlas, FencePicture, FenceSize, 10);
        fence.Pivot = new Vector2(0.5f, 0f);
        Fade(fence.GameObject, 1f, 0f, FenceFadeSeconds);

        // Four cells of 45 make a board 180 wide; shapes of 40 leave 5 units between neighbours.
        var board = Sprite("Shapes", go.Transform, SpriteAtlas, "", new Vector2(ShapePitch * ShapeSlots, ShapePitch), 12);
        board.Transform.LocalPosition = new Vector3(0, ShapesY, 0);
        var grid = board.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = ShapePitch;
        grid.CellHeight = ShapePitch;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        Fade(board.GameObject, 0f, 1f, ShapesFadeSeconds);
        for (var i = 0; i < ShapeSlots; i++)
        {
            var slot = Sprite("shape " + i, board.Transform, SpriteAtlas, "icon_circle", new Vector2(ShapeSize), 13);
            slot.GameObject.AddComponent<ZiravaVidoShape>()._sprite = slot;
        }

        // Sits on the same object as the hit area, with the picture and the slots as children.
        var hurdle = go.AddComponent<ZiravaVidoHurdle>();
        hurdle._fence = fence;
        hurdle._fenceDropFormat = FenceDropFormat;
        hurdle._fenceDropFrames = FenceDropFrames;
        hurdle._fenceDropDelay = FenceDropDelay;
        hurdle._fenceDropFramerate = FenceDropFramerate;
        hurdle._shapesGrid = grid;
        hurdle._edgeTrigger = edge;
        return hurdle;
    }

    private static ZiravaVidoFinishLine BuildFinishLine(Transform track)
    {
        var finish = Sprite("Finish Line", track, SpriteAtlas, "finish_line", FinishSize, 8);
        finish.Pivot = new Vector2(0.5f, 0f);
        // 42 units below the fences' feet, at world y -242. The hit area's centre is raised 52 to
        // make up for it, spanning y -220 to -160, which overlaps the standing horse's -196 to
        // -156.
        finish.Transform.LocalPosition = new Vector3(0, LaneY - GroundY - FinishBelowLane, 0);
        Trigger(finish.GameObject, FinishHitCentre, FinishHitSize);
        return finish.GameObject.AddComponent<ZiravaVidoFinishLine>();
    }

    /// <summary>The horse: its picture and hit area on one object with its jump, landing and swerve tweens.</summary>
    private static ZiravaVidoHorse BuildHorse(Transform root)
    {
        var lane = new Vector3(HorseX, LaneY, 0);
        var sprite = Sprite("Horse", root, SpriteAtlas, IdleFrame, HorseSize, 20);
        sprite.Pivot = new Vector2(0.5f, 0f);
        var go = sprite.GameObject;
        go.Transform.LocalPosition = lane;
        var hit = Trigger(go, HorseHitCentre, HorseHitSize);
        hit.Enabled = false;

        // Landing starts exactly where the jump ends, at y -50, so both must use the same height
        // or the horse would skip. Up there its hit area spans y -46 to -6, clear of a fence's top
        // at -152.
        var jump = Move(go, lane, lane + new Vector3(0, JumpHeight, 0), JumpSeconds, Ease.OutQuad);
        var land = Move(go, lane + new Vector3(0, JumpHeight, 0), lane, LandSeconds, Ease.InQuad);
        // Swerving takes the horse down to y -305, which puts its hit area below the fence's lower
        // end at -200.
        var swerve = Move(go, lane, lane - new Vector3(0, AvoidDrop, 0), AvoidSeconds, Ease.InOutSine);
        // Tilt and squeeze share the move's duration and easing, so all three reach their ends
        // together.
        var tilt = go.AddComponent<TweenRotation>();
        tilt.From = Vector3.Zero;
        tilt.To = AvoidTilt;
        tilt.Duration = AvoidSeconds;
        tilt.Ease = Ease.InOutSine;
        tilt.Enabled = false;
        var squeeze = go.AddComponent<TweenScale>();
        squeeze.From = Vector3.One;
        squeeze.To = AvoidSqueeze;
        squeeze.Duration = AvoidSeconds;
        squeeze.Ease = Ease.InOutSine;
        squeeze.Enabled = false;

        var horse = go.AddComponent<ZiravaVidoHorse>();
        horse._sprite = sprite;
        horse._walkPrefix = WalkPrefix;
        horse._walkFrameFormat = WalkFormat;
        horse._numWalkFrames = WalkFrames;
        horse._walkSpeed = WalkFramesPerSecond;
        horse._idleFrame = IdleFrame;
        horse._jumpFrame = JumpFrame;
        horse._landFrame = LandFrame;
        horse._crashedFrame = CrashFrame;
        horse._finishFrame = FinishFrame;
        horse._avoidHoldTime = AvoidHoldTime;
        horse._avoidDepthOffset = AvoidDepthOffset;
        horse._jumpTween = jump;
        horse._landTween = land;
        horse._avoidMoveTween = swerve;
        horse._avoidRotateTween = tilt;
        horse._avoidWidthTween = squeeze;
        // No tween here starts another: the horse learns of each end through these callbacks, so
        // the landing depends on them.
        jump.AddOnFinished(horse.onJumpFinshed);
        land.AddOnFinished(horse.onLandFinished);
        // The move alone reports the swerve's ends; its tilt and squeeze run beside it.
        swerve.AddOnFinished(horse.onAvoidTweenFinished);
        return horse;
    }

    /// <summary>
    /// Placed at the tween's From, so starting the drop causes no skip; OutBack carries it slightly
    /// past BuntingY before it settles.
    /// </summary>
    private static TweenPosition BuildBunting(Transform root)
    {
        var bunting = Sprite("Bunting", root, SpriteAtlas, "bunting", BuntingSize, 40);
        bunting.Transform.LocalPosition = new Vector3(0, BuntingHiddenY, 0);
        var drop = bunting.GameObject.AddComponent<TweenPosition>();
        drop.From = new Vector3(0, BuntingHiddenY, 0);
        drop.To = new Vector3(0, BuntingY, 0);
        drop.Duration = BuntingSeconds;
        drop.Ease = Ease.OutBack;
        drop.Enabled = false;
        return drop;
    }

    /// <summary>The glow that shows while a fence is in view, and the jump and go-round buttons over it.</summary>
    private static (TweenAlpha Glow, TweenAlpha Jump, TweenAlpha Avoid) BuildButtons(Transform root)
    {
        var glow = Sprite("Buttons Glow", root, SpriteAtlas, "buttons_glow", GlowSize, 28);
        glow.Transform.LocalPosition = new Vector3(0, ButtonY, 0);
        var glowFade = Fade(glow.GameObject, 0f, 1f, GlowSeconds);
        // Matches the fade's start, keeping the glow unseen until the tween runs.
        glow.Alpha = 0f;
        return (glowFade,
            Button("Jump Button", root, "button_jump", -ButtonX, KitLocalization.Get("ZiravaVido_Jump")),
            Button("Avoid Button", root, "button_avoid", ButtonX, KitLocalization.Get("ZiravaVido_Avoid")));
    }

    /// <summary>
    /// FitToWidget takes the button's size, so the sprite must be sized first. The label spans -28
    /// to 104 around the button's centre, within its half-width of 110.
    /// </summary>
    private static TweenAlpha Button(string name, Transform root, string picture, float x, string label)
    {
        var button = Sprite(name, root, SpriteAtlas, picture, ButtonSize, 30);
        button.Transform.LocalPosition = new Vector3(x, ButtonY, 0);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
        var text = new GameObject("Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = new Vector3(ButtonLabelX, 4, 0);
        var kitLabel = text.AddComponent<KitLabel>();
        kitLabel.Text = label;
        kitLabel.Font = Fonts.Heading;
        kitLabel.FontSize = ButtonFontSize;
        kitLabel.Color = Color.White;
        kitLabel.Size = new Vector2(ButtonLabelWidth, 60);
        kitLabel.Depth = 31;
        // Runs from bright to dim, so factor 0 is a lit button and 1 a dimmed one, the opposite
        // sense to the glow, where 1 is fully shown.
        var fade = Fade(button.GameObject, 1f, ButtonDimAlpha, ButtonFadeSeconds);
        // Dimmed until the first fence comes into view.
        fade.Factor = 1f;
        return fade;
    }

    /// <summary>
    /// The centre is measured from the object, so the area travels with it; the edge's object stays
    /// at the root's origin, which makes its centre a position on the screen.
    /// </summary>
    private static BoxHitArea Trigger(GameObject go, Vector3 centre, Vector3 size)
    {
        var hit = go.AddComponent<BoxHitArea>();
        hit.Center = centre;
        hit.Size = size;
        hit.IsTrigger = true;
        return hit;
    }
}
