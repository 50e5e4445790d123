/*
 * Play resets the fill to zero, then Update advances it each frame until duration has passed.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Eases a ring's drawn fill from 0 up to the amount it was given, on real time.</summary>
public class AnimatedFill : Behaviour
{
    public RadialRing? ring;
    public float duration = 0.9f;

    /// <summary>
    /// Starting at the maximum keeps IsRunning false until Play.
    /// </summary>
    float target, elapsed = float.MaxValue;

    public float Current { get; private set; }
    public bool IsRunning => elapsed < duration;

    public void Play(float amount)
    {
        target = amount;
        elapsed = 0;
        Current = 0;
        Apply();
    }

    protected override void Update()
    {
        if (!IsRunning) return;
        elapsed += GameTime.UnscaledDeltaTime;
        // Capped at 1 so the last frame lands on target. For target 0.8, halfway gives 0.8 * 0.875
        // = 0.7.
        Current = target * Easing.Evaluate(Ease.OutCubic, Math.Min(elapsed / duration, 1f));
        Apply();
    }

    void Apply()
    {
        if (ring != null) ring.FillAmount = Current;
    }
}
