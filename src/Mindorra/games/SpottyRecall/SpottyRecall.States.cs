/*
 * Runs each round from its prompt to the task and closes the session. StartingState and
 * TransitioningState show the prompt and call DoTheCircles, which lays out the spots but activates
 * only the first. From there spot events carry the round: OnSpotHalfFade activates the next spot,
 * and OnSpotFade starts doTheTask after the last, which opens tapping. These steps share _spots,
 * currentSpot and _timing, so DoTheCircles fills them before the first activation.
 */
using Mindorra;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.SpottyRecall;

public sealed partial class SpottyRecall
{
    public const float ShowDelay = 0.5f, TaskDelay = 0.5f, AnswerHold = 1f, PromptHold = 1f, FlyAwayPause = 0.5f;
    public const string AvgResponseRow = "Avg Response";

    public override async Task<TestState> StartingState()
    {
        // Comes first because DoTheCircles reads the spot count, pattern and speed from this
        // result.
        CalculateCurrentDifficulty();
        // PreGameCycleActions shows no prompt while the state is Starting, so it is shown here.
        EnterPrompt();
        await Wait(PromptHold);
        await DoTheCircles();
        return TestState.AwaitingInput;
    }

    /// <summary>The round is over: the answer shown after two wrong taps, the spots off the screen, a new task and new spots.</summary>
    public override async Task<TestState> TransitioningState()
    {
        if (numWrong >= 2) await ShowAnswer();
        foreach (var s in _spots) s.FlyAway();
        // In OrderOfNumbers the spot tapped and the one taken off the front of _spots can differ,
        // so the two lists may hold different spots and both are sent away.
        foreach (var s in _allCurrentSpots) s.FlyAway();
        numWrong = 0;
        await Wait(FlyAwayPause);
        await PreGameCycleActions();
        await Wait(PromptHold);
        await DoTheCircles();
        return TestState.AwaitingInput;
    }

    private async Task ShowAnswer()
    {
        switch (_gameMode)
        {
            case GameMode.SpecificNumber:
                if (selectedSpot != null) selectedSpot.LabelShown = true;
                await Wait(AnswerHold);
                break;
            case GameMode.SpecificColor:
                // doTheTask painted the spot white but kept its colorKey, which finds the colour
                // again.
                if (selectedSpot != null && spottyColors != null)
                    selectedSpot.SetColor(spottyColors.getColorByKey(selectedSpot.colorKey), selectedSpot.colorKey);
                await Wait(AnswerHold);
                break;
            default:
                foreach (var expected in _spots.ToList())
                {
                    // OrderOfNumbers deals the numbers anew for the task, so a spot that first
                    // showed 3 is matched to whichever spot is labelled 3 now.
                    var match = _allCurrentSpots.FirstOrDefault(s => s.Tappable && (_gameMode == GameMode.OrderOfNumbers
                        ? s.LabelText == expected.text
                        : SameColour(s.Tint, spottyColors?.getColorByKey(expected.colorKey) ?? expected.Tint)));
                    if (match == null) continue;
                    match.FadeAway();
                    PlayClip(_correctClip2);
                    await Wait(2 * SpottySpot.FadeAwaySeconds);
                }
                break;
        }
    }

