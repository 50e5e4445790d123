using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Mindorra.Server.Hosting;

namespace Mindorra.Server.Tests;

/// <summary>A real server on a free loopback port with a temp data folder, and an HTTP client for it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public RunningServer Server { get; private set; } = null!;
    public HttpClient Http { get; } = new();
    public string DataDir { get; }
    public string CatalogueDir { get; }
    public ManualClock Clock { get; }
    /// <summary>What the server logged, information and above.</summary>
    public LogLines Log { get; } = new();
    private readonly bool _ownsDataDir;
    private IReadOnlyDictionary<string, string?>? _settings;

    private TestServer(string dataDir, string catalogueDir, ManualClock clock, bool ownsDataDir)
    {
        DataDir = dataDir;
        CatalogueDir = catalogueDir;
        Clock = clock;
        _ownsDataDir = ownsDataDir;
    }

    /// <summary>Starts on the small fixture catalogue, or on <paramref name="catalogueDir"/> when given.</summary>
    public static async Task<TestServer> StartAsync(string? catalogueDir = null, string? dataDir = null, ManualClock? clock = null,
        IReadOnlyDictionary<string, string?>? settings = null)
    {
        var owns = dataDir is null;
        dataDir ??= Directory.CreateTempSubdirectory("mindorra-server-test-").FullName;
        var t = new TestServer(dataDir, catalogueDir ?? FixtureCatalogue.Write(), clock ?? new ManualClock(), owns) { _settings = settings };
        await t.StartServerAsync();
        return t;
    }

    /// <summary>Starts the server and waits for its start's retention pass, so what a test reads next does not race it.</summary>
    private async Task StartServerAsync()
    {
        Server = await LocalServer.StartAsync(new ServerOptions
        {
            DataDir = DataDir,
            CatalogueDir = CatalogueDir,
            BundleDir = Path.Combine(DataDir, "bundles"),
            Clock = Clock,
            Settings = _settings,
            LogTo = Log,
        });
        await Server.FirstRetention;
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public async Task RestartAsync()
    {
        await Server.StopAsync();
        await StartServerAsync();
    }

    public string Url(string path) => Server.BaseUrl + path;

    public Task<Reply> PostForm(string path, params (string Name, string Value)[] fields) => PostForm(path, expectContinue: false, fields);

    /// <summary>
    /// With <paramref name="expectContinue"/> the body waits for the server's go-ahead, so a body the
    /// server refuses by its length is answered instead of cut off mid-send.
    /// </summary>
    public Task<Reply> PostForm(string path, bool expectContinue, params (string Name, string Value)[] fields) =>
        PostForm(Http, path, expectContinue, fields);

    /// <summary>A form post through <paramref name="via"/> (a client from another address, see <see cref="ClientFrom"/>).</summary>
    public async Task<Reply> PostForm(HttpClient via, string path, bool expectContinue, params (string Name, string Value)[] fields)
    {
        // A multipart form needs at least one part; an empty post goes url-encoded.
        if (fields.Length == 0)
            return await Send(new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = new FormUrlEncodedContent([]) }, via);
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value, Encoding.UTF8, "text/plain"), name);
        var request = new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = form };
        request.Headers.ExpectContinue = expectContinue;
        return await Send(request, via);
    }

    public async Task<Reply> PostJson(string path, string json)
    {
        var content = new StringContent(json, Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return await Send(new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = content });
    }

    public Task<Reply> Get(string path) => Send(new HttpRequestMessage(HttpMethod.Get, Url(path)));

    private async Task<Reply> Send(HttpRequestMessage request, HttpClient? via = null)
    {
        using var response = await (via ?? Http).SendAsync(request);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A client whose connections come from another loopback address, such as 127.0.0.2 (another player's machine).</summary>
    public static HttpClient ClientFrom(string loopbackAddress) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, ct) =>
        {
            var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            try
            {
                socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Parse(loopbackAddress), 0));
                await socket.ConnectAsync(context.DnsEndPoint, ct);
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    /// <summary>Creates a guest on a fresh device, with a time zone and a birth date; returns its ids.</summary>
    public async Task<(string UserId, string SessionId)> NewGuest(string? device = null, bool withProfile = true)
    {
        var reply = await PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", device ?? Guid.NewGuid().ToString("N")), ("platform", "Android"));
        var json = reply.Json;
        var id = json["_id"]!["$id"]!.GetValue<string>();
        if (withProfile)
        {
            (await PostForm("/api/v1/profile/update", ("user_id", id), ("timezone", "60"))).AssertOk();
            (await PostForm("/api/v1/profile/update", ("user_id", id), ("birth_date", "1990-05-17T00:00:00.0000000"),
                ("name", "Ann"), ("color_blind", "False"), ("fluent_in_english", "True"))).AssertOk();
        }
        return (id, json["sessionId"]!.GetValue<string>());
    }

    /// <summary>The first column of the first row of a query on the stored data, read beside the running server.</summary>
    public long Count(string sql, params (string Name, object Value)[] args)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Server.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        Http.Dispose();
        if (_ownsDataDir)
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A reply: status and text; JSON and JSONP bodies parse the same way.</summary>
public sealed record Reply(int Status, string Text)
{
    /// <summary>The JSON object of the body, with a JSONP wrapper removed.</summary>
    public JsonNode Json
    {
        get
        {
            var start = Text.IndexOfAny(['{', '[']);
            var end = Math.Max(Text.LastIndexOf('}'), Text.LastIndexOf(']'));
            Assert.True(start >= 0 && end > start, $"not JSON: {Text}");
            return JsonNode.Parse(Text[start..(end + 1)])!;
        }
    }

    public Reply AssertOk()
    {
        Assert.True(Status == 200, $"status {Status}: {Text}");
        return this;
    }
}

/// <summary>A clock the tests move by hand; starts on a Wednesday noon UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 16, 12, 0, 0, TimeSpan.Zero);
    public override DateTimeOffset GetUtcNow() => Now;
    public void AddDays(int days) => Now = Now.AddDays(days);
}
