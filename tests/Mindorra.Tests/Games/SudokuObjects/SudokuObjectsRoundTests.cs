/*
 * Drives boards of the real scene through the host and checks how squares, tiles, counters and
 * level react. Start loads the scene and steps until the first board takes input; Open, Solution
 * and FillAllButOne then bring the board to the point a test needs, often by writing numbers
 * directly. The decisive moves go through taps, drags or the game's own click handlers, followed
 * by StepUntil, since results appear only as the host steps. Each test owns its host and disposes
 * it at the end.
 */
using Games.SudokuObjects;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Boards in the real scene: a dragged and a tapped fruit, a wrong full board corrected, reset, and skip during the celebration.</summary>
public class SudokuObjectsRoundTests
{
    /// <summary>
    /// The fixed seed makes the dealt board repeatable. The host is returned undisposed, so the
    /// caller has to hold it in a using declaration.
    /// </summary>
    private static (TestHost Host, SudokuObjects Game, SudokuObjectsPlayer Player) Start(int level = 7)
    {
        var host = GameTestKit.StartHost(SudokuObjects.SceneName, lastLevel: level, seed: 3);
        var game = GameTestKit.Load<SudokuObjects>(host, SudokuObjects.SceneName);
        var player = new SudokuObjectsPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first board");
        return (host, game, player);
    }

    /// <summary>
    /// Given squares have their taps disabled, so an open square is one that takes taps and still
    /// holds 0.
    /// </summary>
    private static List<SudokuObjectsCell> Open(SudokuObjects g) => g._activeSquares.Where(s => s.TapsEnabled && s.number == 0).ToList();

    /// <summary>
    /// The completion is worked out from the numbers now on the board, so take it before placing a
    /// wrong fruit; a repeat can leave no completion at all.
    /// </summary>
    private static int[] Solution(SudokuObjects g) => SudokuObjectsPlayer.Complete(g._activeSquares.Select(s => s.number).ToArray(), g.n)!;

    /// <summary>Every open square but the last takes its fruit of the solution; the last one, and the solution.</summary>
    private static (SudokuObjectsCell Last, int[] Solution) FillAllButOne(SudokuObjects g)
    {
        var solution = Solution(g);
        var open = Open(g);
        // Writing the number skips the tap handling, which leaves the deciding move on the last
        // square to the test.
        foreach (var s in open.Take(open.Count - 1)) s.number = solution[g._activeSquares.IndexOf(s)];
        return (open[^1], solution);
    }

    [Fact]
    public void A_dragged_fruit_and_a_tapped_one_fill_squares_and_a_given_square_refuses_a_drop()
    {
        var (host, game, _) = Start();
        using var _h = host;
        var open = Open(game);
        Assert.True(open.Count >= 2, $"{open.Count} open squares");
        var given = game._activeSquares.First(s => !s.TapsEnabled);
        var before = given.number;
        host.Drag(TestHost.ScreenPointOf(game._answers[0].GameObject), TestHost.ScreenPointOf(given.GameObject), steps: 10);
        // A drag moves a copy of the tile. The refused drop is over only when no copy is left, so
        // the given square is compared after that.
        host.StepUntil(() => !Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<SudokuObjectsAnswer>().Any(t => t.IsCopy), 120, "the copy home");
        Assert.Equal(before, given.number);

        host.Drag(TestHost.ScreenPointOf(game._answers[1].GameObject), TestHost.ScreenPointOf(open[0].GameObject), steps: 10);
        host.StepUntil(() => open[0].number != 0, 120, "the dropped fruit");
        // Tiles lie in fruit order from index 0, so _answers[1] carries fruit 2.
        Assert.Equal((2, "fruit2"), (open[0].number, open[0].ShownFruit));

        host.Tap(game._answers[2].GameObject);
        host.Tap(open[1].GameObject);
        Assert.Equal(3, open[1].number);
        host.Tap(open[1].GameObject); // the same fruit again: cleared, the tile stays chosen
        Assert.Equal(0, open[1].number);
        Assert.Same(game._answers[2], game._activeAnswer);
    }

