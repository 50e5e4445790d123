/*
 * Runs the game in its real scene and then reads its internal lists to see what a round did.
 * Playing brings the game to its first board that is ready for an answer; two tests stop there and
 * inspect it, one drags pieces and presses buttons itself, and two let TouristPlayer solve boards.
 * After a released drag, Settle has to run before the lists are read, because a dropped piece is
 * still moving. The drop test is one long sequence in which a step relies on the tray and board
 * that the step before it left behind.
 */
using System.Numerics;
using Games.Tourist;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: the pieces as built, drops that settle and that spring back, a placed piece taken again, reset, skip, the fall and the tray.</summary>
public class TouristRoundTests
{
    /// <summary>
    /// Callers share seed 5 and differ only in lastLevel. The wait gives up after 600 steps, so a
    /// scene that never offers a board fails here and not in a later assert.
    /// </summary>
    private static (TestHost Host, Tourist Game, TouristPlayer Player) Playing(int lastLevel)
    {
        var host = GameTestKit.StartHost(Tourist.SceneName, lastLevel, seed: 5);
        var game = GameTestKit.Load<Tourist>(host, Tourist.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new TouristPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first board");
        return (host, game, player);
    }

    /// <summary>The board cell at (row, col) of this round.</summary>
    private static TouristCell Cell(Tourist g, int row, int col) => g._activeCells[row * g.RowLength + col];

    /// <summary>Where offered piece i's first square belongs, by the round's own cut.</summary>
    private static TouristCell Home(Tourist g, int i)
    {
        // The answer position is the corner of the piece's array, which may itself be empty, so
        // the offset of the first filled square is added. With a corner at (2, 1) and a first
        // square at (0, 1), the result is cell (2, 2).
        var (row, col) = g._answerPositions[i];
        var (j, k) = ShapeTemplates.FirstFilled(g._answerShapes[i].shape);
        return Cell(g, row + j, col + k);
    }

    /// <summary>
    /// Passes once no copy is being dragged or sprung. That is also true when there are no copies
    /// at all, which is how a piece that went home ends the wait.
    /// </summary>
    private static void Settle(TestHost host) =>
        host.StepUntil(() => !Tourist.Copies.Any(c => c.IsDragging || c.GetComponent<SpringPosition>() is { IsPlaying: true }), 60 * 5, "the piece to settle");

    /// <summary>
    /// The piece is gripped by its first visible block, so the target must be the point meant for
    /// that square, which is what Home returns. With release false the drag stays held, and the
    /// caller must call host.Release.
    /// </summary>
    private static void DragFirstSquare(TestHost host, TouristShape piece, Vector2 to, bool release = true)
    {
        var first = piece.VisibleBlocks.First();
        host.Drag(TestHost.ScreenPointOf(first.GameObject), to, steps: 8, release: release);
    }

    [Fact]
    public void A_round_offers_pieces_in_distinct_colours_named_in_order_and_draws_the_pre_placed_ones_on_the_board()
    {
        var (_, game, _) = Playing(lastLevel: 13);
        var all = game._answerShapes.Concat(game._lockedShapes).ToList();
        Assert.Equal(game.currentDifficulty.shapes, all.Count);
        Assert.Equal(game.currentDifficulty.placedShapes, game._lockedShapes.Count);
        Assert.Equal(all.Count, all.Select(p => p.color).Distinct().Count());
        // Both sides are sorted as text, so the order of ten or more names does not matter: "shape
        // 10" comes before "shape 2" in both lists.
        Assert.Equal(Enumerable.Range(1, all.Count).Select(n => "shape " + n).Order(), all.Select(p => p.GameObject.Name).Order());
        foreach (var locked in game._lockedShapes)
        {
            // A pre-placed piece shows neither itself nor its thumbnail. It appears through its
            // four cells, which carry its letter and colour and have their colliders off.
            Assert.False(locked.GameObject.ActiveSelf);
            Assert.False(locked.thumbnail!.GameObject.ActiveSelf);
            Assert.Equal(4, locked.occupiedCells.Count);
            var letter = locked.VisibleBlocks.First().shape;
            Assert.All(locked.occupiedCells, c => Assert.Equal((letter, locked.color, false), (c.shape, c.color, c.colliderEnabled)));
        }
        Assert.Equal(game._answerShapes.Count, game._thumbnailShapes.Count(t => t.GameObject.ActiveSelf));
        // The free cells must be just enough for the offered pieces: three offered pieces need
        // twelve.
        Assert.Equal(4 * game._answerShapes.Count, game._activeCells.Count(c => c.IsFree));
    }

    [Fact]
    public void A_drop_settles_only_on_four_free_cells_and_a_placed_piece_can_be_taken_again_reset_or_skipped()
    {
        var (host, game, _) = Playing(lastLevel: 9);
        var piece = game._answerShapes[0];
        // Over a free cell from which another square would land on a taken cell or off the board: it springs back.
        var shape = ShapeTemplates.Filled(piece.shape).ToList();
        // Moves the whole shape so that its first square lies on c, then looks for a square that
        // does not fit. With a first square at (0, 1), another at (1, 0) and c at (2, 0), that
        // other square lands on (3, -1). The bounds must be tested before Cell is called, since it
        // flattens row and column, and column -1 would read the last cell of the row above.
        var wrong = game._activeCells.First(c => c.IsFree && shape.Any(s =>
        {
            int r = c.row + s.Row - shape[0].Row, k = c.col + s.Col - shape[0].Col;
            return r < 0 || k < 0 || r >= game.board.Rows || k >= game.RowLength || !Cell(game, r, k).IsFree;
        }));
        DragFirstSquare(host, piece, TestHost.ScreenPointOf(wrong.GameObject));
        Settle(host);
        Assert.Empty(Tourist.Copies);
        Assert.Empty(game._placedShapes);
        Assert.True(piece.GameObject.ActiveSelf && piece.thumbnail!.GameObject.ActiveSelf);

        // On its own cells it stays, and its cells take its letters.
        DragFirstSquare(host, piece, TestHost.ScreenPointOf(Home(game, 0).GameObject));
        Settle(host);
        var copy = Assert.Single(game._placedShapes);
        // What lies on the board is a copy that points back to the offered piece. The offered
        // piece stays in its list and is hidden, along with its thumbnail, while the copy is
        // placed.
        Assert.Same(piece, copy.cloneSource);
        Assert.Equal(4, copy.occupiedCells.Count);
        Assert.All(copy.occupiedCells, c => Assert.False(c.IsFree));
        Assert.False(piece.GameObject.ActiveSelf || piece.thumbnail!.GameObject.ActiveSelf);

        // Picked up again, its cells are free at once; let go over the tray it goes home.
        var tray = TestHost.ScreenPointOf(game._answersTween!.GameObject);
        // The drag is held so that the next two asserts see the state in mid-air, before the drop
        // decides where the piece goes.
        DragFirstSquare(host, copy, tray, release: false);
        Assert.Empty(game._placedShapes);
        Assert.All(copy.occupiedCells, c => Assert.True(c.IsFree));
        host.Release();
        Settle(host);
        Assert.Empty(Tourist.Copies);
        Assert.True(piece.GameObject.ActiveSelf && piece.thumbnail!.GameObject.ActiveSelf);

        // Reset sends the dropped pieces back and restarts the round's clock; the pre-placed ones stay.
        var taken = game._activeCells.Count(c => !c.IsFree);
        DragFirstSquare(host, piece, TestHost.ScreenPointOf(Home(game, 0).GameObject));
        Settle(host);
        // Lets the clock move on, so that a response time still counted from before the reset
        // would differ from resetAt.
        host.StepSeconds(2f);
        game.topGamePanel!.resetRoundButton!.Press();
        host.Step(20);
        Assert.Equal(Tourist.ResetTitle, game.gamePopUp!.titleText!.Value);
        game.gamePopUp.yesButton!.Press();
        // Read before Settle, which steps the host and moves the time past the moment of the
        // reset.
        var resetAt = GameTime.Time;
        Settle(host);
        Assert.Empty(Tourist.Copies);
        Assert.Empty(game._placedShapes);
        Assert.Equal(resetAt, game._stats.responseTime);
        Assert.Equal(taken, game._activeCells.Count(c => !c.IsFree));

        // Skip ends the round unscored and moves the level by the restart offset. With pieces left in the tray, the
        // placed and pre-placed pieces and the free cells all fall together; a reset during the fall changes nothing.
        DragFirstSquare(host, piece, TestHost.ScreenPointOf(Home(game, 0).GameObject));
        Settle(host);
        var level = game.currentLevel;
        game.topGamePanel.skipRoundButton!.Press();
        host.Step(20);
        Assert.Equal(Tourist.SkipTitle, game.gamePopUp.titleText!.Value);
        game.gamePopUp.yesButton!.Press();
        host.StepUntil(() => Tourist.Copies.Any(c => c._fallOffTween is { Enabled: true }), 60 * 5, "the fall");
        var board = game._placedShapes.Concat(game._lockedShapes).ToList();
        // One piece dropped above plus the pre-placed ones.
        Assert.Equal(1 + game.currentDifficulty.placedShapes, board.Count);
        Assert.All(board, p => Assert.Equal(game._cellFallDelay, p._fallOffTween!.Delay));
        Assert.All(game._activeCells.Where(c => c.IsFree), c => Assert.Equal(game._cellFallDelay, c._fallOffTween!.Delay));
        // Called directly, without the pop-up, to reach the game while the pieces are falling.
        game.ResetRound();
        Assert.Equal(board, game._placedShapes.Concat(game._lockedShapes));
        host.StepUntil(() => game.currentState is TestState.ShowingTest or TestState.AwaitingInput, 60 * 10, "the next round");
        Assert.Equal(level - 1, game.currentLevel);
        Assert.Equal(0, game._stats.moves);
    }

    [Fact]
    public void A_solved_board_drops_its_pieces_one_after_another_from_the_bottom_row_up()
    {
        var (host, game, player) = Playing(lastLevel: 9);
        player.Answer(host, right: true);
        host.StepUntil(() => Tourist.Copies.Any(c => c._fallOffTween is { Enabled: true }), 60 * 5, "the fall");
        var falling = game._placedShapes.Concat(game._lockedShapes).OrderBy(p => p._fallOffTween!.Delay).ToList();
        // Only the pieces the player dropped are held to separate delays here; the pre-placed ones
        // join in the order check below.
        var delays = game._placedShapes.Select(p => p._fallOffTween!.Delay).Order().ToList();
        Assert.Equal(delays.Count, delays.Distinct().Count());
        // Rows count downwards from 0, so Rows - 1 is the bottom row.
        Assert.Contains(falling[0].occupiedCells, c => c.row == game.board.Rows - 1);
        // Neighbouring delays lie at least one FallSeconds apart; the 1e-4 absorbs float rounding.
        for (var i = 1; i < delays.Count; i++) Assert.True(delays[i] - delays[i - 1] >= TouristLayout.FallSeconds - 1e-4f);
        // Nothing of a later piece lies below an earlier one in its columns.
        for (var i = 0; i < falling.Count; i++)
            foreach (var later in falling.Skip(i + 1))
                Assert.DoesNotContain(later.occupiedCells, l => falling[i].occupiedCells.Any(e => e.col == l.col && l.row > e.row));
    }

    [Fact]
    public void The_tray_lays_its_pieces_on_one_line_and_sizes_the_scroll_bar_from_the_thumbnails()
    {
        var (_, game, _) = Playing(lastLevel: 20);
        var line = game._answersGrid!.GetChildList();
        Assert.True(line.Count >= 4);
        for (var i = 1; i < line.Count; i++)
        {
            // A piece starts where the one before it ends, plus the padding: after a start of 0, a
            // width of 156 and a padding of 20 the next starts at 176.
            var before = TouristAnswerGrid.getBounds(line[i - 1]).Size.X;
            Assert.Equal(line[i - 1].LocalPosition.X + before + game._answersGrid._cellPadding, line[i].LocalPosition.X, 3);
            Assert.Equal(line[0].LocalPosition.Y, line[i].LocalPosition.Y);
        }
        var bar = game._answersScrollView!.HorizontalScrollBar!;
        var shown = game._thumbnailShapes.Where(t => t.GameObject.ActiveSelf).Sum(t => t.bounds.Size.X);
        // The result of ForegroundWidth is expected on the bar's Background. It is the thumbnails'
        // total plus one step, capped at the strip: 100 with a step of 36 gives 136, and 600 on a
        // strip of 456 gives 456.
        Assert.Equal(TrayMeasure.ForegroundWidth(shown, TouristLayout.StripWidth, TouristLayout.ThumbnailStep), bar.Background!.Width);
        var thumb = bar.Foreground!.Transform.GetChild(0).GameObject.GetComponent<Widget>()!;
        // The thumb is the tray width scaled by thumbnail step over piece step, rounded: 508 * 36
        // / 176 gives 104.
        Assert.Equal(TrayMeasure.ThumbWidth(TouristLayout.ThumbnailStep, TouristLayout.PieceStep, TouristLayout.TraySize.X), thumb.Width);
    }

    [Fact]
    public void A_piece_drawn_on_the_board_in_one_round_and_offered_in_a_later_one_lies_in_the_tray_within_reach()
    {
        var (host, game, player) = Playing(lastLevel: 13);
        var window = game._answersScrollView!.Panel!.WorldRect;
        var lockedBefore = new HashSet<TouristShape>();
        var offeredAgain = 0;
        for (var round = 0; round < 8 && game.currentState != TestState.GameComplete; round++)
        {
            host.Step(30);
            foreach (var piece in game._answerShapes)
            {
                if (lockedBefore.Contains(piece)) offeredAgain++;
                Assert.All(piece.VisibleBlocks, b => Assert.InRange(b.Transform.Position.Y, window.Y, window.Y + window.Height));
            }
            // Must be taken before the answer, which leads on to the next round and its own
            // pre-placed pieces. It is replaced and not added to, so a match means the round
            // directly before.
            lockedBefore = game._lockedShapes.ToHashSet();
            player.Answer(host, right: true);
            host.StepUntil(() => player.ReadyForAnswer || game.currentState == TestState.GameComplete, 60 * 20, "the next board");
        }
        // Without this the test could pass without having met a piece that moved from board to
        // tray.
        Assert.True(offeredAgain > 0, "no round offered a piece drawn on the board the round before");
    }
}
