using System.Collections.Concurrent;

namespace Mindorra.Server.Security;

/// <summary>
/// Guards the e-mail log-in against guessing. Failures are counted per account as tried from one client,
/// and per client over all accounts; past a few free ones, each further failure makes that pair or that
/// client wait twice as long as the last (up to a cap), and an attempt during the wait is answered at once
/// without a password check. Another client's failures never make an account wait, so nobody can keep an
/// owner out by guessing at the address. A success clears the pair's count. Password hashing runs on a few
/// slots beside the request threads; when too many wait for one, the attempt is answered as busy at once.
/// </summary>
public sealed class LogInLimiter(TimeProvider clock)
{
    public const int FreeAccountFailures = 5, FreeClientFailures = 20;
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(15);
    private const int MaxTracked = 50_000, MaxQueuedHashes = 64;

    private readonly ConcurrentDictionary<string, Failures> _pairs = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Failures> _clients = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim _hashSlots = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 8));
    private int _queuedHashes;

    private sealed class Failures
    {
        public int Count;
        public DateTimeOffset WaitUntil;
        public DateTimeOffset Last;
    }

    /// <summary>How long this client must still wait before it tries the account again, or null when it may try now.</summary>
    public TimeSpan? WaitFor(string? account, string client)
    {
        var now = clock.GetUtcNow();
        var until = DateTimeOffset.MinValue;
        if (account is not null && _pairs.TryGetValue(Pair(account, client), out var a)) until = a.WaitUntil;
        if (_clients.TryGetValue(client, out var c) && c.WaitUntil > until) until = c.WaitUntil;
        return until > now ? until - now : null;
    }

    public void Failed(string? account, string client)
    {
        if (account is not null) Count(_pairs, Pair(account, client), FreeAccountFailures);
        Count(_clients, client, FreeClientFailures);
    }

    public void Succeeded(string account, string client) => _pairs.TryRemove(Pair(account, client), out _);

    // A line break is in neither a normalized address nor a client address.
    private static string Pair(string account, string client) => account + "\n" + client;

    private void Count(ConcurrentDictionary<string, Failures> table, string key, int free)
    {
        var now = clock.GetUtcNow();
        if (table.Count > MaxTracked) Forget(table, now);
        var f = table.GetOrAdd(key, _ => new Failures());
        lock (f)
        {
            // A quiet day forgives earlier failures.
            if (now - f.Last > TimeSpan.FromDays(1)) f.Count = 0;
            f.Count++;
            f.Last = now;
            if (f.Count < free) return;
            var wait = TimeSpan.FromSeconds(Math.Pow(2, Math.Min(f.Count - free, 20)));
            f.WaitUntil = now + (wait < MaxWait ? wait : MaxWait);
        }
    }

    private static void Forget(ConcurrentDictionary<string, Failures> table, DateTimeOffset now)
    {
        foreach (var (key, f) in table)
            if (f.WaitUntil < now && now - f.Last > TimeSpan.FromHours(1)) table.TryRemove(key, out _);
    }

    /// <summary>Runs password hashing on a free slot, off the request thread; not done when too many attempts already wait.</summary>
    public async Task<(bool Done, T Result)> HashAsync<T>(Func<T> work)
    {
        if (Interlocked.Increment(ref _queuedHashes) > MaxQueuedHashes)
        {
            Interlocked.Decrement(ref _queuedHashes);
            return (false, default!);
        }
        try
        {
            await _hashSlots.WaitAsync();
            try
            {
                return (true, await Task.Run(work));
            }
            finally
            {
                _hashSlots.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _queuedHashes);
        }
    }
}
