/*
 * Plays sessions on a TestHost and checks what surrounds the rounds: the back key, launch sources,
 * ads, levels, the played games count, pauses and time. The constructor resets the static state,
 * starts the host and installs recorders for analytics and ads; Dispose clears up after each case.
 * A test first sets its static inputs, such as the current game and the session length, then calls
 * Load, and from there reaches the game and its panels through Current. Since Current looks up the
 * loaded game on each read, it gives the new game after a restart and null once the scene is gone.
 */
using Mindorra.Advertising.SourceTypes;
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using static Mindorra.Tests.Framework.Session.SessionSteps;

namespace Mindorra.Tests.Framework.Session;

public class SessionTests : IDisposable
{
    private readonly TestHost _host;
    /// <summary>
    /// Survives scene loads, so its counts add up over a whole test, restarts included. Tests
    /// therefore compare against an earlier count or read the last event.
    /// </summary>
    private readonly RecordingAnalytics _analytics;
    private readonly List<(AdvertizingSourceType Placement, bool TrainingProgram)> _ads = new();

    public SessionTests()
    {
        // The reset has to come before the handler below is set, because it also resets
        // SessionServices, where that handler lives.
        Reset();
        _host = TestHost.Start();
        RegisterScenes();
        _analytics = Analytics();
        // Stands in for the ad itself: it notes the request and runs the continuation at once, so
        // the flow behind an ad goes on within the same call and needs no extra frames.
        SessionServices.InterstitialHandler = (placement, after, program) =>
        {
            _ads.Add((placement, program));
            after();
        };
    }

    public void Dispose()
    {
        // The host goes first, so that no scene is still running when the static state is reset.
        _host.Dispose();
        Release();
    }

    /// <summary>
    /// Needs a loaded game. Code that runs before Load uses GameFramework.SessionData instead.
    /// </summary>
    private static AppData Data => Current.Data;

