using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ConsoleTools;

/// <summary>
/// Mails a log file to the developers through the configured SMTP mailbox. The connection always uses
/// TLS (STARTTLS, or TLS from the start on port 465) with the platform's standard certificate check;
/// the login and password come from <see cref="ConsoleSettings"/> and never reach the log.
/// </summary>
public static class ConsoleMailer
{
    public const string OffReason = "Mail is off: no mail settings";

    /// <summary>The mail of a log file: subject "Debug Logs (product)", body "Here is Logs!", the file attached.</summary>
    public static MimeMessage Compose(ConsoleSettings settings, string productName, string attachmentPath)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.MailFrom));
        message.To.Add(MailboxAddress.Parse(settings.MailTo));
        message.Subject = "Debug Logs (" + productName + ")";
        var body = new BodyBuilder { TextBody = "Here is Logs!" };
        body.Attachments.Add(attachmentPath);
        message.Body = body.ToMessageBody();
        return message;
    }

    /// <summary>Sends in the background; the caller does not wait. Failures are logged without details of the mailbox.</summary>
    public static Task SendInBackground(ConsoleSettings settings, MimeMessage message) => Task.Run(async () =>
    {
        try
        {
            using var client = new SmtpClient();
            var security = settings.SmtpPort == 465 ? SecureSocketOptions.SslOnConnect : SecureSocketOptions.StartTls;
            await client.ConnectAsync(settings.SmtpHost, settings.SmtpPort, security);
            await client.AuthenticateAsync(settings.SmtpLogin, settings.SmtpPassword);
            await client.SendAsync(message);
            await client.DisconnectAsync(true);
            EngineLog.Info("Console: log mail sent");
        }
        catch (Exception e)
        {
            EngineLog.Warning("Console: log mail not sent (" + e.GetType().Name + ")");
        }
        finally
        {
            message.Dispose();
        }
    });
}
