using System.Globalization;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Time;

namespace Games.VodEvoraro;

/// <summary>
/// The coloured-dots game: each round shows coloured dots for a moment, then asks for every dot of one
/// colour. A round is won by finding them all, lost at the first wrong tap; rounds follow one another until
/// the session clock runs out.
/// </summary>
public sealed class Main : GameFramework
{
    public const string GameName = "VodEvoraro";
    public const string SceneName = "vodEvoraro";

    public Config Config = new();
    public Difficulty currentDifficulty = new();
    public VodEvoraroLevel? level;

    /// <summary>The result rows of the finished session as the result panel shows them, in order.</summary>
    public readonly List<(string Label, string Value)> resultRows = new();

    protected override void Start()
    {
        if (level != null) level.OnAnswer += OnAnswer;
        if (level?.gameAudio is { source: null } audio) audio.source = _audioPlayer ?? GameObject.AddComponent<AudioSource>();
        StartGame(Config, ref currentDifficulty, TestState.AwaitingInput);
    }

    public override void CalculateCurrentDifficulty() => currentDifficulty = Config.Interpolate(levelPercentage);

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

    /// <summary>Scores a finished round while the game still waits for input; a late result is dropped.</summary>
    public void OnAnswer(bool won)
    {
        if (currentState != TestState.AwaitingInput) return;
        var score = currentDifficulty.score;
        OnScoreEvent(null, won ? score.correct : score.incorrect, showGraphic: false, returnHome: false, vibrate: false);
        evaluateScore(Config, score, won ? StatUpdate.Correct : StatUpdate.Incorrect);
        _stats.addResponseTime();
        currentState = currentGameTime <= 0f ? TestState.GameComplete : TestState.Idle;
    }

    public override Task<TestState> GameCompleteState()
    {
        AddResultRow("Correct", _stats.correct);
        AddResultRow("Incorrect", _stats.incorrect);
        AddResultRow("Avg Response", ResultText.AvgResponse(_stats));
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    /// <summary>A count is written with thousands separators, as the panel's whole-number rows are.</summary>
    private void AddResultRow(string label, int value)
    {
        resultRows.Add((label, value.ToString("N0", CultureInfo.CurrentCulture)));
        resultGamePanel?.ResultInfoUi.AddStat(label, value);
    }

    private void AddResultRow(string label, string value)
    {
        resultRows.Add((label, value));
        resultGamePanel?.ResultInfoUi.AddStat(label, value);
    }
}
