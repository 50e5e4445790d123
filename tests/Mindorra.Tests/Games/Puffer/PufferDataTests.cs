/*
 * Tests the data of the game against the code that uses it. The level settings are read through
 * GameDataKit.EachLevel, which runs the checks on each level and returns the settings for
 * comparing levels with each other. The riddles and the bad words are read as text and parsed by
 * RiddleList, then measured against the prompt's layout and cut by ChunkCutter with the chunk
 * bounds that the levels produce.
 */
using Games.Puffer;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: the level curve, the riddle list and the bad words.</summary>
public class PufferDataTests
{
    [Fact]
    public void The_curve_runs_from_two_clues_of_long_chunks_in_the_easiest_quarter_to_five_clues_of_short_chunks_at_the_hard_end()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var levels = GameDataKit.EachLevel(config, (level, d) =>
        {
            Assert.True(d.numRounds > 0, "a round ends through the round counter");
            Assert.Equal(0f, d.levelTime);
            Assert.InRange(d.numPrompts, 2, PufferLayout.Prompts);
            Assert.InRange(d.minChunkSize, 2, 3);
            Assert.InRange(d.maxChunkSize, d.minChunkSize, 4);
            // Together with the next check this keeps 0 <= minDifficulty <= maxDifficulty <= 1, so
            // the pair can serve as a slice of the riddle list.
            Assert.InRange(d.minDifficulty, 0f, d.maxDifficulty);
            Assert.InRange(d.maxDifficulty, 0.25f, 1f);
            Assert.True(d.score.correct > 0 && d.time.estRound > 0, "every round scores and is timed");
            Assert.True(d.time.incorrectMult < d.time.correctMult, "a slow round is slower than a fast one");
            Assert.True(d.restartRankOffset < 0, "a skip moves the level down");
        });
        var (first, last) = (levels[0], levels[^1]);
        Assert.Equal((2, 3, 4, 0f, 0.25f), (first.numPrompts, first.minChunkSize, first.maxChunkSize, first.minDifficulty, first.maxDifficulty));
        Assert.Equal((5, 2, 3, 0.6f, 1f), (last.numPrompts, last.minChunkSize, last.maxChunkSize, last.minDifficulty, last.maxDifficulty));
        // Each level is compared with the one before, and equal values pass, so the curve may stay
        // flat but not turn back.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].numPrompts >= levels[i - 1].numPrompts, $"level {i} asks fewer clues");
            Assert.True(levels[i].minDifficulty >= levels[i - 1].minDifficulty, $"level {i} draws easier riddles");
            Assert.True(levels[i].score.correct >= levels[i - 1].score.correct, $"level {i} scores less");
        }
    }

    [Fact]
    public void The_riddle_list_holds_600_or_more_riddles_with_unique_answers_of_4_to_10_letters_and_clues_that_fit_a_prompt_without_giving_the_answer_away()
    {
        var riddles = RiddleList.Read(AssetStore.ReadText(Main.RiddleFile));
        var badWords = RiddleList.ReadBadWords(AssetStore.ReadText(Main.BadWordsFile));
        RiddleList.Check(riddles, badWords);
        Assert.True(riddles.Count >= 600, $"{riddles.Count} riddles");
        // Problems are gathered instead of asserted one at a time, so a single run names each
        // riddle that needs work.
        var problems = new List<string>();
        foreach (var r in riddles)
        {
            var clue = r.Hint;
            if (r.RightAnswer.Length > 10) problems.Add($"{r.RightAnswer}: longer than 10 letters");
            if (badWords.Contains(r.RightAnswer)) problems.Add($"{r.RightAnswer}: a bad word");
            var lines = TextMeasurer.WrapLines(clue, Fonts.Bold, PufferLayout.ClueSizeFive, PufferLayout.ClueBox.X);
            if (lines.Count > 2) problems.Add($"{r.RightAnswer}: clue takes {lines.Count} lines at size {PufferLayout.ClueSizeFive}: {clue}");
            // The first four letters are enough to count as giving it away, in upper or lower
            // case: for HORSE a clue with "hors" in it is reported. The slice needs an answer of
            // at least four letters.
            if (clue.Contains(r.RightAnswer[..4], StringComparison.OrdinalIgnoreCase)) problems.Add($"{r.RightAnswer}: the clue gives it away: {clue}");
            if (clue.Length < 8 || char.IsLower(clue[0])) problems.Add($"{r.RightAnswer}: clue '{clue}'");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(riddles.Count, riddles.Select(r => r.Hint).Distinct().Count());
        // Easy to hard: later quarters hold longer words on the whole.
        var quarter = riddles.Count / 4;
        // The division drops the remainder: with 603 riddles a quarter is 150 and the last three
        // are left out. Only the first and last quarters are compared; the middle ones just appear
        // in the message.
        var mean = Enumerable.Range(0, 4).Select(q => riddles.Skip(q * quarter).Take(quarter).Average(r => r.RightAnswer.Length)).ToList();
        Assert.True(mean[0] < mean[3], "mean answer lengths by quarter: " + string.Join(", ", mean.Select(m => m.ToString("N1"))));
        Assert.True(AssetStore.Exists("games/Puffer/WORDNET-LICENSE.txt"), "the licence of the words stands beside the list");
    }

    [Fact]
    public void The_bad_words_are_upper_case_letters_and_every_answer_can_be_cut_at_every_level_without_them()
    {
        var badWords = RiddleList.ReadBadWords(AssetStore.ReadText(Main.BadWordsFile));
        Assert.True(badWords.Count >= 30);
        Assert.All(badWords, w => Assert.Matches("^[A-Z]{2,}$", w));
        var riddles = RiddleList.Read(AssetStore.ReadText(Main.RiddleFile));
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        // Levels that give the same chunk bounds are tried once; each different pair is tried with
        // the whole riddle list.
        var bounds = GameDataKit.EachLevel(config, (_, _) => { })
            .Select(d => RoundGenerator.Bounds(d.numPrompts, d.minChunkSize, d.maxChunkSize)).Distinct().ToList();
        // A null from Cut means that the answer could not be cut within these bounds without a bad
        // word.
        var uncut = (from b in bounds from r in riddles where ChunkCutter.Cut(r.RightAnswer, b.Low, b.High, badWords) == null select $"{r.RightAnswer} at {b}").ToList();
        Assert.True(uncut.Count == 0, string.Join(", ", uncut));
    }
}
