/*
 * Checks how RequestSender turns a reply, an error status, a time-out or a missing network into a
 * result, and which failures end in the offline queue. Answer maps body texts to error codes
 * without a server. The other tests send real requests to a loopback server, most through
 * GameReportsSend, which passes the result on to the handler that queues failed reports. The
 * time-out test changes a static setting and installs a manual clock, so its set-up and clean-up
 * order matters.
 */
using Mindorra.Platform.Http;
using Mindorra.Platform.Time;

namespace Mindorra.Tests.Net;

public class RequestSenderTests
{
    /// <summary>
    /// The match is exact, down to the full stop: "Game already completed." is a code, while the
    /// same text without the stop is returned as data. Leading spaces, quotes or a prefix also make
    /// it ordinary data, and a matched text leaves Data empty.
    /// </summary>
    [Theory]
    [InlineData("You can not change a game on the same", RequestError.ChangeToSame, "")]
    [InlineData("User does not have a timezone", RequestError.NoTimeZone, "")]
    [InlineData("Game already completed.", RequestError.GameAlreadyComplete, "")]
    [InlineData("Bad Request Exception", RequestError.BadRequest, "")]
    [InlineData("has not finished FT and more than 1 DT items", RequestError.NotFinishedFitnessTest, "")]
    [InlineData("Game already completed", RequestError.None, "Game already completed")]
    [InlineData(" Bad Request Exception", RequestError.None, " Bad Request Exception")]
    [InlineData("\"User does not have a timezone\"", RequestError.None, "\"User does not have a timezone\"")]
    [InlineData("Error: Bad Request Exception", RequestError.None, "Error: Bad Request Exception")]
    [InlineData("", RequestError.None, "")]
    [InlineData("{\"ok\":true}", RequestError.None, "{\"ok\":true}")]
    public void Fixed_reply_texts_map_to_their_codes_only_when_they_are_the_whole_body(string body, RequestError error, string data)
    {
        var result = RequestSender.Answer(body);
        Assert.Equal(error, result.Error);
        Assert.Equal(data, result.Data);
    }

    [Fact]
    public async Task An_error_status_is_no_network_and_queued_once_and_the_sender_adds_nothing_to_the_request()
    {
        await using var server = await ScriptedServer.StartAsync();
        // The body is one of the known texts, so NoEthernet rather than BadRequest below shows
        // that the status decides before the text is looked at.
        server.Reply = _ => Task.FromResult((400, "Bad Request Exception"));
        using var app = new NetHarness(server.BaseUrl);
        var request = new GameRequest(server.BaseUrl + "api/v1/games/1001/start", [new FormSection("user_id", "u1")]);

        var result = app.Run(GameReportsSend(request));

        Assert.Equal(RequestError.NoEthernet, result.Error);
        Assert.Equal("", result.Data);
        Assert.Single(app.Offline.Requests);
        var received = Assert.Single(server.Received);
        Assert.Equal(["user_id"], received.Form.Select(f => f.Key));
        Assert.DoesNotContain(received.Headers.Keys, h => h.StartsWith("mi-", StringComparison.Ordinal));
        Assert.Contains(app.Host.Logged, l => l.Message == "API Request failed: NoEthernet " + request.Url);
    }

    [Fact]
    public async Task Offline_nothing_is_sent_and_the_report_is_queued_once()
    {
        await using var server = await ScriptedServer.StartAsync();
        // The server is running and reachable, so its empty record shows that the offline state
        // itself held the request back.
        using var app = new NetHarness(server.BaseUrl, online: false);
        var request = new GameRequest(server.BaseUrl + "api/v1/puzzles/save", [new FormSection("user_id", "u1")]);

        var result = app.Run(GameReportsSend(request));

        Assert.Equal(RequestError.NoEthernet, result.Error);
        Assert.Empty(server.Received);
        Assert.Single(app.Offline.Requests);
    }

    [Fact]
    public async Task A_known_text_with_a_success_status_is_logged_by_its_name_and_not_queued()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = _ => Task.FromResult((200, "Game already completed."));
        using var app = new NetHarness(server.BaseUrl);
        var request = new GameRequest(server.BaseUrl + "api/v1/games/1001/finish", [new FormSection("user_id", "u1")]);

        var result = app.Run(GameReportsSend(request));

        Assert.Equal(RequestError.GameAlreadyComplete, result.Error);
        // The server did answer, so sending the report again would bring nothing new; only the
        // NoEthernet results in these tests are queued.
        Assert.Empty(app.Offline.Requests);
        Assert.Contains(app.Host.Logged, l => l.Message == "API Request failed: GameAlreadyComplete " + request.Url);
    }

    [Fact]
    public async Task A_hung_server_ends_in_a_failed_send_after_the_time_out()
    {
        await using var server = await ScriptedServer.StartAsync();
        // Holds the server's reply until the finally block completes it, so the client can finish
        // only by timing out.
        var answer = new TaskCompletionSource();
        server.Reply = async _ =>
        {
            await answer.Task;
            return (200, "late");
        };
        var timeout = HttpService.Timeout;
        HttpService.Timeout = TimeSpan.FromSeconds(2);
        using var time = ManualWallClock.Install();
        try
        {
            using var app = new NetHarness(server.BaseUrl);
            var sending = new RequestSender(server.BaseUrl + "api/v1/version/1.0.0").Request();
            // The clock may move only once the request is at the server; moved earlier, the time
            // could pass before the wait being tested has begun.
            app.Host.AwaitUntil(() => server.Received.Count == 1, "the request at the server");
            time.Clock.Advance(HttpService.Timeout);
            var result = app.Run(sending);
            Assert.Equal(RequestError.NoEthernet, result.Error);
        }
        finally
        {
            // Releases the held handler before the server is disposed at the end of the method, so
            // the stop need not wait for it. The static time-out is restored for later tests.
            answer.TrySetResult();
            HttpService.Timeout = timeout;
        }
    }

    /// <summary>
    /// Sends a report and hands its result to the handler, as two separate steps. The sender only
    /// returns the error; the handler puts the report in the offline queue, so without that call
    /// the queue checks would find nothing.
    /// </summary>
    static async Task<RequestData<string>> GameReportsSend(GameRequest request)
    {
        var result = await new RequestSender(request.Url).Request(request.Data);
        new ResponseHandleSaveRequest().Handle(request, result);
        return result;
    }
}
