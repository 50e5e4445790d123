using System.Text;

namespace Mindorra;

/// <summary>
/// The queue as the log shows it: each report's address (redacted) and the names of its fields. Field values
/// never reach the log: they carry the user id, the name and the birth date.
/// </summary>
static class OfflineLogText
{
    public static string Describe(IEnumerable<GameRequest> requests)
    {
        var text = new StringBuilder("{\"requests\":[");
        var first = true;
        foreach (var request in requests)
        {
            if (!first) text.Append(',');
            first = false;
            text.Append("{\"Url\":\"").Append(LogRedaction.Redact(request.Url)).Append("\",\"Data\":[");
            text.Append(string.Join(",", request.Data.Select(d => "\"" + d.sectionName + "\"")));
            text.Append("]}");
        }
        return text.Append("]}").ToString();
    }
}
