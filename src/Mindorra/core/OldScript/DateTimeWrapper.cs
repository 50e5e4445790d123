namespace Mindorra.OldScript;

/// <summary>
/// A point in time stored as whole seconds since 1970-01-01 00:00:00 UTC ("sec" in the JSON form).
/// Local clock readings are converted to UTC before they are stored, so a stored time means the
/// same instant on every device.
/// </summary>
[Serializable]
public class DateTimeWrapper : IEquatable<DateTimeWrapper>, IComparable<DateTimeWrapper>
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public int sec;

    DateTime _timestamp;

    public DateTimeWrapper() { }

    public DateTimeWrapper(DateTime value)
    {
        var utc = ToUtc(value);
        _timestamp = utc;
        sec = (int)((utc.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond);
    }

    /// <summary>The wrapped time, in UTC.</summary>
    public DateTime timestamp
    {
        get
        {
            if (_timestamp.Ticks == 0) _timestamp = UnixEpoch.AddSeconds(sec);
            return _timestamp;
        }
    }

    public static implicit operator DateTimeWrapper(DateTime value) => new(value);
    public static implicit operator DateTime(DateTimeWrapper wrapper) => wrapper.timestamp;

    public string ToShortDateString() => timestamp.ToString("d", System.Globalization.CultureInfo.InvariantCulture);

    public bool Equals(DateTime other) => timestamp == ToUtc(other);
    public int CompareTo(DateTime other) => timestamp.CompareTo(ToUtc(other));

    public bool Equals(DateTimeWrapper? other) => other is not null && timestamp == other.timestamp;
    public int CompareTo(DateTimeWrapper? other) => other is null ? 1 : timestamp.CompareTo(other.timestamp);
    public override bool Equals(object? obj) => obj is DateTimeWrapper w ? Equals(w) : obj is DateTime d && Equals(d);
    public override int GetHashCode() => timestamp.GetHashCode();
    public override string ToString() => timestamp.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A local reading becomes UTC; a reading of unknown kind is taken to be UTC already.</summary>
    static DateTime ToUtc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Local => value.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Utc),
        _ => value,
    };
}
