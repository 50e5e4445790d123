namespace Games.DerevorOzi;

/// <summary>
/// The session's count of puzzles: the moves of the current attempt, "Moves Made" over the session, and the ended
/// puzzles that "Rounds Cleared" and "Avg Solve Time" report. A reset takes the abandoned attempt's moves off the
/// total; a skipped puzzle counts as cleared and adds its time, as a solved one does.
/// </summary>
public sealed class PuzzleTally
{
    private readonly List<float> _solveTimes = new();

    /// <summary>Moves made in the current attempt.</summary>
    public int Moves { get; private set; }
    /// <summary>Moves made over the session, less those of reset attempts.</summary>
    public int Total { get; private set; }
    public int RoundsCleared => _solveTimes.Count;
    /// <summary>Mean seconds of the ended puzzles (solved or skipped); 0 before the first.</summary>
    public float AverageSolveTime => _solveTimes.Count == 0 ? 0f : _solveTimes.Average();

    /// <summary>A new puzzle or a rebuilt one starts at no moves.</summary>
    public void StartAttempt() => Moves = 0;

    public void CountMove()
    {
        Moves++;
        Total++;
    }

    /// <summary>The attempt is abandoned: its moves leave the total.</summary>
    public void Reset()
    {
        Total -= Moves;
        Moves = 0;
    }

    /// <summary>A puzzle ended, solved or skipped, after <paramref name="seconds"/>.</summary>
    public void Ended(float seconds) => _solveTimes.Add(seconds);

    /// <summary>"Moves: 3 / 7": the prompt text, a blank, the moves made, " / " and the target.</summary>
    public string MovesText(string prompt, int optimumMoves) => $"{prompt} {Moves} / {optimumMoves}";

    /// <summary>"Boxes: 4": the prompt text (ending in its own blank) directly followed by the count.</summary>
    public static string BoxesText(string prompt, int boxCount) => prompt + boxCount;
}
