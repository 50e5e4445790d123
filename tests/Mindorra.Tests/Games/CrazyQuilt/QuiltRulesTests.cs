/*
 * Tests the rules of Crazy Quilt as plain functions: level steps, judging an answer, the choice of
 * streak clip and the prompts. Level steps keep their counts in a CommonStats passed from answer
 * to answer, the clip choice draws from a scripted random source, and the prompts need the
 * localised texts loaded first.
 */
using Games.CrazyQuilt;
using Mindorra.Tests.Core;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;

namespace Mindorra.Tests.GamePlay;

public class QuiltRulesTests
{
    /// <summary>
    /// The decrease carries its own minus sign, so a drop comes back as -1.
    /// </summary>
    private static readonly GameFramework.XmlConfig Steps = new() { maxLevel = 30, levelIncrease = 1, levelDecrease = -1 };

    [Theory]
    // Answers as R (right) and W (wrong); levelUp 3, levelDown 2. Expected: the level change after each answer (- none).
    [InlineData("RRR", "- - 1")]
    [InlineData("RWRR", "- - - 1")]     // a wrong answer between right ones does not clear the rise count
    [InlineData("WRW", "- - -1")]       // nor a right one the drop count
    [InlineData("WRWRR", "- - -1 - -")] // a level change clears both counts
    [InlineData("RRRRRR", "- - 1 - - 1")]
    public void Right_and_wrong_answers_count_toward_their_own_threshold_until_a_level_change_clears_both(string answers, string changes)
    {
        var stats = new CommonStats();
        var score = new Scoring { levelUp = 3, levelDown = 2 };

        // The query is lazy: the answers are played when Join below reads it, so the counts are
        // right only after that line, and reading it twice would play them twice. In "WRWRR" the
        // second W drops the level and clears both counts, leaving the last two R one short of
        // three.
        var got = answers.Select(a => QuiltRules.LevelStep(stats, score, Steps, a == 'R')?.ToString() ?? "-");

        Assert.Equal(changes, string.Join(' ', got));
        Assert.Equal(answers.Count(a => a == 'R'), stats.correct);
        Assert.Equal(answers.Count(a => a == 'W'), stats.incorrect);
    }

    [Theory]
    [InlineData(QuiltRules.ResponseYes, true, true)]
    [InlineData(QuiltRules.ResponseYes, false, false)]
    [InlineData(QuiltRules.ResponseNo, false, true)]
    [InlineData(QuiltRules.ResponseNo, true, false)]
    public void Yes_is_right_exactly_for_a_match(int response, bool match, bool right) =>
        Assert.Equal(right, QuiltRules.IsRight(response, match));

    [Fact]
    public void The_streak_clip_climbs_the_chord_then_stays_in_its_upper_half_below_the_top()
    {
        // Streaks 0 to 5 give the clip index directly and must not draw, or they would use up the
        // scripted 3. From 6 on each call draws from 3 up to but not including 5, that is clip 3
        // or 4 of six.
        var random = new ScriptedRandom(ints: [3, 4]);
        using var _ = new RandomScope(random);

        Assert.Equal([0, 1, 5], new[] { 0, 1, 5 }.Select(s => QuiltRules.CorrectClipIndex(s, 6)));
        Assert.Equal(3, QuiltRules.CorrectClipIndex(6, 6));
        Assert.Equal(4, QuiltRules.CorrectClipIndex(40, 6));
        Assert.All(random.IntRequests, r => Assert.Equal((3, 5), r));
    }

    [Fact]
    public void Prompts_use_the_single_text_for_one_back_and_the_two_part_text_around_n_otherwise()
    {
        LocalizationManager.EnsureLoaded();

        Assert.Equal("Remember this tile", QuiltRules.RememberPrompt(1));
        Assert.Equal("Remember these 3 tiles", QuiltRules.RememberPrompt(3));
        Assert.Equal("Same fractal as the tile before?", QuiltRules.ComparePrompt(1));
        Assert.Equal("Same fractal as 2 tiles back?", QuiltRules.ComparePrompt(2));
    }
}
