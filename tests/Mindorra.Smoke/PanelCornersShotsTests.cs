using Games.VodEvoraro;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Ui;
using static Mindorra.GameFramework;
using static Mindorra.Smoke.GameShots;

namespace Mindorra.Smoke;

/// <summary>
/// The corners of a game scene a new player meets on the way in, in a real window: the how-to read from the pre-game
/// card (and closed with its button), the first frames of the countdown once the card has gone, the pause panel of a
/// tester with the level menu open, and a house ad's own card opened from the banner.
/// </summary>
[Collection(WindowCollection.Name)]
public class PanelCornersShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_way_into_a_game_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "corners", "MINDORRA_CORNERS_SHOTS");
        var entry = GameData.Create(GameType.Memory);
        entry.gameName = "Color Dots";
        entry.scene = Main.SceneName;
        entry.isShowHTP = true;
        entry.scoreData.AddScore(410, 1);
        entry.scoreData.worldWideScore = 830;
        currentGameData = entry;
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        Step(50);
        shots.Shot("1-pregame");

        game.preGamePanel!.howToPlayButton!.Press();
        Step(40);
        Assert.True(game.howToPlayPanel!.IsOpen);
        Assert.True(game.howToPlayPanel.playButton!.GameObject.ActiveSelf);
        shots.Shot("2-howto-read");
        game.howToPlayPanel.playButton.Press();
        Step(30);
        Assert.False(game.howToPlayPanel.GameObject.ActiveSelf);

        // Play: the card leaves before the countdown fades in, so no frame shows both.
        game.preGamePanel.playGameButton!.Press();
        Step(8);
        shots.Shot("3-card-leaving");
        StepUntil(() => !game.preGamePanel.GameObject.ActiveSelf, 120);
        Step(6);
        shots.Shot("4-countdown-begins");
        Step(40);
        shots.Shot("5-countdown-3");
        StepUntil(() => game.currentState != TestState.Starting, 600);
        Step(30);

        game.pauseGamePanel!.ApplyUser(new UserData { isCheatMenuEnabled = true });
        game.PauseTheGame();
        Step(40);
        game.pauseGamePanel.cheatButton!.Press();
        Step(20);
        shots.Shot("6-pause-level-menu");
        game.pauseGamePanel.resumeButton!.Press();
        Step(40);
        shots.Shot("7-level-menu-in-play");

        AdsMediation.Reset();
        AdsMediation.CreateBanner("corners-banner", BannerPosition.BottomCenter);
        AdsMediation.ShowBanner("corners-banner");
        Step(40);
        SceneObject.FindObjectsOfType<Button>(true).First(b => b.GameObject.Name == "Action").Press();
        Step(20);
        Assert.NotNull(HouseAdCard.Showing);
        shots.Shot("8-house-ad-card");
        AdsMediation.Reset();
    }
}
