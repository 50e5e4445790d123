using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using Mindorra.VisualPuzzle.TrainingCalendar;

namespace Mindorra;

/// <summary>
/// Builds the week strip wherever it is shown (today's screen, the training finish panels): weekday letters
/// over seven round day marks, each with this week's date, a check when done and a ring for today.
/// </summary>
public static class TrainingCalendarStrip
{
    public const float Height = 86f;
    const float Mark = 48f;

    /// <summary>A strip <paramref name="width"/> wide whose top centre sits at <paramref name="position"/> under a top-centre anchor.</summary>
    public static TrainingCalendar Build(Transform parent, Vector2 position, float width)
    {
        var rt = GameUi.Node("Week Strip", parent, new Vector2(0.5f, 1), position, new Vector2(width, Height), new Vector2(0.5f, 1));
        var calendar = rt.GameObject.AddComponent<TrainingCalendar>();
        calendar.defaultColor = MenuStyle.AccentSoft;
        calendar.completeColor = MenuStyle.Accent;
        var sunday = TrainingCalendar.LocalToday().AddDays(-(int)TrainingCalendar.LocalToday().DayOfWeek);
        float step = width / 7f;
        for (int i = 0; i < 7; i++)
        {
            float x = step * (i + 0.5f);
            var letter = GameUi.Node("Weekday " + i, rt, new Vector2(0, 1), new Vector2(x - 20, 0), new Vector2(40, 22));
            GameUi.Label(letter, LocalizationManager.Get("menu_week_day_" + i), Fonts.Bold, 15, MenuStyle.Muted);
            calendar.trainingCalendarDay[i] = DayMark(rt, i, new Vector2(x, -32), sunday.AddDays(i).Day);
        }
        return calendar;
    }

    static TrainingCalendarDay DayMark(Transform strip, int index, Vector2 position, int date)
    {
        var rt = GameUi.Node("Day " + index, strip, new Vector2(0, 1), position, new Vector2(Mark, Mark), new Vector2(0.5f, 1));
        var day = rt.GameObject.AddComponent<TrainingCalendarDay>();
        day.backgroundToggleImage = GameUi.Rounded(rt, MenuStyle.AccentSoft, Mark / 2);
        var plug = GameUi.Fill("Today", rt, 0);
        GameUi.Rounded(plug, MenuStyle.Accent, Mark / 2);
        GameUi.Rounded(GameUi.Fill("Ring", plug, -4), MenuStyle.Accent.WithAlpha(0.35f), Mark / 2 + 4).BorderWidth = 3;
        plug.GameObject.SetActive(false);
        day.plug = plug.GameObject;
        var label = GameUi.Label(GameUi.Fill("Date", rt), date.ToString(CultureInfo.InvariantCulture), Fonts.Heading, 19, MenuStyle.Ink);
        day.label = label;
        var check = GameUi.Icon(GameUi.Node("Check", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(30, 30)), "ui/menu/check.svg", Color.White);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // A mark, not a control: nothing taps it and it keeps its own colours.
        toggle.Transition = Selectable.TransitionKind.None;
        day.backgroundToggleImage.RaycastTarget = false;
        toggle.SetIsOnWithoutNotify(false);
        check.Enabled = false;
        toggle.OnValueChanged.AddListener(on => { label.Enabled = !on; check.Enabled = on; });
        day.toggle = toggle;
        return day;
    }
}
