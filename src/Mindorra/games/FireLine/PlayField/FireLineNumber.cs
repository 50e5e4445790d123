using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Games.FireLine;

/// <summary>
/// A number tile of the field. It shows its number, its power-up mark and its warning glow, bumps when tapped and
/// fades when used; it reports taps to the game, which decides.
/// </summary>
public sealed class FireLineNumber : Mindorra.Platform.Scene.Behaviour, IKitPressHandler
{
    /// <summary>Drives the bump: up and back down, flat at both ends.</summary>
    public static readonly Curve _bumpCurve = new(new Keyframe(0f, 0f), new Keyframe(0.16f, 0.35f), new Keyframe(0.33f, 0.7f), new Keyframe(0.5f, 1f),
        new Keyframe(0.66f, 0.7f), new Keyframe(0.83f, 0.35f), new Keyframe(1f, 0f));
    public static readonly Color PressedInk = new(0f, 1f, 0f, 1f);

    public Main? _app;
    public KitSprite? sprite;
    public KitLabel? label;
    /// <summary>The explosive or frozen mark: a shape, so that the power-up is not told by colour alone.</summary>
    public KitSprite? explosiveMark, frozenMark;
    public BoxHitArea? hit;
    public TweenColor? warningTween;
    public TweenScale? _tweenScaleBump;
    public TweenScale? _tweenScaleUp;
    public TweenAlpha? fade;
    public Color _spriteColor = Color.White, _labelColor = Color.White;

    public int number { get; private set; }
    public bool active { get; private set; }
    public bool collidable { get; private set; }
    public bool isPressed { get; private set; }
    public bool isBurning { get; private set; }
    public bool isExplosive { get; private set; }
    public bool isFrozen { get; private set; }

    private void SetActive(bool on)
    {
        active = on;
        SetCollidable(on);
        if (on)
        {
            if (fade != null) fade.Rewind();
            SetAlpha(1f);
        }
        else
        {
            SetAlpha(0f);
        }
    }

    private void SetCollidable(bool on)
    {
        collidable = on;
        if (hit != null) hit.Enabled = on;
    }

    private void SetAlpha(float alpha)
    {
        if (sprite != null) sprite.Alpha = alpha;
        if (label != null) label.Alpha = alpha;
    }

    /// <summary>A new tile with <paramref name="value"/>: plain, tappable, at full size.</summary>
    public void OnStart(int value)
    {
        warningTween?.Rewind();
        _tweenScaleBump?.Rewind();
        _tweenScaleUp?.Rewind();
        number = value;
        if (label != null)
        {
            label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Color = _labelColor;
        }
        if (sprite != null) sprite.Color = _spriteColor;
        Transform.LocalScale = Vector3.One;
        isPressed = isBurning = isExplosive = isFrozen = false;
        ShowMarks();
        SetActive(true);
    }

    public void makeExplosive(Color colour)
    {
        if (sprite != null) sprite.Color = colour;
        isExplosive = true;
        ShowMarks();
    }

    public void makeFrozen(Color colour)
    {
        if (sprite != null) sprite.Color = colour;
        isFrozen = true;
        ShowMarks();
    }

    private void ShowMarks()
    {
        if (explosiveMark != null) explosiveMark.GameObject.SetActive(isExplosive);
        if (frozenMark != null) frozenMark.GameObject.SetActive(isFrozen);
    }

    public void OnPress(bool down)
    {
        if (GameTime.TimeScale == 0f || !collidable || !down || _app == null) return;
        if (!_app.OnPressNumber(this)) return;
        SetCollidable(false);
        if (label != null) label.Color = PressedInk;
        _tweenScaleBump?.Replay();
        isPressed = true;
    }

    /// <summary>Back from a cleared equation: it bumps and is tappable again.</summary>
    public void OnReset()
    {
        _tweenScaleBump?.Replay();
        isPressed = false;
        if (active)
        {
            SetCollidable(true);
            if (label != null) label.Color = _labelColor;
        }
    }

    /// <summary>Used in a match: it grows and fades out.</summary>
    public void OnCorrectChoice()
    {
        SetCollidable(false);
        active = false;
        _tweenScaleUp?.Replay();
        fade?.Replay();
        ClearMarks();
    }

    /// <summary>It is in the row above the burn line: it glows.</summary>
    public void OnWarning()
    {
        warningTween?.Replay();
        isBurning = true;
    }

    public void OnDeactivate()
    {
        warningTween?.Rewind();
        isBurning = false;
        isPressed = false;
        ClearMarks();
        SetActive(false);
    }

    public void OnBurn()
    {
        OnDeactivate();
    }

    private void ClearMarks()
    {
        isExplosive = isFrozen = false;
        ShowMarks();
    }
}
