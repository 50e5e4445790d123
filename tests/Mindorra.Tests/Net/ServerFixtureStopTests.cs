namespace Mindorra.Tests.Net;

/// <summary>The server's stop at the end of a test: after a set-up that failed with its app open, and under a context no one pumps.</summary>
[Trait("Category", "EndToEnd")]
public class ServerFixtureStopTests
{
    [Fact]
    public async Task A_test_that_failed_with_its_app_open_still_stops_the_server()
    {
        var fixture = await ServerFixture.StartAsync();
        // An idle kept-alive connection: the server must close it, so its stop finishes later, on another thread.
        using var client = new HttpClient();
        (await client.GetAsync(fixture.Server.BaseUrl + "/api/v1/version/1.0.0")).Dispose();
        // The app a failed set-up never handed back: its frames are no longer run.
        Platform.Testing.TestHost.Start();

        var stopping = fixture.DisposeAsync().AsTask();
        Assert.True(stopping.Wait(TimeSpan.FromSeconds(30)), "the server's stop waited on the abandoned app's frames");
    }

    [Fact]
    public async Task The_stop_is_over_when_dispose_returns_so_the_test_goes_on_under_a_context_no_one_pumps()
    {
        var fixture = await ServerFixture.StartAsync();
        using var client = new HttpClient();
        (await client.GetAsync(fixture.Server.BaseUrl + "/api/v1/version/1.0.0")).Dispose();
        var previous = SynchronizationContext.Current;
        // A main-thread context whose engine is gone: a continuation posted to it would never run.
        SynchronizationContext.SetSynchronizationContext(new Platform.Tasks.MainThreadContext());
        try { Assert.True(fixture.DisposeAsync().AsTask().IsCompleted); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }
}
