using Mindorra.Platform.Kit;

namespace Games.Puffer;

/// <summary>The few ways the play field starts its tweens.</summary>
internal static class TweenSteps
{
    /// <summary>Plays forward from factor 0, after <paramref name="delay"/> seconds.</summary>
    public static void PlayFromStart(this TweenComponent tween, float delay = 0f)
    {
        tween.Delay = delay;
        tween.PlayForward();
        tween.ResetToBeginning();
    }

    /// <summary>Plays in reverse from factor 1.</summary>
    public static void PlayBackFromEnd(this TweenComponent tween)
    {
        tween.Delay = 0f;
        tween.PlayReverse();
        tween.ResetToBeginning();
    }

    /// <summary>Stops a tween where it is.</summary>
    public static void Stop(this TweenComponent tween) => tween.Enabled = false;
}
