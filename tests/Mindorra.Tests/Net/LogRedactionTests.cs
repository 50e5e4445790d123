/*
 * Checks that secrets are masked in log text, both by the redaction functions alone and in a
 * running app. The first two tests compare direct redaction with results prepared ahead, which
 * must give the same text. The last one sends scripted replies through the network client and
 * searches the collected log for the values it planted.
 */
using Mindorra.Data;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

public class LogRedactionTests
{
    /// <summary>
    /// Each pair gives a text and its masked form. Keys and harmless values such as "level":3 stay
    /// readable, and a value ends at its real closing quote: in tok\"en the escaped quote is part
    /// of the secret, so the whole of it becomes ***.
    /// </summary>
    [Theory]
    [InlineData("{\"sessionId\":\"s3cr3t\",\"n\":1}", "{\"sessionId\":\"***\",\"n\":1}")]
    [InlineData("quick({\"device_token\" : \"tok\\\"en\", \"username\":\"Guest 12\"});", "quick({\"device_token\" : \"***\", \"username\":\"***\"});")]
    [InlineData("{\"password\":\"hunter2\",\"jwt_token\":\"abc\"}", "{\"password\":\"***\",\"jwt_token\":\"***\"}")]
    [InlineData("http://h/userdata-post.php?jsonp=welcome&sessionId=abc123", "http://h/userdata-post.php?jsonp=welcome&sessionId=***")]
    [InlineData("New mail ada.l@example.org arrived", "New mail *** arrived")]
    [InlineData("{\"_id\":{\"$id\":\"u1\"},\"level\":3}", "{\"_id\":{\"$id\":\"***\"},\"level\":3}")]
    [InlineData("{\"data\":{\"name\":\"Robin\",\"birth_date\":\"1985-12-28\",\"level\":3}}", "{\"data\":{\"name\":\"***\",\"birth_date\":\"***\",\"level\":3}}")]
    [InlineData("pack Api User_id = 8f3c2a", "pack Api User_id = ***")]
    public void Secrets_are_masked_wherever_they_stand(string text, string expected)
    {
        Assert.Equal(expected, LogRedaction.Redact(text));
        // A reply as it arrives, redacted ahead on its worker, logs the same.
        var received = new string(text.AsSpan());
        // The text was copied into a new string object, so the prepared result is tested on
        // another instance than the one redacted above.
        LogRedaction.Prepare(received);
        Assert.Equal(expected, LogRedaction.Redact(received));
        // Its log line made ahead too: the same line, redacted as the log redacts it; another prefix is joined afresh.
        const string prefix = "API request: [Test] Server responded : ";
        LogRedaction.PrepareLine(prefix, received);
        Assert.Equal(prefix + expected, LogRedaction.Line(prefix, received));
        Assert.Equal(LogRedaction.Redact(prefix + expected), LogRedaction.Redact(LogRedaction.Line(prefix, received)));
        Assert.Equal("other " + expected, LogRedaction.Line("other ", received));
    }

    [Fact]
    public void A_line_made_ahead_is_still_masked_where_its_prefix_and_text_join_into_a_secret()
    {
        // Neither half is a secret by itself: "hunter2" has no key beside it and the prefix has no
        // value. Only the joined line shows the pattern, so masking the parts separately is not
        // enough.
        var text = new string("hunter2".AsSpan());
        LogRedaction.PrepareLine("password: ", text);
        Assert.Equal("password: ***", LogRedaction.Redact(LogRedaction.Line("password: ", text)));
    }

    [Fact]
    public async Task Replies_and_queue_contents_reach_the_log_without_their_secrets()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = r => Task.FromResult(r.PathAndQuery.Contains("force-update", StringComparison.Ordinal)
            ? (200, "{\"need_update\":false}")
            : (200, "quick({\"_id\":{\"$id\":\"u77\"},\"sessionId\":\"sess-42\",\"device_token\":\"dev-99\",\"username\":\"Guest\",\"email\":\"guest\"});"));
        using var app = new NetHarness(server.BaseUrl);

        Assert.True(app.Run(app.Network.ActivateGuestRequest()));
        Assert.Equal("sess-42", SettingsStore.GetString("sessionId"));
        app.Offline.AddRequest(new GameRequest(server.BaseUrl + "x", [new FormSection("email", "ada@example.org"), new FormSection("user_id", "u77")]));

        var log = string.Join("\n", app.Host.Logged.Select(l => l.Message));
        // These two lines must be present first; with an empty log the searches for secrets below
        // would pass without proving anything.
        Assert.Contains("Server responded", log);
        Assert.Contains("Offline manager: AddRequest = ", log);
        foreach (var secret in new[] { "sess-42", "dev-99", "ada@example.org", "u77" })
            Assert.DoesNotContain(secret, log);
        // The address is also searched for as its bytes written in decimal, starting 97,100,97 for
        // "ada", in case a form body is logged as numbers.
        Assert.DoesNotContain(System.Text.Encoding.UTF8.GetBytes("ada@example.org").Select(b => b.ToString()).Aggregate((a, b) => a + "," + b), log);
        // Masking applies to the log alone: the app still holds the real id.
        Assert.Equal("u77", app.App.userData.UserId);
    }
}
