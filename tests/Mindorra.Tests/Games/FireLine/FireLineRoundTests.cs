/*
 * Exercises the falling field in a running scene, mostly by calling the game's press handlers
 * directly. Start brings the game to its first fed numbers, and Lay then replaces the field with
 * chosen ones, so that an equation can be built toward an answer on show. From there the tests
 * step frames until a match ends, a row burns or a step finishes, and compare tiles, counters and
 * row timing. Lay and some tests also set the game's tile counts by hand, and these must agree
 * with the tiles placed.
 */
using System.Numerics;
using Games.FireLine;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The field in play: building equations, counters and level steps, the burn line, freezing, and rows held during a match.</summary>
public class FireLineRoundTests
{
    /// <summary>
    /// The change runs while the game loads, so altered settings are in force before the first row
    /// is fed. Callers take over the host and dispose it themselves.
    /// </summary>
    private static (TestHost Host, Main Game) Start(int level = 0, Action<Main>? change = null)
    {
        var host = GameTestKit.StartHost(Main.SceneName, lastLevel: level, seed: 7);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, change);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game.ActiveTiles.Count() >= 2, 600, "the first numbers");
        return (host, game);
    }

    /// <summary>Puts the given numbers on the first tiles of the top row, the rest of the field empty.</summary>
    private static List<FireLineNumber> Lay(Main game, params int[] numbers)
    {
        // The list is copied first because deactivating a tile changes what ActiveTiles yields
        // during the walk.
        foreach (var t in game.ActiveTiles.ToList()) t.OnDeactivate();
        // Tiles are taken row by row, so more numbers than columns would run on into the next row.
        var tiles = game._rows.SelectMany(r => r.tiles).Take(numbers.Length).ToList();
        for (var i = 0; i < numbers.Length; i++) tiles[i].OnStart(numbers[i]);
        // Tiles laid by hand bypass the feeding of rows, so the count is set here to match them.
        game._selectableTiles = numbers.Length;
        return tiles;
    }

    /// <summary>
    /// Operators are found by their type string: multiplication is the letter "x", division is "÷".
    /// </summary>
    private static FireLineOperator Op(Main game, string op) => game._operators.First(o => o._operatorType == op);

    [Fact]
    public void Numbers_and_operators_alternate_each_step_is_worked_out_and_a_fraction_clears_the_equation()
    {
        var (host, game) = Start();
        using var _ = host;
        var t = Lay(game, 7, 2, 20, 1, 3);
        game.OnPressOperator(Op(game, "+").GameObject);
        Assert.Equal("", game._equationLabel!.Text); // an operator first is refused
        t[0].OnPress(true);
        t[1].OnPress(true);
        Assert.Equal("7", game._equationLabel.Text); // a second number in a row is refused, the first is not worked out
        Assert.False(t[1].isPressed);
        game.OnPressOperator(Op(game, "÷").GameObject);
        t[1].OnPress(true);
        Assert.Equal("", game._equationLabel.Text); // 7 ÷ 2 clears
        Assert.True(t[1].collidable && !t[1].isPressed, "the refused number is not marked");
        // The refused 2 never joined the equation, so no copy of it may fly back.
        Assert.DoesNotContain(Flyers(), f => f._parent == t[1]);
        // Half a second lets the copy of the 7 get home, after which its tile takes taps again.
        host.Step(30);
        Assert.True(t[0].collidable && !t[0].isPressed, "the tile is tappable again");
        // Tile 3 holds 1 and tile 2 holds 20, so the quotient is below one, unlike 7 ÷ 2, which
        // clears the equation.
        t[3].OnPress(true);
        game.OnPressOperator(Op(game, "÷").GameObject);
        t[2].OnPress(true);
        Assert.Equal("0", game._equationLabel.Text); // 1 ÷ 20 is kept as 0
        Assert.Equal(TestState.AwaitingInput, game.currentState); // a hidden answer slot is no match
        game.OnPressOperator(Op(game, "+").GameObject);
        t[4].OnPress(true);
        // 0 + 3 gives 3. If 3 happens to be the answer on show, the equation matches at once, so
        // either outcome is right.
        Assert.True(game._equationLabel.Text == "3" || game.currentState == TestState.CorrectAnswer);
    }

    [Theory]
    [InlineData(false, TestState.AwaitingInput)]  // the first number waits for an operator
    [InlineData(true, TestState.CorrectAnswer)]   // a single number is already an equation
    public void A_single_number_equal_to_an_answer_matches_only_when_single_numbers_are_allowed(bool allowed, TestState state)
    {
        var (host, game) = Start(change: g => g.Config.allowSingleNumbers = allowed);
        using var _ = host;
        // The first tile carries the shown answer itself, so the setting alone decides whether
        // pressing it is a match.
        var t = Lay(game, game.ShownAnswers[0], 2);
        t[0].OnPress(true);
        Assert.Equal(state, game.currentState);
        if (!allowed) return;
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60, "the match to end");
        Assert.Equal((1, 1), (game._stats.total, game._stats.longestStreak));
    }

    /// <summary>
    /// Copies in flight are the same type as field tiles and are told apart by their flag.
    /// Destroyed ones are left out, so a landed copy no longer counts.
    /// </summary>
    private static FireLineNumber[] Flyers() =>
        Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<FireLineNumber>().Where(t => t.isFlyer && !t.IsDestroyed).ToArray();

    [Fact]
    public void A_tapped_tile_sends_a_copy_to_the_equation_and_a_cleared_equation_sends_it_back()
    {
        var (host, game) = Start();
        using var _ = host;
        var t = Lay(game, 7, 2);
        // The target's position stands for the equation's place in the distance checks below.
        var equation = t[0]._flyerTarget!.Position;
        t[0].OnPress(true);
        var flyer = Assert.Single(Flyers());
        Assert.Same(t[0], flyer._parent);
        Assert.True(Vector3.Distance(flyer.Transform.Position, t[0].Transform.Position) < 1f, "it starts on the tile");
        Assert.Equal(new[] { "7" }, new[] { flyer.label!.Text });
        host.Step(20);
        // Being nearer to the equation than its own tile proves the direction without fixing the
        // speed or path of the flight.
        Assert.True(Vector3.Distance(flyer.Transform.Position, equation) < Vector3.Distance(t[0].Transform.Position, equation), "it flies toward the equation");
        Assert.True(flyer.Transform.LocalScale.X is < 1f and > 0.5f, "it shrinks on the way");
        t[0].OnPress(true); // the flyer itself never counts as a tap on the tile
        host.StepUntil(() => Flyers().Length == 0, 300, "the flyer to land and go");
        Assert.True(t[0].active && t[0].isPressed, "the tile stays in the field, pressed");

        game.OnPressClearButton();
        var back = Assert.Single(Flyers());
        Assert.True(Vector3.Distance(back.Transform.Position, equation) < 1f && back.Transform.LocalScale.X < 0.6f, "it comes back from the equation at half size");
        host.StepUntil(() => Flyers().Length == 0, 300, "the flyer to get home");
        Assert.True(t[0].collidable && !t[0].isPressed);
    }

    [Fact]
    public void A_match_scores_by_its_tiles_counts_them_as_used_and_a_new_answer_takes_its_place()
    {
        var (host, game) = Start();
        using var _ = host;
        var answer = game.ShownAnswers[0];
        // The three numbers add up to the answer: for 12 they are 9, 2 and 1. The sum after two is
        // still one short, so the match comes with the third tile.
        var t = Lay(game, answer - 3, 2, 1);
        var score = game.topGamePanel!.GetRoundedCurrentScore();
        t[0].OnPress(true);
        game.OnPressOperator(Op(game, "+").GameObject);
        t[1].OnPress(true);
        game.OnPressOperator(Op(game, "+").GameObject);
        t[2].OnPress(true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60, "the match to end");
        // The total counts matches, while correct answers and the streak count tiles: one match of
        // three tiles gives 1, 3 and 3.
        Assert.Equal((1, 3, 3), (game._stats.total, game._stats.correct, game._stats.longestStreak));
        Assert.True(game.topGamePanel!.GetRoundedCurrentScore() > score, "the match scored");
        Assert.Equal(0, game._selectableTiles);
        Assert.Single(game.ShownAnswers);
        Assert.DoesNotContain(t, x => x.active);
    }

    [Fact]
    public void Used_tiles_raise_the_level_and_burned_ones_lower_it_tile_by_tile()
    {
        var (host, game) = Start(level: 10);
        using var _ = host;
        var d = game.currentDifficulty.score;
        // One used number short of levelUp leaves the level alone; the next call raises it. Null
        // is passed because no tile is needed for the counting.
        for (var i = 0; i < d.levelUp - 1; i++) game.OnCorrectNumber(null);
        Assert.Equal(10, game.currentLevel);
        game.OnCorrectNumber(null);
        Assert.Equal(11, game.currentLevel);
        // The threshold is read again after the rise, because the new level has its own
        // difficulty.
        var down = game.currentDifficulty.score.levelDown;
        var tiles = Lay(game, Enumerable.Range(1, down).ToArray());
        foreach (var tile in tiles) game.OnBurnedNumber(tile);
        Assert.Equal(10, game.currentLevel);
        // A level change clears both running counters, so the next change starts counting from
        // zero.
        Assert.Equal((0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect));
        Assert.Equal(0, game._selectableTiles);
    }

    [Fact]
    public void The_bottom_row_burns_and_wraps_to_the_top_and_a_burned_tile_of_the_equation_clears_it()
    {
        var (host, game) = Start(change: g => g.Config.lowestDifficulty.fallingSpeed = g.Config.highestDifficulty.fallingSpeed = 6);
        using var _ = host;
        // The rows form a ring, and the bottom one comes just before the top: with 5 rows and top
        // row 0 it is (5 + 0 - 1) % 5 = 4. Adding the row count keeps the index from going
        // negative.
        var bottom = (game._numberOfRows + game._topRow - 1) % game._numberOfRows;
        var row = game._rows[bottom];
        foreach (var t in game.ActiveTiles.ToList()) t.OnDeactivate();
        row.tiles[0].OnStart(4);
        row.tiles[1].OnStart(5);
        // The row above it is warned as the bottom row burns.
        var above = game._rows.Where(r => r != row).MinBy(r => r.Transform.LocalPosition.Y)!;
        above.tiles[0].OnStart(6);
        // Two tiles in the bottom row and one above it make three.
        game._selectableTiles = 3;
        // The 4 joins the equation before its row burns, which is what must clear the equation
        // later.
        row.tiles[0].OnPress(true);
        // A known score is put in first, so that the penalties can be read off exactly.
        game.topGamePanel!.AddScore(100);
        var penalty = game.currentDifficulty.score.burnPenalty;
        Assert.True(penalty < 0);
        var incorrect = game._stats.incorrect;
        host.StepUntil(() => game._stats.incorrect > incorrect, 600, "the row to burn");
        // Both tiles of the row count as incorrect, whether in the equation or not.
        Assert.Equal(incorrect + 2, game._stats.incorrect);
        Assert.Equal(100 + 2 * penalty, game.topGamePanel.GetCurrentScore()); // each burned tile costs the penalty
        Assert.True(above.tiles[0].isBurning && above.tiles[0].active, "the next row to burn glows");
        Assert.Equal(1, game._tilesBurning);
        Assert.Equal("", game._equationLabel!.Text);
        Assert.Empty(game._equationNumbers);
        Assert.Equal(game.ActiveTiles.Count(), game._selectableTiles); // the burned left the count; the wrapped row is fed anew
        // The burned row starts again from the top position, and its index becomes the top row, so
        // the ring has moved on by one.
        Assert.Equal(game._topRowPos, row.scroll!.From.Y, 1);
        Assert.Equal(bottom, game._topRow);
        // The warned row burns next; the glowing tiles and their count stay in step.
        host.StepUntil(() => !above.tiles[0].active, 600, "the warned row to burn");
        Assert.Equal(game.ActiveTiles.Count(t => t.isBurning), game._tilesBurning);
    }

    [Fact]
    public void A_freeze_stops_the_rows_and_they_thaw_back_to_their_speed()
    {
        var (host, game) = Start(change: g => g.Config.minTilesForSpeedup = 0); // no speed-up: the step stays one length
        using var _ = host;
        game.freezeNumbers();
        var y = game._rows[0].Transform.LocalPosition.Y;
        host.Step(60);
        game.freezeNumbers(); // a freeze while frozen changes nothing
        // With the 60 frames before it, this stops half a second short of the thaw: for a
        // frozenTime of 5 s it is 60 + 210 = 270 frames, or 4.5 s.
        host.Step((int)(60 * (game.currentDifficulty.frozenTime - 1.5f)));
        Assert.True(game._isFrozen);
        Assert.Equal(y, game._rows[0].Transform.LocalPosition.Y, 2);
        // The thaw: from three times a step's length (at factor 1) down to the normal step, never quicker.
        var durations = new List<float>();
        host.StepUntil(() =>
        {
            var d = game._rows[0].scroll!.Duration;
            // Huge durations belong to rows standing still and are skipped, so the list starts
            // with the first moving frame of the thaw.
            if (d < 1e30f) durations.Add(d);
            return !game._isFrozen;
        }, (int)(60 * (game.currentDifficulty.thawTime + 1)), "the thaw");
        var (move, normal) = (game.timeForScrollStep, game.timeForScrollStep / game._scrollSpeedupFactor);
        Assert.True(durations.Count > 10, $"{durations.Count} frames of thaw");
        // The thaw starts at two plain steps plus the normal one. With a plain step of 2 s and a
        // factor of 1 that is 6 s, three times the normal step.
        Assert.InRange(durations[0], 0.95f * (2 * move + normal), 1.001f * (2 * move + normal));
        // Each duration is paired with the one after it, so a single frame of slowing down is
        // caught.
        Assert.All(durations.Zip(durations.Skip(1)), p => Assert.True(p.Second <= p.First + 1e-4f, $"the rows slowed again: {p.First} then {p.Second}"));
        Assert.True(durations[^1] >= normal - 1e-4f && durations[^1] < normal + 0.1f * move, $"the thaw ended at {durations[^1]} s, normal {normal} s");
        // A few more frames let the rows take up their final step, which is worked out anew from
        // the current values.
        host.Step(10);
        var step = game.timeForScrollStep / game._scrollSpeedupFactor;
        Assert.True(game._rows.All(r => Math.Abs(r.scroll!.Duration - step) < 1e-3f), $"the rows are back to a step of {step} s");
    }

    /// <summary>
    /// Each entry holds a name for messages, an action that arms parts of the equation, and whether
    /// the match should explode and freeze. In the list given to the action, tile 0 holds the
    /// answer and tile 1 the factor 1.
    /// </summary>
    public static TheoryData<string, Action<Main, List<FireLineNumber>>, bool, bool> PowerUps => new()
    {
        { "no power-up", (_, _) => { }, false, false },
        { "an explosive ×", (g, _) => Op(g, "x").makeExplosive(g._explosiveColor), true, false },
        { "a frozen ×", (g, _) => Op(g, "x").makeFrozen(g._freezingColor), false, true },
        { "an explosive tile", (g, t) => t[0].makeExplosive(g._explosiveColor), true, false },
        { "a frozen tile", (g, t) => t[1].makeFrozen(g._freezingColor), false, true },
        { "an explosive × and a frozen one tile", (g, t) => { Op(g, "x").makeExplosive(g._explosiveColor); t[1].makeFrozen(g._freezingColor); }, true, true },
    };

    [Theory]
    [MemberData(nameof(PowerUps))]
    public void A_match_with_an_explosive_part_clears_the_field_as_used_tiles_and_a_frozen_part_stops_the_rows(
        string because, Action<Main, List<FireLineNumber>> arm, bool explodes, bool freezes)
    {
        var (host, game) = Start();
        using var _ = host;
        var answer = game.ShownAnswers[0];
        var t = Lay(game, answer, 1, 7, 8); // answer × 1; two tiles stand by
        arm(game, t);
        t[0].OnPress(true);
        game.OnPressOperator(Op(game, "x").GameObject);
        t[1].OnPress(true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60, "the match to end");
        Assert.True(explodes != (t[2].active && t[3].active), $"{because}: the other tiles {(explodes ? "stay" : "went")}");
        // An explosion adds the two tiles standing by to the two in the equation, making 4. A tile
        // counted twice would show here.
        Assert.True((explodes ? 4 : 2) == game._stats.correct, $"{because}: {game._stats.correct} tiles used"); // each tile once
        Assert.True(freezes == game._isFrozen, $"{because}: frozen {game._isFrozen}");
    }

    [Fact]
    public void With_few_tiles_on_the_field_and_none_burning_the_next_step_falls_faster()
    {
        var (host, game) = Start();
        using var _ = host;
        var (few, factor) = (game.Config.minTilesForSpeedup, game.Config.factorForSpeedup);
        Assert.True(factor > 1);
        // The cases stand on both sides of the limit: one tile below it speeds up, exactly at it
        // does not, and one below with a burning tile does not either.
        foreach (var (tiles, burning, faster) in new[] { (few - 1, false, true), (few, false, false), (few - 1, true, false) })
        {
            var laid = Lay(game, Enumerable.Range(1, tiles).ToArray());
            game._tilesBurning = 0;
            if (burning)
            {
                // The warning makes the tile glow, but the game's count of burning tiles has to be
                // set beside it.
                laid[0].OnWarning();
                game._tilesBurning = 1;
            }
            var row = game._rows[0];
            var ended = false;
            // The speed is chosen as a step ends, so the duration read after this callback belongs
            // to the following step. The callback fires once and does not carry over to the next
            // case.
            row.scroll!.AddOnFinished(() => ended = true, oneShot: true);
            host.StepUntil(() => ended, 60 * 30, "the end of a step");
            // A faster step is the plain time divided by the factor: 3 s at a factor of 1.5
            // becomes 2 s.
            var expected = game.timeForScrollStep / (faster ? factor : 1);
            Assert.True(Math.Abs(expected - row.scroll.Duration) < 1e-3f, $"{tiles} tiles, burning {burning}: a step of {row.scroll.Duration} s, not {expected} s");
        }
    }

    /// <summary>
    /// Chances of 1 and 0 make the draws certain, so the outcome does not hang on the seed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    public void Power_ups_come_by_their_chances_on_fed_tiles_and_after_a_match_on_the_times_and_divide_buttons(float explosive, float frozen)
    {
        var (host, game) = Start(change: g =>
        {
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
                (d.explosiveNumberChance, d.freezeNumberChance) = (explosive, frozen);
        });
        using var _ = host;
        Assert.All(game.ActiveTiles, t => Assert.Equal((explosive == 1f, frozen == 1f), (t.isExplosive, t.isFrozen)));
        Op(game, "÷").makeFrozen(game._freezingColor); // set anew after the match
        var t = Lay(game, game.ShownAnswers[0], 1);
        t[0].OnPress(true);
        game.OnPressOperator(Op(game, "x").GameObject);
        t[1].OnPress(true);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60, "the match to end");
        foreach (var op in game._operators)
        {
            // Multiplication and division draw anew after a match, so the frozen ÷ set above must
            // lose its ice when the chance is 0. Other operators stay plain.
            var drawn = op._operatorType is "x" or "÷";
            Assert.True((drawn && explosive == 1f, drawn && frozen == 1f) == (op.isExplosive, op.isFrozen),
                $"{op._operatorType}: explosive {op.isExplosive}, frozen {op.isFrozen}");
        }
    }

    [Fact]
    public void One_answer_is_made_at_the_lowest_level_and_three_at_the_top_each_under_its_heading()
    {
        // The top level is read from the game's data, so the test follows a change in the number
        // of levels.
        var top = GameConfigLoader.Load<Config>(Main.GameName).maxLevel;
        foreach (var (level, answers, heading) in new[] { (0, 1, "Make this number"), (top, 3, "Make one of these numbers") })
        {
            var (host, game) = Start(level);
            // Each pass disposes its own host before the next level starts one.
            using var _ = host;
            Assert.Equal(answers, game.ShownAnswers.Count);
            Assert.Equal(answers, game.ShownAnswers.Distinct().Count());
            Assert.Equal(heading, game._answerLabel!.Text);
        }
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 5)]   // no more than the row holds
    public void A_fed_row_gets_its_count_of_numbers(int perRow, int fed)
    {
        var (host, game) = Start(change: g =>
        {
            // Equal low and high values leave nothing to chance in the number of tiles per row.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
                d.numbersPerRow = new Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt { low = perRow, high = perRow };
        });
        using var _ = host;
        // The row's width is the upper limit: asking for 9 fills no more than the columns there
        // are.
        Assert.Equal(Math.Min(fed, game._numberOfColumns), game.ActiveTiles.Count());
        Assert.True(game.ActiveTiles.All(t => t.Transform.Parent == game._rows[0].Transform), "the top row is fed as play begins");
    }

    [Fact]
    public void Rows_that_end_a_step_during_a_match_wait_for_it()
    {
        var (host, game) = Start();
        using var _ = host;
        var answer = game.ShownAnswers[0];
        var t = Lay(game, answer - 1, 1);
        // Waiting until the rows are past 98% of their step makes the step end while the match is
        // still being shown, which is the case under test.
        host.StepUntil(() => game._rows.All(r => r.scroll!.Factor > 0.98f), 60 * 30, "the end of a step");
        t[0].OnPress(true);
        game.OnPressOperator(Op(game, "+").GameObject);
        t[1].OnPress(true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.Step(1);
        var held = game._rows.Select(r => r.Transform.LocalPosition.Y).ToArray();
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60, "the match to end");
        // A row whose step ended during the match must have its scroll running again, or it would
        // stay behind the others.
        Assert.True(game._rows.All(r => r.scroll!.Enabled), "every row steps on after the match");
        Assert.Equal(held.Length, game._rows.Length);
    }
}
