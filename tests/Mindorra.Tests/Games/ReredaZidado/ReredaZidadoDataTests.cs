/*
 * Checks the settings and the word list of the definition game, without a scene. The shipped data
 * must pass the game's own checks and some stricter ones on level order and word form. A long run
 * over levels and seeds then draws questions and wrong words as a session would, and requires that
 * just one word fits each definition. The last tests spoil a setting or the list and expect a
 * problem that names the reason. The shipped settings and words are loaded once and shared, so a
 * test that changes them works on its own copy.
 */
using System.Text.RegularExpressions;
using Games.ReredaZidado;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Mindorra.Platform.Maths;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

public class ReredaZidadoDataTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the tests of this class and therefore not to be changed by them; a test that
    /// spoils settings loads its own.
    /// </summary>
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly WordFile Words = WordFile.Parse(AssetStore.ReadText(Main.WordsAsset), Main.WordsAsset);

    [Fact]
    public void Every_level_is_timed_and_runs_from_two_bubbles_of_common_words_to_six_of_rare_ones()
    {
        Assert.Empty(WordData.Problems(Config, Words));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            // The checks run on the rounded difficulty, which is why the time can be required to
            // be a whole multiple of 5 s.
            d = Main.Round(Config, d);
            Assert.Empty(WordData.WindowProblems(level, d, Words));
            Assert.InRange(d.levelTime, 60f, 120f);
            Assert.Equal(0f, d.levelTime % 5f);
            // The percentiles mark the slice of the word list a level draws from; too narrow a
            // slice would soon run short of words.
            Assert.True(d.highestPercentile - d.lowestPercentile >= 0.2f, "a window narrower than a fifth of the list");
        });
        Assert.Equal((2, 0f, 0.25f), (levels[0].numAnswers, levels[0].lowestPercentile, levels[0].highestPercentile));
        Assert.Equal((6, 0.7f, 1f), (levels[^1].numAnswers, levels[^1].lowestPercentile, levels[^1].highestPercentile));
        // At the lowest level three right answers raise the level by one and a single wrong one
        // lowers it by one.
        Assert.Equal((3, 1, 1, -1), (levels[0].score.levelUp, levels[0].score.levelDown, levels[0].rankChange.up, levels[0].rankChange.down));
        // Starts at 1 because each level is compared with the one before; equal values pass, so
        // levels may share a bubble count or a lower bound.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].numAnswers >= levels[i - 1].numAnswers, $"level {i} shows fewer bubbles than level {i - 1}");
            Assert.True(levels[i].lowestPercentile >= levels[i - 1].lowestPercentile, $"level {i} asks easier words than level {i - 1}");
        }
        Assert.True(Config.waitAfterRightAnswer > 0f && Config.waitAfterWrongAnswer >= Config.waitAfterRightAnswer && Config.delayForAnswerAppearance >= 0f);
    }

    [Fact]
    public void The_word_file_holds_hundreds_of_plain_words_of_four_types_each_defined_once_without_naming_itself()
    {
        Assert.True(Words.Questions.Count >= 400, $"{Words.Questions.Count} words");
        Assert.Equal(["adjective", "adverb", "noun", "verb"], Words.WordMap.Keys.Order());
        Assert.All(Words.WordMap, t => Assert.True(t.Value.Count >= 60, $"{t.Key}: {t.Value.Count} words"));
        foreach (var q in Words.Questions)
        {
            Assert.Matches("^[a-z]{3,12}$", q.answer);
            Assert.InRange(q.question.Length, 12, 80);
            // The first four letters stand for the word and its relatives: for "quick" the stem
            // "quic" also bars "quickly" from the definition. A word of three letters is its own
            // stem, which Min allows without running past the end.
            var stem = q.answer[..Math.Min(4, q.answer.Length)];
            Assert.DoesNotContain(Regex.Split(q.question.ToLowerInvariant(), "[^a-z]+"), w => w.StartsWith(stem, StringComparison.Ordinal));
        }
        // Dictionaries mark slurs and swear words in their glosses; none may reach a bubble.
        Assert.DoesNotContain(Words.Questions, q => Regex.IsMatch(q.question, @"\b(offensive|obscene|obscenity|vulgar|derogatory|disparaging|expletive|slang)\b", RegexOptions.IgnoreCase));
        // A word may appear under two types, such as noun and verb, but only once in each.
        Assert.Equal(Words.Questions.Count, Words.Questions.Select(q => (q.answer, q.type)).Distinct().Count());
        // Two words with the same definition would both be right answers to one question, so
        // definitions must be unique.
        Assert.Equal(Words.Questions.Count, Words.Questions.Select(q => q.question).Distinct().Count());
        Assert.True(AssetStore.Exists("games/ReredaZidado/WORDNET-LICENSE.txt"), "the licence of the words stands beside the list");
    }

    /// <summary>Questions and wrong words drawn for one round: the most seen here is 11; the bound is twice that.</summary>
    private const int MostDraws = 22;

    /// <summary>
    /// Plays 16 rounds for each of 40 seeds at each level, using the picker and the wrong-word
    /// finder directly. The failure messages give level, seed and round, so that a bad draw can be
    /// repeated.
    /// </summary>
    [Fact]
    public void Every_question_drawn_at_every_level_over_many_seeds_has_one_fitting_bubble_and_distinct_words_of_its_type()
    {
        var work = new WorkBound();
        var levels = WordData.Levels(Config);
        // Maps a word to a set of types, since the same word can be listed under more than one.
        var typeOf = Words.Questions.GroupBy(q => q.answer).ToDictionary(g => g.Key, g => g.Select(q => q.type).ToHashSet());
        for (var level = 0; level < levels.Count; level++)
        {
            var d = levels[level];
            for (var seed = 0; seed < 40; seed++)
            {
                // Seeds stay below 40, so no two levels share one: level 3 with seed 7 uses 3007.
                using var _ = new RandomScope(new SeededRandom(1000 * level + seed));
                // Each seed begins with a freshly read list and nothing to reuse, as a new session
                // does, so no draw depends on an earlier seed.
                var session = WordFile.Parse(AssetStore.ReadText(Main.WordsAsset), Main.WordsAsset);
                var reuse = new List<Question>();
                for (var round = 0; round < 16; round++)
                {
                    var meter = WorkMeter.Start();
                    var q = QuestionPicker.Find(session.Questions, reuse, d.lowestPercentile, d.highestPercentile);
                    var words = WrongWords.Find(q.answer, session.WordMap[q.type], d.numAnswers, d.lowestPercentile, d.highestPercentile);
                    // Noted straight after the two searches, so the work of the checks below is
                    // not counted.
                    work.Note($"level {level} seed {seed} round {round}", meter.Steps);
                    var fitting = words.Where(w => ReredaZidadoPlayer.Vocabulary.Value[q.question].Contains(w)).ToList();
                    // The fitting words must be exactly the answer. A wrong word that also matches
                    // the definition fails here, and so does a missing answer.
                    Assert.True(fitting.SequenceEqual([q.answer]), $"level {level} seed {seed}: \"{q.question}\" fits {string.Join(", ", fitting)} of {string.Join(", ", words)}");
                    // Counts distinct words that are not empty, so a repeated or blank bubble
                    // makes the number too small.
                    Assert.Equal(d.numAnswers, words.Distinct().Count(w => w.Length > 0));
                    Assert.All(words, w => Assert.Contains(q.type, typeOf[w]));
                    // Rounds 1, 5, 9 and 13 count as missed, so questions also come back through
                    // the reuse list. The miss is entered before the countdown, which therefore
                    // already applies to it in the same round.
                    if (round % 4 == 1) QuestionPicker.Miss(q, reuse);
                    QuestionPicker.CountDown(reuse);
                }
            }
        }
        work.AssertAtMost(MostDraws, output);
    }

    /// <summary>
    /// Each row holds a label for the failure message, one change that spoils the settings, and a
    /// piece of the problem text it must cause. The changes touch either the lowest or the highest
    /// difficulty, so both ends are covered.
    /// </summary>
    public static TheoryData<string, Action<Config>, string> BadData => new()
    {
        { "no bubble", c => c.lowestDifficulty.numAnswers = 0, "numAnswers 0 is outside 1…6" },
        { "more bubbles than the scene has", c => c.highestDifficulty.numAnswers = 7, "numAnswers 7 is outside 1…6" },
        { "a rise that does not rise", c => c.lowestDifficulty.rankChange.up = 0, "rankChange.up 0" },
        { "a drop that does not drop", c => c.highestDifficulty.rankChange.down = 1, "rankChange.down 1" },
        { "untimed", c => c.lowestDifficulty.levelTime = 0, "must be timed" },
        { "counted rounds", c => c.highestDifficulty.numRounds = 10, "must be timed" },
        { "a rounding below a second", c => c.levelTimeRounding = 0.5f, "levelTimeRounding 0.5" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_game_cannot_run_is_refused_with_its_reason(string because, Action<Config> spoil, string reason)
    {
        // The change is made to a newly loaded config, because spoiling the shared one would break
        // the other tests.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        spoil(config);
        var problems = WordData.Problems(config, Words);
        // One matching problem is enough; a spoiled value may cause others as well.
        Assert.True(problems.Any(p => p.Contains(reason)), $"{because}: {string.Join("; ", problems)}");
    }

    [Fact]
    public void A_type_with_fewer_words_than_bubbles_and_a_level_whose_window_is_too_small_are_refused()
    {
        // The added lines follow the list's order of word, type and definition, and bring in a new
        // type with just two words, fewer than the bubbles of the higher levels.
        var small = WordFile.Parse(AssetStore.ReadText(Main.WordsAsset) + "slowly,manner,in a slow way\nfast,manner,at speed\n", "words");
        Assert.Contains(WordData.Problems(Config, small), p => p.Contains("type manner has 2 distinct words"));
        var narrow = Main.Round(Config, Config.Interpolate(1f));
        // Equal bounds leave a window of no width, so it cannot supply enough questions.
        narrow.lowestPercentile = narrow.highestPercentile = 0.9f;
        Assert.Contains(WordData.WindowProblems(24, narrow, Words), p => p.Contains("questions, fewer than"));
    }
}
