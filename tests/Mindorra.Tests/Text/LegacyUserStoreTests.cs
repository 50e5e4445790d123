using Mindorra.OldScript;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Storage;
using Score = Mindorra.OldScript.GameData.User.Score;

namespace Mindorra.Tests.Text;

public class LegacyUserStoreTests : IDisposable
{
    public LegacyUserStoreTests()
    {
        SettingsStore.DeleteAll();
        UserDataManager.ResetForNewProcess();
        LocalizationManager.EnsureLoaded();
    }

    public void Dispose()
    {
        UserDataManager.ResetForNewProcess();
        SettingsStore.DeleteAll();
        AudioSystem.MasterVolume = 1f;
    }

    [Theory]
    [InlineData("Maximilianusabc", "Maximilianusabc")]
    [InlineData("Maximilianusabcd", "Maximilianus...")]
    public void Display_names_cut_long_names_to_twelve_characters_and_dots(string name, string shown)
    {
        UserDataManager.instance.firstName = name;
        Assert.Equal(shown, UserDataManager.instance.displayFirstName);
    }

    [Fact]
    public void Creation_stores_the_device_id_and_the_sound_flag_under_the_user_prefix()
    {
        SettingsStore.SetInt(".muteSounds", 1);
        AudioSystem.MasterVolume = 1f;

        var store = UserDataManager.instance;

        Assert.Equal(DeviceInfo.DeviceId, SettingsStore.GetString("_device_id"));
        Assert.False(store.allowSounds);
        Assert.Equal(0f, AudioSystem.MasterVolume);
        Assert.False(SettingsStore.HasKey(".muteSounds"));
        Assert.True(store.firstTrainingDay);
        Assert.False(store.fitnessTestComplete);
        Assert.Equal(3, store.todaysGamesMax);

        store.allowSounds = true;
        SettingsStore.SetString("account username", "ada");
        SettingsStore.SetInt("ada.training day first", 0);
        SettingsStore.SetInt("ada.training day", 3);
        SettingsStore.SetString("ada.user_id", "u-1");

        Assert.Equal(1f, AudioSystem.MasterVolume);
        Assert.False(store.firstTrainingDay);
        Assert.True(store.fitnessTestComplete);
        Assert.Equal(6, store.todaysGamesMax);
        Assert.Equal("u-1", store.userId);
        Assert.True(store.allowSounds);
    }

    [Fact]
    public void Name_setters_raise_their_event_before_the_general_one()
    {
        var store = UserDataManager.instance;
        var order = new List<string>();
        void First() => order.Add("first");
        void Any() => order.Add("any");
        store.OnFirstNameUpdated += First;
        UserDataManager.OnUserDataUpdate += Any;
        try { store.firstName = "Ada"; }
        finally { UserDataManager.OnUserDataUpdate -= Any; }

        Assert.Equal(new[] { "first", "any" }, order);
    }

    [Theory]
    [InlineData(2026, 5, 10, 30)]
    [InlineData(2026, 5, 9, 29)]
    [InlineData(2026, 4, 30, 29)]
    public void Age_is_counted_in_whole_years_on_the_day(int year, int month, int day, int age)
    {
        var answers = new DemographicData { birthday = new DateTime(1996, 5, 10, 0, 0, 0, DateTimeKind.Utc) };
        Assert.Equal(age, answers.YearsOldOn(new DateTime(year, month, day)));
    }

    [Theory]
    [InlineData(17, 0)]
    [InlineData(18, 1)]
    [InlineData(29, 1)]
    [InlineData(60, 3)]
    public void An_age_finds_its_group(int age, int group)
    {
        var info = new GameData.DemographicInfo { ageGroups = new() { 0, 18, 30, 45 } };
        for (var i = 0; i < 4; i++) info.demographics.Add(new GameData.Demographic { mean = i });
        Assert.Equal(group, info[age].mean);
    }

    [Theory]
    [InlineData(99, 0f)]
    [InlineData(150, 0.25f)]
    [InlineData(200, 0.75f)]
    [InlineData(300, 1f)]
    [InlineData(5000, 1f)]
    public void Percentile_sums_the_bins_up_to_the_score(int score, float expected)
    {
        var histogram = new GameData.Demographic { ranges = new() { 100, 200, 300 }, counts = new() { 5, 10, 5 }, total = 20 };
        Assert.Equal(expected, histogram.calculatePercentile(score));
        Assert.Equal(0.5f, new GameData.Demographic().calculatePercentile(score));
    }

    [Fact]
    public void High_scores_drop_repeats_and_zeros_and_recent_scores_are_latest_first()
    {
        var user = new GameData.User();
        var t = new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
        user.scores.AddRange(new[] { new Score(50, 1, t, false), new Score(80, 1, t.AddHours(2), false), new Score(50, 1, t.AddHours(1), false), new Score(0, 1, t.AddHours(3), false) });

        Assert.Equal(new[] { 80, 50 }, user.highScores(5).Select(s => s.score));
        Assert.Equal(new[] { 13, 12, 11, 10 }, user.recentScores().Select(s => s.timestamp.Hour));
        Assert.Equal(80, user.bestScore);

        user.Add(95, recommended: true, t.AddHours(5));
        Assert.Equal(95, user.highScores(1).Single().score);
        Assert.Equal(95, user.scores[0].score);
    }

    [Fact]
    public void Game_records_are_made_on_first_use_and_bad_look_ups_are_logged_not_thrown()
    {
        using var log = new LogCapture();
        var store = UserDataManager.instance;

        var game = store.gameData["puffer"]!;
        game.user.playCount = 4;

        Assert.Same(game.user, store.gameData["puffer"]!.user);
        Assert.Null(store.gameData[null]);
        Assert.NotNull(store.domainData[DomainCategory.None]);
        Assert.Same(store.domainData[DomainCategory.Memory], store.domainData[DomainCategory.Memory]);
        Assert.Contains("game id cannot be null!", log.Messages);
        Assert.Contains("no domain data exists for None", log.Messages);
        store.gameInfoPanelShown["puffer"] = true;
        Assert.True(store.gameInfoPanelShown["puffer"]);
        Assert.False(store.gameInfoPanelShown["other"]);
    }

    [Theory]
    [InlineData(0.5, "Just now")]
    [InlineData(1.5, "1 minute ago")]
    [InlineData(45, "45 minutes ago")]
    [InlineData(90, "1 hour ago")]
    [InlineData(60 * 5, "5 hours ago")]
    [InlineData(60 * 30, "Yesterday")]
    [InlineData(60 * 24 * 3, "3 days ago")]
    [InlineData(60 * 24 * 10, "Last week")]
    [InlineData(60 * 24 * 45, "Last month")]
    [InlineData(60 * 24 * 75, "2 months ago")]
    [InlineData(60 * 24 * 400, "Last year")]
    [InlineData(60 * 24 * 1000, "3 years ago")]
    public void Time_since_a_date_reads_as_words(double minutesAgo, string expected)
    {
        var now = new DateTime(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);
        UserDataManager.UtcNow = () => now;
        Assert.Equal(expected, UserDataManager.relativeTime(now.AddMinutes(-minutesAgo)));
    }

    [Fact]
    public void A_unix_time_stamp_is_read_as_local_time()
    {
        var local = GameData.UnixTimeStampToDateTime(0);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(GameData.unixEpoch, local.ToUniversalTime());
    }
}
