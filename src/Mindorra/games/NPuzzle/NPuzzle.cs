/*
 * Turns presses, releases and drags into one picked square or one swap, and judges the board after
 * each swap. A press or drag onto a neighbour goes through StartSwap to the routine ProcessPair,
 * which ends in CheckForWin; a solved board then runs Celebrate, GoOut, NextRound and GoIn, while
 * a skip joins at GoOut. Two guards hold this together: currentState must be AwaitingInput for a
 * move or a judgement, and swapping shuts out input while two fruits change places. Level changes
 * only take effect in NextRound, where the difficulty is worked out again before the next board is
 * generated.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.NPuzzle;

/// <summary>
/// Fruit Swap, a swap puzzle: an n × n board of fruits, scrambled from a Latin square by a few neighbour swaps. The
/// player swaps neighbouring squares (two taps, or a drag from one onto the other) until no row and no column holds a
/// fruit twice. A solved board celebrates and leaves upward, the next comes from below. Faster boards score more and
/// raise the level; a check of an unsolved board costs points.
/// </summary>
public sealed partial class NPuzzle : GameFramework<NPuzzle.Config, NPuzzle.Config.Difficulty>
{
    public const string GameName = "NPuzzle";
    public const string SceneName = "nPuzzle";
    public const string FruitPrefix = "fruit";
    public const string PromptKey = "Prompt_NPuzzle";
    public const string PuzzlesSolvedRow = "Puzzles Solved", AvgSolveTimeRow = "Avg Solve Time";
    public const int CheckPenalty = -50;
    public const float BoardTravel = 1000f;

    public Config.Difficulty currentDifficulty => _currentDifficulty;
    public int size => _currentDifficulty.gridSize.size;

    public NPuzzleSquare[] _squares = [];
    /// <summary>
    /// The scrambled values the round began with, index for index with _squares, kept so that a
    /// restart can put them back.
    /// </summary>
    public int[] _roundValues = [];
    /// <summary>
    /// square1 and square2 are the pair being swapped and are cleared when ProcessPair ends;
    /// downSquare is the picked square waiting for a partner, null when nothing is picked.
    /// </summary>
    public NPuzzleSquare? square1, square2, downSquare;
    /// <summary>
    /// sameSquare means the picked square was pressed a second time, so its release drops the pick.
    /// </summary>
    public bool sameSquare, swapping;
    /// <summary>
    /// Seconds spent on solved boards, summed over the game; skipped boards add nothing.
    /// </summary>
    public float globalTime;
    public KitGrid? _squaresGrid;
    public NPuzzleSquare? _square;
    public TweenPosition? _celebratingAnim, _goOutInAnim;
    public AudioClip? _swapClip;
    /// <summary>The fruit pictures there are ("fruit1" …); the largest board they serve.</summary>
    public int fruitPictures = 6;
    /// <summary>Where the board rests; it leaves and enters by <see cref="BoardTravel"/> above and below.</summary>
    public Vector3 boardRest;

    /// <summary>
    /// Looked up afresh on each use and limited to active objects, so squares switched off for a
    /// smaller board are left out.
    /// </summary>
    public IEnumerable<TweenScale> _celebratingSize =>
        _squaresGrid == null ? [] : _squaresGrid.GameObject.GetComponentsInChildren<TweenScale>(includeInactive: false);

    /// <summary>
    /// Stops the game from starting on a scene or data it cannot play. The first child must be a
    /// square because initGrid copies it when a board needs more squares.
    /// </summary>
    protected override void Prepare()
    {
        if (_squaresGrid == null || _goOutInAnim == null || _squaresGrid.Transform.ChildCount == 0) throw new InvalidDataException("the scene has no board");
        _square = _squaresGrid.Transform.GetChild(0).GameObject.GetComponent<NPuzzleSquare>()
            ?? throw new InvalidDataException("the board's first child is no square");
        var problems = NPuzzleData.Problems(_config, fruitPictures).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        if (topGamePanel != null) topGamePanel.AddSkipButtonAction(OnSkipAsked);
    }

    /// <summary>
    /// Clears the input state before the framework starts: a swapping flag left over from an
    /// earlier game would block every press.
    /// </summary>
    public override void StartGame()
    {
        globalTime = 0f;
        square1 = square2 = downSquare = null;
        sameSquare = swapping = false;
        base.StartGame();
    }

    public bool CanScale() => currentState == TestState.AwaitingInput;

    // ---- picking and swapping ------------------------------------------------------------------

    public void onSquarePressed(GameObject target)
    {
        if (currentState != TestState.AwaitingInput || swapping) return;
        var square = target.GetComponent<NPuzzleSquare>();
        if (square == null) return;
        // The first press picks and leaves sameSquare false, so its release keeps the pick. A
        // second press on that square sets the flag and the release unpicks it. A neighbour starts
        // the swap, and a square further off takes over the pick.
        if (downSquare == null)
        {
            Pick(square);
        }
        else if (ReferenceEquals(square, downSquare))
        {
            sameSquare = true;
        }
        else if (ValidSwap(downSquare, square))
        {
            StartSwap(downSquare, square);
        }
        else
        {
            Unpulse(downSquare);
            Pick(square);
            sameSquare = false;
        }
    }

    public void onSquareReleased(GameObject target)
    {
        var square = target.GetComponent<NPuzzleSquare>();
        if (square == null || !ReferenceEquals(square, downSquare) || swapping || !sameSquare) return;
        Unpulse(square);
        downSquare = null;
        sameSquare = false;
    }

    public void OnSquareDrag(GameObject target)
    {
        // StartSwap clears downSquare, so further drag events of the same gesture end here and one
        // drag makes one swap.
        if (downSquare == null || swapping || currentState != TestState.AwaitingInput) return;
        var square = target.GetComponent<NPuzzleSquare>();
        if (square == null || !square.active || !ValidSwap(downSquare, square)) return;
        StartSwap(downSquare, square);
    }

    public bool ValidSwap(NPuzzleSquare s1, NPuzzleSquare s2) => LatinBoard.ValidSwap(s1.ID, s2.ID, size);

    public bool IdsMatches(int id) =>
        square1 != null && (id == square1.ID - 1 || id == square1.ID + 1 || id == square1.ID - size || id == square1.ID + size);

    private void Pick(NPuzzleSquare square)
    {
        downSquare = square;
        // A square without a tween is still picked; it only lacks the pulse.
        if (square._scaleTween == null) return;
        square._scaleTween.Style = TweenStyle.PingPong;
        square._scaleTween.To = new Vector3(PickScale, PickScale, 1f);
        square._scaleTween.Enabled = true;
        square._scaleTween.ResetToBeginning();
        square._scaleTween.PlayForward();
    }

    private const float PickScale = 1.12f, CelebrateScale = 1.1f;

    private static void Unpulse(NPuzzleSquare square) => square.OnResetScale();

    private void StartSwap(NPuzzleSquare a, NPuzzleSquare b)
    {
        square1 = a;
        square2 = b;
        downSquare = null;
        sameSquare = false;
        // Set before the routine starts and held until the fruits have landed; presses, drags,
        // restart, skip and the check button all test it.
        swapping = true;
        StartRoutine(ProcessPair());
    }

    public System.Collections.IEnumerator ProcessPair()
    {
        PlayClip(_swapClip);
        var (a, b) = (square1!, square2!);
        // Both positions are read before either fruit moves, so each gets the other's starting
        // place as its target.
        var p1 = a.Fruit!.Transform.Position;
        var p2 = b.Fruit!.Transform.Position;
        a.MoveTo(p2);
        b.MoveTo(p1);
        a.Swap(b);
        // The board is judged only after this pause, which gives the moves time to land before a
        // win can start the celebration.
        yield return new Mindorra.Platform.Tasks.WaitForSeconds(0.3f);
        swapping = false;
        CheckForWin(false);
        square1 = square2 = null;
    }

    // ---- judging -------------------------------------------------------------------------------

    public bool CheckCorrect() => LatinBoard.IsLatin(_squares.Select(s => s._value).ToArray(), size);

    public void onCheckForWin()
    {
        if (currentState != TestState.AwaitingInput || swapping) return;
        CheckForWin(true);
    }

    /// <summary>
    /// Runs after each swap with false, where an unsolved board costs nothing, and from the check
    /// button with true, where it costs the penalty and counts as incorrect but leaves the round
    /// going.
    /// </summary>
    public void CheckForWin(bool isCheckButton)
    {
        if (currentState != TestState.AwaitingInput) return;
        if (CheckCorrect())
        {
            // Leaving AwaitingInput first makes any further check return early, so a board is
            // scored once.
            currentState = TestState.Transitioning;
            foreach (var s in _squares) s.active = false;
            var d = _currentDifficulty;
            OnScoreEvent(GameObject, CalcuateScoreForRound(d.score, d.time), showGraphic: true, returnHome: false, vibrate: true);
            var seconds = GameTime.Time - _stats.responseTime;
            // Speed against the estimate: with estRound 20, a solve in 10 seconds gives 2 and one
            // in 40 gives 0.5. Below incorrectMult the level moves by rankChange.down, from
            // correctMult upward by rankChange.up, and in between it stays. The 0.001 floor avoids
            // dividing by zero.
            var r = d.time.estRound / MathF.Max(seconds, 0.001f);
            if (r < d.time.incorrectMult) currentLevel += d.rankChange.down;
            else if (r >= d.time.correctMult) currentLevel += d.rankChange.up;
            PlayClip(_correctClip);
            Celebrate();
            _stats.roundsCleared++;
            _stats.correct++;
            _stats.responseTimes.Add(seconds);
            globalTime += seconds;
            return;
        }
        if (!isCheckButton) return;
        PlayClip(_incorrectClip);
        _stats.incorrect++;
        // One penalty a press, shown on the board (not one at every square).
        OnScoreEvent(_squaresGrid!.GameObject, CheckPenalty, showGraphic: true, returnHome: false, vibrate: true);
    }

    private void Celebrate()
    {
        foreach (var tween in _celebratingSize)
        {
            tween.Style = TweenStyle.PingPong;
            tween.To = new Vector3(CelebrateScale, CelebrateScale, CelebrateScale);
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        _celebratingAnim?.ResetToBeginning();
        _celebratingAnim?.PlayForward();
        // The board leaves after three lengths of the celebration tween, or 0.9 seconds when there
        // is none.
        Invoke(nameof(GoOut), 3f * (_celebratingAnim?.Duration ?? 0.3f));
    }

    // ---- the board leaving and coming ----------------------------------------------------------

    public void GoOut()
    {
        var tween = _goOutInAnim!;
        tween.From = boardRest;
        tween.To = boardRest + new Vector3(0, BoardTravel, 0);
        // GoOut and GoIn share this tween, so callbacks are cleared before a new one is added; a
        // leftover would run the round change again.
        tween.ClearOnFinished();
        tween.AddOnFinished(() =>
        {
            // The panel decides whether another round follows. The new board is generated while
            // the old one is out of view above, then GoIn starts it from below; without a panel or
            // a further round the game is complete.
            if (topGamePanel != null && topGamePanel.UpdateRoundUp())
            {
                NextRound();
                GoIn();
            }
            else currentState = TestState.GameComplete;
        }, oneShot: true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void GoIn()
    {
        var tween = _goOutInAnim!;
        tween.ClearOnFinished();
        tween.From = boardRest - new Vector3(0, BoardTravel, 0);
        tween.To = boardRest;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void NextRound()
    {
        currentState = TestState.AwaitingInput;
        foreach (var tween in _celebratingSize) tween.Rewind();
        _celebratingAnim?.Rewind();
        // Must come before GenerateLevel, which takes the board size and the number of scrambling
        // swaps from the current difficulty.
        CalculateCurrentDifficulty();
        GenerateLevel();
        // Done after GenerateLevel because that rebuilds _squares, and a larger board may have
        // gained squares that need switching on too.
        foreach (var s in _squares) s.active = true;
    }

    // ---- restart and skip ----------------------------------------------------------------------

    /// <summary>The round's scrambled start comes back; not while a swap lands (its late writes would change the fruits).</summary>
    public void onRestartClicked()
    {
        if (currentState == TestState.Transitioning || swapping) return;
        if (downSquare != null) Unpulse(downSquare);
        downSquare = null;
        sameSquare = false;
        // Only the fruits go back; the round's start time is left alone, so the time before a
        // restart still counts towards the solve.
        for (var i = 0; i < _squares.Length && i < _roundValues.Length; i++) _squares[i].Value = _roundValues[i];
    }

    public void OnSkipAsked() =>
        AskThenShowInterstitial(KitLocalization.Get("NPuzzle_Skip_Title"), KitLocalization.Get("NPuzzle_Skip_Text"), AdvertizingSourceType.InterstitialGameRoundSkip, SkipRound);

    /// <summary>The board leaves unsolved and the level moves by the restart offset; only while the board waits for a swap.</summary>
    public void SkipRound()
    {
        // Tested here as well because this runs as a callback after the question, when the board
        // may no longer be waiting for a swap.
        if (currentState != TestState.AwaitingInput || swapping) return;
        currentState = TestState.Transitioning;
        foreach (var s in _squares) s.active = false;
        // No solve, time or mistake is recorded, so a skip leaves the average solve time
        // unchanged.
        currentLevel += _currentDifficulty.restartRankOffset;
        GoOut();
    }

    /// <summary>
    /// The task is discarded, so the caller goes on without waiting for the prompt.
    /// </summary>
    public void ShowPrompt() => _ = ShowPrompt(KitLocalization.Get(PromptKey), animate: false);

    /// <summary>"12.40", ".75": two decimals in the grouped format, leading zeros left out.</summary>
    public static string SolveTimeText(float seconds) =>
        seconds.ToString("N2", CultureInfo.CurrentCulture).TrimStart('0');
}
