namespace Mindorra.Server.Storage;

/// <summary>Game starts, kept for a while for looking into the data (nothing reads them back; retention removes old ones).</summary>
public static class GameStarts
{
    public static void Record(Tx tx, string userId, string gameId, string program, string? packId, int? packDay, long nowMs) =>
        tx.Exec("""
            INSERT INTO game_starts (user_id, game_id, program, pack_id, pack_day, started_ms)
            VALUES ($u, $g, $p, $pack, $day, $now)
            """, ("$u", userId), ("$g", gameId), ("$p", program), ("$pack", packId), ("$day", packDay), ("$now", nowMs));
}
