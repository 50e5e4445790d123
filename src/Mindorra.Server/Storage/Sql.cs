using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// Small helpers for parameterized statements inside a transaction, used only by the storage
/// modules. Each connection keeps its commands by statement text, so a statement is prepared once
/// per connection and then reused; a connection is only ever used by one unit of work at a time.
/// Transactions are begun and ended by kept statements too (see <see cref="Control"/>), so commands
/// run without a transaction object of the driver.
/// </summary>
internal static class Sql
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Prepared = new();

    /// <summary>Every statement text prepared in this process, so a test can check the query plan of each.</summary>
    internal static readonly ConcurrentDictionary<string, byte> Statements = new();

    public static SqliteCommand Command(this Tx tx, string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Kept(tx.Connection, sql, out var isNew);
        if (isNew) Statements.TryAdd(sql, 0);
        var parameters = cmd.Parameters;
        if (!SameNames(parameters, args))
        {
            parameters.Clear();
            foreach (var (name, value) in args) parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        else
            for (var i = 0; i < args.Length; i++) parameters[i].Value = args[i].Value ?? DBNull.Value;
        return cmd;
    }

    /// <summary>Whether the kept command already holds these parameters in this order, so only their values change.</summary>
    private static bool SameNames(SqliteParameterCollection parameters, (string Name, object? Value)[] args)
    {
        if (parameters.Count != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
            if (!ReferenceEquals(parameters[i].ParameterName, args[i].Name) && parameters[i].ParameterName != args[i].Name) return false;
        return true;
    }

    /// <summary>
    /// Runs a statement that begins, ends or marks a transaction (BEGIN, COMMIT, SAVEPOINT, ...) from the
    /// connection's kept commands, so the writer does not prepare them again for every unit of work.
    /// </summary>
    public static void Control(SqliteConnection conn, string sql) => Kept(conn, sql, out _).ExecuteNonQuery();

    /// <summary>Whether the connection is inside a transaction (one left open by a failure is rolled back).</summary>
    public static bool InTransaction(SqliteConnection conn) => SQLitePCL.raw.sqlite3_get_autocommit(conn.Handle) == 0;

    private static SqliteCommand Kept(SqliteConnection conn, string sql, out bool isNew)
    {
        var cache = Prepared.GetOrCreateValue(conn);
        isNew = !cache.TryGetValue(sql, out var cmd);
        if (isNew)
        {
            cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cache[sql] = cmd;
        }
        return cmd!;
    }

    /// <summary>Releases the kept commands of a connection before it closes.</summary>
    public static void Forget(SqliteConnection conn)
    {
        if (!Prepared.TryGetValue(conn, out var cache)) return;
        foreach (var cmd in cache.Values) cmd.Dispose();
        Prepared.Remove(conn);
    }

    public static int Exec(this Tx tx, string sql, params (string Name, object? Value)[] args) =>
        tx.Command(sql, args).ExecuteNonQuery();

    public static T? Scalar<T>(this Tx tx, string sql, params (string Name, object? Value)[] args)
    {
        var v = tx.Command(sql, args).ExecuteScalar();
        if (v is null or DBNull) return default;
        return (T)Convert.ChangeType(v, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static List<T> Query<T>(this Tx tx, string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] args)
    {
        using var r = tx.Command(sql, args).ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(map(r));
        return list;
    }

    public static string? NullableString(this SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);
    public static long? NullableLong(this SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetInt64(i);

    public static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
