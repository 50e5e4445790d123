/*
 * Drives the horse as a state machine: walk starts the running, jump and avoid merely store a
 * request, and touching a fence puts that request to the game through an event whose answer
 * selects jump, swerve, crash or nothing. The shared state is _animState; the jump and swerve
 * steps check it before acting, and the RunningFrames routine reads it to step the walk pictures,
 * wait or end. Jumps and swerves advance through onJumpFinshed, onLandFinished and
 * onAvoidTweenFinished, which have to be called as the tweens end. Call reset before setting
 * trackSpeed, since it records the durations that trackSpeed scales.
 */
using System.Collections;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.ZiravaVido;

/// <summary>
/// The horse: it runs on the spot while the track scrolls past, takes jump and avoid requests for the next fence, and
/// tells the game what happens when it reaches a fence (jump, swerve or crash) or the finish line. The game's handlers
/// decide; the horse only moves as their answers say.
/// </summary>
public sealed class ZiravaVidoHorse : Behaviour, IKitTriggerHandler
{
    /// <summary>
    /// For onJump, onAvoid and onCrash, true lets the move happen; with several handlers the last
    /// one's answer counts. The other two events ignore the answer, and onReachedFinishLine passes
    /// null as the fence.
    /// </summary>
    public delegate bool HorseEvent(ZiravaVidoHurdle? hurdle);

    public event HorseEvent? onJump, onAvoid, onCrash, onJumpAvoidFinished, onReachedFinishLine;

    public KitSprite? _sprite;
    public string _walkPrefix = "";
    public string _walkFrameFormat = "0";
    public int _numWalkFrames = 1;
    public float _walkSpeed = 12f;
    public string _idleFrame = "", _jumpFrame = "", _landFrame = "", _crashedFrame = "", _finishFrame = "";
    public float _avoidHoldTime;
    public int _avoidDepthOffset;
    public bool _jumpWhenReady, _avoidWhenReady;
    public bool _avoidRemaining;
    /// <summary>
    /// The fence met last, kept so that onJumpAvoidFinished can name it once the jump or swerve is
    /// over, then cleared.
    /// </summary>
    public ZiravaVidoHurdle? _lastHurdle;
    public List<ZiravaVidoHurdle> _nextHurdles = new();
    public TweenPosition? _jumpTween, _landTween, _avoidMoveTween;
    public TweenRotation? _avoidRotateTween;
    public TweenScale? _avoidWidthTween;
    /// <summary>
    /// The authored width target, saved in Awake because the way back from a swerve overwrites the
    /// tween's own To.
    /// </summary>
    public Vector3 _avoidWidthTo;
    public AnimState _animState = AnimState.Idle;
    public bool _isSlow;
    /// <summary>
    /// Authored durations, recorded once by the first reset; empty until then, so setting
    /// trackSpeed earlier changes nothing.
    /// </summary>
    public readonly Dictionary<TweenComponent, float> _defaultTweenSpeeds = new();

    private Routine? _running;
    private bool _depthRaised;
    /// <summary>
    /// The authored lean, taken from the rotate tween before its ends are swapped for the way back;
    /// RestoreTilt puts it back for the next swerve.
    /// </summary>
    private Vector3 _avoidTilt;

    public bool isIdle => _animState == AnimState.Idle;
    public bool isWalking => _animState == AnimState.Walking;
    public bool isJumping => _animState == AnimState.Jumping;
    public bool isLanding => _animState == AnimState.Landing;
    public bool isAvoiding => _animState is AnimState.AvoidingStart or AnimState.AvoidingEnd;
    /// <summary>
    /// CrashNow leaves the state at Finished, so after a crash it is the picture that answers here,
    /// until another frame is shown.
    /// </summary>
    public bool isCrashed => _animState == AnimState.Crashing || (_sprite != null && _sprite.SpriteName == _crashedFrame);
    /// <summary>
    /// Not the test that jump() makes: a request is accepted during Landing and AvoidingEnd, where
    /// this is false. The fence reads it when the horse leaves, and reports onCrashFinished only if
    /// it is true.
    /// </summary>
    public bool canJump => _animState is not (AnimState.Jumping or AnimState.Landing or AnimState.AvoidingStart or AnimState.AvoidingEnd);
    public bool willCrash => !_jumpWhenReady && !_avoidWhenReady;
    public bool avoidRemainingHurdles { set => _avoidRemaining = value; }
    public bool isSlow { get => _isSlow; set => _isSlow = value; }

