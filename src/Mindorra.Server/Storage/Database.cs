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
    private readonly SemaphoreSlim _writeGate = new(1, 1);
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
        // Commits never copy the log back into the file themselves; a timer does that beside them.
        Execute(_writer, "PRAGMA wal_autocheckpoint=0;");
        _checkpoints = new Timer(_ => Checkpoint(), null, CheckpointPeriod, CheckpointPeriod);
    }

    private static readonly TimeSpan CheckpointPeriod = TimeSpan.FromMilliseconds(500);
    private readonly Timer _checkpoints;
    private readonly Lock _checkpointLock = new();
    private SqliteConnection? _checkpointer;

    /// <summary>Copies committed pages from the write-ahead log into the database without blocking anyone.</summary>
    private void Checkpoint()
    {
        lock (_checkpointLock)
        {
            if (_disposed) return;
            try
            {
                _checkpointer ??= Open();
                Execute(_checkpointer, "PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // Busy or closing: the next tick tries again.
            }
        }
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

    /// <summary>
    /// Runs <paramref name="work"/> in a write transaction; an exception rolls everything back.
    /// Requests wait for the writer without holding a thread.
    /// </summary>
    public async Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        await _writeGate.WaitAsync();
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var tx = _writer.BeginTransaction();
            var result = work(tx);
            tx.Commit();
            return result;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    /// <summary>The same for start-up work outside a request.</summary>
    public T Write<T>(Func<SqliteTransaction, T> work) => WriteAsync(work).GetAwaiter().GetResult();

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
        lock (_checkpointLock)
        {
            if (_disposed) return;
            _disposed = true;
            _checkpoints.Dispose();
            _checkpointer?.Dispose();
        }
        _writeGate.Wait();
        Sql.Forget(_writer);
        _writer.Dispose();
        _writeGate.Release();
        while (_readers.TryTake(out var c))
        {
            Sql.Forget(c);
            c.Dispose();
        }
    }
}
