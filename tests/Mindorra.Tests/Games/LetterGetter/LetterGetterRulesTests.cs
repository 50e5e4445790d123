/*
 * Checks the round's rules as plain function calls, with no host or scene, against results worked
 * out by hand. The tests follow the making of a round: patterns pick words, slots and letters are
 * given, tiles are walked from letter counts, then words are counted, judged and balanced. Random
 * draws go through RandomScope, which puts a source in force until it is disposed: a seeded one
 * where a property must hold over many draws, a scripted one where the exact result and the
 * requested ranges matter. In the rows and patterns, Z marks a free slot.
 */
using Games.LetterGetter;
using Mindorra.Tests.Core;
using static Games.LetterGetter.LetterGetter;

namespace Mindorra.Tests.GamePlay;

/// <summary>The round's rules one by one: patterns, given slots and letters, tiles, buildable words, counts, judging and balance.</summary>
public class LetterGetterRulesTests
{
    [Fact]
    public void Patterns_match_only_word_characters_case_insensitively_and_keep_list_order()
    {
        string[] words = ["CAKE", "CAFÉ", "AB_C", "ab1d", "CAK", "CAKES", "", "ÇAKE", "CA-E"];
        // É, Ç and the dash are not word characters here, while the underscore and the digit are;
        // CAK, CAKES and the empty string have the wrong length.
        Assert.Equal(["CAKE", "AB_C", "ab1d"], WordPattern.Match(WordPattern.AnyWord(4), words));
        Assert.Equal(@"^C\w\wE", WordPattern.Slots("CZZE", [true, false, false, true], WordPattern.WordCharacter));
        // The matched text is what a pattern open at the end covers.
        Assert.Equal(["CAK", "CAK", "CAK"], WordPattern.Match("^c" + WordPattern.AnyOf("AK") + WordPattern.AnyOf("AK"), words));
        // Both kinds of line break split the text, letters become upper case, and the empty first
        // line is kept as an entry.
        Assert.Equal(["", "A", "B"], WordList.Parse("\r\na\r\nb"));
    }

    /// <summary>
    /// The regular expression serves as the reference for the letter-by-letter match: both must
    /// return the same texts in the same order. In the slots string 1 marks a given letter, and a
    /// null free set allows any word character. The sets "^A" and "A]" hold characters with a
    /// special meaning inside a regex class, which must count as plain letters here.
    /// </summary>
    [Theory]
    [InlineData("CZZE", "1001", null)]
    [InlineData("ZAZZ", "0100", "KE")]
    [InlineData("cZZZ", "1000", "ak")]
    [InlineData("ZZZ_", "0001", "1A")]
    [InlineData("ZZZZZ", "10000", "A")]
    [InlineData("-ZZZ", "1000", null)]
    [InlineData("CZZZ", "1000", "^A")]
    [InlineData("CZZZ", "1000", "A]")]
    [InlineData("ÇZZZ", "1000", null)]
    [InlineData("KZZZ", "1000", "İ")]
    public void The_letter_by_letter_match_finds_what_the_pattern_finds(string letters, string slots, string? free)
    {
        // Lower case, a letter past ASCII (the Kelvin sign folds to K), words too short, too long, with a dash, a digit
        // or an underscore.
        string[] words = ["CAKE", "cake", "CAFÉ", "ÇAKE", "\u212aAKE", "KAKI", "AB_C", "ab1d", "CAK", "CAKES", "", "CA-E", "-AKE", "1A1_", "CİKE", "C]AE", "C^AE"];
        var given = slots.Select(c => c == '1').ToArray();
        var pattern = WordPattern.Slots(letters, given, free == null ? WordPattern.WordCharacter : WordPattern.AnyOf(free));
        Assert.Equal(WordPattern.Match(pattern, words), WordPattern.MatchSlots(letters, given, free, words));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(4, 3)]
    [InlineData(6, 2)]
    [InlineData(6, 5)]
    public void Given_slots_always_hold_the_first_or_the_last_and_exactly_the_count(int letters, int filled)
    {
        // The seed differs for each case, 41 for (4, 1) and 65 for (6, 5), but is the same on
        // every run, so a failure can be repeated.
        using var _ = new RandomScope(new SeededRandom(letters * 10 + filled));
        for (var i = 0; i < 300; i++)
        {
            var given = RoundGenerator.GivenSlots(letters, filled);
            Assert.Equal(letters, given.Length);
            Assert.Equal(filled, given.Count(g => g));
            // With one given letter out of four this leaves only 1000 and 0001.
            Assert.True(given[0] || given[^1], string.Concat(given.Select(g => g ? '1' : '0')));
        }
    }

