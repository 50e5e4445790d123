/*
 * Drives the skip button through one shared test for a list of scenes. The game is played up to a
 * waiting round, the button is tapped, the question is checked and then answered yes. The
 * automatic player's ReadyForAnswer serves as the sign of a waiting round throughout: it must stay
 * true while the question is open, turn false after yes, and return with the next round.
 */
using System.Globalization;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Every puzzle game with a skip button shows it in the top bar while a round waits, and a tap on it asks first and,
/// answered yes, ends the round unsolved and brings the next one (the round counter moves on).
/// </summary>
public class SkipButtonTests
{
    public const string Title = "Skip Puzzle?", Text = "Do you want to skip this puzzle and move on to the next round?";

    public static TheoryData<string> GamesWithSkip => new(
        "puffer", "arbitraryScales", "derevorOzi", "ruvuvirivuDovev", "vodaRuruvoz", "superConnector", "latinSquares",
        "sudokuObjects", "gridLock", "letterGetter", "tourist", "nPuzzle", "rubiksFace");

    [Theory]
    [MemberData(nameof(GamesWithSkip))]
    public void The_skip_button_is_shown_asks_and_skips_the_round(string scene)
    {
        using var host = GameTestKit.StartHost(scene, lastLevel: 6, seed: 5);
        var game = GameTestKit.Load<GameFramework>(host, scene);
        var player = GameTestKit.PlayerFor(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 30, "the first round");
        host.Step(30);

        var bar = game.topGamePanel!;
        var skip = bar.skipRoundButton!.GameObject;
        Assert.True(skip.ActiveInHierarchy, "the skip button is hidden while a round waits");
        // A game without a round counter skips the number check at the end and is tested by its
        // state alone.
        var rounds = bar.roundCounter != null;
        var shownRound = rounds ? bar.roundUiWidget!.roundCurrent!.Value : null;

        host.Tap(skip);
        var popUp = game.gamePopUp!;
        host.StepUntil(() => popUp.IsOpen, 120, "the question");
        Assert.Equal(Title, popUp.titleText!.Value);
        Assert.Equal(Text, popUp.descriptionText!.Value);
        Assert.True(player.ReadyForAnswer, "the question alone ended the round");
        host.Step(30);
        host.Tap(popUp.yesButton!.GameObject);
        host.StepUntil(() =>
        {
            // An ad may open after yes, so its close button is tapped whenever it is found active
            // while waiting for the round to end.
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return !player.ReadyForAnswer;
        }, 60 * 20, "the round to end");
        // GameComplete also ends this wait, so that a skip that finishes the game fails promptly
        // at the state check below instead of running out the time limit.
        host.StepUntil(() => player.ReadyForAnswer || game.currentState == TestState.GameComplete, 60 * 30, "the next round");

        Assert.Equal(TestState.AwaitingInput, game.currentState);
        if (rounds)
        {
            var before = int.Parse(shownRound!, CultureInfo.InvariantCulture);
            Assert.Equal((before + 1).ToString(CultureInfo.InvariantCulture), bar.roundUiWidget!.roundCurrent!.Value);
        }
        Assert.Empty(host.Errors);
    }
}
