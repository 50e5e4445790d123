/*
 * Drives the retrace mostly through the game's tile handlers, and once through taps on screen.
 * Play brings the scene to the point where input is accepted and puts the Known path in place, so
 * each test starts at position 0 and can name its tiles by cell. The tests then send events, step
 * the host where an animation must run, and read back state, position, score, colours and
 * counters.
 */
using Games.ROruv;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Retracing in the game's scene on a 3 × 3 grid with a known path (0,0) (1,0) (2,0) (2,1) (1,1): presses and drags onto
/// the next tile, the current one, a side neighbour, a far or diagonal tile, and repeated events; whole paths; the
/// failed path's reveal; the level moves at the start of a round.
/// </summary>
public class ROruvRetraceTests
{
    /// <summary>
    /// The bend matters: (1,1) is on the path yet diagonal to the first tile, while (0,1) touches
    /// the first tile but is off the path. The Steps table needs both kinds.
    /// </summary>
    private static readonly Cell[] Known = [new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(1, 1)];

    /// <summary>
    /// The caller owns the returned host and must dispose it, which each test does with its using
    /// line.
    /// </summary>
    private static (TestHost Host, Main Game) Play()
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 3);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        // The state alone is not enough to wait for: the first tile must accept input too, or the
        // first event could come too early.
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.GetTileAt(0).InputAllowed, 60 * 20, "the retrace");
        // Known and At both count on three columns, so another grid size must stop the test here.
        Assert.Equal((3, 3), (game.currentDifficulty.gridSize.width, game.currentDifficulty.gridSize.height));
        // The known path in place of the drawn one, and the retrace started again from its first tile.
        foreach (var tile in game.activeTiles) tile.ResetTile();
        // ToList gives each run a list of its own, so the shared Known array stays as it is.
        game.path!.path = Known.ToList();
        game.positionAlongPath = 0;
        game.EnableGrid();
        game.GetTileAt(0).EnableAccurateInput();
        game.GetTileAt(0).Highlight();
        return (host, game);
    }

    /// <summary>
    /// Tiles are stored row by row, three to a row: (2, 1) is index 5.
    /// </summary>
    private static Tile At(Main game, int x, int y) => game.activeTiles[3 * y + x];

    private static int Score(Main game) => game.topGamePanel!.GetCurrentScore();

    /// <summary>
    /// A press is judged wherever it lands, but a drag only on a side neighbour: (1,1) and (2,2)
    /// fail when pressed and are ignored when dragged onto. Position is not a count of right steps
    /// either: the drag onto (0,1) fails with position 1 and nothing scored.
    /// </summary>
    public static TheoryData<string, bool, int, int, TestState, int, int> Steps => new()
    {
        // what, by drag (after pressing the first tile), tile x, y → state, position, right steps scored
        { "press the current tile", false, 0, 0, TestState.AwaitingInput, 0, 0 },
        { "press the next tile", false, 1, 0, TestState.AwaitingInput, 1, 1 },
        { "press a side neighbour off the path", false, 0, 1, TestState.IncorrectAnswer, 0, 0 },
        { "press a far tile", false, 2, 2, TestState.IncorrectAnswer, 0, 0 },
        { "press a later tile of the path", false, 1, 1, TestState.IncorrectAnswer, 0, 0 },
        { "drag onto the next tile", true, 1, 0, TestState.AwaitingInput, 1, 1 },
        { "drag onto a side neighbour off the path", true, 0, 1, TestState.IncorrectAnswer, 1, 0 },
        { "drag diagonally onto a later tile of the path", true, 1, 1, TestState.AwaitingInput, 0, 0 },
        { "drag onto a far tile", true, 2, 2, TestState.AwaitingInput, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_of_a_retrace(string what, bool byDrag, int x, int y, TestState state, int position, int rightSteps)
    {
        var (host, game) = Play();
        using var _ = host;
        var first = At(game, 0, 0);
        var target = At(game, x, y);
        // Read before the events, to be compared at the end when a drag is ignored.
        var inputBefore = target.InputAllowed;
        var score = Score(game);
        if (byDrag)
        {
            // A drag starts with a press on the first tile, which by itself scores nothing and
            // leaves the position at 0, as the table's first row shows.
            game.TilePressedHandler(first);
            game.TileDraggedOverHandler(target);
        }
        else game.TilePressedHandler(target);

        Assert.True(state == game.currentState, $"{what}: {game.currentState}");
        Assert.True(position == game.positionAlongPath, $"{what}: position {game.positionAlongPath}");
        // Measured as a gain over the score before the events, so points already held do not
        // matter.
        Assert.True(score + rightSteps * game.currentDifficulty.score.correct == Score(game), $"{what}: score {Score(game)}");
        if (rightSteps > 0)
        {
            Assert.True(first.isFlipped && !first.InputAllowed, what + ": the first tile did not flip");
            // A press readies the tile pressed to go on from; a drag readies the tile after it for the finger.
            Assert.True(At(game, byDrag ? 2 : 1, 0).boxCollider!.Enabled, what + ": the tile to go on to lacks its full square");
        }
        if (state == TestState.IncorrectAnswer) Assert.Equal((ROruvLayout.Red, ROruvLayout.Cross), (target.sprite!.Color, target.pathSprite!.SpriteName));
        // A slip across a corner leaves the tile as it was, so it can still be reached later.
        if (byDrag && state == TestState.AwaitingInput && rightSteps == 0) Assert.Equal(inputBefore, target.InputAllowed);
        if (!byDrag && x == 0 && y == 0)
            Assert.True(!first.InputAllowed && At(game, 1, 0).boxCollider!.Enabled, "pressing the current tile readies the next");
    }

    [Fact]
    public void Repeated_events_on_the_tile_reached_change_nothing()
    {
        var (host, game) = Play();
        using var _ = host;
        var next = At(game, 1, 0);
        game.TilePressedHandler(At(game, 0, 0));
        game.TileDraggedOverHandler(next);
        // Taken after the first real step, so that just the repeated events are measured.
        var score = Score(game);
        game.TileDraggedOverHandler(next);
        game.TilePressedHandler(next);
        game.TileReleasedHandler(At(game, 0, 0));
        game.TileReleasedHandler(At(game, 0, 0));
        Assert.Equal((TestState.AwaitingInput, 1, score), (game.currentState, game.positionAlongPath, Score(game)));
        Assert.True(next.sphereCollider!.Enabled, "after letting go the tile reached can be pressed to go on");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_path_retraced_scores_every_step_and_the_completion(bool byDrag)
    {
        var (host, game) = Play();
        using var _ = host;
        var score = Score(game);
        if (byDrag)
        {
            game.TilePressedHandler(game.GetTileAt(0));
            // Starts at 1 because the press has already dealt with tile 0.
            for (var i = 1; i < Known.Length; i++) game.TileDraggedOverHandler(game.GetTileAt(i));
        }
        else
            for (var i = 0; i < Known.Length; i++) game.TilePressedHandler(game.GetTileAt(i));
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        // Five cells have only four steps between them; the completion brings the fifth award.
        Assert.Equal(score + Known.Length * game.currentDifficulty.score.correct, Score(game));
        // The flips run over frames, so the colours are read only after some steps.
        host.Step(30);
        Assert.All(Enumerable.Range(0, Known.Length), i => Assert.Equal(ROruvLayout.Green, game.GetTileAt(i).sprite!.Color));
        Assert.Equal(NodeType.End, game.GetTileAt(Known.Length - 1).pathTile!.nodeType);
        Assert.All(game.activeTiles, t => Assert.False(t.InputAllowed));
        // The game may already have gone past Idle when the condition is looked at, so either
        // state will do.
        host.StepUntil(() => game.currentState == TestState.Idle || game.currentState == TestState.ShowingTest, 120, "the next round");
        Assert.Equal(1, game._stats.correct);
        // The longest path is counted in cells, 5 here, not in steps.
        Assert.Equal(Known.Length, game.maxPathLength);
    }

    [Fact]
    public void Taps_on_screen_reach_the_game_once_each()
    {
        var (host, game) = Play();
        using var _ = host;
        var score = Score(game);
        host.Tap(ROruvPlayer.OnScreen(game.GetTileAt(0)));
        host.Tap(ROruvPlayer.OnScreen(game.GetTileAt(1)));
        // The tap on the first tile scores nothing and the second makes one step, so two taps give
        // position 1 and a single award.
        Assert.Equal(1, game.positionAlongPath);
        Assert.Equal(score + game.currentDifficulty.score.correct, Score(game));
        host.Tap(ROruvPlayer.OnScreen(game.GetTileAt(2)));
        Assert.Equal(2, game.positionAlongPath);
    }

    [Fact]
    public void A_failed_path_flips_the_rest_over_in_orange_and_keeps_the_green_of_the_steps_made()
    {
        var (host, game) = Play();
        using var _ = host;
        // Three presses bring the position to 2. Tiles 0 and 1 have been left behind and stay
        // green; tile 2 was reached but not left, so it turns orange with the rest.
        for (var i = 0; i < 3; i++) game.TilePressedHandler(game.GetTileAt(i));
        game.TilePressedHandler(At(game, 0, 2));
        host.Step(90);
        Assert.Equal([ROruvLayout.Green, ROruvLayout.Green, ROruvLayout.Orange, ROruvLayout.Orange, ROruvLayout.Orange],
            Enumerable.Range(0, Known.Length).Select(i => game.GetTileAt(i).sprite!.Color).ToList());
        Assert.Equal(ROruvLayout.Red, At(game, 0, 2).sprite!.Color);
        Assert.Equal(1, game._stats.currentIncorrect);
        Assert.Equal(0, game._stats.correct);
    }

    /// <summary>
    /// Both thresholds are 2. With 3 completed and 2 wrong both are met, and the move down wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 2, -1)]
    [InlineData(3, 2, -1)]
    public void The_level_moves_by_the_counters_when_a_round_begins(int completed, int wrong, int step)
    {
        var (host, game) = Play();
        using var _ = host;
        game.currentLevel = 5;
        // Must follow the change of level, so that the thresholds read next are those of level 5.
        game.CalculateCurrentDifficulty();
        var score = game.currentDifficulty.score;
        Assert.Equal((2, 2), (score.levelUp, score.levelDown));
        game._stats.currentCorrect = completed;
        game._stats.currentIncorrect = wrong;
        game.ApplyLevelMoves();
        Assert.Equal(5 + step, game.currentLevel);
        // A move uses the counters up; if they stayed, the same two answers would move the level
        // again.
        if (step != 0) Assert.Equal((0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect));
    }
}
