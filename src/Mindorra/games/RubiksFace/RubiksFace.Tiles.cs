using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.RubiksFace;

/// <summary>The tiles' drags: which tiles move together, the snap into slots, the move count and the win test.</summary>
public sealed partial class RubiksFace
{
    /// <summary>
    /// A drag begins: every copy of the dragged row or column moves with the tile. Refused (null) unless the round
    /// waits for a move.
    /// </summary>
    public List<RubiksTile>? onTileDragged(RubiksTile tile)
    {
        if (currentState != TestState.AwaitingInput || !_tilesTakeInput || _tilesMoving) return null;
        var linked = new List<RubiksTile>();
        var vertical = tile.restriction == DragRestriction.Vertical;
        for (var r = 0; r < TilesLineCount; r++)
            for (var c = 0; c < TilesGridCount; c++)
            {
                if (r == tile.index.y && c == tile.index.x) continue;
                if (vertical ? c % N == tile.index.x % N : r % N == tile.index.y % N) linked.Add(_currentTileLayout[r, c]);
            }
        foreach (var t in _allTiles)
        {
            SpringPosition.Remove(t.GameObject);
            t.interactable = t == tile;
        }
        _tilesMoving = true;
        PlayClip(_slideClip);
        return linked;
    }

    /// <summary>The line is let go: each tile snaps to its nearest slot along the line, and the move is counted.</summary>
    public void onTileDropped(RubiksTile tile, List<RubiksTile> linked)
    {
        var moved = linked.Append(tile).Distinct().ToList();
        SetTilesTakeInput(false);
        var vertical = tile.restriction == DragRestriction.Vertical;
        var sorted = vertical
            ? moved.OrderByDescending(t => t.Transform.LocalPosition.Y).ToList()
            : moved.OrderBy(t => t.Transform.LocalPosition.X).ToList();
        bool? lastChanged = null;
        for (var line = 0; line < (vertical ? TilesGridCount : TilesLineCount); line++)
        {
            var group = sorted.Where(t => (vertical ? t.index.x : t.index.y) == line).ToList();
            if (group.Count == 0) continue;
            for (var k = 0; k < group.Count; k++)
            {
                var t = group[k];
                var before = vertical ? t.index.y : t.index.x;
                if (vertical) t.index.y = k; else t.index.x = k;
                var slot = NearestSlot(t, line, vertical);
                var home = vertical ? _lastTileLocations[slot, line] : _lastTileLocations[line, slot];
                SpringPosition.Begin(t.GameObject, home, snapStrenght);
                if (vertical) _currentTileLayout[slot, line] = t; else _currentTileLayout[line, slot] = t;
                t.GameObject.Name = vertical ? $"tile {slot} {line}" : $"tile {line} {slot}";
                if (k == group.Count - 1) lastChanged = before != k;
            }
        }
        if (lastChanged == true) _stats.moves++;
        tile.interactable = false;
        _snappingTile = tile;
        var spring = tile.GameObject.GetComponent<SpringPosition>();
        if (spring != null) spring.OnFinished = () => OnSnapEnded(tile);
        else OnSnapEnded(tile);
    }

    /// <summary>The first slot of the line whose home lies nearest the tile along the drag's axis.</summary>
    private int NearestSlot(RubiksTile tile, int line, bool vertical)
    {
        var at = tile.Transform.LocalPosition;
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var m = 0; m < (vertical ? TilesLineCount : TilesGridCount); m++)
        {
            var home = vertical ? _lastTileLocations[m, line] : _lastTileLocations[line, m];
            var distance = vertical ? MathF.Abs(at.Y - home.Y) : MathF.Abs(at.X - home.X);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = m;
            }
        }
        return best;
    }

    /// <summary>
    /// The dragged tile has snapped: every tile is put in its slot, input opens again, and the centre copy is compared
    /// with the target, colour by colour. The round is judged only while it still waits for a move.
    /// </summary>
    public void OnSnapEnded(RubiksTile dragged)
    {
        if (_snappingTile != dragged) return;
        _snappingTile = null;
        foreach (var t in _allTiles)
        {
            if (t.GetComponent<SpringPosition>() is { } spring)
            {
                t.Transform.LocalPosition = spring.Target;
                SpringPosition.Remove(t.GameObject);
            }
            t.interactable = true;
        }
        PlayClip(_snapClip);
        var solved = CentreMatchesTarget();
        SetTilesTakeInput(true);
        _tilesMoving = false;
        if (currentState == TestState.AwaitingInput && solved) currentState = TestState.CorrectAnswer;
    }

    /// <summary>Every target tile has exactly the colour of its tile in the centre copy.</summary>
    public bool CentreMatchesTarget()
    {
        for (var i = 0; i < N; i++)
            for (var j = 0; j < N; j++)
                if (_answerTiles[i * N + j].color != _currentTileLayout[i + CentreOffset, j + CentreOffset].color) return false;
        return true;
    }

    /// <summary>The palette index each slot of the working grid shows now (for logs and tests).</summary>
    public int[,] ShownWorkingColours()
    {
        var shown = new int[TilesLineCount, TilesGridCount];
        for (var r = 0; r < TilesLineCount; r++)
            for (var c = 0; c < TilesGridCount; c++) shown[r, c] = Array.IndexOf(_tileColors, _currentTileLayout[r, c].color);
        return shown;
    }

    public void SetTilesTakeInput(bool on)
    {
        _tilesTakeInput = on;
        foreach (var t in _allTiles) t.TakesTouches = on;
    }
}
