using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Storage;

/// <summary>
/// Log lines of the storage, JSON, HTTP and device services. Forwards to the platform log.
/// </summary>
internal static class IoLog
{
    public static void Info(string message) => Log.Info(message);
    public static void Warning(string message) => Log.Warning(message);
    public static void Error(string message) => Log.Error(message);
}
