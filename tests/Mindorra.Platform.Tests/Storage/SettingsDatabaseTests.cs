/*
 * Checks the settings store's typed reads and writes, and what opening does with a file that
 * cannot be used. The damage tests write or spoil a file at a known path, open the store on it,
 * and compare Recovery, MovedAsidePath and the logged error with the expected outcome. A damaged
 * file is moved aside, then replaced by the ".last-good" copy beside it or, without a usable one,
 * by an empty store. Each then opens the path again to show that the recovered store was really
 * written to disk. Damage is shared with the kill tests.
 */
using Microsoft.Data.Sqlite;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Storage;

namespace Mindorra.Platform.Tests.Storage;

public class SettingsDatabaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadsWritesAndDeletesByType(bool onFile)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        // Not a using declaration, because the file case closes and reopens the store through this
        // variable; the finally block disposes whichever store is current.
        var store = onFile ? SettingsDatabase.Open(path) : SettingsDatabase.InMemory();
        try
        {
            Assert.Equal(onFile, store.IsPersistent);
            Assert.Equal(0, store.GetInt("absent"));
            Assert.Equal(5, store.GetInt("absent", 5));
            Assert.Equal("", store.GetString("absent"));
            Assert.Equal(0f, store.GetFloat("absent"));
            Assert.False(store.HasKey("absent"));

            store.SetInt("sound", 2);
            store.SetFloat("volume", 0.1f);
            // Quotes, a semicolon and SQL text must come back unchanged, which shows that the
            // value is stored as data and not run as part of a statement.
            store.SetString("name", "Zoë \"quoted\" ' ; DROP TABLE settings; --");
            // Null is kept as an empty string under an existing key, so the later read gives ""
            // and not its fallback "x".
            store.SetString("nothing", null);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never there");

            // A value reads back only as the type it was written as.
            Assert.Equal(-1, store.GetInt("volume", -1));
            Assert.Equal("fallback", store.GetString("sound", "fallback"));

            // The file case repeats the reads on a fresh store, so the values must come from disk
            // and not from memory.
            if (onFile)
            {
                store.Dispose();
                store = SettingsDatabase.Open(path);
            }
            Assert.Equal(2, store.GetInt("sound"));
            Assert.Equal(0.1f, store.GetFloat("volume"));
            Assert.Equal("Zoë \"quoted\" ' ; DROP TABLE settings; --", store.GetString("name"));
            Assert.True(store.HasKey("nothing"));
            Assert.Equal("", store.GetString("nothing", "x"));
            Assert.False(store.HasKey("gone"));

            store.SetInt("sound", 0);
            store.DeleteAll();
            Assert.False(store.HasKey("sound"));
            store.SetInt("after", 3);
            if (onFile)
            {
                store.Dispose();
                store = SettingsDatabase.Open(path);
            }
            // Only the key written after DeleteAll may remain, which also shows that the emptied
            // store still takes writes.
            Assert.Equal(["after"], store.Keys());
        }
        finally
        {
            store.Dispose();
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("foreign table")]
    public void AnUnreadableFileWithoutALastGoodCopyIsMovedAsideAndAFreshStoreOpens(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        switch (damage)
        {
            case "garbage":
                // A repeatable byte pattern: 7, 38, 69 and so on, wrapping at 256, so index 9
                // gives 286 - 256 = 30.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "truncated":
                // Enough rows, about 400,000 characters, that a third of the file cuts away real
                // pages. The using statement ends with the loop, so the store is closed before its
                // bytes are read.
                using (var full = SettingsDatabase.Open(path))
                    for (var i = 0; i < 2000; i++) full.SetString("key" + i, new string('x', 200));
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            case "foreign table":
                // Pooling is off so that disposing the connection really closes the file before
                // the store opens it.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // A sound SQLite file whose settings table has the wrong columns, so the store
                    // must notice the layout and not just a broken file.
                    command.CommandText = "CREATE TABLE settings (other INTEGER); INSERT INTO settings VALUES (1);";
                    command.ExecuteNonQuery();
                }
                break;
        }
        // The truncated case went through a real store, which may have left a copy; with it in
        // place the store would be restored and not started afresh. Delete does nothing if the
        // file is absent.
        File.Delete(path + ".last-good");
        var damaged = File.ReadAllBytes(path);

        // The capture opens first because the error is logged during Open.
        using (var log = new LogCapture())
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Contains(log.Of(LogType.Error), m => m.Contains("moved it to " + store.MovedAsidePath));
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Keys());
            Assert.NotNull(store.MovedAsidePath);
            Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
            // The moved file must hold the same bytes as before, so nothing of the user's data is
            // lost by the recovery.
            Assert.Equal(damaged, File.ReadAllBytes(store.MovedAsidePath!));
            Assert.Equal(SettingsRecovery.StartedAfresh, store.Recovery);
            store.SetInt("fresh", 1);
        }
        using (var reopened = SettingsDatabase.Open(path))
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(SettingsRecovery.None, reopened.Recovery);
            Assert.Equal(1, reopened.GetInt("fresh"));
        }
    }

    /// <summary>Spoils a settings file as a failing disk or a half-finished copy would.</summary>
    internal static void Damage(string path)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        // A file over 200 bytes keeps its first 100, so it still begins like a database, and grows
        // to 4,196 bytes with the pattern. A shorter or missing one becomes the 4,096 pattern
        // bytes alone.
        var spoilt = bytes.Length > 200 ? bytes[..100] : [];
        File.WriteAllBytes(path, [.. spoilt, .. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 + 7))]);
        // SQLite could replay a leftover write-ahead log over the spoilt file, so both side files
        // go too. The store must be closed by then.
        foreach (var suffix in new[] { "-wal", "-shm" }) File.Delete(path + suffix);
    }

    [Fact]
    public void ADamagedFileGivesWayToItsLastGoodCopyAndOnlyBothDamagedStartAfresh()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        using (var store = SettingsDatabase.Open(path))
        {
            store.SetString("user id", "guest-42");
            store.SetInt("plays", 3);
            store.Save();
            // Written after the save: the copy made a moment later (or at closing) holds it too.
            store.SetInt("plays", 4);
        }
        Damage(path);
        using (var log = new LogCapture())
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Equal(SettingsRecovery.RestoredLastGood, store.Recovery);
            Assert.Equal("guest-42", store.GetString("user id"));
            Assert.Equal(4, store.GetInt("plays"));
            Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
            Assert.Contains(log.Of(LogType.Error), m => m.Contains("restored the last-good copy"));
            // Written to the restored store and read back below, to show that it is the live file
            // again and not a read-only fallback.
            store.SetInt("plays", 5);
        }
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Equal(SettingsRecovery.None, store.Recovery);
            Assert.Equal(5, store.GetInt("plays"));
        }

        Damage(path);
        // With the copy spoilt as well there is nothing to restore, so the outcome changes from
        // RestoredLastGood to StartedAfresh.
        Damage(path + ".last-good");
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Equal(SettingsRecovery.StartedAfresh, store.Recovery);
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Keys());
            store.SetInt("fresh", 1);
        }
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Equal(SettingsRecovery.None, store.Recovery);
            Assert.Equal(1, store.GetInt("fresh"));
        }
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesAWorkingStoreInMemory()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        // A directory at the file's path makes opening fail whatever rights the test user has.
        Directory.CreateDirectory(path);

        using var store = SettingsDatabase.Open(path);
        Assert.False(store.IsPersistent);
        store.SetString("still", "works");
        Assert.Equal("works", store.GetString("still"));
    }
}
