/*
 * Checks the data behind the letter game without starting a scene: first the word list, then each
 * level's settings, then the rounds generated from the two together. The configuration and the
 * words are loaded once into static fields and shared by the tests. The round test picks the words
 * of a level's length, generates rounds under fixed seeds, and checks that each round can be
 * played. It also records the work each round took and compares it with a bound at the end.
 */
using Games.LetterGetter;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.LetterGetter.LetterGetter;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The word list, the curve and the round generator over it: every level's rounds, over many seeds, can be played
/// (two or more buildable words, no more asked than can be built) and are made within a frame budget.
/// </summary>
public class LetterGetterDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>("LetterGetter");
    /// <summary>
    /// Kept static because xUnit creates a new instance of the class for each test, which would
    /// otherwise read and parse the list again.
    /// </summary>
    private static readonly List<string> Words = WordList.Parse(AssetStore.ReadText(WordList.AssetPath));

    [Fact]
    public void The_word_list_holds_plain_common_words_of_four_to_six_letters_at_least_fifteen_hundred_each()
    {
        var entries = Words.Where(w => w.Length > 0).ToList();
        Assert.All(entries, w => Assert.Matches("^[A-Z]{4,6}$", w));
        Assert.Equal(entries.Count, entries.Distinct().Count());
        foreach (var length in new[] { 4, 5, 6 })
            Assert.True(entries.Count(w => w.Length == length) >= 1500, $"{length} letters: {entries.Count(w => w.Length == length)}");
        // Whole entries are compared, so a longer word that merely contains a blocked one, such as
        // SHELL, is not caught.
        foreach (var blocked in new[] { "DAMN", "CRAP", "SLUTS", "THEE", "THOU", "NIGH", "UNTO", "HELL", "PISSED" })
            Assert.DoesNotContain(blocked, entries);
        foreach (var common in new[] { "CAKE", "HOUSE", "GARDEN", "STONE", "PLANET" })
            Assert.Contains(common, entries);
    }

    [Fact]
    public void The_curve_runs_from_four_letter_words_on_a_small_grid_to_six_letters_on_twelve_tiles()
    {
        Assert.Empty(ConfigCheck.Problems(Config, LetterGetterLayout.Slots, LetterGetterLayout.Tiles));
        // Checks the limits each level must keep and also collects the levels in order for the
        // comparisons below.
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Equal(120f, d.levelTime);
            Assert.Equal(0, d.numRounds);
            Assert.InRange(d.letters, 4, 6);
            // At least one letter is given and at least one is left for the player to find.
            Assert.InRange(d.lettersFilled, 1, d.letters - 1);
            // The grid needs a tile for each letter of a word, and no more tiles than the layout
            // has.
            Assert.InRange(d.gridSize.area, d.letters, LetterGetterLayout.Tiles);
            Assert.InRange(d.variety, 0, 4);
            Assert.True(d.percentageFail < d.percentageSucceed && d.percentageSucceed <= 1f, $"level {level}: balance thresholds");
            Assert.True(d.score.correct > 0 && d.score.incorrect <= 0, $"level {level}: points");
            Assert.Equal((1, 1), (d.score.levelUp, d.score.levelDown));
        });
        var (low, top) = (levels[0], levels[^1]);
        Assert.Equal((4, 2, 3, 3, 0.2f, 3, 0), (low.letters, low.lettersFilled, low.gridSize.width, low.gridSize.height, low.requiredFactor, low.hardCap, low.variety));
        Assert.Equal((6, 4, 3, 0.5f, 8, 4), (top.letters, top.gridSize.width, top.gridSize.height, top.requiredFactor, top.hardCap, top.variety));
        // Neighbouring levels may be equal, but none of these three values may fall. Grid size and
        // required factor are pinned only at the two ends, above.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].letters >= levels[i - 1].letters && levels[i].hardCap >= levels[i - 1].hardCap && levels[i].variety >= levels[i - 1].variety, $"level {i} is easier than level {i - 1}");
    }

    /// <summary>Passes drawn for one round: the most seen here is 3 (the generator stops at 80); the bound is twice that.</summary>
    private const int MostPasses = 6;

    [Fact]
    public void Every_round_of_every_level_has_two_or_more_buildable_words_and_asks_no_more_than_it_has()
    {
        const int Seeds = 80;
        // The candidates depend only on the word length, so levels of equal length share one list
        // and the pattern runs once per length.
        var byLength = new Dictionary<int, List<string>>();
        var work = new WorkBound();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            if (!byLength.TryGetValue(d.letters, out var candidates))
                byLength[d.letters] = candidates = WordPattern.Match(WordPattern.AnyWord(d.letters), Words);
            for (var seed = 0; seed < Seeds; seed++)
            {
                // Seeds stay below 80, so multiplying the level by 1000 gives each pair its own
                // sequence: level 3 with seed 7 uses 3007. A failing round can be repeated from
                // the two numbers in its message.
                using var _ = new RandomScope(new SeededRandom(level * 1000 + seed));
                var round = work.Measure($"level {level} seed {seed}", () => RoundGenerator.Generate(candidates, d, LetterGetterLayout.Tiles));
                var what = $"seed {seed}: {round.Letters} tiles {round.Tiles}";
                Assert.True(round.Possible.Count >= 2, $"{what}: {round.Possible.Count} buildable words");
                // With five buildable words and a hard cap of 3, at most 3 may be asked; with two
                // words, at most 2.
                Assert.InRange(round.Required, 1, Math.Min(round.Possible.Count, d.hardCap));
                Assert.True(round.Given[0] || round.Given[^1], what);
                Assert.Equal(d.lettersFilled, round.Given.Count(g => g));
                Assert.Equal(Math.Min(LetterGetterLayout.Tiles, d.gridSize.area), round.Tiles.Length);
                foreach (var word in round.Possible)
                {
                    // Only the given positions are compared here; whether the tiles can supply the
                    // open ones is left to IsBuildable.
                    Assert.True(Enumerable.Range(0, word.Length).All(i => !round.Given[i] || word[i] == round.Letters[i]), $"{what}: {word} does not fit");
                    Assert.True(RoundRules.IsBuildable(word, round.Given, round.Tiles), $"{what}: {word} cannot be built");
                }
            }
        });
        // Runs after all the levels, so the bound applies to the costliest round of the whole run.
        work.AssertAtMost(MostPasses, output);
    }
}
