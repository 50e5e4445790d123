using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Time;

namespace Games.VodEvoraro;

/// <summary>
/// The coloured-dots game: each round shows coloured dots for a moment, then asks for every dot of one
/// colour. A round is won by finding them all, lost at the first wrong tap; rounds follow one another until
/// the session clock runs out.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VodEvoraro";
    public const string SceneName = "vodEvoraro";

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public VodEvoraroLevel? level;

    protected override TestState FirstState => TestState.AwaitingInput;

    protected override void Prepare()
    {
        if (level != null) level.OnAnswer += OnAnswer;
        if (level?.gameAudio is { source: null } audio) audio.source = _audioPlayer ?? GameObject.AddComponent<AudioSource>();
    }

    /// <summary>The response time of the first round counts from the moment play begins.</summary>
    public override void OptionalPlayAction() => _stats.responseTime = GameTime.Time;

    /// <summary>A new round at the current level.</summary>
    public override Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        level?.CreateLevel(new VodEvoraroSettings
        {
            CirclesCount = currentDifficulty.numCircles,
            ColorMaximumUsages = currentDifficulty.numAnswers,
            TimeToRemember = currentDifficulty.displayTime,
        });
        return Task.CompletedTask;
    }

    public override async Task<TestState> StartingState()
    {
        await PreGameCycleActions();
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> IdleState() => await StartingState();

    /// <summary>Scores a finished round while the game still waits for input; a result that arrives later is dropped.</summary>
    public void OnAnswer(bool won)
    {
        if (currentState != TestState.AwaitingInput) return;
        var score = currentDifficulty.score;
        OnScoreEvent(null, won ? score.correct : score.incorrect, showGraphic: false, returnHome: false, vibrate: false);
        evaluateScore(Config, score, won ? StatUpdate.Correct : StatUpdate.Incorrect);
        _stats.addResponseTime();
        currentState = NextUnlessTimeIsUp(TestState.Idle);
    }

    public override Task<TestState> GameCompleteState() =>
        CompleteWith(ResultRow.Correct, ResultRow.Incorrect, ResultRow.AvgResponse);
}
