using Games.DerevorOzi;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The puzzle played in its scene: dragging under the stacking rule, the move count, and the level step by solve time.</summary>
public class DerevorOziPlayTests : IDisposable
{
    private readonly TestHost _host = GameTestKit.StartHost(Main.SceneName, lastLevel: 4, seed: 5);

    public void Dispose()
    {
        currentGameData = null;
        _host.Dispose();
    }

    private Main Play()
    {
        var game = GameTestKit.Load<Main>(_host, Main.SceneName);
        GameTestKit.PlayFromPreGame(_host, game);
        return game;
    }

    [Fact]
    public void A_slow_solve_lowers_the_level_and_a_fast_one_raises_it()
    {
        var game = Play();
        var player = new DerevorOziPlayer(game) { WrongBySlowSolve = true };
        _host.StepUntil(() => player.ReadyForAnswer, 600, "the first puzzle");
        var level = game.currentLevel;
        player.Answer(_host, right: false);
        _host.StepUntil(() => game.currentState == TestState.Idle, 120, "the solved puzzle");
        Assert.Equal(level - game.Config.levelCompleteRankChange, game.currentLevel);
        _host.StepUntil(() => player.ReadyForAnswer, 600, "the second puzzle");
        player.Answer(_host, right: true);
        _host.StepUntil(() => game.currentState == TestState.Idle, 120, "the solved puzzle");
        Assert.Equal(level, game.currentLevel);
        Assert.Equal(2, game.tally.RoundsCleared);
    }
}
