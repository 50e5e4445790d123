using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Services;

/// <summary>Local notifications fire by the wall clock, once per due time, and reach the desktop's service or a toast.</summary>
public class LocalNotificationTests
{
    static readonly DateTime Monday0800 = new(2027, 3, 1, 8, 0, 0);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    sealed class Clock
    {
        public DateTime Now = Monday0800.AddMinutes(-1);
    }

    static (TestHost Host, Clock Clock) Start(bool allowed = true)
    {
        var host = TestHost.Start();
        var clock = new Clock();
        LocalNotifications.Now = () => clock.Now;
        if (allowed) LocalNotifications.Initialize();
        return (host, clock);
    }

    static Task<NotificationDelivery> Delivery()
    {
        var done = new TaskCompletionSource<NotificationDelivery>();
        LocalNotifications.Delivered += d => done.TrySetResult(d);
        return done.Task;
    }

    [Theory]
    // the clock jumps to … ; deliveries; the next time of the weekly notification
    [InlineData(0.5, 1, 7.0)]        // just after its time: once, then a week on
    [InlineData(21.0 * 24 * 60, 1, 28.0)] // slept three weeks: once, not three times, the next one still Monday 08:00
    [InlineData(-21.0 * 24 * 60, 0, 0.0)] // the clock set back three weeks: nothing, and it waits at most a week
    public void A_weekly_notification_fires_once_however_far_the_clock_moves(double minutesAfter, int fired, double nextDays)
    {
        var (host, clock) = Start();
        using var _ = host;
        LocalNotifications.Schedule(Monday0800, "Train", "Today's workout", Week);
        host.Step(2);
        Assert.Empty(LocalNotifications.Deliveries);

        clock.Now = Monday0800.AddMinutes(minutesAfter);
        host.Step(3);
        Assert.Equal(fired, LocalNotifications.Deliveries.Count);
        var next = LocalNotifications.Pending.Single().FireTime;
        if (fired > 0) Assert.Equal(Monday0800.AddDays(nextDays), next);
        else Assert.InRange(next - clock.Now, TimeSpan.Zero, Week);
        Assert.Equal((DayOfWeek.Monday, 8, 0), (next.DayOfWeek, next.Hour, next.Minute));
    }

    [Fact]
    public void Nothing_is_shown_before_the_grant_and_cancelled_ones_never_fire()
    {
        var (host, clock) = Start(allowed: false);
        using var _ = host;
        LocalNotifications.Schedule(Monday0800, "Withheld", "", Week);
        var cancelled = LocalNotifications.Schedule(Monday0800, "Cancelled", "");
        Assert.True(LocalNotifications.Cancel(cancelled));
        clock.Now = Monday0800.AddSeconds(1);
        host.Step(2);
        Assert.Equal(NotificationRoute.Withheld, LocalNotifications.Deliveries.Single().Route);
        Assert.Null(NotificationToast.Current);

        LocalNotifications.Initialize();
        LocalNotifications.Schedule(clock.Now, "Once", "body");
        host.Step(2);
        Assert.Equal(("Once", NotificationRoute.Toast), (LocalNotifications.Deliveries[^1].Title, LocalNotifications.Deliveries[^1].Route));
        Assert.Single(LocalNotifications.Pending);
        LocalNotifications.CancelAll();
        Assert.Empty(LocalNotifications.Pending);
    }

    [Fact]
    public void Without_a_desktop_service_a_toast_slides_in_and_leaves_and_the_next_one_waits_its_turn()
    {
        var (host, clock) = Start();
        using var _ = host;
        LocalNotifications.Schedule(Monday0800, "First", "one");
        LocalNotifications.Schedule(Monday0800, "Second", "two");
        clock.Now = Monday0800;
        host.Step(2);
        Assert.Equal("First", NotificationToast.Current!.Title);
        Assert.Equal(new[] { "First", "Second" }, LocalNotifications.Deliveries.Select(d => d.Title));

        host.Tap(NotificationToast.Current.GameObject.Transform.Find("Card/Face")!.GameObject);
        host.StepSeconds(0.5f);
        Assert.Equal("Second", NotificationToast.Current!.Title);
        host.StepSeconds(NotificationToast.ShowSeconds + 1.5f);
        Assert.Null(NotificationToast.Current);
    }

    [Fact]
    public void A_due_notification_reaches_the_desktop_service_with_the_program_name_and_icon()
    {
        using var bus = new PrivateSessionBus();
        using var server = new RecordingNotificationServer(bus.Address);
        var (host, clock) = Start();
        using var _ = host;
        // The send's time limit stands still: the service answers however busy the machine is.
        using var time = ManualWallClock.Install();
        DesktopNotifier.BusAddress = bus.Address;
        var icon = Path.Combine(host.DataDir, "icon.svg");
        File.WriteAllText(icon, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='#7c5cff'/></svg>");
        DesktopNotifier.IconAsset = icon;
        LocalNotifications.Schedule(Monday0800, "Time to train", "Your brain is waiting.", Week);
        clock.Now = Monday0800;
        host.Await(Delivery(), "the delivery");

        var call = server.Calls.Single();
        Assert.Equal(("Mindorra", "Time to train", "Your brain is waiting."), (call.AppName, call.Summary, call.Body));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(call.Icon)[..4]);
        Assert.Equal(NotificationRoute.Desktop, LocalNotifications.Deliveries.Single().Route);
        Assert.Null(NotificationToast.Current);
    }

    [Theory]
    [InlineData(false)] // a bus without a notification service
    [InlineData(true)]  // a service that never answers in time
    public void A_bus_that_cannot_take_it_leaves_it_to_the_toast_without_holding_a_frame(bool slowService)
    {
        using var bus = new PrivateSessionBus();
        using var server = slowService ? new RecordingNotificationServer(bus.Address) { Holds = true } : null;
        var (host, clock) = Start();
        using var _ = host;
        using var time = ManualWallClock.Install();
        DesktopNotifier.BusAddress = bus.Address;
        LocalNotifications.Schedule(Monday0800, "Time to train", "body", Week);
        clock.Now = Monday0800;
        var delivered = Delivery();
        host.Step();
        if (server != null)
        {
            // The frame that fired is over while the service still holds its answer (it would hold a waiting
            // frame for a minute, and then answer); once the time-out passes the toast takes it.
            host.Await(server.Reached, "the call at the service");
            Assert.False(delivered.IsCompleted, "the delivery ended before its time-out");
            time.Clock.Advance(DesktopNotifier.Timeout);
        }
        host.Await(delivered, "the delivery");
        Assert.NotNull(NotificationToast.Current);
        Assert.Equal(NotificationRoute.Toast, LocalNotifications.Deliveries.Single().Route);
    }
}
