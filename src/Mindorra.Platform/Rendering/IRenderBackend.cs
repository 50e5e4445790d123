using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Where a frame's draw list goes: a real window (Raylib) or nowhere (headless). Both answer the
/// same queries, so layout and hit testing behave the same in tests and in the window.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>The design-space size the app lays out in (540×960 by default).</summary>
    Vector2 DesignSize { get; }
    /// <summary>The window's client size in real pixels (equals DesignSize headless).</summary>
    Vector2 WindowSize { get; }
    bool IsHeadless { get; }
    bool CloseRequested { get; }

    /// <summary>
    /// Real pixels per design pixel that pictures are rasterized at so they stay crisp in the window
    /// (1 headless). Texture sizes and every layout query stay in design pixels whatever this is.
    /// </summary>
    float PixelScale { get; }

    /// <summary>Raised when PixelScale changes (the window was resized and has settled); pictures re-rasterize.</summary>
    event Action? PixelScaleChanged;

    /// <summary>Turns an RGBA8 pixel buffer into a texture (GPU upload in the window, size-only headless).</summary>
    ITexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>
    /// A texture whose design size (width × height) differs from its pixel buffer
    /// (pixelWidth × pixelHeight): pictures rasterized at PixelScale.
    /// </summary>
    ITexture CreateTexture(string name, int width, int height, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces a texture's pixels (same design size, new pixel buffer).</summary>
    void UpdateTexture(ITexture texture, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba);

    void DestroyTexture(ITexture texture);

    /// <summary>An offscreen picture of width × height design pixels that RenderToTexture draws into.</summary>
    ITexture CreateRenderTarget(string name, int width, int height);

    /// <summary>Draws a list into a render target (its top-left is design point 0,0).</summary>
    void RenderToTexture(ITexture target, DrawList list, Color clear);

    /// <summary>Draws one frame: clear, execute every command, present.</summary>
    void RenderFrame(DrawList list, Color clear);

    /// <summary>
    /// Takes the window's new events without drawing: for a frame that would paint what is already on
    /// screen, and while the loop waits for something to change. Nothing to take headless.
    /// </summary>
    void PollEvents() { }

    /// <summary>Counts changes to what textures show (uploads, replaced pixels, render-target draws), so an
    /// unchanged draw list can still tell that its pictures changed.</summary>
    long ContentVersion => 0;

    /// <summary>True while the backend itself needs frames to run (a resized window settling on its new scale).</summary>
    bool NeedsFrames => false;

    /// <summary>A scene closed: textures nothing holds any more may be freed soon (a window's GPU memory).</summary>
    void ReleaseUnusedSoon() { }

    /// <summary>Maps a point in window pixels to design space (letter-boxing undone); identity headless.</summary>
    Vector2 WindowToDesign(Vector2 windowPoint);

    /// <summary>Saves what the last frame showed as PNG; false when the backend cannot (headless).</summary>
    bool SaveScreenshot(string path);
}
