using Mindorra.Data;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Tween = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra;

/// <summary>The week strip: seven day marks, Sunday first, completed days in the completed colour; today shows whether its program is done.</summary>
public class TrainingCalendar : Behaviour
{
    /// <summary>The seven marks, index 0 Sunday.</summary>
    public List<Image> dayMarks = new();
    public Color completedColor = Color.FromHex("#4cbb6c");
    public Color notDoneColor = Color.FromHex("#e4e1f0");

    public bool TodayComplete { get; private set; }

    public static int TodayIndex => (int)DateTime.Now.DayOfWeek;

    public void Init(TrainingCalendarData calendar, TrainingProgramData program, bool animated)
    {
        TodayComplete = program.GetNotCompleteGame() == null;
        if (TodayComplete) calendar.trainingCalendarDaysValue[TodayIndex] = true;
        for (int i = 0; i < dayMarks.Count && i < 7; i++)
        {
            var mark = dayMarks[i];
            if (mark == null) continue;
            bool done = calendar.trainingCalendarDaysValue[i] || (i == TodayIndex && TodayComplete);
            mark.Color = done ? completedColor : notDoneColor;
            if (i == TodayIndex && done && animated)
            {
                mark.Transform.LocalScale = new System.Numerics.Vector3(0.4f);
                Tween.Vector3(() => mark.Transform.LocalScale, v => mark.Transform.LocalScale = v, System.Numerics.Vector3.One, 0.45f, mark)
                    .SetEase(Mindorra.Platform.Tweens.Ease.OutBack).SetDelay(0.3f);
            }
        }
    }
}
