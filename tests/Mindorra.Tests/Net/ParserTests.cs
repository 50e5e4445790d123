/*
 * Checks how ParserContainer turns the text of server replies into changes in AppData and the
 * settings store. Every test passes literal replies through Run, which returns a parser's success
 * flag and message together, and then reads the models the parser was meant to change. The
 * constructor seeds three games and clears the static store, and Dispose clears it again so
 * nothing leaks into other tests. xUnit builds a new instance for each test, but calls inside one
 * test build on each other, so their order matters.
 */
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Parser;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

public class ParserTests : IDisposable
{
    readonly AppData app = new();
    readonly ParserContainer parsers;

    public ParserTests()
    {
        // The store outlives the instance, so values left by an earlier test must go before the
        // models and parsers are built.
        SettingsStore.DeleteAll();
        // Each game has two ids because replies use both: game lists and histories name it by
        // mainId, such as "1", while packs use dataBaseId, such as "1003".
        app.gamesData.memoryGameDataList =
        [
            new MemoryGameData { mainId = "1", dataBaseId = "1001", gameName = "One" },
            new MemoryGameData { mainId = "2", dataBaseId = "1002", gameName = "Two" },
        ];
        // Sits in a different list from the other two, so finding game "3" proves that lookups
        // cover more than the memory games.
        app.gamesData.attentionGameDataList = [new AttentionGameData { mainId = "3", dataBaseId = "1003", gameName = "Three" }];
        parsers = new ParserContainer(app);
    }

    public void Dispose() => SettingsStore.DeleteAll();

    /// <summary>
    /// The ! hides a null result, so pass only ids seeded in the constructor.
    /// </summary>
    GameData Game(string mainId) => app.gamesData.GetGameDataByMainId(mainId)!;

    /// <summary>
    /// Needed because Func can't describe a method with an out parameter.
    /// </summary>
    delegate bool Parse(string reply, out string message);

    /// <summary>
    /// Pairs the flag with the message so that one assertion can compare both.
    /// </summary>
    static (bool Ok, string Message) Run(Parse parse, string reply)
    {
        var ok = parse(reply, out var message);
        return (ok, message);
    }

