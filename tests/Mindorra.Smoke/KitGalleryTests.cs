/*
 * Checks the gallery scene in two ways. The first test runs it in a test host and examines the
 * draw commands; the second runs it in the shared window and examines the pixels of the saved
 * screenshot. Both register the scene before loading it and step 30 frames before looking.
 */
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Smoke;

[Collection(WindowCollection.Name)]
public class KitGalleryTests
{
    private readonly SharedWindow _shared;
    public KitGalleryTests(SharedWindow shared) { _shared = shared; }

    [Fact]
    public void The_kit_gallery_builds_and_draws_every_widget_kind_without_errors()
    {
        using var host = TestHost.Start();
        KitGalleryScene.Register();
        host.LoadScene(KitGalleryScene.Name);
        host.Step(30);
        Assert.Empty(host.Errors);
        var commands = host.LastDrawList.Commands;
        var texts = commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToHashSet();
        // "16" is the label of the last active grid child, so finding it shows that the grid was
        // drawn to its end.
        foreach (var s in new[] { "Widget kit gallery", "Grid", "colour", "bold", "italic", "Outline", "Shadow", "65%", "16", "drag a copy" })
            Assert.True(texts.Contains(s), $"\"{s}\" not drawn; drawn: {string.Join(" | ", texts)}");
        Assert.DoesNotContain("17", texts); // the inactive grid child takes no cell and is not drawn
        Assert.Contains(commands, c => c.Kind == DrawKind.FillPolygon && c.Texture != null); // the radial fill
        Assert.Contains(commands, c => c.Kind == DrawKind.PushClip);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_kit_gallery_in_a_window_saves_its_screenshot()
    {
        // Without a display the test fails with a hint instead of passing unnoticed.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var shot = Environment.GetEnvironmentVariable("MINDORRA_KIT_GALLERY_SHOT") ?? Path.Combine(AppContext.BaseDirectory, "kit-gallery.png");
        var window = _shared.Window;
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#eef1f8") });
            KitGalleryScene.Register();
            SceneManager.LoadScene(KitGalleryScene.Name);
            for (var i = 0; i < 30; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(shot), "the screenshot was not saved");
            Console.WriteLine($"kit gallery screenshot: {shot}");
            var picture = PictureDecoder.DecodeFile(shot);
            var colours = new HashSet<int>();
            // Packs red, green and blue into one integer and leaves out alpha, the fourth byte of
            // each pixel. A blank screen would give a single colour, far below the 500 asked for
            // next.
            for (var i = 0; i < picture.Rgba.Length; i += 4) colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
            Assert.True(colours.Count > 500, $"only {colours.Count} colours in the kit gallery");
        }
        finally
        {
            // Runs even when a check fails: the engine is stopped first, then the asset store goes
            // back to a headless backend so that later tests do not create textures through this
            // window.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
