using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.NumberNodes;

// Building a board, its burst out of the centre display, clearing it and the next board.
public sealed partial class NumberNodes
{
    /// <summary>Seconds from laying the cells out to the burst.</summary>
    public const float SetUpSeconds = 0.1f;
    /// <summary>Seconds from clearing a board to its finishing step.</summary>
    public const float FinishingSeconds = 0.4f;

    /// <summary>The board's deal: numbers, the hidden walk and the target.</summary>
    public BoardDeal? Deal { get; private set; }

    /// <summary>
    /// Lays out a board of the current difficulty: a cell per index named by it (the holes at scale 0) with the deal's
    /// numbers, scaled down when wider than the board may be; after a moment every cell gathers in the centre display,
    /// the target shows and the cells burst out to their places.
    /// </summary>
    public void StartGrid()
    {
        var board = ++_boardNumber;
        var d = _currentDifficulty;
        Shape = BoardShape.Even(d.gridSize.width, d.gridSize.height);
        map = Shape.Map();
        Deal = BoardDeal.Make(Shape, d.value.low, d.value.high, d.pathLength);
        cells = new List<NumberNodesElement>(Shape.Cells);
        for (var i = 0; i < Shape.Cells; i++)
        {
            var go = Instantiate(_cellTemplate!, _grid!.Transform);
            go.Name = CellName(i);
            go.Transform.LocalScale = map[i] == 0 ? Vector3.Zero : Vector3.One;
            go.SetActive(true);
            var cell = go.GetComponent<NumberNodesElement>()!;
            cell._controller = this;
            cell.Show(Deal.Values[i]);
            if (cell._label != null) cell._label.Enabled = false;
            if (cell._sprite != null) cell._sprite.Enabled = false;
            cells.Add(cell);
        }
        _grid!.MaxPerLine = Shape.Width;
        FitBoard();
        _grid.Reposition();
        BuildAfterSetUp(board).Forget(nameof(NumberNodes) + ".StartGrid");
    }

    /// <summary>The board's scale and its backdrop's size for the current shape.</summary>
    private void FitBoard()
    {
        var cell = _grid!.CellWidth;
        // The backdrop's margin is part of what must fit the screen's width.
        var natural = cell * Shape.Width + _backdropMargin;
        var scale = natural > _boardWidth ? _boardWidth / natural : 1f;
        if (_boardRoot != null) _boardRoot.LocalScale = new Vector3(scale, scale, 1f);
        if (_boardBackdrop != null)
            _boardBackdrop.Size = new Vector2(cell * Shape.Width + _backdropMargin, _grid.CellHeight * Shape.Height + _backdropMargin);
    }

    private async Task BuildAfterSetUp(int board)
    {
        await Wait(SetUpSeconds);
        if (board != _boardNumber) return;
        childs = cells.Select(c => c._sprite!).ToArray();
        _grid!.Reposition();
        gridMap = new List<Vector3>(cells.Count);
        var centre = _spr != null ? _spr.Transform.LocalPosition : Vector3.Zero;
        foreach (var cell in cells)
        {
            if (cell._label != null) cell._label.Enabled = true;
            if (cell._sprite != null) cell._sprite.Enabled = true;
            gridMap.Add(cell.Transform.LocalPosition);
            cell.Transform.LocalPosition = centre;
        }
        j = cells.Count - 1;
        sum = Deal!.Target;
        pathRight = Deal.Walk.Select(i => cells[i].GameObject).ToList();
        if (!loser) ShowTarget(sum);
        await Anim(board);
    }

    /// <summary>The burst: cell by cell from the last, one every (3 / cells)² seconds, each flies to its place.</summary>
    private async Task Anim(int board)
    {
        var step = MathF.Pow(3f / cells.Count, 2f);
        var start = GameTime.Time;
        var due = 0f;
        while (j >= 0)
        {
            if (board != _boardNumber) return;
            if (GameTime.Time - start >= due)
            {
                cells[j].moveTo(gridMap[j]);
                j--;
                due += step;
                continue;
            }
            await Frame.NextFrame(DestroyCancellationToken);
        }
    }

    /// <summary>The burst has finished and every cell has reached its place.</summary>
    public bool BoardSettled => j < 0 && cells.Count > 0 && cells.All(c => c._tween is not { Enabled: true });

    /// <summary>Clears the board after a win or a loss that moved the level: connectors and path cells go; the finishing step follows.</summary>
    public void Desroing()
    {
        DestroyRoads();
        foreach (var cell in path)
        {
            childs = childs.Where(s => s.GameObject != cell).ToArray();
            cell.SetActive(false);
            Destroy(cell);
        }
        path.Clear();
        Finishing().Forget(nameof(NumberNodes) + ".Desroing");
    }

    /// <summary>The finishing step of a cleared board: the path forgotten, the display white again, input open, the answer clock restarted.</summary>
    private async Task Finishing()
    {
        await Wait(FinishingSeconds);
        path.Clear();
        OnRelease();
        if (!loser) TintDisplay(DisplayWhite);
        winer = false;
        _stats.responseTime = GameTime.Time;
    }

    /// <summary>The next board: the level step once more, the difficulty of the level, every cell gone, and a new board built.</summary>
    public void LevelUp()
    {
        evaluateScore(_config, _currentDifficulty.score);
        CalculateCurrentDifficulty();
        foreach (var cell in cells)
        {
            if (!cell.GameObject) continue;
            cell.GameObject.SetActive(false);
            Destroy(cell.GameObject);
        }
        cells.Clear();
        gridMap.Clear();
        path.Clear();
        pathRight.Clear();
        DestroyRoads();
        StartGrid();
    }

    private void DestroyRoads()
    {
        foreach (var road in pathRoad) Destroy(road);
        pathRoad.Clear();
    }
}
