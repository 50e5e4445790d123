/*
 * Checks the data records: monthly statistics, the game catalogue, user data, demographic figures,
 * the environment choice and keyed look-ups. Records are built in memory, with Fixture supplying a
 * small catalogue that has a repeated and a missing id, except where one test parses the catalogue
 * file from the assets folder. Some properties write through to SettingsStore, which the whole
 * process shares, so it is emptied before and after each test.
 */
using Mindorra.Data;
using Mindorra.Data.Demographics;
using Mindorra.Model;
using DomainCategory = Mindorra.OldScript.DomainCategory;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Core;

public class SharedRecordsTests : IDisposable
{
    public SharedRecordsTests() => SettingsStore.DeleteAll();
    public void Dispose() => SettingsStore.DeleteAll();

    [Fact]
    public void New_stats_hold_thirty_days_ending_today_with_default_scores()
    {
        var today = new DateTime(2026, 3, 7);
        var stats = new Stats(today);
        var days = stats.month.days;

        Assert.Equal(30, days.Length);
        // Thirty days counting today put today at index 29 and the day 29 days earlier, 6
        // February, at index 0.
        Assert.Equal(today.AddDays(-29), days[0].date);
        Assert.Equal(today, days[29].date);
        Assert.All(days, d => Assert.Equal(80, d.brainScore));
        Assert.All(days, d => Assert.Equal(Enumerable.Repeat(80, 6), d.scores.list));
        Assert.Equal(75, stats.brainFactor.brainFactor);
        // The amount is a domain's share of the sum: six default scores of 80 make 480.
        Assert.Equal(80f / 480f, stats.brainFactor.GetAmount(0));

        days[29].scores.list[2] = 95;
        // The week is the last seven entries, 23 to 29, so this change must appear as its first
        // value and the change to today's score as its last.
        days[23].brainScore = 60;
        Assert.Equal(7, stats.month.GetWeekDomainScores(2).Count);
        Assert.Equal(95, stats.month.GetWeekDomainScores(2)[^1]);
        Assert.Equal(60, stats.month.GetWeekBrainScores()[0]);   // day L-7 opens the week
        Assert.Equal(30, stats.month.GetMonthlyBrainScores().Count);
        // The three labels are the start, middle and end of the span: entries 0, 15 and 29 for the
        // month, and 23, 26 and 29 for the week.
        Assert.Equal(["2/6", "2/21", "3/7"], stats.month.GetMonthDates());
        Assert.Equal(["3/1", "3/4", "3/7"], stats.month.GetWeekDates());
        Assert.Empty(stats.highestRankedGames);
    }

    /// <summary>
    /// Seven games in six domains, with two in memory. The id dup occurs in both memory and visual,
    /// the last game has no database id, and the play counts add up to 7; the tests below rely on
    /// these traits.
    /// </summary>
    static GamesData Fixture()
    {
        GameData G(GameType t, string main, string db, int plays = 0)
        {
            // Create has to return the subclass that belongs to the type, or the casts in the
            // lists below would throw.
            var g = GameData.Create(t);
            g.mainId = main; g.dataBaseId = db; g.gameName = "g" + main; g.playCount = plays;
            return g;
        }
        return new GamesData
        {
            memoryGameDataList = [(MemoryGameData)G(GameType.Memory, "1", "a", 2), (MemoryGameData)G(GameType.Memory, "dup", "b")],
            attentionGameDataList = [(AttentionGameData)G(GameType.Attention, "3", "c", 5)],
            visualGameDataList = [(VisualGameData)G(GameType.Visual, "dup", "d")],
            languageGameDataList = [(LanguageGameData)G(GameType.Language, "5", "e")],
            problemSolvingGameDataList = [(ProblemSolvingGameData)G(GameType.ProblemSolving, "6", "f")],
            criticalThinkingGameDataList = [(CriticalThinkingGameData)G(GameType.CriticalThinking, "7", null!)],
        };
    }

    [Theory]
    [InlineData("dup", "b")]      // present in two domains: the earlier domain wins
    [InlineData("3", "c")]
    [InlineData("7", null)]
    [InlineData("DUP", "")]       // ordinal, case-sensitive
    [InlineData("nope", "")]
    public void Games_are_found_by_main_id_in_domain_order(string mainId, string? expectedDataBaseId)
    {
        var found = Fixture().GetGameDataByMainId(mainId);
        // A null in the rows stands for a game that is found but has no database id, so "not
        // found" needs a marker of its own.
        if (expectedDataBaseId == "") Assert.Null(found);
        else Assert.Equal(expectedDataBaseId, found!.dataBaseId);
    }

