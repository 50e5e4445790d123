/*
 * Checks the exact requests that the client sends for settings, reminder, profile and account
 * deletion, and how the device's state follows the reply. A scripted server records what arrives
 * and answers as each test tells it, so failures can be staged by status and body. The user id is
 * read from the settings store, which is why tests write it there before they send.
 */
using System.Text.Json;
using Mindorra.Data;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

public class NewServerRequestTests
{
    [Theory]
    [InlineData("42", "{\"user_id\": \"42\", \"puzzles_settings\": {\"sound\":true,\"music\":false} }")]
    [InlineData("4\"2\\", "{\"user_id\": \"4\\u00222\\\\\", \"puzzles_settings\": {\"sound\":true,\"music\":false} }")]
    public async Task Json_posts_keep_their_form_and_escape_the_user_id(string userId, string body)
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = new NetHarness(server.BaseUrl);
        SettingsStore.SetString(UserData.KEY_userId, userId);
        app.App.configData.Sound = true;
        app.App.configData.Music = false;
        // Cleared first, so the last check shows that sending the puzzle settings does not mark
        // the reminder as known to the server.
        app.App.reminderData.gotFromServer = false;

        Assert.True(app.Run(app.Network.ActivateSetPuzzleSettingsRequest()));

        var received = Assert.Single(server.Received);
        Assert.Equal("/api/v1/profile/update", received.PathAndQuery);
        Assert.Equal(body, received.Body);
        Assert.StartsWith("application/json", received.Headers["content-type"]);
        Assert.True(received.Headers.ContainsKey("mi-device-id"));
        Assert.Equal(userId, JsonDocument.Parse(received.Body).RootElement.GetProperty("user_id").GetString());
        Assert.False(app.App.reminderData.gotFromServer);
    }

    [Fact]
    public async Task The_reminder_counts_as_known_to_the_server_only_after_a_success()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = _ => Task.FromResult((500, ""));
        using var app = new NetHarness(server.BaseUrl);
        SettingsStore.SetString(UserData.KEY_userId, "42");
        var reminder = app.App.reminderData;
        reminder.days.AddRange(["mo", "we"]);
        reminder.needSendToServer = true;

        // The call gives true even on status 500, so its result does not tell whether the reminder
        // was stored; needSendToServer does, and it stays set for another try.
        Assert.True(app.Run(app.Network.ActivateSetReminderRequest()));
        Assert.True(reminder.needSendToServer);

        server.Reply = _ => Task.FromResult((200, "{\"data\":{}}"));
        Assert.True(app.Run(app.Network.ActivateSetReminderRequest()));
        Assert.Equal("{\"user_id\": \"42\", \"reminder\": {\"period\":\"pm\",\"hours\":8,\"minutes\":0,\"days\":[\"mo\",\"we\"]} }", server.Received[^1].Body);
        Assert.Equal((true, false), (reminder.gotFromServer, reminder.needSendToServer));
    }

    [Fact]
    public async Task Profile_updates_leave_out_an_empty_user_id_and_write_the_onboarding_answers()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = r => Task.FromResult(r.PathAndQuery.Contains("force-update", StringComparison.Ordinal) ? (200, "{\"need_update\":false}") : (200, "{\"data\":{}}"));
        using var app = new NetHarness(server.BaseUrl);

        Assert.True(app.Run(app.Network.ActivateTimezoneRequest()));
        // No user id is stored yet, so the field is left out of the form altogether instead of
        // being sent empty.
        Assert.Equal(["timezone", "report_id"], server.Received[^1].Form.Select(f => f.Key));

        SettingsStore.SetString(UserData.KEY_userId, "u1");
        // An empty name is left out of the update in the same way; the expected list below has no
        // name field.
        app.App.userData.guest.name = "";
        app.App.userData.guest.birthday = new DateTime(1990, 5, 17);
        app.App.configData.ColorBlind = true;
        app.Run(app.Network.ActivateUpdateGuestDataApi());
        // The last field, report_id, is cut off here and checked by its key alone, while the
        // others must match in value and order.
        Assert.Equal(
            [new("user_id", "u1"), new("birth_date", "1990-05-17T00:00:00.0000000"), new("color_blind", "True"), new("fluent_in_english", "False")],
            server.Received[^1].Form.SkipLast(1));
        Assert.Equal("report_id", server.Received[^1].Form[^1].Key);
        Assert.Equal(0, app.Offline.Count);
    }

    [Fact]
    public async Task A_refused_deletion_keeps_everything_on_the_device_and_says_offline()
    {
        await using var server = await ScriptedServer.StartAsync();
        // Status and body contradict each other on purpose: the 503 has to win over
        // "deleted":true, or the device would be wiped for an account that still exists.
        server.Reply = _ => Task.FromResult((503, "{\"deleted\":true}"));
        using var app = new NetHarness(server.BaseUrl);
        SettingsStore.SetString(UserData.KEY_userId, "u1");
        // A queued request is part of what must survive, so the count is still 1 after the
        // refusal.
        app.Offline.AddRequest(new GameRequest(server.BaseUrl + "x", [new FormSection("user_id", "u1")]));
        string? failure = null;

        Assert.False(app.Run(app.Network.ActivateDeleteAccountRequest(new NetworkAPI.AfterRequestActions(null, m => failure = m))));

        Assert.Equal("offline", failure);
        Assert.Equal("u1", app.App.userData.UserId);
        Assert.Equal(1, app.Offline.Count);
        Assert.Equal("Ok", app.Offline.Caption);
    }
}
