using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// Small helpers for parameterized statements inside a transaction, used only by the storage
/// modules. Each connection keeps its commands by statement text, so a statement is prepared once
/// per connection and then reused; a connection is only ever used by one unit of work at a time.
/// </summary>
internal static class Sql
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Prepared = new();

    /// <summary>Every statement text prepared in this process, so a test can check the query plan of each.</summary>
    internal static readonly ConcurrentDictionary<string, byte> Statements = new();

    public static SqliteCommand Command(this Tx tx, string sql, params (string Name, object? Value)[] args)
    {
        var inner = tx.Inner;
        var conn = inner.Connection!;
        var cache = Prepared.GetOrCreateValue(conn);
        if (!cache.TryGetValue(sql, out var cmd))
        {
            cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cache[sql] = cmd;
            Statements.TryAdd(sql, 0);
        }
        cmd.Transaction = inner;
        cmd.Parameters.Clear();
        foreach (var (name, value) in args)
            cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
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
