/*
 * Drives the daily program, packs, riddles and score figures through the HTTP endpoints and checks
 * the rules that decide what counts as done. Program and Finish come from NewUserFlowTests through
 * the static using, while the helpers here add the second-day setup, the swap request and reading
 * the pack. Refusals are answered with status 200 and a fixed plain text, so the tests compare the
 * text and do not rely on the status. State is read again after an action, because a reply is a
 * snapshot of its moment.
 */
using static Mindorra.Server.Tests.NewUserFlowTests;

namespace Mindorra.Server.Tests;

/// <summary>Swapping a program game with its fixed refusals, pack progress and riddle progress.</summary>
public sealed class ProgramRulesTests
{
    /// <summary>
    /// Finishes the whole first program, moves the clock one day on and fetches the next program,
    /// because a user who has not finished the first one is refused a swap. The server is handed
    /// over running, so the caller has to dispose it.
    /// </summary>
    private static async Task<(TestServer T, string User, List<Game> Training)> UserWithTraining(bool withTimezone = true)
    {
        var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest(withProfile: withTimezone);
        foreach (var g in await Program(t, user)) await Finish(t, user, g.Id);
        t.Clock.AddDays(1);
        return (t, user, await Program(t, user));
    }

    /// <summary>
    /// Gives the reply back unchecked, since the callers expect a success in one test and refusals
    /// in another.
    /// </summary>
    private static Task<Reply> Swap(TestServer t, string user, string newGame, int order) =>
        t.PostForm("/api/v1/daily-training/change-game", ("user_id", user), ("new_game_id", newGame),
            ("current_game_order", order.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public async Task A_swap_replaces_the_game_at_that_order_and_keeps_the_rest()
    {
        var (t, user, training) = await UserWithTraining();
        // The variable named _ is there to dispose the server at the end of the test.
        await using var _ = t;
        // Takes the first candidate that is not in today's program, because swapping in a game
        // already there is refused. First throws if all eight candidates were in it.
        var outside = new[] { FixtureCatalogue.ColorDots, FixtureCatalogue.CrazyQuilt, FixtureCatalogue.DejaVu, FixtureCatalogue.Puffer,
            FixtureCatalogue.SkiSpree, FixtureCatalogue.CubeCount, FixtureCatalogue.HamsterMath, FixtureCatalogue.LatinSquares }
            .First(id => training.All(g => g.Id != id));
        var reply = (await Swap(t, user, outside, 2)).AssertOk();
        // A refusal has status 200 as well, so the data member is what shows that the swap was
        // accepted.
        Assert.Contains("\"data\"", reply.Text);
        var after = await Program(t, user);
        Assert.Equal(outside, after.Single(g => g.Order == 2).Id);
        // The sequences are compared in order, so the other games must keep their places as well
        // as stay in the program.
        Assert.Equal(training.Where(g => g.Order != 2).Select(g => g.Id), after.Where(g => g.Order != 2).Select(g => g.Id));
    }

    [Fact]
    public async Task Refused_swaps_answer_the_fixed_texts_and_change_nothing()
    {
        var (t, user, training) = await UserWithTraining();
        await using var _ = t;
        // Completes the game at order 1 so that the case for a completed game can be reached. The
        // list in training was read before this and is not updated by it.
        await Finish(t, user, training[0].Id);
        // Two more users on the same server stand for the other refusals: ftUser has fetched a
        // first program but finished nothing, and noTzUser has no profile and so no timezone.
        var (ftUser, _) = await t.NewGuest();
        await Program(t, ftUser);
        var (noTzUser, _) = await t.NewGuest(withProfile: false);
        var unused = new[] { FixtureCatalogue.Puffer, FixtureCatalogue.SkiSpree, FixtureCatalogue.CubeCount, FixtureCatalogue.HamsterMath,
            FixtureCatalogue.LatinSquares, FixtureCatalogue.ColorDots, FixtureCatalogue.CrazyQuilt, FixtureCatalogue.DejaVu }
            .First(id => training.All(g => g.Id != id));

        (string User, string Game, int Order, string Expected)[] cases =
        [
            (user, training[1].Id, 2, "You can not change a game on the same"),
            (user, training[2].Id, 2, "You can not change a game on the same"),
            (user, unused, 1, "Game already completed."),
            (noTzUser, unused, 1, "User does not have a timezone"),
            (ftUser, unused, 1, "has not finished FT and more than 1 DT items"),
            (user, unused, 9, "Bad Request Exception"),
            (user, "9999", 2, "Bad Request Exception"),
            (user, FixtureCatalogue.Unavailable, 2, "Bad Request Exception"),
            ("00000000000000000000000000000000", unused, 2, "Bad Request Exception"),
        ];
        // The cases run one after another on the same data, which works because a refusal changes
        // nothing. In the first two, training[1] already sits at order 2 and training[2] sits
        // elsewhere in the program, yet both get the same text.
        foreach (var c in cases)
        {
            var reply = await Swap(t, c.User, c.Game, c.Order);
            Assert.True(reply.Status == 200 && reply.Text == c.Expected, $"{c}: {reply.Status} {reply.Text}");
        }
        // The ids alone are compared, because the first game has been completed since training was
        // read.
        var after = await Program(t, user);
        Assert.Equal(training.Select(g => g.Id), after.Select(g => g.Id));
    }

    [Fact]
    public async Task Pack_finishes_complete_days_and_then_the_pack()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        var pack = await Pack(t, user);
        // The unavailable game of day 2 is not offered, and a pack of only unavailable games is not listed.
        Assert.Equal(2, pack["duration"]!.GetValue<int>());
        Assert.Single(pack["days"]![1]!["games"]!.AsArray());
        Assert.Single((await t.PostForm("/api/v1/packs", ("user_id", user))).Json["data"]!.AsArray());

        // Day 1 holds two games, HamsterMath first and Puffer second. With one of them finished,
        // the game is marked but the day stays open.
        await Finish(t, user, FixtureCatalogue.HamsterMath, "packs", 1000, ("pack_id", "mind-mix"), ("pack_day", "1"));
        pack = await Pack(t, user);
        Assert.False(pack["days"]![0]!["completed"]!.GetValue<bool>());
        Assert.True(pack["days"]![0]!["games"]![0]!["completed"]!.GetValue<bool>());

        // The second game closes day 1. The pack stays open because CubeCount of day 2 is still to
        // be played.
        await Finish(t, user, FixtureCatalogue.Puffer, "packs", 1000, ("pack_id", "mind-mix"), ("pack_day", "1"));
        pack = await Pack(t, user);
        Assert.True(pack["days"]![0]!["completed"]!.GetValue<bool>());
        Assert.False(pack["completed"]!.GetValue<bool>());

        // CubeCount is the one game offered on day 2, so finishing it closes the day and the pack,
        // even though the unavailable game was never played.
        await Finish(t, user, FixtureCatalogue.CubeCount, "packs", 1000, ("pack_id", "mind-mix"), ("pack_day", "2"));
        Assert.True((await Pack(t, user))["completed"]!.GetValue<bool>());

        // A single play of a pack game does not count for the pack; a pack report naming the wrong day is refused.
        var (other, _) = await t.NewGuest();
        await Finish(t, other, FixtureCatalogue.HamsterMath, "single");
        // HamsterMath belongs to day 1, so a report for day 2 is refused. It is posted directly
        // because the answer is plain text, not the JSON that Finish returns.
        var wrongDay = await t.PostForm($"/api/v1/games/{FixtureCatalogue.HamsterMath}/finish", ("user_id", other), ("program", "packs"),
            ("pack_id", "mind-mix"), ("pack_day", "2"), ("level", "1"), ("score", "10"));
        Assert.Equal("Bad Request Exception", wrongDay.Text);
        // Covers both reports at once: neither the single play nor the refused one may have marked
        // the game.
        Assert.False((await Pack(t, other))["days"]![0]!["games"]![0]!["completed"]!.GetValue<bool>());
    }

    [Fact]
    public async Task Solved_riddles_are_saved_once_per_user()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        var (other, _) = await t.NewGuest();
        // The second save of the same riddle must be answered like the first, not as an error; the
        // list further down shows that it still counts once.
        for (var i = 0; i < 2; i++)
            Assert.Contains("\"saved\":true", (await t.PostForm("/api/v1/puzzles/save", ("user_id", user), ("puzzle_id", "location-2"),
                ("riddle_id", "location-2-riddle-3"))).AssertOk().Text);
        // The riddle exists, but under location-2, so naming it with location-1 is refused.
        var refused = await t.PostForm("/api/v1/puzzles/save", ("user_id", user), ("puzzle_id", "location-1"), ("riddle_id", "location-2-riddle-3"));
        Assert.Equal("Bad Request Exception", refused.Text);

        var locations = (await t.PostForm("/api/v1/puzzles", ("user_id", user))).AssertOk().Json["data"]!.AsArray();
        // Gathers the ids of completed riddles over all locations, so a riddle marked by mistake
        // elsewhere would show up as well.
        var solved = locations.SelectMany(l => l!["riddles"]!.AsArray().Where(r => r!["is_completed"]!.GetValue<bool>())
            .Select(r => r!["id"]!.GetValue<string>())).ToList();
        Assert.Equal(["location-2-riddle-3"], solved);
        Assert.Equal(2, locations[1]!["custom_id"]!.GetValue<int>());
        var others = (await t.PostForm("/api/v1/puzzles", ("user_id", other))).Json.ToJsonString();
        // The other user's reply may not contain the word true anywhere. A new member in this
        // reply that is true for a fresh user would break the check.
        Assert.DoesNotContain("true", others);
    }

