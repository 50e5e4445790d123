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
            store.SetString("name", "Zoë \"quoted\" ' ; DROP TABLE settings; --");
            store.SetString("nothing", null);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            store.DeleteKey("never there");

            // A value reads back only as the type it was written as.
            Assert.Equal(-1, store.GetInt("volume", -1));
            Assert.Equal("fallback", store.GetString("sound", "fallback"));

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
    public void AnUnreadableFileIsMovedAsideAndAFreshStoreOpens(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "truncated":
                using (var full = SettingsDatabase.Open(path))
                    for (var i = 0; i < 2000; i++) full.SetString("key" + i, new string('x', 200));
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            case "foreign table":
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE settings (other INTEGER); INSERT INTO settings VALUES (1);";
                    command.ExecuteNonQuery();
                }
                break;
        }
        var damaged = File.ReadAllBytes(path);

        using (var log = new LogCapture())
        using (var store = SettingsDatabase.Open(path))
        {
            Assert.Contains(log.Of(LogType.Error), m => m.Contains("moved it to " + store.MovedAsidePath));
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Keys());
            Assert.NotNull(store.MovedAsidePath);
            Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
            Assert.Equal(damaged, File.ReadAllBytes(store.MovedAsidePath!));
            store.SetInt("fresh", 1);
        }
        using (var reopened = SettingsDatabase.Open(path))
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(1, reopened.GetInt("fresh"));
        }
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesAWorkingStoreInMemory()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        Directory.CreateDirectory(path);

        using var store = SettingsDatabase.Open(path);
        Assert.False(store.IsPersistent);
        store.SetString("still", "works");
        Assert.Equal("works", store.GetString("still"));
    }
}
