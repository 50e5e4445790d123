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
/// deleted every 2 s. A short run on an empty folder comes first and is not counted; then each run
/// starts a server on a fresh data folder (a copy of the given one, so every run times a first
/// start), loads it, stops it and starts it once more (a later start). Reports requests per second,
/// latency percentiles, the deletions' times, the process's CPU time per request (client and server
/// share it: steadier than wall time on a busy machine), the database's CPU time per write and per
/// read (the one writer's share bounds the finishes a second) and the
/// write-ahead log's peak, then each figure's min / median / max over the runs against its goal.
/// Usage: server [workers=8] [seconds=10] [data folder] [runs=3]; without a folder the server
/// starts on an empty one, with one (see server-data) it uses that population.
/// </summary>
public static class ServerLoadBench
{
    private const double ThroughputGoal = 5000, P99Goal = 5, DeleteGoal = 5, FirstStartGoal = 1000;

    private sealed record RunFigures(double FirstStartMs, double LaterStartMs, double RetentionMs, double Throughput, double P50, double P99, double Max,
        double DeleteMedian, double DeleteMax, double CpuPerRequestMs, double WriteCpuUs, double ReadCpuUs, double PeakWalMb, long Errors, string Load);

    public static async Task<int> RunAsync(string[] args)
    {
        var workers = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
        var seconds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        var given = args.Length > 3 && args[3] != "-" ? args[3] : null;
        var runs = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 3;
        var results = new List<RunFigures>();
        // One short run on an empty folder first, not counted: the first run of a process also pays for compiling the code.
        var warmDir = Directory.CreateTempSubdirectory("mindorra-server-bench-").FullName;
        try { await OneRun(workers, Math.Min(seconds, 5), warmDir, populated: false); }
        finally { try { Directory.Delete(warmDir, recursive: true); } catch (IOException) { } }
        for (var run = 1; run <= runs; run++)
        {
            var dataDir = Directory.CreateTempSubdirectory("mindorra-server-bench-").FullName;
            try
            {
                if (given is not null) CopyFolder(given, dataDir);
                var figures = await OneRun(workers, seconds, dataDir, given is not null);
                results.Add(figures);
                Console.WriteLine($"run {run}: start first {figures.FirstStartMs:0} ms (its retention pass {figures.RetentionMs:0} ms more), later {figures.LaterStartMs:0} ms;  {figures.Throughput:0} req/s  " +
                    $"p50 {figures.P50:0.00}  p99 {figures.P99:0.00}  max {figures.Max:0.0} ms;  delete median {figures.DeleteMedian:0.0}  max {figures.DeleteMax:0.0} ms;  " +
                    $"CPU {figures.CpuPerRequestMs:0.000} ms/request, database writer {figures.WriteCpuUs:0} µs/write, reader {figures.ReadCpuUs:0} µs/read;  peak WAL {figures.PeakWalMb:0.0} MB;  errors {figures.Errors};  load {figures.Load}");
            }
            finally
            {
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
            }
        }

        Console.WriteLine($"server load: {workers} workers, {seconds} s, finish + daily-training over loopback, one deletion every 2 s; " +
            $"{(given is null ? "empty database" : $"the population of {given}")}; {runs} runs, min / median / max");
        Row("throughput (req/s)", results.Select(r => r.Throughput), $">= {ThroughputGoal:0}", v => v >= ThroughputGoal, "0");
        Row("latency p99 (ms)", results.Select(r => r.P99), $"<= {P99Goal:0}", v => v <= P99Goal, "0.00");
        Row("latency p50 (ms)", results.Select(r => r.P50), "", null, "0.00");
        Row("delete-account median (ms)", results.Select(r => r.DeleteMedian), $"<= {DeleteGoal:0}", v => v <= DeleteGoal, "0.0");
        Row("first start (ms)", results.Select(r => r.FirstStartMs), $"<= {FirstStartGoal:0}", v => v <= FirstStartGoal, "0");
        Row("later start (ms)", results.Select(r => r.LaterStartMs), "", null, "0");
        Row("CPU per request (ms)", results.Select(r => r.CpuPerRequestMs), "", null, "0.000");
        Row("writer CPU per write (µs)", results.Select(r => r.WriteCpuUs), "", null, "0");
        Row("reader CPU per read (µs)", results.Select(r => r.ReadCpuUs), "", null, "0");
        Console.WriteLine($"  the goals hold for 8 workers: throughput and p99 on an empty database, delete-account and first start at 100k users; " +
            $"load average (1, 5, 15 min) per run: {string.Join(" | ", results.Select(r => r.Load))} on {Environment.ProcessorCount} cores");
        return results.All(r => r.Errors == 0) ? 0 : 1;
    }

