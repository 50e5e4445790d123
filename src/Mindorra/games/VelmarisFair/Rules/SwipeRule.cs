namespace Games.VelmarisFair;

/// <summary>What a sideways swipe over the wheel does while a reversal is asked for.</summary>
public enum SwipeVerdict
{
    /// <summary>Not yet past the distance: nothing is judged until it is, or until the finger lifts.</summary>
    Undecided,
    /// <summary>Past the distance the way the arrow points: the wheel turns that way.</summary>
    Reverse,
    /// <summary>The wrong way, or lifted too short: the wrong sound, nothing else.</summary>
    Wrong,
}

/// <summary>
/// A swipe is judged once: when its sideways movement passes <see cref="Distance"/> pixels, or when the finger lifts
/// before that. Left (dx below −40) turns the wheel clockwise, right (above 40) counter-clockwise.
/// </summary>
public static class SwipeRule
{
    public const float Distance = 40f;

    /// <param name="dx">Sideways movement since the press, in pixels, right positive.</param>
    /// <param name="wanted">The direction the wheel should now turn.</param>
    /// <param name="ended">The finger has lifted.</param>
    public static SwipeVerdict Judge(float dx, FerrisWheel.Rotation wanted, bool ended)
    {
        if (dx < -Distance) return wanted == FerrisWheel.Rotation.Clockwise ? SwipeVerdict.Reverse : SwipeVerdict.Wrong;
        if (dx > Distance) return wanted == FerrisWheel.Rotation.CounterClockwise ? SwipeVerdict.Reverse : SwipeVerdict.Wrong;
        return ended ? SwipeVerdict.Wrong : SwipeVerdict.Undecided;
    }
}
