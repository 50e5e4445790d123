using Mindorra.Data;

namespace Mindorra;

/// <summary>A report that can be sent again: its full address and its form, in the order the fields were added.</summary>
public sealed class GameRequest
{
    public const string NewServer = "new";
    public const string OldServer = "old";

    public readonly string Url;
    public readonly List<FormSection> Data;

    /// <summary>Which server the address was made for (<see cref="NewServer"/> or <see cref="OldServer"/>); null when not known.</summary>
    public string? Server { get; init; }

    /// <summary>The address after that server's own address ("/api/v1/games/1011/finish").</summary>
    public string? PathOnServer { get; init; }

    public GameRequest(string url, List<FormSection> data)
    {
        Url = url;
        Data = data;
    }

    /// <summary>The same report in kind: the same address and the same fields (the report id aside), in order.</summary>
    public bool IsSameKindAs(GameRequest other) =>
        Url == other.Url && FieldNames(this).SequenceEqual(FieldNames(other));

    static IEnumerable<string> FieldNames(GameRequest request) =>
        request.Data.Select(d => d.sectionName).Where(n => n != ReportId.FieldName);

    /// <summary>This request, noting which of the environment's servers its address belongs to.</summary>
    public GameRequest LocatedIn(EnvironmentData environment)
    {
        if (Server != null) return this;
        // The old server may sit under the new one's address (BASE/old), so it is tried first.
        foreach (var (server, baseUrl) in new[] { (OldServer, environment.currentOldEnvironmentUrl), (NewServer, environment.currentNewEnvironmentUrl) })
        {
            var root = baseUrl.TrimEnd('/');
            if (root.Length == 0 || !Url.StartsWith(root, StringComparison.Ordinal)) continue;
            var rest = Url[root.Length..];
            if (rest.Length > 0 && rest[0] != '/' && rest[0] != '?') continue;
            return new GameRequest(Url, Data) { Server = server, PathOnServer = rest };
        }
        return this;
    }

    /// <summary>
    /// This request addressed to the environment's servers as they are now: a server found again through the
    /// version service may have moved (the local server takes a free port at every start).
    /// </summary>
    public GameRequest AddressedIn(EnvironmentData environment)
    {
        var baseUrl = Server switch
        {
            NewServer => environment.currentNewEnvironmentUrl,
            OldServer => environment.currentOldEnvironmentUrl,
            _ => "",
        };
        if (baseUrl.Length == 0 || PathOnServer == null) return this;
        var url = baseUrl.TrimEnd('/') + PathOnServer;
        return url == Url ? this : new GameRequest(url, Data) { Server = Server, PathOnServer = PathOnServer };
    }
}
