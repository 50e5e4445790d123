using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Games.FireLine;

/// <summary>
/// A number tile of the field. It shows its number, its power-up mark and its warning glow, bumps when tapped and
/// fades when used; it reports taps to the game, which decides.
/// </summary>
public sealed class FireLineNumber : Behaviour, IKitPressHandler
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
    /// <summary>The point at the equation where flyers gather.</summary>
    public Transform? _flyerTarget;
    /// <summary>The tile a flyer was copied from; set only on a flyer.</summary>
    public FireLineNumber? _parent;

    /// <summary>How long a flyer takes to shrink to half size (or grow back), and the strength of its spring.</summary>
    public const float FlightSeconds = 1f, FlightSpring = 6f;
    /// <summary>Flyers pass over the field and the equation line.</summary>
    private const int FlyerDepthLift = 40;
    private float _flightTime = -1f;
    private bool _flightReverse;

    public int number { get; private set; }
    public bool active { get; private set; }
    public bool collidable { get; private set; }
    public bool isPressed { get; private set; }
    public bool isBurning { get; private set; }
    public bool isExplosive { get; private set; }
    public bool isFrozen { get; private set; }
    public bool isFlyer => _parent != null;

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
        if (GameTime.TimeScale == 0f || !collidable || !down || isFlyer || _app == null) return;
        if (!_app.OnPressNumber(this)) return;
        SetCollidable(false);
        if (label != null) label.Color = PressedInk;
        _tweenScaleBump?.Replay();
        isPressed = true;
    }

    /// <summary>Back from a cleared equation: it bumps and is tappable again.</summary>
    public void OnReset()
    {
        ThrowFlyer(reverse: true);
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

    /// <summary>
    /// Throws a copy of the tile: forward it flies from the tile to the equation and shrinks to half size, in
    /// reverse it flies from the equation back to the tile and grows to full size. It is destroyed on arrival.
    /// </summary>
    public void ThrowFlyer(bool reverse)
    {
        if (isFlyer || _flyerTarget == null || Transform.Parent?.Parent is not { } layer) return;
        var copy = Instantiate(GameObject, layer, worldPositionStays: true).GetComponent<FireLineNumber>()!;
        copy._parent = this;
        copy.StartFlying(reverse);
    }

    private void StartFlying(bool reverse)
    {
        foreach (var tween in GameObject.GetComponents<TweenScale>()) { tween.Rewind(); tween.Enabled = false; }
        warningTween?.Rewind();
        if (warningTween != null) warningTween.Enabled = false;
        fade?.Rewind();
        if (fade != null) fade.Enabled = false;
        SetCollidable(false);
        SetAlpha(1f);
        if (label != null) { label.Color = PressedInk; label.Depth += FlyerDepthLift; }
        if (sprite != null) sprite.Depth += FlyerDepthLift;
        foreach (var mark in new[] { explosiveMark, frozenMark }) if (mark != null) mark.Depth += FlyerDepthLift;
        var tile = _parent!.Transform.Position;
        var equation = _flyerTarget!.Position;
        Transform.Position = reverse ? equation : tile;
        _flightReverse = reverse;
        _flightTime = 0f;
        ApplyFlightScale();
        SpringPosition.Begin(GameObject, reverse ? tile : equation, FlightSpring, worldSpace: true).OnFinished = () => Destroy(GameObject);
    }

    protected override void Update()
    {
        if (!isFlyer || _flightTime < 0f) return;
        _flightTime = MathF.Min(FlightSeconds, _flightTime + GameTime.DeltaTime);
        ApplyFlightScale();
    }

    private void ApplyFlightScale()
    {
        var share = _flightTime / FlightSeconds;
        var size = _flightReverse ? 0.5f + 0.5f * share : 1f - 0.5f * share;
        Transform.LocalScale = new Vector3(size, size, 1f);
    }

    private void ClearMarks()
    {
        isExplosive = isFrozen = false;
        ShowMarks();
    }
}
