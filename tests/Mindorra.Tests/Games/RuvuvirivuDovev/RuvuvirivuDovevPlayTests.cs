/*
 * Drives the play field by dragging vials and the droplet, and reads the outcome from the game's
 * own fields. Open brings a seeded host to the first round that is ready for an answer. A pour
 * takes many frames, so tests call Settle after a drag before they read fills and counters; the
 * reset and skip test leaves that call out once, to act while a pour is still running.
 */
using Games.RuvuvirivuDovev;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The play field through the pointer: what can be picked up, what a drop does, the solve, reset, skip and the fallback puzzle.</summary>
public class RuvuvirivuDovevPlayTests
{
    private static (TestHost Host, Main Game, RuvuvirivuDovevPlayer Player) Open(int level = 0, Action<Main>? change = null)
    {
        var host = GameTestKit.StartHost(Main.SceneName, level, seed: 7);
        var game = GameTestKit.Load(host, Main.SceneName, change);
        var player = new RuvuvirivuDovevPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first round");
        return (host, game, player);
    }

    /// <summary>
    /// Waits for both conditions, because a vial dropped where nothing pours is still active on its
    /// way home while poursRunning is already 0.
    /// </summary>
    private static void Settle(TestHost host, Main game) =>
        host.StepUntil(() => game.poursRunning == 0 && game.activeBottle == null, 60 * 5, "the pour");

