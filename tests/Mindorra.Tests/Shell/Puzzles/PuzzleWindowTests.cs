/*
 * Walks the real menu and the puzzle scene in a window and saves a screenshot at each stop. The
 * engine, settings and scene registrations are set up first, then the puzzles tab is opened, then
 * each location is loaded and skipped forward to one riddle of each type. Step advances the engine
 * by frames and Shoot steps before it captures, so animations have time to settle. Apart from the
 * display check, the assertions cover only that a picture was saved; the content is for a person
 * to look at.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Shell.Puzzles;

/// <summary>Screenshots of the puzzles tab and of every location at a riddle of each type, in a real window.</summary>
public class PuzzleWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_puzzles_tab_and_each_location_in_a_window()
    {
        // A missing display fails the test with an instruction instead of passing without any
        // pictures.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Path.Combine(Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory, "puzzle-shots");
        Directory.CreateDirectory(folder);
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            // At a fixed step of 1/60 s the frame counts below are times: 30 frames are half a
            // second.
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#241d45") });
            SettingsStore.DeleteAll();
            var app = new AppData { puzzlesData = PuzzleCatalogue.Load() };
            app.userData.email = UserData.GuestEmail;
            foreach (var l in app.puzzlesData.Locations) l.enabled = true;
            // Gives the first location partial progress, so the tab shows a started location
            // beside untouched ones.
            app.puzzlesData.Locations[0].maxRiddlesSolved = 3;
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            WhoIsScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            HintController.Instance?.CloseHint();
            Step(30);
            HintController.Instance?.CloseHint();
            app.uiData.menuDict[UIData.MenuType.VisualPuzzles].buttonsToOpen[0]!.OnClick.Invoke();
            Step(20);
            // Hints are closed again after each screen change, since one left open would cover the
            // screenshot.
            HintController.Instance?.CloseHint();
            Shoot(window, Path.Combine(folder, "puzzles-tab.png"), 40);
            var list = SceneObject.FindObjectsOfType<Platform.Ui.ScrollRect>().First(s => s.GameObject.Path.StartsWith("Main Menu/VisualPuzzles"));
            list.VerticalNormalizedPosition = 0;
            Shoot(window, Path.Combine(folder, "puzzles-tab-end.png"), 20);

            foreach (var location in app.puzzlesData.Locations)
            {
                // The scene is told which location to show through this static field, so it is set
                // before the load.
                VisualPuzzleLocation.currentPuzzle = location;
                SceneManager.LoadScene(WhoIsScene.Name);
                Step(3);
                var c = SceneObject.FindObjectOfType<VisualPuzzleLocation>()!;
                if (location == app.puzzlesData.Locations[0]) Shoot(window, Path.Combine(folder, "first-visit.png"), 20);
                c.popup!.SetActive(false);
                Shoot(window, Path.Combine(folder, $"location-{location.locationId}-start.png"), 10);
                SceneObject.FindObjectsOfType<Platform.Ui.Button>().First(b => b.GameObject.Name == "Play").OnClick.Invoke();
                foreach (var type in new[] { VisualPuzzleType.Riddle, VisualPuzzleType.HiddenObjects, VisualPuzzleType.HiddenWords })
                {
                    // The search only moves forward, so each location has to hold the three types
                    // in the order of the array. The index is tested first because riddles is not
                    // to be read at 8, the finished state.
                    while (c.currentIndex < 8 && c.riddles[c.currentIndex].Type != type) { c.SkipQuestion(); Step(2); }
                    Step(30);
                    if (type == VisualPuzzleType.HiddenObjects)
                    {
                        var zone = ((HiddenObjectsData)c.riddles[c.currentIndex]).objects[0].AnswerZone;
                        // TryClick is called directly with a picture point, so the matching screen
                        // point is stored by hand first. Both use the centre of the first object's
                        // zone.
                        c.clickListener!.lastClickedRaw = PictureToScreen(c, new Vector2(zone.x + zone.width / 2, zone.y + zone.height / 2));
                        c.TryClick(new Vector2(zone.x + zone.width / 2, zone.y + zone.height / 2));
                        c.ShowHint();
                    }
                    Shoot(window, Path.Combine(folder, $"location-{location.locationId}-{type}.png"), 20);
                    c.HintPanel!.SetActive(false);
                }
            }
            var last = SceneObject.FindObjectOfType<VisualPuzzleLocation>()!;
            while (last.currentIndex < 8) { last.SkipQuestion(); Step(2); }
            Shoot(window, Path.Combine(folder, "finish.png"), 30);
        }
        finally
        {
            // The window is disposed only after this block, so the engine is shut down and the
            // asset store moved to a headless backend while it still exists.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            VisualPuzzleLocation.currentPuzzle = null;
            MenuState.Reset();
        }
    }

    /// <summary>
    /// Turns a picture point, measured down from the top left, into world coordinates, where Y
    /// grows upwards. One scale taken from the height serves both axes, so the picture has to be
    /// shown undistorted. A picture 1000 high drawn from Y 100 to 600 has s = 0.5, and its point
    /// (200, 400) lands at (left + 100, 400).
    /// </summary>
    static Vector2 PictureToScreen(VisualPuzzleLocation c, Vector2 point)
    {
        var rect = c.MainImage!.RectTransform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float left = corners.Min(p => p.X), top = corners.Max(p => p.Y), bottom = corners.Min(p => p.Y);
        float s = (top - bottom) / c.clickListener!.pictureSize.Y;
        return new Vector2(left + point.X * s, top - point.Y * s);
    }

    static void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
    }

    static void Shoot(RaylibBackend window, string path, int frames)
    {
        Step(frames);
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved");
    }
}
