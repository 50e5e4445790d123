/*
 * Loads the game's config, colour table and spot layouts through the game's own loaders and holds
 * them to fixed limits, with no scene started. One test follows the difficulty curve level by
 * level, one checks the colours and their texts, one the layouts. The three depend on each other:
 * the curve asks for 3 to 8 spots, so a layout must exist for each of those counts and the table
 * needs at least as many colours.
 */
using Games.SpottyRecall;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.SpottyRecall.SpottyRecall;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from three slow spots and two tasks to eight quick ones on random places with all four, the colours and the layouts.</summary>
public class SpottyRecallDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(SpottyRecall.GameName);

    [Fact]
    public void Every_level_is_timed_and_the_curve_climbs_from_three_slow_spots_to_eight_quick_ones_on_random_places()
    {
        var levels = GameDataKit.EachLevel(Config, (level, raw) =>
        {
            // The limits below apply to the rounded settings, not to the raw ones handed in, which
            // is why the points can be required to be a multiple of 10.
            var d = Rounded(Config, raw);
            Assert.True(d.levelTime == 90 && d.numRounds == 0, $"{d.numRounds} rounds, {d.levelTime} s");
            Assert.InRange(d.difficultyRamp.numberOfDots, 3, 8);
            Assert.InRange(d.difficultyRamp.speedOfDotsAppearance, 0.7f, 1.5f);
            Assert.InRange(d.difficultyRamp.patternOfDots, 0, 2);
            // A right answer counts +1 and a wrong tap −1; three ups raise the level and two downs
            // lower it. The round tests rely on these same numbers.
            Assert.Equal((1, -1, 3, 2), (d.rankChange.up, d.rankChange.down, d.score.levelUp, d.score.levelDown));
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0 && d.score.correct % 10 == 0, $"points {d.score.correct} / {d.score.incorrect}");
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.difficultyRamp.numberOfDots} spots at {d.difficultyRamp.speedOfDotsAppearance:0.00}, layout {d.difficultyRamp.patternOfDots}, " +
                             $"SN {d.gameModes.specificNumber:0.0} SC {d.gameModes.specificColor:0.0} OON {d.gameModes.orderOfNumbers:0.0} OOA {d.gameModes.orderOfAppearance:0.0}, +{d.score.correct}/{d.score.incorrect}");
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3, 0.7f, 0), (easy.difficultyRamp.numberOfDots, easy.difficultyRamp.speedOfDotsAppearance, easy.difficultyRamp.patternOfDots));
        Assert.Equal((1f, 1f, 0f, 0f), (easy.gameModes.specificNumber, easy.gameModes.specificColor, easy.gameModes.orderOfNumbers, easy.gameModes.orderOfAppearance));
        Assert.Equal((8, 1.5f, 2), (hard.difficultyRamp.numberOfDots, hard.difficultyRamp.speedOfDotsAppearance, hard.difficultyRamp.patternOfDots));
        Assert.Equal((1f, 1f, 1f, 1f), (hard.gameModes.specificNumber, hard.gameModes.specificColor, hard.gameModes.orderOfNumbers, hard.gameModes.orderOfAppearance));
        // Starts at 1 because each level is compared with the one before it. Equal neighbours
        // pass: 3 to 8 spots give six counts to spread over the levels.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].difficultyRamp.numberOfDots >= levels[i - 1].difficultyRamp.numberOfDots, $"level {i} has fewer spots");
            Assert.True(levels[i].difficultyRamp.speedOfDotsAppearance >= levels[i - 1].difficultyRamp.speedOfDotsAppearance, $"level {i} is slower");
        }
        Assert.Empty(ConfigCheck.Problems(Config, SpottyColors.Load().colors.Count, SpottyPatterns.Load()));
    }

    [Fact]
    public void Nine_colours_far_apart_each_named_and_each_number_readable_on_its_spot()
    {
        var colours = SpottyColors.Load().colors;
        Assert.Equal(9, colours.Count);
        Assert.All(colours, c => Assert.StartsWith("Color_", c.key));
        LocalizationManager.EnsureLoaded();
        Assert.All(colours, c => Assert.True(KitLocalization.Exists(c.key), $"{c.key} has no name"));
        // Two colours sharing one text would leave the colour question with two answers, so the
        // texts must differ as well as the keys.
        Assert.Equal(colours.Count, colours.Select(c => LocalizationManager.Get(c.key)).Distinct().Count());
        ColourVision.AssertDistinctForNormalVision(colours.Select(c => c.key).ToList(), colours.Select(c => c.color).ToList(), minimumDeltaE: 20f);
        // The number on a spot stands out from it.
        Assert.All(colours, c => ColourVision.AssertDistinctForNormalVision([c.key, "its number"], [c.color, c.textColor], minimumDeltaE: 40f));
    }

    [Fact]
    public void Every_spot_count_has_a_circle_and_a_rect_layout_inside_the_play_field_without_overlaps()
    {
        var patterns = SpottyPatterns.Load();
        // Assert.Single fails on a missing layout and also on a second one with the same count and
        // name.
        for (var n = 3; n <= 8; n++)
            foreach (var name in SpottyPatterns.PatternNames)
                Assert.Single(patterns.Patterns, p => p._spots.Count == n && p.patternName == name);
        // Asking for 10 more than the spot size means that spots which merely touch are reported
        // too.
        Assert.Empty(patterns.Problems(SpottyRecallLayout.SpotSize + 10f));
        // The random grid keeps its spots apart too.
        Assert.Empty(new SpottyPatterns([new SpotPattern("Rect", SpottyPatterns.GridPlaces)]).Problems(SpottyRecallLayout.SpotSize + 10f));
    }
}
