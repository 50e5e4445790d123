/*
 * Checks settings kept as integers in SettingsStore and the count of days on which the app was
 * started. The store, the session manager and the handler's clock are shared static state, so
 * store and manager are cleared around each test and the clock is put back at the end. The day
 * tests run through StartApp, and what it leaves in the store is the starting point of the next
 * start.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Core;

public class SettingsTests : IDisposable
{
    public SettingsTests()
    {
        SettingsStore.DeleteAll();
        DailySessionManager.ResetForNewProcess();
    }

    public void Dispose()
    {
        // StartApp replaces this static clock with a fixed date, which would otherwise leak into
        // tests that run later.
        DateApplicationHandler.Today = () => DateTime.Now;
        DailySessionManager.ResetForNewProcess();
        SettingsStore.DeleteAll();
    }

    [Fact]
    public void Fresh_install_turns_sound_music_and_vibration_on_and_the_warnings_off()
    {
        var config = new AppConfigData();
        Assert.True(config.Sound);
        Assert.True(config.Music);
        Assert.True(config.DeviceVibration);
        Assert.False(config.ColorBlind);
        Assert.False(config.FluentEnglish);

        config.ColorBlind = true;
        config.Music = false;
        Assert.Equal(1, SettingsStore.GetInt("colorBlind"));
        // The default of 1 proves that a 0 was stored, because a missing key would have answered
        // 1.
        Assert.Equal(0, SettingsStore.GetInt("music", 1));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_stored_setting_is_on_when_above_zero(int stored, bool expected)
    {
        SettingsStore.SetInt(AppConfigData.SoundKey, stored);
        Assert.Equal(expected, new AppConfigData().Sound);
        // The default counts only for a missing key; a stored value is judged by the same
        // above-zero rule.
        Assert.Equal(expected, AppConfigData.SoundKey.LoadKey(false));
    }

    [Fact]
    public void GetInt_stores_the_first_default_and_keeps_it()
    {
        Assert.False(SettingsStore.HasKey("k"));
        Assert.Equal(5, SettingsStoreUtility.GetInt("k", 5));
        // The -1 does not come back, so the call before has written its default 5 to the store.
        // The later default 7 loses for the same reason.
        Assert.Equal(5, SettingsStore.GetInt("k", -1));
        Assert.Equal(5, SettingsStoreUtility.GetInt("k", 7));

        Assert.False(SettingsStoreUtility.GetBoolFromInt("flag", 2));   // only exactly 1 is true
        Assert.True(SettingsStoreUtility.GetBoolFromInt("other", 1));
        // The changed value is both stored and returned: 5 + 1 = 6. A missing key starts from the
        // default, so fresh gives 0 + 10 = 10.
        Assert.Equal(6, SettingsStoreUtility.GetAndSetInt("k", v => v + 1, 0));
        Assert.Equal(6, SettingsStore.GetInt("k"));
        Assert.Equal(10, SettingsStoreUtility.GetAndSetInt("fresh", v => v + 10, 0));
    }

    [Fact]
    public void String_keys_load_and_save_flags_with_a_default()
    {
        Assert.True("Htp-Show Puffer".LoadKey(true));
        // LoadKey does not store its default, unlike GetInt above: the same missing key answers
        // true and then false.
        Assert.False("Htp-Show Puffer".LoadKey(false));
        "Htp-Show Puffer".SaveKey(true);
        Assert.True("Htp-Show Puffer".LoadKey(false));
        Assert.Equal(1, SettingsStore.GetInt("Htp-Show Puffer"));
    }

    /// <summary>One app start on <paramref name="today"/>: a fresh process whose handler object is created.</summary>
    static void StartApp(DateTime today)
    {
        DailySessionManager.ResetForNewProcess();
        // The date has to be set before the component is added, since adding it is the step that
        // counts the day and saves the date.
        DateApplicationHandler.Today = () => today;
        var go = new GameObject("date handler");
        go.AddComponent<DateApplicationHandler>();
        GameObject.DestroyImmediate(go);
    }

    [Fact]
    public void App_days_count_distinct_start_dates_in_any_direction()
    {
        // The rows build on one another, as the store is kept between them. A day counts as new
        // when it differs from the last saved one, so going back from the 19th to the 1st also
        // adds one.
        var cases = new (DateTime Day, int Count, bool SameDay)[]
        {
            (new DateTime(2026, 12, 18, 9, 0, 0), 1, false),    // first start after install
            (new DateTime(2026, 12, 18, 21, 0, 0), 1, true),    // again that day
            (new DateTime(2026, 12, 19, 8, 0, 0), 2, false),    // next day
            (new DateTime(2026, 12, 1, 8, 0, 0), 3, false),     // clock moved back
            (new DateTime(2027, 1, 1, 8, 0, 0), 4, false),
        };
        foreach (var (day, count, sameDay) in cases)
        {
            StartApp(day);
            Assert.Equal(count, SettingsStore.GetInt(DailySessionManager.NUMBER_DAILY_SESSION_SAVE_KEY));
            // The saved count and the manager's own must agree after every start.
            Assert.Equal(count, DailySessionManager.GetInstance().NumberDailySession);
            Assert.Equal(sameDay, DailySessionManager.GetInstance().IsLastUpdateToday);
            Assert.Equal($"{{\"day\":{day.Day},\"month\":{day.Month},\"year\":{day.Year}}}",
                SettingsStore.GetString(DateApplicationHandler.LAST_DATE_SAVE_KEY));
        }
    }

    [Theory]
    [InlineData("{\"day\":1,\"month\":1,\"year\":2030}")]   // a later date than today
    [InlineData("not json")]
    [InlineData("")]
    public void A_last_date_other_than_today_or_unreadable_counts_a_new_day(string stored)
    {
        SettingsStore.SetString(DateApplicationHandler.LAST_DATE_SAVE_KEY, stored);
        SettingsStore.SetInt(DailySessionManager.NUMBER_DAILY_SESSION_SAVE_KEY, 4);

        StartApp(new DateTime(2026, 12, 26));

        // The stored 4 plus one new day makes 5: an unreadable date neither stops the start nor
        // resets the count.
        Assert.Equal(5, SettingsStore.GetInt(DailySessionManager.NUMBER_DAILY_SESSION_SAVE_KEY));
    }
}
