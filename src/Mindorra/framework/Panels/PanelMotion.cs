using System.Numerics;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The transitions of the full-screen in-game panels: the backdrop fades, the card rises into place with a
/// little overshoot, and hiding plays it backwards. They run on real time, so they move while the game is paused.
/// </summary>
public sealed class PanelMotion
{
    public const float ShowSeconds = 0.42f;
    public const float HideSeconds = 0.28f;

    private readonly CanvasGroup _group;
    private readonly RectTransform? _card;
    private readonly Vector2 _rest;
    private readonly Vector2 _offset;

    public PanelMotion(CanvasGroup group, RectTransform? card, float rise = 140f)
    {
        _group = group;
        _card = card;
        _rest = card?.AnchoredPosition ?? Vector2.Zero;
        _offset = new Vector2(0, -rise);
    }

    /// <summary>Fades the panel in and raises its card from below.</summary>
    public void Show()
    {
        Tweens.Kill(_group);
        _group.Alpha = 0f;
        Tweens.Fade(_group, 1f, ShowSeconds * 0.7f).SetIgnoreTimeScale();
        if (_card == null) return;
        var card = _card;
        Tweens.Kill(card);
        card.AnchoredPosition = _rest + _offset;
        card.LocalScale = new Vector3(0.94f, 0.94f, 1f);
        Tweens.Vector2(() => card.AnchoredPosition, p => card.AnchoredPosition = p, _rest, ShowSeconds, card).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        Tweens.Vector3(() => card.LocalScale, s => card.LocalScale = s, Vector3.One, ShowSeconds, card).SetEase(Ease.OutBack).SetIgnoreTimeScale();
    }

    /// <summary>Plays the show backwards, then runs <paramref name="done"/>.</summary>
    public void Hide(Action? done)
    {
        Tweens.Kill(_group);
        Tweens.Fade(_group, 0f, HideSeconds).SetIgnoreTimeScale().OnComplete(() => done?.Invoke());
        if (_card == null) return;
        var card = _card;
        Tweens.Kill(card);
        Tweens.Vector2(() => card.AnchoredPosition, p => card.AnchoredPosition = p, _rest + _offset, HideSeconds, card).SetEase(Ease.InQuad).SetIgnoreTimeScale();
    }

    /// <summary>Puts the panel at rest at once (for a panel that is hidden without animation).</summary>
    public void Settle()
    {
        Tweens.Kill(_group);
        _group.Alpha = 1f;
        if (_card == null) return;
        Tweens.Kill(_card);
        _card.AnchoredPosition = _rest;
        _card.LocalScale = Vector3.One;
    }
}
