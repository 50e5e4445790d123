using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ColorRoll;

/// <summary>
/// One lane: its ball rolls from the lane's start to its end in <see cref="RollSeconds"/>, spinning; the end of the roll
/// is reported through <see cref="onRollFinished"/>. The lane sprite grows down from the top when shown.
/// </summary>
public sealed class ColorRollLane : Behaviour
{
    /// <summary>A roll always lasts this long, whatever the level.</summary>
    public const float RollSeconds = 8f;

    public delegate void OnRollFinished(ColorRollLane lane, ColorRollBall ball);

    public OnRollFinished? onRollFinished;
    public ColorRollBall? _ball;
    /// <summary>Carries the ball from the lane's start to its end.</summary>
    public TweenPosition? _laneTween;
    /// <summary>Grows the lane sprite to its full height.</summary>
    public TweenHeight? _heightTween;
    public KitSprite? _laneSprite;
    /// <summary>Where the pop-up of a missed ball shows.</summary>
    public GameObject? scoreTarget;
    public bool _moving;
    /// <summary>The lane sprite's full height.</summary>
    public float _fullHeight;

    public ColorRollBall? Ball => _ball;
    public GameObject? ScoreTarget => scoreTarget;
    public bool Moving { get => _moving; set => _moving = value; }
    public Color Color { get => _laneSprite?.Color ?? Color.White; set { if (_laneSprite != null) _laneSprite.Color = value; } }

    public bool Visible
    {
        get => _laneSprite is { Alpha: 1f };
        set { if (_laneSprite != null) _laneSprite.Alpha = value ? 1f : 0f; }
    }

    protected override void Start()
    {
        if (_laneTween != null)
        {
            _laneTween.Factor = 0f;
            _laneTween.Duration = RollSeconds;
            _laneTween.Enabled = false;
            _laneTween.SetOnFinished(OnTweenFinished);
        }
        if (_laneSprite != null && _fullHeight <= 0f) _fullHeight = _laneSprite.Height;
        Visible = false;
    }

    public void ShowLane(float delay)
    {
        if (_heightTween != null)
        {
            _heightTween.From = 0f;
            _heightTween.To = _fullHeight;
            _heightTween.Replay();
        }
        Visible = true;
    }

    public void Reset()
    {
        if (_ball != null)
        {
            _ball.clearWedges();
            _ball.hidden = true;
            _ball.stopSpinning();
        }
        if (_laneTween != null)
        {
            _laneTween.Delay = 0f;
            _laneTween.Rewind();
        }
        Moving = false;
    }

    public void StartRoll(float delay)
    {
        if (_ball == null) return;
        _ball.hidden = false;
        if (_laneTween != null)
        {
            _laneTween.Delay = delay;
            _laneTween.Replay();
        }
        Moving = true;
        _ball._birthTime = GameTime.Time;
        _ball.spin();
    }

    /// <summary>Resets the lane and hides its ball.</summary>
    public void HideLane(float delay)
    {
        Reset();
        if (_ball != null) _ball.hidden = true;
    }

    public void OnTweenFinished()
    {
        Moving = false;
        if (_ball != null) onRollFinished?.Invoke(this, _ball);
    }
}
