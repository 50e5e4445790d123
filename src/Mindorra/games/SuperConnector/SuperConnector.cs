using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.SuperConnector;

/// <summary>
/// The shape crossword. Each round lays straight slots across the board, every one after the first crossing an
/// earlier one, and fills the tray with one piece per slot showing that slot's shapes. The player drags the pieces
/// into the slots; where two slots cross, both pieces must show the same shape. A round is solved when every piece
/// lies on the board; the level moves by the solving time, and a skip moves it by the level's restart offset.
/// </summary>
public sealed partial class SuperConnector : GameFramework<SuperConnector.Config, SuperConnector.Config.Difficulty>
{
    public const string GameName = "SuperConnector";
    public const string SceneName = "superConnector";
    public const string ComplexityRow = "Highest Puzzle Complexity";
    public const string AvgSolveTimeRow = "Avg Solve Time";
    public const string FastestSolveTimeRow = "Fastest Solve Time";

    public Config config { get => _config; set => _config = value; }
    public Config.Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The board pool in row-major order, and this round's board (the first width × height of it).</summary>
    public List<SuperCell> _cells = new(), _activeCells = new();
    /// <summary>The tray pool; this round's pieces (piece k belongs to slot k); the copies lying on the board.</summary>
    public List<SuperWord> _answers = new(), _correctAnswers = new(), _currentAnswers = new();
    /// <summary>This round's slots in the order they were laid.</summary>
    public List<SuperAnswer> _wordAnswers = new();
    public string[] _shapeNames = [];
    public Color _inactiveGridColor, _answerGridColor, highlightedCellColor;
    /// <summary>The board (scaled to fit the level's size) and the tray.</summary>
    public Transform? _cellGrid, _answerGrid;
    public KitSprite? _cellWidget;
    public TweenPosition? _cellTween, _answerTween;
    public Vector3 _defaultCellTweenTo, _highLevelCellTweenTo;
    public float _pulseSpeed = 1f;
    public AudioClip? _answerSlottedGridClip, _answerRemovedClip;
    public Stats _gameStats = new();
    /// <summary>The round on the board.</summary>
    public SlotLayout? layout;

    protected override TestState FirstState => TestState.ShowingTest;

    protected override void Prepare()
    {
        ConfigCheck.Check(_config, _answers.Count, _cells.Count, _shapeNames.Length);
        _cellTween?.Rewind();
        _answerTween?.Rewind();
        if (_cellTween != null) _defaultCellTweenTo = _cellTween.To with { Z = 0 };
        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetPressed);
            topGamePanel.AddSkipButtonAction(OnSkipPressed);
        }
        _gameStats = new Stats();
    }

    // ---- the pop-ups ---------------------------------------------------------------------------

    public void OnResetPressed() => Ask("SuperConnector_Reset_Title", "SuperConnector_Reset_Text", AdvertizingSourceType.InterstitialGameRoundReset, ResetGame);

    public void OnSkipPressed() => Ask("SuperConnector_Skip_Title", "SuperConnector_Skip_Text", AdvertizingSourceType.InterstitialGameRoundSkip, () => OnDoRoundSkipIfAwaitingInput());

    private void Ask(string title, string text, AdvertizingSourceType placement, Action then) =>
        AskThenShowInterstitial(LocalizationManager.Get(title), LocalizationManager.Get(text), placement, then);

    /// <summary>Every piece back in the tray; the round, its slots and its clock stay as they were.</summary>
    public void ResetGame()
    {
        if (currentState != TestState.AwaitingInput) return;
        foreach (var piece in _correctAnswers.Concat(_currentAnswers).ToList()) piece.reset();
        foreach (var slot in _wordAnswers) slot.Clear();
        _currentAnswers.Clear();
        foreach (var piece in _correctAnswers) piece.allowInput = true;
        Log.Info("Reset Puzzle?");
    }

    // ---- the pieces' events ----------------------------------------------------------------------

    /// <summary>Judges a settled copy: it must lie along one free slot of its length and orientation whose crossings agree.</summary>
    public bool onWordDropped(SuperWord word)
    {
        Log.Info("SuperConnector: onWordDropped");
        _stats.total++;
        var cell = _activeCells.Where(c => !c.free).MinBy(c => word._occupiedCells.Min(o => Vector3.DistanceSquared(o.Transform.Position, c.Transform.Position)));
        var slot = cell == null || cell.locked ? null : cell.answers.SingleOrDefault(a => a.size == word.size && a.horizontal == word.horizontal);
        var fits = slot != null && DropRule.Fits(slot.cells.Select(c => (c.currentShape, c.overlapping)).ToList(), word.shapes.Select(c => c.correctShape).ToList());
        if (!fits)
        {
            _currentAnswers.Remove(word);
            _stats.incorrect++;
            if (slot == null) AllowWordInput();
            return false;
        }
        if (_cellGrid != null)
        {
            word.Transform.SetParent(_cellGrid, true);
            word.Transform.LocalScale = Vector3.One;
        }
        word.currentAnswer = slot;
        slot!.AddWord(word);
        if (!_currentAnswers.Contains(word)) _currentAnswers.Add(word);
        var own = word.cloneSource?.answer;
        if (DropRule.CountsAsRight(slot, own, ShapesOf(slot), word.shapes.Select(c => c.correctShape).ToList())) _stats.correct++;
        else _stats.incorrect++;
        if (_currentAnswers.Count < _correctAnswers.Count) PlayClip(_answerSlottedGridClip);
        AllowWordInput();
        return true;
    }

    /// <summary>The shapes of the piece that belongs to <paramref name="slot"/>.</summary>
    private List<string> ShapesOf(SuperAnswer slot) => slot.cells.Select(c => c.correctShape).ToList();

    public void onWordPressed(SuperWord word, bool down)
    {
        Log.Info($"SuperConnector: onWordPressed {down}");
        if (down)
        {
            _currentAnswers.Remove(word);
            foreach (var piece in _correctAnswers.Concat(_currentAnswers)) piece.allowInput = false;
            return;
        }
        if (_currentAnswers.Count == _correctAnswers.Count)
        {
            if (currentState == TestState.AwaitingInput) currentState = TestState.CorrectAnswer;
        }
        else if (word.currentAnswer == null) PlayClip(_answerRemovedClip);
    }

    public void onWordSpringedBack(SuperWord word)
    {
        Log.Info("SuperConnector: onWordSpringedBack");
        AllowWordInput();
    }

    public void AllowWordInput()
    {
        Log.Info("SuperConnector: AllowWordInput");
        if (currentState != TestState.AwaitingInput) return;
        foreach (var piece in _correctAnswers.Concat(_currentAnswers)) piece.allowInput = true;
    }

    private void AllInputOff()
    {
        foreach (var piece in _correctAnswers.Concat(_currentAnswers)) piece.allowInput = false;
    }

    /// <summary>Any copy of this round is being dragged or is still travelling.</summary>
    public bool PiecesMoving => SceneObject.FindObjectsOfType<SuperWord>().Any(w => w.IsCopy && (w.IsDragging || w.currentAnswer == null));
}
