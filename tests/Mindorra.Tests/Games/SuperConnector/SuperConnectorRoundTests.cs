/*
 * Plays single rounds of the real scene and checks what lies on the board together with the
 * counters behind it. Most tests begin with Playing, which returns a board ready for input, then
 * drag through the host and wait with StepUntil before they assert. A drag moves a copy while the
 * tray piece stays behind, so the copy is followed through Copies and the tray piece through
 * copyOut and HitArea. The tests use one index for both lists: piece k of _correctAnswers belongs
 * in slot k of _wordAnswers.
 */
using Games.SuperConnector;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: drops that fit and that clash, a tap back to the tray, reset and skip.</summary>
public class SuperConnectorRoundTests
{
    /// <summary>
    /// The game starts one level below lastLevel, so lastLevel 9 plays level 8. It returns only
    /// once the tray can be used, so callers may drag at once.
    /// </summary>
    private static (TestHost Host, SuperConnector Game) Playing(int lastLevel)
    {
        // The seed is fixed because several tests search the dealt board with First for a certain
        // arrangement of slots, which throws when the board has none. Another seed can therefore
        // break them without any change in the game.
        var host = GameTestKit.StartHost(SuperConnector.SceneName, lastLevel, seed: 3);
        var game = GameTestKit.Load<SuperConnector>(host, SuperConnector.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        // Only its ReadyForAnswer check is used here; the tests make their own drags.
        var player = new SuperConnectorPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the first board");
        return (host, game);
    }

    /// <summary>
    /// The scene is searched anew on each read, so a StepUntil condition sees copies appear and
    /// vanish as the steps run.
    /// </summary>
    private static IEnumerable<SuperWord> Copies => SceneObject.FindObjectsOfType<SuperWord>().Where(w => w.IsCopy);

    /// <summary>Drags tray piece k onto a cell of its own slot that no other slot crosses, and lets it settle.</summary>
    private static void Drop(TestHost host, SuperConnector game, int k)
    {
        var piece = game._correctAnswers[k];
        // A cell shared with another slot could take the piece into that slot instead, so the drop
        // aims at an uncrossed one.
        var cell = piece.answer!.cells.First(c => !c.overlapping);
        host.Drag(TestHost.ScreenPointOf(piece._background!.GameObject), TestHost.ScreenPointOf(cell._background!.GameObject), steps: 8);
        // The wait ends when the copy has a slot, but also when no copy is left, as Any is false
        // on an empty sequence. A caller that expects the piece to stay must check that itself.
        host.StepUntil(() => !Copies.Any(c => c.IsDragging || c.currentAnswer == null), 60 * 5, "the piece to settle");
    }

    /// <summary>The board shows exactly the level's cells and slots, and the round's complexity is the sum of its slots.</summary>
    private static void AssertBoardOfTheLevel(SuperConnector game)
    {
        // The cast keeps the division from being done in integers, which would give 0 for every
        // level below maxLevel.
        var d = game.config.Interpolate((float)game.currentLevel / game.config.maxLevel);
        var cells = d.gridSize.width * d.gridSize.height;
        Assert.Equal(cells, game._cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(cells, game._activeCells.Count);
        Assert.Equal(d.answers, game._wordAnswers.Count);
        // At least, not equal: the figure is a highest value, so an earlier round may have set it
        // above the sum of this board.
        Assert.True(game._gameStats.highestComplexity >= game._wordAnswers.Sum(s => s.size));
    }

    private static void PressThroughQuestion(TestHost host, SuperConnector game, GameObject button) =>
        GameTestKit.PressThroughQuestion(host, game, button);

    /// <summary>
    /// The steps build on each other: a fitting drop is counted and marks its slot occupied, a tap
    /// on the copy frees the slot and the tray piece, and two fresh drops give the reset something
    /// to clear.
    /// </summary>
    [Fact]
    public void A_fitting_drop_stays_a_tap_sends_it_home_and_a_reset_keeps_the_puzzle()
    {
        var (host, game) = Playing(lastLevel: 8);
        var layout = game.layout;
        AssertBoardOfTheLevel(game);
        // Taken before the drop, so the check below is on the change and not on absolute counts.
        var (total, correct, incorrect) = (game._stats.total, game._stats.correct, game._stats.incorrect);
        Drop(host, game, 0);
        var copy = Assert.Single(Copies);
        Assert.Same(game._wordAnswers[0], copy.currentAnswer);
        Assert.True(game._wordAnswers[0].occupied);
        Assert.Equal(copy.ShownShapes, game._wordAnswers[0].cells.Select(c => c.currentShape));
        Assert.Equal((total + 1, correct + 1, incorrect), (game._stats.total, game._stats.correct, game._stats.incorrect));
        Assert.True(game._correctAnswers[0].copyOut);

        host.Tap(copy._background!.GameObject);
        host.StepUntil(() => !Copies.Any(), 60 * 3, "the copy to go home");
        Assert.False(game._wordAnswers[0].occupied);
        Assert.All(game._wordAnswers[0].cells, c => Assert.Equal("", c.currentShape));
        Assert.False(game._correctAnswers[0].copyOut);
        Assert.All(game._correctAnswers, p => Assert.True(p.HitArea!.Enabled));

        Drop(host, game, 0);
        Drop(host, game, 1);
        Assert.Equal(2, game._currentAnswers.Count);
        game.OnResetPressed();
        Assert.Equal(("Reset Puzzle?", "Would you like to reset this puzzle and restart the current round?"),
            (game.gamePopUp!.titleText!.Value, game.gamePopUp.descriptionText!.Value));
        // Declining closes the question opened by the direct call, so the reset that follows comes
        // from the button alone.
        game.gamePopUp.noButton!.OnClick.Invoke();
        PressThroughQuestion(host, game, game.topGamePanel!.resetRoundButton!.GameObject);
        Assert.Empty(Copies);
        Assert.Empty(game._currentAnswers);
        // The same layout object shows that the puzzle was kept; a newly dealt round brings
        // another object, which the skip test waits for.
        Assert.Same(layout, game.layout);
        Assert.All(game._wordAnswers, s => Assert.False(s.occupied));
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.All(game._correctAnswers, p => Assert.True(p.HitArea!.Enabled));
    }

    [Fact]
    public void Losing_the_focus_mid_drag_lets_the_piece_go_back_to_the_tray()
    {
        var (host, game) = Playing(lastLevel: 8);
        var piece = game._correctAnswers[0];
        var cell = piece.answer!.cells.First(c => !c.overlapping);
        // Without the release the copy is still held when the focus goes.
        host.Drag(TestHost.ScreenPointOf(piece._background!.GameObject), TestHost.ScreenPointOf(cell._background!.GameObject), steps: 8, release: false);
        Assert.Contains(Copies, c => c.IsDragging);
        host.SetApplicationFocus(false);
        // Checked with no step in between, so the loss of focus itself must end the drag.
        Assert.DoesNotContain(Copies, c => c.IsDragging);
        host.Release(); // the finger lifted over the board after the focus came back: too late to drop
        host.SetApplicationFocus(true);
        host.StepUntil(() => !Copies.Any(), 60 * 3, "the copy to go home");
        Assert.False(game._wordAnswers[0].occupied);
        Assert.Empty(game._currentAnswers);
        Assert.False(piece.copyOut);
        Assert.True(piece.HitArea!.Enabled);
    }

    [Fact]
    public void A_piece_that_clashes_with_a_crossing_goes_back_without_touching_the_board()
    {
        var (host, game) = Playing(lastLevel: 8);
        // The index found among the slots also picks the piece to drop, so that piece has to pass
        // through the crossing.
        var k = game._wordAnswers.FindIndex(s => s.cells.Any(c => c.overlapping));
        var slot = game._wordAnswers[k];
        var crossing = slot.cells.First(c => c.overlapping);
        // As if the other piece through the crossing showed another shape there.
        crossing.currentShape = SuperConnectorPictures.ShapeNames.First(s => s != crossing.correctShape);
        // Set along with the shape, so the cell reads as taken by one piece although no copy lies
        // there.
        crossing.numberOccupying = 1;
        // The correct count needs no check of its own, since a right answer would raise the total
        // too.
        var (total, incorrect) = (game._stats.total, game._stats.incorrect);
        Drop(host, game, k);
        // Drop can return while a copy still has a slot, so this waits until the copy is really
        // gone.
        host.StepUntil(() => !Copies.Any(), 60 * 3, "the copy to go home");
        Assert.False(slot.occupied);
        Assert.Empty(game._currentAnswers);
        Assert.False(game._correctAnswers[k].copyOut);
        // The clash shows as the copy settles, before any judging: nothing is counted.
        Assert.Equal((total, incorrect), (game._stats.total, game._stats.incorrect));
    }

    /// <summary>
    /// Unlike a clash at a crossing, this refusal is an answer: total and incorrect each rise by
    /// one, though the piece goes home and the board stays empty. The board must hold a piece of
    /// three and a suitable longer horizontal slot, or First throws.
    /// </summary>
    [Fact]
    public void A_piece_laid_along_a_longer_slot_is_judged_refused_and_counted_and_every_piece_can_be_dragged_again()
    {
        var (host, game) = Playing(lastLevel: 8);
        // A piece of three, and a longer slot across whose second cell no slot of three passes: the piece, held by its
        // middle, covers that slot's first three cells.
        var (piece, slot) = game._correctAnswers.Where(p => p.size == 3)
            .SelectMany(p => game._wordAnswers.Where(s => s.horizontal && s.size > 3 && s.cells[1].answers.All(a => a.size != 3)).Select(s => (p, s)))
            .First();
        var (total, correct, incorrect) = (game._stats.total, game._stats.correct, game._stats.incorrect);
        host.Drag(TestHost.ScreenPointOf(piece._background!.GameObject), TestHost.ScreenPointOf(slot.cells[1]._background!.GameObject), steps: 8);
        host.StepUntil(() => !Copies.Any(), 60 * 5, "the copy to go home");
        Assert.Equal((total + 1, correct, incorrect + 1), (game._stats.total, game._stats.correct, game._stats.incorrect));
        Assert.All(game._wordAnswers, s => Assert.False(s.occupied));
        Assert.All(slot.cells, c => Assert.Equal("", c.currentShape));
        Assert.Empty(game._currentAnswers);
        Assert.All(game._correctAnswers, p => Assert.True(p.HitArea!.Enabled));
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    [Fact]
    public void A_piece_in_another_free_slot_of_its_length_and_way_lies_there_but_counts_as_wrong_and_a_drag_holds_every_other_piece()
    {
        var (host, game) = Playing(lastLevel: 17);
        // Looks for two different slots of equal length and direction, where k is the piece to
        // drag and other the slot it is dropped in. Their shapes must differ, because with equal
        // shapes the piece would be right in either slot.
        var (k, other) = Enumerable.Range(0, game._wordAnswers.Count)
            .SelectMany(i => Enumerable.Range(0, game._wordAnswers.Count).Select(j => (i, j)))
            .First(p => p.i != p.j && game._wordAnswers[p.i].size == game._wordAnswers[p.j].size && game._wordAnswers[p.i].horizontal == game._wordAnswers[p.j].horizontal
                        && !game._wordAnswers[p.i].cells.Select(c => c.correctShape).SequenceEqual(game._wordAnswers[p.j].cells.Select(c => c.correctShape)));
        var slot = game._wordAnswers[other];
        var (total, correct, incorrect) = (game._stats.total, game._stats.correct, game._stats.incorrect);
        var piece = game._correctAnswers[k];
        host.Drag(TestHost.ScreenPointOf(piece._background!.GameObject), TestHost.ScreenPointOf(slot.cells.First(c => !c.overlapping)._background!.GameObject), steps: 8);
        host.StepUntil(() => !Copies.Any(c => c.IsDragging || c.currentAnswer == null), 60 * 5, "the piece to settle");
        var copy = Assert.Single(Copies);
        Assert.Same(slot, copy.currentAnswer);
        Assert.Equal(piece.ShownShapes, slot.cells.Select(c => c.currentShape));
        Assert.Equal((total + 1, correct, incorrect + 1), (game._stats.total, game._stats.correct, game._stats.incorrect));

        // Picking up another piece holds every other one, the one on the board too, until it is let go.
        var next = game._correctAnswers.First(p => p != piece);
        var cell = next.answer!.cells.First(c => !c.overlapping);
        host.Drag(TestHost.ScreenPointOf(next._background!.GameObject), TestHost.ScreenPointOf(cell._background!.GameObject), steps: 8, release: false);
        // The tray piece of the copy being dragged is in this list as well, so it is held like the
        // others.
        Assert.All(game._correctAnswers.Append(copy), p => Assert.False(p.HitArea!.Enabled));
        host.Release();
        host.StepUntil(() => !Copies.Any(c => c.IsDragging || c.currentAnswer == null), 60 * 5, "the piece to settle");
        Assert.True(copy.HitArea!.Enabled);
    }

    [Fact]
    public void A_skip_moves_on_to_the_next_round_of_the_new_level_and_changes_the_level_by_the_restart_offset()
    {
        // Level 8 deals 8 x 8 boards of six slots, level 7 7 x 7 boards of five.
        var (host, game) = Playing(lastLevel: 9);
        AssertBoardOfTheLevel(game);
        var level = game.currentLevel;
        var round = game.topGamePanel!.GetCurrentRound();
        // Read before the skip, because the skip changes the level and the difficulty with it.
        var offset = game.currentDifficulty.restartRankOffset;
        var first = game.layout;
        // Leaves a piece on the board, so the skip has a copy to hold and then to clear away.
        Drop(host, game, 0);
        game.OnSkipPressed();
        Assert.Equal(("Skip Puzzle?", "Do you want to skip this puzzle and move on to the next round?"),
            (game.gamePopUp!.titleText!.Value, game.gamePopUp.descriptionText!.Value));
        game.gamePopUp.noButton!.OnClick.Invoke();
        PressThroughQuestion(host, game, game.topGamePanel!.skipRoundButton!.GameObject);
        // While the board slides out nothing can be picked up, not even the piece lying on it.
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60, "the skip");
        host.Step(2);
        Assert.All(game._correctAnswers.Concat(Copies), p => Assert.False(p.HitArea!.Enabled));
        // Waits for both a new layout object and the input state, since a new board is not
        // playable until the game awaits input again.
        host.StepUntil(() => !ReferenceEquals(first, game.layout) && game.currentState == TestState.AwaitingInput, 60 * 10, "the next board");
        Assert.Equal(level + offset, game.currentLevel);
        Assert.Equal(round + 1, game.topGamePanel.GetCurrentRound());
        // A skipped round adds no solve time, even though a piece had been dropped in it.
        Assert.Empty(game._stats.responseTimes);
        Assert.Empty(Copies);
        AssertBoardOfTheLevel(game);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_prompt_shows_on_the_first_two_levels_only(int level, bool shown)
    {
        // One more than the wanted level, as the game starts one below: lastLevel 2 gives level 1.
        var (_, game) = Playing(lastLevel: level + 1);
        Assert.Equal(level, game.currentLevel);
        Assert.Equal(shown, game.descriptionPanelsManager!.GameObject.ActiveSelf);
        if (shown) Assert.Equal(LocalizationManager.Get("Prompt_SuperConnector"), game.Prompt);
    }

    /// <summary>
    /// Loads the scene without Playing, whose wait for a first board could not end here.
    /// </summary>
    [Fact]
    public void A_level_no_round_can_be_dealt_from_stops_the_game_at_its_start_with_the_reason()
    {
        var host = GameTestKit.StartHost(SuperConnector.SceneName, 4, seed: 3);
        // The change is handed to Load so that it is in place when the game checks its levels at
        // the start.
        var game = GameTestKit.Load<SuperConnector>(host, SuperConnector.SceneName, g => g.config.highestDifficulty.maxWordLength = 12);
        Assert.Contains("a slot of length", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
