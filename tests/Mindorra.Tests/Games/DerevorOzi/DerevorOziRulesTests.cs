/*
 * Checks the puzzle's logic without a scene: stacking rule, layouts, solver, solve judging, level
 * checks and box geometry. Level data names a column from 1 to 3 for each box, with 0 for absent;
 * FromStartColumns turns that into a TowerLayout whose columns count from 0. TowerSolver returns
 * moves that the tests replay through Move, which throws on an illegal one, so a replay proves
 * each step as well as the end. A higher rank is a smaller box, and the last column is the goal.
 */
using Games.DerevorOzi;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;

namespace Mindorra.Tests.GamePlay;

/// <summary>The stacking rule, the layouts it builds, the shortest-path solver and the solve judging.</summary>
public class DerevorOziRulesTests
{
    private static readonly int[] Ranks = [0, 1, 2, 3, 4, 5];

    [Theory]
    [InlineData(true, null, 3, DropOutcome.Moved)]             // empty floor
    [InlineData(true, 1, 3, DropOutcome.Moved)]                // on a smaller rank
    [InlineData(true, 3, 3, DropOutcome.ReturnedSilently)]     // its own column: it meets itself
    [InlineData(true, 4, 3, DropOutcome.Refused)]              // on a bigger rank
    [InlineData(false, null, 3, DropOutcome.Refused)]          // dropped beside every column
    public void A_box_rests_only_on_the_floor_or_a_smaller_rank(bool hasTarget, int? top, int moving, DropOutcome expected) =>
        Assert.Equal(expected, StackingRule.Judge(hasTarget, top, moving));

    [Fact]
    public void A_covered_box_cannot_move_and_equal_ranks_refuse_each_other()
    {
        // Each inner list is a column from the floor up: ranks 0 and 2 stand on the first, rank 1
        // on the second, and the third is empty.
        var layout = new TowerLayout([[0, 2], [1], []]);
        Assert.False(layout.CanMove(0, 2) && layout.Top(0) == 0, "the covered box 1 is not the one that moves");
        Assert.Equal(2, layout.Top(0));
        Assert.False(layout.CanMove(1, 0), "rank 1 on rank 2");
        Assert.False(layout.CanMove(2, 0), "nothing to lift from an empty column");
        Assert.False(layout.CanMove(0, 0), "a column onto itself");
        // Move checks the rule itself, so a caller that skips CanMove gets an exception instead of
        // an illegal stack.
        Assert.Throws<InvalidOperationException>(() => layout.Move(1, 0));
        Assert.False(StackingRule.MayRest(2, 2));
        Assert.False(new TowerLayout([[1, 1], [], []]).IsLegal);
    }

    [Fact]
    public void Start_columns_stack_in_box_order_and_leave_absent_boxes_out()
    {
        // The position in the array is the box and the value its column: the first and third boxes
        // share column 2, so ranks 0 and 2 land in Stack(1), and the two zeros leave four boxes.
        var layout = TowerLayout.FromStartColumns([2, 1, 2, 0, 3, 0], Ranks);
        Assert.Equal([1], layout.Stack(0));
        Assert.Equal([0, 2], layout.Stack(1));
        Assert.Equal([4], layout.Stack(2));
        Assert.Equal(4, layout.BoxCount);
        Assert.True(layout.IsLegal);
        Assert.False(layout.IsSolved);
        Assert.True(TowerLayout.FromStartColumns([3, 3, 0, 0, 0, 0], Ranks).IsSolved);
    }

    [Fact]
    public void The_solver_finds_the_known_minima_and_its_moves_solve_the_layout()
    {
        // A full tower of n boxes takes 2^n − 1 moves: 3, 7 and 63. With the biggest box alone on
        // column 2 it moves once, then the five others take 31, making 32; if it already stands on
        // the goal, 31 remain. A solved layout gives an empty list.
        foreach (var (columns, minimum) in new (int[], int)[]
        {
            ([1, 1, 0, 0, 0, 0], 3), ([1, 1, 1, 0, 0, 0], 7), ([1, 1, 1, 1, 1, 1], 63),
            ([2, 1, 1, 1, 1, 1], 32), ([3, 1, 1, 1, 1, 1], 31), ([1, 2, 0, 0, 0, 0], 2), ([3, 3, 3, 0, 0, 0], 0),
        })
        {
            var layout = TowerLayout.FromStartColumns(columns, Ranks);
            var moves = TowerSolver.Solve(layout);
            Assert.Equal(minimum, moves.Count);
            // The replay uses the same layout object that was solved, so it also relies on Solve
            // leaving that layout as it was.
            foreach (var move in moves) layout.Move(move.From, move.To);
            Assert.True(layout.IsSolved, string.Join(",", columns));
        }
    }

    [Fact]
    public void Every_layout_of_up_to_six_boxes_is_solved_by_a_path_no_longer_than_the_full_tower()
    {
        // 729 is 3^6, one code for each way to spread six boxes over three columns.
        for (var code = 0; code < 729; code++)
        {
            // Digit b of the code in base 3, plus one, is the column of box b: code 5 has the
            // digits 2, 1, 0, 0, 0, 0 and gives columns 3, 2, 1, 1, 1, 1.
            var columns = Enumerable.Range(0, 6).Select(b => code / (int)Math.Pow(3, b) % 3 + 1).ToArray();
            var layout = TowerLayout.FromStartColumns(columns, Ranks);
            var moves = TowerSolver.Solve(layout);
            Assert.InRange(moves.Count, 0, 63);
            foreach (var move in moves) layout.Move(move.From, move.To);
            Assert.True(layout.IsSolved);
        }
    }

