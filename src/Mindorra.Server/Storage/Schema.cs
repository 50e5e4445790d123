/*
 * Creates the SQLite tables and indexes that the storage classes query, by sending one block of
 * DDL to an open connection. Create must have run on a database before Plays, Users, Retention and
 * the others use it, since they name these tables and columns in their own SQL text. Each
 * statement carries IF NOT EXISTS, so a repeated run leaves existing tables and their rows as they
 * are. Most per-user rows hang off users by cascading foreign keys, while events has no such key
 * and is cleared through account_purges.
 */
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Storage;

/// <summary>The tables, created when missing. Times are milliseconds since 1970 UTC; local days are "yyyy-MM-dd".</summary>
public static class Schema
{
    /// <summary>
    /// An existing table is skipped whole, so a column added or altered here reaches new databases
    /// only; older ones need their own ALTER TABLE. An index must follow its table, as statements
    /// run from top to bottom. plays_user_game lets a user's newest plays of a game be read by id
    /// downwards without a sort, user_games_game_best does the same for ranked scores, and the
    /// indexes on started_ms, created_ms and received_ms find old rows for Retention. UNIQUE in
    /// SQLite admits many NULLs, so any number of users can lack an email, facebook_id or apple_id.
    /// </summary>
    private const string Ddl = """
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,                 -- guest, email, facebook, apple
            email TEXT UNIQUE,                  -- lower case; null for guests
            password_hash TEXT,
            name TEXT NOT NULL DEFAULT '',
            username TEXT NOT NULL DEFAULT '',
            birth_date TEXT,                    -- yyyy-MM-dd
            color_blind INTEGER NOT NULL DEFAULT 0,
            fluent_english INTEGER NOT NULL DEFAULT 1,
            timezone_minutes INTEGER,
            reminder_json TEXT,
            puzzle_sound INTEGER,
            puzzle_music INTEGER,
            ab_test_info TEXT,
            facebook_id TEXT UNIQUE,
            apple_id TEXT UNIQUE,
            device_id TEXT,
            device_token TEXT NOT NULL,
            created_ms INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS users_device ON users(device_id, kind);

        CREATE TABLE IF NOT EXISTS sessions (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            created_ms INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS sessions_user ON sessions(user_id);
        CREATE INDEX IF NOT EXISTS sessions_created ON sessions(created_ms);

        CREATE TABLE IF NOT EXISTS game_starts (
            id INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            game_id TEXT NOT NULL,
            program TEXT NOT NULL,
            pack_id TEXT,
            pack_day INTEGER,
            started_ms INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS game_starts_user ON game_starts(user_id);
        CREATE INDEX IF NOT EXISTS game_starts_started ON game_starts(started_ms);

        CREATE TABLE IF NOT EXISTS plays (
            id INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            game_id TEXT NOT NULL,
            program TEXT NOT NULL,
            pack_id TEXT,
            pack_day INTEGER,
            level INTEGER NOT NULL,
            score INTEGER NOT NULL,
            finished_ms INTEGER NOT NULL,
            local_day TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS plays_user_game ON plays(user_id, game_id, id);

        CREATE TABLE IF NOT EXISTS user_games (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            game_id TEXT NOT NULL,
            best_score INTEGER NOT NULL,
            play_count INTEGER NOT NULL,
            last_level INTEGER NOT NULL,
            last_score INTEGER NOT NULL,
            last_played_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, game_id)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS user_games_game_best ON user_games(game_id, best_score);

        -- World-wide figures per game that no single player can move alone.
        CREATE TABLE IF NOT EXISTS world_figures (
            game_id TEXT PRIMARY KEY,
            max_score INTEGER NOT NULL
        ) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS daily_programs (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            local_day TEXT NOT NULL,
            fitness_test INTEGER NOT NULL,
            completed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, local_day)
        ) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS daily_program_games (
            user_id TEXT NOT NULL,
            local_day TEXT NOT NULL,
            game_order INTEGER NOT NULL,
            game_id TEXT NOT NULL,
            completed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, local_day, game_order),
            FOREIGN KEY (user_id, local_day) REFERENCES daily_programs(user_id, local_day) ON DELETE CASCADE
        ) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS pack_progress (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            pack_id TEXT NOT NULL,
            day INTEGER NOT NULL,
            game_id TEXT NOT NULL,
            completed_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, pack_id, day, game_id)
        ) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS puzzle_progress (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            puzzle_id TEXT NOT NULL,
            riddle_id TEXT NOT NULL,
            completed_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, puzzle_id, riddle_id)
        ) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS demographics (
            game_id TEXT NOT NULL,
            day_one INTEGER NOT NULL,
            age_group INTEGER NOT NULL,         -- index into the age-group bounds
            total INTEGER NOT NULL,
            score_sum INTEGER NOT NULL,
            max_score INTEGER NOT NULL,
            counts TEXT NOT NULL,               -- JSON array, one count per score range
            PRIMARY KEY (game_id, day_one, age_group)
        ) WITHOUT ROWID;

        -- The first successful answer to a report that carried a client-made id, given again to its replays.
        CREATE TABLE IF NOT EXISTS report_replies (
            user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
            report_id TEXT NOT NULL,
            reply TEXT NOT NULL,
            content_type TEXT NOT NULL,
            received_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, report_id)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS report_replies_received ON report_replies(received_ms);

        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY,
            kind TEXT NOT NULL,                 -- event or debug
            user_id TEXT,
            name TEXT NOT NULL,
            fields TEXT NOT NULL,               -- JSON object of the posted fields
            received_ms INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS events_user ON events(user_id);
        CREATE INDEX IF NOT EXISTS events_received ON events(received_ms);

        -- Deleted accounts whose events are still to be removed (see AccountPurges).
        CREATE TABLE IF NOT EXISTS account_purges (
            user_id TEXT PRIMARY KEY
        ) WITHOUT ROWID;
        """;

    /// <summary>
    /// Works on an empty database and on one that already has some of the tables: missing ones are
    /// added and the rest are passed over. Nothing here opens a transaction, so unless the caller
    /// has one open, each statement commits by itself; after a failure halfway the earlier tables
    /// stay, and the next run goes on with the missing ones.
    /// </summary>
    public static void Create(SqliteConnection conn)
    {
        // The command is made and disposed here instead of going through the kept commands of Sql,
        // so this long text does not stay in the connection's cache.
        using var cmd = conn.CreateCommand();
        cmd.CommandText = Ddl;
        // One call runs all the statements of the text in order; a failing one throws, and those
        // after it are not run.
        cmd.ExecuteNonQuery();
    }
}
