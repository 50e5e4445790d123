/*
 * Drives an Animator through triggers and layer weights and checks what came out. Rig builds one
 * object whose clips write their progress to a shared sample list and send their events to a
 * Listener beside the Animator; the tests step the host's frames and then read both lists.
 */
using Mindorra.Platform.Animation;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Notes the animation events its object receives.</summary>
    sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Reached by name through the event strings in Rig, so both must be renamed together. The
        /// frame number varies, which is why the tests compare only the first word.
        /// </summary>
        public void Started() => Heard.Add("started " + GameTime.FrameCount);
        public void Ended() => Heard.Add("ended " + GameTime.FrameCount);
    }

    static (Animator Animator, Listener Listener, List<float> Samples) Rig()
    {
        var go = new GameObject("Panel");
        var listener = go.AddComponent<Listener>();
        var animator = go.AddComponent<Animator>();
        var samples = new List<float>();
        animator.AddClip("enter", new AnimationClip("enter", 0.5f, samples.Add, (0f, "Started"), (0.5f, "Ended")));
        // Exit writes its progress negated, so a sample's sign tells which clip produced it.
        animator.AddClip("exit", new AnimationClip("exit", 0.5f, t => samples.Add(-t), (0.5f, "Ended")));
        return (animator, listener, samples);
    }

    [Fact]
    public void A_trigger_plays_its_clip_on_the_real_clock_with_events_at_their_times()
    {
        using var host = TestHost.Start();
        var (animator, listener, samples) = Rig();
        animator.SetTrigger("enter");
        // Stops the game clock, so progress can only come from the real one. The scale is static
        // and is put back even when an assertion fails.
        GameTime.TimeScale = 0;
        try
        {
            host.Step();
            Assert.Equal("enter", animator.Playing!.Name);
            Assert.Single(listener.Heard);
            host.StepSeconds(0.6f);
        }
        finally { GameTime.TimeScale = 1; }
        Assert.False(animator.IsPlaying);
        Assert.Equal(2, listener.Heard.Count);
        Assert.StartsWith("ended", listener.Heard[1]);
        // The 0.5 s clip ends on a sample of 1: samples are shares of the length, not seconds.
        Assert.Equal(1f, samples[^1]);
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void A_trigger_reset_before_the_update_never_plays_and_a_new_clip_drops_the_old_ones_events()
    {
        using var host = TestHost.Start();
        var (animator, listener, samples) = Rig();
        animator.SetTrigger("exit");
        animator.ResetTrigger("exit");
        animator.SetTrigger("enter");
        host.Step();
        Assert.DoesNotContain(samples, s => s < 0);

        host.StepSeconds(0.2f);
        // Enter is only about 0.2 s in, so its event at 0.5 s is still to come when exit replaces
        // it.
        animator.SetTrigger("exit");
        host.StepSeconds(0.6f);
        Assert.Equal(["started"], listener.Heard.Take(1).Select(h => h.Split(' ')[0]));
        Assert.Equal(2, listener.Heard.Count); // the enter clip's end never came; the exit clip's did
        Assert.Equal(-1f, samples[^1]);
    }

    [Fact]
    public void Layer_weights_are_clamped_and_shown_through_the_layers_action()
    {
        using var host = TestHost.Start();
        var (animator, _, _) = Rig();
        var shown = new List<float>();
        animator.AddLayer(1, shown.Add);
        animator.SetLayerWeight(1, 3f);
        animator.SetLayerWeight(1, -1f);
        animator.SetLayerWeight(2, 0.5f);
        // The first 0 comes from AddLayer itself, then 3 is clamped to 1 and -1 to 0. Layer 2 has
        // no action, so its weight is kept but not shown.
        Assert.Equal([0f, 1f, 0f], shown);
        Assert.Equal(0.5f, animator.GetLayerWeight(2));
        Assert.Equal(0f, animator.GetLayerWeight(7));
        animator.SetTrigger("no such trigger");
        host.Step();
        Assert.False(animator.IsPlaying);
    }
}
