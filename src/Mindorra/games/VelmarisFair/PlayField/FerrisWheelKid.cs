using System.Collections;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.VelmarisFair;

/// <summary>
/// A kid in a cab. Sent up, it idles, then stands and blows up a balloon; tapped in time the balloon bursts and the kid
/// sits down, otherwise it gives up (<see cref="onExiting"/>), lets the balloon fly away and waits to be sat down again.
/// </summary>
public sealed class FerrisWheelKid : Behaviour
{
    public enum State { Sitting = 0, Idle = 1, Waving = 2, Exiting = 3, Popping = 4, Reseting = 5 }

    public delegate void KidEvent(FerrisWheelKid kid);

    /// <summary>Raised when the kid gives up on its balloon.</summary>
    public event KidEvent? onExiting;

    public State _state;
    public KitSprite? _sprite, _balloonSprite, _popSprite;
    public TweenAlpha? _balloonAlpha;
    public TweenScale? _balloonScale, _popScale;
    public TweenPosition? _balloonExit, _kidPosition;
    /// <summary>The balloon's hit area: a tap on it counts as a tap on the cab.</summary>
    public HitArea? _balloonHit;
    public string _kidName = "", _balloonName = "";
    public float _waitStart = -1f, _idleStart = -1f;
    private Routine? _routine;

    public State state => _state;
    public float waitTimeStart => _waitStart;
    public float idleStart => _idleStart;
    public bool HasExitingHandler => onExiting != null;
    public bool IsRunning => _routine is { IsRunning: true };

    public string kidName
    {
        get => _kidName;
        set
        {
            _kidName = value;
            if (_sprite != null) _sprite.SpriteName = value;
        }
    }

    private static float Now => GameTime.Time;

    protected override void Start()
    {
        if (_balloonSprite != null && string.IsNullOrEmpty(_balloonName)) _balloonName = _balloonSprite.SpriteName;
        _balloonAlpha?.Rewind();
        _balloonScale?.Rewind();
        _popScale?.Rewind();
        _balloonExit?.Rewind();
        _kidPosition?.Rewind();
        if (_balloonHit != null) _balloonHit.Enabled = false;
    }

    /// <summary>Starts the kid's routine afresh: idle for <paramref name="idleTime"/> s, then a balloon for <paramref name="waitTime"/> s.</summary>
    public void show(float idleTime, float waitTime)
    {
        StopRoutine(_routine);
        _routine = null;
        var routine = StartRoutine(InflateBalloon(idleTime, waitTime));
        if (routine.IsRunning) _routine = routine;
    }

    /// <summary>The player tapped the kid's cab in time: the routine bursts the balloon.</summary>
    public void Pop()
    {
        if (_state == State.Waving) _state = State.Popping;
    }

    /// <summary>The kid's routine, stepped each frame.</summary>
    public IEnumerator InflateBalloon(float idleTime, float waitTime)
    {
        _state = State.Idle;
        _idleStart = Now;
        while (Now - _idleStart < idleTime && _state == State.Idle) yield return null;
        if (_state is State.Idle or State.Waving)
        {
            StartBalloon(waitTime);
            _state = State.Waving;
            _waitStart = Now;
            while (Now - _waitStart < waitTime && _state == State.Waving) yield return null;
            if (_sprite != null) _sprite.SpriteName = _kidName;
            _kidPosition?.PlayReverse();
            _idleStart = -1f;
            if (_state == State.Popping)
            {
                Burst();
                yield return new WaitForSeconds(MathF.Max(_popScale?.Duration ?? 0f, _balloonAlpha?.Duration ?? 0f));
                _state = State.Sitting;
            }
            else if (_state == State.Waving)
            {
                onExiting?.Invoke(this);
                if (_balloonHit != null) _balloonHit.Enabled = false;
                _balloonExit?.Replay();
                _state = State.Exiting;
            }
        }
        Log.Info($"VelmarisFair: kid {_kidName} {_state}");
        _routine = null;
    }

    private void StartBalloon(float waitTime)
    {
        if (_balloonHit != null) _balloonHit.Enabled = true;
        _balloonAlpha?.Rewind();
        _popScale?.Rewind();
        if (_popSprite != null) _popSprite.Enabled = false;
        if (_balloonSprite != null)
        {
            _balloonSprite.Enabled = true;
            _balloonSprite.SpriteName = _balloonName;
        }
        if (_sprite != null) _sprite.SpriteName = _kidName + "_top";
        _balloonExit?.Rewind();
        _balloonAlpha?.PlayForward();
        if (_balloonScale != null)
        {
            _balloonScale.Duration = waitTime;
            _balloonScale.Replay();
        }
        _kidPosition?.PlayForward();
    }

    private void Burst()
    {
        if (_balloonHit != null) _balloonHit.Enabled = false;
        if (_balloonScale != null) _balloonScale.Enabled = false;
        if (_popSprite != null) _popSprite.Enabled = true;
        _popScale?.Replay();
        _balloonAlpha?.PlayReverse();
        if (_balloonSprite != null) _balloonSprite.SpriteName = _balloonName + "_burst";
    }

    /// <summary>An idle kid starts its balloon now instead of when its idle time is over.</summary>
    public void WaveNow()
    {
        if (_state == State.Idle) _state = State.Waving;
    }

    /// <summary>The balloon's flight has ended: the kid that gave up sits down again.</summary>
    public void Gone()
    {
        if (_state == State.Exiting) _state = State.Sitting;
    }

    /// <summary>Back to sitting with no balloon, the routine stopped.</summary>
    public void reset()
    {
        _kidPosition?.PlayReverse();
        _balloonAlpha?.Rewind();
        if (_popSprite != null) _popSprite.Enabled = false;
        if (_balloonSprite != null) _balloonSprite.Enabled = false;
        _balloonScale?.Rewind();
        if (_balloonHit != null) _balloonHit.Enabled = false;
        if (_sprite != null) _sprite.SpriteName = _kidName;
        _state = State.Sitting;
        StopRoutine(_routine);
        _routine = null;
        _idleStart = -1f;
    }
}
