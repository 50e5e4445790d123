namespace Mindorra.Plugins;

/// <summary>The current and the last round of a round-based session.</summary>
public class RoundCounter
{
    private readonly int startRound;
    private readonly int maxRound;
    private int currentRound;
    /// <summary>Runs after every successful round change.</summary>
    public Action? changeRoundAction;

    public RoundCounter(int start, int max)
    {
        startRound = start;
        maxRound = max;
        currentRound = start;
    }

    public int CurrentRound => currentRound;
    public int MaxRound => maxRound;

    /// <summary>Next round; false (staying at the last round) when the last round was already reached.</summary>
    public bool UpdateRoundUp()
    {
        currentRound++;
        if (currentRound > maxRound)
        {
            currentRound = maxRound;
            return false;
        }
        changeRoundAction?.Invoke();
        return true;
    }

    /// <summary>Previous round; false (staying at the first round) when already there.</summary>
    public bool UpdateRoundDown()
    {
        currentRound--;
        if (currentRound < startRound)
        {
            currentRound = startRound;
            return false;
        }
        changeRoundAction?.Invoke();
        return true;
    }
}
