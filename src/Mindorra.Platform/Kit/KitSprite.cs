using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

public enum FillDirection
{
    None,
    /// <summary>Fills from the left (from the right when inverted).</summary>
    Horizontal,
    /// <summary>Fills from the bottom (from the top when inverted).</summary>
    Vertical,
    /// <summary>Fills clockwise from twelve o'clock (anticlockwise when inverted).</summary>
    Radial360,
}

/// <summary>
/// A picture from a picture set (an asset folder) chosen by name; the name may change at any time.
/// It can show only a share of itself: a horizontal, vertical or radial fill.
/// </summary>
public class KitSprite : Widget, IFillTarget
{
    private static readonly Dictionary<(string, string), string?> PathCache = new();
    private static readonly HashSet<string> Reported = new();

    private string _atlas = "";
    private string _spriteName = "";
    private float _fillAmount = 1f;
    private ITexture? _texture;
    private (int W, int H) _textureBucket;

    /// <summary>The picture set: an asset folder such as "games/Puffer/sprites".</summary>
    public string Atlas { get => _atlas; set { if (_atlas != value) { _atlas = value ?? ""; _texture = null; } } }

    /// <summary>The picture's file name in the set, without extension.</summary>
    public string SpriteName { get => _spriteName; set { if (_spriteName != value) { _spriteName = value ?? ""; _texture = null; } } }

    /// <summary>A texture set directly, used instead of the picture set.</summary>
    public ITexture? Texture { get; set; }

    public FillDirection FillDirection { get; set; }
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    public bool InvertFill { get; set; }

    /// <summary>True when the current name resolves to a picture.</summary>
    public bool HasPicture => Texture != null || ResolvePath() != null;

    public override void MakePixelPerfect()
    {
        var path = ResolvePath();
        if (path == null) return;
        var (w, h) = AssetStore.PictureSize(path);
        Size = new Vector2(w, h);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitSprite s) return;
        _atlas = s._atlas;
        _spriteName = s._spriteName;
        _fillAmount = s._fillAmount;
        Texture = s.Texture;
        FillDirection = s.FillDirection;
        InvertFill = s.InvertFill;
    }

    private string? ResolvePath()
    {
        if (_spriteName.Length == 0) return null;
        var key = (_atlas, _spriteName);
        if (PathCache.TryGetValue(key, out var path)) return path;
        path = null;
        foreach (var ext in new[] { ".svg", ".png", ".jpg" })
        {
            var candidate = _atlas.Length == 0 ? _spriteName + ext : $"{_atlas}/{_spriteName}{ext}";
            if (AssetStore.Exists(candidate)) { path = candidate; break; }
        }
        PathCache[key] = path;
        if (path == null && Reported.Add($"{_atlas}/{_spriteName}"))
            Log.Warning($"Kit sprite: no picture '{_spriteName}' in '{_atlas}'");
        return path;
    }

    private ITexture? CurrentTexture(Vector2 drawnSize)
    {
        if (Texture != null) return Texture;
        // Pictures are rasterized in 16-pixel steps of their drawn size, so a size tween makes few rasters.
        var bucket = ((int)MathF.Ceiling(MathF.Max(1f, drawnSize.X) / 16f) * 16, (int)MathF.Ceiling(MathF.Max(1f, drawnSize.Y) / 16f) * 16);
        if (_texture != null && bucket == _textureBucket) return _texture;
        var path = ResolvePath();
        if (path == null) return null;
        _textureBucket = bucket;
        _texture = AssetStore.LoadTexture(path, bucket.Item1, bucket.Item2);
        return _texture;
    }

    internal override void Emit(DrawList list, float alpha)
    {
        if (FillDirection != FillDirection.None && _fillAmount <= 0f) return;
        var local = LocalRect;
        var (_, fullSize, _, _, _) = Place(local);
        var texture = CurrentTexture(fullSize);
        if (texture == null) return;
        var color = Color.WithAlpha(alpha);

        if (FillDirection == FillDirection.Radial360 && _fillAmount < 1f)
        {
            EmitRadial(list, local, color);
            return;
        }

        var src = new RectF(0, 0, 1, 1);
        if (FillDirection == FillDirection.Horizontal && _fillAmount < 1f)
        {
            var w = local.Width * _fillAmount;
            local = InvertFill ? local with { X = local.Right - w, Width = w } : local with { Width = w };
            src = InvertFill ? new RectF(1 - _fillAmount, 0, _fillAmount, 1) : new RectF(0, 0, _fillAmount, 1);
        }
        else if (FillDirection == FillDirection.Vertical && _fillAmount < 1f)
        {
            var h = local.Height * _fillAmount;
            // Local space is y-up while texture rows run downwards.
            local = InvertFill ? local with { Y = local.Bottom - h, Height = h } : local with { Height = h };
            src = InvertFill ? new RectF(0, 0, 1, _fillAmount) : new RectF(0, 1 - _fillAmount, 1, _fillAmount);
        }

        EmitQuad(list, texture, local, src, color);
    }

    /// <summary>A radial fill is drawn as a pie of the tint colour over the sprite's ellipse.</summary>
    private void EmitRadial(DrawList list, RectF local, Color color)
    {
        const int segments = 48;
        var n = Math.Max(2, (int)MathF.Ceiling(segments * _fillAmount) + 1);
        var points = new Vector2[n + 1];
        var cx = local.X + local.Width * 0.5f;
        var cy = local.Y + local.Height * 0.5f;
        points[0] = KitSpace.WorldToDesign(Transform.TransformPoint(new Vector3(cx, cy, 0)));
        var sweep = 2f * MathF.PI * _fillAmount * (InvertFill ? 1f : -1f);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI / 2f + sweep * i / (n - 1);
            var p = new Vector3(cx + MathF.Cos(a) * local.Width * 0.5f, cy + MathF.Sin(a) * local.Height * 0.5f, 0);
            points[i + 1] = KitSpace.WorldToDesign(Transform.TransformPoint(p));
        }
        list.Add(new DrawCommand { Kind = DrawKind.FillPolygon, Points = points, Color = color, Tag = Tag });
    }
}
