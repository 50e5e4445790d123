using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Mindorra.Platform.Services.Notifications;

/// <summary>
/// The local-notification service. Notifications are scheduled for a local wall-clock time, once or
/// repeating, and kept in this process only: they fire while the program runs, checked against
/// <see cref="Now"/> once a frame. A notification that came due fires once, however many of its
/// repeats were missed (the program slept, the clock jumped ahead), and a clock set back pulls a
/// repeating one back to within one interval, so it never waits longer than its repeat. Due
/// notifications go to the desktop's notification service (<see cref="DesktopNotifier"/>), or, when
/// there is none or it fails, to a toast inside the window. Until <see cref="Initialize"/> (the user's
/// grant) nothing is shown. Tests set <see cref="Now"/> and read <see cref="Pending"/> and
/// <see cref="Deliveries"/>.
/// </summary>
public static class LocalNotifications
{
    static readonly List<PendingNotification> pending = new();
    static readonly List<NotificationDelivery> deliveries = new();
    static readonly List<uint> shownOnDesktop = new();
    static readonly Ticker ticker = new();
    static int nextId = 1;
    static int generation;

    /// <summary>The local wall clock the service fires by.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>True once notifications may be shown (the user allowed them).</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Waiting notifications, earliest first.</summary>
    public static IReadOnlyList<PendingNotification> Pending
    {
        get
        {
            pending.Sort(static (a, b) => a.FireTime != b.FireTime ? a.FireTime.CompareTo(b.FireTime) : a.Id.CompareTo(b.Id));
            return pending;
        }
    }

    /// <summary>Every notification that came due, in order, with where it went.</summary>
    public static IReadOnlyList<NotificationDelivery> Deliveries => deliveries;

    /// <summary>Raised on the main thread when a notification reached the user (desktop or toast).</summary>
    public static event Action<NotificationDelivery>? Delivered;

    /// <summary>Allows notifications to be shown from now on.</summary>
    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("[Notifications] initialised");
    }

    /// <summary>Schedules a notification for <paramref name="fireTime"/> (local wall clock); returns its id.</summary>
    public static int Schedule(DateTime fireTime, string title, string body, TimeSpan? repeat = null)
    {
        if (repeat is { } r && r <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(repeat), "a repeat interval must be positive");
        var n = new PendingNotification(nextId++, fireTime, repeat, title ?? "", body ?? "");
        pending.Add(n);
        Engine.AddSubsystem(ticker);
        return n.Id;
    }

    /// <summary>Removes one waiting notification; false when there was none with that id.</summary>
    public static bool Cancel(int id) => pending.RemoveAll(n => n.Id == id) > 0;

    /// <summary>Removes every waiting notification.</summary>
    public static void CancelAll() => pending.Clear();

    /// <summary>Takes away what is shown now: toasts in the window and this program's desktop notifications.</summary>
    public static void ClearDelivered()
    {
        NotificationToast.DismissAll();
        if (shownOnDesktop.Count == 0) return;
        var ids = shownOnDesktop.ToArray();
        shownOnDesktop.Clear();
        _ = DesktopNotifier.CloseAsync(ids);
    }

    /// <summary>Fires what is due now. The engine calls it once a frame while anything is scheduled.</summary>
    public static void Tick()
    {
        if (pending.Count == 0) return;
        var now = Now();
        List<PendingNotification>? due = null;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var n = pending[i];
            if (n.Repeat is { } repeat)
            {
                // The clock went back: the next time is never more than one interval away.
                if (n.FireTime - now > repeat) n.FireTime -= repeat * Math.Ceiling((n.FireTime - now - repeat) / repeat);
                if (n.FireTime > now) continue;
                (due ??= new()).Add(n);
                // Once only, however many intervals went by.
                n.FireTime += repeat * (Math.Floor((now - n.FireTime) / repeat) + 1);
            }
            else
            {
                if (n.FireTime > now) continue;
                (due ??= new()).Add(n);
                pending.RemoveAt(i);
            }
        }
        if (due == null) return;
        due.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var n in due) Deliver(n, now);
    }

    static void Deliver(PendingNotification n, DateTime now)
    {
        if (!IsInitialized)
        {
            Log.Info("[Notifications] not allowed yet, not shown: " + n.Title);
            deliveries.Add(new NotificationDelivery(n.Id, n.Title, n.Body, now, NotificationRoute.Withheld));
            return;
        }
        if (!DesktopNotifier.IsConfigured)
        {
            Show(n, now, NotificationRoute.Toast);
            return;
        }
        var sent = DesktopNotifier.SendAsync(n.Title, n.Body);
        var round = generation;
        sent.ContinueWith(t => MainThread.Post(() =>
        {
            if (round != generation) return;
            if (t.Result is { } id)
            {
                shownOnDesktop.Add(id);
                Show(n, now, NotificationRoute.Desktop);
            }
            else Show(n, now, NotificationRoute.Toast);
        }), TaskScheduler.Default);
    }

    static void Show(PendingNotification n, DateTime firedAt, NotificationRoute route)
    {
        var delivery = new NotificationDelivery(n.Id, n.Title, n.Body, firedAt, route);
        deliveries.Add(delivery);
        if (route == NotificationRoute.Toast)
        {
            try { NotificationToast.Show(n.Title, n.Body); }
            catch (Exception e) { Log.Exception(e, "[Notifications] "); }
        }
        Log.Info("[Notifications] " + (route == NotificationRoute.Toast ? "shown in the window: " : "sent to the desktop: ") + n.Title);
        try { Delivered?.Invoke(delivery); }
        catch (Exception e) { Log.Exception(e, "[Notifications] "); }
    }

    /// <summary>Forgets everything: schedule, grant, record, toasts and the clock (tests).</summary>
    public static void Reset()
    {
        generation++;
        pending.Clear();
        deliveries.Clear();
        shownOnDesktop.Clear();
        NotificationToast.DismissAll();
        Delivered = null;
        IsInitialized = false;
        Now = () => DateTime.Now;
        nextId = 1;
    }

    sealed class Ticker : IEngineSubsystem
    {
        public void OnFrame()
        {
            try { Tick(); }
            catch (Exception e) { Log.Exception(e, "[Notifications] "); }
        }

        public void Shutdown() { }
    }
}