    private static readonly Timing Time = new() { estRound = 10, scoreMod = 0.5f, penaltyClamp = 0.5f, correctMult = 1f };

    /// <summary>
    /// The scores fit 100 × (1 + 0.5 × (1 − t / 10)): 5 s gives 125, and 10.01 s gives 99.95, cut
    /// to 99. At 40 s the inner bracket would be −3 but is held at −0.5, which gives 75.
    /// </summary>
    [Theory]
    [InlineData(0f, 150, 1)]      // instant: the full speed bonus
    [InlineData(5f, 125, 1)]
    [InlineData(10f, 100, 1)]     // exactly estRound / correctMult rises
    [InlineData(10.01f, 99, -1)]  // a hair slower drops
    [InlineData(40f, 75, -1)]     // the penalty is clamped
    public void A_solve_scores_by_its_time_and_steps_the_level(float seconds, int score, int step)
    {
        Assert.Equal(score, SolveJudge.Score(100, Time, seconds));
        // The last argument is the size of the step, so the result is +2 or −2 here.
        Assert.Equal(step * 2, SolveJudge.LevelStep(Time, seconds, 2));
    }

    [Fact]
    public void The_exact_threshold_rises_for_a_ratio_that_floats_cannot_hold()
    {
        // 10 / 1.3 is rounded when stored as a float, so a solve at exactly that time must still
        // rise despite the rounding error.
        var time = new Timing { estRound = 10, scoreMod = 0.5f, penaltyClamp = 0.5f, correctMult = 1.3f };
        Assert.Equal(1, SolveJudge.LevelStep(time, 10f / 1.3f, 1));
    }

    [Fact]
    public void The_loader_refuses_levels_and_ranks_the_game_cannot_play()
    {
        // Builds a new valid level on each call, so one case's change cannot reach the next. The
        // unchanged level is checked first, which ties each later problem to its change.
        Difficulty Level(Action<Difficulty> change)
        {
            var d = new Difficulty { box1 = 1, box2 = 1, numRounds = 5, optimumMoves = 3, time = new Timing { estRound = 10 } };
            change(d);
            return d;
        }
        Assert.Empty(LayoutCheck.Problems(Level(_ => { })));
        foreach (var (change, reason) in new (Action<Difficulty>, string)[]
        {
            (d => d.box3 = 4, "box3 starts in column 4"), (d => d.box1 = -1, "box1 starts in column -1"),
            (d => { d.box1 = 0; d.box2 = 0; }, "no box"), (d => d.time.estRound = 0, "estRound is 0"),
            (d => d.numRounds = 0, "numRounds is 0"),
        })
            Assert.Contains(LayoutCheck.Problems(Level(change)), p => p.Contains(reason));
        Assert.Empty(LayoutCheck.RankProblems(Ranks, 6));
        // A repeated rank is reported at the later box: the second 1 belongs to box 3. Rank 6
        // fails below because six drop sounds allow only 0 to 5.
        Assert.Contains(LayoutCheck.RankProblems([0, 1, 1, 3, 4, 5], 6), p => p.Contains("box 3"));
        Assert.Contains(LayoutCheck.RankProblems([0, 1, 2, 3, 4, 6], 6), p => p.Contains("outside its 6 drop sounds"));
    }
}

/// <summary>Where boxes rest in a column.</summary>
public class DerevorOziColumnTests
{
    [Fact]
    public void Boxes_rest_from_the_floor_up_each_at_ninety_percent_of_the_box_below()
    {
        var empty = ColumnGeometry.Stack([]);
        Assert.Equal((0, -270f), (empty.Heights.Length, empty.Top));
        // Steps are 0.9 × 64 = 57.6, so the boxes rest at −270, −212.4 and −154.8; the top adds
        // 0.9 × 50 = 45 and gives −109.8. An empty column's top is the floor.
        var (at, top) = ColumnGeometry.Stack([64f, 64f, 50f]);
        Assert.Equal([-270f, -212.4f, -154.8f], at.Select(y => MathF.Round(y, 1)));
        Assert.Equal(-109.8f, MathF.Round(top, 1));
    }

    [Theory]
    [InlineData(540f, 960f, 1f)]          // the design's 16:9
    [InlineData(1000f, 1900f, 1f)]        // exactly 1.9 keeps the authored size
    [InlineData(1080f, 2340f, 0.8205f)]   // 19.5:9 shrinks by (16/9) / (height / width)
    public void Boxes_keep_their_size_up_to_a_screen_of_1_9_and_shrink_above_it(float width, float height, float scale)
    {
        Assert.Equal(scale, BoxFit.Scale(width, height), 3);
        var size = BoxFit.SpriteSize(new System.Numerics.Vector2(172, 56), BoxFit.Scale(width, height));
        // Compares whole parts only: 172 × 0.8205 gives 141 and 56 × 0.8205 gives 45. The 0.001
        // keeps a product that falls a hair short of a whole number from losing one.
        Assert.Equal(((int)(172 * scale + 0.001f), (int)(56 * scale + 0.001f)), ((int)size.X, (int)size.Y));
    }
}
