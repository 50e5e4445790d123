/*
 * Builds tweens from getter and setter pairs and hands them to the default manager. The typed
 * factories create and register the tween; the overloads for targets only wrap one property and
 * pass the object on as the key to kill by. Registering applies no value yet, so settings chained
 * on the result are in place before the manager's next update moves it. Placing the result in a
 * sequence detaches it from the manager.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tweens;

/// <summary>
/// Code tweens, started at once on <see cref="TweenManager.Default"/>. Each returns its tween, to be
/// shaped further (ease, delay, loops, callbacks) or killed.
/// </summary>
public static partial class Tweens
{
    public static TweenManager Manager => TweenManager.Default;

    /// <summary>
    /// Without a target the tween cannot be found by Kill(object) or IsTweening, so keep the
    /// returned tween if it may have to be stopped.
    /// </summary>
    public static ValueTween<float> Float(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Manager.Play(new ValueTween<float>(getter, setter, to, duration, target));

    public static ValueTween<Vector2> Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        Manager.Play(new ValueTween<Vector2>(getter, setter, to, duration, target));

    public static ValueTween<Vector3> Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Manager.Play(new ValueTween<Vector3>(getter, setter, to, duration, target));

    public static ValueTween<Color> Color(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        Manager.Play(new ValueTween<Color>(getter, setter, to, duration, target));

    public static ValueTween<float> Fade(IAlphaTarget target, float to, float duration) =>
        Float(() => target.Alpha, a => target.Alpha = a, to, duration, target);

    public static ValueTween<Color> Color(IColorTarget target, Color to, float duration) =>
        Color(() => target.Color, c => target.Color = c, to, duration, target);

    public static ValueTween<float> Fill(IFillTarget target, float to, float duration) =>
        Float(() => target.FillAmount, f => target.FillAmount = f, to, duration, target);

    public static ValueTween<float> Value(IValueTarget target, float to, float duration) =>
        Float(() => target.Value, v => target.Value = v, to, duration, target);

    /// <summary>A new, empty sequence, playing on the default manager.</summary>
    public static Sequence Sequence() => Manager.Play(new Sequence());

    /// <summary>
    /// Matches active tweens by Equals on their target, paused ones too. Those placed in a sequence
    /// have left the manager and are not reached; kill the sequence instead.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);
    /// <summary>
    /// Also true while a matching tween is paused or still waiting for its delay.
    /// </summary>
    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
