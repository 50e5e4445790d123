using Games.ZuzivadeVorezud;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The dragon game in a real window: pre-game panel, slides, a dragon with its words before the knights, a wrong arrow, the results.</summary>
[Collection(WindowCollection.Name)]
public class ZuzivadeVorezudShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "zuzivadevorezud");
        var game = shots.Session<Main>(Main.SceneName, lastLevel: 14,
            g => g.currentState == TestState.AwaitingInput && !g.shotFired && g.activeKnights.Any(k => k.Selectable && k.BannerShown),
            (g, right) =>
            {
                var knight = g.activeKnights.FirstOrDefault(k => k.Selectable && k.BannerShown && g.correctAnswers.Contains(k.Text) == right);
                if (knight != null) g.KnightClickedHandler(knight.GameObject);
            });
        Assert.True(game._stats.correct > 0);
    }
}
