using System.Numerics;
using Mindorra.Platform.Tasks;

namespace Games.ROruv;

public sealed partial class Main
{
    /// <summary>Tile (x, y) of the path: entry width × y + x of the round's tiles in reading order.</summary>
    public Tile GetTileAt(int index)
    {
        var cell = path!.GetPoint(index);
        return activeTiles[currentDifficulty.gridSize.width * cell.y + cell.x];
    }

    /// <summary>A new grid at the current level: its tiles reset and laid out, its backing sized, a new path drawn.</summary>
    public async Task InitializeGrid()
    {
        CalculateCurrentDifficulty();
        var size = currentDifficulty.gridSize;
        GridShape.Clamp(size);
        var cell = GridShape.CellSize(size);
        if (grid != null)
        {
            grid.CellWidth = grid.CellHeight = cell;
            grid.Arrangement = Mindorra.Platform.Kit.GridArrangement.Horizontal;
            grid.MaxPerLine = size.width;
        }
        activeTiles.Clear();
        for (var i = 0; i < mazeTiles.Count; i++)
        {
            var tile = mazeTiles[i];
            var active = i < size.area;
            tile.GameObject.SetActive(active);
            if (!active) continue;
            tile.Size = cell;
            tile.ResetTile();
            activeTiles.Add(tile);
        }
        await Frame.EndOfFrame(DestroyCancellationToken);
        grid?.Reposition();
        if (background != null) background.Size = new Vector2(size.width * cell, size.height * cell) + ROruvLayout.BackingMargin;
        activeTiles.Sort((a, b) => GridShape.ReadingOrder(a.Transform, b.Transform));
        path = new Path(size, currentDifficulty.pathLength);
        positionAlongPath = 0;
    }

    /// <summary>The backing and the grid slide in, with the appear sound.</summary>
    public async Task SlideGridOn()
    {
        backgroundTween?.PlayForward();
        gridPosTween?.PlayForward();
        PlayClip(_appearClip);
        await Wait(gridPosTween?.Duration ?? 0f);
    }

    /// <summary>Input goes off and the grid and its backing slide away.</summary>
    public async Task SlideGridOff()
    {
        DisableGrid();
        backgroundTween?.PlayReverse();
        gridPosTween?.PlayReverse();
        await Wait(gridPosTween?.Duration ?? 0f);
    }

    /// <summary>
    /// Lights the path one tile after another, each with its piece; every tile goes out at the same moment, after the
    /// last has lit and the hold time has passed. Input is off meanwhile and comes back unless the game is torn down.
    /// </summary>
    public async Task ShowPath()
    {
        DisableGrid();
        var token = cancellationTokenSource.Token;
        var n = path?.Length ?? 0;
        var interval = currentDifficulty.showInterval;
        for (var i = 0; i < n; i++)
        {
            if (token.IsCancellationRequested) return;
            PlayClip(continueShowPathClip);
            var fadeDelay = interval * (n - i) + currentDifficulty.pathHideTime;
            GetTileAt(i).DisplayAndFadePath(path!.GetFlipDirection(i + 1), path.GetFlipDirection(i), fadeDelay).Forget(nameof(Tile.DisplayAndFadePath));
            await Wait(interval);
        }
        await Wait(currentDifficulty.pathHideTime);
        if (!token.IsCancellationRequested) EnableGrid();
    }

    /// <summary>
    /// After a wrong tile: the rest of the path, from the tile before the current one, flips over in orange; a tile the
    /// player already turned green keeps its green.
    /// </summary>
    public async Task ShowCorrectPath()
    {
        await Wait(0.5f);
        if (!cancellationTokenSource.IsCancellationRequested && path != null)
            for (var i = Math.Max(0, positionAlongPath - 1); i < path.Length; i++)
            {
                var tile = GetTileAt(i);
                if (!tile.isFlipped) tile.Rotate(path.GetFlipDirection(i + 1), path.GetFlipDirection(i), true);
            }
        await Wait(1.5f);
    }

    /// <summary>Every tile of the round takes touches on its forgiving circle.</summary>
    public void EnableGrid()
    {
        foreach (var tile in activeTiles) tile.EnableForgivingInput();
    }

    /// <summary>No tile of the round takes touches.</summary>
    public void DisableGrid()
    {
        foreach (var tile in activeTiles) tile.InputAllowed = false;
    }
}
