using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// Base of scene-wide single components: <see cref="I"/> finds the one in the loaded scenes or
/// creates it on first use and keeps it across scene loads. Once it has been destroyed (the app
/// is quitting) no access creates it again.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    public static T? I
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.DeveloperWarning("[Singleton] Instance '" + typeof(T).Name +
                            "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance == null)
                {
                    var found = GameObject.FindObjectsOfType<T>();
                    _instance = found.FirstOrDefault();
                    if (found.Length > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    }
                    else if (_instance == null)
                    {
                        var holder = new GameObject("(singleton) " + typeof(T).Name);
                        _instance = holder.AddComponent<T>();
                        GameObject.DontDestroyOnLoad(holder);
                        Log.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + holder.Name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        Log.Info("[Singleton] Using instance already created: " + _instance.GameObject.Name);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    /// <summary>Forgets the instance and the quit mark, as at a fresh process start.</summary>
    internal static void ResetForNewProcess()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }
}
