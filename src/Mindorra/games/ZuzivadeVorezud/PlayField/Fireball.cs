using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// The fireball in the dragon's jaws: its size stands for the spent part of the dragon's time. A flare-up swells it to a
/// new size; between flare-ups it follows the time frame by frame.
/// </summary>
public sealed class Fireball : Behaviour
{
    public TweenScale? scaleTween;
    public KitSprite? sprite;
    public float minSize;
    public float maxSize = 80f;
    public float lastRatio = 1f;
    private bool _ready;

    public bool IsVisible { set { if (sprite != null) sprite.Alpha = value ? 1f : 0f; } }

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (_ready) return;
        _ready = true;
        scaleTween?.Rewind();
        sprite ??= GetComponentInChildren<KitSprite>(true);
        if (sprite == null) Log.Error("Fireball: no sprite among its children");
        minSize = sprite?.Width ?? 0f;
    }

    private float SizeFor(float ratio) => Math.Clamp(minSize + (maxSize - minSize) * ratio, minSize, maxSize);

    /// <summary>Swells (or shrinks) the fireball to the size of <paramref name="ratio"/>.</summary>
    public void FlareUp(float ratio)
    {
        CheckRequiredComponents();
        lastRatio = ratio;
        if (scaleTween == null || sprite == null || sprite.Width <= 0f) return;
        var size = SizeFor(ratio);
        scaleTween.From = scaleTween.Transform.LocalScale;
        scaleTween.To = Vector3.One * (size / sprite.Width);
        scaleTween.Replay();
    }

    /// <summary>
    /// Sets the size of <paramref name="ratio"/> while no flare-up runs (the scale tween rests at its end); the scale the
    /// flare-up left goes into the size, so nothing jumps.
    /// </summary>
    public void Resize(float ratio)
    {
        if (scaleTween == null || sprite == null || scaleTween.Enabled || scaleTween.Factor != 1f) return;
        var side = (int)MathF.Min(minSize + (maxSize - minSize) * ratio, maxSize);
        sprite.Size = new Vector2(side, side);
        scaleTween.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The end of a flare-up (bound to the scale tween's end).</summary>
    public void ScaleFinishedHandler() => Resize(lastRatio);

    /// <summary>The fireball's drawn side on screen.</summary>
    public float ShownSize => (sprite?.Width ?? 0f) * (scaleTween?.Transform.LocalScale.X ?? 1f);
}
