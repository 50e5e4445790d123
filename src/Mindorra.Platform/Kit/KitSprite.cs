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
            EmitRadial(list, texture, local, color);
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

    private static float Wrap(float radians)
    {
        var twoPi = 2f * MathF.PI;
        radians %= twoPi;
        return radians < 0 ? radians + twoPi : radians;
    }

    /// <summary>A radial fill: the picture cut to a pie from twelve o'clock, clockwise (anticlockwise when inverted).</summary>
    private void EmitRadial(DrawList list, ITexture texture, RectF local, Color color)
    {
        var (center, size, rotation, flipX, flipY) = Place(local);
        // Rays from the centre to the rectangle's edge, from twelve o'clock round by the fill's share;
        // the corners the sweep passes are points too, so the pie covers the whole picture at 1.
        var hw = size.X * 0.5f;
        var hh = size.Y * 0.5f;
        var sweep = 2f * MathF.PI * _fillAmount * (InvertFill ? 1f : -1f);
        var angles = new List<float>(56);
        const int segments = 48;
        var steps = Math.Max(1, (int)MathF.Ceiling(segments * _fillAmount));
        for (var i = 0; i <= steps; i++) angles.Add(sweep * i / steps);
        var corner = MathF.Atan2(hh, hw);
        foreach (var phi in new[] { corner, MathF.PI - corner, MathF.PI + corner, 2f * MathF.PI - corner })
        {
            // The corner's offset from twelve o'clock in the sweep's own sense of turning.
            var offset = sweep < 0 ? -Wrap(MathF.PI / 2f - phi) : Wrap(phi - MathF.PI / 2f);
            if (MathF.Abs(offset) < MathF.Abs(sweep)) angles.Add(offset);
        }
        angles.Sort();
        if (sweep < 0) angles.Reverse();
        var sx = flipX ? -1f : 1f;
        var sy = flipY ? -1f : 1f;
        var points = new Vector2[angles.Count + 1];
        points[0] = center;
        for (var i = 0; i < angles.Count; i++)
        {
            var a = MathF.PI / 2f + angles[i];
            var dx = MathF.Cos(a);
            var dy = MathF.Sin(a);
            var reach = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
            points[i + 1] = center + new Vector2(sx * dx * reach, -sy * dy * reach);
        }
        var src = new RectF(0, 0, 1, 1);
        if (flipX) src = src with { X = 1, Width = -1 };
        if (flipY) src = src with { Y = 1, Height = -1 };
        list.Add(new DrawCommand
        {
            Kind = DrawKind.FillPolygon, Points = points, Texture = texture, Source = src,
            Dest = RectF.FromCenter(center, size), Rotation = rotation, Color = color, Tag = Tag,
        });
    }
}
