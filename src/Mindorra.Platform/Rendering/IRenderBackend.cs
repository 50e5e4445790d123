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

    /// <summary>Turns an RGBA8 pixel buffer into a texture (GPU upload in the window, size-only headless).</summary>
    ITexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba);
    void DestroyTexture(ITexture texture);

    /// <summary>Draws one frame: clear, execute every command, present.</summary>
    void RenderFrame(DrawList list, Color clear);

    /// <summary>Saves what the last frame showed as PNG; false when the backend cannot (headless).</summary>
    bool SaveScreenshot(string path);
}
