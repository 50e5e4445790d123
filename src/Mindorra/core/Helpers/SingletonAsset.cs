namespace Mindorra;

/// <summary>
/// Base of assets that exist once. Every instance counts as loaded from its creation until
/// <see cref="Unload"/>; <see cref="GetInstance"/> finds the single loaded one.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    static T? instance;
    static readonly List<T> loaded = new();

    /// <summary>The asset has been taken as the single instance and is never unloaded.</summary>
    public bool KeepLoaded { get; private set; }

    protected SingletonAsset() => loaded.Add((T)this);

    /// <summary>Removes the asset from the loaded ones, unless it became the single instance.</summary>
    public void Unload()
    {
        if (!KeepLoaded) loaded.Remove((T)this);
    }

    /// <summary>The single loaded asset of type T; none, and nothing cached, when there are none or several.</summary>
    public static T? GetInstance()
    {
        if (instance == null)
        {
            if (loaded.Count != 1) return null;
            instance = loaded[0];
            instance.KeepLoaded = true;
        }
        return instance;
    }
}
