/*
 * Checks the game's levels and pictures from its data alone, without loading the scene. Each level
 * is first tested by itself against fixed ranges; the list of levels is then compared from one to
 * the next, so that the climb has no step back. The second test makes sure that the picture names
 * used by the layout lead to files.
 */
using Games.ZodOzodirido;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from four houses at 1-back to fifteen at 3-back, faster as it climbs, and every picture there.</summary>
public class ZodOzodiridoDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_playable_and_the_curve_climbs_from_four_houses_1_back_to_fifteen_3_back()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.InRange(d.nBackValue, 1, 3);
            // The lower limit depends on n, since looking further back needs more houses; the
            // upper one is the number of tiles the game has.
            Assert.InRange(d.gridSize, DogTrail.FewestTiles(d.nBackValue), DogHouseData.TileCount);
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.stimulusUpTime, 0.5f, 1.2f);
            Assert.InRange(d.blankTime, 0.3f, 0.6f);
            Assert.True(d.score.correct > 0 && d.score.incorrect <= 0, $"points {d.score.correct} / {d.score.incorrect}");
            Assert.True(d.score.levelUp >= 3 && d.score.levelDown >= 2);
        });
        // Prints the curve to the test's output for reading; nothing is checked here.
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.gridSize} houses, {d.nBackValue}-back, up {d.stimulusUpTime:0.00} s, flip {d.blankTime:0.00} s, +{d.score.correct}/{d.score.incorrect}, up after {d.score.levelUp}");
        var (easy, hard) = (levels[0], levels[^1]);
        // The easiest level sits at the upper ends of the time ranges above and the hardest at the
        // lower ends, so the curve uses both ranges in full.
        Assert.Equal((4, 1, 1.2f, 0.6f), (easy.gridSize, easy.nBackValue, easy.stimulusUpTime, easy.blankTime));
        Assert.Equal((15, 3, 0.5f, 0.3f), (hard.gridSize, hard.nBackValue, hard.stimulusUpTime, hard.blankTime));
        for (var i = 1; i < levels.Count; i++)
        {
            // Both values may stay level but neither may drop, so a longer n-back cannot be paid
            // for with fewer houses.
            Assert.True(levels[i].gridSize >= levels[i - 1].gridSize && levels[i].nBackValue >= levels[i - 1].nBackValue, $"level {i} is easier than {i - 1}");
            Assert.True(levels[i].stimulusUpTime <= levels[i - 1].stimulusUpTime, $"level {i} shows the dog longer than {i - 1}");
        }
        // Each n is played over several levels, not passed in one step.
        Assert.All(new[] { 1, 2, 3 }, n => Assert.True(levels.Count(d => d.nBackValue == n) >= 5, $"{n}-back has {levels.Count(d => d.nBackValue == n)} levels"));
    }

    [Fact]
    public void Every_house_dog_card_and_page_picture_is_there_and_the_houses_and_dogs_are_enough()
    {
        // Distinct keeps a name listed twice from counting as another house; the dogs are counted
        // in the same way.
        Assert.True(ZodOzodiridoLayout.Houses.Distinct().Count() >= 8, "at least eight different houses");
        Assert.True(ZodOzodiridoLayout.Dogs.Distinct().Count() >= 4, "at least four dogs");
        var pictures = ZodOzodiridoLayout.Houses.Concat(ZodOzodiridoLayout.Dogs)
            .Concat(["card_back", "card_front", "frame", "paw", "background", "icon", "science"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists($"{Main.SpriteAtlasFolder}/{p}.svg"), "no picture " + p));
    }
}
