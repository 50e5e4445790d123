/*
 * Checks how game results and daily training travel between the app and the server. Providers
 * build the report requests and parse the replies, and the updater classes then apply the parsed
 * values to game, program and calendar data. The tests follow that same path, passing each
 * provider's outcome, including its error or success flag, to the updater, because that flag
 * decides whether stored data may change. The last class checks the percentage shown for a game's
 * last score.
 */
using Mindorra.DailyTrainingAPI;
using Mindorra.Data;
using Mindorra.GameAPI;
using Mindorra.Parser;

namespace Mindorra.Tests.Net;

public class SyncTests
{
    static GameData NewGame(string db) => new MemoryGameData { mainId = db, dataBaseId = db };

    [Fact]
    public void Pack_games_report_their_pack_between_program_and_level()
    {
        var game = NewGame("1001");
        game.gameStorageType = GameStorageType.Pack;
        game.lastLevel = 4;
        game.scoreData.AddScore(730, 4);
        var packs = new PacksData { lastCalledPackId = "focus", lastCalledPackDay = 2 };

        var finish = new GameFinishProvider("http://s/", "u1").GetData(game, packs);
        Assert.Equal("http://s/api/v1/games/1001/finish", finish.Url);
        // The last field is a freshly made report id that differs on each run, so it is left out
        // here and checked separately below.
        Assert.Equal([("user_id", "u1"), ("program", "packs"), ("pack_id", "focus"), ("pack_day", "2"), ("level", "4"), ("score", "730")],
            finish.Data.SkipLast(1).Select(s => (s.sectionName, s.Text)));

        // The same game and pack data are used again, so the missing pack fields show that the
        // storage type, not the presence of pack data, decides what is sent. A start report also
        // carries no level or score.
        game.gameStorageType = GameStorageType.TodayProgram;
        var start = new GameStartProvider("http://s/", "u1").GetData(game, packs);
        Assert.Equal([("user_id", "u1"), ("program", "daily_training")], start.Data.SkipLast(1).Select(s => (s.sectionName, s.Text)));

        // Each report ends with an id of its own, made with it, by which the server stores it once.
        Assert.Matches("^[0-9a-f]{32}$", ReportId.Of(finish));
        Assert.Equal(ReportId.FieldName, start.Data[^1].sectionName);
        Assert.NotEqual(ReportId.Of(finish), ReportId.Of(start));
    }

    /// <summary>
    /// The world-wide score is the reply's average divided by the number of age groups: 1000 over 4
    /// gives 250. With no age groups it is 0 instead of a division by zero, and the fractional 12.5
    /// also gives 0.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":{\"last_scores\":[10,20],\"avg_worldwide_score\":1000}}", 4, 250, new[] { 10, 20 })]
    [InlineData("{\"data\":{\"last_scores\":[10,20],\"avg_worldwide_score\":1000}}", 0, 0, new[] { 10, 20 })]
    [InlineData("{\"data\":{\"last_scores\":[5],\"avg_worldwide_score\":12.5}}", 2, 0, new[] { 5 })]
    public void The_finish_reply_replaces_recent_and_world_wide_scores_and_keeps_the_history(string reply, int ageGroups, int world, int[] last)
    {
        var game = NewGame("1001");
        game.demographicDataContainer.ageGroups.AddRange(Enumerable.Range(0, ageGroups));
        game.scoreData.AddScore(900, 3);
        var history = game.scoreData.scores;

        var result = new GameFinishProvider("http://s/", "u1").Parse(new RequestData<string>(RequestError.None, reply));
        GameDataUpdater.ApplyStatisticData(result.Error, result.Data!.AverageWorldScore, result.Data.LastScores, game);

        Assert.Equal(last, game.scoreData.lastScores);
        Assert.Equal(world, game.scoreData.worldWideScore);
        Assert.Equal(900, game.scoreData.bestScore);
        // The history must stay the same list object, not an equal copy, while the recent scores
        // are replaced.
        Assert.Same(history, game.scoreData.scores);
    }

    [Theory]
    [InlineData("")]
    [InlineData("OK")]
    [InlineData("[1,2]")]
    public void A_finish_reply_that_is_not_an_object_still_completes_and_leaves_the_scores(string reply)
    {
        var result = new GameFinishProvider("http://s/", "u1").Parse(new RequestData<string>(RequestError.None, reply));
        // The report counts as delivered although the reply holds no usable object. Data is null
        // in that case, so a caller must check it before applying statistics.
        Assert.Equal(RequestError.None, result.Error);
        Assert.Null(result.Data);
    }

