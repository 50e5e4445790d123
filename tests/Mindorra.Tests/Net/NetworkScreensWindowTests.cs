/*
 * Draws the offline pop-up, update panel, spinner and start-up note in a real window and saves a
 * picture of each. The engine runs on a window backend, and each state is set by hand, then
 * stepped and saved by Shoot. What the pictures look like is not compared; the test fails if a
 * screenshot cannot be saved or the spinner is not spinning.
 */
using Mindorra.DefaultNamespace.View;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Tests.Net;

public class NetworkScreensWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_offline_pop_up_the_update_panel_and_the_spinner_in_a_window()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#eef1f8") });
            var go = new GameObject("Network");
            var offline = go.AddComponent<OfflineManager>();
            var spinner = NetworkScreens.BuildNetworkView(go.Transform);

            // The result is discarded instead of awaited, because frames advance here only when
            // Shoot steps them.
            _ = offline.Show();
            Shoot(window, Path.Combine(folder, "offline-popup.png"));
            offline.Close();
            offline.UpdatePanel!.SetActive(true);
            Shoot(window, Path.Combine(folder, "update-panel.png"));
            offline.UpdatePanel.SetActive(false);
            spinner.Activate();
            Shoot(window, Path.Combine(folder, "network-view.png"));
            Assert.True(spinner.IsSpinning);
            spinner.Deactivate();

            // The splash as a start-up that waits long shows it.
            var splash = StartupSplash.Build();
            var note = splash.GameObject.GetComponent<StartupWaitingNote>()!;
            // The note's own component is switched off so that its updates do not undo the state
            // forced on the next line.
            note.Enabled = false;
            note.note!.SetActive(true);
            Shoot(window, Path.Combine(folder, "startup-waiting.png"));
        }
        finally
        {
            Engine.Shutdown();
            // The asset store is shared, so it goes back to a headless backend before the window
            // is disposed; tests that run later would otherwise meet a closed window.
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }

    static void Shoot(RaylibBackend window, string path)
    {
        // Twenty frames of 1/60 s give the layout and any animation a third of a second before the
        // picture is taken.
        for (var i = 0; i < 20; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved");
    }
}
