/*
 * Times writes and reads on a store in a uniquely named temp folder, using one key array for both.
 * It then reopens the file and compares the final values. Only that comparison decides the result;
 * the timings are just printed.
 */
using System.Diagnostics;
using Mindorra.Platform.Storage;

namespace Mindorra.Bench;

/// <summary>The settings store on a real file: 10,000 committed int writes, then 10,000 reads.</summary>
public static class SettingsBench
{
    public static int Run()
    {
        const int count = 10_000;
        var folder = Path.Combine(Path.GetTempPath(), "mindorra-bench-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, SettingsStore.DefaultFileName);
        try
        {
            using var store = SettingsDatabase.Open(path);
            for (var i = 0; i < 200; i++) store.SetInt("warm" + i, i); // warm-up

            var keys = Enumerable.Range(0, count).Select(i => "key" + (i % 500)).ToArray();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < count; i++) store.SetInt(keys[i], i);
            var writeSeconds = sw.Elapsed.TotalSeconds;

            sw.Restart();
            // Each key is read 20 times with its last value, 9500 to 9999, so a sum of 97,495,000
            // is expected.
            long sum = 0;
            for (var i = 0; i < count; i++) sum += store.GetInt(keys[i]);
            var readSeconds = sw.Elapsed.TotalSeconds;

            // Closed first so that the check below reads through a newly opened store.
            store.Dispose();
            using var reopened = SettingsDatabase.Open(path);
            // The last 500 writes, i = 9500 to 9999, hit key0 to key499 once each and replace
            // earlier values. A missing key reads as -1, which no i equals.
            var lost = Enumerable.Range(count - 500, 500).Count(i => reopened.GetInt(keys[i], -1) != i);

            Console.WriteLine($"settings: {count} committed int writes in {writeSeconds * 1000:F0} ms " +
                              $"({count / writeSeconds:F0}/s, {writeSeconds * 1e6 / count:F1} µs each); " +
                              $"{count} reads in {readSeconds * 1000:F2} ms ({count / readSeconds:F0}/s); " +
                              $"lost after reopen: {lost} (checksum {sum})");
            return lost == 0 ? 0 : 1;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