    [Fact]
    public void Account_replies_succeed_fail_and_word_their_messages_by_the_table()
    {
        var user = app.userData;
        Assert.Equal((false, ""), Run(parsers.CreateGuestResponseParsing, ""));
        // The JSON arrives wrapped as a function call, which the parser has to strip. An error
        // wins over an _id in the same reply, so the user id stays empty.
        Assert.Equal((false, ""), Run(parsers.CreateGuestResponseParsing, "quick({\"error\":\"device blocked\",\"_id\":{\"$id\":\"evil\"}});"));
        Assert.Equal("", user.UserId);
        Assert.Equal((true, ""), Run(parsers.CreateGuestResponseParsing,
            "quick({\"_id\":{\"$id\":\"g1\"},\"sessionId\":\"s1\",\"device_token\":\"t1\",\"username\":\"Guest 1\",\"email\":\"guest\"});"));
        // The session id goes to the settings store, while the other values go to the user data.
        Assert.Equal(("g1", "s1", "t1", "Guest 1", true), (user.UserId, SettingsStore.GetString("sessionId"), user.DeviceIdToken, user.guest.name, user.IsGuest));

        Assert.Equal((false, "offline"), Run(parsers.LogInResponseParsing, "{\"error\" : \"offline\" }"));
        // For a log-in, an HTML error page gives the same "offline" message as the explicit
        // offline reply.
        Assert.Equal((false, "offline"), Run(parsers.LogInResponseParsing, "<html>502 Bad Gateway</html>"));
        // Here the prefix is the bare word "email" with no brackets around the JSON, a second form
        // the parser must cope with.
        Assert.Equal((false, "Wrong e-mail or password."), Run(parsers.LogInResponseParsing, "email{\"error\":\"Wrong e-mail or password.\"}"));
        Assert.Equal((false, ""), Run(parsers.LogInResponseParsing, "email{\"errors\":{\"email\":\"unknown\"}}"));
        // The failed log-ins must leave the earlier guest in place.
        Assert.Equal("g1", user.UserId);
        // An empty errors object is not a failure; only one with entries is, as in the "unknown"
        // case above.
        Assert.Equal((true, ""), Run(parsers.LogInResponseParsing,
            "email{\"errors\":{},\"_id\":{\"$id\":\"u2\"},\"email\":\"ada@example.org\",\"name\":\"Ada\",\"device_token\":\"t2\",\"sessionId\":\"s2\"}"));
        Assert.Equal(("u2", "ada@example.org", "s2"), (user.UserId, user.Email, SettingsStore.GetString("sessionId")));

        Assert.Equal((false, "too short"), Run(parsers.CreateEmailAccountResponseParsing, "({\"errors\":{\"password\":\"too short\"}});"));
        // The log-in above stored "s2", so its absence shows that a failed sign-up clears the
        // session.
        Assert.False(SettingsStore.HasKey("sessionId"));
        Assert.Equal((false, "empty response"), Run(parsers.CreateEmailAccountResponseParsing, ""));
        // With several errors the e-mail one is reported. A key the parser doesn't know gives
        // "unknown error", as the next check shows.
        Assert.Equal((false, "taken"), Run(parsers.CreateEmailAccountResponseParsing, "{\"errors\":{\"email\":\"taken\",\"password\":\"x\"}}"));
        Assert.Equal((false, "unknown error"), Run(parsers.CreateEmailAccountResponseParsing, "{\"errors\":{\"other\":1}}"));
        Assert.Equal((true, ""), Run(parsers.CreateEmailAccountResponseParsing, "{\"sessionId\":\"s3\",\"username\":\"ada\",\"_id\":{\"$id\":\"u3\"},\"name\":\"Ada\"}"));
        Assert.Equal(("u3", "ada"), (user.UserId, user.userName));

        Assert.Equal((false, "no such account"), Run(parsers.PasswordRecoverResponseParsing, "recover({\"error\":\"no such account\"});"));
        Assert.Equal((true, ""), Run(parsers.PasswordRecoverResponseParsing, "recover({\"sent\":true});"));
        // Unreadable text gives no message here, unlike the plain log-in, which answers "offline".
        Assert.Equal((false, ""), Run(parsers.AppleLogInResponseParsing, "not json"));
        Assert.Equal((false, "cancelled"), Run(parsers.FacebookLogInResponseParsing, "{\"error\":\"cancelled\"}"));
        Assert.Equal((false, ""), Run(parsers.DeleteAccountResponseParsing, ""));
        Assert.Equal((false, "offline"), Run(parsers.DeleteAccountResponseParsing, "{\"error\" : \"offline\" }"));
    }

    [Fact]
    public void Force_update_flag_follows_the_reply_and_keeps_its_value_without_one()
    {
        var flag = app.forceUpdateData;
        // The flag may come as the string "1" or as a JSON boolean. It is set to true first so
        // that a failed reply resetting it would be noticed.
        Assert.Equal((true, ""), Run(parsers.ForceUpdateResponseParser, "{\"need_update\":\"1\"}"));
        Assert.True(flag.isNeedForceUpdate);
        Assert.False(Run(parsers.ForceUpdateResponseParser, "").Ok);
        Assert.False(Run(parsers.ForceUpdateResponseParser, "<html>502</html>").Ok);
        Assert.True(flag.isNeedForceUpdate);
        Assert.True(Run(parsers.ForceUpdateResponseParser, "{\"need_update\":false}").Ok);
        Assert.False(flag.isNeedForceUpdate);
    }

