/*
 * Runs a round as a chain of states, each method returning the next one. Starting and Idle set up
 * a round, ShowingTest plays the poster and the lanes, and AwaitingInput lasts until a tap sets
 * RevealingAnswer. The reveal compares the chosen number with the count taken after the lanes'
 * time, then goes on through the verdict to Transitioning, which loops to Idle or ends the game.
 * Waits are tuned to the tween lengths set in the scene.
 */
using System.Globalization;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.Zookeeper;

public sealed partial class Zookeeper
{
    public override Task PreGameCycleActions()
    {
        foreach (var a in _animals) a.visible = false;
        _floorTween?.PlayForward();
        return Task.CompletedTask;
    }

    public override Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        setupTest();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> IdleState() => StartingState();

    public override async Task<TestState> ShowingTestState()
    {
        _poster!.Unravel();
        PlayClip(_appearClip);
        await Wait(0.75f);
        _poster.Show(_correctTypes);
        await Wait(1f);
        _audioPlayer?.Play();
        // Waits for the seeded animals to arrive before the lanes start, so the zoo holds the
        // named types from the outset.
        await Wait(SeedLanes());
        // Both lanes run side by side without being awaited; each ends itself when the round time
        // is up.
        ShowLane(0).Forget("Zookeeper.LeftLane");
        ShowLane(1).Forget("Zookeeper.RightLane");
        await Wait(D.roundTime);
        // Animals change lists as their walk begins, so one still coming in is counted already and
        // one still going out is not.
        _correctAnswer = CorrectCount();
        while (AnyWalking) await Frame.EndOfFrame(DestroyCancellationToken);
        _audioPlayer?.Stop();
        Log.Info(_correctAnswer + " animals in the zoo");
        setupAnswers();
        _answerGridTween?.PlayForward();
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> RevealingAnswerState()
    {
        _answerGridTween?.PlayReverse();
        await Wait(_answerGridTween?.Duration ?? 0f);
        var lane = 0;
        var count = 0;
        var delay = 0.4f;
        var tile = _dynamicTile!;
        foreach (var animal in _housedAnimals.ToList())
        {
            if (!Named(animal)) continue;
            // The answer was too low: with 3 chosen and 5 inside, three are counted and a fourth
            // walks out uncounted to show it. Its 1.5 seconds match the two waits in
            // IncorrectAnswerState.
            if (count >= _selectedAnswer)
            {
                animal.exit(1.5f, 0f, lane);
                break;
            }
            animal.exit(2f * delay, 0f, lane);
            if (count < _correctClips.Length) PlayClip(_correctClips[count]);
            lane = 1 - lane;
            count++;
            if (count == _selectedAnswer && _correctAnswer == count) tile.finalPop(_correctTileColor, delay);
            else tile.pop(delay);
            tile.text = (_selectedAnswer - count).ToString(CultureInfo.InvariantCulture);
            // Can apply just when count is 9 and the answer 10: one time in ten the last step is
            // held back for suspense.
            if (count > 8 && count + 1 == _selectedAnswer && RandomExtensions.RandomRange(0, 10) == 0) delay = 0.8f;
            await Wait(delay);
            // The waits run 0.4, 0.36, 0.32 and so on, and stay at 0.1 from the ninth animal.
            delay = MathF.Max(0.1f, delay - 0.04f);
        }
        if (_selectedAnswer == _correctAnswer) return TestState.CorrectAnswer;
        // Too high an answer runs out of animals with the tile above zero: 5 chosen and 3 inside
        // leaves 2 standing for a moment.
        if (_selectedAnswer > _correctAnswer) await Wait(0.8f);
        return TestState.IncorrectAnswer;
    }

    public override Task<TestState> CorrectAnswerState()
    {
        evaluateScore(_config, D.score, StatUpdate.Correct | StatUpdate.AddResponseTime);
        PlayClip(_stageCompleteClip);
        OnScoreEvent(_zoo, D.score.correct, showGraphic: true, returnHome: false, vibrate: true);
        return Task.FromResult(TestState.Transitioning);
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        _dynamicTile!.shake(_incorrectTileColor);
        evaluateScore(_config, D.score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        PlayClip(_incorrectClip);
        OnScoreEvent(_zoo, D.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        if (_selectedAnswer < _correctAnswer) await Wait(1f);
        await Wait(0.5f);
        return TestState.Transitioning;
    }

    public override async Task<TestState> TransitioningState()
    {
        _dynamicTile!.fallOff();
        _poster!.Hide();
        await Wait(0.75f);
        _poster.Ravel();
        await Wait(0.6f);
        _dynamicTile.visible = false;
        // With no panel the result counts as false and the game ends.
        return topGamePanel?.UpdateRoundUp() ?? false ? TestState.Idle : TestState.GameComplete;
    }

    public override Task<TestState> GameCompleteState()
    {
        _answerGridTween?.PlayReverse();
        _floorTween?.PlayReverse();
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy);
        // Counts entries into the zoo, seeded ones included, so an animal that comes back is
        // counted again.
        AddResultRow(AnimalsSeenRow, ResultRows.Count(_stats.moves));
        ShowResults(true).Forget(nameof(Zookeeper) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}
