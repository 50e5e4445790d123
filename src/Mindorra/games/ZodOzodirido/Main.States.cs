using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Time;
using static Mindorra.LocalizationKeys.ZodOzodirido;

namespace Games.ZodOzodirido;

public sealed partial class Main
{
    /// <summary>Seconds the level-start prompt stands before the opening run.</summary>
    public const float OpeningPause = 1f;

    private float HalfFlip => currentDifficulty.blankTime * 0.5f;

    /// <summary>The session's clock shows 0 now (the runner's <see cref="GameFramework.currentGameTime"/> is read once per step).</summary>
    private bool ClockRanOut => endType == GameEndType.Time && topGamePanel != null && topGamePanel.GetCurrentTime() <= 0f;

    /// <summary>The cards turn up one by one; a difficulty that changed meanwhile starts a new sequence; then the opening run.</summary>
    public override async Task<TestState> StartingState()
    {
        foreach (var tile in activeTiles)
        {
            TurnCard(tile, faceUp: true);
            await Wait(0.1f);
        }
        await Wait(0.1f);
        await SettleDifficulty();
        return TestState.ShowingTest;
    }

    /// <summary>The sequence goes on at the same level; after a level change a new grid size or n starts a new one.</summary>
    public override async Task<TestState> IdleState()
    {
        if (prevLevel == currentLevel) return TestState.ShowingTest;
        await SettleDifficulty();
        return TestState.ShowingTest;
    }

    /// <summary>The difficulty of the current level: a new grid size or n starts a new sequence, anything else acts in the running one.</summary>
    private async Task SettleDifficulty()
    {
        var (grid, n) = (currentDifficulty.gridSize, currentDifficulty.nBackValue);
        CalculateCurrentDifficulty();
        if (SequenceChange.StartsNewSequence(grid, n, currentDifficulty))
        {
            _ = ShowPrompt(" ", animate: false);
            await NewSequence(grid);
        }
        SetupTest();
        SetInput(false);
        prevLevel = currentLevel;
    }

    /// <summary>
    /// The opening run (the visits to remember), or an answer step: the dog looks out of a new house and the houses take
    /// taps. Once the clock has run out no more visits come.
    /// </summary>
    public override async Task<TestState> ShowingTestState()
    {
        var n = nBackValue;
        if (TimeIsUp) return TestState.GameComplete;
        if (!startSequenceShown)
        {
            startSequenceShown = true;
            _ = ShowPrompt(n < 2 ? KitLocalization.Get(PromptZodOzodiridoLevelStartSingular) : KitLocalization.Format(PromptZodOzodiridoLevelStartPlural, n), animate: false);
            await Wait(OpeningPause);
            foreach (var tile in pastTiles.ToList())
            {
                if (ClockRanOut) break;
                PlayClip(_appearClip);
                await tile.Flip(HalfFlip, currentDog);
                await Wait(currentDifficulty.stimulusUpTime);
                await tile.Flip(HalfFlip, "");
            }
            return TestState.ShowingTest;
        }

        _ = ShowPrompt(n < 2 ? KitLocalization.Get(PromptZodOzodiridoAnswerSequenceSingular) : KitLocalization.Format(PromptZodOzodiridoAnswerSequencePlural, n), animate: false);
        currentTile = DogTrail.DrawNext(activeTiles, pastTiles, n);
        PlayClip(_appearClip);
        await currentTile.Flip(HalfFlip, currentDog);
        SetInput(true);
        _answerTaken = false;
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        PlayCorrectStreakChord(_stats.currentStreak);
        return await DogLeaves();
    }

    /// <summary>The wrong answer counts; then paws run along the visits after the answer tile, up to the one before now.</summary>
    public override async Task<TestState> IncorrectAnswerState()
    {
        evaluateScore(Config, currentDifficulty.score, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        for (var i = pastTiles.Count - nBackValue + 1; i <= pastTiles.Count - 1; i++)
        {
            if (i < 0) continue;
            var tile = pastTiles[i];
            tile.StartRoutine(tile.ShowPaw(0.4f));
            await Wait(0.4f);
        }
        await Wait(0.3f);
        return await DogLeaves();
    }

    /// <summary>The visit joins the trail and the house comes back; the session ends when its time is up.</summary>
    private async Task<TestState> DogLeaves()
    {
        if (currentTile != null)
        {
            pastTiles.Add(currentTile);
            await currentTile.Flip(HalfFlip, "");
        }
        return NextUnlessTimeIsUp(TestState.Idle);
    }

    public override Task<TestState> GameCompleteState()
    {
        SetInput(false);
        return CompleteWith(ResultRow.Correct, ResultRow.AvgResponse, ResultRow.LongestStreak);
    }
}
