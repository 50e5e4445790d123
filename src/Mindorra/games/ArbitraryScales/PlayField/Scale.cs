using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>
/// A balance scale: a beam on a stand with a basket at each end and a brace that holds it level. Unbraced it tilts
/// towards its heavier basket, by the heavier side's share of the total mass times <see cref="MaxScaleRotation"/>.
/// </summary>
public class Scale : Behaviour
{
    public Basket? leftBasket, rightBasket;
    /// <summary>Pops the scale in; turns the beam; drops the scale out of view.</summary>
    public TweenScale? bounceTween;
    public TweenRotation? pivotRotation;
    public TweenPosition? fallTween;
    public Vector3 defaultFallOff;
    public Brace? brace;

    /// <summary>Degrees the beam would turn with all the mass on one side.</summary>
    public float MaxScaleRotation { get; set; }

    private bool _taken, _tiltPending;

    /// <summary>Raised when the beam starts to move, once its delay has run.</summary>
    public event Action<Scale>? TiltStarted;

    public Basket LeftBasket => leftBasket!;
    public Basket RightBasket => rightBasket!;

    protected override void Awake() => Take();

    /// <summary>Its tweens and brace, found once (the scene's builder may run it before the first frame).</summary>
    public void Take()
    {
        if (_taken) return;
        _taken = true;
        fallTween = GameObject.GetComponent<TweenPosition>();
        if (fallTween != null) defaultFallOff = fallTween.To - fallTween.From;
        bounceTween = GameObject.GetComponent<TweenScale>();
        bounceTween?.ResetToBeginning();
        pivotRotation = GameObject.GetComponentInChildren<TweenRotation>(true);
        brace = GameObject.GetComponentInChildren<Brace>(true);
        // A scale takes taps until its brace has gone.
        brace?.fadeTween?.AddOnFinished(() =>
        {
            if (brace is { Locked: false } && HitArea is { } hit) hit.Enabled = false;
        });
    }

    public HitArea? HitArea => GameObject.GetComponent<HitArea>();

    public float TweenDelayOffset
    {
        set
        {
            if (bounceTween != null) bounceTween.Delay = value;
            if (fallTween != null) fallTween.Delay = value;
        }
    }

    /// <summary>The start delay of the tilt (the brace fades away as the tilt starts).</summary>
    public float RotateTweenDelay
    {
        get => pivotRotation?.Delay ?? 0f;
        set
        {
            if (pivotRotation != null) pivotRotation.Delay = value;
            if (brace != null) brace.FadeDelay = value;
        }
    }

    public bool PlayAnimation
    {
        set => bounceTween?.Play(value);
    }

    /// <summary>Braced or free: freeing a braced scale starts its tilt, after the rotation delay.</summary>
    public bool RotationLocked
    {
        get => brace?.Locked ?? false;
        set
        {
            if (brace is { Locked: true } && !value) SetRotation(TiltAngle(LeftBasket.TotalWeight, RightBasket.TotalWeight, MaxScaleRotation));
            if (brace != null) brace.Locked = value;
        }
    }

    /// <summary>The beam's angle for the two totals: the heavier side's share times the maximum, positive to the left; level when equal.</summary>
    public static float TiltAngle(int left, int right, float maxRotation)
    {
        if (left + right == 0) return 0f;
        var l = (float)left / (left + right);
        var r = (float)right / (left + right);
        if (l > r) return l * maxRotation;
        if (r > l) return -(r * maxRotation);
        return 0f;
    }

    /// <summary>Turns the beam from where it stands to <paramref name="angle"/> degrees, after its start delay.</summary>
    public void SetRotation(float angle)
    {
        if (pivotRotation == null) return;
        pivotRotation.From = pivotRotation.Value;
        pivotRotation.To = new Vector3(0, 0, angle);
        pivotRotation.PlayForward();
        pivotRotation.ResetToBeginning();
        _tiltPending = angle != 0f;
    }

    protected override void LateUpdate()
    {
        if (!_tiltPending || pivotRotation is not { Factor: > 0f }) return;
        _tiltPending = false;
        TiltStarted?.Invoke(this);
    }

    /// <summary>Empty baskets, a level beam, and the fall and pop-in tweens back at their beginnings from where the scale stands.</summary>
    public void ResetBaskets()
    {
        LeftBasket.RemoveWeights();
        RightBasket.RemoveWeights();
        if (pivotRotation != null)
        {
            pivotRotation.From = Vector3.Zero;
            pivotRotation.To = Vector3.Zero;
            pivotRotation.PlayForward();
            pivotRotation.ResetToBeginning();
            pivotRotation.Enabled = false;
            _tiltPending = false;
        }
        if (fallTween != null)
        {
            fallTween.From = Transform.LocalPosition;
            fallTween.To = fallTween.From + defaultFallOff;
            fallTween.PlayForward();
            fallTween.ResetToBeginning();
            fallTween.Enabled = false;
        }
        if (bounceTween != null)
        {
            bounceTween.PlayForward();
            bounceTween.ResetToBeginning();
            bounceTween.Enabled = false;
        }
    }

    /// <summary>Drops the scale out of view; returns the seconds until it has gone.</summary>
    public float FallOff()
    {
        if (fallTween == null) return 0f;
        fallTween.PlayForward();
        return fallTween.Duration + fallTween.Delay;
    }

    /// <summary>The beam's angle on screen, degrees, positive when the left side is down.</summary>
    public float ShownAngle
    {
        get
        {
            if (pivotRotation == null) return 0f;
            var z = pivotRotation.Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
    }
}
