using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// The "return home" move of the pop-ups that follow their target: the pop-up goes under the target's parent
/// while its first tween plays, and back under its own parent when that tween next finishes.
/// </summary>
internal static class ReturnHome
{
    public static void Arrange(ScorePopup popup, GameObject target, IReadOnlyList<TweenComponent> tweens, Action<Transform> restore)
    {
        var home = popup.Transform.Parent;
        popup.Transform.SetParent(target.Transform.Parent, true);
        OnFirstFinished(tweens, () =>
        {
            if (popup == null) return;
            popup.Transform.SetParent(home, false);
            restore(popup.Transform);
        });
    }

    /// <summary>
    /// Runs <paramref name="restore"/> once when the first tween next finishes; the other tweens stop there,
    /// so none of them moves the mark again after it was put back.
    /// </summary>
    public static void OnFirstFinished(IReadOnlyList<TweenComponent> tweens, Action restore)
    {
        if (tweens.Count == 0 || tweens[0] == null) return;
        tweens[0].AddOnFinished(() =>
        {
            for (var i = 0; i < tweens.Count; i++) if (tweens[i] != null) tweens[i].Enabled = false;
            restore();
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
        // Under the target's parent first, so the rise starts from where the mark stands in that parent's space.
        if (reset)
            Arrange(popup, target, tweens, t => { t.LocalPosition = System.Numerics.Vector3.Zero; t.LocalScale = System.Numerics.Vector3.One; });
        Replay(tweens);
    }

    /// <summary>Plays every tween from its start: the pop-up's animation runs each time it is given an event.</summary>
    public static void Replay(IReadOnlyList<TweenComponent> tweens)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween == null) continue;
            if (tween is FloatUpTween rise) rise.SetStartToCurrentValue();
            tween.PlayForward();
            tween.ResetToBeginning();
        }
    }
}
