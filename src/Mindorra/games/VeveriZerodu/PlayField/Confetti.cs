/*
 * Starts one piece's tweens somewhere inside their run, so that pieces fired together do not move
 * in step. Fire draws a new path, gives position and alpha the same random progress to match the
 * fade to the height, and gives the spin a progress of its own.
 */
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.VeveriZerodu;

/// <summary>One confetti piece: it falls, fades and spins from a random point of its run.</summary>
public sealed class Confetti : Behaviour
{
    public TweenPosition? posTween;
    public TweenAlpha? tweenAlpha;
    public TweenRotation? tweenRotation;

    public void Fire()
    {
        CheckRequiredComponents();
        var v = RandomExtensions.RandomUnit();
        var start = new Vector3(Range(-60f, 60f), 80f, 0f);
        if (posTween != null)
        {
            posTween.From = start;
            // The piece drops from y 80 to -60 and drifts at most 40 to either side.
            posTween.To = start + new Vector3(Range(-40f, 40f), -140f, 0f);
            Begin(posTween, v);
        }
        if (tweenAlpha != null) Begin(tweenAlpha, v);
        if (tweenRotation != null) Begin(tweenRotation, RandomExtensions.RandomUnit());
    }

    private static float Range(float a, float b) => a + (b - a) * RandomExtensions.RandomUnit();

    private static void Begin(TweenComponent tween, float progress)
    {
        // The factor is set after the start, so the run goes on from that point.
        tween.PlayForward();
        tween.Factor = progress;
    }

    public void CheckRequiredComponents()
    {
        // One missing tween has all three looked up again.
        if (posTween == null || tweenAlpha == null || tweenRotation == null) GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        posTween = GetComponent<TweenPosition>();
        tweenAlpha = GetComponent<TweenAlpha>();
        tweenRotation = GetComponent<TweenRotation>();
    }
}
