using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Games.SpottyRecall;

/// <summary>
/// One spot: a tinted disc with its number. It comes into view, holds, fades to half (<see cref="HalfFaded"/>) and out
/// (<see cref="Faded"/>); later it comes back to be tapped, fades away when tapped right or flies off at the round's end.
/// All its motion follows the game clock. It reports taps; the game judges.
/// </summary>
public sealed class SpottySpot : Behaviour, IKitPressHandler
{
    public const float FadeAwaySeconds = 0.3f, FlyAwaySeconds = 0.6f, FlyAwayDrop = 1000f;
    public const float StartScale = 0.45f, FadeAwayScale = 1.35f;

    public event Action<SpottySpot>? Pressed, HalfFaded, Faded;

    public KitSprite? sprite;
    public KitLabel? label;
    public SphereHitArea? hitArea;

    /// <summary>The key of the spot's colour this round (kept when the spot is shown white).</summary>
    public string colorKey = "";
    /// <summary>The number the spot showed while appearing ("" in the colour and order-of-appearance tasks).</summary>
    public string text = "";

    private enum Motion { None, Showing, Reappearing, FadingAway, FlyingAway }
    private Motion _motion;
    private float _t, _appear, _delay, _half, _flyDelay;
    private Vector3 _flyFrom;

    public bool Tappable => hitArea is { Enabled: true } && GameObject.ActiveSelf;
    public float Alpha => sprite?.Alpha ?? 0f;
    /// <summary>The spot's colour as drawn, without its fade.</summary>
    public Color Tint => (sprite?.Color ?? Color.White).WithAlpha(1f);
    /// <summary>The number written on the spot now; "" while its label is hidden.</summary>
    public string ShownNumber => label is { Enabled: true } l ? l.Text : "";
    public string LabelText { get => label?.Text ?? ""; set { if (label != null) label.Text = value; } }
    public bool LabelShown { get => label is { Enabled: true }; set { if (label != null) label.Enabled = value; } }
    public bool Moving => _motion != Motion.None;

    public void SetColor(Color color, string key)
    {
        colorKey = key;
        if (sprite != null) sprite.Color = color.WithAlpha(sprite.Alpha);
    }

    public void SetTextColor(Color color)
    {
        if (label != null) label.Color = color.WithAlpha(label.Alpha);
    }

    /// <summary>Out of sight, taking no taps.</summary>
    public void Hide()
    {
        _motion = Motion.None;
        SetCollider(false);
        SetAlpha(0f);
        Transform.LocalScale = Vector3.One;
    }

    public void SetCollider(bool on)
    {
        if (hitArea != null) hitArea.Enabled = on;
    }

    /// <summary>
    /// Shows the spot at its place: in view over <paramref name="appear"/> seconds, fading from <paramref name="delay"/> on,
    /// half faded <paramref name="half"/> later and gone after as long again. It takes no taps meanwhile.
    /// </summary>
    public void Activate(float appear, float delay, float half, float flyDelay)
    {
        GameObject.SetActive(true);
        SetCollider(false);
        LabelShown = true;
        (_appear, _delay, _half, _flyDelay) = (appear, delay, half, flyDelay);
        _t = 0f;
        _motion = Motion.Showing;
        Sample();
    }

    /// <summary>Comes into view again over <paramref name="seconds"/>, to be answered.</summary>
    public void Reappear(float seconds)
    {
        _appear = seconds;
        _t = 0f;
        _motion = Motion.Reappearing;
        Sample();
    }

    /// <summary>Tapped right in an order task: swells and fades out.</summary>
    public void FadeAway()
    {
        SetCollider(false);
        _t = 0f;
        _motion = Motion.FadingAway;
    }

    /// <summary>The round is over: after its own short delay the spot drops out of the screen.</summary>
    public void FlyAway()
    {
        SetCollider(false);
        if (_motion == Motion.FadingAway || Alpha <= 0f) return;
        _flyFrom = Transform.LocalPosition;
        _t = -_flyDelay;
        _motion = Motion.FlyingAway;
    }

    protected override void Update()
    {
        if (_motion == Motion.None) return;
        _t += GameTime.DeltaTime;
        Sample();
    }

    private void Sample()
    {
        switch (_motion)
        {
            case Motion.Showing:
                var shown = Appear(_t / _appear);
                var fade = _t < _delay ? 1f : _t < _delay + _half ? 1f - 0.5f * (_t - _delay) / _half : MathF.Max(0f, 0.5f - 0.5f * (_t - _delay - _half) / _half);
                SetAlpha(MathF.Min(1f, _t / _appear) * fade);
                Transform.LocalScale = new Vector3(shown, shown, 1f);
                if (_t >= _delay + _half && !_halfRaised)
                {
                    _halfRaised = true;
                    HalfFaded?.Invoke(this);
                }
                if (_t >= _delay + 2 * _half && _motion == Motion.Showing)
                {
                    _motion = Motion.None;
                    _halfRaised = false;
                    SetAlpha(0f);
                    Faded?.Invoke(this);
                }
                break;
            case Motion.Reappearing:
                var s = Appear(_t / _appear);
                SetAlpha(MathF.Min(1f, _t / _appear));
                Transform.LocalScale = new Vector3(s, s, 1f);
                if (_t >= _appear) _motion = Motion.None;
                break;
            case Motion.FadingAway:
                var f = MathF.Min(1f, _t / FadeAwaySeconds);
                SetAlpha(1f - f);
                var grow = 1f + (FadeAwayScale - 1f) * Easing.Evaluate(Ease.OutCubic, f);
                Transform.LocalScale = new Vector3(grow, grow, 1f);
                if (f >= 1f) _motion = Motion.None;
                break;
            case Motion.FlyingAway:
                if (_t < 0f) return;
                var k = MathF.Min(1f, _t / FlyAwaySeconds);
                Transform.LocalPosition = _flyFrom - new Vector3(0, FlyAwayDrop * Easing.Evaluate(Ease.InBack, k), 0);
                if (k >= 1f)
                {
                    _motion = Motion.None;
                    SetAlpha(0f);
                    Transform.LocalPosition = _flyFrom;
                }
                break;
        }
    }

    private bool _halfRaised;

    private static float Appear(float k) => StartScale + (1f - StartScale) * Easing.Evaluate(Ease.OutBack, Math.Clamp(k, 0f, 1f));

    private void SetAlpha(float a)
    {
        if (sprite != null) sprite.Alpha = a;
        if (label != null) label.Alpha = a;
    }

    public void OnPress(bool pressed)
    {
        if (pressed && GameTime.TimeScale != 0f && Tappable) Pressed?.Invoke(this);
    }
}
