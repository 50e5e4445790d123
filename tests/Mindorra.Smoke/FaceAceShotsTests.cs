/*
 * Plays three rounds of the face game and saves a picture at each stage. Ready tells when the grid
 * takes taps, and Tap waits for it before each one, so the test follows the game's own pace. The
 * first round holds one wrong tap, the rest are answered from the game's current sequence, and so
 * the count of incorrect answers must end at exactly one.
 */
using Games.FaceAce;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The face-sequence game in a real window: pre-game panel, slides, the sequence, the grid, a wrong tap, its reveal, a clean round and the results.</summary>
[Collection(WindowCollection.Name)]
public class FaceAceShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "faceace");
        SceneManager.LoadScene(FaceAce.SceneName);
        var game = SceneObject.FindObjectOfType<FaceAce>()!;
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 3;
        currentGameData!.lastLevel = 15; // a 4 × 4 grid and a sequence of seven
        shots.ThroughPanels(game);

        // Waits for the moment when the third slot alone is lit, so the picture catches the
        // sequence part-way.
        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game._activeAnswerSlots.Count(s => s.OverlayAlpha > 0.9f) == 1
                                  && game._activeAnswerSlots[2].OverlayAlpha > 0.9f, 60 * 20);
        GameShots.Step(6);
        shots.Shot("3-sequence");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-grid");
        // Copied, so the list being walked stays the same if the game changes its own during the
        // taps.
        var sequence = game._currentSequence.ToList();
        Tap(game, sequence[0]);
        // Any tile will do whose face is not the second of the sequence.
        Tap(game, game._activeTiles.First(t => t.face != sequence[1]).face);
        GameShots.Step(30);
        shots.Shot("4-wrong");
        // The first two places are used up, one right and one wrong; with a sequence of seven,
        // five correct taps remain.
        foreach (var face in sequence.Skip(2)) Tap(game, face);
        GameShots.StepUntil(() => game._activeAnswerSlots.Any(s => !s.OwnFaceShown), 60 * 6);
        GameShots.Step(2);
        shots.Shot("4-reveal");

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        foreach (var face in game._currentSequence.ToList()) Tap(game, face);
        GameShots.StepUntil(() => game._activeAnswerSlots.Any(s => s.Hopping), 60 * 6);
        GameShots.Step(8);
        shots.Shot("5-celebrate");
        // The callback answers whatever rounds are left while the wait goes on; Tap steps frames
        // itself inside it.
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) foreach (var face in game._currentSequence.ToList()) Tap(game, face);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(1, game._stats.incorrect);
    }

    private static bool Ready(FaceAce g) =>
        g.currentState == TestState.AwaitingInput && g._activeTiles.All(t => t.allowInput) && g._activeAnswerSlots.All(s => s.OverlayAlpha < 0.5f);

    /// <summary>Taps the tile showing <paramref name="face"/> once the tiles take taps, and lets its face land.</summary>
    private static void Tap(FaceAce g, string face)
    {
        GameShots.StepUntil(() => Ready(g), 60 * 5);
        g.onTileClicked(g._activeTiles.First(t => t.face == face).GameObject);
        GameShots.Step(2);
    }
}
