using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Mindorra.Platform.Device;

/// <summary>
/// The network check behind <see cref="DeviceInfo.IsReachable"/>: a loopback server host is always
/// reachable; otherwise some interface other than loopback must be up with a routable address.
/// The interface scan is kept for two seconds, since callers ask before every request.
/// </summary>
internal static class Reachability
{
    private const long CacheMilliseconds = 2000;
    private static long _checkedAt;
    private static bool _lastAnswer;
    private static bool _answered;

    public static bool Check(string? serverHost)
    {
        if (IsLoopbackHost(serverHost)) return true;
        var now = Environment.TickCount64;
        if (Volatile.Read(ref _answered) && now - Interlocked.Read(ref _checkedAt) < CacheMilliseconds) return _lastAnswer;
        _lastAnswer = AnyInterfaceUp();
        Interlocked.Exchange(ref _checkedAt, now);
        Volatile.Write(ref _answered, true);
        return _lastAnswer;
    }

    internal static bool IsLoopbackHost(string? host)
    {
        if (string.IsNullOrWhiteSpace(host)) return false;
        host = host.Trim().Trim('[', ']');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address);
    }

    internal static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up && nic.OperationalStatus != OperationalStatus.Unknown) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                {
                    var a = unicast.Address;
                    if (IPAddress.IsLoopback(a)) continue;
                    if (a.AddressFamily == AddressFamily.InterNetworkV6 && a.IsIPv6LinkLocal) continue;
                    if (a.AddressFamily == AddressFamily.InterNetwork && a.GetAddressBytes() is [169, 254, ..]) continue;
                    return true;
                }
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            // Without a way to look, assume online: the sends themselves report failures.
            return true;
        }
    }
}
