namespace Mindorra.Platform.Scene;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();

    private CancellationTokenSource? _unloadCts;

    internal Scene(string name) => Name = name;

    /// <summary>Cancelled when the scene is unloaded: pass it to waits that must end with the scene.</summary>
    public CancellationToken UnloadCancellationToken
    {
        get
        {
            if (!IsLoaded) return new CancellationToken(true);
            _unloadCts ??= new CancellationTokenSource();
            return _unloadCts.Token;
        }
    }

    internal void CancelWaits()
    {
        var cts = _unloadCts;
        _unloadCts = null;
        if (cts == null) return;
        try { cts.Cancel(); }
        catch (AggregateException e) { Logging.Log.Exception(e, "[SceneManager] "); }
        cts.Dispose();
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public int RootCount => _roots.Count;
    public IReadOnlyList<GameObject> RootObjects => _roots;
    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    public override string ToString() => Name;
}

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (objects kept across loads survive) and makes the new one active.</summary>
    Single,
    /// <summary>Adds the scene beside those already loaded; the active scene stays.</summary>
    Additive,
}

/// <summary>A scene load or unload in progress; it finishes at the end of a frame.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<bool> _done = new();
    internal Action? Completed;
    /// <summary>The scene's preparation started when the load was asked for; the build waits for it.</summary>
    internal Task? Preparation;

    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    /// <summary>False when the scene was unknown or not loaded; the completion callback then does not run.</summary>
    public bool Succeeded { get; private set; }
    /// <summary>Completes on the main thread with <see cref="Succeeded"/>.</summary>
    public Task<bool> Task => _done.Task;
    public System.Runtime.CompilerServices.TaskAwaiter<bool> GetAwaiter() => _done.Task.GetAwaiter();

    internal void Finish(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
        if (succeeded && Completed != null)
        {
            try { Completed(); }
            catch (Exception e) { Logging.Log.Exception(e, "[SceneManager] "); }
        }
        _done.TrySetResult(succeeded);
    }

    internal static SceneOperation Done(string name, bool succeeded)
    {
        var op = new SceneOperation(name);
        op.Finish(succeeded);
        return op;
    }
}
