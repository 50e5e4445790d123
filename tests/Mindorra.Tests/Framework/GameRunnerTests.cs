/*
 * Tests the loop that drives a game from state to state, one step per frame. ProbeGame stands in
 * for a real game: its script says which state follows, waitFrames makes a state last longer, and
 * calls records each step with its frame number. A test sets these up, launches the runner, steps
 * the host and then compares the recorded frames. xUnit creates a new instance for each test, so
 * the constructor and Dispose give each one its own host and game.
 */
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.UI.Game_panels;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.Framework;

public class GameRunnerTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();
    private readonly ProbeGame _game;

    public GameRunnerTests()
    {
        // Static state shared with the framework, so it is set for each test and cleared again in
        // Dispose.
        currentGameData = new MemoryGameData { gameName = "Probe", lastLevel = 0 };
        _game = new GameObject("game").AddComponent<ProbeGame>();
        // Rounds are the default here so that no clock can end a session; the tests about time
        // choose their own end type.
        _game.endType = GameEndType.Round;
    }

    public void Dispose()
    {
        currentGameData = null;
        _host.Dispose();
    }

    /// <summary>
    /// Keeps the order of the calls, so [0] is the first frame in which the state ran and [^1] the
    /// last.
    /// </summary>
    private int[] FramesOf(TestState state) => _game.calls.Where(c => c.State == state).Select(c => c.Frame).ToArray();

    [Fact]
    public void Each_state_takes_one_frame_and_a_state_that_returns_itself_runs_again_next_frame()
    {
        _game.script[TestState.Starting] = () => TestState.ShowingTest;
        // AwaitingInput gets no script of its own and stays in place, which supplies the repeated
        // state at the end of the expected sequence.
        _game.script[TestState.ShowingTest] = () => TestState.AwaitingInput;
        _game.LaunchRunner(TestState.Starting);
        // The runner waits for the end of the frame it was launched in.
        Assert.Empty(_game.calls);
        Assert.Empty(_game.preGameFrames);

        _host.Step(6);

        var sequence = _game.calls.Select(c => c.State).ToArray();
        // Only the first four steps are compared, because the number of further waiting steps
        // depends on how many frames were run.
        Assert.Equal([TestState.Starting, TestState.ShowingTest, TestState.AwaitingInput, TestState.AwaitingInput], sequence[..4]);
        var frames = _game.calls.Select(c => c.Frame).ToArray();
        // one step per frame, no frame skipped and none run twice
        Assert.Equal(Enumerable.Range(frames[0], frames.Length), frames);
        Assert.Equal(TestState.AwaitingInput, _game.currentState);
        // The pre-game actions start once, before the first state; the cycle actions follow every step in its frame.
        Assert.Equal([frames[0]], _game.preGameFrames);
        Assert.Equal(frames, _game.afterCycleFrames);
    }

    [Fact]
    public void An_input_handler_moves_the_game_on_by_writing_the_current_state()
    {
        _game.script[TestState.CorrectAnswer] = () => TestState.GameComplete;
        currentGameData!.lastLevel = 0;
        // Above the current level of 7, so the limit plays no part in the level stored at the end.
        _game._maxLevel = 10;
        _game.currentLevel = 7;
        _game.LaunchRunner(TestState.AwaitingInput);
        _host.Step(3);
        Assert.Empty(FramesOf(TestState.CorrectAnswer));

        // Written between two frames while the runner is waiting for input; the next step has to
        // pick it up.
        _game.currentState = TestState.CorrectAnswer; // as a tap handler does
        _host.Step(3);

        Assert.Single(FramesOf(TestState.CorrectAnswer));
        Assert.Equal(1, _game.completeCalls);
        // Completing the game stores the level reached, so lastLevel goes from 0 to 7.
        Assert.Equal(7, currentGameData.lastLevel);
        var awaiting = FramesOf(TestState.AwaitingInput);
        // The handler's state runs in the very next frame after the last waiting step, with no
        // frame lost.
        Assert.Equal(awaiting[^1] + 1, FramesOf(TestState.CorrectAnswer)[0]);
    }

    [Fact]
    public void A_waiting_state_holds_the_runner_and_its_result_replaces_changes_made_meanwhile()
    {
        // Makes Starting last five frames. The three steps below end inside that wait, which is
        // when the state is overwritten.
        _game.waitFrames[TestState.Starting] = 5;
        _game.script[TestState.Starting] = () => TestState.Idle;
        _game.LaunchRunner(TestState.Starting);
        _host.Step(3);
        _game.currentState = TestState.CorrectAnswer; // written while Starting still waits
        _host.Step(6);

        Assert.Single(FramesOf(TestState.Starting));
        // Starting returns Idle when its wait is over, and that result overwrites the
        // CorrectAnswer written meanwhile, so that state never runs.
        Assert.Empty(FramesOf(TestState.CorrectAnswer));
        Assert.NotEmpty(FramesOf(TestState.Idle));
        Assert.True(FramesOf(TestState.Idle)[0] >= FramesOf(TestState.Starting)[0] + 5);
    }

    [Fact]
    public void A_timed_session_ends_at_the_first_awaiting_step_after_the_timer_shows_zero()
    {
        var bar = new GameObject("top bar").AddComponent<TopGamePanel>();
        // Starts the bar with 3 seconds on its clock; this is the time the session has to run out.
        bar.SelectAndActivateWidgets(0, 3f);
        _game.topGamePanel = bar;
        _game.endType = GameEndType.Time;
        _game.LaunchRunner(TestState.AwaitingInput);

        // Completion is detected in the waiting step, so the test needs no input. The limit of 400
        // stops it if the session never ends.
        _host.StepUntil(() => _game.completeCalls == 1, 400, "the end of the session");

        // 3 s: 00:02 on the first frame, 00:00 two seconds of game time later
        Assert.InRange(GameTime.Time, 2f, 2.2f);
        Assert.Equal(0f, _game.currentGameTime);
    }

    [Fact]
    public void A_round_session_keeps_waiting_for_input_whatever_the_time()
    {
        _game.endType = GameEndType.Round;
        _game.LaunchRunner(TestState.AwaitingInput);
        _host.Step(30);
        Assert.Equal(0, _game.completeCalls);
        // Slightly fewer than the 30 steps, to allow for the frames the launch takes before the
        // first state runs.
        Assert.True(FramesOf(TestState.AwaitingInput).Length >= 28);
    }

    /// <summary>
    /// The empty Awake and Start keep the base class's start-up from running, so the outcome
    /// depends only on the values the test sets. Next makes the protected NextUnlessTimeIsUp
    /// callable from the test.
    /// </summary>
    private sealed class TimedGame : GameFramework<ProbeGame.Config, ProbeGame.Difficulty>
    {
        protected override void Awake() { }
        protected override void Start() { }
        public TestState Next(TestState next) => NextUnlessTimeIsUp(next);
    }

    [Theory]
    [InlineData(GameEndType.Time, 0f, TestState.GameComplete)]
    [InlineData(GameEndType.Time, 1f, TestState.ShowingTest)]
    [InlineData(GameEndType.Round, 0f, TestState.ShowingTest)]
    public void A_games_step_ends_a_timed_session_once_its_clock_shows_zero(GameEndType end, float secondsLeft, TestState next)
    {
        var game = new GameObject("timed").AddComponent<TimedGame>();
        game.endType = end;
        game.currentGameTime = secondsLeft;
        // The proposed state passes through unless a timed session has 0 seconds left; then
        // GameComplete replaces it. A round session ignores the clock, even at 0.
        Assert.Equal(next, game.Next(TestState.ShowingTest));
        // TimeIsUp also takes the end type into account: with 0 seconds left it is true for Time
        // and false for Round.
        Assert.Equal(next == TestState.GameComplete, game.TimeIsUp);
    }

    [Fact]
    public void Round_skip_is_taken_only_while_the_game_awaits_input()
    {
        _game.currentState = TestState.ShowingTest;
        Assert.False(_game.OnDoRoundSkipIfAwaitingInput());
        // A refused skip must leave the state untouched as well as return false, or it would cut
        // short a test being shown.
        Assert.Equal(TestState.ShowingTest, _game.currentState);
        _game.currentState = TestState.AwaitingInput;
        Assert.True(_game.OnDoRoundSkipIfAwaitingInput());
        Assert.Equal(TestState.SkippingRound, _game.currentState);
    }

    [Fact]
    public void A_failing_state_stops_the_runner_and_the_failure_is_logged()
    {
        // Thrown from inside the state's step, where the runner has to deal with it; the host's
        // later steps carry on normally.
        _game.script[TestState.Starting] = () => throw new InvalidOperationException("broken round");
        _game.LaunchRunner(TestState.Starting);
        _host.Step(4);
        // The state is not tried again in the following frames, and the session is not counted as
        // complete.
        Assert.Single(FramesOf(TestState.Starting));
        Assert.Contains(_host.Errors, e => e.Message.Contains("broken round"));
        Assert.Equal(0, _game.completeCalls);
    }

    [Fact]
    public void Session_start_takes_the_stored_level_then_the_restart_offset_and_picks_the_end_type()
    {
        var c = _game.config;
        c.maxLevel = 20;
        // Both ends get the same offset and the same time, so blending gives these values at any
        // level and the expected numbers stay simple.
        c.lowestDifficulty.restartRankOffset = -2;
        c.highestDifficulty.restartRankOffset = -2;
        c.lowestDifficulty.levelTime = 60;
        c.highestDifficulty.levelTime = 60;
        // Above the maximum of 20, as a stored level can be when the limit is lower, so the start
        // level must be cut to 20.
        currentGameData!.lastLevel = 25;

        _game.Initialize();

        Assert.Equal(20, _game._startLevel);
        // The offset lowers the start level: 20 - 2 = 18.
        Assert.Equal(18, _game.currentLevel);
        // The offset is itself a difficulty field, so a difficulty is needed before the level can
        // be lowered, and another for the level that results.
        Assert.Equal(2, _game.difficultyComputations);
        Assert.Equal(GameEndType.Time, _game.endType);
        // The lowered level over the maximum: 18 / 20 = 0.9.
        Assert.Equal(0.9f, _game.levelPercentage, 5);

        // A number of rounds takes precedence: levelTime is still 60, yet the session now ends by
        // rounds.
        c.lowestDifficulty.numRounds = c.highestDifficulty.numRounds = 8;
        _game.Initialize();
        Assert.Equal(GameEndType.Round, _game.endType);
    }
}
