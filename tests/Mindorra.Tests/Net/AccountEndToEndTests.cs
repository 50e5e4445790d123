/*
 * Checks the e-mail account calls and the analytics send against a server started anew for each
 * test. A guest app is started on that server, its network calls are run to their end, and the
 * outcome is compared in the callback text, the app's own records and the server's database rows.
 * The sign-up test is one story: the later log-ins and the password request need the account made
 * earlier in it.
 */
using Mindorra.NetworkAPI;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

[Trait("Category", "EndToEnd")]
public class AccountEndToEndTests
{
    [Fact]
    public async Task A_guest_signs_up_with_e_mail_logs_in_again_and_asks_for_a_new_password()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var network = app.Network;
        var user = app.App.userData;
        user.guest.name = "Ada";
        user.guest.birthday = new DateTime(1990, 5, 7);
        string? said = null;
        // Both callbacks write to the same variable, and the prefix tells which one ran: "ok:"
        // with nothing after it is a success with an empty message.
        AfterRequestActions Actions() => new(m => said = "ok:" + m, m => said = "failed:" + m);

        Assert.False(app.Run(network.ActivateCreateEmailAccount("ada@example.org", "123", "", DateTime.Today, Actions())));
        Assert.StartsWith("failed:The password must be at least", said);

        Assert.True(app.Run(network.ActivateCreateEmailAccount("ada@example.org", "correct horse", "", DateTime.Today, Actions())));
        Assert.Equal("ok:", said);
        var id = user.UserId!;
        Assert.Equal("ada@example.org", fixture.Query("SELECT email FROM users WHERE id = $id", ("$id", id)));
        Assert.Equal("1990-05-07", fixture.Query("SELECT birth_date FROM users WHERE id = $id", ("$id", id)));

        // With the stored session dropped here, the value found after the good log-in must have
        // been written by the calls that follow.
        SettingsStore.DeleteKey("sessionId");
        Assert.False(app.Run(network.ActivateLogInRequest("ada@example.org", "wrong password", Actions())));
        Assert.Equal("failed:Wrong e-mail or password.", said);
        Assert.True(app.Run(network.ActivateLogInRequest("ada@example.org", "correct horse", Actions())));
        Assert.Equal((id, "ada@example.org"), (user.UserId, user.Email));
        Assert.False(string.IsNullOrEmpty(SettingsStore.GetString("sessionId")));

        Assert.True(app.Run(network.ActivateRecoverPasswordRequest("ada@example.org", Actions())));
        Assert.False(app.Run(network.ActivateRecoverPasswordRequest("not an address", Actions())));
        Assert.Equal("failed:Please enter a valid e-mail address.", said);

        // By now the address and the password have gone through refused and accepted calls, so
        // this covers the log lines of both outcomes.
        Assert.DoesNotContain(app.Host.Logged, l => l.Message.Contains("ada@example.org", StringComparison.Ordinal)
            || l.Message.Contains("correct horse", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Analytics_events_are_sent_without_waiting_and_reach_the_server()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();

        app.Network.SendBackendAnalyticEvent("game_end", [new("game", "puffer"), new("score", 120), new("empty", null)]);
        // The send gives no result to wait on, so frames run until the row is there. The number
        // 120 is then found as the text "120".
        app.Host.AwaitUntil(() => (long)fixture.Query("SELECT COUNT(*) FROM events WHERE name = 'game_end'")! == 1, "the event on the server");
        Assert.Contains("\"score\":\"120\"", (string)fixture.Query("SELECT fields FROM events WHERE name = 'game_end'")!);
    }
}
