/*
 * Drives the skier as a state machine held in currentAnimState, fed by pointer callbacks, trigger
 * contacts and calls from the game. Initialize must have run first, since it sorts the tweens and
 * subscribes to the pointer; Start and SetInitialState both call it, and only the first call acts.
 * Drags move the skier only in Forward and shift rotationTarget, while the Lean routine walks
 * rotationFrame toward it and shows the pictures. Touching a gate or mogul leaves Forward for
 * LeftEnd, RightEnd or Clearing until the row's own hit area is met. The finish gate hands control
 * to FinishAnimation, which ends in Finished, from where Forward can start again.
 */
using System.Collections;
using System.Numerics;
using InputSystem;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.SkiSpree;

/// <summary>
/// The skier: it stays at its height while the track scrolls past, glides sideways as the pointer joystick says, leans
/// with the motion, jumps moguls, crashes into hazards and celebrates at the finish. It judges nothing: it turns its
/// contacts with a row into events (turned left or right, crashed, crash over, row passed, finish reached) for the game.
/// </summary>
public sealed class Skier : Behaviour, IKitTriggerHandler
{
    /// <summary>A drag offset must be longer than this (squared, in pixels²) to steer.</summary>
    public const float DragThresholdSquared = 10f;

    /// <summary>
    /// The gate is null only for OnReachedFinishGate. The returned bool matters only for OnCrash,
    /// where true lets the crash happen; with several subscribers the last one's answer counts.
    /// </summary>
    public event Func<Gate?, bool>? OnTurnLeft, OnTurnRight, OnCrash, OnCrashFinished, OnGateCleared, OnReachedFinishGate;

    public string jumpFrame = "", crashFrame = "";
    public int fanfareFrameRate = 6;
    public string[] fanfareFrames = [];
    /// <summary>Lean pictures from the strongest lean to the left (0) to the strongest to the right (last).</summary>
    public string[] rotationFrames = [];
    public int rotationDefaultFrame;
    /// <summary>
    /// Seconds between two lean steps, so a smaller value leans faster: at 0.05, going from picture
    /// 2 to picture 4 takes two steps, about 0.1 s.
    /// </summary>
    public float rotationSpeed = 0.05f;
    public float dragTimeout = 0.2f;
    public TweenPosition[] tweenPositionsInChildren = [];
    public BoxHitArea? currentCollider;
    /// <summary>
    /// Both index rotationFrames: rotationFrame is the lean reached so far, rotationTarget the one
    /// it is heading for.
    /// </summary>
    public int rotationFrame, rotationTarget;
    public KitSprite? sprite;
    public readonly List<Gate> appearedGates = new();
    public readonly List<TweenPosition> fanfareTweens = new();
    public TweenPosition? avoidTween;
    /// <summary>
    /// The sideways reach as first configured. Touched flips the sign of the tween's own To.X, so
    /// the unflipped value is kept here; OnDrag also uses ±X as its bounds, which needs X to be
    /// zero or more because Math.Clamp throws when min exceeds max.
    /// </summary>
    public Vector3 avoidTo;
    public TweenPosition? bounceTween;
    public float bounceTweenDefaultSpeed;
    public bool shouldFinishWhenReady;
    public bool isCrashed;
    public Routine? rotationTimer, dragTimer;
    public AnimState currentAnimState = AnimState.Idle;

    private PlayerInput? _input;
    private bool _initialized;

    public bool IsFinished => currentAnimState == AnimState.Finished;
    public bool IsCrashed { get => isCrashed; set => isCrashed = value; }
    public BoxHitArea? SkierCollider => currentCollider;
    /// <summary>
    /// Scales from the remembered default rather than the current duration, so repeated sets don't
    /// compound: a default of 0.5 and a value of 2 give 1 each time. It has no effect until
    /// Initialize has found the bounce tween.
    /// </summary>
    public float TrackSpeed { set { if (bounceTween != null) bounceTween.Duration = bounceTweenDefaultSpeed * value; } }

    /// <summary>The picture shown now.</summary>
    public string Frame => sprite?.SpriteName ?? "";

    /// <summary>The pointer is held: the player is steering.</summary>
    private static bool DragInProgress => PlayerInput.Existing is { isPress: true };

    private bool BounceActive => bounceTween is { Enabled: true };

    protected override void Start() => Initialize();

