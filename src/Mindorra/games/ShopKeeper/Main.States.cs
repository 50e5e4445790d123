/*
 * Holds the stages of a round as state methods, each doing its work and returning the next state.
 * A round goes from StartingState or IdleState through ShowingTestState to the player's input,
 * then through the correct or incorrect state to TransitioningState, which leads back to Idle or
 * on to GameComplete. A mistake may instead return to AwaitingInput for another try. The states
 * share the slots in correctAnswers, the counts in _stats, and leveledDown, which
 * IncorrectAnswerState sets and TransitioningState reads and clears.
 */
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ShopKeeper;

public sealed partial class Main
{
    public override Task<TestState> StartingState()
    {
        SetupTest();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override Task<TestState> IdleState()
    {
        // Later rounds work out the difficulty anew before the set-up; the first round, in
        // StartingState, goes straight to the set-up.
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        var d = currentDifficulty;
        await ShowPrompt(LocalizationManager.Get(Config.displayAnswersPrompt), animate: false);
        shelvesTween?.PlayForward();
        await Wait(shelvesTween?.Duration ?? 0f);
        // Items appear one by one, shelf after shelf: two shelves of three columns take six
        // placeItemsTime waits before the displayTime pause begins.
        foreach (var shelf in activeShelves)
            for (var c = 0; c < d.columns; c++)
            {
                shelf[c].IsVisible = true;
                PlayClip(_appearClip);
                await Wait(d.placeItemsTime);
            }
        await Wait(d.displayTime);
        foreach (var shelf in activeShelves) shelf.SetItemsOnShelfVisibility(false);
        await Wait(shelfTweenDuration);
        // Only the slots to be filled are blanked and opened for drops. This comes after the wait
        // for the shelves to hide, so the swap happens out of sight.
        foreach (var slot in correctAnswers.Keys)
        {
            slot.ProductName = emptyProductSprite;
            slot.DoAllowDrop = true;
        }
        await ShowPrompt(LocalizationManager.Get(Config.awaintingAnswersPrompt), animate: false);
        foreach (var shelf in activeShelves) shelf.SetItemsOnShelfVisibility(true);
        foreach (var p in activeProducts) p.SetVisibility(true);
        productTween?.PlayForward();
        await Wait(shelfTweenDuration);
        foreach (var slot in correctAnswers.Keys) slot.DoAllowDrop = true;
        foreach (var p in activeProducts) p.AllowInput(true);
        // The clock is read after all waits, once the products take input, so the showing does not
        // count as response time.
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override async Task<TestState> CorrectAnswerState()
    {
        var score = currentDifficulty.score;
        PlayClip(_correctClip);
        var answered = Answered();
        var points = 0;
        foreach (var (_, product) in answered)
        {
            product.AllowInput(false);
            product.Locked = true;
            // A product scored in an earlier try of this round is neither counted nor paid again:
            // with three placed and one already scored, points come to 2 * score.correct.
            if (product.Scored) continue;
            _stats.correct++;
            product.AnimateBounce();
            points += score.correct;
        }
        if (points > 0) OnScoreEvent(answered.FirstOrDefault().Product?.GameObject, points, showGraphic: true, returnHome: false, vibrate: true);
        _stats.currentCorrect++;
        evaluateScore(Config, score, StatUpdate.AddResponseTime);
        await Wait(Config.answerDisplayTime);
        await ClearRound(answered.Select(a => a.Product).ToList());
        return TestState.Transitioning;
    }

    public override async Task<TestState> IncorrectAnswerState()
    {
        var score = currentDifficulty.score;
        PlayClip(_incorrectClip);
        // Level and mistake count are noted first because evaluateScore may change both, and the
        // test below compares before with after.
        var level = currentLevel;
        var incorrectBefore = _stats.currentIncorrect;
        evaluateScore(Config, score, StatUpdate.Incorrect | StatUpdate.AddResponseTime);
        // A count that falls from, say, 2 to 0 counts as a level-down even if the level number
        // stayed the same. On a first mistake the count before is 0 and shows no such fall, so
        // levelDown == 1 is tested on its own.
        leveledDown = currentLevel < level || (incorrectBefore > 0 && _stats.currentIncorrect == 0) || score.levelDown == 1;
        Log.Info("incorrect answer, leveled down is " + leveledDown);

        var answered = Answered();
        var (right, wrong) = FillJudge.Split(correctAnswers, answered, a => a.Slot, a => a.Product.ProductName, a => a.Product.Scored);
        int rightPoints = 0, wrongPoints = 0;
        foreach (var (_, product) in right)
        {
            _stats.correct++;
            product.AnimateBounce();
            // Scored keeps CorrectAnswerState from paying this product again after a retry.
            product.Scored = product.Locked = true;
            rightPoints += score.correct;
        }
        foreach (var (_, product) in wrong)
        {
            product.AnimateShake();
            wrongPoints += score.incorrect;
        }
        var source = answered.FirstOrDefault().Product?.GameObject;
        if (rightPoints != 0) OnScoreEvent(source, rightPoints, showGraphic: false, returnHome: false, vibrate: true);
        // The cross of lost points marks a product placed wrong.
        var wrongSource = wrong.Count > 0 ? wrong[0].Item2.GameObject : source;
        if (wrongPoints != 0) OnScoreEvent(wrongSource, wrongPoints, showGraphic: wrongPoints < 0, returnHome: false, vibrate: true);

        foreach (var (_, product) in answered) product.AllowInput(false);
        // The full time is given only when the round ends with something newly right to look at;
        // otherwise the wait is half, 1 instead of 2.
        await Wait(leveledDown && right.Count > 0 ? Config.answerDisplayTime : Config.answerDisplayTime / 2f);
        if (!leveledDown)
        {
            // For another try only the wrong products leave their slots; the right ones stay where
            // they are.
            foreach (var (slot, product) in wrong)
            {
                slot.SetInitialState();
                product.Locked = false;
                product.ResetState();
            }
            return TestState.AwaitingInput;
        }
        await ClearRound(answered.Select(a => a.Product).ToList());
        return TestState.Transitioning;
    }

    /// <summary>The round leaves: the shelves' items and the placed products fade, the products fly back to the row.</summary>
    private async Task ClearRound(List<Product> answered)
    {
        foreach (var shelf in activeShelves) shelf.SetItemsOnShelfVisibility(false);
        foreach (var p in answered) p.SetVisibility(false);
        // The products are reset only after the fade, so their return is not seen. Clearing Scored
        // lets them earn points in the next round.
        await Wait(shelfTweenDuration);
        foreach (var p in answered)
        {
            p.Scored = p.Locked = false;
            p.ResetState();
        }
    }

    public override async Task<TestState> TransitioningState()
    {
        // Read leveledDown before clearing it: a round ended by a level-down is not counted as
        // cleared, and CorrectAnswerState relies on finding it false.
        if (!leveledDown) _stats.roundsCleared++;
        leveledDown = false;
        _stats.currentIncorrect = 0;
        shelvesTween?.PlayReverse();
        productTween?.PlayReverse();
        await Wait(productTween?.Duration ?? 0f);
        // Time is looked at here, after the round has left, so these states do not cut a round
        // short when it runs out.
        return TimeIsUp ? TestState.GameComplete : TestState.Idle;
    }

    public override async Task<TestState> GameCompleteState()
    {
        PlayClip(_gameOverClip);
        // Products still in slots are unlocked and reset first, so they are back before the row
        // slides away.
        foreach (var (_, product) in Answered())
        {
            product.Scored = product.Locked = false;
            product.ResetState();
        }
        await Wait(shelfTweenDuration);
        foreach (var p in activeProducts) p.AllowInput(false);
        shelvesTween?.PlayReverse();
        productTween?.PlayReverse();
        AddResultRows(ResultRow.Correct, ResultRow.AvgResponse);
        AddResultRow(RoundsClearedRow, ResultRows.Count(_stats.roundsCleared));
        // The results are started without waiting for them, and the state returns itself, as no
        // other follows.
        ShowResults(false).Forget(nameof(Main) + ".ShowResults");
        return TestState.GameComplete;
    }
}
