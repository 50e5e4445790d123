using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Scene;

/// <summary>
/// Scene builders by name and the set of loaded scenes. A load asked for during a frame (or any
/// asynchronous load) takes effect once that frame has been drawn; a synchronous load asked for between
/// frames happens at once. Objects a builder creates land in its scene; their Awake/OnEnable run after
/// the builder returns, so builders may wire fields freely.
/// </summary>
public static class SceneManager
{
    private const string KeptSceneName = "DontDestroyOnLoad";
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<Task>> Preparations = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Task> Prepared = new(StringComparer.Ordinal);
    private static readonly List<Scene> Loaded = new();
    private static readonly List<(SceneOperation op, LoadSceneMode mode, bool unload)> Pending = new();
    private static Scene? _active;
    private static Scene? _building;
    private static Scene? _kept;

    /// <summary>Raised after a scene was built and its objects woke up.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;
    /// <summary>Raised when the active scene changes (old, new).</summary>
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>
    /// Registers a scene's builder; <paramref name="prepare"/>, when given, is work its build and first frames need that
    /// can run off the main thread (reading its pictures and data): it starts on a worker when the load is asked for (or
    /// earlier, by <see cref="Prepare"/>), and the build waits for it, so the frames after the build only use what it read.
    /// </summary>
    public static void Register(string sceneName, Action<Scene> build, Func<Task>? prepare = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        Builders[sceneName] = build ?? throw new ArgumentNullException(nameof(build));
        if (prepare != null) Preparations[sceneName] = prepare;
        else Preparations.Remove(sceneName);
        Prepared.Remove(sceneName);
    }

    /// <summary>
    /// Starts the preparation of a scene (see <see cref="Register"/>) if it has one and none is under way: a screen that
    /// knows which scene comes next may call this ahead of the load. The task ends when the preparation does.
    /// </summary>
    public static Task Prepare(string sceneName)
    {
        if (Prepared.TryGetValue(sceneName, out var running) && !running.IsCompleted) return running;
        if (!Preparations.TryGetValue(sceneName, out var prepare)) return Task.CompletedTask;
        // On a worker: the main thread may wait for it, so it must never need the main thread itself.
        var task = Task.Run(prepare);
        Prepared[sceneName] = task;
        return task;
    }

    public static bool IsRegistered(string sceneName) => Builders.ContainsKey(sceneName);

