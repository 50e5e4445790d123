namespace Mindorra.Desktop;

/// <summary>The check that the data folder can hold the program's files, made before anything opens.</summary>
public static class DataFolder
{
    /// <summary>Null when the folder exists (or can be made) and takes a file; otherwise why not.</summary>
    public static string? Unwritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
