namespace Mindorra.Platform.Audio;

/// <summary>Where sound goes: the audio device (raylib) or nowhere (silent, when no device opens).</summary>
public interface IAudioBackend : IDisposable
{
    bool IsSilent { get; }
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Called once a frame with the unscaled frame time.</summary>
    void Update(float unscaledDeltaTime);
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
/// Keeps the play position of a voice from frame time, so the silent backend and the device agree on
/// when a clip ends.
/// </summary>
internal class TimedVoice : IAudioVoice
{
    public TimedVoice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public virtual float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public float Time { get; private set; }

    public virtual void Play() { Time = 0; IsPlaying = true; IsPaused = false; }
    public virtual void Stop() { Time = 0; IsPlaying = false; IsPaused = false; }
    public virtual void Pause() { if (IsPlaying) { IsPlaying = false; IsPaused = true; } }
    public virtual void Resume() { if (IsPaused) { IsPlaying = true; IsPaused = false; } }

    public void Advance(float dt)
    {
        if (!IsPlaying) return;
        Time += dt;
        if (Time >= Clip.Length) { Time = Clip.Length; IsPlaying = false; }
    }

    public virtual void Dispose() => Stop();
}

/// <summary>The backend of tests, CI and machines without a sound device: every call is accepted, nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<WeakReference<TimedVoice>> _voices = new();

    public bool IsSilent => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new TimedVoice(clip);
        _voices.Add(new WeakReference<TimedVoice>(v));
        return v;
    }

    public void Update(float unscaledDeltaTime)
    {
        _voices.RemoveAll(w => !w.TryGetTarget(out _));
        foreach (var w in _voices) if (w.TryGetTarget(out var v)) v.Advance(unscaledDeltaTime);
    }

    public void Dispose() => _voices.Clear();
}
