/*
 * Exercises awaiting on the frame loop: waits for a frame phase, a delay or a condition, their
 * cancellation by an owner or a scene, the logging of failures, and hand-over from other threads.
 * A test starts a host first and then advances game time by stepping it, so the frame numbers it
 * compares are exact. Most scripts go through Run, which puts them on a Runner component; its
 * StartAsync begins them in the first stepped frame.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Tasks;

public class FrameTaskTests
{
    /// <summary>Runs a script from StartAsync, the way game code awaits on the main thread.</summary>
    private sealed class Runner : Behaviour
    {
        public Func<Runner, Task> Script = _ => Task.CompletedTask;
        public readonly List<string> Journal = new();
        /// <summary>
        /// Set only after the script ends normally; a throw or a cancellation leaves it false.
        /// </summary>
        public bool Finished;
        protected override async Task? StartAsync()
        {
            await Script(this);
            Finished = true;
        }
        public void Note(string what) => Journal.Add($"{GameTime.FrameCount}:{what}");
        /// <summary>
        /// Marks the LateUpdate phase of a frame, but only once the script has noted something. An
        /// entry before the mark was made earlier in that frame, an entry after it later.
        /// </summary>
        protected override void LateUpdate() { if (Journal.Count > 0) Journal.Add($"{GameTime.FrameCount}:late"); }
    }

    /// <summary>
    /// The callback sets the script while the component is being added, so it is in place when the
    /// first step calls StartAsync.
    /// </summary>
    private static Runner Run(Func<Runner, Task> script) =>
        new GameObject("runner").AddComponent<Runner>(r => r.Script = script);

    [Fact]
    public void Next_frame_and_end_of_frame_resume_in_their_phases_on_the_main_thread()
    {
        using var host = TestHost.Start();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        var r = Run(async r =>
        {
            r.Note("start");
            await Frame.NextFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            r.Note("next");
            await Frame.EndOfFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            r.Note("end");
        });
        host.Step(3);
        // In frame 2 the first wait resumes ahead of LateUpdate and the second behind it, within
        // the same frame. Frame 3 has only the late mark, as the script is over.
        Assert.Equal(new[] { "1:start", "1:late", "2:next", "2:late", "2:end", "3:late" }, r.Journal);
        Assert.Equal(new[] { mainThread }, threads);
        Assert.True(r.Finished);
    }

    /// <summary>
    /// A frame lasts 1/60 s, so 0.5 s takes 30 frames and ends in frame 1 + 30 = 31. At scale 2 it
    /// takes 15 frames and ends in 16; at scale 0 scaled time stands still.
    /// </summary>
    public static TheoryData<float, bool, int?> DelayCases => new()
    {
        // time scale, unscaled, frame at which a 0.5 s delay started in frame 1 resumes (null: still waiting at frame 90)
        { 1f, false, 31 },
        { 0f, false, null },
        { 0f, true, 31 },
        { 2f, false, 16 },
        { 2f, true, 31 },
    };

    [Theory]
    [MemberData(nameof(DelayCases))]
    public void Delays_follow_the_time_scale_unless_unscaled(float scale, bool unscaled, int? resumeFrame)
    {
        using var host = TestHost.Start();
        GameTime.TimeScale = scale;
        int? resumed = null;
        Run(async _ =>
        {
            await Frame.Delay(0.5f, unscaled);
            resumed = GameTime.FrameCount;
        });
        host.Step(90);
        Assert.Equal(resumeFrame, resumed);
    }

    [Fact]
    public void Wait_until_and_while_check_once_per_frame()
    {
        using var host = TestHost.Start();
        var flag = false;
        var log = new List<string>();
        Run(async _ =>
        {
            await Frame.WaitUntil(() => flag);
            log.Add($"until@{GameTime.FrameCount}");
            await Frame.WaitWhile(() => flag);
            log.Add($"while@{GameTime.FrameCount}");
        });
        host.Step(5);
        Assert.Empty(log);
        // Frames 1 to 5 saw false, so the first wait ends in frame 6. The second wait then sees
        // true through frame 9 and ends in frame 10, the first frame stepped after the flag drops.
        flag = true;
        host.Step();
        host.Step(3);
        flag = false;
        host.Step();
        Assert.Equal(new[] { "until@6", "while@10" }, log);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_waits_quietly()
    {
        using var host = TestHost.Start();
        var after = false;
        var cancelled = false;
        var r = Run(async r =>
        {
            try
            {
                await Frame.Delay(10f, ct: r.DestroyCancellationToken);
                after = true;
            }
            catch (OperationCanceledException)
            {
                cancelled = true;
                // Rethrown so that the cancellation leaves through StartAsync; the empty error
                // list below then shows that it is not reported as a failure.
                throw;
            }
        });
        host.Step(2);
        // The script is already inside its ten-second delay here, and four frames are far too few
        // for that delay to end by itself.
        SceneObject.Destroy(r.GameObject);
        host.Step(2);
        Assert.True(cancelled);
        Assert.False(after);
        Assert.Empty(host.Errors);
        Assert.True(r.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void Unloading_a_scene_ends_the_waits_bound_to_it()
    {
        using var host = TestHost.Start();
        Mindorra.Platform.Scene.Scene? level = null;
        SceneManager.Register("level", s => level = s);
        SceneManager.Register("menu", _ => { });
        host.LoadScene("level");
        // The token has to be taken from the scene while it is loaded. The delay is a minute long,
        // so only the unloading can end it here.
        var wait = Frame.Delay(60f, ct: level!.UnloadCancellationToken);
        host.LoadScene("menu");
        host.Step();
        Assert.True(wait.IsCanceled);
        Assert.True(level.UnloadCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void Failures_in_tasks_are_logged_with_their_stack()
    {
        using var host = TestHost.Start();
        // The failures below are expected, so they are kept off the console. The switch is static,
        // hence the finally block: a failed assertion must not leave later tests silent.
        Log.ConsoleEnabled = false;
        try
        {
            Run(async _ =>
            {
                await Frame.NextFrame();
                ThrowsDeepInside();
            });
            // An async void method returns no task, so its exception can't be observed by a caller
            // and has to reach the log another way.
            async void FireAndForget()
            {
                await Frame.NextFrame();
                throw new InvalidOperationException("async void failure");
            }
            FireAndForget();
            Frame.Delay(0.01f).ContinueWith(_ => throw new InvalidOperationException("forgotten failure"), TaskScheduler.Default).Forget();
            host.Step(5);
            // The forgotten continuation runs on the thread pool and may fail after the last step,
            // so this waits up to two seconds for the third error.
            SpinWait.SpinUntil(() => host.Errors.Count() >= 3, 2000);
            Assert.Contains(host.Errors, e => e.Message.Contains("from deep inside") && e.Stack.Contains(nameof(ThrowsDeepInside)));
            Assert.Contains(host.Errors, e => e.Message.Contains("async void failure"));
            Assert.Contains(host.Errors, e => e.Message.Contains("forgotten failure"));
        }
        finally { Log.ConsoleEnabled = true; }
    }

    private static void ThrowsDeepInside() => throw new InvalidOperationException("from deep inside");

    [Fact]
    public void Work_posted_from_another_thread_runs_in_the_next_frame_on_the_main_thread()
    {
        using var host = TestHost.Start();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        Task.Run(() => MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId)).Wait();
        // Wait has made sure that the post happened, so null here shows that posting only queues
        // the work.
        Assert.Null(ranOn);
        host.Step();
        Assert.Equal(mainThread, ranOn);

        // A worker thread may wait for frames too; the wait joins the main thread's lists safely.
        Task fromWorker = null!;
        Task.Run(() => { fromWorker = Frame.Delay(0.1f); }).Wait();
        // A delay of 0.1 s needs about 6 frames, which leaves room under the cap of 10.
        host.StepUntil(() => fromWorker.IsCompleted, 10, "the worker's delay");
        Assert.True(fromWorker.IsCompletedSuccessfully);
    }
}
