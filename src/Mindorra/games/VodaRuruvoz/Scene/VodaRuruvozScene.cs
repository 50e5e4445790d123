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
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Fruit Slots Kit", Background);
        Sprite("Casino", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var panel = Child("Game Panel", root.Transform);
        var machine = Sprite("Machine", panel.Transform, SpriteAtlas, "machine", MachineSize, -60);
        machine.Transform.LocalPosition = MachineCentre;
        var grid = BuildFruitGrid(panel.Transform, out var fruit);
        var rows = BuildPlates(panel.Transform, "Row Sum", i => new Vector3(RowPlateX, GridTopLeft.Y - (i + 0.5f) * CellSize, 0), new Vector3(PlateSlide, 0, 0));
        var columns = BuildPlates(panel.Transform, "Column Sum", i => new Vector3(GridTopLeft.X + (i + 0.5f) * CellSize, ColumnPlateY, 0), new Vector3(-PlateSlide - 140, 0, 0));
        var (wheelsGrid, shake) = BuildWheels(panel.Transform);
        var (submit, submitTween) = BuildSubmit(panel.Transform);
        ScorePopupFactory.CreateWidget(root.Transform, ScoreMarkOffset);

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
        var gridObject = Child("Fruit Grid", parent);
        gridObject.Transform.LocalPosition = GridTopLeft + new Vector3(CellSize / 2, -CellSize / 2, 0);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.MaxPerLine = GridSize;
        grid.CellWidth = CellSize;
        grid.CellHeight = CellSize;
        fruit = new List<Fruit>();
        for (var i = 0; i < GridSize * GridSize; i++)
        {
            var cell = Child($"Cell {i / GridSize}{i % GridSize}", gridObject.Transform);
            fruit.Add(BuildFruit(cell.Transform, "Fruit", FruitSize, 10));
        }
        return grid;
    }

    /// <summary>A fruit picture with its spin frames and its fall tween (from above its place; it falls below it at the end).</summary>
    private static Fruit BuildFruit(Transform parent, string name, float size, int depth)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, "", new Vector2(size), depth);
        var fall = Move(sprite.GameObject, FallOffset, Vector3.Zero, FallSeconds, Ease.OutBack);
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
            var label = Label($"{name} {i}", parent, at(i) + slide, PlateSize, Fonts.Heading, PlateFontSize, Ink, 31);
            var plate = Sprite("Plate", label.Transform, SpriteAtlas, "plate", PlateSize, 30);
            plate.Transform.LocalPosition = new Vector3(0, -2, 0);
            Move(label.GameObject, at(i) + slide, at(i), PlateSeconds, Ease.OutCubic).Delay = i * PlateStagger;
            labels[i] = label;
        }
        return labels;
    }

    /// <summary>The wheels in a row (laid out by their grid) inside a holder that shakes after a wrong answer.</summary>
    private static (KitGrid Grid, TweenPosition Shake) BuildWheels(Transform parent)
    {
        var holder = Child("Wheels", parent);
        holder.Transform.LocalPosition = WheelsCentre;
        var shake = Move(holder, WheelsCentre, WheelsCentre + new Vector3(ShakeReach, 0, 0), ShakeSeconds, Ease.Linear);
        shake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.35f, -1f),
            new Keyframe(0.55f, 0.6f), new Keyframe(0.75f, -0.3f), new Keyframe(1f, 0f));
        var gridObject = Child("Answer Grid", holder.Transform);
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
        var go = Child($"Wheel {index}", parent);
        // Their ends are set for each puzzle, from where the wheel stands.
        var enter = Move(go, Vector3.Zero, Vector3.Zero, WheelSlideSeconds, Ease.OutBack);
        var exit = Move(go, Vector3.Zero, Vector3.Zero, WheelSlideSeconds, Ease.InBack, group: 1);

        var fruit = BuildFruit(go.Transform, "Wheel Fruit", WheelFruitSize, 42);
        fruit.Transform.LocalPosition = new Vector3(0, WheelFruitY, 0);
        var fall = fruit.fallOffTween!;
        fall.From = fall.To = fruit.Transform.LocalPosition;

        Sprite("Wheel Back", go.Transform, SpriteAtlas, "wheel_back", WheelFrameSize, 38);
        var window = Child("Window", go.Transform);
        window.AddComponent<KitClip>().Size = WheelWindow;
        window.AddComponent<BoxHitArea>().Size = new Vector3(WheelFrameSize.X, WheelFrameSize.Y, 0);
        var scroll = window.AddComponent<KitScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        var numbers = Child("Numbers", window.Transform);
        var wrap = numbers.AddComponent<KitWrapContent>();
        wrap.ItemSize = WheelItemSize;
        numbers.AddComponent<KitCenterOnChild>();
        for (var v = 0; v < WheelLabels; v++)
        {
            // Named with the value, zero-padded, so name order is value order.
            var label = Label(v.ToString("00", CultureInfo.InvariantCulture), numbers.Transform, Vector3.Zero,
                new Vector2(WheelWindow.X, WheelItemSize), Fonts.Heading, WheelFontSize, Ink, 40);
            label.Text = v.ToString(CultureInfo.InvariantCulture);
        }
        Sprite("Wheel Frame", go.Transform, SpriteAtlas, "wheel_frame", WheelFrameSize, 41);
        var wheel = go.AddComponent<AnswerWheel>();
        wheel.fruit = fruit;
        wheel.tweenPositions = [enter, exit];
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    private static (KitSprite Button, TweenPosition Tween) BuildSubmit(Transform parent)
    {
        var button = Sprite("Submit Button", parent, SpriteAtlas, "submit", SubmitSize, 50);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        Label("Label", button.Transform, new Vector3(0, 4, 0), SubmitSize, Fonts.Heading, SubmitFontSize, Color.White, 51).Text =
            KitLocalization.Get("VodaRuruvoz_Submit");
        var tween = Move(button.GameObject, SubmitHidden, SubmitAt, SubmitSeconds, Ease.OutBack);
        button.Transform.LocalPosition = SubmitHidden;
        return (button, tween);
    }
}
