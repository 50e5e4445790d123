using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Mindorra.Smoke;

/// <summary>
/// The desktop program, run as its own process, ends when the window manager asks its window to close or when
/// it gets SIGTERM or SIGINT, on a still screen as much as in a game, and leaves its settings saved.
/// </summary>
[Collection(WindowCollection.Name)]
public class DesktopCloseTests(ITestOutputHelper output)
{
    public enum Ask { CloseButton, SigTerm, SigInt }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData("FirstLogin", null, Ask.CloseButton)]
    [InlineData("FirstLogin", null, Ask.SigTerm)]
    [InlineData("FirstLogin", null, Ask.SigInt)]
    [InlineData("hamsterMath", "hamsterMath", Ask.CloseButton)]
    public void Asked_to_close_the_program_ends_with_its_settings_saved(string screen, string? game, Ask ask)
    {
        var data = Directory.CreateTempSubdirectory("mindorra-close-").FullName;
        try
        {
            var args = new List<string> { "--data-dir", data };
            if (game != null) args.AddRange(["--open-game", game]);
            using var program = StartProgram(args);
            var lines = new List<string>();
            var onScreen = new ManualResetEventSlim();
            program.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (lines) lines.Add(e.Data);
                if (e.Data.Contains("[Desktop] screen " + screen, StringComparison.Ordinal)) onScreen.Set();
            };
            program.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
            program.BeginOutputReadLine();
            program.BeginErrorReadLine();
            try
            {
                Assert.True(onScreen.Wait(TimeSpan.FromSeconds(300)), // a hang guard: a busy machine may take minutes to start a Debug build
                    $"the program never showed {screen}{(program.HasExited ? $" (it ended with {program.ExitCode})" : "")}:\n" + Tail(lines));
                var window = XDisplay.WindowOf(program.Id);
                // Let the screen settle until nothing moves and the loop sleeps between frames.
                Thread.Sleep(2000);

                var clock = Stopwatch.StartNew();
                switch (ask)
                {
                    case Ask.CloseButton: XDisplay.RequestClose(window); break;
                    case Ask.SigTerm: Assert.Equal(0, kill(program.Id, 15)); break;
                    case Ask.SigInt: Assert.Equal(0, kill(program.Id, 2)); break;
                }
                Assert.True(program.WaitForExit(30_000), $"the program did not end after {ask}:\n" + Tail(lines));
                output.WriteLine($"{screen} {ask}: ended {clock.ElapsedMilliseconds} ms after the request");
                Assert.Equal(0, program.ExitCode);
            }
            finally
            {
                if (!program.HasExited) program.Kill(entireProcessTree: true);
            }

            // Closed cleanly: the settings are in the database file itself, no write-ahead log left to replay.
            var settings = Path.Combine(data, "settings.sqlite");
            Assert.False(File.Exists(settings + "-wal"), "the settings store was closed");
            Assert.False(string.IsNullOrEmpty(ReadSetting(settings, "user-id")), "the guest the program made is kept");
        }
        finally { Directory.Delete(data, true); }
    }

    private static Process StartProgram(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Mindorra.Desktop.dll"));
        // Every line on the terminal, the screens the program opens among them.
        start.Environment["MINDORRA_LOG"] = "debug";
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static string? ReadSetting(string file, string key)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar()?.ToString();
    }

    private static string Tail(List<string> lines)
    {
        lock (lines) return string.Join('\n', lines.TakeLast(30));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
