using System.Globalization;

namespace Mindorra;

public partial class NotificationScheduler
{
    /// <summary>The stored form of the reminder times (settings key ".notificationsData").</summary>
    [Serializable]
    public class NotificationsSaveData
    {
        public List<DateTimeWrapper> trainingNotifications = new();
    }

    /// <summary>
    /// One stored reminder time: whole seconds from 1970-01-01 00:00 to the local wall-clock time (no
    /// time-zone conversion). Kept as a 64-bit count, so times past January 2038 survive; values
    /// written as 32-bit counts read the same.
    /// </summary>
    [Serializable]
    public class DateTimeWrapper : IComparable<DateTimeWrapper>
    {
        public long sec;
        [NonSerialized] DateTime? _timestamp;

        public DateTimeWrapper() { }

        public DateTimeWrapper(DateTime time) => Value = time;

        public DateTime Value
        {
            get => _timestamp ??= unixEpoch.AddSeconds(sec);
            set
            {
                sec = (long)Math.Floor((value - unixEpoch).TotalSeconds);
                _timestamp = value;
            }
        }

        public static implicit operator DateTime(DateTimeWrapper wrapper) => wrapper.Value;
        public static implicit operator DateTimeWrapper(DateTime time) => new(time);

        public int CompareTo(DateTimeWrapper? other) => other == null ? 1 : Value.CompareTo(other.Value);

        public override string ToString() => Value.ToString("d", CultureInfo.CurrentCulture);
    }
}
