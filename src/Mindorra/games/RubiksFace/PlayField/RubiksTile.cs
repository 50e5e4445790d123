using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Games.RubiksFace;

/// <summary>
/// One tile of the working grid (or, without drag events, of the target). A drag picks its axis from the first
/// movement, asks the game which tiles move with it, and moves them all along that axis with the finger; a tile that
/// runs past <see cref="extremePosition"/> comes back on the other side. The release hands the moved tiles to the game,
/// which snaps them into slots.
/// </summary>
public sealed class RubiksTile : Behaviour, IKitDragHandler
{
    public struct Point2D
    {
        public int x, y;
        public Point2D(int x, int y) { this.x = x; this.y = y; }
        public override readonly string ToString() => $"({x}, {y})";
    }

    public delegate List<RubiksTile>? OnTileDragged(RubiksTile tile);
    public delegate void OnTileDropped(RubiksTile tile, List<RubiksTile> linked);
    public delegate void OnTileMoved(RubiksTile tile, Vector3 pointer);

    public DragRestriction restriction;
    public bool interactable = true;
    public OnTileDragged? onTileDragged;
    public OnTileDropped? onTileDropped;
    public OnTileMoved? onTileMoved;
    public bool debugMe;
    public Point2D index;
    public KitSprite? _sprite;
    /// <summary>The faint mark of the tile's colour, for players who tell colours apart poorly.</summary>
    public KitSprite? _glyph;
    public BoxHitArea? _hitArea;
    public readonly List<RubiksTile> _linkedTiles = new();
    public float extremePosition = 240f;
    public TweenScale? _tweenScale;
    public Vector3 dragOffset;
    /// <summary>This drag began while the tile took none; it is ignored to its end.</summary>
    private bool _ignoredDrag;
    private bool _dragging;

    public Color color
    {
        get => _sprite?.Color ?? Color.White;
        set { if (_sprite != null) _sprite.Color = value; }
    }

    public List<RubiksTile> GetLinkedTiles => _linkedTiles;

    public bool IsDragging => _dragging;

    public void SetExtreamPosition(float value) => extremePosition = value;

    /// <summary>The colour and its mark.</summary>
    public void Paint(Color colour, string glyph)
    {
        color = colour;
        if (_glyph != null) _glyph.SpriteName = glyph;
    }

    /// <summary>Hit testing on or off (the grid's input gate).</summary>
    public bool TakesTouches
    {
        get => _hitArea is { Enabled: true };
        set { if (_hitArea != null) _hitArea.Enabled = value; }
    }

    protected override void Start()
    {
        _sprite ??= GameObject.GetComponent<KitSprite>();
        _hitArea ??= GameObject.GetComponent<BoxHitArea>();
        if (_tweenScale != null) return;
        _tweenScale = GameObject.AddComponent<TweenScale>();
        _tweenScale.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        _tweenScale.Duration = 0.5f;
        _tweenScale.Style = TweenStyle.Loop;
        _tweenScale.From = Vector3.One;
        _tweenScale.To = new Vector3(0.9f, 0.9f, 1f);
        _tweenScale.Enabled = false;
    }

    /// <summary>The bounce of a solved round, on or off (off puts the tile back to its size).</summary>
    public void Bounce(bool on)
    {
        if (_tweenScale == null) return;
        if (on)
        {
            _tweenScale.ResetToBeginning();
            _tweenScale.PlayForward();
            return;
        }
        _tweenScale.ResetToBeginning();
        _tweenScale.Enabled = false;
        Transform.LocalScale = Vector3.One;
    }

    private static Vector3 Pointer => KitInput.CurrentTouch?.LastWorldPosition ?? Vector3.Zero;

    void IKitDragHandler.OnDragStart()
    {
        _ignoredDrag = !interactable;
        if (_ignoredDrag) return;
        var first = KitInput.CurrentTouch?.Displacement ?? Vector2.Zero;
        restriction = MathF.Abs(first.X) < MathF.Abs(first.Y) ? DragRestriction.Vertical : DragRestriction.Horizontal;
        _linkedTiles.Clear();
        var linked = onTileDragged?.Invoke(this);
        if (linked == null && onTileDragged != null)
        {
            _ignoredDrag = true;
            return;
        }
        if (linked != null) _linkedTiles.AddRange(linked);
        _dragging = true;
        // Offsets from where the finger went down, so the line stays under it once the drag threshold is passed.
        var p = KitInput.CurrentTouch is { } touch ? KitSpace.DesignToWorld(touch.PressPosition) : Pointer;
        foreach (var tile in _linkedTiles) tile.dragOffset = tile.Transform.Position - p;
        dragOffset = Transform.Position - p;
    }

    void IKitDragHandler.OnDrag(Vector2 delta)
    {
        if (_ignoredDrag || !_dragging) return;
        var p = Pointer;
        onTileMoved?.Invoke(this, p);
        if (!interactable) return;
        foreach (var tile in _linkedTiles) tile.OnMove(p, restriction);
        OnMove(p, restriction);
    }

    void IKitDragHandler.OnDragEnd()
    {
        if (_ignoredDrag || !_dragging)
        {
            _ignoredDrag = false;
            return;
        }
        _dragging = false;
        var linked = _linkedTiles.ToList();
        _linkedTiles.Clear();
        onTileDropped?.Invoke(this, linked);
    }

    /// <summary>Follows the pointer along the drag's axis, then wraps past the limit.</summary>
    public void OnMove(Vector3 pointer, DragRestriction axis)
    {
        var at = Transform.Position;
        var target = axis == DragRestriction.Vertical
            ? new Vector3(at.X, pointer.Y + dragOffset.Y, at.Z)
            : new Vector3(pointer.X + dragOffset.X, at.Y, at.Z);
        Transform.Position = target;
        ControllPosition(pointer);
        if (debugMe) Log.Info("Tile drag: " + GameObject.Name + "\nMove: " + target + "\nDrag:  " + Transform.LocalPosition);
    }

    /// <summary>A tile past the wrap limit on one side comes back on the other and keeps following the pointer.</summary>
    public void ControllPosition(Vector3 pointer)
    {
        var local = Transform.LocalPosition;
        var wrap = 2f * extremePosition;
        if (MathF.Abs(local.X) > extremePosition) local.X -= wrap * (local.X >= 0 ? 1f : -1f);
        if (MathF.Abs(local.Y) >= extremePosition) local.Y -= wrap * (local.Y >= 0 ? 1f : -1f);
        Transform.LocalPosition = local;
        dragOffset = Transform.Position - pointer;
    }

    public override string ToString() => GameObject.Name;
}
