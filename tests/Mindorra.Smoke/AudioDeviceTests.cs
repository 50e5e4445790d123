using Mindorra.Platform.Audio;

namespace Mindorra.Smoke;

/// <summary>
/// The raylib audio backend on a real device: clips upload, voices start, pause, resume, stop and
/// unload. CI provides a device that discards the sound (an ALSA null device, see .ci/run; it plays
/// faster than real time, so the test asks nothing of the device's timing).
/// </summary>
[Collection(WindowCollection.Name)]
public class AudioDeviceTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void Clips_play_pause_resume_and_stop_on_the_device()
    {
        double now = 0;
        using var device = RaylibAudioBackend.TryOpen(() => now);
        Assert.True(device != null, "no audio device opened: run under .ci/run (it sets up a null ALSA device) or on a machine with sound");

        var voice = device.CreateVoice(Synth.Chord("C4 E4 G4", 2f, Waveform.Sine, 0.2f));
        voice.Volume = 0.1f;
        voice.Play();
        now = 0.01;
        Assert.True(voice.IsPlaying, "a voice plays right after Play");
        voice.Pause();
        Assert.False(voice.IsPlaying);
        Assert.True(voice.IsPaused);
        voice.Resume();
        Assert.True(voice.IsPlaying);
        voice.Stop();
        now = 0.3;
        Assert.False(voice.IsPlaying);

        // Two voices of one clip overlap (one-shots).
        var tap = Synth.Get("tap");
        var a = device.CreateVoice(tap);
        var b = device.CreateVoice(tap);
        now = 1; a.Play(); b.Play();
        Assert.True(a.IsPlaying && b.IsPlaying);
        now = 1 + tap.Length + 0.01;
        Assert.False(a.IsPlaying);
        a.Dispose(); b.Dispose(); voice.Dispose();

        // A clip nothing holds any more gives its upload back; one still held keeps it.
        var uploaded = device.UploadedClips;
        PlayAndDrop(device);
        Assert.Equal(uploaded + 1, device.UploadedClips);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        device.CreateVoice(tap).Dispose();
        Assert.Equal(uploaded, device.UploadedClips);
        GC.KeepAlive(voice);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void PlayAndDrop(RaylibAudioBackend device)
    {
        var voice = device.CreateVoice(Synth.Chord("D4 F4 A4", 0.5f, Waveform.Sine, 0.2f));
        voice.Play();
        voice.Dispose();
    }
}
