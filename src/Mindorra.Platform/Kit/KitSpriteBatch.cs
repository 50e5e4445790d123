using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>One copy of a <see cref="KitSpriteBatch"/>'s picture: its centre in the object's space, its size and tint.</summary>
public struct KitBatchItem
{
    public Vector2 Position;
    public float Size;
    public Color Color;
}

/// <summary>
/// Many copies of one picture drawn by one widget (trail dots, markers): each copy has its own place, size and tint,
/// so a scene needs no object per copy. The copies draw in list order, all at the widget's depth.
/// </summary>
public sealed class KitSpriteBatch : Widget
{
    private string _path = "";
    private ITexture? _texture;
    private int _bucket;

    /// <summary>The copies; callers edit the list in place.</summary>
    public readonly List<KitBatchItem> Items = [];

    /// <summary>The picture's asset path.</summary>
    public string PicturePath { get => _path; set { if (_path != value) { _path = value ?? ""; _texture = null; } } }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitSpriteBatch s) return;
        _path = s._path;
        Items.Clear();
        Items.AddRange(s.Items);
    }

    private ITexture? Texture(float size)
    {
        var bucket = (int)MathF.Ceiling(MathF.Max(1f, size) / 16f) * 16;
        if (_texture != null && bucket <= _bucket) return _texture;
        if (_path.Length == 0 || !AssetStore.Exists(_path)) return null;
        _bucket = bucket;
        return _texture = AssetStore.LoadTexture(_path, bucket, bucket);
    }

    internal override void Emit(DrawList list, float alpha)
    {
        if (Items.Count == 0) return;
        var largest = 0f;
        foreach (var item in Items) largest = MathF.Max(largest, item.Size);
        var (_, scale, _, _, _) = Place(new RectF(0, 0, 1, 1));
        var texture = Texture(largest * scale.X);
        if (texture == null) return;
        foreach (var item in Items)
        {
            if (item.Size <= 0f || item.Color.A <= 0f) continue;
            var local = new RectF(item.Position.X - item.Size / 2f, item.Position.Y - item.Size / 2f, item.Size, item.Size);
            EmitQuad(list, texture, local, new RectF(0, 0, 1, 1), item.Color * Color.WithAlpha(alpha));
        }
    }
}
