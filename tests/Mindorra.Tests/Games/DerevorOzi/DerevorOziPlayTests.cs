/*
 * Runs the real scene in a test host and checks the puzzle through its state, its texts and the
 * messages it logs. Play loads the scene and takes it past the pre-game; SplitTower can first give
 * it a fixed layout, and DragTo moves one box and returns the log of that drag. Waits are bounded
 * counts of host steps, so a puzzle that hangs fails with the name of what was awaited. Input
 * counts only in AwaitingInput, which is why the tests wait for that state or for the player to be
 * ready before they act.
 */
using Games.DerevorOzi;
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The puzzle played in its scene: dragging under the stacking rule, the move count, and the level step by solve time.</summary>
public class DerevorOziPlayTests : IDisposable
{
    private readonly TestHost _host = GameTestKit.StartHost(Main.SceneName, lastLevel: 4, seed: 5);

    /// <summary>
    /// currentGameData is static and would outlive this test's host, so it is cleared along with
    /// it.
    /// </summary>
    public void Dispose()
    {
        currentGameData = null;
        _host.Dispose();
    }

    private Main Play(Action<Main>? beforeStart = null)
    {
        var game = GameTestKit.Load(_host, Main.SceneName, beforeStart);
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
        // With WrongBySlowSolve set, the player first lets estRound / correctMult seconds and one
        // more go by, then makes the same shortest solution as a right answer. Only the time
        // differs between the two answers.
        player.Answer(_host, right: false);
        _host.StepUntil(() => game.currentState == TestState.Idle, 120, "the solved puzzle");
        // With a rank change of 1, level 3 goes to 2 here and back to 3 after the fast solve. Both
        // puzzles count as cleared.
        Assert.Equal(level - game.Config.levelCompleteRankChange, game.currentLevel);
        _host.StepUntil(() => player.ReadyForAnswer, 600, "the second puzzle");
        player.Answer(_host, right: true);
        _host.StepUntil(() => game.currentState == TestState.Idle, 120, "the solved puzzle");
        Assert.Equal(level, game.currentLevel);
        Assert.Equal(2, game.tally.RoundsCleared);
    }

    /// <summary>Every level plays the same layout: box 1 under box 3 on column 1, box 2 on column 2.</summary>
    private static void SplitTower(Main g)
    {
        // Both ends of the difficulty range get the layout, so the level the game starts on does
        // not matter. The five moves are: small to column 2, big to 3, small to 1, middle to 3,
        // small to 3.
        foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
            (d.box1, d.box2, d.box3, d.box4, d.box5, d.box6, d.optimumMoves) = (1, 2, 1, 0, 0, 0, 5);
    }

    /// <summary>Drags a box's picture to a screen point and waits until it rests; returns what the game logged meanwhile.</summary>
    private List<string> DragTo(Main game, DraggableBox box, Vector2 to)
    {
        // The log is never emptied, so its length before the drag marks where this drag's messages
        // begin.
        var before = _host.Logged.Count;
        _host.Drag(TestHost.ScreenPointOf(box._sprite!.GameObject), to, steps: 8);
        // A refused drag may leave nothing moving, in which case the wait ends at once; the extra
        // step after it lets the last messages arrive.
        _host.StepUntil(() => !game.Dragging && game.boxes.All(b => !b.IsMoving), 300, "the box to rest");
        _host.Step();
        return _host.Logged.Skip(before).Select(l => l.Message).Where(m => m.StartsWith("App ", StringComparison.Ordinal)).ToList();
    }

    /// <summary>
    /// Takes a column index from 0, while Columns reports numbers from 1 as the level data does, so
    /// Over(game, 1) aims at the column reported as 2.
    /// </summary>
    private static Vector2 Over(Main g, int column) => TestHost.ScreenPointOf(g.columns[column].Transform.Find("Pole")!.GameObject);

