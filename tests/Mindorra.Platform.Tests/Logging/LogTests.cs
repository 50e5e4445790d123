using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Tests.Logging;

public class LogTests
{
    [Fact]
    public void Every_line_reaches_the_hook_with_its_prefix_stack_and_type_and_tags_are_kept()
    {
        var lines = new List<(string message, string stack, LogType type)>();
        void Hook(string m, string s, LogType t) => lines.Add((m, s, t));
        Log.MessageReceived += Hook;
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            var api = Log.For("API request");
            api.Info("<color=#ff0000>red</color> reply");
            Log.Warning("careful");
            Log.Error("broken");
            try { throw new InvalidOperationException("thrown"); }
            catch (Exception e) { Log.Exception(e); }
        }
        finally
        {
            Log.MessageReceived -= Hook;
            Log.ConsoleEnabled = console;
        }
        var mine = lines.Where(l => l.message.Contains("red") || l.message is "careful" or "broken" || l.message.Contains("thrown")).ToList();
        Assert.Equal(4, mine.Count);
        Assert.Equal(("[API request] <color=#ff0000>red</color> reply", LogType.Log), (mine[0].message, mine[0].type));
        Assert.Equal(LogType.Warning, mine[1].type);
        Assert.Contains(nameof(Every_line_reaches_the_hook_with_its_prefix_stack_and_type_and_tags_are_kept), mine[2].stack);
        Assert.Equal(LogType.Exception, mine[3].type);
        Assert.Equal("InvalidOperationException: thrown", mine[3].message);
        Assert.Contains(nameof(Every_line_reaches_the_hook_with_its_prefix_stack_and_type_and_tags_are_kept), mine[3].stack);
    }

    [Theory]
    [InlineData("<color=#ff144b>Analytics Wrapper Base:</color> Event send: x", "Analytics Wrapper Base: Event send: x")]
    [InlineData("<b>2</b> / 3 <size=20>games</size>", "2 / 3 games")]
    [InlineData("reply {\n  \"a\": 1\r\n}", "reply { \"a\": 1 }")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    public void The_console_shows_lines_plain(string message, string shown) =>
        Assert.Equal(shown, ConsoleText.Plain(message, whole: false));

    [Fact]
    public void A_long_line_is_cut_on_the_console_and_whole_at_the_debug_level()
    {
        var reply = "{\"games\":[" + string.Concat(Enumerable.Repeat("{\"id\":1},", 10_000)) + "]}";
        var cut = ConsoleText.Plain(reply, whole: false);
        Assert.StartsWith(reply[..ConsoleText.LineLimit], cut);
        Assert.True(cut.Length < ConsoleText.LineLimit + 80, cut.Length.ToString());
        Assert.Contains($"{reply.Length - ConsoleText.LineLimit} more characters", cut);
        Assert.Equal(reply, ConsoleText.Plain(reply, whole: true));
    }
}
