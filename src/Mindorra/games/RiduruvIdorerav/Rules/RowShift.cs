namespace Games.RiduruvIdorerav;

/// <summary>
/// The sortable list's rules: a row's place is the digit ending its name, and a drag from place c over place t moves
/// every expression in between by one place toward c.
/// </summary>
public static class RowShift
{
    /// <summary>The last character of <paramref name="rowName"/> as a digit, minus 1 ("Row 3" is place 2); −1 for no digit.</summary>
    public static int PositionIndex(string rowName) =>
        rowName.Length > 0 && char.IsAsciiDigit(rowName[^1]) ? rowName[^1] - '0' - 1 : -1;

    /// <summary>The moves, in order, as (from place, to place): the expression in <c>from</c> springs to <c>to</c>.</summary>
    public static IReadOnlyList<(int From, int To)> Moves(int c, int t)
    {
        var moves = new List<(int, int)>();
        if (c < t) for (var i = c; i <= t - 1; i++) moves.Add((i + 1, i));
        else if (t < c) for (var i = c; i >= t + 1; i--) moves.Add((i - 1, i));
        return moves;
    }
}
