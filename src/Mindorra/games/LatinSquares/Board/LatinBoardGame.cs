using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Config = Games.LatinSquares.LatinSquares.Config;

namespace Games.LatinSquares;

/// <summary>
/// What the number game and the fruit game on Latin-square boards share: the squares and the tray, the level files,
/// taps on a square and a tile in either order, the tile drag, the back button, the squares in conflict, and reset and
/// skip asked first. Each game adds its judge, what follows a placed value and how a square is dressed.
/// </summary>
public abstract class LatinBoardGame<TCell, TAnswer> : GameFramework<Config, Config.Difficulty>
    where TCell : LatinSquaresCell where TAnswer : LatinSquaresAnswer
{
    public Config.Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? _answerTween;
    /// <summary>The stagger between squares sliding in, and the pause after the board falls away at the end.</summary>
    public float _fallTweenDelay = 0.02f;
    public KitGrid? _answerGrid, _squaresGrid;
    public List<TAnswer> _answers = [];
    public List<TCell> _squares = [];
    public List<TCell> _activeSquares = [], _openSquares = [], _conflictingSquares = [];
    public LatinSquaresData? _levelData;
    public LatinSquaresData.LevelData? _currentData;
    public int _squarePadding;
    public Color _focusedAnswerColor, _defaultAnswerColor;
    public LatinSquaresAnswer? _activeAnswer;
    public TCell? _activeCell;
    public Color[] _allShapeColors = [];
    public AudioClip? _slotNumberClip, _clearNumberClip, _buttonPressClip;

    /// <summary>Takes the board games' synthesized sounds: slot, clear, button, the scale of a solved board, wrong, board done, game over.</summary>
    public void TakeBoardSounds()
    {
        _slotNumberClip = LatinSquaresSounds.Slot;
        _clearNumberClip = LatinSquaresSounds.Clear;
        _buttonPressClip = LatinSquaresSounds.Button;
        _correctClips = LatinSquaresSounds.Scale;
        _incorrectClip = LatinSquaresSounds.Incorrect;
        _stageCompleteClip = LatinSquaresSounds.StageComplete;
        _gameOverClip = LatinSquaresSounds.GameOver;
    }

    /// <summary>The board's size this round.</summary>
    public int n => _currentData?.Size ?? _currentDifficulty.size;

    /// <summary>The prompt keys: nothing chosen, a square chosen, a tile chosen, a tile dragged.</summary>
    protected abstract string IdlePrompt { get; }
    protected abstract string SquareChosenPrompt { get; }
    protected abstract string TileChosenPrompt { get; }
    protected abstract string DraggingPrompt { get; }
    /// <summary>Whether a region repeat counts as a conflict (the number game), or rows and columns alone (the fruit game).</summary>
    protected abstract bool RegionsConflict { get; }
    /// <summary>What follows a value placed on an open square: the judge and the conflicts it made.</summary>
    protected abstract void Placed(TCell square);

    protected void Say(string key) => ShowPrompt(LocalizationManager.Get(key), animate: false).Forget(GetType().Name + ".Prompt");

    // ---- set-up -------------------------------------------------------------------------------------

    /// <summary>Shows the reset and skip buttons, reads the level files (refusing one that can't be read), takes the tiles' colour, checks the game's own problems and wires the taps.</summary>
    protected void PrepareBoard(Func<IEnumerable<string>> problems)
    {
        if (topGamePanel != null)
        {
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
            topGamePanel.AddResetButtonAction(OnResetAsked);
        }
        _levelData ??= FindObjectOfType<LatinSquaresData>() ?? throw new InvalidDataException("the scene has no level data");
        LoadBoards();
        _conflictingSquares = [];
        if (_answers.Count > 0 && _answers[0]._sprite != null) _defaultAnswerColor = _answers[0]._sprite!.Color;
        var found = problems().ToList();
        if (found.Count > 0) throw new InvalidDataException(string.Join("; ", found));
        foreach (var square in _squares) square.onSquareClicked = s => onSquareClicked((TCell)s);
        foreach (var tile in _answers) tile.onAnswerClicked = onAnswerClicked;
    }

    protected void LoadBoards()
    {
        if (_levelData!.dataLoaded) return;
        try { _levelData.DoLoad(); }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("a level file cannot be read: " + e.Message);
        }
    }

    /// <summary>Lays the round's board out of the first size × size squares (the rest hidden): given squares baked, open ones emptied, then the hints.</summary>
    protected void LayOutSquares(int squareSize)
    {
        var board = _currentData!;
        var size = board.Size;
        _activeSquares = [];
        _openSquares = [];
        for (var i = 0; i < size * size; i++)
        {
            var square = _squares[i];
            var cell = board.cells[i];
            if (!square.GameObject.ActiveSelf) square.GameObject.SetActive(true);
            square.color = _allShapeColors[cell.color];
            square.rowIndex = i / size;
            square.columnIndex = i % size;
            square.colorIndex = cell.color;
            Dress(square, cell, squareSize);
            if (cell.filled)
            {
                square.DisableTaps();
                square.bake();
                square.number = cell.number;
            }
            else
            {
                square.TapsEnabled = true;
                square.number = 0;
                _openSquares.Add(square);
            }
            square.size = squareSize;
            _activeSquares.Add(square);
        }
        for (var k = 0; k < _currentDifficulty.additionalBaked; k++) BoardRules.generateHint(ref _openSquares, board, size);
        for (var i = size * size; i < _squares.Count; i++) _squares[i].GameObject.SetActive(false);
        _squaresGrid?.Reposition();
    }

    /// <summary>The game's own look of a square being laid out, before a given value is baked in.</summary>
    protected virtual void Dress(TCell square, LatinSquaresData.LevelData.CellData cell, int squareSize) { }

    /// <summary>Shows the first size tiles numbered 1..size, each wired for the drag.</summary>
    protected void ShowTiles(int size)
    {
        for (var k = 0; k < _answers.Count; k++)
        {
            var tile = _answers[k];
            tile.GameObject.SetActive(k < size);
            if (k >= size) continue;
            tile.number = k + 1;
            tile.GameObject.Name = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.onAnswerDragged = onDragStart;
            tile.onAnswerDropped = onAnswerDropped;
            tile.onAnswerSlotted = onAnswerSlotted;
        }
    }

    // ---- taps -----------------------------------------------------------------------------------------

    public abstract void onSquareClicked(TCell square);

    /// <summary>An open square tapped with no tile chosen: it becomes the chosen square, or stops being it.</summary>
    protected void ChooseSquare(TCell square)
    {
        PlayClip(_buttonPressClip);
        if (square != _activeCell)
        {
            _activeCell?.dim();
            Say(SquareChosenPrompt);
            square.highlight(true);
            _activeCell = square;
            return;
        }
        Say(IdlePrompt);
        square.dim();
        _activeCell = null;
    }

    public void onAnswerClicked(LatinSquaresAnswer tile)
    {
        if (currentState != TestState.AwaitingInput || _currentData == null) return;
        PlayClip(_buttonPressClip);
        if (_activeCell != null)
        {
            var square = _activeCell;
            Say(IdlePrompt);
            square.number = tile.number;
            square.dim();
            _activeCell = null;
            Placed(square);
            return;
        }
        if (tile != _activeAnswer)
        {
            if (_activeAnswer != null) _activeAnswer.color = _defaultAnswerColor;
            Say(TileChosenPrompt);
            tile.color = _focusedAnswerColor;
            _activeAnswer = tile;
            return;
        }
        Say(IdlePrompt);
        tile.color = _defaultAnswerColor;
        _activeAnswer = null;
    }

    /// <summary>Cancels the selection: the chosen square, else the chosen tile.</summary>
    public void onBackClicked()
    {
        if (_activeCell != null)
        {
            _activeCell.dim();
            _activeCell = null;
        }
        else if (_activeAnswer != null)
        {
            _activeAnswer.color = _defaultAnswerColor;
            _activeAnswer = null;
        }
        Say(IdlePrompt);
    }

    /// <summary>No tile and no square stays chosen into the next board.</summary>
    protected void ClearSelection()
    {
        if (_activeAnswer != null) _activeAnswer.color = _defaultAnswerColor;
        _activeAnswer = null;
        _activeCell?.dim();
        _activeCell = null;
    }

    // ---- the tile drag --------------------------------------------------------------------------------

    public void onDragStart(LatinSquaresAnswer answer)
    {
        PlayClip(_slotNumberClip);
        Say(DraggingPrompt);
        foreach (var tile in _answers)
        {
            tile.color = _defaultAnswerColor;
            tile.TapsEnabled = false;
        }
        if (_activeCell != null)
        {
            _activeCell.dim();
            _activeCell = null;
        }
        else _activeAnswer = null;
    }

    public void onAnswerDropped(LatinSquaresAnswer answer)
    {
        Say(IdlePrompt);
        PlayClip(_buttonPressClip);
    }

    public void onAnswerSlotted(bool successful, LatinSquaresCell? square)
    {
        foreach (var tile in _answers) tile.TapsEnabled = true;
        Say(IdlePrompt);
        if (successful && square is TCell cell) Placed(cell);
    }

    // ---- conflicts ------------------------------------------------------------------------------------

    protected List<TCell> Conflicts(TCell square) => BoardRules.getConflictingSquares(square, _squares, n, RegionsConflict);

    protected void AddConflicts(TCell square)
    {
        foreach (var s in Conflicts(square))
            if (!_conflictingSquares.Contains(s)) _conflictingSquares.Add(s);
    }

    /// <summary>Empties a square and works the conflicts out again; returns the squares that left the conflict list.</summary>
    protected List<TCell> EmptySquare(TCell square)
    {
        PlayClip(_clearNumberClip);
        square.number = 0;
        if (!_conflictingSquares.Remove(square)) return [];
        var before = _conflictingSquares.ToList();
        _conflictingSquares.Clear();
        foreach (var other in before) AddConflicts(other);
        return [square, .. before.Where(s => !_conflictingSquares.Contains(s))];
    }

    /// <summary>Squares of the list that no longer conflict leave it; returns them.</summary>
    protected List<TCell> PruneConflicts()
    {
        var left = new List<TCell>();
        while (_conflictingSquares.FirstOrDefault(s => Conflicts(s).Count == 0) is { } resolved)
        {
            _conflictingSquares.Remove(resolved);
            left.Add(resolved);
        }
        return left;
    }

    // ---- reset and skip, each after a question and an interstitial --------------------------------

    public void OnResetAsked() => AskThenShowInterstitial(LocalizationManager.Get(NameByConvention + "_Reset_Title"),
        LocalizationManager.Get(NameByConvention + "_Reset_Text"), AdvertizingSourceType.InterstitialGameRoundReset, () => onRestartClicked());

    public void OnSkipAsked() => AskThenShowInterstitial(LocalizationManager.Get(NameByConvention + "_Skip_Title"),
        LocalizationManager.Get(NameByConvention + "_Skip_Text"), AdvertizingSourceType.InterstitialGameRoundSkip, () => onSkipClicked());

    /// <summary>Empties the player's squares (given and hinted ones stay), frees the tiles and starts the round's clock again.</summary>
    public virtual bool onRestartClicked()
    {
        foreach (var square in _activeSquares)
            if (square.TapsEnabled) square.number = 0;
        for (var k = 0; k < n && k < _answers.Count; k++)
        {
            _answers[k].color = _defaultAnswerColor;
            _answers[k].TapsEnabled = true;
        }
        _conflictingSquares.Clear();
        _activeAnswer = null;
        _stats.responseTime = GameTime.Time;
        PlayClip(_clearNumberClip);
        return true;
    }

    public abstract bool onSkipClicked();

    /// <summary>After the board left: every square dimmed and reset, the tiles back to their colour and taking taps.</summary>
    protected void RestoreSquaresAndTiles()
    {
        foreach (var square in _activeSquares)
        {
            square.dim();
            square.reset();
        }
        foreach (var tile in _answers)
        {
            tile.color = _defaultAnswerColor;
            tile.TapsEnabled = true;
        }
    }
}
