/*
 * Checks the static Log along its three ways out, the MessageReceived hook, the console and the
 * lines held early, together with the plain-text form ConsoleText gives a console line. Log's
 * settings and the Console streams are shared by the whole process, so a test that changes them
 * saves the old values first and puts them back in a finally block. Lines are picked out by marker
 * texts such as "mark-" or "early-", so other lines logged meanwhile do not disturb the result.
 */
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
            // The exception is really thrown and caught, because .NET fills in a stack trace only
            // on throwing, and the trace is checked below.
            try { throw new InvalidOperationException("thrown"); }
            catch (Exception e) { Log.Exception(e); }
        }
        finally
        {
            Log.MessageReceived -= Hook;
            Log.ConsoleEnabled = console;
        }
        // The hook receives whatever is logged while it is attached, so just the four lines of
        // this test are kept, in the order they came.
        var mine = lines.Where(l => l.message.Contains("red") || l.message is "careful" or "broken" || l.message.Contains("thrown")).ToList();
        Assert.Equal(4, mine.Count);
        Assert.Equal(("[API request] <color=#ff0000>red</color> reply", LogType.Log), (mine[0].message, mine[0].type));
        Assert.Equal(LogType.Warning, mine[1].type);
        // The stack handed over with an error must lead back to the caller, here this very method.
        Assert.Contains(nameof(Every_line_reaches_the_hook_with_its_prefix_stack_and_type_and_tags_are_kept), mine[2].stack);
        Assert.Equal(LogType.Exception, mine[3].type);
        Assert.Equal("InvalidOperationException: thrown", mine[3].message);
        Assert.Contains(nameof(Every_line_reaches_the_hook_with_its_prefix_stack_and_type_and_tags_are_kept), mine[3].stack);
    }

    /// <summary>
    /// Tags go and their contents stay, and a line break with the blanks around it shrinks to one
    /// space. The last case holds a lone &lt; and &gt; that form no tag, and must come through
    /// untouched.
    /// </summary>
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
        // The reply is 10 + 10,000 * 9 + 2 = 90,012 characters long and holds no tags or line
        // breaks, so the cut is the only change Plain can make to it.
        var reply = "{\"games\":[" + string.Concat(Enumerable.Repeat("{\"id\":1},", 10_000)) + "]}";
        var cut = ConsoleText.Plain(reply, whole: false);
        Assert.StartsWith(reply[..ConsoleText.LineLimit], cut);
        // The note about the dropped characters has to fit in fewer than 80 characters beyond the
        // limit.
        Assert.True(cut.Length < ConsoleText.LineLimit + 80, cut.Length.ToString());
        Assert.Contains($"{reply.Length - ConsoleText.LineLimit} more characters", cut);
        Assert.Equal(reply, ConsoleText.Plain(reply, whole: true));
    }

    /// <summary>
    /// At the Warning level both the info line and the developer warning stay out. At the debug
    /// level all four appear, the developer warning under the same "warning: " prefix as an
    /// ordinary one.
    /// </summary>
    [Theory]
    [InlineData(false, "warning: mark-warn|error: mark-error")]
    [InlineData(true, "mark-info|warning: mark-warn|warning: mark-developer|error: mark-error")]
    public void The_terminal_shows_what_its_user_can_act_on_and_everything_at_the_debug_level(bool debug, string shown)
    {
        var (level, wasDebug, enabled) = (Log.ConsoleLevel, Log.ConsoleDebug, Log.ConsoleEnabled);
        var (output, errors) = (Console.Out, Console.Error);
        var terminal = new StringWriter();
        // Output and errors go to one writer, so the order of lines across the two streams can be
        // compared.
        Console.SetOut(terminal);
        Console.SetError(terminal);
        try
        {
            Log.ConsoleEnabled = true;
            Log.ConsoleDebug = debug;
            Log.ConsoleLevel = debug ? LogType.Log : LogType.Warning;
            Log.Info("mark-info");
            Log.Warning("mark-warn");
            Log.DeveloperWarning("mark-developer");
            Log.Error("mark-error");
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
            (Log.ConsoleLevel, Log.ConsoleDebug, Log.ConsoleEnabled) = (level, wasDebug, enabled);
        }
        var mine = terminal.ToString().Split('\n').Select(l => l.Trim()).Where(l => l.Contains("mark-"));
        Assert.Equal(shown, string.Join("|", mine));
    }

    [Fact]
    public void Lines_held_before_the_log_file_is_open_are_handed_over_once_in_order()
    {
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            // Holding starts here and does not depend on the console, which is switched off.
            Log.HoldEarlyLines();
            Log.Info("early-1");
            Log.DeveloperWarning("early-2");
            var taken = Log.TakeEarlyLines().Where(l => l.message.StartsWith("early-")).ToList();
            Log.Info("early-3");
            Assert.Equal([("early-1", LogType.Log), ("early-2", LogType.Warning)], taken.Select(l => (l.message, l.type)));
            // Covers two rules at once: the first two lines are not handed over again, and
            // "early-3", logged after the first taking, was no longer held.
            Assert.DoesNotContain(Log.TakeEarlyLines(), l => l.message.StartsWith("early-"));
        }
        finally { Log.ConsoleEnabled = console; }
    }
}
