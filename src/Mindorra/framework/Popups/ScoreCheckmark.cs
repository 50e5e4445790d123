using System.Collections;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// A UI score mark that pops in and out along a curve (opacity and scale follow the curve's value), while
/// its kit tweens play; placed at the target plus the offset.
/// </summary>
public class ScoreCheckmark : ScorePopup
{
    public Image? checkmarkImage;
    public Sprite? correctAnswerImage, wrongAnswerImage;
    public List<TweenComponent> tweeners = new();
    /// <summary>Opacity and scale by seconds into the animation (sampled up to <see cref="animationDuration"/>, then at 1): a quick overshooting pop, a hold, a shrink.</summary>
    public Curve curve = new(new Keyframe(0f, 0f, 0f, 9f), new Keyframe(0.16f, 1.18f), new Keyframe(0.3f, 1f), new Keyframe(0.78f, 1f), new Keyframe(1f, 0f, -4f, 0f));
    public float animationDuration = 0.9f;
    public float scaleFactorMultiplier = 1f;
    private Routine? _animation;

    public override bool inUse
    {
        get => tweeners.Any(t => t != null && t.Enabled);
        set { }
    }

    protected override void Start()
    {
        checkmarkImage ??= GetComponent<Image>();
        Apply(0f);
        foreach (var t in tweeners) { if (t == null) continue; t.ResetToBeginning(); t.Enabled = false; }
        var parent = Transform.Parent;
        offset = Transform.Position - (parent?.Position ?? Vector3.Zero);
    }

    public override void onScoreEvent(object? source, int score, bool reset)
    {
        var name = source switch { Platform.Scene.GameObject go => go.Name, Platform.Scene.Component c => c.Name, _ => "" };
        Log.Info($"=====ON SCORE EVENT{name} {score} {(reset ? "True" : "False")}");
        if (checkmarkImage != null) checkmarkImage.Sprite = score > 0 ? correctAnswerImage : wrongAnswerImage;
        if (_animation != null) StopRoutine(_animation);
        _animation = StartRoutine(Animate());
        var target = TargetOf(source);
        if (source == null || target == null) return;
        ReturnHome.PlaceAndPlay(this, target, tweeners, reset);
    }

    private IEnumerator Animate()
    {
        var t = 0f;
        while (t <= animationDuration)
        {
            var v = curve.Evaluate(t);
            t += GameTime.DeltaTime;
            Apply(v);
            yield return null;
        }
        Apply(curve.Evaluate(1f));
        yield return null;
        _animation = null;
    }

    /// <summary>Opacity follows the value (clamped to 0…1), scale is the value times the multiplier.</summary>
    private void Apply(float v)
    {
        if (checkmarkImage == null) return;
        checkmarkImage.Color = checkmarkImage.Color.WithAlpha(Mathf.Clamp01(v));
        checkmarkImage.Transform.LocalScale = new Vector3(scaleFactorMultiplier * v, scaleFactorMultiplier * v, scaleFactorMultiplier * v);
    }
}