    [Fact]
    public void The_droplet_fills_the_cauldron_empties_a_pour_gives_what_fits_and_only_pours_count()
    {
        var (host, game, _) = Open();
        using var _ = host;
        // No amount solves this round, so every pour below can be made.
        game.targetVolume = 99;
        var (big, small) = (game.bottles[0], game.bottles[1]);

        // An empty vial cannot be picked up: dragged onto the cauldron it starts nothing.
        RuvuvirivuDovevPlayer.DragOnto(host, big.GameObject, game.cauldron!.GameObject);
        Assert.Equal((0, 0), (game.poursRunning, game._stats.moves));

        RuvuvirivuDovevPlayer.DragOnto(host, game.droplet!.GameObject, big.GameObject);
        Assert.False(game.droplet.Draggable, "the droplet is locked while a pour runs");
        Settle(host, game);
        // The droplet fills a vial to its capacity in one go, and filling is not counted as a
        // move.
        Assert.Equal(big.capacity, big.fill);
        Assert.Equal(0, game._stats.moves);

        // Onto itself: nothing but the way home.
        RuvuvirivuDovevPlayer.DragOnto(host, big.GameObject, big.GameObject);
        Settle(host, game);
        Assert.Equal((big.capacity, 0), ((int)big.fill, game._stats.moves));

        RuvuvirivuDovevPlayer.DragOnto(host, big.GameObject, small.GameObject);
        Settle(host, game);
        // A pour gives the smaller of what the source holds and what the target has room for. Here
        // the source is full and the target empty, so the two capacities stand for those amounts.
        var poured = Math.Min(big.capacity, small.capacity);
        // Expecting the second vial to be full relies on the first being at least as large, as it
        // is in this seeded round.
        Assert.Equal((big.capacity - poured, small.capacity), ((int)big.fill, (int)small.fill));
        Assert.Equal((1, poured), (game._stats.moves, game.gameStats.liquidTransferred));
        Assert.Equal($"{big.capacity - poured} oz", big.fillText!.Text);

        // Into a full vial nothing moves, but it is a move.
        RuvuvirivuDovevPlayer.DragOnto(host, big.GameObject, small.GameObject);
        Settle(host, game);
        // The move count rises to 2 while the liquid transferred stays at the amount of the first
        // pour.
        Assert.Equal((2, poured), (game._stats.moves, game.gameStats.liquidTransferred));
        Assert.Equal(TestState.AwaitingInput, game.currentState);

        RuvuvirivuDovevPlayer.DragOnto(host, small.GameObject, game.cauldron.GameObject);
        Settle(host, game);
        Assert.Equal(0f, small.fill);
        Assert.True(game.droplet.Draggable && big.Draggable);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_solve_scores_once_by_its_speed_and_the_round_moves_on()
    {
        var (host, game, player) = Open();
        using var _ = host;
        player.Solve(host);
        // Either state is accepted, since the game may already have left CorrectAnswer when Solve
        // returns.
        Assert.Contains(game.currentState, new[] { TestState.CorrectAnswer, TestState.Transitioning });
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next round");
        // The total grows by one for each pour and by one more for the solve, so after 2 pours it
        // stands at 3 and taking the pours off leaves 1.
        Assert.Equal((1, 1), (game._stats.correct, game._stats.total - player.Pours));
        Assert.Equal(player.Poured, game.gameStats.liquidTransferredTotal);
        Assert.True(game.topGamePanel!.GetCurrentScore() > 0);
        Assert.Equal(2, game.topGamePanel.GetCurrentRound());
    }

    [Fact]
    public void Reset_and_skip_act_only_while_the_game_waits_and_no_pour_runs()
    {
        var (host, game, _) = Open(level: 8);
        using var _ = host;
        var vial = game.bottles[0];
        // No Settle follows, so the skip and the reset below arrive while the droplet's pour is
        // still running and must change nothing.
        RuvuvirivuDovevPlayer.DragOnto(host, game.droplet!.GameObject, vial.GameObject);
        var level = game.currentLevel;
        game.SkipRound();
        game.ResetRound();
        Assert.Equal((TestState.AwaitingInput, level), (game.currentState, game.currentLevel));
        Settle(host, game);

        game.ResetRound();
        Settle(host, game);
        Assert.All(game.ActiveBottles, b => Assert.Equal(0f, b.fill));
        Assert.Equal((0, 0), (game._stats.moves, game.gameStats.liquidTransferred));

        game.SkipRound();
        Assert.Equal(TestState.Transitioning, game.currentState);
        // The offset is negative, so the skipped round lowers the level.
        Assert.Equal(level + game.currentDifficulty.restartRankOffset, game.currentLevel);
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next round");
        // The next round is still being shown, so neither way of skipping may move the state or
        // the level.
        var during = game.currentLevel;
        game.SkipRound();
        game.OnSkipPressed();
        Assert.Equal((TestState.ShowingTest, during), (game.currentState, game.currentLevel));
        Assert.Equal(0, game._stats.correct);
    }

    [Fact]
    public void When_no_draw_makes_a_puzzle_a_known_one_is_played_and_the_target_still_changes()
    {
        // Capacities of at most 2 never make a puzzle: every draw fails.
        var (host, game, player) = Open(change: g => g.Config.lowestDifficulty.maxVolume = g.Config.highestDifficulty.maxVolume = 2);
        using var _ = host;
        var first = game.targetVolume;
        // The sets are looked up by number of vials, 2 at this level, and the puzzle's capacities
        // must match one of them in the same order.
        Assert.True(first > 0 && FallbackPuzzles.Sets[2].Any(s => s.SequenceEqual(game.puzzle!.Capacities)));
        Assert.Contains(host.Logged, l => l.Message.Contains("a known puzzle is played"));
        player.Solve(host);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the second round");
        // The second round has to fall back as well, since the capacities are still limited to 2,
        // so a new target shows that the known puzzles do not simply repeat.
        Assert.NotEqual(first, game.targetVolume);
        Assert.Equal(game.targetVolume, player.Target);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_data_file_with_more_vials_than_the_grid_holds_is_refused_at_load()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, 0, seed: 1);
        // The spoiled value sits at the hardest end while the game opens at level 0, so the check
        // must cover the whole range and not just the level played. Load itself returns normally;
        // the refusal is read from startError and the card.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g => g.Config.highestDifficulty.numVials = 6);
        Assert.Contains("numVials 6 is outside 2…4", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
