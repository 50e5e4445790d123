/*
 * Plays whole user stories between a headless guest app and a server started for each test. A step
 * usually sets the app's shared records, runs one network call to its end, and then looks at the
 * records, the settings store, the offline queue or the server's tables. The steps within a test
 * build on each other: programs, packs and puzzles have to be loaded before their games can be
 * started, finished or swapped. A step moved or left out therefore changes what the later ones
 * find.
 */
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.NetworkAPI;
using Mindorra.PuzzleAPI;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

[Trait("Category", "EndToEnd")]
public class EndToEndTests
{
    [Fact]
    public async Task A_guest_is_created_onboarded_and_loads_everything_the_menus_show()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var network = app.Network;
        var user = app.App.userData;
        var id = user.UserId;
        Assert.False(string.IsNullOrEmpty(id));
        Assert.True(user.IsGuest);
        Assert.Equal("guest", fixture.Query("SELECT kind FROM users WHERE id = $id", ("$id", id!)));

        user.guest.name = "Ada";
        user.guest.birthday = new DateTime(1990, 5, 17);
        app.Run(network.ActivateUpdateGuestDataApi());
        Assert.Equal("Ada", fixture.Query("SELECT name FROM users WHERE id = $id", ("$id", id!)));
        Assert.Equal("1990-05-17", fixture.Query("SELECT birth_date FROM users WHERE id = $id", ("$id", id!)));

        Assert.True(app.Run(network.ActivateTimezoneRequest()));
        // Query hands back a plain object and whole numbers arrive in it as long, so the int is
        // cast; a boxed int would not equal a boxed long.
        Assert.Equal((long)Platform.Device.DeviceInfo.TimeZoneOffsetMinutes, fixture.Query("SELECT timezone_minutes FROM users WHERE id = $id", ("$id", id!)));

        // The name is blanked on the device, so "Ada" can come back only from the server's
        // profile.
        user.guest.name = "";
        Assert.True(app.Run(network.ActivateProfileInfoRequest(null)));
        Assert.Equal("Ada", user.guest.name);

        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        var program = app.App.trainingProgramData;
        Assert.True(program.isFitnessTest);
        // The program names games of the catalogue; a null here would mean that an entry was not
        // matched to a game the app knows.
        Assert.All(program.TrainingProgramGamesData, e => Assert.NotNull(e.gameData));

        Assert.True(app.Run(network.ActivateWelcomeRequest()));
        Assert.True(app.Run(network.ActivateDemographicRequest()));
        Assert.Contains(app.App.gamesData.EnumerateGames(), g => g.demographicDataContainer.ageGroups.Count > 0);
        Assert.True(app.Run(network.ActivateAllGameRequest()));
        Assert.Contains(app.App.gamesData.EnumerateGames(), g => g.trainingSkillsData.Count > 0);
        Assert.True(app.Run(network.ActivatePackRequest()));
        Assert.NotEmpty(app.App.packsData.packDataList);
        Assert.All(app.App.packsData.packDataList.SelectMany(p => p.packDaysDatas).SelectMany(d => d.packGamesData), g => Assert.NotNull(g.gameData));

        // The location starts with eight riddles that have no database id. The request has to
        // match it to the server's location, enable it and give an id to each riddle, and the
        // finish below needs such an id.
        app.App.puzzlesData.Locations = [new PuzzleLocationData { locationId = 1, riddles = Enumerable.Range(0, 8).Select(_ => (BaseRiddleData)new TextRiddleData()).ToArray() }];
        Assert.True(app.Run(network.ActivatePuzzlesRequest()));
        var location = app.App.puzzlesData.Locations[0];
        Assert.True(location.enabled);
        Assert.False(string.IsNullOrEmpty(location.dbId));
        Assert.All(location.riddles, r => Assert.False(string.IsNullOrEmpty(r.dbId)));

        app.Run(network.FinishPuzzle(location.riddles[1].dbId!, location));
        Assert.Equal(1L, fixture.Query("SELECT COUNT(*) FROM puzzle_progress WHERE user_id = $id", ("$id", id!)));
        Assert.True(app.Run(network.ActivatePuzzlesRequest()));
        // The riddle at index 1 is the one finished, with a single progress row on the server, yet
        // the stored value is 2. It is thus not a count of finished riddles.
        Assert.Equal(2, SettingsStore.GetInt("VP_1"));

