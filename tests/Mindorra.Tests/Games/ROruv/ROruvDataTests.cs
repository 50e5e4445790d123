/*
 * Tests the loaded configuration at each level and at both ends of the curve, then spoils single
 * fields to see ConfigCheck refuse them. Load supplies the configuration, GameDataKit.EachLevel
 * walks its levels, and Interpolate gives the easiest settings at 0 and the hardest at 1. The
 * remaining tests cover time rounding, the contrast of the face colours, and the texts and
 * pictures, for which a host is started first.
 */
using Games.ROruv;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: every level a timed round whose path fits its grid with room to spare, easy at the bottom, hard at the top.</summary>
public class ROruvDataTests
{
    private static Config Load() => GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_timed_with_a_path_well_inside_its_grid()
    {
        var config = Load();
        ConfigCheck.Check(config);
        GameDataKit.EachLevel(config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.gridSize.width, GridShape.MinColumns, GridShape.MaxColumns);
            Assert.InRange(d.gridSize.height, GridShape.MinRows, GridShape.MaxRows);
            // A path may fill at most half the grid: 14 cells on 5 × 7 count as 28 against 35, and
            // 3 cells on 3 × 3 as 6 against 9.
            Assert.True(d.pathLength >= 2 && d.pathLength * 2 <= d.gridSize.area, $"{d.pathLength} cells on {d.gridSize.area}");
            Assert.True(d.showInterval > 0 && d.pathHideTime > 0);
            Assert.True(d.score.correct > 0 && d.score.levelUp >= 1 && d.score.levelDown >= 1);
        });
        Assert.True((int)config.levelTimeRounding >= 1);
    }

    [Fact]
    public void The_first_level_is_a_short_slow_path_and_the_last_a_long_fast_one()
    {
        var config = Load();
        var easy = config.Interpolate(0);
        var hard = config.Interpolate(1);
        Assert.Equal((3, 3, 3), (easy.gridSize.width, easy.gridSize.height, easy.pathLength));
        Assert.Equal((5, 7, 14), (hard.gridSize.width, hard.gridSize.height, hard.pathLength));
        Assert.True(easy.showInterval >= 0.75f && easy.pathHideTime >= 1f);
        Assert.True(hard.showInterval <= 0.4f && hard.pathHideTime <= 0.3f);
        // The callback checks nothing; the call is made for the list it returns, so that
        // neighbouring levels can be compared.
        var levels = GameDataKit.EachLevel(config, (_, _) => { });
        for (var i = 1; i < levels.Count; i++)
        {
            // Neighbours may be equal, because lengths and areas are whole cells; only a step back
            // towards easier fails.
            Assert.True(levels[i].pathLength >= levels[i - 1].pathLength && levels[i].gridSize.area >= levels[i - 1].gridSize.area, $"level {i}");
            Assert.True(levels[i].showInterval <= levels[i - 1].showInterval, $"level {i}");
        }
    }

    [Theory]
    [InlineData("pathLength", 1)]
    [InlineData("levelTime", 0)]
    [InlineData("numRounds", 3)]
    [InlineData("levelTimeRounding", 0)]
    public void Data_the_game_cannot_play_is_refused_naming_the_field(string field, int value)
    {
        var config = Load();
        // levelTime is spoilt at the easy end, pathLength and numRounds at the hard end, so a
        // check that looked at one end only would fail here.
        switch (field)
        {
            case "pathLength": config.highestDifficulty.pathLength = value; break;
            case "levelTime": config.lowestDifficulty.levelTime = value; break;
            case "numRounds": config.highestDifficulty.numRounds = value; break;
            default: config.levelTimeRounding = value; break;
        }
        var refusal = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(config));
        // The message must open with the field's name, so a refusal for some other reason does not
        // pass.
        Assert.StartsWith(field, refusal.Message);
    }

    [Fact]
    public void The_session_time_is_rounded_down_to_whole_steps()
    {
        var config = Load();
        // With steps of 5, 67.5 lies halfway between 65 and 70 and goes to 65, while 69.6 goes to
        // 70, the nearer step.
        config.levelTimeRounding = 5;
        Assert.Equal(65f, config.RoundLevelTime(67.5f));
        Assert.Equal(70f, config.RoundLevelTime(69.6f));
    }

    /// <summary>Plain, green, orange and red faces stay apart for normal vision and every kind of colour blindness.</summary>
    [Fact]
    public void The_colour_states_stay_apart_for_colour_blind_players() =>
        ColourVision.AssertDistinct(["plain", "green", "orange", "red"], ROruvLayout.FaceColors, minimumDeltaE: 15f);

    [Fact]
    public void Every_picture_and_text_the_game_uses_exists()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var config = Load();
        // A lookup that merely hands the key back counts as a missing text.
        foreach (var key in new[] { config.rememberPrompt, config.repeatPrompt, LocalizationKeys.ROruv.PromptROruvRemember, LocalizationKeys.ROruv.PromptROruvRepeat })
            Assert.NotEqual(key, LocalizationManager.Get(key));
        var pictures = ROruvLayout.Pieces.SelectMany(p => new[] { p.Base, p.Bright })
            .Concat([ROruvLayout.Face, ROruvLayout.Rim, ROruvLayout.Backing, ROruvLayout.Cross, "icon", "science", "howto-1", "howto-2", "howto-3"]);
        foreach (var picture in pictures) Assert.True(AssetStore.Exists(ROruvLayout.Picture(picture)), picture);
        Assert.Empty(host.Errors);
    }
}
