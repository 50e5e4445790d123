/*
 * Drives the loaded scene through a `TestHost` and compares what the 9 × 9 working grid shows with
 * the same shifts made on a plain 3 × 3 pattern. Each test starts with `Playing`, which returns
 * only once the player reports the first round ready, because a drag before that may not be taken.
 * After a drag the tests wait for `_tilesMoving` to clear, then `AssertTiledAndAtRest` checks the
 * grid and `Block` cuts out the centre for comparison. Patterns are compared as text, so a failure
 * prints both.
 */
using System.Numerics;
using Games.RubiksFace;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: drags of every copy of a line, wrap and snap, the move count, reset, skip and the win.</summary>
public class RubiksFaceRoundTests
{
    private static (TestHost Host, RubiksFace Game, RubiksFacePlayer Player) Playing(int lastLevel, int seed = 3)
    {
        var host = GameTestKit.StartHost(RubiksFace.SceneName, lastLevel, seed);
        var game = GameTestKit.Load<RubiksFace>(host, RubiksFace.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new RubiksFacePlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first round");
        return (host, game, player);
    }

    /// <summary>The working grid shows one pattern tiled three times each way, every tile at rest in its own slot.</summary>
    private static int[,] AssertTiledAndAtRest(RubiksFace game)
    {
        var shown = game.ShownWorkingColours();
        for (var r = 0; r < 9; r++)
            for (var c = 0; c < 9; c++)
            {
                // Each cell must equal its counterpart in the top-left block, so cell (4, 7) is
                // held against cell (1, 1).
                Assert.Equal(shown[r % 3, c % 3], shown[r, c]);
                var tile = game._currentTileLayout[r, c];
                Assert.Equal(game._lastTileLocations[r, c], tile.Transform.LocalPosition);
                // The name goes with the slot held now, so a tile dragged from column 4 to column
                // 6 must carry the new column.
                Assert.Equal($"tile {r} {c}", tile.GameObject.Name);
            }
        // The loop compares tiles with `_lastTileLocations`, so two equal entries there would pass
        // it; 81 distinct positions rule that out.
        Assert.Equal(81, game._allTiles.Select(t => t.Transform.LocalPosition).Distinct().Count());
        var block = new int[3, 3];
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++) block[r, c] = shown[r, c];
        return block;
    }

