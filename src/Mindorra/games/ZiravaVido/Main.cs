/*
 * Runs the ride as a loop of framework states fed by events from the horse and the fences. Prepare
 * checks the data, stretches the track and fills the fence pool; ShowingTestState then draws a
 * rule and lays a sequence of fences. While input is awaited, a button press reaches the horse,
 * whose events come back to Judge or onHorseCrash, and these set the scoring state.
 * TransitioningState returns to waiting until the laid fences are used up, then asks for a new
 * sequence or ends the ride. Fence numbers, the rule's indexes and the track's durations are
 * shared by these steps and must stay in agreement.
 */
using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.ZiravaVido;

/// <summary>
/// The rule-following ride. A horse runs on the spot while the track scrolls past; fences carrying a few coloured
/// shapes come into view one after another. A rule says which fences to jump ("Any red star", "2 or more circles");
/// the player taps jump or go round for each, and the wrong choice, or none, runs the horse into the fence. A rule
/// holds for a sequence of fences; at the end a finish line scrolls in and the track eases to a stop there.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ZiravaVido";
    public const string SceneName = "ziravaVido";
    /// <summary>Fence objects made before the first ride.</summary>
    public const int PoolSize = 100;
    /// <summary>The track and every layer are this many times their screen width, so their textures tile.</summary>
    public const int StretchFactor = 64;
    /// <summary>No new rule starts with this many seconds or fewer left.</summary>
    public const float LastSequenceSeconds = 5f;
    /// <summary>The longest the finish line takes to reach the horse once time is up.</summary>
    public const float FinishRunSeconds = 2.5f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public string _question = "";
    public TweenAlpha? _answerTween;
    public TweenComponent[] _fanfareTweens = [];
    public TweenPosition? _trackTween;
    public TweenPosition? _trackStoppingTween;
    /// <summary>
    /// The stopping tween's authored end, kept as an offset because StartStop overwrites the
    /// tween's own From and To with real positions.
    /// </summary>
    public Vector3 _trackTweenStopOffset;
    public float _trackTweenScreenDistance;
    /// <summary>
    /// A distance in units, not a ratio: how far the track's tween ran before Stretch lengthened
    /// it.
    /// </summary>
    public float _trackTweenDistanceRatio;
    public float _trackTweenDefaultDuration;
    /// <summary>
    /// A factor on durations, not on speed: 1 in normal running, 2 while a crash slows the track to
    /// half speed.
    /// </summary>
    public float _trackSpeedMultiplier = 1f;
    public TweenPosition[] _backgroundParallaxTweens = [];
    /// <summary>
    /// Matched by index with the stop offsets and with the layers themselves, which holds as long
    /// as each layer carries exactly one tween of group 1.
    /// </summary>
    public readonly List<TweenPosition> _backgroundParallaxStoppingTweens = new();
    public readonly List<Vector3> _backgroundParallaxStopOffsets = new();
    public readonly List<float> _backgroundParallaxTweensDefaultDuration = new();
    public TweenAlpha[] _buttonTweens = [];
    public ZiravaVidoHorse? _horse;
    public ZiravaVidoFinishLine? _finishLine;
    public ZiravaVidoHurdle? _defaultHurdle;
    public ZiravaVidoHurdle? _lastHurdle;
    public bool _finishedStopping;
    /// <summary>
    /// Set by an answer or a crash and cleared once the fence is behind the horse; onHorseCrash
    /// reads it to tell an unanswered fence from one already dealt with.
    /// </summary>
    public bool _hurdling;
    /// <summary>
    /// Fences of the ride in the order they are met; the index is the fence's number since the
    /// start, counted on across sequences.
    /// </summary>
    public readonly List<ZiravaVidoHurdle> _activeHurdles = new();
    public readonly List<ZiravaVidoHurdle> _hurdlePool = new();
    public Rules _currentRules = new();
    public string[] _allShapeNames = [];
    public string[] _allTokenShapeNames = [];
    public readonly List<string> _currentShapeNames = new();
    /// <summary>
    /// Indexes into the full tables, in the order drawn. The rule's own indexes point into this
    /// short list, not into the tables.
    /// </summary>
    public List<int> _currentActiveShapes = new();
    public string[] _allShapeColorNames = [];
    public Color[] _allShapeColors = [];
    public readonly List<Color> _currentShapeColors = new();
    public List<int> _currentActiveColors = new();
    public AudioClip? _horseJumpClip;
    public AudioClip? _horseRunningClip;
    public AudioClip? _breakGateClip;

    /// <summary>The rule in force: the colour and kind a shape must have (−1 for any) and how many must (−1 for no count).</summary>
    public sealed class Rules
    {
        /// <summary>
        /// An index into the colours drawn for this sequence: with _currentActiveColors holding 4
        /// and 0, a matchColor of 1 means colour 0 of the full table. The shape index below works
        /// the same way.
        /// </summary>
        public int matchColor = -1;
        public int matchShape = -1;
        public int shapeCount = -1;
    }

    protected override TestState FirstState => TestState.Idle;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void Prepare()
    {
        if (_trackTween == null || _horse == null || _defaultHurdle == null || _finishLine == null)
            throw new InvalidDataException("the scene lacks the track, the horse, the template fence or the finish line");
        CheckData();

        if (_audioPlayer != null)
        {
            _audioPlayer.Clip = _horseRunningClip;
            // The running sound is only loaded and set to loop here; ShowingTestState starts it.
            _audioPlayer.Loop = true;
        }
        ResetAnswerTween();
        _question = "";

        var track = _trackTween;
        _trackTweenScreenDistance = track.Transform.Parent?.GameObject.GetComponent<Widget>()?.Width ?? KitSpaceWidth;
        // Must be read before Stretch on the next line, which moves the tween's end some 64 times
        // further out.
        _trackTweenDistanceRatio = MathF.Abs(track.To.X - track.From.X);
        _trackTweenDefaultDuration = Stretch(track);
        _trackSpeedMultiplier = 1f;
        foreach (var layer in _backgroundParallaxTweens)
        {
            // The stretched duration is the base that setupTest multiplies for each sequence, so
            // it is recorded once and not changed later.
            _backgroundParallaxTweensDefaultDuration.Add(Stretch(layer));
            // A layer carries two kinds of position tween: the scroll, and in group 1 the one that
            // eases it to a stop. The second is kept off until the finish line is reached.
            foreach (var stopping in layer.GameObject.GetComponents<TweenPosition>().Where(t => t.Group == 1))
            {
                _backgroundParallaxStoppingTweens.Add(stopping);
                _backgroundParallaxStopOffsets.Add(stopping.To);
                stopping.Enabled = false;
            }
        }

        var horse = _horse;
        horse.onJump += onHorseJump;
        horse.onAvoid += onHorseAvoid;
        horse.onCrash += onHorseCrash;
        horse.onJumpAvoidFinished += onHorseJumpedOrAvoided;
        horse.onReachedFinishLine += onReachedFinishLine;

        _trackStoppingTween = track.GameObject.GetComponents<TweenPosition>().LastOrDefault(t => t.Group == 1);
        if (_trackStoppingTween != null)
        {
            _trackTweenStopOffset = _trackStoppingTween.To;
            _trackStoppingTween.Enabled = false;
            // The end of this tween sets _finishedStopping, the flag GameCompleteState waits for.
            _trackStoppingTween.AddOnFinished(horseStopped);
        }

        foreach (var button in _buttonTweens)
        {
            foreach (var move in button.GameObject.GetComponents<TweenPosition>())
            {
                // The tweens take the button's own x at both ends, so they can move it only up and
                // down and never pull it sideways to an authored x.
                var x = button.Transform.LocalPosition.X;
                move.From = move.From with { X = x };
                move.To = move.To with { X = x };
            }
            SetButtonHit(button, false);
        }

        ResetAnswerTween();
        _finishLine.GameObject.SetActive(false);
        _defaultHurdle.GameObject.SetActive(false);

        // The template is switched off before it is copied; setupTest switches a fence on when it
        // lays it.
        for (var i = 0; i < PoolSize; i++) _hurdlePool.Add(NewHurdle(i));

        track.ResetToBeginning();
        track.Enabled = false;
        foreach (var layer in _backgroundParallaxTweens)
        {
            layer.ResetToBeginning();
            layer.Enabled = false;
        }
        foreach (var tween in _fanfareTweens) tween.PlayForward();
        _finishedStopping = _hurdling = false;
        foreach (var button in _buttonTweens) SetButtonHit(button, false);
        _finishLine.GameObject.SetActive(false);
        _activeHurdles.Clear();
    }

    /// <summary>
    /// Width used for the screen when the track's parent has no widget to measure.
    /// </summary>
    private const float KitSpaceWidth = 540f;

    /// <summary>Data the ride cannot run with is refused before it starts, naming every level and problem.</summary>
    private void CheckData()
    {
        var table = new ShapeTable { shapeNames = _allShapeNames, tokenShapeNames = _allTokenShapeNames, colorNames = _allShapeColorNames, colors = _allShapeColors };
        var problems = table.Problems().ToList();
        // Counts the shape slots on the template fence, switched-off ones included, so that the
        // data can be tested against what one fence can hold.
        var slots = _defaultHurdle!.GetComponentsInChildren<ZiravaVidoShape>(includeInactive: true).Length;
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            // Problems are gathered over all levels and thrown together, so one run shows
            // everything there is to mend.
            problems.AddRange(RideData.Problems(d, _allShapeColors.Length, _allShapeNames.Length, slots).Select(p => $"level {level}: {p}"));
        }
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct()));
    }

    /// <summary>Makes a scrolling layer 64 times as wide, its tween running to the new end at the same speed; returns its duration.</summary>
    private static float Stretch(TweenPosition tween)
    {
        // With a width of 540, a tween from 0 to -540 in 10 s becomes a width of 34560, an end of
        // -34560 and 640 s, so the speed is unchanged. The texture's UV width grows by the same
        // factor, which makes the picture repeat instead of being pulled wide. A tween that did
        // not move in x keeps its duration.
        var authored = tween.To.X - tween.From.X;
        if (tween.GameObject.GetComponent<Widget>() is { } widget)
        {
            widget.Width *= StretchFactor;
            if (widget is KitTexture texture) texture.UvRect = texture.UvRect with { Width = texture.UvRect.Width * StretchFactor };
            var target = -widget.Width;
            tween.To = tween.To with { X = target };
            if (authored != 0f) tween.Duration *= target / authored;
        }
        return tween.Duration;
    }

    /// <summary>
    /// Copies hang under the track and so scroll with it. The handlers are attached here, once per
    /// copy; a fence taken from the pool again must not be subscribed a second time, or its events
    /// would be handled twice.
    /// </summary>
    private ZiravaVidoHurdle NewHurdle(int number)
    {
        var copy = Instantiate(_defaultHurdle!.GameObject, _trackTween!.Transform);
        copy.Name = HurdleName(number);
        var hurdle = copy.GetComponent<ZiravaVidoHurdle>()!;
        hurdle.onHurdleAppear += onHurdleAppear;
        hurdle.onCrashFinished += onCrashFinished;
        return hurdle;
    }

    private static string HurdleName(int number) => "hurdle " + number.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    private void ResetAnswerTween()
    {
        if (_answerTween == null) return;
        _answerTween.Play(true);
        _answerTween.ResetToBeginning();
        _answerTween.Enabled = false;
    }

    public override void CalculateCurrentDifficulty() => _currentDifficulty = _config.Interpolate(levelPercentage);

    // ---- rules and fences ------------------------------------------------------------------------

    /// <summary>Draws a new rule over a fresh choice of kinds and colours, and its prompt.</summary>
    public void setupQuestion()
    {
        var d = _currentDifficulty;
        _currentActiveColors = new List<int>().RandomSubset(d.maxColors, _allShapeColors.Length);
        _currentActiveShapes = new List<int>().RandomSubset(d.maxShapes, _allShapeNames.Length);
        _currentShapeColors.Clear();
        _currentShapeColors.AddRange(_currentActiveColors.Select(i => _allShapeColors[i]));
        _currentShapeNames.Clear();
        _currentShapeNames.AddRange(_currentActiveShapes.Select(i => _allShapeNames[i]));

        // The colour and shape lists must be filled before this call, since the rule is drawn from
        // their counts and indexes into them. The prompt key comes after it, because KindWord and
        // ColourWord read the new rule.
        _currentRules = HurdleRules.DrawRule(d.rules, d.minAnswers, _currentShapeNames.Count, _currentShapeColors.Count);
        var key = HurdleRules.PromptKey(_currentRules, KindWord(), ColourWord());
        _question = HurdleRules.PromptText(_currentRules, KitLocalization.Get(key));
        Log.Info("setupQuestion changed question to " + _question);
    }

    /// <summary>The word of the rule's kind in prompt keys; null when the rule names none.</summary>
    private string? KindWord() =>
        _currentRules.matchShape < 0 ? null : HurdleRules.KindWord(_allTokenShapeNames[_currentActiveShapes[_currentRules.matchShape]]);

    private string? ColourWord() =>
        _currentRules.matchColor < 0 ? null : _allShapeColorNames[_currentActiveColors[_currentRules.matchColor]];

    /// <summary>Lays the fences of a new sequence ahead of the view and sets the speed for them.</summary>
    public void setupTest()
    {
        var d = _currentDifficulty;
        var l = d.sequenceLength;
        var marks = HurdleRules.Marks(d);

        var w = _trackTweenScreenDistance;
        var r = _trackTweenDistanceRatio;
        // Fences stand u × distanceBetweenHurdles apart and k lengthens the durations. In the
        // product u and the distance cancel, leaving timeBetweenHurdles times the track's authored
        // seconds from fence to fence. With w and r at 540, a time of 2 and a distance of 270, u
        // is 0.5, the gap 135 and k is 8; a track authored to cover 540 in 1 s then runs at 67.5 a
        // second and meets a fence every 2 s.
        var u = w / r / d.timeBetweenHurdles;
        var k = d.timeBetweenHurdles * (r / d.distanceBetweenHurdles) / u;
        var track = _trackTween!;
        track.Duration = k * _trackTweenDefaultDuration;
        // The durations were just set afresh from their defaults, so a crash's slowing is gone
        // with them. The multiplier has to follow, or onCrashFinished would undo a slowing that no
        // longer exists.
        _trackSpeedMultiplier = 1f;
        for (var i = 0; i < _backgroundParallaxTweens.Length; i++)
            _backgroundParallaxTweens[i].Duration = k * _backgroundParallaxTweensDefaultDuration[i];
        _horse!.trackSpeed = k;

        var templateY = _defaultHurdle!.Transform.LocalPosition.Y;
        for (var i = 0; i < l; i++)
        {
            // Numbers run on through the ride: after 16 answered fences the next sequence starts
            // at number 16, which is its place in both the pool and the active list.
            var n = i + _stats.total;
            var hurdle = n < _hurdlePool.Count ? _hurdlePool[n] : MakeHurdle(n);
            hurdle.GameObject.Name = HurdleName(n);
            hurdle.GameObject.SetActive(true);
            hurdle.Setup();
            // Positions are local to the moving track. The first fence counts from where the view
            // is now, so with the track at -1000 and a gap of 135 it stands at 1135; the others
            // count from the fence before, which must already be in _activeHurdles.
            var x = u * d.distanceBetweenHurdles + (i == 0 ? -track.Transform.LocalPosition.X : _activeHurdles[n - 1].Transform.LocalPosition.X);
            Log.Info("offset of " + i + " is " + x);
            hurdle.Transform.LocalPosition = new Vector3(x, templateY, 0);

            // A pooled fence may still carry shapes from an earlier ride, so it is emptied before
            // the new ones go on.
            hurdle.removeShapes();
            foreach (var (colour, kind) in HurdleRules.LayFence(d, _currentRules, marks[i], _currentShapeColors.Count, _currentShapeNames.Count))
                hurdle.addShape(HurdleRules.PictureOf(_currentShapeNames[kind]), _currentShapeColors[colour]);
            hurdle.show();

            if (n < _activeHurdles.Count) _activeHurdles[n] = hurdle;
            else _activeHurdles.Add(hurdle);
            // A fence made beyond the pool joins it at its own number, so a later ride finds it
            // there instead of making another.
            if (n >= _hurdlePool.Count) _hurdlePool.Add(hurdle);
        }
    }

    /// <summary>A fence beyond the pool: a new copy of the template, made when the ride outgrows the pool.</summary>
    private ZiravaVidoHurdle MakeHurdle(int number) => NewHurdle(number);

    /// <summary>Whether a fence's own shapes meet the rule in force.</summary>
    public bool checkAnswer(ZiravaVidoHurdle hurdle)
    {
        var rule = _currentRules;
        // Fences hold pictures and colours, not indexes, so the rule is translated into those
        // first; null stands for a part the rule leaves open.
        var kind = rule.matchShape >= 0 ? HurdleRules.PictureOf(_currentShapeNames[rule.matchShape]) : null;
        Color? colour = rule.matchColor >= 0 ? _currentShapeColors[rule.matchColor] : null;
        return HurdleRules.Meets(rule, hurdle.shapes.Select(s => (s.shape, s.color)).ToList(), kind, colour);
    }

    // ---- buttons ---------------------------------------------------------------------------------

    /// <summary>The buttons brighten (every tween plays back) and take presses when <paramref name="flag"/> is set.</summary>
    public void fadeInButtons(bool flag)
    {
        foreach (var button in _buttonTweens)
        {
            // Brings back every tween on the button, not just the fade, so movement is undone as
            // well; fadeOutButtons plays only the fade forward.
            foreach (var tween in button.GameObject.GetComponents<TweenComponent>()) tween.PlayReverse();
            SetButtonHit(button, flag);
        }
    }

    /// <summary>The buttons stop taking presses and dim until the next fence comes into view.</summary>
    public void fadeOutButtons()
    {
        foreach (var button in _buttonTweens)
        {
            SetButtonHit(button, false);
            button.PlayForward();
        }
    }

    private static void SetButtonHit(Component button, bool on)
    {
        if (button.GameObject.GetComponent<HitArea>() is { } hit) hit.Enabled = on;
    }

    /// <summary>The jump button's press.</summary>
    public void JumpPressed() => _horse?.jump();

    /// <summary>The go-round button's press.</summary>
    public void AvoidPressed() => _horse?.avoid();

    public void updatePrompt() => descriptionPanelsManager?.SetTextForTopDescriptionPanel(_question, true).Forget(nameof(updatePrompt));

    public void horseStopped() => _finishedStopping = true;

    // ---- horse and fence events ------------------------------------------------------------------

    public void onHurdleAppear(ZiravaVidoHurdle hurdle)
    {
        Log.Info(hurdle.GameObject.Name + " appearead at " + GameTime.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        _lastHurdle = hurdle;
        _horse!.onHurdleAppeared(hurdle);
        // Once the ride is over the horse goes round by itself. Judge lets this through without
        // scoring, because the state is already GameComplete.
        if (currentState == TestState.GameComplete) _horse.avoid();
        fadeInButtons(true);
        _answerTween?.PlayForward();
    }

    public bool onHorseJump(ZiravaVidoHurdle? hurdle) => Judge(hurdle, jumped: true);

    public bool onHorseAvoid(ZiravaVidoHurdle? hurdle) => Judge(hurdle, jumped: false);

    /// <summary>Jumping a fence that meets the rule, or going round one that doesn't, is right; the horse acts on the answer.</summary>
    private bool Judge(ZiravaVidoHurdle? hurdle, bool jumped)
    {
        // The order of these two tests matters: after time is up any move is allowed and nothing
        // is scored. Before that, a press outside AwaitingInput or with no fence in view is turned
        // down without changing the state.
        if (currentState == TestState.GameComplete) return true;
        if (currentState != TestState.AwaitingInput || hurdle == null) return false;
        _hurdling = true;
        fadeOutButtons();
        // Right when both sides agree: a fence that meets the rule was jumped (true, true), or one
        // that does not was avoided (false, false).
        if (checkAnswer(hurdle) == jumped)
        {
            // Played before CorrectAnswerState updates the streak, so the chord is chosen by the
            // streak as it stood before this answer.
            PlayCorrectStreakChord(_stats.currentStreak);
            currentState = TestState.CorrectAnswer;
            return true;
        }
        currentState = TestState.IncorrectAnswer;
        return false;
    }

    public bool onHorseJumpedOrAvoided(ZiravaVidoHurdle? hurdle)
    {
        _hurdling = false;
        return false;
    }

    public bool onHorseCrash(ZiravaVidoHurdle? hurdle)
    {
        // Hitting a fence while an answer is still awaited counts as a wrong answer. A wrong
        // answer not yet scored and a finished ride keep their state; from any other state the
        // ride moves on.
        currentState = currentState switch
        {
            TestState.AwaitingInput => TestState.IncorrectAnswer,
            TestState.IncorrectAnswer or TestState.GameComplete => currentState,
            _ => TestState.Transitioning,
        };
        // True only for a fence that got no answer: Judge has already set the flag and shut the
        // buttons for the others.
        if (!_hurdling)
        {
            _hurdling = true;
            foreach (var button in _buttonTweens) SetButtonHit(button, false);
        }
        _audioPlayer?.Stop();
        PlayClip(_incorrectClip);
        _horse!.isSlow = true;
        // The check keeps a second crash during the slowing from doubling the durations again,
        // which a single restore could not undo.
        if (_trackSpeedMultiplier == 1f)
        {
            _trackSpeedMultiplier = 2f;
            ScaleTrackDurations(2f);
        }
        if (hurdle != null)
        {
            hurdle.onCrashed();
            // Not awaited, so the handler returns to the horse at once while the breaking sound
            // waits for the fence to drop.
            PlayBreakAfter(hurdle._fenceDropDelay).Forget(nameof(onHorseCrash));
        }
        return true;
    }

    private async Task PlayBreakAfter(float seconds)
    {
        await Wait(seconds);
        PlayClip(_breakGateClip);
    }

    /// <summary>
    /// Runs when the horse is clear of a fence, crashed or not. It first gives the track its speed
    /// back by dividing the durations by the same multiplier, then sets the horse and its sound
    /// going; after the session it stops there and leaves the answer tween alone.
    /// </summary>
    public void onCrashFinished(ZiravaVidoHurdle hurdle)
    {
        if (_horse!.isSlow && _trackSpeedMultiplier != 1f)
        {
            ScaleTrackDurations(1f / _trackSpeedMultiplier);
            _trackSpeedMultiplier = 1f;
        }
        // The horse left a fence it had not crashed into: nothing to restore. (After the session no state changes.)
        if (!_horse.isSlow && currentState != TestState.GameComplete) currentState = TestState.Transitioning;
        _horse.walk();
        _audioPlayer?.Play();
        if (currentState == TestState.GameComplete) return;
        _hurdling = false;
        _answerTween?.PlayReverse();
    }

    /// <summary>
    /// Track and layers change by one factor, so the background keeps its speed relative to the
    /// ground. A factor above 1 slows them, below 1 speeds them up.
    /// </summary>
    private void ScaleTrackDurations(float factor)
    {
        _trackTween!.Duration *= factor;
        foreach (var layer in _backgroundParallaxTweens) layer.Duration *= factor;
    }

    public bool onReachedFinishLine(ZiravaVidoHurdle? hurdle)
    {
        var track = _trackTween!;
        // The stopping tween starts from where the track is at this moment, then the scroll is
        // switched off so that the two do not both move it. The layers below are handed over in
        // the same way.
        if (_trackStoppingTween != null) StartStop(_trackStoppingTween, track.Transform.LocalPosition, _trackTweenStopOffset);
        track.Enabled = false;
        _audioPlayer?.Stop();
        for (var i = 0; i < _backgroundParallaxTweens.Length; i++)
        {
            var layer = _backgroundParallaxTweens[i];
            if (i < _backgroundParallaxStoppingTweens.Count) StartStop(_backgroundParallaxStoppingTweens[i], layer.Transform.LocalPosition, _backgroundParallaxStopOffsets[i]);
            layer.Enabled = false;
        }
        return true;
    }

    private static void StartStop(TweenPosition stopping, Vector3 at, Vector3 offset)
    {
        stopping.From = at;
        // The authored end is a distance to roll on: from -5000 with an offset of -300 the track
        // comes to rest at -5300.
        stopping.To = at + offset;
        stopping.Play(true);
        stopping.ResetToBeginning();
        stopping.PlayForward();
    }

    // ---- states ----------------------------------------------------------------------------------

    public override Task PreGameCycleActions()
    {
        _horse!.reset();
        // A finish line still in view means a ride was run before this one: its fences are cleared
        // and the track and layers run backwards in a tenth of their time. The shortened durations
        // do not last, as setupTest sets them from the defaults.
        if (_finishLine != null && _finishLine.GameObject.ActiveSelf)
        {
            _finishLine.GameObject.SetActive(false);
            foreach (var hurdle in _activeHurdles) hurdle.GameObject.SetActive(false);
            _activeHurdles.Clear();
            _trackTween!.Duration /= 10f;
            _trackTween.PlayReverse();
            foreach (var layer in _backgroundParallaxTweens)
            {
                layer.Duration /= 10f;
                layer.PlayReverse();
            }
        }
        return Task.CompletedTask;
    }

    public override Task<TestState> IdleState()
    {
        CalculateCurrentDifficulty();
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> TransitioningState()
    {
        // With 8 fences laid and 3 answered there is one to wait for. When the two counts meet the
        // sequence is spent, and a new one starts only if more than LastSequenceSeconds remain.
        if (_stats.total < _activeHurdles.Count) return Task.FromResult(TestState.AwaitingInput);
        if (currentGameTime <= LastSequenceSeconds) return Task.FromResult(TestState.GameComplete);
        PlayClip(_horseJumpClip);
        return Task.FromResult(TestState.ShowingTest);
    }

    public override async Task<TestState> ShowingTestState()
    {
        // Time is tested again, so no rule is shown once the clock has run out. The difficulty is
        // then taken anew, which means it stays the same for a whole sequence, scores included.
        if (currentGameTime <= 0f) return TestState.GameComplete;
        CalculateCurrentDifficulty();
        setupQuestion();
        // Waits for the time the panel returns before the fences are laid, so the new prompt comes
        // ahead of the first fence.
        if (descriptionPanelsManager != null)
            await Wait(await descriptionPanelsManager.SetTextForTopDescriptionPanel(_question, true));
        setupTest();
        _trackTween!.PlayForward();
        foreach (var layer in _backgroundParallaxTweens) layer.PlayForward();
        var horse = _horse!;
        // A horse still in its crash is left alone; onCrashFinished sets it walking and restarts
        // the sound.
        if (!horse.isCrashed)
        {
            if (_audioPlayer is { } player && !(player.Clip == _horseRunningClip && player.IsPlaying)) player.Play();
            horse.walk();
            if (horse.GameObject.GetComponent<HitArea>() is { } hit) hit.Enabled = true;
        }
        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> CorrectAnswerState()
    {
        var score = _currentDifficulty.score;
        OnScoreEvent(null, score.correct, true, false, true);
        evaluateScore(_config, score, StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    public override Task<TestState> IncorrectAnswerState()
    {
        var score = _currentDifficulty.score;
        OnScoreEvent(null, score.incorrect, true, false, true);
        evaluateScore(_config, score, StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);
        return Task.FromResult(TestState.Transitioning);
    }

    /// <summary>
    /// Once time is up the horse swerves round whatever is left, so nothing is gained by a slow run-in: a crash's
    /// slowing ends, and the track runs fast enough to bring the finish line in within <see cref="FinishRunSeconds"/>.
    /// </summary>
    private void HurryToFinish(float finishX)
    {
        // A crash's slowing has to be undone first, since the speed below is worked out from the
        // track's current duration.
        if (_trackSpeedMultiplier != 1f)
        {
            ScaleTrackDurations(1f / _trackSpeedMultiplier);
            _trackSpeedMultiplier = 1f;
        }
        var track = _trackTween!;
        var speed = MathF.Abs(track.To.X - track.From.X) / track.Duration;
        var horse = _horse!.Transform.Position.X + (_horse.GetComponent<BoxHitArea>()?.Center.X ?? 0f);
        var seconds = (finishX - horse) / speed;
        if (seconds > FinishRunSeconds) ScaleTrackDurations(FinishRunSeconds / seconds);
    }

    public override async Task<TestState> GameCompleteState()
    {
        _answerTween?.PlayReverse();
        Log.Info("last hurdle: " + (_lastHurdle?.GameObject.Name ?? "none"));
        var track = _trackTween!.Transform;
        var finish = _finishLine!.Transform;
        var width = _finishLine.GetComponent<Widget>()?.Width ?? 0f;
        finish.LocalPosition = new Vector3(_trackTweenScreenDistance - track.LocalPosition.X + width, finish.LocalPosition.Y, 0);
        _finishLine.GameObject.SetActive(true);
        // Fences laid beyond the finish line are never reached: they are taken away rather than left standing there.
        foreach (var hurdle in _activeHurdles)
            if (hurdle.Transform.LocalPosition.X > finish.LocalPosition.X) hurdle.GameObject.SetActive(false);
        HurryToFinish(finish.Position.X);
        _horse!.avoidRemainingHurdles = true;
        foreach (var button in _buttonTweens) SetButtonHit(button, false);
        while (!_finishedStopping) await Frame.EndOfFrame(DestroyCancellationToken);
        // Goes through the pool and not just the active list, so fences left from any sequence
        // disappear once the track has stopped.
        foreach (var hurdle in _hurdlePool) hurdle.GameObject.SetActive(false);
        foreach (var tween in _fanfareTweens) tween.PlayReverse();
        AddResultRows(ResultRow.Correct, ResultRow.Accuracy, ResultRow.LongestStreak);
        // Not awaited: the finish line is taken away half a second after the results begin to
        // show, without waiting for them to end.
        ShowResults(true).Forget(nameof(Main) + ".ShowResults");
        await Wait(0.5f);
        _finishLine.GameObject.SetActive(false);
        return TestState.GameComplete;
    }
}
