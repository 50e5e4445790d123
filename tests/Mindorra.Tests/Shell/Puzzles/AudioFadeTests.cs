/*
 * Checks the timing of the volume fades by running them as routines on a host whose clock is
 * stepped by hand. The same player is faded in and then out, so the fade out starts from the
 * volume the fade in reached. Samples are taken partway and just past the expected end.
 */
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

public class AudioFadeTests
{
    sealed class Runner : Behaviour { }

    /// <summary>A fade in rises one full volume per fade time, whatever its final volume; a fade out takes the fade time from any volume.</summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 2f, 2f)]
    public void A_fade_in_rises_at_one_volume_per_fade_time_and_stops_at_its_final_volume(float final, float fadeTime, float seconds)
    {
        using var host = TestHost.Start();
        var player = new GameObject("Player").AddComponent<AudioSource>(p => p.Clip = Synth.Get("ambient"));
        var runner = new GameObject("Runner").AddComponent<Runner>();
        runner.StartRoutine(AudioSourceExt.FadeIn(player, fadeTime, final));
        // At 80% of the rise the volume should be about 0.8 of the final one. A final volume of
        // 0.5 with a fade time of 1 takes 0.5 s, so 0.4 s gives about 0.4.
        host.StepSeconds(seconds * 0.8f);
        Assert.InRange(player.Volume, final * 0.7f, final * 0.9f);
        // 0.8 and 0.3 add up to 1.1 times the rise, which leaves a margin for the last frame.
        host.StepSeconds(seconds * 0.3f);
        Assert.Equal(final, player.Volume, 3);
        Assert.True(player.IsPlaying);

        runner.StartRoutine(AudioSourceExt.FadeOut(player, fadeTime));
        // Half the fade time must halve the volume, whether it began at 0.5 or at 1.
        host.StepSeconds(fadeTime * 0.5f);
        Assert.InRange(player.Volume, final * 0.4f, final * 0.6f);
        host.StepSeconds(fadeTime * 0.6f);
        Assert.Equal(0f, player.Volume);
        Assert.False(player.IsPlaying);
    }
}
