using System.Numerics;
using Mindorra;
using Mindorra.Platform.Tasks;

namespace Games.ColorRoll;

/// <summary>The tray's moves: an answer comes in at one end, leaves from its place, or is swapped for a new pattern.</summary>
public sealed partial class ColorRoll
{
    /// <summary>Seconds a replaced ball stays away before its new pattern comes in.</summary>
    public const float ReplaceSeconds = 0.25f;

    private float CellWidth => _answerGrid?.CellWidth ?? 74f;

    /// <summary>The tray's change of this frame (see <see cref="TrayStep"/>).</summary>
    private void StepTray()
    {
        var anyMoving = _replacements > 0 || _answerBalls.Any(b => b.moving);
        var hidden = hiddenActiveAnswers;
        var resets = hidden.Where(b => b.needsReset).ToList();
        switch (TrayStep.Next(anyMoving, _activeAnswerBalls.Count, _currentDifficulty.shapes, hidden.Count, resets.Count))
        {
            case TrayChange.Add:
                if (_answerBalls.FirstOrDefault(b => !_activeAnswerBalls.Contains(b)) is { } free) addAnswerBall(free);
                break;
            case TrayChange.Remove:
                removeAnswerBall(hidden.RandomValue());
                break;
            case TrayChange.Replace:
                if (HasFreePattern()) replaceAnswerBall(resets.RandomValue()).Forget("ColorRoll.replaceAnswerBall");
                break;
        }
    }

    /// <summary>
    /// A new answer enters at a random end of the row, one cell from its neighbour, while the row shifts half a cell the
    /// other way so that it stays centred. Nothing happens when no pattern is free for it.
    /// </summary>
    public void addAnswerBall(ColorRollBall ball)
    {
        if (!HasFreePattern()) return;
        var half = CellWidth * 0.5f;
        var left = RandomExtensions.RandomUnit() < 0.5f;
        float target;
        if (_activeAnswerBalls.Count == 0) target = 0f;
        else
        {
            var b = left ? _activeAnswerBalls.Min(x => x.Transform.LocalPosition.X) : _activeAnswerBalls.Max(x => x.Transform.LocalPosition.X);
            var d = left ? half : -half;
            foreach (var other in _activeAnswerBalls) other.shift(d);
            target = b - d;
        }
        ball.GameObject.SetActive(true);
        ball.hidden = false;
        if (ball._boxCollider != null) ball._boxCollider.Enabled = false;
        assignePattern(ball);
        _activeAnswerBalls.Add(ball);
        ball.moveOn(new Vector3(target, 0, 0), new Vector3(target, ColorRollBall.OffRowY, 0));
    }

    /// <summary>The answer leaves downwards; the balls on each side close up by half a cell.</summary>
    public void removeAnswerBall(ColorRollBall ball)
    {
        var sorted = _activeAnswerBalls.OrderBy(b => b.Transform.LocalPosition.X).ToList();
        var at = sorted.IndexOf(ball);
        if (at < 0) return;
        var half = CellWidth * 0.5f;
        ball.moveOff();
        for (var i = 0; i < sorted.Count; i++)
            if (i != at) sorted[i].shift(i < at ? half : -half);
        _activeAnswerBalls.Remove(ball);
    }

    /// <summary>The answer leaves downwards and comes back in its place with a new pattern.</summary>
    public async Task replaceAnswerBall(ColorRollBall ball)
    {
        _replacements++;
        try
        {
            var x = ball.Transform.LocalPosition.X;
            ball.moveOff();
            await Wait(ReplaceSeconds);
            ball.GameObject.SetActive(true);
            assignePattern(ball);
            ball.moveOn(new Vector3(x, 0, 0), new Vector3(x, ColorRollBall.OffRowY, 0));
        }
        finally
        {
            _replacements--;
        }
    }
}
