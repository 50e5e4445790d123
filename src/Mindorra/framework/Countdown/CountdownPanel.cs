using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The counting overlay before play: it fades in, shows 3, 2, 1 with a pop and a tick each, fades out and
/// then runs <see cref="onCountdownFinished"/>. Its animation runs on game time, so a pause holds it.
/// </summary>
public class CountdownPanel : Behaviour
{
    public delegate void CountdownFinished();

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeSeconds = 0.25f;
    /// <summary>Seconds of one number at animation speed 1.</summary>
    public const float TickSeconds = 1f;

    public CountdownFinished? onCountdownFinished;
    /// <summary>Animation speed while counting.</summary>
    public float _timeMod = 1f;
    /// <summary>Seconds counted; its whole part is the first number shown.</summary>
    public float _timeDuration = 3f;
    public int _ticker;
    public Text? _number;
    public AudioClip? _countingSound;
    public AudioClip? _finishedSound;
    public AudioSource? _audioSource;
    /// <summary>Fades the overlay.</summary>
    public CanvasGroup? group;
    /// <summary>The disc that pops at every number.</summary>
    public RectTransform? disc;

    private float _speed = 1f;

    /// <summary>Counting or fading.</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake()
    {
        _audioSource = GameObject.AddComponent<AudioSource>();
        _countingSound ??= Synth.Get("tick");
    }

    /// <summary>Fades the overlay in after <paramref name="after"/> seconds (what it covers leaving first), then counts.</summary>
    public void startCountdown(float after = 0f)
    {
        GameObject.SetActive(true);
        IsRunning = true;
        _ticker = (int)_timeDuration;
        _speed = 1f;
        if (group == null) { onTick(); return; }
        Tweens.Kill(group);
        group.Alpha = 0f;
        var fade = Tweens.Fade(group, 1f, FadeSeconds / _speed).OnComplete(() => { if (this != null) onTick(); });
        if (after > 0f) fade.SetDelay(after);
    }

    /// <summary>A number appears.</summary>
    public void onTick()
    {
        _speed = _timeMod <= 0f ? 1f : _timeMod;
        if (_number != null) _number.Value = _ticker.ToString(CultureInfo.InvariantCulture);
        if (new AppConfigData().Sound && _countingSound != null) _audioSource?.PlayOneShot(_countingSound);
        var seconds = TickSeconds / _speed;
        var target = (object?)disc ?? this;
        Tweens.Kill(target);
        if (disc != null)
        {
            var d = disc;
            d.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            Tweens.Vector3(() => d.LocalScale, s => d.LocalScale = s, Vector3.One, seconds * 0.45f, d).SetEase(Ease.OutBack);
        }
        Tweens.Float(() => 0f, _ => { }, 1f, seconds, target).SetEase(Ease.Linear).OnComplete(() => { if (this != null) onTickComplete(); });
    }

    /// <summary>A number's animation ended: the next one, or the fade out after the last.</summary>
    public void onTickComplete()
    {
        _ticker--;
        if (_ticker >= 1) { onTick(); return; }
        _speed = 1f;
        if (group == null) { onHide(); return; }
        Tweens.Kill(group);
        Tweens.Fade(group, 0f, FadeSeconds).OnComplete(() => { if (this != null) onHide(); });
    }

    /// <summary>The overlay has faded out.</summary>
    public void onHide()
    {
        IsRunning = false;
        onCountdownFinished?.Invoke();
        GameObject.SetActive(false);
    }
}
