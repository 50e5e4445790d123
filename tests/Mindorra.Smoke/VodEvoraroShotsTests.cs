using Games.VodEvoraro;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The coloured-dots game in a real window: pre-game panel, slides, a question, a wrong tap and the results.</summary>
[Collection(WindowCollection.Name)]
public class VodEvoraroShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vodevoraro");
        shots.Session<Main>(Main.SceneName, lastLevel: 8,
            g => g.currentState == TestState.AwaitingInput && g.level!.ShownDots.Any() && g.level.ShownDots.All(d => d.IsTappable),
            (g, right) =>
            {
                foreach (var dot in g.level!.ShownDots.Where(d => d.isCorrectCell == right).Take(right ? 9 : 1).ToList()) dot.button!.Press();
            });
    }
}
