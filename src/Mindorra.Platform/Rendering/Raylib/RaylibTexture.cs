using System.Collections.Concurrent;
using Raylib_cs;

namespace Mindorra.Platform.Rendering;

/// <summary>A GPU texture; Width/Height are design pixels, the GPU image may be larger (PixelScale).</summary>
internal sealed class RaylibTexture : ITexture
{
    private readonly ConcurrentQueue<RaylibTexture.Orphan>? _orphans;

    public RaylibTexture(string name, int width, int height, Texture2D gpu, RenderTexture2D? target = null, ConcurrentQueue<Orphan>? orphans = null)
    {
        Name = name; Width = width; Height = height; Gpu = gpu; Target = target; _orphans = orphans;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Texture2D Gpu { get; set; }
    /// <summary>Set for render targets, whose rows are stored bottom-up.</summary>
    public RenderTexture2D? Target { get; }
    public bool Destroyed { get; set; }
    public bool IsOpaque { get; set; }

    /// <summary>The GPU side of a texture nothing holds any more, left for the window's thread to free.</summary>
    internal readonly record struct Orphan(Texture2D Gpu, RenderTexture2D? Target);

    // A texture that nobody holds can never be drawn again: its GPU memory goes back at the window's next frame
    // (the drawing context belongs to that thread, not to the collector's).
    ~RaylibTexture()
    {
        if (!Destroyed) _orphans?.Enqueue(new Orphan(Gpu, Target));
    }
}
