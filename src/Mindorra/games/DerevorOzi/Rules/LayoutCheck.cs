namespace Games.DerevorOzi;

/// <summary>The data checks made when the game loads: a level the game cannot play is refused with its reason.</summary>
public static class LayoutCheck
{
    /// <summary>The reasons <paramref name="d"/> cannot be played, none when it can.</summary>
    public static IEnumerable<string> Problems(Difficulty d)
    {
        var columns = d.StartColumns;
        for (var box = 0; box < columns.Length; box++)
            if (columns[box] is < 0 or > TowerLayout.Columns) yield return $"box{box + 1} starts in column {columns[box]}, outside 0 to {TowerLayout.Columns}";
        if (columns.All(c => c == 0)) yield return "the puzzle has no box";
        if (d.time.estRound <= 0) yield return $"estRound is {d.time.estRound}";
        if (d.numRounds <= 0) yield return $"numRounds is {d.numRounds}; the game is played by rounds";
        if (d.optimumMoves < 0) yield return $"optimumMoves is {d.optimumMoves}";
    }

    /// <summary>
    /// The reasons the boxes' ranks cannot carry every layout: boxes stack in box order, so each rank must rise with the
    /// box number, and each must pick one of <paramref name="dropClips"/> drop sounds.
    /// </summary>
    public static IEnumerable<string> RankProblems(IReadOnlyList<int> ranks, int dropClips)
    {
        for (var box = 0; box < ranks.Count; box++)
        {
            if (ranks[box] < 0 || ranks[box] >= dropClips) yield return $"box {box + 1} has rank {ranks[box]}, outside its {dropClips} drop sounds";
            if (box > 0 && ranks[box] <= ranks[box - 1]) yield return $"box {box + 1} has rank {ranks[box]}, not above box {box}'s {ranks[box - 1]}";
        }
    }
}
