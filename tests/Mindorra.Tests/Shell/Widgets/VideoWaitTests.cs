/*
 * Checks that WaitVideoEnd hides an object and shows it again once the length of the video clip
 * has passed on the game clock.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Video;
using Mindorra.Utilities;

namespace Mindorra.Tests.Shell.Widgets;

public class VideoWaitTests
{
    static (WaitVideoEnd Wait, GameObject Shown) Rig(double length)
    {
        var shown = new GameObject("Continue");
        var screen = new GameObject("Intro Video");
        // The player and its clip are in place before the waiting component is added, so that it
        // can find the length.
        screen.AddComponent<VideoPlayer>(p => p.Clip = new VideoClip("intro", length, []));
        var wait = screen.AddComponent<WaitVideoEnd>(w => w.objectForActivate = shown);
        return (wait, shown);
    }

    [Fact]
    public void The_object_shows_once_the_clip_has_had_time_to_play_and_a_paused_clock_stretches_the_wait()
    {
        using var rig = new WidgetRig();
        var (_, shown) = Rig(1.0);
        Assert.False(shown.ActiveSelf);
        rig.Host.StepSeconds(0.5f);
        // Time counted is 0.5 s, then nothing for the 2 s at scale 0, then 0.6 s: 1.1 s in all
        // against a 1 s clip.
        GameTime.TimeScale = 0;
        rig.Host.StepSeconds(2f);
        Assert.False(shown.ActiveSelf, "a paused game clock holds the wait");
        GameTime.TimeScale = 1;
        rig.Host.StepSeconds(0.6f);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void Switched_on_again_the_later_wait_replaces_the_earlier()
    {
        using var rig = new WidgetRig();
        var (wait, shown) = Rig(1.0);
        rig.Host.StepSeconds(0.8f);
        // Switching off and on restarts the wait. At 1.2 s the first wait would have ended, but
        // the second has counted just 0.4 s. It ends within the last step, which reaches 1.1 s.
        wait.Enabled = false;
        wait.Enabled = true;
        rig.Host.StepSeconds(0.4f);
        Assert.False(shown.ActiveSelf, "the first wait no longer counts");
        rig.Host.StepSeconds(0.7f);
        Assert.True(shown.ActiveSelf);
    }
}
