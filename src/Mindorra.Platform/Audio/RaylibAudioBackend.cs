using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Mindorra.Platform.Audio;

/// <summary>
/// The sound device through raylib. Each clip is uploaded once, for as long as anything holds the clip; voices are
/// aliases of it. A clip nothing holds any more (a closed game's sounds) gives its upload back at the next voice made.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, Upload> _sounds = new();
    // Uploads whose clip the collector found unreachable, unloaded on the thread that makes voices.
    private readonly ConcurrentQueue<Sound> _orphans = new();
    private int _uploaded;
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

    /// <summary>Clips uploaded to the device now.</summary>
    public int UploadedClips => _uploaded;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        FreeOrphans();
        if (!_sounds.TryGetValue(clip, out var upload))
        {
            upload = new Upload(UploadClip(clip), _orphans);
            _sounds.Add(clip, upload);
            _uploaded++;
        }
        var v = new Voice(this, clip, Raylib.LoadSoundAlias(upload.Sound));
        _voices.Add(v);
        return v;
    }

    private void FreeOrphans()
    {
        while (_orphans.TryDequeue(out var sound))
        {
            Raylib.UnloadSound(sound);
            _uploaded--;
        }
    }

    /// <summary>A clip's sound on the device; once the clip is gone (and so every voice of it), it is left to unload.</summary>
    private sealed class Upload(Sound sound, ConcurrentQueue<Sound> orphans)
    {
        public readonly Sound Sound = sound;
        public bool Unloaded;
        ~Upload()
        {
            if (!Unloaded) orphans.Enqueue(Sound);
        }
    }

    private static unsafe Sound UploadClip(AudioClip clip)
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
        FreeOrphans();
        foreach (var (_, upload) in _sounds)
        {
            upload.Unloaded = true;
            Raylib.UnloadSound(upload.Sound);
        }
        _sounds.Clear();
        _uploaded = 0;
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
