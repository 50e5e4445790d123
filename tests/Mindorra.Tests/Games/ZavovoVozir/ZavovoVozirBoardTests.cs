using Games.ZavovoVozir;
using Mindorra.Platform.Logging;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The board generator, proved over many seeds at every level of the game's data, and its rules as tables.</summary>
public class ZavovoVozirBoardTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>Replays a board as a player would: from the start number, every step's result is on exactly one globe.</summary>
    private static void AssertSound(Board board, Difficulty d, string at)
    {
        var area = BoardGenerator.Area(d);
        Assert.True(board.Globes.Count == area, $"{at}: {board.Globes.Count} globes for {area}");
        Assert.True(board.Globes.Distinct().Count() == area, $"{at}: globes repeat a number");
        var value = board.Start;
        var results = new HashSet<int>();
        foreach (var step in board.Steps)
        {
            Assert.InRange(step.Operand, d.operandValue.min, d.operandValue.max - 1);
            var next = step.ApplyTo(value);
            Assert.True(next == step.Result, $"{at}: {value} {step.Sign} {step.Operand} is {next}, not {step.Result}");
            Assert.True(next > 0 && next <= d.maximumValue, $"{at}: result {next} outside 1 … {d.maximumValue}");
            Assert.True(results.Add(next), $"{at}: result {next} twice");
            Assert.True(board.Globes.Count(g => g == next) == 1, $"{at}: result {next} not on exactly one globe");
            switch (step.Operator)
            {
                case Operator.Subtraction: Assert.True(next >= d.baseValue.min, $"{at}: {next} below the floor {d.baseValue.min}"); break;
                case Operator.Addition: Assert.True(next <= BoardGenerator.AddLimit(d), $"{at}: {next} above the addition limit"); break;
                case Operator.Multiplication: Assert.True(next <= BoardGenerator.MulLimit(d), $"{at}: {next} above the multiplication limit"); break;
                case Operator.Division: Assert.True(value % step.Operand == 0, $"{at}: {value} ÷ {step.Operand} is not exact"); break;
            }
            value = next;
        }
        if (board.Steps.Count > 0) Assert.Equal((results.Min(), results.Max()), (board.MinResult, board.MaxResult));
    }

    /// <summary>Operands drawn for one board (a chain that runs short spends its 10 000 passes): the most seen here is 10 005; the bound is about twice that.</summary>
    private const int MostOperandsDrawn = 21_000;

    [Fact]
    public void Every_board_at_every_level_fills_its_globes_with_one_sound_chain_over_many_seeds_within_a_bounded_number_of_draws()
    {
        var work = new WorkBound();
        var multiplied = false;
        GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            for (var seed = 0; seed < 150; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 31 + level));
                var board = work.Measure($"level {level}, seed {seed}", () => BoardGenerator.Generate(d));
                AssertSound(board, d, $"level {level}, seed {seed}");
                Assert.True(board.Steps.Count == BoardGenerator.Area(d), $"level {level}, seed {seed}: a chain of {board.Steps.Count} for {BoardGenerator.Area(d)} globes");
                if (d.multiplyOrDivideChance == 0f)
                    Assert.DoesNotContain(board.Steps, s => s.Operator is Operator.Multiplication or Operator.Division);
                multiplied |= board.Steps.Any(s => s.Operator == Operator.Multiplication);
            }
        });
        Assert.True(multiplied, "no board of the harder levels multiplies");
        work.AssertAtMost(MostOperandsDrawn, output);
    }

    [Fact]
    public void A_board_its_ranges_cannot_fill_keeps_its_longest_chain_and_fills_the_rest_with_numbers_that_are_no_result()
    {
        var d = Config.Interpolate(1f);
        d.baseValue.min = 2; d.baseValue.max = 3;
        d.operandValue.min = 1; d.operandValue.max = 3;
        d.maximumValue = 9;
        d.multiplyOrDivideChance = 0f;
        using var _ = new RandomScope(new SeededRandom(4));
        var board = BoardGenerator.Generate(d);
        Assert.InRange(board.Steps.Count, 1, BoardGenerator.Area(d) - 1);
        AssertSound(board, d, "starved board");
        Assert.All(board.Globes.Except(board.Results), n => Assert.True(n > 0));

        d.operandValue.max = d.operandValue.min; // an empty pool: no steps at all, every globe a distractor
        var empty = BoardGenerator.Generate(d);
        Assert.Empty(empty.Steps);
        Assert.Equal(BoardGenerator.Area(d), empty.Globes.Distinct().Count());
    }

    /// <summary>A level of small ranges whose chains can be followed by hand: the grid, start range, operands from … to (excluded), repeats.</summary>
    private static Difficulty Small(int width, int height, (int Min, int Max) start, (int Min, int Max) operands, int repeat)
    {
        var d = Config.Interpolate(0f);
        (d.gridSize.width, d.gridSize.height) = (width, height);
        (d.baseValue.min, d.baseValue.max) = start;
        (d.operandValue.min, d.operandValue.max) = operands;
        d.operatorRepeat = repeat;
        d.maximumValue = 150;
        d.multiplyOrDivideChance = 1f;
        return d;
    }

    public static TheoryData<string, Difficulty, int[], string> ScriptedChains => new()
    {
        {
            // add limit 4 + 6 + 3 × 5 = 25, multiply limit 25 × 4 = 100; pool 2, 3, 4
            "three additions, a product past the limit turns to division, which takes the pool's first divisor when the drawn operand does not divide, and stops on a result already on the board",
            Small(3, 3, (4, 6), (2, 5), repeat: 3),
            // start 5; +3 ×3; draw ×; ×4 (224 refused); ÷ drawn 3 → 2 (14 is taken); draw −; −4 ×3; draw +; +2 fills the board; draw −
            [5, 1, 2, 2, 1, 1, 2, 0, 0, 1],
            "5: +3=8 +3=11 +3=14 ×4=56 ÷2=28 −4=24 −4=20 −4=16 +2=18"
        },
        {
            // add limit 2 + 5 + 2 × 4 = 15, multiply limit 15 × 2 = 30; pool 2, 3
            "a difference may reach the start range's minimum and a sum the add limit, a result may equal the start number, and a sum past the limit ends the run",
            Small(3, 3, (2, 5), (2, 4), repeat: 2),
            // start 4; +2 ×2; draw −; −3 ×2; draw +; +2 (6 is taken); draw ×; ×3 (36 refused); ÷2 (6 taken); draw +; +3 (18 refused); draw −; −2 ×2; draw +
            [4, 0, 1, 1, 0, 0, 2, 1, 0, 0, 1, 1, 0, 0],
            "4: +2=6 +2=8 −3=5 −3=2 +2=4 ×3=12 +3=15 −2=13 −2=11"
        },
    };

    [Theory]
    [MemberData(nameof(ScriptedChains))]
    public void A_chain_follows_the_runs_limits_and_operator_changes_step_by_step(string because, Difficulty d, int[] draws, string chain)
    {
        // Every operator draw is taken (chance 1), so each scripted float only has to be at most 1. Past the script the
        // draws alternate 0, 1, so a chain that strays from it still ends within its passes.
        var tail = Enumerable.Range(0, 3 * BoardGenerator.MaxPasses).Select(i => i % 2);
        using var _ = new RandomScope(new ScriptedRandom(draws.Concat(tail), Enumerable.Repeat(0.5f, 10)));
        var built = BoardGenerator.BuildChain(d, BoardGenerator.Area(d));
        var shown = $"{built.Start}: " + string.Join(" ", built.Steps.Select(s => $"{s.Sign}{s.Operand}={s.Result}"));
        Assert.True(chain == shown, $"{because}\n  expected {chain}\n  built    {shown}");
        Assert.Equal((built.Steps.Min(s => s.Result), built.Steps.Max(s => s.Result)), (built.MinResult, built.MaxResult));
    }

    [Theory]
    // chance, scripted draws (operator index, float) → the operator taken after Addition
    [InlineData(0f, new[] { 2, 3, 1 }, new[] { 0.5f, 0.01f, 0.9f }, Operator.Subtraction)] // × and ÷ refused at chance 0
    [InlineData(0f, new[] { 2, 1 }, new[] { 0f, 0f }, Operator.Multiplication)]           // … unless the float is exactly 0
    [InlineData(1f, new[] { 3 }, new[] { 1f }, Operator.Division)]                       // chance 1 takes them all
    [InlineData(0.5f, new[] { 0, 0, 2 }, new[] { 0.1f, 0.2f, 0.5f }, Operator.Multiplication)] // the same operator is drawn again
    [InlineData(0.5f, new[] { 2, 1 }, new[] { 0.51f, 0.9f }, Operator.Subtraction)]
    public void The_operator_draw_always_changes_and_takes_multiplying_or_dividing_only_by_the_chance(float chance, int[] ops, float[] floats, Operator expected)
    {
        using var _ = new RandomScope(new ScriptedRandom(ops, floats));
        Assert.Equal(expected, BoardGenerator.DrawOperator(Operator.Addition, chance));
    }

    [Theory]
    [InlineData(10, 10, 40, 10, 0)]  // the lowest result: the first clip
    [InlineData(40, 10, 40, 10, 9)]  // the highest: the last
    [InlineData(25, 10, 40, 10, 5)]  // 15 × (10 / 30) = 5
    [InlineData(12, 12, 12, 10, 0)]  // a board of one step
    [InlineData(11, 10, 13, 8, 3)]   // 1 × (8 / 3) = 2.67 → 3
    public void The_correct_clip_follows_the_results_place_in_the_boards_range(int value, int min, int max, int clips, int index) =>
        Assert.Equal(index, Main.CorrectClipIndex(value, min, max, clips));
}
