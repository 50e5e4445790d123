using Games.CrazyQuilt;

namespace Mindorra.Smoke;

/// <summary>The fractal n-back game in a real window: pre-game panel, slides, a question, a wrong answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class CrazyQuiltShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "crazyquilt");
        shots.YesNoSession<Main>(Main.SceneName, lastLevel: 12, g => g.answer!, g => g.currentMatch, seconds: 25f);
    }
}
