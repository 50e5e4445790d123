using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.DudeduzIruv.DudeduzIruvLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.DudeduzIruv;

/// <summary>
/// Builds the scene "dudeduzIruv": in the widget kit the water, the play area with the tank of ambient fish, the answer
/// area with its template fish, the four arrows and the weed and bubbles; over it the framework's panels; last the
/// game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class DudeduzIruvScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Fish Tank Kit", Background);
        Sprite("Water", root.Transform, SpriteAtlas, "water", ScreenSize, -99);
        var playArea = Sprite("Play Area", root.Transform, SpriteAtlas, "", PlayAreaSize, -98);
        playArea.Transform.LocalPosition = PlayAreaCentre;
        var hit = playArea.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var tank = BuildTank(playArea.Transform);
        var container = BuildAnswerArea(root.Transform);
        var fanfare = BuildDecoration(root.Transform);
        var arrows = BuildArrows(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Fish Focus").AddComponent<Main>();
        main.fishTypes = FishLooks.Types;
        main.colorNames = FishLooks.ColorNames;
        main.answerFishContainer = container;
        main.fishTank = tank;
        main.buttonsWidget = arrows;
        main.fanfareTweens = fanfare;
        main.waterClip = FishSounds.Water();
        main._appearClip = FishSounds.SwarmAppear();
        main._stageCompleteClip = FishSounds.StageComplete();
        main._incorrectClip = FishSounds.Incorrect();
        main._gameOverClip = FishSounds.GameOver();
    }

    private static Tank BuildTank(Transform playArea)
    {
        var bounds = Sprite("Tank", playArea, SpriteAtlas, "", TankSize, -97);
        bounds.Transform.LocalPosition = TankCentre - PlayAreaCentre;
        var fish = BuildFish(bounds.Transform, "ambient fish", 48, -96);
        fish.sprite!.Alpha = AmbientAlpha;
        fish.moveTween!.Ease = Ease.InOutSine;
        // The tank's fish are ambient motion: they rest while the player is away.
        foreach (var tween in fish.GameObject.GetComponents<TweenComponent>()) tween.IsAmbient = true;
        return bounds.GameObject.AddComponent<Tank>();
    }

    /// <summary>The answer area: an empty widget whose size bounds the formation (origin at its lower left), its glass frame and the template fish.</summary>
    private static KitSprite BuildAnswerArea(Transform root)
    {
        var area = Sprite("Answer Area", root, SpriteAtlas, "", AnswerAreaSize, -80);
        area.Pivot = Vector2.Zero;
        area.Transform.LocalPosition = AnswerAreaCorner;
        var frame = Sprite("Answer Frame", area.Transform, SpriteAtlas, "answer_area", AnswerAreaSize + new Vector2(2 * AnswerFrameMargin), -79);
        frame.Transform.LocalPosition = new Vector3(AnswerAreaSize / 2, 0);
        var fish = BuildFish(area.Transform, "fish", 100, 10);
        fish.moveTween!.Ease = Ease.OutCubic;
        return area;
    }

    /// <summary>A fish: its picture with the wiggle, turn, swim and turn-over tweens on one object.</summary>
    public static Fish BuildFish(Transform parent, string name, int size, int depth)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, FishLooks.PictureName(FishLooks.Types[0], FishLooks.Colors[0].Name), new Vector2(size), depth);
        var go = sprite.GameObject;
        var wiggle = go.AddComponent<TweenWidth>();
        wiggle.From = size;
        wiggle.To = (int)(size * WiggleRatio);
        wiggle.Style = TweenStyle.PingPong;
        wiggle.Duration = 0.0625f;
        wiggle.Enabled = false;
        var turn = go.AddComponent<TweenRotation>();
        turn.Duration = TurnSeconds;
        turn.Ease = Ease.OutBack;
        turn.Enabled = false;
        var swim = go.AddComponent<TweenPosition>();
        swim.Duration = SwimSeconds;
        swim.Enabled = false;
        var flip = go.AddComponent<TweenScale>();
        flip.From = Vector3.One;
        flip.To = new Vector3(1, -1, 1);
        flip.Duration = FlipSeconds;
        flip.Ease = Ease.InOutSine;
        flip.Enabled = false;
        var fish = go.AddComponent<Fish>();
        fish.sprite = sprite;
        fish.wiggleTween = wiggle;
        fish.rotateTween = turn;
        fish.moveTween = swim;
        fish.flipTween = flip;
        return fish;
    }

    /// <summary>The weed that rises in from below on either side and a column of bubbles that drifts up for the whole game.</summary>
    private static TweenComponent[] BuildDecoration(Transform root)
    {
        var tweens = new List<TweenComponent>();
        foreach (var (picture, at, size) in Plants)
        {
            var plant = Sprite(picture, root, SpriteAtlas, picture, size, -60);
            plant.Pivot = new Vector2(0.5f, 0f);
            var rise = plant.GameObject.AddComponent<TweenPosition>();
            rise.From = at - new Vector3(0, PlantsHiddenDrop, 0);
            rise.To = at;
            rise.Duration = PlantsSeconds;
            rise.Ease = Ease.OutBack;
            rise.Enabled = false;
            plant.Transform.LocalPosition = rise.From;
            tweens.Add(rise);
        }
        var bubbles = Sprite("Bubbles", root, SpriteAtlas, "bubbles", BubblesSize, -61);
        var fade = bubbles.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 0.8f;
        fade.Duration = PlantsSeconds;
        fade.Enabled = false;
        bubbles.Alpha = 0f;
        var drift = bubbles.GameObject.AddComponent<TweenPosition>();
        drift.Group = 1;
        drift.From = BubblesFrom;
        drift.To = BubblesTo;
        drift.Duration = BubblesSeconds;
        drift.Style = TweenStyle.Loop;
        drift.IsAmbient = true;
        drift.Enabled = true;
        bubbles.Transform.LocalPosition = BubblesFrom;
        tweens.Add(fade);
        return tweens.ToArray();
    }

    /// <summary>The four arrows in a cross, each named after its direction with its hint flash; the group fades in and out.</summary>
    private static KitSprite BuildArrows(Transform root)
    {
        var group = Sprite("Arrows", root, SpriteAtlas, "", new Vector2(340, 240), 20);
        group.Transform.LocalPosition = ArrowsCentre;
        var show = group.GameObject.AddComponent<TweenAlpha>();
        show.From = 0.35f;
        show.To = 1f;
        show.Duration = ArrowsFadeSeconds;
        show.Enabled = false;
        group.Alpha = 0.35f;
        foreach (var (name, at, turn) in Arrows)
        {
            var arrow = Sprite(name, group.Transform, SpriteAtlas, "arrow", new Vector2(ArrowSize), 21);
            arrow.Transform.LocalPosition = at;
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            arrow.Color = ArrowColor;
            var hit = arrow.GameObject.AddComponent<BoxHitArea>();
            hit.FitToWidget();
            var flash = arrow.GameObject.AddComponent<TweenColor>();
            flash.From = ArrowColor;
            flash.To = HintColor;
            flash.Duration = HintSeconds;
            flash.Curve = FlashCurve();
            flash.Enabled = false;
        }
        return group;
    }

    /// <summary>Up and down <see cref="HintFlashes"/> times, ending where it began.</summary>
    private static Curve FlashCurve()
    {
        var keys = new List<Keyframe>();
        for (var i = 0; i <= 2 * HintFlashes; i++) keys.Add(new Keyframe(i / (2f * HintFlashes), i % 2));
        return new Curve(keys.ToArray());
    }
}
