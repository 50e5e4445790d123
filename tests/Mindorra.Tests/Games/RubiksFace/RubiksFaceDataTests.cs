/*
 * Checks the colour puzzle's level data, its palette and the check that refuses unplayable data.
 * ConfigCheck.Problem judges one level and returns a message or null; ConfigCheck.Check goes
 * through a whole config and throws with the level's number before that message. The tests cover
 * the shipped data first and then data spoiled on purpose.
 */
using Games.RubiksFace;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

public class RubiksFaceDataTests
{
    private static readonly RubiksFace.Config Config = GameConfigLoader.Load<RubiksFace.Config>(RubiksFace.GameName);

    [Fact]
    public void Levels_grow_from_two_colours_and_one_shift_to_five_colours_and_six_shifts_by_rounds()
    {
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.Null(ConfigCheck.Problem(d, RubiksFaceLayout.TileColours.Length));
            Assert.Equal(0f, d.levelTime);
            Assert.Equal(5, d.numRounds);
            Assert.True(d.score.correct > 0);
        });
        Assert.Equal((2, 1, 15), (levels[0].ColorCount, levels[0].Swaps, levels[0].time.estRound));
        Assert.Equal((5, 6, 60), (levels[^1].ColorCount, levels[^1].Swaps, levels[^1].time.estRound));
        // No step may ask for fewer colours, fewer shifts or less time than the one before.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].ColorCount >= levels[i - 1].ColorCount && levels[i].Swaps >= levels[i - 1].Swaps
                        && levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i}");
    }

    [Fact]
    public void The_six_tile_colours_stay_apart_for_every_kind_of_colour_vision_and_each_has_its_own_mark()
    {
        Assert.Equal(6, RubiksFaceLayout.TileColours.Length);
        ColourVision.AssertDistinct(RubiksFaceLayout.ColourNames, RubiksFaceLayout.TileColours);
        // The marks let tiles be told apart without colour, so no two colours may share one.
        Assert.Equal(RubiksFaceLayout.TileColours.Length, RubiksFaceLayout.Glyphs.Distinct().Count());
        foreach (var glyph in RubiksFaceLayout.Glyphs)
            Assert.True(File.Exists(Path.Combine(Mindorra.Platform.Assets.AssetStore.Root, "games", RubiksFace.GameName, "sprites", glyph + ".svg")), glyph);
    }

    /// <summary>
    /// The last case sits on every limit at once: five colours from a palette of five and an
    /// estimate of 1 are accepted, and null means no problem.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 6, 10, "the session needs a round count")]
    [InlineData(5, 6, 5, 10, "6 colours asked, the palette holds 5")]
    [InlineData(5, 1, 1, 10, "the palette needs two colours")]
    [InlineData(5, 3, 6, 0, "no expected round time")]
    [InlineData(5, 5, 5, 1, null)]
    public void Data_without_a_round_count_or_with_too_small_a_palette_is_refused(int rounds, int colours, int palette, int estRound, string? problem)
    {
        // Playable data from the lowest level is the base, so only the three values set below can
        // cause a problem.
        var d = Config.Interpolate(0f);
        d.numRounds = rounds;
        d.ColorCount = colours;
        d.time.estRound = estRound;
        Assert.Equal(problem, ConfigCheck.Problem(d, palette));
    }

    [Fact]
    public void A_config_is_refused_by_the_level_that_cannot_be_played_and_the_message_names_it()
    {
        // The config is loaded afresh because the changes below would otherwise spoil the static
        // one that other tests read.
        var config = GameConfigLoader.Load<RubiksFace.Config>(RubiksFace.GameName);
        // The unchanged data must pass first, which ties the later refusal to the changes made
        // here.
        ConfigCheck.Check(config, RubiksFaceLayout.TileColours.Length);
        // Two levels: the first as shipped, the top one asking for more colours than the palette holds.
        config.maxLevel = 1;
        // With maxLevel 1, level 1 takes the highest difficulty in full, one colour more than the
        // palette, while level 0 stays playable.
        config.highestDifficulty.ColorCount = RubiksFaceLayout.TileColours.Length + 1;
        var e = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(config, RubiksFaceLayout.TileColours.Length));
        Assert.StartsWith($"level 1: {RubiksFaceLayout.TileColours.Length + 1} colours asked", e.Message);
    }
}
