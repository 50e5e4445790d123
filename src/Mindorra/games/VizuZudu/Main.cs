using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework.StatUpdate;

namespace Games.VizuZudu;

/// <summary>
/// The cube-net game. An unfolded cube, a net of six face pictures, sits above four cubes spinning in 3-D; the player
/// taps the cube the net folds into. A right tap scores and that cube spins up and grows before the next round; a
/// wrong tap costs points, and past the wrong taps the level allows the round ends (the right cube still shows
/// itself). The session runs on its timer.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VizuZudu";
    public const string SceneName = "vizuZudu";
    /// <summary>Face pictures a round needs: with six, every cube shows all of them and only their arrangement differs.</summary>
    public const int FacePictures = 6;
    public const int AnswerCubes = 4;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    /// <summary>Fades the round's play field in and out; its length times the round's changes.</summary>
    public TweenAlpha? answerTween;
    public ITexture[] allCubeFaces = [];
    public Cube[] answerCubes = [];
    public UnwrapCube? unwrappedCube;
    public Cube? correctAnswer;
    public int currentIncorrects;
    /// <summary>The round on screen.</summary>
    public CubeRound? round;

    protected override void Prepare()
    {
        if (answerCubes.Length == 0) answerCubes = FindObjectsOfType<Cube>(true).OrderBy(c => c.GameObject.Name, StringComparer.Ordinal).ToArray();
        unwrappedCube ??= FindObjectOfType<UnwrapCube>(true);
        CubeDataCheck.Check(Config, allCubeFaces.Length, answerCubes, unwrappedCube);
        foreach (var cube in answerCubes) cube.Clicked += OnCubeClicked;
        answerTween?.Rewind();
    }

    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>A new round: the cubes' pictures, the right cube, the net, the spins.</summary>
    public void SetupTest()
    {
        round = RoundDraw.Draw(answerCubes.Length, allCubeFaces.Length);
        for (var i = 0; i < answerCubes.Length; i++)
            foreach (var face in Enum.GetValues<Face>())
                answerCubes[i].Faces![face] = allCubeFaces[round.Cubes[i][(int)face]];
        correctAnswer = answerCubes[round.Correct];
        foreach (var face in Enum.GetValues<Face>()) unwrappedCube!.Faces![face] = correctAnswer.Faces![face];
        var spins = currentDifficulty.cubeVelocities.All;
        for (var i = 0; i < answerCubes.Length && i < spins.Length; i++)
            answerCubes[i].SetVelocity(spins[i].xVelocity, spins[i].yVelocity, spins[i].zVelocity);
        currentIncorrects = 0;
    }

    /// <summary>A tap on an answer cube, judged while the game waits for one.</summary>
    public void OnCubeClicked(GameObject answer)
    {
        if (currentState != TestState.AwaitingInput) return;
        var score = currentDifficulty.score;
        if (correctAnswer != null && answer == correctAnswer.GameObject)
        {
            OnScoreEvent(answer, score.correct, true, false, true);
            currentState = TestState.CorrectAnswer;
            PlayClip(_correctClip);
        }
        else
        {
            OnScoreEvent(answer, score.incorrect, true, false, true);
            currentState = TestState.IncorrectAnswer;
            PlayClip(_incorrectClip);
        }
    }

    private float FadeSeconds => answerTween?.Duration ?? 0.4f;

    // ---- states --------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        await ShowPrompt(LocalizationManager.Get(LocalizationKeys.VizuZudu.PromptVizuZudu), animate: false);
        return TestState.ShowingTest;
    }

    public override async Task<TestState> ShowingTestState()
    {
        PlayClip(_appearClip);
        answerTween?.PlayForward();
        await Wait(FadeSeconds);
        if (currentGameTime > 0f)
        {
            _stats.responseTime = Mindorra.Platform.Time.GameTime.Time;
            return TestState.AwaitingInput;
        }
        return TestState.GameComplete;
    }

    public override Task<TestState> AwaitingInputState() =>
        Task.FromResult(currentGameTime <= 0f ? TestState.GameComplete : currentState);

    public override Task<TestState> CorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, Correct | UpdateStreak | AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, Incorrect | UpdateStreak | AddResponseTime);
        currentIncorrects++;
        return Task.FromResult(currentIncorrects > currentDifficulty.incorrectsAllowed ? TestState.Transitioning : TestState.AwaitingInput);
    }

    public override async Task<TestState> TransitioningState()
    {
        PlayClip(spinUpClip);
        correctAnswer?.RampSpeed(1.5f * FadeSeconds);
        await Wait(FadeSeconds);
        answerTween?.PlayReverse();
        await Wait(FadeSeconds);
        return TestState.Idle;
    }

    public override async Task<TestState> IdleState()
    {
        await PreGameCycleActions();
        return TestState.ShowingTest;
    }

    public override Task<TestState> GameCompleteState()
    {
        answerTween?.PlayReverse();
        return CompleteWith(ResultRow.Correct, ResultRow.Accuracy, ResultRow.LongestStreak);
    }

    /// <summary>Played as the right cube spins up.</summary>
    public Mindorra.Platform.Audio.AudioClip? spinUpClip;
}
