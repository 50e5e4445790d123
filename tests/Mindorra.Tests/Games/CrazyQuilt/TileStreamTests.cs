/*
 * Pins down how TileStream chooses the next fractal and its turn. Two tests replace the random
 * source with scripted draws, so every refusal and turn can be traced by hand. A third runs a long
 * seeded stream and checks each tile against those before it, and the last covers the smallest set
 * allowed. The RandomScope has to be open before the stream draws anything.
 */
using Games.CrazyQuilt;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

public class TileStreamTests
{
    [Fact]
    public void A_memorising_phase_starts_upright_never_repeats_the_previous_tile_and_queues_one_tile_to_judge()
    {
        // n = 3 over 5 fractals: first tile 2; then 2 again (refused) and 4, turned; 4 again (refused) and 0, upright;
        // then the judged tile: no match (0.9 ≥ 0.5), drawing 2 (tile n back, refused), 0 (newest, refused), 1.
        var random = new ScriptedRandom(ints: [2, 2, 4, 4, 0, 2, 0, 1], floats: [0.2f, 0.7f, 0.9f, 0.3f]);
        using var _ = new RandomScope(random);
        var stream = new TileStream(5);
        // This leftover tile must be gone after InitializeRound, since the expected list below
        // starts with the first drawn tile.
        stream.Add(new TileData(3, true));

        stream.InitializeRound(3, matchingChance: 0.5f, rotationChance: 0.5f);

        Assert.Equal(
            [new TileData(2, false), new TileData(4, true), new TileData(0, false), new TileData(1, true)],
            stream.Tiles);
        Assert.False(stream.currentMatch);
        // Each draw asks for the full range 0 to 5, so unwanted fractals are refused by drawing
        // again, not by narrowing the range.
        Assert.All(random.IntRequests, r => Assert.Equal((0, 5), r));
    }

    [Theory]
    // A repeat keeps the turn of the tile it repeats unless the rotation draw turns it the other way.
    [InlineData(false, 0.9f, false)]
    [InlineData(false, 0.1f, true)]
    [InlineData(true, 0.9f, true)]
    [InlineData(true, 0.1f, false)]
    public void A_match_repeats_the_fractal_n_back_and_turns_against_it_by_the_rotation_chance(bool targetTurned, float rotationDraw, bool expectTurned)
    {
        using var _ = new RandomScope(new ScriptedRandom(floats: [0.1f, rotationDraw]));
        var stream = new TileStream(4);
        stream.Add(new TileData(3, targetTurned));
        stream.Add(new TileData(1, false));

        var tile = stream.QueueNextImage(2, matchingChance: 0.5f, rotationChance: 0.5f);

        Assert.True(stream.currentMatch);
        Assert.Equal(new TileData(3, expectTurned), tile);
        Assert.Equal(tile, stream.Newest);
    }

    [Fact]
    public void Over_a_long_seeded_stream_non_matches_avoid_the_fractal_n_back_and_the_newest_and_matches_follow_the_chance()
    {
        using var _ = new RandomScope(new SeededRandom(14));
        // Three is the tightest set: when the tile two back and the newest differ, just one
        // fractal is left for a non-match.
        var stream = new TileStream(3);
        stream.InitializeRound(2, 0.4f, 0.5f);
        var matches = 0;
        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            // Target and newest are read before queueing, because the new tile becomes the newest
            // and shifts what lies two back.
            var before = stream.Tiles.Count;
            var target = stream.Tiles[before - 2];
            var newest = stream.Newest;
            var tile = stream.QueueNextImage(2, 0.4f, 0.5f);
            if (stream.currentMatch)
            {
                matches++;
                Assert.Equal(target.Fractal, tile.Fractal);
            }
            else
            {
                Assert.NotEqual(target.Fractal, tile.Fractal);
                Assert.NotEqual(newest.Fractal, tile.Fractal);
            }
        }
        // With 4000 draws at 0.4 the standard deviation is about 0.008, so the 0.03 margin is
        // nearly four of them.
        Assert.InRange(matches / (float)draws, 0.37f, 0.43f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_set_of_fewer_than_three_fractals_is_refused_with_a_clear_error(int count)
    {
        var error = Assert.Throws<InvalidDataException>(() => new TileStream(count));
        Assert.Contains("at least 3", error.Message);
    }
}
