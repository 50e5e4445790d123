/*
 * Drives the top bar through its public calls and compares its counters with the text and colours
 * its widgets show. xUnit makes a new instance of the class for each test case, so each starts
 * with its own TestHost and, in the first class, a newly built bar whose mode
 * SelectAndActivateWidgets then chooses. Time passes only when a test steps the host, which makes
 * frame counts meaningful. The second class checks the looks a game gives its panels and the
 * pressed state of a bar button, and clears the static current game afterwards.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;
using Mindorra.Plugins;
using Mindorra.UI.Game_panels;

namespace Mindorra.Tests.Framework;

public class TopBarTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is already up when the
    /// canvas and bar are created.
    /// </summary>
    private readonly TestHost _host = TestHost.Start();
    private readonly TopGamePanel _bar;

    public TopBarTests()
    {
        var canvas = GameUi.CreateCanvas();
        _bar = TopGamePanelFactory.Create(canvas.Transform);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the two labels rather than the timer, so a test using it covers the formatting with
    /// leading zeros as well as the count.
    /// </summary>
    private string Shown => _bar.timeUiWidget!.timeMinutes!.Value + ":" + _bar.timeUiWidget.timeSeconds!.Value;

    [Fact]
    public void The_timer_is_held_through_the_countdown_then_takes_a_second_on_the_first_frame_of_play()
    {
        _bar.ActivateGamePanel();
        _bar.SelectAndActivateWidgets(0, 60f);
        _bar.ActivatePause(true);
        _host.StepSeconds(3f); // the countdown
        Assert.Equal("01:00", Shown);
        Assert.Equal(60f, _bar.GetCurrentTime());

        _bar.ActivatePause(false);
        _host.Step();
        Assert.Equal("00:59", Shown);

        // From 59 down to 10 is 49 seconds, about 2940 frames at 60 a second; the limit of 4000
        // leaves room but still ends a timer that hangs.
        _host.StepUntil(() => _bar.GetCurrentTime() == 10f, 4000, "00:10");
        Assert.Equal(_bar.timeUiWidget!.startColorRimeOut.ToHex(), _bar.timeUiWidget.timeSeconds!.Color.ToHex());
        _host.StepUntil(() => _bar.GetCurrentTime() == 0f, 1000, "00:00");
        Assert.Equal("00:00", Shown);
        Assert.Equal(_bar.timeUiWidget.finishColorTimeOut.ToHex(), _bar.timeUiWidget.timeMinutes!.Color.ToHex());
        // Reaching 00:00 is not yet the end: the second that shows zero also runs out in full, so
        // the test steps slightly more than one second before it expects IsFinished.
        Assert.False(_bar.timer!.IsFinished);
        _host.StepSeconds(1.05f);
        Assert.True(_bar.timer.IsFinished);
        Assert.Equal(60f, _bar.GetMaxTime());
    }

    [Fact]
    public void A_pause_costs_no_time_and_the_running_second_completes_after_it()
    {
        _bar.SelectAndActivateWidgets(0, 60f);
        _host.StepUntil(() => _bar.GetCurrentTime() == 37f, 2000, "00:37");
        _host.StepSeconds(0.5f);

        GameTime.TimeScale = 0f;
        _bar.ActivatePause(true);
        _host.StepSeconds(20f);
        Assert.Equal(37f, _bar.GetCurrentTime());

        GameTime.TimeScale = 1f;
        _bar.ActivatePause(false);
        // The pause came half a second into second 37, so about 30 frames remain. A pause that
        // restarted the second would need about 60, and one that lost the fraction almost none.
        var frames = _host.StepUntil(() => _bar.GetCurrentTime() == 36f, 200, "00:36");
        Assert.InRange(frames, 28, 32); // the half second left of the running one
    }

    [Theory]
    [InlineData(90.9f, "01:30", 90)]
    [InlineData(5f, "00:05", 5)]
    [InlineData(605f, "10:05", 605)]
    public void Session_time_is_shown_in_whole_seconds(float levelTime, string shown, int duration)
    {
        // Fractions are cut off, not rounded: 90.9 becomes 90 and shows 01:30. With a clock there
        // is no round counter, and the round getters then answer 1 and 0.
        _bar.SelectAndActivateWidgets(0, levelTime);
        Assert.Equal(shown, Shown);
        Assert.Equal(duration, _bar.timer!.LevelDuration);
        Assert.Null(_bar.roundCounter);
        Assert.Equal(1, _bar.GetCurrentRound());
        Assert.Equal(0, _bar.GetMaxRound());
    }

    [Fact]
    public void Score_never_drops_below_zero_and_shows_rounded_to_ten()
    {
        _bar.SelectAndActivateWidgets(5, 0f);
        var text = _bar.scoreUiWidget!.score!;
        var seen = new List<(int, string)>();
        // The sum is held at zero, so 50 - 80 gives 0 and the next 25 counts in full. Only the
        // display is rounded: 25 shows 30, yet adding 4 gives 29, not 34. The 25 also proves that
        // halves go up, since rounding halves to even would show 20.
        foreach (var points in new[] { 50, -80, 25, 4, 1 })
        {
            _bar.AddScore(points);
            seen.Add((_bar.GetCurrentScore(), text.Value));
        }
        Assert.Equal([(50, "50"), (0, "0"), (25, "30"), (29, "30"), (30, "30")], seen);
        Assert.Equal(30, _bar.GetRoundedCurrentScore());
    }

    [Theory]
    [InlineData(14, 10)]
    [InlineData(15, 20)]
    [InlineData(0, 0)]
    [InlineData(1234, 1230)]
    public void Score_rounds_to_the_nearest_ten_halves_up(int score, int rounded)
    {
        var manager = new ScoreManager(10);
        manager.UpdateScore(score);
        Assert.Equal(rounded, manager.RoundedCurrentScore);
    }

    [Fact]
    public void Rounds_count_up_to_the_last_and_down_to_the_first()
    {
        // Given both rounds and time, the bar takes the rounds and creates no timer.
        _bar.SelectAndActivateWidgets(5, 60f);
        var widget = _bar.roundUiWidget!;
        Assert.Equal(("1", "5"), (widget.roundCurrent!.Value, widget.roundMax!.Value));
        Assert.Null(_bar.timer);

        // Each element first advances the round, then reads the label, and ToArray runs the five
        // calls at once. From round 1 of 5, four succeed and the fifth returns false and leaves 5
        // standing.
        var ups = Enumerable.Range(0, 5).Select(_ => (_bar.UpdateRoundUp(), widget.roundCurrent.Value)).ToArray();
        Assert.Equal([(true, "2"), (true, "3"), (true, "4"), (true, "5"), (false, "5")], ups);
        Assert.Equal(5, _bar.GetCurrentRound());

        var counter = new RoundCounter(1, 2);
        Assert.False(counter.UpdateRoundDown());
        Assert.Equal(1, counter.CurrentRound);
    }

    [Fact]
    public void No_rounds_and_no_time_gives_a_round_counter_that_ends_at_once()
    {
        _bar.SelectAndActivateWidgets(0, 0f);
        Assert.Equal(("1", "0"), (_bar.roundUiWidget!.roundCurrent!.Value, _bar.roundUiWidget.roundMax!.Value));
        Assert.False(_bar.UpdateRoundUp());
        // The label started at 1 with a maximum of 0; after the refused step the current round
        // equals that maximum.
        Assert.Equal(0, _bar.GetCurrentRound());
    }

    [Fact]
    public void Only_the_chosen_widgets_show_and_button_actions_add_up()
    {
        Assert.False(_bar.GameObject.ActiveSelf);
        var shown = 0;
        // Subscribed before the panel is activated, or the event would be missed. The count is
        // checked after the widgets are chosen too, so choosing them must not raise it again.
        _bar.OnActivateAction += () => shown++;
        _bar.ActivateGamePanel();
        _bar.SelectAndActivateWidgets(0, 45f);
        Assert.Equal(1, shown);
        Assert.True(_bar.timeUiWidget!.GameObject.ActiveSelf);
        Assert.True(_bar.scoreUiWidget!.GameObject.ActiveSelf);
        Assert.False(_bar.roundUiWidget!.GameObject.ActiveSelf);

        var clicks = new List<string>();
        _bar.AddPauseButtonAction(() => clicks.Add("first"));
        _bar.AddPauseButtonAction(() => clicks.Add("second"));
        _host.Step(40);
        _host.Tap(_bar.pauseButton!.GameObject);
        Assert.Equal(["first", "second"], clicks);
    }

    [Theory]
    [InlineData(0, 11, 0f)]
    [InlineData(0, 10, 0f)]
    [InlineData(0, 5, 0.5f)]
    [InlineData(0, 0, 1f)]
    public void Time_turns_red_over_the_last_ten_seconds(int minute, int second, float blend)
    {
        var w = _bar.timeUiWidget!;
        // The blend is (10 - second) / 10, so 5 seconds gives 0.5. At 11 the colour is plain white
        // and the blend of that row is not used; at 10 it is exactly the start colour.
        var expected = minute * 60 + second > 10 ? Platform.Rendering.Color.White : Platform.Rendering.Color.Lerp(w.startColorRimeOut, w.finishColorTimeOut, blend);
        Assert.Equal(expected.ToHex(), w.GetColor(minute, second).ToHex());
    }
}

public class GameLooksTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose()
    {
        // The current game is static and would otherwise carry over into the next test.
        GameFramework.currentGameData = null;
        _host.Dispose();
    }

    [Theory]
    [InlineData(Mindorra.Data.GameType.Memory, "Memory", "#ff7aa2", "ui/game/backgrounds/memory.svg")]
    [InlineData(Mindorra.Data.GameType.ProblemSolving, "Problem Solving", "#29a8e6", "ui/game/backgrounds/problem-solving.svg")]
    [InlineData(Mindorra.Data.GameType.CriticalThinking, "Critical Thinking", "#7c5cff", "ui/game/backgrounds/critical-thinking.svg")]
    public void The_current_game_gives_the_panels_its_name_domain_colour_and_background(Mindorra.Data.GameType type, string typeText, string colour, string background)
    {
        GameFramework.currentGameData = Mindorra.Data.GameData.Create(type);
        GameFramework.currentGameData.gameName = "Probe";
        var looks = new Mindorra.Data.CurrentGamePanelData();
        looks.Init();
        Assert.Equal(("Probe", typeText), (looks.CurrentGameName, looks.CurrentGameType));
        Assert.Equal(colour.TrimStart('#'), looks.CurrentMainColor.ToHex());
        Assert.Equal(background, looks.CurrentMainBackground);
        Assert.True(Platform.Assets.AssetStore.Exists(background));
    }

    [Fact]
    public void Pressing_a_bar_button_switches_its_press_look_until_release()
    {
        var canvas = GameUi.CreateCanvas();
        var bar = TopGamePanelFactory.Create(canvas.Transform);
        bar.ActivateGamePanel();
        _host.Step(40);
        var look = bar.pauseButton!.GetComponent<Mindorra.MultiBehavior.MultiBehaviorObject>()!;

        // Press holds the pointer down without letting go, so the pressed look can be read before
        // Release ends it.
        _host.Press(TestHost.ScreenPointOf(bar.pauseButton.GameObject));
        Assert.True(look.State);
        Assert.Equal(0.7f, look.graphics[0].Color.A, 3);
        _host.Release();
        Assert.False(look.State);
        Assert.Equal(1f, look.graphics[0].Color.A, 3);
    }
}
