using Games.ZodOzodirido;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>Where the dog goes, what each step asks and when a level change starts a new sequence, proved over many seeds at every level.</summary>
public class ZodOzodiridoRulesTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    private sealed class Spot(int index)
    {
        public readonly int Index = index;
        public override string ToString() => Index.ToString();
    }

    private static List<Spot> Spots(int count) => Enumerable.Range(0, count).Select(i => new Spot(i)).ToList();

    /// <summary>
    /// Plays a sequence the way the game does: an opening run, then answer steps, each visit joining the trail. Every step
    /// checks the dog's draws: never twice in a row on one tile, never on the answer tile.
    /// </summary>
    private static void PlaySequence(IReadOnlyList<Spot> tiles, int n, int steps, string where)
    {
        var trail = DogTrail.DrawOpening(tiles, n);
        Assert.Equal(n, trail.Count);
        for (var i = 1; i < trail.Count; i++) Assert.False(ReferenceEquals(trail[i], trail[i - 1]), $"{where}: opening visit {i} repeats");
        for (var step = 0; step < steps; step++)
        {
            var answer = DogTrail.AnswerOf(trail, n);
            Assert.Same(trail[trail.Count - n], answer);
            var next = DogTrail.DrawNext(tiles, trail, n);
            Assert.Contains(next, tiles);
            Assert.False(ReferenceEquals(next, answer), $"{where}: step {step} puts the dog on the answer tile");
            Assert.False(ReferenceEquals(next, trail[^1]), $"{where}: step {step} repeats the last tile");
            trail.Add(next);
        }
    }

    [Fact]
    public void Every_sequence_at_every_level_over_many_seeds_keeps_the_dog_off_its_last_tile_and_the_answer_tile()
    {
        var placed = new int[DogHouseData.TileCount];
        for (var seed = 0; seed < 200; seed++)
        {
            using var scope = new RandomScope(new SeededRandom(seed));
            GameDataKit.EachLevel(Config, (level, d) =>
            {
                var tiles = Spots(d.gridSize);
                PlaySequence(tiles, d.nBackValue, 40, $"seed {seed}");
            });
        }
        // The smallest grids the data may give: two tiles at 1-back, three at 2- and 3-back.
        foreach (var (grid, n) in new[] { (2, 1), (3, 2), (3, 3), (15, 3) })
            for (var seed = 0; seed < 200; seed++)
            {
                using var scope = new RandomScope(new SeededRandom(seed));
                var tiles = Spots(grid);
                PlaySequence(tiles, n, 60, $"{grid} tiles, {n}-back, seed {seed}");
                if (grid == 15) placed[DogTrail.DrawNext(tiles, DogTrail.DrawOpening(tiles, n), n).Index]++;
            }
        Assert.All(placed, c => Assert.True(c > 0, "every one of fifteen tiles is drawn: " + string.Join(",", placed)));
    }

    [Fact]
    public void A_source_that_always_answers_the_same_cannot_hold_a_draw()
    {
        // A redraw-while-equal loop would spin for ever on this source; one draw among the allowed tiles cannot.
        using var scope = new RandomScope(new ScriptedRandom());
        var tiles = Spots(3);
        var trail = DogTrail.DrawOpening(tiles, 3);
        Assert.Equal([0, 1, 0], trail.Select(t => t.Index));
        Assert.Equal(2, DogTrail.DrawNext(tiles, trail, 2).Index); // neither the answer (1) nor the last visit (0)
        Assert.Throws<InvalidOperationException>(() => DogTrail.DrawExcept(tiles.Take(1).ToList(), tiles[0], null));
    }

    [Theory]
    [InlineData(1, "ABCD", 'D')]
    [InlineData(2, "ABCD", 'C')]
    [InlineData(3, "ABCD", 'B')]
    [InlineData(3, "ABC", 'A')]
    [InlineData(2, "A", null)]
    public void Each_step_asks_for_the_visit_n_before_the_one_shown(int n, string trail, char? answer)
    {
        var spots = trail.Select(c => new Spot(c)).ToList();
        Assert.Equal(answer, (char?)DogTrail.AnswerOf(spots, n)?.Index);
        Assert.Equal(trail.Length - n, DogTrail.AnswerIndex(trail.Length, n));
    }

    [Theory]
    [InlineData(4, 1, 4, 1, false, false)]
    [InlineData(4, 1, 5, 1, true, true)]
    [InlineData(7, 1, 7, 2, true, false)]
    [InlineData(8, 2, 9, 3, true, true)]
    [InlineData(9, 2, 9, 2, false, false)]
    public void A_new_grid_size_or_n_starts_a_new_sequence_and_only_a_new_grid_size_lays_it_out_again(
        int gridBefore, int nBefore, int grid, int n, bool newSequence, bool relayout)
    {
        // Times and points change with every level; they never start a sequence.
        var now = new Difficulty { gridSize = grid, nBackValue = n, stimulusUpTime = 0.3f, blankTime = 0.2f, levelTime = 45 };
        now.score.correct = 99;
        Assert.Equal(newSequence, SequenceChange.StartsNewSequence(gridBefore, nBefore, now));
        Assert.Equal(relayout, SequenceChange.NeedsRelayout(gridBefore, now));
    }
}
