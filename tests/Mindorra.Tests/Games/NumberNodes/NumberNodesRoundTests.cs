/*
 * Plays Number Nodes boards in the real scene and compares the path, display, score and statistics
 * after each tap or swipe. Start opens the host, Play loads the game and passes the pre-game, and
 * WaitForBoard steps until the cells are at rest and the target is white. SetBoard may then
 * replace the dealt numbers with known ones, so it has to come after that wait. Cells are
 * addressed by index, row by row from the top left: on a board six wide, index 8 is row 1, column
 * 2. Wins and losses run over several steps, so tests wait for their flags to clear before judging
 * what follows.
 */
using Games.NumberNodes;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Boards in the scene: size and holes, the path by taps and swipes, wins, losses, the pause, and the clock running out during a win.</summary>
public class NumberNodesRoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// The caller disposes of the host. The level decides the board size unless a test sets its
    /// own: level 5 gives 6 × 4.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(NumberNodes.SceneName, lastLevel, seed: 7);

    /// <summary>
    /// The settings change has to go in through beforeStart, as the board is dealt from them once
    /// play begins. A start error fails here, before a test can wait in vain for a board.
    /// </summary>
    private static NumberNodes Play(TestHost host, out NumberNodesPlayer player, Action<NumberNodes>? beforeStart = null)
    {
        var game = GameTestKit.Load(host, NumberNodes.SceneName, beforeStart);
        Assert.Null(game.startError);
        player = new NumberNodesPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    /// <summary>
    /// Ready needs at least 12 visible cells, none lit and none still moving, besides a white
    /// target; 300 steps is the limit.
    /// </summary>
    private static void WaitForBoard(TestHost host, NumberNodesPlayer player) =>
        host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "a board that takes taps");

    /// <summary>
    /// Gives each cell the same number, holes included, and sets both the target the game judges by
    /// and the text the player reads. The dealt solution in pathRight is left alone, so after this
    /// call it no longer has to add up to the target.
    /// </summary>
    private static void SetBoard(NumberNodes game, int number, int target)
    {
        foreach (var cell in game.cells) cell.Show(number);
        game.sum = target;
        game._lbl!.Text = target.ToString();
    }

    private static GameObject Cell(NumberNodes game, int index) => game.cells[index].GameObject;

    /// <summary>
    /// The step after the tap lets the game handle it before the next tap or check.
    /// </summary>
    private static void Tap(TestHost host, NumberNodes game, int index)
    {
        host.Tap(Cell(game, index));
        host.Step();
    }

    private static List<string> PathNames(NumberNodes game) => game.path.Select(p => p.Name).ToList();

    /// <summary>
    /// Asks for odd sides on purpose: play evens them down to 6 × 4, which gives the 24 indices the
    /// tests count on. Both ends of the range are set, so the level makes no difference.
    /// </summary>
    private static void SixByFour(NumberNodes g)
    {
        g._config.lowestDifficulty.gridSize = new() { width = 7, height = 5 };
        g._config.highestDifficulty.gridSize = new() { width = 7, height = 5 };
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    [InlineData(8, 6)]
    public void Every_cell_sits_inside_the_frame_clear_of_its_rim_and_rounded_corners_and_the_frame_fits_the_screen(int width, int height)
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, g =>
        {
            g._config.lowestDifficulty.gridSize = new() { width = width, height = height };
            g._config.highestDifficulty.gridSize = new() { width = width, height = height };
        });
        WaitForBoard(host, player);
        host.Step(30);
        var panel = Assert.IsType<KitPanel>(game._boardBackdrop);
        var frame = Box(panel.WorldCorners);
        // The rim and radius are in the panel's own units; this ratio turns them into the world
        // units of the corners.
        var scale = frame.W / panel.Width;
        var (rim, radius) = (panel.RimWidth * scale, panel.Radius * scale);
        Assert.True(frame.W <= 540f, $"the frame is {frame.W:0} wide");
        // Holes stay in the cell list at scale zero, so they have no place to check.
        foreach (var cell in game.cells.Where(c => c.Transform.LocalScale.X > 0f))
        {
            var box = Box(cell._sprite!.WorldCorners);
            Assert.True(box.L > frame.L + rim && box.R < frame.R - rim && box.B > frame.B + rim && box.T < frame.T - rim,
                $"cell {cell.GameObject.Name} at ({box.L:0}, {box.B:0}) is on the frame's rim");
            // Near a corner the cell (a disc) stays inside the rim's rounding.
            var (x, y) = ((box.L + box.R) / 2, (box.B + box.T) / 2);
            // Clamping finds the nearest point of the inner area whose corners are the centres of
            // the rounding. With a frame from 0 to 100 and a radius of 20, a cell at (10, 10)
            // gives (20, 20), about 14.1 away.
            var (cx, cy) = (Math.Clamp(x, frame.L + radius, frame.R - radius), Math.Clamp(y, frame.B + radius, frame.T - radius));
            var reach = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) + box.W / 2;
            // If either coordinate was left unclamped, the cell lies beside a straight edge or in
            // the middle, and the rim check above is enough.
            Assert.True(reach < radius - rim || cx == x || cy == y, $"cell {cell.GameObject.Name} crosses a rounded corner");
        }
    }

    /// <summary>
    /// Takes the smallest and largest coordinates, so the order of the corners does not matter.
    /// </summary>
    private static (float L, float B, float R, float T, float W) Box(System.Numerics.Vector3[] c) =>
        (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y), c.Max(p => p.X) - c.Min(p => p.X));

    [Fact]
    public void A_seven_by_five_board_is_played_as_six_by_four_around_the_holes_and_no_cell_shows_the_target()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, SixByFour);
        WaitForBoard(host, player);
        Assert.Equal((6, 4), (game.currentDifficulty.gridSize.width, game.currentDifficulty.gridSize.height));
        Assert.Equal(Enumerable.Range(0, 24).Select(NumberNodes.CellName), game.cells.Select(c => c.GameObject.Name));
        Assert.Equal("07", NumberNodes.CellName(7));
        // The holes fill columns 2 and 3 of rows 1 and 2: 1 × 6 + 2 = 8 and 2 × 6 + 3 = 15. That
        // leaves 20 of the 24 cells.
        Assert.Equal([8, 9, 14, 15], Enumerable.Range(0, 24).Where(i => game.cells[i].Transform.LocalScale.X == 0f));
        Assert.Equal(20, player.SeenCells().Count);
        Assert.Equal(game.sum, player.Target);
        Assert.Equal(game.sum, game.pathRight.Sum(c => c.GetComponent<NumberNodesElement>()!.Number));
        // A cell equal to the target would reach it alone, without a path.
        Assert.DoesNotContain(game.sum, player.SeenCells().Select(c => c.Number));
        // The cells burst out of the display into six columns and four rows.
        Assert.Equal(6, player.SeenCells().Select(c => c.Column).Distinct().Count());
        Assert.Equal(4, player.SeenCells().Select(c => c.Row).Distinct().Count());
        game.OnButtonPress(Cell(game, 8)); // a hole
        Assert.Empty(game.path);
    }

    [Fact]
    public void The_path_grows_at_either_end_trying_the_last_cell_first_a_path_cell_clears_it_and_a_row_end_is_no_step()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, SixByFour);
        WaitForBoard(host, player);
        // With ones on all 24 cells no path can reach 50, so taps can neither win nor go over, and
        // only the path rules are at work.
        SetBoard(game, number: 1, target: 50);
        var board = game.cells.Select(c => c.GameObject).ToList();

        Tap(host, game, 1);
        Tap(host, game, 0);  // next to the last cell: appended
        Tap(host, game, 6);  // below the last cell
        Assert.Equal(["01", "00", "06"], PathNames(game));
        Tap(host, game, 2);  // next to the first cell only: in front
        Assert.Equal(["02", "01", "00", "06"], PathNames(game));
        Tap(host, game, 7);  // next to the last cell (06) and to no other end
        Tap(host, game, 3);  // next to the first cell (02)
        Assert.Equal(["03", "02", "01", "00", "06", "07"], PathNames(game));
        Assert.Equal(50 - 6, game.DisplayNumber);
        // Six cells have five gaps, one connector for each.
        Assert.Equal(5, game.pathRoad.Count);
        // Each connector lies half-way between its two cells, in path order, turned across for cells side by side.
        for (var i = 0; i < game.pathRoad.Count; i++)
        {
            var (a, b) = (game.path[i], game.path[i + 1]);
            var mid = (TestHost.ScreenPointOf(a) + TestHost.ScreenPointOf(b)) / 2f;
            Assert.True(System.Numerics.Vector2.Distance(mid, TestHost.ScreenPointOf(game.pathRoad[i])) < 1f, $"connector {i} off its cells");
            // Indices one apart mean side by side here, since this path never goes from a row's
            // end to the next row's start.
            var across = Math.Abs(NumberNodes.IndexOf(a) - NumberNodes.IndexOf(b)) == 1;
            // A quarter turn about Z has a quaternion Z of sin 45°, about 0.707; the absolute
            // value accepts a turn either way.
            var quarterTurn = MathF.Abs(MathF.Abs(game.pathRoad[i].Transform.LocalRotation.Z) - MathF.Sqrt(0.5f)) < 1e-3f;
            Assert.True(across == quarterTurn, $"connector {i} turned wrong");
        }
        Assert.All(game.path, p => Assert.Equal(NumberNodesElement.PathSprite, p.GetComponent<NumberNodesElement>()!.SpriteName));

        // A path cell clears the whole path and the display shows the full target again.
        Tap(host, game, 1);
        Assert.Empty(game.path);
        Assert.Empty(game.pathRoad);
        Assert.Equal(50, game.DisplayNumber);
        Assert.All(board, c => Assert.Equal(NumberNodesElement.FreeSprite, c.GetComponent<NumberNodesElement>()!.SpriteName));
        // A cell next to both ends is appended.
        foreach (var i in new[] { 1, 0, 6, 12, 18, 19, 13 }) Tap(host, game, i);
        // These seven cells run round 07 and leave it as the gap between the two ends, 01 above it
        // and 13 below.
        Assert.Equal(["01", "00", "06", "12", "18", "19", "13"], PathNames(game));
        Tap(host, game, 7);  // below 01 (the first) and above 13 (the last): appended
        Assert.Equal("07", PathNames(game)[^1]);
        // Clearing a path by tapping it is not an answer, so nothing has been counted yet.
        Assert.Equal(0, game._stats.total);

        // From the end of a row to the start of the next is no step: a loss that keeps the board.
        Tap(host, game, 1);
        // The tap on 01 only cleared the path, so 05 starts a new one. It is row 0, column 5,
        // while 06 is row 1, column 0: one apart by index, but not neighbours.
        Tap(host, game, 5);
        Tap(host, game, 6);
        Assert.True(game.loser);
        Assert.Equal((1, 1), (game._stats.total, game._stats.incorrect));
        Assert.Empty(game.path);
        Assert.Equal("", game._lbl!.Text);
        Assert.Equal(NumberNodes.DisplayRed, game._spr!.Color);
        Tap(host, game, 2); // during the loss: ignored
        Assert.Empty(game.path);
        host.StepUntil(() => !game.loser, 90, "the loss to pass");
        Assert.Equal(NumberNodes.DisplayWhite, game._spr.Color);
        Assert.Equal(50, game.DisplayNumber);
        // A single loss does not reach the two that lower the level, so the same cell objects stay
        // in play.
        Assert.Equal(board, game.cells.Select(c => c.GameObject));
    }

    [Fact]
    public void A_swipe_adds_each_neighbouring_cell_it_crosses_and_a_jump_onto_a_cell_next_to_neither_end_loses()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, SixByFour);
        WaitForBoard(host, player);
        SetBoard(game, number: 1, target: 50);
        var at = (int i) => TestHost.ScreenPointOf(Cell(game, i));
        host.Press(at(0));
        host.Step();
        foreach (var i in new[] { 1, 2, 3 })
        {
            // Stopping half-way makes the finger travel between cells, as in a real swipe, and
            // must not add or lose anything.
            host.MoveTo(System.Numerics.Vector2.Lerp(at(i - 1), at(i), 0.5f));
            host.Step();
            host.MoveTo(at(i));
            host.Step();
        }
        host.MoveTo(at(2)); // back over the path: nothing
        host.Step();
        Assert.Equal(["00", "01", "02", "03"], PathNames(game));
        // Cell 11 is row 1, column 5, three steps from 03 and six from 00, so it touches neither
        // end.
        host.MoveTo(at(11)); // a jump two rows down
        host.Step();
        host.Release();
        host.Step();
        Assert.True(game.loser);
        Assert.Empty(game.path);
        Assert.Equal(1, game._stats.incorrect);
    }

    [Fact]
    public void A_right_path_counts_every_cell_up_on_the_green_display_and_deals_a_new_board()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player);
        WaitForBoard(host, player);
        var board = game.cells.Select(c => c.GameObject).ToList();
        // Copied because the next board brings its own solution, while the checks below still need
        // this one.
        var walk = game.pathRight.ToList();
        var score = game.topGamePanel!.GetCurrentScore();
        foreach (var cell in walk)
        {
            host.Tap(cell);
            host.Step();
        }
        Assert.True(game.winer && game._animatingAnswer);
        Assert.Equal(NumberNodes.DisplayGreen, game._spr!.Color);
        Assert.Equal((1, 1), (game._stats.total, game._stats.correct));
        // The streak is counted in cells of the path, not in answers won.
        Assert.Equal(walk.Count, game._stats.longestStreak);
        // The display restarts from the first cell's number and adds the others in turn, so this
        // value marks the start of the count-up.
        host.StepUntil(() => game.DisplayNumber == walk[0].GetComponent<NumberNodesElement>()!.Number, 30, "the first cell counted");
        Tap(host, game, 0); // while the win is counted: ignored
        Assert.Equal(walk.Count, game.path.Count);
        host.StepUntil(() => !game._animatingAnswer, 120, "the count-up");
        // Each cell of the path is worth 10 points, so a path of three adds 30.
        Assert.Equal(score + 10 * walk.Count, game.topGamePanel.GetCurrentScore());
        WaitForBoard(host, player);
        Assert.DoesNotContain(game.cells.Select(c => c.GameObject), board.Contains);
        // A destroyed object converts to false, so this shows the old cells are gone and not
        // merely hidden.
        Assert.All(board, c => Assert.False(c));
        Assert.Equal(game.sum, player.Target);
        Assert.DoesNotContain(game._gamePanel!.Transform.Children, c => c.GameObject.ActiveSelf);
        // A loss now takes its points off the score.
        score = game.topGamePanel.GetCurrentScore();
        Tap(host, game, 0);
        // Cells 0 and 2 are two columns apart in the top row, so the pair loses whatever numbers
        // were dealt.
        Tap(host, game, 2);
        Assert.True(game.loser);
        // The penalty is stored as a positive number and subtracted.
        Assert.Equal(score - game.currentDifficulty.score.incorrect, game.topGamePanel.GetCurrentScore());
    }

    [Fact]
    public void A_sum_over_the_target_loses_and_a_loss_that_moves_the_level_deals_a_new_board_of_the_new_level()
    {
        using var host = Start(lastLevel: 5);
        // One loss is now enough to lower the level, at either end of the range.
        var game = Play(host, out var player, g => g._config.lowestDifficulty.score.levelDown = g._config.highestDifficulty.score.levelDown = 1);
        WaitForBoard(host, player);
        var level = game.currentLevel;
        var board = game.cells.Select(c => c.GameObject).ToList();
        Assert.Equal(24, board.Count); // 6 × 4 at this level, 4 × 4 at the one below
        // The sums go 3, then 6, so the path passes 5 without ever equalling it, and the loss
        // comes from the sum although 0 and 1 are neighbours.
        SetBoard(game, number: 3, target: 5);
        Tap(host, game, 0);
        Tap(host, game, 1);
        Assert.True(game.loser);
        Assert.Equal(level - 1, game.currentLevel);
        // No points had been won, and the penalty leaves the score at zero, not below.
        Assert.Equal(0, game.topGamePanel!.GetCurrentScore());
        host.StepUntil(() => !game.loser, 90, "the loss to pass");
        WaitForBoard(host, player);
        Assert.DoesNotContain(game.cells.Select(c => c.GameObject), board.Contains);
        // The level below has a 4 × 4 board with no holes left out of the list, hence 16 cells.
        Assert.Equal(16, game.cells.Count);
        Assert.Equal(game.sum, player.Target);
    }

    [Fact]
    public void When_the_clock_runs_out_with_no_win_the_results_show_and_a_tap_builds_no_path()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, g => g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = 3);
        WaitForBoard(host, player);
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 60 * 6, "the results");
        // A direct call reaches the game's own check, whatever the results panel may cover on
        // screen.
        game.OnButtonPress(Cell(game, 0));
        Assert.Empty(game.path);
        // Running out of time on an untouched board counts as no answer, right or wrong.
        Assert.Equal(0, game._stats.total);
    }

    [Fact]
    public void Taps_and_swipes_are_ignored_while_the_game_is_paused()
    {
        using var host = Start(lastLevel: 1);
        var game = Play(host, out var player);
        WaitForBoard(host, player);
        game.PauseTheGame();
        host.Step(30);
        // Goes straight to the game's handler, so the pause has to be respected there and not only
        // by the screen input.
        game.OnButtonPress(Cell(game, 0));
        Assert.Empty(game.path);
        Assert.Equal(0, game._stats.total);
    }

    [Fact]
    public void When_the_clock_runs_out_during_a_win_the_results_follow_the_count_up_once()
    {
        using var host = Start(lastLevel: 5);
        var game = Play(host, out var player, g =>
        {
            g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = 3;
            // Four cells give a count-up long enough to outlast what is left of the clock.
            g._config.lowestDifficulty.pathLength = g._config.highestDifficulty.pathLength = 4;
        });
        // The path has to start within the last second, or the win would be over before time runs
        // out.
        host.StepUntil(() => player.ReadyForAnswer && game.topGamePanel!.GetCurrentTime() <= 1, 60 * 5, "the last second");
        // Taken before the session ends, to tell later how many scores it saved.
        var scores = GameFramework.currentGameData!.scoreData.scores.Count;
        foreach (var cell in game.pathRight.ToList())
        {
            host.Tap(cell);
            host.Step();
        }
        Assert.True(game._animatingAnswer);
        host.StepUntil(() => game.topGamePanel!.GetCurrentTime() <= 0, 60 * 2, "the clock to run out");
        // The clock goes on during the count-up, so both conditions hold at once here: no time
        // left and a win still being counted.
        Assert.True(game._animatingAnswer);
        host.Step(5);
        // The end is held back while the count-up runs; ending now would show results before the
        // win is fully counted.
        Assert.False(game._gameEnded);
        Assert.False(game.resultGamePanel!.IsOpen);
        host.StepUntil(() => game.resultGamePanel.IsOpen, 60 * 3, "the results");
        Assert.False(game._animatingAnswer);
        Assert.Equal(TestState.GameComplete, game.currentState);
        Assert.Equal(["Accuracy", "Avg Response", NumberNodes.LongestPathRow], GameTestKit.ShownRows(game).Select(r => r.Label));
        Assert.Equal(("Accuracy", "100%"), GameTestKit.ShownRows(game)[0]);
        // A second finish after the results must change nothing: the saved scores grow by one for
        // the session, not by two.
        game.Finish();
        host.Step(30);
        Assert.Equal(scores + 1, GameFramework.currentGameData!.scoreData.scores.Count);
        output.WriteLine(string.Join(", ", GameTestKit.ShownRows(game)));
    }
}
