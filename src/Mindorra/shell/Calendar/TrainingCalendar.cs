/*
 * Shows which days of the week had the whole training program done. Init takes the day from
 * LocalToday, stores the week's flags and the program, empties the flags if the day is a Sunday,
 * then paints the marks. The other methods read those stored fields, so Init has to run first.
 */
using Mindorra.Data;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.VisualPuzzle.TrainingCalendar;

namespace Mindorra;

/// <summary>The week strip: seven day marks, Sunday first, filled on the days the whole program was done.</summary>
public class TrainingCalendar : BaseUiElement
{
    public Color defaultColor = Color.FromHex("#ece9f7");
    public Color completeColor = Color.FromHex("#7c5cff");
    public TrainingCalendarDay[] trainingCalendarDay = new TrainingCalendarDay[7];
    public TrainingCalendarData? trainingCalendarData;
    public TrainingProgramData? trainingProgramData;
    public DateTime today;

    /// <summary>Today's local date; tests put a fixed day here.</summary>
    public static Func<DateTime> LocalToday = () => DateTime.Now.Date;

    public void Init(TrainingCalendarData calendar, TrainingProgramData program, bool animated)
    {
        today = LocalToday().Date;
        trainingCalendarData = calendar;
        trainingProgramData = program;
        Log.Info("Init Training calendar");
        // Clearing depends on today being set above and comes before painting, so last week's days
        // are gone when the marks are drawn. Any Init on a Sunday empties the flags; Sunday's own
        // is set again below once no unfinished game is left.
        ClearCalendar();
        CheckAllCalendarDay(animated);
    }

    public void CheckAllCalendarDay(bool animated)
    {
        var flags = trainingCalendarData!.trainingCalendarDaysValue;
        for (int i = 0; i < flags.Length && i < trainingCalendarDay.Length; i++)
            trainingCalendarDay[i]?.Activate(flags[i], flags[i] ? completeColor : defaultColor);
        if (trainingProgramData?.GetNotCompleteGame() != null)
        {
            ActivateDefaultTodayCalendarDay();
            return;
        }
        // The flag is set after the loop has painted, so today's mark gets its own call next.
        flags[GetTodayIndex()] = true;
        if (animated) ActivateCompleteTodayCalendarDayAnimated();
        else ActivateCompleteTodayCalendarDay();
    }

    public void ClearCalendar()
    {
        if (today.DayOfWeek == DayOfWeek.Sunday) trainingCalendarData?.Clear();
    }

    public void ActivateCompleteTodayCalendarDay() => Today()?.Activate(true, completeColor);

    public void ActivateCompleteTodayCalendarDayAnimated() => Today()?.Activate(true, completeColor, 0.5f);

    public void ActivateDefaultTodayCalendarDay() => Today()?.MarkTodayDefault();

    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so a Wednesday gives 3, the fourth mark.
    /// </summary>
    public int GetTodayIndex() => (int)today.DayOfWeek;

    TrainingCalendarDay? Today() => GetTodayIndex() < trainingCalendarDay.Length ? trainingCalendarDay[GetTodayIndex()] : null;
}
