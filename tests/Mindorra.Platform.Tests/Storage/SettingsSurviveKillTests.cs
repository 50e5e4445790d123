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
        var writer = Path.Combine(AppContext.BaseDirectory, "Mindorra.SettingsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);

        var committed = -1;
        using (var child = Process.Start(start)!)
        {
            var deadline = Stopwatch.StartNew();
            while (committed < 400 && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                var line = child.StandardOutput.ReadLine();
                if (line == null) break;
                committed = int.Parse(line, CultureInfo.InvariantCulture);
            }
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.True(committed >= 400, $"the writer reported {committed} writes; stderr: {child.StandardError.ReadToEnd()}");
        }

        using var store = SettingsDatabase.Open(path);
        Assert.Null(store.MovedAsidePath);
        Assert.True(store.GetInt("last", -1) >= committed);
        for (var n = 0; n <= committed; n++)
        {
            Assert.Equal(n * 7, store.GetInt($"int{n}", -1));
            Assert.Equal(n / 4f, store.GetFloat($"float{n}", -1));
            Assert.Equal("value " + n, store.GetString($"text{n}"));
        }
    }
}
