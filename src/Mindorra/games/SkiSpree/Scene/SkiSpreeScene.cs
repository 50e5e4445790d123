/*
 * Assembles the game's scene in code from the measures in SkiSpreeLayout. Build calls one private
 * builder per piece, making the track before the pieces that hang on it or follow it, and then
 * hands the results to Main. The rows and the finish gate are children of the track and move with
 * it, while the skier, the strip and the trigger zone hang on the root and stay put as it scrolls.
 * Each tween made here starts disabled, so none runs until other code enables it.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.SkiSpree.SkiSpreeLayout;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.SkiSpree;

/// <summary>
/// Builds the scene "skiSpree": in the widget kit the snow, the track with the hidden template gate and the finish gate,
/// the zone where gates come into view, the skier, the answer strip and the score pop-up template; over it the
/// framework's panels; last the game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class SkiSpreeScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Ski Spree Kit", Background);
        var track = BuildTrack(root.Transform);
        // The snow follows the track's transform, so the track must exist first; the depths, -90
        // against -80, still put the snow behind it.
        BuildSnow(root.Transform, track.Transform);
        var template = BuildGate(track.Transform);
        var finish = BuildFinishGate(track.Transform);
        BuildGateTrigger(root.Transform);
        var skier = BuildSkier(root.Transform);
        var (strip, grid, fade) = BuildStrip(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // A bad table throws here, before Main is created, so the build stops without leaving a
        // half-filled main object.
        var shapes = ShapeTable.Load();
        var main = new GameObject("Ski Spree").AddComponent<Main>();
        // The track carries two TweenPosition components. BuildTrack adds the scroll first and the
        // stopping glide second; swapping them there could hand Main the wrong one.
        main.trackTween = track.GetComponent<TweenPosition>();
        main.skier = skier;
        main.defaultGate = template;
        main.finishGate = finish;
        main.answersGrid = grid;
        main.answersTween = fade;
        main.answerStripCard = strip.GetComponent<KitSprite>();
        main.fanfareTweens = [strip];
        main.largeShapeSize = LargeShape;
        main.smallShapeSize = SmallShape;
        main.diffMoveDuration = DiffMoveDuration;
        main.fanfareDuration = FanfareDuration;
        main.allShapeNames = shapes.shapes;
        // Names and colours come from the same list in the same order, so one colour index fits
        // both arrays. Sorting or filtering only one would pair names with the wrong colours.
        main.allShapeColorNames = shapes.colors.Select(c => c.Name).ToArray();
        main.allShapeColors = shapes.colors.Select(c => c.Color).ToArray();
        main.crashedClip = SkiSounds.Crash();
        main.skiLoop = SkiSounds.SkiLoop();
    }

    /// <summary>The track: an empty widget one screen high that scrolls up (group 0) and glides to a stop at the finish (group 1).</summary>
    private static GameObject BuildTrack(Transform root)
    {
        var track = Sprite("Track", root, SpriteAtlas, "", new Vector2(540, TrackScreen), -80).GameObject;
        var scroll = track.AddComponent<TweenPosition>();
        scroll.From = Vector3.Zero;
        scroll.To = new Vector3(0, TrackScreen, 0);
        // 960 units in 6 seconds makes the track run at 160 units a second.
        scroll.Duration = TrackSeconds;
        scroll.Enabled = false;
        var stop = track.AddComponent<TweenPosition>();
        stop.Group = 1;
        // A distance of 100 units, not a place on the course. With a cubic ease-out over 1.6
        // seconds the glide sets off at about 3 × 100 / 1.6 = 187 units a second, near the
        // scroll's 160, so the slowdown starts without a visible halt.
        stop.To = TrackStopOffset;
        stop.Duration = TrackStopSeconds;
        stop.Ease = Ease.OutCubic;
        stop.Enabled = false;
        return track;
    }

    private static void BuildSnow(Transform root, Transform track)
    {
        var snow = new GameObject("Snow");
        snow.Transform.SetParent(root, false);
        var tiles = new KitSprite[3];
        for (var i = 0; i < tiles.Length; i++) tiles[i] = Sprite("Snow " + i, snow.Transform, SpriteAtlas, Snow, SnowSize, -90);
        var follow = snow.AddComponent<SnowTrack>();
        follow.track = track;
        follow.tiles = tiles;
        follow.tileHeight = SnowSize.Y;
    }

    /// <summary>The template row: the gate with its shape on the left, the mogul on the right, the hazards between, the row line below.</summary>
    private static Gate BuildGate(Transform track)
    {
        var go = new GameObject("Gate Template");
        go.Transform.SetParent(track, false);
        go.Transform.LocalPosition = FirstGate;
        // The line spans 92 to 100 below the row's centre, under the lowest piece's hit area (the
        // mogul's, ending at 62), so a rising row brings it to the skier last. At 620 wide it is
        // met in any lane.
        Trigger(go, RowLineCentre, RowLineSize);

        var gate = Sprite(Gate.GateSpriteName, go.Transform, SpriteAtlas, "gate", GateSize, 4);
        // At x 175 the skier's 44-wide hit box covers 153 to 197, within the mogul's 88 to 212;
        // the gate mirrors this on the left. A skier still at x 0 meets the hazards' -45 to 45.
        gate.Transform.LocalPosition = new Vector3(-SideX, 0, 0);
        Trigger(gate.GameObject, GateHitCentre, GateHitSize);
        var shape = Sprite(Gate.ShapeSpriteName, gate.Transform, SpriteAtlas, "icon_circle", new Vector2(LargeShape), 6);
        shape.Transform.LocalPosition = ShapeOnBanner;

        var mogul = Sprite(Gate.MogulSpriteName, go.Transform, SpriteAtlas, "mogul", MogulSize, 3);
        mogul.Transform.LocalPosition = new Vector3(SideX, MogulY, 0);
        Trigger(mogul.GameObject, MogulHitCentre, MogulHitSize);

        var hazards = new GameObject(Gate.HazardsName);
        hazards.Transform.SetParent(go.Transform, false);
        foreach (var (picture, size) in Hazards)
        {
            var hazard = Sprite(picture, hazards.Transform, SpriteAtlas, picture, size, 5);
            // Pictures of different heights share one foot line: the tree (150 high) sits at y 15
            // and the rock (90 high) at -15, both ending at -60. Each hit area then covers -60 to
            // -10 of the row.
            hazard.Transform.LocalPosition = new Vector3(0, size.Y / 2 + HazardFootY, 0);
            Trigger(hazard.GameObject, new Vector3(0, -size.Y / 2 + HazardHitSize.Y / 2, 0), HazardHitSize);
        }
        return go.AddComponent<Gate>();
    }

    private static KitSprite BuildFinishGate(Transform track)
    {
        var finish = Sprite("Finish Gate", track, SpriteAtlas, "finish_gate", FinishSize, 8);
        finish.Transform.LocalPosition = FinishPlace;
        // The banner is met first: the skier glides on through the posts as the track stops.
        Trigger(finish.GameObject, new Vector3(0, FinishSize.Y / 2 - 30, 0), new Vector3(FinishSize.X - 40, 24, 0));
        finish.GameObject.AddComponent<FinishGate>();
        return finish;
    }

    private static void BuildGateTrigger(Transform root)
    {
        var zone = new GameObject("Gate Trigger");
        zone.Transform.SetParent(root, false);
        // The zone lies 80 units below the screen's lower edge at -480. A row first touches it
        // with its centre near -572, when the tallest hazard's top is at -482, still just out of
        // view.
        Trigger(zone, GateTriggerCentre, GateTriggerSize);
        zone.AddComponent<GateTrigger>();
    }

    /// <summary>The skier: its lane glide (group 0) and finish glide (group 2) on itself, its jump (group 1) on its picture.</summary>
    private static Skier BuildSkier(Transform root)
    {
        var go = new GameObject("Skier");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = new Vector3(0, SkierY, 0);
        Trigger(go, SkierHitCentre, SkierHitSize);
        var avoid = go.AddComponent<TweenPosition>();
        avoid.From = new Vector3(0, SkierY, 0);
        // Tween ends are absolute local positions, so SkierY is repeated in them; without it the
        // skier would drop to y 0.
        avoid.To = new Vector3(SkierReach, SkierY, 0);
        avoid.Duration = AvoidSeconds;
        avoid.Ease = Ease.InOutSine;
        avoid.Enabled = false;
        var finish = go.AddComponent<TweenPosition>();
        finish.Group = 2;
        finish.From = new Vector3(0, SkierY, 0);
        finish.To = new Vector3(0, SkierY, 0) + FinishGlide;
        finish.Duration = FinishGlideSeconds;
        finish.Ease = Ease.OutCubic;
        finish.Enabled = false;

        var picture = Sprite("Skier Picture", go.Transform, SpriteAtlas, LeanFrames[UprightFrame], SkierSize, 20);
        // The jump moves only the picture. The hit area sits on the parent, so jumping does not
        // lift it off the course.
        var jump = picture.GameObject.AddComponent<TweenPosition>();
        jump.Group = 1;
        jump.From = Vector3.Zero;
        jump.To = new Vector3(0, JumpHeight, 0);
        jump.Duration = JumpSeconds;
        // The curve rises and falls as 4k(1 - k): 34 units up at 0.25 seconds and back to 0 at
        // 0.5, so the picture lands where it started although To is the top.
        jump.Curve = new Curve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, 0f));
        jump.Enabled = false;

        var skier = go.AddComponent<Skier>();
        skier.rotationFrames = LeanFrames;
        skier.rotationDefaultFrame = UprightFrame;
        skier.jumpFrame = JumpFrame;
        skier.crashFrame = CrashFrame;
        skier.fanfareFrames = FinishFrames;
        skier.fanfareFrameRate = FinishFrameRate;
        skier.rotationSpeed = RotationSpeed;
        skier.dragTimeout = DragTimeout;
        avoid.AddOnFinished(skier.TurnFinishedHandler);
        jump.AddOnFinished(skier.BounceFinishedHandler);
        return skier;
    }

    /// <summary>The strip: a card that drops in (Main's fanfare tween) holding the grid of answer pictures and its fade.</summary>
    private static (TweenPosition Strip, KitGrid Grid, TweenAlpha Fade) BuildStrip(Transform root)
    {
        var card = Sprite("Answer Strip", root, SpriteAtlas, "strip", StripSize, 30);
        var home = new Vector3(0, StripY, 0);
        // The disabled tween does not place the card, so it is put at its start by hand: y 880,
        // well above the screen's top edge at 480.
        card.Transform.LocalPosition = home + StripHidden;
        var drop = card.GameObject.AddComponent<TweenPosition>();
        drop.From = home + StripHidden;
        drop.To = home;
        drop.Duration = StripInSeconds;
        drop.Ease = Ease.OutBack;
        drop.Enabled = false;

        var holder = Sprite("Answers", card.Transform, SpriteAtlas, "", StripSize, 31);
        holder.Transform.LocalPosition = new Vector3(0, 4, 0);
        var grid = holder.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        // Cells of 104 let four pictures fit the 470-wide card (416); five would need 520 and
        // stick out.
        grid.CellWidth = AnswerPitch;
        grid.CellHeight = AnswerPitch;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.Animate = true;
        grid.SpringStrength = 14f;
        // The fade sits on the holder rather than the card, so the pictures can fade while the
        // card stays visible.
        var fade = holder.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = AnswersFadeSeconds;
        fade.Enabled = false;

        var answer = new GameObject("Answer");
        answer.Transform.SetParent(holder.Transform, false);
        Sprite("Picture", answer.Transform, SpriteAtlas, "icon_circle", new Vector2(LargeShape), 32);
        answer.AddComponent<Answer>();
        return (drop, grid, fade);
    }

    private static void Trigger(GameObject go, Vector3 centre, Vector3 size)
    {
        var hit = go.AddComponent<BoxHitArea>();
        hit.Center = centre;
        hit.Size = size;
        hit.IsTrigger = true;
    }
}
