using Mindorra.Platform.Json;

namespace Mindorra;

/// <summary>The stored form of the offline queue: its requests, head first.</summary>
[Serializable]
public class OfflineSaveData
{
    public List<GameRequestWrapper> requests = new();

    public OfflineSaveData() { }

    public OfflineSaveData(IEnumerable<GameRequest> queue) =>
        requests = queue.Select(r => new GameRequestWrapper(r)).ToList();

    public string ToJson() => JsonMapper.ToJson(this);

    /// <summary>The requests rebuilt from the stored text; none for an empty or unreadable text.</summary>
    public static List<GameRequest> Load(string? json)
    {
        var result = new List<GameRequest>();
        if (string.IsNullOrEmpty(json)) return result;
        var data = JsonMapper.FromJson<OfflineSaveData>(json);
        if (data?.requests == null) return result;
        foreach (var wrapper in data.requests)
        {
            if (wrapper == null || string.IsNullOrEmpty(wrapper.Url)) continue;
            try
            {
                result.Add(wrapper.ToRequest());
            }
            catch (ArgumentException)
            {
                // A stored field without a value cannot be sent again; the request is dropped.
            }
        }
        return result;
    }
}

[Serializable]
public class GameRequestWrapper
{
    public string Url = "";
    public List<GameRequestDataWrapper> Data = new();
    /// <summary>The server the address belongs to and the part after its address; empty in queues stored before they were kept.</summary>
    public string Server = "";
    public string PathOnServer = "";

    public GameRequestWrapper() { }

    public GameRequestWrapper(GameRequest request)
    {
        Url = request.Url;
        Data = request.Data.Select(s => new GameRequestDataWrapper(s)).ToList();
        Server = request.Server ?? "";
        PathOnServer = request.PathOnServer ?? "";
    }

    public GameRequest ToRequest() =>
        new(Url, Data.Select(d => new FormSection(d.sectionName, d.sectionData, d.contentType)).ToList())
        {
            Server = Server.Length > 0 ? Server : null,
            PathOnServer = Server.Length > 0 ? PathOnServer : null,
        };
}

[Serializable]
public class GameRequestDataWrapper
{
    public string sectionName = "";
    public byte[] sectionData = [];
    public string fileName = "";
    public string contentType = "";

    public GameRequestDataWrapper() { }

    public GameRequestDataWrapper(FormSection section)
    {
        sectionName = section.sectionName;
        sectionData = section.sectionData;
        fileName = section.fileName ?? "";
        contentType = section.contentType;
    }
}
