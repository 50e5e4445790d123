using System.Text;

namespace Mindorra;

/// <summary>The queue as the log shows it: addresses and fields, with secret values masked.</summary>
static class OfflineLogText
{
    public static string Describe(OfflineSaveData data)
    {
        var copy = new OfflineSaveData
        {
            requests = data.requests.Select(r => new GameRequestWrapper
            {
                Url = LogRedaction.Redact(r.Url),
                Data = r.Data.Select(d => new GameRequestDataWrapper
                {
                    sectionName = d.sectionName,
                    sectionData = LogRedaction.IsSecretName(d.sectionName) ? Encoding.UTF8.GetBytes(LogRedaction.Mask) : d.sectionData,
                    fileName = d.fileName,
                    contentType = d.contentType,
                }).ToList(),
            }).ToList(),
        };
        return copy.ToJson();
    }
}