    [Fact]
    public void Statistics_lists_are_replaced_and_an_unreadable_date_leaves_them_as_they_were()
    {
        var stats = app.userData.stats;
        // Conversions are lenient: the string "950" becomes 950, an empty domain becomes null and
        // the fractional level 4.5 becomes 0 without failing the reply.
        Assert.True(Run(parsers.HighestRankedResponseParsing, "{\"data\":[{\"key\":\"3\",\"name\":\"Three\",\"domain\":\"\",\"highScore\":\"950\",\"level\":4.5}]}").Ok);
        var best = Assert.Single(stats.highestRankedGames);
        Assert.Equal(("3", null, 950, 0), (best.key, best.domain, best.highScore, best.level));

        // lastPlayed counts milliseconds since 1970: 86,400,000 is exactly one day, hence 2
        // January 1970 UTC.
        Assert.True(Run(parsers.MostlyPlayedResponseParsing, "{\"data\":[{\"key\":\"1\",\"count\":3,\"lastPlayed\":86400000}]}").Ok);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), stats.mostPlayedGames[0].lastPlayed);

        // The first entry is valid, but the fractional date in the second rejects the whole list,
        // so game "1" from the reply before must survive.
        Assert.False(Run(parsers.MostlyPlayedResponseParsing, "{\"data\":[{\"key\":\"2\",\"count\":1,\"lastPlayed\":1},{\"key\":\"3\",\"lastPlayed\":12.5}]}").Ok);
        Assert.False(Run(parsers.RecentlyPlayedResponseParsing, "{\"data\":[{\"key\":\"2\"}]}").Ok);
        Assert.Equal("1", Assert.Single(stats.mostPlayedGames).key);
        Assert.False(Run(parsers.HighestRankedResponseParsing, "").Ok);
        Assert.Single(stats.highestRankedGames);
        // A readable reply without data empties the list, whereas the empty text above fails and
        // keeps it.
        Assert.True(Run(parsers.HighestRankedResponseParsing, "{}").Ok);
        Assert.Empty(stats.highestRankedGames);
    }

    [Fact]
    public void Games_list_sets_catalogue_order_skills_and_scores_skipping_unknown_games()
    {
        const string reply = "{\"data\":[{\"title_internal\":\"2\",\"title\":\"Two!\",\"_id\":\"1002\",\"best_score\":500,\"max_worldwide_score\":\"700\","
            + "\"training_skills\":[{\"title\":\"Focus\",\"_id\":\"s1\",\"icon\":\"eye\",\"description\":\"\"}]},"
            + "{\"title_internal\":\"1\"},{\"title_internal\":\"99\"},{\"title_internal\":\"3\",\"best_score\":12.5}]}";
        Assert.True(Run(parsers.GameResponseParsing, reply).Ok);
        // The weight is the position in the reply, counting games that are skipped: "2" is 0, "1"
        // is 1, the unknown "99" uses up 2 and "3" gets 3.
        Assert.Equal((0, 1, 3), (Game("2").Weight, Game("1").Weight, Game("3").Weight));
        Assert.Equal(("Two!", 500, 700), (Game("2").gameName, Game("2").scoreData.bestScore, Game("2").scoreData.worldWideScore));
        var skill = Assert.Single(Game("2").trainingSkillsData);
        Assert.Equal(("Focus", "s1", "eye", null), (skill.title, skill.dataBaseId, skill.iconId, skill.description));
        // A fractional score reads as 0 instead of failing the reply, and an empty skill
        // description above reads as null.
        Assert.Equal(0, Game("3").scoreData.bestScore);
        // The entry for "1" has no title, so the seeded name "One" is overwritten with null and
        // not kept.
        Assert.Null(Game("1").gameName);

        // Empty text counts as success for this parser, while text that isn't JSON fails.
        Assert.True(Run(parsers.GameResponseParsing, "").Ok);
        Assert.False(Run(parsers.GameResponseParsing, "Internal Server Error").Ok);
    }

    /// <summary>
    /// Columns are server count, local count and result. Against a server count of 7, a local 2 is
    /// kept but a local 3 gives way to 7. A server count of 0 wins over both 2 and 9, so this is
    /// neither a plain minimum nor a maximum.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 2)]
    [InlineData(7, 3, 7)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 9, 0)]
    public void Welcome_keeps_a_small_local_play_count_until_the_server_catches_up(int serverCount, int localCount, int expected)
    {
        app.userData.playedGamesCount = localCount;
        Assert.True(Run(parsers.WelcomeResponseParsing, "{\"play_count\":" + serverCount + "}").Ok);
        Assert.Equal(expected, app.userData.playedGamesCount);
    }

    [Fact]
    public void Welcome_fills_the_user_and_replaces_each_known_game_s_history()
    {
        app.userData.guest.name = "Old";
        Assert.True(Run(parsers.WelcomeResponseParsing,
            "{\"user\":{\"name\":\"Ada\",\"username\":\"ada\",\"email\":\"ada@example.org\",\"created\":\"1700000000\"},"
            + "\"game_user_data\":[{\"name\":\"1\",\"playCount\":2,\"difficultyLevel\":5,\"bestScore\":900,"
            + "\"scores\":[{\"score\":800,\"level\":4,\"_end\":{\"sec\":90061}},{\"score\":900,\"level\":5}]},{\"name\":\"77\"}]}").Ok);
        Assert.Equal(("Ada", "ada", 1700000000), (app.userData.guest.name, app.userData.userName, app.userData.created));
        var one = Game("1");
        Assert.Equal((2, 5, 900), (one.playCount, one.lastLevel, one.scoreData.bestScore));
        Assert.Equal([800, 900], one.scoreData.scores.Select(s => s.score));
        // 90,061 seconds is one day, one hour, one minute and one second. The expected value is
        // midnight of 2 January, so the time of day is cut off.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), one.scoreData.scores[0].timestamp);

        // Missing user fields are blanked, not left alone, so even an empty object wipes the name,
        // user name and e-mail.
        Assert.True(Run(parsers.WelcomeResponseParsing, "{}").Ok);
        Assert.Equal(("", "", ""), (app.userData.guest.name, app.userData.userName, app.userData.Email));
        Assert.False(Run(parsers.WelcomeResponseParsing, "<html/>").Ok);
    }

    [Fact]
    public void Demographics_replace_the_container_and_a_fraction_fails_the_whole_reply()
    {
        const string good = "demographics({\"game_meta_data\":[{\"name\":\"1\","
            + "\"demographicsDayOne\":{\"demographics\":[{\"total\":10,\"mean\":50,\"max\":90,\"ranges\":[100,200],\"counts\":[4,6]}]},"
            + "\"demographics\":{\"ageGroups\":[0,18,30],\"demographics\":[{\"total\":3},{\"total\":4}]}}]});";
        Assert.True(Run(parsers.DemographicsResponseParsing, good).Ok);
        var container = Game("1").demographicDataContainer;
        Assert.Equal([0, 18, 30], container.ageGroups);
        Assert.Equal((10, 50, 90), (container.demographicsDataDayOne[0].total, container.demographicsDataDayOne[0].mean, container.demographicsDataDayOne[0].max));
        Assert.Equal([4, 6], container.demographicsDataDayOne[0].counts);
        // Only total was sent for this entry, so mean falls back to 0. A missing number is
        // accepted; a fractional one is not.
        Assert.Equal(0, container.demographicsData[1].mean);

        // Game "2" comes first and is valid, yet the "12.5" under game "1" must keep both
        // unchanged. The parser therefore has to read the whole reply before it assigns anything.
        Assert.False(Run(parsers.DemographicsResponseParsing, "{\"game_meta_data\":[{\"name\":\"2\",\"demographics\":{\"ageGroups\":[1]}},"
            + "{\"name\":\"1\",\"demographics\":{\"demographics\":[{\"mean\":\"12.5\"}]}}]}").Ok);
        // Compares references, because a replaced container with equal contents would also break
        // the rule.
        Assert.Same(container, Game("1").demographicDataContainer);
        Assert.Empty(Game("2").demographicDataContainer.ageGroups);
    }

    [Fact]
    public void Packs_are_rebuilt_with_days_and_games_and_an_unknown_game_stays_empty()
    {
        Assert.True(Run(parsers.PackResponseParsing, "{\"data\":[{\"_id\":\"p1\",\"title\":\"Focus\",\"domain\":{\"title\":\"Attention\"},\"completed\":0,\"duration\":\"2\","
            + "\"days\":[{\"day\":1,\"completed\":true,\"games\":[{\"id\":\"1003\",\"completed\":true},{\"id\":\"4242\"}]}]}]}").Ok);
        var pack = Assert.Single(app.packsData.packDataList);
        // daysCount is 2 from the duration field, although the reply lists only one day.
        Assert.Equal(("p1", "Attention", true, 2), (pack.id, pack.domain, pack.isComplete, pack.daysCount));
        var day = Assert.Single(pack.packDaysDatas);
        // The pack points to the catalogue's own game object, found by database id "1003", so
        // scores changed there are seen here as well.
        Assert.Same(Game("3"), day.packGamesData[0].gameData);
        // An unknown game keeps its place in the day with a null gameData, so code that walks a
        // pack must expect null.
        Assert.Null(day.packGamesData[1].gameData);
        Assert.False(day.packGamesData[1].isComplete);

        Assert.True(Run(parsers.PackResponseParsing, "{}").Ok);
        Assert.Empty(app.packsData.packDataList);
        Assert.False(Run(parsers.PackResponseParsing, "").Ok);
    }

    [Fact]
    public void Puzzles_enable_locations_and_only_add_solved_riddles_to_the_stored_mask()
    {
        var location = new PuzzleLocationData { locationId = 3, riddles = [new TextRiddleData(), new TextRiddleData(), new TextRiddleData()] };
        app.puzzlesData.Locations = [location];
        // Each bit stands for a riddle by its index, so 2 (binary 010) means riddle 1 is already
        // solved on this device.
        SettingsStore.SetInt("VP_3", 2);

        Assert.True(Run(parsers.PuzzlesResponseParsing, "{\"data\":[{\"custom_id\":\"3\",\"id\":\"loc-3\",\"riddles\":["
            + "{\"id\":\"r0\",\"is_completed\":true},{\"id\":\"r1\",\"is_completed\":false},{\"id\":\"r2\",\"is_completed\":\"true\"}]},{\"custom_id\":8}]}").Ok);
        // The reply solves riddles 0 and 2, adding 1 and 4 to the stored 2 to make 7. Its false
        // for riddle 1 doesn't clear that bit.
        Assert.Equal(7, SettingsStore.GetInt("VP_3"));
        Assert.Equal((true, "loc-3", 2), (location.enabled, location.dbId, location.maxRiddlesSolved));
        // Reply riddles are matched to local ones by position, so the order on both sides must
        // agree.
        Assert.Equal(["r0", "r1", "r2"], location.riddles.Select(r => r.dbId));
        Assert.False(Run(parsers.PuzzlesResponseParsing, "").Ok);
    }

    [Fact]
    public void Profile_reads_its_fields_and_a_bad_birth_date_changes_nothing()
    {
        // Both switches start as true so that the parser turning them off can be seen.
        app.configData.Sound = true;
        app.userData.IsCheatMenuEnabled = true;
        Assert.True(Run(parsers.ProfileInfoResponseParsing, "{\"data\":{\"name\":\"Ada\",\"birth_date\":\"1990-05-17\","
            + "\"reminder\":{\"hours\":7.9,\"minutes\":\"30\",\"period\":\"am\",\"days\":[\"mo\",\"we\"]},\"puzzles_settings\":{\"sound\":false,\"music\":null}}}").Ok);
        var user = app.userData;
        Assert.Equal(("Ada", 1990, 5, 17), (user.guest.name, user.guest.birthday.Year, user.guest.birthday.Month, user.guest.birthday.Day));
        // Age is the plain difference between years, whether or not this year's birthday has
        // passed.
        Assert.Equal(DateTime.Today.Year - 1990, user.guest.age);
        // The reply has no cheatmenu field, and its absence switches the menu off.
        Assert.False(user.IsCheatMenuEnabled);
        var reminder = app.reminderData;
        // Hours of 7.9 are cut to 7, not rounded, and the minutes are accepted as a string.
        Assert.Equal((7, 30, "am", true), (reminder.hours, reminder.minutes, reminder.period, reminder.gotFromServer));
        Assert.Equal(["mo", "we"], reminder.days);
        Assert.False(app.configData.Sound);
        Assert.False(app.configData.Music);

        // The date has to be checked before any write: neither the name "Eve" nor the cheatmenu
        // flag from this reply may take effect.
        Assert.False(Run(parsers.ProfileInfoResponseParsing, "{\"data\":{\"name\":\"Eve\",\"birth_date\":\"someday\",\"cheatmenu\":true}}").Ok);
        Assert.Equal("Ada", user.guest.name);
        Assert.False(user.IsCheatMenuEnabled);
        Assert.False(Run(parsers.ProfileInfoResponseParsing, "").Ok);
    }
}
