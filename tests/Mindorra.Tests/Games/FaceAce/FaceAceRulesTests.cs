/*
 * Tests the game's rules as plain functions, with no scene or host. The random draw is repeated
 * over many seeds, so that both its fixed promises and its spread can be checked. The remaining
 * tests give the settings check, the slot layout, the face names and the streak clips small inputs
 * with worked results, including the limits at which each changes its answer.
 */
using Games.FaceAce;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Games.FaceAce.FaceAce;

namespace Mindorra.Tests.GamePlay;

/// <summary>A round's draws, the slots' lines, the marked face and the clip of a right tap.</summary>
public class FaceAceRulesTests
{
    /// <summary>
    /// The cases run from a small grid to one using all 30 faces. The last asks for 8 faces in a
    /// sequence from a grid of 2, which works only if faces may repeat.
    /// </summary>
    [Theory]
    [InlineData(6, 30, 2)]
    [InlineData(12, 30, 5)]
    [InlineData(20, 30, 8)]
    [InlineData(30, 30, 12)]
    [InlineData(2, 2, 8)]
    public void A_round_draws_distinct_grid_faces_and_a_sequence_only_from_them_over_many_seeds(int area, int total, int length)
    {
        var faceSeen = new HashSet<string>();
        var repeats = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            // Each seed has its own random source, put away at the end of the pass, so one draw
            // does not depend on those before it.
            using var scope = new RandomScope(new SeededRandom(seed));
            var round = RoundDraw.Draw(area, total, length, "face_");
            Assert.Equal(area, round.Grid.Count);
            Assert.Equal(area, round.Grid.Distinct().Count());
            Assert.All(round.Grid, f => Assert.Matches("^face_[0-9]{2,}$", f));
            // The prefix "face_" has five characters, so the rest of the name is the face's
            // number, counted from 0.
            Assert.All(round.Grid, f => Assert.InRange(int.Parse(f[5..]), 0, total - 1));
            Assert.Equal(length, round.Sequence.Count);
            Assert.All(round.Sequence, f => Assert.Contains(f, round.Grid));
            if (round.Sequence.Distinct().Count() < length) repeats++;
            faceSeen.UnionWith(round.Grid);
        }
        Assert.Equal(total, faceSeen.Count); // every face comes up in some round
        // Eight picks from two faces must repeat. A sequence of two is not held to this.
        if (length > 2) Assert.True(repeats > 0, "a face may come back in the sequence");
    }

    /// <summary>
    /// Distinct faces cannot fill a grid one larger than their number, and an empty grid is refused
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(8, 7)]
    [InlineData(31, 30)]
    [InlineData(0, 30)]
    public void A_grid_the_faces_cannot_fill_is_refused(int area, int total) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RoundDraw.Draw(area, total, 3, "face_"));

    [Theory]
    [InlineData("width", 0, "a grid of 0 × ")]
    [InlineData("height", 0, " × 0")]
    [InlineData("area", 30, null)] // every face there is, on the grid
    [InlineData("sequenceLength", 1, null)]
    [InlineData("numRounds", 0, "the game runs by rounds, numRounds 0")]
    [InlineData("numRounds", 1, null)]
    [InlineData("clips", 1, null)]
    public void The_data_check_refuses_an_empty_grid_and_a_game_without_rounds_and_takes_data_at_its_limits(string field, int value, string? problem)
    {
        var config = GameConfigLoader.Load<Config>(FaceAce.GameName);
        var clips = 8;
        // Both ends of the difficulty are changed, so the untouched end cannot hide or add a
        // problem.
        foreach (var d in new[] { config.lowestDifficulty, config.highestDifficulty })
            switch (field)
            {
                case "width": d.gridSize.width = value; break;
                case "height": d.gridSize.height = value; break;
                // The width is 6 and the height follows: 30 / 6 = 5, which uses exactly the 30
                // faces passed to the check.
                case "area": (d.gridSize.width, d.gridSize.height) = (6, value / 6); break;
                case "sequenceLength": d.sequenceLength = value; break;
                case "numRounds": d.numRounds = value; break;
                case "clips": clips = value; break;
            }
        var problems = ConfigCheck.Problems(config, totalFaces: 30, rightClips: clips);
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }

    [Theory]
    [InlineData(1, 5, 0, 0f)]
    [InlineData(2, 5, 0, 0f)]
    [InlineData(5, 6, 0, 0f)]
    [InlineData(6, 6, 0, 0f)]
    [InlineData(7, 5, 2, 123f)] // a line of 5 and a line of 2 moved right by 1.5 cells
    [InlineData(8, 5, 3, 82f)]
    [InlineData(11, 6, 5, 41f)] // 6 and 5, moved right by half a cell
    [InlineData(12, 6, 0, 0f)] // two lines of 6
    [InlineData(13, 5, 3, 82f)]
    public void Slots_stand_six_or_five_to_a_line_with_a_short_last_line_centred(int slots, int perLine, int shortLine, float shift)
    {
        Assert.Equal(perLine, SlotLayout.PerLine(slots));
        Assert.Equal(shortLine, SlotLayout.ShortLine(slots));
        Assert.Equal(shift, SlotLayout.ShortLineShift(slots, 82f), 3);
    }

    [Theory]
    [InlineData("face_04", "face_04", "face_04")]
    [InlineData("face_04", "face_17", "face_04b")]
    public void A_slot_shows_the_tapped_face_and_marks_it_when_another_belongs_there(string tapped, string expected, string shown) =>
        Assert.Equal(shown, FaceNames.Shown(tapped, expected));

    /// <summary>
    /// The ends are not repeated at a turn, so the walk recurs after 2 × (clips - 1) streaks: 14
    /// for eight clips, 6 for four. One clip stays at 0, and no clips give -1.
    /// </summary>
    [Theory]
    [InlineData(8, "0 1 2 3 4 5 6 7 6 5 4 3 2 1 0 1 2 3")]
    [InlineData(4, "0 1 2 3 2 1 0 1 2 3 2 1")]
    [InlineData(2, "0 1 0 1 0")]
    [InlineData(1, "0 0 0")]
    [InlineData(0, "-1 -1")]
    public void A_streak_walks_up_and_down_the_scale_and_never_leaves_it(int clips, string indices)
    {
        var expected = indices.Split(' ').Select(int.Parse).ToList();
        // The place of a number in the list is the streak it is expected for.
        Assert.Equal(expected, expected.Select((_, streak) => StreakClip.Index(streak, clips)));
        for (var streak = 0; streak < 200; streak++)
            if (clips > 0) Assert.InRange(StreakClip.Index(streak, clips), 0, clips - 1);
    }
}
