using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;

namespace Games.DerevorOzi;

/// <summary>
/// The box-stacking puzzle. Up to six boxes stand in three columns; the player drags top boxes from column to column,
/// never a box onto a smaller one, until every box stands in the third column. The start layout comes from the level;
/// each solved puzzle is a round, scored by its solving time, and moves the level up for a fast solve and down for a
/// slow one. A puzzle can be reset to its start or skipped, each after a question and an interstitial.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "DerevorOzi";
    public const string SceneName = "derevorOzi";
    public const string RoundsClearedRow = "Rounds Cleared";
    public const string AvgSolveTimeRow = "Avg Solve Time";
    public const string MovesMadeRow = "Moves Made";
    public const int BoxSlots = 6;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public AudioClip? resetLevelClip, failedClip, grabBoxClip;
    /// <summary>One per box rank (<see cref="DraggableBox.thisItem"/>), played when a dragged box comes to rest.</summary>
    public AudioClip[] dropBoxClip = [];
    /// <summary>Entry i is box i + 1 of the level's layout.</summary>
    public DraggableBox[] boxes = [];
    /// <summary>The three columns; the third is the goal.</summary>
    public DropContainer[] columns = [];
    /// <summary>The play area, faded in at the start.</summary>
    public TweenAlpha? panel;
    public KitLabel? boxText, movesText;
    /// <summary>Slides the question area (the two labels) in and out.</summary>
    public TweenPosition? questionTween;
    public float kFadeTime = 0.25f;
    public int boxCount;

    /// <summary>Moves, "Moves Made" and the solved puzzles of the session.</summary>
    public readonly PuzzleTally tally = new();

    /// <summary>Moves made in the current puzzle.</summary>
    public int moves => tally.Moves;

    /// <summary>A box is being dragged: one drag at a time.</summary>
    public bool Dragging { get; private set; }

    protected override TestState FirstState => TestState.ShowingTest;

    protected override void Prepare()
    {
        if (boxes.Length != BoxSlots || columns.Length != TowerLayout.Columns)
            throw new InvalidDataException($"the scene has {boxes.Length} boxes and {columns.Length} columns; the game needs {BoxSlots} and {TowerLayout.Columns}");
        CheckData();
        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetPressed);
            topGamePanel.AddSkipButtonAction(OnSkipPressed);
        }
        questionTween?.Rewind();
        ShowQuestion(false);
        foreach (var box in boxes) box.Alpha = 0f;
        if (panel != null)
        {
            panel.From = 0f;
            panel.To = 1f;
            panel.Duration = kFadeTime;
            panel.ResetToBeginning();
            panel.PlayForward();
        }
    }

    /// <summary>Refuses levels the columns cannot hold and box ranks that cannot stack in box order.</summary>
    private void CheckData()
    {
        foreach (var problem in LayoutCheck.RankProblems(boxes.Select(b => b.thisItem).ToList(), dropBoxClip.Length))
            throw new InvalidDataException(problem);
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            if (LayoutCheck.Problems(d).FirstOrDefault() is { } problem) throw new InvalidDataException($"level {level}: {problem}");
        }
    }

    public override void CalculateCurrentDifficulty()
    {
        _currentDifficulty = _config.Interpolate(levelPercentage);
        _currentDifficulty.levelTime = _config.RoundLevelTime(_currentDifficulty.levelTime);
    }

    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        return Task.CompletedTask;
    }

    // ---- the puzzle --------------------------------------------------------------------------

    /// <summary>Builds the level's start layout and shows the box count and the moves against the target.</summary>
    public void StartRound()
    {
        ResetLevel();
        tally.StartAttempt();
        UpdateMovesText();
    }

    public void ResetLevel()
    {
        CalculateCurrentDifficulty();
        foreach (var column in columns) column.Clear();
        boxCount = 0;
        var starts = currentDifficulty.StartColumns;
        for (var i = 0; i < boxes.Length; i++) HandleBox(boxes[i], starts[i]);
        if (boxText != null) boxText.Text = PuzzleTally.BoxesText(LocalizationManager.Get(LocalizationKeys.DerevorOzi.PromptDerevorOziBoxesPrefix), boxCount);
    }

    /// <summary>Puts <paramref name="box"/> on top of column <paramref name="column"/> (1 … 3); 0 leaves it out, unseen.</summary>
    public void HandleBox(DraggableBox box, int column)
    {
        box.AllowInput = false;
        if (column == 0)
        {
            box.Alpha = 0f;
            box.MyContainer = null;
            return;
        }
        boxCount++;
        box.Alpha = 1f;
        var target = columns[column - 1];
        box.Transform.LocalPosition = target.TopPosition;
        target.Push(box);
    }

    private void UpdateMovesText()
    {
        if (movesText != null) movesText.Text = tally.MovesText(LocalizationManager.Get(LocalizationKeys.DerevorOzi.PromptDerevorOziMovesPrefix), currentDifficulty.optimumMoves);
    }

    /// <summary>Every box of the puzzle stands in the goal column.</summary>
    public bool IsLevelComplete() => columns[TowerLayout.Goal].BoxCount == boxCount;

    /// <summary>After a legal move: count it, and end the puzzle when it is solved (judged only after a move).</summary>
    public void DoMove()
    {
        tally.CountMove();
        _stats.total = tally.Total;
        UpdateMovesText();
        if (IsLevelComplete() && currentState == TestState.AwaitingInput) currentState = TestState.Transitioning;
    }

    /// <summary>The stacks shown, bottom first, as the boxes' ranks.</summary>
    public TowerLayout ShownLayout() => new(columns.Select(c => c.items.Select(b => b.thisItem)));

    // ---- calls from the boxes ----------------------------------------------------------------

    public void OnDragStart()
    {
        Log.Info("App OnDragStart");
        Dragging = true;
        PlayClip(grabBoxClip);
    }

    public void OnDropSuccess(DraggableBox box)
    {
        Log.Info("App OnDropSuccess");
        Dragging = false;
        PlayClip(DropClip(box));
        DoMove();
    }

    public void OnDropFailed(DraggableBox box)
    {
        Log.Info("App OnDropFailed");
        Dragging = false;
        PlayClip(DropClip(box));
    }

    public void OnDropFail()
    {
        Log.Info("App OnDropFail");
        PlayClip(failedClip);
    }

    public void OnDragFailed()
    {
        Log.Info("App OnDragFailed");
        PlayClip(failedClip);
    }

    private AudioClip? DropClip(DraggableBox box) =>
        box.thisItem >= 0 && box.thisItem < dropBoxClip.Length ? dropBoxClip[box.thisItem] : null;

    /// <summary>Slides the question area in or out; its widget shows only while it is in.</summary>
    public void StateShowingTest()
    {
        ShowQuestion(true);
        questionTween?.PlayForward();
    }

    private void ShowQuestion(bool shown)
    {
        if (questionTween != null) questionTween.GameObject.SetActive(shown);
    }
}
