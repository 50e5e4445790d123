namespace Mindorra.Server.Storage;

/// <summary>
/// The server's data folder and files are made readable by the server's user only: they hold every account's
/// id, and the ids are the keys to the accounts. A folder that already exists keeps its rights (it may be one the
/// operator chose for other things too); the server's own files are narrowed whenever they are opened.
/// </summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and any missing parents) for the owner only; an existing one is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, OwnerFolder);
    }

    /// <summary>Options that create a new file for the owner only.</summary>
    public static FileStreamOptions NewFile(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
        return options;
    }

    /// <summary>
    /// Makes the file exist, empty when new, with the owner's rights only, and takes any other user's rights off
    /// an existing one. Files made later beside a database file (its log) get the database file's rights.
    /// </summary>
    public static void Ensure(string path)
    {
        if (!File.Exists(path))
        {
            try
            {
                using (new FileStream(path, NewFile(FileMode.CreateNew, FileAccess.Write))) { }
            }
            catch (IOException) when (File.Exists(path))
            {
                // Made by another start meanwhile.
            }
        }
        Narrow(path);
    }

    /// <summary>Takes the group's and other users' rights off the file, if it exists.</summary>
    public static void Narrow(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~OwnerFile) != 0) File.SetUnixFileMode(path, mode & OwnerFile);
    }
}
