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
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].ColorCount >= levels[i - 1].ColorCount && levels[i].Swaps >= levels[i - 1].Swaps
                        && levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i}");
    }

    [Fact]
    public void The_six_tile_colours_stay_apart_for_every_kind_of_colour_vision_and_each_has_its_own_mark()
    {
        Assert.Equal(6, RubiksFaceLayout.TileColours.Length);
        ColourVision.AssertDistinct(RubiksFaceLayout.ColourNames, RubiksFaceLayout.TileColours);
        Assert.Equal(RubiksFaceLayout.TileColours.Length, RubiksFaceLayout.Glyphs.Distinct().Count());
        foreach (var glyph in RubiksFaceLayout.Glyphs)
            Assert.True(File.Exists(Path.Combine(Mindorra.Platform.Assets.AssetStore.Root, "games", RubiksFace.GameName, "sprites", glyph + ".svg")), glyph);
    }

    [Theory]
    [InlineData(0, 3, 6, "the session needs a round count")]
    [InlineData(5, 6, 5, "6 colours asked, the palette holds 5")]
    [InlineData(5, 5, 5, null)]
    public void Data_without_a_round_count_or_with_too_small_a_palette_is_refused(int rounds, int colours, int palette, string? problem)
    {
        var d = Config.Interpolate(0f);
        d.numRounds = rounds;
        d.ColorCount = colours;
        Assert.Equal(problem, ConfigCheck.Problem(d, palette));
    }
}
