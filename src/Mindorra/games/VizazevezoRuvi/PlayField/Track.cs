using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>The road: a strip of road pieces that loops past the cars, with a burst forward on a right answer and a drag on a wrong one.</summary>
public sealed class Track : Behaviour
{
    public TweenPosition? decelerateTween, accelerateTween, loopTween;
    /// <summary>One burst of the road's travel.</summary>
    public Vector3 distance = new(-600, 0, 0);

    public void PlayLoop()
    {
        if (loopTween == null) return;
        loopTween.Enabled = true;
        loopTween.PlayForward();
    }

    public void Accelerate(float factor)
    {
        if (accelerateTween == null) return;
        if (decelerateTween != null) decelerateTween.Enabled = false;
        accelerateTween.To = distance * factor;
        accelerateTween.Replay();
    }

    public void Decelerate()
    {
        if (decelerateTween == null) return;
        if (accelerateTween != null) accelerateTween.Enabled = false;
        decelerateTween.Replay();
    }

    /// <summary>The loop stops and the road coasts to a halt.</summary>
    public void Stop()
    {
        if (loopTween != null) loopTween.Enabled = false;
        Accelerate(1f);
    }

    public void Reset() => loopTween?.Rewind();
}
