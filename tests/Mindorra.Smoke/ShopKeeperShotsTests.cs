/*
 * Plays the shelf game for a short level, saving the full shelves, the emptied slots, a wrong fill
 * and the results. Each fill waits for Ready, then Fill sends products to the free slots listed in
 * correctAnswers. The first fill swaps two products to force a mistake, and later ones are right
 * until the result panel opens.
 */
using Games.ShopKeeper;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The shelf game in a real window: pre-game panel, slides, full shelves, the empty slots with the row, a wrong fill and the results.</summary>
[Collection(WindowCollection.Name)]
public class ShopKeeperShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "shopkeeper");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 20f;
        currentGameData!.lastLevel = 16;
        shots.ThroughPanels(game);

        // The count check is needed because All is true for an empty list. Take limits the test to
        // the slots that the current number of columns puts to use.
        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game.activeShelves.Count > 0
            && game.activeShelves.All(s => s.Slots.Take(game.currentDifficulty.columns).All(x => x.sprite!.Alpha >= 0.99f)), 60 * 20);
        shots.Shot("3-shelves");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-row");
        Fill(game, swap: true);
        GameShots.Step(30);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) Fill(game, swap: false);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.Equal(6, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    /// <summary>
    /// The last condition wants at least one empty answer slot, so a board that is already filled
    /// is not filled again.
    /// </summary>
    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.productTween is { Enabled: false, Factor: >= 1f }
        && !Product.All.Any(p => p.IsFlying) && g.correctAnswers.Keys.Any(s => s.Product == null);

    /// <summary>Sends each free answer slot its product through the game's tap path; with <paramref name="swap"/> the first two change places.</summary>
    private static void Fill(Main g, bool swap)
    {
        var free = g.correctAnswers.Keys.Where(s => s.Product == null).ToList();
        var names = free.Select(s => g.correctAnswers[s]).ToList();
        // With the names A, B and C, the slots are sent B, A and C. A single free slot leaves
        // nothing to swap, so that fill is right.
        if (swap && names.Count >= 2) (names[0], names[1]) = (names[1], names[0]);
        for (var i = 0; i < free.Count; i++)
        {
            // The product is looked up at the moment of sending; if no visible one has the name,
            // the slot is skipped and stays empty.
            var product = g.activeProducts.FirstOrDefault(p => p.ProductName == names[i] && p.IsVisible);
            product?.SendCopyTo(free[i]);
        }
    }
}
