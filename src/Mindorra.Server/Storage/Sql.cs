using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// Small helpers for parameterized statements inside a transaction. Each connection keeps its
/// commands by statement text, so a statement is prepared once per connection and then reused;
/// a connection is only ever used by one request at a time.
/// </summary>
public static class Sql
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Prepared = new();

    public static SqliteCommand Command(this SqliteTransaction tx, string sql, params (string Name, object? Value)[] args)
    {
        var conn = tx.Connection!;
        var cache = Prepared.GetOrCreateValue(conn);
        if (!cache.TryGetValue(sql, out var cmd))
        {
            cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cache[sql] = cmd;
        }
        cmd.Transaction = tx;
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

    public static int Exec(this SqliteTransaction tx, string sql, params (string Name, object? Value)[] args) =>
        tx.Command(sql, args).ExecuteNonQuery();

    public static T? Scalar<T>(this SqliteTransaction tx, string sql, params (string Name, object? Value)[] args)
    {
        var v = tx.Command(sql, args).ExecuteScalar();
        if (v is null or DBNull) return default;
        return (T)Convert.ChangeType(v, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static List<T> Query<T>(this SqliteTransaction tx, string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] args)
    {
        using var r = tx.Command(sql, args).ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(map(r));
        return list;
    }

    public static string? NullableString(this SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);
    public static long? NullableLong(this SqliteDataReader r, int i) => r.IsDBNull(i) ? null : r.GetInt64(i);
}
