using System.Security.Cryptography;
using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services.Messaging;

/// <summary>
/// The push-messaging service: a registration token per installation, kept in the data folder so
/// it stays the same from run to run. Tests may set the token or make the request fail.
/// </summary>
public static class PushTokenService
{
    const string FileName = "push-token";
    static readonly List<string> calls = new();

    public static bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>A token a test wants handed out instead of the stored one.</summary>
    public static string? ScriptedToken { get; set; }

    /// <summary>When set, token requests fail.</summary>
    public static bool Fail { get; set; }

    public static IReadOnlyList<string> Calls => calls;

    public static void Reset()
    {
        calls.Clear();
        ScriptedToken = null;
        Fail = false;
        TokenRegistrationOnInitEnabled = false;
    }

    public static Task<string> GetTokenAsync()
    {
        calls.Add("GetToken");
        if (Fail) return Task.FromException<string>(new InvalidOperationException("the push token could not be obtained"));
        return Task.FromResult(ScriptedToken ?? StoredToken());
    }

    static string StoredToken()
    {
        var path = Path.Combine(DeviceInfo.PersistentDataPath, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length == 64 && text.All(Uri.IsHexDigit)) return text;
            }
            var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
            Directory.CreateDirectory(DeviceInfo.PersistentDataPath);
            File.WriteAllText(path, token);
            return token;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("push token cannot be stored: " + e.Message);
            return Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        }
    }
}
