/*
 * Builds a synthetic server database: the server's own Database class creates the schema, then a
 * direct SQLite connection inserts rows through reused commands. Run works user by user, writing
 * the user and sessions first, then the plays, the per-game totals gathered from those plays, the
 * programs and the events. The inserts share one open transaction that is replaced every 5000
 * users, so each call hands the current one to its command. A checkpoint and ANALYZE follow the
 * last commit.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Hosting;
using Mindorra.Server.Security;
using Mindorra.Server.Storage;

namespace Mindorra.Bench;

/// <summary>
/// Fills a server data folder with a large population for the load benchmark: per user 2 sessions,
/// 30 plays over 8 games (with their statistics), 5 daily programs of 4 games and 74 events, spread
/// over the last 120 days. Usage: server-data DIR [users=100000]
/// </summary>
public static class ServerDataGenerator
{
    private const int PlaysPerUser = 30, GamesPerUser = 8, ProgramsPerUser = 5, EventsPerUser = 74, SessionsPerUser = 2;
    private static readonly string[] EventNames = ["game_start", "game_end", "screen_view", "button_tap", "session_start", "purchase_view"];

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.WriteLine("usage: server-data DIR [users=100000]");
            return 2;
        }
        var dir = args[1];
        var users = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 100_000;
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, ServerHost.DatabaseFileName);
        // An existing database is left untouched, and the exit code is 2, as for missing
        // arguments.
        if (File.Exists(path))
        {
            Console.WriteLine($"{path} exists already; give an empty folder");
            return 2;
        }
        var watch = Stopwatch.StartNew();
        new Database(path).Dispose(); // the server's own tables and indexes
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        // With synchronous off SQLite does not wait for the disk, so a power loss midway can ruin
        // the file and it must be generated again. A negative cache_size counts KiB: 262144 KiB is
        // 256 MiB.
        Exec(db, "PRAGMA journal_mode=WAL; PRAGMA synchronous=OFF; PRAGMA cache_size=-262144;");

        var insertUser = Prepare(db, "INSERT INTO users (id, kind, email, password_hash, name, username, birth_date, timezone_minutes, device_id, device_token, created_ms) VALUES ($1,$2,$3,$4,$5,$6,$7,$8,$9,$10,$11)", 11);
        var insertSession = Prepare(db, "INSERT INTO sessions (id, user_id, created_ms) VALUES ($1,$2,$3)", 3);
        var insertPlay = Prepare(db, "INSERT INTO plays (user_id, game_id, program, level, score, finished_ms, local_day) VALUES ($1,$2,$3,$4,$5,$6,$7)", 7);
        var insertUserGame = Prepare(db, "INSERT INTO user_games (user_id, game_id, best_score, play_count, last_level, last_score, last_played_ms) VALUES ($1,$2,$3,$4,$5,$6,$7)", 7);
        var insertProgram = Prepare(db, "INSERT INTO daily_programs (user_id, local_day, fitness_test, completed) VALUES ($1,$2,$3,$4)", 4);
        var insertProgramGame = Prepare(db, "INSERT INTO daily_program_games (user_id, local_day, game_order, game_id, completed) VALUES ($1,$2,$3,$4,$5)", 5);
        var insertEvent = Prepare(db, "INSERT INTO events (kind, user_id, name, fields, received_ms) VALUES ($1,$2,$3,$4,$5)", 5);

        // The fixed seed repeats the random draws, but times are counted back from the current
        // clock, so dates differ between runs.
        var rng = new Random(7);
        // Password hashing is slow by design, so one hash is made and shared by the users that
        // have an email.
        var hash = new PasswordHasher(100_000).Hash("generated password");
        var nowMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        const long day = 86_400_000;
        var tx = db.BeginTransaction();
        for (var u = 0; u < users; u++)
        {
            if (u > 0 && u % 5000 == 0)
            {
                tx.Commit();
                tx.Dispose();
                tx = db.BeginTransaction();
                Console.Write($"\r  {u} users, {watch.Elapsed.TotalSeconds:0} s");
            }
            var id = Ids.New();
            var email = u % 10 == 0 ? $"user{u}@example.com" : null;
            var created = nowMs - rng.NextInt64(1, 120) * day;
            // ServerLoadBench finds generated users by the "gen-device-" prefix, so the two must
            // change together.
            Run(insertUser, tx, id, email is null ? "guest" : "email", email, email is null ? null : hash, "Player " + u, email ?? "",
                new DateOnly(1940 + rng.Next(70), 1 + rng.Next(12), 1 + rng.Next(28)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                60, "gen-device-" + u, Ids.New(), created);
            for (var s = 0; s < SessionsPerUser; s++) Run(insertSession, tx, Ids.New(), id, created + s * day);

            // Duplicate draws are dropped, leaving one to eight games, so code below must index by
            // games.Length and not by GamesPerUser.
            var games = Enumerable.Range(0, GamesPerUser).Select(_ => (1001 + rng.Next(51)).ToString(CultureInfo.InvariantCulture)).Distinct().ToArray();
            var stats = new Dictionary<string, (long Best, long Count, long Level, long Score, long Last)>();
            // Sorted so that the last play put into stats is the latest. The random range is
            // positive because created lies at least one day back.
            var times = Enumerable.Range(0, PlaysPerUser).Select(_ => created + rng.NextInt64(nowMs - created)).Order().ToArray();
            foreach (var finished in times)
            {
                var game = games[rng.Next(games.Length)];
                var level = 1 + rng.Next(20);
                var score = 200 + rng.Next(2800);
                Run(insertPlay, tx, id, game, "single", level, score, finished, LocalDay(finished));
                // A game not seen yet gives zeros, so scores of 900 and then 700 end as best 900,
                // count 2, last score 700.
                var g = stats.GetValueOrDefault(game);
                stats[game] = (Math.Max(g.Best, score), g.Count + 1, level, score, finished);
            }
            foreach (var (game, g) in stats) Run(insertUserGame, tx, id, game, g.Best, g.Count, g.Level, g.Score, g.Last);

            for (var p = 0; p < ProgramsPerUser; p++)
            {
                var localDay = LocalDay(created + p * day);
                Run(insertProgram, tx, id, localDay, p == 0 ? 1 : 0, 1);
                // Each program starts one game further on and wraps round: with 8 games, p = 4
                // takes indexes 5, 6, 7 and 0.
                for (var o = 1; o <= 4; o++) Run(insertProgramGame, tx, id, localDay, o, games[(p + o) % games.Length], 1);
            }
            for (var e = 0; e < EventsPerUser; e++)
            {
                var name = EventNames[rng.Next(EventNames.Length)];
                Run(insertEvent, tx, "event", id, name,
                    $"{{\"game\":\"{games[rng.Next(games.Length)]}\",\"score\":\"{rng.Next(3000)}\",\"build_version\":\"1.1.66\",\"platform\":\"android\"}}",
                    nowMs - rng.NextInt64(60 * day));
            }
        }
        tx.Commit();
        tx.Dispose();
        // The checkpoint moves the log's contents into the main file, so the size read below
        // counts the rows.
        Exec(db, "PRAGMA wal_checkpoint(TRUNCATE); ANALYZE;");
        Console.WriteLine($"\r  {users} users written in {watch.Elapsed.TotalSeconds:0} s: {new FileInfo(path).Length / (1024 * 1024)} MB");
        return 0;
    }

    /// <summary>
    /// Shifts UTC by the same 60 minutes stored as each user's timezone: 23:30 UTC falls on the
    /// next day.
    /// </summary>
    private static string LocalDay(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.AddMinutes(60).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static SqliteCommand Prepare(SqliteConnection db, string sql, int parameters)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        for (var i = 1; i <= parameters; i++) cmd.Parameters.Add(new SqliteParameter("$" + i, null));
        return cmd;
    }

    /// <summary>
    /// Values go to $1, $2 and so on by position. Pass one for every parameter, because the
    /// commands are reused and an omitted last one would keep the previous row's value.
    /// </summary>
    private static void Run(SqliteCommand cmd, SqliteTransaction tx, params object?[] values)
    {
        cmd.Transaction = tx;
        for (var i = 0; i < values.Length; i++) cmd.Parameters[i].Value = values[i] ?? DBNull.Value;
        cmd.ExecuteNonQuery();
    }

    private static void Exec(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
