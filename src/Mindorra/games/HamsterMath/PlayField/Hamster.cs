using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.HamsterMath;

/// <summary>
/// One hamster of the pen with the speech bubble it holds. It grows in at its own spot at a round's start and drifts
/// off in a random direction; a right tap pops its bubble and it shrinks away happy, a wrong tap makes it look sad for a
/// moment with a red bubble. While it waits to be popped it can wave. It shows and animates; the game judges.
/// </summary>
public sealed class Hamster : Behaviour
{
    public const float kTimeToScaleOut = 0.4f;
    public const float kScaleToHover = 1.15f;
    public const float kTimeToHover = 0.15f;
    public const float kTimeToRevertBadState = 0.5f;
    /// <summary>Seconds per frame of the wave, and the pause of the wave during a sad look.</summary>
    public const float kWaveFrameSeconds = 0.08f, kWavePauseSeconds = 0.5f;
    public const string Idle = "hamster", Happy = "hamster_happy", Sad = "hamster_sad", WavePrefix = "hamster_wave";

    public int _order;
    public float _value;
    public HamsterBubble? _bubble;
    public KitSprite? _sprite;
    public KitLabel? _text;
    /// <summary>Game time at which the sad look ends; 0 when there is none.</summary>
    public float _timeToRevertAnim;
    public float _rotateSpeed;
    public bool _collidable;
    public Vector3 _initialPosition;
    public SphereHitArea? _collider;
    /// <summary>The body's gentle rocking, played from a random point of its cycle.</summary>
    public TweenRotation? _rockTween;
    /// <summary>Its disc in the pen's drift.</summary>
    public DriftDisc? _disc;
    /// <summary>Drift speed, in design pixels per second, of a speed of 1.</summary>
    public float _driftScale = 160f;

    private float _waveEnd = -1f, _nextWaveFrame;
    private int _waveFrame;
    private bool _setUp;

    public string text { get => _text?.Text ?? ""; set { if (_text != null) _text.Text = value; } }
    public float value { get => _value; set => _value = value; }
    public int order { get => _order; set => _order = value; }
    public bool active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }
    public bool collidable => _collidable;
    public float rotateSpeed { get => _rotateSpeed; set => _rotateSpeed = value; }

    /// <summary>It is waving now.</summary>
    public bool IsWaving => _waveEnd >= 0f;
    /// <summary>It shows its sad look now.</summary>
    public bool IsSad => _timeToRevertAnim > 0f;
    /// <summary>The picture the hamster shows.</summary>
    public string ShownPicture => _sprite?.SpriteName ?? "";

    protected override void Start() => SetUp();

    /// <summary>The scene-start set-up: the rocking's direction and phase, the spot to come back to, and hidden at scale 0.</summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        if (_rockTween != null)
        {
            if (RandomExtensions.RandomUnit() < 0.5f) (_rockTween.From, _rockTween.To) = (-_rockTween.From, -_rockTween.To);
            _rockTween.Factor = RandomExtensions.RandomUnit();
            _rockTween.PlayForward();
        }
        _initialPosition = Transform.Position;
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>A round begins: back at its spot, drifting off, tappable, growing in with the plain look.</summary>
    public void OnStart()
    {
        SetUp();
        Transform.Position = _initialPosition;
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        if (_disc != null)
        {
            _disc.Position = new Vector2(_initialPosition.X, _initialPosition.Y);
            var dir = new Vector2(RandomExtensions.RandomUnit() * 2f - 1f, RandomExtensions.RandomUnit() * 2f - 1f);
            var speed = 0.25f + RandomExtensions.RandomUnit() * 0.15f;
            _disc.Velocity = dir.Length() > 1e-5f ? Vector2.Normalize(dir) * speed * _driftScale : Vector2.Zero;
            _disc.Enabled = true;
        }
        if (_collider != null) _collider.Enabled = true;
        _collidable = true;
        if (_sprite != null)
        {
            _sprite.Alpha = 1f;
            _sprite.SpriteName = Idle;
        }
        SetTargetScale(1f, kTimeToScaleOut);
        _bubble?.Reset();
        _timeToRevertAnim = 0f;
        _waveEnd = -1f;
    }

    /// <summary>A right tap: the bubble pops, the hamster shrinks away happy and stops drifting.</summary>
    public void OnCorrectChoice(HamsterBubblePop? popper)
    {
        SetTargetScale(0f, kTimeToScaleOut);
        _collidable = false;
        if (_sprite != null) _sprite.SpriteName = Happy;
        _bubble?.Pop(popper);
        _timeToRevertAnim = 0f;
        _waveEnd = -1f;
        if (_collider != null) _collider.Enabled = false;
        if (_disc != null) _disc.Enabled = false;
    }

    /// <summary>A wrong tap: a sad look and a red bubble for half a second.</summary>
    public void OnIncorrectChoice()
    {
        if (_sprite != null) _sprite.SpriteName = Sad;
        _timeToRevertAnim = GameTime.Time + kTimeToRevertBadState;
        _bubble?.Error();
    }

    public void OnHoverStart() { if (_collidable) SetTargetScale(kScaleToHover, kTimeToHover); }
    public void OnHoverEnd() { if (_collidable) SetTargetScale(1f, kTimeToHover); }

    public void SetTargetScale(float target, float time) => TweenScale.Begin(GameObject, time, new Vector3(target, target, 1f));

    /// <summary>Waves for <paramref name="duration"/> seconds of game time, or until it is popped.</summary>
    public void WaveAnimation(float duration)
    {
        if (!_collidable) return;
        _waveEnd = GameTime.Time + MathF.Max(0f, duration);
        _waveFrame = 0;
        _nextWaveFrame = GameTime.Time;
    }

    /// <summary>Stops drifting and tapping without a pop (a hamster left out of the round).</summary>
    public void Hide()
    {
        _collidable = false;
        _waveEnd = -1f;
        _timeToRevertAnim = 0f;
        if (_disc != null) _disc.Enabled = false;
        if (_collider != null) _collider.Enabled = false;
        active = false;
    }

    protected override void Update()
    {
        var now = GameTime.Time;
        if (_timeToRevertAnim > 0f && now >= _timeToRevertAnim)
        {
            _timeToRevertAnim = 0f;
            if (_collidable && _sprite != null) _sprite.SpriteName = Idle;
            if (_collidable) _bubble?.Reset();
        }
        if (!IsWaving) return;
        if (!_collidable || now >= _waveEnd)
        {
            _waveEnd = -1f;
            if (_collidable && !IsSad && _sprite != null) _sprite.SpriteName = Idle;
            return;
        }
        if (now < _nextWaveFrame) return;
        if (IsSad)
        {
            _nextWaveFrame = now + kWavePauseSeconds;
            return;
        }
        if (_sprite != null) _sprite.SpriteName = WavePrefix + (_waveFrame % 4);
        _waveFrame++;
        _nextWaveFrame = now + kWaveFrameSeconds;
    }
}
