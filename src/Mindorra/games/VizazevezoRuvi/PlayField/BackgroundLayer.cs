using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>
/// A layer of scenery that slides past at its own pace (the nearer, the faster): a long steady drift, a step further on
/// a right answer and back on a wrong one.
/// </summary>
public sealed class BackgroundLayer : Behaviour
{
    /// <summary>One step of this layer's travel.</summary>
    public Vector3 distance;
    public TweenPosition? decelerateTween, accelerateTween, longTween;
    public Vector3 initialPosition;

    protected override void Awake() => initialPosition = Transform.LocalPosition;

    public void PlayLong()
    {
        if (longTween == null) return;
        longTween.Enabled = true;
        longTween.Replay();
    }

    public void Accelerate(float factor)
    {
        if (accelerateTween == null) return;
        if (decelerateTween != null) decelerateTween.Enabled = false;
        var at = accelerateTween.Transform.LocalPosition;
        accelerateTween.From = at;
        accelerateTween.To = at - distance * factor;
        accelerateTween.Replay();
    }

    public void Decelerate()
    {
        if (decelerateTween == null) return;
        if (accelerateTween != null) accelerateTween.Enabled = false;
        decelerateTween.From = decelerateTween.Transform.LocalPosition;
        decelerateTween.To = (accelerateTween?.From ?? decelerateTween.From) + distance;
        decelerateTween.Replay();
    }

    public void Stop()
    {
        if (longTween != null) longTween.Enabled = false;
        Accelerate(1f);
    }

    public void Reset()
    {
        longTween?.Rewind();
        Transform.LocalPosition = initialPosition;
    }
}
