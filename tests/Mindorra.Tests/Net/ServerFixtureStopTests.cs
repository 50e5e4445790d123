namespace Mindorra.Tests.Net;

/// <summary>The server's stop when a test failed with its app still open.</summary>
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
}
