/*
 * Tests what happens when the onboarding answers are complete: they go to the server and the new
 * user is sent into a first game. UploadTests runs the whole app against a test server, once
 * through the pages and once with the connection cut so that the offline queue has to deliver.
 * EmptyProgramUploadTests needs no server and calls LoginUpload.OnCorrectRequest directly to see
 * which game is chosen. Launching a game writes static state, so tests that do it finish with
 * ForgetTheLaunch.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using Mindorra.UI;

namespace Mindorra.Tests.Shell.Onboarding;

[Trait("Category", "EndToEnd")]
public class UploadTests
{
    [Fact]
    public async Task The_answers_reach_the_server_and_the_new_user_lands_in_the_first_fitness_game()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = new AppHarness(fixture.Server.BaseUrl, Path.Combine(fixture.Dir, "app"));
        // Waits for the page as well as the scene, because the first tap needs the welcome page to
        // be active.
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene && app.Host.Find("Welcome")?.ActiveSelf == true, "the onboarding");
        var host = app.Host;

        Tap(app, "Welcome/Get Started Button");
        Tap(app, "Questions/Steps/Intro/Content/Next Button");
        // The pause lets the page change finish, so that the typed text lands in the new page's
        // field.
        host.StepSeconds(0.5f);
        host.TypeText("Zoë Ann");
        Tap(app, "Questions/Steps/Name/Content/Next Button");
        host.StepSeconds(0.5f);
        host.TypeText("34");
        Tap(app, "Questions/Steps/Age/Content/Next Button");
        host.StepSeconds(0.5f);
        Tap(app, "Questions/Steps/Focus/Content/Focus SharpenFocus");
        Tap(app, "Questions/Steps/Focus/Content/Continue Button");
        host.StepSeconds(0.5f);
        Tap(app, "Questions/Steps/Goal/Content/Goal Relax");
        Tap(app, "Questions/Steps/Goal/Content/Continue Button");

        var user = NetworkManager.Instance!.AppData.userData;
        Assert.Equal(UserData.PrimaryGoal.Relax, user.guest.primaryGoal);
        Assert.Equal([UserData.FocusGroups.SharpenFocus], user.guest.focusGroups);
        // Fetched while the onboarding scene is still there; once the first game's scene has
        // replaced it, the path could no longer be relied on.
        var upload = app.Host.Find("Questions/Steps/Upload")!.GetComponent<LoginUpload>()!;
        app.RunUntil(() => SceneManager.ActiveSceneName == LoginUpload.FirstGameScene, "the first game scene");
        // The scene change and the upload are awaited separately, since the database may be
        // queried only after the upload has finished.
        app.RunUntil(() => upload.GuestDataUpload is { IsCompleted: true }, "the answers' upload");

        var id = user.UserId!;
        Assert.Equal("Zoë Ann", fixture.Query("SELECT name FROM users WHERE id = $id", ("$id", id)));
        // The user gave an age, but the server holds a birth date: today's date 34 years ago,
        // written as yyyy-MM-dd.
        Assert.Equal(DateTime.Today.AddYears(-34).ToString("yyyy-MM-dd"), fixture.Query("SELECT birth_date FROM users WHERE id = $id", ("$id", id)));
        Assert.True(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
        Assert.Equal(UIData.MenuType.FitnessTest, GameFramework.previousMenu);
        var source = SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource) as GameLaunchSourceParam;
        // The launch names the pop-up as its source, which is what makes the menu reopen the
        // program after the game.
        Assert.Equal(UIData.MenuType.FitnessTest, source?.GameLaunchSource);
        var first = GameFramework.currentGameData!;
        Assert.Equal(GameStorageType.TodayProgram, first.gameStorageType);
        // Must be the very object in the program's list and not an equal copy, so that changes to
        // the current game also show in the program.
        Assert.Same(NetworkManager.Instance.AppData.trainingProgramData.GetAllGamesData()[0], first);
        Assert.Equal(0, app.Initializer.Retries);
        ForgetTheLaunch();
    }

    /// <summary>The launch of the first game leaves process-wide state that later tests must not see.</summary>
    internal static void ForgetTheLaunch()
    {
        GameFramework.currentGameData = null;
        GameFramework.previousMenu = UIData.MenuType.Today;
        Mindorra.Model.AppSystems.TodayGamesSystem.InDailyTraining = false;
        SceneTransitionSystem.ResetForNewProcess();
    }

    [Fact]
    public async Task Answers_the_server_did_not_take_wait_in_the_offline_queue_and_arrive_with_its_replay()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        // The answers are written straight into the guest record, as the pages would do, because
        // only their delivery is tested here.
        app.App.userData.guest.name = "Ines";
        app.App.userData.guest.SetAge(41);

        // While this static switch is off the update must return false and leave one entry in the
        // queue. It has to be on again before the replay.
        NetHarness.Online = false;
        Assert.False(app.Run(app.Network.ActivateUpdateGuestDataApi()));
        Assert.Equal(1, app.Offline.Count);
        var id = app.App.userData.UserId!;
        // The user row exists already, so a name that is still empty shows that the failed update
        // did not reach the server.
        Assert.Equal("", fixture.Query("SELECT name FROM users WHERE id = $id", ("$id", id)));

        NetHarness.Online = true;
        // The replay sends the queued entry itself: the update is not called again, yet the name
        // arrives and the queue is empty.
        Assert.True(app.Run(app.Offline.TrySendOfflineData()));
        Assert.Equal(0, app.Offline.Count);
        Assert.Equal("Ines", fixture.Query("SELECT name FROM users WHERE id = $id", ("$id", id)));
    }


    static void Tap(AppHarness app, string path)
    {
        app.Host.Tap(path);
        app.Host.Step(2);
    }
}

/// <summary>
/// Starts from the point where the sign-in request has succeeded. AppData built from the assets
/// supplies the game catalogue, and each test decides what the training program holds.
/// </summary>
public class EmptyProgramUploadTests
{
    [Fact]
    public void With_an_empty_program_the_sign_in_still_starts_the_first_game()
    {
        using var rig = new OnboardingRig();
        // The rig registers the two login scenes only, so the game scenes must be added before a
        // game can be launched.
        GameSetup.GameScenes.RegisterAll();
        var upload = rig.Get<LoginUpload>("Questions/Steps/Upload");
        var data = AppData.CreateFromAssets();
        upload.appData = data;
        Assert.Empty(data.trainingProgramData.TrainingProgramGamesData);

        upload.OnCorrectRequest();
        rig.Host.StepUntil(() => SceneManager.ActiveSceneName == LoginUpload.FirstGameScene, 10, "the first game scene");

        Assert.Equal(LoginUpload.FirstGameScene, GameFramework.currentGameData?.scene);
        // The game did not come from the program, so it keeps the Default storage type, while a
        // program game gets TodayProgram as in the theory below.
        Assert.Equal(GameStorageType.Default, GameFramework.currentGameData!.gameStorageType);
        Assert.Equal(UIData.MenuType.FitnessTest, GameFramework.previousMenu);
        Assert.True(Mindorra.Model.AppSystems.TodayGamesSystem.InDailyTraining);
        UploadTests.ForgetTheLaunch();
    }

    /// <summary>
    /// Scenes of the program's entries in order, and the one that must open. The first entry with a
    /// scene wins, whichever game it is: noSuchGame is passed over and dejaVu, the second entry,
    /// opens.
    /// </summary>
    [Theory]
    [InlineData("crazyQuilt,vodEvoraro,dejaVu", "crazyQuilt")]
    [InlineData("dejaVu,vodEvoraro,crazyQuilt", "dejaVu")]
    [InlineData("noSuchGame,dejaVu,vodEvoraro", "dejaVu")]
    public void The_fitness_test_opens_the_scene_of_the_game_it_hands_over(string programScenes, string opened)
    {
        using var rig = new OnboardingRig();
        GameSetup.GameScenes.RegisterAll();
        var upload = rig.Get<LoginUpload>("Questions/Steps/Upload");
        var data = AppData.CreateFromAssets();
        upload.appData = data;
        var catalogue = data.gamesData.EnumerateGames().ToList();
        var order = 0;
        foreach (var scene in programScenes.Split(','))
        {
            // A scene name that the catalogue lacks still gets an entry, so the launch has to skip
            // it by itself. The counter gives the entries orders 0, 1 and 2 as listed.
            var game = catalogue.FirstOrDefault(g => g.scene == scene) ?? Phantom(scene);
            data.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = game, order = order++ });
        }

        upload.OnCorrectRequest();
        rig.Host.StepUntil(() => SceneManager.ActiveSceneName == opened, 10, "the scene " + opened);

        // The current game and the open scene must agree; otherwise the scene would run with
        // another game's data.
        Assert.Equal(opened, GameFramework.currentGameData?.scene);
        Assert.Equal(GameStorageType.TodayProgram, GameFramework.currentGameData!.gameStorageType);
        UploadTests.ForgetTheLaunch();
    }

    // A program entry for a game this build has no scene for.
    static GameData Phantom(string scene)
    {
        var game = GameData.Create(GameType.Memory);
        (game.mainId, game.dataBaseId, game.scene) = ("phantom", "phantom", scene);
        return game;
    }
}
