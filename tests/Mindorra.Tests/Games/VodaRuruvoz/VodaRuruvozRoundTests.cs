/*
 * Runs the fruit-sums scene inside a test host and checks puzzles from the outside: what the board
 * shows, how the game state and counters move, and how the level and score follow. Start sets up
 * the host and the static session data, Play goes on from there to the first puzzle that waits for
 * an answer, and SetWheels places the wheels from the known fruit values instead of solving the
 * sums. The tests then submit, skip, drag or pause, and step the host until the expected state
 * arrives. The host is owned by the test, which disposes it, and the static currentGameData is set
 * back to null at a test's end.
 */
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
    /// <summary>
    /// Follows one puzzle from the pre-game screen to the next round, comparing the screen with the
    /// puzzle object behind it. The player sees only pictures and sum plates, so its success shows
    /// that the screen alone carries enough to solve the puzzle.
    /// </summary>
    [Fact]
    public void A_puzzle_shows_its_fruit_sums_and_wheels_and_the_player_solves_it_from_the_screen()
    {
        using var host = Start(lastLevel: 20);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        Assert.Null(game.startError);
        var player = new VodaRuruvozPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first puzzle");

        // Held before answering, since the game moves on to another puzzle object afterwards. The
        // loop below counts three rows and columns, so it relies on level 20 giving at least a 3 ×
        // 3 grid.
        var puzzle = game.puzzle!;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(puzzle.RowSum(i).ToString(), game.rowSums[i].Text);
            Assert.Equal(puzzle.ColumnSum(i).ToString(), game.colSums[i].Text);
        }
        Assert.Equal(puzzle.Asked, game.ActiveWheels.Count());
        // Every wheel has slid into view beside the grid.
        Assert.All(game.ActiveWheels, w => Assert.InRange(TestHost.ScreenPointOf(w.scrollView!.GameObject).X, 0f, Mindorra.Platform.Input.DesignSpace.Width));
        Assert.Equal("Find the value of each fruit", game.Prompt);
        // Solve finds values from the sums and knows nothing of the stored ones. Equality on each
        // wheel therefore means that the sums lead to the puzzle's own values for the fruits
        // asked, not merely to some set that fits.
        var values = player.Solve();
        foreach (var wheel in game.ActiveWheels) Assert.Equal(wheel.fruit!.Value, values[wheel.fruit.sprite!.SpriteName]);

        player.Answer(host, true);
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        host.Step(2);
        Assert.Single(game._stats.responseTimes); // the solve's time goes into "Avg Response"
        // ShowingTest comes back only when the next puzzle is being shown, so the round number
        // read after it is already 2 while the correct count must still be 1.
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the next puzzle");
        Assert.Equal(1, game._stats.correct);
        Assert.Equal(2, game.topGamePanel!.GetCurrentRound());
        currentGameData = null;
    }

    /// <summary>Every wheel snapped to its fruit's value, the first <paramref name="offBy"/> above it.</summary>
    private static void SetWheels(TestHost host, Main game, int offBy = 0)
    {
        // Values are fixed in a list before any wheel moves, and only the wheel at index 0 gets
        // the offset. With offBy 1 and a fruit worth 5, the first wheel goes to 6 and the others
        // to their true values. The wanted number must stand on an active label, or First throws
        // in the loop below.
        var wanted = game.ActiveWheels.Select((w, i) => (Wheel: w, Value: w.fruit!.Value + (i == 0 ? offBy : 0))).ToList();
        foreach (var (wheel, value) in wanted)
            wheel.childCenterer!.CenterOn(wheel.ActiveLabels.First(l => AnswerWheel.ValueOf(l.GameObject) == value).Transform);
        // Centring takes time, and the submit button is off while wheels move. Waiting for both
        // the chosen values and the button lets a caller invoke the check handler directly
        // afterwards.
        host.StepUntil(() => wanted.All(p => p.Wheel.ChosenValue == p.Value) && game.SubmitIsEnabled, 300, "the wheels to snap");
    }

    /// <summary>
    /// Hands back a running host, so the caller must dispose it. The change callback goes to Load
    /// and so edits the config before play is started from the pre-game screen.
    /// </summary>
    private static (TestHost Host, Main Game, VodaRuruvozPlayer Player) Play(int lastLevel, Action<Main>? change = null)
    {
        var host = Start(lastLevel);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, change);
        var player = new VodaRuruvozPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first puzzle");
        return (host, game, player);
    }

    /// <summary>
    /// An allowance of 0 loses the puzzle on the first wrong submission, and an allowance of 2 on
    /// the third: the run of wrong answers has to exceed the allowance, not just reach it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Wrong_submissions_are_retried_until_the_run_passes_the_allowance_which_loses_the_puzzle(int allowed, int wrongToLose)
    {
        var (host, game, player) = Play(8, g => g.Config.maxIncorrectAnswers = allowed);
        using var _ = host;
        var puzzle = game.puzzle;
        // Read from the game rather than taken from lastLevel, because a restart offset may start
        // the run at another level. Integer division then gives the expected drops: from level 8,
        // one wrong answer leaves 8, while two or three leave 7.
        var level = game.currentLevel;
        // Every wrong submission pushes the down counter; the second (levelDown 2) drops the level.
        int LevelAfter(int wrong) => level - wrong / 2;
        for (var wrong = 1; wrong < wrongToLose; wrong++)
        {
            SetWheels(host, game, offBy: 1);
            game.OnCheckAnswerHandler();
            Assert.Equal(TestState.AwaitingInput, game.currentState);
            // Both counters rise together during retries, and a retry costs no score. They part
            // only when the puzzle is lost: the total stays and the current run returns to 0.
            Assert.Equal((wrong, wrong, 0), (game._stats.incorrect, game._stats.currentIncorrect, game.topGamePanel!.GetCurrentScore()));
            Assert.Equal((LevelAfter(wrong), wrong % 2), (game.currentLevel, game.levelDownCount));
            // ReadyForAnswer also waits for the wrong-answer shake to end, so the wheels are not
            // set again in the middle of it.
            host.StepUntil(() => player.ReadyForAnswer, 120, "the retry");
            Assert.Same(puzzle, game.puzzle);
        }
        SetWheels(host, game, offBy: 1);
        game.OnCheckAnswerHandler();
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        Assert.Equal((wrongToLose, 0), (game._stats.incorrect, game._stats.currentIncorrect));
        Assert.Equal(LevelAfter(wrongToLose), game.currentLevel);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the next puzzle");
        Assert.NotSame(puzzle, game.puzzle);
        Assert.Equal(2, game.topGamePanel!.GetCurrentRound());
        // Three submissions with an allowance of 2 still leave a single response time, so the time
        // is recorded per finished puzzle and not per attempt.
        Assert.Single(game._stats.responseTimes);
        currentGameData = null;
    }

    /// <summary>
    /// The limits come from dividing the estimate: 24 / 1.5 = 16 and 24 / 0.5 = 48. A solve at
    /// exactly 16 s still counts toward a rise, while one at exactly 48 s does not yet count toward
    /// a drop.
    /// </summary>
    public static TheoryData<string, float, int, int> Speeds => new()
    {
        // estRound 24 s, correctMult 1.5, incorrectMult 0.5: up within 16 s, down beyond 48 s.
        { "quick", 8f, 1, 0 },
        { "exactly the rise's limit", 16f, 1, 0 },
        { "in between", 20f, 0, 0 },
        { "exactly the drop's limit", 48f, 0, 0 },
        { "slow", 60f, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_solve_counts_toward_a_rise_when_quick_and_a_drop_when_slow(string because, float elapsed, int up, int down)
    {
        var (host, game, _) = Play(8, g =>
        {
            // A level's settings are interpolated between these two ends, so equal numbers on both
            // make the limits the same at whatever level the run starts.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
                (d.time.estRound, d.time.correctMult, d.time.incorrectMult) = (24, 1.5f, 0.5f);
        });
        using var _ = host;
        // The wheels are set first because that steps the host and moves the clock. From here to
        // the check no step is taken, so the elapsed time stays what the row asks for.
        SetWheels(host, game);
        // Moving the start mark back makes the puzzle look as old as wanted without stepping
        // through up to 60 s. The subtraction could round, which would shift the two boundary
        // rows, so the next line checks that the exact value comes back.
        game._stats.responseTime = Mindorra.Platform.Time.GameTime.Time - elapsed;
        Assert.Equal(elapsed, Mindorra.Platform.Time.GameTime.Time - game._stats.responseTime); // the limits are met exactly
        game.OnCheckAnswerHandler();
        Assert.True((up, down) == (game.levelUpCount, game.levelDownCount), $"{because}: up {game.levelUpCount}, down {game.levelDownCount}");
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        currentGameData = null;
    }

    [Fact]
    public void After_a_skip_the_next_puzzle_is_built_at_the_lowered_level()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        // The number of wheels that the config gives at a level, found by the level's share of
        // maxLevel.
        int Wheels(int level) => config.Interpolate(level / (float)config.maxLevel).curAnswer;
        // Picks the lowest level that has more wheels than the one below it. Dropping one level
        // from there changes the wheel count, so a next puzzle built at the old level would show
        // up. First throws if the curve never adds a wheel.
        var level = Enumerable.Range(1, config.maxLevel).First(l => Wheels(l) > Wheels(l - 1));
        // With both offsets at 0 the run starts at exactly the level picked, which the first
        // assertion confirms before the skip.
        var (host, game, player) = Play(level, g => g.Config.lowestDifficulty.restartRankOffset = g.Config.highestDifficulty.restartRankOffset = 0);
        using var _ = host;
        Assert.Equal((level, Wheels(level)), (game.currentLevel, game.ActiveWheels.Count()));
        GameTestKit.PressThroughQuestion(host, game, game.topGamePanel!.skipRoundButton!.GameObject);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the next puzzle");
        Assert.Equal((level - 1, Wheels(level - 1)), (game.currentLevel, game.ActiveWheels.Count()));
        currentGameData = null;
    }

    /// <summary>
    /// The scene is only loaded and stepped, never started from the pre-game screen, so the error
    /// and its card must appear without any play. The message has to hold both the field's name and
    /// its value.
    /// </summary>
    [Fact]
    public void Data_the_scene_cannot_play_stops_the_game_at_load_naming_the_field()
    {
        using var host = Start(lastLevel: 4);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g => g.Config.highestDifficulty.curAnswer = 4);
        host.Step(5);
        Assert.Contains("curAnswer: 4", game.startError);
        Assert.NotNull(game.cannotStartCard);
        currentGameData = null;
    }

    /// <summary>
    /// The 400 is 800 × 0.5, and the bar drops the fraction after dividing by 8: 1013.4 / 8 = 126.7
    /// gives 126, 693.4 / 8 = 86.7 gives 86, and 600 / 8 = 75.
    /// </summary>
    public static TheoryData<string, float, int> LostPuzzleScores => new()
    {
        // incorrect 800, scoreMod 0.5, penaltyClamp 0.5, estRound 20 s; the top bar gains an eighth (8 rounds).
        { "quick: the speed part adds", 9.33f, 126 },            // 800 + 400 × (1 − 9.33 / 20) = 1013.4
        { "slow: the speed part takes off", 25.33f, 86 },        // 800 + 400 × (1 − 25.33 / 20) = 693.4
        { "very slow: the penalty stops at the clamp", 80f, 75 }, // 800 + 400 × max(−3, −0.5) = 600
    };

    [Theory]
    [MemberData(nameof(LostPuzzleScores))]
    public void A_lost_puzzle_scores_its_base_with_the_speed_part_clamped(string because, float elapsed, int gained)
    {
        var (host, game, _) = Play(8, g =>
        {
            g.Config.maxIncorrectAnswers = 0;
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
            {
                d.score.incorrect = 800;
                (d.time.estRound, d.time.scoreMod, d.time.penaltyClamp) = (20, 0.5f, 0.5f);
            }
        });
        using var _ = host;
        SetWheels(host, game, offBy: 1);
        game._stats.responseTime = Mindorra.Platform.Time.GameTime.Time - elapsed;
        // A second is worth 400 / 20 = 20 points before the division by 8. The two unclamped rows
        // lie 5.4 points above the next lower whole result, so about 0.27 s may pass during the
        // tap without changing the expected score.
        host.Tap(game.submitWidget!.GameObject);
        Assert.Equal((1, 0), (game._stats.incorrect, game._stats.currentIncorrect)); // the first wrong one loses the puzzle
        Assert.NotEqual(TestState.AwaitingInput, game.currentState);
        Assert.True(gained == game.topGamePanel!.GetCurrentScore(), $"{because}: {game.topGamePanel.GetCurrentScore()}");
        currentGameData = null;
    }

    [Fact]
    public void The_skip_asks_first_acts_only_while_the_puzzle_waits_lowers_the_level_and_the_next_puzzle_starts_a_fresh_run()
    {
        using var host = Start(lastLevel: 12);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        var player = new VodaRuruvozPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // ShowingTest is the state before the puzzle accepts an answer. The skip question can
        // already be opened in it, so the state has to be checked again when yes is pressed.
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 600, "the reels");
        Assert.True(game.topGamePanel!.skipRoundButton!.GameObject.ActiveSelf);
        // Too early: the puzzle does not wait for an answer yet; yes does nothing, and neither does submit.
        game.OnSkipPressed();
        Assert.Equal("Skip Puzzle?", game.gamePopUp!.titleText!.Value);
        Assert.Equal("Do you want to skip this puzzle and move on to the next round?", game.gamePopUp.descriptionText!.Value);
        game.gamePopUp.yesButton!.OnClick.Invoke();
        game.OnCheckAnswerHandler();
        Assert.Equal(TestState.ShowingTest, game.currentState);
        Assert.Equal(0, game._stats.total);

        host.StepUntil(() => player.ReadyForAnswer, 900, "the first puzzle");
        // One wrong submission gives the run a count of 1, without which the zero expected after
        // the skip would prove nothing.
        SetWheels(host, game, offBy: 1);
        game.OnCheckAnswerHandler();
        Assert.Equal(1, game._stats.currentIncorrect);
        host.StepUntil(() => player.ReadyForAnswer, 120, "the retry");
        var level = game.currentLevel;
        game.OnSkipPressed();
        host.Step(30);
        game.gamePopUp.yesButton.OnClick.Invoke();
        Assert.Equal(TestState.SkippingRound, game.currentState);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the next puzzle");
        // levelDecrease is added, so it has to be negative to lower the level. The final tuple
        // shows that the skip itself counts as neither correct nor incorrect: the one incorrect
        // answer is the earlier submission.
        Assert.Equal(level + game.Config.levelDecrease, game.currentLevel);
        Assert.Equal(2, game.topGamePanel.GetCurrentRound());
        Assert.Equal((0, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.currentIncorrect));
        currentGameData = null;
    }

    [Fact]
    public void Clearing_the_board_takes_every_fruit_and_wheel_away_within_the_time_it_gives()
    {
        var (host, game, _) = Play(20);
        using var _ = host;
        // Positions are copied before the clearing starts, because the checks below measure how
        // far each piece moved from where it stood.
        var cells = game.fruit.Select(f => f.Transform.LocalPosition).ToArray();
        var wheels = game.ActiveWheels.Select(w => (Wheel: w, X: TestHost.ScreenPointOf(w.scrollView!.GameObject).X)).ToList();
        // StartFallOff returns the seconds until the board is clear. The small margin added below
        // covers the last step, so a piece still on its way after that time fails the test.
        var end = game.StartFallOff();
        host.StepSeconds(end + 0.05f);
        for (var i = 0; i < cells.Length; i++)
            Assert.True(cells[i].Y - game.fruit[i].Transform.LocalPosition.Y > 700f, $"fruit {i} has not fallen away");
        foreach (var (wheel, x) in wheels)
            Assert.True(TestHost.ScreenPointOf(wheel.scrollView!.GameObject).X - x > Mindorra.Platform.Input.DesignSpace.Width / 2, "a wheel has not slid out");
        currentGameData = null;
    }

    [Fact]
    public void The_submit_button_fades_and_takes_no_press_while_a_wheel_is_dragged()
    {
        var (host, game, _) = Play(20);
        using var _ = host;
        var wheel = game.ActiveWheels.First();
        var from = TestHost.ScreenPointOf(wheel.scrollView!.GameObject);
        // Keeping the pointer down holds the wheel in its dragging state, so the button can be
        // checked before any snap begins.
        host.Drag(from, from - new System.Numerics.Vector2(0, 60), steps: 6, release: false);
        Assert.True(wheel.IsDragging);
        Assert.False(game.SubmitIsEnabled);
        Assert.Equal(0.3f, game.submitWidget!.Alpha);
        host.Release();
        host.StepUntil(() => !wheel.IsDragging, 300, "the snap");
        // One more step after the drag ends lets the button take up the wheel's new state before
        // it is read.
        host.Step();
        Assert.True(game.SubmitIsEnabled);
        Assert.Equal(1f, game.submitWidget.Alpha);
        // The drag may end on any number. What matters is that the value the wheel reports is the
        // one standing nearest the middle of its window.
        Assert.Equal(VodaRuruvozPlayer.Shown(wheel), wheel.ChosenValue);
        currentGameData = null;
    }

    [Fact]
    public void A_pause_during_the_spin_silences_the_reels_and_the_resume_brings_them_back_while_they_still_spin()
    {
        using var host = Start(lastLevel: 6);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        // Waits for both the flag and the sound, since a pause before the reels can be heard would
        // leave nothing to silence.
        host.StepUntil(() => game.isRolling && game._audioPlayer!.IsPlaying, 600, "the reels' sound");
        Assert.Same(game.spinningClip, game._audioPlayer!.Clip);
        host.Tap(game.topGamePanel!.pauseButton!.GameObject);
        host.StepUntil(() => game.pauseGamePanel!.IsOpen, 120, "the pause panel");
        Assert.True(game._audioPlayer.IsPaused);
        host.Tap(game.pauseGamePanel!.resumeButton!.GameObject);
        host.StepUntil(() => !game.pauseGamePanel.IsOpen, 120, "the pause panel to close");
        // Confirms that the reels are still turning after the resume. Had they stopped, playing
        // sound would be the wrong result and the next check would mean nothing.
        Assert.True(game.isRolling);
        Assert.True(game._audioPlayer.IsPlaying && !game._audioPlayer.IsPaused);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "the puzzle");
        Assert.False(game.isRolling);
        Assert.False(game._audioPlayer.IsPaused);
        currentGameData = null;
    }

    /// <summary>
    /// Must run before the scene is loaded. The fixed seed makes the puzzles repeat from run to
    /// run, and the resets clear static state that outlives an earlier host. The lastLevel given is
    /// not always the level played, since the config's restart offset can shift it.
    /// </summary>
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
