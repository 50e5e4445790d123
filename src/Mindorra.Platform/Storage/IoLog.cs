namespace Mindorra.Platform.Storage;

/// <summary>
/// Log lines of the storage, JSON, HTTP and device services. Forwards to the platform log.
/// </summary>
internal static class IoLog
{
    public static void Info(string message) => Console.WriteLine(message);
    public static void Warning(string message) => Console.Error.WriteLine("Warning: " + message);
    public static void Error(string message) => Console.Error.WriteLine("Error: " + message);
}
