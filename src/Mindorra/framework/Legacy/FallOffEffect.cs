using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>The older drop-away of a kit object around its position tween: back to the start, show, or fall off by an offset.</summary>
public class FallOffEffect : Behaviour
{
    public TweenPosition? tween;
    /// <summary>Where the object rests when reset.</summary>
    public Vector3 defaultStart;
    /// <summary>How far a fall-off moves the object.</summary>
    public Vector3 defaultOffset = new(0, -600, 0);

    protected override void Awake() => tween ??= GetComponent<TweenPosition>();

    /// <summary>Puts the object at its default start.</summary>
    public void reset()
    {
        if (tween == null) return;
        tween.Enabled = false;
        tween.From = tween.To = defaultStart;
        tween.Value = defaultStart;
    }

    /// <summary>Moves from where it is to <paramref name="target"/> (or its default start); returns duration plus delay.</summary>
    public float show(float delay = 0f, Vector3? target = null) => Move(tween?.Value ?? defaultStart, target ?? defaultStart, delay);

    /// <summary>Moves from where it is by the default offset; returns duration plus delay.</summary>
    public float fallOff(float delay = 0f)
    {
        var from = tween?.Value ?? defaultStart;
        return Move(from, from + defaultOffset, delay);
    }

    private float Move(Vector3 from, Vector3 to, float delay)
    {
        if (tween == null) return 0f;
        tween.From = from;
        tween.To = to;
        tween.Delay = delay;
        tween.ResetToBeginning();
        tween.PlayForward();
        return tween.Duration + delay;
    }
}
