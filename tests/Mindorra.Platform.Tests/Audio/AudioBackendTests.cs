/*
 * Checks the silent backend's timekeeping and the WAV reader without a sound device. The first
 * test moves a clock by hand and follows one voice through play, pause, resume, end and replay;
 * the second builds a WAV file byte by byte and reads it back.
 */
using Mindorra.Platform.Audio;

namespace Mindorra.Platform.Tests.Audio;

public class AudioBackendTests
{
    [Fact]
    public void Silent_voices_keep_time_so_is_playing_ends_with_the_clip()
    {
        // The backend reads this variable through the lambda, so adding to it passes time without
        // waiting.
        double now = 10;
        using var backend = new SilentAudioBackend(() => now);
        var voice = backend.CreateVoice(Synth.Tone("C5", 0.5f));
        Assert.False(voice.IsPlaying);
        voice.Play();
        now += 0.2;
        Assert.True(voice.IsPlaying);
        voice.Pause();
        now += 1;                                 // paused time does not count
        Assert.True(voice.IsPaused);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0.2f, voice.Time, 3);
        voice.Resume();
        // Played time is now 0.2 + 0.25 = 0.45 s, inside the 0.5 s tone; the next 0.1 s passes its
        // end.
        now += 0.25;
        Assert.True(voice.IsPlaying);
        now += 0.1;
        Assert.False(voice.IsPlaying);
        voice.Play();                             // replays from the start
        Assert.True(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Wav_files_are_read_as_mono_samples()
    {
        // 2 frames of 16-bit stereo at 8 kHz: (16384, -16384) and (32767, 32767).
        var wav = new List<byte>();
        void Ascii(string s) => wav.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void I32(int v) => wav.AddRange(BitConverter.GetBytes(v));
        void I16(short v) => wav.AddRange(BitConverter.GetBytes(v));
        Ascii("RIFF"); I32(36 + 8); Ascii("WAVE");
        // PCM, two channels, 8000 frames a second of 4 bytes each, 16 bits a sample.
        Ascii("fmt "); I32(16); I16(1); I16(2); I32(8000); I32(8000 * 4); I16(4); I16(16);
        Ascii("data"); I32(8); I16(16384); I16(-16384); I16(32767); I16(32767);
        var clip = AudioClip.FromWav("beep", wav.ToArray());
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(2, clip.Samples.Length);
        // The channels are averaged: 16384 and -16384 cancel out, and 32767 / 32768 rounds to 1.
        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.Equal(1f, clip.Samples[1], 3);

        // Fifty zero bytes have no RIFF header; the error names the clip.
        Assert.Contains("beep", Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("beep", new byte[50])).Message);
    }
}