    /// <summary>One figure's min / median / max over the runs beside its goal (judged on the median).</summary>
    private static void Row(string name, IEnumerable<double> values, string goal, Func<double, bool>? meets, string format)
    {
        var sorted = values.Order().ToList();
        var median = sorted[sorted.Count / 2];
        var verdict = meets is null ? "" : meets(median) ? "  met" : "  MISSED";
        Console.WriteLine($"  {name,-28} {sorted[0].ToString(format, CultureInfo.InvariantCulture),9} {median.ToString(format, CultureInfo.InvariantCulture),9} " +
            $"{sorted[^1].ToString(format, CultureInfo.InvariantCulture),9}   goal {(goal.Length > 0 ? goal : "-"),-8}{verdict}");
    }

    private static async Task<RunFigures> OneRun(int workers, int seconds, string dataDir, bool populated)
    {
        var startWatch = Stopwatch.StartNew();
        var server = await LocalServer.StartAsync(dataDir);
        var firstStartMs = startWatch.Elapsed.TotalMilliseconds;
        RunFigures figures;
        try
        {
            // The start's retention pass (a backlog of expired rows in a generated population) runs beside the first requests;
            // the load below measures the server after it.
            await server.FirstRetention;
            var retentionMs = startWatch.Elapsed.TotalMilliseconds - firstStartMs;
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers * 2 + 2, UseProxy = false });
            var users = new List<string>();
            for (var i = 0; i < workers * 4; i++) users.Add(await NewUser(http, server.BaseUrl, i));
            var population = populated ? Population(server.DatabasePath, 2000) : [];
            users.AddRange(population.Take(1000));
            var doomed = new Queue<string>(population.Skip(1000));
            if (doomed.Count == 0)
                for (var i = 0; i < seconds; i++) doomed.Enqueue(await NewUser(http, server.BaseUrl, 10_000 + i, plays: 30));

            // Warm up, then measure.
            await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(5), null);
            var deletions = new List<double>();
            var load = File.ReadAllText("/proc/loadavg").Split(' ').Take(3);
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var workBefore = server.StorageWork;
            var (finishes, reads, errors) = await Load(http, server.BaseUrl, users, workers, TimeSpan.FromSeconds(seconds), (doomed, deletions));
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
            var work = server.StorageWork;
            var writeUs = (work.WriterCpu - workBefore.WriterCpu).TotalMicroseconds / Math.Max(1, work.Writes - workBefore.Writes);
            var readUs = (work.ReaderCpu - workBefore.ReaderCpu).TotalMicroseconds / Math.Max(1, work.Reads - workBefore.Reads);
            var all = finishes.Concat(reads).Order().ToList();
            deletions.Sort();
            figures = new RunFigures(firstStartMs, 0, retentionMs, all.Count / (double)seconds, P(all, 0.50), P(all, 0.99), all[^1],
                P(deletions, 0.5), deletions.Count > 0 ? deletions[^1] : 0, cpu.TotalMilliseconds / Math.Max(1, all.Count),
                writeUs, readUs, server.PeakWalBytes / 1024.0 / 1024.0, errors, string.Join(" ", load));
        }
        finally
        {
            await server.DisposeAsync();
        }
        startWatch.Restart();
        await using (await LocalServer.StartAsync(dataDir))
            figures = figures with { LaterStartMs = startWatch.Elapsed.TotalMilliseconds };
        return figures;
    }

    /// <summary>
    /// Copies the data and writes the copy out to the disk before the run: otherwise the server's first
    /// checkpoint, which syncs the file, waits for gigabytes of the copy and every write waits behind it.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            var copy = Path.Combine(to, Path.GetFileName(file));
            File.Copy(file, copy);
            using var written = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
            written.Flush(flushToDisk: true);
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
