/*
 * Checks the VodaRuruvoz settings from both sides: each level in the data must pass the
 * configuration check, and deliberately spoiled settings must be refused. The first test also
 * compares neighbouring levels, so that kinds and values never shrink and the full-line rule does
 * not return once it is gone. The second takes the easiest settings, spoils them with an action
 * from the table and looks for the field's name in the error.
 */
using Games.VodaRuruvoz;
using Mindorra.Tests.GameKit;
using static Games.VodaRuruvoz.VodaRuruvozLayout;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: from one asked kind and a full line with values up to 6 to three asked and two others with no line up to 15, and refusals that name the field.</summary>
public class VodaRuruvozDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_fits_the_grid_the_wheels_and_the_pictures_and_the_puzzles_grow_harder()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            // A level the game cannot play makes this throw, which fails the test before the
            // assertions below are reached.
            ConfigCheck.Check(d, level, GridSize, WheelCount, WheelLabels, FruitPictures.Length);
            Assert.True(d.numRounds > 0 && d.levelTime == 0, "a session of rounds, no clock");
            Assert.True(d.time.correctMult > d.time.incorrectMult, "a rise needs a quicker solve than a drop");
            Assert.True(d.score.correct > 0);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 1, 6, 1), (easy.curAnswer, easy.extSymbols, easy.maxValue, easy.threeInARow));
        Assert.Equal((3, 2, 15, 0), (hard.curAnswer, hard.extSymbols, hard.maxValue, hard.threeInARow));
        Assert.InRange(Config.lowestDifficulty.numRounds, 6, 10);
        Assert.Equal(2, Config.maxIncorrectAnswers);
        for (var l = 1; l < levels.Count; l++)
        {
            Assert.True(levels[l].Kinds >= levels[l - 1].Kinds, $"level {l}: fewer kinds");
            Assert.True(levels[l].maxValue >= levels[l - 1].maxValue, $"level {l}: smaller values");
            Assert.True(levels[l].threeInARow <= levels[l - 1].threeInARow, $"level {l}: the line comes back");
        }
    }

    /// <summary>
    /// The actions work on level 0, which has one asked kind, one other, values up to 6 and the
    /// line rule on. Some set several fields so that the intended limit is the one reached: 3 asked
    /// and 7 others make 10 kinds, which 12 values can serve but 9 pictures cannot.
    /// </summary>
    public static TheoryData<string, Action<Difficulty>, string> Refusals => new()
    {
        { "no wheel", d => d.curAnswer = 0, "curAnswer: 0" },
        { "more wheels than the scene has", d => d.curAnswer = 4, "curAnswer: 4" },
        { "kinds above the values", d => { d.curAnswer = 3; d.extSymbols = 2; d.maxValue = 4; d.threeInARow = 0; }, "maxValue: 4" },
        { "kinds above the pictures", d => { d.curAnswer = 3; d.extSymbols = 7; d.maxValue = 12; d.threeInARow = 0; }, "there are 9 fruit pictures" },
        { "values past the wheels' labels", d => d.maxValue = 24, "maxValue: 24" },
        { "a line rule other than 0 or 1", d => d.threeInARow = 2, "threeInARow: 2" },
        { "a line five kinds cannot make", d => { d.curAnswer = 3; d.extSymbols = 2; d.maxValue = 9; }, "threeInARow: 1" },
        { "no line with one kind", d => { d.extSymbols = 0; d.threeInARow = 0; }, "threeInARow: 0" },
        { "an up step that is not up", d => d.rankChange.up = 0, "rankChange" },
        { "a down step that is not down", d => d.rankChange.down = 1, "rankChange" },
        { "no rounds", d => d.numRounds = 0, "numRounds: 0" },
        { "nine kinds, each once: the sums never settle them", d => { d.curAnswer = 3; d.extSymbols = 6; d.maxValue = 20; d.threeInARow = 0; }, "no grid whose sums give the asked kinds a single answer" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Data_the_game_cannot_play_is_refused_naming_the_field(string because, Action<Difficulty> spoil, string named)
    {
        var d = Config.Interpolate(0f);
        spoil(d);
        var e = Assert.Throws<InvalidDataException>(() => ConfigCheck.Check(d, 0, GridSize, WheelCount, WheelLabels, FruitPictures.Length));
        // The message is searched as well as the exception type, because another rule refusing the
        // same settings would throw the same type.
        Assert.True(e.Message.Contains(named, StringComparison.Ordinal), $"{because}: {e.Message}");
    }
}
