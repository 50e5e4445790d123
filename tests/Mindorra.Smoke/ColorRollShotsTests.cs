/*
 * Plays the rolling-ball game through the shared session helper, which uses Ready to know when to
 * answer and calls back with a right or wrong choice that Answer turns into a click.
 */
using Games.ColorRoll;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The rolling-ball game in a real window: pre-game panel, slides, balls rolling, a wrong tap, the results.</summary>
[Collection(WindowCollection.Name)]
public class ColorRollShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "colorroll");
        var burstShown = false;
        var game = shots.Session<ColorRoll>(ColorRoll.SceneName, lastLevel: 14, Ready, (g, right) =>
        {
            Answer(g, right);
            // Only the first right answer gets the burst shot; the flag also proves at the end
            // that one came.
            if (!right || burstShown) return;
            burstShown = true;
            GameShots.Step(4);
            shots.Shot("6-burst");
        }, seconds: 16f);
        Assert.True(game.resultGamePanel!.IsOpen);
        Assert.True(burstShown, "a ball was matched");
    }

    /// <summary>
    /// Target wants an age above 0.5 and skips a ball without a touchable match: with ages 3 and 1
    /// and only the younger matched, it returns that one's tray ball.
    /// </summary>
    private static bool Ready(ColorRoll g) =>
        g.currentState == TestState.AwaitingInput && g._activeLanes.Count >= 2 && Target(g) != null;

    /// <summary>The tray ball of the oldest rolling ball past a quarter second.</summary>
    private static ColorRollBall? Target(ColorRoll g) =>
        g._activeLanes.Select(l => l.Ball!).Where(b => b.age > 0.5f).OrderByDescending(b => b.age)
            .Select(b => g._activeAnswerBalls.FirstOrDefault(a => a.allowInput && a.colorData == b.colorData)).FirstOrDefault(a => a != null);

    private static void Answer(ColorRoll g, bool right)
    {
        if (right)
        {
            if (Target(g) is { } ball) g.onAnswerClicked(ball.GameObject);
            return;
        }
        // Balls of any age count here, so the wrong pick matches none that is rolling; without
        // such a tray ball nothing is clicked.
        var rolling = g._activeLanes.Select(l => l.Ball!.colorData).ToHashSet();
        if (g._activeAnswerBalls.FirstOrDefault(a => !rolling.Contains(a.colorData)) is { } wrong) g.onAnswerClicked(wrong.GameObject);
    }
}
