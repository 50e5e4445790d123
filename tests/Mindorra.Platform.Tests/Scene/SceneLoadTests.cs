/*
 * Checks when scene changes and object destruction take effect, by stepping a test host one frame
 * at a time. The tests start a host, give SceneManager a builder for each scene name, ask for a
 * load, unload or destroy, then step and look at which objects exist. Loader lets a test place its
 * request inside a running frame: the test sets Target and the next Update passes it on. Scene
 * registrations, the console switch and the time scale are reached through static members, so the
 * tests that turn the console off turn it back on in a finally block.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Scene;

public class SceneLoadTests
{
    /// <summary>Asks for a scene load from Update and notes what the frame still saw afterwards.</summary>
    private sealed class Loader : Behaviour
    {
        /// <summary>
        /// Null means no request is waiting; a test sets a scene name here between frames.
        /// </summary>
        public string? Target;
        public bool SawSelfInLateUpdate;
        protected override void Update()
        {
            if (Target == null) return;
            SceneManager.LoadScene(Target);
            // Cleared at once so that one assignment leads to one load, even if Update runs again
            // on this object.
            Target = null;
        }
        /// <summary>
        /// The |= latches a success: once the object was found after a request or before it, a
        /// later miss cannot reset the flag.
        /// </summary>
        protected override void LateUpdate() => SawSelfInLateUpdate |= GameObject.Find("loader") != null;
    }

    private static void Register()
    {
        SceneManager.Register("menu", _ => new GameObject("loader").AddComponent<Loader>());
        SceneManager.Register("game", _ => new GameObject("board"));
        SceneManager.Register("overlay", _ => new GameObject("popup"));
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_after_that_frame()
    {
        using var host = TestHost.Start();
        Register();
        host.LoadScene("menu");
        var loader = host.Get<Loader>("loader");
        var seenLoaded = new List<string>();
        // Subscribed after the menu has loaded, so the list is expected to hold "game" alone.
        SceneManager.SceneLoaded += (scene, _) => seenLoaded.Add(scene.Name);
        loader.Target = "game";
        var frame = host.FrameCount;
        // Within this one step Update asks for "game", LateUpdate still finds the old loader, and
        // then the scenes are swapped.
        host.Step();
        Assert.True(loader.SawSelfInLateUpdate, "the old scene lives to the end of the frame");
        Assert.Equal("game", SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "game" }, seenLoaded);
        // The local still holds its reference, so this passes through the type's own equality, by
        // which a destroyed object equals null; Assert.Null would look at the bare reference.
        Assert.True(loader == null);
        Assert.NotNull(host.Find("board"));
        Assert.Equal(frame + 1, host.FrameCount);
    }

    [Fact]
    public void Single_load_keeps_objects_marked_to_survive_and_additive_adds_beside()
    {
        using var host = TestHost.Start();
        Register();
        host.LoadScene("menu");
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeperChild");
        keeperChild.Transform.SetParent(keeper.Transform);
        // The mark goes on the child while the parent stays unmarked, which shows that survival is
        // decided for the whole hierarchy.
        SceneObject.DontDestroyOnLoad(keeperChild);

        var done = false;
        var op = SceneManager.LoadSceneAsync("overlay", LoadSceneMode.Additive, () => done = true);
        // The request alone must not finish the load; the step below does, and it also runs the
        // callback.
        Assert.False(op.IsDone);
        host.Step();
        Assert.True(done && op.IsDone && op.Succeeded);
        Assert.Equal("menu", SceneManager.ActiveSceneName);
        Assert.Equal(2, SceneManager.SceneCount);

        SceneManager.UnloadSceneAsync("overlay");
        host.Step();
        Assert.Null(host.Find("popup"));
        Assert.NotNull(host.Find("loader"));

        host.LoadScene("game");
        Assert.Null(host.Find("loader"));
        Assert.True(keeper != null && keeperChild != null, "the whole root of a kept object survives");
        Assert.Equal("DontDestroyOnLoad", keeper.Scene.Name);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_not_a_silent_success()
    {
        using var host = TestHost.Start();
        Log.ConsoleEnabled = false;
        try
        {
            var called = false;
            // The callback reports success alone, so a failed load must end with IsDone true,
            // Succeeded false and the callback not run.
            var op = SceneManager.LoadSceneAsync("nowhere", LoadSceneMode.Single, () => called = true);
            host.Step();
            Assert.True(op.IsDone);
            Assert.False(op.Succeeded);
            Assert.False(called);
            Assert.Contains(host.Errors, e => e.Message.Contains("'nowhere'"));
        }
        finally { Log.ConsoleEnabled = true; }
    }

    [Fact]
    public void Destroy_waits_for_the_frame_end_or_its_scaled_delay()
    {
        using var host = TestHost.Start();
        var now = new GameObject("now");
        var later = new GameObject("later");
        var component = new GameObject("holder").AddComponent<Loader>();
        SceneObject.Destroy(later, 0.5f);
        SceneObject.Destroy(now);
        SceneObject.Destroy(component);
        // Destroy has been called, yet the object must still compare as alive until the frame
        // ends.
        Assert.True(now != null);
        host.Step();
        Assert.True(now == null);
        Assert.True(component == null);
        // Destroying a component must leave the object that carried it in place.
        Assert.NotNull(host.Find("holder"));

        Time.GameTime.TimeScale = 0f;
        host.Step(60);
        Assert.True(later != null, "a delay in scaled time waits while paused");
        Time.GameTime.TimeScale = 1f;
        host.StepUntil(() => later == null, 40, "the delayed destroy");
        // One step plus 60 paused steps make 61 frames. Half a second of scaled time then takes
        // about 30 more at a sixtieth of a second each, with one frame of leeway either way.
        Assert.InRange(host.FrameCount, 61 + 29, 61 + 31);
    }

    [Fact]
    public void A_scene_is_built_only_after_its_preparation_which_runs_on_a_worker_for_each_opening_and_a_failed_one_is_logged()
    {
        using var host = TestHost.Start();
        Log.ConsoleEnabled = false;
        try
        {
            var main = Environment.CurrentManagedThreadId;
            var runs = 0;
            var preparedOnWorker = false;
            var ready = false;
            // The name of the built object records whether the preparation had ended: a builder
            // that ran too early would leave "unprepared board" and the search for "board" would
            // fail.
            SceneManager.Register("game", _ => new GameObject(ready ? "board" : "unprepared board"), async () =>
            {
                Interlocked.Increment(ref runs);
                preparedOnWorker = Environment.CurrentManagedThreadId != main;
                await Task.Delay(30);
                ready = true;
            });
            // This throws before giving back a task, and the builder is still expected to run,
            // with the error logged under the scene's name.
            SceneManager.Register("broken", _ => new GameObject("bare board"), () => throw new InvalidDataException("bad pictures"));

            var op = SceneManager.LoadSceneAsync("game");
            host.Step();
            Assert.True(op.Succeeded);
            Assert.NotNull(host.Find("board"));
            Assert.True(preparedOnWorker);
            host.LoadScene("game");
            Assert.NotNull(host.Find("board"));
            // One run for each of the two openings: the preparation's result is not reused.
            Assert.Equal(2, runs);

            host.LoadScene("broken");
            Assert.NotNull(host.Find("bare board"));
            Assert.Contains(host.Errors, e => e.Message.Contains("'broken'"));
        }
        finally { Log.ConsoleEnabled = true; }
    }
}
