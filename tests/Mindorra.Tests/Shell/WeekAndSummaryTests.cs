/*
 * Checks the parts of the menu that report progress: the week strip, the training summary and the
 * program's progress bar. Each test prepares the program and calendar data through MenuRig, loads
 * the menu and compares the widgets with values worked out from the number of games done. The
 * calendar's current day can be replaced through TrainingCalendar.LocalToday, which is set before
 * the menu loads because the strip is filled then. Animated changes are checked by stepping time
 * to a point before and a point after they end.
 */
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Ui;
using Mindorra.View.UI.Elements;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell;

public class WeekAndSummaryTests
{
    /// <summary>
    /// The dates are picked for their place in the week: days are indexed from Sunday, so Wednesday
    /// is 3 and Sunday is 0.
    /// </summary>
    static readonly DateTime Wednesday = new(2026, 12, 23);
    static readonly DateTime Sunday = new(2026, 12, 20);

    [Fact]
    public void The_week_strip_shows_the_days_done_and_marks_today_while_games_are_left()
    {
        using var rig = new MenuRig(app =>
        {
            MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, false), (GameType.Language, 2, false), (GameType.Attention, 3, false));
            // Indexes 1 and 2 are Monday and Tuesday, the two days already done.
            app.trainingCalendarData.trainingCalendarDaysValue = [false, true, true, false, false, false, false];
        });
        TrainingCalendar.LocalToday = () => Wednesday;
        rig.LoadMenu();
        var calendar = rig.Host.Get<TrainingCalendar>("Week Strip");
        for (int i = 0; i < 7; i++)
        {
            var day = calendar.trainingCalendarDay[i];
            bool done = i is 1 or 2;
            Assert.Equal(done, day.toggle!.IsOn);
            Assert.Equal(done ? calendar.completeColor : calendar.defaultColor, day.backgroundToggleImage!.Color);
            // The plug is the mark for today and shows on index 3 alone, because three of the four
            // games are still open.
            Assert.Equal(i == 3, day.plug!.ActiveSelf);
        }
        Assert.Equal(Mindorra.Platform.Rendering.Color.White, calendar.trainingCalendarDay[3].label!.Color);
    }

    [Fact]
    public void On_a_Sunday_last_week_is_cleared_and_a_finished_or_empty_program_marks_today_done()
    {
        // The first pass has a program with both games done, the second has no program at all;
        // both must count today as done.
        foreach (var finished in new[] { true, false })
        {
            using var rig = new MenuRig(app =>
            {
                if (finished) MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, true));
                app.trainingCalendarData.trainingCalendarDaysValue = [false, true, true, true, true, true, true];
            });
            TrainingCalendar.LocalToday = () => Sunday;
            rig.LoadMenu();
            // Sunday starts a new week: the six days left from last week are cleared first, then
            // today is set at index 0.
            Assert.Equal([true, false, false, false, false, false, false], rig.App.trainingCalendarData.trainingCalendarDaysValue);
            var calendar = rig.Host.Get<TrainingCalendar>("Week Strip");
            Assert.True(calendar.trainingCalendarDay[0].toggle!.IsOn);
            Assert.False(calendar.trainingCalendarDay[1].toggle!.IsOn);
        }
    }

    [Fact]
    public void The_last_game_done_fades_today_in_after_a_second_and_turns_it_on_when_the_fade_ends()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true)));
        rig.LoadMenu();
        var calendar = rig.Host.Get<TrainingCalendar>("Week Strip");
        var today = calendar.trainingCalendarDay[(int)DateTime.Now.DayOfWeek];
        // Today is put back to not done, on the toggle and in the saved values, so that the
        // animated Init has a change to show.
        today.toggle!.IsOn = false;
        rig.App.trainingCalendarData.trainingCalendarDaysValue[(int)DateTime.Now.DayOfWeek] = false;
        calendar.Init(rig.App.trainingCalendarData, rig.App.trainingProgramData, animated: true);
        Assert.Equal(0f, today.backgroundToggleImage!.Color.A);
        // After 1.2 seconds the one-second wait is over and the fade is still running, so the
        // toggle is off; at 1.7 seconds in total the fade has ended and turned it on.
        rig.Host.StepSeconds(1.2f);
        Assert.False(today.toggle.IsOn);
        rig.Host.StepSeconds(0.5f);
        Assert.True(today.toggle.IsOn);
        Assert.Equal(1f, today.backgroundToggleImage.Color.A, 3);
    }

    [Theory]
    [InlineData(5, 0, "Start", 1, 0f, 5)]
    [InlineData(5, 3, "Continue", 1, 0.6f, 2)]
    [InlineData(3, 3, "Replay", 0, 1f, 0)]
    [InlineData(4, 1, "Continue", -1, 0.25f, 3)]
    public void The_training_summary_names_the_next_step_and_shows_progress(int games, int done, string button, int divider, float fill, int left)
    {
        // The first games in the list are the finished ones: with done at 3, indexes 0 to 2 are
        // complete.
        using var rig = new MenuRig(app => MenuState.Program(app, Enumerable.Range(0, games).Select(i => (GameType.Memory, i, i < done)).ToArray()));
        rig.LoadMenu();
        var summary = rig.Host.Get<TrainingPopup>("Training Summary");
        Assert.Equal(button, summary.startButtonText!.Value);
        Assert.Equal(fill, summary.fillSlider!.FillAmount, 3);
        Assert.Equal(games.ToString(), summary.allGamesCountText!.Value);
        Assert.Equal(left.ToString(), summary.remainingGamesCountText!.Value);
        // No index equals -1, so that case requires all three lines to be hidden.
        for (int i = 0; i < 3; i++) Assert.Equal(i == divider, summary.sliderLines[i]!.ActiveSelf);
        // The program sheet's button uses the same word.
        Assert.Equal(button, rig.Host.Get<Platform.Ui.Text>("Today Program/Sheet/Play/Caption").Value);
    }

    [Fact]
    public void An_empty_program_leaves_the_summary_as_built()
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        var summary = rig.Host.Get<TrainingPopup>("Training Summary");
        // With no games to count, the word stays Start; 0 of 0 must not be taken for a finished
        // program and read Replay.
        Assert.Equal("Start", summary.startButtonText!.Value);
        Assert.Equal("0", summary.allGamesCountText!.Value);
        // The screen makes its start button tappable whenever it shows; it opens the (empty) program.
        Assert.True(summary.GetComponentInChildren<Button>()!.Interactable);
    }

    [Fact]
    public void The_program_bar_counts_done_games_and_moves_its_fill_after_a_second()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Visual, 1, true),
            (GameType.Language, 2, false), (GameType.Attention, 3, false), (GameType.Visual, 4, false)));
        // The last fill is static and outlives the menu, so the bar starts from it. Here 0.2
        // stands for one of five games, and the bar must move to 2 / 5 = 0.4.
        TodayGamesTopBar.lastFillImageValue = 0.2f;
        rig.LoadMenu();
        var bar = rig.Host.Get<TodayGamesTopBar>("Program Progress");
        Assert.Equal("<b>2</b> / 5", bar.countText!.Value);
        Assert.True(bar.sliderLines[1]!.ActiveSelf);
        Assert.Equal(0.2f, bar.fillImage!.FillAmount, 3);
        // Long enough for the one-second wait and the movement after it.
        rig.Host.StepSeconds(1.7f);
        Assert.Equal(0.4f, bar.fillImage.FillAmount, 3);
        // The new fill is stored, so the next bar starts where this one ended.
        Assert.Equal(0.4f, TodayGamesTopBar.lastFillImageValue, 3);
    }
}
