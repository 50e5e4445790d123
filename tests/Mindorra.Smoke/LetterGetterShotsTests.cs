/*
 * Plays a scripted session of the letter-slots game in the shared window and saves a screenshot at
 * each stage. The answers are read from the game's own state, while tiles are moved by pointer
 * presses at their screen positions. Ready holds back each new word until the board takes input,
 * and Settle lets tiles come to rest between taps. After one right and one wrong word, the
 * remaining words are answered until the results panel opens.
 */
using System.Numerics;
using Games.LetterGetter;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The letter-slots game in a real window: pre-game panel, slides, a round, a tile in the hand, a right word, a wrong one, the results.</summary>
[Collection(WindowCollection.Name)]
public class LetterGetterShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "lettergetter");
        SceneManager.LoadScene(LetterGetter.SceneName);
        var game = SceneObject.FindObjectOfType<LetterGetter>()!;
        // Both ends of the difficulty range get the same time, and this is done before the panels
        // lead into the round.
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 25;
        currentGameData!.lastLevel = 12;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-round");

        var word = game._possibleWords[0];
        // The slots the player must fill, as indices into the word: with only the first letter of
        // a three-letter word given, this is 1 and 2.
        var free = Enumerable.Range(0, word.Length).Where(i => !game._round!.Given[i]).ToList();
        var tile = TileFor(game, word[free[0]]);
        // Both points are read before the press, because the tile moves away from its place once
        // it is held.
        var from = TestHost.ScreenPointOf(tile.GameObject);
        var to = TestHost.ScreenPointOf(game._answerLetters[free[0]].GameObject);
        // The tile is held 60% of the way to its slot for the screenshot, then carried the rest
        // and released there.
        GameShots.PressAndMove(from, Vector2.Lerp(from, to, 0.6f), 10);
        GameShots.Step(2);
        shots.Shot("4-drag");
        GameShots.MoveHeld(Vector2.Lerp(from, to, 0.6f), to, 4);
        GameShots.Release(to);
        GameShots.Step(2);
        Settle(game);
        foreach (var i in free.Skip(1)) Tap(TileFor(game, word[i]), game);
        GameShots.Step(12);
        shots.Shot("5-right");

        GameShots.StepUntil(() => Ready(game), 60 * 5);
        // As many lettered tiles as there are free slots, in board order. Should they happen to
        // spell a listed word, they are tapped in reverse order instead.
        var picks = game.ActiveTiles.Where(t => t.currentLetter.Length > 0).Take(free.Count).ToList();
        if (game._possibleWords.Contains(Spell(game, free, picks))) picks.Reverse();
        foreach (var pick in picks) Tap(pick, game);
        GameShots.Step(6);
        shots.Shot("6-wrong");

        // The callback plays only on frames where the board is ready and a listed word is still
        // unanswered; otherwise the session just runs on towards its end, within 3600 frames.
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (!Ready(game) || game._possibleWords.Except(game._answeredWords).FirstOrDefault() is not { } next) return;
            foreach (var i in Enumerable.Range(0, next.Length).Where(i => !game._round!.Given[i])) Tap(TileFor(game, next[i]), game);
        });
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game._stats.correct >= 1);
    }

    /// <summary>
    /// Gives the word that tapping the picks in order would make: given letters stay, and the k-th
    /// pick lands in the k-th free slot.
    /// </summary>
    private static string Spell(LetterGetter g, List<int> free, List<LetterGetterDraggableLetter> picks)
    {
        var chars = g._round!.Letters.ToCharArray();
        for (var k = 0; k < free.Count; k++) chars[free[k]] = picks[k].currentLetter[0];
        return new string(chars);
    }

    /// <summary>
    /// Besides the state, every active tile must accept input and be filled, and no tile that is a
    /// clone of another may remain in the scene.
    /// </summary>
    private static bool Ready(LetterGetter g) =>
        g.currentState == TestState.AwaitingInput && g.ActiveTiles.All(t => t.InputAllowed && t.draggable && t.filled)
        && !SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>().Any(t => t.cloneSource != null);

    private static LetterGetterDraggableLetter TileFor(LetterGetter g, char letter) =>
        g.ActiveTiles.First(t => t.currentLetter == letter.ToString());

    private static void Tap(LetterGetterDraggableLetter tile, LetterGetter g)
    {
        // The round can leave the input state partway through a loop of taps, so the remaining
        // ones do nothing.
        if (g.currentState != TestState.AwaitingInput) return;
        var at = TestHost.ScreenPointOf(tile.GameObject);
        GameShots.PressAndMove(at, at, 1);
        GameShots.Release(at);
        GameShots.Step(2);
        Settle(g);
    }

    /// <summary>
    /// Also stops when the state changes, since a completed word moves the game on whether or not a
    /// tile is still springing.
    /// </summary>
    private static void Settle(LetterGetter g) =>
        GameShots.StepUntil(() => g.currentState != TestState.AwaitingInput || !SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>().Any(t => t.IsSpringing), 60 * 3);
}
