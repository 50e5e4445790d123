using System.Numerics;
using Mindorra.ConsoleTools;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.View.Developer;

namespace Mindorra.Tests.Text;

public class ConsoleTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 12, 26, 15, 4, 5, DateTimeKind.Local);

    public ConsoleTests()
    {
        AppConsole.Clock = () => Noon;
        ConsoleSettings.Current = ConsoleSettings.None;
    }

    public void Dispose()
    {
        AppConsole.Clock = () => DateTime.Now;
        ConsoleSettings.ResetForNewProcess();
    }

    static AppConsole MakeConsole(Func<bool>? permission = null, bool withView = false)
    {
        var view = withView ? ConsoleView.Build() : null;
        var console = new GameObject("Console").AddComponent<AppConsole>(c => c.consoleView = view);
        console.SetFunctionCheckPermission(permission);
        return console;
    }

    [Fact]
    public void Every_line_is_kept_cut_at_7000_characters_and_written_to_the_daily_file_with_its_stack()
    {
        using var host = TestHost.Start();
        var console = MakeConsole();

        Log.Warning(new string('w', 7001));
        console.HandleLog("generic", "at Pool{T}.Take() {0}\n", LogType.Error);

        var captured = console.Logs.First(l => l.Type == LogType.Warning);
        Assert.Equal(new string('w', 7000) + "...", captured.Message);
        var path = Path.Combine(host.DataDir, "Logs", "log_26-12-2026.txt");
        Assert.Equal(path, console.TodayLogPath);
        var file = File.ReadAllText(path);
        Assert.Contains("15:04:05 Warning\n" + new string('w', 7000) + "...\n", file);
        Assert.DoesNotContain(new string('w', 7001), file);
        Assert.Contains("15:04:05 Error\ngeneric\nat Pool{T}.Take() {0}\n\n\n", file);
    }

    [Fact]
    public void What_the_program_logged_before_the_console_was_there_reaches_the_daily_file()
    {
        using var host = TestHost.Start();
        Log.HoldEarlyLines();
        Log.Info("Processing before-the-console");
        var console = MakeConsole();
        Log.Info("after-the-console");

        var file = File.ReadAllText(console.TodayLogPath);
        Assert.Contains("Processing before-the-console", file);
        Assert.True(file.IndexOf("before-the-console", StringComparison.Ordinal) < file.IndexOf("after-the-console", StringComparison.Ordinal));
        Assert.Single(console.Logs, l => l.Message == "Processing before-the-console");
    }

    [Theory]
    [InlineData(2026, 3, 5, "log_05-03-2026.txt")]
    [InlineData(2026, 12, 31, "log_31-12-2026.txt")]
    public void The_daily_file_is_named_by_the_local_date(int year, int month, int day, string expected) =>
        Assert.Equal(expected, ConsoleLogFile.FileNameFor(new DateTime(year, month, day, 23, 59, 0)));

    [Fact]
    public void Secrets_never_reach_the_window_or_the_file()
    {
        using var host = TestHost.Start();
        var console = MakeConsole();

        Log.Info("sign-in for ada@example.org password=hunter2 sessionId: s-42 {\"device_token\":\"dt-7\"} Authorization: Bearer abcdefghijklmnop1234");

        var file = File.ReadAllText(console.TodayLogPath);
        var shown = console.Logs[^1].Message;
        foreach (var secret in new[] { "ada@example.org", "hunter2", "s-42", "dt-7", "abcdefghijklmnop1234" })
        {
            Assert.DoesNotContain(secret, file);
            Assert.DoesNotContain(secret, shown);
        }
        Assert.Contains("sign-in for", shown);
    }

    [Fact]
    public void Files_older_than_a_week_are_removed_when_the_console_starts()
    {
        using var host = TestHost.Start();
        var logs = Directory.CreateDirectory(Path.Combine(host.DataDir, "Logs")).FullName;
        foreach (var name in new[] { "log_18-12-2026.txt", "log_19-12-2026.txt", "log_ToSend_01-12-2026.txt", "log_25-12-2026.txt", "notes.txt" })
            File.WriteAllText(Path.Combine(logs, name), "x");

        MakeConsole();

        Assert.Equal(new[] { "log_19-12-2026.txt", "log_25-12-2026.txt", "notes.txt" },
            Directory.GetFiles(logs).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("login password=hunter2 ok", "login password=*** ok")]
    [InlineData("sessionId: 5f2a, level: 3", "sessionId: ***, level: 3")]
    [InlineData("Authorization: Bearer abcdefghijklmnop1234", "Authorization: Bearer ***")]
    [InlineData("upload with tokn-123456789012-1234567890123-abcdefghijklmnopqrstuvwx", "upload with ***")]
    [InlineData("Basic training at https://example.org:8080/path", "Basic training at https://example.org:8080/path")]
    public void Plain_text_secrets_are_masked_and_the_rest_kept(string text, string expected) =>
        Assert.Equal(expected, LogRedaction.Redact(text));

    [Fact]
    public void The_daily_file_keeps_every_entry_when_it_is_deleted_or_removed_between_entries()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-logfile-" + Guid.NewGuid().ToString("N")[..8]);
        var day = Noon;
        var file = new ConsoleLogFile(dir, () => day);
        try
        {
            var other = new ConsoleLogFile(dir, () => day);
            Assert.True(file.WriteLogToFile("one"));
            Assert.True(other.WriteLogToFile("also"));
            Assert.True(file.WriteLogToFile("two"));
            Assert.Equal("one\nalso\ntwo\n", File.ReadAllText(file.TodayPath));
            other.DeleteToday();
            File.WriteAllText(file.TodayPath, "one\ntwo\n");
            file.DeleteToday();
            Assert.False(File.Exists(file.TodayPath));
            Assert.True(file.WriteLogToFile("three"));
            Assert.Equal("three\n", File.ReadAllText(file.TodayPath));
            Directory.Delete(dir, true);
            Assert.True(file.WriteLogToFile("four"));
            Assert.Equal("four\n", File.ReadAllText(file.TodayPath));
            day = Noon.AddDays(1);
            Assert.True(file.WriteLogToFile("five"));
            Assert.Equal("five\n", File.ReadAllText(file.TodayPath));
            Assert.Equal("four\n", File.ReadAllText(Path.Combine(file.Folder, ConsoleLogFile.FileNameFor(Noon))));
        }
        finally
        {
            file.DeleteToday();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_loses_only_the_file_entry()
    {
        using var host = TestHost.Start();
        File.WriteAllText(Path.Combine(host.DataDir, "Logs"), "a file where the folder should be");
        var console = MakeConsole();
        var before = host.Logged.Count;

        Log.Warning("first");
        Log.Error("second");

        Assert.Equal(new[] { "first", "second" }, console.Logs.Select(l => l.Message).TakeLast(2));
        Assert.Equal(before + 2, host.Logged.Count);
    }

    public static TheoryData<string, bool?, bool> Gates => new()
    {
        { "no permission test", null, false },
        { "permission refused", false, false },
        { "permission given", true, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Six_taps_open_the_window_only_when_the_permission_test_allows_it(string _, bool? permission, bool opens)
    {
        using var host = TestHost.Start();
        var console = MakeConsole(permission is { } p ? () => p : null);
        var opened = 0;
        void Count() => opened++;
        AppConsole.OnConsoleOpen += Count;
        try
        {
            for (var i = 0; i < 6; i++) { console.RegisterOpeningTap(); host.Step(); }

            Assert.Equal(opens, console.IsShown);
            Assert.Equal(opens ? 1 : 0, opened);
            Assert.Equal(0, console.TapCount);
        }
        finally { AppConsole.OnConsoleOpen -= Count; }
    }

    [Fact]
    public void Taps_on_the_corner_count_without_taking_the_pointer_and_expire_after_two_seconds()
    {
        using var host = TestHost.Start();
        var console = MakeConsole(() => true);
        var canvas = new GameObject("Screen").AddComponent<Canvas>();
        var rt = GameUi.Fill("Next", canvas.RectTransform);
        GameUi.Rounded(rt, Platform.Rendering.Color.White, 0, raycast: true);
        var clicks = 0;
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Step();
        var corner = AppConsole.OpeningArea.Center;

        for (var i = 0; i < 5; i++) host.Tap(corner);
        Assert.Equal(5, console.TapCount);
        Assert.Equal(5, clicks);

        host.StepSeconds(2.1f);
        Assert.Equal(0, console.TapCount);
        Assert.False(console.IsShown);

        for (var i = 0; i < 6; i++) host.Tap(corner);
        Assert.True(console.IsShown);
    }

    [Fact]
    public void Collapse_hides_repeats_in_a_row_and_only_errors_keeps_warnings()
    {
        using var host = TestHost.Start();
        var console = MakeConsole();
        console.Clear();
        foreach (var (message, type) in new[] { ("a", LogType.Log), ("a", LogType.Log), ("a", LogType.Log), ("w", LogType.Warning), ("a", LogType.Log), ("e", LogType.Error) })
            console.HandleLog(message, "", type);

        console.Collapse = true;
        Assert.Equal(new[] { "a", "w", "a", "e" }, console.VisibleLogs().Select(l => l.Message));
        console.Collapse = false;
        console.OnlyErrors = true;
        Assert.Equal(new[] { "w", "e" }, console.VisibleLogs().Select(l => l.Message));
    }

    [Fact]
    public void Without_settings_chat_and_mail_are_off_and_the_send_button_says_so()
    {
        using var host = TestHost.Start();
        var console = MakeConsole(() => true, withView: true);
        var view = console.consoleView!;
        File.WriteAllText(Path.Combine(host.DataDir, "existing.txt"), "log text");

        view.OpenSendLogsToSlackPanel();
        Assert.False(view.bttnSendLogsToSlack!.Interactable);
        Assert.Equal("Send (off)", view.sendButtonLabel!.Value);
        Assert.Equal(Mindorra.ConsoleTools.Slack.Logger.OffReason, view.sendNote!.Value);

        var chat = console.SendLogsToSlack(Path.Combine(host.DataDir, "existing.txt"));
        Assert.True(chat.IsCompleted);
        Assert.False(chat.Result);
        Assert.False(console.SendLogsToDeveloper(Path.Combine(host.DataDir, "existing.txt")));
        Assert.Contains(host.Logged, l => l.Message == ConsoleMailer.OffReason);
    }

    [Fact]
    public async Task The_chat_upload_posts_the_file_to_both_channels_and_logs_no_token()
    {
        await using var server = await Mindorra.Tests.Net.ScriptedServer.StartAsync();
        ConsoleSettings.Current = new ConsoleSettings
        {
            ChatUrl = server.BaseUrl, ChatChannel1 = "C0FIRST", ChatChannel2 = "C0SECOND",
            ChatTokenClientLogs = "tokn-111-first-secret", ChatTokenLogsSender = "tokn-222-second-secret",
        };
        using var host = TestHost.Start();
        var console = MakeConsole(() => true, withView: true);
        Log.Info("something worth reporting");
        console.consoleView!.inputFieldDescription!.Text = "it froze";

        var sent = console.SendLogsToSlack(console.TodayLogPath);
        Assert.True(host.Await(sent, "the upload"));
        var posts = server.Received;
        Assert.Equal(2, posts.Count);
        Assert.All(posts, p => Assert.EndsWith("/api/files.upload", p.PathAndQuery));
        Assert.Equal(new[] { "token", "channels", "content", "title", "initial_comment" }, posts[0].Form.Select(f => f.Key));
        Assert.Equal(new[] { "C0FIRST", "C0SECOND" }, posts.Select(p => p.Form.Single(f => f.Key == "channels").Value));
        Assert.Contains("something worth reporting", posts[0].Form.Single(f => f.Key == "content").Value);
        Assert.Equal("log_26-12-2026_15-04", posts[0].Form.Single(f => f.Key == "title").Value);
        Assert.Equal("it froze", posts[1].Form.Single(f => f.Key == "initial_comment").Value);
        var log = string.Join("\n", host.Logged.Select(l => l.Message));
        Assert.Contains("SlackServiceFilesUpload: Sent to Slack!", log);
        Assert.DoesNotContain("secret", log);
    }

    [Fact]
    public void A_log_mail_carries_the_file_and_a_failed_send_never_shows_the_mailbox_secrets()
    {
        using var host = TestHost.Start();
        ConsoleSettings.Current = new ConsoleSettings
        {
            SmtpHost = "127.0.0.1", SmtpPort = 9, SmtpLogin = "bot-login", SmtpPassword = "pa55-w0rd-secret",
            MailFrom = "console@example.org", MailTo = "dev@example.org",
        };
        var console = MakeConsole(() => true);
        Log.Info("line to mail");

        using (var mail = ConsoleMailer.Compose(ConsoleSettings.Current, "Mindorra", console.TodayLogPath))
        {
            Assert.Equal("Debug Logs (Mindorra)", mail.Subject);
            Assert.Equal("Here is Logs!", mail.TextBody?.Trim());
            Assert.Equal("log_26-12-2026.txt", mail.Attachments.OfType<MimeKit.MimePart>().Single().FileName);
        }

        Assert.True(console.SendLogsToDeveloper(console.TodayLogPath));
        Assert.True(File.Exists(Path.Combine(host.DataDir, "Logs", "log_ToSend_26-12-2026.txt")));
        host.AwaitUntil(() => host.Logged.Any(l => l.Message.StartsWith("Console: log mail", StringComparison.Ordinal)), "the mail's outcome");

        var log = string.Join("\n", host.Logged.Select(l => l.Message + l.Stack)) + File.ReadAllText(console.TodayLogPath);
        Assert.Contains("Console: log mail not sent", log);
        Assert.DoesNotContain("pa55-w0rd-secret", log);
        Assert.DoesNotContain("bot-login", log);
    }

    [Fact]
    public void Settings_come_from_the_data_folder_file_with_the_environment_winning()
    {
        var folder = Directory.CreateTempSubdirectory("console-settings").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ConsoleSettings.FileName),
                "{\"smtpHost\":\"mail.example.org\",\"smtpLogin\":\"bot\",\"smtpPassword\":\"from-file\",\"mailFrom\":\"a@example.org\",\"mailTo\":\"b@example.org\",\"smtpPort\":\"587\"}");
            var environment = new Dictionary<string, string> { ["MINDORRA_CONSOLE_SMTP_PASSWORD"] = "from-env", ["MINDORRA_CONSOLE_CHAT_CHANNEL_1"] = "C1" };

            var settings = ConsoleSettings.Load(folder, n => environment.GetValueOrDefault(n));

            Assert.True(settings.IsMailConfigured);
            Assert.Equal("from-env", settings.SmtpPassword);
            Assert.Equal(587, settings.SmtpPort);
            Assert.Equal("C1", settings.ChatChannel1);
            Assert.False(settings.IsChatConfigured);
            Assert.False(ConsoleSettings.Load(Path.Combine(folder, "none"), _ => null).IsMailConfigured);
        }
        finally { Directory.Delete(folder, true); }
    }
}