    /// <summary>Every tween of the horse runs this many times its authored duration.</summary>
    public float trackSpeed
    {
        set
        {
            // Scales from the recorded duration, not the current one, so repeated settings don't
            // compound: 0.5 s becomes 1 s at 2, and 0.5 s again at 1.
            foreach (var (tween, duration) in _defaultTweenSpeeds) tween.Duration = duration * value;
        }
    }

    /// <summary>The picture shown now.</summary>
    public string Frame => _sprite?.SpriteName ?? "";

    protected override void Awake()
    {
        _sprite ??= GetComponent<KitSprite>();
        _nextHurdles = new List<ZiravaVidoHurdle>();
        if (_avoidWidthTween != null) _avoidWidthTo = _avoidWidthTween.To;
        Show(_idleFrame);
    }

    /// <summary>Back to the start of a ride: no requests or fences, standing at the start of its jump.</summary>
    public void reset()
    {
        // Recorded only while the table is empty; a later reset would otherwise store durations
        // that trackSpeed has already scaled.
        if (_defaultTweenSpeeds.Count == 0)
            foreach (var tween in GameObject.GetComponents<TweenComponent>()) _defaultTweenSpeeds[tween] = tween.Duration;
        _avoidRemaining = false;
        _lastHurdle = null;
        _nextHurdles.Clear();
        _jumpTween?.ResetToBeginning();
        Show(_idleFrame);
    }

    public void walk()
    {
        if (_animState is not (AnimState.Idle or AnimState.Finished)) return;
        _jumpWhenReady = _avoidWhenReady = false;
        _animState = AnimState.Walking;
        // A routine still alive is reused, so two never step the pictures at once; it clears
        // _running itself when it ends on Finished.
        _running ??= StartRoutine(RunningFrames());
    }

    public void stop() => _animState = AnimState.Finished;

    /// <summary>Asks for a jump at the next fence; refused while swerving or jumping, with an avoid request waiting or no fence in view.</summary>
    public void jump()
    {
        // The or-pattern binds tighter than &&, so the fence count and the waiting avoid are
        // checked for each of the three states. The request is spent in OnTriggerEnter2D.
        if (_animState is AnimState.Walking or AnimState.Landing or AnimState.AvoidingEnd && _nextHurdles.Count > 0 && !_avoidWhenReady)
        {
            _jumpWhenReady = true;
            return;
        }
        Log.Info($"can't jump while {_animState}: avoiding: {(_avoidWhenReady ? "True" : "False")}, hurdles: {_nextHurdles.Count}");
    }

    /// <summary>Asks to swerve round the next fence, under the same conditions as <see cref="jump"/>.</summary>
    public void avoid()
    {
        if (_animState is AnimState.Walking or AnimState.Landing or AnimState.AvoidingEnd && _nextHurdles.Count > 0 && !_jumpWhenReady)
        {
            _avoidWhenReady = true;
            return;
        }
        Log.Info($"can't avoid while {_animState}: jumping: {(_jumpWhenReady ? "True" : "False")}, hurdles: {_nextHurdles.Count}");
    }

    public void onHurdleAppeared(ZiravaVidoHurdle hurdle) => _nextHurdles.Add(hurdle);

