/*
 * Checks the shipped levels and word list against the rules a round depends on, then spoils one
 * value at a time to see the data refused. Shipped and Words load the two inputs, and
 * LevelCheck.Check takes both together with the number of knights in the scene. It returns quietly
 * when the data can be played and throws InvalidDataException when it cannot, so a bare call is
 * already an assertion.
 */
using Games.ZuzivadeVorezud;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The shipped configuration at every level and the shipped word list, and what the game refuses to start with.</summary>
public class ZuzivadeVorezudDataTests
{
    private static Config Shipped() => Mindorra.GameConfigLoader.Load<Config>(Main.GameName);
    private static WordBook Words() => WordFile.Parse(AssetStore.ReadText(WordFile.AssetPath), WordFile.AssetPath);

    [Fact]
    public void Every_level_runs_on_the_clock_with_a_sound_round_and_a_window_twice_as_deep_as_a_quick_session()
    {
        var config = Shipped();
        var words = Words();
        LevelCheck.Check(config, words, ZuzivadeVorezudLayout.SceneKnights);
        var levels = GameDataKit.EachLevel(config, (level, d) =>
        {
            Assert.True(d.levelTime > 0f && d.numRounds == 0, "a timed session");
            Assert.True(d.incorrectTime < 0f, "a wrong arrow costs time");
            Assert.True(d.correctTime >= 0f, "a right arrow never costs time");
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0, "a right arrow scores, a wrong one costs");
            // The percentiles cut a stretch out of the question list: with 400 questions, a window
            // from 0 to 0.3 spans about 120.
            var window = PercentileWindow.Of(words.Questions.Count, d.lowestPercentile, d.highestPercentile);
            Assert.True(window.Count >= 2 * LevelCheck.QuestionsPerSession, $"the window holds {window.Count} questions");
        });
        // The first and last levels are pinned to exact values, so retuning either end of the
        // configuration means changing these lines too.
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((2, 1, 12f, 0f, 0.3f), (easy.knights, easy.dragons, easy.roundTime, easy.lowestPercentile, easy.highestPercentile));
        Assert.Equal((5, 3, 5f, 0.6f, 1f), (hard.knights, hard.dragons, hard.roundTime, hard.lowestPercentile, hard.highestPercentile));
        // Harder levels never give more time, fewer knights, fewer words or an easier part of the list.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.roundTime <= p.First.roundTime && p.Second.knights >= p.First.knights
            && p.Second.dragons >= p.First.dragons && p.Second.lowestPercentile >= p.First.lowestPercentile));
    }

    [Fact]
    public void The_word_list_pairs_each_word_once_with_two_to_four_lures_that_are_no_pairs_word()
    {
        var text = AssetStore.ReadText(WordFile.AssetPath);
        var words = Words();
        Assert.True(words.Questions.Count >= 400, $"{words.Questions.Count} lines");
        Assert.DoesNotContain('\r', text);
        // Both sides of every pair go into one list, so the count check also catches a word that
        // is the question in one pair and the antonym in another.
        var paired = words.Questions.SelectMany(q => new[] { q.Word, q.Antonym }).ToList();
        Assert.Equal(paired.Count, paired.Distinct().Count());
        var pairedSet = paired.ToHashSet();
        Assert.All(words.Questions, q =>
        {
            Assert.InRange(q.Lures.Count, 2, 4);
            // A lure is checked against the words of all pairs, not just its own, and must have at
            // least three letters.
            Assert.All(q.Lures, l => Assert.True(l.Length > 2 && !pairedSet.Contains(l), $"{q.Word}: lure {l}"));
            Assert.Equal(q.Lures.Count, q.Lures.Distinct().Count());
            Assert.True(q.Word.All(char.IsLetter) && q.Antonym.All(char.IsLetter), q.Word + "," + q.Antonym);
        });
        Assert.True(AssetStore.Exists("games/ZuzivadeVorezud/words-LICENSE.txt"), "the word list's licence notice");
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change that spoils one level, and a part
    /// of the expected refusal. The window from 0.5 to 0.52 lies inside the list and is not empty,
    /// but over 400 questions it spans only about 8, too few for a session. The rows with "0…1"
    /// must keep the single ellipsis character to match the message.
    /// </summary>
    public static TheoryData<string, Action<Difficulty>, string> Refusals => new()
    {
        { "no words", d => d.dragons = 0, "dragons 0" },
        { "four words", d => d.dragons = 4, "dragons 4" },
        { "one knight", d => d.knights = 1, "knights 1" },
        { "more knights than the scene has", d => d.knights = 6, "knights 6" },
        { "no time for a dragon", d => d.roundTime = 0f, "roundTime 0" },
        { "a window of a handful of lines", d => (d.lowestPercentile, d.highestPercentile) = (0.5f, 0.52f), "a session needs" },
        { "rounds instead of a clock", d => d.numRounds = 10, "runs on the clock" },
        { "no session clock", d => d.levelTime = 0f, "levelTime 0 must be above 0" },
        { "a window below the list", d => (d.lowestPercentile, d.highestPercentile) = (-0.1f, 0.5f), "must lie inside 0…1" },
        { "a window past the list", d => (d.lowestPercentile, d.highestPercentile) = (0.5f, 1.1f), "must lie inside 0…1" },
        { "an empty window", d => (d.lowestPercentile, d.highestPercentile) = (0.5f, 0.5f), "not be empty" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Data_the_game_cannot_play_is_refused_naming_the_level(string because, Action<Difficulty> spoil, string reason)
    {
        var config = Shipped();
        // Only the easiest level is spoiled, so the refusal has to name level 0.
        spoil(config.lowestDifficulty);
        var e = Assert.Throws<InvalidDataException>(() => LevelCheck.Check(config, Words(), ZuzivadeVorezudLayout.SceneKnights));
        Assert.Contains("level 0", e.Message);
        Assert.True(e.Message.Contains(reason), $"{because}: {e.Message}");
    }
}
