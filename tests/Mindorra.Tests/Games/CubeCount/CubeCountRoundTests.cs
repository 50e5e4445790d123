/*
 * Runs the cube-counting game on a headless host and compares its own count with the cubes drawn
 * and the numbers on the buttons. Most tests get a game in play from Start, step it until it
 * awaits input, then answer, drag or knock cubes away. The test over many seeds calls the game's
 * setup and state methods directly instead, without stepping the host. Positions are read in the
 * tray's local space, so the column check holds while the tray turns.
 */
using System.Globalization;
using System.Numerics;
using Games.CubeCount;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in play headless: the block settles in its columns at every level, answers are taken once and only when asked, the tray turns by drag only then, cubes that leave the tray count out, and the clock ends the session wherever it runs out.</summary>
public class CubeCountRoundTests
{
    /// <summary>
    /// Sets the same time on the lowest and highest difficulty, so a level interpolated between
    /// them gets it too. The long default keeps the clock from ending a test early. The caller must
    /// dispose the returned host.
    /// </summary>
    private static (TestHost Host, CubeCount Game) Start(int level, int seed = 7, float seconds = 9999f)
    {
        var host = GameTestKit.StartHost(CubeCount.SceneName, lastLevel: level, seed: seed);
        var game = GameTestKit.Load<CubeCount>(host, CubeCount.SceneName, g =>
            g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = seconds);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game);
    }

    private static void AwaitAnswers(TestHost host, CubeCount game) =>
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 40, "the block to settle");

    /// <summary>Every cube rests upright in the column it was dropped into, the columns stacked without gaps.</summary>
    private static void AssertStandsInColumns(CubeCount game, string round)
    {
        var f = game.currentDifficulty.field;
        var columns = new Dictionary<(int, int), List<float>>();
        foreach (var cube in game.activeCubes)
        {
            var p = cube.Transform.LocalPosition;
            // Turns a local position back into a column index: the first column stands at (1 -
            // width) / 2 and the next ones follow 1.01 apart. For width 4 the first is at -1.5, so
            // a cube at 0.52 gives 2.02 / 1.01 = 2.
            var x = (p.X - (1 - f.width) * 0.5f) / 1.01f;
            var z = (p.Z - (1 - f.length) * 0.5f) / 1.01f;
            var column = ((int)MathF.Round(x), (int)MathF.Round(z));
            Assert.True(MathF.Abs(x - column.Item1) < 0.25f && MathF.Abs(z - column.Item2) < 0.25f, $"{round}: cube {cube.GameObject.Name} lies between columns at {p}");
            // The first and last number in a cube's name are its column, the middle one is left
            // out: "01 02 03" becomes "01 03", which must match the column it rests in.
            Assert.Equal(cube.GameObject.Name[..2] + cube.GameObject.Name[5..], $"{column.Item1:D2} {column.Item2:D2}");
            (columns.TryGetValue(column, out var list) ? list : columns[column] = new List<float>()).Add(p.Y);
        }
        foreach (var (column, ys) in columns)
        {
            // Sorted from the bottom up, cube i must be centred at 0.5 + i. A gap shows at once:
            // heights 0.5 and 2.5 fail at i = 1, where 1.5 is due.
            ys.Sort();
            for (var i = 0; i < ys.Count; i++)
                Assert.True(MathF.Abs(ys[i] - (0.5f + i)) < 0.2f, $"{round}: column {column} holds a cube at {ys[i]:0.00}, not at {0.5f + i}");
        }
        Assert.Equal(game.activeCubes.Count, columns.Values.Sum(c => c.Count));
    }

    [Fact]
    public void At_every_level_the_block_settles_in_its_columns_before_the_timeout_and_the_answers_hold_its_count()
    {
        var (host, game) = Start(level: 0);
        using var _ = host;
        // Each level is played twice, and those from 16 up four times, in rising order.
        var levels = Enumerable.Range(0, game.config.maxLevel + 1).SelectMany(l => Enumerable.Repeat(l, l >= 16 ? 4 : 2)).ToList();
        var seen = new List<int>();
        for (var i = 0; i < levels.Count; i++)
        {
            AwaitAnswers(host, game);
            var round = $"level {game.currentLevel} round {i}";
            var f = game.currentDifficulty.field;
            seen.Add(game.currentLevel);
            Assert.False(game.settleTimedOut, $"{round}: the block did not settle within {CubeCount.SettleTimeout} s");
            // The upper limit for holes is exclusive, hence the + 1. A 2×2×2 block with holes 0 to
            // 2 loses none or one, so 7 or 8 cubes remain.
            Assert.InRange(game.CubesInTray, f.Volume - f.maxHoles + 1, f.Volume - f.minHoles);
            AssertStandsInColumns(game, round);
            Assert.Contains(game.CubesInTray, game.answers.Select(a => a.answer));
            Assert.Equal(game.CubesInTray, CubeCountPlayer.CountOnTray(CubeCountPlayer.ShownFrame(host.LastDrawList)!));
            // The next block is built at the next level of the list (a single right answer never moves the level).
            if (i + 1 < levels.Count) game.currentLevel = levels[i + 1];
            // Clearing the run of right answers keeps every answer a single one, so the level set
            // above is the level the next block uses.
            game._stats.currentCorrect = 0;
            game.onAnswerClicked(game.answers.First(a => a.answer == game.CubesInTray));
            host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 10, "the next block");
        }
        // Equality with the plan proves that no answer moved the level behind the test's back.
        Assert.Equal(levels, seen);
    }

    [Fact]
    public void A_settled_block_left_alone_stops_moving_and_the_next_input_sets_it_going_again()
    {
        var (host, game) = Start(level: 6);
        using var _ = host;
        AwaitAnswers(host, game);
        var space = game.spinner!.GetComponent<PhysicsSpace>()!;
        // Waits out the idle time and the easing to a stop, plus half a second of slack, before
        // the snapshot is taken.
        host.StepSeconds(AmbientMotion.RestAfterSeconds + AmbientMotion.EaseSeconds + 0.5f);
        var steps = space.Steps;
        var poses = game.activeCubes.Select(c => (c.Transform.Position, c.Transform.Rotation)).ToArray();
        var tray = game.spinner.Transform.Rotation;
        host.Step(120);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        // The physics step counter must stand still as well: unchanged poses alone could also come
        // from a simulation that still runs on resting cubes.
        Assert.Equal(steps, space.Steps);
        Assert.Equal(poses, game.activeCubes.Select(c => (c.Transform.Position, c.Transform.Rotation)));
        Assert.Equal(tray, game.spinner.Transform.Rotation);

        // Moving the pointer is enough to wake the scene; no button is pressed.
        host.MoveTo(new Vector2(10, 10));
        host.Step(10);
        Assert.True(space.Steps > steps, "the physics goes on after an input");
        Assert.NotEqual(tray, game.spinner.Transform.Rotation);
        AssertStandsInColumns(game, "after the rest");
    }

    [Fact]
    public void Answers_count_only_while_asked_for_and_once_a_round_and_the_tray_turns_by_drag_only_then()
    {
        var (host, game) = Start(level: 2);
        using var _ = host;
        host.StepUntil(() => game.activeCubes.Any(c => c.GameObject.ActiveSelf), 120, "the cubes to drop");
        // A function, not a value, because both the count and the answers change from round to
        // round and must be looked up at each call.
        var right = () => game.answers.First(a => a.answer == game.CubesInTray);
        // The right answer comes too early here, so the state must not change and the tally below
        // must not include it.
        game.onAnswerClicked(right());
        Assert.Equal(TestState.ShowingTest, game.currentState);

        // Before the answers show, a drag does not turn the tray: it spins on by itself.
        var before = game.spinner!.x;
        host.Drag(new Vector2(100, 500), new Vector2(400, 500), steps: 10);
        var turned = Delta(before, game.spinner.x);
        // The drag covers 300 units across. Had it turned the tray at the rate seen below, Delta
        // would give about -60, well outside this range.
        Assert.InRange(turned, 0.1f, 10f);

        AwaitAnswers(host, game);
        before = game.spinner.x;
        host.Drag(new Vector2(100, 500), new Vector2(250, 500), steps: 10);
        // While answers are awaited, a drag of 150 units turns the tray by about 150 degrees, one
        // degree per unit.
        Assert.InRange(Delta(before, game.spinner.x), 140f, 160f);

        game.onAnswerClicked(right());
        // A second, wrong answer follows at once in the same round; the tally of one right and
        // none wrong shows it was dropped.
        game.onAnswerClicked(game.answers.First(a => a.answer != game.CubesInTray));
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 10, "the next block");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        before = game.spinner.x;
        host.Step(60);
        // With the next block showing, the tray spins by itself again, 30 to 42 degrees over 60
        // steps.
        Assert.InRange(Delta(before, game.spinner.x), 30f, 42f);
    }

    /// <summary>
    /// Signed turn between two angles across the 0/360 seam: from 350 to 20 gives 30, not -330.
    /// Results below -179 are moved up by 360, so a half turn reads as about +180 and the range is
    /// -179 up to 181.
    /// </summary>
    private static float Delta(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f is var d && d < -179f ? d + 360f : d;

    [Fact]
    public void A_cube_that_leaves_the_tray_counts_out_and_the_answers_still_come()
    {
        var (host, game) = Start(level: 4);
        using var _ = host;
        host.StepUntil(() => game.activeCubes.Count > 0 && game.activeCubes[^1].GameObject.ActiveSelf, 120, "the cubes to drop");
        // Taken before the knock, so the final count can be compared with the block as it was
        // built.
        var planned = game.CubesInTray;
        // The last cube is knocked far off the tray on its way down.
        var stray = game.activeCubes[^1];
        // Only a sideways speed is set; the game itself has to notice that the cube has left and
        // take it off its list before judging.
        stray.Rigidbody!.Velocity = new Vector3(25, 0, 0);
        AwaitAnswers(host, game);
        Assert.Equal(planned - 1, game.CubesInTray);
        Assert.DoesNotContain(stray, game.activeCubes);
        Assert.Equal(game.CubesInTray, CubeCountPlayer.CountOnTray(CubeCountPlayer.ShownFrame(host.LastDrawList)!));
        Assert.Contains(game.CubesInTray.ToString(CultureInfo.InvariantCulture), ShownAnswers(game));
    }

    [Fact]
    public void A_cube_that_falls_off_while_the_answers_wait_counts_out_and_the_buttons_follow()
    {
        var (host, game) = Start(level: 4);
        using var _ = host;
        AwaitAnswers(host, game);
        var before = game.CubesInTray;
        // The top cube is knocked far off the tray.
        var stray = game.activeCubes.MaxBy(c => c.Transform.LocalPosition.Y)!;
        stray.Rigidbody!.Velocity = new Vector3(30, 2, 0);
        host.StepUntil(() => !game.activeCubes.Contains(stray), 60 * 5, "the knocked cube to fall off");
        // The wait ends as soon as the cube is off the list; two more steps let the frame and the
        // button texts be read after that change.
        host.Step(2);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        // The count only has to drop, not by exactly one, since the knocked cube may take others
        // with it.
        Assert.True(game.CubesInTray < before);
        Assert.False(stray.GameObject.ActiveSelf, "the fallen cube is still shown");
        Assert.Equal(game.CubesInTray, CubeCountPlayer.CountOnTray(CubeCountPlayer.ShownFrame(host.LastDrawList)!));
        Assert.Contains(game.CubesInTray.ToString(CultureInfo.InvariantCulture), ShownAnswers(game));
    }

    /// <summary>
    /// Reads the texts on the buttons, not the stored answers, so a label that was not refreshed
    /// makes the tests fail.
    /// </summary>
    private static List<string> ShownAnswers(CubeCount game) => game.answers.Select(a => a.text!.Text).ToList();

    /// <summary>
    /// At every level over many seeds, a block that loses cubes over the tray's edge while it falls still shows the
    /// count judged on a button when the answers come, every button above 0, one step apart.
    /// </summary>
    [Fact]
    public void At_every_level_over_many_seeds_cubes_falling_off_leave_the_judged_count_on_a_button()
    {
        using var host = GameTestKit.StartHost(CubeCount.SceneName, lastLevel: 0, seed: 3);
        var game = GameTestKit.Load<CubeCount>(host, CubeCount.SceneName);
        game.currentGameTime = 60f;
        for (var level = 0; level <= game.config.maxLevel; level++)
            for (var seed = 0; seed < 40; seed++)
            {
                // Each pair of level and seed gets its own random sequence, as seed stays below
                // 1000: level 2, seed 5 uses 2005. A failure can be replayed from the numbers in
                // its message.
                using var _ = new RandomScope(new SeededRandom(level * 1000 + seed));
                var round = $"level {level} seed {seed}";
                // The order matters: the difficulty is worked out from the level, and the block is
                // then built from that difficulty.
                game.currentLevel = level;
                game.CalculateCurrentDifficulty();
                game.SetupTest();
                var built = game.CubesInTray;
                // At least one cube falls and at least one stays, so a count of zero never has to
                // appear on a button.
                var fallen = RandomExtensions.RandomRange(1, built);
                // Puts the cubes below the tray by hand, which stands in for a fall without
                // running the physics.
                foreach (var cube in game.activeCubes.RandomSubset(fallen)) cube.Transform.LocalPosition = new Vector3(0.3f, -6f, 0.2f);
                game.currentState = TestState.ShowingTest;
                // One direct call has to judge the fallen cubes and fill the buttons, as no frames
                // run in between.
                game.ShowingTestState();
                Assert.Equal(built - fallen, game.CubesInTray);
                var shown = ShownAnswers(game).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToList();
                Assert.True(shown.Contains(game.CubesInTray), $"{round}: {game.CubesInTray} cubes judged, the buttons show {string.Join(" ", shown)}");
                Assert.All(shown, v => Assert.True(v >= 1, $"{round}: a button shows {v}"));
                // One distinct difference between neighbours means an even series: 4, 5, 6, 7
                // gives 1, 1, 1.
                Assert.Single(shown.Zip(shown.Skip(1), (a, b) => b - a).Distinct());
                // Needed beside the check above, because four equal buttons would also have a
                // single difference, 0.
                Assert.True(shown.Distinct().Count() == shown.Count, $"{round}: two buttons show the same number: {string.Join(" ", shown)}");
            }
    }

    [Fact]
    public void The_clock_ends_the_session_while_the_cubes_still_fall()
    {
        // Five seconds is too short for this block to settle and be answered, so time runs out in
        // the middle of the fall.
        var (host, game) = Start(level: 20, seconds: 5f);
        using var _ = host;
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 12, "the results");
        // A round cut off by the clock counts neither as right nor as wrong.
        Assert.Equal(0, game._stats.total);
        Assert.DoesNotContain(game.activeCubes, c => c.GameObject.ActiveSelf);
    }
}
