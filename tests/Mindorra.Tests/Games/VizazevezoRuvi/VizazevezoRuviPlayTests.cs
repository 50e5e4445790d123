/*
 * Runs the race in its real scene under a test host that advances it step by step. Play starts the
 * host, loads the scene, applies any change to the configuration before the game starts, and
 * leaves the pre-game screen; Answer then gives one answer through the automatic player. The tests
 * read the score, car position, arrows and clock from the game. Each test disposes its host at the
 * end.
 */
using Games.VizazevezoRuvi;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The race in its scene: answers moving the cars and the arrows, buttons out of play, refused data, the opponent's end.</summary>
public class VizazevezoRuviPlayTests
{
    /// <summary>
    /// The fixed seed and level make the questions repeatable. A caller that changes the
    /// configuration must do it through beforeStart, which is handed to the loader, as the game
    /// checks its data when it starts.
    /// </summary>
    private static (TestHost Host, Main Game, VizazevezoRuviPlayer Player) Play(Action<Main>? beforeStart = null, int level = 3)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: level, seed: 4);
        var game = GameTestKit.Load(host, Main.SceneName, beforeStart);
        var player = new VizazevezoRuviPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, player);
    }

    private static void Answer(TestHost host, Main game, VizazevezoRuviPlayer player, bool right)
    {
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a question");
        // The player returns false when it had to tap the right button because no wrong one was
        // there, so this also proves that the intended kind of answer was given.
        Assert.True(player.Answer(host, right));
        // Idle is accepted as well, so the wait does not time out if the game stops asking
        // questions after this answer.
        host.StepUntil(() => game.currentState == TestState.Idle || player.ReadyForAnswer, 60 * 5, "the next question");
    }

    /// <summary>
    /// Shown and Hidden leave a gap between 0.01 and 0.99, so an arrow caught in the middle of its
    /// fade satisfies neither.
    /// </summary>
    private static bool Shown(TweenAlpha? arrow) => arrow!.GetComponent<KitSprite>()!.Alpha > 0.99f;
    private static bool Hidden(TweenAlpha? arrow) => arrow!.GetComponent<KitSprite>()!.Alpha < 0.01f;

    [Fact]
    public void Right_answers_pull_the_player_ahead_and_wrong_ones_let_the_opponent_by_with_the_arrows_following()
    {
        var (host, game, player) = Play();
        using var _ = host;
        // Before the opponent's first step of its own (5 s after the start) the race moves by the answers alone.
        var steps = new (bool Right, float Position, bool Back, bool Front)[]
        {
            (true, -600f, true, false),
            (false, 0f, false, false),
            (false, 600f, false, true),
        };
        // The position goes from 0 to -600 on the right answer, back to 0 on the first wrong one
        // and on to 600 on the second. The middle step checks that the back arrow goes away again
        // when the cars are level.
        foreach (var (right, position, back, front) in steps)
        {
            // Both are read before the tap, because the expected score builds on the old total and
            // on the points in force when the answer is given.
            var (before, points) = (game.topGamePanel!.scoreManager!.CurrentScore, game.CurrentDifficulty.score);
            Answer(host, game, player, right);
            // The score has a floor of zero, so a wrong answer costs less than its full points
            // when the total is small.
            Assert.Equal(Math.Max(0, before + (right ? points.correct : points.incorrect)), game.topGamePanel.scoreManager.CurrentScore);
            Assert.Equal(position, game.enemyCar!.GetPosition());
            Assert.Equal(back, Shown(game.backArrow));
            Assert.Equal(!back, Hidden(game.backArrow));
            Assert.Equal(front, Shown(game.frontArrow));
        }
        Assert.Equal((1, 2), (game._stats.correct, game._stats.incorrect));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_clock_waits_while_the_cars_fly_in_and_runs_from_the_first_question()
    {
        var (host, game, player) = Play();
        using var _ = host;
        var full = game.topGamePanel!.GetMaxTime();
        // The fly-in takes 1.75 s; when the first question waits for its answer the clock has hardly moved.
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 10, "the first question");
        Assert.InRange(game.topGamePanel.GetCurrentTime(), full - 1f, full);
        // The input state begins before the question can be answered: the player also waits for
        // the equation's tween to end and for the buttons to be fully visible.
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "its buttons");
        var atQuestion = game.topGamePanel.GetCurrentTime();
        host.StepSeconds(3f);
        // Three seconds of play must take about three seconds off the clock, with one second of
        // tolerance either way.
        Assert.InRange(game.topGamePanel.GetCurrentTime(), atQuestion - 4f, atQuestion - 2f);
    }

    [Fact]
    public void Buttons_out_of_play_are_never_shown_and_ignore_taps()
    {
        // Both ends are set to 2, so the levels between them have two buttons as well.
        var (host, game, player) = Play(g => g.Config.lowestDifficulty.numAnswers = g.Config.highestDifficulty.numAnswers = 2);
        using var _ = host;
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a question");
        Assert.Equal(2, player.ButtonsOnScreen().Count);
        // A button out of play is marked by a negative number; with two of the five in use, three
        // remain.
        var idle = game.answerButtons.Where(b => b.number < 0).ToList();
        Assert.Equal(3, idle.Count);
        Assert.All(idle, b => Assert.Equal(0f, b.GetComponent<KitSprite>()!.Alpha));
        // The handler is called directly, so the check does not depend on whether a tap on the
        // screen can reach an invisible button.
        game.OnAnswerClicked(idle[0].GameObject);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    [Fact]
    public void A_form_the_race_has_not_is_refused_at_the_start_with_the_card()
    {
        // Play is not used here, because it would go on past the pre-game screen, and this game
        // must stop at its start with the card.
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 3, seed: 4);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g => g.Config.highestDifficulty.gameMode = 5);
        host.Step(5);
        Assert.Contains("gameMode", game.startError);
        Assert.True(game.cannotStartCard!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_opponent_stops_driving_when_the_scene_ends_in_the_middle_of_the_race()
    {
        var (host, game, player) = Play();
        using var _ = host;
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a question");
        // No answer is given in this stretch, so a position other than 0 can only come from the
        // opponent's own steps.
        host.Step(60 * 6);
        var moved = game.enemyCar!.GetPosition();
        Assert.NotEqual(0f, moved);
        SceneManager.LoadScene(MainMenuScene);
        // These steps give an opponent loop that was still running the time to touch the unloaded
        // scene, which would show up in the host's errors.
        host.Step(60 * 10);
        // The game converts to bool, and false means that it was destroyed with its scene.
        Assert.False(game);
        Assert.Empty(host.Errors);
    }
}
