/*
 * Runs the real scene on a test host and checks how a board reacts to taps and to time. Start
 * brings the game to its first answerable step, then each test drives it through the automatic
 * player or by calling the tap handler directly. Frames advance only when the host is stepped, so
 * waits are counted in frames, and state set between steps stays put until the next one.
 */
using System.Globalization;
using Games.ZavovoVozir;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's rules on a running board: wrong taps, the level-down that ends a board, the last step's wait, taps after the clock.</summary>
public class ZavovoVozirRulesTests
{
    /// <summary>
    /// Hands the running host to the caller, which must dispose it. It returns only once the player
    /// can answer, so a test may tap straight away.
    /// </summary>
    private static (Mindorra.Platform.Testing.TestHost Host, Main Game, ZavovoVozirPlayer Player) Start(int lastLevel)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 11);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new ZavovoVozirPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 600, "the first step");
        return (host, game, player);
    }

    private static int Score(Main game) => game.topGamePanel!.scoreManager!.CurrentScore;

    [Theory]
    [InlineData(5)] // the level falls
    [InlineData(1)] // already the lowest level: its answer counts start again, and that ends the board all the same
    public void A_wrong_tap_keeps_the_step_until_one_moves_the_level_down_which_ends_the_board(int lastLevel)
    {
        var (host, game, player) = Start(lastLevel);
        using var _ = host;
        Assert.True(player.Answer(host, right: true));
        host.StepUntil(() => player.ReadyForAnswer, 120, "the next step");
        var points = game.currentDifficulty.score;
        Assert.Equal(points.correct, Score(game));
        var (step, left, level) = (game.currentNumber, game.currentOperatorSequence.Count, game.currentLevel);

        // Answer returns true only if the globe tapped matches the request, so this also proves
        // that a wrong globe was available and was the one tapped.
        Assert.True(player.Answer(host, right: false));
        host.StepUntil(() => player.ReadyForAnswer, 120, "the same step again");
        Assert.Equal((step, left, level), (game.currentNumber, game.currentOperatorSequence.Count, game.currentLevel));
        Assert.Equal(1, game._stats.incorrect);
        Assert.Equal(points.correct + points.incorrect, Score(game));

        Assert.True(player.Answer(host, right: false)); // the second of levelDown 2
        host.Step(3);
        // The lowest level has nowhere to fall: from level 0 the expected value stays 0, while the
        // board must end just as it does after a real drop.
        Assert.Equal(Math.Max(level - 1, 0), game.currentLevel);
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Empty(game.currentOperatorSequence);
        // The incorrect points are negative, so two wrong taps can outweigh one right one; the
        // expected total then stops at 0.
        Assert.Equal(Math.Max(0, points.correct + 2 * points.incorrect), Score(game));
    }

    [Fact]
    public void The_last_step_of_a_board_waits_two_seconds_then_the_board_falls_and_a_new_one_comes()
    {
        var (host, game, player) = Start(lastLevel: 1);
        using var _ = host;
        var (shownAt, answered) = (0, 0);
        // The sequence holds the steps still to come, so it is already empty while the last step
        // is on show. The loop therefore leaves that step unanswered, and the board has to end
        // without another tap.
        while (game.currentOperatorSequence.Count > 0)
        {
            Assert.True(player.Answer(host, right: true));
            answered++;
            // Overwritten on each pass, so after the loop it holds the frame just after the tap
            // that brought up the last step.
            shownAt = host.FrameCount;
            host.StepUntil(() => player.ReadyForAnswer, 120, "the next step");
        }
        Assert.Equal(answered * game.currentDifficulty.score.correct, Score(game));
        host.StepUntil(() => game.currentState == TestState.Transitioning, 300, "the board's end");
        Assert.InRange(host.FrameCount - shownAt, 118, 126); // 2 s at 60 frames a second from the last step's showing
        // The 0.02 margin is slightly more than one frame at 60 a second, about 0.017.
        Assert.InRange(game.boardClearTime, Main.RoundReserve, Main.RoundReserve + 0.02f);
        var first = game.board;
        host.StepUntil(() => player.ReadyForAnswer, 600, "the next board");
        Assert.NotSame(first, game.board);
        Assert.Equal(1, game._stats.roundsCleared);
    }

    [Fact]
    public void A_tap_after_the_clock_has_run_out_is_not_judged()
    {
        var (host, game, player) = Start(lastLevel: 1);
        using var _ = host;
        var answer = player.ShownAnswer()!.Value.ToString("N0", CultureInfo.CurrentCulture);
        var globe = game.grid!.Active.First(g => g.ShownText == answer);
        // No frame is stepped between emptying the clock and the tap, so the state is still
        // AwaitingInput and the clock alone must refuse it. The globe shows the right answer, so a
        // judged tap would be seen in the correct count.
        game.currentGameTime = 0f;
        game.OnGlobeNumberClick(globe.GameObject);
        Assert.Equal((TestState.AwaitingInput, 0), (game.currentState, game._stats.correct));
        Assert.NotEqual(State.Correct, globe.CurrentState);
    }
}
