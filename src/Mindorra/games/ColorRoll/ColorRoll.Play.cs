using System.Numerics;
using Mindorra;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ColorRoll;

/// <summary>The pool, the dressing of balls, the spawns, the judging of taps and misses, and the level step.</summary>
public sealed partial class ColorRoll
{
    /// <summary>Builds the session's pattern pool from the lowest level's fewest to the highest level's most wedges.</summary>
    public bool generatePatterns()
    {
        _patterns = PatternPool.Build(_allWedgePatterns, _config.lowestDifficulty.minWedges, _config.highestDifficulty.maxWedges,
            _config.highestDifficulty.colors);
        Log_("Active Patterns - " + _patterns.Count);
        if (_currentDifficulty.allowInverse == 0) _patterns = PatternPool.DropInverses(_patterns);
        return true;
    }

    /// <summary>Dresses the tray's first <c>shapes</c> balls with patterns of their own and lays them out.</summary>
    public void setupTest()
    {
        generatePatterns();
        _activeAnswerBalls = [];
        for (var k = 0; k < _answerBalls.Length; k++)
        {
            var ball = _answerBalls[k];
            if (k < _currentDifficulty.shapes && assignePattern(ball))
            {
                ball.GameObject.SetActive(true);
                ball.hidden = false;
                if (ball._boxCollider != null) ball._boxCollider.Enabled = true;
                _activeAnswerBalls.Add(ball);
            }
            else ball.GameObject.SetActive(false);
        }
        _answerGrid?.Reposition();
    }

    /// <summary>
    /// Gives <paramref name="ball"/> a pattern of the current wedge range that no active answer shows; false, leaving the
    /// ball as it was, when there is none.
    /// </summary>
    public bool assignePattern(ColorRollBall ball)
    {
        if (_patterns.Count == 0) return false;
        var candidates = PatternPool.Candidates(_patterns, _currentDifficulty.minWedges, _currentDifficulty.maxWedges, activePatterns);
        if (candidates.Count == 0) return false;
        var pattern = candidates.RandomValue();
        ball.needsReset = false;
        ball.pattern = pattern;
        setupBall(ball, pattern);
        return true;
    }

    private bool HasFreePattern() =>
        PatternPool.Candidates(_patterns, _currentDifficulty.minWedges, _currentDifficulty.maxWedges, activePatterns).Count > 0;

    public void setupBall(ColorRollBall ball, ColorPattern pattern)
    {
        ball.clearWedges();
        ball.pattern = pattern;
        foreach (var c in pattern.sequence)
        {
            ball.addWedge(_wedgeColors[c]);
            ball.appendColor(c);
        }
    }

    /// <summary>Shows all five lanes; returns the seconds their growth takes.</summary>
    public float showLanes()
    {
        foreach (var lane in _lanes)
        {
            lane.Visible = true;
            lane.ShowLane(0f);
        }
        return 0.15f * _lanes.Count + 0.25f;
    }

    /// <summary>
    /// When fewer lanes roll than the level allows, a free lane starts rolling the pattern of a random answer that is
    /// in the tray and not being replaced; then the pause before the next attempt is drawn.
    /// </summary>
    public void spawnRoll()
    {
        if (_activeLanes.Count < _currentDifficulty.lanes && _freeLanes.Count > 0)
        {
            var answers = _activeAnswerBalls.Where(b => !b.beingReplaced && b.GameObject.ActiveSelf && b.pattern != null).ToList();
            if (answers.Count > 0)
            {
                var lane = _freeLanes.RandomValue();
                _freeLanes.Remove(lane);
                _activeLanes.Add(lane);
                lane.Reset();
                setupBall(lane.Ball!, answers.RandomValue().pattern!);
                lane.StartRoll(0f);
                PlayClip(_appearClip);
            }
        }
        var d = _currentDifficulty;
        _delay = d.minSpawnDelay + RandomExtensions.RandomUnit() * (d.maxSpawnDelay - d.minSpawnDelay);
    }

