/*
 * Checks the shipped race settings and colour table, and that RaceData names the problem when they
 * are spoiled. The healthy data is loaded once and shared by the tests that only read it, while
 * the spoiling test loads its own copies. FrogSteps and PlayerSteps estimate how many hops fit in
 * a race, so that finishing places can be predicted from the settings without playing a scene.
 */
using Games.VeveriZerodu;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using static Games.VeveriZerodu.VeveriZeroduLayout;

namespace Mindorra.Tests.GamePlay;

public class VeveriZeroduDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly ColorTable Colours = ColorTable.Load();

    /// <summary>
    /// Steps taken in a race of <paramref name="seconds"/>: a game frog attempts a hop every interval (plus the frame it
    /// waits when it finds itself mid-hop); the player hops once per answer and the bubble's pause after it.
    /// </summary>
    private static int FrogSteps(float interval, float seconds) => (int)(seconds / (interval + 1f / 60f));

    /// <summary>
    /// The cast drops the fraction, so a hop that would not finish before the end is not counted.
    /// </summary>
    private static int PlayerSteps(float answerSeconds, float seconds) => (int)(seconds / (answerSeconds + BubbleSeconds + 2f / 60f));

    [Fact]
    public void Every_level_is_a_timed_race_whose_frogs_speed_up_and_whose_score_table_pays_every_answer()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(RaceData.Problems($"level {level}", d));
            Assert.Equal(0f, d.scoring[0].stimuliTime);
            // Starts at 2 because entry 0 belongs to wrong answers; only the entries for right
            // answers are compared with each other.
            for (var i = 2; i < d.scoring.Length; i++) Assert.True(d.scoring[i].stimuliTime > d.scoring[i - 1].stimuliTime, $"entry {i} is not later");
            // With a last entry later than the whole race, even an answer given at the final
            // moment is faster than some entry and gets a score.
            Assert.True(d.scoring[^1].stimuliTime > d.levelTime, "a slow right answer would go unscored");
            Assert.True(d.averageResponseTimeFast < d.averageResponseTimeSlow);
            // The interval between hops must be longer than a hop takes, or the frog would still
            // be in the air when its next one is due.
            Assert.True(d.averageResponseTimeFast > StepSeconds, "the hard frog would drop hops");
        });
        Assert.Empty(RaceData.Problems(Config, Colours));
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3.5f, 4.5f), (easy.averageResponseTimeFast, easy.averageResponseTimeSlow));
        Assert.Equal((1.6f, 2.5f), (hard.averageResponseTimeFast, hard.averageResponseTimeSlow));
        Assert.True(easy.modeChangeRate < 0.2f && easy.modeChangeMinRounds >= 6, "mode switches should be rare at first");
        // Neighbouring levels may have the same interval; it only must not grow.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].averageResponseTimeFast <= levels[i - 1].averageResponseTimeFast, $"level {i} is slower than level {i - 1}");
    }

    /// <summary>
    /// At level 0 the frogs hop about every 3.5 s and 4.5 s. Answering in 3.7 s plus the bubble's
    /// pause falls between the two, which gives second place; 2.5 s beats both.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 1)]
    [InlineData(0, 3.7f, 2)]
    [InlineData(20, 1.1f, 1)]
    [InlineData(20, 1.3f, 2)]
    [InlineData(20, 2.2f, 3)]
    public void A_steady_answerer_finishes_where_the_tables_say(int level, float answerSeconds, int place)
    {
        // The cast to float matters: whole-number division would give 0 for every level below the
        // highest.
        var d = Config.Interpolate((float)level / Config.maxLevel);
        var player = PlayerSteps(answerSeconds, d.levelTime);
        var (_, finish) = RaceRules.FinishingOrder(player, FrogSteps(d.averageResponseTimeSlow, d.levelTime), FrogSteps(d.averageResponseTimeFast, d.levelTime));
        Assert.Equal(place, finish);
    }

    [Fact]
    public void The_colours_stay_apart_for_colour_blind_eyes_and_every_text_and_picture_exists()
    {
        Assert.Equal(6, Colours.colors.Length);
        ColourVision.AssertDistinct(Colours.colors.Select(c => c.button).ToList(), Colours.colors.Select(c => c.tint).ToList());
        var keys = Colours.colors.Select(c => c.nameKey).Concat(Config.modeHelperText).Concat(Config.modeHelperTextShort).Append("VeveriZerodu_You");
        Assert.All(keys, k => Assert.True(KitLocalization.Exists(k), "no text for " + k));
        var frogs = new[] { RaceRules.PlayerFrog, RaceRules.EasyFrog, RaceRules.HardFrog };
        // Picture names are put together from each frog's name and a suffix, with one marker per
        // frog, so renaming a frog or a suffix without its files fails here.
        var pictures = frogs.SelectMany(f => new[] { IdleFrame, JumpFrame, LandFrame, PodiumSuffix, BlinkSuffix }.Select(s => f + s).Append("marker_" + f))
            .Concat(ConfettiPictures).Concat(Layers.Select(l => l.Picture))
            .Concat(["sky", "lane", "progress_back", "progress_fill", "player_label", "bubble", "button", "podium", "fanfare"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Path(p)), p));
    }

    /// <summary>
    /// Each row holds a label for the failure message, an action that spoils one thing, and a
    /// fragment of the expected reason. Cutting one scoring table to its first three entries, for
    /// example, must be reported as tables of 6 and 3.
    /// </summary>
    public static TheoryData<string, Action<Config, ColorTable>, string> BadData => new()
    {
        { "one colour", (c, t) => t.colors = t.colors[..1], "at least 2" },
        { "two buttons of one name", (c, t) => t.colors[1].button = t.colors[0].button, "share the button" },
        { "a budget upside down", (c, t) => c.highestDifficulty.modeChangeMinRounds = 9, "modeChangeMinRounds 9 is above" },
        { "a frog that never waits", (c, t) => c.lowestDifficulty.averageResponseTimeFast = 0, "averageResponseTimeFast 0" },
        { "score tables of two lengths", (c, t) => c.highestDifficulty.scoring = c.highestDifficulty.scoring[..3], "scoring tables of 6 and 3" },
        { "no wrong-answer entry", (c, t) => c.lowestDifficulty.scoring = c.lowestDifficulty.scoring[1..], "no entry at 0 s" },
        { "untimed", (c, t) => c.lowestDifficulty.levelTime = 0, "must be timed" },
        { "a missing hint", (c, t) => c.modeHelperTextShort = c.modeHelperTextShort[..1], "short mode hints" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_race_cannot_run_with_is_refused_with_its_reason(string because, Action<Config, ColorTable> spoil, string reason)
    {
        // Fresh copies are needed because the action changes them in place; spoiling the shared
        // ones would carry over into the other tests.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var table = ColorTable.Load();
        spoil(config, table);
        // A fragment in any one problem is enough, since a single change may raise several.
        Assert.True(RaceData.Problems(config, table).Any(p => p.Contains(reason)), because + ": " + string.Join("; ", RaceData.Problems(config, table)));
    }
}
