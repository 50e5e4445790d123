/*
 * Loads a game scene through GameShots and refuses the game before stepping any frames itself,
 * then after 40 frames shoots the result and checks that the card is active in the scene while the
 * pre-game panel is not open.
 */
using Mindorra.Platform.Scene;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Smoke;

/// <summary>The card a game shows when its data is refused, in a real window.</summary>
[Collection(WindowCollection.Name)]
public class GameCannotStartShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_refused_game_shows_its_card_over_the_scene()
    {
        using var shots = new GameShots(shared, "cannot-start");
        SceneManager.LoadScene(Game.SceneName);
        var game = SceneObject.FindObjectOfType<Game>()!;
        game.Refuse("a refused picture set, for the screenshot");
        GameShots.Step(40);
        shots.Shot("card");
        Assert.True(game.cannotStartCard!.GameObject.ActiveInHierarchy);
        Assert.False(game.preGamePanel!.IsOpen);
    }
}
