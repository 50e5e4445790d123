namespace Mindorra.Server.Storage;

/// <summary>
/// The events of deleted accounts. An account's events lie all over the events table's time index, a page each, so
/// removing them costs more than the rest of the account together; the deletion removes everything else and, in the
/// same transaction, leaves the account's id here, and its events go in writes of their own straight after, so the
/// deletion's answer does not wait for them. Ids left by a server that stopped in between are taken up by the next
/// retention pass, which runs at every start.
/// </summary>
public static class AccountPurges
{
    public const int BatchRows = 500;

    public static void Add(Tx tx, string userId) =>
        tx.Exec("INSERT OR IGNORE INTO account_purges (user_id) VALUES ($id)", ("$id", userId));

    /// <summary>
    /// Removes the events of every account waiting, up to <see cref="BatchRows"/> a write, and forgets each account once
    /// none is left; returns the events removed. Its first write is queued before it returns.
    /// </summary>
    public static async Task<long> RunAsync(Database db, CancellationToken ct = default)
    {
        long removed = 0;
        while (!ct.IsCancellationRequested)
        {
            var (waiting, n) = await db.WriteAsync(tx =>
            {
                var id = tx.Scalar<string>("SELECT min(user_id) FROM account_purges");
                if (id is null) return (false, 0);
                var n = tx.Exec("DELETE FROM events WHERE id IN (SELECT id FROM events WHERE user_id = $id LIMIT $n)", ("$id", id), ("$n", BatchRows));
                if (n < BatchRows) tx.Exec("DELETE FROM account_purges WHERE user_id = $id", ("$id", id));
                return (true, n);
            });
            if (!waiting) break;
            removed += n;
        }
        return removed;
    }
}
