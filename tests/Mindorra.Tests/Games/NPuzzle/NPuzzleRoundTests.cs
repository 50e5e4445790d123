/*
 * Plays the fruit board through a test host and checks how it answers taps, drags, the check
 * button, restart, skip and solving speed. Each test calls Start, which loads the game at a given
 * level with a fixed seed and steps it until the first board takes input, then disposes the host
 * itself. OneSwapAway can replace the drawn board with one that a single known swap solves. Input
 * mostly goes through the host as taps and drags, and the host must be stepped before a flying
 * swap lands or a new board arrives.
 */
using Mindorra.Platform.Kit;
using Games.NPuzzle;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The board in play: picking and un-picking, refused swaps, the check, restart mid-swap, skip, and speed moving the level.</summary>
public class NPuzzleRoundTests
{
    /// <summary>
    /// Returns only once the board accepts input: the player's ReadyForAnswer needs the entry
    /// animation finished, every square active and every fruit showing. The caller owns the host
    /// and must dispose it.
    /// </summary>
    private static (TestHost Host, NPuzzle Game, NPuzzlePlayer Player) Start(int level)
    {
        var host = GameTestKit.StartHost(NPuzzle.SceneName, lastLevel: level, seed: 4);
        var game = GameTestKit.Load<NPuzzle>(host, NPuzzle.SceneName);
        var player = new NPuzzlePlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // The limit counts steps, and these tests reckon 60 steps to a second, so this allows ten
        // seconds of game time.
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first board");
        return (host, game, player);
    }

    /// <summary>Puts a board one swap (squares 0 and 1) from the shifted start on the squares, as the round's start.</summary>
    private static void OneSwapAway(NPuzzle game)
    {
        // For size 3 the rows become 2 1 3, 3 1 2, 2 3 1: every row is still complete, but columns
        // 0 and 1 repeat a fruit, so the board is unsolved until squares 0 and 1 swap back.
        var values = LatinBoard.Start(game.size, 1);
        (values[0], values[1]) = (values[1], values[0]);
        for (var i = 0; i < values.Length; i++) game._squares[i].Value = values[i];
        // Restart puts back the board held here, so it has to match what the squares now show.
        game._roundValues = values;
    }

    private static void Press(TestHost host, NPuzzle game, int i) => host.Tap(game._squares[i].GameObject);

    [Fact]
    public void A_second_tap_unpicks_a_far_tap_moves_the_pick_and_a_row_end_never_swaps()
    {
        var (host, game, _) = Start(level: 1);
        using var _h = host;
        var n = game.size;
        Press(host, game, 0);
        Assert.Same(game._squares[0], game.downSquare);
        Press(host, game, 0);
        Assert.Null(game.downSquare);
        Press(host, game, 0);
        // Square n + 2 is one row down and two columns along from square 0, for example square 5
        // on a board 3 wide.
        Press(host, game, n + 2); // not a neighbour: the pick moves
        Assert.Same(game._squares[n + 2], game.downSquare);
        Press(host, game, n + 2);
        Assert.Null(game.downSquare);
        // These two indices differ by one, 2 and 3 on a board 3 wide, yet lie at opposite edges of
        // the board. Comparing indices alone would take them for neighbours.
        Press(host, game, n - 1);
        Press(host, game, n);     // the end of row 0 and the start of row 1
        Assert.False(game.swapping);
        Assert.Same(game._squares[n], game.downSquare);
    }

    private static void DragFromTo(TestHost host, NPuzzle game, int from, int to) =>
        host.Drag(TestHost.ScreenPointOf(game._squares[from].GameObject), TestHost.ScreenPointOf(game._squares[to].GameObject), steps: 8);

    [Fact]
    public void A_drag_onto_a_neighbour_swaps_the_two_and_onto_any_other_square_does_nothing_and_a_press_mid_swap_is_ignored()
    {
        var (host, game, _) = Start(level: 1);
        using var _h = host;
        var n = game.size;
        Assert.Equal(KitLocalization.Get(NPuzzle.PromptKey), game.Prompt);
        // ToArray takes the values now. A lazy query would be read again at the comparison and
        // match whatever the board had become.
        var before = game._squares.Select(s => s._value).ToArray();
        DragFromTo(host, game, 0, n + 1); // diagonal
        // Half a second of steps. A wrongly started swap could already be over by then, so the
        // values are compared as well as the swapping flag.
        host.Step(30);
        Assert.False(game.swapping);
        Assert.Equal(before, game._squares.Select(s => s._value));
        // Puts down any pick the refused drag left, so that the next drag starts with nothing
        // picked.
        game.downSquare?.OnResetScale();
        game.downSquare = null;

        DragFromTo(host, game, n, 0); // one row up
        Assert.True(game.swapping);
        Press(host, game, 2); // while the fruits fly
        Assert.Null(game.downSquare);
        host.StepUntil(() => !game.swapping, 60, "the swap");
        host.Step(5);
        // The values are read only after landing, and must have traded places: square 0 holds what
        // square n had, and the reverse.
        Assert.Equal((before[n], before[0]), (game._squares[0]._value, game._squares[n]._value));
    }

    [Fact]
    public void Restart_lets_go_of_a_picked_square_and_a_check_on_a_solved_board_wins_it_free()
    {
        var (host, game, _) = Start(level: 1);
        using var _h = host;
        Press(host, game, 0);
        game.onRestartClicked();
        Assert.Null(game.downSquare);
        // Squares 0 and 1 are neighbours, so a pick left over from before the restart would turn
        // this tap into a swap.
        Press(host, game, 1); // a fresh pick, not a swap with the square let go
        Assert.False(game.swapping);
        Assert.Same(game._squares[1], game.downSquare);
        Press(host, game, 1);
        Assert.Null(game.downSquare);

        // The solved board is written straight into the squares without a swap, so the check
        // button is what has to recognise it.
        var solved = LatinBoard.Start(game.size, 2);
        for (var i = 0; i < solved.Length; i++) game._squares[i].Value = solved[i];
        host.Tap(host.Find("Check Button")!);
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
    }

