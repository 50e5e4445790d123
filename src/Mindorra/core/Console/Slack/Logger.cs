/*
 * Uploads one log text through SlackService to two channels in turn, after checking that the chat
 * settings are present.
 */
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ConsoleTools.Slack;

/// <summary>Sends a log text to both developer channels, each with its own bot token.</summary>
public static class Logger
{
    public const string OffReason = "Chat upload is off: no chat settings";

    public static async Task<bool> SendLogs(string title, string content, string comment)
    {
        var settings = ConsoleSettings.Current;
        if (!settings.IsChatConfigured)
        {
            EngineLog.Warning(OffReason);
            return false;
        }
        var first = await SlackService.SendContent(settings.ChatTokenClientLogs, title, content, comment, new[] { settings.ChatChannel1 });
        // Runs even when the first upload failed, so one channel can have the log although the
        // method returns false.
        var second = await SlackService.SendContent(settings.ChatTokenLogsSender, title, content, comment, new[] { settings.ChatChannel2 });
        return first && second;
    }
}
