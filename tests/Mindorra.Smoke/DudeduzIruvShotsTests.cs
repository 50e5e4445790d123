using Games.DudeduzIruv;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The fish game in a real window: pre-game panel, slides, a swarm with its prompt, the hint flash after a wrong arrow, the results.</summary>
[Collection(WindowCollection.Name)]
public class DudeduzIruvShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "dudeduziruv");
        var game = shots.Session<Main>(Main.SceneName, lastLevel: 14,
            g => g.currentState == TestState.AwaitingInput,
            (g, right) =>
            {
                var way = right ? g.correctAnswer : (AnswerDirection)(((int)g.correctAnswer + 1) % 4);
                g.ArrowClickedHandler(g.buttonsWidget!.Transform.Find(way.ToString())!.GameObject);
            });
        Assert.True(game._stats.correct > 0);
    }
}
