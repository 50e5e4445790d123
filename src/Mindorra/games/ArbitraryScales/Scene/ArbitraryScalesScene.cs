/*
 * Builds the weighing game's scene graph in code: objects, widgets, tweens and hit areas are
 * created and wired here, and play itself is left to the components attached. Build runs from top
 * to bottom, because Main at the end takes references to the scale grid, the answer row's tween
 * and grid, and the sounds made before it. BuildScale calls BuildBasket once per side and hands
 * both results to the scale's Scale component, while BuildAnswerRow returns its two parts as a
 * tuple. Measurements and durations come from ArbitraryScalesLayout, so positions are tuned there.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ArbitraryScales.ArbitraryScalesLayout;

namespace Games.ArbitraryScales;

/// <summary>
/// Builds the scene "arbitraryScales": in the widget kit the background, the grid of six scales (stand, brace, beam
/// with two hanging baskets) and the answer row of seven weights on its tray; over it the framework's panels; last
/// the game's main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class ArbitraryScalesScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Arbitrary Scales Kit", "problem-solving");
        // The picture is set only if the kit root has a child named "Background" carrying a
        // KitSprite; otherwise this step is skipped without an error.
        if (root.Transform.Find("Background")?.GameObject.GetComponent<KitSprite>() is { } background)
        {
            background.Atlas = SpriteAtlas;
            background.SpriteName = Background;
        }

        var grid = new GameObject("Scales Grid");
        grid.Transform.SetParent(root.Transform, false);
        grid.Transform.LocalPosition = ScalesCentre;
        var scalesGrid = grid.AddComponent<KitGrid>();
        scalesGrid.Arrangement = GridArrangement.Horizontal;
        // One cell per line stacks the scales in a single column, so three of them span 2 × 190 =
        // 380 units between the first and last centres. The limit per column and the two-column
        // size are passed to Main below.
        scalesGrid.MaxPerLine = 1;
        scalesGrid.CellWidth = ColumnWidth;
        scalesGrid.CellHeight = ScaleSpacing;
        scalesGrid.Pivot = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < ScaleObjects; i++) BuildScale(grid.Transform);

        var (answerTween, weightsGrid) = BuildAnswerRow(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var sounds = new GameObject("Scale Sounds").AddComponent<ScaleSounds>();
        sounds.tilt = Synth.Get("drop");
        sounds.fall = Synth.Get("whoosh");

        var main = new GameObject("Arbitrary Scales").AddComponent<Main>();
        main.scaleSounds = sounds;
        main.scalesGrid = scalesGrid;
        main.weightsGrid = weightsGrid;
        main.answerTween = answerTween;
        main.maxPerColumn = MaxPerColumn;
        main.twoColumnScale = TwoColumnScale;
        main.maxScaleRotation = MaxScaleRotation;
        main.scaleTweenDelay = ScaleTweenDelay;
        main.basketWeightScale = BasketWeightScale;
        // The format must yield the sprite names that BuildAnswerRow composes itself, for example
        // "circle" gives "weight_circle"; change both together.
        main.answerShapeFormat = "weight_{0}";
        main.scaleWeightShapeFormat = "weight_{0}";
    }

    /// <summary>
    /// Builds one scale under the grid. Stand and brace hang on the scale's own object, while beam,
    /// baskets and knob hang on the pivot, so turning the pivot tilts only those. The tweens and
    /// the hit area start disabled, so other code has to switch them on.
    /// </summary>
    private static void BuildScale(Transform grid)
    {
        var go = new GameObject("Scale ");
        go.Transform.SetParent(grid, false);
        var pop = go.AddComponent<TweenScale>();
        pop.From = new Vector3(0.01f, 0.01f, 1f);
        pop.To = Vector3.One;
        pop.Duration = PopSeconds;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;
        var fall = go.AddComponent<TweenPosition>();
        fall.From = Vector3.Zero;
        fall.To = FallOff;
        fall.Duration = FallSeconds;
        fall.Ease = Ease.InCubic;
        fall.Enabled = false;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Center = Vector3.Zero;
        hit.Size = new Vector3(ScaleHitSize, 1);
        hit.Enabled = false;

        Sprite("Stand", go.Transform, SpriteAtlas, "stand", StandSize, 5).Transform.LocalPosition = StandAt;
        var braceSprite = Sprite("Brace", go.Transform, SpriteAtlas, "brace", BraceSize, 7);
        braceSprite.Transform.LocalPosition = BraceAt;
        var fade = braceSprite.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = BraceSeconds;
        fade.Enabled = false;
        braceSprite.GameObject.AddComponent<Brace>();

        var pivot = new GameObject("Pivot");
        pivot.Transform.SetParent(go.Transform, false);
        pivot.Transform.LocalPosition = PivotAt;
        // Only time and easing are set here; the angles depend on the weights, so they are not
        // fixed in the scene.
        var tilt = pivot.AddComponent<TweenRotation>();
        tilt.Duration = TiltSeconds;
        tilt.Ease = Ease.OutBack;
        tilt.Enabled = false;
        Sprite("Beam", pivot.Transform, SpriteAtlas, "beam", BeamSize, 8);
        // The beam is 340 wide, so its ends lie at ±170 and the baskets at ±150 hang 20 units
        // inside them.
        var left = BuildBasket("Left Basket", pivot.Transform, -BasketX);
        var right = BuildBasket("Right Basket", pivot.Transform, BasketX);
        Sprite("Knob", pivot.Transform, SpriteAtlas, "knob", KnobSize, 12);

        var scale = go.AddComponent<Scale>();
        scale.leftBasket = left;
        scale.rightBasket = right;
    }

    /// <summary>
    /// Builds one basket at offset x along the beam, with a prepared set of standing points for
    /// each weight count that BasketPoints lists.
    /// </summary>
    private static Basket BuildBasket(string name, Transform beam, float x)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(beam, false);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.AddComponent<KeepUpright>();
        var pan = Sprite("Pan", go.Transform, SpriteAtlas, "basket", BasketSize, 9);
        // With the pivot at the top centre the pan hangs down from y 4 to 4 − 122 = −118, which
        // puts the weights' floor at −100 just above its lower edge.
        pan.Pivot = new Vector2(0.5f, 1f);
        pan.Transform.LocalPosition = new Vector3(0, 4, 0);
        var layouts = new Layout[BasketPoints.Length];
        for (var n = 0; n < BasketPoints.Length; n++)
        {
            var holder = new GameObject("Layout " + (n + 1));
            holder.Transform.SetParent(go.Transform, false);
            layouts[n] = new Layout
            {
                size = n + 1,
                points = BasketPoints[n].Select((p, i) =>
                {
                    var point = new GameObject("Point " + i);
                    point.Transform.SetParent(holder.Transform, false);
                    point.Transform.LocalPosition = new Vector3(p, 0);
                    return point.Transform;
                }).ToArray(),
            };
        }
        var basket = go.AddComponent<Basket>();
        basket.layouts = layouts;
        return basket;
    }

    /// <summary>
    /// Builds the tray with one answer weight per entry of Shapes, in that order, and returns the
    /// tween that slides the row and the grid that spaces the weights.
    /// </summary>
    private static (TweenPosition Tween, KitGrid Grid) BuildAnswerRow(Transform root)
    {
        var row = new GameObject("Answer Row");
        row.Transform.SetParent(root, false);
        // The row rests at the tween's From position, so it stays below the screen until the tween
        // plays and lifts it 348 units, from −720 to −372.
        row.Transform.LocalPosition = AnswerRowHidden;
        var tween = row.AddComponent<TweenPosition>();
        tween.From = AnswerRowHidden;
        tween.To = AnswerRowRest;
        tween.Duration = AnswerSeconds;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        Sprite("Tray", row.Transform, SpriteAtlas, "tray", TraySize, 20);

        var weights = new GameObject("Answer Weights");
        weights.Transform.SetParent(row.Transform, false);
        var grid = weights.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = AnswerPitch;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        foreach (var shape in Shapes)
        {
            var sprite = Sprite("Answer ", weights.Transform, SpriteAtlas, "weight_" + shape, new Vector2(AnswerSize), 30);
            // The hit area takes its size from the widget, so the sprite has to exist with its
            // final size first.
            sprite.GameObject.AddComponent<BoxHitArea>().FitToWidget();
            var weight = sprite.GameObject.AddComponent<ArbitraryWeight>();
            weight.shapeName = shape;
            weight.sprite = sprite;
        }
        return (tween, grid);
    }
}
