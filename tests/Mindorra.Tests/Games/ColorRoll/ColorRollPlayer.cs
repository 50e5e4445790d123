using Games.ColorRoll;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the rolling-ball game from the screen: it reads the wedge colours of every ball it can see, in the order the
/// wedges go round, and how far each rolling ball has come down its lane. Right: it taps the tray ball whose colours
/// match the furthest-down ball that has rolled for a moment and that no other rolling ball copies. Wrong: it taps a
/// tray ball that no rolling ball shows.
/// </summary>
public sealed class ColorRollPlayer : IAutoPlayer
{
    /// <summary>The share of a lane a ball must have come down before the player trusts a tap to reach it (past a quarter second).</summary>
    private const float SafeProgress = 0.45f / ColorRollLane.RollSeconds;

    private readonly ColorRoll _game;
    private float _answeredAt = float.NegativeInfinity;

    public ColorRollPlayer(ColorRoll game) => _game = game;

    /// <summary>The colours of a ball's wedges in wedge order (smallest fill first), as they are drawn.</summary>
    public static string Look(ColorRollBall ball) =>
        string.Join(" ", ball._wedges.Where(w => w.FillAmount > 0f).OrderBy(w => w.FillAmount).Select(w => w.Color.ToHex()));

    /// <summary>The rolling balls on show with how far down their lane each has come (0 at the top, 1 at the end).</summary>
    private List<(string Look, float Progress)> Rolling() =>
        _game._lanes.Select(l => l.Ball).Where(b => b is { hidden: false } && b._outlineSprite is { Enabled: true })
            .Select(b => (Look(b!), (ColorRollLayout.RollStartY - b!.Transform.LocalPosition.Y) / (ColorRollLayout.RollStartY - ColorRollLayout.RollEndY)))
            .Where(r => r.Item1.Length > 0).ToList();

    /// <summary>The tray balls that take a tap.</summary>
    private List<ColorRollBall> Tray() =>
        _game._answerBalls.Where(b => b.GameObject.ActiveInHierarchy && b._boxCollider is { Enabled: true } && Look(b).Length > 0).ToList();

    private ColorRollBall? RightAnswer()
    {
        var rolling = Rolling();
        var tray = Tray();
        foreach (var ball in rolling.Where(r => r.Progress >= SafeProgress).OrderByDescending(r => r.Progress))
        {
            if (rolling.Count(r => r.Look == ball.Look) != 1) continue;
            if (tray.FirstOrDefault(t => Look(t) == ball.Look) is { } answer) return answer;
        }
        return null;
    }

    private ColorRollBall? WrongAnswer()
    {
        var shown = Rolling().Select(r => r.Look).ToHashSet();
        return Tray().FirstOrDefault(t => !shown.Contains(Look(t)));
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && GameTime.Time - _answeredAt >= 0.3f && RightAnswer() != null;

    public bool Answer(TestHost host, bool right)
    {
        if ((right ? RightAnswer() : WrongAnswer()) is not { } ball) return false;
        _answeredAt = GameTime.Time;
        host.Tap(ball.GameObject);
        host.Step();
        return true;
    }
}
