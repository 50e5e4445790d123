using System.Collections;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// The dragon: it flies in and lands with its words on its body and wings, flinches when an arrow hits, breathes fire,
/// falls behind the hill when slain and flies off at the end. It tells the game when a landing ends.
/// </summary>
public sealed class Dragon : Behaviour
{
    public delegate void DragonStateEventHandler(DragonState newState);

    public event DragonStateEventHandler? DragonChangedState;

    public TweenRotation? deathTween2;
    public Widget? ground;
    public Target? leftWing, rightWing;
    public KitSprite? fireHeadSprite, fireSprite;
    public string wingOpenFrame = "wing_open", wingClosedFrame = "wing_closed";
    public string torsoSittingFrame = "torso_sitting", torsoFlyingFrame = "torso_flying", torsoFireFrame = "torso_fire";
    public DragonState currentState = DragonState.FlyingAway;
    public TweenAlpha? fireTween;
    public TweenColor[] colorTweens = [];
    public TweenPosition? flyTween, hurtTween, deathTween1;
    public KitSprite? sprite;
    public KitSprite? leftWingSprite, rightWingSprite;
    /// <summary>The wings' beat while the dragon flies; at rest at the end of every flight.</summary>
    public TweenScale[] wingFlaps = [];

    /// <summary>The fire stream's pictures, shown in turn once per breath.</summary>
    public const string FireFramePrefix = "DragonsFire";
    public const int FireFrames = 6;
    public const float FireFrameSeconds = 0.05f;

    /// <summary>The ground's drawing depth while the slain dragon sinks behind it, and at rest.</summary>
    public const int GroundDepthInFront = 9, GroundDepthBehind = -1;

    private bool _ready;
    private Routine? _fall;

    public DragonState CurrentState => currentState;

    public bool IsLeftWingOpened
    {
        get => leftWingSprite?.SpriteName == wingOpenFrame;
        set { if (leftWingSprite != null) leftWingSprite.SpriteName = value ? wingOpenFrame : wingClosedFrame; }
    }

    public bool IsRightWingOpened
    {
        get => rightWingSprite?.SpriteName == wingOpenFrame;
        set { if (rightWingSprite != null) rightWingSprite.SpriteName = value ? wingOpenFrame : wingClosedFrame; }
    }

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (_ready) return;
        _ready = true;
        sprite ??= GetComponent<KitSprite>();
        leftWingSprite ??= leftWing?.GetComponent<KitSprite>();
        rightWingSprite ??= rightWing?.GetComponent<KitSprite>();
        var moves = GetComponents<TweenPosition>();
        flyTween ??= moves.FirstOrDefault(t => t.Group == 0);
        deathTween1 ??= moves.FirstOrDefault(t => t.Group == 1);
        hurtTween ??= moves.FirstOrDefault(t => t.Group == 2);
        flyTween?.Rewind();
        fireTween ??= fireSprite?.GetComponent<TweenAlpha>();
        if (colorTweens.Length == 0) colorTweens = GetComponentsInChildren<TweenColor>(true);
        if (sprite == null || flyTween == null || fireTween == null || leftWingSprite == null || rightWingSprite == null)
            Log.Error("Dragon: its torso, wings, flight or fire is missing");
        currentState = DragonState.FlyingAway;
    }

    public void Land()
    {
        // A fall still under way ends first, so the new dragon flies in from the sky.
        if (_fall is { IsRunning: true })
        {
            StopRoutine(_fall);
            EndFall();
        }
        SetHeadFlame(0f);
        SetTorso(torsoSittingFrame);
        IsLeftWingOpened = IsRightWingOpened = true;
        currentState = DragonState.Landing;
        Flap(true);
        flyTween?.PlayForward();
    }

    /// <summary>The end of a flight (bound to the flight tween's end).</summary>
    public void LandedHandler()
    {
        SetTorso(torsoSittingFrame);
        IsLeftWingOpened = IsRightWingOpened = false;
        Flap(false);
        if (currentState != DragonState.Landing) return;
        OnDragonChangedState(DragonState.Landing);
        currentState = DragonState.Idle;
    }

    public void BreathFire()
    {
        currentState = DragonState.BreathingFire;
        SetTorso(torsoFireFrame);
        SetHeadFlame(1f);
        IsLeftWingOpened = IsRightWingOpened = true;
        HideTargets();
        if (fireTween != null)
        {
            fireTween.Delay = 0.2f;
            fireTween.Replay();
        }
        StartRoutine(FireStream());
    }

    private IEnumerator FireStream()
    {
        for (var frame = 0; frame < FireFrames; frame++)
        {
            if (fireSprite != null) fireSprite.SpriteName = FireFramePrefix + frame.ToString("D1");
            yield return new WaitForSeconds(FireFrameSeconds);
        }
    }

    /// <summary>Fades the fire stream out once it has flared in (bound to the fire tween's end).</summary>
    public void StopFireHandler()
    {
        if (fireTween == null || fireTween.Direction != TweenDirection.Forward) return;
        fireTween.Delay = 0.5f;
        fireTween.PlayReverse();
    }

    public void GettingHurt()
    {
        hurtTween?.Replay();
        foreach (var tween in colorTweens) tween.Replay();
    }

    public void Die()
    {
        HideTargets();
        IsLeftWingOpened = IsRightWingOpened = false;
        deathTween1?.Replay();
        deathTween2?.Replay();
        _fall = StartRoutine(Fall());
    }

    private IEnumerator Fall()
    {
        var half = (deathTween2?.Duration ?? 0f) / 2f;
        yield return new WaitForSeconds(half);
        if (ground != null) ground.Depth = GroundDepthInFront;
        yield return new WaitForSeconds(half);
        EndFall();
    }

    private void EndFall()
    {
        if (ground != null) ground.Depth = GroundDepthBehind;
        deathTween1?.Rewind();
        flyTween?.Rewind();
        deathTween2?.Rewind();
    }

    public void FlyAway()
    {
        SetHeadFlame(0f);
        HideTargets();
        SetTorso(torsoFlyingFrame);
        currentState = DragonState.FlyingAway;
        IsLeftWingOpened = IsRightWingOpened = true;
        Flap(true);
        flyTween?.PlayReverse();
    }

    public void OnDragonChangedState(DragonState newState) => DragonChangedState?.Invoke(newState);

    private void Flap(bool beating)
    {
        foreach (var flap in wingFlaps)
        {
            if (beating) flap.Replay();
            else flap.Rewind();
        }
    }

    private void HideTargets()
    {
        foreach (var target in GetComponentsInChildren<Target>(true)) target.SetVisibility = false;
    }

    private void SetTorso(string frame)
    {
        if (sprite != null) sprite.SpriteName = frame;
    }

    private void SetHeadFlame(float alpha)
    {
        if (fireHeadSprite != null) fireHeadSprite.Alpha = alpha;
    }
}
