/*
 * Runs whole rounds of the coloured Latin square in a hosted scene and checks the game's own state
 * after each gesture. Each test begins with Playing, which returns the host, the game and a
 * LatinSquaresPlayer once the first board accepts input. The player reads and solves the board;
 * the tests then mostly tap and drag for themselves, and hand over to the player for skips and one
 * full solve. Square indices all follow the order of ShownSquares, so one index picks the same
 * square in the squares, in what is shown and in the solution. Steps are run between a gesture and
 * its check, because the game reacts as the host advances.
 */
using Games.LatinSquares;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: taps in either order, drags, repeats that shake, a wrong full board, reset and skip.</summary>
public class LatinSquaresRoundTests
{
    /// <summary>
    /// The fixed seed makes the board repeatable, which matters because several tests search it
    /// with First and would throw if no row had the mix of given and open squares they need.
    /// Waiting for ReadyForAnswer keeps taps from landing while squares or tiles are still moving
    /// in.
    /// </summary>
    private static (TestHost Host, LatinSquares Game, LatinSquaresPlayer Player) Playing(int lastLevel = 4)
    {
        var host = GameTestKit.StartHost(LatinSquares.SceneName, lastLevel, seed: 5);
        var game = GameTestKit.Load<LatinSquares>(host, LatinSquares.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new LatinSquaresPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first board");
        return (host, game, player);
    }

    /// <summary>
    /// Gives board indices, not squares, so they can also index the solution. It reads the numbers
    /// at the time of the call, so a list taken earlier still names squares that have been filled
    /// since.
    /// </summary>
    private static List<int> Open(LatinSquaresPlayer player) =>
        player.ShownSquares().Select((s, i) => (s, i)).Where(x => x.s.number == 0).Select(x => x.i).ToList();

    /// <summary>
    /// Searches the scene again on each use, so a wait that tests it sees copies come and go. A
    /// drag moves a copy of the tile, and the tile itself stays in the tray.
    /// </summary>
    private static IEnumerable<LatinSquaresAnswer> Copies => SceneObject.FindObjectsOfType<LatinSquaresAnswer>().Where(t => t.IsCopy);

    /// <summary>
    /// Ends when no copy is left, which covers both a drop that fills the square and one that is
    /// refused and flies home. The caller has to check which of the two happened.
    /// </summary>
    private static void Drag(TestHost host, LatinSquaresAnswer tile, LatinSquaresCell to)
    {
        host.Drag(TestHost.ScreenPointOf(tile.GameObject), TestHost.ScreenPointOf(to.GameObject), steps: 8);
        host.StepUntil(() => !Copies.Any(), 60 * 3, "the copy to arrive");
        host.Step(1);
    }

    /// <summary>Taps the square, then the tile of <paramref name="value"/>.</summary>
    private static void TapFill(TestHost host, LatinSquares game, LatinSquaresCell square, int value)
    {
        host.Tap(square.GameObject);
        // Tiles lie in number order from 1, so value 3 is at index 2.
        host.Tap(game._answers[value - 1].GameObject);
        host.Step(2);
    }

    private static string Idle => LocalizationManager.Get(LatinSquares.PromptDragOrTap);

    [Fact]
    public void A_tile_tapped_first_fills_several_squares_and_tapping_its_own_number_clears_one()
    {
        var (host, game, player) = Playing();
        var (_, _, solution) = player.Seen();
        var squares = player.ShownSquares();
        var open = Open(player);
        var value = solution[open[0]];
        // These squares share one value in the solution, so filling them all with one tile makes
        // no repeat.
        var same = open.Where(i => solution[i] == value).ToList();
        var tile = game._answers[value - 1];
        host.Tap(tile.GameObject);
        host.Step(2);
        Assert.Same(tile, game._activeAnswer);
        Assert.Equal(LocalizationManager.Get(LatinSquares.PromptTapTile), game.Prompt);
        foreach (var i in same)
        {
            host.Tap(squares[i].GameObject);
            host.Step(1);
        }
        Assert.All(same, i => Assert.Equal(value, squares[i].number));
        Assert.Same(tile, game._activeAnswer);
        // Each fill counts as one move; choosing the tile does not.
        Assert.Equal(same.Count, game._stats.moves);
        // The selected tile's own number on a square clears it (no move is judged).
        host.Tap(squares[same[0]].GameObject);
        host.Step(1);
        Assert.Equal(0, squares[same[0]].number);
        Assert.Equal(same.Count, game._stats.moves);
        // A square first, then a tile: the square lights up, the tile fills it and the selection ends.
        host.Tap(tile.GameObject);
        // The tile was still chosen, so the tap before this one lets it go. Without that, this tap
        // would fill the square instead of choosing it.
        host.Tap(squares[same[0]].GameObject);
        host.Step(1);
        Assert.Same(squares[same[0]], game._activeCell);
        Assert.Equal(LocalizationManager.Get(LatinSquares.PromptTapNumber), game.Prompt);
        host.Tap(game._answers[solution[same[0]] - 1].GameObject);
        host.Step(1);
        Assert.Null(game._activeCell);
        Assert.Equal(value, squares[same[0]].number);
    }

    [Fact]
    public void A_drop_on_a_given_square_or_off_the_board_goes_home_and_a_drop_on_an_open_one_fills_it()
    {
        var (host, game, player) = Playing();
        var squares = player.ShownSquares();
        var given = squares.First(s => s.baked);
        var before = given.number;
        // A tile with a different number is needed: if the given square took the drop, its number
        // would change and the check would show it.
        var other = game._answers.First(t => t.number != before);
        Drag(host, other, given);
        Assert.Equal(before, given.number);
        // The drop point is 120 away from the tile's own screen point and is no square, so the
        // Drag helper, which needs a target square, does not fit.
        host.Drag(TestHost.ScreenPointOf(other.GameObject), TestHost.ScreenPointOf(other.GameObject) + new System.Numerics.Vector2(0, 120), steps: 8);
        host.StepUntil(() => !Copies.Any(), 60 * 3, "the copy to go home");
        Assert.Equal(0, game._stats.moves);
        // Only the first n tiles are in play on a board of size n, so the rest of the array is
        // left out.
        Assert.All(game._answers.Take(game.n), t => Assert.True(t.TapsEnabled && t.draggable));

        var (_, _, solution) = player.Seen();
        var i = Open(player)[0];
        Drag(host, game._answers[solution[i] - 1], squares[i]);
        Assert.Equal(solution[i], squares[i].number);
        Assert.Equal(1, game._stats.moves);
        Assert.Same(squares[i].Transform.Parent, squares[0].Transform.Parent);
    }

    [Fact]
    public void A_repeated_number_shakes_both_squares_until_it_is_cleared()
    {
        var (host, game, player) = Playing();
        var (n, shown, _) = player.Seen();
        var squares = player.ShownSquares();
        // An open square and a value already shown in its row.
        var (i, value) = Enumerable.Range(0, shown.Length).Where(k => shown[k] == 0)
            .SelectMany(k => Enumerable.Range(0, n).Select(c => (k, shown[k / n * n + c]))).First(x => x.Item2 > 0);
        host.Tap(squares[i].GameObject);
        host.Tap(game._answers[value - 1].GameObject);
        host.Step(2);
        // The conflict list starts with the square just written, followed by the squares that
        // repeat it. The count is only bounded from below, since the value may also repeat in the
        // column or region.
        Assert.Contains(squares[i], game._conflictingSquares);
        Assert.True(game._conflictingSquares.Count >= 2);
        Assert.Same(squares[i], game._conflictingSquares[0]);
        Assert.True(game.shaking);
        Assert.True(squares[i]._shakeTween!.Enabled);
        host.Tap(squares[i].GameObject);
        host.Step(2);
        Assert.Empty(game._conflictingSquares);
        // The list of repeats is empty within two steps of the clearing tap, while the shake gets
        // 70 more to come to rest.
        host.Step(70);
        Assert.False(game.shaking);
    }

    [Fact]
    public void A_wrong_full_board_costs_points_without_a_statistic_and_reset_then_empties_only_the_players_squares()
    {
        var (host, game, player) = Playing(lastLevel: 0);
        var (_, shown, solution) = player.Seen();
        var squares = player.ShownSquares();
        var open = Open(player);
        // Score something first, so the cost shows.
        game.topGamePanel!.AddScore(500);
        var score = game.topGamePanel.GetCurrentScore();
        // Fills all but the last open square correctly, so the board becomes full, and is judged,
        // only with the wrong value placed below.
        foreach (var i in open.SkipLast(1))
        {
            host.Tap(squares[i].GameObject);
            host.Tap(game._answers[solution[i] - 1].GameObject);
        }
        var last = open[^1];
        host.Tap(squares[last].GameObject);
        // Used as an index, the remainder picks the tile one above the right value and wraps at
        // the top. With n = 3, value 1 gives index 1, which is tile 2, and value 3 gives index 0,
        // which is tile 1.
        host.Tap(game._answers[solution[last] % game.n].GameObject);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 10, "back to the board");
        host.Step(2);
        Assert.True(game.topGamePanel.GetCurrentScore() < score, "a wrong full board costs points");
        Assert.Equal((0, 0, 0), (game._stats.correct, game._stats.incorrect, game._stats.total));
        // The wrong last number counts as a move as well, although the board itself entered no
        // statistic.
        Assert.Equal(open.Count, game._stats.moves);

        game.onRestartClicked();
        Assert.All(open, i => Assert.Equal(0, squares[i].number));
        // Compares with the numbers read before play, so a reset that also emptied given squares
        // or hints would fail here.
        Assert.All(Enumerable.Range(0, shown.Length).Except(open), i => Assert.Equal(shown[i], squares[i].number));
        Assert.Empty(game._conflictingSquares);

        // The board then solves as usual.
        Assert.True(player.Answer(host, right: true));
        // The wrong full board was not counted, so this solve is the first result in the
        // statistics.
        Assert.Equal(1, game._stats.correct);
    }

