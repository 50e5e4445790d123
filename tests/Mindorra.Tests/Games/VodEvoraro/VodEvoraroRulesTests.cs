/*
 * Tests the VodEvoraro round rules piece by piece: the colour draw, the spread of dots over cells,
 * the question text and the streak sound. Draws run inside a random scope that either scripts the
 * row indices or fixes a seed, so each case repeats exactly. The static rules are called directly,
 * while the audio test needs a running host because its component sits on a game object.
 */
using Games.VodEvoraro;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

public class VodEvoraroRulesTests
{
    private static readonly CellSettings[] Abc =
        [new("A", Color.FromHex("#e69f00")), new("B", Color.FromHex("#56b4e9")), new("C", Color.FromHex("#009e73"))];

    /// <summary>
    /// Each index counts within the rows still left. With one use per colour and the script 1, 1,
    /// 0, the first 1 takes B and leaves A and C, the next 1 takes C, and 0 takes A. The table is
    /// then empty, so two of the five dots asked for are dropped.
    /// </summary>
    public static TheoryData<int, int, int[], string> Draws => new()
    {
        // dots, uses per colour, scripted row indices → colours in draw order
        { 5, 2, [0, 0, 0, 0, 0], "AABBC" },   // a row leaves the draw with its last use
        { 4, 2, [2, 2, 1, 0], "CCBA" },
        { 5, 1, [1, 1, 0], "BCA" },           // the table runs out: the round gets three dots, not five
        { 6, 0, [0, 0, 0, 0, 0, 0], "AAAAAA" }, // no cap: colours repeat without limit
        { 3, -1, [2, 2, 2], "CCC" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_colour_draw_takes_random_rows_and_drops_a_row_when_its_uses_run_out(int dots, int uses, int[] script, string expected)
    {
        using var _ = new RandomScope(new ScriptedRandom(script));
        var drawn = VodEvoraroLevel.ChooseSettings(Abc, dots, uses);
        Assert.Equal(expected, string.Concat(drawn.Select(c => c.Name)));
    }

    [Fact]
    public void The_colour_draw_from_an_empty_table_gives_no_dots()
    {
        using var host = TestHost.Start();
        Assert.Empty(VodEvoraroLevel.ChooseSettings([], 4, 2));
    }

    [Fact]
    public void With_one_use_per_colour_every_dot_of_a_round_differs()
    {
        using var _ = new RandomScope(new SeededRandom(11));
        var table = ColorTable.Load();
        for (var round = 0; round < 200; round++)
        {
            var drawn = VodEvoraroLevel.ChooseSettings(table, 5, 1);
            // Five distinct names in a draw of five also require the table to have at least five
            // colours.
            Assert.Equal(5, drawn.Select(c => c.Name).Distinct().Count());
        }
    }

    /// <summary>
    /// The counts differ by at most one. For 15 dots in 9 cells each cell gets 1 and the 6 left
    /// over go to six cells, giving three ones and six twos.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 2, 2, 3 })]
    [InlineData(3, 9, new[] { 0, 0, 0, 0, 0, 0, 1, 1, 1 })]
    [InlineData(15, 9, new[] { 1, 1, 1, 2, 2, 2, 2, 2, 2 })]
    [InlineData(9, 9, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void Dots_spread_over_the_cells_as_evenly_as_possible_in_shuffled_places(int dots, int cells, int[] sortedCounts)
    {
        using var _ = new RandomScope(new SeededRandom(dots * 31 + cells));
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            var counts = VodEvoraroLevel.SpreadCounts(dots, cells);
            Assert.Equal(sortedCounts, counts.Order().ToArray());
            // The unsorted counts are kept, so the set grows when the same counts land in other
            // cells.
            seen.Add(string.Join(",", counts));
        }
        // the places move from round to round (unless every cell gets the same)
        Assert.True(sortedCounts.Distinct().Count() == 1 ? seen.Count == 1 : seen.Count > 1);
    }

    [Theory]
    [InlineData(1, "Prompt_VodEvoraro_Orange_dot", "1 orange dot")]
    [InlineData(3, "Prompt_VodEvoraro_Orange_dots", "3 orange dots")]
    public void The_question_names_the_count_and_the_colour_in_singular_or_plural(int count, string key, string text)
    {
        // The texts must be loaded before the question is built, as the second assertion compares
        // the final wording and not just the key.
        LocalizationManager.EnsureLoaded();
        var orange = new CellSettings("Orange", Color.FromHex("#e69f00"));
        Assert.Equal(key, VodEvoraroTitle.QuestionKey(orange, count));
        Assert.Equal(text, VodEvoraroTitle.QuestionText(orange, count));
    }

    /// <summary>
    /// The expected numbers are the values of winStreak after each tap. With three clips the top
    /// index is 2, so four right taps give 1, 2, 2, 2.
    /// </summary>
    [Theory]
    [InlineData(3, "TTTT", new[] { 1, 2, 2, 2 })]   // the first right tap of a round plays the second clip
    [InlineData(3, "TFTT", new[] { 1, 0, 1, 2 })]   // a wrong tap starts again
    [InlineData(1, "TTT", new[] { 0, 0, 0 })]       // with one clip every right tap plays it
    public void The_streak_clip_climbs_one_step_per_right_tap_and_holds_at_the_top(int clips, string taps, int[] expected)
    {
        using var host = TestHost.Start();
        var audio = new GameObject("audio").AddComponent<GameAudio>();
        audio.correctAnswer = Enumerable.Range(1, clips).Select(Synth.Streak).ToArray();
        // Starting from 5 makes the following zero prove that PlayAppear resets the streak, since
        // a fresh component could hold 0 anyway.
        audio.winStreak = 5;
        audio.PlayAppear();
        Assert.Equal(0, audio.winStreak);
        var indices = new List<int>();
        foreach (var tap in taps)
        {
            audio.PlayAnswer(tap == 'T');
            indices.Add(audio.winStreak);
        }
        Assert.Equal(expected, indices);
    }
}