    [Fact]
    public void Catalogue_look_ups_by_database_id_domain_and_play_count()
    {
        var games = Fixture();
        Assert.Equal("3", games.GetGameDataByDataBaseId("c")!.mainId);
        Assert.Equal("7", games.GetGameDataByDataBaseId(null)!.mainId);   // a missing id matches only a missing id
        Assert.Null(games.GetGameDataByDataBaseId("zz"));

        Assert.Equal(7, games.GetAllGamesPlayCount());
        // The list of domains is built once and handed out again, so callers share one object.
        Assert.Same(games.GetAllGames(), games.GetAllGames());
        Assert.Equal(6, games.GetAllGames().Count);
        // One game for each domain is free, the first in its list, so the second memory game is
        // missing here.
        Assert.Equal(["1", "3", "dup", "5", "6", "7"], games.GetFreeGames().Select(g => g.mainId));
        Assert.Same(games.visualGameDataList, games.GetGamesByCategory(DomainCategory.VisualSpatial));
        // Critical thinking games are filed under the category ExecutiveFunctions. None has no
        // list, and asking for it throws where the id look-ups would give null.
        Assert.Same(games.criticalThinkingGameDataList, games.GetGamesByCategory(DomainCategory.ExecutiveFunctions));
        Assert.Throws<ArgumentException>(() => games.GetGamesByCategory(DomainCategory.None));

        using var _ = new RandomScope(new SeededRandom(2));
        var drawn = new RandomGameData(20).Execute(games);
        // Twenty games out of seven must contain repeats, so a drawn game stays available for the
        // next draw.
        Assert.Equal(20, drawn.Length);
        Assert.All(drawn, g => Assert.Contains(g, games.EnumerateGames()));
    }

    [Fact]
    public void Catalogue_file_loads_into_six_domain_arrays()
    {
        var games = GameCatalogue.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", GameCatalogue.CataloguePath)));

        // This counts the entries that Parse accepts, so adding a game to the catalogue file or
        // removing one means changing the number.
        Assert.Equal(51, games.EnumerateGames().Count());
        Assert.All(games.GetAllGames(), domain => Assert.NotEmpty(domain));
        var dots = games.GetGameDataByMainId("11")!;
        Assert.Equal("vodEvoraro", dots.scene);
        Assert.Equal(GameType.Memory, dots.GameType);
        Assert.IsType<MemoryGameData>(dots);
        Assert.True(dots.isColorblind);
        Assert.Equal("games/VodEvoraro/sprites/icon.svg", dots.previewImage);
        // Finding the same object by its database id shows that no earlier game has that id.
        Assert.Same(dots, games.GetGameDataByDataBaseId(dots.dataBaseId));
    }

    [Fact]
    public void Bad_catalogue_entries_are_skipped()
    {
        var games = GameCatalogue.Parse("""
            {"games":[
              {"mainId":1,"dataBaseId":11,"domain":2,"name":"Ok","scene":"ok"},
              {"mainId":1,"dataBaseId":12,"domain":2,"name":"Twice","scene":"twice"},
              {"mainId":2,"dataBaseId":13,"domain":9,"name":"Far","scene":"far"},
              {"mainId":"x","dataBaseId":14,"domain":1,"name":"Text id","scene":"t"},
              {"mainId":3,"dataBaseId":15,"domain":1,"name":"","scene":"noname"}
            ]}
            """);
        // Only the first entry survives: the second repeats main id 1, the third names domain 9,
        // the fourth has text for an id and the fifth has a blank name.
        Assert.Equal(["Ok"], games.EnumerateGames().Select(g => g.gameName));
        // Text that is no JSON at all gives an empty catalogue, not an exception.
        Assert.Empty(GameCatalogue.Parse("not json").EnumerateGames());
    }

    [Theory]
    [InlineData(GameType.Memory, "Memory")]
    [InlineData(GameType.ProblemSolving, "Problem Solving")]
    [InlineData(GameType.CriticalThinking, "Critical Thinking")]
    [InlineData(GameType.None, "None")]
    public void Game_type_names(GameType type, string expected)
    {
        // The name follows the gameType field and not the class, which is MemoryGameData in every
        // row.
        var game = new MemoryGameData { gameType = type };
        Assert.Equal(expected, game.GetGameTypeName());
    }

    [Theory]
    [InlineData(GameStorageType.TodayProgram, "daily_training")]
    [InlineData(GameStorageType.Pack, "packs")]
    [InlineData(GameStorageType.Default, "single")]
    public void Game_program_names(GameStorageType type, string expected)
    {
        Assert.Equal(expected, new VisualGameData { gameStorageType = type }.GetGameProgram());
    }

    [Fact]
    public void How_to_play_flag_lives_under_the_game_name()
    {
        // The store key is made from the game name, so two objects with the same name share the
        // flag, and a renamed game would start without it.
        var game = new LanguageGameData { gameName = "Puffer" };
        Assert.False(game.isShowHTP);
        game.isShowHTP = true;
        Assert.Equal(1, SettingsStore.GetInt("Htp-Show Puffer"));
        Assert.True(new LanguageGameData { gameName = "Puffer" }.isShowHTP);
    }

