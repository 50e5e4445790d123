using System.Numerics;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.VodaRuruvoz;

public sealed partial class Main
{
    /// <summary>The difficulty of the level, then the puzzle of the next round.</summary>
    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Builds the next puzzle and lays it on the board: every fruit back on its cell with its kind's picture, hidden
    /// until it has spun; the sums on their plates; one wheel per asked kind with its fruit and the shared range.
    /// </summary>
    public void SetupTest()
    {
        fruitsGrid?.Reposition();
        var n = GridSize;
        puzzle = PuzzleGenerator.Generate(currentDifficulty, n, fruitSpriteNames.Length, level: currentLevel);
        var names = puzzle.Pictures.Select(i => fruitSpriteNames[i]).ToArray();
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                var f = fruit[i * n + j];
                // Back on its cell: the last puzzle let it fall away.
                f.Transform.LocalPosition = Vector3.Zero;
                var kind = puzzle.Cells[i * n + j];
                f.FruitId = kind;
                f.Value = puzzle.Values[kind];
                f.SetSpriteName(names[kind]);
                f.Hide();
                f.SetInitialState();
            }
        for (var i = 0; i < n; i++) rowSums[i].Text = AnswerJudge.Text(puzzle.RowSum(i));
        for (var j = 0; j < n; j++) colSums[j].Text = AnswerJudge.Text(puzzle.ColumnSum(j));
        Log.Info(puzzle.LogText());
        for (var w = 0; w < answerWheels.Length; w++)
        {
            var wheel = answerWheels[w];
            var asked = w < puzzle.Asked;
            wheel.GameObject.SetActive(asked);
            if (!asked || wheel.fruit == null) continue;
            wheel.fruit.SetSpriteName(names[w]);
            wheel.fruit.Value = puzzle.Values[w];
            wheel.fruit.FruitId = w;
        }
        answerGrid?.Reposition();
        for (var w = 0; w < puzzle.Asked; w++) answerWheels[w].SetInitialState(puzzle.WheelMin, puzzle.WheelMax);
    }

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    /// <summary>The board comes in and spins; then the sums and the submit button slide in and the puzzle takes answers.</summary>
    public override async Task<TestState> ShowingTestState()
    {
        await ShowPrompt(LocalizationManager.Get(LocalizationKeys.VodaRuruvoz.PromptVodaRuruvoz), animate: false);
        await Wait(BringInBoard());
        _audioPlayer?.Stop();
        isRolling = false;
        foreach (var tween in sumTweens) tween.PlayForward();
        submitTween?.PlayForward();
        PlayClip(clickClip);
        // A new puzzle starts a fresh run of wrong submissions.
        _stats.currentIncorrect = 0;
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    /// <summary>Wheels slide in, then every fruit drops column by column and spins until the wheels stand; returns the seconds until the last fruit shows.</summary>
    private float BringInBoard()
    {
        var asked = puzzle?.Asked ?? 0;
        var delay = 0f;
        var wheelsIn = 0f;
        for (var w = asked - 1; w >= 0; w--)
        {
            wheelsIn = MathF.Max(wheelsIn, answerWheels[w].Show(delay));
            delay += fallTweenDelay;
        }
        StartSpinSound().Forget(nameof(StartSpinSound));
        isRolling = true;
        var n = GridSize;
        var running = 0f;
        var end = 0f;
        for (var column = n - 1; column >= 0; column--)
            for (var row = n - 1; row >= 0; row--)
            {
                var f = fruit[row * n + column];
                var landed = f.Show(running);
                f.Spin(fallTweenDelay + landed, wheelsIn);
                end = MathF.Max(end, fallTweenDelay + landed + wheelsIn);
                running += fallTweenDelay;
            }
        return end;
    }

    private async Task StartSpinSound()
    {
        await Wait(fallTweenDelay);
        if (isRolling) _audioPlayer?.Play();
    }

    public override Task<TestState> CorrectAnswerState()
    {
        _stats.addResponseTime(GameTime.Time);
        PlayClip(_correctClip);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        _stats.addResponseTime(GameTime.Time);
        PlayClip(_incorrectClip);
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> TransitioningState()
    {
        submitTween?.PlayReverse();
        return await ClearBoard();
    }

    /// <summary>No score and no statistics: the level drops by the configuration's decrease and the next puzzle comes.</summary>
    public override async Task<TestState> SkippingRoundState()
    {
        submitTween?.PlayReverse();
        currentLevel += Config.levelDecrease;
        return await ClearBoard();
    }

    /// <summary>The plates slide out, the wheels and the fruit go; then the next round, or the end after the last.</summary>
    private async Task<TestState> ClearBoard()
    {
        foreach (var tween in sumTweens) tween.PlayReverse();
        await Wait(sumTweens.Count == 0 ? 0f : sumTweens.Max(t => t.Delay + t.Duration));
        PlayClip(fallClip);
        await Wait(StartFallOff());
        return topGamePanel != null && topGamePanel.UpdateRoundUp() ? TestState.Idle : TestState.GameComplete;
    }

    /// <summary>The wheels slide out from the last, then the fruit falls from the bottom-right cell on; returns the seconds until all have gone.</summary>
    public float StartFallOff()
    {
        var asked = puzzle?.Asked ?? 0;
        var delay = 0f;
        var end = 0f;
        for (var w = asked - 1; w >= 0; w--)
        {
            end = MathF.Max(end, answerWheels[w].Hide(delay));
            delay += fallTweenDelay;
        }
        var n = GridSize;
        var running = end;
        var last = end;
        for (var row = n - 1; row >= 0; row--)
            for (var column = n - 1; column >= 0; column--)
            {
                running += fallTweenDelay;
                last = MathF.Max(last, fruit[row * n + column].FallOff(running));
            }
        return last;
    }

    public override Task<TestState> GameCompleteState()
    {
        SubmitEnabled(false);
        return CompleteWith(ResultRow.Correct, ResultRow.Incorrect, ResultRow.AvgResponse);
    }
}
