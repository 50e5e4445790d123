/*
 * Checks the game's configuration, pictures and texts without starting its scene. One test walks
 * the levels in order for playable values and steady growth. Another spoils one field of a newly
 * loaded configuration and expects ConfigCheck to name the reason, both in its list of problems
 * and by throwing. The last looks up the assets and the wording of the labels.
 */
using Games.RuvuvirivuDovev;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using static Games.RuvuvirivuDovev.RuvuvirivuDovevLayout;
using Keys = Mindorra.LocalizationKeys.RuvuvirivuDovev;

namespace Mindorra.Tests.GamePlay;

public class RuvuvirivuDovevDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_playable_and_runs_from_two_small_vials_to_four_large_ones_on_the_longest_line()
    {
        Assert.Empty(ConfigCheck.Problems(Config, Vials));
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.numRounds > 0 && d.levelTime == 0f, "the session counts rounds");
            Assert.InRange(d.numVials, 2, Vials);
            // Zero passes beside limits of 2 and more, and the hardest level uses it; a limit of 1
            // fails.
            Assert.True(d.maxMoves == 0 || d.maxMoves >= 2, $"a pour limit of {d.maxMoves}");
            // The offset is added to the level when a round is skipped, so it has to be negative
            // to make the game easier.
            Assert.True(d.restartRankOffset < 0, "a skip lowers the level");
            Assert.True(d.time.estRound > 0 && d.time.incorrectMult < d.time.correctMult);
            Assert.True(d.score.correct > 0 && d.score.levelUp >= 1 && d.score.levelDown >= 1);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((2, 2), (easy.numVials, easy.maxMoves));
        Assert.True(easy.maxVolume <= 5);
        Assert.Equal((4, 0), (hard.numVials, hard.maxMoves));
        Assert.InRange(hard.maxVolume, 14, 18);
        for (var i = 1; i < levels.Count; i++)
        {
            // Neighbouring levels may be equal; only a step down in vials or volume fails, and the
            // message names the pair.
            Assert.True(levels[i].numVials >= levels[i - 1].numVials && levels[i].maxVolume >= levels[i - 1].maxVolume, $"level {i} is smaller than {i - 1}");
            Assert.True(levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i} expects less time than {i - 1}");
        }
    }

    /// <summary>
    /// Each row breaks one field at one end of the difficulty range. The last text is just a
    /// fragment of the expected message, so the rest of its wording may change freely.
    /// </summary>
    public static TheoryData<string, Action<Config>, string> BadData => new()
    {
        { "one vial", c => c.lowestDifficulty.numVials = 1, "numVials 1 is outside" },
        { "more vials than the grid", c => c.highestDifficulty.numVials = 5, "numVials 5 is outside 2…4" },
        { "no shrink", c => c.lowestDifficulty.volumeRange = 0f, "volumeRange 0 is outside (0, 1]" },
        { "growing vials", c => c.highestDifficulty.volumeRange = 1.2f, "is outside (0, 1]" },
        { "a first vial range past the largest", c => c.lowestDifficulty.maxVolumeRange = 1.5f, "maxVolumeRange 1.5" },
        { "nothing to measure", c => c.lowestDifficulty.maxVolume = 1, "maxVolume 1" },
        { "vials too large to search", c => c.highestDifficulty.maxVolume = 70_000, "more than the search can hold" },
        { "no end", c => c.lowestDifficulty.numRounds = 0, "neither rounds nor time" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_game_cannot_play_is_refused_with_its_reason(string because, Action<Config> spoil, string reason)
    {
        // Loaded anew instead of using the static Config, because spoil writes into the object and
        // the level test reads that field.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        spoil(config);
        var problems = ConfigCheck.Problems(config, Vials);
        // Other problems may be reported as well; one containing the reason is enough, and a
        // failure prints the whole list.
        Assert.True(problems.Any(p => p.Contains(reason)), $"{because}: {string.Join("; ", problems)}");
        Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(config, Vials));
    }

    [Fact]
    public void Every_picture_and_text_the_game_shows_is_there_and_the_labels_speak_of_ounces()
    {
        foreach (var picture in new[] { "background", "cauldron", "plate", "droplet", "vial", "water", "surface", "tag", "shelf" })
            Assert.True(AssetStore.Exists(Path(picture)), picture);
        foreach (var key in new[] { Keys.PromptRuvuvirivuDovev, Keys.PromptRuvuvirivuDovevFillFormat, Keys.PromptRuvuvirivuDovevFillTo })
            Assert.True(GameDataKit.HasText(key), key);
        Assert.Equal("4 oz", Bottle.Format(4));
        Assert.Contains("oz", LocalizationManager.Get(Keys.PromptRuvuvirivuDovevFillTo));
        Assert.Contains("Ounces", Main.OuncesPouredRow);
        Assert.True(LocalizationManager.Get(Keys.PromptRuvuvirivuDovev).Length <= 44);
    }
}