    private static bool SameColour(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        // Compares the squared distance over four channels: colours less than 0.00001 apart count
        // as equal, which absorbs float rounding.
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>The round's spots, one after another: each takes its place and colour (and number) and shows as the one before is half faded.</summary>
    public async Task DoTheCircles()
    {
        await Wait(ShowDelay);
        if (currentState == TestState.GameComplete) return;
        var ramp = _currentDifficulty.difficultyRamp;
        var n = ramp.numberOfDots;
        // The last argument lets another layout with the same spot count stand in when the named
        // one is missing.
        var pattern = spottyPatterns?.GetSpots(n, ramp.patternOfDots, true);
        if (pattern == null)
        {
            LogMissingPattern(n);
            return;
        }
        var places = pattern._spots.ToList();
        var order = allSpots.Take(places.Count).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var j = RandomExtensions.RandomRange(i, order.Count);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var s = ramp.speedOfDotsAppearance;
        var appear = _config.baseAppearTweenDuration / s;
        var delay = _config.baseDisappearTweenDelay / s;
        var half = _config.baseDisappearTweenDuration / s * 0.5f;
        var colours = spottyColors!.GetDifferentRandomColors(n);
        foreach (var spot in allSpots) spot.Hide();
        for (var i = 0; i < order.Count; i++)
        {
            var spot = order[i];
            // The place follows the spot's index in allSpots, not its turn, so the shuffled order
            // makes the spots show up scattered over the layout.
            spot.Transform.LocalPosition = places[allSpots.IndexOf(spot)];
            spot.SetColor(colours[i].color, colours[i].key);
            spot.SetTextColor(colours[i].textColor);
        }
        currentSpot = 0;
        var numbered = _gameMode is GameMode.SpecificNumber or GameMode.OrderOfNumbers;
        var numbers = Enumerable.Range(1, order.Count).ToList();
        foreach (var spot in order)
        {
            var text = "";
            if (numbered)
            {
                var k = RandomExtensions.RandomRange(0, numbers.Count);
                text = numbers[k].ToString();
                numbers.RemoveAt(k);
            }
            // text keeps the number first shown, while doTheTask may deal LabelText anew;
            // OnSpotPressed compares the two.
            spot.LabelText = spot.text = text;
        }
        _spots = order;
        _allCurrentSpots = order.ToList();
        _timing = (appear, delay, half);
        PlayClip(_bubblesClip);
        Activate(order[0]);
    }

    /// <summary>
    /// Seconds already divided by the level's speed, kept for the later activations and for
    /// Reappear; Half is half of the whole fade.
    /// </summary>
    private (float Appear, float Delay, float Half) _timing;

    private void Activate(SpottySpot spot) =>
        spot.Activate(_timing.Appear, _timing.Delay, _timing.Half, 0.1f + RandomExtensions.RandomUnit() * 0.2f);

    /// <summary>A spot is half faded: the next one shows.</summary>
    public void OnSpotHalfFade(SpottySpot spot)
    {
        if (!_spots.Contains(spot) || currentState == TestState.GameComplete) return;
        currentSpot++;
        // After the last spot currentSpot equals the count, which is what OnSpotFade checks for.
        if (currentSpot >= _spots.Count) return;
        PlayClip(_bubblesClip);
        Activate(_spots[currentSpot]);
    }

    /// <summary>A spot has faded out; after the last one the task begins.</summary>
    public void OnSpotFade(SpottySpot spot)
    {
        // With three spots, the half fades bring currentSpot to 3, and then only the third spot's
        // fade starts the task.
        if (currentSpot == _spots.Count && spot == _spots[^1]) doTheTask().Forget(nameof(SpottyRecall) + ".doTheTask");
    }

    /// <summary>All spots come back and the player answers the task the prompt shows.</summary>
    public async Task doTheTask()
    {
        await Wait(TaskDelay);
        if (currentState is TestState.GameComplete || _spots.Count == 0) return;
        // OnSpotPressed ignores taps in any other state; Update, which spares AwaitingInput, can
        // from here on end a session whose clock has run out.
        currentState = TestState.CorrectAnswer;
        currentTime = GameTime.Time;
        selectedSpot = _spots[RandomExtensions.RandomRange(0, _spots.Count)];
        foreach (var spot in _spots) spot.SetCollider(true);
        string Text(string key) => LocalizationManager.Get(PromptPrefix + key);
        switch (_gameMode)
        {
            case GameMode.SpecificNumber:
                _ = ShowPrompt(Text("SN1") + selectedSpot.LabelText + Text("SN2"), animate: false);
                foreach (var spot in _spots) spot.LabelShown = false;
                break;
            case GameMode.SpecificColor:
                _ = ShowPrompt(Text("SC1") + LocalizationManager.Get(selectedSpot.colorKey) + Text("SC2"), animate: false);
                foreach (var spot in _spots) spot.SetColor(Color.White, spot.colorKey);
                break;
            case GameMode.OrderOfNumbers:
                _ = ShowPrompt(Text("OON1"), animate: false);
                var numbers = Enumerable.Range(1, _spots.Count).ToList();
                // If the numbers first showed as 2, 3, 1, the player must tap the labels 2, 3, 1
                // in that order, wherever they now stand.
                foreach (var spot in _spots)
                {
                    var k = RandomExtensions.RandomRange(0, numbers.Count);
                    spot.LabelText = numbers[k].ToString();
                    numbers.RemoveAt(k);
                }
                break;
            default:
                _ = ShowPrompt(Text("OOA1"), animate: false);
                break;
        }
        foreach (var spot in _spots) spot.Reappear(_timing.Appear * 0.5f);
    }

    public override Task<TestState> GameCompleteState()
    {
        AddResultRows(ResultRow.Accuracy);
        // globalTime sums only the time from the start of a task to the end of its round; with no
        // finished round the average is 0.
        AddResultRow(AvgResponseRow, AvgResponseText.Format(globalTime, _stats.roundsCleared));
        ShowResults(true).Forget(nameof(SpottyRecall) + ".ShowResults");
        foreach (var spot in allSpots) spot.Hide();
        return Task.FromResult(TestState.GameComplete);
    }
}