    [Fact]
    public void Letter_weights_sort_by_count_then_letter_in_one_order_whatever_the_input_order()
    {
        var a = new LetterWeight('A', 2);
        var b = new LetterWeight('B', 2);
        // Equal counts fall back to the letter, so two different letters never compare as equal
        // and the sorted order cannot depend on the order they came in.
        Assert.True(LetterWeightSorter.Instance.Compare(a, b) < 0);
        Assert.True(LetterWeightSorter.Instance.Compare(b, a) > 0);
        Assert.Equal(0, LetterWeightSorter.Instance.Compare(a, new LetterWeight('A', 2)));
        Assert.Equal("A:2 B:2 C:1 S:1", string.Join(" ", LetterStats.AtSlot(["CT", "BT", "AT", "BT", "AT", "ST"], 0)));
        // The flag marks slot 2 as given, so only slots 0 and 1 are counted: T and A from TAT, T
        // and B from TBX. The X and the last T are left out.
        Assert.Equal("T:2 A:1 B:1", string.Join(" ", LetterStats.AtFreeSlots(["TAT", "TBX"], [false, false, true])));
    }

    [Fact]
    public void Given_letters_take_the_drawn_rank_within_the_budget_that_is_left()
    {
        // Slot 0: S ×3, C ×2, B ×1; slot 3: E ×4, S ×2.
        string[] words = ["SAKE", "SAME", "SORE", "CAVE", "CUTS", "BIAS"];
        // Budget 3: slot 0 draws rank 2 (B), leaving 1, so slot 3 can only take rank 0 (E).
        var scripted = new ScriptedRandom([2, 0]);
        // Letters are counted over the whole list at each slot, not only over words that fit the
        // letters already given: E wins at slot 3 although no listed word starts with B and ends
        // with E.
        using (new RandomScope(scripted))
            Assert.Equal("BZZE", RoundGenerator.GivenLetters(words, [true, false, false, true], 3));
        // Each request is a lower bound and an exclusive upper one. Rank 2 spends two of the
        // budget of 3, so the second draw can only return 0.
        Assert.Equal([(0, 3), (0, 1)], scripted.IntRequests);
        // A budget above a slot's letters is clamped to them: three letters at slot 0.
        scripted = new ScriptedRandom([2]);
        using (new RandomScope(scripted))
            Assert.Equal("BZZZ", RoundGenerator.GivenLetters(words, [true, false, false, false], 40));
        Assert.Equal([(0, 3)], scripted.IntRequests);
        // Variety 0 gives the most frequent letter everywhere.
        using (new RandomScope(new SeededRandom(1)))
            Assert.Equal("SZZE", RoundGenerator.GivenLetters(words, [true, false, false, true], 0));
    }

