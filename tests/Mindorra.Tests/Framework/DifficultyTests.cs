/*
 * Pins down how difficulty records are blended, cloned and rounded. Lowest and Highest build the
 * two ends, TwoCellWeights supplies the progress curves, and AverageFields mixes them at a
 * progress from 0 to 1. The blending tests differ only in curves, progress and array lengths, so
 * each expected number can be worked out from those two records. The clone test uses Holder, and
 * the last two theories check XmlConfig's rounding on its own.
 */
using System.Numerics;
using Mindorra.Platform.Tweens;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.Framework;

public class DifficultyTests
{
    public enum Shape { Dot, Ring }

    public sealed class Cell
    {
        public int count;
        public float speed;
    }

    public sealed class CellWeights
    {
        public Curve count = new();
        public Curve speed = new();
    }

    /// <summary>
    /// Mixes field types on purpose: whole numbers and floats move with progress, while the enum,
    /// bool, double and vector fields must keep the easiest record's values.
    /// </summary>
    public sealed class Difficulty : XmlConfig.StandardDifficulty
    {
        public Scoring score = new();
        public GridSize grid = new();
        public Cell[] cells = [];
        public Shape shape;
        public bool hints;
        public double ratio;
        public Vector2 spread;
        public int bonus;
    }

    public sealed class Weights : XmlConfig.StandardWeights
    {
        public Scoring score = new();
        public GridSize grid = new();
        public CellWeights[] cells = [];
        public Curve shape = Curve.Constant(1f);
        /// <summary>
        /// Matches no field of Difficulty, so it must have no effect. In particular it must not be
        /// borrowed for bonus, which has no curve of its own.
        /// </summary>
        public Curve unrelated = Curve.Constant(0.5f);
    }

    /// <summary>
    /// Builds a new record on each call, so a test may change its copy without touching another's.
    /// The third cell is 0 here and 10 in Highest, which makes any movement of it obvious.
    /// </summary>
    private static Difficulty Lowest() => new()
    {
        levelTime = 60, numRounds = 1, restartRankOffset = -2,
        score = new() { correct = 10, levelUp = 3 },
        grid = new() { width = 3, height = 3 },
        cells = [new() { count = 1, speed = 1 }, new() { count = 2, speed = 2 }, new() { count = 0, speed = 0 }],
        shape = Shape.Dot, hints = true, ratio = 0.25, spread = new(1, 1), bonus = 0,
    };

    private static Difficulty Highest() => new()
    {
        levelTime = 30, numRounds = 6, restartRankOffset = -6,
        score = new() { correct = 50, levelUp = 5 },
        grid = new() { width = 6, height = 5 },
        cells = [new() { count = 4, speed = 3 }, new() { count = 6, speed = 4 }, new() { count = 10, speed = 10 }],
        shape = Shape.Ring, hints = false, ratio = 0.75, spread = new(9, 9), bonus = 10,
    };

    /// <summary>
    /// Two weight records against three cells: the number of weight records decides how many cells
    /// move, so the third one stays put.
    /// </summary>
    private static Weights TwoCellWeights() => new() { cells = [new(), new()] };

    [Theory]
    [InlineData(0f, 60f, 1, 10, 3, 1)]
    [InlineData(1f, 30f, 6, 50, 6, 4)]
    // halves go to the even neighbour: 1→6 at 0.5 is 3.5 → 4; 3→6 is 4.5 → 4; 1→4 is 2.5 → 2
    [InlineData(0.5f, 45f, 4, 30, 4, 2)]
    public void Linear_progress_moves_every_number_including_nested_records_and_array_elements(float delta, float levelTime, int rounds, int correct, int width, int firstCount)
    {
        var d = DifficultyHelper.AverageFields(Lowest(), Highest(), TwoCellWeights(), delta);
        // Compared to four decimals because float blending need not land exactly on 45; the whole
        // numbers below are already rounded and are compared exactly.
        Assert.Equal(levelTime, d.levelTime, 4);
        Assert.Equal(rounds, d.numRounds);
        Assert.Equal(correct, d.score.correct);
        Assert.Equal(width, d.grid.width);
        Assert.Equal(firstCount, d.cells[0].count);
    }

    [Fact]
    public void Curves_shape_progress_and_may_lead_beyond_the_hardest_record()
    {
        var w = TwoCellWeights();
        // At progress 0.5 the middle key gives 0.8, so levelTime covers 0.8 of the way from 60
        // down to 30 and lands on 36, not on the linear 45.
        w.levelTime = new Curve(new Keyframe(0, 0), new Keyframe(0.5f, 0.8f), new Keyframe(1, 1));
        // A curve value above 1 is not clamped: 10 + 1.2 × 40 = 58, which is past the hardest
        // record's 50.
        w.score.correct = Curve.Constant(1.2f);
        w.grid.width = new Curve(); // no keys: linear
        w.cells[0].speed = Curve.Constant(1f); // inside array elements progress stays linear

        var d = DifficultyHelper.AverageFields(Lowest(), Highest(), w, 0.5f);

        Assert.Equal(60f - 0.8f * 30f, d.levelTime, 3);
        Assert.Equal(58, d.score.correct);
        Assert.Equal(4, d.grid.width);
        // The constant curve would give the full 3; linear progress gives 1 + 0.5 × 2 = 2.
        Assert.Equal(2f, d.cells[0].speed, 4);
        // A field without a curve of its name moves linearly, whatever the other curves do.
        Assert.Equal(5, d.bonus);
    }

