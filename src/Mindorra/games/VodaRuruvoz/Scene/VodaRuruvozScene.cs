using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.VodaRuruvoz.VodaRuruvozLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.VodaRuruvoz;

/// <summary>
/// Builds the scene "vodaRuruvoz": in the widget kit the background and the slot machine with its reels, the fruit
/// grid, the sum plates, the number wheels and the submit button; over it the framework's panels; last the game's main
/// object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class VodaRuruvozScene
{
    public static void Build(Scene scene)
    {
        var game = GameSceneSetup.EnsureGameData(Main.SceneName);
        GameSceneSetup.HowToPlay(game, Main.GameName);

        var (canvas, root) = Begin("Fruit Slots Kit", Background);
        Sprite("Casino", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var panel = new GameObject("Game Panel");
        panel.Transform.SetParent(root.Transform, false);
        var machine = Sprite("Machine", panel.Transform, SpriteAtlas, "machine", MachineSize, -60);
        machine.Transform.LocalPosition = MachineCentre;
        var grid = BuildFruitGrid(panel.Transform, out var fruit);
        var rows = BuildPlates(panel.Transform, "Row Sum", i => new Vector3(RowPlateX, GridTopLeft.Y - (i + 0.5f) * CellSize, 0), new Vector3(PlateSlide, 0, 0));
        var columns = BuildPlates(panel.Transform, "Column Sum", i => new Vector3(GridTopLeft.X + (i + 0.5f) * CellSize, ColumnPlateY, 0), new Vector3(-PlateSlide - 140, 0, 0));
        var (wheelsGrid, shake) = BuildWheels(panel.Transform);
        var (submit, submitTween) = BuildSubmit(panel.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Fruit Slots").AddComponent<Main>();
        main.gamePanel = panel;
        main.fruitSpriteNames = FruitPictures;
        main.fruitsGrid = grid;
        main.answerGrid = wheelsGrid;
        main.wrongShake = shake;
        main.rowSums = rows;
        main.colSums = columns;
        main.submitWidget = submit;
        main.submitCollider = submit.GetComponent<HitArea>();
        main.submitTween = submitTween;
        main.fallTweenDelay = FallTweenDelay;
        main.spinningClip = FruitSounds.Spin();
        main.clickClip = FruitSounds.Click();
        main.fallClip = FruitSounds.Fall();
        main._correctClip = FruitSounds.Correct();
        main._incorrectClip = FruitSounds.Incorrect();
    }

    /// <summary>The reels behind each column and the n × n cells, each holding one fruit.</summary>
    private static KitGrid BuildFruitGrid(Transform parent, out List<Fruit> fruit)
    {
        for (var c = 0; c < GridSize; c++)
        {
            var reel = Sprite($"Reel {c}", parent, SpriteAtlas, "reel", ReelSize, -55);
            reel.Transform.LocalPosition = new Vector3(GridTopLeft.X + (c + 0.5f) * CellSize, GridTopLeft.Y - GridSize * CellSize / 2f, 0);
        }
        var gridObject = new GameObject("Fruit Grid");
        gridObject.Transform.SetParent(parent, false);
        gridObject.Transform.LocalPosition = GridTopLeft + new Vector3(CellSize / 2, -CellSize / 2, 0);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.MaxPerLine = GridSize;
        grid.CellWidth = CellSize;
        grid.CellHeight = CellSize;
        fruit = new List<Fruit>();
        for (var i = 0; i < GridSize * GridSize; i++)
        {
            var cell = new GameObject($"Cell {i / GridSize}{i % GridSize}");
            cell.Transform.SetParent(gridObject.Transform, false);
            fruit.Add(BuildFruit(cell.Transform, "Fruit", FruitSize, 10));
        }
        return grid;
    }

    /// <summary>A fruit picture with its spin frames and its fall tween (from above its place; it falls below it at the end).</summary>
    private static Fruit BuildFruit(Transform parent, string name, float size, int depth)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, "", new Vector2(size), depth);
        var fall = sprite.GameObject.AddComponent<TweenPosition>();
        fall.From = FallOffset;
        fall.To = Vector3.Zero;
        fall.Duration = FallSeconds;
        fall.Ease = Ease.OutBack;
        fall.Enabled = false;
        var f = sprite.GameObject.AddComponent<Fruit>();
        f.sprite = sprite;
        f.fallOffTween = fall;
        f.prefix = SpinPrefix;
        f.numFrames = SpinFrames;
        f.framesPerSecond = SpinFramesPerSecond;
        return f;
    }

    /// <summary>A plate per line: the sum's label on a coin-gold plate, sliding in by <paramref name="slide"/> from where it waits.</summary>
    private static KitLabel[] BuildPlates(Transform parent, string name, Func<int, Vector3> at, Vector3 slide)
    {
        var labels = new KitLabel[GridSize];
        for (var i = 0; i < GridSize; i++)
        {
            var go = new GameObject($"{name} {i}");
            go.Transform.SetParent(parent, false);
            var label = go.AddComponent<KitLabel>();
            label.Font = Fonts.Heading;
            label.FontSize = PlateFontSize;
            label.Color = Color.FromHex("#5a3b1c");
            label.Size = PlateSize;
            label.Depth = 31;
            var plate = Sprite("Plate", go.Transform, SpriteAtlas, "plate", PlateSize, 30);
            plate.Transform.LocalPosition = new Vector3(0, -2, 0);
            var tween = go.AddComponent<TweenPosition>();
            tween.From = at(i) + slide;
            tween.To = at(i);
            tween.Duration = PlateSeconds;
            tween.Delay = i * PlateStagger;
            tween.Ease = Ease.OutCubic;
            tween.Enabled = false;
            go.Transform.LocalPosition = tween.From;
            labels[i] = label;
        }
        return labels;
    }

    /// <summary>The wheels in a row (laid out by their grid) inside a holder that shakes after a wrong answer.</summary>
    private static (KitGrid Grid, TweenPosition Shake) BuildWheels(Transform parent)
    {
        var holder = new GameObject("Wheels");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = WheelsCentre;
        var shake = holder.AddComponent<TweenPosition>();
        shake.From = WheelsCentre;
        shake.To = WheelsCentre + new Vector3(ShakeReach, 0, 0);
        shake.Duration = ShakeSeconds;
        shake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.35f, -1f),
            new Keyframe(0.55f, 0.6f), new Keyframe(0.75f, -0.3f), new Keyframe(1f, 0f));
        shake.Enabled = false;
        var gridObject = new GameObject("Answer Grid");
        gridObject.Transform.SetParent(holder.Transform, false);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.CellWidth = WheelSpacing;
        grid.CellHeight = WheelSpacing;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        for (var w = 0; w < WheelCount; w++) BuildWheel(gridObject.Transform, w);
        return (grid, shake);
    }

    /// <summary>A wheel: its fruit, the clipped window of numbers that scrolls and snaps, the frame over it, and its slide tweens.</summary>
    private static void BuildWheel(Transform parent, int index)
    {
        var go = new GameObject($"Wheel {index}");
        go.Transform.SetParent(parent, false);
        var enter = go.AddComponent<TweenPosition>();
        enter.Duration = WheelSlideSeconds;
        enter.Ease = Ease.OutBack;
        enter.Enabled = false;
        var exit = go.AddComponent<TweenPosition>();
        exit.Duration = WheelSlideSeconds;
        exit.Ease = Ease.InBack;
        exit.Group = 1;
        exit.Enabled = false;

        var fruit = BuildFruit(go.Transform, "Wheel Fruit", WheelFruitSize, 42);
        fruit.Transform.LocalPosition = new Vector3(0, WheelFruitY, 0);
        var fall = fruit.fallOffTween!;
        fall.From = fall.To = fruit.Transform.LocalPosition;

        Sprite("Wheel Back", go.Transform, SpriteAtlas, "wheel_back", WheelFrameSize, 38);
        var window = new GameObject("Window");
        window.Transform.SetParent(go.Transform, false);
        window.AddComponent<KitClip>().Size = WheelWindow;
        window.AddComponent<BoxHitArea>().Size = new Vector3(WheelFrameSize.X, WheelFrameSize.Y, 0);
        var scroll = window.AddComponent<KitScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        var numbers = new GameObject("Numbers");
        numbers.Transform.SetParent(window.Transform, false);
        var wrap = numbers.AddComponent<KitWrapContent>();
        wrap.ItemSize = WheelItemSize;
        numbers.AddComponent<KitCenterOnChild>();
        for (var v = 0; v < WheelLabels; v++)
        {
            var label = new GameObject(v.ToString("00", CultureInfo.InvariantCulture));
            label.Transform.SetParent(numbers.Transform, false);
            var text = label.AddComponent<KitLabel>();
            text.Text = v.ToString(CultureInfo.InvariantCulture);
            text.Font = Fonts.Heading;
            text.FontSize = WheelFontSize;
            text.Color = WheelInk;
            text.Size = new Vector2(WheelWindow.X, WheelItemSize);
            text.Depth = 40;
        }
        Sprite("Wheel Frame", go.Transform, SpriteAtlas, "wheel_frame", WheelFrameSize, 41);
        var wheel = go.AddComponent<AnswerWheel>();
        wheel.fruit = fruit;
        wheel.tweenPositions = [enter, exit];
    }

    private static (KitSprite Button, TweenPosition Tween) BuildSubmit(Transform parent)
    {
        var button = Sprite("Submit Button", parent, SpriteAtlas, "submit", SubmitSize, 50);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var text = new GameObject("Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = new Vector3(0, 4, 0);
        var label = text.AddComponent<KitLabel>();
        label.Text = KitLocalization.Get("VodaRuruvoz_Submit");
        label.Font = Fonts.Heading;
        label.FontSize = SubmitFontSize;
        label.Color = Color.White;
        label.Size = SubmitSize;
        label.Depth = 51;
        var tween = button.GameObject.AddComponent<TweenPosition>();
        tween.From = SubmitHidden;
        tween.To = SubmitAt;
        tween.Duration = SubmitSeconds;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        button.Transform.LocalPosition = SubmitHidden;
        return (button, tween);
    }
}