    /// <summary>
    /// A tap on an answer ball: every rolling ball older than a quarter second with the same colours bursts and scores;
    /// a tap matching none is a wrong answer (the streak breaks; it does not count toward the total).
    /// </summary>
    public void onAnswerClicked(GameObject source)
    {
        if (currentState != TestState.AwaitingInput || GameTime.TimeScale == 0f) return;
        if (source.GetComponent<ColorRollBall>() is not { } answer) return;
        var score = _currentDifficulty.score;
        var matches = _activeLanes.Where(l => l.Ball != null && Matching.Matches(answer.colorData, l.Ball.colorData, l.Ball.age)).ToList();
        if (matches.Count == 0)
        {
            _stats.currentStreak = 0;
            _stats.incorrect++;
            _stats.currentIncorrect++;
            PlayClip(_incorrectClip);
            OnScoreEvent(source, score.incorrect, showGraphic: true, returnHome: true, vibrate: true);
            determineDifficulty();
        }
        foreach (var lane in matches)
        {
            var ball = lane.Ball!;
            ColorRollExplosion.Create(ball.GameObject, ball.colorData);
            _stats.responseTimes.Add(GameTime.Time - ball._birthTime);
            evaluateScore(StatUpdate.Correct | StatUpdate.UpdateStreak);
            _clipCount = SoundQueuePlan.Queue(_clipCount, _shortClips.Length);
            OnScoreEvent(ball.GameObject, score.correct, showGraphic: true, returnHome: true, vibrate: true);
            _activeLanes.Remove(lane);
            _freeLanes.Add(lane);
            lane.Reset();
            determineDifficulty();
        }
        if (_soundQueue is not { IsCompleted: false } && _clipCount > 0) _soundQueue = soundQueue();
    }

    /// <summary>A ball reached the end of its lane unmatched: a wrong answer that counts toward the total.</summary>
    public void onRollFinished(ColorRollLane lane, ColorRollBall ball)
    {
        if (currentState == TestState.GameComplete) return;
        evaluateScore(StatUpdate.Incorrect | StatUpdate.UpdateStreak);
        OnScoreEvent(lane.ScoreTarget ?? lane.GameObject, _currentDifficulty.score.incorrect, showGraphic: true, returnHome: true, vibrate: true);
        _activeLanes.Remove(lane);
        if (!_freeLanes.Contains(lane)) _freeLanes.Add(lane);
        lane.Reset();
        PlayClip(_incorrectClip);
        determineDifficulty();
    }

    /// <summary>The level step; on a change the new difficulty holds and every answer in the tray is marked for replacement.</summary>
    public void determineDifficulty()
    {
        var level = currentLevel;
        evaluateScore(_config, _currentDifficulty.score);
        if (currentLevel == level) return;
        CalculateCurrentDifficulty();
        foreach (var ball in _activeAnswerBalls) ball.needsReset = true;
    }

    /// <summary>
    /// Plays the queued clips: short clips a quarter of their length apart, climbing, and a chord for the last; matches
    /// that come meanwhile lengthen the queue. It waits while the game clock stands still.
    /// </summary>
    public async Task soundQueue()
    {
        var token = DestroyCancellationToken;
        try
        {
            for (var i = 0; i < _clipCount; i++)
            {
                while (GameTime.TimeScale == 0f) await Frame.NextFrame(token);
                var step = SoundQueuePlan.At(i, _clipCount, _correctClips.Length);
                if (step.Chord)
                {
                    if (_correctClips.Length > 0) PlayClip(_correctClips[step.Clip]);
                    continue;
                }
                var clip = _shortClips[step.Clip];
                PlayClip(clip);
                await Wait(clip.Length / 4f);
            }
        }
        catch (OperationCanceledException)
        {
            // the scene ended
        }
        finally
        {
            _soundQueue = null;
            _clipCount = 0;
        }
    }
}
