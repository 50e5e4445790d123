/*
 * Checks the arithmetic of the race as plain function calls, without loading a scene. Most of the
 * functions take one signed number, the opponent's position relative to the player: below zero it
 * is behind, above zero ahead. The cases sit on both sides of each threshold, so a changed
 * comparison or step size fails here first.
 */
using Games.VizazevezoRuvi;
using static Games.VizazevezoRuvi.RaceRules;

namespace Mindorra.Tests.GamePlay;

public class VizazevezoRuviRaceRulesTests
{
    /// <summary>
    /// A gain adds 150 only below 800, and a loss takes 150 only above -800; past those marks the
    /// step is 0. From 1200 outward the chance no longer matters and the opponent comes back by
    /// 600. The returned flag is true only for a real step forward: a gain at 799 gives (150,
    /// true), at 800 (0, false).
    /// </summary>
    [Theory]
    [InlineData(0f, true, 150f, true)]
    [InlineData(-1199f, true, 150f, true)]
    [InlineData(799f, true, 150f, true)]
    [InlineData(800f, true, 0f, false)]
    [InlineData(1199f, true, 0f, false)]
    [InlineData(1200f, true, -600f, false)]
    [InlineData(-1200f, true, 600f, false)]
    [InlineData(0f, false, -150f, false)]
    [InlineData(1199f, false, -150f, false)]
    [InlineData(-799f, false, -150f, false)]
    [InlineData(-800f, false, 0f, false)]
    [InlineData(-1199f, false, 0f, false)]
    [InlineData(-1200f, false, 600f, false)]
    [InlineData(1500f, false, -600f, false)]
    public void The_opponent_steps_by_its_chance_and_is_pulled_back_toward_the_field(float position, bool gains, float move, bool gained) =>
        Assert.Equal((move, gained), OpponentStep(position, gains));

    /// <summary>
    /// Between 150 and 300, both included, the arrow on that side keeps its state, so an opponent
    /// hovering near one threshold does not make it flicker. The arrow on the other side is hidden
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(0f, ArrowChange.Hide, ArrowChange.Hide)]
    [InlineData(-149f, ArrowChange.Hide, ArrowChange.Hide)]
    [InlineData(-150f, ArrowChange.Keep, ArrowChange.Hide)]
    [InlineData(-300f, ArrowChange.Keep, ArrowChange.Hide)]
    [InlineData(-301f, ArrowChange.Show, ArrowChange.Hide)]
    [InlineData(-1200f, ArrowChange.Show, ArrowChange.Hide)]
    [InlineData(150f, ArrowChange.Hide, ArrowChange.Keep)]
    [InlineData(300f, ArrowChange.Hide, ArrowChange.Keep)]
    [InlineData(301f, ArrowChange.Hide, ArrowChange.Show)]
    public void An_arrow_shows_for_a_far_opponent_and_hides_once_it_is_near(float position, ArrowChange back, ArrowChange front) =>
        Assert.Equal((back, front), Arrows(position));

    /// <summary>
    /// The limit is tested on the position before the move: -1199 still gives the full -600, while
    /// -1200 gives null, meaning no move.
    /// </summary>
    [Theory]
    [InlineData(0f, -600f, 600f)]
    [InlineData(-1199f, -600f, 600f)]
    [InlineData(-1200f, null, 600f)]
    [InlineData(1200f, -600f, null)]
    public void An_answer_moves_the_race_600_but_never_past_1200(float position, float? right, float? wrong)
    {
        Assert.Equal(right, RightAnswerMove(position));
        Assert.Equal(wrong, WrongAnswerMove(position));
    }

    [Fact]
    public void A_run_of_right_answers_plays_every_sound_then_goes_round_the_upper_half_and_a_tie_is_first_place()
    {
        var index = 0;
        var played = new List<int>();
        // Fourteen plays cover the eight clips once, then the loop from 4 to 7 and the start of a
        // second loop.
        for (var i = 0; i < 14; i++)
        {
            played.Add(index);
            index = NextClipIndex(index, 8);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 4, 5, 6, 7, 4, 5], played);
        // The place is the player's own, so an opponent at 10 makes it 2.
        Assert.Equal((1, 1, 2), (Place(-10f), Place(0f), Place(10f)));
    }
}
