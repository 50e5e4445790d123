/*
 * Sends reports with a report_id, repeats them and counts rows in the database to show that a
 * repeat adds nothing and gets the first answer again. The table in Reports supplies the path, the
 * fields and a counting query for one theory that covers the different kinds of report. The
 * remaining tests deal with what happens around the kept answers: a refused report, a swap whose
 * repeat would be refused on its own, and a deleted account.
 */
namespace Mindorra.Server.Tests;

/// <summary>Reports sent again from the client's offline queue carry the same "report_id" and are stored once.</summary>
public sealed class ReplayTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each row of the theory, so the
    /// server and its data are fresh every time. The field is set in InitializeAsync, before the
    /// test body runs.
    /// </summary>
    private TestServer _t = null!;

    public async Task InitializeAsync() => _t = await TestServer.StartAsync();
    public async Task DisposeAsync() => await _t.DisposeAsync();

    /// <summary>
    /// The query has to rise by exactly one for one report. A profile update changes an existing
    /// user and adds no row there, so its row counts the kept replies instead; the pack row reads
    /// the play count of the single game played.
    /// </summary>
    public static TheoryData<string, string, string> Reports => new()
    {
        // path, fields as name=value&… ({u} is the user), what one report adds (a count over the stored data)
        { "/api/v1/games/1001/finish", "user_id={u}&program=single&level=2&score=900", "SELECT COUNT(*) FROM plays WHERE user_id = $u" },
        { "/api/v1/games/1039/finish", "user_id={u}&program=packs&pack_id=mind-mix&pack_day=1&level=1&score=700",
            "SELECT play_count FROM user_games WHERE user_id = $u" },
        { "/api/v1/games/1011/finish", "user_id={u}&program=daily_training&level=1&score=700", "SELECT COUNT(*) FROM plays WHERE user_id = $u" },
        { "/api/v1/games/1001/start", "user_id={u}&program=single", "SELECT COUNT(*) FROM game_starts WHERE user_id = $u" },
        { "/api/v1/puzzles/save", "user_id={u}&puzzle_id=location-1&riddle_id=location-1-riddle-3",
            "SELECT COUNT(*) FROM puzzle_progress WHERE user_id = $u" },
        { "/api/v1/profile/update", "user_id={u}&name=Zed&birth_date=1971-02-03", "SELECT COUNT(*) FROM report_replies WHERE user_id = $u" },
        { "/old/debug_events.php", "user_id={u}&event_name=game_end&score=5", "SELECT COUNT(*) FROM events WHERE user_id = $u" },
        { "/old/debug_data.php", "user_id={u}&note=hello", "SELECT COUNT(*) FROM events WHERE user_id = $u" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public async Task A_replayed_report_is_stored_once_and_answered_as_the_first_time(string path, string fields, string count)
    {
        var (user, _) = await _t.NewGuest();
        var pairs = Pairs(fields, user);
        var id = Guid.NewGuid().ToString();
        // Runs the query again at each call, so it shows the current state and not a saved number.
        long Stored() => _t.Count(count, ("$u", user));
        var before = Stored();

        var first = (await _t.PostForm(path, [.. pairs, ("report_id", id)])).AssertOk();
        var added = Stored() - before;
        Assert.Equal(1, added);
        // The whole reply is compared with the first one, so a repeat may not be answered with
        // fresher figures.
        for (var replay = 0; replay < 2; replay++)
            Assert.Equal(first, await _t.PostForm(path, [.. pairs, ("report_id", id)]));
        Assert.Equal(before + added, Stored());

        // Another id is another report; a report without an id is stored as older clients expect.
        (await _t.PostForm(path, [.. pairs, ("report_id", Guid.NewGuid().ToString())])).AssertOk();
        // Left out are puzzles, where the same riddle is stored once however often it is reported,
        // and the profile, whose query counts kept replies, which a report without an id does not
        // add to.
        if (!path.Contains("puzzles", StringComparison.Ordinal) && !path.Contains("profile", StringComparison.Ordinal))
        {
            // With before at 0 and added at 1, the count is 2 after the second id and 3 after the
            // report without one.
            Assert.Equal(before + 2 * added, Stored());
            (await _t.PostForm(path, pairs)).AssertOk();
            Assert.Equal(before + 3 * added, Stored());
        }
    }

    [Fact]
    public async Task A_refused_report_keeps_nothing_so_its_id_still_counts_when_sent_right()
    {
        var (user, _) = await _t.NewGuest();
        // The id is written without dashes here and with dashes in the other tests; both forms are
        // accepted.
        var id = Guid.NewGuid().ToString("N");
        var refused = await _t.PostForm("/api/v1/games/1001/finish", ("user_id", user), ("program", "single"), ("level", "2"), ("score", "-4"),
            ("report_id", id));
        Assert.Equal((200, "Bad Request Exception"), (refused.Status, refused.Text));
        (await _t.PostForm("/api/v1/games/1001/finish", ("user_id", user), ("program", "single"), ("level", "2"), ("score", "400"),
            ("report_id", id))).AssertOk();
        // If the refusal had been kept under the id, the corrected report would have been answered
        // with it and no play stored.
        Assert.Equal(1, _t.Count("SELECT COUNT(*) FROM plays WHERE user_id = $u", ("$u", user)));
        // The other fields are right, so the malformed id alone causes the refusal.
        var junk = await _t.PostForm("/api/v1/games/1001/finish", ("user_id", user), ("program", "single"), ("level", "2"), ("score", "400"),
            ("report_id", "'; DROP TABLE plays; --"));
        Assert.Equal("Bad Request Exception", junk.Text);
    }

    [Fact]
    public async Task A_replayed_swap_answers_with_the_program_it_made_not_as_a_second_swap()
    {
        var (user, _) = await _t.NewGuest();
        // A swap is allowed only after the first program is finished, so all its games are played
        // and the clock moves to the next day.
        foreach (var g in await NewUserFlowTests.Program(_t, user)) await NewUserFlowTests.Finish(_t, user, g.Id);
        _t.Clock.AddDays(1);
        var program = await NewUserFlowTests.Program(_t, user);
        var spare = FixtureCatalogue.Available.First(g => program.All(p => p.Id != g));
        var id = Guid.NewGuid().ToString();
        (string, string)[] swap = [("user_id", user), ("new_game_id", spare), ("current_game_order", "1"), ("report_id", id)];
        var first = (await _t.PostForm("/api/v1/daily-training/change-game", swap)).AssertOk();
        Assert.Contains(spare, first.Text);
        // By now the spare game sits at order 1, so handling the swap again would give the refusal
        // checked below. An equal reply means the kept answer was used.
        Assert.Equal(first, await _t.PostForm("/api/v1/daily-training/change-game", swap));
        // swap[..3] drops the report_id, the last of the four fields. The same request is then a
        // real second swap and is refused.
        Assert.Equal("You can not change a game on the same",
            (await _t.PostForm("/api/v1/daily-training/change-game", swap[..3])).Text);
    }

    [Fact]
    public async Task Kept_answers_go_with_a_deleted_account()
    {
        var (user, _) = await _t.NewGuest();
        (await _t.PostForm("/api/v1/games/1001/start", ("user_id", user), ("program", "single"), ("report_id", Guid.NewGuid().ToString()))).AssertOk();
        (await _t.PostForm("/api/v1/profile/delete-account", ("user_id", user))).AssertOk();
        // The start report was sent with an id so that there is an answer to remove.
        Assert.Equal(0, _t.Count("SELECT COUNT(*) FROM report_replies WHERE user_id = $u", ("$u", user)));
    }

    /// <summary>
    /// Puts the user in first, then splits at &amp; and at the first = of each part:
    /// "user_id={u}&amp;score=5" becomes the pairs user_id with the id and score with 5. Values are
    /// not URL-decoded and cannot contain &amp;, and a part without = throws.
    /// </summary>
    private static (string, string)[] Pairs(string fields, string user) =>
        fields.Replace("{u}", user, StringComparison.Ordinal).Split('&').Select(f => (f[..f.IndexOf('=')], f[(f.IndexOf('=') + 1)..])).ToArray();
}
