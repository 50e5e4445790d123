using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// The backend of tests and CI: draws nothing, keeps no pixels, but answers every query exactly as
/// the window would at its default size, so layout and hit testing are the same.
/// </summary>
public sealed class HeadlessBackend : IRenderBackend
{
    public static readonly Vector2 DefaultDesignSize = new(540, 960);

    public HeadlessBackend() : this(DefaultDesignSize) { }
    public HeadlessBackend(Vector2 designSize) => DesignSize = designSize;

    public Vector2 DesignSize { get; }
    public Vector2 WindowSize => DesignSize;
    public bool IsHeadless => true;
    public bool CloseRequested => false;
    public float PixelScale => 1f;

    public event Action? PixelScaleChanged { add { } remove { } }

    /// <summary>Frames rendered so far (tests may read it).</summary>
    public int FramesRendered { get; private set; }

    public ITexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
        => CreateTexture(name, width, height, width, height, rgba);

    public ITexture CreateTexture(string name, int width, int height, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' needs a positive size, got {width}×{height}");
        return new HeadlessTexture(name, width, height);
    }

    public void UpdateTexture(ITexture texture, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba) { }

    public void DestroyTexture(ITexture texture) { }

    public ITexture CreateRenderTarget(string name, int width, int height) => CreateTexture(name, width, height, default);

    public void RenderToTexture(ITexture target, DrawList list, Color clear) { }

    public void RenderFrame(DrawList list, Color clear) => FramesRendered++;

    public Vector2 WindowToDesign(Vector2 windowPoint) => windowPoint;

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }

    private sealed record HeadlessTexture(string Name, int Width, int Height) : ITexture;
}
