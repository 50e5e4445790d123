using System.Diagnostics;
using Mindorra.EnvironmentAPI;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using Xunit.Abstractions;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Tests.EndToEnd;

/// <summary>
/// The first session's road in a real window, a numbered screenshot of every screen on the way: the same steps as the
/// headless road, after a first start that finds the server away (the offline pop-up), with a look round the menu and one pause.
/// </summary>
public class RoadWindowTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Window")]
    public async Task The_first_session_in_a_window_leaves_a_screenshot_of_every_screen()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Path.Combine(Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory, "road-shots");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        output.WriteLine("road screenshots: " + folder);
        var clock = Stopwatch.StartNew();

        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false, environment: "prod");
        // The very first start finds no server. Stopped before the window opens: its drawing context belongs to the
        // thread that opens it, and no await may move the test to another thread while it is open.
        await fixture.StopAsync();
        using var window = new ShotWindow(drawEvery: 30);
        var shots = new List<string>();
        var layout = new List<string>();
        AppHarness? current = null;
        Shot = name =>
        {
            current!.Host.Step(12); // colour fades of what was just tapped or typed settle
            var path = Path.Combine(folder, $"{shots.Count + 1:00}-{name}.png");
            Assert.True(window.Shoot(path), "the screenshot " + name + " was not saved");
            shots.Add(path);
            layout.AddRange(LayoutCheck.Run(Engine.LastDrawList).Select(p => $"{Path.GetFileNameWithoutExtension(path)}: {p}"));
        };
        try
        {
            // The offline pop-up holds the app on its first screen until the connection is back and the player taps its button.
            using var app = Launch(fixture, Path.Combine(fixture.Dir, "app"), window);
            current = app;
            app.RunUntil(() => OfflineManager.Instance?.IsPopupShown == true, "the offline pop-up");
            app.Host.Step(40);
            Shot("offline-at-the-first-start");
            app.Host.Await(fixture.RestartAsync(), "the server to come back");
            EnvironmentProvider.serverUrl = fixture.Server.BaseUrl;
            app.Host.Tap(OfflineManager.Instance!.RetryButton!.GameObject);

            ToOnboarding(app);
            AnswerOnboarding(app);
            var panel = PlayFitnessTest(app);
            ToMenuAfterFitnessTest(app, panel);
            LookRoundTheMenu(app);
            var (entry, result) = PlayNextDaysFirstGame(app, fixture);
            Assert.True(entry.isComplete);
            LeaveWithGamesLeft(app, result);
            app.Host.Step(60);
            Shot("menu-after-the-program-game");
            LookAtTheProgramSheet(app, "menu-program-sheet-one-game-done");
        }
        finally
        {
            Shot = null;
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }

        output.WriteLine($"{shots.Count} screenshots in {clock.Elapsed.TotalSeconds:0.0} s, {window.FramesPainted} frames painted between them");
        Assert.All(shots, path => Assert.True(new FileInfo(path).Length > 10_000, path + " looks empty"));
        Assert.True(layout.Count == 0, "the layout check found:\n" + string.Join("\n", layout));
    }
}
