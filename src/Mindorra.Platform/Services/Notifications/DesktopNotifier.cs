using Mindorra.Platform.Assets;
using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;
using Tmds.DBus.Protocol;

namespace Mindorra.Platform.Services.Notifications;

/// <summary>
/// Sends notifications to the desktop's notification service on the session bus (the freedesktop
/// "Notify" call), with the program's name and icon. Everything runs on a worker: a send never holds
/// up a frame. A bus that is missing, refuses, or takes longer than <see cref="Timeout"/> makes the send
/// report failure (null), and the caller shows the notification in the window instead (the limit runs on
/// <see cref="WallClock.Current"/>). Nothing is sent
/// until <see cref="BusAddress"/> is set (the desktop program sets the session bus; tests a private one).
/// </summary>
public static class DesktopNotifier
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string InterfaceName = "org.freedesktop.Notifications";

    static readonly SemaphoreSlim gate = new(1, 1);
    static DBusConnection? connection;
    static string? connectedTo;
    static string? iconFile;

    /// <summary>The bus to send to; null sends nothing (every notification is shown in the window).</summary>
    public static string? BusAddress { get; set; }

    /// <summary>Sends to the session's bus, when the session has one.</summary>
    public static void UseSessionBus() => BusAddress = DBusAddress.Session;

    public static bool IsConfigured => !string.IsNullOrEmpty(BusAddress);

    /// <summary>The application name the notification server shows.</summary>
    public static string AppName { get; set; } = DeviceInfo.ProductName;

    /// <summary>The picture (asset path) turned once into the PNG icon the notification server shows.</summary>
    public static string IconAsset { get; set; } = DefaultIcon;

    const string DefaultIcon = "ui/app-icon.svg";

    /// <summary>How long a connection and a send may take before the send counts as failed.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Sends one notification; the server's id, or null when it did not take it.</summary>
    public static Task<uint?> SendAsync(string title, string body)
    {
        var address = BusAddress;
        if (string.IsNullOrEmpty(address)) return Task.FromResult<uint?>(null);
        return Task.Run(() => Guarded(address, async c =>
        {
            var icon = IconFile();
            return (uint?)await c.CallMethodAsync(NotifyMessage(c, title, body, icon), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
        }, "send"));
    }

    /// <summary>Takes back notifications shown earlier (best effort).</summary>
    public static Task CloseAsync(IReadOnlyList<uint> ids)
    {
        var address = BusAddress;
        if (string.IsNullOrEmpty(address) || ids.Count == 0) return Task.CompletedTask;
        return Task.Run(() => Guarded(address, async c =>
        {
            foreach (var id in ids) await c.CallMethodAsync(CloseMessage(c, id));
            return (uint?)0;
        }, "close"));
    }

    static async Task<uint?> Guarded(string address, Func<DBusConnection, Task<uint?>> call, string what)
    {
        if (!await TakeGate()) return null;
        try
        {
            using var limit = WallClock.Current.Limit(Timeout);
            var c = await Connect(address).WaitAsync(limit.Token);
            return await call(c).WaitAsync(limit.Token);
        }
        catch (Exception e)
        {
            Log.Warning("[Notifications] desktop " + what + " failed: " + (e is TimeoutException or OperationCanceledException ? "no answer in time" : e.Message));
            Drop();
            return null;
        }
        finally { gate.Release(); }
    }

    /// <summary>Waits for the previous call to end, at most <see cref="Timeout"/>.</summary>
    static async Task<bool> TakeGate()
    {
        using var waiting = WallClock.Current.Limit(Timeout);
        try
        {
            await gate.WaitAsync(waiting.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    static async Task<DBusConnection> Connect(string address)
    {
        if (connection != null && connectedTo == address) return connection;
        Drop();
        var c = new DBusConnection(address);
        connection = c;
        connectedTo = address;
        await c.ConnectAsync();
        return c;
    }

    static void Drop()
    {
        var c = connection;
        connection = null;
        connectedTo = null;
        try { c?.Dispose(); }
        catch (Exception) { }
    }

    static MessageBuffer NotifyMessage(DBusConnection c, string title, string body, string icon)
    {
        using var w = c.GetMessageWriter();
        w.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "Notify", "susssasa{sv}i");
        w.WriteString(AppName);
        w.WriteUInt32(0);
        w.WriteString(icon);
        w.WriteString(title);
        w.WriteString(body);
        w.WriteArray(Array.Empty<string>());
        var hints = w.WriteDictionaryStart();
        w.WriteDictionaryEntryStart();
        w.WriteString("desktop-entry");
        w.WriteVariantString(AppName.ToLowerInvariant());
        w.WriteDictionaryEntryStart();
        w.WriteString("urgency");
        w.WriteVariantByte(1);
        w.WriteDictionaryEnd(hints);
        w.WriteInt32(-1);
        return w.CreateMessage();
    }

    static MessageBuffer CloseMessage(DBusConnection c, uint id)
    {
        using var w = c.GetMessageWriter();
        w.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "CloseNotification", "u");
        w.WriteUInt32(id);
        return w.CreateMessage();
    }

    /// <summary>The icon as a PNG file in the data folder, made from <see cref="IconAsset"/> the first time; "" when it cannot be made.</summary>
    static string IconFile()
    {
        if (iconFile != null) return iconFile;
        try
        {
            var path = Path.Combine(DeviceInfo.PersistentDataPath, "notification-icon.png");
            if (!File.Exists(path))
            {
                var source = Path.Combine(DeviceInfo.AssetsPath, IconAsset);
                var picture = PictureDecoder.Decode(File.ReadAllBytes(source), IconAsset, 128, 128);
                Directory.CreateDirectory(DeviceInfo.PersistentDataPath);
                File.WriteAllBytes(path, PictureDecoder.EncodePng(picture.Width, picture.Height, picture.Rgba));
            }
            iconFile = path;
        }
        catch (Exception e)
        {
            Log.Warning("[Notifications] no icon: " + e.Message);
            iconFile = "";
        }
        return iconFile;
    }

    /// <summary>Closes the connection and forgets the settings (tests).</summary>
    public static void Reset()
    {
        gate.Wait();
        try { Drop(); }
        finally { gate.Release(); }
        BusAddress = null;
        iconFile = null;
        IconAsset = DefaultIcon;
        Timeout = TimeSpan.FromSeconds(2);
    }
}
