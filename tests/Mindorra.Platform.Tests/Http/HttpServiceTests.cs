/*
 * Runs HttpService against a real socket server on the loopback address and checks the HttpReply
 * for each outcome as well as the requests as they arrived. LoopbackServer answers with raw text,
 * stays silent when its handler returns null, and queues what it received for later inspection.
 * The time-out case replaces the wall clock so that it need not wait. A small single-thread
 * context at the end checks where an awaiting caller resumes.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Mindorra.Platform.Http;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Http;

public class HttpServiceTests
{
    [Theory]
    [InlineData("ok", HttpFailure.None, 200, "hello ü", "")]
    [InlineData("server error", HttpFailure.HttpStatus, 500, "{\"error\":\"boom\"}", "HTTP/1.1 500 Internal Server Error")]
    [InlineData("not found", HttpFailure.HttpStatus, 404, "missing", "HTTP/1.1 404 Not Found")]
    [InlineData("cut short", HttpFailure.Unreadable, 200, "", "Unreadable reply")]
    [InlineData("refused", HttpFailure.Connection, 0, "", "Cannot connect to destination host")]
    [InlineData("hung", HttpFailure.Timeout, 0, "", "Request timeout")]
    public async Task ReportsEachOutcome(string scenario, HttpFailure failure, int status, string text, string error)
    {
        // The "cut short" reply promises 100 bytes but sends 9 and closes, so the status arrives
        // as 200 while the body cannot be completed. The last arm returns null, which leaves the
        // "hung" request unanswered.
        using var server = new LoopbackServer(_ => scenario switch
        {
            "ok" => LoopbackServer.Reply(200, "OK", "hello ü"),
            "server error" => LoopbackServer.Reply(500, "Internal Server Error", "{\"error\":\"boom\"}"),
            "not found" => LoopbackServer.Reply(404, "Not Found", "missing"),
            "cut short" => "HTTP/1.1 200 OK\r\nContent-Length: 100\r\nConnection: close\r\n\r\nonly this",
            _ => null,
        });
        // The refused case bypasses the server and aims at a port that was just released, so the
        // connection itself fails and the status stays 0.
        var url = scenario == "refused" ? $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/" : server.Url("path?q=1");
        var saved = HttpService.Timeout;
        // Only the hung case runs on a manual clock; for the others the variable is null, and
        // using accepts null without disposing anything.
        using var time = scenario == "hung" ? ManualWallClock.Install() : null;
        if (time != null) HttpService.Timeout = TimeSpan.FromSeconds(2);
        try
        {
            var sending = HttpService.GetAsync(url);
            if (time != null)
            {
                // The send waits out its whole time-out on the clock, and ends as soon as it has passed.
                time.Clock.Advance(HttpService.Timeout - TimeSpan.FromMilliseconds(1));
                // These 200 ms are real time. They give a send that would end too early the chance
                // to do so: with a 2 s time-out the clock stands at 1999 ms here, and the last
                // millisecond comes after the check.
                await Task.WhenAny(sending, Task.Delay(200));
                Assert.False(sending.IsCompleted, "the send gave up before its time-out");
                time.Clock.Advance(TimeSpan.FromMilliseconds(1));
            }
            // A real-time guard, so that a send that does not finish fails the test instead of
            // blocking the run.
            var reply = await sending.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal(failure, reply.Failure);
            Assert.Equal(failure == HttpFailure.None, reply.Success);
            Assert.Equal(status, reply.StatusCode);
            Assert.Equal(text, reply.Text);
            Assert.StartsWith(error, reply.Error);
        }
        finally
        {
            // The time-out is static and shared by other sends, so it must go back even when an
            // assertion fails.
            HttpService.Timeout = saved;
        }
    }

    [Fact]
    public async Task A_caller_limit_ends_the_sends_started_inside_its_scope_on_any_thread_and_no_others()
    {
        using var server = new LoopbackServer(r => r.RequestLine.Contains("/hung") ? null : LoopbackServer.Reply(200, "OK", "fine"));
        using var limit = new CancellationTokenSource();
        Task<HttpReply> inside, aside;
        using (HttpService.EndSendsWhen(limit.Token))
        {
            inside = HttpService.GetAsync(server.Url("hung"));
            // Task.Run captures the execution context at this call. The send must therefore count
            // as inside the scope, though it runs on a pool thread and may start after the using
            // block has ended.
            aside = Task.Run(() => HttpService.GetAsync(server.Url("hung")));
        }
        // The scope is closed but its token is not yet cancelled: a new send works, and the hung
        // one is still waiting.
        var after = await HttpService.GetAsync(server.Url("after"));
        Assert.True(after.Success);
        Assert.False(inside.IsCompleted);
        limit.Cancel();
        foreach (var reply in await Task.WhenAll(inside, aside))
        {
            // A caller's limit is reported as a time-out like the service's own, and only the
            // message tells the two apart.
            Assert.Equal(HttpFailure.Timeout, reply.Failure);
            Assert.Equal("Request timeout: the caller's limit passed", reply.Error);
        }
        // The cancelled token must not touch a send that starts outside the scope.
        Assert.True((await HttpService.GetAsync(server.Url("later"))).Success);
    }

    [Fact]
    public async Task PostsFormSectionsInOrderWithTheirContentTypesAndHeaders()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply(200, "OK", "done"));
        var parts = new List<FormPart>
        {
            new("user_id", "42"),
            new("ab_test_info", "grün"),
            new("blob", new byte[] { 1, 2, 3 }, "application/octet-stream"),
        };
        var headers = new[] { KeyValuePair.Create("mi-version", "1.2.3"), KeyValuePair.Create("mi-device-id", "abc") };

        var first = await HttpService.PostFormAsync(server.Url("api/v1/profile/update"), parts, headers);
        // The second post exists to compare boundaries: each request needs its own. It also covers
        // leaving out the headers.
        await HttpService.PostFormAsync(server.Url("again"), parts);

        Assert.True(first.Success);
        Assert.Equal("done", first.Text);
        var requests = server.Received.ToArray();
        var request = requests[0];
        Assert.Equal("POST /api/v1/profile/update HTTP/1.1", request.RequestLine);
        Assert.Equal("1.2.3", request.Headers["mi-version"]);
        Assert.Equal("abc", request.Headers["mi-device-id"]);
        // The boundary may be written with or without quotes, so the pattern accepts both and
        // captures only the bare value.
        var boundary = Regex.Match(request.Headers["Content-Type"], "boundary=\"?([^\";]+)").Groups[1].Value;
        Assert.StartsWith("multipart/form-data", request.Headers["Content-Type"]);
        Assert.NotEqual(boundary, Regex.Match(requests[1].Headers["Content-Type"], "boundary=\"?([^\";]+)").Groups[1].Value);

        // Three sections have four delimiters and so split into five pieces. The first is what
        // precedes the opening delimiter and the last is the tail of the closing one; both are
        // dropped, which leaves three.
        var sections = request.BodyText.Split("--" + boundary).Skip(1).SkipLast(1).ToArray();
        Assert.Equal(3, sections.Length);
        string[] names = ["user_id", "ab_test_info", "blob"];
        string[] types = ["text/plain; encoding=utf-8", "text/plain; encoding=utf-8", "application/octet-stream"];
        // The bytes 1, 2 and 3 are valid UTF-8 for three control characters, so the binary section
        // can be compared as text too.
        string[] values = ["42", "grün", "\u0001\u0002\u0003"];
        for (var i = 0; i < 3; i++)
        {
            // A blank line ends the section's headers, hence the 4 characters skipped after its
            // start. The final 2 are the line break that belongs to the next delimiter, not to the
            // value.
            var (head, value) = (sections[i][..sections[i].IndexOf("\r\n\r\n")], sections[i][(sections[i].IndexOf("\r\n\r\n") + 4)..^2]);
            Assert.Contains($"name={names[i]}", head.Replace("\"", ""));
            Assert.Contains($"Content-Type: {types[i]}", head);
            Assert.Equal(values[i], value);
        }
    }

    [Fact]
    public void FormSectionsRefuseEmptyValues()
    {
        Assert.Throws<ArgumentException>(() => new FormPart("user_id", ""));
        // The cast picks the string constructor, since a bare null would not say which overload is
        // meant.
        Assert.Throws<ArgumentException>(() => new FormPart("user_id", (string?)null));
        Assert.Throws<ArgumentException>(() => new FormPart("user_id", Array.Empty<byte>(), "text/plain"));
        var error = Assert.Throws<ArgumentException>(() => new FormPart("token", ""));
        Assert.Contains("\"token\"", error.Message);
        // A single space is not empty and must be kept as it is, not trimmed away and refused.
        Assert.Equal(" ", System.Text.Encoding.UTF8.GetString(new FormPart("deviceToken", " ").Data));
    }

    [Fact]
    public async Task PostsRawJsonWithHeaders()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply(200, "OK", "{}"));
        var reply = await HttpService.PostJsonAsync(server.Url("api/v1/reminder"), "{\"hours\":8}",
            new Dictionary<string, string> { ["mi-platform"] = "android" });

        Assert.True(reply.Success);
        var request = Assert.Single(server.Received);
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        Assert.Equal("android", request.Headers["mi-platform"]);
        Assert.Equal("{\"hours\":8}", request.BodyText);
    }

    [Fact]
    public void ResumesOnTheCallersSynchronizationContext()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply(200, "OK", "x"));
        using var main = new SingleThreadContext();
        // The test thread blocks in Run while the work proceeds on the context's own thread, so
        // the two ids differ and the comparison means something.
        var threadAfterAwait = main.Run(async () =>
        {
            await HttpService.GetAsync(server.Url());
            return Environment.CurrentManagedThreadId;
        });
        Assert.Equal(main.ThreadId, threadAfterAwait);
    }

    [Fact]
    public async Task MalformedAddressesFailAsConnectionErrors()
    {
        var reply = await HttpService.GetAsync("not a url");
        Assert.Equal(HttpFailure.Connection, reply.Failure);
        // A well-formed address with a scheme other than HTTP must give a failed reply as well,
        // not an exception.
        Assert.Equal(HttpFailure.Connection, (await HttpService.GetAsync("file:///etc/passwd")).Failure);
    }

    /// <summary>A context that runs everything posted to it on one thread, like the frame loop.</summary>
    private sealed class SingleThreadContext : SynchronizationContext, IDisposable
    {
        private readonly BlockingCollection<(SendOrPostCallback, object?)> _queue = new();
        private readonly Thread _thread;

        public SingleThreadContext()
        {
            _thread = new Thread(() =>
            {
                // The current context belongs to a thread, so it has to be set here, on the new
                // thread, before any work runs. An await in that work then posts its continuation
                // back to this queue.
                SetSynchronizationContext(this);
                foreach (var (callback, state) in _queue.GetConsumingEnumerable()) callback(state);
            }) { IsBackground = true };
            _thread.Start();
        }

        public int ThreadId => _thread.ManagedThreadId;

        public override void Post(SendOrPostCallback d, object? state) => _queue.Add((d, state));

        /// <summary>
        /// Must be called from another thread: on the context's own thread the blocking wait would
        /// stop the queue that has to finish the work.
        /// </summary>
        public T Run<T>(Func<Task<T>> work)
        {
            var done = new TaskCompletionSource<T>();
            // The lambda becomes an async void callback whose exceptions nobody could await, so
            // both result and exception travel through the completion source.
            Post(async _ =>
            {
                try
                {
                    done.SetResult(await work());
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            }, null);
            return done.Task.WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        }

        /// <summary>
        /// Lets the loop finish what is queued and then end its thread. A Post after this throws.
        /// </summary>
        public void Dispose() => _queue.CompleteAdding();
    }
}
