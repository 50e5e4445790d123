using Raylib_cs;

namespace Mindorra.Platform.Rendering;

/// <summary>A GPU texture; Width/Height are design pixels, the GPU image may be larger (PixelScale).</summary>
internal sealed class RaylibTexture : ITexture
{
    public RaylibTexture(string name, int width, int height, Texture2D gpu, RenderTexture2D? target = null)
    {
        Name = name; Width = width; Height = height; Gpu = gpu; Target = target;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Texture2D Gpu { get; set; }
    /// <summary>Set for render targets, whose rows are stored bottom-up.</summary>
    public RenderTexture2D? Target { get; }
    public bool Destroyed { get; set; }
    public bool IsOpaque { get; set; }
}
