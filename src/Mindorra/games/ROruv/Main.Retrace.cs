namespace Games.ROruv;

public sealed partial class Main
{
    private int LastIndex => (path?.Length ?? 0) - 1;

    /// <summary>
    /// A press. On the current tile it readies the next one (its full square) and takes the current one's input away,
    /// so a drag can start from it; on the next tile it is a right step; anywhere else a wrong one.
    /// </summary>
    public void TilePressedHandler(Tile tile)
    {
        if (currentState != TestState.AwaitingInput || path == null || path.Length < 2) return;
        if (positionAlongPath >= LastIndex)
        {
            positionAlongPath = 0;
            return;
        }
        var current = GetTileAt(positionAlongPath);
        var next = GetTileAt(positionAlongPath + 1);
        if (tile == current)
        {
            next.EnableAccurateInput();
            current.InputAllowed = false;
        }
        else if (tile == next)
        {
            CorrectScoreEvent();
            current.Rotate(path.GetFlipDirection(positionAlongPath + 1), path.GetFlipDirection(positionAlongPath), false);
            current.StopHighlight();
            current.InputAllowed = false;
            if (positionAlongPath + 1 != LastIndex)
            {
                positionAlongPath++;
                next.EnableAccurateInput();
                next.Highlight();
            }
            else CompletePath();
        }
        else WrongStep(tile);
    }

    /// <summary>
    /// A finger dragged onto a tile. The next tile is a right step; a side neighbour of the tile the finger came from
    /// is a wrong one; any other tile (a slip across a corner) is passed over and keeps its input.
    /// </summary>
    public void TileDraggedOverHandler(Tile tile)
    {
        if (currentState != TestState.AwaitingInput || path == null || path.Length < 2) return;
        if (tile == GetTileAt(positionAlongPath)) return;
        if (positionAlongPath >= LastIndex)
        {
            positionAlongPath = 0;
            return;
        }
        var previous = GetTileAt(positionAlongPath);
        var previousCell = path.GetPoint(positionAlongPath);
        var isNext = tile == GetTileAt(positionAlongPath + 1);
        if (!isNext && !IsSideNeighbour(tile, previousCell)) return;
        tile.InputAllowed = false;
        positionAlongPath++;
        if (isNext)
        {
            CorrectScoreEvent();
            previous.StopHighlight();
            previous.Rotate(path.GetFlipDirection(positionAlongPath), path.GetFlipDirection(positionAlongPath - 1), false);
            previous.InputAllowed = false;
            if (positionAlongPath < LastIndex)
            {
                GetTileAt(positionAlongPath + 1).EnableAccurateInput();
                tile.Highlight();
            }
            else CompletePath();
        }
        else WrongStep(tile);
    }

    /// <summary>Letting go: the current tile can be pressed again to go on (unless the path is done).</summary>
    public void TileReleasedHandler(Tile tile)
    {
        if (path == null || path.Length == 0 || positionAlongPath >= LastIndex) return;
        GetTileAt(positionAlongPath).EnableForgivingInput();
    }

    /// <summary>The tile lies one step left, right, up or down of <paramref name="cell"/>, inside the grid.</summary>
    private bool IsSideNeighbour(Tile tile, Cell cell)
    {
        var index = activeTiles.IndexOf(tile);
        if (index < 0) return false;
        var width = currentDifficulty.gridSize.width;
        return new Cell(index % width, index / width).IsNeighbourOf(cell);
    }

    /// <summary>A right step: its points without a pop-up, and the chord of the step reached.</summary>
    public void CorrectScoreEvent()
    {
        OnScoreEvent(GameObject, currentDifficulty.score.correct, showGraphic: false, returnHome: false, vibrate: true);
        if (_correctClips.Length > 0) PlayClip(_correctClips[Math.Min(positionAlongPath, _correctClips.Length - 1)]);
    }

    /// <summary>The path is done: the completion points with a pop-up, the last tile flips, and the round is won.</summary>
    private void CompletePath()
    {
        if (currentState != TestState.AwaitingInput) return;
        OnScoreEvent(background, currentDifficulty.score.correct, showGraphic: true, returnHome: true, vibrate: true);
        GetTileAt(LastIndex).Rotate(RotateDirection.None, path!.GetFlipDirection(LastIndex), false);
        DisableGrid();
        currentState = TestState.CorrectAnswer;
    }

    /// <summary>A wrong tile turns red and ends the round; no tile glows on.</summary>
    private void WrongStep(Tile tile)
    {
        OnScoreEvent(tile, currentDifficulty.score.incorrect, showGraphic: true, returnHome: true, vibrate: true);
        foreach (var other in activeTiles) other.StopHighlight();
        tile.MarkIncorrect();
        DisableGrid();
        currentState = TestState.IncorrectAnswer;
    }
}
