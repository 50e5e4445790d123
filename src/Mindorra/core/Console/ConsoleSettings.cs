using Mindorra.Platform.Device;
using Mindorra.Platform.Json;

namespace Mindorra.ConsoleTools;

/// <summary>
/// Where the developer console may send its logs: the chat workspace's upload method with its two
/// channels and bot tokens, and the SMTP mailbox. Nothing of this lives in the code or the repository.
/// Values come from <see cref="FileName"/> in the data folder, then from environment variables
/// (<c>MINDORRA_CONSOLE_</c> + the upper-case name, e.g. <c>MINDORRA_CONSOLE_SMTP_PASSWORD</c>), which win.
/// Without a complete set the matching path is off. Names (file member / environment variable):
/// chatUrl / CHAT_URL (https, or http on loopback), chatChannel1 / CHAT_CHANNEL_1, chatChannel2 / CHAT_CHANNEL_2,
/// chatTokenClientLogs / CHAT_TOKEN_CLIENT_LOGS, chatTokenLogsSender / CHAT_TOKEN_LOGS_SENDER, smtpHost / SMTP_HOST,
/// smtpPort / SMTP_PORT (25), smtpLogin / SMTP_LOGIN, smtpPassword / SMTP_PASSWORD, mailFrom / MAIL_FROM, mailTo / MAIL_TO.
/// </summary>
public sealed class ConsoleSettings
{
    public const string FileName = "console.settings.json";
    public const string EnvironmentPrefix = "MINDORRA_CONSOLE_";

    public string ChatUrl { get; init; } = "";
    public string ChatChannel1 { get; init; } = "";
    public string ChatChannel2 { get; init; } = "";
    public string ChatTokenClientLogs { get; init; } = "";
    public string ChatTokenLogsSender { get; init; } = "";
    public string SmtpHost { get; init; } = "";
    public int SmtpPort { get; init; } = 25;
    public string SmtpLogin { get; init; } = "";
    public string SmtpPassword { get; init; } = "";
    public string MailFrom { get; init; } = "";
    public string MailTo { get; init; } = "";

    public bool IsChatConfigured =>
        Uri.TryCreate(ChatUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback)
        && ChatChannel1.Length > 0 && ChatChannel2.Length > 0
        && ChatTokenClientLogs.Length > 0 && ChatTokenLogsSender.Length > 0;

    public bool IsMailConfigured =>
        SmtpHost.Length > 0 && SmtpLogin.Length > 0 && SmtpPassword.Length > 0 && MailFrom.Contains('@') && MailTo.Contains('@');

    /// <summary>The settings in use; read on first use. Tests replace them.</summary>
    public static ConsoleSettings Current
    {
        get => _current ??= Load(DeviceInfo.PersistentDataPath, Environment.GetEnvironmentVariable);
        set => _current = value;
    }

    static ConsoleSettings? _current;

    /// <summary>Reads the settings file of <paramref name="dataFolder"/> (when there is one) and the environment over it.</summary>
    public static ConsoleSettings Load(string dataFolder, Func<string, string?> environment)
    {
        JsonNode? file = null;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) file = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }

        string Get(string name)
        {
            var fromEnvironment = environment(EnvironmentPrefix + ToEnvironmentName(name));
            if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
            return file is { IsObject: true } && file.TryGet(name, out var value) && !value.IsNull ? value.AsString.Trim() : "";
        }

        return new ConsoleSettings
        {
            ChatUrl = Get("chatUrl"),
            ChatChannel1 = Get("chatChannel1"),
            ChatChannel2 = Get("chatChannel2"),
            ChatTokenClientLogs = Get("chatTokenClientLogs"),
            ChatTokenLogsSender = Get("chatTokenLogsSender"),
            SmtpHost = Get("smtpHost"),
            SmtpPort = int.TryParse(Get("smtpPort"), out var port) && port is > 0 and < 65536 ? port : 25,
            SmtpLogin = Get("smtpLogin"),
            SmtpPassword = Get("smtpPassword"),
            MailFrom = Get("mailFrom"),
            MailTo = Get("mailTo"),
        };
    }

    // chatTokenClientLogs -> CHAT_TOKEN_CLIENT_LOGS
    static string ToEnvironmentName(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) || (char.IsDigit(c) && i > 0 && !char.IsDigit(name[i - 1])) ? "_" + c : char.ToUpperInvariant(c).ToString()));

    /// <summary>A settings set with nothing configured (both paths off).</summary>
    public static ConsoleSettings None => new();

    internal static void ResetForNewProcess() => _current = null;
}
