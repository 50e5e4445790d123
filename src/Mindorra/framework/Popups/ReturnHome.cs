using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// The "return home" move of the pop-ups that follow their target: the pop-up goes under the target's parent
/// while its first tween plays, and back under its own parent when that tween next finishes.
/// </summary>
internal static class ReturnHome
{
    public static void Arrange(ScorePopup popup, GameObject target, TweenComponent? firstTween, Action<Transform> restore)
    {
        var home = popup.Transform.Parent;
        popup.Transform.SetParent(target.Transform.Parent, true);
        if (firstTween == null) return;
        firstTween.AddOnFinished(() =>
        {
            if (popup == null) return;
            popup.Transform.SetParent(home, false);
            restore(popup.Transform);
        }, oneShot: true);
    }

    /// <summary>
    /// The common show of the marks that follow their target: placed at the target plus the offset at full
    /// scale, tweens replayed, and with <paramref name="reset"/> back home (local position 0, scale 1) when the
    /// first tween next finishes.
    /// </summary>
    public static void PlaceAndPlay(ScorePopup popup, GameObject target, IReadOnlyList<TweenComponent> tweens, bool reset)
    {
        popup.Transform.Position = target.Transform.Position + popup.offset;
        popup.Transform.LocalScale = System.Numerics.Vector3.One;
        Replay(tweens);
        if (reset)
            Arrange(popup, target, tweens.Count > 0 ? tweens[0] : null, t => { t.LocalPosition = System.Numerics.Vector3.Zero; t.LocalScale = System.Numerics.Vector3.One; });
    }

    /// <summary>Plays every tween from its start: the pop-up's animation runs each time it is given an event.</summary>
    public static void Replay(IEnumerable<TweenComponent> tweens)
    {
        foreach (var tween in tweens)
        {
            if (tween == null) continue;
            if (tween is FloatUpTween rise) rise.SetStartToCurrentValue();
            tween.PlayForward();
            tween.ResetToBeginning();
        }
    }
}
