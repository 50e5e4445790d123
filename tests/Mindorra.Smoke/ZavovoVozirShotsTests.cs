/*
 * Plays a short session through GameShots.Session, handing it Ready to tell when the board can be
 * answered and Answer to tap a number.
 */
using Games.ZavovoVozir;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The number chain in a real window: pre-game panel, slides, a 4 × 5 board mid-chain, a wrong tap and the results.</summary>
[Collection(WindowCollection.Name)]
public class ZavovoVozirShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "zavovovozir");
        var game = shots.Session<Main>(Main.SceneName, lastLevel: 20, Ready, Answer, seconds: 12f);
        Assert.True(game.resultGamePanel!.IsOpen);
        Assert.Contains(shots.Saved, p => p.EndsWith("zavovovozir-3-round.png"));
    }

    /// <summary>
    /// A missing text or a running scale tween means not ready; numbers already solved need not
    /// take taps.
    /// </summary>
    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.arithmeticText is { scaleTween.Enabled: false }
        && g.grid!.Active.All(n => n.TakesTaps || n.CurrentState == State.Correct);

    /// <summary>
    /// With right false it picks a tappable number other than currentNumber; if none fits, nothing
    /// is tapped.
    /// </summary>
    private static void Answer(Main g, bool right)
    {
        var pick = g.grid!.Active.Where(n => n.TakesTaps).FirstOrDefault(n => (n.Value == g.currentNumber) == right);
        if (pick != null) g.OnGlobeNumberClick(pick.GameObject);
    }
}