    [Fact]
    public void User_ids_tokens_and_log_out()
    {
        var user = new UserData { email = "guest" };
        Assert.True(user.IsGuest);
        // The guest check is case-sensitive.
        Assert.False(new UserData { email = "Guest" }.IsGuest);
        // With nothing stored, the token is a single space and not null.
        Assert.Equal(" ", user.DeviceIdToken);

        user.UserId = "u-1";
        Assert.Equal("u-1", SettingsStore.GetString(UserData.KEY_userId));
        user.sessionId = "s-1";
        Assert.Equal("s-1", SettingsStore.GetString("sessionId"));
        user.guest.focusGroups.Add(UserData.FocusGroups.SharpenFocus);
        user.guest.primaryGoal = UserData.PrimaryGoal.Relax;
        user.email = "me@example.com";

        // Logging out has to undo everything set above, in memory as well as in the store: the
        // email returns to guest, the session key is removed, the guest's choices are emptied and
        // the birthday becomes today.
        user.Clear();

        Assert.True(user.IsGuest);
        Assert.Equal("", user.UserId);
        Assert.False(SettingsStore.HasKey("sessionId"));
        Assert.Null(user.sessionId);
        Assert.Empty(user.guest.focusGroups);
        Assert.Equal(UserData.PrimaryGoal.None, user.guest.primaryGoal);
        Assert.Equal(DateTime.Today, user.guest.birthday);

        user.guest.SetAge(30);
        Assert.Equal(DateTime.Today.AddYears(-30), user.guest.birthday);
        // A date 100000 years back is outside what DateTime can hold, so the birthday becomes
        // today and nothing is thrown.
        user.guest.SetAge(100000);
        Assert.Equal(DateTime.Today, user.guest.birthday);
    }

    [Theory]
    [InlineData(90, 66, 8)]
    [InlineData(85, 65, 7)]
    [InlineData(87, 66, 7)]
    public void Deviation_is_a_rounded_third_of_max_minus_mean(int max, int mean, int expected)
    {
        // (85 - 65) / 3 is 6.67 and rounds up to 7, where integer division would give 6. The other
        // two rows divide evenly.
        Assert.Equal(expected, new DemographicData { max = max, mean = mean }.deviation);
    }

    [Fact]
    public void Environment_follows_the_server_only_when_allowed()
    {
        var raised = new List<EnvironmentType>();
        var env = new EnvironmentData { isUploadFromServer = false };
        env.OnSwitchEnvironment += raised.Add;

        // While uploading from the server is off, both calls are ignored: the environment stays
        // Prod, the address stays empty and no event is raised.
        env.SetupEnvironmentType("stage");
        env.AddNewEnvironmentUrl("http://x/");
        Assert.Equal(EnvironmentType.Prod, env.CurrentEnvironment);
        Assert.Equal("", env.CurrentNewEnvironmentUrl);
        Assert.Empty(raised);

        env.isUploadFromServer = true;
        env.SetupEnvironmentType("dev");
        // This name changes nothing: the environment stays Dev, and the list of raised events
        // holds only the switch before it.
        env.SetupEnvironmentType("staging");
        env.AddOldEnvironmentUrl("http://old/");
        Assert.Equal(EnvironmentType.Dev, env.CurrentEnvironment);
        Assert.False(env.isProd);
        Assert.Equal("http://old/", env.CurrentOldEnvironmentUrl);
        Assert.Equal([EnvironmentType.Dev], raised);
    }

    [Fact]
    public void Domain_records_enumerate_in_their_fixed_order()
    {
        // Sequences are compared position by position, so the order of the keys is checked as well
        // as their presence.
        Assert.Equal(
            [DomainCategory.Attention, DomainCategory.Language, DomainCategory.Memory,
             DomainCategory.ExecutiveFunctions, DomainCategory.ProblemSolving, DomainCategory.VisualSpatial],
            new DomainDataAccessor().domainData.Keys);
        Assert.Equal(0.2f, new DomainData().defaultWeight);
    }

    [Fact]
    public void Platform_strings_and_science_pictures_are_looked_up_by_key()
    {
        var config = new PlatformStringConfig { platformStrings = { new PlatformString { platform = "Desktop", value = "unit-1" } } };
        Assert.Equal("unit-1", config.GetValue("Desktop"));
        Assert.Equal("", config.GetValue("Phone"));
        config.SetValue("Phone", "ignored");
        config.SetValue("Desktop", "unit-2");
        Assert.Equal("unit-2", config.GetValue("Desktop"));

        var science = new WhatsTheScienceData { scienceImages = { new ScienceImageData { type = GameType.Language, image = "ui/science/language.svg" } } };
        Assert.Equal("ui/science/language.svg", science.GetSpriteByType(GameType.Language));
        // The two look-ups differ on a miss: a picture gives null, while a platform string gives
        // empty text.
        Assert.Null(science.GetSpriteByType(GameType.Memory));
    }
}
