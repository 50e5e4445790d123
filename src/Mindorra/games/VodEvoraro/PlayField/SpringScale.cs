using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Tweens = Mindorra.Platform.Tweens.Tweens;

namespace Games.VodEvoraro;

/// <summary>The springy grow the play field's dots and prompt pop in with.</summary>
public static class SpringScale
{
    /// <summary>
    /// Stops <paramref name="running"/>, sets <paramref name="target"/> to <paramref name="from"/> of its full
    /// size and grows it back to full size over <paramref name="seconds"/>; the tween dies with <paramref name="owner"/>.
    /// </summary>
    public static Tween Grow(Tween? running, Transform target, float from, float seconds, Ease ease, object owner)
    {
        running?.Kill();
        target.LocalScale = new Vector3(from, from, 1f);
        return Tweens.Vector3(() => target.LocalScale, s => target.LocalScale = s, Vector3.One, seconds, owner).SetEase(ease);
    }
}
