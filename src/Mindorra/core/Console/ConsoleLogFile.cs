using System.Globalization;
using System.Text;
using Mindorra.Platform.Logging;

namespace Mindorra.ConsoleTools;

/// <summary>
/// The console's daily log files: <c>Logs/log_dd-MM-yyyy.txt</c> under the data folder, one entry per
/// captured line, appended. Entries are redacted before they are written; files older than
/// <see cref="KeepDays"/> days are removed. A write that fails is dropped and reported on the standard
/// error stream, never through the engine log (that would come straight back here).
/// </summary>
public sealed class ConsoleLogFile
{
    public const string FolderName = "Logs";
    public const string FilePrefix = "log_";
    public const string SendPrefix = "log_ToSend_";
    public const string DateFormat = "dd-MM-yyyy";
    public const int KeepDays = 7;

    readonly object _gate = new();
    readonly Func<DateTime> _now;
    bool _reportedFailure;
    // Today's file stays open between entries (opening it for every line cost a millisecond a line);
    // every entry is flushed to it at once, so a crash loses nothing.
    StreamWriter? _open;
    string? _openPath;

    public ConsoleLogFile(string dataFolder, Func<DateTime>? now = null)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        _now = now ?? (() => DateTime.Now);
    }

    public string Folder { get; }

    public static string FileNameFor(DateTime localDate) => FilePrefix + localDate.ToString(DateFormat, CultureInfo.InvariantCulture) + ".txt";

    /// <summary>Today's file (local date at the moment of asking).</summary>
    public string TodayPath => Path.Combine(Folder, FileNameFor(_now()));

    /// <summary>The copy made for mailing today's file.</summary>
    public string TodaySendPath => Path.Combine(Folder, SendPrefix + _now().ToString(DateFormat, CultureInfo.InvariantCulture) + ".txt");

    /// <summary>
    /// One entry: the time as "HH:mm:ss " (24-hour clock) and the type, the message, the stack
    /// as received, and an empty line. Message and stack are already redacted by the caller.
    /// </summary>
    public string FormatEntry(string message, string stackTrace, LogType type)
    {
        var text = new StringBuilder();
        text.Append(_now().ToString("HH:mm:ss ", CultureInfo.InvariantCulture)).Append(type).Append('\n');
        text.Append(message).Append('\n');
        text.Append(stackTrace);
        if (stackTrace.Length > 0 && !stackTrace.EndsWith('\n')) text.Append('\n');
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>Appends the text and a line break to today's file; false (and no exception) when that fails.</summary>
    public bool WriteLogToFile(string text)
    {
        try
        {
            lock (_gate)
            {
                var path = TodayPath;
                // A new day, or the file was removed meanwhile: (re)open it, creating the folder.
                if (_open == null || _openPath != path || !File.Exists(path))
                {
                    CloseLocked();
                    Directory.CreateDirectory(Folder);
                    _open = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), new UTF8Encoding(false));
                    _openPath = path;
                }
                // At the end of the file as it is now: another writer of the same file may have added to it.
                _open.BaseStream.Seek(0, SeekOrigin.End);
                _open.Write(text + "\n");
                _open.Flush();
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            lock (_gate) CloseLocked();
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                System.Console.Error.WriteLine("console log file not written: " + e.Message);
            }
            return false;
        }
    }

    /// <summary>Deletes today's file, when there is one.</summary>
    public void DeleteToday()
    {
        try
        {
            lock (_gate)
            {
                CloseLocked();
                if (File.Exists(TodayPath)) File.Delete(TodayPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { System.Console.Error.WriteLine("console log file not deleted: " + e.Message); }
    }

    void CloseLocked()
    {
        try { _open?.Dispose(); }
        catch (IOException) { }
        _open = null;
        _openPath = null;
    }

    /// <summary>Removes log files whose date (from the name) lies more than <see cref="KeepDays"/> days before today.</summary>
    public int RemoveOldFiles()
    {
        if (!Directory.Exists(Folder)) return 0;
        var today = _now().Date;
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(Folder, FilePrefix + "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var datePart = name.StartsWith(SendPrefix, StringComparison.Ordinal) ? name[SendPrefix.Length..] : name[FilePrefix.Length..];
            if (!DateTime.TryParseExact(datePart, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) continue;
            if ((today - date.Date).TotalDays <= KeepDays) continue;
            try { File.Delete(path); removed++; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    /// <summary>Copies a log file to today's send copy (replacing an earlier one); the copy's path, or null when that failed.</summary>
    public string? MakeSendCopy(string path)
    {
        try
        {
            lock (_gate)
            {
                var copy = TodaySendPath;
                if (File.Exists(copy)) File.Delete(copy);
                File.Copy(path, copy);
                return copy;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
