using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Smoke;

/// <summary>The face game in a real window: pre-game panel, slides, a question, a wrong answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class DejaVuShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "dejavu");
        shots.YesNoSession<Game>(Game.SceneName, lastLevel: 12, g => g.answer!, g => g.CurrentIsMatch);
    }
}