    private IEnumerator RunningFrames()
    {
        var index = 0;
        while (true)
        {
            switch (_animState)
            {
                case AnimState.Walking or AnimState.AvoidingStart or AnimState.AvoidingEnd:
                    Show(_walkPrefix + index.ToString(_walkFrameFormat, System.Globalization.CultureInfo.InvariantCulture));
                    // Wraps after the last picture: with 8 frames the index runs 0 to 7, then 0
                    // again. At a walk speed of 12 each picture stays 1/12 s.
                    index = index >= _numWalkFrames - 1 ? 0 : index + 1;
                    yield return new WaitForSeconds(1f / _walkSpeed);
                    break;
                case AnimState.Finished:
                    _running = null;
                    yield break;
                default:
                    // While idle, jumping or landing it only waits a frame, leaving the picture
                    // set by those steps in place and the walk index where it was.
                    yield return null;
                    break;
            }
        }
    }

    public void OnTriggerEnter2D(HitArea other)
    {
        if (other.GameObject.GetComponent<ZiravaVidoFinishLine>() != null)
        {
            onReachedFinishLine?.Invoke(null);
            Show(_finishFrame);
            _animState = AnimState.Finished;
            return;
        }
        var hurdle = other.GameObject.GetComponent<ZiravaVidoHurdle>();
        if (hurdle == null) return;
        _nextHurdles.Remove(hurdle);
        // Overrides the player's choice: a waiting jump is dropped and each fence is met with an
        // avoid request, which onAvoid may still refuse.
        if (_avoidRemaining)
        {
            _jumpWhenReady = false;
            _avoidWhenReady = true;
        }
        else if (_jumpWhenReady && onJump?.Invoke(hurdle) == true)
        {
            hurdle.hide();
            JumpNow();
            _lastHurdle = hurdle;
            return;
        }
        // Also reached when the game refuses a jump; no avoid is waiting then, so the crash
        // question follows. It is put while walking, jumping, landing or swerving, but not when
        // idle or finished. If nothing is accepted, both requests are dropped.
        if (_avoidWhenReady && onAvoid?.Invoke(hurdle) == true) SwerveNow();
        else if (onCrash != null && (_animState == AnimState.Walking || !canJump) && onCrash(hurdle))
        {
            // A fence met mid-jump or mid-swerve with no request, or with one the game refused, is run into as well:
            // the horse drops back into its lane first.
            CrashNow();
        }
        else _jumpWhenReady = _avoidWhenReady = false;
        _lastHurdle = hurdle;
    }

    public void OnTriggerExit2D(HitArea other) { }

    private void JumpNow()
    {
        if (_animState is not (AnimState.Idle or AnimState.Walking)) return;
        _jumpWhenReady = false;
        Show(_jumpFrame);
        _animState = AnimState.Jumping;
        _jumpTween?.ResetToBeginning();
        _jumpTween?.PlayForward();
    }

    public void onJumpFinshed()
    {
        if (_animState != AnimState.Jumping) return;
        Show(_landFrame);
        _animState = AnimState.Landing;
        _landTween?.ResetToBeginning();
        _landTween?.PlayForward();
    }

    public void onLandFinished()
    {
        if (_animState is not (AnimState.Landing or AnimState.Idle or AnimState.Walking)) return;
        _animState = _animState == AnimState.Landing ? AnimState.Walking : AnimState.Idle;
        // Reported before _lastHurdle is cleared, and after the state has changed, so handlers see
        // the new state.
        onJumpAvoidFinished?.Invoke(_lastHurdle);
        _lastHurdle = null;
    }

    private void SwerveNow()
    {
        if (_animState is not (AnimState.Idle or AnimState.Walking)) return;
        _avoidWhenReady = false;
        _animState = AnimState.AvoidingStart;
        if (_avoidMoveTween != null)
        {
            _avoidMoveTween.Delay = 0f;
            _avoidMoveTween.PlayForward();
        }
        if (_avoidRotateTween != null)
        {
            _avoidRotateTween.Delay = 0f;
            _avoidRotateTween.ResetToBeginning();
            _avoidRotateTween.PlayForward();
        }
        if (_avoidWidthTween != null)
        {
            _avoidWidthTween.To = _avoidWidthTo;
            _avoidWidthTween.From = Vector3.One;
            _avoidWidthTween.Delay = 0f;
            _avoidWidthTween.ResetToBeginning();
            _avoidWidthTween.PlayForward();
        }
        RaiseDepth(true);
    }

