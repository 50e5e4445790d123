using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.DontLiftFinger;

/// <summary>
/// The one-stroke tracing game. The figure cycle shows one figure after another, and the player traces each without
/// lifting the finger; every won or lost trace is a judged answer. The game moves the level by its own rule before
/// each figure, and the figure level follows it, so higher levels show figures of more strokes. The session runs on
/// the clock.
/// </summary>
public sealed partial class DontLiftFinger : GameFramework<DontLiftFinger.Config, DontLiftFinger.Config.Difficulty>
{
    public const string GameName = "DontLiftFinger";
    public const string SceneName = "dontLiftFinger";
    public const string LongestPathRow = "Longest Path";

    public FingerGame? game;
    /// <summary>Where a trace's points pop up: the ring that follows the trail's head.</summary>
    public GameObject? scoreSource;

    protected override TestState FirstState => TestState.Idle;

    protected override void Prepare()
    {
        if (game == null) throw new InvalidDataException("the scene has no figure cycle");
        var problems = CurveLetterManager.Problems(game.letters.resArr).ToList();
        if (problems.Count > 0) throw new InvalidDataException("figures: " + string.Join("; ", problems.Take(5)));
        if (string.IsNullOrEmpty(_config.howtoPrompt)) throw new InvalidDataException("howtoPrompt: empty");
        game.letters.Load();
        game.OnLevelLose += Lose;
        game.OnLevelWin += Win;
    }

    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        _currentDifficulty.levelTime = _config.RoundLevelTime(_currentDifficulty.levelTime);
    }

    public override async Task PreGameCycleActions()
    {
        CalculateCurrentDifficulty();
        await Wait(0.1f);
        if (game == null) return;
        game.ResetLevel(currentLevel + 1);
        game.Reset();
    }

    /// <summary>A trace was won.</summary>
    public void Win()
    {
        if (currentState == TestState.GameComplete) return;
        evaluateScore(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        OnScoreEvent(scoreSource, _currentDifficulty.score.correct, showGraphic: true, returnHome: false, vibrate: true);
        CalculateCurrentDifficulty();
        currentState = TestState.CorrectAnswer;
    }

    /// <summary>A trace was lost: the configured points are taken away.</summary>
    public void Lose()
    {
        if (currentState == TestState.GameComplete) return;
        evaluateScore(StatUpdate.Incorrect | StatUpdate.UpdateStreak);
        OnScoreEvent(scoreSource, -_currentDifficulty.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        CalculateCurrentDifficulty();
        currentState = TestState.IncorrectAnswer;
    }

    /// <summary>
    /// The level rule before each figure: enough lost traces since the last change lower the level, enough won ones
    /// raise it; the figure level then follows the level, with another figure of it.
    /// </summary>
    public void ApplyLevelRule()
    {
        var s = _currentDifficulty.score;
        if (_stats.currentIncorrect >= s.levelDown)
        {
            currentLevel = currentLevel + _config.levelDecrease;
            _stats.currentCorrect = _stats.currentIncorrect = 0;
            game?.FollowLevel(currentLevel);
        }
        else if (_stats.currentCorrect >= s.levelUp)
        {
            currentLevel = currentLevel + _config.levelIncrease;
            _stats.currentCorrect = _stats.currentIncorrect = 0;
            game?.FollowLevel(currentLevel);
        }
    }

    private void Log_(string text) => Log.Info("DontLiftFinger: " + text);
}
