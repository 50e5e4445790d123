using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>
/// The server's SQLite file. Readers share a small pool of connections and see a consistent
/// snapshot through the write-ahead log. Writes go to one writer, which takes every unit of work
/// waiting at that moment into one transaction (each in its own savepoint, so a refused one undoes
/// only itself) and commits them together; every caller hears of its result after the commit. The
/// log is copied back beside the writes and restarted from the writer once it passes its limit, so
/// it stays bounded however steady the load.
/// </summary>
public sealed class Database : IDisposable
{
    public const long DefaultWalLimitBytes = 32L * 1024 * 1024;
    private const int MaxBatch = 128;

    private readonly string _connectionString;
    private readonly SqliteConnection _writer;
    private readonly ConcurrentBag<SqliteConnection> _readers = new();
    private readonly Channel<WriteItem> _queue = Channel.CreateUnbounded<WriteItem>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writeLoop;
    private readonly long _walLimit;
    private readonly string _walPath;
    private volatile bool _disposed;

    public string FilePath { get; }

    /// <summary>The largest size of the write-ahead log seen after a commit, in bytes.</summary>
    public long PeakWalBytes { get; private set; }

    /// <summary>How often the writer has restarted the log because it passed its limit.</summary>
    public int WalRestarts { get; private set; }

    /// <summary>Units of work done so far and the CPU time their threads spent on them (zero where the system does not say).</summary>
    public readonly record struct WorkDone(long Writes, TimeSpan WriterCpu, long Reads, TimeSpan ReaderCpu);

    private long _writes, _writerCpuNs, _reads, _readerCpuNs;

    public WorkDone Work => new(Interlocked.Read(ref _writes), TimeSpan.FromTicks(Interlocked.Read(ref _writerCpuNs) / 100),
        Interlocked.Read(ref _reads), TimeSpan.FromTicks(Interlocked.Read(ref _readerCpuNs) / 100));

    public Database(string filePath, long walLimitBytes = DefaultWalLimitBytes)
    {
        FilePath = filePath;
        _walPath = filePath + "-wal";
        _walLimit = Math.Max(64 * 1024, walLimitBytes);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        // The log and the shared-memory file SQLite makes beside the file take the file's rights.
        OwnerOnlyFiles.Ensure(filePath);
        OwnerOnlyFiles.Narrow(_walPath);
        OwnerOnlyFiles.Narrow(filePath + "-shm");
        _writer = Open(writer: true);
        Sql.Execute(_writer, "PRAGMA journal_mode=WAL;");
        // A log left large by an earlier run is copied back and cut before anything else happens.
        Sql.Execute(_writer, "PRAGMA wal_checkpoint(TRUNCATE);");
        Schema.Create(_writer);
        // Commits never copy the log back themselves; the timer and the writer's limit check do.
        Sql.Execute(_writer, $"PRAGMA wal_autocheckpoint=0; PRAGMA journal_size_limit={_walLimit};");
        _writeLoop = Task.Run(WriteLoopAsync);
        _checkpointLoop = Task.Run(CheckpointLoopAsync);
    }

    /// <summary>After a commit the log is copied back within this time; an idle database wakes nobody.</summary>
    private static readonly TimeSpan CheckpointDelay = TimeSpan.FromMilliseconds(100);
    private readonly SemaphoreSlim _committed = new(0, 1);
    private readonly CancellationTokenSource _closing = new();
    private readonly Task _checkpointLoop;
    private readonly Lock _checkpointLock = new();
    private SqliteConnection? _checkpointer;

    private async Task CheckpointLoopAsync()
    {
        try
        {
            while (true)
            {
                await _committed.WaitAsync(_closing.Token);
                await Task.Delay(CheckpointDelay, _closing.Token);
                Checkpoint();
            }
        }
        catch (OperationCanceledException)
        {
            // Closing.
        }
    }

    private void SignalCommit()
    {
        try
        {
            if (_committed.CurrentCount == 0) _committed.Release();
        }
        catch (SemaphoreFullException)
        {
            // Already signalled.
        }
    }

    /// <summary>Copies committed pages from the write-ahead log into the database without blocking anyone.</summary>
    private void Checkpoint()
    {
        lock (_checkpointLock)
        {
            if (_disposed) return;
            try
            {
                _checkpointer ??= Open();
                Sql.Execute(_checkpointer, "PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // Busy or closing: the next commit brings another try.
            }
        }
    }

    /// <summary>Runs <paramref name="work"/> in a read-only transaction.</summary>
    public T Read<T>(Func<Tx, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var cpu = ThreadCpu.Nanoseconds();
        if (!_readers.TryTake(out var conn)) conn = Open();
        try
        {
            Sql.Control(conn, "BEGIN");
            try
            {
                var result = work(new Tx(conn));
                Sql.Control(conn, "COMMIT");
                return result;
            }
            finally
            {
                if (Sql.InTransaction(conn)) Sql.Control(conn, "ROLLBACK");
            }
        }
        finally
        {
            _readers.Add(conn);
            Interlocked.Increment(ref _reads);
            Interlocked.Add(ref _readerCpuNs, ThreadCpu.Nanoseconds() - cpu);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> in the writer's next transaction; an exception undoes what it
    /// did and reaches the caller. Callers wait without holding a thread.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<Tx, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var item = new WriteItem<T>(work);
        ObjectDisposedException.ThrowIf(!_queue.Writer.TryWrite(item), this);
        return item.Task;
    }

    /// <summary>The same for start-up work outside a request.</summary>
    public T Write<T>(Func<Tx, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    private async Task WriteLoopAsync()
    {
        var batch = new List<WriteItem>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out var item)) batch.Add(item);
            if (batch.Count == 0) continue;
            var cpu = ThreadCpu.Nanoseconds();
            RunBatch(batch);
            foreach (var item in batch) item.Finish();
            KeepWalBounded();
            SignalCommit();
            Interlocked.Add(ref _writes, batch.Count);
            Interlocked.Add(ref _writerCpuNs, ThreadCpu.Nanoseconds() - cpu);
        }
    }

