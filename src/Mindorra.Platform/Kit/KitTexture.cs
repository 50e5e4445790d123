using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A whole texture stretched over the widget, or tiled: a <see cref="UvRect"/> wider or taller than
/// one repeats the picture that many times.
/// </summary>
public class KitTexture : Widget
{
    private string _path = "";
    private ITexture? _loaded;

    public ITexture? Texture { get; set; }

    /// <summary>An asset path to load the texture from, used when <see cref="Texture"/> is not set.</summary>
    public string TexturePath { get => _path; set { if (_path != value) { _path = value ?? ""; _loaded = null; } } }

    /// <summary>The part of the texture shown, in texture units (x, y from the top-left, 1 = one copy).</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    public ITexture? CurrentTexture
    {
        get
        {
            if (Texture != null) return Texture;
            if (_path.Length == 0) return null;
            return _loaded ??= AssetStore.LoadTexture(_path);
        }
    }

    public override void MakePixelPerfect()
    {
        var t = CurrentTexture;
        if (t != null) Size = new Vector2(t.Width, t.Height);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitTexture s) return;
        Texture = s.Texture;
        _path = s._path;
        UvRect = s.UvRect;
    }

    internal override void Emit(DrawList list, float alpha)
    {
        var texture = CurrentTexture;
        if (texture == null) return;
        var color = Color.WithAlpha(alpha);
        var uv = UvRect;
        var local = LocalRect;
        if (uv.Width <= 0 || uv.Height <= 0) return;

        // One quad per whole or partial tile; each quad maps to the matching part of the picture.
        var tileW = local.Width / uv.Width;
        var tileH = local.Height / uv.Height;
        for (var v0 = uv.Y; v0 < uv.Bottom - 1e-4f; v0 = MathF.Floor(v0 + 1f + 1e-4f))
        {
            var v1 = MathF.Min(uv.Bottom, MathF.Floor(v0 + 1e-4f) + 1f);
            for (var u0 = uv.X; u0 < uv.Right - 1e-4f; u0 = MathF.Floor(u0 + 1f + 1e-4f))
            {
                var u1 = MathF.Min(uv.Right, MathF.Floor(u0 + 1e-4f) + 1f);
                var piece = new RectF(local.X + (u0 - uv.X) * tileW, local.Bottom - (v1 - uv.Y) * tileH, (u1 - u0) * tileW, (v1 - v0) * tileH);
                var fu = u0 - MathF.Floor(u0 + 1e-4f);
                var fv = v0 - MathF.Floor(v0 + 1e-4f);
                EmitQuad(list, texture, piece, new RectF(fu, fv, u1 - u0, v1 - v0), color);
            }
        }
    }
}
