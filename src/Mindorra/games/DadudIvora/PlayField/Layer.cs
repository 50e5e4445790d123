using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.DadudIvora;

/// <summary>
/// One tall scenery layer: it scrolls down its own height by steps as the tower climbs (a share of its height per
/// step, so taller layers move faster) and back at the end. Its children's own drifting tweens start at random points.
/// </summary>
public sealed class Layer : Behaviour
{
    /// <summary>Children's tweens of this group keep their own start.</summary>
    public const int FixedGroup = 10;

    public Vector3 initialPosition, finalPosition;
    public Widget? widget;
    public TweenPosition? tween;
    private float lerpFactor;

    public float Factor => lerpFactor;

    protected override void Awake()
    {
        widget ??= GetComponent<Widget>();
        tween ??= GetComponent<TweenPosition>();
        foreach (var drift in GetComponentsInChildren<TweenPosition>(true))
            if (drift != tween && drift.Group != FixedGroup) drift.Factor = RandomExtensions.RandomUnit();
        initialPosition = Transform.LocalPosition;
        finalPosition = initialPosition - new Vector3(0, widget?.Height ?? 0f, 0);
        lerpFactor = 0f;
    }

    public void Shift(float duration, float factor)
    {
        lerpFactor = Math.Clamp(lerpFactor + factor, 0f, 1f);
        MoveTo(initialPosition + (finalPosition - initialPosition) * lerpFactor, duration);
    }

    public void Reset(float duration)
    {
        lerpFactor = 0f;
        MoveTo(initialPosition, duration);
    }

    private void MoveTo(Vector3 to, float duration)
    {
        if (tween == null)
        {
            Transform.LocalPosition = to;
            return;
        }
        tween.From = Transform.LocalPosition;
        tween.To = to;
        tween.Duration = duration;
        tween.Replay();
    }
}
