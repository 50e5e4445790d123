using Games.VodaRuruvoz;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Puzzles in the scene: the board shown, retries, the loss of a puzzle, a skip, the wheels' dragging.</summary>
public class VodaRuruvozRoundTests
{
    [Fact]
    public void A_puzzle_shows_its_fruit_sums_and_wheels_and_the_player_solves_it_from_the_screen()
    {
        using var host = Start(lastLevel: 20);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        Assert.Null(game.startError);
        var player = new VodaRuruvozPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first puzzle");

        var puzzle = game.puzzle!;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(puzzle.RowSum(i).ToString(), game.rowSums[i].Text);
            Assert.Equal(puzzle.ColumnSum(i).ToString(), game.colSums[i].Text);
        }
        Assert.Equal(puzzle.Asked, game.ActiveWheels.Count());
        Assert.Equal("Find the value of each fruit", game.Prompt);
        var values = player.Solve();
        foreach (var wheel in game.ActiveWheels) Assert.Equal(wheel.fruit!.Value, values[wheel.fruit.sprite!.SpriteName]);

        player.Answer(host, true);
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the next puzzle");
        Assert.Equal(1, game._stats.correct);
        Assert.Equal(2, game.topGamePanel!.GetCurrentRound());
        currentGameData = null;
    }

    internal static TestHost Start(int lastLevel)
    {
        var host = TestHost.Start(seed: 5);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        currentGameData = new MemoryGameData
        {
            gameName = "Fruit Slots", mainId = "18", dataBaseId = "1018", scene = Main.SceneName, lastLevel = lastLevel, isShowHTP = true,
        };
        return host;
    }
}
