using System.Collections;
using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.Picker;

/// <summary>
/// A 12-hour time wheel: hours (12, 1 … 11), minutes (00 … 59) and AM/PM. Hour item 0 is twelve
/// o'clock: midnight with AM, noon with PM. Moving the wheels from code raises no change.
/// </summary>
public class AmPmTimePicker : StringPicker
{
    public const int HourItems = 12, MinuteItems = 60, PeriodItems = 2;

    public PickerColumn? m_HourPickerScrollRect;
    public PickerColumn? m_MinutePickerScrollRect;
    public PickerColumn? m_AmPmPickerScrollRect;
    /// <summary>True while the picker turns its own wheels.</summary>
    public bool internalChange;

    public event Action<DateTime>? OnChange;

    protected override void Awake()
    {
        base.Awake();
        Columns.Clear();
        foreach (var (column, count) in new[] { (m_HourPickerScrollRect, HourItems), (m_MinutePickerScrollRect, MinuteItems), (m_AmPmPickerScrollRect, PeriodItems) })
        {
            if (column == null) continue;
            column.ItemCount = count;
            Columns.Add(column);
        }
        Wire();
    }

    /// <summary>Turns the wheels to <paramref name="hour"/> (0–23) and <paramref name="minute"/> over a few frames, then calls <paramref name="onSet"/>.</summary>
    public Routine SetTime(int hour, int minute, Action? onSet) => StartRoutine(SetTimeRoutine(hour, minute, onSet));

    IEnumerator SetTimeRoutine(int hour, int minute, Action? onSet)
    {
        internalChange = true;
        PlatformLog.Info(string.Format(CultureInfo.InvariantCulture, "Set reminder time = {0}:{1}", hour, minute));
        var (hourIndex, period) = ToItems(hour);
        if (m_AmPmPickerScrollRect != null)
        {
            m_AmPmPickerScrollRect.InitialIndex = period;
            m_AmPmPickerScrollRect.ScrollToItem(period);
        }
        yield return null;
        m_HourPickerScrollRect?.ScrollToItem(hourIndex);
        yield return null;
        m_MinutePickerScrollRect?.ScrollToItem(Math.Clamp(minute, 0, MinuteItems - 1));
        yield return null;
        internalChange = false;
        onSet?.Invoke();
    }

    /// <summary>The hour item and the AM (0) / PM (1) item of an hour of the day.</summary>
    public static (int Hour, int Period) ToItems(int hour)
    {
        hour = ((hour % 24) + 24) % 24;
        return (hour % 12, hour >= 12 ? 1 : 0);
    }

    public override string GetText(int columnIndex, int index) => columnIndex switch
    {
        0 => (index == 0 ? 12 : index).ToString("00", CultureInfo.InvariantCulture),
        1 => index.ToString("00", CultureInfo.InvariantCulture),
        2 => index == 0 ? "AM" : "PM",
        _ => "",
    };

    /// <summary>The time of the three wheels' items, on day 1 of month 1 of year 1.</summary>
    public DateTime IndexToTime(int hourIndex, int minuteIndex, int amPmIndex)
    {
        var time = new DateTime(1, 1, 1, (amPmIndex > 0 ? 12 : 0) + Math.Clamp(hourIndex, 0, HourItems - 1), Math.Clamp(minuteIndex, 0, MinuteItems - 1), 0);
        PlatformLog.Info("Picked time " + time.ToString("HH:mm", CultureInfo.InvariantCulture));
        return time;
    }

    public override void OnSelectItem(int index)
    {
        if (internalChange) return;
        OnChange?.Invoke(IndexToTime(m_HourPickerScrollRect?.SelectedIndex ?? 0, m_MinutePickerScrollRect?.SelectedIndex ?? 0, m_AmPmPickerScrollRect?.SelectedIndex ?? 0));
    }
}
