using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Smoke;

/// <summary>The animal game in a real window: pre-game panel, slides, the opening run, a question, a wrong answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class WildRecallShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "wildrecall");
        shots.YesNoSession<Game>(Game.SceneName, lastLevel: 12, g => g.answer!, g => g.CurrentIsSameAnimal,
            opening: g => g._animal!.Texture != null && g._animalAlpha is { Enabled: false, Factor: 1f });
    }
}