    /// <summary>
    /// An offset of 3 takes rows and columns 3 to 5, the centre block that is matched against the
    /// target.
    /// </summary>
    private static int[,] Block(int[,] shown, int offset)
    {
        var block = new int[3, 3];
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++) block[r, c] = shown[r + offset, c + offset];
        return block;
    }

    [Fact]
    public void A_drag_moves_every_copy_of_its_line_snaps_to_slots_and_counts_one_move_only_when_the_line_moved()
    {
        var (host, game, player) = Playing(lastLevel: 12);
        var before = Block(game.ShownWorkingColours(), 3);
        Assert.Equal(Shifts.Text(game._startColors), Shifts.Text(before));

        player.Shift(host, (1, Shifts.Right));
        var after = AssertTiledAndAtRest(game);
        Assert.Equal(Shifts.Text(Shifts.Shift(before, 1, Shifts.Right)), Shifts.Text(Block(game.ShownWorkingColours(), 3)));
        Assert.Equal(1, game._stats.moves);

        player.Shift(host, (2, Shifts.Up));
        AssertTiledAndAtRest(game);
        // The expected pattern is built in the order of the drags: row 1 and column 2 share a
        // cell, so swapping the two shifts can give another pattern.
        Assert.Equal(Shifts.Text(Shifts.Shift(Shifts.Shift(before, 1, Shifts.Right), 2, Shifts.Up)), Shifts.Text(Block(game.ShownWorkingColours(), 3)));
        Assert.Equal(2, game._stats.moves);

        // Less than half a slot: every tile goes back to its slot and no move is counted.
        var tile = game._currentTileLayout[4, 4];
        var from = TestHost.ScreenPointOf(tile.GameObject);
        host.Drag(from, from + new Vector2(22, 0), steps: 4);
        host.StepUntil(() => !game._tilesMoving, 60 * 3, "the snap");
        AssertTiledAndAtRest(game);
        Assert.Equal(2, game._stats.moves);
        _ = after;
    }

    [Fact]
    public void A_line_dragged_past_the_edge_comes_round_on_the_other_side_and_keeps_following_the_finger()
    {
        var (host, game, _) = Playing(lastLevel: 12);
        var before = Block(game.ShownWorkingColours(), 3);
        var tile = game._currentTileLayout[3, 4];
        var row = Enumerable.Range(0, 9).Select(c => game._currentTileLayout[3, c]).ToList();
        var from = TestHost.ScreenPointOf(tile.GameObject);
        var step = RubiksFaceLayout.Step;
        // The finger stays down, so the checks that follow see the row in mid-drag, before any
        // snap.
        host.Drag(from, from + new Vector2(2 * step + 12, 0), steps: 10, release: false);
        var limit = game.extremePosition;
        Assert.All(row, t => Assert.InRange(t.Transform.LocalPosition.X, -limit, limit));
        var edge = game._lastTileLocations[3, 8].X;
        // Without the wrap, the leftmost tile would stand two slots and twelve pixels on from
        // column 0, right of column 1. A tile left of column 1 therefore must have come round from
        // the right edge.
        Assert.Contains(row, t => t.Transform.LocalPosition.X < game._lastTileLocations[3, 1].X);
        // The dragged tile stays under the finger: two slots and twelve pixels on from where it was pressed.
        Assert.InRange(tile.Transform.LocalPosition.X, game._lastTileLocations[3, 6].X + 11, game._lastTileLocations[3, 6].X + 13);
        // Eight more pixels of finger travel, from 12 to 20, must move the tile by the same eight,
        // within one pixel, although part of its row has already wrapped.
        host.MoveTo(from + new Vector2(2 * step + 20, 0));
        Assert.InRange(tile.Transform.LocalPosition.X, game._lastTileLocations[3, 6].X + 19, game._lastTileLocations[3, 6].X + 21);
        Assert.True(tile.Transform.LocalPosition.X < edge);
        host.Release();
        host.StepUntil(() => !game._tilesMoving, 60 * 3, "the snap");
        AssertTiledAndAtRest(game);
        Assert.Equal(Shifts.Text(Shifts.Shift(Shifts.Shift(before, 0, Shifts.Right), 0, Shifts.Right)), Shifts.Text(Block(game.ShownWorkingColours(), 3)));
        Assert.Same(tile, game._currentTileLayout[3, 6]);
        // A move is counted per drag, not per slot: two slots still make one.
        Assert.Equal(1, game._stats.moves);
    }

    [Fact]
    public void Reset_brings_back_the_start_colours_without_moving_tiles_and_restarts_the_round_clock()
    {
        var (host, game, player) = Playing(lastLevel: 12);
        player.Shift(host, (0, Shifts.Left));
        // The clone keeps the tile references from before the reset; holding the live array would
        // compare it with itself if the game changes it in place.
        var layout = (RubiksTile[,])game._currentTileLayout.Clone();
        host.StepSeconds(2);
        var clockBefore = game._stats.responseTime;
        game.OnResetAsked();
        var popUp = game.gamePopUp!;
        host.StepUntil(() => popUp.IsOpen, 120, "the question");
        Assert.Equal(RubiksFace.ResetTitle, popUp.titleText!.Value);
        host.Step(30);
        host.Tap(popUp.yesButton!.GameObject);
        // The condition also acts: while it waits for the question to close, it taps the close
        // button of an advert if one is showing.
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return !popUp.IsOpen;
        }, 60 * 20, "the question to close");
        Assert.Equal(Shifts.Text(game._startColors), Shifts.Text(Block(game.ShownWorkingColours(), 3)));
        AssertTiledAndAtRest(game);
        for (var r = 0; r < 9; r++)
            for (var c = 0; c < 9; c++) Assert.Same(layout[r, c], game._currentTileLayout[r, c]);
        // The response time must end more than one above its earlier reading, so the reset may not
        // put it back to zero. The move made before the reset stays counted too.
        Assert.True(game._stats.responseTime > clockBefore + 1f);
        Assert.Equal(1, game._stats.moves);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    [Fact]
    public void Skip_does_nothing_while_a_line_moves_and_skips_the_round_unjudged_while_the_grid_waits()
    {
        var (host, game, _) = Playing(lastLevel: 12);
        var level = game.currentLevel;
        var tile = game._currentTileLayout[4, 4];
        var from = TestHost.ScreenPointOf(tile.GameObject);
        host.Drag(from, from + new Vector2(30, 0), steps: 4, release: false);
        Assert.True(game._tilesMoving);
        // The state is still `AwaitingInput`, so the refusal on the next call comes from the
        // moving line and not from the state.
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.False(game.SkipRound());
        host.Release();
        host.StepUntil(() => !game._tilesMoving, 60 * 3, "the snap");

        Assert.True(game.SkipRound());
        Assert.Equal(TestState.SkippingRound, game.currentState);
        host.StepUntil(() => game.currentState != TestState.SkippingRound, 60 * 5, "the skip");
        // The expected level stops at 0: level 0 with an offset of -1 stays 0.
        Assert.Equal(Math.Max(0, level + game.currentDifficulty.restartRankOffset), game.currentLevel);
        Assert.Equal(0, game._stats.total);
    }

    [Fact]
    public void The_round_is_won_once_when_the_centre_shows_the_target_colours_exactly()
    {
        var (host, game, player) = Playing(lastLevel: 16, seed: 11);
        var (target, centre) = player.Seen();
        var path = LineShiftSearch.Solve(centre, target)!;
        // The player's own search, working from the colours on screen, must agree with the
        // distance the game stored for the round.
        Assert.Equal(game._targetDistance, path.Count);
        Assert.InRange(path.Count, 1, 6);
        var states = new List<TestState>();
        foreach (var move in path)
        {
            // On a shortest path no earlier step can already show the target, so a match before
            // the last move means a wrong path or a wrong comparison.
            Assert.False(game.CentreMatchesTarget());
            player.Shift(host, move);
            states.Add(game.currentState);
        }
        Assert.True(game.CentreMatchesTarget());
        Assert.Equal(TestState.CorrectAnswer, states[^1]);
        Assert.All(states.Take(states.Count - 1), s => Assert.Equal(TestState.AwaitingInput, s));

        // While the solved grid bounces, a drag is refused and a skip does nothing.
        host.Step(5);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        // `ToList` takes the positions now; a lazy query would be read only after the drag and
        // compare the tiles with themselves.
        var positions = game._allTiles.Select(t => t.Transform.LocalPosition).ToList();
        // The refusal is tested twice: by calling the handler directly, which must return null,
        // and then by a real drag through the host.
        Assert.Null(game.onTileDragged(game._currentTileLayout[4, 4]));
        var from = TestHost.ScreenPointOf(game._currentTileLayout[4, 4].GameObject);
        host.Drag(from, from + new Vector2(70, 0), steps: 4);
        Assert.Equal(positions, game._allTiles.Select(t => t.Transform.LocalPosition));
        Assert.False(game._tilesMoving);
        Assert.False(game.SkipRound());
        host.StepUntil(() => game.currentState is TestState.Transitioning or TestState.Idle or TestState.ShowingTest, 60 * 4, "the celebration");
        Assert.Equal(1, game._stats.correct);
        Assert.Equal(1, game._stats.total);
        Assert.Single(game._stats.responseTimes);
        Assert.True(game.topGamePanel!.GetRoundedCurrentScore() > 0);
    }
}
