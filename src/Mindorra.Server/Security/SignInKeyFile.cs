using System.Security.Cryptography;

namespace Mindorra.Server.Security;

/// <summary>
/// The sign-in stand-in's key when no setting names one: 32 random bytes made at the first start
/// and kept in the data folder, readable by the server's user only.
/// </summary>
public static class SignInKeyFile
{
    public const string FileName = "signin.key";

    public static string LoadOrCreate(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (Read(path) is { } kept) return kept;
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        try
        {
            using var file = new StreamWriter(path, Storage.OwnerOnlyFiles.NewFile(FileMode.CreateNew, FileAccess.Write));
            file.Write(key);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another start made it first: use that one.
            return Read(path) ?? throw new InvalidOperationException($"The sign-in key file {path} is empty.");
        }
        return key;
    }

    private static string? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path).Trim();
        return text.Length > 0 ? text : null;
    }
}
