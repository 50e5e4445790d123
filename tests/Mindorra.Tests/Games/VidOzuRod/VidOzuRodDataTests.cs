/*
 * Checks the portrait game's configuration and pictures without running a scene. The levels are
 * interpolated from the config, rounded by the game's own rule, tested one by one and then
 * compared in order from easiest to hardest. A second test looks up the SVG files for the
 * portraits and the tile. Both take names and rounding from Main, so a change there moves these
 * checks with it.
 */
using Games.VidOzuRod;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from four portraits with many differences to six with one, and every picture there.</summary>
public class VidOzuRodDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_timed_and_the_differences_fall_as_the_portraits_grow_from_four_to_six()
    {
        var levels = GameDataKit.EachLevel(Config, Config.Interpolate, (_, raw) =>
        {
            // Judge the rounded values, since raw interpolation can fall between whole counts.
            var d = Main.Rounded(Config, raw);
            Assert.True(d.levelTime >= 30 && d.numRounds == 0, "not timed");
            Assert.InRange(d.differentCharacteristics, 1, PortraitName.Characteristics);
            Assert.InRange(d.rows, 2, 3);
            Assert.All(new[] { d.shirtChance, d.personChance, d.invertChance }, c => Assert.InRange(c, 0f, 1f));
            Assert.True(d.scoring.correct > 0 && d.scoring.correct % 10 == 0 && d.scoring.incorrect <= 0, $"points {d.scoring.correct} / {d.scoring.incorrect}");
            Assert.True(d.scoring.levelUp >= 2 && d.scoring.levelDown >= 1);
        }).Select(d => Main.Rounded(Config, d)).ToList();
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((2, 5), (easy.rows, easy.differentCharacteristics));
        Assert.True(easy.personChance >= 0.8f && easy.shirtChance >= 0.8f, "level 0: person and shirt likely");
        Assert.Equal((3, 1), (hard.rows, hard.differentCharacteristics));
        Assert.True(hard.personChance + hard.shirtChance < 0.3f && hard.invertChance >= 0.3f, "the top: mostly a feature or the facing");
        // Neighbours may be equal, so a plateau passes; only a step in the wrong direction fails.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].differentCharacteristics <= levels[i - 1].differentCharacteristics, $"level {i} has more differences than {i - 1}");
            Assert.True(levels[i].rows >= levels[i - 1].rows && levels[i].personChance <= levels[i - 1].personChance, $"level {i} is easier than {i - 1}");
        }
        // A fall from 5 to 1 would also allow a jump from 5 to 3; this makes the curve stop at 4.
        Assert.Contains(levels, d => d.differentCharacteristics == 4);
    }

    [Fact]
    public void Every_portrait_name_and_tile_picture_is_there()
    {
        Assert.All(PortraitName.All(), n => Assert.True(AssetStore.Exists($"{Main.PortraitFolder}/{n}.svg"), "no picture " + n));
        foreach (var picture in new[] { "tile", "frame", "background", "icon" })
            Assert.True(AssetStore.Exists($"{VidOzuRodLayout.SpriteAtlas}/{picture}.svg"), picture);
    }
}
