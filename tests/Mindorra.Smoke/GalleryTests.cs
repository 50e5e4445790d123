/*
 * Checks the control gallery scene in two ways. One test runs it in a TestHost and reads the last
 * draw list, the error list and the focus; the other runs it in the shared real window and counts
 * colours in the saved screenshot. Both register the scene before loading it and step 30 frames
 * before looking.
 */
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Smoke;

[Collection(WindowCollection.Name)]
public class GalleryTests
{
    private readonly SharedWindow _shared;
    public GalleryTests(SharedWindow shared) { _shared = shared; }

    /// <summary>
    /// Each entry must equal a whole drawn text after trimming, so a label changed in the gallery
    /// has to change here too.
    /// </summary>
    private static readonly string[] Shown =
    {
        "Control gallery", "Play", "Details", "Locked", "Tue", "Alex", "••••••••", "Day 5 of 7", "750", "Memory", "Daily program", "Console", "Send log", "PM",
    };

    [Fact]
    public void The_gallery_builds_and_draws_every_control_without_errors()
    {
        using var host = TestHost.Start();
        GalleryScene.Register();
        host.LoadScene(GalleryScene.Name);
        host.Step(30);
        Assert.Empty(host.Errors);
        var texts = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToHashSet();
        foreach (var s in Shown) Assert.Contains(s, texts);
        Assert.True(host.Get<InputField>("NameField").IsFocused);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_gallery_in_a_window_saves_its_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var shot = Environment.GetEnvironmentVariable("MINDORRA_GALLERY_SHOT") ?? Path.Combine(AppContext.BaseDirectory, "gallery.png");
        var window = _shared.Window;
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = GalleryBuilder.Page });
            GalleryScene.Register();
            SceneManager.LoadScene(GalleryScene.Name);
            for (var i = 0; i < 30; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(shot), "the screenshot was not saved");
            Console.WriteLine($"gallery screenshot: {shot}");
            var picture = PictureDecoder.DecodeFile(shot);
            var colours = new HashSet<int>();
            // Four bytes make a pixel; alpha is skipped and the rest packed into one int, so 255,
            // 0, 0 becomes 0xFF0000.
            for (var i = 0; i < picture.Rgba.Length; i += 4) colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
            // A blank or nearly flat picture fails here even though it was saved.
            Assert.True(colours.Count > 500, $"only {colours.Count} colours in the gallery");
        }
        finally
        {
            // Runs after a failed assertion too, so the engine does not stay started on the window
            // other tests share.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
