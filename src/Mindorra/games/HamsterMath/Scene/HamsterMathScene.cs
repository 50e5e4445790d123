/*
 * Builds the scene once, top down: the pen and its drift come first, then the game object, then
 * the hamsters, which need both. The one drift object is held by the pen and receives a disc from
 * each hamster, while the hamster array is shared by the pen and the game. Parts that must not
 * show or react yet are left hidden, scaled to nothing or disabled, and the references stored on
 * the components are the handles for waking them. The game's own fields are filled last, once
 * everything they point to exists.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.HamsterMath.HamsterMathLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.HamsterMath;

/// <summary>
/// Builds the scene "hamsterMath": in the widget kit the walled pen with its hamsters (each with its body, bubble,
/// label and tap target, drifting as a disc of the pen), the burst template, the teacher hamster with the prompt
/// bubble; over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(HamsterMath.SceneName)]
public static class HamsterMathScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(HamsterMath.SceneName, HamsterMath.GameName);
        var (canvas, root) = Begin("Hamster Math Kit", Background);
        var penSprite = Sprite("Pen", root.Transform, SpriteAtlas, "field", PenSize, PenDepth);
        penSprite.Transform.LocalPosition = PenAt;
        var pen = penSprite.GameObject.AddComponent<HamsterPen>();
        pen._drift = new DiscDrift(PenMin, PenMax);

        // Created ahead of the hamsters because their press handlers capture it; its fields stay
        // unset until the end of the build.
        var main = new GameObject("Hamster Math").AddComponent<HamsterMath>();
        // ToArray runs the lazy Select exactly once. Without it, each pass over the sequence would
        // build another set of hamsters and add more discs to the drift.
        var hamsters = Spots.Select((at, i) => BuildHamster(root.Transform, i, at, pen._drift, main)).ToArray();
        pen._hamsters = hamsters;

        var popper = Sprite("Bubble Pop", root.Transform, SpriteAtlas, HamsterBubblePop.FramePrefix + 0, PopSize, PopDepth);
        var pop = popper.GameObject.AddComponent<HamsterBubblePop>();
        pop._sprite = popper;
        popper.GameObject.SetActive(false);

        var teacher = Sprite("Teacher", root.Transform, SpriteAtlas, Hamster.Happy, TeacherSize, TeacherDepth);
        teacher.Transform.LocalPosition = TeacherAt;
        var prompt = Sprite("Prompt Bubble", root.Transform, SpriteAtlas, "bubble_prompt", PromptBubbleSize, PromptBubbleDepth);
        prompt.Transform.LocalPosition = PromptBubbleAt;
        // Matches the starting value of the fade built below, so the bubble is invisible until
        // that fade plays.
        prompt.Alpha = 0f;
        var promptLabel = Label("Prompt", prompt.Transform, PromptTextAt, PromptTextSize, Fonts.Heading, PromptFontSize, PromptInk, PromptTextDepth);
        promptLabel.Overflow = LabelOverflow.Shrink;

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        main._hamsters = hamsters;
        main._popper = pop;
        main._bubbleTweener = Fade(prompt.GameObject, 0f, 1f, PromptFadeSeconds);
        main._promptBubbleLabel = promptLabel;
        HamsterMathSounds.Apply(main);
    }

    private static Hamster BuildHamster(Transform root, int index, Vector3 at, DiscDrift drift, HamsterMath main)
    {
        var go = new GameObject($"Hamster {index + 1}");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = at;
        // Each hamster takes three consecutive depths: body, bubble, text. Index 0 uses
        // HamsterDepth to +2 and index 1 uses +3 to +5, so overlapping hamsters never interleave
        // their layers. A fourth layer would need a larger step.
        var depth = HamsterDepth + 3 * index;
        var body = Sprite("Body", go.Transform, SpriteAtlas, Hamster.Idle, HamsterSize, depth);
        body.Transform.LocalPosition = HamsterBodyAt;
        var rock = body.GameObject.AddComponent<TweenRotation>();
        rock.From = new Vector3(0, 0, -RockDegrees);
        rock.To = new Vector3(0, 0, RockDegrees);
        rock.Duration = RockSeconds;
        rock.Style = TweenStyle.PingPong;
        rock.IsAmbient = true;
        rock.Ease = Ease.InOutSine;
        rock.Enabled = false;

        var bubbleSprite = Sprite("Bubble", go.Transform, SpriteAtlas, HamsterBubble.Plain, BubbleSize, depth + 1);
        bubbleSprite.Transform.LocalPosition = BubbleAt;
        var bubble = bubbleSprite.GameObject.AddComponent<HamsterBubble>();
        bubble._sprite = bubbleSprite;
        var label = Label("Text", bubbleSprite.Transform, BubbleTextAt, BubbleTextSize, Fonts.Heading, BubbleFontSize, Ink, depth + 2);
        label.Overflow = LabelOverflow.Shrink;

        var hit = go.AddComponent<SphereHitArea>();
        hit.Radius = HamsterRadius;
        // Takes no taps until the hit area is enabled.
        hit.Enabled = false;
        var hamster = go.AddComponent<Hamster>();
        hamster._sprite = body;
        hamster._bubble = bubble;
        hamster._text = label;
        hamster._collider = hit;
        hamster._rockTween = rock;
        // The disc starts at the hamster's own spot with the same radius as the tap target, so
        // change both together. It is added disabled.
        hamster._disc = drift.Add(new Vector2(at.X, at.Y), HamsterRadius);
        hamster._disc.Enabled = false;
        var events = go.AddComponent<KitEventListener>();
        // Only the press is passed on; the release is dropped, so one tap reaches the game once.
        // Hover reports both edges.
        events.OnPressed = (obj, down) => { if (down) main.OnPress(obj); };
        events.OnHovered = (_, over) => { if (over) hamster.OnHoverStart(); else hamster.OnHoverEnd(); };
        // Zero width and height hide the body, bubble and text together, since all are children;
        // the scale must be raised before the hamster can be seen.
        go.Transform.LocalScale = new Vector3(0, 0, 1);
        return hamster;
    }
}
