using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.NumberNodes;

// Taps and swipes along the path, and the win and the loss they lead to.
public sealed partial class NumberNodes
{
    public const float CountUpSeconds = 0.2f;
    public const float ReturnPauseSeconds = 0.4f;
    public const float ReturnSeconds = 0.2f;
    public const float LossSeconds = 1f;

    /// <summary>Taps are taken: play has begun and not ended, the game is not paused, and no win or loss is on show.</summary>
    public bool TakesTaps => !info && !wins && !winer && !loser && GameTime.TimeScale != 0f;

    /// <summary>
    /// A touch on a cell. A cell of the path clears the path. Otherwise the cell joins the path at the end it is next to
    /// (the last cell is tried first), or starts it; a cell next to neither end loses.
    /// </summary>
    public void OnButtonPress(GameObject cell)
    {
        if (!TakesTaps || !IsBoardCell(cell)) return;
        if (OnPath(cell))
        {
            OnRelease();
            ShowTarget(sum);
            return;
        }
        PlayClip(_appearClip);
        if (path.Count == 0)
        {
            AddToPath(cell, atEnd: true);
            return;
        }
        var index = IndexOf(cell);
        if (Shape.AreNeighbours(IndexOf(path[^1]), index)) AddToPath(cell, atEnd: true);
        else if (Shape.AreNeighbours(IndexOf(path[0]), index)) AddToPath(cell, atEnd: false);
        else Lose();
    }

    /// <summary>A swipe from a pressed cell comes over another: a cell next to an end of the path joins it as a tap would; any other loses.</summary>
    public void OnButtonDrug(GameObject cell)
    {
        if (winer || loser || !IsBoardCell(cell) || OnPath(cell) || path.Count == 0) return;
        var index = IndexOf(cell);
        if (Shape.AreNeighbours(IndexOf(path[^1]), index) || Shape.AreNeighbours(IndexOf(path[0]), index)) OnButtonPress(cell);
        else if (TakesTaps) Lose();
    }

    /// <summary>A playing cell of the board on show.</summary>
    private bool IsBoardCell(GameObject cell)
    {
        var index = IndexOf(cell);
        return index >= 0 && index < cells.Count && cells[index].GameObject == cell && map[index] == 1;
    }

    /// <summary>The cell joins the path: the sum grows, the display shows what is missing, the cell lights and a connector links it; the target wins, more loses.</summary>
    private void AddToPath(GameObject cell, bool atEnd)
    {
        if (atEnd) path.Add(cell);
        else path.Insert(0, cell);
        pathSum += NumberOf(cell);
        ShowTarget(sum - pathSum);
        var element = ElementOf(cell)!;
        element.SpriteName = NumberNodesElement.PathSprite;
        if (path.Count >= 2) AddRoad(cell, atEnd ? path[^2] : path[1], atEnd);
        if (pathSum == sum && path.Count >= 2) Win();
        else if (pathSum > sum) Lose();
    }

    /// <summary>A connector half-way between two neighbouring path cells, turned across when they sit side by side.</summary>
    private void AddRoad(GameObject cell, GameObject neighbour, bool atEnd)
    {
        if (_roadTemplate == null || _gamePanel == null) return;
        var road = Instantiate(_roadTemplate, _gamePanel.Transform);
        road.Name = "Road " + cell.Name + "-" + neighbour.Name;
        road.SetActive(true);
        road.Transform.LocalScale = Vector3.One;
        var (a, b) = (IndexOf(cell), IndexOf(neighbour));
        var mid = (gridMap[a] + gridMap[b]) / 2f;
        road.Transform.LocalPosition = new Vector3(mid.X, mid.Y, 0f);
        if (Math.Abs(a - b) == 1) road.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        if (atEnd) pathRoad.Add(road);
        else pathRoad.Insert(0, road);
    }

    /// <summary>Clears the path: its connectors go, its cells are free again, its sum is 0. The display keeps its text.</summary>
    public void OnRelease()
    {
        foreach (var road in pathRoad) Destroy(road);
        pathRoad.Clear();
        foreach (var cell in path) ElementOf(cell)?.SpriteName = NumberNodesElement.FreeSprite;
        pathSum = 0;
        path.Clear();
    }

    // ---- win and loss ---------------------------------------------------------------------------

    /// <summary>A right path: counted, then every cell scores while the display counts up, and a new board follows.</summary>
    private void Win()
    {
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Correct | StatUpdate.AddResponseTime);
        winer = true;
        WinRoutine().Forget(nameof(NumberNodes) + ".Win");
    }

    private async Task WinRoutine()
    {
        _animatingAnswer = true;
        CalculateCurrentDifficulty();
        PlayClip(_stageCompleteClip);
        TintDisplay(DisplayGreen);
        ShowTarget(0);
        _stats.longestStreak = Math.Max(_stats.longestStreak, path.Count);
        var k = 0;
        var counted = 0;
        var won = path.ToList();
        for (var i = 0; i < won.Count; i++)
        {
            var cell = won[i];
            OnScoreEvent(cell, _currentDifficulty.score.correct, showGraphic: true, returnHome: false, vibrate: true);
            PlayClip(i == won.Count - 1 ? _correctClips[k] : _correctShorts[k]);
            k = Math.Min(k + 1, _correctClips.Length - 1);
            await Wait(CountUpSeconds);
            counted += NumberOf(cell);
            ShowTarget(counted);
        }
        await Wait(ReturnPauseSeconds);
        DestroyRoads();
        foreach (var cell in cells) cell.moveBack();
        await Wait(ReturnSeconds);
        _animatingAnswer = false;
        Desroing();
        LevelUp();
    }

    /// <summary>
    /// A wrong cell or a sum over the target: counted (a level change brings a new board), the points taken at the
    /// display, which turns red for a second while the path clears.
    /// </summary>
    private void Lose()
    {
        var level = currentLevel;
        evaluateScore(_config, _currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        if (currentLevel != level)
        {
            Desroing();
            LevelUp();
        }
        CalculateCurrentDifficulty();
        PlayClip(_incorrectClip);
        OnScoreEvent(_spr?.GameObject, -_currentDifficulty.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        loser = true;
        if (_lbl != null) _lbl.Text = "";
        TintDisplay(DisplayRed);
        OnRelease();
        ReLose().Forget(nameof(NumberNodes) + ".Lose");
    }

    /// <summary>After the loss's second: the display white with the full target, taps open, the answer clock restarted.</summary>
    private async Task ReLose()
    {
        await Wait(LossSeconds);
        TintDisplay(DisplayWhite);
        ShowTarget(sum);
        loser = false;
        _stats.responseTime = GameTime.Time;
    }

    /// <summary>The display's number as shown (what is still missing); null while it shows none.</summary>
    public int? DisplayNumber => _lbl != null && int.TryParse(_lbl.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
