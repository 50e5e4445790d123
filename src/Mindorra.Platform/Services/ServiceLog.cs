using System.Globalization;
using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services;

/// <summary>
/// The line file a stand-in service writes what it was asked into, in the data folder. Writing never
/// fails the caller: a file that cannot be written is reported once and then left alone.
/// </summary>
public sealed class ServiceLog
{
    readonly string fileName;
    bool broken;

    public ServiceLog(string fileName) => this.fileName = fileName;

    /// <summary>Masks what may not reach a service's log file (the app sets its log redaction here); none by default.</summary>
    public static Func<string, string>? Redact { get; set; }

    public string FilePath => Path.Combine(DeviceInfo.PersistentDataPath, fileName);

    public void Write(string line)
    {
        if (broken) return;
        try
        {
            Directory.CreateDirectory(DeviceInfo.PersistentDataPath);
            File.AppendAllText(FilePath, DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + (Redact?.Invoke(line) ?? line) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning("service log " + fileName + " cannot be written: " + e.Message);
        }
    }
}