    /// <summary>The end of a swerve's move: out and holding, then back into the lane.</summary>
    public void onAvoidTweenFinished()
    {
        // One callback serves both ends of the move, and the state tells them apart: the first
        // call starts the hold and return, the second ends the swerve. It must therefore come once
        // per run of the move tween.
        switch (_animState)
        {
            case AnimState.AvoidingStart:
                _animState = AnimState.AvoidingEnd;
                if (_avoidMoveTween != null)
                {
                    // The same delay goes on all three tweens, so position, lean and width hold
                    // together and start back together. The move plays backwards; the other two
                    // swap their ends and play forwards.
                    _avoidMoveTween.Delay = _avoidHoldTime;
                    _avoidMoveTween.PlayReverse();
                    _avoidMoveTween.ResetToBeginning();
                    _avoidMoveTween.PlayReverse();
                }
                if (_avoidRotateTween != null)
                {
                    // The lean eases back from the tilt to upright.
                    _avoidTilt = _avoidRotateTween.To;
                    _avoidRotateTween.Delay = _avoidHoldTime;
                    _avoidRotateTween.From = _avoidTilt;
                    _avoidRotateTween.To = Vector3.Zero;
                    _avoidRotateTween.ResetToBeginning();
                    _avoidRotateTween.PlayForward();
                }
                if (_avoidWidthTween != null)
                {
                    _avoidWidthTween.Delay = _avoidHoldTime;
                    _avoidWidthTween.To = Vector3.One;
                    _avoidWidthTween.From = _avoidWidthTo;
                    _avoidWidthTween.ResetToBeginning();
                    _avoidWidthTween.PlayForward();
                }
                break;
            case AnimState.AvoidingEnd:
                RestoreTilt();
                _animState = AnimState.Walking;
                RaiseDepth(false);
                onJumpAvoidFinished?.Invoke(_lastHurdle);
                _lastHurdle = null;
                break;
        }
    }

    /// <summary>Runs into the fence: any jump or swerve stops where the lane is, the crash picture shows, the running stops.</summary>
    private void CrashNow()
    {
        _jumpWhenReady = _avoidWhenReady = false;
        // Tweens are switched off before the position, angles and scale are set, so that a running
        // one can't move the horse out of its lane again.
        foreach (var tween in new TweenComponent?[] { _jumpTween, _landTween, _avoidMoveTween, _avoidRotateTween, _avoidWidthTween })
            if (tween != null) tween.Enabled = false;
        if (_jumpTween != null) Transform.LocalPosition = _jumpTween.From;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        // SwerveNow doesn't rewind the move tween as it does the other two, so its progress is
        // zeroed here for the next swerve to start from the lane.
        if (_avoidMoveTween != null) _avoidMoveTween.Factor = 0f;
        // Only on the way back are the rotate tween's ends swapped. During AvoidingStart they are
        // still the authored ones and _avoidTilt may not be filled yet, so restoring would lose
        // the lean. This must precede the change to Finished.
        if (_animState == AnimState.AvoidingEnd) RestoreTilt();
        RaiseDepth(false);
        Show(_crashedFrame);
        _animState = AnimState.Finished;
    }

    private void RestoreTilt()
    {
        if (_avoidRotateTween == null) return;
        _avoidRotateTween.From = Vector3.Zero;
        _avoidRotateTween.To = _avoidTilt;
    }

    private void RaiseDepth(bool up)
    {
        // Applies the offset once per change, which lets CrashNow lower a horse that was never
        // raised: with depth 10 and offset 5, up gives 15, a second up stays 15, down gives 10.
        if (_sprite == null || _depthRaised == up) return;
        _depthRaised = up;
        _sprite.Depth += up ? _avoidDepthOffset : -_avoidDepthOffset;
    }

    private void Show(string frame)
    {
        // An empty frame name means no picture is set for that step, and the current one stays.
        if (_sprite != null && frame.Length > 0) _sprite.SpriteName = frame;
    }
}
