using System.Runtime.CompilerServices;

namespace Mindorra.Platform.Scene;

/// <summary>
/// The base of everything that lives in a scene (objects and their components). A destroyed object
/// compares equal to null and converts to false, so `if (target != null)` stays a safe guard in code
/// that holds references across frames.
/// </summary>
public abstract class SceneObject
{
    internal bool _destroyed;

    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (it then also compares equal to null).</summary>
    public bool IsDestroyed => _destroyed;

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        var aNull = a is null || a._destroyed;
        var bNull = b is null || b._destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    /// <summary>True for a live object, false for null or a destroyed one.</summary>
    public static implicit operator bool(SceneObject? o) => o is not null && !o._destroyed;

    /// <summary>Reference identity, so collections treat two destroyed objects as different entries.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    public override string ToString() => _destroyed ? $"{GetType().Name} (destroyed)" : $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the frame, or <paramref name="delay"/> scaled seconds later.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f) => SceneRuntime.QueueDestroy(target, delay);

    /// <summary>Destroys an object or component now: disabled and destroyed callbacks run before this returns.</summary>
    public static void DestroyImmediate(SceneObject? target) => SceneRuntime.DestroyNow(target);

    /// <summary>Keeps an object's root (and so the object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => SceneManager.KeepAcrossLoads(target);

    /// <summary>
    /// Clones an object with its children and components. Public and [SerializeField] fields are copied;
    /// references into the cloned hierarchy point at the clones. With a parent, the local placement is kept.
    /// Passing a component clones its object and returns the matching component of the clone.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : SceneObject =>
        Cloner.Instantiate(template, parent, worldPositionStays: false);

    /// <summary>Clones with an explicit choice of keeping the world placement under the new parent.</summary>
    public static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays) where T : SceneObject =>
        Cloner.Instantiate(template, parent, worldPositionStays);

    /// <summary>Clones and places the clone at a world position and rotation.</summary>
    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : SceneObject
    {
        var clone = Cloner.Instantiate(template, parent, worldPositionStays: false);
        var t = clone is GameObject g ? g.Transform : ((Component)(object)clone).Transform;
        t.Position = position;
        t.Rotation = rotation;
        return clone;
    }

    /// <summary>The first component of type T on an active object in any loaded scene (inactive ones too when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in SceneManager.AllObjects(includeInactive))
            if (go.GetComponent<T>() is { } c) return c;
        return null;
    }

    /// <summary>Every component of type T on active objects in all loaded scenes (inactive ones too when asked), in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var go in SceneManager.AllObjects(includeInactive))
            go.AddComponentsTo(found);
        return found.ToArray();
    }
}