    private void RunBatch(List<WriteItem> batch)
    {
        try
        {
            Sql.Control(_writer, "BEGIN IMMEDIATE");
            try
            {
                var unit = new Tx(_writer);
                if (batch.Count == 1)
                {
                    batch[0].Run(unit);
                    if (batch[0].Failed) return; // the transaction is rolled back below
                }
                else
                    foreach (var item in batch)
                    {
                        Sql.Control(_writer, "SAVEPOINT unit");
                        item.Run(unit);
                        if (item.Failed) Sql.Control(_writer, "ROLLBACK TO unit");
                        Sql.Control(_writer, "RELEASE unit");
                    }
                Sql.Control(_writer, "COMMIT");
            }
            finally
            {
                if (Sql.InTransaction(_writer)) Sql.Control(_writer, "ROLLBACK");
            }
        }
        catch (Exception e)
        {
            // The transaction itself failed (disk full, closing): nothing of the batch was kept.
            foreach (var item in batch) item.FailIfDone(e);
        }
    }

    /// <summary>
    /// Restarts the log from its start once it passes the limit (readers are short, so the wait is
    /// too). It waits for a background checkpoint under way, which would make it fail at once.
    /// </summary>
    private void KeepWalBounded()
    {
        long size;
        try { size = new FileInfo(_walPath).Length; }
        catch (IOException) { return; }
        if (size > PeakWalBytes) PeakWalBytes = size;
        if (size <= _walLimit) return;
        lock (_checkpointLock)
        {
            try
            {
                using var cmd = _writer.CreateCommand();
                // The next commit writes from the log's start; the size limit cuts the file back to the limit.
                cmd.CommandText = "PRAGMA wal_checkpoint(RESTART);";
                using var r = cmd.ExecuteReader();
                if (r.Read() && r.GetInt64(0) == 0) WalRestarts++;
            }
            catch (SqliteException)
            {
                // A reader held on past the busy time-out: the next batch tries again.
            }
        }
    }

    /// <summary>
    /// A connection. The writer reads pages through a memory map and keeps a large page cache of its own.
    /// Readers read pages into their own small cache instead: every commit empties a reader's cache at its
    /// next transaction, and with a map each of those starts also looks at the file's size and maps it again
    /// when a checkpoint made it grow, which cost readers about a third more CPU under steady writes.
    /// </summary>
    private SqliteConnection Open(bool writer = false)
    {
        var conn = new SqliteConnection(_connectionString);
        conn.Open();
        Sql.Execute(conn, "PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000; " +
            $"PRAGMA mmap_size={(writer ? MapBytes : 0)}; PRAGMA cache_size=-{(writer ? 65536 : 8192)};");
        return conn;
    }

    private const long MapBytes = 1L << 30;

    public void Dispose()
    {
        lock (_checkpointLock)
        {
            if (_disposed) return;
            _disposed = true;
        }
        _closing.Cancel();
        _checkpointLoop.GetAwaiter().GetResult();
        lock (_checkpointLock) _checkpointer?.Dispose();
        _closing.Dispose();
        _queue.Writer.TryComplete();
        _writeLoop.GetAwaiter().GetResult();
        Sql.Forget(_writer);
        _writer.Dispose();
        while (_readers.TryTake(out var c))
        {
            Sql.Forget(c);
            c.Dispose();
        }
    }

    private abstract class WriteItem
    {
        public bool Failed => Error is not null;
        protected Exception? Error;

        public abstract void Run(Tx tx);
        public abstract void Finish();

        /// <summary>A unit that had succeeded inside a transaction that then failed fails with it.</summary>
        public void FailIfDone(Exception e) => Error ??= e;
    }

    private sealed class WriteItem<T>(Func<Tx, T> work) : WriteItem
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;

        public Task<T> Task => _done.Task;

        public override void Run(Tx tx)
        {
            try
            {
                _result = work(tx);
            }
            catch (Exception e)
            {
                Error = e;
            }
        }

        public override void Finish()
        {
            if (Error is not null) _done.TrySetException(Error);
            else _done.TrySetResult(_result!);
        }
    }
}
