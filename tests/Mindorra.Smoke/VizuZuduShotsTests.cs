using Games.VizuZudu;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The cube-net game in a real window: pre-game panel, slides, the net over spinning cubes, a wrong tap, a right cube growing and the results.</summary>
[Collection(WindowCollection.Name)]
public class VizuZuduShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vizuzudu");
        var game = shots.Session<Main>(Main.SceneName, lastLevel: 14, Ready, Answer, seconds: 10f);
        Assert.True(game.resultGamePanel!.IsOpen);
    }

    private static bool Ready(Main g) => g.currentState == TestState.AwaitingInput && g.answerTween is { Enabled: false };

    private static void Answer(Main g, bool right)
    {
        var pick = right ? g.correctAnswer! : g.answerCubes.First(c => c != g.correctAnswer);
        g.OnCubeClicked(pick.GameObject);
    }
}
