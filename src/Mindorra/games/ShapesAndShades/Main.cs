using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ShapesAndShades;

/// <summary>
/// The coloured-shape sequence game. A round shows coloured shapes one at a time in the big picture; then four
/// colour buttons and four shape buttons come in, and the player answers the items in the order shown, each by its
/// colour or by its shape. A right answer moves on to the next item, a wrong one ends the round. Rounds follow one
/// another until the level time runs out.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ShapesAndShades";
    public const string SceneName = "shapesAndShades";
    public const string LongestSequenceRow = "Longest Sequence";
    /// <summary>Seconds between the last item and the buttons, and after a round before the buttons leave.</summary>
    public const float AfterShow = 0.5f, AfterRound = 0.7f;
    /// <summary>Alpha of the buttons while a judged item plays.</summary>
    public const float DimmedAlpha = 0.5f;

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? slotTween;
    /// <summary>The object the answer buttons lie under.</summary>
    public GameObject? answerGrid;
    /// <summary>The answer buttons' objects: dimmed and switched off while a judged item plays.</summary>
    public GameObject[] answerButtons = [];
    /// <summary>Brings the answer buttons in (forward) and out (reverse).</summary>
    public TweenPosition? answerTween;
    /// <summary>The big picture that shows the items.</summary>
    public KitSprite? bigSprite;
    public string[] shapeNames = [];
    public string[] colorNames = [];
    public Color[] colors = [];
    public AudioClip? bigShapeAppearClip, answersAppearClip;
    public Answer[] answers = [];
    public TweenAlpha? bigSpriteTween;
    /// <summary>Play a judged item into the slot and out of it.</summary>
    public TweenPosition? scrollingTweenOn, scrollingTweenOff;
    /// <summary>The items of the round still to be answered, in the order shown.</summary>
    public List<ColoredShape> correctSequence = new();
    /// <summary>The round's progress under the slot, and the mark on the tapped button.</summary>
    public SequencePips? pips;
    public TapMark? tapMark;

    private int _roundLength;
    private Answer? _tapped;

    protected override TestState FirstState => TestState.ShowingTest;

    /// <summary>Finds the play field's parts, resets its tweens and refuses scene data the round cannot use.</summary>
    protected override void Prepare()
    {
        answerTween?.ResetToBeginning();
        slotTween?.ResetToBeginning();
        if (answerGrid != null) answers = answerGrid.GetComponentsInChildren<Answer>(true);
        foreach (var a in answers) a.FindParts();
        if (bigSprite != null)
        {
            bigSpriteTween ??= bigSprite.GetComponent<TweenAlpha>();
            bigSpriteTween?.ResetToBeginning();
            var moves = bigSprite.GetComponents<TweenPosition>();
            if (moves.Length >= 2)
                (scrollingTweenOn, scrollingTweenOff) = moves[0].Group != 0 ? (moves[1], moves[0]) : (moves[0], moves[1]);
            scrollingTweenOn?.ResetToBeginning();
            scrollingTweenOff?.ResetToBeginning();
        }
        var levels = Enumerable.Range(0, Config.maxLevel + 1)
            .Select(l => (l, Config.Interpolate(Config.maxLevel == 0 ? 0f : (float)l / Config.maxLevel).sequence));
        SceneDataCheck.Check(shapeNames, colorNames, colors, answers.Length, levels,
            Config.displayAnswersPrompt, Config.awaintingAnswersPrompt);
    }

    // ---- the round's set-up ------------------------------------------------------------------

    /// <summary>The difficulty at the current level and a new round.</summary>
    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>A new round: the buttons' colours and shapes, then the items in the order they are shown.</summary>
    public void SetupTest()
    {
        correctSequence = new List<ColoredShape>();
        var buttons = SequenceGenerator.PickButtons(shapeNames, colorNames, colors);
        SetupAnswerButtons(buttons.Colors, buttons.ColorKeys, buttons.Shapes);
        buttons.Shapes.Shuffle();
        buttons.Colors.Shuffle();
        GenerateSequence(buttons.Colors, buttons.Shapes);
        correctSequence.Shuffle();
        _roundLength = correctSequence.Count;
    }

    /// <summary>Buttons k and k + 4 show colour k in shape k; the first four are labelled with the colour, the others with the shape.</summary>
    public void SetupAnswerButtons(IList<Color> buttonColors, IList<string> colorKeys, IList<string> shapes)
    {
        for (var i = 0; i < Math.Min(answers.Length, SceneDataCheck.MinimumButtons); i++)
        {
            var k = i % SequenceGenerator.ButtonsPerKind;
            var answer = answers[i];
            if (!answer.GameObject.ActiveSelf) answer.GameObject.SetActive(true);
            answer.Color = buttonColors[k];
            answer.ColorStringId = colorKeys[k];
            answer.ShapeStringId = shapes[k];
            answer.SetAnswerLabel(i < SequenceGenerator.ButtonsPerKind);
            answer.FadeObject(true);
        }
    }

    /// <summary>Fills <see cref="correctSequence"/> and raises the longest sequence set up.</summary>
    public void GenerateSequence(List<Color> buttonColors, List<string> buttonShapes)
    {
        var d = currentDifficulty;
        _stats.longestStreak = Math.Max(_stats.longestStreak, d.sequence);
        correctSequence.AddRange(SequenceGenerator.Generate(buttonColors, buttonShapes, shapeNames, colors, colorNames.Length,
            d.sequence, d.matchColorFrequency));
    }

    // ---- input -------------------------------------------------------------------------------

    /// <summary>
    /// A tapped answer button, judged against the first item left: a colour button by its colour, a shape button by its
    /// shape. Ignored unless the game waits for an answer and an item is left.
    /// </summary>
    public void AnswerClickedHandler(GameObject? source)
    {
        if (currentState != TestState.AwaitingInput || correctSequence.Count == 0) return;
        if (source?.GetComponent<Answer>() is not { } answer) return;
        _tapped = answer;
        var test = answer.IsThisIsAColor
            ? new ColoredShape(ColoredShape.NoShape, answer.Color)
            : new ColoredShape(answer.shapeStringId, ColoredShape.NoColor);
        currentState = correctSequence[0].CheckIfSharesAttributes(test) ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    // ---- states ------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> ShowingTestState()
    {
        var time = currentDifficulty.displayTime;
        await ShowPrompt(LocalizationManager.Get(Config.displayAnswersPrompt), animate: false);
        scrollingTweenOff?.ResetToBeginning();
        if (bigSprite != null) bigSprite.Alpha = 0f;
        if (bigSpriteTween != null) bigSpriteTween.Duration = time / 3f;
        pips?.Show(correctSequence.Count);
        foreach (var (item, index) in correctSequence.Select((item, index) => (item, index)).ToList())
        {
            ShowItem(item, alpha: 0f);
            pips?.Mark(index, SequencePips.Pip.Shown);
            bigSpriteTween?.PlayForward();
            PlayClip(bigShapeAppearClip);
            await Wait(time * 0.5f + time / 3f);
            bigSpriteTween?.PlayReverse();
            await Wait(time / 3f);
        }
        scrollingTweenOn?.ResetToBeginning();
        if (bigSprite != null) bigSprite.Alpha = 1f;
        await Wait(AfterShow);

        await ShowPrompt(LocalizationManager.Get(Config.awaintingAnswersPrompt), animate: false);
        answerTween?.PlayForward();
        PlayClip(answersAppearClip);
        await Wait(answerTween?.Duration ?? 0f);
        foreach (var answer in answers) answer.IsInputEnabled = true;
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> CorrectAnswerState() => Judged(true);

    public override Task<TestState> IncorrectAnswerState() => Judged(false);

    /// <summary>Scores the first item, plays it through the slot and moves on (a wrong answer drops the rest of the round).</summary>
    private async Task<TestState> Judged(bool right)
    {
        var score = currentDifficulty.score;
        evaluateScore(Config, score, (right ? StatUpdate.Correct : StatUpdate.Incorrect) | StatUpdate.AddResponseTime);
        PlayClip(right ? _correctClip : _incorrectClip);
        SetButtons(DimmedAlpha, false);
        if (_tapped != null) tapMark?.Show(_tapped.Transform.LocalPosition, right);
        pips?.Mark(_roundLength - correctSequence.Count, right ? SequencePips.Pip.Right : SequencePips.Pip.Wrong);

        scrollingTweenOn?.ResetToBeginning();
        if (correctSequence.Count > 0) ShowItem(correctSequence[0], alpha: 1f);
        scrollingTweenOn?.PlayForward();
        await Wait(scrollingTweenOn?.Duration ?? 0f);
        OnScoreEvent(bigSprite?.GameObject, right ? score.correct : score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        scrollingTweenOff?.ResetToBeginning();
        scrollingTweenOff?.PlayForward();
        await Wait(scrollingTweenOff?.Duration ?? 0f);

        if (right && correctSequence.Count > 0) correctSequence.RemoveAt(0);
        else correctSequence.Clear();
        if (correctSequence.Count == 0) return TestState.Transitioning;
        tapMark?.Hide();
        SetButtons(1f, true);
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> TransitioningState()
    {
        await Wait(AfterRound);
        answerTween?.PlayReverse();
        slotTween?.PlayReverse();
        await Wait(answerTween?.Duration ?? 0f);
        tapMark?.Hide();
        pips?.Show(0);
        SetButtons(1f, true);
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    public override Task<TestState> GameCompleteState()
    {
        slotTween?.PlayReverse();
        answerTween?.PlayReverse();
        SetButtons(1f, false);
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow(LongestSequenceRow, ResultRows.Count(_stats.longestStreak));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    // ---- helpers -----------------------------------------------------------------------------

    /// <summary>The big picture shows <paramref name="item"/>: its shape's picture in its colour.</summary>
    private void ShowItem(ColoredShape item, float alpha)
    {
        if (bigSprite == null) return;
        bigSprite.SpriteName = ColoredShape.BigPictureName(item.Shape);
        bigSprite.Color = item.Color.WithAlpha(alpha);
    }

    /// <summary>Every answer button at <paramref name="alpha"/>, taking taps or not.</summary>
    private void SetButtons(float alpha, bool takeTaps)
    {
        foreach (var button in answerButtons)
        {
            if (button.GetComponent<Widget>() is { } widget) widget.Alpha = alpha;
            if (button.GetComponent<HitArea>() is { } hit) hit.Enabled = takeTaps;
        }
    }
}