    /// <summary>
    /// A finish that could not be sent counts like one the server accepted, so being offline does
    /// not cost the player the day. An error text from the server marks nothing.
    /// </summary>
    [Theory]
    [InlineData(RequestError.None, true, true)]
    [InlineData(RequestError.NoEthernet, true, true)]
    [InlineData(RequestError.None, false, false)]
    [InlineData(RequestError.GameAlreadyComplete, false, true)]
    public void A_daily_finish_marks_the_game_and_sets_today_to_whether_every_game_is_done(RequestError state, bool otherDone, bool today)
    {
        var game = NewGame("1001");
        var program = new TrainingProgramData();
        program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = game });
        var other = new TrainingProgramGameData { gameData = NewGame("1002") };
        other.SetGameCompleteStatus(otherDone);
        program.AddGameDataIntoTrainingProgramGameDataList(other);
        var calendar = new TrainingCalendarData();
        var d = (int)DateTime.Now.DayOfWeek;
        // An answer with an error text changes nothing, so today keeps the mark it had.
        var counted = state is RequestError.None or RequestError.NoEthernet;
        // Where a change is expected, today starts at the opposite value, so the final check can
        // pass only if the update wrote it. With both games done, for example, it starts false and
        // must become true.
        calendar.trainingCalendarDaysValue[d] = counted ? !today : today;

        GameDataUpdater.ApplyDailyData(state, program, calendar, game);

        Assert.Equal(counted, program.TrainingProgramGamesData[0].isComplete);
        Assert.Equal(today, calendar.trainingCalendarDaysValue[d]);
    }

    [Fact]
    public void The_week_counts_only_dates_from_this_sunday_to_saturday()
    {
        var wednesday = new DateTime(2026, 12, 23, 15, 0, 0);
        // Wednesday the 23rd at 15:00 goes back to Sunday the 20th at midnight, so the time of day
        // does not shift the week's start.
        Assert.Equal(new DateTime(2026, 12, 20), DailyTrainingSynchronizeProvider.GetFirstDayOfWeek(wednesday));
        var data = ReplyNode.ReadRequired("{\"calendar\":[\"2026-12-19\",\"2026-12-20\",\"2026-12-26T09:00:00\",\"2026-12-27\"]}");

        var week = DailyTrainingSynchronizeProvider.ParseTrainingData(data, wednesday);

        // Index 0 is Sunday and 6 is Saturday. The 20th and the 26th fall inside the week, while
        // the 19th and the 27th lie one day outside; the time on the 26th does not matter.
        Assert.Equal([true, false, false, false, false, false, true], week.DayCompleted);
    }

    [Fact]
    public void The_program_reply_rebuilds_today_in_reply_order_and_a_bad_reply_changes_nothing()
    {
        var games = new GamesData { memoryGameDataList = [new MemoryGameData { dataBaseId = "1001" }] };
        var program = new TrainingProgramData();
        var calendar = new TrainingCalendarData();
        var provider = new DailyTrainingSynchronizeProvider("http://s/");

        // The first game has an id the catalogue lacks and the higher order number, to show that
        // unknown games are kept and that entries are not sorted.
        var (ok, clusters, week) = provider.TryParse("{\"data\":{\"games\":[{\"id\":\"9999\",\"order\":2,\"is_completed\":true},{\"id\":\"1001\",\"order\":1}],\"calendar\":[]}}");
        DailyTrainingUpdater.SynchronizeDaily(ok, program, games, clusters);
        DailyTrainingUpdater.SynchronizeCalendar(ok, calendar, week);
        Assert.True(ok);
        Assert.Equal([2, 1], program.TrainingProgramGamesData.Select(e => e.order));
        // An unknown id still yields an entry, with its order and completion but a null gameData,
        // so code that walks the program must expect null.
        Assert.Null(program.TrainingProgramGamesData[0].gameData);
        Assert.True(program.TrainingProgramGamesData[0].isComplete);
        Assert.Same(games.memoryGameDataList[0], program.TrainingProgramGamesData[1].gameData);

        // The bad replies are an empty text, a body that is not JSON and a calendar with an
        // unreadable date. One bad date fails the whole reply, and the false flag then keeps the
        // two stored games in place.
        foreach (var bad in new[] { "", "<html/>", "{\"data\":{\"calendar\":[\"not a date\"]}}" })
        {
            var parsed = provider.TryParse(bad);
            Assert.False(parsed.Ok);
            DailyTrainingUpdater.SynchronizeDaily(parsed.Ok, program, games, parsed.Games);
            Assert.Equal(2, program.GetTodayGamesCount());
        }
    }
}

public class ResultGameStatisticTests
{
    /// <summary>
    /// Age 30 falls in the group starting at 18, whose best score is the max column: 640 of 900 is
    /// 71.1, given as 71. A best score of 0 gives 0 instead of dividing by zero. Age 10 uses the
    /// first group, where 450 of 900 gives 50.
    /// </summary>
    [Theory]
    [InlineData(30, 640, 900, 71f)]
    [InlineData(30, 640, 0, 0f)]
    [InlineData(10, 450, 900, 50f)]
    public void The_last_score_is_a_whole_percentage_of_the_age_group_s_best_day_one_score(int age, int last, int max, float expected)
    {
        var user = new UserData();
        user.guest.SetAge(age);
        var game = new MemoryGameData();
        // Age groups and day-one entries are paired by position, so the two lists must be filled
        // in the same order.
        game.demographicDataContainer.ageGroups.AddRange([0, 18]);
        game.demographicDataContainer.demographicsDataDayOne.Add(new Mindorra.Data.Demographics.DemographicData { max = 900 });
        game.demographicDataContainer.demographicsDataDayOne.Add(new Mindorra.Data.Demographics.DemographicData { max = max });
        game.scoreData.AddScore(last, 1);

        Assert.Equal(expected, new Mindorra.DefaultNamespace.Statistics.ResultGameStatistic(user).Calculate(game));
    }
}