    [Fact]
    public void Only_as_many_array_elements_as_weight_records_move_and_other_fields_keep_the_easiest_values()
    {
        // Kept in a variable so the end of the test can check that changing the result leaves this
        // input alone.
        var lowest = Lowest();
        var d = DifficultyHelper.AverageFields(lowest, Highest(), TwoCellWeights(), 1f);

        // Progress is 1, so the first two cells reach the hardest counts, while the third has no
        // weight record and keeps 0 instead of going to 10.
        Assert.Equal([4, 6, 0], d.cells.Select(c => c.count));
        Assert.Equal(Shape.Dot, d.shape);
        Assert.True(d.hints);
        Assert.Equal(0.25, d.ratio);
        Assert.Equal(new Vector2(1, 1), d.spread);

        // Writes into a nested array element and a nested record. If the result shared either with
        // the input, the following checks would read 99 instead of 1 and 10.
        d.cells[0].count = 99;
        d.score.correct = 99;
        Assert.Equal(1, lowest.cells[0].count);
        Assert.Equal(10, lowest.score.correct);
        Assert.Equal(9, lowest.grid.area);

        // As many weight records as elements: every element moves.
        var all = DifficultyHelper.AverageFields(Lowest(), Highest(), new Weights { cells = [new(), new(), new()] }, 1f);
        Assert.Equal([4, 6, 10], all.cells.Select(c => c.count));
        // A hardest array shorter than the interpolated part is refused by name.
        var shortHighest = Highest();
        // Leaves one element where two weight records ask for two, so the second cell has no
        // hardest value to move towards.
        shortHighest.cells = shortHighest.cells[..1];
        var e = Assert.Throws<InvalidOperationException>(() => DifficultyHelper.AverageFields(Lowest(), shortHighest, TwoCellWeights(), 0.5f));
        Assert.Contains("cells", e.Message);
    }

    [Fact]
    public void A_nested_record_without_weights_is_refused_by_name()
    {
        // The type arguments are spelled out because a null literal gives the compiler nothing to
        // infer the weights type from.
        var e = Assert.Throws<InvalidOperationException>(() => DifficultyHelper.AverageFields<Difficulty, Weights>(Lowest(), Highest(), null, 0.5f));
        Assert.Contains("score", e.Message);
    }

    [Fact]
    public void Deep_clone_copies_arrays_lists_and_records_and_keeps_values_and_private_state()
    {
        // Sets empty to null although its initializer is "kept", so the copy shows what cloning
        // does with a null field.
        var source = new Holder { name = "a", cells = [new() { count = 3 }], list = [1, 2], shape = Shape.Ring, empty = null };
        source.SetSecret(7);

        var copy = DeepCloner.DeepClone(source)!;

        Assert.NotSame(source.cells, copy.cells);
        Assert.NotSame(source.cells[0], copy.cells[0]);
        Assert.Equal(3, copy.cells[0].count);
        Assert.NotSame(source.list, copy.list);
        Assert.Equal([1, 2], copy.list);
        // Strings are immutable, so sharing the same instance is harmless and no copy is expected.
        Assert.Same(source.name, copy.name);
        Assert.Equal(Shape.Ring, copy.shape);
        Assert.Equal(7, copy.Secret);
        // A null in the source is not carried over: the copy keeps the value its own initializer
        // gave the field.
        Assert.Equal("kept", copy.empty);
        Assert.Null(DeepCloner.DeepClone<Holder>(null));
    }

    public sealed class Holder
    {
        public string name = "";
        public Cell[] cells = [];
        public List<int> list = [];
        public Shape shape;
        public string? empty = "kept";
        /// <summary>
        /// Private and reached only through Secret and SetSecret, so a clone that looked at public
        /// fields alone would lose the 7.
        /// </summary>
        private int _secret;
        public int Secret => _secret;
        public void SetSecret(int v) => _secret = v;
    }

    [Theory]
    [InlineData(42.5f, 5f, 40f)]
    [InlineData(47.6f, 5f, 45f)]
    [InlineData(42.5f, 0.5f, 42f)]
    [InlineData(43.5f, 0f, 44f)]
    public void Session_time_rounds_to_its_step_and_a_step_below_one_gives_whole_seconds(float time, float step, float expected)
    {
        // Goes down to a multiple of the step: 47.6 with step 5 gives 45, although 50 is nearer.
        // With a step below one the time goes to a whole second, halves to the even neighbour, so
        // 42.5 gives 42 and 43.5 gives 44.
        Assert.Equal(expected, new XmlConfig { levelTimeRounding = step }.RoundLevelTime(time));
    }

    [Theory]
    [InlineData(47, 10, 40)]
    [InlineData(-47, 10, -40)]
    [InlineData(47, 0, 47)]
    public void Points_round_down_to_their_step(int points, int step, int expected)
    {
        // The remainder is dropped towards zero, so -47 becomes -40 and not -50. A step of 0
        // leaves the points as they are instead of dividing by it.
        Assert.Equal(expected, new XmlConfig { levelScoreRounding = step }.RoundPoints(points));
    }
}
