/*
 * Checks the word robot's shipped data without running its scene: the difficulty curve, the word
 * list and the play field settings. The config is loaded once and only read, while ShippedWords
 * parses the list anew on each call and reports the lines it skipped. The first test checks each
 * level alone, then the two ends, then neighbouring levels, and finally the curve against the
 * words themselves.
 */
using System.Text.RegularExpressions;
using Games.VozaRuvev;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from everyday words with wide margins to rare words scrambled whole, and the shipped word list.</summary>
public class VozaRuvevDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_timed_and_runs_from_rating_1_with_kept_margins_to_rating_10_with_long_clusters_and_none()
    {
        // The callback checks each level's own bounds, and the returned list keeps the levels in
        // order for the comparisons below.
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.wordDifficultyRating, 1, 10);
            Assert.True(d.minScrambledClusterLength >= 1 && d.maxScrambledClusterLength >= d.minScrambledClusterLength, "cluster bounds");
            Assert.InRange(d.reverseWordOrderFrequency, 0f, 1f);
            Assert.InRange(d.reverseClusterOrderFrequency, 0f, 1f);
            Assert.True(d.score.correct > 0 && d.score.incorrect <= 0 && d.score.levelUp >= 1 && d.score.levelDown >= 1);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal(1, easy.wordDifficultyRating);
        Assert.True(easy.unscrambledFromStart >= 2 && easy.unscrambledFromEnd >= 2, "wide margins at the start");
        Assert.Equal((10, 0, 0), (hard.wordDifficultyRating, hard.unscrambledFromStart, hard.unscrambledFromEnd));
        // The shortest cluster at the top must be longer than the longest at the bottom, so the
        // two ranges cannot overlap.
        Assert.True(hard.minScrambledClusterLength > easy.maxScrambledClusterLength, "long clusters at the top");
        // Distinct keeps the order of first appearance, so this fails if a rating is missing or
        // first turns up out of order. The loop below adds that the rating never falls and that
        // the two margins together never grow, though one may widen while the other shrinks.
        Assert.Equal(Enumerable.Range(1, 10), levels.Select(l => l.wordDifficultyRating).Distinct());
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].wordDifficultyRating >= levels[i - 1].wordDifficultyRating
                && levels[i].unscrambledFromStart + levels[i].unscrambledFromEnd <= levels[i - 1].unscrambledFromStart + levels[i - 1].unscrambledFromEnd,
                $"level {i} is easier than {i - 1}");
        // Skipped lines are ignored here because the word list test already demands that there are
        // none.
        LevelCheck.Check(Config, ShippedWords(out _), 4);
    }

    [Fact]
    public void The_shipped_word_list_skips_no_line_and_every_type_at_a_rating_has_20_plain_definitions_that_never_give_the_word_away()
    {
        var words = ShippedWords(out var skipped);
        Assert.Empty(skipped);
        Assert.True(words.Count >= 400, $"{words.Count} words");
        Assert.Equal(["adjective", "noun", "verb"], words.Values.Select(w => w.Type).Distinct().Order());
        // A cell is one word type at one rating, such as nouns at rating 3, and each cell found
        // must hold at least 20 words.
        var cells = words.GroupBy(w => (w.Value.Type, w.Value.Difficulty)).ToList();
        Assert.Equal(Enumerable.Range(1, 10), cells.Select(c => c.Key.Difficulty).Distinct().Order());
        Assert.All(cells, c => Assert.True(c.Count() >= 20, $"{c.Key}: {c.Count()} words"));
        // Faults are gathered rather than asserted one at a time, so a single run names all the
        // words that need correcting.
        var faults = new List<string>();
        foreach (var (key, w) in words)
        {
            var count = w.Definition.Split(' ').Length;
            if (count is < 4 or > 14) faults.Add($"{key}: {count} words");
            // The game's text tags are written in square brackets, so a bracket in a definition
            // could be taken for markup.
            if (w.Definition.Contains('[') || w.Definition.Contains(']')) faults.Add($"{key}: a bracket");
            // A six-letter word is cut to four letters and a nine-letter one to six, while words
            // under five letters are searched for whole. The stem counts anywhere inside a
            // definition's word, so "art" would also be found in "part".
            var stem = Stem(key.ToLowerInvariant());
            if (Regex.Matches(w.Definition.ToLowerInvariant(), "[a-z]+").Any(m => m.Value.Contains(stem))) faults.Add($"{key}: holds '{stem}'");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_play_field_settings_give_six_scramble_colours_apart_from_the_definition_colour_and_a_bold_italic_hold()
    {
        var s = BubbleSettings.Load();
        Assert.InRange(s.scrambledColors.Length, 5, 6);
        Assert.Equal(s.scrambledColors.Length, s.scrambledColors.Distinct().Count());
        Assert.All(s.scrambledColors, c => Assert.False(c.Matches(s.definitionColor)));
        // An unscrambled colour with alpha 0 must give bold and italic tags without any colour
        // tag, closed in the reverse order of opening.
        Assert.Equal(new ScrambleTags("[b][i]", "[/i][/b]", ""), ScrambleTags.Of(s.unscrambledColor.WithAlpha(0f), s.definitionColor));
        // The bound grows with the palette: five colours allow 11 cycles in all and six allow 13.
        Assert.True(s.scrambleCycles + s.colorHoldCycles <= 1 + 2 * s.scrambledColors.Length);
        Assert.True(s.answerHoldTime is > 0.3f and < 1.5f);
        // Frames are numbered from 00 with two digits, so a count of 12 needs the files 00 to 11.
        Assert.All(Enumerable.Range(0, s.happyNumFrames), f => Assert.True(AssetStore.Exists($"{VozaRuvevLayout.SpriteAtlas}/face_happy_{f:00}.svg")));
        Assert.All(Enumerable.Range(0, s.sadNumFrames), f => Assert.True(AssetStore.Exists($"{VozaRuvevLayout.SpriteAtlas}/face_sad_{f:00}.svg")));
    }

    /// <summary>
    /// Parse fills the skipped list with the lines it could not use, so a caller that cares about
    /// them has to check it.
    /// </summary>
    internal static Dictionary<string, WordDefinition> ShippedWords(out List<string> skipped)
    {
        skipped = new List<string>();
        return WordList.Parse(AssetStore.ReadText(WordList.AssetPath), WordList.AssetPath, skipped);
    }

    /// <summary>The part of a word that its relatives share: all but its last three letters, at least four ("throw" → "thro").</summary>
    private static string Stem(string word) =>
        word.Length >= 6 ? word[..Math.Max(4, word.Length - 3)] : word.Length >= 5 ? word[..^1] : word;
}
