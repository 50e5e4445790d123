namespace Mindorra.Platform.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, a transform (always its first component) and further
/// components. A new object lands as a root of the scene being built, or else of the active scene.
/// </summary>
public sealed class GameObject : SceneObject
{
    private string _name;
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _destroying;
    internal Scene _scene;
    internal Transform _transform;
    internal readonly List<Component> _components = new(4);

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        _name = name ?? "";
        _scene = SceneManager.TargetScene;
        _transform = new Transform();
        _transform._gameObject = this;
        _components.Add(_transform);
        _activeInHierarchy = true;
        _scene._roots.Add(this);
    }

    /// <summary>Creates an object and adds components of the given types, in order.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components) AddComponent(type);
    }

    public override string Name
    {
        get => _name;
        set
        {
            value ??= "";
            if (_name == value) return;
            _name = value;
            HierarchyVersion++;
        }
    }

    /// <summary>Bumped on every rename and reparent anywhere, so cached paths know when to rebuild.</summary>
    internal static int HierarchyVersion;
    private string? _path;
    private int _pathVersion = -1;

    public Transform Transform => _transform;
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;
    /// <summary>A free-form layer number (0..31) used by cameras and hit tests to filter objects.</summary>
    public int Layer { get; set; }
    /// <summary>A free-form tag ("Untagged" unless set) that code and hit tests can compare.</summary>
    public string Tag { get; set; } = "Untagged";
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);
    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene => _scene;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Activates or deactivates the object; enabled/disabled callbacks run through the affected hierarchy before this returns.</summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value) return;
        _activeSelf = value;
        SceneRuntime.RefreshHierarchy(this);
    }

    /// <summary>The object's path from its root, "Root/Child/Leaf" (cached until something is renamed or moved).</summary>
    public string Path
    {
        get
        {
            if (_path != null && _pathVersion == HierarchyVersion) return _path;
            var parent = _transform._parent;
            _path = parent == null ? _name : parent._gameObject.Path + "/" + _name;
            _pathVersion = HierarchyVersion;
            return _path;
        }
    }

    // ---- components ---------------------------------------------------------------------------

    /// <summary>Adds a component. Its Awake and OnEnable run now when the object is active (after the scene builder finishes during a load).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component and lets <paramref name="configure"/> set it up before its Awake runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        SceneRuntime.BeginDeferredAwake();
        T component;
        try
        {
            component = (T)Attach(new T());
            configure(component);
        }
        finally { SceneRuntime.EndDeferredAwake(); }
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{_name}'");
        component._gameObject = this;
        if (component is Transform replacement)
        {
            // A specialised transform (e.g. a UI rect) takes over the plain one, keeping place and family.
            replacement.TakeOver(_transform);
            _components[0] = replacement;
            _transform = replacement;
            return replacement;
        }
        _components.Add(component);
        if (component is Behaviour b) SceneRuntime.Refresh(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c._destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found);
        return found.ToArray();
    }

    internal void AddComponentsTo<T>(List<T> found) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) found.Add(t);
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _transform._children)
            if (child._gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        AddComponentsTo(found);
        foreach (var child in _transform._children)
            child._gameObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>The first T on this object or an ancestor, nearest first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t != null; t = t._parent)
        {
            var go = t._gameObject;
            if (!includeInactive && !go._activeInHierarchy) continue;
            if (go.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = _transform; t != null; t = t._parent)
            if (includeInactive || t._gameObject._activeInHierarchy) t._gameObject.AddComponentsTo(found);
        return found.ToArray();
    }

    // ---- messages ----------------------------------------------------------------------------

    /// <summary>
    /// Calls the method <paramref name="methodName"/> (public or not; with no parameter, or one that takes
    /// <paramref name="argument"/>) on every live behaviour of this object that has it. Failures are logged.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        if (!Messages.Send(this, methodName, argument) && requireReceiver)
            Logging.Log.Error($"SendMessage '{methodName}' on '{_name}' has no receiver");
    }

    /// <summary>Sends the message to this object and every active descendant, depth first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (!_activeInHierarchy) return;
        Messages.Send(this, methodName, argument);
        var children = _transform._children.ToArray();
        foreach (var child in children) child._gameObject.BroadcastMessage(methodName, argument);
    }

    // ---- look-ups across scenes ---------------------------------------------------------------

    /// <summary>
    /// Finds an active object by name, or by path "Parent/Child" (a leading "/" anchors the path at a root),
    /// across all loaded scenes; null when none matches.
    /// </summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: false);
}
