using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using static Games.NPuzzle.NPuzzleLayout;

namespace Games.NPuzzle;

/// <summary>The board: as many squares as the size asks (copies of the first), and the scrambled Latin square of a round.</summary>
public sealed partial class NPuzzle
{
    /// <summary>The grid lays out <see cref="size"/> squares a line; squares past size² go inactive, missing ones are copied.</summary>
    public void initGrid()
    {
        var grid = _squaresGrid!;
        var n = size;
        grid.MaxPerLine = n;
        _square = grid.Transform.GetChild(0).GameObject.GetComponent<NPuzzleSquare>();
        for (var i = 1; i < grid.Transform.ChildCount; i++) grid.Transform.GetChild(i).GameObject.SetActive(i < n * n);
        var count = Enumerable.Range(0, grid.Transform.ChildCount).Count(i => grid.Transform.GetChild(i).GameObject.ActiveSelf);
        while (count < n * n)
        {
            var copy = Instantiate(_square!.GameObject, grid.Transform);
            copy.Transform.LocalScale = Vector3.One;
            copy.Name = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.SetActive(true);
            copy.GetComponent<NPuzzleSquare>()!._game = this;
            count++;
        }
        grid.Reposition();
        _squares = Enumerable.Range(0, grid.Transform.ChildCount).Select(i => grid.Transform.GetChild(i).GameObject)
            .Where(g => g.ActiveSelf).Select(g => g.GetComponent<NPuzzleSquare>()!).ToArray();
    }

    /// <summary>A shifted Latin square from a random first fruit, scrambled by neighbour swaps until it is no longer solved.</summary>
    public void GenerateLevel()
    {
        initGrid();
        var n = size;
        var values = LatinBoard.Start(n, RandomExtensions.RandomRange(0, n) + 1);
        LatinBoard.Scramble(values, n, _currentDifficulty.SwapToSolve);
        for (var i = 0; i < _squares.Length; i++)
        {
            _squares[i].CancelInvoke(nameof(NPuzzleSquare.SetNewValue));
            _squares[i].OnResetScale();
            _squares[i].Value = values[i];
        }
        _roundValues = values;

        var big = n > 4;
        _squaresGrid!.CellWidth = _squaresGrid.CellHeight = big ? SmallCell : LargeCell;
        foreach (var s in _squares)
        {
            if (s.Fruit != null) s.Fruit.Size = new Vector2(big ? SmallFruit : LargeFruit);
            if (s._squareSprite != null) s._squareSprite.Size = new Vector2(big ? SmallSquare : LargeSquare);
            if (s.GameObject.GetComponent<BoxHitArea>() is { } hit) hit.Size = new Vector3(big ? SmallCell : LargeCell, big ? SmallCell : LargeCell, 0);
        }
        _squaresGrid.Reposition();
        _stats.responseTime = GameTime.Time;
    }
}
