using System.Text.RegularExpressions;

namespace Mindorra;

/// <summary>
/// Masks what must never reach the log: user ids (the protocol's only credential), session ids, device and
/// sign-in tokens, passwords, e-mail addresses, names and birth dates, whether they stand in a JSON reply, a
/// form, an address or plain text. The current user's id is masked wherever it stands.
/// </summary>
public static partial class LogRedaction
{
    public const string Mask = "***";

    static readonly HashSet<string> SecretNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "sessionId", "session_id", "device_token", "deviceToken", "token", "jwt_token", "access_token",
        "facebookToken", "password", "email", "fb_email", "apple_email", "deviceFbId",
        "user_id", "userId", "userid", "user-id", "$id", "ServerUserID", "fb_id", "fb_username",
        "name", "username", "ve_name", "first_name", "last_name", "userName",
        "birth_date", "birthdate", "birthday", "birth_date_y", "birth_date_m", "birth_date_d",
    };

    // The current user's id: masked in any text, also where no member or field name announces it.
    static volatile string? knownUserId;

    /// <summary>Tells the redaction the current user's id (null or empty when there is none).</summary>
    public static void KnowUserId(string? id) => knownUserId = string.IsNullOrWhiteSpace(id) || id.Length < 8 ? null : id;

    /// <summary>Whether a field or member of this name carries a secret.</summary>
    public static bool IsSecretName(string? name) => name != null && SecretNames.Contains(name);

    /// <summary>A secret value as the log may show it: the mask, or nothing for no value.</summary>
    public static string MaskValue(string? secret) => string.IsNullOrWhiteSpace(secret) ? secret ?? "" : Mask;

    // Redactions made ahead, by the very text object they were made for.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, string> Prepared = new();

    /// <summary>
    /// Redacts a text ahead (on the worker that received a reply), so logging that same text object later
    /// on a frame finds the result ready.
    /// </summary>
    public static void Prepare(string? text)
    {
        if (!string.IsNullOrEmpty(text)) Prepared.AddOrUpdate(text, RedactNow(text));
    }

    // Log lines made ahead: a caller's fixed prefix joined to a reply's redacted text, by that reply text.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, PreparedLine> Lines = new();
    sealed record PreparedLine(string Prefix, string Line);

    /// <summary>
    /// Makes the log line <c>prefix + Redact(text)</c> ahead, and its redaction as the log will redact it
    /// again, so that <see cref="Line"/> on a frame hands out that very line and the log finds it ready.
    /// </summary>
    public static void PrepareLine(string prefix, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var line = prefix + Redact(text);
        Prepared.AddOrUpdate(line, RedactNow(line));
        Lines.AddOrUpdate(text, new PreparedLine(prefix, line));
    }

    /// <summary>The log line <c>prefix + Redact(text)</c>: the one made ahead by <see cref="PrepareLine"/> when there is one.</summary>
    public static string Line(string prefix, string? text)
    {
        if (!string.IsNullOrEmpty(text) && Lines.TryGetValue(text, out var ready) && ready.Prefix == prefix) return ready.Line;
        return prefix + Redact(text);
    }

    /// <summary>The text with every secret value replaced by <see cref="Mask"/>.</summary>
    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return Prepared.TryGetValue(text, out var ready) ? ready : RedactNow(text);
    }

    static string RedactNow(string text)
    {
        var result = JsonMember().Replace(text, m =>
            IsSecretName(m.Groups["key"].Value) ? m.Groups["head"].Value + "\"" + Mask + "\"" : m.Value);
        result = QueryParameter().Replace(result, m =>
            IsSecretName(m.Groups["key"].Value) ? m.Groups["head"].Value + Mask : m.Value);
        result = PlainAssignment().Replace(result, m =>
            IsSecretName(m.Groups["key"].Value) ? m.Groups["head"].Value + Mask : m.Value);
        // Every reply is logged, some are long: patterns whose anchor the text lacks are not run at all.
        if (result.Contains("Bearer", StringComparison.Ordinal) || result.Contains("Basic", StringComparison.Ordinal))
            result = BearerCredential().Replace(result, m => m.Groups["head"].Value + Mask);
        result = ChatBotToken().Replace(result, Mask);
        if (knownUserId is { } id && result.Contains(id, StringComparison.Ordinal)) result = result.Replace(id, Mask, StringComparison.Ordinal);
        return result.Contains('@') ? EmailAddress().Replace(result, Mask) : result;
    }

    // "key" : "value" with escaped quotes inside the value.
    [GeneratedRegex("(?<head>\"(?<key>[A-Za-z_$]+)\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex JsonMember();

    // key=value in an address or a form-encoded text.
    [GeneratedRegex("(?<head>[?&](?<key>[A-Za-z_]+)=)[^&#\\s\"]*")]
    private static partial Regex QueryParameter();

    // key=value or key: value in plain text ("password=abc", "sessionId: 42").
    [GeneratedRegex("(?<head>(?<![A-Za-z_])(?<key>[A-Za-z_]+)\\s*[=:]\\s*)(?!\\*\\*\\*)[^\\s&,;\"']+")]
    private static partial Regex PlainAssignment();

    // "Bearer …" and "Basic …" credentials of an Authorization header (16 characters or more, so prose stays).
    [GeneratedRegex("(?<head>\\b(?:Bearer|Basic)\\s+)[A-Za-z0-9._~+/=\\-]{16,}")]
    private static partial Regex BearerCredential();

    // Chat workspace bot tokens: four letters, a dash and three dash-separated groups of digits and letters.
    [GeneratedRegex("\\b[a-z]{4}-\\d{10,13}-\\d{10,13}-[A-Za-z0-9]{20,32}\\b")]
    private static partial Regex ChatBotToken();

    [GeneratedRegex("[A-Za-z0-9._%+\\-]+@[A-Za-z0-9.\\-]+\\.[A-Za-z]{2,}")]
    private static partial Regex EmailAddress();
}