    [Fact]
    public async Task Finish_returns_the_users_last_scores_and_the_sum_of_group_means_which_other_players_move()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        // Read from the reply to the user's first play, so that play is already part of the
        // starting figure.
        var before = (await Finish(t, user, FixtureCatalogue.Puffer, "single", 100))["data"]!["avg_worldwide_score"]!.GetValue<long>();
        for (var i = 2; i <= 12; i++) await Finish(t, user, FixtureCatalogue.Puffer, "single", i * 100);
        var data = (await Finish(t, user, FixtureCatalogue.Puffer, "single", 3900))["data"]!;
        // Thirteen plays were made: 100 to 1200 in steps of 100, then 3900. The newest ten are
        // returned, oldest first, so 100, 200 and 300 drop out.
        Assert.Equal([400, 500, 600, 700, 800, 900, 1000, 1100, 1200, 3900], data["last_scores"]!.AsArray().Select(s => s!.GetValue<int>()));
        // One player counts once a day; others' first plays move the figure.
        Assert.Equal(before, data["avg_worldwide_score"]!.GetValue<long>());
        // Holds the figure from the latest reply. Five new players add a first play of 3900 each,
        // and the last answer must be above the start; by how much is left open.
        long after = before;
        for (var i = 0; i < 5; i++)
        {
            var (other, _) = await t.NewGuest();
            after = (await Finish(t, other, FixtureCatalogue.Puffer, "single", 3900))["data"]!["avg_worldwide_score"]!.GetValue<long>();
        }
        Assert.True(after > before, $"{after} > {before}");

        // Puffer is the one game this user has played, so it must be the first entry, with the
        // best of the thirteen scores.
        var best = (await t.PostForm("/api/v1/profile/highest-ranked", ("user_id", user))).Json["data"]![0]!;
        Assert.Equal(3900, best["highScore"]!.GetValue<int>());
        var games = (await t.PostForm("/api/v1/games", ("user_id", user))).Json["data"]!.AsArray();
        Assert.Equal(3900, games.Single(g => g!["_id"]!.GetValue<string>() == FixtureCatalogue.Puffer)!["best_score"]!.GetValue<int>());
    }

    /// <summary>
    /// Fetches the list anew and returns its first pack, so the callers depend on mind-mix being
    /// listed first.
    /// </summary>
    private static async Task<System.Text.Json.Nodes.JsonNode> Pack(TestServer t, string user) =>
        (await t.PostForm("/api/v1/packs", ("user_id", user))).AssertOk().Json["data"]![0]!;
}
