/*
 * Gives notification tests a real D-Bus daemon and a service on it that plays the desktop's part.
 * A test starts PrivateSessionBus first, hands its Address to RecordingNotificationServer and to
 * the code under test, then reads Calls. The server handles requests on the connection's side
 * while the test reads from its own thread, so the list is guarded by a lock and progress is
 * signalled through task completion sources. Dispose the server before the bus it is connected to.
 */
using System.Diagnostics;
using Mindorra.Platform.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Mindorra.Platform.Tests.Services;

/// <summary>A session bus of the test's own (Debian's dbus-daemon), gone when disposed.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    readonly Process daemon;
    readonly string folder;

    public string Address { get; }

    public PrivateSessionBus()
    {
        folder = Directory.CreateTempSubdirectory("mindorra-bus-").FullName;
        // With --nofork the started process is the bus itself, so killing it ends the bus;
        // --print-address=1 writes the address to standard output, where the constructor reads it.
        var info = new ProcessStartInfo("dbus-daemon", $"--session --nofork --nopidfile --print-address=1 --address=unix:path={folder}/bus")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try { daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start"); }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("dbus-daemon is not installed (.ci/run installs Debian's dbus-daemon)", e);
        }
        // Waiting for the address line also waits until the daemon is listening; the limit keeps a
        // stuck daemon from hanging the test run.
        var line = daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        Address = line?.Trim() is { Length: > 0 } a ? a : throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        // The process goes before its folder, because the bus socket lives in there.
        try { if (!daemon.HasExited) daemon.Kill(); daemon.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        daemon.Dispose();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}

/// <summary>
/// A stand-in desktop notification server on a bus: it records every Notify call and answers with an id, or, when
/// <see cref="Holds"/>, keeps the answer back until it is disposed (a minute at most).
/// </summary>
public sealed class RecordingNotificationServer : IPathMethodHandler, IDisposable
{
    public sealed record Call(string AppName, string Icon, string Summary, string Body, Dictionary<string, VariantValue> Hints);

    readonly DBusConnection connection;
    readonly List<Call> calls = new();
    uint lastId;

    /// <summary>
    /// Continuations run asynchronously so that completing the source does not run the waiting code
    /// inside the caller that set it.
    /// </summary>
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource reached = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool Holds { get; set; }
    /// <summary>Ends when the first Notify call arrives.</summary>
    public Task Reached => reached.Task;
    /// <summary>
    /// Hands out a copy taken under the lock, so a caller can enumerate it while further calls
    /// arrive.
    /// </summary>
    public IReadOnlyList<Call> Calls { get { lock (calls) return calls.ToArray(); } }
    public string Path => DesktopNotifier.ObjectPath;
    public bool HandlesChildPaths => false;

    public RecordingNotificationServer(string address)
    {
        connection = new DBusConnection(address);
        connection.ConnectAsync().AsTask().Wait(TimeSpan.FromSeconds(60));
        // The handler is in place before the service name is claimed, so a client that finds the
        // name also finds the object.
        connection.AddMethodHandler(this);
        connection.RequestNameAsync(DesktopNotifier.ServiceName, RequestNameOptions.Default).Wait(TimeSpan.FromSeconds(60));
    }

    public async ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.MemberAsString == "CloseNotification") { context.Reply(Empty(context)); return; }
        if (request.MemberAsString != "Notify") { context.ReplyUnknownMethodError(); return; }
        var r = request.GetBodyReader();
        var app = r.ReadString();
        // Arguments must be read in the order of the Notify signature; values that are not kept
        // are still read to move the reader on.
        r.ReadUInt32();
        var icon = r.ReadString();
        var summary = r.ReadString();
        var body = r.ReadString();
        r.ReadArrayOfString();
        var hints = r.ReadDictionaryOfStringToVariantValue();
        r.ReadInt32();
        // Signalled before the hold, so a test can tell that the call has arrived while its answer
        // is still outstanding.
        reached.TrySetResult();
        if (Holds) await Task.WhenAny(released.Task, Task.Delay(TimeSpan.FromMinutes(1)));
        uint id;
        // Recording comes after the hold, so Calls does not show a held call until it is released.
        // Ids start at 1, since lastId is raised before use.
        lock (calls)
        {
            calls.Add(new Call(app, icon, summary, body, hints));
            id = ++lastId;
        }
        using var w = context.CreateReplyWriter("u");
        w.WriteUInt32(id);
        context.Reply(w.CreateMessage());
    }

    static MessageBuffer Empty(MethodContext context)
    {
        using var w = context.CreateReplyWriter("");
        return w.CreateMessage();
    }

    public void Dispose()
    {
        // Frees a held handler first, so it does not sit out its minute.
        released.TrySetResult();
        connection.Dispose();
    }
}
