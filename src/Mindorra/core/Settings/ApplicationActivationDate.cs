/*
 * Holds a date without its time of day and compares by value, so two starts on one day are equal
 * however many hours lie between them.
 */
namespace Mindorra;

/// <summary>A calendar date on which the app was started.</summary>
[Serializable]
public class ApplicationActivationDate : IEquatable<ApplicationActivationDate>
{
    public int day;
    public int month;
    public int year;

    /// <summary>
    /// Leaves 0/0/0, which equals no real date; DateApplicationHandler falls back on it when no
    /// date was stored, so a first start counts as a new day.
    /// </summary>
    public ApplicationActivationDate() { }

    public ApplicationActivationDate(DateTime date)
    {
        day = date.Day;
        month = date.Month;
        year = date.Year;
    }

    public bool Equals(ApplicationActivationDate? other) =>
        other is not null && (ReferenceEquals(this, other) || (day == other.day && month == other.month && year == other.year));

    public override bool Equals(object? obj) => obj is ApplicationActivationDate d && Equals(d);
    public override int GetHashCode() => HashCode.Combine(day, month, year);
}
