namespace Mindorra.Platform.Scene;

/// <summary>A part attached to a <see cref="GameObject"/>. Behaviours add life-cycle callbacks on top.</summary>
public abstract class Component : SceneObject
{
    internal GameObject _gameObject = null!;

    public GameObject GameObject => _gameObject;
    public Transform Transform => _gameObject._transform;

    /// <summary>The object's name.</summary>
    public override string Name { get => _gameObject.Name; set => _gameObject.Name = value; }

    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => _gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Called on a fresh clone after its public and [SerializeField] fields were copied from
    /// <paramref name="source"/>; override to copy private state. <paramref name="map"/> turns references
    /// into the template's hierarchy into references into the clone.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) { }

    /// <summary>Called once when the component is destroyed, after any OnDestroy.</summary>
    internal virtual void OnRemoved() { }
}
