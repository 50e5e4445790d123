using Mindorra.Server.Security;

namespace Mindorra.Server.Storage;

/// <summary>The sessions table: a random id per sign-in; expired ones are found no more and removed by retention.</summary>
public static class Sessions
{
    public static string New(Tx tx, string userId, long nowMs)
    {
        var id = Ids.New();
        tx.Exec("INSERT INTO sessions (id, user_id, created_ms) VALUES ($id, $user, $now)", ("$id", id), ("$user", userId), ("$now", nowMs));
        return id;
    }
}
