namespace Mindorra.Server.Storage;

/// <summary>The analytics and debug posts as received (kind "event" or "debug"), fields as a JSON object.</summary>
public static class Events
{
    public static void Insert(Tx tx, string kind, string? userId, string name, string fieldsJson, long nowMs) =>
        tx.Exec("INSERT INTO events (kind, user_id, name, fields, received_ms) VALUES ($k, $u, $n, $f, $now)",
            ("$k", kind), ("$u", userId), ("$n", name), ("$f", fieldsJson), ("$now", nowMs));
}
