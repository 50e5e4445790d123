using Mindorra;

namespace Games.VeveriZerodu;

/// <summary>
/// When the mode switches: a mode keeps a budget of rounds drawn in [min, max); once it is used up, every round offers
/// the switch with the level's <c>modeChangeRate</c>. The first round starts with a budget of 0.
/// </summary>
public sealed class ModeSchedule
{
    public GameMode Mode { get; private set; } = GameMode.MatchWordToColor;
    public int Remaining { get; private set; }

    /// <summary>Counts one round; true when the mode switched for it.</summary>
    public bool NextRound(Difficulty d)
    {
        Remaining--;
        if (Remaining > 0 || RandomExtensions.RandomUnit() >= d.modeChangeRate) return false;
        Remaining = RandomExtensions.RandomRange(d.modeChangeMinRounds, d.modeChangeMaxRounds);
        Mode = Mode == GameMode.MatchWordToColor ? GameMode.MatchColorToWord : GameMode.MatchWordToColor;
        return true;
    }
}
