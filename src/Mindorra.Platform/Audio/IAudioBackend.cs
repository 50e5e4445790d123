using Mindorra.Platform.Time;

namespace Mindorra.Platform.Audio;

/// <summary>Where sound goes: the audio device (raylib) or nowhere (silent, when no device opens).</summary>
public interface IAudioBackend : IDisposable
{
    bool IsSilent { get; }
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }
    /// <summary>Starts from the beginning.</summary>
    void Play();
    void Stop();
    void Pause();
    void Resume();
    float Volume { get; set; }
    /// <summary>True while sounding; false when paused, stopped or finished.</summary>
    bool IsPlaying { get; }
    bool IsPaused { get; }
    /// <summary>Seconds played so far.</summary>
    float Time { get; }
}

/// <summary>
/// Keeps the play position of a voice on the unscaled game clock, so the silent backend and the
/// device agree on when a clip ends, and headless frames (fixed steps) play sounds out in time.
/// </summary>
internal class TimedVoice : IAudioVoice
{
    private readonly Func<double> _clock;
    private double _startedAt;
    private float _pausedAt;
    private bool _playing;

    public TimedVoice(AudioClip clip, Func<double>? clock = null)
    {
        Clip = clip;
        _clock = clock ?? (() => GameTime.UnscaledTime);
    }

    public AudioClip Clip { get; }
    public virtual float Volume { get; set; } = 1f;
    public virtual bool IsPlaying => _playing && Elapsed < Clip.Length;
    public bool IsPaused { get; private set; }
    public float Time => IsPaused ? _pausedAt : _playing ? MathF.Min(Elapsed, Clip.Length) : 0f;

    private float Elapsed => (float)(_clock() - _startedAt);

    public virtual void Play() { _startedAt = _clock(); _playing = true; IsPaused = false; }
    public virtual void Stop() { _playing = false; IsPaused = false; }

    public virtual void Pause()
    {
        if (!IsPlaying) return;
        _pausedAt = Elapsed; _playing = false; IsPaused = true;
    }

    public virtual void Resume()
    {
        if (!IsPaused) return;
        _startedAt = _clock() - _pausedAt; _playing = true; IsPaused = false;
    }

    public virtual void Dispose() => Stop();
}

/// <summary>The backend of tests, CI and machines without a sound device: every call is accepted, nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double>? _clock;

    /// <summary>clock: seconds, the unscaled game clock by default.</summary>
    public SilentAudioBackend(Func<double>? clock = null) => _clock = clock;

    public bool IsSilent => true;
    public IAudioVoice CreateVoice(AudioClip clip) => new TimedVoice(clip, _clock);
    public void Dispose() { }
}
