/*
 * Finds, creates, changes and deletes user accounts inside the caller's transaction. The look-ups
 * that return a full user share one column list and one row mapper, so a user looks the same
 * whether found by id, session, device, email or outside account. Changes go one column at a time
 * through Set, which checks the name against a fixed list because it becomes part of the SQL text.
 * Delete relies on the schema's cascades for most tables and leaves the events to AccountPurges.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Domain;
using Mindorra.Server.Security;

namespace Mindorra.Server.Storage;

/// <summary>The users table (a user's sessions are found through it). Every look-up takes the id it was given and nothing else.</summary>
public static class Users
{
    /// <summary>
    /// Map reads these by position, from id at 0 to created_ms at 18, so a column added or moved
    /// here must be added or moved there too.
    /// </summary>
    private const string Columns = "id, kind, email, password_hash, name, username, birth_date, color_blind, fluent_english, " +
        "timezone_minutes, reminder_json, puzzle_sound, puzzle_music, ab_test_info, facebook_id, apple_id, device_id, device_token, created_ms";

    /// <summary>
    /// A null or malformed id gives null without touching the database.
    /// </summary>
    public static UserRow? Find(Tx tx, string? id) =>
        Ids.IsWellFormed(id) ? One(tx, $"SELECT {Columns} FROM users WHERE id = $v", id) : null;

    /// <summary>The id and time zone of a user, for requests that need no more of the row.</summary>
    public static (string Id, int? TimezoneMinutes)? FindZone(Tx tx, string? id) =>
        Ids.IsWellFormed(id)
            ? tx.Query("SELECT id, timezone_minutes FROM users WHERE id = $v", r => (r.GetString(0), r.NullableLong(1) is { } tz ? (int?)tz : null),
                ("$v", id)) is [var found] ? found : null
            : null;

    /// <summary>The user of a session made at or after <paramref name="notBeforeMs"/>; older sessions have expired.</summary>
    public static UserRow? FindBySession(Tx tx, string? sessionId, long notBeforeMs) =>
        Ids.IsWellFormed(sessionId)
            ? tx.Query($"SELECT {Columns} FROM users WHERE id = (SELECT user_id FROM sessions WHERE id = $v AND created_ms >= $since)", Map,
                ("$v", sessionId), ("$since", notBeforeMs)).FirstOrDefault()
            : null;

    /// <summary>
    /// A device can have several guest rows, as device_id is not unique; the most recently created
    /// one is returned. Accounts of another kind on the device are passed over.
    /// </summary>
    public static UserRow? FindGuestByDevice(Tx tx, string deviceId) =>
        One(tx, $"SELECT {Columns} FROM users WHERE device_id = $v AND kind = 'guest' ORDER BY created_ms DESC LIMIT 1", deviceId);

    /// <summary>
    /// The comparison is exact and case-sensitive, and the column holds lower case, so the caller
    /// must pass the address in lower case.
    /// </summary>
    public static UserRow? FindByEmail(Tx tx, string email) =>
        One(tx, $"SELECT {Columns} FROM users WHERE email = $v", email);

    public static UserRow? FindByFacebook(Tx tx, string facebookId) =>
        One(tx, $"SELECT {Columns} FROM users WHERE facebook_id = $v", facebookId);

    public static UserRow? FindByApple(Tx tx, string appleId) =>
        One(tx, $"SELECT {Columns} FROM users WHERE apple_id = $v", appleId);

    /// <summary>
    /// An email, facebook_id or apple_id already held by another user breaks a UNIQUE constraint,
    /// and the insert throws.
    /// </summary>
    public static UserRow Create(Tx tx, string kind, string? deviceId, long nowMs,
        string name = "", string username = "", string? email = null, string? passwordHash = null,
        DateOnly? birthDate = null, string? facebookId = null, string? appleId = null)
    {
        var id = Ids.New();
        tx.Exec("""
            INSERT INTO users (id, kind, email, password_hash, name, username, birth_date, facebook_id, apple_id, device_id, device_token, created_ms)
            VALUES ($id, $kind, $email, $hash, $name, $username, $birth, $fb, $apple, $device, $token, $now)
            """,
            ("$id", id), ("$kind", kind), ("$email", email), ("$hash", passwordHash), ("$name", name), ("$username", username),
            ("$birth", birthDate?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)), ("$fb", facebookId), ("$apple", appleId),
            ("$device", deviceId), ("$token", Ids.New()), ("$now", nowMs));
        // Read back rather than built from the arguments, so that columns left to their schema
        // defaults, such as fluent_english = 1, are filled in.
        return Find(tx, id)!;
    }

    /// <summary>Sets one column of one user; the column name comes from this class's callers, never from a request.</summary>
    public static void Set(Tx tx, string userId, string column, object? value)
    {
        // A column name cannot be a bound parameter, so this check must come before the name is
        // put into the statement.
        if (!AllowedColumns.Contains(column)) throw new ArgumentException("not an updatable column", nameof(column));
        tx.Exec($"UPDATE users SET {column} = $v WHERE id = $id", ("$v", value), ("$id", userId));
    }

    /// <summary>
    /// Leaves out id, device_token and created_ms, which Set therefore refuses. Names match
    /// case-sensitively.
    /// </summary>
    private static readonly HashSet<string> AllowedColumns =
    [
        "kind", "email", "password_hash", "name", "username", "birth_date", "color_blind", "fluent_english", "timezone_minutes",
        "reminder_json", "puzzle_sound", "puzzle_music", "ab_test_info", "facebook_id", "apple_id", "device_id",
    ];

    /// <summary>Deletes the user and every row of theirs; their events follow in a write of their own (<see cref="AccountPurges"/>).</summary>
    public static void Delete(Tx tx, string userId)
    {
        // These rows reference daily_programs, not users, so they are removed by user_id before
        // the cascade reaches their parent rows.
        tx.Exec("DELETE FROM daily_program_games WHERE user_id = $id", ("$id", userId));
        tx.Exec("DELETE FROM users WHERE id = $id", ("$id", userId));
        // The cascade cannot reach events, which has no foreign key. Noting the id in the same
        // transaction ties the later clean-up to the deletion: both commit or neither does.
        AccountPurges.Add(tx, userId);
    }

    private static UserRow? One(Tx tx, string sql, string? value) =>
        tx.Query(sql, Map, ("$v", value)).FirstOrDefault();

    /// <summary>
    /// For puzzle_sound and puzzle_music, NULL stays null, 0 becomes false and another number true,
    /// so "never set" differs from "off". A birth_date not in yyyy-MM-dd form throws.
    /// </summary>
    private static UserRow Map(SqliteDataReader r) => new(
        r.GetString(0), r.GetString(1), r.NullableString(2), r.NullableString(3), r.GetString(4), r.GetString(5),
        r.NullableString(6) is { } b ? DateOnly.ParseExact(b, "yyyy-MM-dd", CultureInfo.InvariantCulture) : null,
        r.GetInt64(7) != 0, r.GetInt64(8) != 0, r.NullableLong(9) is { } tz ? (int)tz : null, r.NullableString(10),
        r.NullableLong(11) is { } s ? s != 0 : null, r.NullableLong(12) is { } m ? m != 0 : null, r.NullableString(13),
        r.NullableString(14), r.NullableString(15), r.NullableString(16), r.GetString(17), r.GetInt64(18));
}
