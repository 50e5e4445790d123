using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Hosting;

namespace Mindorra.Bench;

/// <summary>
/// Loopback load on the local server: N workers each send game finishes and daily-training
/// requests, as the client does after every program game, for a fixed time, while one account is
/// deleted every 2 s. Reports requests per second, latency percentiles, the deletions' times and
/// the write-ahead log's peak. Usage: server [workers=8] [seconds=10] [data folder]; without a
/// folder the server starts on an empty one, with one (see server-data) it uses that population.
/// </summary>
public static class ServerLoadBench
{
    public static async Task<int> RunAsync(string[] args)
    {
        var workers = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
        var seconds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        var given = args.Length > 3 ? args[3] : null;
        var dataDir = given ?? Directory.CreateTempSubdirectory("mindorra-server-bench-").FullName;
        try
        {
            var startWatch = Stopwatch.StartNew();
            await using var server = await LocalServer.StartAsync(dataDir);
            var startMs = startWatch.Elapsed.TotalMilliseconds;
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers * 2 + 2, UseProxy = false });
            var users = new List<string>();
            for (var i = 0; i < workers * 4; i++) users.Add(await NewUser(http, server.BaseUrl, i));
            var population = Population(server.DatabasePath, 2000);
            users.AddRange(population.Take(1000));
            var doomed = new Queue<string>(population.Skip(1000));
            if (doomed.Count == 0)
                for (var i = 0; i < seconds; i++) doomed.Enqueue(await NewUser(http, server.BaseUrl, 10_000 + i, plays: 30));

            // Warm up, then measure.
            await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(2), null);
            var deletions = new List<double>();
            var (finishes, reads, errors) = await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(seconds), (doomed, deletions));
            var all = finishes.Concat(reads).Order().ToList();
            finishes.Sort();
            deletions.Sort();
            Console.WriteLine($"server load: {workers} workers, {seconds} s, finish + daily-training over loopback, one deletion every 2 s; " +
                $"{(population.Count > 0 ? $"{UserCount(server.DatabasePath)} users in the database" : "empty database")}");
            Console.WriteLine($"  start: {startMs:0} ms  requests: {all.Count}  errors: {errors}  throughput: {all.Count / (double)seconds:0} req/s");
            Console.WriteLine($"  latency ms (all): p50 {P(all, 0.50):0.00}  p90 {P(all, 0.90):0.00}  p99 {P(all, 0.99):0.00}  max {all[^1]:0.00}");
            Console.WriteLine($"  latency ms (finish): p50 {P(finishes, 0.50):0.00}  p99 {P(finishes, 0.99):0.00}  max {finishes[^1]:0.00}");
            if (deletions.Count > 0)
                Console.WriteLine($"  delete-account ms: {deletions.Count} deletions, median {P(deletions, 0.5):0.0}  max {deletions[^1]:0.0}");
            Console.WriteLine($"  peak WAL: {server.PeakWalBytes / 1024.0 / 1024.0:0.0} MB");
            return errors == 0 ? 0 : 1;
        }
        finally
        {
            if (given is null)
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static double P(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];

    /// <summary>Random users already in the database (none in an empty one).</summary>
    private static List<string> Population(string dbPath, int count)
    {
        using var db = new SqliteConnection($"Data Source={dbPath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT id FROM users WHERE device_id LIKE 'gen-device-%' ORDER BY random() LIMIT $n";
        cmd.Parameters.AddWithValue("$n", count);
        using var r = cmd.ExecuteReader();
        var list = new List<string>();
        while (r.Read()) list.Add(r.GetString(0));
        return list;
    }

    private static long UserCount(string dbPath)
    {
        using var db = new SqliteConnection($"Data Source={dbPath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM users";
        return (long)cmd.ExecuteScalar()!;
    }

    private static async Task<string> NewUser(HttpClient http, string baseUrl, int i, int plays = 0)
    {
        var reply = await Post(http, $"{baseUrl}/old/signup-post.php?jsonp=quick", ("deviceid", $"bench-device-{i}"), ("platform", "Android"));
        var text = await reply.Content.ReadAsStringAsync();
        var json = JsonNode.Parse(text[(text.IndexOf('(') + 1)..text.LastIndexOf(')')])!;
        var id = json["_id"]!["$id"]!.GetValue<string>();
        await Post(http, $"{baseUrl}/api/v1/profile/update", ("user_id", id), ("timezone", "60"));
        await Post(http, $"{baseUrl}/api/v1/profile/update", ("user_id", id), ("birth_date", "1985-03-02T00:00:00.0000000"), ("name", "Bench"),
            ("color_blind", "False"), ("fluent_in_english", "True"));
        for (var p = 0; p < plays; p++)
            await Post(http, $"{baseUrl}/api/v1/games/1011/finish", ("user_id", id), ("program", "single"), ("level", "3"), ("score", "900"));
        return id;
    }

    private static async Task<(List<double> Finishes, List<double> Reads, long Errors)> Load(HttpClient http, string baseUrl, List<string> users,
        int workers, TimeSpan duration, (Queue<string> Doomed, List<double> Times)? deleting)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        string[] games = ["1011", "1003", "1032"];
        long errors = 0;
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            var finishes = new List<double>(100_000);
            var reads = new List<double>(100_000);
            var rng = new Random(w);
            while (Stopwatch.GetTimestamp() < end)
            {
                var user = users[rng.Next(users.Count)];
                var game = games[rng.Next(games.Length)];
                var start = Stopwatch.GetTimestamp();
                using (var r = await Post(http, $"{baseUrl}/api/v1/games/{game}/finish", ("user_id", user), ("program", "daily_training"),
                    ("level", "4"), ("score", rng.Next(200, 3000).ToString(CultureInfo.InvariantCulture))))
                {
                    await r.Content.ReadAsByteArrayAsync();
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                }
                finishes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                start = Stopwatch.GetTimestamp();
                using (var r = await Post(http, $"{baseUrl}/api/v1/daily-training", ("user_id", user)))
                {
                    await r.Content.ReadAsByteArrayAsync();
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                }
                reads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return (finishes, reads);
        })).ToList();
        if (deleting is { } d)
            tasks.Add(Task.Run(async () =>
            {
                while (Stopwatch.GetTimestamp() < end && d.Doomed.TryDequeue(out var user))
                {
                    await Task.Delay(2000);
                    var start = Stopwatch.GetTimestamp();
                    using var r = await Post(http, $"{baseUrl}/api/v1/profile/delete-account", ("user_id", user));
                    await r.Content.ReadAsByteArrayAsync();
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                    d.Times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                return (new List<double>(), new List<double>());
            }));
        var finishesAll = new List<double>();
        var readsAll = new List<double>();
        foreach (var t in tasks)
        {
            var (f, r) = await t;
            finishesAll.AddRange(f);
            readsAll.AddRange(r);
        }
        return (finishesAll, readsAll, errors);
    }

    private static Task<HttpResponseMessage> Post(HttpClient http, string url, params (string Name, string Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            var part = new ByteArrayContent(Encoding.UTF8.GetBytes(value));
            part.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
            form.Add(part, name);
        }
        return http.PostAsync(url, form);
    }
}
