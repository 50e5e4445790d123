using System.Numerics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Mindorra.Platform.Scene;

/// <summary>
/// Place, rotation and scale of an object, local to its parent, plus the ordered list of children.
/// World space is y-up, x to the right, z towards the viewer; positive angles turn counter-clockwise.
/// World values are computed on demand and cached until something above changes.
/// </summary>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    private int _siblingIndex = -1;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    /// <summary>Set whenever the placement of this transform or an ancestor changes; clear it yourself after reading.</summary>
    public bool HasChanged { get; set; } = true;

    // ---- hierarchy --------------------------------------------------------------------------

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            // Cached and checked, so drawing code can ask every frame without scanning the siblings.
            if (_parent != null)
            {
                var children = _parent._children;
                if ((uint)_siblingIndex < (uint)children.Count && ReferenceEquals(children[_siblingIndex], this)) return _siblingIndex;
                return _siblingIndex = children.IndexOf(this);
            }
            var roots = _gameObject._scene._roots;
            if ((uint)_siblingIndex < (uint)roots.Count && ReferenceEquals(roots[_siblingIndex], _gameObject)) return _siblingIndex;
            return _siblingIndex = roots.IndexOf(_gameObject);
        }
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        var current = SiblingIndex;
        if (current < 0) return;
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (index == current) return;
        siblings.RemoveAt(current);
        siblings.Insert(index, this);
        SiblingsChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private IList<Transform> Siblings => _parent != null ? _parent._children : new RootList(_gameObject._scene._roots);

    /// <summary>Lets UI layers re-sort when the order of children changes.</summary>
    protected virtual void SiblingsChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a relative path of child names, "Panel/Button/Label".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child._gameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null = scene root), appended as the last child.
    /// With <paramref name="worldPositionStays"/> the world placement is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        if (parent != null && parent.IsChildOf(this))
        {
            Log.Error($"cannot parent '{Name}' under its own descendant '{parent.Name}'");
            return;
        }
        if (parent is { _destroyed: true }) parent = null;

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var go = _gameObject;
        if (_parent != null) _parent._children.Remove(this);
        else go._scene._roots.Remove(go);

        _parent = parent;
        GameObject.HierarchyVersion++;
        if (parent != null)
        {
            parent._children.Add(this);
            if (!ReferenceEquals(go._scene, parent._gameObject._scene)) SceneRuntime.MoveToScene(go, parent._gameObject._scene);
        }
        else go._scene._roots.Add(go);

        if (worldPositionStays)
        {
            if (parent == null)
            {
                _localPosition = position;
                _localRotation = rotation;
                _localScale = scale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(position);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        MarkDirty(force: true);
        OnParentChanged();
        SceneRuntime.RefreshHierarchy(go);
    }

    /// <summary>Called after the parent changed (UI layers re-lay out).</summary>
    protected virtual void OnParentChanged() { }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Takes the place, placement and children of the transform this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        _parent = old._parent;
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        _children.AddRange(old._children);
        foreach (var c in _children) c._parent = this;
        old._children.Clear();
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        old._destroyed = true;
        MarkDirty(force: true);
    }

    // ---- local placement --------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    // ---- world placement --------------------------------------------------------------------

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Clean(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Clean();
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get { Clean(); return _localToWorld.Translation; }
        set
        {
            _localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { Clean(); return _worldRotation; }
        set
        {
            _localRotation = _parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
            MarkDirty();
        }
    }

    /// <summary>World rotation as Euler angles in degrees; for flat scenes only z matters (counter-clockwise).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get { Clean(); return _lossyScale; }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void Translate(Vector3 delta) => LocalPosition = _localPosition + delta;

    /// <summary>Turns by Euler angles (degrees) about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEuler(eulerDegrees);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    // ---- caching ----------------------------------------------------------------------------

    private void MarkDirty(bool force = false)
    {
        HasChanged = true;
        if (_worldDirty && !force) return;
        _worldDirty = true;
        _inverseDirty = true;
        foreach (var child in _children) child.MarkDirty(force);
        OnTransformChanged();
    }

    /// <summary>Called when this transform's world placement became stale (UI layers re-lay out).</summary>
    protected virtual void OnTransformChanged() { }

    private void Clean()
    {
        if (!_worldDirty) return;
        // Scale, then rotate, then translate, built in one go rather than by two matrix products.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.Clean();
            _localToWorld = local * _parent._localToWorld;
            _worldRotation = _parent._worldRotation * _localRotation;
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldDirty = false;
        _inverseDirty = true;
    }

    internal void CopyPlacement(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty(force: true);
    }

    /// <summary>A view of a scene's root objects as transforms, for sibling ordering at the top level.</summary>
    private sealed class RootList(List<GameObject> roots) : IList<Transform>
    {
        public Transform this[int index] { get => roots[index]._transform; set => roots[index] = value._gameObject; }
        public int Count => roots.Count;
        public bool IsReadOnly => false;
        public int IndexOf(Transform item) => roots.IndexOf(item._gameObject);
        public void Insert(int index, Transform item) => roots.Insert(index, item._gameObject);
        public void RemoveAt(int index) => roots.RemoveAt(index);
        public void Add(Transform item) => roots.Add(item._gameObject);
        public void Clear() => roots.Clear();
        public bool Contains(Transform item) => roots.Contains(item._gameObject);
        public void CopyTo(Transform[] array, int arrayIndex) { foreach (var r in roots) array[arrayIndex++] = r._transform; }
        public bool Remove(Transform item) => roots.Remove(item._gameObject);
        public IEnumerator<Transform> GetEnumerator() { foreach (var r in roots) yield return r._transform; }
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