    /// <summary>Puts the game into today's program (of <paramref name="programSize"/> games; 3 is the fitness test).</summary>
    private static void InProgram(GameData game, int programSize, bool complete)
    {
        game.gameStorageType = GameStorageType.TodayProgram;
        var data = GameFramework.SessionData;
        var entry = new TrainingProgramGameData { gameData = game, isComplete = complete };
        // The same entry serves as the game's storage manager and as its place in the program, so
        // a completion recorded through the game shows in the program too.
        game.gameStorageManager = entry;
        data.trainingProgramData.ClearTrainingProgramGamesData();
        data.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(entry);
        // Starts at 1 because the tested game already holds the first place. A size of 4 adds
        // games 101, 102 and 103, which keep the Default storage type and are not marked complete.
        for (var i = 1; i < programSize; i++)
            data.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = Game((100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)) });
    }

    /// <summary>
    /// Expects a game already in play. It answers every round alike, then waits for both the open
    /// panel and the completed finish task, since the checks that follow read data the finish
    /// changes. With Rounds at 0 it answers nothing, so the timed tests do their own waiting.
    /// </summary>
    private void PlayToResults(bool right = true)
    {
        for (var i = 0; i < SessionGame.Rounds; i++) Answer(_host, right);
        _host.StepUntil(() => Current.resultGamePanel!.IsOpen && Current.finishRequests is { IsCompleted: true }, 120, "the results");
        _host.Step(30);
    }

    [Fact]
    public void Back_twice_on_the_pre_game_panel_goes_back_once_loading_the_menu_over_the_game_which_unloads_later()
    {
        GameFramework.currentGameData = Game();
        Model.AppSystems.TodayGamesSystem.IsDailyOpen = true;
        // Set to true beforehand so that the False further down proves that going back cleared it.
        Model.AppSystems.TodayGamesSystem.IsDiffGame = true;
        Load(_host);
        var start = GameTime.Time;
        _host.Back();
        _host.Back();
        _host.Step(3);
        // The menu is loaded beside the game, not in its place, and two back presses must add it
        // only once; a second load would show up as a third name.
        Assert.Equal([SessionGame.SceneName, GameFramework.MainMenuScene], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.True(SettingsStore.HasKey(GameFramework.SwapGameBackKey));
        Assert.False(Model.AppSystems.TodayGamesSystem.IsDiffGame);
        Assert.NotNull(Current);
        _host.Step(20);
        _host.Back(); // while leaving, the key does nothing (a pause would hold the unload)
        Assert.False(Pause.GameObject.ActiveSelf);
        _host.StepUntil(() => Current == null, 200, "the game scene to unload");
        // The clock was read before the first back press. The range allows about four frames at 60
        // a second beyond the 0.6 s, which covers the steps between the press and the unload.
        Assert.InRange(GameTime.Time - start, 0.6f, 0.67f); // 0.6 s of game time after the menu came
        Assert.Equal([GameFramework.MainMenuScene], SceneManager.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void The_testers_level_menu_opens_from_the_pause_panel_and_moves_the_level()
    {
        GameFramework.currentGameData = Game();
        Load(_host);
        _host.Step(40);
        var menu = SceneObject.FindObjectOfType<GameScenePanels>()!.chitMenu!;
        Assert.False(Pause.cheatButton!.GameObject.ActiveSelf); // hidden for ordinary players
        // Hands the panel a user with the menu enabled, which makes the button available without
        // touching the stored user.
        Pause.ApplyUser(new UserData { isCheatMenuEnabled = true });
        PlayFromPreGame(_host);
        WaitForPlay(_host);
        _host.Back();
        _host.Step(30);
        Assert.True(Pause.IsOpen);
        _host.Tap(Pause.cheatButton.GameObject);
        _host.Step(2);
        Assert.True(menu.GameObject.ActiveSelf);
        var level = Current.currentLevel;
        _host.Tap(menu.levelUpButton!.GameObject);
        _host.Tap(menu.levelUpButton.GameObject);
        _host.Tap(menu.levelDownButton!.GameObject);
        _host.Step(2);
        // Two presses up and one down must come to exactly one level more, so the check fails if
        // either button does nothing.
        Assert.Equal(level + 1, Current.currentLevel);
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.levelNumberText!.Value);
        // The button that opened the menu also closes it.
        _host.Tap(Pause.cheatButton.GameObject);
        _host.Step(2);
        Assert.False(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_goes_to_the_first_open_panel_and_pauses_a_game_without_one()
    {
        GameFramework.currentGameData = Game();
        Load(_host);
        _host.Step(40);
        _host.Tap(PreGame.howToPlayButton!.GameObject); // the slides for reading: their button closes them
        _host.Step(30);
        Assert.True(Slides.IsOpen);
        // The label tells the two uses of the slides apart: "Got It" when they are opened for
        // reading, "Play" when they stand between the play button and the countdown.
        Assert.Equal("Got It", PanelUi.LabelOf(Slides.playButton!)!.Value);
        // Play is locked while the slides cover the panel, and has to be unlocked again whether
        // the slides close by their button or by the back key.
        Assert.False(PreGame.playGameButton!.Interactable);
        _host.Tap(Slides.playButton!.GameObject);
        _host.Step(30);
        Assert.False(Slides.GameObject.ActiveSelf);
        Assert.True(PreGame.playGameButton.Interactable);
        _host.Tap(PreGame.howToPlayButton!.GameObject);
        _host.Step(30);
        _host.Back();
        _host.Step(30);
        Assert.False(Slides.GameObject.ActiveSelf);
        Assert.True(PreGame.playGameButton.Interactable);
        PreGame.sciencePanel!.Show();
        _host.Step(30);
        _host.Back(); // the science card closes first
        _host.Step(30);
        Assert.False(PreGame.sciencePanel.IsScienceActive);
        Assert.True(PreGame.IsOpen);
        PlayFromPreGame(_host);

        SessionServices.HintPopupActive = () => true; // a hint on screen takes the key itself
        _host.Back();
        Assert.False(Pause.GameObject.ActiveSelf);
        // Must be cleared before the next press, or the hint would go on taking the key and the
        // pause would never open.
        SessionServices.HintPopupActive = null;
        _host.Back();
        _host.Step(30);
        Assert.True(Pause.IsOpen);
        // Game time stands still from here, yet the panels below still open and close, so their
        // movement can't depend on the time scale.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(Platform.Kit.KitEventMode.Ui, Current.uiCamera?.EventMode ?? Platform.Kit.KitEventMode.Ui);

        _host.Tap(Pause.howToPlayButton!.GameObject);
        _host.Step(30);
        Assert.True(Slides.IsOpen);
        Assert.Equal("Got It", PanelUi.LabelOf(Slides.playButton!)!.Value);
        // The slides lie over the pause panel, and one press closes just the top one; the next
        // press is what resumes the game.
        _host.Back();
        _host.Step(30);
        Assert.False(Slides.IsOpen);
        Assert.True(Pause.IsOpen);

        _host.Back();
        _host.Step(30);
        Assert.False(Pause.GameObject.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1, _analytics.Count("game_resume"));

        PlayToResults();
        _host.Back();
        _host.Step(2);
        Assert.Equal(1, _analytics.Count("close_game_results"));
        Assert.NotNull(_host.Find(MenuMarker));
    }

    /// <summary>
    /// The columns are storage type, program size, whether the entry is complete, and whether the
    /// button shows. A size of 0 goes with games outside the program, for which InProgram isn't
    /// called.
    /// </summary>
    public static TheoryData<GameStorageType, int, bool, bool> DifferentGameCases => new()
    {
        { GameStorageType.Default, 0, false, false },
        { GameStorageType.Pack, 0, false, false },
        { GameStorageType.TodayProgram, 4, false, true },
        { GameStorageType.TodayProgram, 4, true, false },
        { GameStorageType.TodayProgram, 3, false, false }, // the fitness test
    };

    [Theory]
    [MemberData(nameof(DifferentGameCases))]
    public void Only_an_unfinished_program_game_outside_the_fitness_test_offers_a_different_game(GameStorageType storage, int programSize, bool complete, bool shown)
    {
        var game = Game(storage: storage);
        if (storage == GameStorageType.TodayProgram) InProgram(game, programSize, complete);
        GameFramework.currentGameData = game;
        Load(_host);
        Assert.Equal(shown, PreGame.diffGameButton!.GameObject.ActiveSelf);
        if (!shown) return;
        _host.Step(40);
        // A second press while the menu loads loads nothing more.
        _host.Tap(PreGame.diffGameButton.GameObject);
        _host.Tap(PreGame.diffGameButton.GameObject);
        Assert.True(Model.AppSystems.TodayGamesSystem.IsDiffGame);
        // One second is longer than the 0.6 s the game scene stays after the menu loads, so the
        // game must be gone by the checks below.
        _host.StepSeconds(1f);
        Assert.Single(SceneManager.LoadedScenes, s => s.Name == GameFramework.MainMenuScene);
        Assert.Null(Current);
    }

    /// <summary>
    /// The game alone picks the text, and the English warning wins when both flags are set. The box
    /// shows only if the player's setting matches a flag: the colour blind setting with a colour
    /// game, or a player not fluent with an English game. The last row has both flags but neither
    /// setting, so the box stays hidden while its text is still the English one.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, false, "Color blind users may have difficulty playing this game.")]
    [InlineData(false, true, false, false, false, null)]
    [InlineData(true, true, true, false, true, "Color blind users may have difficulty playing this game.")]
    [InlineData(false, false, false, true, true, "Users not fluent in English may have difficulty playing this game.")]
    [InlineData(true, false, true, true, true, "Users not fluent in English may have difficulty playing this game.")]
    [InlineData(false, true, true, true, false, "Users not fluent in English may have difficulty playing this game.")]
    public void The_caution_box_follows_the_settings_and_the_game(bool colorBlindSetting, bool fluentSetting, bool colorGame, bool englishGame, bool shown, string? text)
    {
        // The object is dropped at once; assigning its properties is what stores the settings, so
        // this has to come before Load.
        _ = new AppConfigData { ColorBlind = colorBlindSetting, FluentEnglish = fluentSetting }; // stored settings
        var game = Game();
        game.isColorblind = colorGame;
        game.isFluentEnglish = englishGame;
        GameFramework.currentGameData = game;
        Load(_host);
        Assert.Equal(shown, PreGame.CautionPanel!.ActiveSelf);
        Assert.Equal(text ?? "", PreGame.CautionText!.Value);
        // The score tiles sit under the caution box when it shows, and take its room when it does not.
        _host.Step(40);
        float Y(Platform.Ui.Text t) => TestHost.ScreenPointOf(t.GameObject).Y;
        var gap = Y(PreGame.scoreDescriptionUi.bestScoreValue!) - Y(PreGame.mainDescription!);
        if (shown) Assert.InRange(Y(PreGame.CautionText), Y(PreGame.mainDescription!) + 60, Y(PreGame.scoreDescriptionUi.bestScoreValue!) - 60);
        // The tiles lie about 200 below the description with the box and about 120 without it,
        // each within 10, so hiding the box gives back about 80.
        Assert.InRange(gap, shown ? 190 : 110, shown ? 210 : 130);
    }

    [Fact]
    public void From_the_most_played_list_play_shows_the_statistics_ad_then_the_slides_and_next_time_the_countdown_directly()
    {
        SessionServices.ShouldShowAds = () => true;
        // Has to be added before Load, because the scene change is what hands the parameter to the
        // game.
        SceneTransitionSystem.GetInstance().AddNextSceneParam(new GameLaunchSourceParam(UIData.MenuType.StatsMost));
        var game = Game();
        GameFramework.currentGameData = game;
        Load(_host);
        _host.Step(40);
        _host.Tap(PreGame.playGameButton!.GameObject);
        _host.Step(30);
        Assert.Equal([(AdvertizingSourceType.InterstitialTrainingStatistics, false)], _ads);
        Assert.True(Slides.IsOpen);
        Assert.Equal("Play", PanelUi.LabelOf(Slides.playButton!)!.Value);
        _host.Tap(Slides.playButton!.GameObject);
        WaitForPlay(_host);

        _ads.Clear();
        // No launch parameter is added this time, yet the statistics ad is expected again, so the
        // launch source must outlast the reload. The first play has also used up the first-time
        // slides.
        Load(_host);
        _host.Step(40);
        _host.Tap(PreGame.playGameButton!.GameObject);
        _host.Step(2);
        Assert.Equal([(AdvertizingSourceType.InterstitialTrainingStatistics, false)], _ads);
        Assert.False(Slides.GameObject.ActiveSelf);
        Assert.True(Countdown.IsRunning);
    }

    /// <summary>
    /// A catalogue game asks for the games ad, an unfinished program game for the daily one, and a
    /// finished program game counts as a restart. The flag follows the storage type, not the
    /// completion.
    /// </summary>
    [Theory]
    [InlineData(GameStorageType.Default, false, AdvertizingSourceType.InterstitialGamesFirst, false)]
    [InlineData(GameStorageType.TodayProgram, false, AdvertizingSourceType.InterstitialTrainingDaily, true)]
    [InlineData(GameStorageType.TodayProgram, true, AdvertizingSourceType.InterstitialGameRestart, true)]
    public void Play_asks_for_the_interstitial_of_its_launch(GameStorageType storage, bool complete, AdvertizingSourceType placement, bool trainingProgram)
    {
        SessionServices.ShouldShowAds = () => true;
        var game = Game(storage: storage);
        // Without the slides, the ad handler's immediate continuation starts the countdown within
        // the tap, so the checks need no frames in between.
        game.isShowHTP = true;
        if (storage == GameStorageType.TodayProgram) InProgram(game, 4, complete);
        GameFramework.currentGameData = game;
        Load(_host);
        _host.Step(40);
        _host.Tap(PreGame.playGameButton!.GameObject);
        Assert.Equal([(placement, trainingProgram)], _ads);
        Assert.True(Countdown.IsRunning);
    }

    [Fact]
    public void Restart_from_pause_reloads_into_the_countdown_with_the_round_reset_ad_except_in_an_unfinished_fitness_test()
    {
        // Both passes share one host and its recorders, which is why the ads are cleared and the
        // preview count is read anew in each. A program of three games makes the second pass the
        // fitness test.
        foreach (var fitness in new[] { false, true })
        {
            _ads.Clear();
            var game = Game();
            game.isShowHTP = true;
            if (fitness) InProgram(game, 3, false);
            GameFramework.currentGameData = game;
            Load(_host);
            PlayFromPreGame(_host);
            // Read after the pre-game panel has had its turn; the same number at the end shows
            // that the restart didn't go through that panel again.
            var previews = _analytics.Count("start_game_preview");
            Current.PauseTheGame();
            _host.Step(30);
            _host.Tap(Pause.restartButton!.GameObject);
            _host.Step(2);
            // ShouldShowAds is not set in this test, so pressing play records nothing and the list
            // holds only what the restart asked for.
            Assert.Equal(fitness ? [] : [(AdvertizingSourceType.InterstitialGameRoundReset, false)], _ads);
            Assert.Equal("pause_restart", _analytics.Last("game_end")["status"]);
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.True(Countdown.IsRunning);
            Assert.False(PreGame.GameObject.ActiveSelf);
            Assert.Equal(previews, _analytics.Count("start_game_preview"));
        }
    }

    [Fact]
    public void Quitting_a_pack_game_returns_to_the_packs_screen_whatever_the_previous_menu()
    {
        // Deliberately a different menu, so that Packs can come only from the game's storage type.
        GameFramework.previousMenu = UIData.MenuType.Games;
        var game = Game(storage: GameStorageType.Pack);
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        PlayFromPreGame(_host);
        Current.PauseTheGame();
        _host.Step(30);
        _host.Tap(Pause.exitButton!.GameObject);
        _host.Step(2);
        var launch = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(UIData.MenuType.Packs, launch.GameLaunchSource);
        var end = _analytics.Last("game_end");
        // The comparison includes the order of the keys, so adding, dropping or moving a field of
        // the event fails here.
        Assert.Equal(["game_name", "start_level", "end_level", "score", "time_elapsed", "status", "source"], end.Keys);
        Assert.Equal("packs", end["source"]);
    }

    /// <summary>
    /// In the first row the count goes from 1 to 2 at the results and back to 1 on replay. In the
    /// second it is already 3, so neither step changes it. A catalogue game leaves it at 2
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(GameStorageType.TodayProgram, 1, 2, 1)]
    [InlineData(GameStorageType.TodayProgram, 3, 3, 3)] // a fourth game raises nothing, so its replay lowers nothing
    [InlineData(GameStorageType.Default, 2, 2, 2)]
    public void The_played_games_count_rises_to_three_at_most_and_a_replay_gives_back_only_its_own_rise(GameStorageType storage, int before, int afterResults, int afterReplay)
    {
        var game = Game(storage: storage);
        game.isShowHTP = true;
        if (storage == GameStorageType.TodayProgram) InProgram(game, 4, false);
        GameFramework.currentGameData = game;
        GameFramework.SessionData.userData.playedGamesCount = before;
        Load(_host);
        PlayFromPreGame(_host);
        PlayToResults();
        Assert.Equal(afterResults, Data.userData.playedGamesCount);
        if (storage == GameStorageType.TodayProgram) Assert.True(game.gameStorageManager!.GetGameCompleteStatus());
        _host.Tap(((SessionResultPanel)Current.resultGamePanel!).restartGameButton!.GameObject);
        _host.Step(2);
        // The replay ad carries the training program flag in every row, the catalogue game
        // included.
        Assert.Equal([(AdvertizingSourceType.InterstitialGameReplay, true)], _ads);
        Assert.Equal(afterReplay, Data.userData.playedGamesCount);
        Assert.True(Countdown.IsRunning);
    }

    [Fact]
    public void The_next_game_of_the_day_follows_from_the_result_panel_and_its_play_opens_the_slides_without_an_ad()
    {
        SessionServices.ShouldShowAds = () => true;
        var game = Game(storage: GameStorageType.TodayProgram);
        game.isShowHTP = true;
        InProgram(game, 4, false);
        // Index 0 is the game being played, so this is the first filler, game 101. It starts with
        // the Default storage type, which the launch from the result panel must change to
        // TodayProgram.
        var next = GameFramework.SessionData.trainingProgramData.TrainingProgramGamesData[1].gameData!;
        next.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        PlayFromPreGame(_host);
        // Drops the ad of the first play, so that the empty list below speaks for the results, the
        // move to the next game and its play button.
        _ads.Clear();
        PlayToResults();
        var result = (SessionResultPanel)Current.resultGamePanel!;
        Assert.True(result.playNextGameButton!.GameObject.ActiveSelf);
        _host.Tap(result.playNextGameButton.GameObject);
        _host.Step(3);
        Assert.Same(next, GameFramework.currentGameData);
        Assert.Equal(GameStorageType.TodayProgram, next.gameStorageType);
        Assert.True(PreGame.IsOpen);
        _host.Step(40);
        _host.Tap(PreGame.playGameButton!.GameObject);
        _host.Step(30);
        Assert.Empty(_ads);
        // The slides open although isShowHTP is set, so a game reached from the result panel shows
        // them regardless of that flag.
        Assert.True(Slides.IsOpen);
        Assert.Equal("Play", PanelUi.LabelOf(Slides.playButton!)!.Value);
    }

    [Fact]
    public void A_timed_session_ends_when_the_time_is_up_and_reports_the_whole_time()
    {
        // No rounds and a length of 60 seconds make this a session that ends by time; answers then
        // lead to another round instead of the results.
        SessionGame.Rounds = 0;
        SessionGame.SessionSeconds = 60f;
        var game = Game();
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        PlayFromPreGame(_host);
        Assert.Equal(GameFramework.GameEndType.Time, Current.endType);
        Answer(_host, true);
        Current.PauseTheGame();
        _host.StepSeconds(5f);
        Assert.True(Current.topGamePanel!.GetCurrentTime() > 50f);
        Current.pauseGamePanel!.resumeButton!.Press();
        // The limit is 70 seconds of frames at 60 a second, enough for the 60-second session with
        // some to spare.
        _host.StepUntil(() => Current.resultGamePanel!.IsOpen, 70 * 60, "the end of the time");
        // The five seconds stepped during the pause are not part of the reported time.
        Assert.Equal("60", _analytics.Last("game_end")["time_elapsed"]);
    }

    [Fact]
    public void A_pause_during_the_countdown_keeps_the_timer_held_until_play_begins()
    {
        SessionGame.Rounds = 0;
        SessionGame.SessionSeconds = 60f;
        var game = Game();
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        _host.StepUntil(() => PreGame.IsOpen, 120, "the pre-game panel");
        _host.Step(40);
        _host.Tap(PreGame.playGameButton!.GameObject);
        _host.StepUntil(() => Countdown.IsRunning, 120, "the countdown");
        Current.PauseTheGame();
        // Resuming normally lets the timer run, but here the countdown is still going, so the hold
        // must last until play begins.
        Current.pauseGamePanel!.resumeButton!.Press();

        WaitForPlay(_host);
        // GetCurrentTime gives the time left. Of the 60 seconds at most one may be gone when the
        // game first waits for an answer, less than the countdown would use up.
        Assert.True(Current.topGamePanel!.GetCurrentTime() >= 59f, "the timer ran during the countdown");
    }

    [Fact]
    public void The_restart_offset_lowers_the_clamped_stored_level_and_the_report_keeps_the_level_before_it()
    {
        // Both ends get the same offset because the current difficulty is interpolated between
        // them, so the result is -2 at any level. SessionGame calls Configure in Start, just
        // before the level is read.
        SessionGame.Configure = c => c.lowestDifficulty.restartRankOffset = c.highestDifficulty.restartRankOffset = -2;
        var game = Game();
        game.lastLevel = 12;
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        // The stored 12 is clamped to the maximum of 10, which becomes the start level; the offset
        // of -2 then gives 8 to play at.
        Assert.Equal((10, 8), (Current._startLevel, Current.currentLevel));
        PlayFromPreGame(_host);
        PlayToResults(right: false);
        var end = _analytics.Last("game_end");
        // Three wrong answers with levelDown at 2 lower the level once, from 8 to 7. The report
        // still starts at 10, the level before the offset.
        Assert.Equal(("10", "7"), (end["start_level"], end["end_level"]));
        Assert.Equal(7, game.lastLevel);
        Assert.Equal(7, game.scoreData.scores[^1].level);
    }

    [Fact]
    public void Pausing_pauses_only_a_playing_effects_source_and_resuming_plays_it_again()
    {
        var game = Game();
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        Load(_host);
        PlayFromPreGame(_host);
        var effects = Current._audioPlayer!;
        // The first pause finds the source silent, so the flag must stay false and the resume has
        // nothing to start.
        Current.PauseTheGame();
        Current.pauseGamePanel!.resumeButton!.Press();
        Assert.False(Current.isMusicActiveWhenPause);

        effects.Clip = Synth.Get("appear");
        // Looping keeps the clip from running out, so it is sure to be playing when the pause
        // comes.
        effects.Loop = true;
        effects.Play();
        Current.PauseTheGame();
        Assert.True(effects.IsPaused);
        Current.pauseGamePanel.resumeButton.Press();
        Assert.False(effects.IsPaused);
        Assert.True(effects.IsPlaying);
    }
}
