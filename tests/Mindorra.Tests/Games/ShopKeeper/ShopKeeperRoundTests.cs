/*
 * Drives the real ShopKeeper scene through a TestHost, with taps and drags going in as screen
 * input and the game's fields read back to judge the result. Each test calls Round, which clears
 * process-wide state, loads the scene and steps until the first round accepts answers. From there
 * tests either tap products themselves, using the game's correctAnswers, or let a ShopKeeperPlayer
 * answer from what it saw. Nothing advances unless the host is stepped, so each check follows a
 * Step or StepUntil. Game data is static and is set to null at the end of a test.
 */
using Games.ShopKeeper;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: a tap order, a drag from slot to slot, a wrong fill then a right one, the level falling, time running out.</summary>
public class ShopKeeperRoundTests
{
    /// <summary>
    /// Returns with the shelves already shown and the answer slots empty. The caller owns the host
    /// and must dispose it.
    /// </summary>
    private static (TestHost Host, Main Game, ShopKeeperPlayer Player) Round(int lastLevel, float levelTime = 90f, int? levelDown = null)
    {
        var host = TestHost.Start(seed: 7);
        // These services keep static state, so without the resets a session from an earlier test
        // could leak into this one.
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        currentGameData = new MemoryGameData
        {
            gameName = "Shop Keeper", mainId = "5", dataBaseId = "1005", scene = Main.SceneName, lastLevel = lastLevel, isShowHTP = true,
        };
        // The same values go into both ends of the difficulty curve, so interpolation yields them
        // at whatever level the test is on or moves to.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            g.Config.lowestDifficulty.levelTime = g.Config.highestDifficulty.levelTime = levelTime;
            if (levelDown is { } down) g.Config.lowestDifficulty.score.levelDown = g.Config.highestDifficulty.score.levelDown = down;
        });
        Assert.Null(game.startError);
        // The player must exist before play starts, because it learns the answers by watching the
        // shelves fill; created later it would have nothing remembered.
        var player = new ShopKeeperPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 20, "the first round");
        return (host, game, player);
    }

    /// <summary>
    /// A shelf object can hold more slots than the level shows, so each is cut to the current
    /// columns before the slots without an answer are dropped. The result is the order in which
    /// taps fill them.
    /// </summary>
    private static List<ShelfSlot> InTapOrder(Main g) =>
        g.activeShelves.SelectMany(s => s.Slots.Take(g.currentDifficulty.columns)).Where(g.correctAnswers.ContainsKey).ToList();

    private static int Score(Main g) => g.topGamePanel!.scoreManager!.CurrentScore;

    /// <summary>
    /// The name identifies one product, since a round offers different products.
    /// </summary>
    private static Product RowProductOf(Main g, string name) => g.activeProducts.First(p => p.ProductName == name);

    [Fact]
    public void Taps_fill_the_answer_slots_in_shelf_then_column_order_and_a_right_fill_scores_every_product()
    {
        var (host, game, _) = Round(lastLevel: 20);
        // Ties the host to the end of the test, so it is disposed even when an assertion throws.
        using var _h = host;
        var order = InTapOrder(game);
        foreach (var slot in order)
        {
            host.Tap(RowProductOf(game, game.correctAnswers[slot]).GameObject);
            host.Step();
        }
        Assert.All(order, s => Assert.Equal(game.correctAnswers[s], s.Product?.ProductName));
        host.StepUntil(() => game.currentState == TestState.Transitioning, 120, "the verdict");
        // The count and the score go by product, not by round: a right fill of four slots adds 4
        // to correct and four times the score.
        Assert.Equal(order.Count, game._stats.correct);
        Assert.Equal(order.Count * game.currentDifficulty.score.correct, Score(game));
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 240, "the next round");
        Assert.Equal(1, game._stats.roundsCleared);
        currentGameData = null;
    }

    [Fact]
    public void A_wrong_fill_keeps_the_right_products_sends_the_wrong_ones_back_and_a_refill_is_judged_on_the_new_ones()
    {
        var (host, game, player) = Round(lastLevel: 20);
        using var _h = host;
        var order = InTapOrder(game);
        // Two products get swapped below, so a third is needed for at least one to stay right.
        Assert.True(order.Count >= 3);
        // Swapping the first two names and tapping in order puts each of them in the other's slot,
        // while the rest land correctly.
        var names = order.Select(s => game.correctAnswers[s]).ToList();
        (names[0], names[1]) = (names[1], names[0]);
        foreach (var n in names)
        {
            host.Tap(RowProductOf(game, n).GameObject);
            host.Step();
        }
        // The two placed wrong blush while they shake; the right ones keep their colours.
        host.StepUntil(() => game.currentState == TestState.IncorrectAnswer, 120, "the verdict");
        host.Step(5);
        Assert.All(order.Take(2), s => Assert.Equal(ShopKeeperLayout.WrongTint, s.Product!.sprite!.Color));
        Assert.All(order.Skip(2), s => Assert.Equal(Mindorra.Platform.Rendering.Color.White, s.Product!.sprite!.Color));
        host.StepUntil(() => player.ReadyForAnswer, 180, "the retry");
        Assert.Equal(order.Count - 2, game._stats.correct);
        var perProduct = game.currentDifficulty.score.correct;
        Assert.Equal((order.Count - 2) * perProduct, Score(game));
        // The wrong products have left their slots, while the right ones stay, marked as scored
        // and with their colliders off so they can't be picked up again.
        Assert.Null(order[0].Product);
        Assert.Null(order[1].Product);
        Assert.All(order.Skip(2), s => Assert.True(s.Product is { Scored: true, currentCollider.Enabled: false }));
        // A fill with two misplaced products counts as one wrong answer, not two.
        Assert.Equal(1, game._stats.incorrect);

        player.Answer(host, right: true);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 120, "the verdict");
        Assert.Equal(order.Count, game._stats.correct);
        Assert.Equal(order.Count * perProduct, Score(game)); // the products kept from the first fill earn nothing more
        currentGameData = null;
    }

    [Fact]
    public void A_placed_product_dragged_to_another_free_slot_empties_the_first_and_fills_the_second()
    {
        var (host, game, _) = Round(lastLevel: 20);
        using var _h = host;
        var order = InTapOrder(game);
        // A tap goes to the first free slot whichever product is tapped, so the product belonging
        // to order[1] lands in order[0]. That makes a placed product to drag.
        host.Tap(RowProductOf(game, game.correctAnswers[order[1]]).GameObject);
        host.Step(30);
        var copy = order[0].Product!;
        Assert.NotNull(copy);
        host.Drag(TestHost.ScreenPointOf(copy.GameObject), TestHost.ScreenPointOf(order[1].GameObject) + new System.Numerics.Vector2(0, -20), steps: 12);
        host.Step(30);
        Assert.Null(order[0].Product);
        Assert.Equal(game.emptyProductSprite, order[0].ProductName);
        Assert.True(order[0].AllowsDrop);
        // The same object has moved over; a second copy in the new slot would fail here.
        Assert.Same(copy, order[1].Product);
        currentGameData = null;
    }

    [Theory]
    [InlineData(20, 2)] // the second wrong fill moves the level down
    [InlineData(1, 2)]  // at the lowest level the answer counts start again: the round ends all the same
    [InlineData(1, 1)]  // a level that falls on one wrong answer ends the round on the first, even at the lowest level
    public void Wrong_fills_that_move_the_level_down_end_the_round_and_it_is_not_cleared(int lastLevel, int levelDown)
    {
        var (host, game, player) = Round(lastLevel, levelDown: levelDown);
        using var _h = host;
        var level = game.currentLevel;
        // Plays all but the last wrong fill, each followed by a retry. With levelDown 2 the loop
        // runs once; with 1 it is skipped and the first wrong fill already ends the round.
        for (var fill = 1; fill < levelDown; fill++)
        {
            player.Answer(host, right: false);
            host.StepUntil(() => player.ReadyForAnswer, 180, "the retry");
        }
        player.Answer(host, right: false);
        host.StepUntil(() => game.currentState is TestState.Transitioning or TestState.Idle or TestState.ShowingTest, 240, "the round's end");
        // The level can't fall below 0, so a game already there stays there.
        Assert.Equal(Math.Max(level - 1, 0), game.currentLevel);
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 240, "the next round");
        // The next round begins with no wrong answers counted, and the abandoned one was not added
        // to the cleared rounds.
        Assert.Equal((0, 0), (game._stats.roundsCleared, game._stats.currentIncorrect));
        currentGameData = null;
    }

    [Fact]
    public void Time_running_out_mid_round_ends_the_session_and_sends_the_placed_products_back()
    {
        var (host, game, _) = Round(lastLevel: 5, levelTime: 10f);
        using var _h = host;
        // Just the first slot is filled, so the round is still open when the time runs out.
        var first = InTapOrder(game)[0];
        host.Tap(RowProductOf(game, game.correctAnswers[first]).GameObject);
        host.Step(30);
        Assert.NotNull(first.Product);
        // The step limit of 60 * 12 leaves room beyond the ten-second level for the results to
        // open.
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 12, "the results");
        Assert.Null(first.Product);
        Assert.Equal(0, game._stats.roundsCleared);
        currentGameData = null;
    }
}
