/*
 * Finishes a guest's daily training against a test server, wipes the app's local copy and checks
 * that starting the menu fetches both the program and the week again. The first half creates the
 * server-side state through network calls; the second half loads the scene and compares records
 * with the drawn week strip.
 */
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;
using Mindorra.Tests.Net;

namespace Mindorra.Tests.Shell;

public class MenuServerTests
{
    [Fact]
    public async Task The_menu_brings_the_program_and_the_week_from_the_server_and_draws_them()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartApp();
        // Reset also makes the menu read the network client's AppData, which is the data the calls
        // below fill.
        MenuState.Reset();
        var network = app.Network;
        Assert.True(app.Run(network.ActivateGuestRequest()));
        Assert.True(app.Run(network.SynchronizeDailyTraining()));
        // ToList iterates over a copy, so the loop holds even if finishing a game changes the
        // program's list.
        foreach (var entry in app.App.trainingProgramData.TrainingProgramGamesData.ToList())
        {
            entry.gameData!.gameStorageType = GameStorageType.TodayProgram;
            app.Run(network.DailyGameFinish(entry.gameData));
        }
        // The app forgets today's marks; the menu start asks the server again.
        app.App.trainingProgramData.ClearTrainingProgramGamesData();
        app.App.trainingCalendarData.Clear();

        MainMenuScene.Register();
        app.Host.LoadScene(MainMenuScene.Name);
        app.Host.Step(2);
        // The refresh was started by the scene; running it to its end here keeps the checks below
        // from racing the server's answer.
        var refresh = app.Host.Get<TrainingCalendarSystem>("TrainingCalendarSystem").Refresh!;
        app.Run(refresh);

        // DayOfWeek counts from Sunday as 0 to Saturday as 6, so on a Wednesday index 3 must be
        // marked.
        int today = (int)DateTime.Now.DayOfWeek;
        Assert.Equal(3, app.App.trainingProgramData.GetTodayGamesCount());
        Assert.True(app.App.trainingProgramData.TrainingProgramGamesData.All(e => e.isComplete));
        Assert.True(app.App.trainingCalendarData.trainingCalendarDaysValue[today]);
        var calendar = app.Host.Get<TrainingCalendar>("Week Strip");
        for (int i = 0; i < 7; i++)
            Assert.Equal(app.App.trainingCalendarData.trainingCalendarDaysValue[i], calendar.trainingCalendarDay[i].toggle!.IsOn);
        Assert.DoesNotContain(app.Host.Errors, _ => true);
        MenuState.Reset();
    }
}
