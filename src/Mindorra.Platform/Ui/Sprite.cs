using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>A picture for UI images: a texture, the part of it to show (pixels) and the nine-slice borders (left, bottom, right, top).</summary>
public sealed class Sprite
{
    public ITexture Texture { get; }
    public RectF Rect { get; }
    public Vector4 Border { get; }
    public string Name { get; }

    public Sprite(ITexture texture, RectF? rect = null, Vector4 border = default, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect ?? new RectF(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = name ?? texture.Name;
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The sprite's area of its texture in 0..1 texture coordinates (v down).</summary>
    public RectF Uv => Texture.Width <= 0 || Texture.Height <= 0 ? new RectF(0, 0, 1, 1)
        : new RectF(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>A sprite of a whole picture from the assets (SVG rasterized at the given size).</summary>
    public static Sprite Load(string relativePath, int pixelWidth = 0, int pixelHeight = 0, Vector4 border = default)
        => new(AssetStore.LoadTexture(relativePath, pixelWidth, pixelHeight), null, border, Path.GetFileNameWithoutExtension(relativePath));

    /// <summary>
    /// <see cref="Load"/> with the picture read and drawn on a worker: only the texture is made on the main thread (which
    /// the task resumes on), so the frame that asks for it does not wait for the drawing. The picture read is kept.
    /// </summary>
    public static async Task<Sprite> LoadAsync(string relativePath, int pixelWidth = 0, int pixelHeight = 0) =>
        new(await AssetStore.LoadTextureAsync(relativePath, pixelWidth, pixelHeight, keepRead: true), null, default, Path.GetFileNameWithoutExtension(relativePath));

    public override string ToString() => Name;
}
