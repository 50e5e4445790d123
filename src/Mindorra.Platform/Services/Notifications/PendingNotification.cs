namespace Mindorra.Platform.Services.Notifications;

/// <summary>A local notification waiting for its time: local wall-clock time, optional repeat, title and body.</summary>
public sealed class PendingNotification
{
    public PendingNotification(int id, DateTime fireTime, TimeSpan? repeat, string title, string body)
    {
        Id = id;
        FireTime = fireTime;
        Repeat = repeat;
        Title = title;
        Body = body;
    }

    public int Id { get; }
    /// <summary>The next time it fires (local wall clock); a repeating one moves on after each firing.</summary>
    public DateTime FireTime { get; internal set; }
    /// <summary>The interval it repeats at (a week for the reminders); null fires once.</summary>
    public TimeSpan? Repeat { get; }
    public string Title { get; }
    public string Body { get; }

    public override string ToString() => $"#{Id} {FireTime:yyyy-MM-dd HH:mm:ss} \"{Title}\"";
}

/// <summary>How a notification that came due reached the user.</summary>
public enum NotificationRoute
{
    /// <summary>The desktop's notification service took it.</summary>
    Desktop,
    /// <summary>Shown inside the window (no notification service, or it refused or did not answer).</summary>
    Toast,
    /// <summary>Not shown: notifications were not allowed yet.</summary>
    Withheld,
}

/// <summary>A notification that came due, and where it went.</summary>
public sealed record NotificationDelivery(int Id, string Title, string Body, DateTime FiredAt, NotificationRoute Route);
