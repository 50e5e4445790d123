/*
 * Plays generated tones through an AudioSource and steps the host's frames to see when it counts
 * as playing. The first test follows the source's main clip, the second one-shots, which sound
 * beside it and need no clip set.
 */
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Main_clip_plays_out_loops_pauses_and_stops_on_disable()
    {
        using var host = TestHost.Start();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Synth.Tone("E4", 0.25f);
        Assert.Equal(0.25f, source.ClipLength, 3);

        source.Play();
        host.Step(5);
        Assert.True(source.IsPlaying);
        host.Step(20);                            // 25 frames at 1/60 s > 0.25 s
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // 40 frames are about 0.67 s, over twice the 0.25 s tone.
        host.Step(40);                            // well past one length: still sounding
        Assert.True(source.IsPlaying);
        source.Pause();
        host.Step(3);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        // Resuming shows at once, without a step.
        Assert.True(source.IsPlaying);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_count_as_playing_until_they_end()
    {
        using var host = TestHost.Start();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.PlayOneShot(Synth.Get("tap"));
        source.PlayOneShot(Synth.Get("correct"));
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.True(source.IsPlaying);
        host.StepUntil(() => !source.IsPlaying, 120, "one-shots to finish");
        // The source may not fall silent before "correct" has run its length at 60 frames a
        // second, even if "tap" ends sooner; 120 is the limit given to StepUntil.
        Assert.InRange(host.FrameCount, (int)(Synth.Get("correct").Length * 60), 120);
        source.Play();                            // no clip: nothing happens
        Assert.False(source.IsPlaying);
    }
}