    /// <summary>Finds its parts, sorts its tweens, and starts listening to the pointer joystick.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        EnsureParts();
        fanfareTweens.Clear();
        // The group number decides a tween's role: 1 is the jump, above 1 the finish fanfare, 0 or
        // below the sideways glide. Sorting puts the lowest fanfare group first, and that is the
        // tween FinishAnimation waits on.
        foreach (var tween in tweenPositionsInChildren.OrderBy(t => t.Group))
        {
            if (tween.Group == 1) bounceTween = tween;
            else if (tween.Group > 1) fanfareTweens.Add(tween);
            else avoidTween = tween;
        }
        if (bounceTween != null) bounceTweenDefaultSpeed = bounceTween.Duration;
        if (avoidTween != null)
        {
            // Both ends of the glide take the skier's present height, so gliding changes only X.
            var y = Transform.LocalPosition.Y;
            avoidTween.From = avoidTween.From with { Y = y };
            avoidTween.To = avoidTween.To with { Y = y };
            avoidTo = avoidTween.To;
        }
        appearedGates.Clear();
        shouldFinishWhenReady = false;
        rotationFrame = rotationTarget = rotationDefaultFrame;
        _input = PlayerInput.Instance;
        _input.OnClickDown += OnDragStart;
        _input.OnDrag += OnDrag;
        _input.OnClickUp += OnDragEnd;
    }

    private void EnsureParts()
    {
        // Parts assigned beforehand are kept; otherwise all three are looked up again. Tweens are
        // taken from this object and its direct children, not from deeper levels.
        if (sprite != null && currentCollider != null && tweenPositionsInChildren.Length >= 2) return;
        sprite = GameObject.GetComponentInChildren<KitSprite>(includeInactive: true);
        tweenPositionsInChildren = GameObject.GetComponents<TweenPosition>()
            .Concat(Transform.Children.SelectMany(c => c.GameObject.GetComponents<TweenPosition>())).ToArray();
        currentCollider = GetComponent<BoxHitArea>();
    }

    private void StopListening()
    {
        // Clearing _input makes a second call do nothing, which happens when the last row already
        // stopped the steering and OnDestroy follows.
        if (_input == null) return;
        _input.OnClickDown -= OnDragStart;
        _input.OnDrag -= OnDrag;
        _input.OnClickUp -= OnDragEnd;
        _input = null;
    }

    protected override void OnDestroy() => StopListening();

    // ---- what the game calls ---------------------------------------------------------------

    /// <summary>Back in the lane, at the start of the sideways glide, with no gates seen.</summary>
    public void SetInitialState()
    {
        // Must come first: it finds avoidTween and gives From its height, which the position below
        // is taken from.
        Initialize();
        appearedGates.Clear();
        if (avoidTween == null) return;
        avoidTween.Enabled = false;
        avoidTween.Factor = 0f;
        Transform.LocalPosition = avoidTween.From;
    }

    /// <summary>Skis straight on, from standing or after the finish.</summary>
    public void Forward()
    {
        if (currentAnimState is not (AnimState.Idle or AnimState.Finished)) return;
        currentAnimState = AnimState.Forward;
        Show(rotationFrames[rotationDefaultFrame]);
        rotationFrame = rotationDefaultFrame;
    }

    public void OnGateAppeared(Gate gate) => appearedGates.Add(gate);

    public void FinishWhenReady() => shouldFinishWhenReady = true;

    /// <summary>The end of the glide back to the lane.</summary>
    public void TurnFinishedHandler()
    {
        // If a press has already taken over during the glide, OnDragStart has set Forward and the
        // player's lean is left alone.
        if (currentAnimState is not (AnimState.LeftEnd or AnimState.RightEnd)) return;
        RotateToward(rotationDefaultFrame);
        currentAnimState = AnimState.Forward;
    }

    /// <summary>The end of a jump.</summary>
    public void BounceFinishedHandler()
    {
        if (rotationTarget == rotationDefaultFrame && currentAnimState is AnimState.Forward or AnimState.Clearing) RotateToward(rotationTarget);
    }

    // ---- steering ----------------------------------------------------------------------------

    public void OnDragStart()
    {
        // A press takes the skier out of the automatic glide; without the return to Forward,
        // OnDrag would ignore the finger.
        if (avoidTween != null) avoidTween.Enabled = false;
        if (currentAnimState is AnimState.LeftEnd or AnimState.RightEnd) currentAnimState = AnimState.Forward;
    }

    /// <summary>Steers by the offset from the press point: the further the finger, the faster the glide.</summary>
    public void OnDrag(Vector2 delta)
    {
        // The limit itself does not steer: an offset of (3, 1) has squared length 10 and is
        // ignored, (3, 2) has 13 and moves the skier.
        if (currentAnimState != AnimState.Forward || delta.LengthSquared() <= DragThresholdSquared) return;
        // Nothing moves in the pause.
        if (GameTime.DeltaTime <= 0f) return;
        var p = Transform.LocalPosition;
        var x = Math.Clamp(p.X + delta.X, -avoidTo.X, avoidTo.X);
        // Comparing x with p.X keeps the lean from growing when the skier is already held at the
        // edge of its range.
        if (delta.X < 0 && x < p.X) rotationTarget--;
        else if (delta.X > 0 && x > p.X) rotationTarget++;
        rotationTarget = Math.Clamp(rotationTarget, 0, Math.Max(0, rotationFrames.Length - 1));
        Transform.LocalPosition = new Vector3(x, p.Y, 0);
        // Only one Lean may run, or the picture would step twice per interval; a running one picks
        // up the new target by itself.
        if (rotationTimer == null) rotationTimer = StartRoutine(Lean());
        dragTimer = StartRoutine(DragTimeout());
    }

    public void OnDragEnd() => RotateToward(rotationDefaultFrame);

    private void RotateToward(int frame)
    {
        if (frame == rotationTarget) return;
        rotationTarget = frame;
        if (rotationTimer == null) rotationTimer = StartRoutine(Lean());
    }

    private IEnumerator Lean()
    {
        while (true)
        {
            if (rotationFrame != rotationTarget) rotationFrame += Math.Sign(rotationTarget - rotationFrame);
            // The jump picture stays up while the bounce runs, though rotationFrame goes on moving
            // underneath.
            if (!(BounceActive && Frame == jumpFrame)) Show(rotationFrames[rotationFrame]);
            yield return new WaitForSeconds(rotationSpeed);
            // Checked after the wait and before the next Show, so the crash picture is not
            // overwritten. Clearing the field lets a later turn start a new Lean.
            if (currentAnimState == AnimState.Crashing)
            {
                rotationTimer = null;
                yield break;
            }
            if (currentAnimState == AnimState.Clearing)
            {
                if (BounceActive) Show(jumpFrame);
                rotationTimer = null;
                yield break;
            }
        }
    }

    private IEnumerator DragTimeout()
    {
        yield return new WaitForSeconds(dragTimeout);
        // A finger held still sends the lean back to the middle picture; Lean then walks there
        // step by step.
        if (shouldFinishWhenReady || currentAnimState == AnimState.Forward && DragInProgress && rotationTimer != null)
            rotationTarget = rotationDefaultFrame;
        dragTimer = null;
    }

    // ---- contacts ----------------------------------------------------------------------------

    public void OnTriggerEnter2D(HitArea other)
    {
        if (other.GameObject.GetComponent<FinishGate>() != null)
        {
            ReachFinish();
            return;
        }
        var gate = other.GameObject.GetComponentInParent<Gate>(includeInactive: true);
        if (gate == null) return;
        bool left;
        if (gate.mogulSprite != null && other.GameObject == gate.mogulSprite.GameObject)
        {
            // A mogul met in mid-jump is ignored, with no event and no change of state.
            if (BounceActive) return;
            bounceTween?.ResetToBeginning();
            bounceTween?.PlayForward();
            // The mogul stands opposite the gate, so a gate on the left means the skier went
            // right.
            Raise(gate.IsOnLeft ? OnTurnRight : OnTurnLeft, gate);
            left = !gate.IsOnLeft;
            Touched(gate, left, mogul: true);
            return;
        }
        if (other.GameObject == gate.GameObject)
        {
            // The crash lasts until the row is passed. It ends in Idle, not Forward, so drags stay
            // ignored until Forward is called.
            if (currentAnimState == AnimState.Crashing)
            {
                currentAnimState = AnimState.Idle;
                Raise(OnCrashFinished, gate);
            }
            OnAvoidFinished();
            Raise(OnGateCleared, gate);
            return;
        }
        if (gate.gateSprite == null || other.GameObject != gate.gateSprite.GameObject)
        {
            // Any other hit area under the gate counts as a hazard. The event is raised in every
            // state, but the crash needs both a true answer and Forward.
            if (Raise(OnCrash, gate) == true && currentAnimState == AnimState.Forward)
            {
                // Switched off so that the crashed row cannot also count as a turn.
                if (gate.gateCollider != null) gate.gateCollider.Enabled = false;
                if (gate.mogulCollider != null) gate.mogulCollider.Enabled = false;
                Show(crashFrame);
                currentAnimState = AnimState.Crashing;
            }
            return;
        }
        Raise(gate.IsOnLeft ? OnTurnLeft : OnTurnRight, gate);
        Touched(gate, gate.IsOnLeft, mogul: false);
    }

    public void OnTriggerExit2D(HitArea other) { }

    /// <summary>After the gate or the mogul: let go, the skier stands at that side and glides back after the row; held, it clears the row where it is.</summary>
    private void Touched(Gate gate, bool left, bool mogul)
    {
        if (!DragInProgress)
        {
            currentAnimState = left ? AnimState.LeftEnd : AnimState.RightEnd;
            if (avoidTween != null)
            {
                // Points the tween at the side touched and marks it as fully played, so that
                // PlayReverse in OnAvoidFinished runs from there back to the lane.
                avoidTween.To = avoidTween.To with { X = left ? -avoidTo.X : avoidTo.X };
                avoidTween.Factor = 1f;
            }
            if (mogul) Show(jumpFrame);
        }
        else if (currentAnimState == AnimState.Forward) currentAnimState = AnimState.Clearing;
        // One side of the row has been taken, so its hazard can no longer cause a crash.
        if (gate.HazardCollider != null) gate.HazardCollider.Enabled = false;
    }

    /// <summary>The row is behind the skier.</summary>
    private void OnAvoidFinished()
    {
        if (appearedGates.Count > 0) appearedGates.RemoveAt(0);
        // Steering ends only when the last row seen has been passed.
        if (shouldFinishWhenReady && appearedGates.Count == 0) StopListening();
        switch (currentAnimState)
        {
            case AnimState.Clearing:
                currentAnimState = AnimState.Forward;
                break;
            case AnimState.RightEnd:
                avoidTween?.PlayReverse();
                // Coming back from the right means moving left, hence picture 0; from the left it
                // is the last one.
                RotateToward(0);
                break;
            case AnimState.LeftEnd:
                avoidTween?.PlayReverse();
                RotateToward(rotationFrames.Length - 1);
                break;
        }
    }

    private void ReachFinish()
    {
        if (fanfareTweens.Count == 0) return;
        if (rotationTimer != null) StopRoutine(rotationTimer);
        if (dragTimer != null) StopRoutine(dragTimer);
        // Both fields keep the stopped routines, so no new lean starts.
        rotationTimer ??= Routine.Finished;
        dragTimer ??= Routine.Finished;
        Raise(OnReachedFinishGate, null);
        if (avoidTween != null) avoidTween.Enabled = false;
        foreach (var tween in fanfareTweens)
        {
            // The fanfare starts wherever the player left the skier, not at a fixed lane position.
            tween.From = Transform.LocalPosition;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        StartRoutine(FinishAnimation());
    }

    private IEnumerator FinishAnimation()
    {
        currentAnimState = AnimState.Finishing;
        var noted = Transform.Position;
        var first = fanfareTweens[0];
        var last = Math.Max(0, rotationFrames.Length - 1);
        while (first.Enabled)
        {
            var now = Transform.Position;
            var dx = now.X - noted.X;
            noted = now;
            int target;
            // The lean follows the real movement since the last pass: with five pictures and
            // target 2, a move right gives 3, then 4, and stays there. No sideways movement
            // returns it to the middle.
            if (dx < 0) target = Math.Max(rotationTarget - 1, 0);
            else if (dx > 0) target = Math.Min(++rotationTarget, last);
            else target = rotationDefaultFrame;
            rotationTarget = target;
            if (rotationFrame != rotationTarget) rotationFrame += Math.Sign(rotationTarget - rotationFrame);
            // The last tenth of the flight already shows the first fanfare picture, if there is
            // one.
            Show(first.Factor < 0.9f || fanfareFrames.Length == 0 ? rotationFrames[rotationFrame] : fanfareFrames[0]);
            yield return new WaitForSeconds(rotationSpeed);
        }
        foreach (var frame in fanfareFrames)
        {
            Show(frame);
            // A rate of 6 holds each picture for about 0.17 s; the lower bound of 1 prevents
            // division by zero.
            yield return new WaitForSeconds(1f / Math.Max(1, fanfareFrameRate));
        }
        currentAnimState = AnimState.Finished;
    }

    private void Show(string frame)
    {
        if (sprite != null && frame.Length > 0) sprite.SpriteName = frame;
    }

    /// <summary>
    /// Gives null when nobody subscribes, which the crash test treats as no.
    /// </summary>
    private static bool? Raise(Func<Gate?, bool>? handler, Gate? gate) => handler?.Invoke(gate);
}