    /// <summary>
    /// A box whose container is none of the columns gives 0, since IndexOf returns -1.
    /// </summary>
    private static int[] Columns(Main g) => g.boxes.Take(3).Select(b => Array.IndexOf(g.columns, b.MyContainer) + 1).ToArray();

    [Fact]
    public void Only_a_top_box_moves_only_onto_a_bigger_one_and_its_own_column_takes_it_back_silently()
    {
        var game = Play(SplitTower);
        var player = new DerevorOziPlayer(game);
        _host.StepUntil(() => player.ReadyForAnswer, 600, "the puzzle");
        Assert.Equal("Moves: 0 / 5", game.movesText!.Text);
        Assert.Equal("Boxes: 3", game.boxText!.Text);
        var (big, middle, small) = (game.boxes[0], game.boxes[1], game.boxes[2]);
        var outside = new Vector2(270, 930);
        // The four drags share one scene, and each must leave layout and move count untouched for
        // the next. A covered box never starts a drag. OnDropFail and OnDropFailed are separate
        // messages: a box put back on its own column logs just the second.
        foreach (var (box, to, logged, name) in new (DraggableBox, Vector2, string[], string)[]
        {
            (big, Over(game, 2), ["App OnDragFailed"], "the covered box"),
            (small, Over(game, 0), ["App OnDragStart", "App OnDropFailed"], "back on its own column, silently"),
            (middle, Over(game, 0), ["App OnDragStart", "App OnDropFail", "App OnDropFailed"], "onto a smaller box"),
            (small, outside, ["App OnDragStart", "App OnDropFail", "App OnDropFailed"], "beside every column"),
        })
        {
            Assert.True(logged.SequenceEqual(DragTo(game, box, to)), name);
            Assert.Equal([1, 2, 1], Columns(game));
            Assert.Equal(0, game.moves);
        }
        Assert.Equal(["App OnDragStart", "App OnDropSuccess"], DragTo(game, small, Over(game, 1)));
        Assert.Equal([1, 2, 2], Columns(game));
        Assert.Equal("Moves: 1 / 5", game.movesText.Text);
        // The landed box's height is compared with the value held by the box beneath it, to within
        // 0.01.
        Assert.Equal(small.Transform.LocalPosition.Y, middle.RestPosition.Y, 0.01f);
        Assert.All(game.boxes.Take(3), b => Assert.True(b.IsVisible));
    }

    [Fact]
    public void A_skip_outside_the_wait_for_a_move_does_nothing_and_one_inside_ends_the_puzzle_unscored_but_cleared()
    {
        var game = Play(SplitTower);
        _host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the puzzle to fall in");
        var level = game.currentLevel;
        // The handlers are called directly, without the buttons or the question, so it is the
        // handlers themselves that must ignore a call while the puzzle is still falling in.
        game.OnSkipConfirmed();
        game.OnPressResetButton();
        Assert.Equal((TestState.ShowingTest, level), (game.currentState, game.currentLevel));
        _host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "the puzzle");
        game.OnSkipConfirmed();
        // No host step lies between the call and this check: the skip changes state and level at
        // once.
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal(level + game.currentDifficulty.restartRankOffset, game.currentLevel);
        _host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the next puzzle");
        // A skipped puzzle counts in "Rounds Cleared" and adds its time to "Avg Solve Time".
        Assert.Equal(1, game.tally.RoundsCleared);
        Assert.True(game.tally.AverageSolveTime > 0f);
        Assert.Equal(0, game.topGamePanel!.GetCurrentScore());
    }

    [Fact]
    public void A_level_the_columns_cannot_hold_refuses_the_game_with_its_reason()
    {
        // Columns run from 1 to 3, with 0 for an absent box, so 5 is out of range. One bad value
        // at the highest difficulty is enough to refuse the whole game, whichever level would be
        // played.
        var game = GameTestKit.Load<Main>(_host, Main.SceneName, g => g.Config.highestDifficulty.box4 = 5);
        _host.Step(5);
        Assert.Contains("box4 starts in column", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
