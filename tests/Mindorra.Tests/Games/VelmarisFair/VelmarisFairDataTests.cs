/*
 * Checks the fair's shipped data without starting the game: one test walks the difficulty of the
 * levels from easiest to hardest, the other looks up the pictures, texts and sounds by name. Both
 * read one config, loaded once and left unchanged.
 */
using Games.VelmarisFair;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using static Games.VelmarisFair.VelmarisFairLayout;

namespace Mindorra.Tests.GamePlay;

public class VelmarisFairDataTests
{
    private static readonly VelmarisFair.Config Config = GameConfigLoader.Load<VelmarisFair.Config>(VelmarisFair.GameName);

    [Fact]
    public void Every_level_is_a_minute_and_kids_wheel_and_requests_quicken_from_the_bottom_to_the_top()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(ConfigCheck.LevelProblems(d));
            Assert.Equal(60f, d.levelTime);
            Assert.InRange(d.maxDeadTime, 2f, 4f);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0);
            // The comparison is strict: 5 against 15 at the bottom level, 2 against 6 at the top.
            Assert.True(d.wheelSpeedUpTime < d.minRotationTime, "a request lasts longer than the pause before the next");
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3f, 6f, 3f, 30f, 15f, 25f, 5f), (easy.kidWaitTimeMin, easy.kidWaitTimeMax, easy.kidExitCabTime, easy.wheelRotationSpeed, easy.minRotationTime, easy.maxRotationTime, easy.wheelSpeedUpTime));
        Assert.Equal((1f, 2.5f, 1.2f, 12f, 6f, 10f, 2f, 1.5f), (hard.kidWaitTimeMin, hard.kidWaitTimeMax, hard.kidExitCabTime, hard.wheelRotationSpeed, hard.minRotationTime, hard.maxRotationTime, hard.wheelSpeedUpTime, hard.wheelSpeedUpFactor));
        // Compares neighbouring levels and allows equal values, so a setting may pause on its way
        // but not turn back. A smaller wheelRotationSpeed means a faster wheel here: it goes from
        // 30 down to 12.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].kidExitCabTime <= levels[i - 1].kidExitCabTime, $"balloons last longer at level {i}");
            Assert.True(levels[i].kidWaitTimeMax <= levels[i - 1].kidWaitTimeMax, $"kids idle longer at level {i}");
            Assert.True(levels[i].wheelRotationSpeed <= levels[i - 1].wheelRotationSpeed, $"the wheel is slower at level {i}");
        }
    }

    [Fact]
    public void Every_picture_sound_and_text_the_fair_shows_is_there()
    {
        // A kid needs a seated and a "_top" picture, and a cab's balloon a whole and a "_burst"
        // one; the names are passed as messages so that a failure tells which is missing.
        var pictures = KidNames.SelectMany(k => new[] { k, k + "_top" })
            .Concat(Enumerable.Range(0, Cabs).SelectMany(i => new[] { BalloonOf(i), BalloonOf(i) + "_burst" }))
            .Concat(["fairground", "wheel", "stand", "cab", "cab_closed", "burst", "arrow_clockwise", "arrow_counterclockwise", "icon", "science"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Picture(p)), p));
        // No two cabs may share a balloon colour.
        Assert.Equal(Cabs, BalloonColours.Distinct().Count());
        Assert.True(KitLocalization.Exists(Config.tapPrompt) && KitLocalization.Exists(Config.swipePrompt));
        Assert.True(VelmarisFairSounds.PopLadder().Length >= 6);
        Assert.True(VelmarisFairSounds.FairTune().Length > 5f);
    }
}
