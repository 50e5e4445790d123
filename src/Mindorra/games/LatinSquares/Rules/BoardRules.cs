using Mindorra;

namespace Games.LatinSquares;

/// <summary>The rules both Latin-square games share: the hint step, the conflict finder and the number game's judge.</summary>
public static class BoardRules
{
    /// <summary>
    /// Fills one open square with its solution value: of the open squares, one whose row, column and colour region hold
    /// the most open squares (a point for each; ties drawn at random). Nothing happens when none is open.
    /// </summary>
    public static void generateHint<T>(ref List<T> openSquares, LatinSquaresData.LevelData currentData, int size) where T : IBoardSquare
    {
        if (openSquares.Count == 0) return;
        var rows = new int[size];
        var columns = new int[size];
        var colors = new int[LatinSquaresData.Colors];
        foreach (var s in openSquares)
        {
            rows[s.rowIndex]++;
            columns[s.columnIndex]++;
            colors[s.colorIndex]++;
        }
        var topRows = Highest(rows);
        var topColumns = Highest(columns);
        var topColors = Highest(colors);
        var scores = openSquares.Select(s => (topColumns.Contains(s.columnIndex) ? 1 : 0) + (topRows.Contains(s.rowIndex) ? 1 : 0) + (topColors.Contains(s.colorIndex) ? 1 : 0)).ToList();
        var best = scores.Max();
        var candidates = Enumerable.Range(0, scores.Count).Where(i => scores[i] == best).ToList();
        var picked = openSquares[candidates[RandomExtensions.RandomRange(0, candidates.Count)]];
        picked.DisableTaps();
        picked.bake();
        picked.number = currentData.cells[picked.rowIndex * size + picked.columnIndex].number;
        openSquares.Remove(picked);
    }

    /// <summary>The indices holding the highest count, scanning from 0 with a running maximum that starts at 0.</summary>
    public static HashSet<int> Highest(int[] counts)
    {
        var top = new HashSet<int>();
        var max = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] > max)
            {
                top.Clear();
                max = counts[i];
                top.Add(i);
            }
            else if (counts[i] == max) top.Add(i);
        }
        return top;
    }

    /// <summary>
    /// The squares that repeat <paramref name="check"/>'s value in its row or column (or, with <paramref name="toCheckColor"/>,
    /// its colour region): none, or <paramref name="check"/> followed by each of them in board order.
    /// </summary>
    public static List<T> getConflictingSquares<T>(T check, IReadOnlyList<T> squares, int size, bool toCheckColor) where T : class, IBoardSquare
    {
        var result = new List<T>();
        if (check.number == 0) return result;
        var a = -1;
        for (var i = 0; i < squares.Count; i++)
            if (ReferenceEquals(squares[i], check)) { a = i; break; }
        for (var j = 0; j < squares.Count; j++)
        {
            if (j == a) continue;
            var other = squares[j];
            if (!other.IsShown) continue;
            var neighbour = j % size == a % size || j / size == a / size || (toCheckColor && other.colorIndex == check.colorIndex);
            if (!neighbour || other.number != check.number) continue;
            if (result.Count == 0) result.Add(check);
            result.Add(other);
        }
        return result;
    }

    /// <summary>The judge of the number game after a slotted value: full and like the stored solution (true), full and unlike (false), or not full (null).</summary>
    public static bool? Judge<T>(IReadOnlyList<T> squares, LatinSquaresData.LevelData board) where T : IBoardSquare
    {
        var correct = true;
        var full = true;
        for (var i = 0; i < board.cells.Length; i++)
        {
            if (squares[i].number != board.cells[i].number) correct = false;
            if (squares[i].number == 0) full = false;
        }
        return full ? correct : null;
    }
}
