using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Mindorra.Server.Hosting;

namespace Mindorra.Bench;

/// <summary>
/// Loopback load on the local server: N workers each send game finishes and daily-training
/// requests, as the client does after every program game, for a fixed time. Reports requests per
/// second and latency percentiles. Usage: server [workers=8] [seconds=10]
/// </summary>
public static class ServerLoadBench
{
    public static async Task<int> RunAsync(string[] args)
    {
        var workers = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 8;
        var seconds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10;
        var dataDir = Directory.CreateTempSubdirectory("mindorra-server-bench-").FullName;
        try
        {
            await using var server = await LocalServer.StartAsync(dataDir);
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers * 2, UseProxy = false });
            var users = new List<string>();
            for (var i = 0; i < workers * 4; i++) users.Add(await NewUser(http, server.BaseUrl, i));

            // Warm up, then measure.
            await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(2));
            var (count, latencies, errors) = await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(seconds));
            latencies.Sort();
            double P(double q) => latencies[Math.Min(latencies.Count - 1, (int)(q * latencies.Count))];
            Console.WriteLine($"server load: {workers} workers, {seconds} s, finish + daily-training over loopback");
            Console.WriteLine($"  requests: {count}  errors: {errors}  throughput: {count / (double)seconds:0} req/s");
            Console.WriteLine($"  latency ms: p50 {P(0.50):0.00}  p90 {P(0.90):0.00}  p99 {P(0.99):0.00}  max {latencies[^1]:0.00}");
            return errors == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static async Task<string> NewUser(HttpClient http, string baseUrl, int i)
    {
        var reply = await Post(http, $"{baseUrl}/old/signup-post.php?jsonp=quick", ("deviceid", $"bench-device-{i}"), ("platform", "Android"));
        var text = await reply.Content.ReadAsStringAsync();
        var json = JsonNode.Parse(text[(text.IndexOf('(') + 1)..text.LastIndexOf(')')])!;
        var id = json["_id"]!["$id"]!.GetValue<string>();
        await Post(http, $"{baseUrl}/api/v1/profile/update", ("user_id", id), ("timezone", "60"));
        await Post(http, $"{baseUrl}/api/v1/profile/update", ("user_id", id), ("birth_date", "1985-03-02T00:00:00.0000000"), ("name", "Bench"),
            ("color_blind", "False"), ("fluent_in_english", "True"));
        return id;
    }

    private static async Task<(long Count, List<double> Latencies, long Errors)> Load(HttpClient http, string baseUrl, List<string> users,
        int workers, TimeSpan duration)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        string[] games = ["1011", "1003", "1032"];
        long errors = 0;
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            var lat = new List<double>(100_000);
            var rng = new Random(w);
            while (Stopwatch.GetTimestamp() < end)
            {
                var user = users[rng.Next(users.Count)];
                var game = games[rng.Next(games.Length)];
                var start = Stopwatch.GetTimestamp();
                using (var r = await Post(http, $"{baseUrl}/api/v1/games/{game}/finish", ("user_id", user), ("program", "daily_training"),
                    ("level", "4"), ("score", rng.Next(200, 3000).ToString(System.Globalization.CultureInfo.InvariantCulture))))
                {
                    await r.Content.ReadAsByteArrayAsync();
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                }
                lat.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                start = Stopwatch.GetTimestamp();
                using (var r = await Post(http, $"{baseUrl}/api/v1/daily-training", ("user_id", user)))
                {
                    await r.Content.ReadAsByteArrayAsync();
                    if (!r.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                }
                lat.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return lat;
        })).ToList();
        var all = new List<double>();
        foreach (var t in tasks) all.AddRange(await t);
        return (all.Count, all, errors);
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
