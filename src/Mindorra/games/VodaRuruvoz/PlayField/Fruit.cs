using System.Collections;
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.VodaRuruvoz;

/// <summary>
/// One fruit picture: it drops into its cell, spins through the reel-blur frames like a slot reel before it shows its
/// kind, and falls off at the end of the puzzle. The grid holds n × n of them and every wheel has one beside it.
/// </summary>
public sealed class Fruit : Behaviour
{
    /// <summary>Sprite-name prefix of the spin frames, their number format and the frame the spin starts from.</summary>
    public string prefix = "spin_";
    public string frameFormat = "D2";
    public int startFrame;
    public int numFrames;
    public float framesPerSecond;
    public KitSprite? sprite;
    /// <summary>Used for both the fall-in and the fall-off.</summary>
    public TweenPosition? fallOffTween;
    /// <summary>The fall tween's start as the scene set it, remembered before the first frame.</summary>
    public Vector3 defaultFallOff;
    public Routine? animationRoutine;
    /// <summary>The kind's picture, shown when no spin runs.</summary>
    public string spriteName = "";
    public int fruitId;
    private bool _prepared;

    public int FruitId { set => fruitId = value; }
    /// <summary>The kind's value (set on the fruits of the wheels).</summary>
    public int Value { get; set; }

    public bool IsSpinning => animationRoutine != null;

    protected override void Start() => Prepare();

    /// <summary>Takes the sprite and the tween of its own object when missing, and remembers the tween's start.</summary>
    public void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        sprite ??= GetComponent<KitSprite>();
        fallOffTween ??= GetComponent<TweenPosition>();
        if (fallOffTween == null) return;
        defaultFallOff = fallOffTween.From;
        SetInitialState();
    }

    /// <summary>Drops in from the fall tween's start to the cell after <paramref name="delay"/>; returns when it lands.</summary>
    public float Show(float delay)
    {
        if (fallOffTween == null) return delay;
        fallOffTween.Delay = delay;
        fallOffTween.PlayForward();
        return fallOffTween.Duration + delay;
    }

    /// <summary>Falls from where it stands by the fall distance after <paramref name="delay"/>; returns when it is gone.</summary>
    public float FallOff(float delay)
    {
        if (fallOffTween == null) return delay;
        fallOffTween.Delay = delay;
        var at = Transform.LocalPosition;
        fallOffTween.From = at;
        fallOffTween.To = at - defaultFallOff;
        fallOffTween.Rewind();
        fallOffTween.PlayForward();
        return fallOffTween.Duration + delay;
    }

    /// <summary>Waits at the fall tween's start, ready to drop into the cell it stands on now.</summary>
    public void SetInitialState()
    {
        if (fallOffTween == null) return;
        fallOffTween.From = defaultFallOff;
        fallOffTween.To = Transform.LocalPosition;
        fallOffTween.Rewind();
    }

    /// <summary>Spins for <paramref name="duration"/> seconds after <paramref name="delay"/>, then shows its kind; ignored while a spin runs.</summary>
    public void Spin(float delay, float duration)
    {
        if (animationRoutine != null || !GameObject.ActiveInHierarchy) return;
        animationRoutine = StartRoutine(SpinAnimationRoutine(delay, duration));
    }

    /// <summary>The kind's picture: shown at once, or when a running spin ends.</summary>
    public void SetSpriteName(string name)
    {
        spriteName = name;
        if (animationRoutine == null && sprite != null) sprite.SpriteName = name;
    }

    /// <summary>Stops a spin and shows no picture.</summary>
    public void Hide()
    {
        StopRoutine(animationRoutine);
        animationRoutine = null;
        if (sprite != null) sprite.SpriteName = "";
    }

    /// <summary>The spin frame shown at step <paramref name="frame"/>.</summary>
    public string FrameName(int frame) =>
        prefix + ((frame + startFrame) % Math.Max(1, numFrames)).ToString(frameFormat, CultureInfo.InvariantCulture);

    private IEnumerator SpinAnimationRoutine(float delay, float duration)
    {
        var frame = 0;
        yield return new WaitForSeconds(delay);
        var t0 = GameTime.Time;
        while (GameTime.Time - duration < t0)
        {
            if (sprite != null) sprite.SpriteName = FrameName(frame);
            yield return new WaitForSeconds(1f / framesPerSecond);
            frame = (frame + 1) % numFrames;
        }
        animationRoutine = null;
        SetSpriteName(spriteName);
    }
}
