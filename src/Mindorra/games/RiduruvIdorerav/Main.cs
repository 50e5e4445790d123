using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.RiduruvIdorerav;

/// <summary>
/// The number-pyramid game. Each round a pyramid of stone rows slides into place, each row holding one expression such
/// as 12 ÷ 4 + 2. The player drags the expressions between rows (the others shift along, as in a sortable list) until
/// their values rise from the top row down, then presses the submit button. A right order scores by speed and counts
/// toward a level-up only when fast; a wrong one loses the pyramid at once. Either way the pyramid falls apart and a
/// new one is built, until the round counter reaches its last round.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "RiduruvIdorerav";
    public const string SceneName = "riduruvIdorerav";
    public const string HighestPyramidRow = "Highest Pyramid";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    /// <summary>Slides the submit button in and out; its length is also the wait after showing and after a right answer.</summary>
    public TweenPosition? buttonTween;
    /// <summary>Seconds between the rows as the pyramid falls apart.</summary>
    public float fallTweenDelay = 0.08f;
    /// <summary>The capstone above the top row; score pop-ups start from it.</summary>
    public KitSprite? pyramidTop;
    public AudioClip? swapAnswersClip, snapBackAnswerClip;
    public TweenRotation? pyramidTopRotationTween;
    public TweenPosition? pyramidTopFallTween;
    public Vector3 pyramidTopOffset;
    public bool leveledDown;
    public Expression[] answers = [];
    public PyramidRow[] rows = [];
    public Dictionary<Expression, PyramidRow> defaultAnswerRows = new();
    public List<Vector3> rowStartLocations = new();
    public List<Expression> draggingAnswers = new();
    /// <summary>The pyramid on screen, as drawn.</summary>
    public PyramidPlan? plan;

    private bool _sorted;

    protected override void Prepare()
    {
        answers = SceneObject.FindObjectsOfType<Expression>(true);
        rows = SceneObject.FindObjectsOfType<PyramidRow>(true);
        PyramidDataCheck.Check(Config, rows.Length);
        foreach (var row in rows)
        {
            if (row.PositionIndex < 0) throw new InvalidDataException($"row '{row.GameObject.Name}' has no place digit at the end of its name");
            if (row.GetComponentsInChildren<Expression>(true).Length != 1) throw new InvalidDataException($"row '{row.GameObject.Name}' must hold one expression");
            row.SetUp();
        }
        foreach (var e in answers) e.CheckRequiredComponents();
        draggingAnswers = new List<Expression>();
        pyramidTopRotationTween ??= pyramidTop?.GetComponent<TweenRotation>();
        pyramidTopFallTween ??= pyramidTop?.GetComponent<TweenPosition>();
        pyramidTopFallTween?.ResetToBeginning();
        buttonTween?.ResetToBeginning();
    }

    // ---- a new pyramid -----------------------------------------------------------------------

    public void SetupTest()
    {
        var d = currentDifficulty;
        var count = d.rows;
        if (!_sorted)
        {
            rows = rows.OrderByDescending(r => r.Transform.Position.Y).ToArray();
            answers = answers.OrderByDescending(a => a.Transform.Position.Y).ToArray();
            defaultAnswerRows = answers.ToDictionary(a => a, a => a.Transform.Parent!.GameObject.GetComponent<PyramidRow>()!);
            _sorted = true;
        }
        if (rowStartLocations.Count == 0)
        {
            rowStartLocations = rows.Select(r => r.RestingPlace).OrderByDescending(p => p.Y).ToList();
            if (pyramidTopFallTween != null) pyramidTopOffset = pyramidTopFallTween.To - rowStartLocations[0];
        }
        foreach (var e in answers)
        {
            e.Transform.SetParent(defaultAnswerRows[e].Transform, false);
            e.Transform.LocalPosition = Vector3.Zero;
            e.OnExpressionDragging -= OnOnExpressionDragging;
            e.OnExpressionDragging += OnOnExpressionDragging;
            e.OnExpressionDropped -= OnExpressionDropped;
            e.OnExpressionDropped += OnExpressionDropped;
        }
        _stats.moves = Math.Max(_stats.moves, count);
        for (var i = count; i < rows.Length; i++) rows[i].GameObject.SetActive(false);

        plan = PyramidDraw.Draw(ExpressionShape.Of(d), count, d.answerDifference);
        for (var r = 0; r < count; r++)
        {
            var e = ExpressionIn(rows[r])!;
            e.SetInitialState(false);
            var drawn = plan.Rows[r];
            var value = drawn.Value.ToString(CultureInfo.InvariantCulture);
            Log.Info($"{e.GameObject.Name}: {drawn.Display} = {value}: {drawn.Formula} = {value}");
            e.ExpressionResult = drawn.Value;
            e.SetExpressionText = drawn.Display;
            e.SetVisibility = true;
            e.ResetPosition();
        }
        AllowDrags(false);
    }

    /// <summary>The expression resting in <paramref name="row"/>.</summary>
    public static Expression? ExpressionIn(PyramidRow row) =>
        row.Transform.Children.Select(t => t.GameObject.GetComponent<Expression>()).FirstOrDefault(e => e != null);

    /// <summary>The rows in use, from the top down.</summary>
    public IEnumerable<PyramidRow> ActiveRows => rows.Take(currentDifficulty.rows);

    /// <summary>Slides the rows to the lowest places, the capstone above the top one.</summary>
    public void ShowPyramid()
    {
        var count = currentDifficulty.rows;
        var k = rowStartLocations.Count - count;
        for (var r = 0; r < count; r++)
        {
            Log.Info($"showing row {rows[r].GameObject.Name} at place {k + r}");
            if (!rows[r].GameObject.ActiveSelf) rows[r].GameObject.SetActive(true);
            rows[r].Show(rowStartLocations[k + r]);
        }
        if (pyramidTopRotationTween != null)
        {
            pyramidTopRotationTween.Enabled = false;
            pyramidTopRotationTween.Delay = 0f;
            pyramidTopRotationTween.ResetToBeginning();
        }
        if (pyramidTopFallTween != null)
        {
            pyramidTopFallTween.Delay = 0f;
            pyramidTopFallTween.From = rows[0].Transform.LocalPosition + pyramidTopOffset;
            pyramidTopFallTween.To = rowStartLocations[k] + pyramidTopOffset;
            pyramidTopFallTween.ResetToBeginning();
            pyramidTopFallTween.PlayForward();
        }
    }

    /// <summary>The bottom row falls first, the top row last; the capstone tilts, then falls after it.</summary>
    public void StartFallOff()
    {
        var count = currentDifficulty.rows;
        for (var r = 0; r < count; r++) rows[r].FallOff(fallTweenDelay * (count - r));
        if (pyramidTopFallTween != null && pyramidTop != null)
        {
            pyramidTopFallTween.Enabled = false;
            pyramidTopFallTween.Delay = 0f;
            pyramidTopFallTween.From = pyramidTop.Transform.LocalPosition;
            pyramidTopFallTween.To = (rows[0].fallOffTween?.To ?? rows[0].Transform.LocalPosition) + pyramidTopOffset;
            pyramidTopFallTween.ResetToBeginning();
        }
        if (pyramidTopRotationTween != null)
        {
            pyramidTopRotationTween.Delay = fallTweenDelay * count;
            pyramidTopRotationTween.ResetToBeginning();
            pyramidTopRotationTween.PlayForward();
        }
    }

    /// <summary>Seconds the capstone needs to tilt and fall, its start delay included.</summary>
    private float FallOffSeconds =>
        (pyramidTopFallTween?.Duration ?? 0f) + (pyramidTopRotationTween?.Duration ?? 0f) + (pyramidTopRotationTween?.Delay ?? 0f);

    /// <summary>The plaques take presses only while the game waits for an order.</summary>
    private void AllowDrags(bool on)
    {
        foreach (var e in answers)
            if (e.HitArea != null && !e.IsDragging) e.HitArea.Enabled = on;
    }

    // ---- judging and the expressions' reports ------------------------------------------------

    /// <summary>The submit button: judged only while the game waits and nothing is being dragged.</summary>
    public void ValidateAnswer()
    {
        if (currentState != TestState.AwaitingInput) return;
        foreach (var e in draggingAnswers) Log.Info("validate expression: " + e.GameObject.Name + " is dragging");
        if (draggingAnswers.Count > 0) return;
        var d = currentDifficulty;
        var values = ActiveRows.Select(r => ExpressionIn(r)?.ExpressionResult ?? float.NaN).ToList();
        var source = pyramidTop?.GameObject;
        if (OrderJudge.Ascends(values))
        {
            OnScoreEvent(source, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
            evaluateScore(Config, d.score, d.time, StatUpdate.Correct | StatUpdate.EstimatedRound);
            AllowDrags(false);
            currentState = TestState.CorrectAnswer;
            return;
        }
        leveledDown = true;
        PlayClip(_incorrectClip);
        OnScoreEvent(source, d.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        evaluateScore(Config, d.score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        AllowDrags(false);
        currentState = leveledDown ? TestState.Transitioning : TestState.IncorrectAnswer;
    }

    public void OnOnExpressionDragging(Expression expression, PyramidRow? row)
    {
        foreach (var e in draggingAnswers)
            Log.Info($"onAnswerDragged: {GameTime.Time.ToString(CultureInfo.InvariantCulture)}: {e.GameObject.Name} is dragging");
        if (!draggingAnswers.Contains(expression)) draggingAnswers.Add(expression);
    }

    public void OnExpressionDropped(Expression expression, PyramidRow? row, bool snapBack)
    {
        if (row != null)
        {
            if (!snapBack) PlayClip(swapAnswersClip);
            else if (currentState == TestState.AwaitingInput) PlayClip(snapBackAnswerClip);
        }
        if (currentState == TestState.AwaitingInput) expression.SetVisibility = true;
        draggingAnswers.Remove(expression);
        foreach (var e in draggingAnswers)
            Log.Info($"onAnswerDropped: {GameTime.Time.ToString(CultureInfo.InvariantCulture)}: {e.GameObject.Name} is still dragging");
    }
}
