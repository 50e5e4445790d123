using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>Receives the notice that its object's rectangle changed size.</summary>
public interface IRectSizeChangedHandler { void OnRectTransformDimensionsChange(); }

/// <summary>
/// The rectangle of a UI object, placed relative to its parent's rectangle by anchors (fractions of the
/// parent), a pivot (fraction of itself), an anchored position and a size delta. It lives beside the
/// object's placement: the local position is kept equal to the anchor
/// reference point plus the anchored position, so moving the transform (a tween, for example) moves the
/// rectangle too. Adding it to an object replaces the object's plain transform. UI space is y-up.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left, Right, Top, Bottom }

    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private Vector2 _lastWritten, _lastAnchorRef, _size = new(-1, -1);
    private bool _resolved;
    private readonly List<UiBehaviour> _parts = new(2);
    [NonSerialized] private bool _partsScanned;

    /// <summary>The UI components of this object (found once, then kept up to date as they register).</summary>
    internal List<UiBehaviour> Parts
    {
        get
        {
            if (!_partsScanned && GameObject is { } go)
            {
                // A rectangle that replaced an earlier one picks up the parts already on the object.
                _partsScanned = true;
                foreach (var c in go.Components)
                    if (c is UiBehaviour ub && !_parts.Contains(ub)) _parts.Add(ub);
            }
            return _parts;
        }
    }

    /// <summary>Raised after the rectangle's size changed (the new rectangle is already in place).</summary>
    public event Action<RectTransform>? SizeChanged;

    /// <summary>Gets the object's rectangle, adding one when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.Transform as RectTransform ?? go.AddComponent<RectTransform>();

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Apply(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Apply(); } }
    public Vector2 AnchoredPosition { get { Sync(); return _anchoredPosition; } set { Sync(); _anchoredPosition = value; Apply(); } }

    /// <summary>Bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            Sync();
            var d = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            Sync();
            var d = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in its own local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            Sync();
            return new Rect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        }
    }

    /// <summary>The rectangle as last resolved, without bringing it up to date (the canvas walk resolves first).</summary>
    internal Rect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, MathF.Max(0, _size.X), MathF.Max(0, _size.Y));

    public Vector2 Size => Rect.Size;
    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The parent's rectangle, or null at the root of a UI tree.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Sets the size along one axis, keeping the anchors (the size grows around the pivot).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var sd = SizeDelta;
        var i = (int)axis;
        var span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        SizeDelta = sd;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        Sync();
        if (axis == 0) { _anchorMin.X = anchor; _anchorMax.X = anchor; _sizeDelta.X = size; _anchoredPosition.X = end ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X; }
        else { _anchorMin.Y = anchor; _anchorMax.Y = anchor; _sizeDelta.Y = size; _anchoredPosition.Y = end ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y; }
        Apply();
    }

    /// <summary>Stretches across the whole parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left, bottom) * (Vector2.One - _pivot) - new Vector2(right, top) * _pivot;
        Apply();
    }

    /// <summary>The four corners in world (screen) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = To3(Vector2.Transform(new Vector2(r.XMin, r.YMin), m));
        corners[1] = To3(Vector2.Transform(new Vector2(r.XMin, r.YMax), m));
        corners[2] = To3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m));
        corners[3] = To3(Vector2.Transform(new Vector2(r.XMax, r.YMin), m));
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = Rect;
        corners[0] = new(r.XMin, r.YMin, 0); corners[1] = new(r.XMin, r.YMax, 0);
        corners[2] = new(r.XMax, r.YMax, 0); corners[3] = new(r.XMax, r.YMin, 0);
    }

    /// <summary>Local (pivot-origin) point to world (screen, y-up) point.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World (screen, y-up) point to local point; false when the rectangle is collapsed (zero scale).</summary>
    public bool WorldToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>The 2-D affine map from this rectangle's local space to screen space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Sync();
            var m = LocalMatrix(this);
            for (var t = Parent as RectTransform; t is not null; t = t.Parent as RectTransform) m *= LocalMatrix(t);
            return m;
        }
    }

    internal static Matrix3x2 LocalMatrix(Transform t)
    {
        var p = t.LocalPosition;
        var s = t.LocalScale;
        var q = t.LocalRotation;
        // Rotation about the view axis only: UI rectangles stay in the screen plane.
        var angle = 2f * MathF.Atan2(q.Z, q.W);
        if (q.X == 0 && q.Y == 0 && q.Z == 0)
            return new Matrix3x2(s.X, 0, 0, s.Y, p.X, p.Y);
        var c = MathF.Cos(angle); var sn = MathF.Sin(angle);
        return new Matrix3x2(c * s.X, sn * s.X, -sn * s.Y, c * s.Y, p.X, p.Y);
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0);

    /// <summary>Brings the rectangle up to date with its parent's current rectangle.</summary>
    private void Sync()
    {
        var parent = ParentRect;
        Resolve(parent?.Rect ?? Rect.Zero);
    }

    private void Apply() => Resolve(ParentRect?.Rect ?? Rect.Zero);

    /// <summary>
    /// Places the rectangle inside its parent's rectangle (in the parent's local space): adopts a move made
    /// through the transform, computes the size, writes the transform's local position and reports a size change.
    /// </summary>
    internal void Resolve(in Rect parentRect)
    {
        var t = this;
        var lp = t.LocalPosition;
        if (_resolved && (lp.X != _lastWritten.X || lp.Y != _lastWritten.Y))
            _anchoredPosition = new Vector2(lp.X, lp.Y) - _lastAnchorRef;

        var ps = parentRect.Size;
        var size = ps * (_anchorMax - _anchorMin) + _sizeDelta;
        var anchorRef = parentRect.Min + ps * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var want = anchorRef + _anchoredPosition;
        if (lp.X != want.X || lp.Y != want.Y) t.LocalPosition = new Vector3(want.X, want.Y, lp.Z);
        _lastWritten = want;
        _lastAnchorRef = anchorRef;
        _resolved = true;
        if (size != _size)
        {
            var first = _size.X < 0;
            _size = size;
            if (!first) NotifySizeChanged();
        }
    }

    private void NotifySizeChanged()
    {
        SizeChanged?.Invoke(this);
        foreach (var p in Parts.ToArray())
            if (p is IRectSizeChangedHandler h)
            {
                try { h.OnRectTransformDimensionsChange(); }
                catch (Exception e) { Logging.Log.Exception(e); }
            }
    }

    /// <summary>
    /// Lets a layout controller place the rectangle along one axis from the parent's top-left corner
    /// (anchors at the top-left), without resolving the whole chain; the next walk resolves it.
    /// </summary>
    internal void SetDrivenAlongAxis(int axis, float pos, float? size)
    {
        var lp = LocalPosition;
        if (_resolved && (lp.X != _lastWritten.X || lp.Y != _lastWritten.Y))
        {
            _anchoredPosition = new Vector2(lp.X, lp.Y) - _lastAnchorRef;
            _lastWritten = new Vector2(lp.X, lp.Y);
        }
        if (axis == 0)
        {
            _anchorMin.X = 0; _anchorMax.X = 0;
            var s = size ?? _sizeDelta.X;
            _sizeDelta.X = s;
            _anchoredPosition.X = pos + s * _pivot.X;
        }
        else
        {
            _anchorMin.Y = 1; _anchorMax.Y = 1;
            var s = size ?? _sizeDelta.Y;
            _sizeDelta.Y = s;
            _anchoredPosition.Y = -pos - s * (1 - _pivot.Y);
        }
    }

    /// <summary>The size along an axis as it stands (layout reads it without resolving).</summary>
    internal float DrivenSize(int axis) => axis == 0 ? _sizeDelta.X : _sizeDelta.Y;

    /// <summary>Sets the size along an axis keeping the anchors, for self-sizing controllers.</summary>
    internal void SetDrivenSize(int axis, float size, in Rect parentRect)
    {
        var span = axis == 0 ? parentRect.Width * (_anchorMax.X - _anchorMin.X) : parentRect.Height * (_anchorMax.Y - _anchorMin.Y);
        if (axis == 0) _sizeDelta.X = size - span; else _sizeDelta.Y = size - span;
    }

    /// <summary>
    /// A reparent that kept the local position keeps the anchored position too; one that kept the world
    /// position (the local position changed) keeps that place under the new parent.
    /// </summary>
    protected override void OnParentChanged()
    {
        if (!_resolved) return;
        var lp = LocalPosition;
        if (lp.X == _lastWritten.X && lp.Y == _lastWritten.Y) return;
        var pr = ParentRect?.Rect ?? Rect.Zero;
        var anchorRef = pr.Min + pr.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        _anchoredPosition = new Vector2(lp.X, lp.Y) - anchorRef;
        _lastWritten = new Vector2(lp.X, lp.Y);
        _lastAnchorRef = anchorRef;
    }

    protected internal override void CopyFrom(Component source, CloneMap map) => UiClone.CopyState(source, this, map);

    internal void AddPart(UiBehaviour part) { if (!Parts.Contains(part)) Parts.Add(part); }
    internal void RemovePart(UiBehaviour part) => _parts.Remove(part);

    internal T? Part<T>() where T : UiBehaviour
    {
        foreach (var p in Parts) if (p is T t && t.Enabled) return t;
        return null;
    }
}