    [Fact]
    public void A_wrong_full_board_counts_one_wrong_answer_turns_red_and_stays_until_corrected()
    {
        var (host, game, _) = Start();
        using var _h = host;
        var score = game.topGamePanel!.GetRoundedCurrentScore();
        var (last, solution) = FillAllButOne(game);
        var index = game._activeSquares.IndexOf(last);
        var n = game.n;
        // Walks down the last square's column and takes a fruit that is not its own, which
        // therefore stands there already. With n = 4 and index 6 the column is 2, made of cells 2,
        // 6, 10 and 14.
        var repeat = Enumerable.Range(0, n).Select(r => solution[r * n + index % n]).First(v => v != solution[index]);
        host.Tap(last.GameObject);
        host.Tap(game._answers[repeat - 1].GameObject);
        host.Step(30);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        // The full but wrong board costs one incorrect answer, while the state stays AwaitingInput
        // and the score does not move.
        Assert.Equal((1, 0), (game._stats.incorrect, game._stats.correct));
        Assert.Equal(score, game.topGamePanel.GetRoundedCurrentScore());
        Assert.Contains(last, game._conflictingSquares);
        Assert.True(last._sprite!.Color.R > 0.9f && last._sprite.Color.G < 0.6f, "the repeat turns the warning colour");

        host.Tap(last.GameObject); // cleared
        Assert.DoesNotContain(last, game._conflictingSquares);
        // The tap before emptied the square and took it off the conflict list; this one selects it
        // again for the tile that follows.
        host.Tap(last.GameObject);
        host.Tap(game._answers[solution[index] - 1].GameObject);
        // The wait ends on whichever sign of the win comes first; the assertion after it still
        // requires the count.
        host.StepUntil(() => game.currentState == TestState.Transitioning || game._stats.correct == 1, 60 * 5, "the win");
        Assert.Equal(1, game._stats.correct);
    }

    [Fact]
    public void The_last_fruit_placed_tile_first_judges_the_board_and_a_skip_of_the_next_board_lowers_the_level()
    {
        var (host, game, player) = Start();
        using var _h = host;
        var (last, solution) = FillAllButOne(game);
        // Tile first, then square: the reverse of the order in the wrong-board test, and it must
        // lead to the same judging.
        host.Tap(game._answers[solution[game._activeSquares.IndexOf(last)] - 1].GameObject);
        host.Tap(last.GameObject);
        host.StepUntil(() => game._stats.correct == 1, 60 * 5, "the win");

        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the next board");
        var level = game.currentLevel;
        game.onSkipClicked();
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && player.ReadyForAnswer, 60 * 20, "the board after the skip");
        // A skip moves the level by restartRankOffset, and the next line shows that it counts
        // neither as right nor as wrong.
        Assert.Equal(level + game.currentDifficulty.restartRankOffset, game.currentLevel);
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
    }

    [Fact]
    public void Reset_empties_the_players_squares_but_keeps_the_given_ones_and_skip_waits_for_a_board_in_play()
    {
        var (host, game, _) = Start();
        using var _h = host;
        // The numbers are copied before anything changes, so the reset can be compared with the
        // board as dealt.
        var givens = game._activeSquares.Where(s => !s.TapsEnabled).Select(s => (s, s.number)).ToList();
        // Fruit 1 everywhere need not make a valid board; it only gives the reset something to
        // empty.
        foreach (var s in Open(game)) s.number = 1;
        game.onRestartClicked();
        Assert.All(game._activeSquares.Where(s => s.TapsEnabled), s => Assert.Equal(0, s.number));
        Assert.All(givens, g => Assert.Equal(g.number, g.s.number));
        Assert.Empty(game._conflictingSquares);

        // Solve it; while the board celebrates a skip does nothing.
        var solution = Solution(game);
        foreach (var s in Open(game)) s.number = solution[game._activeSquares.IndexOf(s)];
        // The numbers were written directly, so the judging has to be called by hand.
        game.evaluateBoard();
        host.StepUntil(() => game.currentState == TestState.CorrectAnswer, 10, "the win");
        var level = game.currentLevel;
        Assert.False(game.OnDoRoundSkipIfAwaitingInput());
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 10, "the celebration to end");
        Assert.Equal(1, game._stats.correct);
        // A win may raise the level, but a skip that got through would have lowered it.
        Assert.True(game.currentLevel >= level);
    }
}
