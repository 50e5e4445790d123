using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DadudIvora;

/// <summary>The sky: its colour moves through <see cref="colors"/> as the climb passes the thresholds in <see cref="factors"/>.</summary>
public sealed class Background : Behaviour
{
    public Color[] colors = [];
    /// <summary>Ascending thresholds, one per colour.</summary>
    public float[] factors = [];
    public KitSprite? texture;
    public TweenColor? tween;
    private float lerpFactor;

    public float Factor => lerpFactor;

    protected override void Awake()
    {
        texture ??= GetComponent<KitSprite>();
        tween ??= GetComponent<TweenColor>();
        lerpFactor = 0f;
    }

    /// <summary>The sky's colour at <paramref name="factor"/>, or null where it keeps the colour it has.</summary>
    public Color? ColorAt(float factor)
    {
        if (factors.Length == 0 || colors.Length < factors.Length || factor < factors[0]) return null;
        for (var i = 1; i < factors.Length; i++)
        {
            if (factor >= factors[i]) continue;
            var span = factors[i] - factors[i - 1];
            var t = span <= 0f ? 1f : Math.Clamp((factor - factors[i - 1]) / span, 0f, 1f);
            return Color.Lerp(colors[i - 1], colors[i], t);
        }
        return null;
    }

    public void Shift(float duration, float factor)
    {
        lerpFactor = Math.Clamp(lerpFactor + factor, 0f, 1f);
        if (ColorAt(lerpFactor) is { } to) TintTo(to, duration);
    }

    public void Reset(float duration)
    {
        lerpFactor = 0f;
        if (colors.Length > 0) TintTo(colors[0], duration);
    }

    private void TintTo(Color to, float duration)
    {
        if (texture == null) return;
        if (tween == null)
        {
            texture.Color = to;
            return;
        }
        tween.From = texture.Color;
        tween.To = to;
        tween.Duration = duration;
        tween.Replay();
    }
}
