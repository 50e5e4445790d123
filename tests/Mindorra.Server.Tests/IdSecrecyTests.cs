using Mindorra.Server.Security;

namespace Mindorra.Server.Tests;

/// <summary>
/// A user id is the key to its account on every route (guests have nothing else), so no reply may carry
/// another user's id: not the leaderboards, the demographics, the packs or the world-wide figures.
/// </summary>
public sealed class IdSecrecyTests
{
    [Fact]
    public async Task No_reply_of_any_route_carries_another_users_id_or_session()
    {
        await using var t = await TestServer.StartAsync();
        // The other player has played, trained, followed a pack, solved a puzzle and signed up with an address.
        var (other, otherSession) = await t.NewGuest("other-device");
        foreach (var g in await NewUserFlowTests.Program(t, other)) await NewUserFlowTests.Finish(t, other, g.Id, score: 14_000);
        await NewUserFlowTests.Finish(t, other, FixtureCatalogue.Puffer, "single", 15_000);
        await NewUserFlowTests.Finish(t, other, FixtureCatalogue.HamsterMath, "packs", 900, ("pack_id", "mind-mix"), ("pack_day", "1"));
        (await t.PostForm("/api/v1/puzzles/save", ("user_id", other), ("puzzle_id", "location-1"), ("riddle_id", "location-1-riddle-2"))).AssertOk();
        (await t.PostForm("/old/signup-post.php?jsonp", ("deviceid", "other-device"), ("email", "other@example.com"),
            ("password", "other password"))).AssertOk();
        var secrets = new[] { other, otherSession };

        var (me, mySession) = await t.NewGuest("my-device");
        (string, string)[] Mine(bool withId) =>
        [
            ..withId ? new[] { ("user_id", me) } : [],
            ("deviceid", "my-device"), ("program", "single"), ("pack_id", "mind-mix"), ("pack_day", "1"), ("level", "2"),
            ("score", "1200"), ("timezone", "60"), ("new_game_id", FixtureCatalogue.SkiSpree), ("current_game_order", "1"),
            ("puzzle_id", "location-1"), ("riddle_id", "location-1-riddle-1"), ("email", "me@example.com"),
            ("password", "my password"), ("event_name", "start"),
        ];
        var replies = new List<(string Route, string Text)>();
        foreach (var withId in new[] { true, false })
            foreach (var route in FuzzTests.Posts.Where(p => !p.EndsWith("delete-account", StringComparison.Ordinal)))
            {
                var path = route.Replace("sessionId=", "sessionId=" + (withId ? mySession : ""), StringComparison.Ordinal);
                replies.Add((route, (await t.PostForm(path, Mine(withId))).Text));
            }
        foreach (var route in FuzzTests.Gets.Append("/api/v1/version/1.0.0").Append("/api/v1/force-update/1.0.0"))
            replies.Add((route, (await t.Get(route)).Text));
        replies.Add(("delete-account", (await t.PostForm("/api/v1/profile/delete-account", ("user_id", me))).Text));

        Assert.Contains(replies, r => r.Text.Contains(me, StringComparison.Ordinal));
        foreach (var (route, text) in replies)
            Assert.False(secrets.Any(s => text.Contains(s, StringComparison.Ordinal)), $"{route} gave away another user's key: {text}");
    }

    [Fact]
    public void Ids_are_128_random_bits_from_the_system_s_secure_generator()
    {
        var ids = Enumerable.Range(0, 2000).Select(_ => Ids.New()).ToList();
        Assert.All(ids, id => Assert.True(Ids.IsWellFormed(id)));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Every one of the 128 bits varies: a counter, a clock or a narrower source would leave some fixed.
        var bits = new int[128];
        foreach (var id in ids)
        {
            var bytes = Convert.FromHexString(id);
            for (var i = 0; i < 128; i++) bits[i] += (bytes[i / 8] >> (i % 8)) & 1;
        }
        Assert.All(bits, ones => Assert.InRange(ones, 800, 1200));
    }
}
