using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Web;
using Mindorra.Platform.Device;

namespace Mindorra.Model.AppSystems;

/// <summary>The parts both support senders share: the mail link, its escaping and the machine's facts.</summary>
public static class SupportMail
{
    public const string Subject = "Mindorra | Product Support";
    public const string urlFormat = "mailto:{0}?subject={1}&body={2}";
    public const string Separator = "-----------------------------";
    const string Head = "\n\n\n\n\n\n\n\n------DO NOT DELETE------\n";

    /// <summary>Shown when the device has no program for the mail link: the address, subject and body to copy.</summary>
    public static Action<string, string, string>? Unavailable { get; set; } = SupportMailFallback.Show;

    /// <summary>Form-encodes as UTF-8, then turns every "+" (a space) into "%20".</summary>
    public static string MyEscapeURL(string? text) => HttpUtility.UrlEncode(text ?? "", Encoding.UTF8).Replace("+", "%20");

    /// <summary>Opens the prepared mail in the user's mail program; without one, shows what to send by hand.</summary>
    public static void Open(string body)
    {
        var to = SupportSettings.EmailTo;
        var url = string.Format(CultureInfo.InvariantCulture, urlFormat, to, MyEscapeURL(Subject), MyEscapeURL(body));
        if (!DeviceInfo.OpenUrl(url)) Unavailable?.Invoke(to, Subject, body);
    }

    /// <summary>The block under the user's text, one value a line.</summary>
    public static string Block(IEnumerable<string> lines) => Head + string.Join("\n", lines) + "\n" + Separator + "\n\n";

    public static string UtcTime => DateTime.UtcNow.ToString(CultureInfo.InvariantCulture);
    public static string Os => RuntimeInformation.OSDescription;
    public const string DeviceType = "Desktop";
    public static string DeviceModel => RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant() + " desktop computer";
}