    [Fact]
    public void A_skip_counts_toward_a_drop_only_while_the_board_waits_and_shows_no_score()
    {
        var (host, game, player) = Playing();
        // Puts the threshold for a level drop well above the single skip made here, so the count
        // can be read as 1 afterwards.
        game._currentDifficulty.score.levelDown = 9;
        var score = game.topGamePanel!.GetCurrentScore();
        player.Skip(host);
        Assert.Equal(1, game._stats.currentIncorrect);
        Assert.Equal(TestState.Transitioning, game.currentState);
        // The board is already in transition, so a second skip is refused and must leave the count
        // as it was.
        Assert.False(game.onSkipClicked());
        Assert.Equal(1, game._stats.currentIncorrect);
        Assert.Equal(score, game.topGamePanel.GetCurrentScore());
    }

    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(18, 7, 0)]
    public void A_board_bakes_its_given_squares_and_its_hints_and_the_tray_centres_a_shorter_second_line(int level, int size, int hints)
    {
        var (_, game, player) = Playing(level);
        var squares = player.ShownSquares();
        Assert.Equal(size * size, squares.Count);
        // Hints are baked on top of the cells the level data marks as filled, so level 0 has two
        // more baked squares than filled cells and level 18 has exactly as many.
        Assert.Equal(game._currentData!.cells.Count(c => c.filled) + hints, squares.Count(s => s.baked));
        Assert.All(squares.Where(s => s.baked), s => Assert.False(s.TapsEnabled));
        var tiles = game._answers.Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(1, size), tiles.Select(t => t.number));
        // Tiles with the same rounded height form one line. A centred line has X positions that
        // average to about 0, such as -50, 0 and 50, however many tiles it holds.
        foreach (var line in tiles.GroupBy(t => MathF.Round(t.Transform.LocalPosition.Y)))
            Assert.Equal(0f, line.Average(t => t.Transform.LocalPosition.X), 0.5f);
    }

    [Fact]
    public void Repeats_are_worked_out_again_when_a_square_is_cleared_or_written_over()
    {
        var (host, game, player) = Playing();
        var (n, shown, solution) = player.Seen();
        var squares = player.ShownSquares();
        // A row with a given value and two open squares; the value goes into both.
        int[] Row(int r) => Enumerable.Range(r * n, n).ToArray();
        // Three equal numbers in one row are needed, so the row must have a given value to copy
        // and two open squares to put it in.
        var row = Enumerable.Range(0, n).First(r => Row(r).Count(k => shown[k] == 0) >= 2 && Row(r).Any(k => shown[k] > 0));
        var given = Row(row).First(k => shown[k] > 0);
        var (i, j) = (Row(row).First(k => shown[k] == 0), Row(row).Where(k => shown[k] == 0).ElementAt(1));
        TapFill(host, game, squares[i], shown[given]);
        TapFill(host, game, squares[j], shown[given]);
        // Counts only these three squares, because the value may also clash with others in their
        // columns or regions.
        Assert.Equal(3, new[] { i, j, given }.Count(k => game._conflictingSquares.Contains(squares[k])));

        host.Tap(squares[j].GameObject);   // no tile chosen: the square empties, and is not chosen
        host.Step(2);
        Assert.Equal(0, squares[j].number);
        Assert.Null(game._activeCell);
        Assert.Equal(Idle, game.Prompt);
        Assert.DoesNotContain(squares[j], game._conflictingSquares);
        // Emptying one of three equal squares leaves two that still repeat each other, so the list
        // must be worked out again, not simply emptied.
        Assert.Contains(squares[i], game._conflictingSquares);
        Assert.Contains(squares[given], game._conflictingSquares);
        Assert.True(game.shaking);

        // Its own value, with the tile chosen first, written over the repeat: nothing repeats any more.
        host.Tap(game._answers[solution[i] - 1].GameObject);
        // With a tile chosen, a tap on a square holding another number writes over it; only the
        // tile's own number would clear the square.
        host.Tap(squares[i].GameObject);
        host.Step(2);
        Assert.Equal(solution[i], squares[i].number);
        Assert.Empty(game._conflictingSquares);
    }

    [Fact]
    public void A_chosen_square_or_tile_is_let_go_by_tapping_it_again_or_by_the_back_button()
    {
        var (host, game, player) = Playing();
        var squares = player.ShownSquares();
        var square = squares[Open(player)[0]];
        var back = host.Get("Button Bar/Back Button");
        // Both ways must end in the same state. The first pass leaves nothing chosen, so the
        // second starts afresh.
        foreach (var letGo in new[] { square.GameObject, back })
        {
            host.Tap(square.GameObject);
            host.Tap(letGo);
            host.Step(2);
            Assert.Null(game._activeCell);
            Assert.Equal(Idle, game.Prompt);
        }
        var tile = game._answers[0];
        host.Tap(tile.GameObject);
        host.Tap(back);
        host.Step(30);
        Assert.Null(game._activeAnswer);
        Assert.Equal(game._defaultAnswerColor, tile.color);
        Assert.Equal(Idle, game.Prompt);
        // With nothing chosen, a square tapped now is chosen, not filled.
        host.Tap(square.GameObject);
        host.Step(2);
        Assert.Equal(0, square.number);
        Assert.Same(square, game._activeCell);
    }

    [Fact]
    public void A_solved_board_takes_no_more_taps_and_a_skipped_one_leaves_no_choice_or_repeat_behind()
    {
        var (host, game, player) = Playing();
        var (_, shown, solution) = player.Seen();
        var squares = player.ShownSquares();
        var open = Open(player);
        foreach (var i in open) TapFill(host, game, squares[i], solution[i]);
        Assert.NotEqual(TestState.AwaitingInput, game.currentState);
        host.Tap(squares[open[0]].GameObject);   // would clear it while the board waited
        host.Step(2);
        Assert.Equal(solution[open[0]], squares[open[0]].number);

        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the next board");
        (_, shown, _) = player.Seen();
        // Squares and indices are read again because those from the solved board do not describe
        // this one.
        squares = player.ShownSquares();
        var (n, k) = (game.n, Open(player)[0]);
        // Integer division finds the start of the row: with n = 4 and k = 6, 6 / 4 * 4 is 4, so
        // squares 4 to 7 are searched for a shown number.
        var repeat = Enumerable.Range(k / n * n, n).Select(c => shown[c]).First(v => v > 0);
        TapFill(host, game, squares[k], repeat);
        Assert.NotEmpty(game._conflictingSquares);
        var tile = game._answers[0];
        // Leaves a chosen tile as well as a repeat standing when the skip comes, so the next board
        // shows whether both are dropped.
        host.Tap(tile.GameObject);
        host.Step(2);
        Assert.Same(tile, game._activeAnswer);
        player.Skip(host);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the board after the skip");
        host.Step(30);
        Assert.Empty(game._conflictingSquares);
        Assert.Null(game._activeAnswer);
        Assert.Equal(game._defaultAnswerColor, tile.color);
        var square = player.ShownSquares()[Open(player)[0]];
        // A tile still chosen from the skipped board would fill this square, so finding it empty
        // and chosen proves that nothing carried over.
        host.Tap(square.GameObject);
        host.Step(2);
        Assert.Equal(0, square.number);
        Assert.Same(square, game._activeCell);
    }
}
