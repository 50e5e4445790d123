/*
 * Checks how parameters travel between scene loads. AddNextSceneParam puts a parameter in the
 * queue, a load makes the queue current, and some kinds stay queued for the loads after it. The
 * constructor starts a host and registers three scenes whose load callbacks note the scene name
 * and the current parameter keys in _seen, so a test reads back what each scene found as it
 * loaded.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Core;

public class SceneTransitionSystemTests : IDisposable
{
    /// <summary>
    /// One entry for each load. The keys are sorted by enum value, so expected lists do not depend
    /// on the order in which parameters were added.
    /// </summary>
    readonly List<(string Scene, SceneParameterType[] Params)> _seen = new();
    readonly TestHost _host;

    public SceneTransitionSystemTests()
    {
        _host = TestHost.Start();
        // The system is static, so parameters left by an earlier test would otherwise turn up in
        // the first load of this one.
        SceneTransitionSystem.ResetForNewProcess();
        foreach (var name in new[] { "TransitionA", "TransitionB", "TransitionC" })
            SceneManager.Register(name, _ => _seen.Add((name,
                SceneTransitionSystem.GetInstance().currentSceneParameters.Keys.Order().ToArray())));
    }

    public void Dispose()
    {
        SceneTransitionSystem.ResetForNewProcess();
        _host.Dispose();
    }

    static SceneTransitionSystem Sts => SceneTransitionSystem.GetInstance();

    [Fact]
    public void One_shot_parameters_reach_one_load_and_carried_ones_every_load()
    {
        Assert.Null(Sts.GetCurrentSceneParam(SceneParameterType.GameLaunchSource));

        Sts.AddNextSceneParam(new RestartGameParam());
        Sts.AddNextSceneParam(new PlayNextGameParam());
        Sts.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.Today));
        Sts.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.StatsMost));   // replaces the first
        Sts.AddNextSceneParam(new PlayOnlyOnceGameParam());

        Sts.LoadScene("TransitionA");
        var launch = (GameLaunchSourceParam)Sts.GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Sts.LoadScene("TransitionB", LoadSceneMode.Single);
        Sts.LoadScene("TransitionC");

        // RestartGame and PlayNextGame reach only the first scene, while the other two were added
        // once and still arrive at the third.
        Assert.Equal(
            ["TransitionA: GameLaunchSource RestartGame PlayNextGame PlayOnce",
             "TransitionB: GameLaunchSource PlayOnce",
             "TransitionC: GameLaunchSource PlayOnce"],
            _seen.Select(s => s.Scene + ": " + string.Join(" ", s.Params)));
        Assert.Equal(UIData.MenuType.StatsMost, launch.GameLaunchSource);
        // The object fetched in the first scene is the one current in the third: a carried
        // parameter is passed on as it is, not copied.
        Assert.Same(launch, Sts.GetCurrentSceneParam(SceneParameterType.GameLaunchSource));
    }

    [Fact]
    public void Removed_parameters_stop_travelling()
    {
        Sts.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.Games));
        Sts.AddNextSceneParam(new PlayOnlyOnceGameParam());
        Sts.LoadScene("TransitionA");

        // Removal acts on the queue for the next load, so the scene loaded next is the first to go
        // without PlayOnce.
        Sts.RemoveNextSceneParam(SceneParameterType.PlayOnce);
        Sts.RemoveNextSceneParam(SceneParameterType.RestartGame);   // absent: nothing happens
        Sts.LoadScene("TransitionB");
        Assert.True(Sts.IsCurrentSceneContainsParam(SceneParameterType.GameLaunchSource));
        Assert.False(Sts.IsCurrentSceneContainsParam(SceneParameterType.PlayOnce));

        Sts.RemoveNextSceneParam(SceneParameterType.GameLaunchSource);
        Sts.LoadScene("TransitionC");
        Assert.Empty(Sts.currentSceneParameters);
    }

    [Fact]
    public void Reload_restarts_the_active_scene_and_keeps_the_launch_source()
    {
        Sts.AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.Packs));
        Sts.LoadScene("TransitionB");
        int calls = 0;

        Sts.ReLoadScene(() => calls++);
        Sts.ReLoadScene();

        // The callback belongs to the one reload it was passed to, so the second reload leaves the
        // count at 1.
        Assert.Equal(1, calls);
        Assert.Equal(3, _seen.Count);
        Assert.All(_seen.Skip(1), s => Assert.Equal("TransitionB", s.Scene));
        // The test never adds RestartGame; reloading puts it in by itself, next to the launch
        // source that is carried anyway.
        Assert.Equal([SceneParameterType.GameLaunchSource, SceneParameterType.RestartGame], _seen[^1].Params);
    }

    [Fact]
    public void Async_load_hands_over_at_the_call_and_later_parameters_go_to_the_next_load()
    {
        SceneOperation? finished = null;
        Sts.AddNextSceneParam(new PlayNextGameParam());

        Sts.LoadSceneAsync("TransitionC", LoadSceneMode.Single, op => finished = op);
        // The hand-over happens inside the call, before the scene has loaded. RestartGame, added
        // in between, therefore misses this load and waits in the queue.
        Assert.True(Sts.IsCurrentSceneContainsParam(SceneParameterType.PlayNextGame));
        Sts.AddNextSceneParam(new RestartGameParam());

        Assert.Null(finished);
        // The load finishes during a host step, and only then does the callback run.
        _host.Step();
        Assert.Equal("TransitionC", finished!.SceneName);
        Assert.Equal([SceneParameterType.PlayNextGame], _seen.Single().Params);
        Assert.True(Sts.nextSceneParameters.ContainsKey(SceneParameterType.RestartGame));
    }
}
