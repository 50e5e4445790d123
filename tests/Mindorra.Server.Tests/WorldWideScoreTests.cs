namespace Mindorra.Server.Tests;

/// <summary>
/// A game has one world-wide score: the games list, the finish reply (divided by the number of age groups, as the
/// client does) and the mean of the age groups' means in the demographics reply all give the same figure.
/// </summary>
public sealed class WorldWideScoreTests
{
    [Fact]
    public async Task The_games_list_and_the_finish_reply_give_the_average_of_the_age_groups_means()
    {
        await using var t = await TestServer.StartAsync();
        var (user, session) = await t.NewGuest();
        var game = FixtureCatalogue.ColorDots;

        long FromGamesList(System.Text.Json.Nodes.JsonNode reply) => reply["data"]!.AsArray()
            .Single(g => g!["_id"]!.GetValue<string>() == game)!["max_worldwide_score"]!.GetValue<long>();
        var listed = FromGamesList((await t.PostForm("/api/v1/games", ("user_id", user))).AssertOk().Json);

        var meta = (await t.PostForm("/old/userdata-post.php?jsonp=demographics&sessionId=" + session)).AssertOk().Json["game_meta_data"]!.AsArray();
        var demographics = meta.Single(m => m!["name"]!.GetValue<string>() == "11")!["demographics"]!;
        var ageGroups = demographics["ageGroups"]!.AsArray().Count;
        var means = demographics["demographics"]!.AsArray().Select(d => d!["mean"]!.GetValue<long>()).ToList();
        Assert.Equal(ageGroups, means.Count);
        Assert.Equal(means.Sum() / ageGroups, listed);

        var finish = await NewUserFlowTests.Finish(t, user, game, score: 4000);
        var fromFinish = finish["data"]!["avg_worldwide_score"]!.GetValue<long>() / ageGroups;
        var listedAfter = FromGamesList((await t.PostForm("/api/v1/games", ("user_id", user))).AssertOk().Json);
        // The finished game moved its own group's mean a little; both replies still agree.
        Assert.Equal(fromFinish, listedAfter);
        Assert.InRange(listedAfter, listed, listed + 20);
    }

    [Fact]
    public async Task A_player_counts_into_the_figures_once_a_day_however_long_their_history()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        var game = FixtureCatalogue.ColorDots;
        long Counted() => t.Count("SELECT SUM(total) FROM demographics WHERE game_id = $g AND day_one = 0", ("$g", game));
        var before = Counted();

        // More plays in one day than the newest plays a finish looks at, then two plays the next day.
        for (var i = 0; i < Storage.Plays.RecentPlays + 6; i++) await NewUserFlowTests.Finish(t, user, game, "single", 900);
        Assert.Equal(before + 1, Counted());
        t.Clock.AddDays(1);
        for (var i = 0; i < 2; i++) await NewUserFlowTests.Finish(t, user, game, "single", 900);
        Assert.Equal(before + 2, Counted());
    }
}
