/*
 * Checks that the difficulty curve and the board files fit together, and that the region colours
 * can be told apart. A data component is loaded for each test that needs boards, and every level
 * is looked up in it. The game's own config check is run twice: on the shipped config, where it
 * must find nothing, and on a spoiled one, where it must name each fault.
 */
using Games.LatinSquares;
using Mindorra.Platform.Scene;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The curve walked at every level against the level files, and the region colours kept apart.</summary>
public class LatinSquaresConfigTests
{
    private static readonly LatinSquares.Config Config = GameConfigLoader.Load<LatinSquares.Config>(LatinSquares.GameName);

    /// <summary>
    /// Adding the component is not relied on to read the boards; DoLoad is called here so that the
    /// lookups have data.
    /// </summary>
    private static LatinSquaresData Loaded()
    {
        var data = new GameObject("Data").AddComponent<LatinSquaresData>();
        data.DoLoad();
        return data;
    }

    [Fact]
    public void Every_level_finds_boards_at_its_own_complexity_from_three_by_three_to_seven_by_seven()
    {
        var data = Loaded();
        Assert.Empty(ConfigCheck.Problems(Config, data, 49, 7, 8, 9, 9));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            // No fallback: the level's own complexity list has boards.
            Assert.True(data._levelDataAccessor![d.size - 1, d.complexity] != null, $"level {level}: no board of size {d.size} at complexity {d.complexity}");
            Assert.InRange(d.additionalBaked, 0, 2);
            Assert.InRange(d.numRounds, 3, 5);
            Assert.Equal(0f, d.levelTime);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0, $"level {level}: points");
            Assert.Equal((1, 1), (d.score.levelUp, d.score.levelDown));
            Assert.True(d.time.incorrectMult < d.time.correctMult, $"level {level}: the time rule");
        });
        // The ends of the curve are pinned: 3 by 3 at the lowest complexity with two extra baked
        // squares, up to 7 by 7 at complexity 4 with none.
        Assert.Equal((3, 0, 2), (levels[0].size, levels[0].complexity, levels[0].additionalBaked));
        Assert.Equal((7, 4, 0), (levels[^1].size, levels[^1].complexity, levels[^1].additionalBaked));
        for (var l = 1; l < levels.Count; l++)
        {
            Assert.True(levels[l].size >= levels[l - 1].size, $"level {l}: the board shrinks");
            // A bigger board is expected to take longer, and the session holds fewer of them.
            Assert.True(levels[l].time.estRound >= levels[l - 1].time.estRound && levels[l].numRounds <= levels[l - 1].numRounds, $"level {l}");
            // Complexity is compared only between levels of one size, since it may start low again
            // when the board grows.
            if (levels[l].size == levels[l - 1].size) Assert.True(levels[l].complexity >= levels[l - 1].complexity, $"level {l}: easier than {l - 1}");
        }
        // The list of sizes shows that the curve skips none on its way up.
        Assert.Equal([3, 4, 5, 6, 7], levels.Select(d => d.size).Distinct());
    }

    [Fact]
    public void The_config_check_refuses_a_size_without_boards_too_few_squares_and_a_celebration_of_one_note()
    {
        var data = Loaded();
        // This test changes the config, so it loads its own copy and leaves the shared static one
        // as it was.
        var config = GameConfigLoader.Load<LatinSquares.Config>(LatinSquares.GameName);
        config.highestDifficulty.size = 9;
        // Two faults come from size 9, which has no boards and needs 9 times 9 squares where 49
        // are offered. The third comes from passing 1 as the number of correct clips.
        var problems = ConfigCheck.Problems(config, data, 49, 7, 1, 9, 9).ToList();
        Assert.Contains(problems, p => p.Contains("at least 2 correct clips"));
        Assert.Contains(problems, p => p.Contains("level 20: no board of size 9 at complexity 0"));
        Assert.Contains(problems, p => p.Contains("needs 81 squares"));
    }

    [Fact]
    public void The_nine_region_colours_stay_apart_for_every_kind_of_colour_vision_and_light_up_visibly()
    {
        ColourVision.AssertDistinct(LatinSquaresLayout.ColorNames, LatinSquaresLayout.ShapeColors, minimumDeltaE: 12f);
        // Each colour is measured against its own lit form, because that is the change a player
        // has to notice on a square.
        for (var k = 0; k < LatinSquaresLayout.ShapeColors.Length; k++)
            ColourVision.AssertDistinct([LatinSquaresLayout.ColorNames[k], LatinSquaresLayout.ColorNames[k] + " lit"],
                [LatinSquaresLayout.ShapeColors[k], LatinSquaresLayout.HighlightColors[k]], minimumDeltaE: 10f);
    }
}
