using Games.VodEvoraro;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;
using static Mindorra.Smoke.GameShots;

namespace Mindorra.Smoke;

/// <summary>The coloured-dots game in a real window: screenshots of the pre-game panel, the slides, a round, the question and the results.</summary>
[Collection(WindowCollection.Name)]
public class VodEvoraroShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vodevoraro", "MINDORRA_VODEVORARO_SHOTS");
        SceneManager.LoadScene(Main.SceneName);
        // Built but not started yet: a short session with a fuller board than level 0 has.
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 14f;
        game.Config.lowestDifficulty.numCircles = 7;
        game.Config.lowestDifficulty.numAnswers = 2;
        shots.ThroughPanels(game);
        StepUntil(() => game.currentState != TestState.Starting, 600);
        Step(30);
        shots.Shot("3-remember");

        var level = game.level!;
        StepUntil(() => level.ShownDots.All(d => d.IsTappable), 600);
        Step(50);
        shots.Shot("4-question");
        var target = level.ShownDots.First(d => d.isCorrectCell);
        target.button!.Press();
        Step(12);
        shots.Shot("5-tapped");
        level.ShownDots.FirstOrDefault(d => !d.isCorrectCell)?.button!.Press();
        Step(30);
        shots.Shot("6-round-end");

        StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 30, () =>
        {
            if (level.ShownDots.Any() && level.ShownDots.All(d => d.IsTappable))
                foreach (var dot in level.ShownDots.Where(d => d.isCorrectCell)) dot.button!.Press();
        });
        Step(90);
        shots.Shot("7-results");
    }
}