        app.App.reminderData.am = true;
        app.App.reminderData.hours = 7;
        app.App.reminderData.days.AddRange(["mo", "fr"]);
        Assert.True(app.Run(network.ActivateSetReminderRequest()));
        Assert.True(app.App.reminderData.gotFromServer);
        Assert.Contains("\"fr\"", (string)fixture.Query("SELECT reminder_json FROM users WHERE id = $id", ("$id", id!))!);
        Assert.Empty(app.Offline.Requests);
        // The predicate matches anything, so this passes only while the error list is empty.
        Assert.DoesNotContain(app.Host.Errors, e => true);
    }

    [Fact]
    public async Task Games_report_start_and_finish_for_the_catalogue_a_pack_and_today_then_a_swap_and_the_statistics()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var network = app.Network;
        var id = app.App.userData.UserId!;
        Assert.True(app.Run(network.ActivateDemographicRequest()));
        Assert.True(app.Run(network.SynchronizeDailyTraining()));

        // Today's program: finishing every game marks today in the week.
        var program = app.App.trainingProgramData;
        // The loop runs over a copy, so it stays valid even if a finish changes the program's own
        // list.
        foreach (var entry in program.TrainingProgramGamesData.ToList())
        {
            var game = entry.gameData!;
            // The game object is shared with the catalogue, so the test marks where it is being
            // played from before it reports the start and the finish.
            game.gameStorageType = GameStorageType.TodayProgram;
            game.lastLevel = 2;
            app.Run(network.ActivateGameStartRequest(game));
            game.scoreData.AddScore(640, 2);
            app.Run(network.DailyGameFinish(game));
            Assert.True(entry.isComplete);
            Assert.NotEmpty(game.scoreData.lastScores);
        }
        // The week is indexed by DayOfWeek, where Sunday is 0 and Saturday 6, and by the device's
        // local day.
        Assert.True(app.App.trainingCalendarData.trainingCalendarDaysValue[(int)DateTime.Now.DayOfWeek]);
        Assert.Equal((long)program.GetTodayGamesCount(), fixture.Query(
            "SELECT COUNT(*) FROM daily_program_games WHERE user_id = $id AND completed = 1", ("$id", id)));

        // A pack game carries its pack and day.
        Assert.True(app.Run(network.ActivatePackRequest()));
        var pack = app.App.packsData.packDataList[0];
        var packGame = pack.packDaysDatas[0].packGamesData[0].gameData!;
        // GameFinish is given just the game, so the pack and day it was opened from are set in the
        // shared records beforehand, as a menu would leave them.
        app.App.packsData.lastCalledPackId = pack.id;
        app.App.packsData.lastCalledPackDay = pack.packDaysDatas[0].day;
        packGame.gameStorageType = GameStorageType.Pack;
        packGame.scoreData.AddScore(500, 1);
        app.Run(network.GameFinish(packGame));
        Assert.Equal(pack.id, fixture.Query("SELECT pack_id FROM plays WHERE user_id = $id AND program = 'packs'", ("$id", id)));

        // A plain catalogue game.
        var single = app.App.gamesData.GetGameDataByMainId("40")!;
        single.gameStorageType = GameStorageType.Default;
        single.lastLevel = 3;
        single.scoreData.AddScore(910, 3);
        app.Run(network.GameFinish(single));
        // The score is looked up by the game's database id, while the catalogue was searched by
        // its main id "40"; the two ids are separate fields.
        Assert.Equal(910L, fixture.Query("SELECT score FROM plays WHERE user_id = $id AND game_id = $g", ("$id", id), ("$g", single.dataBaseId!)));
        Assert.Equal([910], single.scoreData.lastScores);
        // Starts were reported for today's games alone. The pack game and the single game went
        // straight to their finish, so they add plays but no rows here.
        Assert.Equal((long)program.GetTodayGamesCount(), fixture.Query("SELECT COUNT(*) FROM game_starts WHERE user_id = $id", ("$id", id)));

        // The welcome data brings the history back as the server keeps it.
        single.playCount = 0;
        // Play count and scores are emptied on the device first, so the 1 play and the score 910
        // checked below must come from the server's reply.
        single.scoreData.scores.Clear();
        Assert.True(app.Run(network.ActivateWelcomeRequest()));
        Assert.Equal(1, single.playCount);
        Assert.Equal(3, single.lastLevel);
        Assert.Equal([910], single.scoreData.scores.Select(s => s.score));
        // The timestamp is compared with the UTC date, unlike the calendar above, which goes by
        // local time.
        Assert.Equal(DateTime.UtcNow.Date, single.scoreData.scores[0].timestamp.Date);

        Assert.True(app.Run(network.ActivateHighestRankedRequest()));
        Assert.True(app.Run(network.ActivateMostPlayedRequest()));
        Assert.True(app.Run(network.ActivateRecentlyPlayedRequest()));
        var stats = app.App.userData.stats;
        // The statistics name a game by its main id, and 910 is the one score reported for this
        // game as a single play.
        Assert.Contains(stats.highestRankedGames, g => g.key == single.mainId && g.highScore == 910);
        Assert.NotEmpty(stats.mostPlayedGames);
        // The time of the last play is compared in UTC with five minutes to spare, so a time
        // shifted by an hour into the past would fail.
        Assert.Contains(stats.recentlyPlayedGames, g => g.lastPlayed > DateTime.UtcNow.AddMinutes(-5));
        Assert.Empty(app.Offline.Requests);
    }

    [Fact]
    public async Task After_the_fitness_test_a_game_of_the_next_day_is_swapped_and_a_finish_made_offline_reaches_the_server_later()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var network = app.Network;
        var id = app.App.userData.UserId!;
        var program = app.App.trainingProgramData;

        // Without a time zone the server refuses the swap with its fixed text: logged, not queued.
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        // A swap needs a game that is not in the program yet, so the first one that no entry
        // refers to is taken.
        var anyGame = app.App.gamesData.EnumerateGames().First(g => program.TrainingProgramGamesData.All(e => e.gameData != g));
        app.Run(network.ActivateSwapGameRequest(anyGame, 1));
        Assert.Contains(app.Host.Logged, l => l.Message.StartsWith("API Request failed: NoTimeZone", StringComparison.Ordinal));
        Assert.Empty(app.Offline.Requests);

        // The time zone is sent now, so the swap further down is no longer refused for want of it.
        Assert.True(app.Run(network.ActivateTimezoneRequest()));
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        foreach (var entry in program.TrainingProgramGamesData.ToList())
        {
            entry.gameData!.gameStorageType = GameStorageType.TodayProgram;
            entry.gameData.scoreData.AddScore(300, 1);
            app.Run(network.DailyGameFinish(entry.gameData));
        }
        // The fitness test has to be complete before the day changes, since the next program is
        // expected to be a regular one.
        Assert.True(program.IsFitnessTestCompleted);

        // The fixture's clock is moved a day ahead so that the next synchronisation asks for a new
        // day's program without real waiting.
        fixture.Clock.Offset = TimeSpan.FromDays(1);
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        Assert.False(program.isFitnessTest);
        // The entry is kept from before the swap because its order is the place that the new game
        // must take.
        var replaced = program.TrainingProgramGamesData[0];
        var replacement = app.App.gamesData.EnumerateGames().First(g => program.TrainingProgramGamesData.All(e => e.gameData != g));
        app.Run(network.ActivateSwapGameRequest(replacement, replaced.order));
        // The swap is confirmed by loading the program again, so the check covers what the server
        // stored and not just a change on the device.
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        Assert.Contains(program.TrainingProgramGamesData, e => e.gameData == replacement && e.order == replaced.order);

        var game = app.App.gamesData.GetGameDataByMainId("12")!;
        game.scoreData.AddScore(420, 1);
        // This overrides the device's reachability for the whole process, not for one app, so it
        // has to be set back before the queue can be sent.
        NetHarness.Online = false;
        app.Run(network.GameFinish(game));
        Assert.Single(app.Offline.Requests);
        NetHarness.Online = true;
        // The next synchronisation replays the queue first.
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        Assert.Empty(app.Offline.Requests);
        Assert.Equal(420L, fixture.Query("SELECT score FROM plays WHERE user_id = $id AND game_id = $g", ("$id", id), ("$g", game.dataBaseId!)));
    }

    [Fact]
    public async Task Deleting_the_account_removes_it_on_the_server_and_only_then_on_the_device()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var network = app.Network;
        var id = app.App.userData.UserId!;
        // This key stands for the local data: it must be gone after a successful deletion. The
        // value is empty because only its presence is checked.
        SettingsStore.SetString("log in complete", "");

        string? message = null;
        // A failure would put "failed " in front of the message, so the empty text checked below
        // shows that the success callback ran.
        Assert.True(app.Run(network.ActivateDeleteAccountRequest(new AfterRequestActions(m => message = m, m => message = "failed " + m))));

        Assert.Equal("", message);
        Assert.Equal(0L, fixture.Query("SELECT COUNT(*) FROM users WHERE id = $id", ("$id", id)));
        Assert.False(SettingsStore.HasKey("log in complete"));
        Assert.Equal("", app.App.userData.UserId);

        // The same request again: the server no longer knows the user, so nothing more is wiped.
        SettingsStore.SetString(UserData.KEY_userId, id);
        SettingsStore.SetString("keep", "1");
        // No callbacks are given this time; the refusal shows in the false result and the offline
        // pop-up, and the "keep" key proves that the settings were not wiped.
        Assert.False(app.Run(network.ActivateDeleteAccountRequest(null)));
        Assert.True(SettingsStore.HasKey("keep"));
        Assert.True(app.Offline.IsPopupShown);
    }
}
