using Mindorra.Platform.Http;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ConsoleTools.Slack;

/// <summary>The chat workspace's file-upload method: posts a text file with a title and a comment to channels.</summary>
public static class SlackService
{
    public const string MethodPath = "api/files.upload";

    /// <summary>The upload method's address: the configured base address + <see cref="MethodPath"/>.</summary>
    public static string methodUrl => ConsoleSettings.Current.ChatUrl.TrimEnd('/') + "/" + MethodPath;

    /// <summary>
    /// Posts the form: "token", "channels" (joined by ","), "content", "title", "initial_comment" (only when
    /// not empty). Only the outcome is logged, never the token or the content.
    /// </summary>
    public static async Task<bool> SendContent(string token, string? title, string? content, string? comment, IReadOnlyList<string>? channels)
    {
        var parts = new List<FormPart> { new("token", token) };
        if (channels != null) parts.Add(new FormPart("channels", string.Join(",", channels)));
        if (content != null) parts.Add(new FormPart("content", content));
        if (title != null) parts.Add(new FormPart("title", title));
        if (!string.IsNullOrEmpty(comment)) parts.Add(new FormPart("initial_comment", comment));
        var reply = await HttpService.PostFormAsync(methodUrl, parts);
        if (reply.Success)
        {
            EngineLog.Info("SlackServiceFilesUpload: Sent to Slack!");
            return true;
        }
        var error = reply.Failure == HttpFailure.HttpStatus ? "HTTP " + reply.StatusCode : reply.Failure.ToString();
        EngineLog.Warning("SlackServiceFilesUpload: Can't send to slack, error: " + error + "!");
        return false;
    }
}
