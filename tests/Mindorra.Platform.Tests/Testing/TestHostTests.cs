/*
 * Tests the test host itself: frame stepping and its caps, awaiting tasks while frames run, the
 * fixed time step, the data folder and the clean-up between hosts. Only one host is meant to be
 * live on a thread, so a test that needs two in turn closes the first before it starts the second;
 * the last test leaves one open on purpose.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Testing;

public class TestHostTests
{
    [Fact]
    public void Step_until_fails_naming_what_it_waited_for_and_the_frame_cap()
    {
        using var host = TestHost.Start();
        var e = Assert.Throws<TestHostTimeoutException>(() => host.StepUntil(() => false, 12, "the score panel"));
        Assert.Contains("the score panel", e.Message);
        Assert.Contains("12 frames", e.Message);
        Assert.Equal(12, host.FrameCount);
        // A condition that already holds costs no frame, hence the 0.
        Assert.Equal(0, host.StepUntil(() => true, 5, "nothing"));
    }

    [Fact]
    public void Await_runs_frames_until_work_outside_the_loop_is_done_and_passes_on_its_failure()
    {
        using var host = TestHost.Start();
        async Task<int> Slow()
        {
            await Task.Delay(30).ConfigureAwait(true);
            // This wait ends only when a frame runs, and the delay before it only with real time,
            // so Await must keep stepping through both.
            await Mindorra.Platform.Tasks.Frame.NextFrame();
            return 7;
        }
        Assert.Equal(7, host.Await(Slow(), "the slow answer"));
        async Task Broken()
        {
            await Mindorra.Platform.Tasks.Frame.NextFrame();
            throw new InvalidOperationException("refused");
        }
        // Assert.Throws wants the exact type, so the failure must arrive as it was thrown and not
        // inside an AggregateException.
        Assert.Equal("refused", Assert.Throws<InvalidOperationException>(() => host.Await(Broken())).Message);
        var never = new TaskCompletionSource().Task;
        Assert.Contains("the reply", Assert.Throws<TestHostTimeoutException>(() => host.Await(never, "the reply", 0.05)).Message);
    }

    [Fact]
    public void Frames_have_the_fixed_step_asked_for_even_beyond_the_real_time_cap()
    {
        using (var host = TestHost.Start())
        {
            host.Step(60);
            Assert.Equal(1f, GameTime.UnscaledTime, 3);
            Assert.Equal(1f / 60f, GameTime.DeltaTime, 6);
        }
        // Three frames of one second must add up to 3 s, so a long step is not shortened.
        using (var slow = TestHost.Start(frameSeconds: 1f))
        {
            slow.Step(3);
            Assert.Equal(3f, GameTime.Time, 4);
        }
    }

    [Fact]
    public void A_data_folder_given_twice_keeps_the_settings_of_the_first_run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-host-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The host is closed before the next one opens the same folder, so the value can only
            // come from what was stored there.
            using (TestHost.Start(dataDir: dir)) SettingsStore.SetInt("log in complete", 1);
            using (TestHost.Start(dataDir: dir)) Assert.Equal(1, SettingsStore.GetInt("log in complete"));
            string temp;
            using (var fresh = TestHost.Start())
            {
                temp = fresh.DataDir;
                Assert.False(SettingsStore.HasKey("log in complete"));
            }
            // A folder the host made for itself goes when it closes; one passed in stays, which is
            // why the finally block deletes it.
            Assert.False(Directory.Exists(temp));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_leaked_host_is_ended_by_the_next_start_on_the_same_thread()
    {
        var leaked = TestHost.Start();
        new GameObject("left over");
        using var next = TestHost.Start();
        Assert.Null(next.Find("left over"));
        // The host has already been ended by the second start; disposing it late must not throw.
        leaked.Dispose();
    }
}
