using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using static Mindorra.GameFramework.StatUpdate;

namespace Games.ZavovoVozir;

/// <summary>
/// The arithmetic-chain game. A board of numbered globes drops in; the game shows a number, a sign and an operand, and
/// the player taps the globe that holds the result, which becomes the next step's first number, so the steps run as
/// one chain through the globes. A wrong tap costs points and the step stays, unless it moved the level down, which
/// ends the board. The last step of a board waits <see cref="RoundReserve"/> seconds; then the globes fall away and a
/// new board comes, until the session clock runs out.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ZavovoVozir";
    public const string SceneName = "zavovoVozir";
    public const string GlobesClearedRow = "Globes Cleared";
    /// <summary>Seconds the last step of a board waits for an answer.</summary>
    public const float RoundReserve = 2.0f;
    /// <summary>Seconds before the globes fall away, and after.</summary>
    public const float BoardPause = 0.5f;
    /// <summary>The longest a right answer's pop may keep the game waiting before it is taken as ended.</summary>
    public const float AnimationBound = 3f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    /// <summary>The globe that shows the step's first number.</summary>
    public ZavovoVozirNumber? firstOperand;
    public GlobeSign? arithmeticText;
    /// <summary>The operand's card: its hop and its number.</summary>
    public TweenPosition? secondOperand;
    public KitLabel? secondOperandLabel;
    /// <summary>Fades the sign and the operand's card in and out.</summary>
    public TweenAlpha? inputAlphaTween;
    public GlobeGrid? grid;
    /// <summary>Played as the globes fall away.</summary>
    public AudioClip? dropClip;

    /// <summary>The board's steps not yet shown, in order (index 0 is next).</summary>
    public List<int> currentOperandSequence = new();
    public List<Operator> currentOperatorSequence = new();
    /// <summary>The expected result of the step on show.</summary>
    public int currentNumber;
    public int minRoundValue, maxRoundValue;
    public bool firstRound;
    public float boardClearTime;
    private int numbersAnimating;
    public bool animatingNumbers;
    private float _animatingSince;
    /// <summary>The next step's first number: the start number, then each accepted result.</summary>
    public int startingNumber;
    /// <summary>The board on screen.</summary>
    public Board? board;

    /// <summary>Globes whose right-answer pop still plays.</summary>
    public int NumbersAnimating
    {
        get => numbersAnimating;
        set
        {
            if (value > numbersAnimating) _animatingSince = GameTime.Time;
            numbersAnimating = Math.Max(value, 0);
            animatingNumbers = value > 0;
        }
    }

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        grid ??= FindObjectOfType<GlobeGrid>() ?? throw new InvalidDataException("the scene holds no globe grid");
        BoardDataCheck.Check(Config, grid.numbers.Length);
        if (_correctClips.Length == 0) throw new InvalidDataException("the game needs at least one correct clip");
        foreach (var globe in grid.numbers)
        {
            globe.Clicked += OnGlobeNumberClick;
            globe.CorrectAnimationFinished += OnCorrectAnswerFinished;
        }
        if (inputAlphaTween != null)
        {
            inputAlphaTween.PlayReverse();
            inputAlphaTween.Value = 0f;
        }
    }

    // ---- boards ------------------------------------------------------------------------------

    public void StartNewRound()
    {
        CalculateCurrentDifficulty();
        startingNumber = PrepareNumberSequence();
        foreach (var globe in grid!.Active) globe.CurrentState = State.Appearing;
        inputAlphaTween?.PlayForward();
        _stats.currentStreak = 0;
    }

    /// <summary>Builds the board, lays the grid out and puts the numbers on the globes; returns the start number.</summary>
    public int PrepareNumberSequence()
    {
        var d = currentDifficulty;
        firstRound = true;
        grid!.Reposition(d.gridSize.width, d.gridSize.height);
        board = BoardGenerator.Generate(d);
        currentOperatorSequence = board.Steps.Select(s => s.Operator).ToList();
        currentOperandSequence = board.Steps.Select(s => s.Operand).ToList();
        (minRoundValue, maxRoundValue) = (board.MinResult, board.MaxResult);
        var globes = grid.Active.ToList();
        for (var i = 0; i < globes.Count && i < board.Globes.Count; i++)
        {
            globes[i].Value = board.Globes[i];
            globes[i].CurrentState = State.Normal;
        }
        boardClearTime = 0f;
        return board.Start;
    }

    /// <summary>Shows the next step from <paramref name="value"/>; false when the board has no step left.</summary>
    public bool SetNextOperation(int value)
    {
        if (firstOperand != null) firstOperand.Value = value;
        if (currentOperatorSequence.Count == 0) return false;
        var operand = currentOperandSequence[0];
        var op = currentOperatorSequence[0];
        currentOperandSequence.RemoveAt(0);
        currentOperatorSequence.RemoveAt(0);
        currentNumber = Signs.Apply(op, value, operand);
        if (arithmeticText != null)
        {
            if (firstRound) arithmeticText.SimpleText = Signs.Of(op);
            else arithmeticText.Text = Signs.Of(op);
        }
        secondOperand?.Replay();
        if (secondOperandLabel != null) secondOperandLabel.Text = Math.Abs(operand).ToString(System.Globalization.CultureInfo.InvariantCulture);
        firstRound = false;
        return true;
    }

    public void EndCurrentRound()
    {
        grid!.StartFallOff();
        PlayClip(dropClip);
        inputAlphaTween?.PlayReverse();
    }

    /// <summary>Right-answer pops still play; one that has run far past its length counts as ended.</summary>
    private bool StillAnimating()
    {
        if (animatingNumbers && GameTime.Time - _animatingSince > AnimationBound)
        {
            Log.DeveloperWarning($"ZavovoVozir: {numbersAnimating} right-answer animations never reported their end; going on");
            NumbersAnimating = 0;
        }
        return animatingNumbers;
    }

    // ---- taps --------------------------------------------------------------------------------

    /// <summary>A tap on a globe: judged against the expected result while the game waits for an answer and time remains.</summary>
    public void OnGlobeNumberClick(GameObject source)
    {
        if (currentState != TestState.AwaitingInput || TimeIsUp) return;
        var globe = source.GetComponent<ZavovoVozirNumber>();
        if (globe == null) return;
        var score = currentDifficulty.score;
        if (globe.Value != currentNumber)
        {
            PlayClip(_incorrectClip);
            OnScoreEvent(source, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            globe.Wobble();
            currentState = TestState.IncorrectAnswer;
            return;
        }
        PlayClip(_correctClips[CorrectClipIndex(globe.Value, minRoundValue, maxRoundValue, _correctClips.Length)]);
        OnScoreEvent(source, score.correct, showGraphic: true, returnHome: false, vibrate: true);
        currentState = TestState.CorrectAnswer;
        globe.CurrentState = State.Correct;
    }

    /// <summary>The correct clip by the result's place in the board's range: the lowest result the first clip, the highest the last.</summary>
    public static int CorrectClipIndex(int value, int min, int max, int clips)
    {
        if (max <= min || clips <= 0) return 0;
        var index = (int)Math.Round((value - min) * ((float)clips / (max - min)), MidpointRounding.ToEven);
        return Math.Clamp(index, 0, clips - 1);
    }

    public void OnCorrectAnswerFinished() => NumbersAnimating -= 1;
}