    /// <summary>
    /// Counts set only the order, not how often a letter is dealt: A5 B3 C1 gives B, C, A, then B,
    /// C again. A single letter wraps onto itself, and an empty list gives no tiles instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("A5 B3 C1", 5, "BCABC")]
    [InlineData("A5 B3 C1", 2, "BC")]
    [InlineData("A5", 3, "AAA")]
    [InlineData("", 3, "")]
    public void The_tile_walk_starts_at_the_second_most_frequent_letter_and_wraps(string counts, int tiles, string expected)
    {
        var sorted = counts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => new LetterWeight(c[0], int.Parse(c[1..]))).ToList();
        Assert.Equal(expected, new string(RoundRules.WalkTiles(sorted, tiles).ToArray()));
    }

    /// <summary>
    /// SEES between two given S needs two E tiles, so EAX fails and EEX passes. Given letters use
    /// up no tile: STAR over ZTZR needs only S and A.
    /// </summary>
    [Theory]
    [InlineData("SEAT", "SZZT", "EAX", true)]
    [InlineData("SEES", "SZZS", "EAX", false)]
    [InlineData("SEES", "SZZS", "EEX", true)]
    [InlineData("STAR", "ZTZR", "SAR", true)]
    [InlineData("STAR", "ZTZR", "SR", false)]
    public void A_word_is_buildable_when_each_free_letter_takes_its_own_tile(string word, string row, string tiles, bool buildable)
    {
        var given = row.Select(c => c != RoundGenerator.Placeholder).ToArray();
        Assert.Equal(buildable, RoundRules.IsBuildable(word, given, tiles));
    }

    /// <summary>
    /// 12 words at 0.5 make 6, which holds one whole five, so 5 are required. 3 words make 1.5,
    /// with no whole five, so the count falls back to the possible words, at most five: 3. The cap
    /// comes last and turns 20 into 8.
    /// </summary>
    [Theory]
    [InlineData(12, 0.5f, 8, 5)]
    [InlineData(3, 0.5f, 8, 3)]
    [InlineData(12, 0.5f, 4, 4)]
    [InlineData(7, 0.2f, 3, 3)]
    [InlineData(40, 0.5f, 8, 8)]
    [InlineData(0, 0.5f, 8, 0)]
    public void The_required_count_is_five_times_the_whole_fifths_else_up_to_five_and_capped(int possible, float factor, int cap, int required) =>
        Assert.Equal(required, RoundRules.RequiredWords(possible, factor, cap));

    /// <summary>
    /// LAKE is in both lists, so the words already made must take precedence over the possible
    /// ones. MAKE is wrong because only the round's own list counts.
    /// </summary>
    [Theory]
    [InlineData("CAKE", WordVerdict.Correct)]
    [InlineData("LAKE", WordVerdict.Repeated)]
    [InlineData("KACE", WordVerdict.Wrong)]
    [InlineData("MAKE", WordVerdict.Wrong)]
    public void A_full_row_is_a_new_word_a_repeated_one_or_wrong(string word, WordVerdict verdict) =>
        Assert.Equal(verdict, RoundRules.Judge(word, ["CAKE", "LAKE", "BAKE"], ["LAKE"]));

    /// <summary>
    /// The thresholds are 0.25 and 0.8: 3 right of 3 gives 1 and passes, 2 of 3 gives 0.67 and is
    /// neutral, 2 right and 2 wrong gives 0 and fails. With nothing required, a plain float
    /// division would give infinity and pass, so that case has to come out neutral.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, RoundOutcome.Passed)]
    [InlineData(2, 0, 3, RoundOutcome.Neutral)]
    [InlineData(3, 2, 3, RoundOutcome.Neutral)]
    [InlineData(2, 2, 3, RoundOutcome.Failed)]
    [InlineData(0, 0, 3, RoundOutcome.Failed)]
    [InlineData(1, 0, 0, RoundOutcome.Neutral)]
    public void The_round_balance_is_right_minus_wrong_over_required_against_the_thresholds(int right, int wrong, int required, RoundOutcome outcome) =>
        Assert.Equal(outcome, RoundRules.Balance(right, wrong, required, 0.25f, 0.8f));

    [Fact]
    public void Correct_clips_follow_the_words_of_the_round_then_the_upper_clips()
    {
        // While the word count is within the clips it picks the clip directly; 9 words with 6
        // clips go to a random draw instead. The check at the end demands at least three clips.
        Assert.Equal(2, RoundRules.CorrectClip(2, 6));
        var scripted = new ScriptedRandom([4]);
        using (new RandomScope(scripted)) Assert.Equal(4, RoundRules.CorrectClip(9, 6));
        Assert.Equal([(3, 5)], scripted.IntRequests);
        Assert.Single(ConfigCheck.ClipProblems(2));
        Assert.Empty(ConfigCheck.ClipProblems(3));
    }

    [Theory]
    [InlineData(0, "lettersFilled 0 is outside 1 … 3")]
    [InlineData(4, "lettersFilled 4 is outside 1 … 3")]
    public void Given_letters_outside_one_to_letters_less_one_are_refused_naming_the_level(int filled, string problem)
    {
        var config = GameConfigLoader.Load<Config>("LetterGetter");
        // Only the easy end of the real configuration is spoiled, so level 0 must be named while
        // the highest level, which keeps its own valid value, must not.
        config.lowestDifficulty.lettersFilled = filled;
        var problems = ConfigCheck.Problems(config, slots: 6, tiles: 12).ToList();
        Assert.Contains(problems, p => p.StartsWith("level 0: " + problem, StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.StartsWith("level " + config.maxLevel + ":", StringComparison.Ordinal));
    }
}
