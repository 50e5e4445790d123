/*
 * Checks the widget gallery twice: once in a headless host, where taps and waits prove that the
 * widgets work, and once in a real window, where two sizes are saved as pictures. Both tests
 * register the scene before loading it. The window test drives the engine itself and borrows a
 * window shared with other test classes, so it has to restore the size and shut the engine down
 * when it ends.
 */
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.UI.Utilities;

namespace Mindorra.Smoke;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the engine,
/// scene manager and screen size are static state.
/// </summary>
[Collection(WindowCollection.Name)]
public class WidgetGalleryTests
{
    private readonly SharedWindow _shared;
    public WidgetGalleryTests(SharedWindow shared) { _shared = shared; }

    /// <summary>
    /// These are compared with whole trimmed texts from the draw list, so a changed caption in the
    /// scene must be changed here too.
    /// </summary>
    private static readonly string[] Shown =
    {
        "Widget gallery", "Colour", "Dip", "Bounce", "Games", "Sound", "Memory", "Recall what you saw a moment ago.",
        "Leave Mindorra?", "Next", "Attention", "First panel", "Week at a glance", "One game in this list: it still fills the view",
    };

    [Fact]
    public void The_widget_gallery_builds_every_widget_and_they_work_without_errors()
    {
        using var host = TestHost.Start();
        WidgetGalleryScene.Register();
        host.LoadScene(WidgetGalleryScene.Name);
        host.Step(30);
        Assert.Empty(host.Errors);
        var texts = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToHashSet();
        foreach (var s in Shown) Assert.Contains(s, texts);

        Assert.False(host.Get("Continue Button").ActiveSelf, "the clip has not played through yet");
        host.StepSeconds(2.5f);
        Assert.True(host.Get("Continue Button").ActiveSelf);

        host.Tap("Segment Language");
        Assert.True(host.Get("Help Language").ActiveSelf);
        Assert.False(host.Get("Help Memory").ActiveSelf);

        host.Tap("Forward Button");
        host.StepSeconds(1f);
        Assert.Same(host.Get<Panel>("Second Panel"), PanelManager.instance!.CurrentPanel);

        // The steps since the clip check began add up to 2.5 + 1 + 4.5 = 8 seconds, time for one
        // or two moves, so index 1 or 2 is accepted.
        var carousel = host.Get<ContentSnapManager>("Carousel Content");
        host.StepSeconds(4.5f);
        Assert.InRange(carousel.GetCenterChildIndex(), 1, 2); // it moved on by itself, one block every 4 s
        Assert.Empty(host.Errors);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_widget_gallery_in_a_window_and_in_a_tall_one_with_its_bars()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        var window = _shared.Window;
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            WidgetGalleryScene.Register();
            SceneManager.LoadScene(WidgetGalleryScene.Name);
            for (var i = 0; i < 200; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(Path.Combine(folder, "widget-gallery.png")), "the screenshot was not saved");

            window.Resize(540, 1170);
            // The window and the device's reported screen are set separately and must agree, or
            // the layout would be worked out for another size than the one drawn.
            DeviceInfo.SetScreen(540, 1170);
            for (var i = 0; i < 20; i++) Engine.Step();
            Assert.True(GameObject.Find("Top Bar")!.ActiveSelf, "a tall screen shows its bars");
            Assert.True(window.SaveScreenshot(Path.Combine(folder, "widget-gallery-tall.png")), "the screenshot was not saved");
        }
        finally
        {
            // Runs after a failed assertion as well, so later tests get the shared window back at
            // 540 by 960 and the asset store with a headless backend.
            window.Resize(540, 960);
            DeviceInfo.SetScreen(540, 960);
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
