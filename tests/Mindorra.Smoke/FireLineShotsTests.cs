using Games.FireLine;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The falling-numbers game in a real window: pre-game panel, slides, the field, an equation under way, a match and the results.</summary>
[Collection(WindowCollection.Name)]
public class FireLineShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "fireline");
        var game = shots.Session<Main>(Main.SceneName, lastLevel: 12, Ready, Answer, seconds: 12f);
        Assert.True(game.resultGamePanel!.IsOpen);
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && Solution(g) != null;

    private static TwoTileSolution? Solution(Main g) => TwoTileSolver.Find(Tiles(g).Select(t => t.number).ToList(), g.ShownAnswers);

    private static List<FireLineNumber> Tiles(Main g) => g.ActiveTiles.Where(t => t.collidable).ToList();

    /// <summary>Right: the two tiles and operator that make an answer; wrong: the first number and an operator, left waiting.</summary>
    private static void Answer(Main g, bool right)
    {
        g.OnPressClearButton();
        var tiles = Tiles(g);
        if (Solution(g) is not { } s) return;
        tiles[s.First].OnPress(true);
        g.OnPressOperator(g._operators.First(o => o._operatorType == s.Operator).GameObject);
        if (right) tiles[s.Second].OnPress(true);
    }
}
