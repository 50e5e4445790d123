using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Tests.Net;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Tests.EndToEnd;

[Trait("Category", "EndToEnd")]
public class FirstSessionRoadTests
{
    [Fact]
    public async Task A_new_user_goes_from_the_first_start_through_the_fitness_test_to_the_menu_and_a_program_game_of_the_next_day()
    {
        // The catalogue as shipped: only the games that are built are playable, so the server picks among them.
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        using var app = Launch(fixture, dataDir);

        ToOnboarding(app);
        var user = Records.userData.UserId!;
        Assert.Equal(1L, fixture.CountFor("SELECT COUNT(*) FROM users WHERE id = $u", user));

        AnswerOnboarding(app);
        var program = Records.trainingProgramData;
        Assert.True(program.isFitnessTest);
        Assert.Equal(["crazyQuilt", "dejaVu", "vodEvoraro"], program.TrainingProgramGamesData.Select(e => e.gameData!.scene!).Order());

        var played = new List<string>();
        var panel = PlayFitnessTest(app, game => played.Add(ActiveScene));
        Assert.Equal(program.TrainingProgramGamesData.Select(e => e.gameData!.scene!), played);
        Assert.True(program.IsFitnessTestCompleted);
        // Its first game said what the three games are for.
        Assert.True(HintController.Instance!.WasShown(Hints.NewStart), "the fitness test began without its \"Let's Start!\" word");
        Assert.Equal("Fitness test complete!", panel.finishTitleText!.Value);
        Assert.Equal(3L, fixture.CountFor("SELECT COUNT(DISTINCT game_id) FROM plays WHERE user_id = $u", user));
        Assert.Equal(3L, fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user));
        Assert.Equal("Robin", fixture.Query("SELECT name FROM users WHERE id = $u", ("$u", user)));

        // The menu: today's program (the three fitness games, all complete) and the week strip with today marked.
        ToMenuAfterFitnessTest(app, panel);
        Assert.True(Records.trainingCalendarData.trainingCalendarDaysValue[(int)DateTime.Now.DayOfWeek]);
        Assert.Equal(3, Records.trainingProgramData.GetTodayGamesCount());
        Assert.All(Records.trainingProgramData.TrainingProgramGamesData, e => Assert.True(e.isComplete));
        // The reminder question greets the new user after the hint of the screen; "Not now" puts it away.
        const string question = "Permission/Permission View";
        app.RunUntil(() => app.Host.Find(question)?.ActiveSelf == true, "the reminder question");
        CloseHint(app);
        Assert.False(app.Host.Find(question)!.ActiveSelf, "the reminder question put away");

        // The next day brings a program of the playable games; its first game is played and comes back complete.
        var (entry, result) = PlayNextDaysFirstGame(app, fixture);
        Assert.False(program.isFitnessTest);
        Assert.InRange(program.TrainingProgramGamesData.Count, 2, 5);
        Assert.True(entry.isComplete);
        Assert.Equal(4L, fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user));
        Assert.Equal(1L, fixture.CountFor("SELECT COUNT(*) FROM daily_program_games WHERE user_id = $u AND completed = 1 AND game_order = " + entry.order +
                               " AND local_day = (SELECT MAX(local_day) FROM daily_programs WHERE user_id = $u)", user));

        // Leaving for the menu with games left asks first; giving up goes to the menu.
        LeaveWithGamesLeft(app, result);
        Assert.DoesNotContain(app.Host.Errors, e => !e.Message.Contains("Asset Bundles"));

        // Not one line of the whole road, in the log or in any log file the app wrote, names who the player is.
        var birthday = Records.userData.guest.birthday;
        var personal = new[] { user, "Robin", birthday.ToString("yyyy-MM-dd"), birthday.ToString("o") };
        var files = Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories).Where(f => f.EndsWith(".log") || f.EndsWith(".txt")).ToList();
        Assert.Contains(files, f => f.EndsWith("analytics.log"));
        var lines = app.Host.Logged.Select(l => l.Message).Concat(files.SelectMany(File.ReadLines)).ToList();
        Assert.True(lines.Count > 500, "the road logged " + lines.Count + " lines");
        Assert.All(personal, value => Assert.DoesNotContain(lines, l => l.Contains(value, StringComparison.Ordinal)));
    }
}