    public static Scene? ActiveScene => _active;
    public static string ActiveSceneName => _active?.Name ?? "";
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;
    public static int SceneCount => Loaded.Count;
    public static bool HasPendingOperations => Pending.Count > 0;

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Loaded) if (s.Name == name) return s;
        return null;
    }

    public static bool SetActiveScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return false;
        SetActive(scene);
        return true;
    }

    /// <summary>Loads a scene; during a frame the load happens after that frame.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(sceneName) { Preparation = Prepare(sceneName) };
        if (Engine.IsInFrame) Pending.Add((op, mode, false));
        else Load(op, mode);
    }

    /// <summary>Loads a scene at the end of the current (or next) frame, then calls <paramref name="completed"/>.</summary>
    public static SceneOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, Action? completed = null)
    {
        var op = new SceneOperation(sceneName) { Completed = completed, Preparation = Prepare(sceneName) };
        Pending.Add((op, mode, false));
        return op;
    }

    /// <summary>Unloads a loaded scene at the end of the current (or next) frame.</summary>
    public static SceneOperation UnloadSceneAsync(string sceneName, Action? completed = null)
    {
        var op = new SceneOperation(sceneName) { Completed = completed };
        Pending.Add((op, LoadSceneMode.Additive, true));
        return op;
    }

    /// <summary>Runs the loads and unloads asked for so far (the engine calls this after each frame).</summary>
    internal static void RunPending()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var (op, mode, unload) = Pending[i];
            if (unload) Unload(op);
            else Load(op, mode);
        }
        Pending.Clear();
    }

    private static void Load(SceneOperation op, LoadSceneMode mode)
    {
        if (!Builders.TryGetValue(op.SceneName, out var build))
        {
            Log.Error($"[SceneManager] scene '{op.SceneName}' is not registered");
            op.Finish(false);
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            for (var i = Loaded.Count - 1; i >= 0; i--) UnloadScene(Loaded[i]);
        }
        AwaitPreparation(op);
        var scene = new Scene(op.SceneName) { IsLoaded = true };
        Loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _active == null) SetActive(scene);

        var previous = _building;
        _building = scene;
        SceneRuntime.BeginDeferredAwake();
        try { build(scene); }
        catch (Exception e) { Log.Exception(e, $"[SceneManager] building '{scene.Name}': "); }
        finally
        {
            _building = previous;
            SceneRuntime.EndDeferredAwake();
        }
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Exception(e, "[SceneManager] "); }
        op.Finish(true);
    }

    /// <summary>Waits for the scene's preparation; one that failed is logged and the build goes on without it.</summary>
    private static void AwaitPreparation(SceneOperation op)
    {
        if (op.Preparation is not { IsCompletedSuccessfully: false } task) return;
        try { task.GetAwaiter().GetResult(); }
        catch (Exception e) { Log.Exception(e, $"[SceneManager] preparing '{op.SceneName}': "); }
    }

    private static void Unload(SceneOperation op)
    {
        var scene = GetSceneByName(op.SceneName);
        if (scene == null)
        {
            Log.Warning($"[SceneManager] cannot unload '{op.SceneName}': not loaded");
            op.Finish(false);
            return;
        }
        UnloadScene(scene);
        op.Finish(true);
    }

    private static void UnloadScene(Scene scene)
    {
        scene.CancelWaits();
        for (var i = scene._roots.Count - 1; i >= 0; i--)
            if (i < scene._roots.Count) SceneRuntime.DestroyNow(scene._roots[i]);
        scene._roots.Clear();
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (ReferenceEquals(_active, scene))
        {
            _active = null;
            if (Loaded.Count > 0) SetActive(Loaded[^1]);
        }
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Exception(e, "[SceneManager] "); }
        Assets.AssetStore.SceneClosed();
    }

    private static void SetActive(Scene scene)
    {
        if (ReferenceEquals(_active, scene)) return;
        var old = _active;
        _active = scene;
        try { ActiveSceneChanged?.Invoke(old, scene); }
        catch (Exception e) { Log.Exception(e, "[SceneManager] "); }
    }

    /// <summary>Where a new object goes: the scene being built, else the active scene (an empty one is made if none is loaded).</summary>
    internal static Scene TargetScene
    {
        get
        {
            if (_building != null) return _building;
            if (_active == null)
            {
                var scene = new Scene("Untitled") { IsLoaded = true };
                Loaded.Add(scene);
                SetActive(scene);
            }
            return _active!;
        }
    }

    internal static Scene KeptScene => _kept ??= new Scene(KeptSceneName) { IsLoaded = true };

    internal static void KeepAcrossLoads(SceneObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go == null || go._destroyed) return;
        var root = go._transform.Root._gameObject;
        if (ReferenceEquals(root._scene, KeptScene)) return;
        root._scene._roots.Remove(root);
        KeptScene._roots.Add(root);
        SceneRuntime.SetSceneRecursive(root, KeptScene);
    }

    /// <summary>Every object of every loaded scene (then the kept ones), depth first.</summary>
    internal static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        for (var s = 0; s <= Loaded.Count; s++)
        {
            var scene = s < Loaded.Count ? Loaded[s] : _kept;
            if (scene == null) continue;
            for (var r = 0; r < scene._roots.Count; r++)
                foreach (var go in Walk(scene._roots[r], includeInactive))
                    yield return go;
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (!includeInactive && !go._activeInHierarchy) yield break;
        yield return go;
        var children = go._transform._children;
        for (var i = 0; i < children.Count; i++)
            foreach (var d in Walk(children[i]._gameObject, includeInactive))
                yield return d;
    }

    internal static GameObject? FindObject(string nameOrPath, bool includeInactive)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var anchored = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var leaf = parts[^1];
        foreach (var go in AllObjects(includeInactive))
        {
            if (go.Name != leaf) continue;
            if (MatchesPath(go, parts, anchored)) return go;
        }
        return null;
    }

    private static bool MatchesPath(GameObject go, string[] parts, bool anchored)
    {
        var t = go._transform;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (t == null || t._gameObject.Name != parts[i]) return false;
            t = t._parent!;
        }
        return !anchored || t == null;
    }

    /// <summary>Forgets every scene and builder registration (engine shutdown between tests).</summary>
    internal static void Reset(bool keepBuilders)
    {
        foreach (var scene in Loaded.ToArray())
            foreach (var root in scene._roots.ToArray()) SceneRuntime.DestroyNow(root);
        if (_kept != null)
            foreach (var root in _kept._roots.ToArray()) SceneRuntime.DestroyNow(root);
        Loaded.Clear();
        Pending.Clear();
        _active = null;
        _building = null;
        _kept = null;
        if (!keepBuilders)
        {
            Builders.Clear();
            Preparations.Clear();
        }
        Prepared.Clear();
    }
}
