/*
 * Drives real pyramids in a hosted scene, by raw drags or through the automatic player, and reads
 * the outcome from the game's rows, counters and level. Every test starts a host with a fixed
 * seed, then calls Ready, which loads the game, starts play and waits until the plaques rest;
 * acting earlier would meet rows that still move. Each test ends by clearing currentGameData,
 * which is static and would otherwise outlive it.
 */
using Games.RiduruvIdorerav;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Pyramids in the scene: the sortable rows under a drag, a press while dragging, and what a verdict does to the level.</summary>
public class RiduruvIdoreravRoundTests
{
    private static string TextIn(PyramidRow row) => Main.ExpressionIn(row)!.expressionText!.Text;

    [Fact]
    public void Dragging_row_two_over_row_four_shifts_the_two_between_up_and_back_over_row_two_shifts_them_down_again()
    {
        using var host = Start(lastLevel: 12);
        var (game, player) = Ready(host);
        var rows = game.ActiveRows.ToList();
        Assert.True(rows.Count >= 4, $"{rows.Count} rows");
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.PositionIndex));
        var before = rows.Select(TextIn).ToList();
        var dragged = Main.ExpressionIn(rows[1])!;

        // The plaque stays held, so the shift of the other rows can be seen before any release.
        host.Drag(TestHost.ScreenPointOf(dragged.GameObject), TestHost.ScreenPointOf(rows[3].GameObject), 10, release: false);
        host.Step(20);
        // With rows A B C D, holding B over D moves C and D up one place, so the top three read A
        // C D and the fourth row belongs to the held plaque.
        Assert.Equal([before[0], before[2], before[3]], rows.Take(3).Select(r => rows.IndexOf(r) == 3 ? "" : TextIn(r)));
        Assert.Same(rows[3], dragged.Container);
        Assert.Contains(dragged, game.draggingAnswers);
        // A press of the submit button while a plaque is held is ignored.
        game.ValidateAnswer();
        Assert.Equal(TestState.AwaitingInput, game.currentState);

        // This drag starts where the plaque is now held and ends with a release, so the same two
        // rows must shift back down.
        host.Drag(TestHost.ScreenPointOf(dragged.GameObject), TestHost.ScreenPointOf(rows[1].GameObject), 10);
        host.StepUntil(() => player.ReadyForAnswer, 120, "the plaques to rest");
        Assert.Equal(before, rows.Select(TextIn));
        Assert.Empty(game.draggingAnswers);
        // A shift moves plaques from row to row; none may be left behind or doubled.
        Assert.All(rows, r => Assert.Single(r.Transform.Children, c => c.GameObject.GetComponent<Expression>() != null));
        currentGameData = null;
    }

    [Fact]
    public void A_release_between_rows_springs_back_and_a_release_on_a_far_row_lands_there()
    {
        using var host = Start(lastLevel: 12);
        var (game, player) = Ready(host);
        var rows = game.ActiveRows.ToList();
        var before = rows.Select(TextIn).ToList();
        var top = Main.ExpressionIn(rows[0])!;
        // Up above the pyramid, over no row: it springs back to its own row.
        host.Drag(TestHost.ScreenPointOf(top.GameObject), TestHost.ScreenPointOf(top.GameObject) + new System.Numerics.Vector2(0, -260), 12, release: false);
        Assert.True(top.Transform.Position.Y > rows[0].Transform.Position.Y + 200);
        host.Release();
        host.StepUntil(() => player.ReadyForAnswer, 120, "the plaques to rest");
        Assert.Equal(before, rows.Select(TextIn));
        Assert.Same(rows[0], top.Container);

        var bottom = Main.ExpressionIn(rows[^1])!;
        player.DragPlaque(host, bottom, rows[0]);
        // The bottom plaque lands on top and the others keep their order one place lower: A B C D
        // becomes D A B C.
        Assert.Equal(before.Skip(rows.Count - 1).Concat(before.Take(rows.Count - 1)), rows.Select(TextIn));
        currentGameData = null;
    }

    [Fact]
    public void A_wrong_order_loses_the_pyramid_at_once_and_moves_the_level_down_a_quick_right_one_counts_toward_a_rise()
    {
        using var host = Start(lastLevel: 8);
        var (game, player) = Ready(host);
        var level = game.currentLevel;
        var first = game.plan;
        Assert.True(player.Answer(host, right: false));
        host.StepUntil(() => game.currentState == TestState.Transitioning, 10, "the fall");
        Assert.Equal(level - 1, game.currentLevel);
        // The miss stays in the session total, while the running count that moves the level is
        // back at zero.
        Assert.Equal((0, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.currentIncorrect));
        host.StepUntil(() => player.ReadyForAnswer, 600, "the next pyramid");
        Assert.NotSame(first, game.plan);
        Assert.Equal(2, game.topGamePanel!.GetCurrentRound());

        player.Answer(host, right: true);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 120, "the fall");
        // The running count of right answers is reduced to 0 or 1, so the test asks only that it
        // has begun.
        Assert.Equal((1, 1, 0), (game._stats.correct, game._stats.currentCorrect > 0 ? 1 : 0, game._stats.currentIncorrect));
        // A rise needs at least two right answers, so one leaves the level where it is.
        Assert.Equal(level - 1, game.currentLevel);
        currentGameData = null;
    }

    [Fact]
    public void A_slow_right_order_scores_little_and_moves_the_level_down()
    {
        using var host = Start(lastLevel: 8);
        var (game, player) = Ready(host);
        var level = game.currentLevel;
        var d = game.currentDifficulty;
        // Waiting one second beyond estRound / incorrectMult makes the answer slow, whatever the
        // level's estimate is.
        host.StepSeconds(d.time.estRound / d.time.incorrectMult + 1f);
        player.Answer(host, right: true);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 120, "the fall");
        // The order still counts as correct; only its slowness moves the level down.
        Assert.Equal(1, game._stats.correct);
        Assert.Equal(level - 1, game.currentLevel);
        currentGameData = null;
    }

    private static (Main, RiduruvIdoreravPlayer) Ready(TestHost host)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        // A start error is checked first, as it explains a failure better than the wait below
        // running out.
        Assert.Null(game.startError);
        var player = new RiduruvIdoreravPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first pyramid");
        return (game, player);
    }

    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 5);
}
