/*
 * Assembles the Color Roll scene once, at load, as a tree of kit objects and hands the main
 * component the references it plays with. Build works from back to front: backdrop, lane, spark,
 * bottom panel, tray, framework panels, then the main object, which comes last because its fields
 * take grids and tweens made earlier. The private builders each make one piece and fill that
 * piece's own component fields. Tweens, hit areas and the spark animation are left disabled, so
 * the built scene stands still until other code starts them. Sizes, positions and timings come
 * from ColorRollLayout, apart from the roll time, which ColorRollLane holds.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ColorRoll.ColorRollLayout;

namespace Games.ColorRoll;

/// <summary>
/// Builds the scene "colorRoll": in the widget kit the backdrop, one lane with its ball (the game copies it to five),
/// the spark template, the bottom panel and the tray of seven answer balls that slide in; over it the framework's
/// panels; last the game's main object with its palette, pattern file and sounds.
/// </summary>
[GameScene(ColorRoll.SceneName)]
public static class ColorRollScene
{
    public static void Build(Scene scene)
    {
        // The returned entry is not needed here: Prepare also stores it in
        // GameFramework.currentGameData and fills its how-to-play pages when it has none.
        GameSceneSetup.Prepare(ColorRoll.SceneName, ColorRoll.GameName);
        var (canvas, root) = Begin("Color Roll Kit", Background);
        // Depth -99 puts it just in front of the equally large background that Begin draws at
        // -100.
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var lanes = new GameObject("Lanes");
        lanes.Transform.SetParent(root.Transform, false);
        lanes.Transform.LocalPosition = LanesAt;
        var lanesGrid = lanes.AddComponent<KitGrid>();
        // Cells are 104 apart and a lane is 92 wide, leaving 12 between neighbours; five lanes
        // span 4 * 104 + 92 = 508 of the 540 screen width.
        lanesGrid.CellWidth = LaneGap;
        lanesGrid.Pivot = new Vector2(0.5f, 0.5f);
        BuildLane(lanes.Transform);
        BuildSpark(root.Transform);

        var bottom = Sprite("Bottom", root.Transform, SpriteAtlas, "bottom", BottomSize, 20);
        // The disabled tween does not place the panel, so it is put at the tween's start by hand.
        // At y -660 and 300 high its top is at -510, below the screen's edge at -480.
        bottom.Transform.LocalPosition = BottomAway;
        var bottomIn = Move(bottom.GameObject, BottomAway, BottomRest, BottomSeconds, Ease.OutCubic);

        var tray = new GameObject("Tray");
        tray.Transform.SetParent(root.Transform, false);
        tray.Transform.LocalPosition = TrayAway;
        var trayIn = Move(tray, TrayAway, TrayRest, TraySeconds, Ease.OutBack);
        Sprite("Tray Back", tray.Transform, SpriteAtlas, "tray", TraySize, 22);
        var answers = new GameObject("Answers");
        answers.Transform.SetParent(tray.Transform, false);
        var answerGrid = answers.AddComponent<KitGrid>();
        // Seven balls span 6 * 74 + 70 = 514, which just fits the 528 wide tray; a change to the
        // count, gap or outline has to keep within that.
        answerGrid.CellWidth = AnswerGap;
        answerGrid.Pivot = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < AnswerBalls; i++) BuildAnswerBall(answers.Transform);
        // Depth 40 lies above the answer balls, whose outline and wedges take 30 to 36, so the lip
        // covers whatever part of them it overlaps.
        Sprite("Tray Lip", tray.Transform, SpriteAtlas, "tray_lip", LipSize, 40).Transform.LocalPosition = LipAt;

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        // The fields below are set only after AddComponent returns, so code that runs during that
        // call cannot count on them.
        var main = new GameObject("Color Roll").AddComponent<ColorRoll>();
        main._wedgeColors = WedgeColours;
        main._allWedgeData = AssetStore.ReadText(PatternFile.AssetPath);
        main._answerGrid = answerGrid;
        main._lanesGrid = lanesGrid;
        main._answerContainerTween = trayIn;
        main._bottomBGtween = bottomIn;
        ColorRollSounds.Apply(main);
    }

    private static void BuildLane(Transform parent)
    {
        var go = new GameObject("lane");
        go.Transform.SetParent(parent, false);
        var lane = go.AddComponent<ColorRollLane>();
        var sprite = Sprite("Lane Sprite", go.Transform, SpriteAtlas, "lane", LaneSize, 5);
        // The pivot at the top centre keeps the upper edge fixed while the height tween runs, so
        // the lane grows downwards only.
        sprite.Pivot = new Vector2(0.5f, 1f);
        lane._laneSprite = sprite;
        // Has to equal the height tween's end value; both are read from LaneSize.Y.
        lane._fullHeight = LaneSize.Y;
        var grow = sprite.GameObject.AddComponent<TweenHeight>();
        grow.From = 0f;
        grow.To = LaneSize.Y;
        grow.Duration = LaneGrowSeconds;
        grow.Ease = Ease.OutCubic;
        grow.Enabled = false;
        lane._heightTween = grow;
        var target = new GameObject("Score Target");
        target.Transform.SetParent(go.Transform, false);
        // The target sits where the roll ends, 48 above the lane's lower end (470 - 422), the same
        // margin as at the top.
        target.Transform.LocalPosition = new Vector3(0, RollEndY, 0);
        lane.scoreTarget = target;

        var ball = BuildBall("ball", go.Transform, RollingOutline, RollingWedges, 10);
        ball.Transform.LocalPosition = new Vector3(0, RollStartY, 0);
        var roll = Move(ball.GameObject, new Vector3(0, RollStartY, 0), new Vector3(0, RollEndY, 0), ColorRollLane.RollSeconds, Ease.Linear, group: 1);
        lane._laneTween = roll;
        var spin = ball.GameObject.AddComponent<TweenRotation>();
        spin.From = Vector3.Zero;
        // A full turn ends in the orientation it began with, so the loop repeats without a visible
        // jump.
        spin.To = new Vector3(0, 0, -360);
        spin.Duration = SpinSeconds;
        spin.Style = TweenStyle.Loop;
        spin.Enabled = false;
        ball._rotationTween = spin;
        ball.hidden = true;
        lane._ball = ball;
    }

    private static void BuildAnswerBall(Transform parent)
    {
        var ball = BuildBall("ball", parent, AnswerOutline, AnswerWedges, 30);
        var hit = ball.GameObject.AddComponent<BoxHitArea>();
        // Fitted after BuildBall has given the sprite its size, as the area is taken from the
        // widget.
        hit.FitToWidget();
        hit.Enabled = false;
        ball._boxCollider = hit;
        // Both ends are zero as built, so the tween has no distance to cover until other code
        // gives it real end points.
        ball._posTween = Move(ball.GameObject, Vector3.Zero, Vector3.Zero, AnswerMoveSeconds, Ease.OutCubic);
        KitEventListener.Get(ball.GameObject);
    }

    /// <summary>A ball: its outline sprite with <see cref="MaxWedges"/> radially filled wedge sprites under it.</summary>
    private static ColorRollBall BuildBall(string name, Transform parent, float outline, float wedges, int depth)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, ColorRollBall.ButtonSprite, new Vector2(outline, outline), depth);
        sprite.Color = OutlineColour;
        var list = new List<KitSprite>();
        for (var i = 0; i < MaxWedges; i++)
        {
            // Depths fall with the index but stay above the outline: for depth 30, the first wedge
            // gets 36 and the sixth 31. Where fills overlap, the earlier wedge covers the later
            // one. The wedges are smaller than the outline sprite, which leaves a ring of it
            // visible, 6 wide for a rolling ball (84 against 72).
            var wedge = Sprite("wedge " + (i + 1), sprite.Transform, SpriteAtlas, ColorRollBall.ButtonSprite, new Vector2(wedges, wedges), depth + MaxWedges - i);
            wedge.FillDirection = FillDirection.Radial360;
            // An empty fill shows nothing, so a new ball is a plain outline until its wedges are
            // given amounts.
            wedge.FillAmount = 0f;
            list.Add(wedge);
        }
        var ball = sprite.GameObject.AddComponent<ColorRollBall>();
        ball._outlineSprite = sprite;
        ball._wedges = list;
        return ball;
    }

    /// <summary>The spark every burst copies: invisible itself, its frames played by the copies.</summary>
    private static void BuildSpark(Transform parent)
    {
        var sprite = Sprite("Spark", parent, SpriteAtlas, "spark00", SparkSize, 50);
        sprite.Alpha = 0f;
        var animation = sprite.GameObject.AddComponent<SimpleAnimation>();
        animation._prefix = "spark";
        animation._numFrames = SparkFrames;
        // Six frames at 14 per second make a burst last about 0.43 seconds.
        animation._framesPerSecond = SparkFramesPerSecond;
        animation._playOnce = true;
        animation.Enabled = false;
        var spark = sprite.GameObject.AddComponent<ColorRollExplosion>();
        spark._sprite = sprite;
        spark._animation = animation;
    }
}
