
/*
 * Keeps the reply given to a report, so that Find can return the stored text and content type when
 * the same user sends the same report id again.
 */
namespace Mindorra.Server.Storage;

/// <summary>The kept answers of reports that carried a client-made id, one per user and id.</summary>
public static class ReportReplies
{
    public sealed record Stored(string Text, string ContentType);

    /// <summary>
    /// Null means no reply is kept for this user and id; the primary key allows one row at most.
    /// </summary>
    public static Stored? Find(Tx tx, string userId, string reportId) =>
        tx.Query("SELECT reply, content_type FROM report_replies WHERE user_id = $u AND report_id = $r",
            r => new Stored(r.GetString(0), r.GetString(1)), ("$u", userId), ("$r", reportId)).FirstOrDefault();

    /// <summary>
    /// The first reply wins: a second save for the same user and id changes neither text nor
    /// received_ms, the time by which Retention removes the row.
    /// </summary>
    public static void Save(Tx tx, string userId, string reportId, Stored reply, long nowMs) =>
        tx.Exec("""
            INSERT INTO report_replies (user_id, report_id, reply, content_type, received_ms) VALUES ($u, $r, $t, $c, $now) ON CONFLICT DO NOTHING
            """, ("$u", userId), ("$r", reportId), ("$t", reply.Text), ("$c", reply.ContentType), ("$now", nowMs));
}
