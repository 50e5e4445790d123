namespace Games.VizazevezoRuvi;

/// <summary>What an edge arrow does after a move: shown, hidden, or left as it is.</summary>
public enum ArrowChange { Keep, Show, Hide }

/// <summary>
/// The race in numbers. The opponent's position is its distance ahead of the player's car (negative: behind). A right
/// answer pulls the player 600 ahead, a wrong one lets the opponent 600 ahead, neither beyond 1200; on its own the
/// opponent gains or loses 150 at a time, holds still far out and is pulled 600 back toward the field beyond 1200.
/// </summary>
public static class RaceRules
{
    /// <summary>How far one answer moves the race.</summary>
    public const float AnswerMove = 600f;
    /// <summary>Beyond this the race is not stretched further; the opponent is pulled back by <see cref="AnswerMove"/>.</summary>
    public const float Far = 1200f;
    /// <summary>From here outward the opponent neither gains nor loses on its own.</summary>
    public const float Hold = 800f;
    /// <summary>The opponent's own step.</summary>
    public const float Step = 150f;
    /// <summary>An arrow shows beyond <see cref="ArrowShow"/> and hides within <see cref="ArrowHide"/>.</summary>
    public const float ArrowShow = 300f, ArrowHide = 150f;
    /// <summary>The first opponent step comes this long after the start; the next ones at random between the bounds.</summary>
    public const float FirstStepDelay = 5f, StepDelayMin = 3f, StepDelayMax = 7f;

    /// <summary>The opponent's move by a right answer at <paramref name="position"/>, or null when it is already far behind.</summary>
    public static float? RightAnswerMove(float position) => position > -Far ? -AnswerMove : null;

    /// <summary>The opponent's move by a wrong answer at <paramref name="position"/>, or null when it is already far ahead.</summary>
    public static float? WrongAnswerMove(float position) => position < Far ? AnswerMove : null;

    /// <summary>
    /// The opponent's own step at <paramref name="position"/>, when it <paramref name="gains"/> (or loses) ground, and
    /// whether that is an ordinary gain (its gaining sound plays).
    /// </summary>
    public static (float Move, bool Gained) OpponentStep(float position, bool gains)
    {
        var p = position;
        if (p >= Far) return (-AnswerMove, false);
        if (p <= -Far) return (AnswerMove, false);
        if (gains) return p < Hold ? (Step, true) : (0f, false);
        return p > -Hold ? (-Step, false) : (0f, false);
    }

    /// <summary>The arrows once the opponent stands at <paramref name="position"/>: far behind shows the back one, far ahead the front one.</summary>
    public static (ArrowChange Back, ArrowChange Front) Arrows(float position)
    {
        var q = position;
        var back = q > -ArrowHide ? ArrowChange.Hide : ArrowChange.Keep;
        var front = q < ArrowHide ? ArrowChange.Hide : ArrowChange.Keep;
        if (q < -ArrowShow) back = ArrowChange.Show;
        else if (q > ArrowShow) front = ArrowChange.Show;
        return (back, front);
    }

    /// <summary>The result row "Position": 1 when the player is ahead or level, else 2.</summary>
    public static int Place(float position) => position <= 0f ? 1 : 2;

    /// <summary>The next right-answer sound: each in turn, then round the upper half of the set.</summary>
    public static int NextClipIndex(int index, int clips)
    {
        var next = index + 1;
        return next >= clips ? clips / 2 : next;
    }
}
