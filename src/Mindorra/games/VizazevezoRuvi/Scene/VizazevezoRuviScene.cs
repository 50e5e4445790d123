/*
 * Builds the whole race scene in code and hands the parts to Main. Build creates the kit root,
 * adds scenery, cars, arrows, equation panel and answer buttons, lets the framework add its
 * panels, then stores the finished components and tweens in Main's fields. Movement is layered:
 * where several tweens must shift one thing, each gets its own nested node, so their offsets add
 * up instead of overwriting one another. The small helpers at the end return the object or tween
 * they were given or made, so calls can be wrapped inside an assignment.
 */
using Mindorra.Platform.Ui;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.VizazevezoRuvi.VizazevezoRuviLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.VizazevezoRuvi;

/// <summary>
/// Builds the scene "vizazevezoRuvi": in the widget kit the sky, the far hills, the trees, the road with both cars,
/// the verge in front, the speed lines and the edge arrows, the equation panel and the answer buttons; over it the
/// framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class VizazevezoRuviScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Math Racer Kit", Background);
        // The race's own backdrop covers the whole screen: the domain picture under it would only cost a fill.
        root.Transform.Find("Background")?.GameObject.SetActive(false);
        // Depths form one ladder, higher drawn in front: sky -99, road -90, speed lines -85, cars
        // 10 to 25, arrows 60, equation 69 to 73, buttons 80 and 81. A new widget needs a depth
        // that fits between its neighbours.
        var sky = Sprite("Sky", root.Transform, SpriteAtlas, "sky", SkySize, -99);
        sky.Transform.LocalPosition = new Vector3(0, SkyY, 0);
        // The order of Layers matters: the first three entries become Main's background, midground
        // and foreground below, so there must be at least three. ToArray builds them here, once; a
        // lazy query would create the objects again on each enumeration.
        var layers = Layers.Select(l => Layer(root.Transform, l.Picture, l.Tile, l.Y, l.Depth, l.Pace, l.Step)).ToArray();
        var track = BuildTrack(root.Transform);
        var gradient = SpeedLines(root.Transform);
        var (cars, player, opponent) = BuildCars(root.Transform);
        var back = Arrow(root.Transform, "arrow_back", -ArrowX);
        var front = Arrow(root.Transform, "arrow_front", ArrowX);
        var (panel, elements) = EquationPanel(root.Transform);
        // Buttons are made for the largest answer count, and their array index is the index that
        // chose their spot.
        var buttons = Enumerable.Range(0, RaceData.MaxAnswers).Select(i => AnswerButton(root.Transform, i)).ToArray();
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Math Racer").AddComponent<Main>();
        main.answerButtons = buttons;
        main.equationSprite = panel;
        main.equationElements = elements;
        main.cars = cars;
        main.playerCar = player;
        main.enemyCar = opponent;
        main.trackLayer = track;
        (main.background, main.midground, main.foreground) = (layers[0], layers[1], layers[2]);
        main.backArrow = back;
        main.frontArrow = front;
        main.gradientWidget = gradient;
        main.correctColor = CorrectColor;
        main.incorrectColor = IncorrectColor;
        main.engineClip = RaceSounds.Engine();
        main.playerCarClip = RaceSounds.SpeedUp();
        main.opponentCarClip = RaceSounds.OpponentGains();
        main._correctClips = RaceSounds.Correct();
        // The single clip is the first of the set, so the set must not be empty.
        main._correctClip = main._correctClips[0];
        main._incorrectClip = RaceSounds.Incorrect();
        main._gameOverClip = RaceSounds.GameOver();
    }

    // ---- scenery ---------------------------------------------------------------------------------

    /// <summary>A strip of tiles under its drift and step objects; the strip wraps itself by whole tiles.</summary>
    private static GameObject Strip(Transform parent, string picture, Vector2 tile, int depth)
    {
        var strip = new GameObject("Strip " + picture);
        strip.Transform.SetParent(parent, false);
        // With the pivot at the left middle, this position is the strip's left edge, one tile
        // beyond the screen's. A shift to the right of up to one tile therefore uncovers no gap.
        strip.Transform.LocalPosition = new Vector3(ScreenLeft - tile.X, 0, 0);
        var texture = strip.AddComponent<KitTexture>();
        texture.TexturePath = Path(picture);
        var width = StripWidth(tile.X);
        texture.Size = new Vector2(width, tile.Y);
        // The picture repeats width / tile.X times, which keeps each tile at its drawn size. A
        // strip 1000 wide with tiles of 200 shows 5 repeats.
        texture.UvRect = new RectF(0, 0, width / tile.X, 1);
        texture.Pivot = new Vector2(0f, 0.5f);
        texture.Depth = depth;
        var wrap = strip.AddComponent<TileWrap>();
        wrap.tileWidth = tile.X;
        wrap.leftEdge = ScreenLeft;
        return strip;
    }

    /// <summary>
    /// Three nodes are stacked: the layer holds the height, Drift takes the burst and drag tweens,
    /// and Long takes the endless loop with the strip under it. The loop can keep running during a
    /// burst because the two write to different positions.
    /// </summary>
    private static BackgroundLayer Layer(Transform root, string picture, Vector2 tile, float y, int depth, float pace, float step)
    {
        var layer = Node("Layer " + picture, root, new Vector3(0, y, 0));
        var drift = Node("Drift", layer.Transform, Vector3.Zero);
        // Both drift tweens start and end at zero here, so they move nothing until other code
        // gives them ends. The drag lasts 1.3 times the road's.
        var accelerate = Move(drift, Vector3.Zero, Vector3.Zero, RoadBurstSeconds, Ease.OutQuad, 2);
        var decelerate = Move(drift, Vector3.Zero, Vector3.Zero, RoadDragSeconds * 1.3f, Ease.InOutSine, 1);
        var steady = Node("Long", drift.Transform, Vector3.Zero);
        // Dividing the tile by the pace makes pace a speed in units per second: a 300 wide tile at
        // pace 60 takes 5 seconds. The travel is exactly one tile, so the jump back at each loop
        // lands on an identical picture.
        var drive = Move(steady, Vector3.Zero, new Vector3(-tile.X, 0, 0), tile.X / pace, Ease.Linear, 0);
        drive.Style = TweenStyle.Loop;
        drive.IsAmbient = true;
        Strip(steady.Transform, picture, tile, depth);
        var component = layer.AddComponent<BackgroundLayer>();
        component.distance = new Vector3(step, 0, 0);
        component.accelerateTween = accelerate;
        component.decelerateTween = decelerate;
        component.longTween = drive;
        return component;
    }

    private static Track BuildTrack(Transform root)
    {
        var road = Node("Track", root, new Vector3(0, RoadY, 0));
        var burst = Node("Burst", road.Transform, Vector3.Zero);
        // Track is added before its tweens are built because the burst below takes its end from
        // track.distance, as the new component holds it. Changing that field later does not by
        // itself change the tween built from it.
        var track = road.AddComponent<Track>();
        var accelerate = Move(burst, Vector3.Zero, track.distance, RoadBurstSeconds, Ease.OutQuad, 2);
        // A drag of one tile against the loop; it ends where a burst starts, a whole tile on.
        var decelerate = Move(burst, Vector3.Zero, new Vector3(RoadTile.X, 0, 0), RoadDragSeconds, Ease.InOutSine, 1);
        var loop = Node("Loop", burst.Transform, Vector3.Zero);
        // The loop sits on a child of Burst, so bursts and drags add to the steady drive. It
        // covers one whole tile, for the same seamless restart as the layers.
        var drive = Move(loop, Vector3.Zero, new Vector3(-RoadTile.X, 0, 0), RoadTile.X / RoadPace, Ease.Linear, 0);
        drive.Style = TweenStyle.Loop;
        drive.IsAmbient = true;
        Strip(loop.Transform, "road", RoadTile, -90);
        track.accelerateTween = accelerate;
        track.decelerateTween = decelerate;
        track.loopTween = drive;
        return track;
    }

    /// <summary>Speed lines over the race, faded in once the cars are off.</summary>
    private static KitSprite SpeedLines(Transform root)
    {
        // The holder is returned, not the lines: the fade drives the child's alpha and leaves the
        // holder's own alpha to the caller.
        var holder = Sprite("Speed Gradient", root, SpriteAtlas, "", GradientSize, -86);
        holder.Transform.LocalPosition = new Vector3(0, GradientY, 0);
        var lines = Sprite("Speed Lines", holder.Transform, SpriteAtlas, "speed", GradientSize, -85);
        lines.Alpha = 0f;
        Fade(lines.GameObject, 0f, GradientAlpha, GradientSeconds);
        return holder;
    }

    // ---- cars ------------------------------------------------------------------------------------

    private static (KitSprite Cars, Car Player, Car Opponent) BuildCars(Transform root)
    {
        var cars = Sprite("Cars", root, SpriteAtlas, "", new Vector2(540, 200), 0);
        cars.Transform.LocalPosition = FlybyFrom;
        Move(cars.GameObject, FlybyFrom, FlybyTo, FlybySeconds, Ease.OutQuad, 0);
        // This starts where the fly-by ends, so the second move follows the first without a jump.
        // It brings the holder to zero, and both cars ride along as its children.
        Move(cars.GameObject, FlybyTo, Vector3.Zero, CenterSeconds, Ease.InOutSine, 1);

        // The opponent can be shifted by two tweens, one on this lane and one on the car itself.
        // Separate nodes let both offsets hold at once.
        var lane = Node("Opponent Lane", cars.Transform, new Vector3(0, OpponentLaneY, 0));
        var seenAgainst = Move(lane, Vector3.Zero, Vector3.Zero, MoveSeconds, Ease.InOutSine, 6);
        var opponentObject = Node("Opponent Car", lane.Transform, Vector3.Zero);
        var opponent = CarParts(opponentObject, "car_opponent", 10);
        opponent.isEnemy = true;
        opponent.enemyMoveTween = Move(opponentObject, Vector3.Zero, Vector3.Zero, MoveSeconds, Ease.InOutSine, 5);
        // For the opponent, the player's move acts on the lane, while its own move acts on the car
        // object.
        opponent.playerMoveTween = seenAgainst;

        var playerObject = Node("Player Car", cars.Transform, new Vector3(0, PlayerLaneY, 0));
        // CarParts uses depths from its base up to base + 5, so the opponent fills 10 to 15 and
        // the player 20 to 25. Closer bases would interleave the two cars' parts.
        var player = CarParts(playerObject, "car_player", 20);
        player.playerMoveTween = Move(playerObject, Vector3.Zero, Vector3.Zero, MoveSeconds, Ease.InOutSine, 5);
        return (cars, player, opponent);
    }

    /// <summary>A car's shadow, body, wheels, boost flame and smoke, with the tweens of its burst and its stumble.</summary>
    private static Car CarParts(GameObject carObject, string body, int depth)
    {
        var car = carObject.AddComponent<Car>();
        var shadow = Sprite("Shadow", carObject.Transform, SpriteAtlas, "shadow", ShadowSize, depth);
        shadow.Transform.LocalPosition = new Vector3(0, 2, 0);
        // The start is read from the shadow's current position, so the position must be set first.
        // The shadow moves against the frame: -8 while the car goes +16 on a right answer, and the
        // reverse on a wrong one.
        car.correctShadow = Bumped(Move(shadow.GameObject, shadow.Transform.LocalPosition, shadow.Transform.LocalPosition + new Vector3(-8, 0, 0), BurstSeconds, Ease.Linear, 3));
        car.incorrectShadow = Bumped(Move(shadow.GameObject, shadow.Transform.LocalPosition, shadow.Transform.LocalPosition + new Vector3(8, 0, 0), BurstSeconds, Ease.Linear, 4));
        var squash = shadow.GameObject.AddComponent<TweenScale>();
        squash.From = Vector3.One;
        squash.To = new Vector3(1.1f, 0.8f, 1f);
        squash.Duration = BurstSeconds;
        squash.Curve = Bump();
        // Disabled so that it does not run until something starts it.
        squash.Enabled = false;
        car.shadowScale = squash;

        // Body, wheels, flame and smoke hang on this node, so one move and one turn carry them
        // together. The shadow stays outside and does not tilt with the car.
        var frame = Node("Frame", carObject.Transform, Vector3.Zero);
        car.correctPosition = Bumped(Move(frame, Vector3.Zero, new Vector3(16, 0, 0), BurstSeconds, Ease.Linear, 1));
        car.incorrectPosition = Bumped(Move(frame, Vector3.Zero, new Vector3(-16, 0, 0), BurstSeconds, Ease.Linear, 2));
        car.correctRotate = Bumped(Turn(frame, 5f, 1));
        car.incorrectRotate = Bumped(Turn(frame, -4f, 2));

        var flame = Sprite("Boost", frame.Transform, SpriteAtlas, "flame", new Vector2(64, 34), depth + 1);
        // The offset is taken from the car's rear edge, so it follows CarSize: a body 200 wide
        // puts the flame at x = -118. The flame and the smoke start invisible, matching the zero
        // their fades start from.
        flame.Transform.LocalPosition = new Vector3(-CarSize.X / 2 - 18, 26, 0);
        flame.Alpha = 0f;
        // Group 1 marks the tweens of a right answer on the frame and its effects, group 2 those
        // of a wrong one.
        car.correctAlpha = Bumped(Grouped(Fade(flame.GameObject, 0f, 1f, BurstSeconds), 1));
        var smoke = Sprite("Smoke", frame.Transform, SpriteAtlas, "smoke", new Vector2(70, 48), depth + 5);
        smoke.Transform.LocalPosition = new Vector3(-CarSize.X / 2 - 14, 34, 0);
        smoke.Alpha = 0f;
        car.incorrectAlpha = Bumped(Grouped(Fade(smoke.GameObject, 0f, 1f, BurstSeconds), 2));

        var bodySprite = Sprite("Body", frame.Transform, SpriteAtlas, body, CarSize, depth + 2);
        // The bottom pivot puts the frame's origin at ground level, so the car tilts about the
        // ground under its middle. The wheels, raised by half their height, touch the same line.
        bodySprite.Pivot = new Vector2(0.5f, 0f);
        foreach (var (name, x) in new[] { ("Rear Wheel", -50f), ("Front Wheel", 52f) })
        {
            var wheel = Sprite(name, frame.Transform, SpriteAtlas, "wheel", WheelSize, depth + 3);
            wheel.Transform.LocalPosition = new Vector3(x, WheelSize.Y / 2, 0);
            var turn = wheel.GameObject.AddComponent<Spin>();
            // A negative turn about z is clockwise, which rolls the wheels towards the right,
            // where the car faces.
            turn.RotationsPerSecond = new Vector3(0, 0, -WheelTurnsPerSecond);
            turn.IsAmbient = true;
        }
        return car;
    }

    /// <summary>
    /// Swaps the tween's curve for the shared bump and returns the same tween, so it can wrap a
    /// builder call.
    /// </summary>
    private static T Bumped<T>(T tween) where T : TweenComponent
    {
        tween.Curve = Bump();
        return tween;
    }

    /// <summary>Numbers never spill out of their place: a long one shrinks.</summary>
    private static KitLabel Digits(KitLabel label)
    {
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    /// <summary>
    /// Sets the group afterwards for tweens whose builder call passes none, such as Fade. Distinct
    /// groups tell apart several tweens of one type on the same object.
    /// </summary>
    private static T Grouped<T>(T tween, int group) where T : TweenComponent
    {
        tween.Group = group;
        return tween;
    }

    /// <summary>
    /// Builds a tilt about z from upright to the given degrees, positive lifting the car's nose. It
    /// is created disabled and waits to be started.
    /// </summary>
    private static TweenRotation Turn(GameObject go, float degrees, int group)
    {
        var tween = go.AddComponent<TweenRotation>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(0, 0, degrees);
        tween.Duration = BurstSeconds;
        tween.Group = group;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>
    /// The picture name also names the object. The arrow starts invisible, and the returned fade is
    /// the handle Main keeps for it.
    /// </summary>
    private static TweenAlpha Arrow(Transform root, string picture, float x)
    {
        var arrow = Sprite(picture, root, SpriteAtlas, picture, ArrowSize, 60);
        arrow.Transform.LocalPosition = new Vector3(x, ArrowY, 0);
        arrow.Alpha = 0f;
        return Fade(arrow.GameObject, 0f, 1f, ArrowSeconds);
    }

    // ---- the question ----------------------------------------------------------------------------

    /// <summary>The equation panel: a holder whose slide carries the panel's picture and the grid of its five places.</summary>
    private static (KitSprite Panel, EquationElement[] Elements) EquationPanel(Transform root)
    {
        var holder = Sprite("Equation", root, SpriteAtlas, "", PanelSize, 69);
        // The slide starts at the same hidden spot as its tween, so the panel is already off
        // screen before the tween first runs.
        var slideObject = Node("Slide", holder.Transform, new Vector3(PanelHiddenX, PanelY, 0));
        OverlapAllowed.On(slideObject, "the equation slides in from beyond the screen's edge");
        Move(slideObject, new Vector3(PanelHiddenX, PanelY, 0), new Vector3(0, PanelY, 0), PanelSeconds, Ease.OutCubic, 0);
        Sprite("Panel", slideObject.Transform, SpriteAtlas, "panel", PanelSize, 70);
        var gridObject = Node("Equation Grid", slideObject.Transform, new Vector3(0, -2, 0));
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = PlaceWidth;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        // Every place is created at zero because the grid sets the positions, in child order.
        // Index i in the returned array is thus the i-th place along the row.
        var elements = Enumerable.Range(0, 5).Select(i =>
        {
            var place = Node("Place " + i, gridObject.Transform, Vector3.Zero);
            var element = place.AddComponent<EquationElement>();
            element.ink = InkColor;
            element.unknownInk = XColor;
            element.baseLabel = Digits(Label("Base", place.Transform, Vector3.Zero, BaseBox, Fonts.Heading, BaseFontSize, InkColor, 72));
            element.exponent = Digits(Label("Exponent", place.Transform, ExponentOffset, ExponentBox, Fonts.Heading, ExponentFontSize, InkColor, 73));
            return element;
        }).ToArray();
        return (holder, elements);
    }

    /// <summary>
    /// The index counts from zero while the object's name counts from one, so index 0 is "Answer
    /// 1". Number, hit area and tweens all belong to the one sprite, which is returned through its
    /// AnswerButton.
    /// </summary>
    private static AnswerButton AnswerButton(Transform root, int index)
    {
        var sprite = Sprite("Answer " + (index + 1), root, SpriteAtlas, "button", ButtonSize, 80);
        sprite.Transform.LocalPosition = ButtonSpot(index, RaceData.MaxAnswers);
        sprite.Alpha = 0f;
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        // The hit area is off at first, so a button that is still invisible takes no taps until
        // other code enables it.
        hit.Enabled = false;
        var button = sprite.GameObject.AddComponent<AnswerButton>();
        button.text = Digits(Label("Number", sprite.Transform, new Vector3(0, 3, 0), ButtonSize - new Vector2(14, 20), Fonts.Heading, ButtonFontSize, InkColor, 81));
        button.alphaOnTween = Fade(sprite.GameObject, 0f, 1f, ButtonOnSeconds);
        button.alphaOffTween = Grouped(Fade(sprite.GameObject, 1f, 0f, ButtonOffSeconds), 1);
        // The same fade-out as alphaOffTween, but in its own group and with a delay, so a button
        // played with it stays visible longer by ButtonAnswerDelay.
        button.alphaAnswerTween = Grouped(Fade(sprite.GameObject, 1f, 0f, ButtonOffSeconds), 2);
        button.alphaAnswerTween.Delay = ButtonAnswerDelay;
        var tint = sprite.GameObject.AddComponent<TweenColor>();
        // Only the end colour is fixed here: the tint always finishes at white, the sprite's
        // untinted look. The start colour is not set.
        tint.To = Color.White;
        tint.Duration = ButtonColorSeconds;
        tint.Ease = Ease.InQuad;
        tint.Enabled = false;
        button.colorTween = tint;
        return button;
    }

    // ---- pieces ----------------------------------------------------------------------------------

    private static GameObject Node(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        // Parenting comes before the position, so the position is measured from the parent.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
