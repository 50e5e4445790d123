/*
 * Drives a round through state methods and skier events that share currentState and the course's
 * queues. Each state method returns a state, while a turn or crash judges the gate and writes
 * currentState, which AwaitingInputState passes on. SetupTest appends a batch to activeGates,
 * currentGates and the strip; PopGate moves the strip on and SkierGateClearedHandler empties
 * currentGates. When lastGate comes into view, OnGateAppeared lays the next batch or calls the
 * finish. Prepare has to come first, as it checks the data, subscribes the handlers and fills the
 * picture pool.
 */
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.SkiSpree;

/// <summary>
/// The slalom game. The track scrolls up past the skier; each row offers a gate with a coloured shape on one side, a
/// mogul on the other and a hazard between. The strip shows a few answer pictures: the player steers through the gate
/// when its shape, colour and size match a picture shown, over the mogul when they match none. Right choices speed the
/// track up, wrong ones slow it down, a hazard counts wrong and sets the speed back. The course is laid in batches while
/// time remains; at the end the finish gate comes into view and the results open.
/// </summary>
public sealed class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "SkiSpree";
    public const string SceneName = "skiSpree";
    /// <summary>Seconds left under which no further batch is laid when the last gate comes into view.</summary>
    public const float LastBatchSeconds = 10f;
    /// <summary>The shortest the finish may be: a batch laid after the skier was told to finish would never be skied.</summary>
    public const float MinimumFanfareDuration = 10f;
    /// <summary>Answer pictures are x = this far left before the strip lays them out (they slide in).</summary>
    public const float AnswerStartX = -900f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>
    /// Played forward during set-up and in reverse at the end, where half of the first one's
    /// duration is waited before the results open.
    /// </summary>
    public TweenComponent[] fanfareTweens = [];
    public TweenPosition? trackTween;
    public TweenAlpha? answersTween;
    /// <summary>The strip's card: it fades out with its pictures at the end, so no empty card stays over the finish.</summary>
    public KitSprite? answerStripCard;
    public KitGrid? answersGrid;
    public int largeShapeSize = 64, smallShapeSize = 40;
    public KitSprite? finishGate;
    /// <summary>
    /// Seconds taken off the track tween's duration for a right choice and added for a wrong one.
    /// The distance stays the same, so fewer seconds mean a faster track.
    /// </summary>
    public float diffMoveDuration = 8f;
    /// <summary>The scroll never takes less than this share of its starting duration.</summary>
    public float minimumDurationShare = 0.45f;
    /// <summary>
    /// An emptied course ends the game when this many seconds or fewer are left. With 5 here and 8
    /// s left, the skier would already be told to finish, yet TransitioningState would return Idle
    /// and another batch would be laid.
    /// </summary>
    public float fanfareDuration = 12f;
    public float fanfareHoldTime;
    public string[] allShapeNames = [];
    public string[] allShapeColorNames = [];
    public Color[] allShapeColors = [];
    public AudioClip? crashedClip;
    /// <summary>The effects player's own looped sound: the swish of the skis.</summary>
    public AudioClip? skiLoop;
    public Skier? skier;
    public Gate? defaultGate;
    /// <summary>
    /// RequireParts refills this with the position tweens on the track's object; the last one in
    /// group 1 becomes the stopping tween.
    /// </summary>
    public TweenPosition[] tweenPositions = [];
    public TweenPosition? trackStoppingTween;
    /// <summary>
    /// The stopping tween's end as the scene gives it, kept because To is overwritten at the
    /// finish. It is used as a distance from wherever the track then is.
    /// </summary>
    public Vector3 trackTweenStopOffset;
    public Vector3 defaultGateOffset;
    public Gate? lastGate;
    /// <summary>
    /// SetupTest uses one index for both lists, so activeGates[i] and gatePool[i] are the same
    /// gate; removing from only one would break that pairing.
    /// </summary>
    public readonly List<Gate> activeGates = new(), gatePool = new();
    /// <summary>
    /// Gates laid but not yet cleared, the next one to ski first. Once it is empty,
    /// AwaitingInputState returns Transitioning.
    /// </summary>
    public readonly Queue<Gate> currentGates = new();
    public float trackTweenDistanceRatio, trackTweenDefaultDuration, trackSpeedTarget;

    private StripQueue<Answer>? _strip;
    private Answer? _answerTemplate;

    public Queue<Answer> activeAnswers => Strip.Active;
    public Queue<Answer> currentAnswers => Strip.Waiting;
    public Queue<Answer> inactiveAnswers => Strip.Free;
    /// <summary>
    /// Created on first use, because a field initialiser cannot refer to the instance method
    /// MakeAnswer.
    /// </summary>
    private StripQueue<Answer> Strip => _strip ??= new StripQueue<Answer>(MakeAnswer);

    /// <summary>The answer pictures made because none was free when a batch was laid.</summary>
    public int answersMadeOnDemand => Strip.Made;

    // ---- set-up ------------------------------------------------------------------------------

    protected override void Prepare()
    {
        // The order matters: Initialize uses the parts without null checks, and faulty data is
        // refused before the track is stretched or a handler subscribed.
        RequireParts();
        CheckData();
        Initialize();
    }

    /// <summary>The skier, the template gate and the track's tweens.</summary>
    private void RequireParts()
    {
        if (skier == null || defaultGate == null || tweenPositions.Length == 0)
        {
            // Fills only what the scene left unset, and searches inactive objects too, as the
            // template gate may be switched off.
            skier ??= FindObjectOfType<Skier>(includeInactive: true);
            defaultGate ??= FindObjectOfType<Gate>(includeInactive: true);
        }
        if (trackTween == null)
        {
            Log.Error("No reference for trackTween");
            throw new InvalidDataException("No reference for trackTween");
        }
        // Replaces whatever the scene put in the array; until here only its length was looked at.
        tweenPositions = trackTween.GameObject.GetComponents<TweenPosition>();
        if (skier == null || defaultGate == null || answersGrid == null || answersTween == null)
            throw new InvalidDataException("the scene lacks the skier, the template gate or the answer strip");
    }

    /// <summary>Data the course cannot be laid with is refused at the start, not found out in play.</summary>
    private void CheckData()
    {
        // SetupTest indexes both arrays with the same item.Color, so they must be equally long.
        if (allShapeColors.Length != allShapeColorNames.Length)
            throw new InvalidDataException($"{allShapeColors.Length} colours but {allShapeColorNames.Length} colour names");
        if (fanfareDuration < MinimumFanfareDuration)
            throw new InvalidDataException($"fanfareDuration {fanfareDuration} s is under {MinimumFanfareDuration} s: a batch would be laid after the finish was called");
        // Problems of all levels are gathered first, so one exception lists them together.
        var problems = new List<string>();
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            // The cast prevents integer division, which would give 0 for every level below the
            // top: level 1 of 4 gives 0.25. With maxLevel 0 the share is 0, which avoids 0 / 0.
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            foreach (var p in CourseRules.Problems(d, allShapeColors.Length, allShapeNames.Length)) problems.Add($"level {level}: {p}");
        }
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
    }

    private void Initialize()
    {
        answersTween!.ResetToBeginning();
        if (answerStripCard != null) answerStripCard.Alpha = 1f;
        answersGrid!.Sorting = GridSorting.Custom;
        // Comparing b with a puts greater names first, so the names that SetupTest makes with
        // StripOrderName decide where each picture stands.
        answersGrid.CustomSort = (a, b) => string.CompareOrdinal(b.Name, a.Name);

        var track = trackTween!;
        // Measured before the track is lengthened below, so this is the distance the scene set up.
        trackTweenDistanceRatio = MathF.Abs(track.To.Y - track.From.Y);
        if (track.GameObject.GetComponent<Widget>() is { } trackWidget)
        {
            // The old end must be read before To is replaced. With From.Y at 0 and an end moved
            // from 1000 to 3000, r is 3 and 20 s become 60 s, so the track still scrolls 50 units
            // per second.
            var oldEnd = track.To.Y;
            trackWidget.Height *= CourseRules.TrackLengthFactor;
            track.To = track.To with { Y = trackWidget.Height };
            var r = track.To.Y / (oldEnd - track.From.Y);
            track.Duration *= r;
            trackSpeedTarget = r;
        }
        // Taken after the stretching: Turn derives its lower limit from this value, and a crash
        // sets the duration back to it.
        trackTweenDefaultDuration = track.Duration;

        InitializeSkier();
        // The template's place becomes that of the course's first gate. The template itself is
        // switched off and only copied.
        defaultGateOffset = defaultGate!.Transform.LocalPosition;
        finishGate?.GameObject.SetActive(false);
        defaultGate.GameObject.SetActive(false);
        InitializeAnswers();

        trackStoppingTween = tweenPositions.LastOrDefault(t => t.Group == 1);
        if (trackStoppingTween != null)
        {
            trackTweenStopOffset = trackStoppingTween.To;
            trackStoppingTween.Enabled = false;
        }
        track.ResetToBeginning();
        // The track stands still until AwaitingInputState starts it.
        track.Enabled = false;
        foreach (var tween in fanfareTweens) tween.PlayForward();
        finishGate?.GameObject.SetActive(false);
    }

    private void InitializeSkier()
    {
        var s = skier!;
        s.Initialize();
        s.OnTurnLeft += SkierTurnLeftHandler;
        s.OnTurnRight += SkierTurnRightHandler;
        s.OnCrash += SkierCrashHandler;
        s.OnCrashFinished += SkierCrashFinishedHandler;
        s.OnReachedFinishGate += SkierReachedFinishHandler;
        s.OnGateCleared += SkierGateClearedHandler;
        // Stays off until ShowingTestState, so the skier's collider is inactive before play
        // begins.
        if (s.SkierCollider != null) s.SkierCollider.Enabled = false;
    }

    private void InitializeAnswers()
    {
        _answerTemplate = FindObjectOfType<Answer>(includeInactive: true) ?? throw new InvalidDataException("the scene has no answer picture");
        _answerTemplate.GameObject.SetActive(false);
        Strip.Free.Enqueue(_answerTemplate);
        // Two of the longest batches fit, since a new batch is laid while pictures of the last one
        // may still be in the strip. The template counts as one of them.
        var pool = 2 * _config.highestDifficulty.sequenceLength;
        while (Strip.Free.Count < pool) Strip.Free.Enqueue(CopyAnswer());
    }

    private Answer CopyAnswer()
    {
        var copy = Instantiate(_answerTemplate!.GameObject, answersGrid!.Transform);
        // Gives the copy exactly the template's name, whatever name Instantiate chose; SetupTest
        // renames it when the picture is used.
        copy.Name = _answerTemplate.GameObject.Name;
        copy.SetActive(false);
        return copy.GetComponent<Answer>()!;
    }

    /// <summary>A picture made when a batch finds none free.</summary>
    private Answer MakeAnswer() => CopyAnswer();

    // ---- the course ----------------------------------------------------------------------------

    public override void CalculateCurrentDifficulty() => _currentDifficulty = _config.Interpolate(levelPercentage);

    /// <summary>Lays one batch of gates below the course so far, with their answer pictures.</summary>
    public void SetupTest()
    {
        var d = currentDifficulty;
        var n = d.sequenceLength;
        // Read before the loop adds gates, so picture numbers run on from earlier batches: with 8
        // gates in the pool, this batch's pictures start at 8.
        var p = gatePool.Count;
        var batch = new List<Gate>(n);
        for (var i = 0; i < n; i++)
        {
            var index = activeGates.Count;
            var gate = index < gatePool.Count ? gatePool[index] : NewGate();
            gate.GameObject.Name = $"gate {index:D3} [{i}]";
            gate.GameObject.SetActive(true);
            gate.Setup();
            // The first gate stands at the template's height and each later one below its
            // predecessor, also across batches. From −200 with a distance of 300 the gates lie at
            // −200, −500 and −800, and the next batch goes on from −800 with its own distance.
            var y = index == 0 ? defaultGateOffset.Y : activeGates[index - 1].Transform.LocalPosition.Y - d.distanceBetweenGates;
            gate.Transform.LocalPosition = new Vector3(defaultGateOffset.X, y, 0);
            activeGates.Add(gate);
            batch.Add(gate);
        }

        var answers = new List<Answer>(n);
        for (var k = 0; k < n; k++) answers.Add(Strip.Take());

        var plan = BatchPlanner.Plan(d, allShapeColors.Length, allShapeNames.Length);
        for (var k = 0; k < n; k++)
        {
            var gate = batch[k];
            var item = plan[k].Item;
            var picture = CourseRules.PictureOf(allShapeNames[item.Shape]);
            gate.ShapeNameIdentifier = picture;
            gate.Color = allShapeColors[item.Color];
            gate.ChangeSide(plan[k].OnLeft);
            var size = plan[k].Small ? smallShapeSize : largeShapeSize;
            gate.SetSize(size);

            // Each gate gets a picture with the same shape, colour and size, so each gate laid has
            // its match somewhere in the batch; whether that match is on view when the skier
            // arrives depends on the strip.
            var answer = answers[k];
            var at = answer.Transform.LocalPosition;
            answer.Transform.LocalPosition = new Vector3(AnswerStartX, at.Y, 0);
            answer.GameObject.SetActive(true);
            answer.ShapeNameIdentifier = picture;
            answer.Color = gate.Color;
            answer.SetSize(size);
            var label = $" [{allShapeColorNames[item.Color]} {picture}]";
            answer.GameObject.Name = label;
            gate.GameObject.Name += label;
            currentGates.Enqueue(gate);
        }
        // Needs a sequenceLength of at least 1, as an empty batch has no last element.
        lastGate = batch[^1];

        // Separates the strip's order from the gates' order. Without it, the picture at the head
        // of the strip would belong to the next gate.
        answers.Shuffle();
        for (var i = 0; i < answers.Count; i++)
        {
            var answer = answers[i];
            answer.GameObject.Name = CourseRules.StripOrderName(p + i, answer.GameObject.Name);
            var shown = Strip.Enqueue(answer, d.numAnswersAhead);
            // Pictures beyond the number shown ahead wait inactive until PopGate brings them in.
            answer.GameObject.SetActive(shown);
            var at = answer.Transform.LocalPosition;
            answer.Transform.LocalPosition = new Vector3(AnswerStartX, at.Y, 0);
        }
        trackSpeedTarget = trackTweenDistanceRatio / d.distanceBetweenGates * d.timeBetweenGates;
        // Comes after the renaming and switching, because the grid sorts by name.
        answersGrid!.Reposition();
        StartSkiLoop();
    }

    private Gate NewGate()
    {
        var copy = Instantiate(defaultGate!.GameObject, defaultGate.Transform.Parent);
        var gate = copy.GetComponent<Gate>()!;
        gatePool.Add(gate);
        gate.OnGateAppear += OnGateAppeared;
        return gate;
    }

    /// <summary>Moves the strip on by one picture.</summary>
    public void PopGate()
    {
        // Either value may be null, when nothing leaves the strip or nothing is waiting.
        // Repositioning then closes the gap. currentGates is left alone here; only a cleared gate
        // shortens it.
        var (freed, shown) = Strip.Pop();
        freed?.GameObject.SetActive(false);
        shown?.GameObject.SetActive(true);
        answersGrid?.Reposition();
    }

    private void StartSkiLoop()
    {
        if (_audioPlayer == null || skiLoop == null) return;
        // A loop that is already running is left alone, so laying a batch in mid-run does not
        // restart the sound.
        if (_audioPlayer.Clip == skiLoop && _audioPlayer.Time > 0f && !_audioPlayer.IsPaused) return;
        _audioPlayer.Clip = skiLoop;
        _audioPlayer.Loop = true;
        _audioPlayer.Play();
    }

    // ---- judging ---------------------------------------------------------------------------------

    /// <summary>Whether a picture shown in the strip has the gate's picture, colour and size.</summary>
    public bool Matches(Gate gate) =>
        activeAnswers.Any(a => a.ShapeNameIdentifier == gate.ShapeNameIdentifier
                               && CourseRules.SameColor(a.Color, gate.Color)
                               && (int)MathF.Round(a.Width) == gate.Width);

    public bool SkierTurnLeftHandler(Gate? gate) => Turn(gate, left: true);

    public bool SkierTurnRightHandler(Gate? gate) => Turn(gate, left: false);

    private bool Turn(Gate? gate, bool left)
    {
        skier!.IsCrashed = false;
        // Only the first turn at a gate counts: once a choice is judged, currentState is no longer
        // AwaitingInput until its score state has run. Without a gate nothing is judged either,
        // and the result is false only after the game is complete.
        if (currentState != TestState.AwaitingInput || gate == null) return currentState != TestState.GameComplete;
        // The gate was chosen when the turn went to its side. For a gate on the right, a left turn
        // gives choseGate false, the way over the mogul.
        var right = CourseRules.IsRightChoice(choseGate: left == gate.IsOnLeft, matches: Matches(gate));
        var duration = trackTween!.Duration + (right ? -diffMoveDuration : diffMoveDuration);
        // With a default of 60 s and a share of 0.45 the limit is 27 s: at 30 s a right choice
        // would give 22 and is held at 27, while a wrong one gives 38. There is no upper limit.
        trackTween.Duration = MathF.Max(duration, trackTweenDefaultDuration * minimumDurationShare);
        currentState = right ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
        // Must follow Matches, which looks at the pictures on view; popping first would judge the
        // gate against the next set.
        PopGate();
        return true;
    }

    public bool SkierCrashHandler(Gate? gate)
    {
        skier!.IsCrashed = true;
        PlayClip(crashedClip);
        if (currentState == TestState.GameComplete) return false;
        // The strip moves on even if a choice is still being scored, but the state changes only
        // from AwaitingInput, so a crash does not overwrite a judged choice.
        PopGate();
        if (currentState == TestState.AwaitingInput) currentState = TestState.IncorrectAnswer;
        return true;
    }

    public bool SkierCrashFinishedHandler(Gate? gate)
    {
        skier!.Forward();
        StartSkiLoop();
        return true;
    }

    public bool SkierGateClearedHandler(Gate? gate)
    {
        Log.Info((gate?.GameObject.Name ?? "gate") + " cleared!");
        // Takes the front gate whichever one is reported, so gates have to be cleared in the order
        // they were laid.
        if (currentGates.Count > 0) currentGates.Dequeue();
        return true;
    }

    public bool SkierReachedFinishHandler(Gate? gate)
    {
        var track = trackTween!;
        if (trackStoppingTween != null)
        {
            // The stop starts from the track's present position, so it does not jump. The scroll
            // tween is switched off below, so that the two do not both move the track.
            var at = track.Transform.LocalPosition;
            trackStoppingTween.From = at;
            trackStoppingTween.To = at + trackTweenStopOffset;
            trackStoppingTween.ResetToBeginning();
            trackStoppingTween.PlayForward();
        }
        track.Enabled = false;
        PlayClip(_stageCompleteClip);
        return true;
    }

    /// <summary>A gate came into view: the skier is told, and at the newest batch's last gate the course goes on or ends.</summary>
    public void OnGateAppeared(Gate gate)
    {
        skier!.OnGateAppeared(gate);
        // Earlier gates only inform the skier. SetupTest replaces lastGate, so each batch triggers
        // this decision at its own last gate.
        if (gate != lastGate) return;
        if (currentGameTime > LastBatchSeconds)
        {
            // The course continues at the level the player has reached.
            CalculateCurrentDifficulty();
            SetupTest();
        }
        else skier.FinishWhenReady();
    }

    public void OnInput() => _stats.addResponseTime();

    // ---- states -----------------------------------------------------------------------------------

    public override Task PreGameCycleActions()
    {
        skier!.SetInitialState();
        CalculateCurrentDifficulty();
        SetupTest();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Appends a batch to whatever is already laid, at each entry and also through IdleState. The
    /// difficulty is worked out first because SetupTest reads it.
    /// </summary>
    public override async Task<TestState> StartingState()
    {
        CalculateCurrentDifficulty();
        SetupTest();
        await ShowPrompt(LocalizationManager.Get("Prompt_SkiSpree"), animate: false);
        return TestState.ShowingTest;
    }

    public override Task<TestState> IdleState() => StartingState();

    public override Task<TestState> ShowingTestState()
    {
        answersTween!.ResetToBeginning();
        answersTween.PlayForward();
        skier!.Forward();
        if (skier.SkierCollider != null) skier.SkierCollider.Enabled = true;
        // Set only while negative, so coming back to this state keeps a value already there.
        if (_stats.responseTime < 0f) _stats.responseTime = Mindorra.Platform.Time.GameTime.Time;
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> AwaitingInputState()
    {
        var track = trackTween!;
        // Starts the scroll only from its untouched beginning; later passes leave a running or
        // stopped track as it is.
        if (track.Factor == 0f && !track.Enabled) track.PlayForward();
        // A crash undoes the speed gained or lost so far. IsCrashed stays set until the next turn,
        // so the reset is repeated on each pass until then.
        if (skier!.IsCrashed) track.Duration = trackTweenDefaultDuration;
        // Returning currentState, not a fixed value, lets a judgement written by a skier event
        // lead to its score state.
        return Task.FromResult(currentGates.Count == 0 ? TestState.Transitioning : currentState);
    }

    public override Task<TestState> CorrectAnswerState()
    {
        var score = currentDifficulty.score;
        OnScoreEvent(skier!.GameObject, score.correct, true, false, true);
        evaluateScore(Config, score, StatUpdate.Correct | StatUpdate.UpdateStreak);
        PlayCorrectStreakChord(_stats.currentStreak);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        var score = currentDifficulty.score;
        OnScoreEvent(skier!.GameObject, score.incorrect, true, false, true);
        evaluateScore(Config, score, StatUpdate.Incorrect | StatUpdate.UpdateStreak);
        PlayClip(_incorrectClip);
        return Task.FromResult(TestState.AwaitingInput);
    }

    /// <summary>
    /// With the default 12, an empty course at 11 s left completes the game, while at 20 s Idle
    /// lays another batch.
    /// </summary>
    public override Task<TestState> TransitioningState() =>
        Task.FromResult(currentGameTime <= fanfareDuration ? TestState.GameComplete : TestState.Idle);

    public override async Task<TestState> GameCompleteState()
    {
        answersTween!.PlayReverse();
        if (answerStripCard != null) Mindorra.Platform.Tweens.Tweens.Fade(answerStripCard, 0f, answersTween.Duration);
        // Placed while the track still scrolls, as its position is worked out from the current
        // speed; the wait below gives it time to come into view.
        PlaceFinishGate();
        await Wait(5f);
        _audioPlayer?.Stop();
        PlayClip(_gameOverClip);
        if (skier!.SkierCollider != null) skier.SkierCollider.Enabled = false;
        trackTween!.Enabled = false;
        foreach (var tween in fanfareTweens) tween.PlayReverse();
        if (fanfareTweens.Length > 0) await Wait(fanfareTweens[0].Duration * 0.5f);
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy, ResultRow.LongestStreak);
        // The results are not awaited, so this state returns at once.
        ShowResults(false).Forget(nameof(Main) + ".ShowResults");
        return TestState.GameComplete;
    }

    /// <summary>The finish gate, placed ahead so that it reaches the skier in a few seconds at the current speed.</summary>
    private void PlaceFinishGate()
    {
        if (finishGate == null) return;
        var track = trackTween!;
        var finish = finishGate.Transform;
        var f = finish.LocalPosition.Y;
        var trackAt = track.Transform.LocalPosition;
        // Units per second, taking the scroll to start at 0: an end of 5000 in 50 s gives 100.
        var speed = track.To.Y / track.Duration;
        var offset = CourseRules.FinishOffset(f, speed);
        // Subtracting the track's position cancels the scrolling so far. With the gate at −300 and
        // the track at 4000, −4300 shows it where −300 did before the track moved, and the offset
        // is added to that. The result replaces the gate's own position, so this is meant to run
        // once.
        finish.LocalPosition = finish.LocalPosition - trackAt + new Vector3(0, offset, 0);
        finishGate.GameObject.SetActive(true);
    }
}
