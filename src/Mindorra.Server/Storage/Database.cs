using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// The server's SQLite file. Every request runs as one transaction: writers take the single write
/// connection in turn (so writes never meet a busy database), readers share a small pool and see a
/// consistent snapshot through the write-ahead log.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly string _connectionString;
    private readonly SqliteConnection _writer;
    private readonly Lock _writeLock = new();
    private readonly ConcurrentBag<SqliteConnection> _readers = new();
    private bool _disposed;

    public string FilePath { get; }

    public Database(string filePath)
    {
        FilePath = filePath;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        _writer = Open();
        Execute(_writer, "PRAGMA journal_mode=WAL;");
        Schema.Create(_writer);
    }

    /// <summary>Runs <paramref name="work"/> in a read-only transaction.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_readers.TryTake(out var conn)) conn = Open();
        try
        {
            using var tx = conn.BeginTransaction(deferred: true);
            var result = work(tx);
            tx.Commit();
            return result;
        }
        finally
        {
            _readers.Add(conn);
        }
    }

    /// <summary>Runs <paramref name="work"/> in a write transaction; an exception rolls everything back.</summary>
    public T Write<T>(Func<SqliteTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        lock (_writeLock)
        {
            using var tx = _writer.BeginTransaction();
            var result = work(tx);
            tx.Commit();
            return result;
        }
    }

    private SqliteConnection Open()
    {
        var conn = new SqliteConnection(_connectionString);
        conn.Open();
        Execute(conn, "PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
        return conn;
    }

    private static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        lock (_writeLock) _writer.Dispose();
        while (_readers.TryTake(out var c)) c.Dispose();
    }
}
