/*
 * Exercises routines written as iterators, and calls delayed by Invoke, both owned by a component.
 * Tests step a TestHost at 1/60 s per frame and read what the Host component recorded:
 * frame-stamped notes from the iterators, or a count of pings. Starting a routine runs it at once
 * up to its first yield; the following stretches run as frames are stepped. Deactivating or
 * destroying the object ends what its component had pending.
 */
using System.Collections;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Tasks;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();
        public int Pings;
        public void Note(string what) => Journal.Add($"{GameTime.FrameCount}:{what}");
        /// <summary>
        /// Reached by its name as text through Invoke, so a rename must change those strings too.
        /// </summary>
        private void Ping() => Pings++;
    }

    private static Host NewHost() => new GameObject("host").AddComponent<Host>();

    private static IEnumerator Steps(Host h)
    {
        h.Note("begin");
        yield return null;
        h.Note("after null");
        yield return Inner(h);
        h.Note("after nested");
        yield return new WaitForSeconds(0.5f);
        h.Note("after 0.5s");
        yield return new WaitForSecondsRealtime(0.25f);
        h.Note("after 0.25s real");
        yield return new WaitForEndOfFrame();
        h.Note("end of frame");
    }

    private static IEnumerator Inner(Host h)
    {
        h.Note("inner");
        yield return null;
        h.Note("inner done");
    }

    /// <summary>
    /// At scale 1, 0.5 s takes 30 frames (3 to 33) and 0.25 s of real time 15 more (33 to 48). A
    /// nested routine starts in the frame that yields it, and its parent goes on in the frame it
    /// ends. At scale 0 the scaled wait holds the routine for good, so the later notes are missing.
    /// </summary>
    [Theory]
    [InlineData(1f, "1:begin 2:after null 2:inner 3:inner done 3:after nested 33:after 0.5s 48:after 0.25s real 48:end of frame")]
    [InlineData(0f, "1:begin 2:after null 2:inner 3:inner done 3:after nested")]
    public void Routines_step_through_their_waits_under_the_time_scale(float scale, string expected)
    {
        using var host = TestHost.Start();
        var h = NewHost();
        host.Step();
        GameTime.TimeScale = scale;
        // Started during frame 1 (as from a button press handled in that frame).
        Frame.EndOfFrame();
        h.StartRoutine(Wrap(h));
        host.Step(120);
        Assert.Equal(expected, string.Join(" ", h.Journal));
    }

    private static IEnumerator Wrap(Host h) => Steps(h);

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_and_failures_are_logged()
    {
        using var host = TestHost.Start();
        Log.ConsoleEnabled = false;
        try
        {
            var h = NewHost();
            var ticks = 0;
            IEnumerator Forever() { while (true) { ticks++; yield return null; } }
            var routine = h.StartRoutine(Forever());
            host.Step(3);
            h.Enabled = false;
            host.Step(2);
            // One tick on starting, three from the steps, and two more while the component is
            // disabled: disabling alone does not stop a routine, deactivating its object does.
            Assert.Equal(6, ticks);
            h.GameObject.SetActive(false);
            host.Step(3);
            Assert.Equal(6, ticks);
            Assert.False(routine.IsRunning);

            h.GameObject.SetActive(true);
            IEnumerator Broken() { yield return null; throw new InvalidOperationException("routine broke"); }
            var waiter = h.StartRoutine(Broken());
            // Waits on the routine that throws. The single journal entry checked below shows that
            // the waiter still goes on after that failure.
            IEnumerator WaitFor() { yield return waiter; h.Note("waited"); }
            h.StartRoutine(WaitFor());
            host.Step(2);
            Assert.Contains(host.Errors, e => e.Message.Contains("routine broke") && e.Stack.Contains(nameof(Routines_stop_when_their_object_is_deactivated_and_failures_are_logged)));
            Assert.Single(h.Journal);
        }
        finally { Log.ConsoleEnabled = true; }
    }

    [Fact]
    public void Timed_calls_by_name_can_be_queried_and_cancelled()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        h.Invoke("Ping", 0.1f);
        h.Invoke("Ping", 1f);
        Assert.True(h.IsInvoking("Ping"));
        // Seven frames are about 0.117 s: past the first call at 0.1 s, well short of the second
        // at 1 s.
        host.Step(7);
        Assert.Equal(1, h.Pings);
        Assert.True(h.IsInvoking("Ping"));
        h.CancelInvoke("Ping");
        Assert.False(h.IsInvoking("Ping"));
        // These frames carry the time beyond 1 s, when the cancelled call would have come.
        host.Step(70);
        Assert.Equal(1, h.Pings);

        var fired = 0;
        void Local() => fired++;
        h.Invoke(Local, 0.05f);
        // Delayed calls count scaled time: five frames at scale 0 bring this one no nearer, then
        // three at scale 1 make up its 0.05 s.
        GameTime.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(0, fired);
        GameTime.TimeScale = 1f;
        host.Step(3);
        Assert.Equal(1, fired);

        h.Invoke("Ping", 0.1f);
        SceneObject.Destroy(h.GameObject);
        host.Step(20);
        Assert.Equal(1, h.Pings);
    }
}
