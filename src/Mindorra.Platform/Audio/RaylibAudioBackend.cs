using Raylib_cs;

namespace Mindorra.Platform.Audio;

/// <summary>The sound device through raylib. Each clip is uploaded once; voices are aliases of it.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private readonly Func<double>? _clock;
    private bool _disposed;

    private RaylibAudioBackend(Func<double>? clock) => _clock = clock;

    /// <summary>Opens the device; null when there is none (then use the silent backend). clock: as for the silent backend.</summary>
    public static RaylibAudioBackend? TryOpen(Func<double>? clock = null)
    {
        // A missing device is said once by the caller, not by the sound libraries' own lines.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend(clock) : null;
    }

    public bool IsSilent => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound)) _sounds[clip] = sound = Upload(clip);
        var v = new Voice(this, clip, Raylib.LoadSoundAlias(sound));
        _voices.Add(v);
        return v;
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.ToArray()) v.Dispose();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice : TimedVoice
    {
        private readonly RaylibAudioBackend _owner;
        private float _volume = 1f;
        private bool _unloaded;

        public Voice(RaylibAudioBackend owner, AudioClip clip, Sound sound) : base(clip, owner._clock) { _owner = owner; Sound = sound; }

        public Sound Sound { get; }

        public override float Volume
        {
            get => _volume;
            set { _volume = Math.Clamp(value, 0f, 1f); if (!_unloaded) Raylib.SetSoundVolume(Sound, _volume); }
        }

        public override void Play() { base.Play(); if (!_unloaded) Raylib.PlaySound(Sound); }
        public override void Stop() { base.Stop(); if (!_unloaded) Raylib.StopSound(Sound); }
        public override void Pause() { base.Pause(); if (!_unloaded) Raylib.PauseSound(Sound); }
        public override void Resume() { base.Resume(); if (!_unloaded) Raylib.ResumeSound(Sound); }
        // The device has the last word on whether a sound still plays (it may have been cut short).
        public override bool IsPlaying => base.IsPlaying && (_unloaded || Time < 0.05f || Raylib.IsSoundPlaying(Sound));

        public override void Dispose()
        {
            if (_unloaded) return;
            Stop();
            _unloaded = true;
            Raylib.UnloadSoundAlias(Sound);
            _owner._voices.Remove(this);
        }
    }
}
