/*
 * Plays a scripted session of the card game in the shared window: one wrong attempt, all the sets
 * of the fronts, one set of the backs, then the clock runs out into the results. Matches are found
 * by comparing the cards' faces in the game's state, and Tap turns each card only when the board
 * can take it. The closing counts depend on exactly this order of taps.
 */
using Games.MatchMaker;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;
using CardState = Games.MatchMaker.MatchMakerCard.State;

namespace Mindorra.Smoke;

/// <summary>The card game in a real window: pre-game panel, slides, the face-up deal, the turned cards, a wrong attempt, a set found, the backs of a double-sided board and the results.</summary>
[Collection(WindowCollection.Name)]
public class MatchMakerShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "matchmaker");
        SceneManager.LoadScene(MatchMaker.SceneName);
        var game = SceneObject.FindObjectOfType<MatchMaker>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 40;
        currentGameData!.lastLevel = 19; // a double-sided 5 × 4 board of pairs
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game._activeCards.All(c => !c.Moving), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-face-up");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(5);
        shots.Shot("3-turned");

        var first = game._activeCards[0];
        Tap(game, first);
        // A different front makes the attempt wrong, and the card must still be face down to be
        // turned.
        Tap(game, game._activeCards.First(c => c.frontFace != first.frontFace && c.state == CardState.BackFace));
        GameShots.Step(12);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => Ready(game), 60 * 5);
        // The list is copied first because Tap runs frames, during which the game may change its
        // own collection.
        foreach (var card in game._activeCards.Where(c => c.frontFace == first.frontFace).ToList()) Tap(game, card);
        GameShots.StepUntil(() => game._answeredCards.Count == 2 && Ready(game), 60 * 5);
        GameShots.Step(4);
        shots.Shot("5-set-found");

        // Grouping by front finishes one set before the next is begun, so no further wrong attempt
        // is made.
        foreach (var group in game._activeCards.Where(c => !game._answeredCards.Contains(c)).GroupBy(c => c.frontFace).ToList())
            foreach (var card in group) Tap(game, card);
        GameShots.StepUntil(() => game._currentMode == MatchMaker.MatchMode.BackFace && Ready(game), 60 * 5);
        var back = game._activeCards[3];
        foreach (var card in game._activeCards.Where(c => c.backFace == back.backFace).ToList()) Tap(game, card);
        // The answered cards are counted afresh for the backs, so two again means one set.
        GameShots.StepUntil(() => game._answeredCards.Count == 2 && Ready(game), 60 * 5);
        // A single card with no partner: it shows a turned back without counting as an attempt.
        Tap(game, game._activeCards.First(c => !game._answeredCards.Contains(c)));
        GameShots.Step(20);
        shots.Shot("5-backs");

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60);
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(1, game._stats.incorrect);
        // The 20 cards give ten pairs by their fronts, and one pair of backs makes 11.
        Assert.True(game._stats.correct >= 11, $"{game._stats.correct} sets");
    }

    private static bool Ready(MatchMaker g) => g.currentState == TestState.AwaitingInput && g._activeCards.All(c => !c.Moving);

    /// <summary>Taps a card once the board takes taps, and lets it turn.</summary>
    private static void Tap(MatchMaker g, MatchMakerCard card)
    {
        // Either the whole board is ready, or a set is already begun and no card is still
        // flipping. The second case lets the next card of a set be turned before the board is back
        // to waiting.
        GameShots.StepUntil(() => Ready(g) || g._flippedCards.Count > 0 && !g._activeCards.Any(c => c._flipTween is { Enabled: true }), 60 * 5);
        card.flip();
        GameShots.Step(20);
    }
}