    [Fact]
    public void A_check_too_early_on_a_later_board_costs_its_points()
    {
        var (host, game, player) = Start(level: 1);
        using var _h = host;
        // The first board is won to earn points; the check below needs a score larger than the
        // penalty.
        OneSwapAway(game);
        Press(host, game, 1);
        Press(host, game, 0);
        // The winning swap is still flying here, which keeps ReadyForAnswer false, so the wait
        // cannot end on the old board.
        host.StepUntil(() => player.ReadyForAnswer && game._squares.All(s => s.active), 60 * 10, "the next board");
        var score = game.topGamePanel!.GetCurrentScore();
        var penalty = game.RoundScoreAdjust(NPuzzle.CheckPenalty); // the session's share of it
        // The score must exceed the penalty so that the full amount can come off. With a penalty
        // of -10, a score of 4 could not show an exact loss of 10 if totals stopped at zero.
        Assert.True(penalty < 0 && score > -penalty, $"score {score}");
        host.Tap(host.Find("Check Button")!);
        Assert.Equal(score + penalty, game.topGamePanel.GetCurrentScore());
    }

    [Fact]
    public void The_winning_swap_wins_at_once_and_an_early_check_costs_points_once()
    {
        var (host, game, _) = Start(level: 1);
        using var _h = host;
        OneSwapAway(game);
        var score = game.topGamePanel!.GetRoundedCurrentScore();
        host.Tap(host.Find("Check Button")!);
        Assert.Equal(1, game._stats.incorrect);
        // Not a strict drop, because on the first board there may be no points to lose yet. The
        // exact cost is tested on a later board.
        Assert.True(game.topGamePanel.GetRoundedCurrentScore() <= score);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Press(host, game, 1);
        Press(host, game, 0);
        host.StepUntil(() => !game.swapping, 60, "the swap");
        // No check is pressed after the swap: the landing itself has to notice the solved board
        // and end the round.
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal((1, 1), (game._stats.correct, game._stats.roundsCleared));
        Assert.All(game._squares, s => Assert.False(s.active));
    }

    [Fact]
    public void Restart_brings_back_the_scrambled_start_but_waits_out_a_swap_in_flight()
    {
        var (host, game, _) = Start(level: 1);
        using var _h = host;
        // A copy, so the comparison after the restart does not depend on what the game does with
        // its own array.
        var start = game._roundValues.ToArray();
        Press(host, game, 0);
        Press(host, game, 1);
        Assert.True(game.swapping);
        game.onRestartClicked(); // mid-swap: ignored, else the landing values would rewrite the restored board
        host.StepUntil(() => !game.swapping, 60, "the swap");
        // The fruit from square 1 has landed on square 0, which shows that the restart during the
        // swap changed nothing.
        Assert.Equal(start[1], game._squares[0]._value);
        game.onRestartClicked();
        Assert.Equal(start, game._squares.Select(s => s._value));
        Assert.Equal(start.GroupBy(v => v).Select(g => g.Count()), game._squares.Select(s => s._value).GroupBy(v => v).Select(g => g.Count()));
    }

    [Fact]
    public void The_top_bar_skip_moves_the_level_by_the_restart_offset_and_brings_the_next_board_only_while_one_waits()
    {
        var (host, game, player) = Start(level: 6);
        using var _h = host;
        var level = game.currentLevel;
        var round = game.topGamePanel!.GetCurrentRound();
        game.OnSkipAsked();
        Assert.Equal(("Skip Puzzle?", "Do you want to skip this puzzle and move on to the next round?"),
            (game.gamePopUp!.titleText!.Value, game.gamePopUp.descriptionText!.Value));
        // Answering no must leave everything as it was. The totals at the end prove it: a skip
        // counted here as well would make the level fall by two and the round rise by two.
        game.gamePopUp.noButton!.OnClick.Invoke();
        GameTestKit.PressThroughQuestion(host, game, game.topGamePanel.skipRoundButton!.GameObject);
        // The old board is still leaving, which is the moment the second skip has to hit.
        Assert.False(player.ReadyForAnswer);
        game.SkipRound(); // a second skip while the board leaves does nothing
        host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "the next board");
        Assert.Equal(level - 1, game.currentLevel);
        Assert.Equal(round + 1, game.topGamePanel.GetCurrentRound());
        Assert.Equal(0, game._stats.correct);
    }

    [Theory]
    [InlineData(1f, 1)]   // well inside the expected time: up
    [InlineData(22f, 0)]  // about the expected time: stays
    [InlineData(60f, -1)] // far slower: down
    public void The_solving_speed_moves_the_level(float seconds, int change)
    {
        var (host, game, _) = Start(level: 3);
        using var _h = host;
        // The rows' times of 1, 22 and 60 seconds only mean quick, expected and slow while this
        // level expects 22, so a changed curve fails here first.
        Assert.Equal(22, game.currentDifficulty.time.estRound);
        OneSwapAway(game);
        var level = game.currentLevel;
        // Waits out the thinking time at 60 steps a second, so 22 seconds are 1320 steps. The
        // single swap afterwards adds little to it.
        host.Step((int)(seconds * 60));
        Press(host, game, 0);
        Press(host, game, 1);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60, "the win");
        // A slow solve still wins the board; only the level drops.
        Assert.Equal(level + change, game.currentLevel);
    }
}
