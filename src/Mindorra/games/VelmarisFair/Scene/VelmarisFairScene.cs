/*
 * Assembles the fair's object tree in code and connects its parts. Build works from back to front,
 * calling BuildWheel, which calls BuildCab once per hanger and returns the finished cabs through
 * an out parameter. Only when the wheel, cabs and arrows exist is the main object created and
 * given references to them, and only then can the input and tween callbacks be attached, since
 * they call into that object. Positions and sizes come from VelmarisFairLayout, clips from
 * VelmarisFairSounds.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.VelmarisFair.VelmarisFairLayout;
using static Mindorra.GameSetup.KitSceneBuilder;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;
using TweenPosition = Mindorra.Platform.Kit.TweenPosition;

namespace Games.VelmarisFair;

/// <summary>
/// Builds the scene "velmarisFair": in the widget kit the fairground, the wheel (stand, turning rim, eight hanging cabs
/// each with a kid and a balloon) that slides up into view, the two direction arrows under it and the swipe area over
/// it; over that the framework's panels; last the game's main object with its pictures and sounds.
/// </summary>
[GameScene(VelmarisFair.SceneName)]
public static class VelmarisFairScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(VelmarisFair.SceneName, VelmarisFair.GameName);

        var (canvas, root) = Begin("Fairground Kit", Background);
        Sprite("Fairground", root.Transform, SpriteAtlas, "fairground", ScreenSize, -99);

        var swipe = Sprite("Swipe Area", root.Transform, SpriteAtlas, "", SwipeAreaSize, -50);
        swipe.Transform.LocalPosition = SwipeAreaAt;
        var swipeHit = swipe.GameObject.AddComponent<BoxHitArea>();
        swipeHit.Size = new Vector3(SwipeAreaSize.X, SwipeAreaSize.Y, 0);
        swipeHit.Center = Vector3.Zero;

        // This parent carries only the slide, so the stand and the wheel arrive together while the
        // rotation tween, which sits on the wheel below it, leaves the stand upright.
        var slide = new GameObject("Ferris Wheel");
        slide.Transform.SetParent(root.Transform, false);
        slide.Transform.LocalPosition = WheelAway;
        var slideTween = Move(slide, WheelAway, WheelRest, WheelSlideSeconds, Ease.OutBack);
        var stand = Sprite("Stand", slide.Transform, SpriteAtlas, "stand", StandSize, StandDepth);
        stand.Transform.LocalPosition = StandAt;
        var wheel = BuildWheel(slide.Transform, out var cabs);

        var clockwise = Arrow(root.Transform, "Clockwise Arrow", "arrow_clockwise");
        var counter = Arrow(root.Transform, "Counter-clockwise Arrow", "arrow_counterclockwise");
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Velmaris Fair").AddComponent<VelmarisFair>();
        main._ferrisWheel = wheel;
        main._ferrisWheelTween = slideTween;
        main._clockwiseSpriteTween = clockwise;
        main._counterClockwiseSpriteTween = counter;
        main._kidAnimNames = KidNames;
        // The array order matters: ClipLadder treats a higher index as a higher step.
        main._correctClips = VelmarisFairSounds.PopLadder();
        main._incorrectClip = VelmarisFairSounds.Wrong();
        main._directionChangedClip = VelmarisFairSounds.DirectionChanged();
        main._missedKidClip = VelmarisFairSounds.Missed();
        main._gameOverClip = VelmarisFairSounds.GameOver();
        main._fairTune = VelmarisFairSounds.FairTune();

        // Cab bodies and balloon pictures have hit areas of their own inside the swipe area, so a
        // drag that begins on one of them must reach the same three handlers. With 8 cabs that
        // makes 1 + 8 × 2 = 17 listening parts.
        foreach (var part in new[] { swipe.GameObject }.Concat(cabs.SelectMany(c => c.Touchable)))
        {
            var listener = KitEventListener.Get(part);
            listener.OnDragStarted = _ => main.onRotateSwipeStarted();
            listener.OnDragged = (_, _) => main.onRotateSwipe();
            listener.OnDragEnded = _ => main.onRotateSwipeEnded();
        }
        foreach (var cab in cabs)
        {
            // The body and the balloon picture share one click handler, which is how a tap on the
            // balloon counts as a tap on the cab.
            foreach (var part in cab.Touchable.Take(2)) KitEventListener.Get(part).OnClicked = main.onCabClicked;
            var kid = cab.Cab.kid!;
            // A kid that gave up stays in Exiting until Gone is called, so the game has to hear
            // when the balloon's flight ends. The local is declared inside the loop, so each
            // callback keeps its own kid.
            kid._balloonExit!.AddOnFinished(() => main.onKidGone(kid.GameObject));
        }
        // Two handlers hang on the same tween; the wheel's own is added before the game's.
        wheel._rotationTween!.AddOnFinished(wheel.onRotationFinished);
        wheel._rotationTween.AddOnFinished(main.onRotationFinished);
    }

    /// <summary>
    /// Touchable holds the cab body first and the balloon picture second.
    /// </summary>
    private sealed record BuiltCab(FerrisWheelCab Cab, GameObject[] Touchable);

    /// <summary>The turning part: the rim and eight hangers, each with its cab.</summary>
    private static FerrisWheel BuildWheel(Transform parent, out List<BuiltCab> cabs)
    {
        // Hangers are children of the turning object and so travel round with the rim. The tween
        // covers one full turn, 0 to 360 degrees about z, and is left disabled so that nothing
        // turns until it is started.
        var go = new GameObject("Wheel");
        go.Transform.SetParent(parent, false);
        Sprite("Rim", go.Transform, SpriteAtlas, "wheel", RimSize, RimDepth);
        var turn = go.AddComponent<TweenRotation>();
        turn.From = Vector3.Zero;
        turn.To = new Vector3(0, 0, 360);
        turn.Duration = 30f;
        turn.Enabled = false;
        cabs = [];
        var hangers = new List<Transform>();
        for (var i = 0; i < Cabs; i++)
        {
            // Cab 1 hangs at the top and the rest follow counter-clockwise in steps of 45 degrees:
            // i = 0 gives 90°, or (0, 186); i = 1 gives 135°, about (−132, 132); i = 2 gives 180°,
            // or (−186, 0).
            var angle = 90f + i * 360f / Cabs;
            var hanger = new GameObject("Hanger " + (i + 1));
            hanger.Transform.SetParent(go.Transform, false);
            hanger.Transform.LocalPosition = new Vector3(HangerRadius * MathF.Cos(angle * Mathf.Deg2Rad), HangerRadius * MathF.Sin(angle * Mathf.Deg2Rad), 0);
            hangers.Add(hanger.Transform);
            cabs.Add(BuildCab(hanger.Transform, i));
        }
        var wheel = go.AddComponent<FerrisWheel>();
        wheel._rotationTween = turn;
        wheel._cars = cabs.Select(c => c.Cab).ToArray();
        wheel._hangers = hangers.ToArray();
        return wheel;
    }

    /// <summary>A cab hanging from its hook: the cab, the kid in it, the closed front over the kid, and the kid's balloon.</summary>
    private static BuiltCab BuildCab(Transform hanger, int index)
    {
        // The cab object's origin is the hook, and all its pictures are offset from there, so the
        // wobble swings the cab, kid and balloon about the hook rather than about the cab's
        // middle.
        var go = new GameObject("Cab " + (index + 1));
        go.Transform.SetParent(hanger, false);
        var wobble = go.AddComponent<TweenRotation>();
        // The angles must stay symmetric: FerrisWheelCab starts the swing at factor 0.5, which is
        // upright only because −5 + 0.5 × 10 = 0.
        wobble.From = new Vector3(0, 0, -WobbleDegrees);
        wobble.To = new Vector3(0, 0, WobbleDegrees);
        wobble.Duration = WobbleSeconds;
        wobble.Ease = Ease.InOutSine;
        wobble.Style = TweenStyle.PingPong;
        wobble.Enabled = false;

        var body = Sprite("Cab Body", go.Transform, SpriteAtlas, "cab", CabSize, CabDepth);
        body.Transform.LocalPosition = CabAt;
        var bodyHit = body.GameObject.AddComponent<BoxHitArea>();
        bodyHit.FitToWidget();
        var front = Sprite("Cab Front", go.Transform, SpriteAtlas, "cab_closed", CabSize, FrontDepth);
        front.Transform.LocalPosition = CabAt;

        var kidSprite = Sprite("Kid", go.Transform, SpriteAtlas, KidNames[index % KidNames.Length], KidSize, KidDepth);
        kidSprite.Transform.LocalPosition = KidSeated;
        var rise = Move(kidSprite.GameObject, KidSeated, KidRaised, KidRiseSeconds, Ease.OutQuad);

        // A 1 × 1 holder placed at the kid's hand carries the fade, growth and flight, while the
        // visible picture is a child set above it. Scaling the holder therefore grows the balloon
        // out of the hand instead of from its own centre.
        var balloon = Sprite("Balloon", go.Transform, SpriteAtlas, "", new Vector2(1, 1), BalloonDepth);
        balloon.Transform.LocalPosition = BalloonHand;
        var picture = Sprite("Balloon Picture", balloon.Transform, SpriteAtlas, BalloonOf(index), BalloonSize, BalloonDepth);
        picture.Transform.LocalPosition = BalloonPictureAt;
        var balloonHit = picture.GameObject.AddComponent<SphereHitArea>();
        balloonHit.Radius = BalloonHitRadius;
        // The hit centre is relative to the picture, so the picture's offset is taken off: 64 − 48
        // = 16 up.
        balloonHit.Center = BalloonCentre - BalloonPictureAt;
        var fade = Fade(balloon.GameObject, 0f, 1f, BalloonFadeSeconds);
        // No duration is set here because the kid sets it to its wait time whenever a balloon
        // starts, so full size coincides with giving up.
        var grow = balloon.GameObject.AddComponent<TweenScale>();
        grow.From = new Vector3(BalloonStartScale, BalloonStartScale, 1);
        grow.To = Vector3.One;
        grow.Ease = Ease.OutQuad;
        grow.Enabled = false;
        var flight = Move(balloon.GameObject, BalloonHand, BalloonHand + new Vector3(0, BalloonFlightHeight, 0), BalloonFlightSeconds, Ease.InQuad, group: 1);
        // As a child of the holder, the burst takes on the scale the balloon had reached, since
        // the kid halts the growth before showing it. Its centre, 64 up, matches that of the hit
        // circle.
        var pop = Sprite("Burst", balloon.Transform, SpriteAtlas, "burst", BurstSize, BurstDepth);
        pop.Transform.LocalPosition = BalloonCentre;
        pop.Enabled = false;
        var popScale = pop.GameObject.AddComponent<TweenScale>();
        popScale.From = Vector3.Zero;
        popScale.To = Vector3.One;
        popScale.Duration = BurstSeconds;
        // With From at zero and To at one, the curve's value is the scale itself: it opens at 0.3,
        // peaks at 1.1 after 0.45 × 0.35 s, about 0.16 s, and ends at 0, so the burst vanishes by
        // itself.
        popScale.Curve = new Curve(new Keyframe(0f, 0.3f, 0f, 6f), new Keyframe(0.45f, 1.1f), new Keyframe(1f, 0f));
        popScale.Enabled = false;

        var kid = kidSprite.GameObject.AddComponent<FerrisWheelKid>();
        kid._sprite = kidSprite;
        kid._balloonSprite = picture;
        kid._balloonAlpha = fade;
        kid._balloonScale = grow;
        kid._balloonExit = flight;
        kid._popSprite = pop;
        kid._popScale = popScale;
        kid._kidPosition = rise;
        kid._balloonHit = balloonHit;
        kid._balloonName = BalloonOf(index);
        kid._kidName = KidNames[index % KidNames.Length];

        var cab = go.AddComponent<FerrisWheelCab>();
        cab._overlaySprite = front;
        // Setting the kid here lets Build read cab.Cab.kid at once, without waiting for the lookup
        // in the cab's Start.
        cab._kid = kid;
        cab._wobbleTween = wobble;
        return new BuiltCab(cab, [body.GameObject, picture.GameObject]);
    }

    /// <summary>
    /// Both arrows share one position, so they are told apart by which fade is played. Factor 0
    /// puts the fade at its transparent end, keeping the arrow hidden until then.
    /// </summary>
    private static TweenAlpha Arrow(Transform root, string name, string picture)
    {
        var arrow = Sprite(name, root, SpriteAtlas, picture, ArrowSize, ArrowDepth);
        arrow.Transform.LocalPosition = ArrowAt;
        var fade = Fade(arrow.GameObject, 0f, 1f, ArrowFadeSeconds);
        fade.Factor = 0f;
        return fade;
    }
}
