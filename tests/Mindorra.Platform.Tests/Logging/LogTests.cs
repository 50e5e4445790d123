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
}
