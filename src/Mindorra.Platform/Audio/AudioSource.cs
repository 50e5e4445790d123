using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Audio;

/// <summary>
/// Plays clips from an object: one main clip (play, stop, pause, resume, loop) and any number of
/// overlapping one-shots. Stops when disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _looping;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            _voice?.Dispose();
            _voice = null;
            _looping = false;
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool Loop { get; set; }

    /// <summary>True while the main clip or any one-shot is sounding (not while paused).</summary>
    public bool IsPlaying => (_voice?.IsPlaying ?? false) || _looping && !(_voice?.IsPaused ?? false) || _oneShots.Exists(o => o.Voice.IsPlaying);

    public bool IsPaused => _voice?.IsPaused ?? false;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _voice?.Time ?? 0f;

    /// <summary>Length of the main clip in seconds (0 without one).</summary>
    public float ClipLength => _clip?.Length ?? 0f;

    public void Play()
    {
        if (_clip == null) return;
        _voice ??= AudioSystem.Backend.CreateVoice(_clip);
        ApplyVolume();
        _voice.Play();
        _looping = Loop;
    }

    public void Stop()
    {
        _looping = false;
        _voice?.Stop();
        foreach (var o in _oneShots) o.Voice.Dispose();
        _oneShots.Clear();
    }

    public void Pause()
    {
        _voice?.Pause();
        foreach (var o in _oneShots) o.Voice.Pause();
    }

    public void UnPause()
    {
        _voice?.Resume();
        foreach (var o in _oneShots) o.Voice.Resume();
    }

    /// <summary>Plays a clip over whatever is playing, at this source's volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = AudioSystem.Backend.CreateVoice(clip);
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        v.Volume = _volume * scale * AudioSystem.MasterVolume;
        v.Play();
        _oneShots.Add((v, scale));
    }

    protected override void Update()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!_oneShots[i].Voice.IsPlaying && !_oneShots[i].Voice.IsPaused) { _oneShots[i].Voice.Dispose(); _oneShots.RemoveAt(i); }
        if (_looping && _voice is { IsPlaying: false, IsPaused: false })
        {
            if (Loop) _voice.Play();
            else _looping = false;
        }
        ApplyVolume();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
    }

    private void ApplyVolume()
    {
        var master = AudioSystem.MasterVolume;
        if (_voice != null) _voice.Volume = _volume * master;
        foreach (var o in _oneShots) o.Voice.Volume = _volume * o.Scale * master;
    }
}
