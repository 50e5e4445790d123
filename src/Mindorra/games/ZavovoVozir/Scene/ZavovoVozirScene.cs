/*
 * Creates the game's object tree in code and hands Main the parts it drives. Build makes the
 * backdrop, the operation row, the grid and the score pop-up under one kit root, then the
 * framework's panels, and only then the Main component, because its fields take what the earlier
 * steps return. Positions, sizes and timings come from ZavovoVozirLayout. Tweens are set up here
 * with their ends and durations; what plays them lies with the components that own them.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ZavovoVozir.ZavovoVozirLayout;

namespace Games.ZavovoVozir;

/// <summary>
/// Builds the scene "zavovoVozir": in the widget kit the background, the row of the step on show (the first number's
/// globe, the sign globe and the operand's card, fading together), the grid of twenty globes and the score pop-up
/// template; over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class ZavovoVozirScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Number Chain Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var (row, first, sign, operand, operandLabel) = BuildOperation(root.Transform);
        var grid = BuildGrid(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform, ScoreMarkOffset);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Number Chain").AddComponent<Main>();
        main.grid = grid;
        main.firstOperand = first;
        main.arithmeticText = sign;
        main.secondOperand = operand;
        main.secondOperandLabel = operandLabel;
        // This tween sits on the row's parent sprite, so Main fades the first number, the sign and
        // the card through one reference.
        main.inputAlphaTween = row;
        main._appearClip = ChainSounds.Appear;
        main._correctClips = ChainSounds.Correct;
        main._incorrectClip = ChainSounds.Incorrect;
        main.dropClip = ChainSounds.Drop;
        main._gameOverClip = ChainSounds.GameOver;
    }

    /// <summary>
    /// Builds the three parts as children of one row, so their positions count from
    /// OperationCentre. Pictures lie at depth 40 and their labels at 41, which keeps each text in
    /// front of its own picture.
    /// </summary>
    private static (TweenAlpha Row, ZavovoVozirNumber First, GlobeSign Sign, TweenPosition Operand, KitLabel OperandLabel) BuildOperation(Transform root)
    {
        var row = Sprite("Operation", root, SpriteAtlas, "", ScreenSize, 0);
        row.Transform.LocalPosition = OperationCentre;
        var fade = Fade(row.GameObject, 0f, 1f, FadeSeconds);

        var firstSprite = Sprite("First Operand", row.Transform, SpriteAtlas, "globe-first", FirstOperandSize, 40);
        firstSprite.Transform.LocalPosition = FirstOperandAt;
        Label(firstSprite.Transform, FirstOperandFont, Color.White, FirstOperandSize, 41);
        var first = firstSprite.GameObject.AddComponent<ZavovoVozirNumber>();

        var signSprite = Sprite("Sign", row.Transform, SpriteAtlas, "sign", SignSize, 40);
        signSprite.Transform.LocalPosition = SignAt;
        Label(signSprite.Transform, SignFont, Color.White, SignSize, 41).Transform.LocalPosition = new Vector3(0, 3, 0);
        // The sign drops in from 26 units above its place in 0.28 s, twice the time of the shrink
        // below.
        Move(signSprite.GameObject, SignAt + new Vector3(0, 26, 0), SignAt, SignSwapSeconds * 2f, Ease.OutBack);
        var shrink = signSprite.GameObject.AddComponent<TweenScale>();
        shrink.From = Vector3.One;
        shrink.To = new Vector3(0.1f, 0.1f, 1f);
        shrink.Duration = SignSwapSeconds;
        // Both ends of the shrink are set but it stays off, so the sign stands at full size until
        // something starts it.
        shrink.Enabled = false;
        var sign = signSprite.GameObject.AddComponent<GlobeSign>();

        var card = Sprite("Operand", row.Transform, SpriteAtlas, "operand", OperandSize, 40);
        card.Transform.LocalPosition = OperandAt;
        var operandLabel = Label(card.Transform, OperandFont, OperandInk, OperandSize, 41);
        var hop = Move(card.GameObject, OperandAt + new Vector3(44, 0, 0), OperandAt, OperandHopSeconds, Ease.OutBack);
        return (fade, first, sign, hop, operandLabel);
    }

    /// <summary>
    /// The globes are made as children before GlobeGrid joins their parent, and the grid gets the
    /// same globe size and starting depth that BuildGlobe uses; the two must stay in step.
    /// </summary>
    private static GlobeGrid BuildGrid(Transform root)
    {
        var go = new GameObject("Globes");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = GridCentre;
        for (var i = 0; i < SceneGlobes; i++) BuildGlobe(go.Transform, i);
        var grid = go.AddComponent<GlobeGrid>();
        grid.size = GlobeSize;
        grid.padding = GlobePadding;
        grid.startingDepth = GlobeDepth;
        grid.FallTweenDelay = FallTweenDelay;
        return grid;
    }

    /// <summary>One globe: picture, number, round hit area, and its drop, pop, fade and wobble.</summary>
    private static void BuildGlobe(Transform grid, int index)
    {
        var size = new Vector2(GlobeSize, GlobeSize);
        // Each globe takes two depths, an even one for the picture and the next for its number:
        // globe 0 has 10 and 11, globe 19 has 48 and 49. Neighbours thus never share a depth.
        var picture = Sprite("number " + index.ToString("D3"), grid, SpriteAtlas, "globe", size, GlobeDepth + 2 * index);
        var go = picture.GameObject;
        Label(go.Transform, GlobeFont, Color.White, size, GlobeDepth + 2 * index + 1).Transform.LocalPosition = new Vector3(0, 2, 0);
        var hit = go.AddComponent<SphereHitArea>();
        hit.Radius = GlobeSize / 2f;
        // The hit area starts off, so a globe takes no taps until it is enabled in play.
        hit.Enabled = false;
        Move(go, FallOffset, Vector3.Zero, FallSeconds, Ease.OutBack);
        var pop = go.AddComponent<TweenScale>();
        pop.From = Vector3.One;
        pop.To = new Vector3(PopScale, PopScale, 1f);
        pop.Duration = PopSeconds;
        // The curve rises to 1 at 35 % and returns to 0, so one forward run swells the globe to
        // 1.22 at about 0.16 s and ends at its normal size, with no second tween to bring it back.
        pop.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f));
        pop.Enabled = false;
        var wobble = go.AddComponent<TweenScale>();
        wobble.From = Vector3.One;
        wobble.To = new Vector3(WobbleScale, WobbleScale, 1f);
        wobble.Duration = WobbleSeconds;
        wobble.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.55f, -0.5f), new Keyframe(0.8f, 0.2f), new Keyframe(1f, 0f));
        // Pop and wobble are the same component type on one object; the group number is what tells
        // them apart.
        wobble.Group = 1;
        wobble.Enabled = false;
        Fade(go, 1f, 0f, FadeSeconds);
        var globe = go.AddComponent<ZavovoVozirNumber>();
        globe.defaultPressSprite = "globe-pressed";
    }

    private static KitLabel Label(Transform parent, float fontSize, Color ink, Vector2 size, int depth)
    {
        // The class name is needed here: inside this class a bare Label means this method and
        // would hide the builder's one.
        var label = KitSceneBuilder.Label("Label", parent, Vector3.Zero, size, Fonts.Heading, fontSize, ink, depth);
        label.Overflow = LabelOverflow.Shrink;
        if (ink == Color.White)
        {
            // White numbers on the coloured globes keep a soft shade under them.
            label.Effect = LabelEffect.Shadow;
            label.EffectColor = new Color(0.08f, 0.12f, 0.3f, 0.35f);
            label.EffectDistance = new Vector2(0, -2.5f);
        }
        return label;
    }
}
