/*
 * Checks that settings outlive a process killed without warning. WriteUntilKilled runs a separate
 * writer program on the settings file, follows the write numbers it prints and kills it after
 * number 400. The tests then open the same file in this process, one as it was left and one after
 * spoiling it, and compare the values with those expected for each number.
 */
using System.Diagnostics;
using System.Globalization;
using Mindorra.Platform.Storage;

namespace Mindorra.Platform.Tests.Storage;

public class SettingsSurviveKillTests
{
    [Fact]
    public void EveryWriteBeforeAKillIsFoundAfterReopening()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        var committed = WriteUntilKilled(path, saveFirst: false);

        using var store = SettingsDatabase.Open(path);
        Assert.Null(store.MovedAsidePath);
        // The writer may get further between its last line read here and the kill, so the stored
        // number can be higher than the reported one.
        Assert.True(store.GetInt("last", -1) >= committed);
        for (var n = 0; n <= committed; n++)
        {
            // For n = 3 the three values are 21, 0.75 and "value 3"; quarters are exact in a
            // float, so plain equality works.
            Assert.Equal(n * 7, store.GetInt($"int{n}", -1));
            Assert.Equal(n / 4f, store.GetFloat($"float{n}", -1));
            Assert.Equal("value " + n, store.GetString($"text{n}"));
        }
    }

    [Fact]
    public void AFileDamagedAfterAKillGivesWayToAWholeLastGoodCopyThatKeepsWhatWasSaved()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.sqlite");
        // The reported number is not used, since the copy may be older than the last write.
        WriteUntilKilled(path, saveFirst: true);
        SettingsDatabaseTests.Damage(path);

        using var store = SettingsDatabase.Open(path);
        Assert.Equal(SettingsRecovery.RestoredLastGood, store.Recovery);
        Assert.Equal("guest-42", store.GetString("user id"));
        // The copy is one moment of the store: every value up to its "last" and none torn.
        var last = store.GetInt("last", -1);
        for (var n = 0; n <= last; n++)
        {
            Assert.Equal(n * 7, store.GetInt($"int{n}", -1));
            Assert.Equal("value " + n, store.GetString($"text{n}"));
        }
        // The copy may fall inside write last + 1, before "last" was raised, so the first key that
        // must be missing is that of last + 2.
        Assert.False(store.HasKey($"text{last + 2}"));
    }

    /// <summary>Runs the writer until it reports 400 writes and kills it; gives the last write it reported.</summary>
    private static int WriteUntilKilled(string path, bool saveFirst)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Mindorra.SettingsWriter.dll");
        // The dotnet command line sets this variable to its own host, so the writer runs on the
        // same one; otherwise the path is searched.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);
        if (saveFirst) start.ArgumentList.Add("--save-first");

        var committed = -1;
        using (var child = Process.Start(start)!)
        {
            var deadline = Stopwatch.StartNew();
            while (committed < 400 && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                var line = child.StandardOutput.ReadLine();
                // Null means the writer closed its output early; the check below then fails and
                // shows its error text.
                if (line == null) break;
                committed = int.Parse(line, CultureInfo.InvariantCulture);
            }
            child.Kill(entireProcessTree: true);
            // Waits until the process is gone, so it no longer holds or writes the file when the
            // test opens it.
            child.WaitForExit();
            Assert.True(committed >= 400, $"the writer reported {committed} writes; stderr: {child.StandardError.ReadToEnd()}");
        }
        return committed;
    }
}
