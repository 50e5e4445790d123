namespace Games.DerevorOzi;

/// <summary>
/// Three columns of boxes, each a stack of ranks bottom first. Built from a level's start columns the boxes stand in
/// box order, so box 1 (rank 0, the widest) is at the bottom.
/// </summary>
public sealed class TowerLayout
{
    public const int Columns = 3;
    /// <summary>The goal column, counted from 0.</summary>
    public const int Goal = Columns - 1;

    private readonly List<int>[] _stacks;

    public TowerLayout(IEnumerable<IEnumerable<int>> stacks)
    {
        _stacks = stacks.Select(s => s.ToList()).ToArray();
        if (_stacks.Length != Columns) throw new ArgumentException($"a layout has {Columns} columns, not {_stacks.Length}");
    }

    /// <summary>The layout of start columns (1 … 3, 0 = absent) for boxes of the given ranks, stacked in box order.</summary>
    public static TowerLayout FromStartColumns(IReadOnlyList<int> startColumns, IReadOnlyList<int> ranks)
    {
        var stacks = Enumerable.Range(0, Columns).Select(_ => new List<int>()).ToArray();
        for (var box = 0; box < startColumns.Count; box++)
        {
            var column = startColumns[box];
            if (column == 0) continue;
            if (column is < 0 or > Columns) throw new ArgumentOutOfRangeException(nameof(startColumns), $"box {box + 1} starts in column {column}");
            stacks[column - 1].Add(ranks[box]);
        }
        return new TowerLayout(stacks);
    }

    public IReadOnlyList<int> Stack(int column) => _stacks[column];
    public int? Top(int column) => _stacks[column].Count == 0 ? null : _stacks[column][^1];
    public int BoxCount => _stacks.Sum(s => s.Count);

    /// <summary>Every column rises in rank from the floor up.</summary>
    public bool IsLegal => _stacks.All(s => s.Zip(s.Skip(1)).All(p => p.First < p.Second));

    /// <summary>Every box of the puzzle stands in the goal column.</summary>
    public bool IsSolved => _stacks[Goal].Count == BoxCount;

    public bool CanMove(int from, int to) => from != to && Top(from) is int box && StackingRule.MayRest(Top(to), box);

    public void Move(int from, int to)
    {
        if (!CanMove(from, to)) throw new InvalidOperationException($"no move from column {from + 1} to {to + 1}");
        var box = _stacks[from][^1];
        _stacks[from].RemoveAt(_stacks[from].Count - 1);
        _stacks[to].Add(box);
    }

    public TowerLayout Copy() => new(_stacks);
}
