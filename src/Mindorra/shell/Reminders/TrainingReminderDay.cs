using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>One weekday of the reminder screen: its tick and its label.</summary>
public class TrainingReminderDay : Behaviour
{
    public Text? _dateText;
    public Toggle? _checked;
    public string _shortMonthDayFormat = "M/d";
    public DateTime _currentDate;

    protected override void Awake()
    {
        _shortMonthDayFormat = ShortMonthDay(CultureInfo.CurrentCulture);
        _checked ??= GetComponent<Toggle>() ?? GetComponentInChildren<Toggle>();
        _dateText ??= GetComponentInChildren<Text>();
    }

    /// <summary>The culture's short date pattern without the year (and the separators left at its ends).</summary>
    public static string ShortMonthDay(CultureInfo culture) =>
        culture.DateTimeFormat.ShortDatePattern.Replace("yyyy", "").Trim('/', ',', '.', '-', ' ');

    public bool isOn
    {
        get => _checked != null && _checked.IsOn;
        set { if (_checked != null) _checked.IsOn = value; }
    }

    /// <summary>The day; its label is the first letter of the day's short name.</summary>
    public DateTime Date
    {
        get => _currentDate;
        set
        {
            _currentDate = value;
            var name = value.ToString("ddd", ReminderCulture.Named);
            if (_dateText != null) _dateText.Value = name.Length > 0 ? name[..1].ToUpper(ReminderCulture.Named) : "";
        }
    }

    /// <summary>The day; its label is the short day name and the date, as the calendar shows them.</summary>
    public DateTime date
    {
        get => _currentDate;
        set
        {
            _currentDate = value;
            var culture = ReminderCulture.Named;
            if (_dateText != null)
                _dateText.Value = LocalizationManager.Format("DailyTraining_CalendarDayFormat", value.ToString("ddd", culture), value.ToString(_shortMonthDayFormat, culture));
        }
    }
}
